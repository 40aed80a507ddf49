using Platform.Logging;

namespace Casino.Slot;

/// <summary>
/// A theme's reels.json, checked: the grid size, the reel tuning, the cell layout and the six
/// symbol sets. A file that fails a check is refused with one red log line naming the file and
/// the fault, and the theme does not open.
/// </summary>
public sealed class ReelsFile
{
    public const string FileName = "reels.json";

    /// <summary>The set names in the file, in the order of <see cref="Sets"/>.</summary>
    public static readonly string[] SetNames =
    [
        nameof(ColumnManager._SlotItemNormalObj), nameof(ColumnManager._SlotItemDuringFreeSpinObj),
        nameof(ColumnManager._SlotItemFreeSpinObj), nameof(ColumnManager._SlotItemHugeWinObj),
        nameof(ColumnManager._SlotItemJackpotObj), nameof(ColumnManager._SlotItemFruitsBonusObj),
    ];

    /// <summary>Reels (3 or 5), visible rows, and cells per reel (at least rowno + 1).</summary>
    public required int columnno { get; init; }
    public required int rowno { get; init; }
    public required int noOfItemsInAColumn { get; init; }

    public required float spinSpeed { get; init; }
    public required float verticalGap { get; init; }
    public required float timeOfSpin { get; init; }

    /// <summary>Distance between neighbouring columns, in theme units.</summary>
    public required float columnSpacing { get; init; }

    /// <summary>Height of a symbol picture on a cell, in theme units.</summary>
    public required float symbolSize { get; init; }

    /// <summary>The six sets, in the order of <see cref="SetNames"/>; none is empty.</summary>
    public required IReadOnlyList<ReelsEntry>[] Sets { get; init; }

    /// <summary>
    /// Reads the text of a reels.json; null, with a log line naming <paramref name="source"/>, when
    /// the text is missing or fails a check.
    /// </summary>
    public static ReelsFile? Read(string? text, string source, Log log)
    {
        if (ReelsFileReader.Read(text, out var problem) is { } file) return file;
        log.Error($"<color=red>{source}: {problem}; the theme is not opened</color>");
        return null;
    }
}

/// <summary>One entry of a symbol set in reels.json: the symbol id, its picture's name in Sprites/ and its type.</summary>
public sealed record ReelsEntry(int animationIndex, string sprite, SlotItemType itemType);
