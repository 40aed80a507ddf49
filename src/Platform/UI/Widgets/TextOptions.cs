using System.Numerics;
using Platform.Drawing;

namespace Platform.UI.Widgets;

public enum HorizontalOverflow
{
    /// <summary>Lines break at spaces to fit the width; a word longer than the width breaks between characters.</summary>
    Wrap,
    /// <summary>Lines run past the width.</summary>
    Overflow,
}

public enum VerticalOverflow
{
    /// <summary>Lines that do not fit the height entirely are not drawn.</summary>
    Truncate,
    /// <summary>Lines run past the height.</summary>
    Overflow,
}

/// <summary>An outline drawn around the glyphs, <paramref name="Width"/> in reference pixels.</summary>
public readonly record struct TextOutline(Color Color, float Width);

/// <summary>A copy drawn behind the text, moved by <paramref name="Offset"/> in layout space (y up: (2, -2) is down-right).</summary>
public readonly record struct TextShadow(Color Color, Vector2 Offset);
