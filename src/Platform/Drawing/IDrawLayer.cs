namespace Platform.Drawing;

/// <summary>
/// Something that draws a whole layer of the frame: a screen canvas, or a camera drawing the world.
/// Layers draw in ascending <see cref="SortOrder"/>; equal orders keep the order they were added in.
/// </summary>
public interface IDrawLayer
{
    int SortOrder { get; }

    /// <summary>False to skip the layer this frame (inactive object).</summary>
    bool IsVisible { get; }

    void Draw(DrawList list);
}
