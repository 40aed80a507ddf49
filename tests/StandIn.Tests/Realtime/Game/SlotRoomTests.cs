/*
 * Drives the join, room check and leave events of slot rooms against a server started afresh for
 * each test. A test registers clients, sends an event, and reads both the reply to the sender and
 * the notice the rest of the room gets. RegisterAsync keeps the clients in _clients in the order
 * they were opened, which DisposeAsync uses to close them and the five-seat test uses as an index.
 * Notices are read as they fall due, so that a later ExpectNothingAsync is not upset by an
 * earlier, expected one.
 */
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Rest;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Realtime.Game;

/// <summary>Seats in slot rooms over the wire: joins, what the room hears, pools, five seats, leaves.</summary>
public sealed class SlotRoomTests : IAsyncLifetime
{
    private readonly List<GameClient> _clients = new();
    private StandInScope _scope = null!;

    public async Task InitializeAsync()
    {
        _scope = await StandInScope.StartAsync();
        // Ada, Bob and a crowd of four make six players, one more than a room seats.
        Seed(_scope, [Ada, Bob, .. Crowd(4)]);
    }

    public async Task DisposeAsync()
    {
        foreach (var client in _clients) await client.DisposeAsync();
        await _scope.DisposeAsync();
    }

    [Fact]
    public async Task A_join_answers_the_room_from_the_stores_and_a_second_player_is_seated_beside_the_first()
    {
        // Written to the store before anyone joins. The join reply below must show this 7 for the
        // low index, next to 40 and 80 for the two indexes the test leaves alone.
        SettingsStore.Open(_scope.DataFolder).Set("rtpLowIndex", 7);
        var ada = await RegisterAsync(Ada);
        var bob = await RegisterAsync(Bob);

        await ada.SendAsync("gameRequest", Join(Ada));
        var first = await ada.ExpectAsync("user_joined");
        await bob.SendAsync("gameRequest", Join(Bob));
        var second = await bob.ExpectAsync("user_joined");
        var seated = await ada.ExpectAsync("player_joined");

        var room = first["result"]!;
        Assert.Equal("200", (string?)first["status"]);
        Assert.Matches("^[0-9a-f]{24}$", (string?)room["room_id"]);
        // DeepEquals compares the whole object, so an extra property in slot_details fails as
        // surely as a missing one. The room's JSON is passed as the failure message.
        Assert.True(JToken.DeepEquals(new JObject { ["_id"] = Slot, ["slot_name"] = Slot, ["free_spin"] = 0 }, room["slot_details"]), room.ToString());
        Assert.Equal([Ada.Id, "VLM-4821", "Ada", "1"],
            new[] { room["own_details"]!["_id"], room["own_details"]!["user_unique_id"], room["own_details"]!["name"], room["own_details"]!["level_id"]!["level_name"] }
                .Select(v => (string?)v));
        Assert.Equal(12_345_678_901L, (long)room["own_details"]!["available_chips"]!);
        Assert.Empty((JArray)room["other_player_details"]!);
        Assert.Equal((7, 40, 80), ((int)room["rtpLowIndex"]!, (int)room["rtpMediumIndex"]!, (int)room["rtpHighIndex"]!));
        Assert.Equal(("", Low, false), ((string?)room["rtp"], (string?)room["slot_roller"], (bool)room["phase2_time_completed"]!));
        Assert.Empty((JArray)room["freespinDetails"]!);
        Assert.Equal($"xp-{Ada.Id}", (string?)room["current_xp"]!["_id"]);

        Assert.Equal((string?)room["room_id"], (string?)second["result"]!["room_id"]);
        // The list holds the players already seated and leaves out the one who is joining: Ada
        // found it empty, Bob finds only Ada.
        Assert.Equal([Ada.Id], ((JArray)second["result"]!["other_player_details"]!).Select(p => (string?)p["_id"]));
        Assert.Equal(Bob.Id, (string?)second["result"]!["own_details"]!["_id"]);
        Assert.Equal((string?)room["room_id"], (string?)seated["result"]!["room_id"]);
        Assert.Equal((Bob.Id, 500_000L), ((string?)seated["result"]!["user_details"]!["_id"], (long)seated["result"]!["user_details"]!["available_chips"]!));
        // player_joined goes to the players who were there before, so Bob must not hear of his own
        // arrival.
        await bob.ExpectNothingAsync(Bob);
        Assert.DoesNotContain(_scope.Logs.Lines, l => l.Text.Contains("sess-"));
    }

