using System.Drawing;
using System.Numerics;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// Walks a canvas's tree in draw order (parent before children, siblings in order), the one order
/// that both drawing and hit testing follow, so the pointer hits what is drawn on top. Inactive
/// objects and nested canvases that draw as their own layer are skipped with their subtrees.
/// </summary>
internal static class UiWalk
{
    public static void Run(Canvas canvas, IUiVisitor visitor)
    {
        var root = canvas.IsRoot;
        Visit(canvas.GameObject, Above(canvas, root), visitor, root, canvas);
    }

    /// <summary>Flips a canvas-space point to reference pixels, y down.</summary>
    public static Vector2 ToReference(Vector2 canvasPoint) => new(canvasPoint.X, RectTransform.ReferenceArea.Height - canvasPoint.Y);

    /// <summary>The state above a canvas: nothing for a root; for a nested layer, its ancestors' matrix and groups (masks do not reach it).</summary>
    private static UiNode Above(Canvas canvas, bool root)
    {
        var parent = canvas.GameObject.Parent;
        if (root || parent is null)
            return new UiNode(Matrix3x2.Identity, RectTransform.ReferenceArea, 1f, true, true, null, parent?.Path ?? "");
        var (alpha, blocks, interactable) = (1f, true, true);
        for (var o = parent; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is CanvasGroup g && g.IsActiveAndEnabled)
                    (alpha, blocks, interactable) = (alpha * g.Alpha, blocks && g.BlocksRaycasts, interactable && g.Interactable);
        var t = parent.Transform;
        var matrix = t is RectTransform r ? r.LocalToCanvas : t.LocalToWorld;
        var rect = t is RectTransform pr ? pr.Rect : default;
        return new UiNode(matrix, rect, alpha, blocks, interactable, null, parent.Path);
    }

    private static void Visit(GameObject go, in UiNode above, IUiVisitor visitor, bool isRootCanvas, Canvas start)
    {
        if (!go.IsAlive || !go.ActiveSelf) return;
        var (alpha, blocks, interactable, masks) = (above.Alpha, above.BlocksRaycasts, above.Interactable, false);
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when nested != start && (!nested.Enabled || nested.OverrideSorting):
                    return; // hidden, or drawn as a layer of its own
                case CanvasGroup g when g.IsActiveAndEnabled:
                    (alpha, blocks, interactable) = (alpha * g.Alpha, blocks && g.BlocksRaycasts, interactable && g.Interactable);
                    break;
                case RectMask m when m.IsActiveAndEnabled:
                    masks = true;
                    break;
            }
        }
        var node = Arrange(go, above, isRootCanvas) with { Alpha = alpha, BlocksRaycasts = blocks, Interactable = interactable };
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled) visitor.Graphic(graphic, node);
        var children = go.Children;
        if (children.Count == 0) return;
        var inner = masks ? node with { Clip = ClipOf(node) } : node;
        if (masks) visitor.EnterClip(inner.Clip!.Value);
        for (var i = 0; i < children.Count; i++) Visit(children[i], inner, visitor, false, start);
        if (masks) visitor.ExitClip();
    }

    private static UiNode Arrange(GameObject go, in UiNode above, bool isRootCanvas)
    {
        if (go.Transform is RectTransform rt)
        {
            var local = rt.Arrange(above.Rect, isRootCanvas, out var rect);
            return above with { ToCanvas = isRootCanvas ? local : local * above.ToCanvas, Rect = rect, Path = rt.PathUnder(above.Path) };
        }
        return above with { ToCanvas = go.Transform.LocalMatrix * above.ToCanvas, Rect = default, Path = go.Path };
    }

    private static RectangleF ClipOf(in UiNode node)
    {
        var r = node.Rect;
        var m = node.ToCanvas;
        var bounds = Rect.Bounds(ToReference(Vector2.Transform(r.Min, m)), ToReference(Vector2.Transform(new Vector2(r.XMax, r.Y), m)),
            ToReference(Vector2.Transform(r.Max, m)), ToReference(Vector2.Transform(new Vector2(r.X, r.YMax), m)));
        var clip = new RectangleF(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        return node.Clip is { } outer ? RectangleF.Intersect(outer, clip) : clip;
    }
}
