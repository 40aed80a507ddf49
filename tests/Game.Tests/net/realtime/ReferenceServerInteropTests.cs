/*
 * Runs the game's client against a real socket.io server in a Node.js child process. The
 * constructor starts the process and reads its port, the test plays one exchange over that
 * address, and Dispose ends the process. The server builds its answers from what it received, so
 * the assertions on them show how the client's packets were read at the other end.
 */
using System.Diagnostics;
using Casino.Net.Realtime;
using Newtonsoft.Json.Linq;

namespace Casino.Tests.Net.Realtime;

/// <summary>
/// The game's client against the reference protocol-3 server (socket.io 2.x on Node.js, in the
/// fixture folder "interop", installed with <c>npm ci --prefix tests/Game.Tests/net/realtime/interop</c>):
/// connect, a server event, a client event as the server read it, and an error acknowledgement.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ReferenceServerInteropTests : IDisposable
{
    private readonly Process _server;
    private readonly Uri _address;

    public ReferenceServerInteropTests()
    {
        var folder = FixtureFolder();
        // Checked before the process starts, so a missing install fails with the command to run
        // and not with a node error.
        Assert.True(Directory.Exists(Path.Combine(folder, "node_modules", "socket.io")),
            $"The reference server is not installed: run \"npm ci --prefix {folder}\".");
        _server = Process.Start(new ProcessStartInfo("node", "server.js")
        {
            WorkingDirectory = folder,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("node did not start");
        // The server's first output line must be its port number. A constructor can't await, so
        // this blocks, for at most 10 seconds; if the process ends without printing, the line is
        // null and the parse throws.
        var port = _server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10)).GetAwaiter().GetResult();
        _address = new Uri($"ws://127.0.0.1:{int.Parse(port!)}/");
    }

    public void Dispose()
    {
        // Closing the input gives the server the chance to exit by itself; after 2 seconds it is
        // killed, so no node process outlives the test.
        _server.StandardInput.Close();
        if (!_server.WaitForExit(2000)) _server.Kill();
        _server.Dispose();
    }

    [Fact]
    public void The_client_connects_receives_an_event_sends_one_in_key_order_and_reads_an_error_acknowledgement()
    {
        var seen = new List<(string Name, JToken Value)>();
        using var events = NotificationRecorder.OfEvents((name, received) => seen.Add((name, received.payload)));
        using var acks = NotificationRecorder.OfAcks((name, ack) => seen.Add((name, ack)));

        using var game = GameHost.WithSocket(_address);
        game.Host.Step(); // the client starts connecting before its first frame
        game.StepWhenArrived(2); // the connection and the greeting
        Assert.True(GameHost.Client.isConnected);
        // The quotes and the non-ASCII letter make the text depend on JSON escaping and UTF-8 in
        // both directions.
        GameHost.Client.ChatSyncEvent("u-1", "room-1", "a \"quote\" ü");
        GameHost.Client.RoomExistsEvent("u-1", "room-1");
        game.StepWhenArrived(2);

        Assert.Equal(["OnEnteredRoom", "OnMessage_SentEvent", "OnRoomExist_ErrorEvent"], seen.Select(s => s.Name));
        Assert.Equal("node-room-1", GameHost.Store.mUserJoinedRoomData.result.room_id);
        // The server returns the event it read as text, so this string comparison also fixes the
        // key order, which a comparison of parsed objects might let pass.
        Assert.Equal("{\"user_id\":\"u-1\",\"room_id\":\"room-1\",\"message\":\"a \\\"quote\\\" ü\"}", GameHost.Store.mChatDataList.result.message_status.text);
        var refusal = (JArray)seen[2].Value;
        Assert.Equal("roomDetails not found!", AckErrorText.FindFirst(refusal, true, ["roomDetails not found!"]).Text);
        Assert.Equal("{\"user_id\":\"u-1\",\"room_id\":\"room-1\"}", refusal[0]["echo"]!.ToString(Newtonsoft.Json.Formatting.None));
        // RoomExistsEvent arms the room check's timer; the error acknowledgement must disarm it
        // just as a normal answer does.
        Assert.False(GameHost.Client.isRoomExistTimerCall);
    }

    private static string FixtureFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Casino.slnx")))
                return Path.Combine(dir.FullName, "tests", "Game.Tests", "net", "realtime", "interop");
        }
        throw new DirectoryNotFoundException("The repository root (Casino.slnx) is not above the test's folder.");
    }
}