    /// <summary>
    /// Ada sits in the Low pool of Slot. The same slot and roller seats Bob beside her; another
    /// roller, another slot or a tournament gives him a different room. The last case names Ada's
    /// room by its id, so its empty roller does not matter.
    /// </summary>
    [Theory]
    [InlineData("gameRequest", Slot, Low, true)]
    [InlineData("gameRequest", Slot, "HIGH ROLLER", false)]
    [InlineData("gameRequest", "64f0c0ffee00000000005108", Low, false)]
    [InlineData("gameRequestTournament", "", "", false)]
    [InlineData("gameRequestOnAddMember", Slot, "", true)]
    public async Task A_join_seats_beside_a_player_only_in_the_same_pool_or_the_named_room(string eventName, string slot, string rollerOrTournament, bool together)
    {
        var ada = await RegisterAsync(Ada);
        var bob = await RegisterAsync(Bob);
        var adaRoom = await JoinAsync(ada, Ada);

        // The tournament case builds its own slot and tournament id, so the empty strings in its
        // row are not used.
        await bob.SendAsync(eventName, eventName switch
        {
            "gameRequestTournament" => LiveTournamentJoin(Bob),
            "gameRequestOnAddMember" => JoinNamed(Bob, adaRoom, slot),
            _ => Join(Bob, slot, rollerOrTournament),
        });
        var bobRoom = (string?)(await bob.ExpectAsync("user_joined"))["result"]!["room_id"];

        Assert.Equal(together, bobRoom == adaRoom);
        // Ada's notice has to be read before the check that she hears nothing more. When Bob went
        // elsewhere there is no notice, and that check alone proves she was not told.
        if (together) Assert.Equal(Bob.Id, (string?)(await ada.ExpectAsync("player_joined"))["result"]!["user_details"]!["_id"]);
        await ada.ExpectNothingAsync(Ada);
    }

    /// <summary>A join of the first phase-1 target's slot of a silver tournament started now.</summary>
    private JObject LiveTournamentJoin(StandIn.Players.Player player)
    {
        // The tournament is started on the running server but looked up through a second
        // TournamentBook on the same data folder, so the start must be on disk by the time this
        // call returns.
        var id = _scope.Server.StartTournamentNow("silver", 5);
        var slot = StandIn.Tournaments.TournamentBook.Open(_scope.DataFolder, TimeProvider.System, new Platform.Logging.Log()).Find(id)!.Phase1Targets[0].SlotId;
        return JoinTournament(player, id, slot);
    }

    [Fact]
    public async Task A_room_seats_five_the_sixth_join_opens_a_new_room_and_a_named_join_of_the_full_room_is_refused()
    {
        var players = new[] { Ada, Bob }.Concat(Crowd(4)).ToArray();
        var rooms = new List<string>();
        // The joins run one after another, so rooms[i], players[i] and _clients[i] belong to the
        // same player. The first five must share one room and index 5 must get another.
        foreach (var player in players) rooms.Add(await JoinAsync(await RegisterAsync(player), player));

        Assert.Single(rooms.Take(5).Distinct());
        Assert.NotEqual(rooms[0], rooms[5]);

        var sixth = _clients[5];
        // The sixth player already has a seat in rooms[5] when asking for the full rooms[0]. The
        // check after the refusal shows that a failed move does not cost the player the old seat.
        var refusal = await sixth.AckAsync("gameRequestOnAddMember", JoinNamed(players[5], rooms[0]));
        Assert.Equal("Room is not vacant!", (string?)refusal[0]["message"]);
        Assert.Equal(rooms[5], (string?)(await CheckAsync(sixth, players[5], rooms[5]))["result"]!["room_id"]);
    }

