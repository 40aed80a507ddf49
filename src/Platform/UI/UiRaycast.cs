using System.Drawing;
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Finds the topmost raycast target under a canvas-space point in one canvas: the last one in
/// draw order whose rectangle holds the point, inside every mask above it, under groups that block.
/// </summary>
internal sealed class UiRaycast : IUiVisitor
{
    private Vector2 _point;
    private Vector2 _reference;

    public Graphic? Hit { get; private set; }

    public Graphic? Run(Canvas canvas, Vector2 canvasPoint)
    {
        _point = canvasPoint;
        _reference = UiWalk.ToReference(canvasPoint);
        Hit = null;
        UiWalk.Run(canvas, this);
        return Hit;
    }

    void IUiVisitor.Graphic(Graphic graphic, in UiNode node)
    {
        if (!graphic.RaycastTarget || !node.BlocksRaycasts) return;
        if (node.Clip is { } clip && !Inside(clip, _reference)) return;
        if (!Matrix3x2.Invert(node.ToCanvas, out var inverse)) return;
        if (node.Rect.Contains(Vector2.Transform(_point, inverse))) Hit = graphic;
    }

    void IUiVisitor.EnterClip(RectangleF clip) { }

    void IUiVisitor.ExitClip() { }

    private static bool Inside(RectangleF r, Vector2 p) => p.X >= r.Left && p.X <= r.Right && p.Y >= r.Top && p.Y <= r.Bottom;
}
