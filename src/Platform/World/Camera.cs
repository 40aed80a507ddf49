using System.Numerics;
using Platform.Drawing;
using Platform.Objects;

namespace Platform.World;

/// <summary>
/// An orthographic camera at its object's world position, looking along +z (higher z is farther).
/// It shows <see cref="OrthographicSize"/> world units above and below its centre across the
/// 1080 reference pixels of the screen; the camera's rotation and scale are not used.
/// <para>Screen points are reference pixels with the origin at the bottom-left and y up, as the
/// game's touch code expects: a draw-list point (x, y) is the screen point (x, 1080 − y). Screen z
/// is the distance in front of the camera.</para>
/// While enabled on an active object it is a layer of the host's <see cref="DrawSystem"/> with
/// <see cref="Depth"/> as its sort order, and draws the registered renderers on its
/// <see cref="CullingMask"/> in draw order.
/// </summary>
public sealed class Camera : Behaviour, IDrawLayer
{
    /// <summary>The tag that makes a camera <see cref="WorldRegistry.MainCamera"/>.</summary>
    public const string MainCameraTag = "MainCamera";

    private float _orthographicSize = 5f;

    /// <summary>Half the view height in world units; above 0.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _orthographicSize = value;
        }
    }

    /// <summary>Cameras of lower depth draw first (behind).</summary>
    public int Depth { get; set; }

    /// <summary>One bit per renderer <see cref="Renderer.Layer"/>; all layers by default.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Reference pixels per world unit.</summary>
    public float PixelsPerUnit => Viewport.ReferenceHeight / (2f * _orthographicSize);

    int IDrawLayer.SortOrder => Depth;

    bool IDrawLayer.IsVisible => this.Exists() && IsActiveAndEnabled;

    /// <summary>The screen point (bottom-left origin, y up) of a world point; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var eye = Transform.Position;
        return new Vector3(
            Viewport.ReferenceWidth / 2f + (world.X - eye.X) * PixelsPerUnit,
            Viewport.ReferenceHeight / 2f + (world.Y - eye.Y) * PixelsPerUnit,
            world.Z - eye.Z);
    }

    /// <summary>The world point under a screen point (bottom-left origin, y up), <c>screen.Z</c> in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var eye = Transform.Position;
        return new Vector3(
            eye.X + (screen.X - Viewport.ReferenceWidth / 2f) / PixelsPerUnit,
            eye.Y + (screen.Y - Viewport.ReferenceHeight / 2f) / PixelsPerUnit,
            eye.Z + screen.Z);
    }

    /// <summary>Draws this camera's renderers; called by the draw system.</summary>
    public void Draw(DrawList list)
    {
        var renderers = WorldRegistry.Of(Engine).InDrawOrder();
        for (var i = 0; i < renderers.Count; i++)
            if ((CullingMask & (1 << renderers[i].Layer)) != 0) renderers[i].Draw(list, this);
    }

    /// <summary>A world point in draw-list pixels (y down).</summary>
    internal Vector2 WorldToReference(Vector2 world)
    {
        var screen = WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(screen.X, Viewport.ReferenceHeight - screen.Y);
    }

    /// <summary>World to draw-list pixels as one matrix (the same mapping as <see cref="WorldToReference"/>).</summary>
    internal Matrix3x2 WorldToReferenceMatrix
    {
        get
        {
            var eye = Transform.Position;
            var ppu = PixelsPerUnit;
            return new Matrix3x2(ppu, 0, 0, -ppu,
                Viewport.ReferenceWidth / 2f - eye.X * ppu,
                Viewport.ReferenceHeight / 2f + eye.Y * ppu);
        }
    }

    protected internal override void OnEnable()
    {
        WorldRegistry.Of(Engine).Add(this);
        Engine.GetService<DrawSystem>().Add(this);
    }

    protected internal override void OnDisable()
    {
        WorldRegistry.Of(Engine).Remove(this);
        Engine.GetService<DrawSystem>().Remove(this);
    }
}
