/*
 * Turns the text of a theme's paytable.json into a PayTableFile, or into one sentence that says
 * why it was refused. Read deals with missing and unparsable text, then hands the parsed object to
 * Check, which reads each key through small helpers. A helper that meets a bad value throws the
 * exception built by Fault, and Read turns it into the problem text that PayTableFile.Read logs.
 * The accepted tables are looked up by row position during play, so the checks on row order guard
 * the payouts themselves.
 */
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Json;

namespace Casino.Slot;

/// <summary>The checks of paytable.json. The first fault found is the one reported.</summary>
internal static class PayTableFileReader
{
    /// <summary>Above this a multiplier would not survive the trip through a float.</summary>
    private const float MaxMultiplier = 2_000_000_000f;

    /// <summary>
    /// Must match PayTableFile.NewPayTable, which indexes items 0 to 14; key item1 lands at index 0
    /// and item15 at index 14.
    /// </summary>
    private const int SymbolTables = 15;

    /// <summary>
    /// Serves the unknown-key test only. Check reads the keys by literal name, so a new table needs
    /// an entry here and a read there.
    /// </summary>
    private static readonly string[] Tables = ["autoSpinActive", "WildInSequanceAmount", "JackpotInSequenceActive"];

    private static readonly string[] Numbers =
    [
        "noOfLinesSelected", "MegaWinUpperLimit", "MegaWinLowerLimit", "BigWinUpperLimit", "BigWinLowerLimit",
        "JackpotCol_Three_InLineCount", "JackpotCol_Five_InLineCount",
    ];

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below Tables and Numbers, which
    /// would otherwise still be null. Matching is case-sensitive: "Lines" counts as unknown.
    /// </summary>
    private static readonly HashSet<string> Known = new(
        Enumerable.Range(1, SymbolTables).Select(i => $"item{i}").Concat(Tables).Concat(Numbers).Append("lines"), StringComparer.Ordinal);

    public static PayTableFile? Read(string? text, int columnno, int rowno, out string problem)
    {
        // The out parameter needs a value on the success path too; callers tell success by the
        // non-null result.
        problem = "";
        if (text is null) { problem = "the file is missing"; return null; }
        if (!JsonText.TryParseObject(text, out var json, out var error)) { problem = error; return null; }
        try { return Check(json, columnno, rowno); }
        catch (InvalidDataException e) { problem = e.Message; return null; }
    }

    private static PayTableFile Check(JObject json, int columnno, int rowno)
    {
        // The width comes from the caller, not from this JSON. PayTable.Multiplier has cases for 3
        // and 5 columns only, so any other width would pay 0 for every line.
        if (columnno is not (3 or 5)) throw Fault($"a grid of {columnno} columns has no pay rules (3 or 5 columns)");
        if (json.Properties().FirstOrDefault(p => !Known.Contains(p.Name)) is { } unknown) throw Fault($"unknown key \"{unknown.Name}\"");
        var items = Enumerable.Range(1, SymbolTables).Select(i => PayRows(json, $"item{i}", columnno, optional: true)).ToArray();
        // Read ahead of the object below because the line count is the upper limit of
        // noOfLinesSelected.
        var lines = Lines(json, columnno, rowno);
        var file = new PayTableFile
        {
            columnno = columnno,
            items = items,
            autoSpinActive = ScatterRows(json),
            WildInSequanceAmount = PayRows(json, "WildInSequanceAmount", columnno, optional: false),
            JackpotInSequenceActive = PayRows(json, "JackpotInSequenceActive", columnno, optional: false),
            lines = lines,
            noOfLinesSelected = Whole(json, "noOfLinesSelected", 1, lines.Length),
            MegaWinUpperLimit = Whole(json, "MegaWinUpperLimit", 0, int.MaxValue),
            MegaWinLowerLimit = Whole(json, "MegaWinLowerLimit", 0, int.MaxValue),
            BigWinUpperLimit = Whole(json, "BigWinUpperLimit", 0, int.MaxValue),
            BigWinLowerLimit = Whole(json, "BigWinLowerLimit", 0, int.MaxValue),
            JackpotCol_Three_InLineCount = Whole(json, "JackpotCol_Three_InLineCount", 2, 3),
            JackpotCol_Five_InLineCount = Whole(json, "JackpotCol_Five_InLineCount", 2, 5),
        };
        // Equal limits are refused too: 100 and 100 fails, 100 and 101 passes.
        if (file.MegaWinLowerLimit >= file.MegaWinUpperLimit) throw Fault("MegaWinLowerLimit must be below MegaWinUpperLimit");
        if (file.BigWinLowerLimit >= file.BigWinUpperLimit) throw Fault("BigWinLowerLimit must be below BigWinUpperLimit");
        return file;
    }

