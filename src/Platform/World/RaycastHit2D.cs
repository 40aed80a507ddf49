using System.Numerics;
using Platform.Objects;

namespace Platform.World;

/// <summary>A collider found by a ray test, and the world point that was tested.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point)
{
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The tag of the collider's object.</summary>
    public string Tag => Collider.GameObject.Tag;
}
