/*
 * Checks that the two RTP numbers of the app store come from Game/state.json in the content
 * folder, and that a bad file or value is logged and replaced by a default. The file has to be
 * written before the StoresHost is created, since the test reads the values right after its first
 * frame.
 */
namespace Casino.Tests.Core.State;

[Collection(GameCollection.Name)]
public sealed class StateContentTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly TempFolder _content = new();

    public void Dispose()
    {
        _data.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void The_shipped_content_sets_the_turn_limit_list_size_and_step()
    {
        using var stores = new StoresHost(_data.Path);

        Assert.Equal(5, stores.App.RTP_ListItemCount);
        Assert.Equal(10, stores.App.RTP_Interval);
    }

    /// <summary>
    /// Each value falls back by itself: with -1 and 7 the count becomes 5 while the interval stays
    /// 7. A missing key, a number sent as text and a fraction are refused too, and a file that is
    /// not JSON costs both values.
    /// </summary>
    [Theory]
    [InlineData("{\"RTP_ListItemCount\": 3, \"RTP_Interval\": 7}", 3, 7, null)]
    [InlineData("{\"RTP_ListItemCount\": -1, \"RTP_Interval\": 7}", 5, 7, "RTP_ListItemCount must be a whole number from 0 to 1000; using 5")]
    [InlineData("{\"RTP_ListItemCount\": 4}", 4, 10, "RTP_Interval must be a whole number from 0 to 1000000; using 10")]
    [InlineData("{\"RTP_ListItemCount\": \"4\", \"RTP_Interval\": 2.5}", 5, 10, "RTP_ListItemCount must be a whole number")]
    [InlineData("RTP_ListItemCount = 4", 5, 10, "Game/state.json: not read (not JSON")]
    public void A_bad_value_is_logged_and_falls_back(string file, int count, int interval, string? line)
    {
        Directory.CreateDirectory(_content.File("Game"));
        File.WriteAllText(_content.File("Game/state.json"), file);

        using var stores = new StoresHost(_data.Path, contentFolder: _content.Path);

        Assert.Equal((count, interval), (stores.App.RTP_ListItemCount, stores.App.RTP_Interval));
        // A null line marks the valid case, where the log must not mention the file.
        if (line is null) Assert.DoesNotContain(stores.Host.Logs.Lines, l => l.Text.Contains("state.json"));
        else Assert.Contains(stores.Host.Logs.Lines, l => l.Text.Contains(line));
    }
}
