/*
 * Runs a slider in a headless UI host and checks how pointer input and assignments from code
 * become a value. Arrange builds the track, fill and handle, hooks a change recorder and steps the
 * host once, so the tests start from a laid-out slider. They then press, drag or assign, and
 * compare the value, the anchors of the fill and handle, and the recorded changes. Each test owns
 * its host and disposes it when the test ends.
 */
using System.Numerics;
using Platform.UI;
using Platform.UI.Widgets;

namespace Platform.Tests.UI.Widgets;

public class SliderTests
{
    private const string Path = "Canvas/Volume";
    private const string Handle = "Canvas/Volume/Handle Area/Handle";

    /// <summary>A 400-wide slider at x 100; the handle (40 wide) slides over the whole width.</summary>
    private static (UiHost Ui, Slider Slider, List<float> Changes) Arrange(Action<Slider>? configure = null)
    {
        var ui = new UiHost();
        var changes = new List<float>();
        var box = UiHost.Box(ui.Root, "Volume", 100, 100, 400, 40);
        var slider = box.GameObject.AddComponent<Slider>();
        var fill = box.GameObject.AddUiChild("Fill Area").StretchToParent().GameObject.AddUiChild("Fill").StretchToParent();
        // Keeps the fill out of pointer hits, so a press over the filled part still goes to the
        // slider or its handle.
        fill.GameObject.AddComponent<Image>().RaycastTarget = false;
        var handle = box.GameObject.AddUiChild("Handle Area").StretchToParent().GameObject.AddUiChild("Handle");
        (handle.AnchorMin, handle.AnchorMax, handle.SizeDelta) = (new Vector2(0, 0), new Vector2(0, 1), new Vector2(40, 0));
        handle.GameObject.AddComponent<Image>();
        (slider.FillRect, slider.HandleRect) = (fill, handle);
        configure?.Invoke(slider);
        // Listening starts after configure has run, so changes caused by the setup itself are not
        // recorded.
        slider.OnValueChanged.AddListener(changes.Add);
        ui.Host.Step();
        return (ui, slider, changes);
    }

    [Fact]
    public void A_press_on_the_track_jumps_there_and_a_drag_of_the_handle_keeps_its_grip()
    {
        var (ui, slider, changes) = Arrange();
        using var _ui = ui;

        ui.Host.Press(Path);
        Assert.Equal(0.5f, slider.Value, 0.001f);
        ui.Host.Release(Path);

        // The track is 400 wide, so 100 pixels add 100 / 400 = 0.25 to the 0.5 left by the press.
        ui.Host.Drag(Handle, new Vector2(100, 0));
        Assert.Equal(0.75f, ui.Host.ReadSlider(Path), 0.001f);
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 0.001f);
        Assert.Equal(0.75f, slider.HandleRect!.AnchorMin.X, 0.001f);
        Assert.Equal(0.5f, changes[0], 0.001f);

        // Moving by -1000 would give 0.75 - 2.5, so the value stops at the minimum.
        ui.Host.Drag(Handle, new Vector2(-1000, 0));
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void Whole_numbers_round_and_values_from_code_are_kept_in_range()
    {
        var (ui, slider, changes) = Arrange(s => (s.MaxValue, s.WholeNumbers) = (10, true));
        using var _ui = ui;

        // 130 / 400 of the range 0 to 10 is 3.25, which rounds to 3.
        ui.Host.Drag(Handle, new Vector2(130, 0));
        Assert.Equal(3f, slider.Value);

        slider.Value = 42;
        // 12 is clamped to the 10 already held, so no second change is reported and the list holds
        // a single 10.
        slider.Value = 12;
        Assert.Equal(10f, slider.Value);
        Assert.Equal(10f, changes[^1]);
        Assert.Single(changes, 10f);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var (ui, slider, changes) = Arrange(s => s.Interactable = false);
        using var _ui = ui;

        ui.Host.Press(Path);
        ui.Host.Release(Path);

        Assert.Equal(0f, slider.Value);
        Assert.Empty(changes);
    }
}
