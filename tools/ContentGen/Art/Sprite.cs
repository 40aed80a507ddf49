using SkiaSharp;

namespace ContentGen.Art;

/// <summary>Pixels kept unscaled at each edge when the UI draws a sprite nine-sliced.</summary>
readonly record struct Border(int Left, int Top, int Right, int Bottom)
{
    public static readonly Border None = new(0, 0, 0, 0);

    public static Border Uniform(int width) => new(width, width, width, width);
}

/// <summary>One PNG to generate: its name (file name without extension), size, slice border and painter.</summary>
sealed record Sprite(string Name, int Width, int Height, Action<SKCanvas> Paint)
{
    public Border Border { get; init; } = Border.None;
}
