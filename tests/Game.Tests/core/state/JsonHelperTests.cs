/*
 * Checks that JsonHelper carries an array inside an object under the key Items and unwraps it
 * again, and that text of another shape gives an empty array and one log line instead of an
 * exception.
 */
using Casino.Core.State;
using Casino.Social.Records;
using Platform.Logging;

namespace Casino.Tests.Core.State;

public sealed class JsonHelperTests
{
    [Fact]
    public void An_array_travels_in_the_Items_of_its_wrapper()
    {
        BlockedPlayerListData[] players = [new() { id = "a", unique_id = "1" }, new() { id = "b", unique_id = "2" }];

        var json = JsonHelper.ToJson(players);
        var back = JsonHelper.FromJson<BlockedPlayerListData>(json, new Log());

        Assert.Equal("{\"Items\":[{\"id\":\"a\",\"unique_id\":\"1\"},{\"id\":\"b\",\"unique_id\":\"2\"}]}", json);
        Assert.Equal(["a:1", "b:2"], back.Select(p => $"{p.id}:{p.unique_id}"));
        // Line breaks appear only on request; the exact comparison above pins the default form as
        // compact.
        Assert.Contains("\n", JsonHelper.ToJson(players, prettyPrint: true));
    }

    [Fact]
    public void Text_that_is_no_wrapper_is_logged_and_gives_an_empty_array()
    {
        var sink = new MemoryLogSink();

        Assert.Empty(JsonHelper.FromJson<string>("[\"bare\"]", new Log(sink)));
        Assert.Single(sink.Lines);
    }
}
