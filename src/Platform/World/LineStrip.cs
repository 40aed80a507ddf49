using System.Numerics;
using Platform.Drawing;

namespace Platform.World;

/// <summary>
/// The triangles of a wide polyline in world units: two vertices per point (left, then right of
/// the direction of travel) and two triangles per segment.
/// </summary>
internal static class LineStrip
{
    /// <summary>A mitre is at most this many half widths long; sharper corners get a shorter one.</summary>
    private const float MitreLimit = 4f;

    private const float SamePointSquared = 1e-12f;

    public readonly record struct Mesh(Vertex[] Vertices, int[] Indices);

    public static Mesh Build(ReadOnlySpan<Vector2> input, float startWidth, float endWidth, Color startColor, Color endColor, Color tint)
    {
        var points = WithoutRepeats(input);
        if (points.Count < 2) return new Mesh([], []);
        var travelled = new float[points.Count];
        for (var i = 1; i < points.Count; i++) travelled[i] = travelled[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        var total = travelled[^1];

        var vertices = new Vertex[points.Count * 2];
        for (var i = 0; i < points.Count; i++)
        {
            var t = travelled[i] / total;
            var half = (startWidth + (endWidth - startWidth) * t) / 2f;
            var offset = Offset(points, i) * half;
            var color = Color.Lerp(startColor, endColor, t) * tint;
            vertices[2 * i] = new Vertex(points[i] + offset, new Vector2(t, 0f), color);
            vertices[2 * i + 1] = new Vertex(points[i] - offset, new Vector2(t, 1f), color);
        }

        var indices = new int[(points.Count - 1) * 6];
        for (var s = 0; s < points.Count - 1; s++)
        {
            var (a, k) = (2 * s, 6 * s);
            (indices[k], indices[k + 1], indices[k + 2]) = (a, a + 1, a + 3);
            (indices[k + 3], indices[k + 4], indices[k + 5]) = (a, a + 3, a + 2);
        }
        return new Mesh(vertices, indices);
    }

    /// <summary>The left offset at point <paramref name="i"/> for a half width of 1, mitred at inner points.</summary>
    private static Vector2 Offset(List<Vector2> points, int i)
    {
        var before = i > 0 ? Normal(points[i - 1], points[i]) : Normal(points[i], points[i + 1]);
        var after = i < points.Count - 1 ? Normal(points[i], points[i + 1]) : before;
        var sum = before + after;
        if (sum.LengthSquared() < SamePointSquared) return before; // the line turns straight back
        var mitre = Vector2.Normalize(sum);
        return mitre / MathF.Max(Vector2.Dot(mitre, before), 1f / MitreLimit);
    }

    private static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var d = Vector2.Normalize(to - from);
        return new Vector2(-d.Y, d.X);
    }

    private static List<Vector2> WithoutRepeats(ReadOnlySpan<Vector2> input)
    {
        var points = new List<Vector2>(input.Length);
        foreach (var p in input)
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > SamePointSquared) points.Add(p);
        return points;
    }
}