    [Fact]
    public async Task A_leave_frees_the_seat_tells_the_room_and_the_last_leave_removes_the_room()
    {
        var ada = await RegisterAsync(Ada);
        var bob = await RegisterAsync(Bob);
        var room = await JoinAsync(ada, Ada);
        await JoinAsync(bob, Bob);
        // Reads the notice of Bob's arrival, so that both are known to be seated before he leaves.
        await ada.ExpectAsync("player_joined");

        await bob.SendAsync("gameLeave", Leave(Bob, room));
        var left = await bob.ExpectAsync("user_left");
        var heard = await ada.ExpectAsync("player_left");

        Assert.Equal(room, (string?)left["result"]!["room_id"]);
        Assert.Equal((room, Bob.Id), ((string?)heard["result"]!["room_id"], (string?)heard["result"]!["user_details"]!["_id"]));
        // Ada still holds the room open, so the check finds the room but not Bob in it. A second
        // leave by Bob is refused with "room not found!" even though the room exists.
        Assert.Equal("User no longer in this room!", (string?)(await bob.AckAsync("roomExists", Check(Bob, room)))[0]["message"]);
        Assert.Equal("room not found!", (string?)(await bob.AckAsync("gameLeave", Leave(Bob, room)))[0]["message"]);

        await ada.SendAsync("gameLeave", Leave(Ada, room));
        await ada.ExpectAsync("user_left");
        // With the last seat empty the room itself is gone, so the same check now gives a
        // different refusal than it gave Bob, and a join by name fails as well.
        Assert.Equal("roomDetails not found!", (string?)(await ada.AckAsync("roomExists", Check(Ada, room)))[0]["message"]);
        Assert.Equal("Room not found!", (string?)(await ada.AckAsync("gameRequestOnAddMember", JoinNamed(Ada, room)))[0]["message"]);
    }

    [Fact]
    public async Task Joining_another_slot_frees_the_old_seat_and_the_old_room_hears_it()
    {
        var ada = await RegisterAsync(Ada);
        var bob = await RegisterAsync(Bob);
        var room = await JoinAsync(ada, Ada);
        await JoinAsync(bob, Bob);
        await ada.ExpectAsync("player_joined");

        // Bob sends no gameLeave. The join alone has to free his old seat and send Ada the same
        // player_left notice that a leave would.
        await bob.SendAsync("gameRequest", Join(Bob, slot: "64f0c0ffee00000000005108"));
        var moved = await bob.ExpectAsync("user_joined");
        var heard = await ada.ExpectAsync("player_left");

        Assert.NotEqual(room, (string?)moved["result"]!["room_id"]);
        // Nobody else is in the new room, which shows that Ada was not carried along with him.
        Assert.Empty((JArray)moved["result"]!["other_player_details"]!);
        Assert.Equal(Bob.Id, (string?)heard["result"]!["user_details"]!["_id"]);
        Assert.Equal("User no longer in this room!", (string?)(await bob.AckAsync("roomExists", Check(Bob, room)))[0]["message"]);
    }

    private async Task<GameClient> RegisterAsync(Player player)
    {
        // The client is recorded straight after it registers, so it is closed even when a later
        // assertion in the test fails.
        var client = await GameClient.RegisterAsync(_scope.Server, player);
        _clients.Add(client);
        return client;
    }

    private static async Task<JObject> CheckAsync(GameClient client, Player player, string room)
    {
        // Expects the check to succeed. Tests that want a refusal use AckAsync instead, because
        // refusals come back in the acknowledgement and not as a user_back event.
        await client.SendAsync("roomExists", Check(player, room));
        return await client.ExpectAsync("user_back");
    }
}
