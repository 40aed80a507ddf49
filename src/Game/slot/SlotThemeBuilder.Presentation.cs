using System.Globalization;
using System.Numerics;
using Casino.Slot.Presentation;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.World;

namespace Casino.Slot;

// What the win presentation draws on a theme: the grid markers the won lines run through, the
// reels' left and right edges, the line colours and the dark overlay behind won symbols.
public static partial class SlotThemeBuilder
{
    private const int OverlaySortingOrder = 3;
    private const float OverlayAlpha = 0.55f;

    /// <summary>The presentation's objects under <paramref name="root"/>; returns the dark overlay, hidden.</summary>
    private static GameObject AddWinPresentation(GameObject root, ReelsFile reels)
    {
        root.AddComponent<LineColors>();
        root.AddChild(nameof(LineAnimation_ColScript)).AddComponent<LineAnimation_ColScript>();
        AddGridMarkers(root, reels);
        return AddOverlay(root, reels);
    }

    /// <summary>
    /// "Obj" + column + row at each visible cell's resting place, in the reel set's space, and the
    /// reels' edges on the line set, where drawn lines start and end.
    /// </summary>
    private static void AddGridMarkers(GameObject root, ReelsFile reels)
    {
        var reelSet = root.FindChild("Reels")!;
        for (var c = 0; c < reels.columnno; c++)
            for (var r = 1; r <= reels.rowno; r++)
            {
                var marker = reelSet.AddChild(LineItem_Col.MarkerPrefix + c.ToString(CultureInfo.InvariantCulture) + r.ToString(CultureInfo.InvariantCulture));
                marker.Transform.LocalPosition = new Vector3(ColumnX(reels, c), reels.verticalGap * (1 - r) - SlotItem.DefaultGapAdjust, 0f);
            }
        var half = reels.columnno * reels.columnSpacing / 2f;
        var edges = root.AddComponent<LineStartEndPointFinder>();
        (edges._startingPoint, edges._endPoint) = (Edge(reelSet, "LineStart", -half), Edge(reelSet, "LineEnd", half));
        foreach (var line in root.GetComponentsInChildren<LineItem_Col>(includeInactive: true).ToArray()) line.GameObject.AddComponent<LineRenderer>().PositionCount = 0;
    }

    private static Platform.Objects.Transform Edge(GameObject reelSet, string name, float x)
    {
        var edge = reelSet.AddChild(name);
        edge.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        return edge.Transform;
    }

    private static float ColumnX(ReelsFile reels, int c) => (c - (reels.columnno - 1) / 2f) * reels.columnSpacing;

    /// <summary>A dark pane over the reel window, between the resting cells and the won cells brought forward.</summary>
    private static GameObject AddOverlay(GameObject root, ReelsFile reels)
    {
        var overlay = root.AddChild("WinningBlackBG");
        overlay.Transform.LocalPosition = new Vector3(0f, WindowCentreY, 0f);
        var renderer = overlay.AddComponent<SpriteRenderer>();
        renderer.Sprite = root.Engine.GetService<ResourceLibrary>().LoadSprite("Sprites/pixel");
        renderer.Color = Color.Black.WithAlpha(OverlayAlpha);
        renderer.SortingOrder = OverlaySortingOrder;
        var pixel = renderer.Sprite is { } s ? s.Size / s.PixelsPerUnit : new Vector2(1, 1);
        overlay.Transform.LocalScale = new Vector3(reels.columnno * reels.columnSpacing / pixel.X, reels.rowno * reels.verticalGap / pixel.Y, 1f);
        overlay.SetActive(false);
        return overlay;
    }
}
