using Platform.Objects;
using Platform.UI.Logic;

namespace Platform.UI.Widgets;

/// <summary>
/// Makes its enabled toggles exclusive: turning one on turns the others off. Unless
/// <see cref="AllowSwitchOff"/>, the toggle that is on cannot be turned off by itself, and when the
/// group starts with none on, its first toggle turns on. A disabled group leaves its toggles free.
/// </summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public bool AnyTogglesOn() => Members().Any(t => t.IsOn);

    protected internal override void Start()
    {
        var members = Members();
        Apply(members, ToggleGroupRules.Settle(members.Select(t => t.IsOn).ToArray(), AllowSwitchOff), null);
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Applies the group's rules to <paramref name="toggle"/> asking to be on or off; the others change first.</summary>
    internal void Request(Toggle toggle, bool on)
    {
        var members = Members();
        var index = members.IndexOf(toggle);
        if (index < 0) { toggle.SetState(on); return; }
        Apply(members, ToggleGroupRules.Switch(members.Select(t => t.IsOn).ToArray(), index, on, AllowSwitchOff), toggle);
    }

    /// <summary>The enabled toggles that still name this group (a copy made by instantiation names its own).</summary>
    private List<Toggle> Members()
    {
        _toggles.RemoveAll(t => !t.IsAlive || t.Group != this || !t.IsActiveAndEnabled);
        return _toggles.ToList();
    }

    private static void Apply(List<Toggle> members, bool[] states, Toggle? last)
    {
        for (var i = 0; i < members.Count; i++)
            if (members[i] != last) members[i].SetState(states[i]);
        if (last != null) last.SetState(states[members.IndexOf(last)]);
    }
}
