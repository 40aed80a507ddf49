/*
 * Plays whole spins in a slot room with forced grids and a SeriesDealer that answers and records
 * what the room sends. Each test sets the grid before the spin, plays until the hint shows, forces
 * the prize draw and then lets a tap or the timer pick. The proof lies in the recorded messages:
 * bets, wins and room checks are counted from a mark taken just before the step under test. Most
 * state is read through the singletons of the current room, so the helpers work only once a room
 * has been opened.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Slot;
using Casino.Slot.Features;
using Casino.Slot.Presentation;
using Casino.Tests.Net.Realtime;
using Platform.Device;
using Platform.Input;
using Platform.World;
using static Casino.Tests.GameHost;

namespace Casino.Tests.Slot.Features;

/// <summary>
/// The Drazo award of "VISITING THE EARTH" played through the room's own bookings: the trigger,
/// the hint, the pick by tap (or by the timer in auto spin), the prize drawn (forced here), its
/// booking once, and the series it starts or lengthens.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class DrazoAwardTests
{
    private const string Theme = "VISITING THE EARTH";
    private const long Chips = 50_000_000;
    private const int Drazo = 14, Alien = 9, Portal = 12;
    /// <summary>
    /// The first is what the free-spin prize grants, the second what three scatters grant. They are
    /// equal in value but kept apart so that the sums below show which award a number comes from.
    /// </summary>
    private const int ThemeFreeSpins = 8, ThemeScatterAward = 8;

    /// <summary>Drazo top left, the alien in the middle, the portal bottom right; the other cells match nothing.</summary>
    private static (int, SlotItemType) DrazoGrid(int column, int row) => (column, row) switch
    {
        (0, 1) => (Drazo, SlotItemType.Multiplier1),
        (2, 2) => (Alien, SlotItemType.Multiplier2),
        (4, 3) => (Portal, SlotItemType.Scatter),
        _ => (4 + column, SlotItemType.Normal),
    };

    /// <summary>
    /// Uses the same three cells as DrazoGrid but with the scatter in all of them, which starts a
    /// normal free-spin series without a Drazo hit.
    /// </summary>
    private static (int, SlotItemType) ThreeScatters(int column, int row) =>
        (column, row) is (0, 1) or (2, 2) or (4, 3) ? (Portal, SlotItemType.Scatter) : (4 + column, SlotItemType.Normal);

    /// <summary>
    /// Gives each column an id of its own, 4 to 8 from left to right, so no symbol continues into
    /// the next column and no line pays.
    /// </summary>
    private static (int, SlotItemType) Barren(int column, int row) => (4 + column, SlotItemType.Normal);

    private static GameOperations_Col Features => GameOperations_Col.instance!;

    private static Drazo_WinHandlerScript Award => Drazo_WinHandlerScript.instance!;

    private static GameEffects Effects => GameEffects.instance!;

    private static bool HintShows => GamePopUpManager.instance!.GamePopUpUILists[Drazo_IconIndicatePanel.PopUpIndex]!.ActiveSelf;

    /// <summary>
    /// Both flags must be down: the series counts as over only when its mode and its effect have
    /// ended.
    /// </summary>
    private static bool SeriesOver => !Features.isFreeSpinEnable && !Effects.isFreeSpinEffectStarted;

    /// <summary>
    /// The payload's chips_flag tells the direction of a booking: win for chips gained, loss for a
    /// bet taken.
    /// </summary>
    private static bool IsWin(ClientFrame sync) => (string?)sync.Payload["chips_flag"] == "win";

    private static bool IsBet(ClientFrame sync) => (string?)sync.Payload["chips_flag"] == "loss";

    /// <summary>
    /// The room of the theme with the Drazo check after the fixture's forced grid: the check reads
    /// the stopped reels, and the fixture puts its grid on them when the last reel stops.
    /// </summary>
    private static async Task<GameHost> DrazoRoomAsync()
    {
        var room = await InSlotRoomAsync(Theme, Chips);
        var reels = ColumnManager.instance!;
        // Taking the handler off and adding it again moves it to the end of the event's call
        // order, behind the fixture's own handler.
        reels.SpinComplete -= room.Slot.OnSpinComplete;
        reels.SpinComplete += room.Slot.OnSpinComplete;
        return room;
    }

    /// <summary>The next draw of the award takes outcome <paramref name="outcome"/> (0..n-1 a multiplier, n the free spins).</summary>
    private static void ForceDraw(GameHost room, int outcome)
    {
        // One choice for each multiplier plus a last one for the free spins, so the outcome equal
        // to the payout count means free spins.
        var choices = Award.wonX_Val_payout.Count + 1;
        // Searches for a seed whose first draw over the same range is the wanted outcome, and
        // throws if none of the 10,000 gives it.
        var seed = Enumerable.Range(0, 10_000).First(s => new RandomSource(s).Range(0, choices) == outcome);
        // Only the first draw from the new source is known. Call this shortly before the pick,
        // since any other draw in between would use it up.
        room.Host.Engine.SetService(new RandomSource(seed));
    }

    private static void Tap(GameHost room, SlotItem cell)
    {
        // Goes from the cell's world position through the slot camera to canvas coordinates and on
        // to window coordinates, which the input events use.
        var screen = room.Slot.slotCam!.WorldToScreenPoint(cell.Transform.Position);
        var at = room.Host.Ui.CanvasToWindow(new Vector2(screen.X, screen.Y));
        room.Host.Ui.Input.Push(new InputEvent(InputKind.PointerMove, at));
        room.Host.Ui.Input.Push(new InputEvent(InputKind.PointerDown, at));
        // Press and release fall into separate steps, so each tap moves the game on by two steps.
        room.Host.Step();
        room.Host.Ui.Input.Push(new InputEvent(InputKind.PointerUp, at));
        room.Host.Step();
    }

    private static SlotItem Cell(int column, int row) => ColumnManager.instance!.GetSlotItemAt(column, row);

    [Fact]
    public async Task A_tap_after_the_hint_picks_once_and_a_multiplier_prize_is_the_spins_only_win_booked_once()
    {
        await using var room = await DrazoRoomAsync();
        var slot = room.Slot;
        var dealer = new SeriesDealer(room, Chips);
        // The grid has to be chosen before the reels are tapped, because it is put on them when
        // they stop.
        room.NextSpinsShow(DrazoGrid);
        room.TapReels();
        await dealer.PlayUntilAsync("the hint", () => HintShows, 20);

        Assert.True(slot.isDrazoHit);
        // The collider behind the columns is off while the three award cells have theirs on, so a
        // tap reaches the cells.
        Assert.False(slot.column_BG_Object.GetComponent<Collider2D>()!.Enabled);
        foreach (var (column, row) in new[] { (0, 1), (2, 2), (4, 3) })
            Assert.Equal((4, true, GameOperations_Col.DrazoTag), (Cell(column, row).spriteRenderer.SortingOrder, Cell(column, row).GetComponent<Collider2D>()!.Enabled, Cell(column, row).GameObject.Tag));
        Assert.Equal(GameOperations_Col.Drazo_WinChoose_TimeStatus.timerStart, Features.mDrazo_WinChoose_TimeStatus);
        // A tap while the hint is still open must not pick: all three cells stay listed as
        // choices.
        Tap(room, Cell(0, 1));
        Assert.Equal(3, Features.multiplierItems1.Count + Features.multiplierItems2.Count + Features.scatterItems.Count);

        // Closing the hint with its own button is what opens the pick to taps.
        GamePopUpManager.instance!.GamePopUpUILists[Drazo_IconIndicatePanel.PopUpIndex]!.GetComponent<Drazo_IconIndicatePanel>()!.Okay_Btn();
        await dealer.PlayAsync(1);
        // Index 3 is used here and as the forced outcome in the next line; the two must stay the
        // same for the expected win to hold.
        var multiplier = Award.wonX_Val_payout[3];
        ForceDraw(room, 3);
        // Marks the bookings so far, so that the bet already sent is left out when the win is
        // looked for.
        var bookedBefore = dealer.Syncs.Count;
        // The first tap picks. The second falls on another award cell and must neither change the
        // prize nor book it again.
        Tap(room, Cell(2, 2));
        Tap(room, Cell(4, 3));

        var won = slot.totalBetAmount * multiplier;
        Assert.Equal((won, false), (slot.currentSpinWinningAmount, Cell(2, 2).GetComponent<Collider2D>()!.Enabled));
        Assert.Equal(Casino.Core.MoneyFormat.Full(won), room.Hud.winingAmountText_DefaultView.Value);
        await dealer.PlayUntilAsync("the award's end", () => !slot.isDrazoHit, 20);
        await dealer.PlayAsync(1);

        var win = Assert.Single(dealer.Syncs.Skip(bookedBefore));
        Assert.Equal(($"{won}", "false"), ((string?)win.Payload["chips_earned"], (string?)win.Payload["free_spin"]));
        // Counted over the whole test: the award adds no second bet to the one its spin paid.
        Assert.Single(dealer.Syncs, IsBet);
        Assert.Equal((GameOperations_Col.Drazo_WinChoose_TimeStatus.none, false), (Features.mDrazo_WinChoose_TimeStatus, Features.isFreeSpinEnable));
        // The stake is still paid: with a bet b and a multiplier m, the balance ends at the start
        // - b + b * m.
        Assert.Equal(Chips - slot.totalBetAmount + won, Room.own_details.available_chips);
    }

    [Fact]
    public async Task A_stop_without_the_scatter_plays_its_normal_result()
    {
        await using var room = await DrazoRoomAsync();
        var dealer = new SeriesDealer(room, Chips);
        // Swaps only the scatter for the column's normal symbol. Drazo and the alien stay, so two
        // of the three symbols must not be enough.
        room.NextSpinsShow((c, r) => DrazoGrid(c, r) is (Portal, _) ? (4 + c, SlotItemType.Normal) : DrazoGrid(c, r));
        room.TapReels();
        await dealer.PlayUntilAsync("the result", () => room.Slot.Bookings.Idle && !room.Slot.resultNotCompleted, 20);

        Assert.False(room.Slot.isDrazoHit);
        Assert.False(HintShows);
        // Symbols collected while the reels were checked must not be left over for a later spin.
        Assert.Equal((0, 0), (Features.MultiplierSlotItem1Count, Features.multiplierItems2.Count));
    }

    [Fact]
    public async Task In_auto_spin_the_timer_picks_and_a_free_spin_prize_ends_the_hit_and_auto_spin_at_once_then_plays_its_series_alone()
    {
        await using var room = await DrazoRoomAsync();
        var slot = room.Slot;
        var dealer = new SeriesDealer(room, Chips);
        room.NextSpinsShow(DrazoGrid);
        room.Hud.FunctionForAutoSpin();
        await dealer.PlayUntilAsync("the hint", () => HintShows, 20);
        ForceDraw(room, Award.wonX_Val_payout.Count);
        // Set while the award is still open, so it applies to the spins of the series, and each of
        // them books a win that can be counted.
        room.NextSpinsShow(SmallWin);
        // Stops 0.3 short of the timeout: the hit must still be open here, and the prize must
        // follow within the next 2.
        await dealer.PlayAsync(Features.drazo_WinSelectionTiemout - 0.3);
        Assert.True(slot.isDrazoHit, "the timer waits its timeout");

        await dealer.PlayUntilAsync("the prize", () => Features.isFreeSpinEnable, 2);
        // Auto spin is switched off at the prize and remembered in PreviousState, and the full 8
        // spins are still to be played.
        Assert.Equal((false, SlotManager.Spin_Status_Enum.normal, GameOperations_Col.AutoSpinState, ThemeFreeSpins),
            (slot.isDrazoHit, slot.spin_Status_Enum, Features.PreviousState, Features.noOfFreeSpin));
        var granted = dealer.Sent.Count;
        await dealer.PlayUntilAsync("the series' end", () => SeriesOver, 200);
        var series = dealer.Sent.Skip(granted).ToList();

        // Each free spin's room check and its win's, then auto spin back with the next paid spin's.
        Assert.Equal(2 * ThemeFreeSpins + 1, series.Count(e => e.Name == "roomExists"));
        // One win for each of the 8 free spins, all marked as free spins.
        Assert.Equal(ThemeFreeSpins, series.Count(e => e.Name == "gameSync" && IsWin(e) && (string?)e.Payload["free_spin"] == "true"));
        Assert.DoesNotContain(series, e => e.Name == "gameSync" && IsBet(e));
        // The last 8 bookings are the wins of the series. No win before them means that the
        // free-spin prize itself booked no chips.
        Assert.DoesNotContain(dealer.Syncs.Take(dealer.Syncs.Count - ThemeFreeSpins), IsWin);
        await dealer.PlayAsync(0.2);
        // The remembered state is used up once auto spin is back, so PreviousState returns to
        // normal.
        Assert.Equal((SlotManager.Spin_Status_Enum.autospin, GameOperations_Col.NormalState), (slot.spin_Status_Enum, Features.PreviousState));
    }

    [Theory]
    [InlineData("free spins")]
    [InlineData("multiplier")]
    public async Task Inside_a_series_the_prize_adds_its_spins_or_books_its_win_as_a_free_spin_and_the_series_goes_on(string prize)
    {
        await using var room = await DrazoRoomAsync();
        var slot = room.Slot;
        var dealer = new SeriesDealer(room, Chips);
        room.NextSpinsShow(ThreeScatters);
        room.TapReels();
        await dealer.PlayUntilAsync("the scatter award", () => Effects.freeSpinPopupPrefeb!.ActiveSelf, 20);
        room.NextSpinsShow(DrazoGrid);
        await dealer.PlayUntilAsync("the hint in the series", () => HintShows, 30);
        // The free spin that brought the hit has already been taken off, which leaves 7 of 8.
        Assert.Equal(ThemeScatterAward - 1, Features.noOfFreeSpin);
        // The remaining spins win nothing, so any win booked from here on can only be the prize.
        room.NextSpinsShow(Barren);
        GamePopUpManager.instance!.DisableAllGamePopUpsWithDelay(true, false, 0);
        await dealer.PlayAsync(1);
        // Outcome 0 is the first multiplier; the payout count stands for the free spins.
        ForceDraw(room, prize == "free spins" ? Award.wonX_Val_payout.Count : 0);
        // Two marks, one into all sent messages and one into the bookings, taken before the tap so
        // that what it sends is included.
        var before = (dealer.Sent.Count, dealer.Syncs.Count);
        Tap(room, Cell(0, 1));

        if (prize == "free spins")
        {
            // The prize adds to the spins that remain instead of replacing them: 7 + 8 = 15.
            Assert.Equal((false, ThemeScatterAward - 1 + ThemeFreeSpins), (slot.isDrazoHit, Features.noOfFreeSpin));
            // The next spin must wait: the count is still 15 after 2.4 and falls to 14 within a
            // further 0.2.
            await dealer.PlayAsync(2.4);
            Assert.Equal(ThemeScatterAward - 1 + ThemeFreeSpins, Features.noOfFreeSpin);
            await dealer.PlayAsync(0.2);
            Assert.Equal(ThemeScatterAward - 2 + ThemeFreeSpins, Features.noOfFreeSpin);
        }
        await dealer.PlayUntilAsync("the series' end", () => SeriesOver, 300);

        var played = dealer.Sent.Skip(before.Item1).Count(e => e.Name == "roomExists");
        var wins = dealer.Syncs.Skip(before.Item2).Where(IsWin).ToList();
        // Spins of a series are free, so no bet may be booked after the pick, whichever prize was
        // drawn.
        Assert.DoesNotContain(dealer.Syncs.Skip(before.Item2), IsBet);
        if (prize == "free spins")
        {
            // One room check for each remaining spin, 15 in all, and none for a win, since the
            // grid pays nothing.
            Assert.Equal(ThemeScatterAward - 1 + ThemeFreeSpins, played);
            Assert.Empty(wins);
        }
        else
        {
            // Seven room checks for the spins that remain and one for booking the prize's win.
            Assert.Equal(ThemeScatterAward - 1 + 1, played);
            var win = Assert.Single(wins);
            // The win is marked as a free spin here because it falls inside a series; the same
            // prize on a paid spin is booked with false.
            Assert.Equal(($"{slot.totalBetAmount * Award.wonX_Val_payout[0]}", "true"), ((string?)win.Payload["chips_earned"], (string?)win.Payload["free_spin"]));
        }
    }
}
