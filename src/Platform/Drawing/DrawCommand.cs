using System.Drawing;

namespace Platform.Drawing;

public enum DrawKind
{
    /// <summary>Indexed triangles from the list's vertex and index buffers, with a texture (null = plain colour).</summary>
    Triangles,
    /// <summary>A line of text.</summary>
    Text,
}

/// <summary>
/// One entry of a <see cref="DrawList"/>, drawn in list order. <see cref="Clip"/> is the scissor
/// rectangle in reference pixels, or null for none. <see cref="Source"/> names the object that
/// drew it, for tests and debugging.
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    Texture? Texture,
    int IndexStart,
    int IndexCount,
    TextRun? Text,
    RectangleF? Clip,
    string Source);
