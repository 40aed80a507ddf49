/*
 * Checks that PayTableFile.Read turns paytable text into a usable file, or returns null and logs a
 * single error. The Read helper supplies a label, a grid of three rows and a log kept in memory,
 * and the fault cases each alter one key of the sound table PayTables.FiveColumns. Two further
 * tests work on the theme folders themselves: one reads each theme's reels and paytable together,
 * the other builds a theme from a spoiled copy to see that nothing reaches the scene.
 */
using Casino.Slot;
using Newtonsoft.Json.Linq;
using Platform.Headless;
using Platform.Logging;

namespace Casino.Tests.Slot;

/// <summary>paytable.json is checked when a theme loads: a faulty file is refused with one line naming the file and the fault.</summary>
public sealed class PayTableFileTests
{
    /// <summary>
    /// Only a label for the log line; the tests that pass it supply the text themselves and open no
    /// file at this path.
    /// </summary>
    private const string Source = "Packages/space/paytable.json";

    /// <summary>
    /// The new value is JSON text, so "5" is a number and "\"50\"" a string. Messages count lines
    /// and columns from 0 but rows from 1. The limit of 4 for noOfLinesSelected follows from the
    /// four lines in the base table, so adding a line there changes two of these rows.
    /// </summary>
    public static TheoryData<string, string?, string> Faults => new()
    {
        // key, its new value (null: removed), the fault reported
        { "lines", "[[1,1,1,1,1],[2,2,2,2,4]]", "lines[1] column 4: row 4 lies outside the grid's visible rows 1 to 3" },
        { "lines", "[[1,1,0,1,1]]", "lines[0] column 2: row 0 lies outside the grid's visible rows 1 to 3" },
        { "lines", "[[1,1,1,1]]", "lines[0] must list one row for each of the 5 columns" },
        { "lines", null, "\"lines\" must be a non-empty list of lines" },
        { "noOfLinesSelected", "5", "\"noOfLinesSelected\" must be a whole number from 1 to 4" },
        { "noOfLinesSelected", "0", "\"noOfLinesSelected\" must be a whole number from 1 to 4" },
        { "item16", "[]", "unknown key \"item16\"" },
        { "item1", "[[2, 10], [3, 50]]", "item1[0] must be for the count 5 (highest count first), not 2" },
        { "item1", "[[5, 1], [4, 1], [3, 1], [2, 1], [1, 1]]", "item1 has 5 rows; a 5-column table holds the counts 5 down to 2" },
        { "item2", "[[5, -5]]", "item2[0]: the multiplier -5 must be from 0 to 2000000000" },
        { "item2", "[[5]]", "item2[0] must be a pair of numbers [count, value]" },
        { "WildInSequanceAmount", "{}", "\"WildInSequanceAmount\" must be a list of [count, value] rows" },
        { "autoSpinActive", "[]", "autoSpinActive must hold at least one row" },
        { "autoSpinActive", "[[3, 10], [4, 15]]", "autoSpinActive must list the highest scatter count first" },
        { "autoSpinActive", "[[3, 2.5]]", "autoSpinActive[0] must be a whole scatter count of 1 or more and 0 to 1000 free spins" },
        { "MegaWinLowerLimit", "1000", "MegaWinLowerLimit must be below MegaWinUpperLimit" },
        { "BigWinUpperLimit", "\"50\"", "\"BigWinUpperLimit\" must be a whole number from 0 to 2147483647" },
        { "JackpotCol_Five_InLineCount", "6", "\"JackpotCol_Five_InLineCount\" must be a whole number from 2 to 5" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_file_is_refused_with_the_fault_and_the_file_named(string key, string? value, string fault)
    {
        var json = JObject.Parse(PayTables.FiveColumns);
        // A null removes the key altogether, which is not the same as a JSON null. Assigning a key
        // the table lacks, such as item16, adds it.
        if (value is null) json.Remove(key);
        else json[key] = JToken.Parse(value);

        var (file, log) = Read(json.ToString(), 5);

        Assert.Null(file);
        // The whole list of lines is compared, so a second message for the same fault fails the
        // test too.
        Assert.Equal([$"{Source}: {fault}; the theme is not opened"], log.Lines.Select(l => l.Text));
        Assert.Equal(LogLevel.Error, log.Lines[0].Level);
    }

    [Theory]
    [InlineData(null, "the file is missing")]
    [InlineData("{ \"lines\": ", "not JSON")]
    [InlineData("[]", "expected an object")]
    public void A_missing_or_broken_file_is_refused(string? text, string fault)
    {
        var (file, log) = Read(text, 5);

        Assert.Null(file);
        // Only the start is compared, which leaves whatever follows the fault, such as parser
        // details, unchecked.
        Assert.StartsWith($"{Source}: {fault}", Assert.Single(log.Lines).Text);
    }

    [Fact]
    public void A_five_column_table_does_not_fit_a_three_column_grid()
    {
        var (file, log) = Read(PayTables.FiveColumns, 3);

        Assert.Null(file);
        // Three columns leave only the counts 3 and 2, so two rows is the most a table may have,
        // and item1 is refused for its four.
        Assert.Contains("item1 has 4 rows; a 3-column table holds the counts 3 down to 2", Assert.Single(log.Lines).Text);
    }

    [Fact]
    public void A_sound_file_keeps_its_tables_lines_and_limits()
    {
        var (file, log) = Read(PayTables.FiveColumns, 5);

        Assert.Empty(log.Lines);
        var payTable = file!.NewPayTable();
        // The fraction must survive reading; the row is [2, 150.7], the last of four.
        Assert.Equal(150.7f, payTable.WildInSequanceAmount[3].Y);
        // The text has no item4, and a missing symbol table is read as an empty one rather than
        // null or a fault.
        Assert.Empty(payTable.item4);
        Assert.Equal(40, payTable.item15[2].Y);
        Assert.Equal([1, 2, 3, 2, 1], file.lines[3]);
        Assert.Equal((3, 1000, 50, 50, 10), (file.noOfLinesSelected, file.MegaWinUpperLimit, file.MegaWinLowerLimit, file.BigWinUpperLimit, file.BigWinLowerLimit));
        Assert.Equal((3, 5), (file.JackpotCol_Three_InLineCount, file.JackpotCol_Five_InLineCount));
    }

    /// <summary>
    /// The folders are listed from disk, so a theme added under Packages is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> ThemeFolders => new(
        Directory.GetDirectories(Path.Combine(ContentFolderLocator.Find(), "Packages"))
            .Append(Path.Combine(ContentFolderLocator.Find(), "BuiltIn", "vlm_jackpots_tutorial"))
            .Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(ThemeFolders))]
    public void Every_theme_s_paytable_fits_its_reels(string folder)
    {
        // Single throws when the folder name is found twice or not at all below the content
        // folder.
        var path = Directory.GetDirectories(ContentFolderLocator.Find(), folder, SearchOption.AllDirectories).Single();
        var sink = new MemoryLogSink();
        // The reels are read first because the paytable is checked against their column and row
        // counts. Both reads share one sink, so a complaint about either file fails the test.
        var reels = ReelsFile.Read(File.ReadAllText(Path.Combine(path, ReelsFile.FileName)), folder, new Log(sink))!;

        var file = PayTableFile.Read(File.ReadAllText(Path.Combine(path, PayTableFile.FileName)), folder, reels.columnno, reels.rowno, new Log(sink));

        Assert.Empty(sink.Lines);
        // The fruit bonus needs exactly five played lines of one symbol.
        if (folder == "fruits_on_fire") Assert.Equal(5, file!.noOfLinesSelected);
    }

