using Newtonsoft.Json.Linq;
using StandIn.Realtime;

namespace StandIn.Tests.Realtime;

/// <summary>What waits to be sent to one client is bounded: a client that stops reading is dropped, and the others go on.</summary>
public sealed class SendQueueTests
{
    [Fact]
    public async Task A_client_that_stops_reading_is_dropped_with_its_queue_never_past_the_bound()
    {
        await using var scope = await StandInScope.StartAsync();
        var (silent, _) = await RawClient.HandshakeAsync(scope.Server);
        await using var _silent = silent;
        var (reader, _) = await RawClient.HandshakeAsync(scope.Server);
        await using var _reader = reader;
        Wait.Until(() => scope.Server.Realtime.Connections.Count == 2, "both connections");
        var connections = scope.Server.Realtime.Connections.OrderBy(c => c.Number).ToArray();
        var (stalled, reading) = (connections[0], connections[1]);
        var chunk = new JObject { ["text"] = new string('x', 64 * 1024) };
        long highest = 0;

        // 256 MiB at most: far more than the socket's own buffers take before sending waits.
        for (var i = 0; i < 4096 && scope.Server.Realtime.Connections.Contains(stalled); i++)
        {
            stalled.Emit("big", chunk);
            highest = Math.Max(highest, stalled.QueuedBytes);
            if (i % 64 == 0) await Task.Delay(1);
        }

        Wait.Until(() => !scope.Server.Realtime.Connections.Contains(stalled), "the stalled connection to be dropped");
        Assert.InRange(highest, 0, SocketConnection.MaxQueuedBytes);
        Assert.True(scope.Logs.Contains($"Socket connection #{stalled.Number}: the client stopped reading"));
        reading.Emit("still", new JObject { ["here"] = true });
        Assert.StartsWith("42[\"still\"", await reader.ReceiveAsync());
    }
}
