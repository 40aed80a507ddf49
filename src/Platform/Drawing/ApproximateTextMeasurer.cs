using System.Numerics;

namespace Platform.Drawing;

/// <summary>Measures text without a font file: every character 0.55 em wide, lines 1.2 em apart.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(Font font, float size, string text) => new(text.Length * size * 0.55f, size * 1.2f);

    public float LineHeight(Font font, float size) => size * 1.2f;
}
