using System.Globalization;
using System.Numerics;
using Casino.Core.State;
using Casino.Login;
using Casino.Slot.Hud;
using Casino.Slot.Presentation;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI.Widgets;
using Platform.World;

namespace Casino.Slot;

// Drawing a won line through the grid markers "Obj<column><row>", and highlighting its cells with
// their pictures copied into the pay-icon strip.
public sealed partial class LineItem_Col
{
    public const string MarkerPrefix = "Obj";
    private const int LineSortingOrder = 5;
    /// <summary>Thick enough to read on a phone-sized window over busy symbols.</summary>
    private const float LineWidth = 0.1f;
    private const int FrontSortingOrder = 4;
    private const int RestingSortingOrder = 2;

    /// <summary>The grid markers the line is drawn through.</summary>
    public List<GameObject> LineDrawerObj_List = new();

    /// <summary>The drawn line.</summary>
    public LineRenderer? line;

    /// <summary>The line's number, written in its object's name after the five-character prefix ("Line 7" → 7); 0 when there is none.</summary>
    public int LineNumber =>
        Name.Length > 5 && int.TryParse(Name[5..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;

    /// <summary>The line's renderer (the theme gives each line one): thin, above the reel frame, drawn once it has points.</summary>
    protected override void Start()
    {
        if (GameObject.GetComponent<LineRenderer>() is not { } drawn) return;
        line = drawn;
        if (SlotManager.instance?.lineMaterial is { } material) line.Material = material;
        (line.StartWidth, line.EndWidth, line.SortingOrder, line.PositionCount) = (LineWidth, LineWidth, LineSortingOrder, 0);
    }

    /// <summary>Draws the line through its markers in colour <paramref name="lineColorNumber"/>.</summary>
    public void TriggerLineObjectFunction(int lineColorNumber)
    {
        DrawLineBetweenTwoObjects();
        LineBetweenTwoObject(lineColorNumber);
    }

    /// <summary>The markers of the line's cells, column by column.</summary>
    public void DrawLineBetweenTwoObjects()
    {
        LineDrawerObj_List.Clear();
        for (var c = 0; c < rowIndex.Length; c++)
            if (Engine.Find(MarkerPrefix + c.ToString(CultureInfo.InvariantCulture) + rowIndex[c].ToString(CultureInfo.InvariantCulture)) is { } marker)
                LineDrawerObj_List.Add(marker);
    }

    /// <summary>The line from the left edge of the reels through the markers to the right edge, in the line's colour.</summary>
    public void LineBetweenTwoObject(int color)
    {
        if (line is null || LineDrawerObj_List.Count == 0) return;
        var edges = GameObject.Parent?.GetComponent<LineStartEndPointFinder>();
        var first = LineDrawerObj_List[0].Transform.Position;
        var last = LineDrawerObj_List[^1].Transform.Position;
        var points = new List<Vector3> { first with { X = edges?.StartX ?? first.X } };
        points.AddRange(LineDrawerObj_List.Select(m => m.Transform.Position));
        points.Add(last with { X = edges?.EndX ?? last.X });
        line.SetPositions(points.ToArray());
        var tint = LineColors.Of(color);
        (line.StartColor, line.EndColor) = (tint, tint);
        line.Enabled = true;
    }

    /// <summary>Brings the won cells forward, copies their pictures into the pay icons and starts their highlight.</summary>
    public void ShowSlotItemAnimation()
    {
        var icons = PayIcons();
        var themeStrips = ThemePayoutInfoIcons.Present().ToArray();
        var symbol = lineSlotItems[0]?.animationIndex ?? 0;
        var cells = HighlightedCells();
        for (var i = 0; i < cells; i++)
        {
            if (lineSlotItems[i] is not { } cell || !cell.Exists()) continue;
            cell.spriteRenderer.SortingOrder = FrontSortingOrder;
            foreach (var strip in icons)
                if (i < strip.Length && strip[i] is { IsAlive: true } icon)
                {
                    icon.SetActive(true);
                    if (icon.GetComponent<Image>() is { } picture) picture.Sprite = cell.spriteRenderer.Sprite;
                }
            foreach (var strip in themeStrips) strip.ShowIcon(i, cell.spriteRenderer.Sprite);
            cell.myEffectScript?.Highlight(symbol);
        }
    }

    /// <summary>Hides the pay icons, sends the cells back and ends their highlight.</summary>
    public void StopSlotitemAnimation()
    {
        foreach (var strip in PayIcons())
            foreach (var icon in strip)
                if (icon is { IsAlive: true }) icon.SetActive(false);
        foreach (var strip in ThemePayoutInfoIcons.Present()) strip.HideIcons();
        var symbol = lineSlotItems[0]?.animationIndex ?? 0;
        for (var i = 0; i < HighlightedCells(); i++)
        {
            if (lineSlotItems[i] is not { } cell || !cell.Exists()) continue;
            cell.spriteRenderer.SortingOrder = RestingSortingOrder;
            cell.myEffectScript?.UnHighlight(symbol);
        }
    }

    /// <summary>A jackpot hit highlights every column of the line; otherwise the matched run.</summary>
    private int HighlightedCells() =>
        Math.Min(SlotManager.instance is { IsJackpotHit: true } ? rowIndex.Length : NoOfItemMatched(), rowIndex.Length);

    private static GameObject[][] PayIcons()
    {
        if (AppSpecficData.instance?.IsSignedIn() != true)
            return TutorialManagerScript.instance is { } tutorial ? [tutorial.DefaultView_PayIcons] : [];
        if (GameOperationUIManager_Script.instance is not { } hud) return [];
        // A theme with its own strip shows it in place of the expanded layout's icons.
        return ThemePayoutInfoIcons.Present().Any() ? [hud.DefaultView_PayIcons] : [hud.DefaultView_PayIcons, hud.ExpandedView_PayIcons];
    }
}
