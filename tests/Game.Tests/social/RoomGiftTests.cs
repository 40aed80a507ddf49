/*
 * Drives gifts and likes in a joined slot room by tapping the game's own controls and then
 * delivering the server's answers by hand. RoomOfThreeAsync seats bob, cyd and dee in that order,
 * and OpenGiftListAsync goes through bob's seat, so bob is the receiver of whatever is sent to one
 * player. The tests then compare what the game sent with the expected payload, feed it a success
 * or a refusal, and read the result from the seats, the HUD and the popups.
 */
using Casino.Core.Popups;
using Casino.Net.Realtime;
using Casino.Social.Gifts;
using Casino.Social.Room;
using Casino.Tests.Net.Realtime.Handlers;
using Newtonsoft.Json.Linq;
using static Casino.Tests.Social.RoomPayloads;
using Task = System.Threading.Tasks.Task;

namespace Casino.Tests.Social;

/// <summary>Gifts and likes from the seats: the catalogue's rows, the prices for one and for the room, the sends, the answers and the refusals.</summary>
[Collection(GameCollection.Name)]
public sealed class RoomGiftTests
{
    private const string Seat0 = "SlotHud/DefaultView/Game_UI_Canvas/Seat 0";
    private const string GiftList = "GamePopUpManager/GiftPanelManagement/MainPopUp/ScrollContent";
    private const string BuyOptions = "GamePopUpManager/Gift_BuyOptionsPanel/MainPopUp";

    /// <summary>
    /// One price case per row: zero, a VL price, plain chips and a text that is no number. Rows
    /// appear in this order, so the index in "SingleGiftItemObj 2" is the position here (the cake),
    /// and moving an entry breaks the clicks below.
    /// </summary>
    private static readonly (string, string, string)[] Catalogue =
        [("free", "Rose", "0"), ("vl10", "10 VL Coin", "1500"), ("cake", "Cake", "200000"), ("bad", "Broken", "12abc")];

    /// <summary>
    /// The argument order decides the seats: bob gets seat 0, cyd seat 1, dee seat 2. The fourth
    /// seat stays vacant, which the price for the room depends on.
    /// </summary>
    private static Task<HandlerStage> RoomOfThreeAsync() => SocialStage.RoomWithAsync(Player("bob", "Bob"), Player("cyd", "Cyd"), Player("dee", "Dee"));

    /// <summary>Bob's seat, its gift button, and the catalogue answered.</summary>
    private static async Task OpenGiftListAsync(HandlerStage stage)
    {
        var host = stage.Game.Host;
        host.Click(Seat0);
        host.Step();
        host.Click(Seat0 + "/OptionsPanel/GiftButton");
        host.Step();
        // The catalogue is delivered only after the game has asked for it, so the answer meets a
        // popup that is waiting for it.
        stage.Server.WaitFor("giftList");
        await stage.DeliverAsync("gift_list", Gifts(Catalogue));
        host.StepSeconds(1);
    }

    [Fact]
    public async Task The_gift_list_marks_each_gift_and_prices_it_for_one_player_and_for_every_occupied_seat()
    {
        await using var stage = await RoomOfThreeAsync();
        var host = stage.Game.Host;
        await OpenGiftListAsync(stage);

        Assert.False(stage.Hud.isGiftClosed);
        Assert.Equal("bob", GiftPanelManagement.instance!.otherPlayer_ID);
        // The price label is the last child of its row. "0" reads as Free, "1500" as 1.5K VL,
        // "200000" as 200K, and "12abc", which cannot be read as a number, gives the unavailable
        // text.
        Assert.Equal(["Free", "1.5K VL", "200K", GiftPanelManagement.UnavailableText],
            Enumerable.Range(0, 4).Select(i => host.Find($"{GiftList}/SingleGiftItemObj {i}").Children.Last().GetComponent<Platform.UI.Widgets.Text>()!.Value));

        // A row without a usable price must not lead on to the buy options.
        host.Click($"{GiftList}/SingleGiftItemObj 3");
        host.StepSeconds(1);
        Assert.False(host.IsShown(BuyOptions));

        host.Click($"{GiftList}/SingleGiftItemObj 2");
        host.StepSeconds(1);
        // The room's price is the single price times the occupied seats: 3 x 200,000 = 600K. The
        // vacant fourth seat is not counted.
        Assert.Equal(("200K", "600K"), (host.ReadText($"{BuyOptions}/SingleOptionPrice"), host.ReadText($"{BuyOptions}/RoundOptionPrice")));
        Assert.True(host.IsShown($"{BuyOptions}/SingleOptionChips") && !host.IsShown($"{BuyOptions}/SingleOptionVlCoin"));

        host.Click($"{BuyOptions}/CloseButton");
        host.StepSeconds(1);
        host.Click($"{GiftList}/SingleGiftItemObj 0");
        host.StepSeconds(1);
        Assert.Equal(("FREE", "FREE"), (host.ReadText($"{BuyOptions}/SingleOptionPrice"), host.ReadText($"{BuyOptions}/RoundOptionPrice")));
        // A free gift shows neither currency icon; a chip gift above shows only the chips one.
        Assert.False(host.IsShown($"{BuyOptions}/SingleOptionChips") || host.IsShown($"{BuyOptions}/SingleOptionVlCoin"));
    }

