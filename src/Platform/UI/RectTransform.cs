using System.Numerics;
using Platform.Drawing;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// A transform that is a rectangle placed in its parent's rectangle. Layout space is y up: anchor
/// (0,0) is the parent's bottom-left corner and a positive y moves up. The anchors pick a point or
/// region of the parent; <see cref="AnchoredPosition"/> moves the pivot from the anchors' reference
/// point and <see cref="SizeDelta"/> is the size beyond the anchor region. Scale and rotation apply
/// about the pivot. The root canvas always fills the reference area (1920x1080). Rectangles are
/// computed on demand from the values set, so they are current at any point of the frame; layout
/// groups change children's values in the layout phase.
/// </summary>
public class RectTransform : Transform
{
    /// <summary>The reference area in canvas space; the root canvas's rectangle.</summary>
    public static readonly Rect ReferenceArea = new(0, 0, Viewport.ReferenceWidth, Viewport.ReferenceHeight);

    private float _z;
    private string? _path;
    private string? _pathParent;
    private string? _pathName;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>0..1 within the rectangle, (0,0) bottom-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the anchor region (the plain size when both anchors are the same point).</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Fills the parent's rectangle exactly: anchors at the corners, no size beyond them, no offset.</summary>
    public RectTransform StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>The bottom-left corner's offset from the bottom-left anchor; setting it keeps the top-right corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>The top-right corner's offset from the top-right anchor; setting it keeps the bottom-left corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public Rect Rect => Place(ParentRect()).Rect;

    /// <summary>The pivot in the parent's space. Setting it moves <see cref="AnchoredPosition"/> by the difference.</summary>
    public override Vector3 LocalPosition
    {
        get => new(Place(ParentRect()).PivotPosition, _z);
        set
        {
            var current = Place(ParentRect()).PivotPosition;
            AnchoredPosition += new Vector2(value.X, value.Y) - current;
            _z = value.Z;
        }
    }

    public override Matrix3x2 LocalMatrix => LocalMatrixIn(ParentRect());

    /// <summary>From this rectangle's space to canvas space (reference pixels, y up, origin bottom-left).</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            var m = Matrix3x2.Identity;
            for (Transform? t = this; t != null; t = t.Parent)
            {
                m *= t.LocalMatrix;
                if (t is RectTransform { IsRootCanvas: true }) break;
            }
            return m;
        }
    }

    /// <summary>The axis-aligned bounds of this rectangle in canvas space.</summary>
    public Rect CanvasRect
    {
        get
        {
            var m = LocalToCanvas;
            var r = Rect;
            return Rect.Bounds(Vector2.Transform(r.Min, m), Vector2.Transform(new Vector2(r.XMax, r.Y), m),
                Vector2.Transform(r.Max, m), Vector2.Transform(new Vector2(r.X, r.YMax), m));
        }
    }

    /// <summary>A point of this rectangle's space in canvas space.</summary>
    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, LocalToCanvas);

    /// <summary>A canvas-space point in this rectangle's space.</summary>
    public Vector2 FromCanvas(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(LocalToCanvas, out var inverse);
        return Vector2.Transform(canvasPoint, inverse);
    }

    internal bool IsRootCanvas => GameObject.GetComponent<Canvas>() is { IsRoot: true };

    internal Matrix3x2 LocalMatrixIn(Rect parentRect) => Arrange(parentRect, IsRootCanvas, out _);

    /// <summary>The rectangle about the pivot in <paramref name="parentRect"/>, and the matrix to the parent's space.</summary>
    internal Matrix3x2 Arrange(Rect parentRect, bool isRootCanvas, out Rect rect)
    {
        var placement = Place(parentRect, isRootCanvas);
        rect = placement.Rect;
        var at = Matrix3x2.CreateTranslation(placement.PivotPosition);
        if (isRootCanvas) return at;
        var scale = LocalScale;
        var rotation = LocalRotation;
        if (scale.X == 1f && scale.Y == 1f && rotation == 0f) return at;
        return Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * at;
    }

    internal Placement Place(Rect parentRect) => Place(parentRect, IsRootCanvas);

    /// <summary>Where the pivot lies in a parent rectangle, and the rectangle around it. The root canvas fills the reference area.</summary>
    internal Placement Place(Rect parentRect, bool isRootCanvas)
    {
        var anchorMin = isRootCanvas ? Vector2.Zero : AnchorMin;
        var anchorSpan = (isRootCanvas ? Vector2.One : AnchorMax) - anchorMin;
        var pivot = Pivot;
        var anchorSize = parentRect.Size * anchorSpan;
        var size = anchorSize + (isRootCanvas ? Vector2.Zero : SizeDelta);
        var pivotPosition = parentRect.PointAt(anchorMin) + anchorSize * pivot + (isRootCanvas ? Vector2.Zero : AnchoredPosition);
        return new Placement(pivotPosition, new Rect(-pivot * size, size));
    }

    /// <summary>This object's path under <paramref name="parentPath"/>, kept while neither changes (drawing names its sources each frame).</summary>
    internal string PathUnder(string parentPath)
    {
        if (ReferenceEquals(parentPath, _pathParent) && _pathName == Name && _path != null) return _path;
        _pathParent = parentPath;
        _pathName = Name;
        return _path = parentPath.Length == 0 ? Name : parentPath + "/" + Name;
    }

    /// <summary>The parent's rectangle: the reference area for the root canvas, none under a plain transform.</summary>
    internal Rect ParentRect() => IsRootCanvas ? ReferenceArea : Parent is RectTransform parent ? parent.Rect : default;

    /// <summary>Sets the size along <paramref name="axis"/> (0 x, 1 y) keeping the anchors.</summary>
    internal void SetSize(int axis, float size)
    {
        var anchorSize = Axis.Get(ParentRect().Size * (AnchorMax - AnchorMin), axis);
        SizeDelta = Axis.With(SizeDelta, axis, size - anchorSize);
    }

    /// <summary>
    /// Places this rectangle for a layout group: anchored to the parent's top-left corner along
    /// <paramref name="axis"/>, <paramref name="position"/> from the parent's left (x) or top (y) edge.
    /// </summary>
    internal void SetLayoutAxis(int axis, float position, float size)
    {
        var anchor = axis == 0 ? 0f : 1f;
        AnchorMin = Axis.With(AnchorMin, axis, anchor);
        AnchorMax = Axis.With(AnchorMax, axis, anchor);
        SizeDelta = Axis.With(SizeDelta, axis, size);
        var at = axis == 0 ? position + size * Pivot.X : -position - size * (1f - Pivot.Y);
        AnchoredPosition = Axis.With(AnchoredPosition, axis, at);
    }

    /// <summary>A rectangle replacing a plain transform keeps its scale, rotation and depth; it starts at its anchors.</summary>
    internal override void CopyFrom(Transform other)
    {
        LocalScale = other.LocalScale;
        LocalRotation = other.LocalRotation;
        _z = other.LocalPosition.Z;
    }
}

/// <summary>A rectangle's pivot in its parent's space, and the rectangle about its pivot.</summary>
internal readonly record struct Placement(Vector2 PivotPosition, Rect Rect);
