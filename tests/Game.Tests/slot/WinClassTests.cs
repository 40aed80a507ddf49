/*
 * Drives CheckForSpecialEffect on a SlotRig and reads the class it returns and the state it leaves
 * on the SlotManager. Some tests set the win amount by hand to hit a bound exactly, while others
 * let the rig evaluate a grid. Re-arming is seen as curSpinNo going back to 0, so those tests
 * first set it to 7.
 */
using Casino.Core.State;
using Casino.Slot;

namespace Casino.Tests.Slot;

/// <summary>The win classes at their bounds (bet 10,000; mega 50 to 1000 bets, big 10 to 50 bets) and the re-arm that follows some of them.</summary>
[Collection(GameCollection.Name)]
public sealed class WinClassTests
{
    public static TheoryData<long, WinClass, bool> Bounds => new()
    {
        // total win, class, re-armed
        { 10_000_000, WinClass.win5X, false },   // MegaWinUpperLimit × bet is not mega, nor big
        { 9_999_999, WinClass.megaWin, true },
        { 500_000, WinClass.megaWin, true },     // MegaWinLowerLimit × bet
        { 499_999, WinClass.bigWin, true },
        { 100_000, WinClass.bigWin, true },      // BigWinLowerLimit × bet
        { 99_999, WinClass.win5X, false },
        { 50_000, WinClass.win5X, false },
        { 49_999, WinClass.win4X, false },
        { 40_000, WinClass.win4X, false },
        { 39_999, WinClass.win3X, false },
        { 30_000, WinClass.win3X, false },
        { 29_999, WinClass.win2X, false },
        { 20_000, WinClass.win2X, false },
        { 19_999, WinClass.plainWin, false },
        { 1, WinClass.plainWin, false },
        { 0, WinClass.none, false },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void The_first_class_that_holds_wins_and_only_mega_and_big_re_arm(long win, WinClass winClass, bool rearmed)
    {
        using var rig = new SlotRig(PayTables.FiveColumns, 5);
        // Show binds the cells and clears the hit flags but runs no trace, so the amount set below
        // is the one that gets classed.
        rig.Show("D C D C D", "C D C D C", "D C D C D");
        rig.Slot.curSpinNo = 7;
        // Starts from a value other than normal, so that the reset by a re-arm can be seen.
        rig.Slot.mSpin_Sprite_Enum = SlotManager.Spin_Sprite_Enum.hugewin;
        rig.Slot.currentSpinWinningAmount = win;

        Assert.Equal(winClass, rig.Lines.CheckForSpecialEffect());

        Assert.Equal(rearmed ? 0 : 7, rig.Slot.curSpinNo);
        Assert.Equal(rearmed ? SlotManager.Spin_Sprite_Enum.normal : SlotManager.Spin_Sprite_Enum.hugewin, rig.Slot.mSpin_Sprite_Enum);
        Assert.Equal(winClass == WinClass.megaWin, rig.Slot.IsMegaWinHit);
        Assert.Equal(winClass == WinClass.bigWin, rig.Slot.IsBigWinHit);
    }

    [Fact]
    public void A_five_count_line_classes_even_when_it_pays_nothing()
    {
        using var rig = new SlotRig(PayTables.FiveColumns, 5);

        // Row 1 holds five D, a full line whose sum is 0, so the class comes from the count of
        // matches and not from the amount.
        Assert.Equal(WinClass.fiveCountLine, rig.Evaluate("D D D D D", "C D C D C", "D C D C D"));
        Assert.Equal(0, rig.Slot.currentSpinWinningAmount);
    }

    [Fact]
    public void A_jackpot_line_in_FRUITS_ON_FIRE_keeps_its_line_win_and_re_arms()
    {
        using var rig = new SlotRig(PayTables.ThreeColumns, 3, "FRUITS ON FIRE");
        // The steps are written out because Evaluate returns early once CheckForJackPot finds a
        // line, and would then not reach CheckForSpecialEffect.
        rig.Show("A J J", "J J J", "D C D");
        rig.Lines.TraceForJackpotWildNormalCombinations();
        rig.Lines.TraceForCombinations();
        rig.Slot.currentSpinWinningAmount = rig.Lines.SumLineWins();
        rig.Slot.curSpinNo = 7;

        Assert.Equal(WinClass.jackpot, rig.Lines.CheckForSpecialEffect());

        // The amount is 100 bets of 10,000, and the special-effect check must leave it as the
        // traces summed it.
        Assert.Equal(1_000_000, rig.Slot.currentSpinWinningAmount);
        Assert.True(rig.Slot.IsJackpotHit);
        Assert.Equal(0, rig.Slot.curSpinNo);
    }

    [Fact]
    public void In_the_tutorial_theme_a_mega_win_does_not_re_arm()
    {
        using var rig = new SlotRig(PayTables.FiveColumns, 5, "VLM JACKPOTS TUTORIAL", signedIn: false);
        rig.Show("D C D C D", "C D C D C", "D C D C D");
        rig.Slot.curSpinNo = 7;
        // This is the lower mega bound, 50 bets, which does re-arm in the rig's default theme (see
        // Bounds).
        rig.Slot.currentSpinWinningAmount = 500_000;

        Assert.Equal(WinClass.megaWin, rig.Lines.CheckForSpecialEffect());
        Assert.Equal(7, rig.Slot.curSpinNo);
    }

    /// <summary>
    /// The count must match the target exactly, and a wild counts as a match: W B B B B makes five.
    /// A target that is no n of a kind sets none of the flags.
    /// </summary>
    [Theory]
    [InlineData("Three of a Kind", "A A A B C", true)]
    [InlineData("Three of a Kind", "A A A A B", false)]  // four matching cells are not three of a kind
    [InlineData("Four of a Kind", "A A A A B", true)]
    [InlineData("Five of a Kind", "W B B B B", true)]
    [InlineData("Big Wins", "A A A B C", false)]
    public void In_tournament_play_a_winning_line_with_exactly_n_matches_meets_n_of_a_kind(string target, string row1, bool hit)
    {
        using var rig = new SlotRig(PayTables.FiveColumns, 5);
        // Mode and target are set before Evaluate, since the flags are decided while the result is
        // being classed.
        rig.Slot.mSpin_RTP_Enum = SlotManager.Spin_RTP_Enum.tournament;
        GameSpecificData.instance!.phaseTargets.target.name = target;

        rig.Evaluate(row1, "D C D C D", "C D C D C");

        bool[] flags = [rig.Slot.IsThreeOfAKindHit, rig.Slot.IsFourOfAKindHit, rig.Slot.IsFiveOfAKindHit];
        // Counts the raised flags, so a hit that also raised a second flag would fail.
        Assert.Equal(hit ? 1 : 0, flags.Count(f => f));
    }

    [Fact]
    public void Outside_tournament_play_no_x_of_a_kind_target_is_met()
    {
        using var rig = new SlotRig(PayTables.FiveColumns, 5);
        GameSpecificData.instance!.phaseTargets.target.name = "Three of a Kind";

        // The same row meets this target in tournament play, so only the mode makes the
        // difference.
        rig.Evaluate("A A A B C", "D C D C D", "C D C D C");

        Assert.False(rig.Slot.IsThreeOfAKindHit);
    }
}
