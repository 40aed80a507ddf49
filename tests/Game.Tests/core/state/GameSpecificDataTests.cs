/*
 * Checks how the game store downloads its profanity list at start-up, tests text against it and
 * sets the bet roller. Creating a StoresHost over a temporary folder starts the download, and the
 * download tests then step the host until the words or a log line appear. The stores are reached
 * through static instances, so the class joins a test collection, whose classes xUnit does not run
 * side by side.
 */
using Casino.Core.State;
using static Casino.Core.State.GameSpecificData;

namespace Casino.Tests.Core.State;

[Collection(GameCollection.Name)]
public sealed class GameSpecificDataTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_word_list_is_downloaded_once_from_the_settings_address_and_drives_the_profanity_test()
    {
        // Each CR and each LF ends an entry by itself, so this body gives five: "Bad Word", an
        // empty one between \r and \n, "foo", and two empty ones after it.
        using var server = new WordListServer(200, "Bad Word\r\nfoo\n\n");
        using var stores = new StoresHost(_data.Path, server.Url);
        var game = stores.Game;
        Assert.Equal(server.Url, game.ProfaneWordURL);

        stores.Host.StepUntil("the word list", () => game.selectedWordList.availableWords.Count > 0);
        // The extra second gives a repeated download time to show up in the request count.
        stores.Host.StepSeconds(1);

        Assert.Equal(["Bad Word", "", "foo", "", ""], game.selectedWordList.availableWords);
        Assert.Equal(1, server.Requests);
        // Text is matched word by word, ignoring case, and the entry "Bad Word" matches with its
        // space removed. So "bad word" is looked up as "bad" and "word" and finds nothing, and the
        // gap in "a  b" must not match the empty entries.
        Assert.True(game.CheckProfinityWordPresent("this is BADWORD"));
        Assert.True(game.CheckProfinityWordPresent("FOO"));
        Assert.False(game.CheckProfinityWordPresent("foo!"));
        Assert.False(game.CheckProfinityWordPresent("a  b"));
        Assert.False(game.CheckProfinityWordPresent("bad word"));
    }

    [Theory]
    [InlineData(404, "no such list", "HTTP 404 Not Found: no such list")]
    [InlineData(200, "", "[Error] Could not find list or list contains no words")]
    public void A_failed_or_empty_download_is_logged_and_leaves_the_list_empty(int status, string body, string line)
    {
        using var server = new WordListServer(status, body);
        using var stores = new StoresHost(_data.Path, server.Url);

        stores.Host.StepUntil("the failure line", () => stores.Host.Logs.Lines.Any(l => l.Text == line),
            observe: () => string.Join(" | ", stores.Host.Logs.Lines.Select(l => l.Text)));
        stores.Host.StepSeconds(1);

        Assert.Empty(stores.Game.selectedWordList.availableWords);
        Assert.False(stores.Game.CheckProfinityWordPresent("foo"));
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void An_unreachable_list_is_logged_with_the_error_text()
    {
        using var stores = new StoresHost(_data.Path);

        // Without an answer there is no body, so the line stops after the separator that precedes
        // the body in the 404 case.
        stores.Host.StepUntil("the failure line", () => stores.Host.Logs.Lines.Any(l => l.Text.EndsWith(": ", StringComparison.Ordinal)));

        Assert.Empty(stores.Game.selectedWordList.availableWords);
    }

    [Theory]
    [InlineData(GameBetRollerType_Enum.lowRoll, "LOW LIMIT")]
    [InlineData(GameBetRollerType_Enum.mediumRoll, "HIGH LIMIT")]
    [InlineData(GameBetRollerType_Enum.highRoll, "HIGH ROLLER")]
    public void The_roller_and_its_text_are_set_together(GameBetRollerType_Enum roller, string text)
    {
        using var stores = new StoresHost(_data.Path);
        Assert.Equal("", stores.Game.slot_roller_Game);
        Assert.Equal(GetSlotPlayType_Enum.normalPlay, stores.Game.mGetSlotPlayType_Enum);

        stores.Game.SetGameBetRoller(roller);

        Assert.Equal(roller, stores.Game.mGameBetRollerType_Enum);
        Assert.Equal(text, stores.Game.slot_roller_Game);
    }
}