    [Fact]
    public async Task A_gift_to_the_room_is_sent_and_its_answer_shows_on_the_receivers_seats_and_in_the_own_chips()
    {
        await using var stage = await RoomOfThreeAsync();
        var host = stage.Game.Host;
        await OpenGiftListAsync(stage);
        host.Click($"{GiftList}/SingleGiftItemObj 1");
        host.StepSeconds(1);
        // Counted just before the tap, so that SentSince looks only at events the tap itself
        // caused and not at the earlier giftList request.
        var skip = stage.Server.Events.Count;

        host.Click($"{BuyOptions}/RoundOptionSend");
        host.Step();

        var sent = stage.SentSince(skip).Single(e => e.Name == "sendLikeOrGiftForAll");
        // Compared as raw text, so the order of the members counts too. The payload names the room
        // but no receivers; working those out is left to the server.
        Assert.Equal("""{"user_id":"64f0c0ffee0000000000a1b2","slot_id":"slot-1","type":"gift","room_id":"room-0042","gift_id":"vl10"}""", sent.PayloadJson);
        // The gift flow counts as closed as soon as the gift is sent, before any answer has
        // arrived.
        Assert.True(stage.Hud.isGiftClosed);

        // The 25,000,000 is each receiver's new balance. It is the source of both texts expected
        // on the seats, "25 M Received" in the status line and "25M" in the chips.
        var receivers = new JArray(new[] { "bob", "cyd", "dee" }.Select(id => new JObject { ["_id"] = id, ["total_likes"] = "0", ["available_chips"] = 25_000_000 }));
        // The answer describes a different gift (vl20) from the one sent (vl10). The checks below
        // depend on the balances and the receivers, not on which gift it was.
        await stage.DeliverAsync("like_or_gift_sent_to_all", Result(new JObject
        {
            ["type"] = "gift",
            ["own_details"] = new JObject { ["_id"] = HandlerStage.UserId, ["total_likes"] = "0", ["available_chips"] = 4321 },
            ["sentToAllUserDetails"] = receivers,
            ["giftDetails"] = new JObject { ["_id"] = "vl20", ["gift_name"] = "20 VL Coin", ["gift_icon"] = "gifts/vlcoin20.png", ["gift_price"] = "20" },
        }).ToString());

        var seats = SlotRoomPlayerManager.instance!.SlotRoomPlayersNormal.Take(3).ToList();
        Assert.All(seats, seat => Assert.Equal(("25 M Received", "25M"), (seat.Status_Obj_Text.Value, seat.ChipsText.Value)));
        // The own balance has to change in two places: the HUD's text and the joined-room data
        // that other code reads.
        Assert.Equal(("4,321", 4321L), (stage.Hud.totalCoinText_DefaultView.Value, SocketSpecificData.instance!.mUserJoinedRoomData.result.own_details.available_chips));
        // One flight per receiver, and only in the layout on screen; the expanded layout's layer
        // stays empty. Finished flights may still be listed as children, hence the filter on
        // IsAlive.
        Assert.Equal(3, host.Find("SlotHud/DefaultView/Game_UI_Canvas/Flights").Children.Count(f => f.IsAlive));
        Assert.DoesNotContain(host.Find("SlotHud/ExpandedView/Expanded_Game_UI_Canvas/Flights").Children, f => f.IsAlive);
        host.StepSeconds(2);
        Assert.DoesNotContain(host.Find("SlotHud/DefaultView/Game_UI_Canvas/Flights").Children, f => f.IsAlive);
    }

