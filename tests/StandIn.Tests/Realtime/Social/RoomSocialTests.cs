/*
 * Plays chat, emoji, likes and gifts between players seated in one room, and checks both the
 * replies they get and what the stores hold afterwards. SeatAsync registers and seats the players
 * and reads the join notices, so a test starts with nothing left over from seating. The sender's
 * reply and the room's notice are separate events with different names, while refusals come back
 * in the acknowledgement. Balances, likes and the gift ledger are read by opening the stores on
 * the server's data folder, so those checks cover what was saved and not only what was announced.
 */
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Realtime.Social;
using StandIn.Tests.Realtime.Game;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Realtime.Social;

/// <summary>The room's chat, emoji, likes and gifts over the wire, between scripted players seated in one room.</summary>
public sealed class RoomSocialTests : IAsyncLifetime
{
    /// <summary>
    /// Two players besides Ada and Bob. They are all seeded in each test, but only those passed to
    /// SeatAsync sit in the room.
    /// </summary>
    private static readonly Player[] Guests = Crowd(2);
    private readonly List<GameClient> _clients = new();
    private StandInScope _scope = null!;

    public async Task InitializeAsync()
    {
        _scope = await StandInScope.StartAsync();
        Seed(_scope, [Ada, Bob, .. Guests]);
    }

    public async Task DisposeAsync()
    {
        foreach (var client in _clients) await client.DisposeAsync();
        await _scope.DisposeAsync();
    }

    [Fact]
    public async Task A_chat_line_comes_back_to_its_sender_and_reaches_every_other_player_of_the_room_as_sent()
    {
        var (room, ada, others) = await SeatAsync(Ada, Bob, Guests[0]);
        // Outer spaces, markup and a character outside the basic plane are the things that
        // trimming, escaping or poor encoding would change. The line must arrive exactly as
        // written.
        const string line = "  <b>hi</b> \U0001F600 ";

        await ada.SendAsync("chat", Chat(Ada, room, line));

        var sent = (await ada.ExpectAsync("message_sent"))["result"]!;
        Assert.True((bool)sent["user_exist"]!);
        Assert.Equal((Ada.Id, "Ada", line), Line(sent));
        foreach (var other in others)
        {
            var got = (await other.ExpectAsync("message_received"))["result"]!;
            Assert.Equal((Ada.Id, "Ada", line), Line(got));
        }
    }

    [Fact]
    public async Task A_line_to_a_room_the_sender_left_comes_back_saying_so_and_a_room_that_is_gone_is_refused()
    {
        var (room, ada, others) = await SeatAsync(Ada, Bob);
        var bob = others[0];
        await ada.SendAsync("gameLeave", Leave(Ada, room));
        await ada.ExpectAsync("user_left");
        await bob.ExpectAsync("player_left");

        // Bob's seat keeps the room alive, so this is not a refusal: Ada gets the normal
        // message_sent event with user_exist set to false, and Bob hears nothing.
        await ada.SendAsync("chat", Chat(Ada, room, "still here?"));
        Assert.False((bool)(await ada.ExpectAsync("message_sent"))["result"]!["user_exist"]!);
        await bob.ExpectNothingAsync(Bob);

        // Here there is no such room at all, so the answer is a refusal in the acknowledgement.
        var refused = await ada.AckAsync("chat", Chat(Ada, "no-such-room", "hello"));
        Assert.Equal("room not found!", (string?)refused[0]["message"]);
    }

    /// <summary>
    /// The set runs from 1 to 12. The rows test both ends, the values just outside them (0 and 13),
    /// a negative number, and text that is not a number.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("12", true)]
    [InlineData("0", false)]
    [InlineData("13", false)]
    [InlineData("-1", false)]
    [InlineData("2x", false)]
    [InlineData("", false)]
    public async Task An_emoji_in_the_set_plays_for_the_room_and_one_outside_it_is_refused(string emoji, bool relayed)
    {
        var (room, ada, others) = await SeatAsync(Ada, Bob);

        if (!relayed)
        {
            // A refused emoji is answered to the sender alone; the check on Bob shows that the
            // room was not told.
            Assert.Equal("Invalid request!", (string?)(await ada.AckAsync("emoji", Emoji(Ada, room, emoji)))[0]["message"]);
            await others[0].ExpectNothingAsync(Bob);
            return;
        }
        await ada.SendAsync("emoji", Emoji(Ada, room, emoji));
        var sent = (await ada.ExpectAsync("emoji_sent"))["result"]!;
        var got = (await others[0].ExpectAsync("emoji_received"))["result"]!;
        // The id is sent as text but comes back as a number, so "12" must return as 12.
        Assert.Equal(int.Parse(emoji), (int)sent["emoji_status"]!["emoji"]!);
        Assert.Equal((Ada.Id, "Ada", int.Parse(emoji)), ((string?)got["emoji_status"]!["sent_by_user_id"], (string?)got["emoji_status"]!["name"], (int)got["emoji_status"]!["emoji"]!));
    }