    /// <summary>Every line names one visible row (1 to rowno) per column.</summary>
    private static int[][] Lines(JObject json, int columnno, int rowno)
    {
        if (json["lines"] is not JArray { Count: > 0 } lines) throw Fault("\"lines\" must be a non-empty list of lines");
        var result = new int[lines.Count][];
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i] is not JArray rows || rows.Count != columnno) throw Fault($"lines[{i}] must list one row for each of the {columnno} columns");
            result[i] = new int[columnno];
            for (var c = 0; c < columnno; c++)
            {
                // Only a JSON integer matches long, so 2.0 or "2" is refused. Rows start at 1, so
                // with rowno 3 the values 1, 2 and 3 pass and 0 fails.
                if (rows[c] is not JValue { Value: long row } || row < 1 || row > rowno)
                    throw Fault($"lines[{i}] column {c}: row {rows[c].ToString(Formatting.None)} lies outside the grid's visible rows 1 to {rowno}");
                result[i][c] = (int)row;
            }
        }
        return result;
    }

    /// <summary>A pay table: row i is for the count columnno − i, so at most columnno − 1 rows (counts down to 2).</summary>
    private static Vector2[] PayRows(JObject json, string key, int columnno, bool optional)
    {
        var rows = Rows(json, key, optional);
        if (rows.Length > columnno - 1) throw Fault($"{key} has {rows.Length} rows; a {columnno}-column table holds the counts {columnno} down to 2");
        for (var i = 0; i < rows.Length; i++)
        {
            // PayTable.Multiplier picks a row by position and never reads x, so a misplaced row
            // would pay for the wrong count. With 5 columns the rows must start 5, 4, 3, 2; a
            // table may stop early, and the counts left out pay 0.
            if (rows[i].X != columnno - i) throw Fault($"{key}[{i}] must be for the count {columnno - i} (highest count first), not {rows[i].X}");
            // Fractions are let through, and the lookup later truncates them: 2.5 pays as 2.
            if (rows[i].Y is < 0 or > MaxMultiplier) throw Fault($"{key}[{i}]: the multiplier {rows[i].Y} must be from 0 to {MaxMultiplier:0}");
        }
        return rows;
    }

    /// <summary>The scatter table: whole (count, free spins) rows, counts falling, at least one row.</summary>
    private static Vector2[] ScatterRows(JObject json)
    {
        var rows = Rows(json, "autoSpinActive", optional: false);
        if (rows.Length == 0) throw Fault("autoSpinActive must hold at least one row");
        for (var i = 0; i < rows.Length; i++)
        {
            var (count, spins) = (rows[i].X, rows[i].Y);
            if (count != MathF.Floor(count) || count < 1 || spins != MathF.Floor(spins) || spins < 0 || spins > 1000)
                throw Fault($"autoSpinActive[{i}] must be a whole scatter count of 1 or more and 0 to 1000 free spins");
            // Strictly falling, so a repeated count is refused as well: 5, 4, 3 passes and 5, 4, 4
            // fails.
            if (i > 0 && count >= rows[i - 1].X) throw Fault("autoSpinActive must list the highest scatter count first");
        }
        return rows;
    }

    private static Vector2[] Rows(JObject json, string key, bool optional)
    {
        // Only an absent key gives the empty table. An explicit JSON null is a token, not a C#
        // null, so it falls through to the fault below.
        if (json[key] is null && optional) return [];
        if (json[key] is not JArray rows) throw Fault($"\"{key}\" must be a list of [count, value] rows");
        return rows.Select((row, i) => Row(row, $"{key}[{i}]")).ToArray();
    }

    private static Vector2 Row(JToken row, string where)
    {
        // The number test comes before the casts because Newtonsoft.Json would also convert a
        // numeric string such as "5" to float.
        if (row is JArray { Count: 2 } pair && pair.All(IsNumber)) return new Vector2((float)pair[0], (float)pair[1]);
        throw Fault($"{where} must be a pair of numbers [count, value]");
    }

    /// <summary>
    /// Newtonsoft.Json can hold NaN in a double, and NaN would pass the range tests in PayRows
    /// because each comparison with it is false.
    /// </summary>
    private static bool IsNumber(JToken t) => t is JValue { Value: long } || (t is JValue { Value: double d } && double.IsFinite(d));

    private static int Whole(JObject json, string key, int min, int max)
    {
        // The range test runs on the long, so the cast to int cannot overflow with the limits
        // passed here.
        if (json[key] is JValue { Value: long v } && v >= min && v <= max) return (int)v;
        throw Fault($"\"{key}\" must be a whole number from {min} to {max}");
    }

    private static InvalidDataException Fault(string message) => new(message);
}
