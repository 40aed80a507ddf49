/*
 * Checks how a toggle group picks its "on" members, writing each group as a string such as "010"
 * that States turns into flags.
 */
using Platform.UI.Logic;

namespace Platform.Tests.UI.Logic;

public class ToggleGroupRulesTests
{
    private static bool[] States(string s) => s.Select(c => c == '1').ToArray();

    /// <summary>
    /// Turning on "001" clears "100"; turning off the only active member is undone unless
    /// allowSwitchOff is true.
    /// </summary>
    [Theory]
    [InlineData("100", 2, true, false, "001")]
    [InlineData("010", 1, true, false, "010")]
    [InlineData("010", 1, false, false, "010")]
    [InlineData("010", 1, false, true, "000")]
    [InlineData("000", 0, true, true, "100")]
    [InlineData("000", 2, false, false, "000")]
    public void Switching_a_member(string states, int index, bool on, bool allowSwitchOff, string expected) =>
        Assert.Equal(States(expected), ToggleGroupRules.Switch(States(states), index, on, allowSwitchOff));

    /// <summary>
    /// The lowest "on" index wins, so "011" becomes "010"; an empty group stays empty.
    /// </summary>
    [Theory]
    [InlineData("000", false, "100")]
    [InlineData("000", true, "000")]
    [InlineData("011", true, "010")]
    [InlineData("111", false, "100")]
    [InlineData("", false, "")]
    public void Settling_a_group(string states, bool allowSwitchOff, string expected) =>
        Assert.Equal(States(expected), ToggleGroupRules.Settle(States(states), allowSwitchOff));
}
