/*
 * Runs the jackpot and fruit-bonus checks on a started game through SlotRig: each test sets
 * preferences or the played line count, shows a grid, then asks the line manager for its verdict.
 */
using Casino.Core.State;
using Platform.Storage;

namespace Casino.Tests.Slot;

/// <summary>The jackpot line of a saved account in the started game, and the fruit-bonus pattern of "FRUITS ON FIRE".</summary>
[Collection(GameCollection.Name)]
public sealed class JackpotLineTests
{
    [Fact]
    public void A_saved_account_without_UserLoggedIn_cannot_hit_the_jackpot()
    {
        using var rig = new SlotRig(PayTables.ThreeColumns, 3);
        // Row 1 is a full jackpot line, so the cleared preference is what must prevent the hit.
        rig.Game.Host.Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.UserLoggedIn, 0);
        rig.Show("J J J", "D D D", "D D D");

        Assert.False(rig.Lines.CheckForJackPot());
    }

    [Theory]
    [InlineData(5, true)]     // three rows and both diagonals: 5 × 3 = 15
    [InlineData(6, false)]    // a sixth uniform line makes 18
    [InlineData(4, false)]
    public void The_fruit_bonus_needs_exactly_five_played_lines_of_one_symbol(int playedLines, bool trigger)
    {
        using var rig = new SlotRig(PayTables.ThreeColumns, 3, "FRUITS ON FIRE");
        rig.Slot.noOfLinesSelected = playedLines;
        // With one symbol everywhere each line is uniform, so the played count alone decides: four
        // lines make 12, not 15.
        rig.Show("A A A", "A A A", "A A A");

        Assert.Equal(trigger, rig.Lines.CheckForBonusTrigger());
        Assert.Equal(trigger, rig.Game.Host.Logs.Contains("isFruitBonus >>>>>>>>  True"));
    }

    [Fact]
    public void The_fruit_run_compares_symbol_ids_whatever_the_type_and_stops_at_the_first_other()
    {
        using var rig = new SlotRig(PayTables.ThreeColumns, 3, "FRUITS ON FIRE");
        rig.Show("W W W", "A A B", "J J J");

        // "A A B" counts 2 because the run ends at B; wilds and jackpot symbols count like others.
        Assert.Equal([3, 2, 3], rig.Lines.lineItemColScripts.Take(3).Select(l => l.TraceFoFruitBonusTrigger()));
    }
}
