using Platform.Drawing;
using Platform.Objects;

namespace Platform.UI.Layout;

/// <summary>
/// The base of layout groups: places the active children inside the padding, in child order.
/// Groups run in the layout phase: sizes are gathered from the leaves up, then set from the root
/// down, widths before heights. A group drives its children's anchors, positions and (when it
/// controls them) sizes; values set on them by hand are overwritten each frame.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement
{
    private readonly LayoutSize[] _totals = new LayoutSize[2];

    public Thickness Padding { get; set; }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => this.EnsureRect();

    /// <summary>The active children, as gathered for this frame's layout.</summary>
    protected List<RectTransform> LayoutChildren { get; } = new();

    public LayoutSize GetLayoutSize(int axis) => _totals[axis];

    protected internal override void Awake() => this.EnsureRect();

    /// <summary>Gathers the children's sizes along <paramref name="axis"/> into this group's own size.</summary>
    internal void Calculate(int axis)
    {
        if (axis == 0) GatherChildren();
        _totals[axis] = Measure(axis);
    }

    /// <summary>Sets the children along <paramref name="axis"/> in this group's current rectangle.</summary>
    internal abstract void Arrange(int axis);

    protected abstract LayoutSize Measure(int axis);

    protected float PaddingAlong(int axis) => axis == 0 ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;

    /// <summary>Where content of <paramref name="required"/> size starts along the axis, from the left or top edge.</summary>
    protected float StartOffset(int axis, float required, float available)
    {
        var surplus = available - (required + PaddingAlong(axis));
        var alignment = axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * alignment;
    }

    private void GatherChildren()
    {
        LayoutChildren.Clear();
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is { IsAlive: true, ActiveSelf: true, Transform: RectTransform rt }) LayoutChildren.Add(rt);
    }
}
