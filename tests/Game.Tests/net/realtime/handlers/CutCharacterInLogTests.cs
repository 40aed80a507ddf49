using Casino.Core.Scenes;
using Platform.Logging;
using static Casino.Tests.Net.Realtime.Handlers.HandlerStage;

namespace Casino.Tests.Net.Realtime.Handlers;

/// <summary>A server event whose logged text would be clipped inside an emoji: the log file and the game go on.</summary>
[Collection(GameCollection.Name)]
public sealed class CutCharacterInLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cut-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task Emoji_at_the_clip_of_a_logged_event_reach_the_log_file_whole_and_later_lines_follow()
    {
        await using var stage = await StartAsync(GameSceneRegistry.Lobby);
        var path = Path.Combine(_folder, "log.txt");
        using var file = new FileLogSink(path);
        stage.Game.Host.Engine.Log.AddSink(file);

        // Runs of emoji at both parities, so one of the two clips falls inside a pair.
        var emoji = string.Concat(Enumerable.Repeat("\uD83D\uDE00", 300));
        await stage.DeliverAsync("free_spin_taken", $"{{\"result\":{{\"message\":\"{emoji}\"}}}}");
        await stage.DeliverAsync("free_spin_taken", $"{{\"result\":{{\"message\":\"x{emoji}\"}}}}");
        stage.Game.Host.StepSeconds(0.5);
        stage.Game.Host.Engine.Log.Info("after the events");

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Count(l => l.Contains("Socket event \"free_spin_taken\"")));
        Assert.Contains("INFO    after the events", lines);
        Assert.DoesNotContain(lines, l => l.Contains('\uFFFD') || l.Contains("Exception in"));
        Assert.DoesNotContain(stage.Game.Host.Logs.Lines, l => l.Text.Contains("Exception in"));
    }
}
