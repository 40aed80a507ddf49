using Platform.Objects;

namespace Platform.UI.Layout;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>
/// Sizes its own rectangle, in the layout phase, to what the layout elements on the same object
/// ask for (a layout group's rows, a text's lines), so a scroll view's content grows with its
/// rows. The size grows away from the pivot: a content pivoted at its top grows downwards.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    public RectTransform RectTransform => this.EnsureRect();

    protected internal override void Awake() => this.EnsureRect();

    internal void Arrange(int axis)
    {
        var fit = axis == 0 ? HorizontalFit : VerticalFit;
        if (fit == FitMode.Unconstrained) return;
        var size = LayoutSizes.Of(GameObject, axis);
        RectTransform.SetSize(axis, fit == FitMode.MinSize ? size.Min : size.Preferred);
    }
}
