/*
 * Builds paths and draws nothing. Each method returns a new path that the caller owns and must
 * dispose. Coordinates are canvas pixels with y growing downward, and angles are in radians. Union
 * joins finished shapes into one path without changing or disposing its inputs.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Paths for the shapes the symbols are built from.</summary>
static class Shapes
{
    /// <summary>A star of <paramref name="points"/> tips, the first pointing straight up.</summary>
    public static SKPath Star(SKPoint center, float outer, float inner, int points, float turn = 0)
    {
        var corners = new SKPoint[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // Even corners are tips and odd ones notches, spaced pi / points apart. With 4 points
            // that is 8 corners at 45 degree steps, starting at the top.
            var a = -MathF.PI / 2 + turn + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new SKPoint(center.X + r * MathF.Cos(a), center.Y + r * MathF.Sin(a));
        }
        var path = new SKPath();
        path.AddPoly(corners, true);
        return path;
    }

    public static SKPath Polygon(params SKPoint[] corners)
    {
        var path = new SKPath();
        path.AddPoly(corners, true);
        return path;
    }

    public static SKPath Circle(SKPoint center, float radius)
    {
        var path = new SKPath();
        path.AddCircle(center.X, center.Y, radius);
        return path;
    }

    public static SKPath Oval(float left, float top, float right, float bottom)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(left, top, right, bottom));
        return path;
    }

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return path;
    }

    /// <summary>A leaf or flame tongue: pointed at both ends, bulging by <paramref name="width"/> at its middle.</summary>
    public static SKPath Leaf(SKPoint from, SKPoint to, float width, float bend = 0)
    {
        var d = new SKPoint(to.X - from.X, to.Y - from.Y);
        // This is the unit normal of the line. The two ends must differ, since a zero length would
        // give NaN coordinates.
        var n = new SKPoint(-d.Y / d.Length, d.X / d.Length);
        var mid = new SKPoint((from.X + to.X) / 2 + n.X * bend, (from.Y + to.Y) / 2 + n.Y * bend);
        var path = new SKPath();
        path.MoveTo(from);
        // A quadratic curve gets only halfway to its control point, so each side bulges by width /
        // 2: a width of 40 makes a leaf 40 across, and bend moves its middle by half of bend.
        path.QuadTo(mid.X + n.X * width, mid.Y + n.Y * width, to.X, to.Y);
        path.QuadTo(mid.X - n.X * width, mid.Y - n.Y * width, from.X, from.Y);
        path.Close();
        return path;
    }

    /// <summary>Union of several paths, so one outline runs round all of them.</summary>
    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath(parts[0]);
        foreach (var part in parts.Skip(1))
        {
            using var previous = result;
            // If the operation yields null, this part is left out and the union so far is kept, as
            // a copy because previous is disposed at the end of the pass.
            result = previous.Op(part, SKPathOp.Union) ?? new SKPath(previous);
        }
        return result;
    }
}
