using System.Numerics;

namespace Platform.Drawing;

/// <summary>Measures single lines of text; the window backend measures with the real font, headless hosts approximate.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in reference pixels of <paramref name="text"/> on one line.</summary>
    Vector2 Measure(Font font, float size, string text);

    /// <summary>Distance between baselines of two lines at <paramref name="size"/>.</summary>
    float LineHeight(Font font, float size);
}