    [Fact]
    public void A_theme_whose_paytable_names_a_row_outside_the_grid_is_not_opened()
    {
        using var host = new HeadlessHost();
        var folder = host.DataFolder.PathOf("space");
        // The theme is copied into the host's data folder, so that the spoiled paytable never
        // overwrites the content it came from.
        Directory.CreateDirectory(folder);
        var space = Path.Combine(ContentFolderLocator.Find(), "Packages", "space");
        File.Copy(Path.Combine(space, ReelsFile.FileName), Path.Combine(folder, ReelsFile.FileName));
        var json = JObject.Parse(File.ReadAllText(Path.Combine(space, PayTableFile.FileName)));
        json["lines"]![2]![1] = 4;
        File.WriteAllText(Path.Combine(folder, PayTableFile.FileName), json.ToString());

        Assert.Null(SlotThemeBuilder.Build(host.Engine, folder, "SPACE"));

        Assert.True(host.Logs.Contains("Theme \"SPACE\": paytable.json: lines[2] column 1: row 4 lies outside the grid's visible rows 1 to 3; the theme is not opened"));
        // The refusal must come before any object is created, or a half-built theme would be left
        // in the scene.
        Assert.Empty(host.Engine.Scenes.ActiveScene.Roots);
    }

    private static (PayTableFile? File, MemoryLogSink Log) Read(string? text, int columns)
    {
        var sink = new MemoryLogSink();
        return (PayTableFile.Read(text, Source, columns, 3, new Log(sink)), sink);
    }
}
