/*
 * Plays friend requests through the socket events of a live server and checks the outcome in a
 * FriendStore opened on the same data folder. Ask builds the common payload, Invite and Answer add
 * the fields of their events, and OpenRequest fetches the request id that an answer must name.
 * Successful steps are awaited as named events, while refusals are read from the acknowledgement
 * of the call. Where the wire is not the point, the tests put friendships into the store directly.
 */
using Newtonsoft.Json.Linq;
using StandIn.Friends;
using StandIn.Players;
using StandIn.Tests.Realtime;
using StandIn.Tests.Realtime.Game;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Friends;

/// <summary>Friend requests by Player-ID, their answers and the lists, over the wire between two registered players.</summary>
public sealed class FriendEventsTests : IAsyncLifetime
{
    /// <summary>
    /// Copies Bob and replaces the ids, the session and the name so that the two do not collide.
    /// The differing chips let the list test tell whose record it sees.
    /// </summary>
    private static readonly Player Cy = Bob with { Id = "64f0c0ffee0000000000e5f6", PlayerId = "VLM-0003", SessionId = "sess-cy-22bb", Name = "Cy", AvailableChips = 1_500_000 };

    private StandInScope _scope = null!;

    /// <summary>
    /// xUnit creates a new instance of the class and runs this before each test, so requests made
    /// in one test are not met in another. The players have to be seeded before a client can
    /// register as one of them.
    /// </summary>
    public async Task InitializeAsync()
    {
        _scope = await StandInScope.StartAsync();
        Seed(_scope, Ada, Bob, Cy);
    }

    public async Task DisposeAsync() => await _scope.DisposeAsync();

    /// <summary>
    /// Starts with the player's own user_id; a pair with the same key in the extra values would
    /// overwrite it.
    /// </summary>
    private static JObject Ask(Player player, params (string Key, string Value)[] more)
    {
        var payload = new JObject { ["user_id"] = player.Id };
        foreach (var (key, value) in more) payload[key] = value;
        return payload;
    }

    /// <summary>
    /// Here friend_user_id carries the Player-ID as typed, such as VLM-0002, whereas Answer puts
    /// the internal id under the same key.
    /// </summary>
    private static JObject Invite(Player from, string typed) => Ask(from, ("friend_user_id", typed));

    /// <summary>
    /// The lookup neither trims nor ignores case: Bob's Player-ID with spaces around it or in lower
    /// case finds nobody, just like an empty text or the player's own ID.
    /// </summary>
    [Theory]
    [InlineData(" VLM-0002 ")]
    [InlineData("vlm-0002")]
    [InlineData("")]
    [InlineData("VLM-4821")]   // oneself
    public async Task A_Player_ID_that_names_no_other_player_exactly_is_refused_as_not_found(string typed)
    {
        await using var ada = await GameClient.RegisterAsync(_scope.Server, Ada);

        var ack = await ada.AckAsync(FriendEvents.CustomInvite, Invite(Ada, typed));

        Assert.Equal(FriendEvents.FriendNotFoundText, (string?)ack[0]!["message"]);
        // Opened anew on the server's data folder, so it shows what was stored; the near misses of
        // Bob's ID must not have left a request with him.
        Assert.Empty(FriendStore.OpenIn(_scope.DataFolder, new Platform.Logging.Log()).Received(Bob.Id));
    }

