using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// Clips everything below this object to its rectangle (the axis-aligned bounds on screen), in
/// drawing and in hit tests. Its own graphic is not clipped. Masks nest by intersecting.
/// </summary>
public sealed class RectMask : Behaviour
{
    public RectTransform RectTransform => this.EnsureRect();

    protected internal override void Awake() => this.EnsureRect();
}
