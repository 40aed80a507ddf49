using Platform.Drawing;
using Platform.Objects;

namespace Platform.World;

/// <summary>
/// Something a <see cref="Camera"/> draws in the world. It is drawn while enabled on an active
/// object: it registers with the host's <see cref="WorldRegistry"/> in OnEnable and leaves in
/// OnDisable. Cameras draw in ascending <see cref="SortingOrder"/>, then farther first (higher
/// z), then in hierarchy order.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material _material = new();
    private int _layer;

    public int SortingOrder { get; set; }

    /// <summary>0 to 31; a camera draws the renderer when this bit is set in its <see cref="Camera.CullingMask"/>.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            _layer = value;
        }
    }

    /// <summary>
    /// This renderer's own material. Assigning one takes a copy, so a colour set later through
    /// this renderer never reaches another that was given the same material.
    /// </summary>
    public Material Material
    {
        get => _material;
        set => _material = new Material(value);
    }

    /// <summary>World z of the object, for ordering renderers of equal sorting order.</summary>
    internal float Depth => Transform.Position.Z;

    protected internal override void OnEnable() => WorldRegistry.Of(Engine).Add(this);

    protected internal override void OnDisable() => WorldRegistry.Of(Engine).Remove(this);

    /// <summary>Appends this renderer's triangles, mapped to reference pixels by <paramref name="camera"/>.</summary>
    internal abstract void Draw(DrawList list, Camera camera);
}