    [Fact]
    public async Task A_request_reaches_the_receiver_and_its_repeats_are_answered_by_their_state()
    {
        await using var ada = await GameClient.RegisterAsync(_scope.Server, Ada);
        await using var bob = await GameClient.RegisterAsync(_scope.Server, Bob);

        await ada.SendAsync(FriendEvents.CustomInvite, Invite(Ada, Bob.PlayerId));
        var sent = await ada.ExpectAsync(FriendEvents.RequestSent);
        Assert.Equal(("Friend request sent", Bob.Id), ((string?)sent["message"], (string?)sent["result"]!["friend_details"]!["_id"]));
        var received = await bob.ExpectAsync(FriendEvents.RequestReceived);
        Assert.Equal(Ada.Id, (string?)received["result"]!["sent_by_user_id"]!["_id"]);

        await ada.SendAsync(FriendEvents.CustomInvite, Invite(Ada, Bob.PlayerId));
        Assert.Equal("Invitation already sent", (string?)(await ada.ExpectAsync(FriendEvents.RequestSent))["message"]);
        // Asking back while Ada's request is open does not accept it: Bob gets the same text as a
        // repeat, and the request is still there for him to answer below.
        await bob.SendAsync(FriendEvents.CustomInvite, Invite(Bob, Ada.PlayerId));
        Assert.Equal("Invitation already sent", (string?)(await bob.ExpectAsync(FriendEvents.RequestSent))["message"]);

        var request = await OpenRequest(bob, Bob);
        await bob.SendAsync(FriendEvents.AnswerRequest, Answer(Bob, Ada, request, "accept"));
        await bob.ExpectAsync(FriendEvents.RequestModified);

        // The same invite now gets a third text, because the state between the two has changed
        // from open request to friendship.
        await ada.SendAsync(FriendEvents.CustomInvite, Invite(Ada, Bob.PlayerId));
        Assert.Equal("You are already friends", (string?)(await ada.ExpectAsync(FriendEvents.RequestSent))["message"]);
    }

    [Fact]
    public async Task Accepted_friends_list_in_acceptance_order_with_short_records_and_their_online_state()
    {
        await using var ada = await GameClient.RegisterAsync(_scope.Server, Ada);
        var friends = FriendStore.OpenIn(_scope.DataFolder, new Platform.Logging.Log());
        // Cy is accepted before Bob, which fixes the order expected in the list. Single() holds
        // because an answered request leaves the received list before the next one is made.
        foreach (var other in new[] { Cy, Bob })
        {
            friends.Request(other.Id, Ada.Id);
            Assert.True(friends.Answer(Ada.Id, other.Id, friends.Received(Ada.Id).Single().Id, accept: true));
        }
        // Bob connects only after the friendships exist, and Cy not at all, so the online flag
        // must come from the connections at the time of the list request.
        await using var bob = await GameClient.RegisterAsync(_scope.Server, Bob);

        await ada.SendAsync(FriendEvents.FriendList, Ask(Ada));
        var list = (JArray)(await ada.ExpectAsync(FriendEvents.FriendListAnswer))["result"]!["friend_details"]!;

        var rows = list.Select(f => f["details"]!).Select(d => ((string?)d["_id"], (long)d["available_chips"]!, (bool)d["socket_online_status"]!)).ToList();
        Assert.Equal([(Cy.Id, 1_500_000L, false), (Bob.Id, Bob.AvailableChips, true)], rows);
        // The session id must not reach other players, so the whole answer is searched for it and
        // not just one field.
        Assert.DoesNotContain(Bob.SessionId, list.ToString());
    }

    [Fact]
    public async Task Only_the_receiver_answers_an_open_request_once_and_a_rejected_one_makes_no_friends()
    {
        await using var ada = await GameClient.RegisterAsync(_scope.Server, Ada);
        await using var bob = await GameClient.RegisterAsync(_scope.Server, Bob);
        await ada.SendAsync(FriendEvents.CustomInvite, Invite(Ada, Bob.PlayerId));
        await ada.ExpectAsync(FriendEvents.RequestSent);
        await bob.ExpectAsync(FriendEvents.RequestReceived);
        var request = await OpenRequest(bob, Bob);

        // Ada sent the request, so she cannot accept it herself; for her it counts as not found.
        var bySender = await ada.AckAsync(FriendEvents.AnswerRequest, Answer(Ada, Bob, request, "accept"));
        Assert.Equal(FriendEvents.RequestNotFoundText, (string?)bySender[0]!["message"]);
        // An unknown flag is refused without using the request up, as the rejection that follows
        // still succeeds.
        var badFlag = await bob.AckAsync(FriendEvents.AnswerRequest, Answer(Bob, Ada, request, "maybe"));
        Assert.Equal("Invalid request!", (string?)badFlag[0]!["message"]);

        await bob.SendAsync(FriendEvents.AnswerRequest, Answer(Bob, Ada, request, "reject"));
        await bob.ExpectAsync(FriendEvents.RequestModified);
        // Rejecting closes the request for good: accepting it afterwards is answered as not found.
        var again = await bob.AckAsync(FriendEvents.AnswerRequest, Answer(Bob, Ada, request, "accept"));
        Assert.Equal(FriendEvents.RequestNotFoundText, (string?)again[0]!["message"]);

        Assert.Empty(FriendStore.OpenIn(_scope.DataFolder, new Platform.Logging.Log()).Friends(Ada.Id));
        Assert.Equal("", await OpenRequest(bob, Bob));
    }

