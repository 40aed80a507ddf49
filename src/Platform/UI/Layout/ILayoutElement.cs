namespace Platform.UI.Layout;

/// <summary>Something that tells layout groups and size fitters its size (a text, an image, a nested group).</summary>
public interface ILayoutElement
{
    /// <summary>The wanted size along <paramref name="axis"/> (0 width, 1 height); a height may depend on the width set just before.</summary>
    LayoutSize GetLayoutSize(int axis);
}
