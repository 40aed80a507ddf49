namespace Platform.UI.Logic;

/// <summary>
/// The rules of a toggle group over its members' on-states, in member order: at most one member
/// is on, and unless switching off is allowed, once one is on one stays on.
/// </summary>
public static class ToggleGroupRules
{
    /// <summary>The states after member <paramref name="index"/> asks to be on or off.</summary>
    public static bool[] Switch(IReadOnlyList<bool> states, int index, bool on, bool allowSwitchOff)
    {
        var result = states.ToArray();
        if (on)
        {
            for (var i = 0; i < result.Length; i++) result[i] = i == index;
            return result;
        }
        var othersOn = result.Where((state, i) => state && i != index).Any();
        if (allowSwitchOff || othersOn) result[index] = false;
        return result;
    }

    /// <summary>A valid set of states: only the first member that is on stays on; with none on and switching off not allowed, the first member turns on.</summary>
    public static bool[] Settle(IReadOnlyList<bool> states, bool allowSwitchOff)
    {
        var result = new bool[states.Count];
        var first = states.ToList().IndexOf(true);
        if (first < 0 && !allowSwitchOff && result.Length > 0) first = 0;
        if (first >= 0) result[first] = true;
        return result;
    }
}
