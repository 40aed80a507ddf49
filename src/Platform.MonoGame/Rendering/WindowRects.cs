using System.Numerics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Viewport = Platform.Drawing.Viewport;

namespace Platform.MonoGame.Rendering;

/// <summary>Scissor rectangles in window pixels: the letterboxed reference area, and clips within it.</summary>
internal static class WindowRects
{
    /// <summary>Where the 1920x1080 reference area lies in the window; outside it are the black bars.</summary>
    public static Rectangle ReferenceArea(Viewport viewport) =>
        FromCorners(viewport.ReferenceToWindow(Vector2.Zero), viewport.ReferenceToWindow(new Vector2(Viewport.ReferenceWidth, Viewport.ReferenceHeight)));

    /// <summary>
    /// The scissor for a command: its clip (reference pixels) in window pixels, always within the
    /// reference area so nothing draws over the bars. Empty when nothing of the clip is visible.
    /// </summary>
    public static Rectangle Scissor(Viewport viewport, System.Drawing.RectangleF? clip)
    {
        var area = ReferenceArea(viewport);
        if (clip is not { } c) return area;
        var window = FromCorners(viewport.ReferenceToWindow(new Vector2(c.Left, c.Top)), viewport.ReferenceToWindow(new Vector2(c.Right, c.Bottom)));
        return Rectangle.Intersect(window, area);
    }

    private static Rectangle FromCorners(Vector2 topLeft, Vector2 bottomRight)
    {
        var left = (int)MathF.Round(topLeft.X);
        var top = (int)MathF.Round(topLeft.Y);
        var right = (int)MathF.Round(bottomRight.X);
        var bottom = (int)MathF.Round(bottomRight.Y);
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
