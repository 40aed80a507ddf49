/*
 * Sends one faulty room event per case and checks the refusal from three sides: the exact
 * acknowledgement, the log, and Ada's seat, which must outlast it. Ada is registered and seated
 * first, so that the cases can name a room that exists; the event then goes out on her connection
 * or on one that never registered. Afterwards Ada asks for her room on her own connection,
 * whichever of the two sent the event.
 */
using Newtonsoft.Json.Linq;
using StandIn.Players;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Realtime.Game;

/// <summary>The room events refuse by acknowledgement, with the texts the client matches, and change nothing.</summary>
public sealed class RoomRefusalTests : IAsyncLifetime
{
    private readonly List<GameClient> _clients = new();
    private StandInScope _scope = null!;

    public async Task InitializeAsync()
    {
        _scope = await StandInScope.StartAsync();
        // Bob is stored but never connects, so the rows that name him use a real player who is not
        // the one registered on the connection.
        Seed(_scope, Ada, Bob);
    }

    public async Task DisposeAsync()
    {
        // Clients are closed first, while the server they are connected to still runs.
        foreach (var client in _clients) await client.DisposeAsync();
        await _scope.DisposeAsync();
    }

    // Ada is registered and seated in {room}, a slot room; "stranger" is a connection that never registered.
    [Theory]
    [InlineData("stranger", "gameRequest", """{"user_id":"{ada}","slot_id":"s1","socket_id":"x","session_id":"{session}","slot_roller":"LOW LIMIT"}""", 401, "User is not connected to the server!")]
    [InlineData("ada", "gameRequest", """{"user_id":"{bob}","slot_id":"s1","socket_id":"x","session_id":"{session}","slot_roller":"LOW LIMIT"}""", 403, "User not found!")]
    [InlineData("ada", "gameRequest", """{"user_id":"{ada}","slot_id":"","socket_id":"x","session_id":"{session}","slot_roller":"LOW LIMIT"}""", 404, "slot not found!")]
    [InlineData("ada", "gameRequest", """{"user_id":"{ada}","slot_id":"s1","socket_id":"x","session_id":"{session}"}""", 400, "Invalid request!")]
    [InlineData("ada", "gameRequest", "\"{ada}\"", 400, "Invalid request!")]
    [InlineData("ada", "gameRequestTournament", """{"session_id":"{session}","socket_id":"x","user_id":"{ada}","slot_id":"s1","tournament_id":"","phase_name":"p"}""", 403, "Please check your elegibility!")]
    [InlineData("ada", "gameRequestOnAddMember", """{"user_id":"{ada}","slot_id":"{slot}","room_id":"0000","slot_roller":"LOW LIMIT"}""", 404, "Room not found!")]
    [InlineData("ada", "gameRequestOnAddMember", """{"user_id":"{ada}","slot_id":"s1","room_id":"{room}","slot_roller":"LOW LIMIT"}""", 404, "slot not found!")]
    [InlineData("stranger", "gameLeave", """{"user_id":"{ada}","room_id":"{room}","slot_id":"{slot}","session_id":"{session}","socket_id":"x"}""", 401, "User is not connected to the server!")]
    [InlineData("ada", "gameLeave", """{"user_id":"{bob}","room_id":"{room}","slot_id":"{slot}","session_id":"{session}","socket_id":"x"}""", 403, "User not found!")]
    [InlineData("ada", "gameLeave", """{"user_id":"{ada}","room_id":"0000","slot_id":"{slot}","session_id":"{session}","socket_id":"x"}""", 404, "room not found!")]
    [InlineData("ada", "gameLeaveTournament", """{"user_id":"{ada}","room_id":"{room}","slot_id":"{slot}","session_id":"{session}","socket_id":"x"}""", 404, "room not found!")]
    [InlineData("stranger", "roomExists", """{"user_id":"{ada}","room_id":"{room}"}""", 401, "User is not connected to the server!")]
    [InlineData("ada", "roomExists", """{"user_id":"{bob}","room_id":"{room}"}""", 403, "User not found!")]
    [InlineData("ada", "roomExists", """{"user_id":"{ada}","room_id":"0000"}""", 404, "roomDetails not found!")]
    [InlineData("ada", "tournamentRoomExists", """{"user_id":"{ada}","room_id":"{room}"}""", 404, "roomDetails not found!")]
    public async Task A_refused_room_event_is_acknowledged_with_its_text_logged_without_the_session_and_the_seat_stays(
        string sender, string eventName, string payload, int status, string message)
    {
        var ada = await RegisterAsync(Ada);
        // Seats her at Slot in an ordinary room. That is why "s1" is refused as the slot of this
        // room, and why the tournament events do not find the room although it exists.
        var room = await JoinAsync(ada, Ada);
        // The stranger sends Ada's real id and session and is still refused with 401: being
        // registered belongs to the connection, not to the payload.
        var client = sender == "stranger" ? await ConnectAsync() : ada;
        // Placeholders are filled in before parsing, so a row may also be a bare JSON text, like
        // the one that holds only Ada's id and is refused as an invalid request.
        var sent = JToken.Parse(payload.Replace("{ada}", Ada.Id).Replace("{bob}", Bob.Id).Replace("{room}", room)
            .Replace("{slot}", Slot).Replace("{session}", Ada.SessionId));

        // The acknowledgement must be the next frame, so an event sent to this client ahead of it
        // would fail the test.
        var answer = await client.AckAsync(eventName, sent);

        // Compares the whole answer: one object with just these two fields, the status being a
        // number. An extra field or a changed letter in the message fails.
        Assert.True(JToken.DeepEquals(new JArray(new JObject { ["status"] = status, ["message"] = message }), answer), answer.ToString());
        Assert.Contains(_scope.Logs.Lines, l => l.Text.Contains($"\"{eventName}\" refused ("));
        // Covers the whole log, registration and joining included; the seeded session ids all
        // start with this prefix.
        Assert.DoesNotContain(_scope.Logs.Lines, l => l.Text.Contains("sess-"));
        // For a seat still held, the room check is answered by a user_back event and not by an
        // acknowledgement, so it is sent without an id. After a refused gameLeave this is the
        // proof that she was not removed.
        await ada.SendAsync("roomExists", Check(Ada, room));
        Assert.Equal(room, (string?)(await ada.ExpectAsync("user_back"))["result"]!["room_id"]);
    }

    private async Task<GameClient> RegisterAsync(Player player)
    {
        var client = await GameClient.RegisterAsync(_scope.Server, player);
        _clients.Add(client);
        return client;
    }

    /// <summary>
    /// Opens a connection without sending adduser, which is all that makes it the stranger.
    /// </summary>
    private async Task<GameClient> ConnectAsync()
    {
        var client = await GameClient.ConnectAsync(_scope.Server);
        _clients.Add(client);
        return client;
    }
}
