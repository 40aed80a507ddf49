using Platform.Hosting;
using Platform.Json;
using Platform.Logging;
using Platform.Resources;

namespace Casino.Core.Popups;

/// <summary>
/// The popup index tables and canvas orders from "Game/popups.json". Loading checks every row: a
/// row that cannot be used, or one missing from its list, is logged and gets the plain look of
/// <see cref="PopUpEntry.Fallback"/>, so every index can still open and close; a file that cannot
/// be read gives plain looks throughout.
/// </summary>
public sealed class PopUpTable
{
    public const string FilePath = "Game/popups.json";
    public const int CommonCount = 56;
    public const int GameCount = 19;
    public const int TutorialCount = 2;

    private const int DefaultCommonSortOrder = 500;
    private const int DefaultGameSortOrder = 400;

    public int commonSortOrder;
    public int gameSortOrder;
    public PopUpArt art = new();
    public List<PopUpEntry> common = new();
    public List<PopUpEntry> game = new();
    public List<PopUpEntry> tutorial = new();

    public static PopUpTable Load(Engine engine) =>
        Parse(engine.GetService<ResourceLibrary>().LoadText(FilePath), engine.Log);

    /// <summary>Reads and checks the file's text; null (a file that could not be read) gives the plain looks.</summary>
    public static PopUpTable Parse(string? text, Log log)
    {
        var file = SceneValueFile.Parse(text, FilePath, log, "every popup gets a plain look");
        var table = file.Values is null ? new PopUpTable() : new JsonRecords(log).Read<PopUpTable>(file.Values);
        table.common = Checked(table.common, CommonCount, "common", log);
        table.game = Checked(table.game, GameCount, "game", log);
        table.tutorial = Checked(table.tutorial, TutorialCount, "tutorial", log);
        table.commonSortOrder = SortOrderOr(table.commonSortOrder, DefaultCommonSortOrder, "commonSortOrder", log);
        table.gameSortOrder = SortOrderOr(table.gameSortOrder, DefaultGameSortOrder, "gameSortOrder", log);
        return table;
    }

    private static List<PopUpEntry> Checked(List<PopUpEntry> rows, int count, string list, Log log)
    {
        if (rows.Count != count)
            log.Warning($"<color=red>content/{FilePath}: the {list} list has {rows.Count} rows, not {count}; the missing ones get a plain look</color>");
        var result = new List<PopUpEntry>(count);
        for (var i = 0; i < count; i++)
        {
            var problem = i < rows.Count ? rows[i].Problem(i) : null;
            if (problem is { Length: > 0 })
                log.Warning($"<color=red>content/{FilePath}: {list} popup {i} not used ({problem}); it gets scale 1, alpha 0.5 and both events</color>");
            result.Add(problem is "" ? rows[i] : PopUpEntry.Fallback(i));
        }
        return result;
    }

    private static int SortOrderOr(int value, int fallback, string key, Log log)
    {
        if (value > 0) return value;
        log.Warning($"<color=red>content/{FilePath}: {key} is missing; the popups draw at order {fallback}</color>");
        return fallback;
    }
}