    [Fact]
    public async Task A_gift_to_one_player_is_charged_once_and_a_gift_to_the_room_once_per_receiver()
    {
        var (room, ada, others) = await SeatAsync(Ada, Bob, Guests[0], Guests[1]);
        var cake = GiftCatalog.Find("g-cake")!;

        await ada.SendAsync("sendLikeOrGift", Gift(Ada, room, Bob.Id, cake.Id));
        var sent = (await ada.ExpectAsync("like_or_gift_sent"))["result"]!;
        // All the others hear of the gift, not only Bob, and the notice says who received it.
        foreach (var other in others) Assert.Equal(Bob.Id, (string?)(await other.ExpectAsync("like_or_gift_received"))["result"]!["receivedByUserDetails"]!["_id"]);
        Assert.Equal(Ada.AvailableChips - cake.Price, (long)sent["own_details"]!["available_chips"]!);
        Assert.Equal((Bob.Id, "Cake"), ((string?)sent["sentToUserDetails"]!["_id"], (string?)sent["giftDetails"]!["gift_name"]));

        await ada.SendAsync("sendLikeOrGiftForAll", GiftToAll(Ada, room, cake.Id));
        var all = (await ada.ExpectAsync("like_or_gift_sent_to_all"))["result"]!;
        // Each receiver gets one notice that lists all three receivers, not a separate notice
        // about itself.
        foreach (var other in others)
            Assert.Equal(3, ((JArray)(await other.ExpectAsync("like_or_gift_received_to_all"))["result"]!["receivedByAllUserDetails"]!).Count);

        Assert.Equal([Bob.Id, Guests[0].Id, Guests[1].Id], ((JArray)all["sentToAllUserDetails"]!).Select(r => (string?)r["_id"]));
        // One cake for Bob and then one for each of the three others makes four prices in all.
        var chips = Ada.AvailableChips - 4 * cake.Price;
        Assert.Equal(chips, (long)all["own_details"]!["available_chips"]!);
        Assert.Equal(chips, PlayerStore.Open(_scope.DataFolder).Find(Ada.Id)!.AvailableChips);
        var ledger = RoomSocialStore.Open(_scope.DataFolder).GiftsSentBy(Ada.Id);
        // The ledger has one row per receiver in the order of giving. Bob appears twice, once for
        // his own gift and once for his share of the gift to the room, and each row holds the
        // price of a single cake.
        Assert.Equal([Bob.Id, Bob.Id, Guests[0].Id, Guests[1].Id], ledger.Select(r => r.ReceiverId));
        Assert.All(ledger, row => Assert.Equal(cake.Price, row.Price));
    }

    /// <summary>
    /// Chips and VL coins are separate balances with their own refusals, and a gift id that is not
    /// in the catalogue is refused as an invalid request.
    /// </summary>
    [Theory]
    [InlineData("g-crown", "You have insufficient chips!")]
    [InlineData("g-vl10", "You have insufficient VL coins")]
    [InlineData("g-none", "Invalid request!")]
    public async Task A_gift_the_sender_cannot_pay_is_refused_and_charges_nothing(string giftId, string refusal)
    {
        var (room, bob, others) = await SeatAsync(Bob, Ada);

        var answer = await bob.AckAsync("sendLikeOrGiftForAll", GiftToAll(Bob, room, giftId));

        Assert.Equal(refusal, (string?)answer[0]["message"]);
        // Balance and ledger are both read from the stores, so a charge without a gift or a gift
        // without a charge would show up here.
        Assert.Equal(Bob.AvailableChips, PlayerStore.Open(_scope.DataFolder).Find(Bob.Id)!.AvailableChips);
        Assert.Empty(RoomSocialStore.Open(_scope.DataFolder).GiftsSentBy(Bob.Id));
        await others[0].ExpectNothingAsync(Ada);
    }

