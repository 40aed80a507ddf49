/*
 * Tests the jackpot gate through GridRig, which needs no started game. Each case puts jackpot
 * symbols across row 1 and plain filler below, so only theme, sign-in and grid width can decide
 * the outcome.
 */
using Casino.Slot;

namespace Casino.Tests.Slot;

/// <summary>Who can hit the jackpot line, and where, by the rules alone.</summary>
public sealed class JackpotGateTests
{
    /// <summary>
    /// "VLM JACKPOTS" hits on three columns but not five, and its tutorial lets a guest hit, which
    /// "SPACE" does not.
    /// </summary>
    public static TheoryData<string, bool, int, bool> Gates => new()
    {
        // scene and game theme, signed in, columns, hit
        { "SPACE", true, 5, true },
        { "SPACE", true, 3, true },
        { "VLM JACKPOTS", true, 5, false },
        { "VLM JACKPOTS", true, 3, true },
        { "VLM JACKPOTS TUTORIAL", false, 3, true },
        { "VLM JACKPOTS TUTORIAL", false, 5, false },
        { "SPACE", false, 3, false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void The_jackpot_line_hits_by_theme_player_and_grid_width(string theme, bool signedIn, int columns, bool hit)
    {
        var rig = new GridRig(columns == 5 ? PayTables.FiveColumns : PayTables.ThreeColumns, columns, theme, signedIn);
        var jackpots = string.Join(' ', Enumerable.Repeat("J", columns));
        var filler = string.Join(' ', Enumerable.Repeat("D", columns));

        Assert.Equal(hit, rig.Evaluate(jackpots, filler, filler) == WinClass.jackpot);
        // A closed gate must also leave the jackpot list empty.
        Assert.Equal(hit ? 1 : 0, rig.JackpotLines.Count);
    }
}
