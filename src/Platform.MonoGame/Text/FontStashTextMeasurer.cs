using System.Numerics;
using Platform.Drawing;
using Font = Platform.Drawing.Font;

namespace Platform.MonoGame.Text;

/// <summary>
/// Measures text with the real font, in reference pixels. The height of a line is the font's line
/// height, whatever the characters, so layouts do not jump as text changes. Fonts that cannot be
/// loaded are measured by the <see cref="ApproximateTextMeasurer"/>.
/// </summary>
internal sealed class FontStashTextMeasurer : ITextMeasurer
{
    private readonly FontCache _fonts;
    private readonly ApproximateTextMeasurer _fallback = new();

    public FontStashTextMeasurer(FontCache fonts) => _fonts = fonts;

    public Vector2 Measure(Font font, float size, string text)
    {
        var loaded = _fonts.Get(font, size);
        if (loaded == null) return _fallback.Measure(font, size, text);
        return new Vector2(text.Length == 0 ? 0f : loaded.MeasureString(text).X, loaded.LineHeight);
    }

    public float LineHeight(Font font, float size) => _fonts.Get(font, size)?.LineHeight ?? _fallback.LineHeight(font, size);
}
