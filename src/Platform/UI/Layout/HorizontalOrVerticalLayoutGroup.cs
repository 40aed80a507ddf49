/*
 * Measures and places children along one axis per call, 0 for width and 1 for height. Measure
 * folds the children's sizes into the group's own minimum, preferred and flexible size: a sum on
 * the main axis, a maximum on the other. Arrange then divides the actual rectangle, with main-axis
 * slots following one another and cross-axis slots each placed independently. Both passes take
 * child sizes from ChildSize, so control and force-expand settings affect measuring and placing
 * alike.
 */
namespace Platform.UI.Layout;

/// <summary>
/// Children in a row or a column with <see cref="Spacing"/> between them. Along each axis a child
/// keeps its own size unless the group controls it (then it gets its preferred size, growing by
/// its flexible share of spare room). Force-expand gives every child a flexible share of at least 1;
/// a child whose size is not controlled sits in its grown slot by <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; }

    public bool ChildControlHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    protected abstract bool IsVertical { get; }

    protected override LayoutSize Measure(int axis)
    {
        var padding = PaddingAlong(axis);
        var (min, preferred, flexible) = (padding, padding, 0f);
        var along = IsMainAxis(axis);
        foreach (var child in LayoutChildren)
        {
            var s = ChildSize(child, axis);
            if (along) (min, preferred, flexible) = (min + s.Min + Spacing, preferred + s.Preferred + Spacing, flexible + s.Flexible);
            else (min, preferred, flexible) = (MathF.Max(min, s.Min + padding), MathF.Max(preferred, s.Preferred + padding), MathF.Max(flexible, s.Flexible));
        }
        // The loop adds a spacing after each child, so the last one comes off: three 50-wide
        // children with spacing 10 give 170 plus padding, not 180.
        if (along && LayoutChildren.Count > 0) (min, preferred) = (min - Spacing, preferred - Spacing);
        return new LayoutSize(min, MathF.Max(min, preferred), flexible);
    }

    internal override void Arrange(int axis)
    {
        var size = Axis.Get(RectTransform.Rect.Size, axis);
        if (IsMainAxis(axis)) ArrangeAlong(axis, size);
        else ArrangeAcross(axis, size);
    }

    private void ArrangeAcross(int axis, float size)
    {
        var inner = size - PaddingAlong(axis);
        var control = Controls(axis);
        foreach (var child in LayoutChildren)
        {
            var s = ChildSize(child, axis);
            // A flexible child fills the inner size, others stop at their preferred size; the
            // minimum wins over both, so a child may overflow a small group.
            var space = MathF.Max(s.Min, MathF.Min(inner, s.Flexible > 0 ? size : s.Preferred));
            var start = StartOffset(axis, space, size);
            if (control) child.SetLayoutAxis(axis, start, space);
            else PlaceInSlot(child, axis, start, space);
        }
    }

    private void ArrangeAlong(int axis, float size)
    {
        var total = GetLayoutSize(axis);
        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleShare = 0f;
        var surplus = size - total.Preferred;
        if (surplus > 0)
        {
            // With no flexible child to absorb the surplus, the whole block is shifted by the
            // alignment instead.
            if (total.Flexible == 0) position = StartOffset(axis, total.Preferred - PaddingAlong(axis), size);
            else flexibleShare = surplus / total.Flexible;
        }
        // Below the preferred total, children shrink by a common fraction: minimum 100, preferred
        // 200 and size 150 give 0.5, halfway for each. Equal totals skip the division by zero.
        var minToPreferred = total.Min != total.Preferred ? Math.Clamp((size - total.Min) / (total.Preferred - total.Min), 0f, 1f) : 0f;
        var control = Controls(axis);
        foreach (var child in LayoutChildren)
        {
            var s = ChildSize(child, axis);
            var childSize = s.Min + (s.Preferred - s.Min) * minToPreferred + s.Flexible * flexibleShare;
            if (control) child.SetLayoutAxis(axis, position, childSize);
            else PlaceInSlot(child, axis, position, childSize);
            position += childSize + Spacing;
        }
    }

    private void PlaceInSlot(RectTransform child, int axis, float slotStart, float slotSize)
    {
        // The child keeps its size and only moves: 60 in a slot of 100 at alignment 0.5 starts 20
        // in.
        var own = Axis.Get(child.SizeDelta, axis);
        var alignment = axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        child.SetLayoutAxis(axis, slotStart + (slotSize - own) * alignment, own);
    }

    private LayoutSize ChildSize(RectTransform child, int axis)
    {
        LayoutSize s;
        if (!Controls(axis))
        {
            var own = Axis.Get(child.SizeDelta, axis);
            // Equal minimum and preferred keep an uncontrolled child's slot from shrinking below
            // its own size.
            s = new LayoutSize(own, own, 0f);
        }
        else s = LayoutSizes.Of(child.GameObject, axis);
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        return expand ? s with { Flexible = MathF.Max(s.Flexible, 1f) } : s;
    }

    /// <summary>
    /// True for axis 1 in a column and axis 0 in a row.
    /// </summary>
    private bool IsMainAxis(int axis) => IsVertical == (axis == 1);

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;
}
