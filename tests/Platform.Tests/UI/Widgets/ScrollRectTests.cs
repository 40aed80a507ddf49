/*
 * Checks clipping, dragging, wheel steps, click cancelling and coasting of a ScrollRect. Fixture
 * builds a masked view over ten button rows and records clicked rows and reported vertical
 * positions. Tests move the pointer or wheel through the headless host and read Offset, which
 * grows from 0 at the top to 700 at the bottom, while the normalised position runs from 1 down to
 * 0. Inertia is off except in the fling test, so that offsets can be predicted.
 */
using System.Drawing;
using System.Numerics;
using Platform.Headless;
using Platform.UI;
using Platform.UI.Widgets;

namespace Platform.Tests.UI.Widgets;

public class ScrollRectTests
{
    private const string View = "Canvas/Scroll";

    /// <summary>A 400x300 view at (100, 100) over ten 100-high rows, each a button: 700 pixels can scroll.</summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture(bool inertia)
        {
            var view = UiHost.Box(Ui.Root, "Scroll", 100, 100, 400, 300);
            view.GameObject.AddComponent<RectMask>();
            Scroll = view.GameObject.AddComponent<ScrollRect>();
            (Scroll.Horizontal, Scroll.Inertia) = (false, inertia);
            // Content is anchored to the view's top edge with its pivot at its own top, so its
            // anchored y is exactly the distance scrolled.
            Content = view.GameObject.AddUiChild("Content");
            (Content.AnchorMin, Content.AnchorMax, Content.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
            Content.SizeDelta = new Vector2(0, 1000);
            Scroll.Content = Content;
            for (var i = 0; i < 10; i++)
            {
                var row = Content.GameObject.AddUiChild($"Row {i}");
                (row.AnchorMin, row.AnchorMax, row.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
                (row.SizeDelta, row.AnchoredPosition) = (new Vector2(0, 100), new Vector2(0, -100 * i));
                row.GameObject.AddComponent<Image>();
                // A new local on each pass, so each listener records its own row's name.
                var name = row.GameObject.Name;
                row.GameObject.AddComponent<Button>().OnClick.AddListener(() => Clicked.Add(name));
            }
            Scroll.OnValueChanged.AddListener(p => Reported.Add(p.Y));
            Ui.Host.Step();
        }

        public UiHost Ui { get; } = new();

        public ScrollRect Scroll { get; }

        public RectTransform Content { get; }

        public List<string> Clicked { get; } = new();

        public List<float> Reported { get; } = new();

        /// <summary>How far the content has scrolled down.</summary>
        public float Offset => Content.AnchoredPosition.Y;

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Content_is_clipped_to_the_view_in_drawing_and_hit_testing()
    {
        using var f = new Fixture(inertia: false);
        // Clips are in y-down drawing coordinates: the view's top edge is at 400 from the bottom,
        // and 1080 - 400 = 680.
        var viewClip = new RectangleF(100, 680, 400, 300);

        // The mask clips the view's children, not the view's own image.
        Assert.Null(f.Ui.CommandOf(View).Clip);
        var rows = f.Ui.Drawn.Commands.Where(c => c.Source.StartsWith(View + "/Content/")).ToList();
        Assert.Equal(10, rows.Count);
        Assert.All(rows, c => Assert.Equal(viewClip, c.Clip));

        // Row 5 covers 500 to 600 below the content's top, beyond the 300 visible, so it is drawn
        // but cannot be hit. Row 2, at 200 to 300, can.
        var failure = Assert.Throws<HeadlessFailure>(() => f.Ui.Host.Click(View + "/Content/Row 5"));
        Assert.Contains("Nothing can be hit", failure.Message);
        f.Ui.Host.Click(View + "/Content/Row 2");
        Assert.Equal(new[] { "Row 2" }, f.Clicked);
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_pointer_and_stops_at_the_ends()
    {
        using var f = new Fixture(inertia: false);
        Assert.Equal(1f, f.Scroll.VerticalNormalizedPosition);

        f.Ui.Host.Drag(View, new Vector2(0, 200));
        Assert.Equal(200f, f.Offset, 0.01f);
        Assert.Equal(1f - 200f / 700f, f.Scroll.VerticalNormalizedPosition, 0.001f);

        f.Ui.Host.Drag(View, new Vector2(0, 2000));
        Assert.Equal(700f, f.Offset, 0.01f);
        Assert.Equal(0f, f.Reported[^1], 0.001f);

        f.Ui.Host.Drag(View, new Vector2(0, -5000));
        Assert.Equal(0f, f.Offset, 0.01f);
        // The rows cover the whole view, so the drags began over buttons, yet none counted as a
        // click.
        Assert.Empty(f.Clicked);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(60f, false)]
    public void A_drag_past_the_threshold_takes_the_press_from_the_button_and_cancels_its_click(float distance, bool clicks)
    {
        using var f = new Fixture(inertia: false);

        f.Ui.Host.Drag(View + "/Content/Row 1", new Vector2(0, distance), frames: 3);

        // The threshold lies between 5 and 60 pixels. Below it the press stays a click and nothing
        // scrolls; above it the content moves the full 60. Row 1 travels with the pointer, so a
        // release over it must not click.
        Assert.Equal(clicks ? new[] { "Row 1" } : Array.Empty<string>(), f.Clicked);
        Assert.Equal(clicks ? 0f : distance, f.Offset, 0.01f);
        Assert.False(f.Content.GameObject.FindChild("Row 1")!.GetComponent<Button>()!.IsPressed);
    }

    [Fact]
    public void The_wheel_scrolls_by_steps_and_the_normalised_position_can_be_set()
    {
        using var f = new Fixture(inertia: false);

        f.Ui.Host.Scroll(View, -2);
        Assert.Equal(2 * f.Scroll.WheelStep, f.Offset, 0.01f);
        f.Ui.Host.Scroll(View, 10);
        Assert.Equal(0f, f.Offset, 0.01f);

        f.Scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(700f, f.Offset, 0.01f);
        // The offset changes at once, but a frame runs before the click so that Row 9 is drawn and
        // hit at its new place.
        f.Ui.Host.Step();
        f.Ui.Host.Click(View + "/Content/Row 9");
        Assert.Equal(new[] { "Row 9" }, f.Clicked);
        // Exactly three reports: two wheel steps of 50 give 100 / 700, then the clamped return to
        // the top, then the assignment. Neither the first layout nor the click adds one.
        Assert.Equal(new[] { 1f - 100f / 700f, 1f, 0f }, f.Reported);
    }

    [Fact]
    public void After_a_fling_the_content_coasts_slows_down_and_stays_within_bounds()
    {
        using var f = new Fixture(inertia: true);

        f.Ui.Host.Drag(View, new Vector2(0, 200), frames: 5);
        var released = f.Offset;
        // The drag alone accounts for 200, so anything more is movement after the release.
        Assert.True(released > 200f, $"coasting should have begun, offset {released}");
        f.Ui.Host.Step(10);
        var later = f.Offset;
        Assert.True(later > released);
        f.Ui.Host.Step(600);

        Assert.InRange(f.Offset, later, 700f);
        var settled = f.Offset;
        f.Ui.Host.Step(10);
        // Exact equality: the coasting must come to a full stop, not merely become very slow.
        Assert.Equal(settled, f.Offset);
    }
}
