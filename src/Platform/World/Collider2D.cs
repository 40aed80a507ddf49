using System.Numerics;
using Platform.Objects;

namespace Platform.World;

/// <summary>
/// A touch area in the x-y plane of its object, found by <see cref="Physics2D"/> ray tests while
/// enabled on an active object. Shapes are in local units around <see cref="Offset"/> and follow
/// the transform's position, rotation and scale.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>The centre of the shape in local units.</summary>
    public Vector2 Offset { get; set; }

    protected internal override void OnEnable() => Physics2D.Of(Engine).Add(this);

    protected internal override void OnDisable() => Physics2D.Of(Engine).Remove(this);

    /// <summary>Whether <paramref name="worldPoint"/> lies inside or on the edge of the shape.</summary>
    internal abstract bool Contains(Vector2 worldPoint);
}
