/*
 * Checks that a toggle group keeps its members exclusive, whether the change comes from a click or
 * from code. Arrange builds three toggles in one group, journals their change events and steps the
 * host, which is when a group that needs one member on picks the first. The tests then read the on
 * states, the order of events in the journal and which check marks are drawn.
 */
using Platform.UI;
using Platform.UI.Widgets;

namespace Platform.Tests.UI.Widgets;

public class ToggleTests
{
    private static (UiHost Ui, ToggleGroup Group, Toggle[] Toggles, List<string> Journal) Arrange(bool allowSwitchOff)
    {
        var ui = new UiHost();
        var journal = new List<string>();
        var group = ui.Root.AddUiChild("Tabs").GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            // Boxes start at x 100, 300 and 500 and are 100 wide, so they don't overlap and a
            // click reaches one toggle.
            var box = UiHost.Box(group.GameObject, $"T{i}", 100 + 200 * i, 100, 100, 100);
            var toggle = box.GameObject.AddComponent<Toggle>();
            toggle.Graphic = UiHost.Box(box.GameObject, "Check", 10, 10, 50, 50);
            // The check mark lies over its box and must not take the click meant for the toggle.
            toggle.Graphic.RaycastTarget = false;
            toggle.Group = group;
            // The handler needs a copy made inside the loop: a lambda capturing i would see 3 for
            // all the toggles once the loop ends.
            var name = $"T{i}";
            toggle.OnValueChanged.AddListener(on => journal.Add($"{name}={on}"));
            toggles[i] = toggle;
        }
        ui.Host.Step();
        return (ui, group, toggles, journal);
    }

    [Fact]
    public void A_group_that_must_keep_one_on_starts_with_the_first_and_switches_by_click()
    {
        var (ui, _, toggles, journal) = Arrange(allowSwitchOff: false);
        using var _ui = ui;
        Assert.Equal(new[] { true, false, false }, toggles.Select(t => t.IsOn));

        // Drops anything journalled while the group picked its first member, leaving just the
        // effects of the click.
        journal.Clear();
        ui.Host.Click("Canvas/Tabs/T2");
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        // The old toggle reports off before the new one reports on, so listeners see the events in
        // that order.
        Assert.Equal(new[] { "T0=False", "T2=True" }, journal);
        Assert.DoesNotContain("Canvas/Tabs/T0/Check", ui.Sources());
        Assert.Contains("Canvas/Tabs/T2/Check", ui.Sources());

        journal.Clear();
        // Clicking the member that is on would leave none on, so the group keeps it on and no
        // event is raised.
        ui.Host.Click("Canvas/Tabs/T2");
        Assert.True(ui.Host.IsToggleOn("Canvas/Tabs/T2"));
        Assert.Empty(journal);
    }

    [Fact]
    public void A_group_that_allows_switching_off_can_end_with_none_on()
    {
        var (ui, group, toggles, _) = Arrange(allowSwitchOff: true);
        using var _ui = ui;
        Assert.False(group.AnyTogglesOn());

        ui.Host.Click("Canvas/Tabs/T1");
        ui.Host.Click("Canvas/Tabs/T1");

        Assert.All(toggles, t => Assert.False(t.IsOn));
    }

    [Fact]
    public void Setting_a_member_on_from_code_turns_the_others_off_and_a_disabled_group_leaves_them_free()
    {
        var (ui, group, toggles, _) = Arrange(allowSwitchOff: false);
        using var _ui = ui;

        toggles[1].IsOn = true;
        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.IsOn));

        // A disabled group stops enforcing the rule: T1 stays on when T2 is set.
        group.Enabled = false;
        toggles[2].IsOn = true;
        Assert.Equal(new[] { false, true, true }, toggles.Select(t => t.IsOn));
    }
}
