using System.Numerics;

namespace Platform.Objects;

/// <summary>
/// Where an object sits: a local position, scale and rotation (degrees about the z axis) relative
/// to its parent. Every object has exactly one; UI objects have the derived rectangle form.
/// </summary>
public class Transform : Component
{
    /// <summary>The pivot's place in the parent's space; on a rectangle it moves the anchored position.</summary>
    public virtual Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the z axis in degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    public Transform? Parent => GameObject.Parent?.Transform;

    /// <summary>The local-to-world matrix of the x-y plane.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var local = LocalMatrix;
            return Parent is { } parent ? local * parent.LocalToWorld : local;
        }
    }

    /// <summary>This transform alone: scale, then rotate, then move.</summary>
    public virtual Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
        * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    /// <summary>The position in world space (z is summed along the chain).</summary>
    public Vector3 Position
    {
        get
        {
            var p = Parent is { } parent ? Vector2.Transform(new Vector2(LocalPosition.X, LocalPosition.Y), parent.LocalToWorld) : new Vector2(LocalPosition.X, LocalPosition.Y);
            return new Vector3(p, LocalPosition.Z + (Parent?.Position.Z ?? 0f));
        }
        set
        {
            if (Parent is not { } parent) { LocalPosition = value; return; }
            Matrix3x2.Invert(parent.LocalToWorld, out var inverse);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(p, value.Z - parent.Position.Z);
        }
    }

    /// <summary>The product of the scales along the chain.</summary>
    public Vector3 LossyScale => Parent is { } parent ? LocalScale * parent.LossyScale : LocalScale;

    /// <summary>A direct or deeper child by a slash-separated path of names, inactive ones included.</summary>
    public Transform? Find(string path) => GameObject.FindChild(path)?.Transform;

    public int ChildCount => GameObject.Children.Count;

    public Transform GetChild(int index) => GameObject.Children[index].Transform;

    public void SetParent(Transform? parent, bool worldPositionStays = false) =>
        GameObject.SetParent(parent?.GameObject, worldPositionStays);

    /// <summary>Takes the placement of <paramref name="other"/> (used when a derived form replaces this one).</summary>
    internal virtual void CopyFrom(Transform other)
    {
        LocalPosition = other.LocalPosition;
        LocalScale = other.LocalScale;
        LocalRotation = other.LocalRotation;
    }
}
