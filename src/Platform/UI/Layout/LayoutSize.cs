namespace Platform.UI.Layout;

/// <summary>How big an element wants to be along one axis: at least <see cref="Min"/>, ideally <see cref="Preferred"/>, and its share of spare room.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible);
