/*
 * Checks what friends can do with each other while connected: list who is online, end the
 * friendship and call each other into a game. Each test starts from the same state, with Ada
 * befriended by Cy and Bob and Dee a stranger to her. Which of them are online is decided by the
 * clients a test registers. The field _friends works on the server's data folder, so it serves
 * both to set up friendships and to check them afterwards.
 */
using Newtonsoft.Json.Linq;
using StandIn.Friends;
using StandIn.Players;
using StandIn.Tests.Realtime;
using StandIn.Tests.Realtime.Game;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Friends;

/// <summary>The friends online now and the end of a friendship, over the wire.</summary>
public sealed class OnlineFriendEventsTests : IAsyncLifetime
{
    /// <summary>
    /// Cy and Dee are copies of Bob with their own ids and sessions: Cy plays the friend who stays
    /// offline, Dee the online player who is no friend.
    /// </summary>
    private static readonly Player Cy = Bob with { Id = "64f0c0ffee0000000000e5f7", PlayerId = "VLM-0013", SessionId = "sess-cy-33cc", Name = "Cy" };
    private static readonly Player Dee = Bob with { Id = "64f0c0ffee0000000000e5f8", PlayerId = "VLM-0014", SessionId = "sess-dee-44dd", Name = "Dee" };

    private StandInScope _scope = null!;
    private FriendStore _friends = null!;

    /// <summary>
    /// Runs before each test. Each request is accepted before the next is made, so Single() finds
    /// exactly one; the players are seeded first, as clients register under their names later.
    /// </summary>
    public async Task InitializeAsync()
    {
        _scope = await StandInScope.StartAsync();
        Seed(_scope, Ada, Bob, Cy, Dee);
        _friends = FriendStore.OpenIn(_scope.DataFolder, new Platform.Logging.Log());
        foreach (var other in new[] { Cy, Bob })
        {
            _friends.Request(other.Id, Ada.Id);
            _friends.Answer(Ada.Id, other.Id, _friends.Received(Ada.Id).Single().Id, accept: true);
        }
    }

    public async Task DisposeAsync() => await _scope.DisposeAsync();

    private static JObject Ask(Player player, params (string Key, string Value)[] more)
    {
        var payload = new JObject { ["user_id"] = player.Id };
        foreach (var (key, value) in more) payload[key] = value;
        return payload;
    }

    [Fact]
    public async Task The_online_list_holds_the_friends_with_a_live_connection_only()
    {
        await using var ada = await GameClient.RegisterAsync(_scope.Server, Ada);
        await using var bob = await GameClient.RegisterAsync(_scope.Server, Bob);
        // Dee is online without being a friend, and Cy is a friend without being online. A list
        // built from only one of the two conditions would hold one of them as well as Bob.
        await using var dee = await GameClient.RegisterAsync(_scope.Server, Dee);

        await ada.SendAsync(OnlineFriendEvents.OnlineList, Ask(Ada));
        var list = (JArray)(await ada.ExpectAsync(OnlineFriendEvents.OnlineListAnswer))["result"]!["friend_details"]!;

        Assert.Equal([Bob.Id], list.Select(f => (string?)f["details"]!["_id"]));
        Assert.Equal(Bob.Name, (string?)list[0]["details"]!["name"]);
        // Json.NET returns null only for a missing key; a key that holds a JSON null would still
        // give a token and fail here.
        Assert.Null(list[0]["details"]!["session_id"]);
    }

    [Fact]
    public async Task Remove_Friend_ends_the_friendship_once_and_is_answered_by_it()
    {
        // Ada is not connected, so the removal must work while the other side is offline, and it
        // is Bob, who had sent the request, who ends it.
        await using var bob = await GameClient.RegisterAsync(_scope.Server, Bob);

        await bob.SendAsync(OnlineFriendEvents.RemoveFriend, Ask(Bob, ("friend_user_id", Ada.Id)));
        var first = (string?)(await bob.ExpectAsync(OnlineFriendEvents.FriendRemoved))["message"];
        // The repeat is answered on the same event with a different text, so the client learns
        // that there was nothing left to end.
        await bob.SendAsync(OnlineFriendEvents.RemoveFriend, Ask(Bob, ("friend_user_id", Ada.Id)));
        var second = (string?)(await bob.ExpectAsync(OnlineFriendEvents.FriendRemoved))["message"];

        Assert.Equal((OnlineFriendEvents.RemovedText, OnlineFriendEvents.NotFriendsText), (first, second));
        // Seen from Ada's side: Bob is gone from her list, and the friendship with Cy is
        // untouched.
        Assert.Equal([Cy.Id], _friends.Friends(Ada.Id));
    }

    [Theory]
    [InlineData("nobody", true)]
    [InlineData("the friend", false)]
    [InlineData("the sender", false)]
    public async Task A_game_request_from_a_room_reaches_an_online_friend_unless_a_block_parts_them(string blocker, bool relayed)
    {
        // The first id passed to Add is the one who blocks. For "the friend" Ada blocks Bob, for
        // "the sender" Bob blocks Ada, and either direction must stop the request.
        if (blocker != "nobody")
            StandIn.Blocks.BlockStore.OpenIn(_scope.DataFolder, new Platform.Logging.Log()).Add(blocker == "the friend" ? Ada.Id : Bob.Id, blocker == "the friend" ? Bob.Id : Ada.Id);
        await using var ada = await GameClient.RegisterAsync(_scope.Server, Ada);
        await using var bob = await GameClient.RegisterAsync(_scope.Server, Bob);
        // Bob has to be in a room first, since a request from no room gets another answer. The
        // room id returned here is the one Ada must receive.
        var room = await JoinAsync(bob, Bob);

        await bob.SendAsync(OnlineFriendEvents.AddMember, Ask(Bob, ("friend_user_id", Ada.Id), ("slot_id", Slot), ("room_id", room), ("slot_roller", Low)));

        var answer = (string?)(await bob.ExpectAsync(OnlineFriendEvents.AddMemberSent))["message"];
        // Ada is connected in all three cases, yet with a block Bob is told that she is offline,
        // so the answer does not reveal the block.
        Assert.Equal(relayed ? OnlineFriendEvents.RequestSentText : OnlineFriendEvents.FriendOfflineText, answer);
        if (relayed) Assert.Equal(room, (string?)(await ada.ExpectAsync(OnlineFriendEvents.AddMemberReceived))["result"]!["room_id"]);
        else await ada.ExpectNothingAsync(Ada);
    }

    [Fact]
    public async Task A_game_request_from_no_room_is_answered_but_goes_nowhere()
    {
        await using var ada = await GameClient.RegisterAsync(_scope.Server, Ada);
        await using var bob = await GameClient.RegisterAsync(_scope.Server, Bob);

        // Ada is a friend, online and not blocked, so the missing room is the only reason left for
        // the refusal.
        await bob.SendAsync(OnlineFriendEvents.AddMember, Ask(Bob, ("friend_user_id", Ada.Id), ("slot_id", "x"), ("room_id", "x"), ("slot_roller", "LOW LIMIT")));

        Assert.Equal(OnlineFriendEvents.NotInRoomText, (string?)(await bob.ExpectAsync(OnlineFriendEvents.AddMemberSent))["message"]);
        await ada.ExpectNothingAsync(Ada);
    }
}
