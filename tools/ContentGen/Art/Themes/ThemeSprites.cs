using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Puts a theme's painters together into its sprite list: symbol_0 .. symbol_14, the frame, the background, extras.</summary>
static class ThemeSprites
{
    /// <summary>Ids 0-3 low, 4-7 mid, 8-10 high, 11 wild, 12 scatter, 13 jackpot, 14 the theme's special.</summary>
    public const int SymbolCount = 15;

    public static IReadOnlyList<Sprite> Build(IReadOnlyList<Action<SKCanvas>> symbols, SKColor glow, FrameLook frame,
        Action<SKCanvas> background, params IEnumerable<Sprite> extras)
    {
        if (symbols.Count != SymbolCount)
            throw new ArgumentException($"a theme needs {SymbolCount} symbols, got {symbols.Count}", nameof(symbols));
        return
        [
            .. symbols.Select((paint, id) => SymbolSprite.Make($"symbol_{id}", glow, paint)),
            ReelFrame.Make(frame),
            Room.Make(background),
            .. extras,
        ];
    }
}