    /// <summary>
    /// Both 402 refusals show a text, and the VL one gains an exclamation mark the server did not
    /// send. The unknown 500 has null as its expected text, meaning that no message may open.
    /// </summary>
    [Theory]
    [InlineData("""[{"status":402,"message":"You have insufficient chips!"}]""", "You have insufficient chips!")]
    [InlineData("""[{"status":402,"message":"You have insufficient VL coins"}]""", "You have insufficient VL coins!")]
    [InlineData("""[{"status":500,"message":"Something else"}]""", null)]
    public async Task A_refused_gift_frees_the_spins_and_says_why_when_the_reason_is_known(string ack, string? shown)
    {
        await using var stage = await RoomOfThreeAsync();
        var host = stage.Game.Host;
        await OpenGiftListAsync(stage);
        host.Click($"{GiftList}/SingleGiftItemObj 2");
        host.StepSeconds(1);
        var skip = stage.Server.Events.Count;
        host.Click($"{BuyOptions}/SingleOptionSend");
        host.Step();
        var sent = stage.Server.WaitFor("sendLikeOrGift", skip);
        Assert.Equal("bob", (string?)sent.Payload["sent_to_user_id"]);
        // Sending can already have set this flag, as the gift to the room shows. Clearing it by
        // hand makes the later check prove that the refusal sets it again.
        stage.Hud.isGiftClosed = false;

        await stage.AcknowledgeAsync(sent, ack);
        host.StepSeconds(1);

        Assert.True(stage.Hud.isGiftClosed);
        var message = CommonPopUpsManager.instance!.PopUpUILists[GenericContentPanelScript.PopUpIndex]!;
        // The popup must be active exactly when a text is expected, so the third case also fails
        // if an unknown reason is shown.
        Assert.Equal(shown is not null, message.ActiveSelf);
        if (shown is not null) Assert.Equal(shown, host.ReadText("CommonPopUpsManager/GenericContentPanelScript/MainPopUp/Content_Text"));
        // The gift list is gone after each refusal, with or without a message.
        Assert.False(host.IsShown("GamePopUpManager/GiftPanelManagement"));
    }

    [Fact]
    public async Task A_like_from_the_seat_sends_a_like_for_its_player_and_another_players_like_flies_between_their_seats()
    {
        await using var stage = await RoomOfThreeAsync();
        var host = stage.Game.Host;
        host.Click(Seat0);
        host.Step();
        var skip = stage.Server.Events.Count;
        host.Click(Seat0 + "/OptionsPanel/LikeButton");
        host.Step();

        // Single also fails if one tap sends the like twice.
        var sent = stage.SentSince(skip).Single(e => e.Name == "sendLikeOrGift");
        Assert.Equal("""{"user_id":"64f0c0ffee0000000000a1b2","slot_id":"slot-1","sent_to_user_id":"bob","type":"like","room_id":"room-0042","gift_id":"1"}""", sent.PayloadJson);
        Assert.False(host.IsShown(Seat0 + "/OptionsPanel"));

        // Cyd sits in seat 1, but "gone-player" holds no seat. The flight is still expected, and
        // the check below has it end at seat 0's like source.
        await stage.DeliverAsync("like_or_gift_received", Result(new JObject
        {
            ["type"] = "like",
            ["sentByUserDetails"] = new JObject { ["_id"] = "cyd" },
            ["receivedByUserDetails"] = new JObject { ["_id"] = "gone-player" },
        }).ToString());

        var flight = host.Find("SlotHud/DefaultView/Game_UI_Canvas/Flights").Children.Single(f => f.IsAlive).GetComponent<SeatFlight>()!;
        var seats = SlotRoomPlayerManager.instance!.SlotRoomPlayersNormal;
        // A flight keeps its ends in the coordinates of the layer it hangs in, so the expected
        // canvas points are converted into that layer before comparing.
        var layer = (Platform.UI.RectTransform)flight.Transform.Parent!;
        Assert.Equal(layer.FromCanvas(Center(seats[1].Transform)), flight.From);
        Assert.Equal(layer.FromCanvas(Center(seats[0].likeSource)), flight.To);
    }

    /// <summary>
    /// Takes a rectangle's centre from its own space to canvas space, which makes points under
    /// different parents comparable. The transform must be a RectTransform, otherwise the cast
    /// throws.
    /// </summary>
    private static System.Numerics.Vector2 Center(Platform.Objects.Transform transform)
    {
        var rect = (Platform.UI.RectTransform)transform;
        return rect.ToCanvas(rect.Rect.Center);
    }
}