    [Fact]
    public async Task Likes_count_up_in_the_store_and_a_like_for_a_player_outside_the_room_is_refused()
    {
        var (room, ada, others) = await SeatAsync(Ada, Bob);
        var bob = others[0];

        foreach (var expected in new[] { "1", "2" })
        {
            await ada.SendAsync("sendLikeOrGift", Like(Ada, room, Bob.Id));
            // The reply carries the receiver's running total as text, so the second like must
            // answer "2" and not "1" again.
            Assert.Equal(expected, (string?)(await ada.ExpectAsync("like_or_gift_sent"))["result"]!["sentToUserDetails"]!["total_likes"]);
            Assert.Equal("like", (string?)(await bob.ExpectAsync("like_or_gift_received"))["result"]!["type"]);
        }

        Assert.Equal(2, RoomSocialStore.Open(_scope.DataFolder).Likes(Bob.Id));
        // The guest is a known player but has no seat in this room. Ada does have one, yet a like
        // for herself gets the same refusal.
        Assert.Equal("User not found!", (string?)(await ada.AckAsync("sendLikeOrGift", Like(Ada, room, Guests[0].Id)))[0]["message"]);
        Assert.Equal("User not found!", (string?)(await ada.AckAsync("sendLikeOrGift", Like(Ada, room, Ada.Id)))[0]["message"]);
    }

    [Fact]
    public async Task A_send_in_another_players_name_is_refused_and_reaches_nobody()
    {
        var (room, ada, others) = await SeatAsync(Ada, Bob);

        // The packet carries Bob's id but travels over the connection Ada registered. The server
        // has to compare the two, although Bob really is in the room.
        var refused = await ada.AckAsync("chat", Chat(Bob, room, "I am Bob"));

        Assert.Equal("User not found!", (string?)refused[0]["message"]);
        await others[0].ExpectNothingAsync(Bob);
    }

    [Fact]
    public async Task The_gift_list_answers_the_catalogue_in_order()
    {
        var (_, ada, _) = await SeatAsync(Ada);

        await ada.SendAsync("giftList", new JObject { ["user_id"] = Ada.Id });
        var list = (JArray)(await ada.ExpectAsync("gift_list"))["result"]!["gift_list"]!;

        // Compares the ids as sequences, so a reordered list fails just as an incomplete one does.
        Assert.Equal(GiftCatalog.Gifts.Select(g => g.Id), list.Select(g => (string?)g["_id"]));
        // Prices travel as text made of digits only, with no sign, separator or decimal point.
        Assert.All(list, g => Assert.Matches("^[0-9]+$", (string?)g["gift_price"]));
    }

    /// <summary>Registers and seats the players in one room in order; returns the room, the first player's client and the others'.</summary>
    private async Task<(string Room, GameClient First, List<GameClient> Others)> SeatAsync(params Player[] players)
    {
        var seated = new List<GameClient>();
        string room = "";
        foreach (var player in players)
        {
            var client = await GameClient.RegisterAsync(_scope.Server, player);
            _clients.Add(client);
            // Each join overwrites the room id, so the method counts on every join landing in the
            // same room. That holds for up to five players, the number a room seats.
            room = await JoinAsync(client, player);
            // Everyone seated earlier is told of each new arrival. With four players the first
            // client has three such notices to read, the second two and the third one. Left
            // unread, they would upset later checks that a client hears nothing.
            foreach (var earlier in seated) await earlier.ExpectAsync("player_joined");
            seated.Add(client);
        }
        // At least one player is needed, since the first client is taken by index.
        return (room, seated[0], seated.Skip(1).ToList());
    }

    /// <summary>
    /// Picks out the sender's id, the sender's name and the text, which sit in the same place in
    /// message_sent and message_received, so one comparison serves both.
    /// </summary>
    private static (string?, string?, string?) Line(JToken result) =>
        ((string?)result["message_status"]!["sent_by_user_id"], (string?)result["message_status"]!["name"], (string?)result["message_status"]!["text"]);

    private static JObject Chat(Player player, string room, string message) => new() { ["user_id"] = player.Id, ["room_id"] = room, ["message"] = message };

    private static JObject Emoji(Player player, string room, string emoji) => new() { ["user_id"] = player.Id, ["room_id"] = room, ["emoji_id"] = emoji };

    /// <summary>
    /// A like goes through the same event as a gift and differs by its type. It still fills in
    /// gift_id, although no gift is meant.
    /// </summary>
    private static JObject Like(Player player, string room, string to) => new()
        { ["user_id"] = player.Id, ["slot_id"] = Slot, ["sent_to_user_id"] = to, ["type"] = "like", ["room_id"] = room, ["gift_id"] = "1" };

    private static JObject Gift(Player player, string room, string to, string gift) => new()
        { ["user_id"] = player.Id, ["slot_id"] = Slot, ["sent_to_user_id"] = to, ["type"] = "gift", ["room_id"] = room, ["gift_id"] = gift };

    /// <summary>
    /// Names no receiver: the server works out who gets the gift from the seats in the room,
    /// leaving out the sender.
    /// </summary>
    private static JObject GiftToAll(Player player, string room, string gift) => new()
        { ["user_id"] = player.Id, ["slot_id"] = Slot, ["type"] = "gift", ["room_id"] = room, ["gift_id"] = gift };
}
