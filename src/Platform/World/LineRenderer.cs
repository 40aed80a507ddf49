using System.Numerics;
using Platform.Drawing;

namespace Platform.World;

/// <summary>
/// Draws a polyline through its points as one strip of quads with mitred joints. The width and
/// the colour go from the start values to the end values in proportion to the length travelled.
/// Points are world positions with <see cref="UseWorldSpace"/>, otherwise local to the object's
/// transform. The material's main texture, when set, is stretched once along the whole line.
/// Fewer than two distinct points draw nothing.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> _positions = new();

    /// <summary>How many points the line has. Growing adds points at the origin; shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < _positions.Count) _positions.RemoveRange(value, _positions.Count - value);
            while (_positions.Count < value) _positions.Add(Vector3.Zero);
        }
    }

    /// <summary>Width in world units at the first point.</summary>
    public float StartWidth { get; set; } = 1f;

    /// <summary>Width in world units at the last point.</summary>
    public float EndWidth { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public bool UseWorldSpace { get; set; } = true;

    public void SetPosition(int index, Vector3 position) => _positions[CheckIndex(index)] = position;

    public Vector3 GetPosition(int index) => _positions[CheckIndex(index)];

    /// <summary>Replaces every point: the count becomes the length of <paramref name="positions"/>.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        foreach (var p in positions) _positions.Add(p);
    }

    internal override void Draw(DrawList list, Camera camera)
    {
        if (_positions.Count < 2) return;
        var toWorld = Transform.LocalToWorld;
        var points = new Vector2[_positions.Count];
        for (var i = 0; i < points.Length; i++)
        {
            var p = new Vector2(_positions[i].X, _positions[i].Y);
            points[i] = UseWorldSpace ? p : Vector2.Transform(p, toWorld);
        }
        var strip = LineStrip.Build(points, StartWidth, EndWidth, StartColor, EndColor, Material.Tint);
        if (strip.Vertices.Length == 0) return;
        for (var i = 0; i < strip.Vertices.Length; i++)
            strip.Vertices[i] = strip.Vertices[i] with { Position = camera.WorldToReference(strip.Vertices[i].Position) };
        list.AddTriangles(Material.MainTexture, strip.Vertices, strip.Indices, Path);
    }

    private int CheckIndex(int index)
    {
        if ((uint)index >= (uint)_positions.Count)
            throw new ArgumentOutOfRangeException(nameof(index),
                $"Point {index} does not exist on {Path}: it has {_positions.Count}; set {nameof(PositionCount)} first.");
        return index;
    }
}
