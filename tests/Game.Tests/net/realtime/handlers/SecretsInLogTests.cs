/*
 * Calls each client operation that carries the session id, waits until the server has received its
 * event, and then searches the game's log for the ids. The Sends table links each event name to
 * its call, and the theory runs one name at a time. Both halves matter: the payload must hold the
 * real session id, while no log line may contain it or the socket id.
 */
using Casino.Core.Scenes;
using Casino.Net.Realtime;
using VLM.SocketIO;
using static Casino.Tests.Net.Realtime.Handlers.HandlerStage;

namespace Casino.Tests.Net.Realtime.Handlers;

/// <summary>The registration and the room sends carry the session and socket ids to the server, and no log line shows them.</summary>
[Collection(GameCollection.Name)]
public sealed class SecretsInLogTests
{
    /// <summary>
    /// The key is both the event awaited on the server and the text looked for in the log, so it
    /// must match what the call emits.
    /// </summary>
    private static readonly Dictionary<string, Action<SocketHandler>> Sends = new()
    {
        ["adduser"] = _ => SocketEventsHandler.instance!.AddUser(),
        ["gameRequest"] = c => c.JoinRandomRoom(UserId, "slot-1", SocketId, SessionId, "LOW LIMIT"),
        ["gameRequestTournament"] = c => c.JoinTournamentRoom(SessionId, SocketId, UserId, "slot-1", "tour-1", "phase1"),
        ["gameLeave"] = c => c.LeaveRoom(UserId, RoomId, "slot-1", SocketId, SessionId),
        ["gameLeaveTournament"] = c => c.LeaveTournamentRoom(UserId, RoomId, "slot-1", SocketId, SessionId),
        ["gameSync"] = c => c.CallGameSync(SessionId, UserId, "slot-1", SocketId, "loss", 0, 500, 0, 0, "xp-1", "false"),
        ["gameSyncTournament"] = c => c.CallTournamentGameSync(SessionId, UserId, "slot-1", SocketId, "win", 900, 0, 0, 0, "tour-1", "", "phase1", "xp-1", "false"),
    };

    [Theory]
    [InlineData("adduser")]
    [InlineData("gameRequest")]
    [InlineData("gameRequestTournament")]
    [InlineData("gameLeave")]
    [InlineData("gameLeaveTournament")]
    [InlineData("gameSync")]
    [InlineData("gameSyncTournament")]
    public async Task A_send_carries_its_secrets_to_the_server_and_keeps_them_out_of_the_log(string ev)
    {
        await using var stage = await StartAsync(GameSceneRegistry.Lobby);

        Sends[ev](Client);

        var sent = stage.Server.WaitFor(ev);
        Assert.Equal(SessionId, sent.Payload["session_id"]?.ToString());
        var shown = stage.Game.Host.Logs.Lines.Select(l => l.Text).ToList();
        // Proves that the send was logged at all; with an empty log the next check would pass
        // without testing anything. The line may name the event or start with "User Being Added".
        Assert.Contains(shown, l => l.Contains(ev, StringComparison.Ordinal) || l.StartsWith("User Being Added", StringComparison.Ordinal));
        Assert.DoesNotContain(shown, l => l.Contains(SessionId, StringComparison.Ordinal) || l.Contains(SocketId, StringComparison.Ordinal));
    }
}
