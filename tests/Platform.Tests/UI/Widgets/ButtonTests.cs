/*
 * Drives a Button through the headless host's pointer calls and checks its events, tint, error
 * reporting and copying. Arrange builds the scene and attaches listeners that write to a shared
 * journal, so a test can compare both which events fired and their order. Each test takes over the
 * returned UiHost and disposes it through its own using variable.
 */
using Platform.Drawing;
using Platform.Headless;
using Platform.UI;
using Platform.UI.Widgets;

namespace Platform.Tests.UI.Widgets;

public class ButtonTests
{
    private static (UiHost Ui, Button Button, List<string> Journal) Arrange()
    {
        var ui = new UiHost();
        var journal = new List<string>();
        var button = UiHost.Box(ui.Root, "Button", 100, 100, 200, 80).GameObject.AddComponent<Button>();
        button.OnPointerDown.AddListener(() => journal.Add("down"));
        button.OnPointerUp.AddListener(() => journal.Add("up"));
        button.OnClick.AddListener(() => journal.Add("click"));
        // A second target without a Button, for releasing the pointer away from the pressed
        // control.
        UiHost.Box(ui.Root, "Elsewhere", 800, 100, 200, 80);
        ui.Host.Step();
        return (ui, button, journal);
    }

    [Fact]
    public void A_click_presses_releases_and_clicks_once()
    {
        var (ui, _, journal) = Arrange();
        using var _ui = ui;

        ui.Host.Click("Canvas/Button");

        Assert.Equal(new[] { "down", "up", "click" }, journal);
    }

    [Fact]
    public void Releasing_over_something_else_ends_the_press_without_a_click()
    {
        var (ui, button, journal) = Arrange();
        using var _ui = ui;

        ui.Host.Press("Canvas/Button");
        Assert.True(button.IsPressed);
        ui.Host.Release("Canvas/Elsewhere");

        Assert.Equal(new[] { "down", "up" }, journal);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void The_tint_follows_pressed_and_disabled_states_and_a_disabled_button_stays_silent()
    {
        var (ui, button, journal) = Arrange();
        using var _ui = ui;
        // Reads the colour of the button's first drawn vertex, so it shows the tint of the latest
        // frame rather than the component's current state.
        Color Tint() => ui.Drawn.Vertices[ui.Drawn.Indices[ui.CommandOf("Canvas/Button").IndexStart]].Color;

        Assert.Equal(button.Colors.Normal, Tint());
        ui.Host.Press("Canvas/Button");
        Assert.Equal(button.Colors.Pressed, Tint());
        ui.Host.Release("Canvas/Button");

        // Drops the entries of the enabled press and release above, so that anything found later
        // came from the disabled button.
        journal.Clear();
        button.Interactable = false;
        ui.Host.Click("Canvas/Button");
        Assert.Equal(button.Colors.Disabled, Tint());
        Assert.Empty(journal);
    }

    [Fact]
    public void A_failing_listener_fails_the_step_naming_the_control()
    {
        var (ui, button, _) = Arrange();
        using var _ui = ui;
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));

        // The listener's exception surfaces from the Click call itself, wrapped in a failure that
        // names both the event and the object's path.
        var failure = Assert.Throws<HeadlessFailure>(() => ui.Host.Click("Canvas/Button"));

        Assert.Contains("click of Button on Canvas/Button", failure.Message);
        Assert.Contains("boom", failure.Message);
    }

    [Fact]
    public void An_instantiated_copy_starts_without_listeners()
    {
        var (ui, button, journal) = Arrange();
        using var _ui = ui;

        var copy = ui.Host.Engine.Instantiate(button, ui.Root);
        // The new name gives the copy a path of its own, and y = 400 lifts it clear of the
        // original at 100 to 180, so the click can reach only the copy.
        copy.GameObject.Name = "Copy";
        ((RectTransform)copy.Transform).AnchoredPosition = new(100, 400);
        ui.Host.Step();
        ui.Host.Click("Canvas/Copy");

        Assert.Equal(0, copy.OnClick.ListenerCount);
        Assert.Equal(1, button.OnClick.ListenerCount);
        Assert.Empty(journal);
    }
}
