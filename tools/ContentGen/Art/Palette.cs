using SkiaSharp;

namespace ContentGen.Art;

/// <summary>Colours of a glossy button: face from light (top) to dark (bottom), then the darker lip under it.</summary>
sealed record ButtonColors(SKColor Light, SKColor Mid, SKColor Dark, SKColor Lip);

/// <summary>The warm casino palette shared by all art.</summary>
static class Palette
{
    /// <summary>Cross-section of a gold trim, outermost pixel first: a dark edge, a bright crest, a dark inner line.</summary>
    public static readonly SKColor[] GoldRim =
    [
        new(0xFF5C3306), new(0xFFB9780F), new(0xFFF2BC3C), new(0xFFFFF3B8),
        new(0xFFFFDA5E), new(0xFFE0A128), new(0xFFB8770F), new(0xFF6E3F06),
    ];

    /// <summary>A thinner, quieter trim for fields and tracks.</summary>
    public static readonly SKColor[] SoftRim =
    [
        new(0xFF4A2A08), new(0xFFC9922E), new(0xFFF5D27A), new(0xFF9A6418), new(0xFF3A1A05),
    ];

    public static readonly SKColor GoldBright = new(0xFFFFF3B8);
    public static readonly SKColor GoldLight = new(0xFFFFE27A);
    public static readonly SKColor Gold = new(0xFFFFC53A);
    public static readonly SKColor GoldDeep = new(0xFFE0901A);
    public static readonly SKColor GoldDark = new(0xFF8A5206);

    public static readonly SKColor PanelEdge = new(0xFF6E1443);
    public static readonly SKColor PanelBody = new(0xFF3B0E4C);
    public static readonly SKColor PopupBody = new(0xFF451259);
    public static readonly SKColor FieldBody = new(0xFF1C0726);
    public static readonly SKColor Shadow = new(0xB0100010);

    public static readonly SKColor BandLight = new(0xFFF0477A);
    public static readonly SKColor BandMid = new(0xFFC21856);
    public static readonly SKColor BandDark = new(0xFF7E0C3C);

    public static readonly ButtonColors GreenButton = new(new(0xFFA8F56A), new(0xFF45BF3C), new(0xFF1F8C2B), new(0xFF0E5719));
    public static readonly ButtonColors GoldButton = new(new(0xFFFFE989), new(0xFFFFB72D), new(0xFFF2820F), new(0xFF9C4A05));
    public static readonly ButtonColors RedButton = new(new(0xFFFF8E7A), new(0xFFF23B3B), new(0xFFBE1529), new(0xFF700817));
}
