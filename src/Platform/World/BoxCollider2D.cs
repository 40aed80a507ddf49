using System.Numerics;

namespace Platform.World;

/// <summary>A rectangle of <see cref="Size"/> local units centred on the offset; it turns and stretches with the transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override bool Contains(Vector2 worldPoint)
    {
        // A transform scaled to zero has no area.
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal)) return false;
        var local = Vector2.Transform(worldPoint, toLocal) - Offset;
        return MathF.Abs(local.X) <= MathF.Abs(Size.X) / 2f && MathF.Abs(local.Y) <= MathF.Abs(Size.Y) / 2f;
    }
}
