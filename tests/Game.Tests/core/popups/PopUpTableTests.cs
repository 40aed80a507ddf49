/*
 * Checks how popup tables are parsed from JSON text: the shipped file must load without a log
 * line, and bad input must be logged and replaced by plain looks instead of failing. Each test
 * passes text through Parse, which pairs the resulting table with a memory log. No game host is
 * started, so the class stays outside the game collection.
 */
using Casino.Core.Popups;
using Platform.Logging;

namespace Casino.Tests.Core.Popups;

public sealed class PopUpTableTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(ContentFolder(), "Game", "popups.json"));

    [Fact]
    public void TheShippedTablesAreReadWithoutAComplaint()
    {
        var (table, log) = Parse(Shipped);
        Assert.Empty(log.Lines);
        Assert.Equal((PopUpTable.CommonCount, PopUpTable.GameCount, PopUpTable.TutorialCount), (table.common.Count, table.game.Count, table.tutorial.Count));
        // Common popups must draw above the game's own when both are open.
        Assert.True(table.commonSortOrder > table.gameSortOrder);
        var message = table.common[GenericContentPanelScript.PopUpIndex];
        Assert.Equal(("GenericContentPanelScript", 1.1f, 1.3f, 0.5f, PopUpHears.Indexed),
            (message.panel, message.WideScreenScale, message.OtherScreenScale, message.alpha, message.Hearing));
        Assert.Equal(PopUpHears.Both, table.common[14].Hearing);
        Assert.Equal((1f, 1f, 0f), (table.common[36].WideScreenScale, table.common[36].OtherScreenScale, table.common[36].alpha));
        Assert.False(table.common[0].fades);
        Assert.Equal("GenericContentGamePanelScript", table.game[GenericContentGamePanelScript.PopUpIndex].panel);
    }

    [Theory]
    [InlineData("\"hears\": \"I\" }", "\"hears\": \"X\" }", "common popup 2 not used (hears \"X\" is not G, I or both)")]
    [InlineData("\"scale\": [1.1, 1.3]", "\"scale\": [1.3]", "common popup 2 not used (scale must be two values above 0)")]
    [InlineData("\"alpha\": 0.5, \"hears\": \"I\" }", "\"alpha\": 1.5, \"hears\": \"I\" }", "common popup 2 not used (alpha must lie between 0 and 1)")]
    [InlineData("{ \"index\": 2,", "{ \"index\": 20,", "common popup 2 not used (its index is 20)")]
    public void ABadRowIsLoggedAndGetsThePlainLook(string good, string bad, string complaint)
    {
        // Cuts out the one line that holds the ComingSoonSc entry, from the newline before it up
        // to the one after, because fragments such as the scale pair can occur in other rows too.
        var at = Shipped.IndexOf("\"ComingSoonSc\"", StringComparison.Ordinal);
        var rowEnd = Shipped.IndexOf('\n', at);
        var rowStart = Shipped.LastIndexOf('\n', at);
        var row = Shipped[rowStart..rowEnd];
        // Without this guard a reformatted file would make the replacement do nothing, and the
        // test would then fail for a misleading reason.
        Assert.Contains(good, row);
        var (table, log) = Parse(Shipped.Replace(row, row.Replace(good, bad)));

        Assert.Contains(log.Lines, l => l.Text.Contains(complaint, StringComparison.Ordinal));
        var fallback = table.common[2];
        // The fallback takes its index from its position, so it is 2 even in the case where the
        // row claimed 20.
        Assert.Equal((1f, 1f, 0.5f, PopUpHears.Both, 2), (fallback.WideScreenScale, fallback.OtherScreenScale, fallback.alpha, fallback.Hearing, fallback.index));
        Assert.Equal(PopUpHears.Indexed, table.common[GenericContentPanelScript.PopUpIndex].Hearing);
    }

    /// <summary>
    /// Missing text, broken JSON and an empty list end alike: full-length lists of plain entries,
    /// with sort orders 500 and 400.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("{ \"common\": [] }")]
    public void AnUnusableFileGivesPlainLooksForEveryIndex(string? text)
    {
        var (table, log) = Parse(text);
        Assert.Contains(log.Lines, l => l.Text.Contains("the common list has 0 rows, not 56", StringComparison.Ordinal));
        Assert.All(table.common.Concat(table.game).Concat(table.tutorial), e => Assert.Equal(PopUpHears.Both, e.Hearing));
        Assert.Equal((PopUpTable.CommonCount, PopUpTable.GameCount, PopUpTable.TutorialCount), (table.common.Count, table.game.Count, table.tutorial.Count));
        Assert.Equal((500, 400), (table.commonSortOrder, table.gameSortOrder));
    }

    private static (PopUpTable, MemoryLogSink) Parse(string? text)
    {
        var sink = new MemoryLogSink();
        return (PopUpTable.Parse(text, new Log(sink)), sink);
    }

    private static string ContentFolder() => Platform.Headless.ContentFolderLocator.Find();
}
