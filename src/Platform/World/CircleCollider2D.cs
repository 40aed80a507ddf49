using System.Numerics;

namespace Platform.World;

/// <summary>
/// A circle of <see cref="Radius"/> local units around the offset. It stays round: the radius
/// grows with the larger of the transform's x and y scales.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override bool Contains(Vector2 worldPoint)
    {
        var centre = Vector2.Transform(Offset, Transform.LocalToWorld);
        var scale = Transform.LossyScale;
        var radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return Vector2.DistanceSquared(worldPoint, centre) <= radius * radius;
    }
}
