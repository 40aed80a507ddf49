/*
 * Plays the free-spin pickers from the triggering spin to the end of the series. TriggeredAsync
 * enters a room, spins three scatters and returns once the picker is open, with a SeriesDealer
 * that runs the frames and answers the server's side. A test then replaces the engine's random
 * source with one whose seed SeedFor has searched out, and this must happen before the first pick.
 * Waits are split just before and just after an expected moment, so the tests pin the timings as
 * well as the results. The game's objects are read through their static instances.
 */
using Casino.Core.Popups;
using Casino.Slot;
using Casino.Slot.Features;
using Casino.Slot.Features.Pickers;
using Casino.Slot.Presentation;
using Platform.Device;
using static Casino.Tests.GameHost;

namespace Casino.Tests.Slot.Features;

/// <summary>
/// The themed free-spin pickers played in their rooms against a server that answers every room
/// check and sync, with the pickers' draws forced through a seeded random source: the pick, its
/// timings, re-taps, the automatic player of auto spin and the series the pick starts.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class PickerTests
{
    private const long Chips = 50_000_000;
    /// <summary>
    /// TriggeredAsync has already played this much of the picker's time when it returns, so tests
    /// that approach a timeout subtract it.
    /// </summary>
    private const double OpeningSeconds = 0.5;
    private const int ScatterSymbol = 12;
    private const string PickerPath = FreeSpinPickerBuilder.SpecialPopUpName + "/MainPopUp/" + FreeSpinPickerBuilder.PickPrefix;

    private static GameOperations_Col Features => GameOperations_Col.instance!;

    private static GameEffects Effects => GameEffects.instance!;

    private static Space_FreeSpinSelectionPanel Planets => Space_FreeSpinSelectionPanel.instance!;

    /// <summary>
    /// Wraps the manager's own list on each access, so an index reads the popup that is there now.
    /// </summary>
    private static GameObjectList PopUps => new(GamePopUpManager.instance!.GamePopUpUILists);

    /// <summary>
    /// Puts one scatter in each of columns 0, 2 and 4. Every other cell shows 4 plus its column, so
    /// neighbouring columns differ: column 0 shows 4 and column 1 shows 5.
    /// </summary>
    private static (int, SlotItemType) ThreeScatters(int column, int row) =>
        (column, row) is (0, 1) or (2, 2) or (4, 3) ? (ScatterSymbol, SlotItemType.Scatter) : (4 + column, SlotItemType.Normal);

    /// <summary>
    /// The same filler without scatters, so that the free spins cannot trigger another picker.
    /// </summary>
    private static (int, SlotItemType) Nothing(int column, int row) => (4 + column, SlotItemType.Normal);

    /// <summary>The free spins requested: every room check but the trigger spin's and its booking's (the free spins win nothing).</summary>
    private static int FreeSpinsPlayed(SeriesDealer dealer) => dealer.Sent.Count(e => e.Name == "roomExists") - 2;

    /// <summary>
    /// The pattern is false for a missing manager or popup too, so it can be polled before either
    /// exists.
    /// </summary>
    private static bool GiftPickerShows() => SlotManager.instance?.freeSpinSpecialPopUp is { ActiveSelf: true };

    private static bool PlanetPickerShows() => Space_FreeSpinSelectionPanel.instance is { IsActiveAndEnabled: true };

    private static bool ReelTouch(GameHost room) => room.Slot.column_BG_Object.GetComponent<Platform.World.Collider2D>()!.Enabled;

    /// <summary>A seed whose first draws of Range(0, 3) are <paramref name="draws"/>.</summary>
    private static int SeedFor(params int[] draws)
    {
        // Tries seeds from 0 up, with a fresh source for each. All stops at the first mismatch and
        // takes one draw per wanted value, in order. A run of five draws has 243 possible
        // outcomes, so a match comes soon, but a wanted value outside 0 to 2 would keep the loop
        // running without end.
        for (var seed = 0; ; seed++)
        {
            var random = new RandomSource(seed);
            if (draws.All(d => random.Range(0, 3) == d)) return seed;
        }
    }

    /// <summary>
    /// Enters the room, spins the scatters and plays until pickerOpen holds, failing after 20 s of
    /// game time. The caller owns the returned room and has to dispose it.
    /// </summary>
    private static async Task<(GameHost Room, SeriesDealer Dealer)> TriggeredAsync(string theme, bool autoSpin, Func<bool> pickerOpen)
    {
        var room = await InSlotRoomAsync(theme, Chips);
        var dealer = new SeriesDealer(room, Chips);
        // The reels' result has to be set before the spin is started on the next lines.
        room.NextSpinsShow(ThreeScatters);
        if (autoSpin) room.Hud.FunctionForAutoSpin();
        else room.TapReels();
        await dealer.PlayUntilAsync("the picker", pickerOpen, 20);
        // From here on the spins are the free spins, which must show no scatters.
        room.NextSpinsShow(Nothing);
        // No backend here: its error popup is put away so the picker takes the taps.
        Casino.Core.Scenes.LoadScene.instance!.GeneralPopUpObject.SetActive(false);
        // Its fade-in over, the picker's pieces lie where a player taps them.
        await dealer.PlayAsync(OpeningSeconds);
        return (room, dealer);
    }

    [Theory]
    [InlineData("CHRISTMAS", 2)]
    [InlineData("HARVEST", 0)]
    public async Task A_gift_or_crop_tapped_awards_the_drawn_row_of_the_scatter_table_and_the_series_plays_it(string theme, int draw)
    {
        var (room, dealer) = await TriggeredAsync(theme, autoSpin: false, GiftPickerShows);
        await using var _ = room;
        var panel = room.Slot.freeSpinSpecialPopUp!;
        // The expected award comes from the row that is drawn, not from the gift tapped: the test
        // taps gift 1 for both draws. The cast drops any fraction.
        var award = (int)PayTable.instance!.autoSpinActive[draw].Y;
        Assert.False(ReelTouch(room), "the reels take no touches while the picker shows");
        Assert.False(Effects.freeSpinPopupPrefeb!.ActiveSelf);
        // Well past the 6 s that PickerContent falls back to, so a picker that chose by itself in
        // manual play would have closed by now.
        await dealer.PlayAsync(20);
        Assert.True(panel.ActiveSelf, "in manual play the picker waits without limit");

        // Replaced right before the tap, so the frames played above cannot use up the forced draw.
        room.Host.Engine.SetService(new RandomSource(SeedFor(draw)));
        room.Host.Click(PickerPath + "1");

        Assert.False(panel.ActiveSelf);
        Assert.True(Effects.freeSpinPopupPrefeb.ActiveSelf, "the award shows the picked count");
        Assert.Equal(award, Features.noOfFreeSpin);
        Assert.True(room.Host.Logs.Contains("freeSpinAmount " + award));
        // Both flags must clear: the free spins are over and their closing effect has ended too.
        await dealer.PlayUntilAsync("the series' end", () => !Features.isFreeSpinEnable && !Effects.isFreeSpinEffectStarted, 300);
        // One room check goes out per free spin, so the count of requests shows that the series
        // ran its full length.
        Assert.Equal(award, FreeSpinsPlayed(dealer));
    }

    [Fact]
    public async Task In_auto_spin_the_gift_picker_chooses_by_itself_after_its_timeout()
    {
        var (room, dealer) = await TriggeredAsync("CHRISTMAS", autoSpin: true, GiftPickerShows);
        await using var _ = room;
        var script = room.Slot.freeSpinSpecialPopUp!.GetComponent<FreeSpinXMasScript>()!;
        room.Host.Engine.SetService(new RandomSource(SeedFor(1)));

        // Stops 0.2 s short of the timeout; the 0.4 s below then ends 0.2 s past it. With a 6 s
        // timeout the picker is still open at 5.8 s and closed at 6.2 s.
        await dealer.PlayAsync(script.bonus_WinSelectionTiemout - OpeningSeconds - 0.2);
        Assert.True(script.GameObject.ActiveSelf);
        await dealer.PlayAsync(0.4);
        Assert.False(script.GameObject.ActiveSelf);
        Assert.Equal((int)PayTable.instance!.autoSpinActive[1].Y, Features.noOfFreeSpin);
        // The countdown is back at zero, so a later picker does not start with time already used.
        Assert.Equal(0f, script.cur_InActive_Time);
    }

    [Fact]
    public async Task The_planet_picker_wins_the_first_number_revealed_three_times_answers_re_taps_and_ignores_taps_after_the_hit()
    {
        var (room, dealer) = await TriggeredAsync(SlotManager.SpaceTheme, autoSpin: false, PlanetPickerShows);
        await using var _ = room;
        var numbers = Planets.FreeSpin_Number;
        Assert.False(ReelTouch(room));
        // Draws 1, 0, 1, 2, 1 reveal numbers[1], numbers[0], numbers[1], numbers[2], numbers[1].
        room.Host.Engine.SetService(new RandomSource(SeedFor(1, 0, 1, 2, 1)));
        // Planets 4, 0, 8, 2 and 6 take the draws 1, 0, 1, 2 and 1. The second taps on 0 and 4
        // must only bring up a message; if they drew a number, each later planet would show the
        // wrong one.
        Tap(room, 4);
        Tap(room, 0);
        Tap(room, 0);
        Assert.Equal(Space_FreeSpinSelectionPanel.FirstPlanetText, Message(room));
        await CloseMessageAsync(room, dealer);
        Tap(room, 8);
        Tap(room, 4);
        Assert.Equal(Space_FreeSpinSelectionPanel.AlreadyOpenedText, Message(room));
        await CloseMessageAsync(room, dealer);
        Tap(room, 2);
        // numbers[1] has shown only twice so far, on planets 4 and 8; planet 6 brings the third.
        Assert.False(Planets.isFreeSpinChainHit);
        Tap(room, 6);

        Assert.True(Planets.isFreeSpinChainHit);
        Assert.Equal([numbers[1], numbers[0], numbers[1], numbers[2], numbers[1]], Planets.planet_FreeSpinNo);
        // The glowing planets are those that hold the winning number. They are listed by index,
        // not in the order they were opened.
        Assert.Equal([4, 6, 8], Enumerable.Range(0, 9).Where(i => Planet(i).GlowImage.ActiveSelf));
        // Taps after the hit must leave no trace: no sixth number, no text on the planet and no
        // counted hit.
        Tap(room, 1);
        Tap(room, 3);
        Assert.Equal(5, Planets.planet_FreeSpinNo.Count);
        Assert.Equal(("", 0), (Planet(1).PlanetSpin_Text.Value, Planet(1).buttonHit_Val));

        // The award box opens about 2 s after the hit: not yet at 1.8 s, but there at 2.1 s.
        await dealer.PlayAsync(1.8);
        Assert.False(Planets.AwardPopUp.ActiveSelf);
        await dealer.PlayAsync(0.3);
        Assert.Equal((true, $"{numbers[1]}"), (Planets.AwardPopUp.ActiveSelf, Planets.TotalFreeSpinText.Value));
        await dealer.PlayAsync(30);
        Assert.True(Planets.AwardPopUp.ActiveSelf, "in manual play the award box waits for OK");

        room.Host.Click(PlanetPanelPath + "AwardPopUp/OkayBtn");
        Assert.False(Effects.freeSpinPopupPrefeb!.ActiveSelf);
        // The hand-over to the free-spin popup takes about 2.5 s from the OK, so it is checked at
        // 2.4 s and at 2.6 s.
        await dealer.PlayAsync(2.4);
        Assert.False(Effects.freeSpinPopupPrefeb.ActiveSelf);
        await dealer.PlayAsync(0.2);
        Assert.Equal((true, numbers[1]), (Effects.freeSpinPopupPrefeb.ActiveSelf, Features.noOfFreeSpin));
        await dealer.PlayAsync(1.5);
        Assert.False(PopUps[Space_FreeSpinSelectionPanel.PopUpIndex].ActiveSelf);
        await dealer.PlayUntilAsync("the series' end", () => !Features.isFreeSpinEnable && !Effects.isFreeSpinEffectStarted, 300);
        Assert.Equal(numbers[1], FreeSpinsPlayed(dealer));
    }

    [Fact]
    public async Task In_auto_spin_the_automatic_player_taps_in_planet_order_after_the_timeout_and_presses_OK()
    {
        var (room, dealer) = await TriggeredAsync(SlotManager.SpaceTheme, autoSpin: true, PlanetPickerShows);
        await using var _ = room;
        var panel = Planets;
        var numbers = panel.FreeSpin_Number;
        // The player opens planets 0 and 1 (draws 0, 1); the automatic player's draws from planet 2 on are 0, 2, 0.
        room.Host.Engine.SetService(new RandomSource(SeedFor(0, 1, 0, 2, 0)));
        // Both planets are opened by hand so that the automatic player, which starts at planet 0,
        // meets them first and spends its first two turns on re-taps.
        Tap(room, 0);
        Tap(room, 1);

        Assert.Equal(2, panel.planet_FreeSpinNo.Count);
        // Ends 0.2 s before the timeout, when no message box may be open yet.
        await dealer.PlayAsync(panel.bonus_WinSelectionTiemout - OpeningSeconds - 0.2);
        Assert.DoesNotContain(GamePopUpManager.instance!.GamePopUpUILists, p => p is { ActiveSelf: true } && p.GetComponent<GenericContentGamePanelScript>() is not null);
        // Now 0.1 s past the timeout. Planet n is tapped 1.5 s times n after it: 0 and 1 only give
        // messages, 2 opens at 3 s, 3 at 4.5 s and 4 at 6 s.
        await dealer.PlayAsync(0.3);
        Assert.Equal(Space_FreeSpinSelectionPanel.FirstPlanetText, Message(room));
        await dealer.PlayAsync(1.5);
        Assert.Equal(Space_FreeSpinSelectionPanel.AlreadyOpenedText, Message(room));
        Assert.Equal(2, panel.planet_FreeSpinNo.Count);
        await dealer.PlayAsync(1.5);
        Assert.Equal(3, panel.planet_FreeSpinNo.Count);
        await dealer.PlayAsync(3.0);
        Assert.True(panel.isFreeSpinChainHit, "the third 'first' number comes on planet 4, at 6 s");
        Assert.Equal([0, 2, 4], Enumerable.Range(0, 9).Where(i => Planet(i).GlowImage.ActiveSelf));
        Assert.Equal([numbers[0], numbers[1], numbers[0], numbers[2], numbers[0]], panel.planet_FreeSpinNo);

        await dealer.PlayAsync(2.1);
        Assert.True(panel.AwardPopUp.ActiveSelf);
        // The wait before the automatic OK is the timeout less 15 s, for example 2 s with a
        // timeout of 17 s. It stays positive only while the timeout is above 15, which
        // PickerRulesTests checks for the shipped value.
        var automaticOk = panel.bonus_WinSelectionTiemout - 15f;
        // The box has been open for about 0.2 s already, so this ends some 0.3 s before the OK and
        // the next 0.4 s passes it.
        await dealer.PlayAsync(automaticOk - 0.5);
        Assert.True(panel.AwardPopUp.ActiveSelf);
        await dealer.PlayAsync(0.4);
        Assert.False(panel.AwardPopUp.ActiveSelf);
        await dealer.PlayAsync(2.5);
        Assert.Equal((true, numbers[0]), (Effects.freeSpinPopupPrefeb!.ActiveSelf, Features.noOfFreeSpin));
        await dealer.PlayUntilAsync("the series' end", () => !Features.isFreeSpinEnable && !Effects.isFreeSpinEffectStarted, 400);
        // Auto spin has to survive the picker and the series, so the room goes on spinning by
        // itself.
        Assert.Equal(SlotManager.Spin_Status_Enum.autospin, room.Slot.spin_Status_Enum);
    }

    [Fact]
    public async Task A_popup_that_replaces_the_planet_picker_before_its_hand_off_gives_it_back_for_a_fresh_pick()
    {
        var (room, dealer) = await TriggeredAsync(SlotManager.SpaceTheme, autoSpin: false, PlanetPickerShows);
        await using var _ = room;
        // One planet is opened first, so that the count of zero below proves the picker was reset
        // and not just shown again.
        Tap(room, 3);
        const int inactivityWarning = 5;

        GamePopUpManager.instance!.OpenGamePopUp(inactivityWarning, false);
        Assert.False(PopUps[Space_FreeSpinSelectionPanel.PopUpIndex].ActiveSelf);
        await dealer.PlayAsync(1.2);

        Assert.True(PlanetPickerShows(), "the planets are back");
        // The reels must stay closed to touches, since the returned picker still has to take the
        // taps.
        Assert.Equal((0, false), (Planets.planet_FreeSpinNo.Count, ReelTouch(room)));
        Assert.True(PopUps[inactivityWarning].ActiveSelf, "the warning still shows beneath");
        Assert.True(Features.isFreeSpinEnable);
    }

    private const string PlanetPanelPath = "GamePopUpManager/Space_FreeSpinSelectionPanel/MainPopUp/";

    private static SpacePlanetButtonObj Planet(int index) => Planets.planet_Buttons[index].GetComponent<SpacePlanetButtonObj>()!;

    private static void Tap(GameHost room, int planet) => room.Host.Click($"{PlanetPanelPath}Planets/{FreeSpinPickerBuilder.PlanetPrefix}{planet}/Button");

    private static async Task CloseMessageAsync(GameHost room, SeriesDealer dealer)
    {
        // The box gets half a second to open before its OK is clicked, and 0.9 s to close before
        // the next tap on a planet.
        await dealer.PlayAsync(0.5);
        room.Host.Click("GamePopUpManager/GenericContentGamePanelScript/MainPopUp/OkayBtn");
        await dealer.PlayAsync(0.9);
    }

    /// <summary>
    /// The manager's text alone does not tell whether the box is on screen, so it counts only while
    /// the popup is active.
    /// </summary>
    private static string Message(GameHost room) =>
        PopUps[GenericContentGamePanelScript.PopUpIndex].ActiveSelf ? GamePopUpManager.instance!.content_str : "(no message)";

    /// <summary>
    /// Gives non-null access to a list whose entries may be null; an index must name a popup that
    /// exists.
    /// </summary>
    private sealed class GameObjectList(List<Platform.Objects.GameObject?> list)
    {
        public Platform.Objects.GameObject this[int index] => list[index]!;
    }
}
