/*
 * Checks that anchors, pivot, position, size, scale and rotation give the expected rectangle on a
 * 1920x1080 canvas whose y axis points up. Each test builds its own UiHost, sets a RectTransform
 * and reads CanvasRect back, some of them again after a change to the element or its parent. The
 * letterbox test goes further, through a drawn frame, to window coordinates and hit testing.
 */
using System.Numerics;
using Platform.UI;
using Rect = Platform.UI.Rect;

namespace Platform.Tests.UI;

public class RectTransformTests
{
    private sealed record Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size, float Scale = 1f, float Rotation = 0f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Expected values follow from the anchors. For the stretched case the size is 1920 - 40 by
    /// 1080 - 60, or 1880x1020, and the centre pivot sits at (960 - 10, 540 - 10) = (950, 530), so
    /// the corner is (950 - 940, 530 - 510) = (10, 20). The quarter turn swaps width and height
    /// about (960, 540).
    /// </summary>
    private static readonly Dictionary<string, (Placement Placement, Rect Expected)> Cases = new()
    {
        ["centred point anchors"] = (new(Centre, Centre, Centre, Vector2.Zero, new(100, 50)), new Rect(910, 515, 100, 50)),
        ["top-right corner, pivot at the corner, moved in"] = (new(Vector2.One, Vector2.One, Vector2.One, new(-20, -30), new(200, 100)), new Rect(1700, 950, 200, 100)),
        ["stretched with margins"] = (new(Vector2.Zero, Vector2.One, Centre, new(-10, -10), new(-40, -60)), new Rect(10, 20, 1880, 1020)),
        ["bottom strip, stretched across"] = (new(Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 10), new(-100, 80)), new Rect(50, 10, 1820, 80)),
        ["scale grows away from a bottom-left pivot"] = (new(Centre, Centre, Vector2.Zero, Vector2.Zero, new(100, 100), Scale: 2f), new Rect(960, 540, 200, 200)),
        ["a quarter turn about the centre pivot"] = (new(Centre, Centre, Centre, Vector2.Zero, new(200, 100), Rotation: 90f), new Rect(910, 440, 100, 200)),
    };

    /// <summary>
    /// Only the names are handed to the theory, because the private Placement type cannot appear in
    /// a public signature; the test looks the case up by name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Anchors_pivot_position_and_size_place_the_rectangle_in_canvas_space(string name)
    {
        var (p, expected) = Cases[name];
        using var ui = new UiHost();
        var rect = ui.Root.AddUiChild("Element");
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta) = (p.AnchorMin, p.AnchorMax, p.Pivot, p.Position, p.Size);
        rect.LocalScale = new Vector3(p.Scale, p.Scale, 1);
        rect.LocalRotation = p.Rotation;

        AssertNear(expected, rect.CanvasRect);
    }

    [Fact]
    public void A_child_is_placed_in_its_parents_rectangle()
    {
        using var ui = new UiHost();
        var panel = UiHost.Place(ui.Root, "Panel", 100, 100, 400, 300);
        var child = panel.GameObject.AddUiChild("Badge");
        (child.AnchorMin, child.AnchorMax, child.Pivot) = (new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0));
        (child.AnchoredPosition, child.SizeDelta) = (new Vector2(-10, 10), new Vector2(50, 50));

        // The panel's bottom-right corner is (500, 100); moved by (-10, 10) that puts the child's
        // pivot at (490, 110), and its 50-pixel width reaches left to 440.
        AssertNear(new Rect(440, 110, 50, 50), child.CanvasRect);

        // No step runs between the move and the read, so CanvasRect has to reflect a parent's
        // change at once.
        panel.AnchoredPosition += new Vector2(20, 0);
        AssertNear(new Rect(460, 110, 50, 50), child.CanvasRect);
    }

    [Fact]
    public void Offsets_keep_the_opposite_corner_and_local_position_moves_the_anchored_position()
    {
        using var ui = new UiHost();
        var rect = UiHost.Place(ui.Root, "Element", 100, 100, 200, 100);

        // The top-right corner stays at (300, 200), so the size grows to 250x120; the next
        // assignment holds the new bottom-left corner instead.
        rect.OffsetMin = new Vector2(50, 80);
        AssertNear(new Rect(50, 80, 250, 120), rect.CanvasRect);

        rect.OffsetMax = new Vector2(400, 300);
        AssertNear(new Rect(50, 80, 350, 220), rect.CanvasRect);

        // The position a tween or world code sets is the pivot's place in the parent's space.
        var before = rect.AnchoredPosition;
        rect.LocalPosition += new Vector3(15, -5, 0);
        Assert.Equal(before + new Vector2(15, -5), rect.AnchoredPosition);
        Assert.Equal(new Vector3(65, 75, 0), rect.Position);
    }

    /// <summary>
    /// The canvas scales evenly and is centred. At 1024x768 the scale is 1024 / 1920 = 0.5333, the
    /// layout is 576 high and each bar is 96, so the centre, 100 below the layout's top, lands at
    /// 96 + 53.333 = 149.333. At 2560x1080 the scale is 1 and the side bars are 320 wide, giving
    /// 1820 + 320 = 2140.
    /// </summary>
    public static TheoryData<int, int, float, float, float?, float?> Windows => new()
    {
        // width, height, expected window x and y of the element's centre, a point in the letterbox bar (if any)
        { 1920, 1080, 1820f, 100f, null, null },
        { 1024, 768, 970.667f, 149.333f, 500f, 40f },
        { 2560, 1080, 2140f, 100f, 100f, 500f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Letterboxed_windows_keep_the_layout_and_map_the_pointer_to_it(int width, int height, float x, float y, float? barX, float? barY)
    {
        using var ui = new UiHost();
        ui.Ui.Drawing.Viewport.SetWindowSize(width, height);
        var rect = ui.Root.AddUiChild("Corner");
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.One, Vector2.One, Vector2.One);
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(-50, -50), new Vector2(100, 100));
        var image = rect.GameObject.AddComponent<Platform.UI.Widgets.Image>();
        ui.Host.Step();

        var window = ui.Ui.CanvasToWindow(rect.ToCanvas(rect.Rect.Center));
        Assert.Equal(x, window.X, 0.01f);
        Assert.Equal(y, window.Y, 0.01f);
        Assert.Same(image, ui.Ui.ElementAt(window));
        if (barX is { } bx && barY is { } by) Assert.Null(ui.Ui.ElementAt(new Vector2(bx, by)));
        // The draw list stays in reference pixels whatever the window.
        Assert.Equal(new Vector2(1770, 50), ui.QuadOf("Canvas/Corner")[0]);
    }

    /// <summary>
    /// Compares with a tolerance of 0.01 per component, since scaling and rotation leave float
    /// rounding that exact equality would reject.
    /// </summary>
    private static void AssertNear(Rect expected, Rect actual)
    {
        Assert.True(Math.Abs(expected.X - actual.X) < 0.01f && Math.Abs(expected.Y - actual.Y) < 0.01f
                    && Math.Abs(expected.Width - actual.Width) < 0.01f && Math.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
