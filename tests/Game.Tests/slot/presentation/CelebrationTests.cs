/*
 * Runs the celebration shows on the host's stepped clock and checks them just before and just
 * after their expected end. What play does next is read from the "roomExists" messages sent since
 * a mark, as that is how a room asks for a spin. The tests reach the effects through the static
 * GameEffects instance, which belongs to the room opened by InSlotRoomAsync, so a room has to be
 * open before Effects is used.
 */
using Casino.Slot;
using Casino.Slot.Features;
using Casino.Slot.Presentation;
using Platform.Objects;
using static Casino.Tests.GameHost;

namespace Casino.Tests.Slot.Presentation;

/// <summary>
/// The celebration shows of a slot room: when each hands back, what play does then (manual, auto
/// spin, a series), the free-spin count in digits, and the guards of glitter, empty shows and a
/// shrunk jackpot panel.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CelebrationTests
{
    private static GameEffects Effects => GameEffects.instance!;

    /// <summary>
    /// Two confetti bursts (0.25 s each), the title's 0.6 s pop, the amount's 2 s count, then the
    /// last clip again and the hold: big and mega 2.5 s, jackpot 3.5 s.
    /// </summary>
    [Theory]
    [InlineData("big", 7.6, "manual")]
    [InlineData("mega", 7.6, "auto spin")]
    [InlineData("jackpot", 8.6, "auto spin")]
    [InlineData("big", 7.6, "a series")]
    public async Task A_celebration_hands_back_once_its_show_is_over_and_play_goes_on_as_it_was(string show, double seconds, string play)
    {
        await using var room = await InSlotRoomAsync();
        var (slot, features) = (room.Slot, GameOperations_Col.instance!);
        if (play == "auto spin") slot.spin_Status_Enum = SlotManager.Spin_Status_Enum.autospin;
        // A running series needs all three: the free-spin mode, spins left to play, and its award
        // effect already started.
        if (play == "a series") (features.isFreeSpinEnable, features.noOfFreeSpin, Effects.isFreeSpinEffectStarted) = (true, 3, true);
        var panel = show switch { "big" => Effects.bigWinPrefeb!, "mega" => Effects.megaWinPrefeb!, _ => Effects.jackpotWinPrefeb! };
        var title = panel.FindChild("Title")!;
        // Messages are counted from here, so whatever was sent while the room opened is left out.
        var mark = room.Mark();

        if (show == "big") Effects.ShowBigWinEffect();
        else if (show == "mega") Effects.ShoWMegaWinEffect();
        else Effects.ShowJackPotEffect();
        // For big and mega: 0.5 s of bursts, 0.6 s pop, 2 s count, the 2 s clip again and the 2.5
        // s hold make 7.6 s. The show must still run at 7.5 s and be over at 7.7 s.
        room.Host.StepSeconds(seconds - 0.1);
        Assert.True(panel.ActiveSelf && title.ActiveSelf, $"the {show} show still runs");
        Assert.True(Effects.CelebrationShowing);
        if (show == "jackpot") Assert.True(panel.FindChild("StarContainer1")!.ActiveSelf, "the glitter is on");
        Assert.DoesNotContain(room.SentSince(mark), e => e.Name == "roomExists");
        room.Host.StepSeconds(0.2);

        Assert.False(panel.ActiveSelf || title.ActiveSelf || Effects.CelebrationShowing);
        var asked = room.SentSince(mark).Count(e => e.Name == "roomExists");
        // A series asks for its next spin as soon as the show ends and takes it off the count, 3
        // to 2. Auto spin has not asked yet at this point.
        Assert.Equal(play == "a series" ? 1 : 0, asked);
        if (play == "a series") Assert.Equal(2, features.noOfFreeSpin);
        room.Host.StepSeconds(2.5);
        // The further 2.5 s cover auto spin's own wait, so its one request is in by now. The
        // series still stands at one, as its request was not repeated, and manual play has sent
        // none.
        Assert.Equal(play == "manual" ? 0 : 1, room.SentSince(mark).Count(e => e.Name == "roomExists"));
    }

    [Theory]
    [InlineData(7, "Number1", new[] { 7 })]
    [InlineData(10, "Number2", new[] { 1, 0 })]
    [InlineData(150, "Number3", new[] { 1, 5, 0 })]
    public async Task The_free_spin_award_writes_its_count_in_digits_on_the_number_of_as_many_digits_and_ends_after_its_show(int count, string number, int[] digits)
    {
        await using var room = await InSlotRoomAsync();
        GameOperations_Col.instance!.noOfFreeSpin = count;
        var award = Effects.freeSpinPopupPrefeb!;

        Effects.FreeSpinPopUpEffect();
        room.Host.StepSeconds(0.3);

        var shown = award.FindChild(number)!;
        Assert.True(shown.ActiveSelf);
        // The sprite's name is a path; its last part names the digit, so 150 must read digit_1,
        // digit_5, digit_0 in child order.
        Assert.Equal(digits.Select(d => $"digit_{d}"), shown.GetComponentsInChildren<Platform.UI.Widgets.Image>().Select(i => i.Sprite!.Name.Split('/')[^1]));
        Assert.Single(new[] { "Number1", "Number2", "Number3" }, n => award.FindChild(n)!.ActiveSelf);
        // 0.25 s, one burst of 0.15 s, the title's 0.6 s, then 0.6 + 1.2 s and 0.6 + 1.0 s: 4.4 s.
        room.Host.StepSeconds(4.0);
        // Now 0.3 + 4.0 = 4.3 s into the 4.4 s show; the next step passes its end.
        Assert.True(shown.ActiveSelf);
        room.Host.StepSeconds(0.2);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public async Task A_show_without_effect_objects_holds_its_fixed_time_and_a_shrunk_jackpot_panel_shows_at_full_size()
    {
        await using var room = await InSlotRoomAsync();
        var big = Effects.bigWinPrefeb!;
        var show = big.GetComponent<BigWinEffectScript>()!;
        (show.EffectObjs, show.confetti_Obj) = ([], []);

        Effects.ShowBigWinEffect();
        // With no effects and no confetti only the 2.5 s hold remains: on at 2.4 s, gone at 2.6 s.
        room.Host.StepSeconds(2.4);
        Assert.True(big.ActiveSelf);
        room.Host.StepSeconds(0.2);
        Assert.False(big.ActiveSelf);

        Effects.jackpotWinPrefeb!.Transform.LocalScale = System.Numerics.Vector3.Zero;
        Effects.ShowJackPotEffect();
        Assert.Equal(System.Numerics.Vector3.One, Effects.jackpotWinPrefeb.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 0, 0, 0 })]
    [InlineData(2, new[] { 1, 0, 1, 0 })]
    public async Task A_glitter_container_shows_one_star_at_a_time_never_star_0_first_and_a_lone_star_does_not_search_for_another(int stars, int[] picks)
    {
        await using var room = await InSlotRoomAsync();
        var container = room.Host.Engine.CreateObject("Glitter");
        // Inactive while it is put together, so the stars are in place before the handler's
        // activation hooks can run.
        container.SetActive(false);
        var glitter = container.AddComponent<GlitterEffectHandlerScript>();
        glitter.star_Container = Enumerable.Range(0, stars).Select(i => (GameObject?)container.AddChild($"Star {i}")).ToArray();
        container.SetActive(true);

        var seen = new List<int>();
        foreach (var _ in picks)
        {
            // With two stars the index starts at 0, so the first pick is 1, then 0, then 1 again.
            // A lone star gives 0 each time.
            glitter.FunctionForRandomGlitterEffect();
            seen.Add(glitter.starRandom_Index);
            Assert.Single(glitter.star_Container, s => s!.ActiveSelf);
        }

        Assert.Equal(picks, seen);
        // With no stars the loop above does not run, and this call passes simply by returning.
        glitter.FunctionForRandomGlitterEffect();
    }
}
