using System.Numerics;
using Platform.Logging;
using Platform.Objects;

namespace Casino.Slot;

/// <summary>
/// A theme's paytable.json, checked: the symbol tables item1 to item15, the scatter, wild and
/// jackpot tables, the paylines (one row per column, each within the visible rows), the played line
/// count, the win-class limits and the jackpot-line match counts. A file that fails a check is
/// refused with one red log line naming the file and the fault, and the theme does not open.
/// </summary>
public sealed class PayTableFile
{
    public const string FileName = "paytable.json";

    /// <summary>The tables of symbols 0 to 14 (item1 to item15).</summary>
    public required Vector2[][] items { get; init; }
    public required Vector2[] autoSpinActive { get; init; }
    public required Vector2[] WildInSequanceAmount { get; init; }
    public required Vector2[] JackpotInSequenceActive { get; init; }

    /// <summary>Every payline of the theme: the row of its cell in each column.</summary>
    public required int[][] lines { get; init; }
    public required int noOfLinesSelected { get; init; }
    public required int MegaWinUpperLimit { get; init; }
    public required int MegaWinLowerLimit { get; init; }
    public required int BigWinUpperLimit { get; init; }
    public required int BigWinLowerLimit { get; init; }
    public required int JackpotCol_Three_InLineCount { get; init; }
    public required int JackpotCol_Five_InLineCount { get; init; }

    /// <summary>The grid width the file was checked against.</summary>
    public required int columnno { get; init; }

    /// <summary>
    /// Reads the text of a paytable.json for a grid of <paramref name="columnno"/> columns and
    /// <paramref name="rowno"/> visible rows; null, with a log line naming <paramref name="source"/>,
    /// when the text is missing or fails a check.
    /// </summary>
    public static PayTableFile? Read(string? text, string source, int columnno, int rowno, Log log)
    {
        if (PayTableFileReader.Read(text, columnno, rowno, out var problem) is { } file) return file;
        log.Error($"<color=red>{source}: {problem}; the theme is not opened</color>");
        return null;
    }

    /// <summary>
    /// Adds the theme's <see cref="PayTable"/> and <see cref="LineManager_Col"/> to <paramref name="root"/>,
    /// with one child object per line ("Line 1", "Line 2", …) carrying its <see cref="LineItem_Col"/>.
    /// </summary>
    public (PayTable payTable, LineManager_Col lineManager) Build(GameObject root)
    {
        var payTable = root.AddComponent(NewPayTable());
        var lineManager = NewLineManager();
        lineManager.lineItemColScripts = lines
            .Select((rows, i) => root.Engine.CreateObject($"Line {i + 1}", root).AddComponent(new LineItem_Col(rows)))
            .ToArray();
        return (payTable, root.AddComponent(lineManager));
    }

    /// <summary>Gives the slot screen the theme's played line count and jackpot-line match counts.</summary>
    public void ApplyTo(SlotManager slot)
    {
        slot.noOfLinesSelected = noOfLinesSelected;
        slot.JackpotCol_Three_InLineCount = JackpotCol_Three_InLineCount;
        slot.JackpotCol_Five_InLineCount = JackpotCol_Five_InLineCount;
    }

    /// <summary>A paytable component holding this file's tables (not yet on an object).</summary>
    public PayTable NewPayTable() => new()
    {
        columnno = columnno,
        item1 = items[0], item2 = items[1], item3 = items[2], item4 = items[3], item5 = items[4],
        item6 = items[5], item7 = items[6], item8 = items[7], item9 = items[8], item10 = items[9],
        item11 = items[10], item12 = items[11], item13 = items[12], item14 = items[13], item15 = items[14],
        autoSpinActive = autoSpinActive,
        WildInSequanceAmount = WildInSequanceAmount,
        JackpotInSequenceActive = JackpotInSequenceActive,
    };

    /// <summary>A line set holding this file's class limits and its lines, none of them on an object yet.</summary>
    public LineManager_Col NewLineManager() => new()
    {
        MegaWinUpperLimit = MegaWinUpperLimit,
        MegaWinLowerLimit = MegaWinLowerLimit,
        BigWinUpperLimit = BigWinUpperLimit,
        BigWinLowerLimit = BigWinLowerLimit,
        lineItemColScripts = lines.Select(rows => new LineItem_Col(rows)).ToArray(),
    };
}
