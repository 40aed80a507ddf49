using System.Numerics;

namespace Platform.Drawing;

/// <summary>
/// One line of text to draw: its top-left corner in reference pixels, the font and size, and the
/// effects. The text is drawn as it stands; it is never read as markup. <see cref="Rotation"/> is in
/// radians, clockwise on screen, about <see cref="Position"/>. A value, so a frame's lines make no garbage.
/// </summary>
public readonly record struct TextRun(
    string Text,
    Font Font,
    float Size,
    Vector2 Position,
    Color Color,
    float Rotation = 0f,
    Vector2 Scale = default,
    Color? OutlineColor = null,
    float OutlineWidth = 0f,
    Color? ShadowColor = null,
    Vector2 ShadowOffset = default)
{
    /// <summary>The scale, (1, 1) when unset.</summary>
    public Vector2 EffectiveScale => Scale == default ? Vector2.One : Scale;
}