    [Fact]
    public async Task A_request_for_another_user_id_than_the_registered_one_is_refused()
    {
        await using var ada = await GameClient.RegisterAsync(_scope.Server, Ada);

        // Ada's connection sends Bob's user_id. Cy's Player-ID is valid, so any refusal must come
        // from the wrong sender, and for that reason the text must differ from the not-found one.
        var ack = await ada.AckAsync(FriendEvents.CustomInvite, Invite(Bob, Cy.PlayerId));

        Assert.NotEqual(FriendEvents.FriendNotFoundText, (string?)ack[0]!["message"]);
        Assert.Empty(FriendStore.OpenIn(_scope.DataFolder, new Platform.Logging.Log()).Received(Cy.Id));
    }

    [Fact]
    public void A_side_at_the_friend_limit_can_neither_be_asked_nor_accept_a_request_sent_earlier()
    {
        var friends = FriendStore.OpenIn(_scope.DataFolder, new Platform.Logging.Log());
        // Sent while Cy still has room for friends, then left open until the limit is reached.
        Assert.Equal(RequestOutcome.Sent, friends.Request(Ada.Id, Cy.Id));
        var early = friends.Received(Cy.Id).Single().Id;
        for (var i = 0; i < FriendStore.FriendLimit; i++)
        {
            // Four letters and 20 hex digits padded with zeros give a 24-character id like those
            // of the seeded players; i = 10 ends in "0a". The store takes these ids although no
            // such players are seeded.
            var other = $"ffff{i:x20}";
            friends.Request(other, Cy.Id);
            // Picks the request by sender, because Ada's early one stays open beside it and a
            // plain Single() would throw.
            Assert.True(friends.Answer(Cy.Id, other, friends.Received(Cy.Id).Single(r => r.Sender == other).Id, accept: true));
        }

        // The limit is checked at both moments: a new request to Cy is turned down, and Cy cannot
        // accept the old one either.
        Assert.Equal(RequestOutcome.LimitReached, friends.Request(Bob.Id, Cy.Id));
        Assert.False(friends.Answer(Cy.Id, Ada.Id, early, accept: true));
        Assert.DoesNotContain(Ada.Id, friends.Friends(Cy.Id));
    }

    /// <summary>The first open request the player sees, "" for none.</summary>
    private static async Task<string> OpenRequest(GameClient client, Player player)
    {
        // Asks over the wire as the game would, so client and player must belong together. With
        // several open requests it returns the first one listed.
        await client.SendAsync(FriendEvents.RequestList, Ask(player));
        var list = (JArray)(await client.ExpectAsync(FriendEvents.RequestListAnswer))["result"]!["friend_details"]!;
        return (string?)list.FirstOrDefault()?["_id"] ?? "";
    }

    /// <summary>
    /// The first argument is the player who answers, the second the one who sent the request;
    /// swapping them gives the case of a sender answering for itself.
    /// </summary>
    private static JObject Answer(Player by, Player sender, string request, string flag) =>
        Ask(by, ("friend_user_id", sender.Id), ("request_id", request), ("request_flag", flag));
}
