using System.Numerics;

namespace Platform.UI.Layout;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>
/// Children in cells of <see cref="CellSize"/>, filled row by row from the top-left, with
/// <see cref="Spacing"/> between cells. The block of used cells sits in the padding by
/// <see cref="LayoutGroup.ChildAlignment"/>. The grid's own preferred size fits its rows, so a
/// size fitter can grow a scroll view's content with it.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _count = 2;

    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>Columns (or rows) for a fixed constraint; at least 1.</summary>
    public int ConstraintCount
    {
        get => _count;
        set => _count = Math.Max(1, value);
    }

    /// <summary>Widths: the constrained columns (a flexible grid prefers a square); heights: the rows those columns make.</summary>
    protected override LayoutSize Measure(int axis)
    {
        var n = LayoutChildren.Count;
        var lines = (axis, Constraint) switch
        {
            (0, GridConstraint.FixedColumnCount) => _count,
            (0, GridConstraint.FixedRowCount) => Ceiling(n, _count),
            (0, _) => Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n))),
            (_, GridConstraint.FixedColumnCount) => Ceiling(n, _count),
            (_, GridConstraint.FixedRowCount) => _count,
            _ => Ceiling(n, ColumnsThatFit(RectTransform.Rect.Width)),
        };
        var preferred = PaddingAlong(axis) + Span(axis, lines);
        var min = axis == 0 && Constraint == GridConstraint.Flexible ? PaddingAlong(0) + Span(0, 1) : preferred;
        return new LayoutSize(min, preferred, 0f);
    }

    internal override void Arrange(int axis)
    {
        var n = LayoutChildren.Count;
        if (n == 0) return;
        var rect = RectTransform.Rect;
        var columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => _count,
            GridConstraint.FixedRowCount => Ceiling(n, _count),
            _ => ColumnsThatFit(rect.Width),
        };
        columns = Math.Clamp(columns, 1, n);
        var rows = Ceiling(n, columns);
        var used = axis == 0 ? columns : rows;
        var start = StartOffset(axis, Span(axis, used), Axis.Get(rect.Size, axis));
        var pitch = Axis.Get(CellSize, axis) + Axis.Get(Spacing, axis);
        for (var i = 0; i < n; i++)
        {
            var index = axis == 0 ? i % columns : i / columns;
            LayoutChildren[i].SetLayoutAxis(axis, start + pitch * index, Axis.Get(CellSize, axis));
        }
    }

    private float Span(int axis, int cells) => cells <= 0 ? 0f : Axis.Get(CellSize, axis) * cells + Axis.Get(Spacing, axis) * (cells - 1);

    private int ColumnsThatFit(float width) =>
        Math.Max(1, (int)MathF.Floor((width - PaddingAlong(0) + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));

    private static int Ceiling(int n, int per) => per <= 0 ? 0 : (n + per - 1) / per;
}
