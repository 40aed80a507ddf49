/*
 * Checks the rectangles that layout groups give their children. Each test places a parent of known
 * size, adds a group and children, and steps one frame so that the layout runs. Results are
 * compared through FromTopLeft, in the direction in which rows fill, or read directly from the
 * content in the scroll test. The expected numbers follow from padding, spacing and child sizes.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.UI;
using Platform.UI.Layout;
using Platform.UI.Widgets;
using Rect = Platform.UI.Rect;

namespace Platform.Tests.UI.Layout;

public class LayoutTests
{
    /// <summary>
    /// Names start again at C0 on each call, so a second call on the same parent makes duplicate
    /// names. The size is only a wish: a group that controls an axis may replace it.
    /// </summary>
    private static RectTransform[] Children(RectTransform parent, int count, float width, float height)
    {
        var children = new RectTransform[count];
        for (var i = 0; i < count; i++)
        {
            children[i] = parent.GameObject.AddUiChild($"C{i}");
            children[i].SizeDelta = new Vector2(width, height);
        }
        return children;
    }

    /// <summary>A child's rectangle relative to its parent's top-left corner, y measured downwards (as layout rows run).</summary>
    private static Rect FromTopLeft(RectTransform child, RectTransform parent)
    {
        // Canvas y runs up, so the distance from the top is the difference of the upper edges. A
        // child from 75 to 125 in a parent 200 high gives 200 - 125 = 75.
        var c = child.CanvasRect;
        var p = parent.CanvasRect;
        return new Rect(c.X - p.X, p.YMax - c.YMax, c.Width, c.Height);
    }

    [Fact]
    public void A_row_keeps_child_sizes_and_aligns_the_block_in_its_padding()
    {
        using var ui = new UiHost();
        var row = UiHost.Place(ui.Root, "Row", 0, 0, 600, 200);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        (group.Spacing, group.Padding, group.ChildAlignment) = (10, new Thickness(20, 0, 0, 0), TextAnchor.MiddleCenter);
        (group.ChildForceExpandWidth, group.ChildForceExpandHeight) = (false, false);
        var children = Children(row, 3, 100, 50);
        ui.Host.Step();

        // The block is 3 × 100 + 2 × 10 = 320 wide. Of the 600, the padding takes 20 and 260 stay
        // spare; half of that plus the padding puts the first child at 150, and each next one 110
        // further on.
        Assert.Equal(new[] { 150f, 260f, 370f }, children.Select(c => FromTopLeft(c, row).X));
        // X is taken from the child itself, so this compares only y and size: (200 - 50) / 2 = 75.
        Assert.All(children, c => Assert.Equal(new Rect(FromTopLeft(c, row).X, 75, 100, 50), FromTopLeft(c, row)));
        // The group asks for its block plus padding, 320 + 20 = 340.
        Assert.Equal(new LayoutSize(340, 340, 0), group.GetLayoutSize(0));
    }

    [Fact]
    public void A_row_that_forces_expansion_shares_the_spare_room_between_slots()
    {
        using var ui = new UiHost();
        var row = UiHost.Place(ui.Root, "Row", 0, 0, 600, 200);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        (group.ChildControlWidth, group.ChildControlHeight) = (true, true);
        var children = Children(row, 3, 100, 50);
        ui.Host.Step();

        // Expansion is left at its default here. Each slot gets 600 / 3 = 200, and since the group
        // controls both sizes, the children fill their slots and lose their own 100 by 50.
        Assert.Equal(new[] { new Rect(0, 0, 200, 200), new Rect(200, 0, 200, 200), new Rect(400, 0, 200, 200) }, children.Select(c => FromTopLeft(c, row)));
    }

    [Fact]
    public void A_column_gives_wrapped_texts_its_width_first_and_then_their_heights()
    {
        using var ui = new UiHost();
        var column = UiHost.Place(ui.Root, "Column", 0, 0, 200, 1000);
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        (group.ChildControlWidth, group.ChildControlHeight, group.ChildForceExpandHeight, group.Spacing) = (true, true, false, 4);
        // The query creates objects as it runs, so ToArray is needed: it runs it once, before the
        // layout step, and later reads do not add more texts.
        var texts = new[] { "short", "the quick brown fox jumps over the lazy dog" }.Select((value, i) =>
        {
            var text = column.GameObject.AddUiChild($"T{i}").GameObject.AddComponent<Text>();
            (text.Value, text.FontSize) = (value, 20);
            return text;
        }).ToArray();
        ui.Host.Step();

        // Lines are 24 high at size 20; the long text wraps to three lines in 200 pixels.
        Assert.Equal(new Rect(0, 0, 200, 24), FromTopLeft(texts[0].RectTransform, column));
        // Starts below the first line and the spacing, 24 + 4 = 28, and is 3 × 24 = 72 high. That
        // height is known only once the width of 200 has been given.
        Assert.Equal(new Rect(0, 28, 200, 72), FromTopLeft(texts[1].RectTransform, column));
    }

    [Fact]
    public void A_grid_fills_rows_of_a_fixed_column_count_and_centres_them()
    {
        using var ui = new UiHost();
        var grid = UiHost.Place(ui.Root, "Grid", 0, 0, 600, 400);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        (layout.CellSize, layout.Spacing, layout.Padding) = (new Vector2(100, 50), new Vector2(10, 5), new Thickness(10));
        (layout.Constraint, layout.ConstraintCount, layout.ChildAlignment) = (GridConstraint.FixedColumnCount, 3, TextAnchor.UpperCenter);
        // The child size of 1 by 1 plays no part, as a grid gives each child the cell size.
        var children = Children(grid, 7, 1, 1);
        ui.Host.Step();

        // Three columns take 3 × 100 + 2 × 10 = 320 of the 580 inside the padding. Half of the
        // spare 260 plus the padding of 10 gives 140.
        Assert.Equal(new Rect(140, 10, 100, 50), FromTopLeft(children[0], grid));
        Assert.Equal(new Rect(360, 10, 100, 50), FromTopLeft(children[2], grid));
        // Child 4 is the second in the second row: x is 140 + 110 and y is 10 + 55.
        Assert.Equal(new Rect(250, 65, 100, 50), FromTopLeft(children[4], grid));
        Assert.Equal(new Rect(140, 120, 100, 50), FromTopLeft(children[6], grid));
        // Seven children need three rows: 3 × 50 + 2 × 5 + 2 × 10 = 180.
        Assert.Equal(180f, layout.GetLayoutSize(1).Preferred);
    }

    [Fact]
    public void A_flexible_grid_fits_as_many_columns_as_the_width_allows()
    {
        using var ui = new UiHost();
        var grid = UiHost.Place(ui.Root, "Grid", 0, 0, 300, 400);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        (layout.CellSize, layout.Spacing) = (new Vector2(100, 100), new Vector2(20, 20));
        var children = Children(grid, 5, 1, 1);
        ui.Host.Step();

        // Two columns need 220 and three would need 340, more than the 300 there are. Columns and
        // rows then follow at 100 + 20 = 120.
        Assert.Equal(new[] { 0f, 120f, 0f, 120f, 0f }, children.Select(c => FromTopLeft(c, grid).X));
        Assert.Equal(new[] { 0f, 0f, 120f, 120f, 240f }, children.Select(c => FromTopLeft(c, grid).Y));
    }

    [Fact]
    public void A_fitted_scroll_content_grows_with_its_rows_and_the_view_can_scroll_further()
    {
        using var ui = new UiHost();
        var view = UiHost.Box(ui.Root, "View", 0, 0, 400, 300);
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = view.GameObject.AddUiChild("Content");
        (content.AnchorMin, content.AnchorMax, content.Pivot, content.SizeDelta) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero);
        var rows = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (rows.ChildControlWidth, rows.ChildForceExpandHeight, rows.Spacing) = (true, false, 10);
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        (scroll.Content, scroll.Horizontal) = (content, false);
        Children(content, 5, 0, 90);
        ui.Host.Step();
        // Five rows and four gaps: 5 × 90 + 4 × 10 = 490.
        Assert.Equal(490f, content.Rect.Height);

        // C0 to C2 now exist twice, so the last row gets a name of its own by which it can be
        // found.
        Children(content, 3, 0, 90).Last().GameObject.Name = "Last";
        ui.Host.Step();
        Assert.Equal(790f, content.Rect.Height);

        // 0 is the bottom end. The content moves up by its hidden part, 790 - 300 = 490, which
        // only happens to equal the earlier height. No step is needed before the position can be
        // read.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(490f, content.AnchoredPosition.Y, 0.01f);
        var last = (RectTransform)ui.Host.Find("Canvas/View/Content/Last").Transform;
        // The lower edge of the last row meets the lower edge of the view, which lies at canvas y
        // 0.
        Assert.Equal(0f, last.CanvasRect.Y, 0.01f);
    }
}
