using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Social.Room;
using Casino.Tests.Net.Realtime;
using StandIn.Players;
using StandIn.Realtime.Social;
using Task = System.Threading.Tasks.Task;

namespace Casino.Tests.Social;

/// <summary>
/// The game and the stand-in together: the game's player walks into a slot room of the stand-in,
/// and a scripted player of the same stand-in sits down beside it, chats, sends an emoji, is liked
/// and is given a gift; the stand-in's ledger books the gift once per receiver.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SlotRoomTogetherTests : IAsyncLifetime
{
    private const string Theme = "SPACE";

    private static readonly Player Bob = StandInGameServer.Player with
        { Id = "64f0c0ffee0000000000c3d4", PlayerId = "VLM-0002", SessionId = "sess-bob-0d9e", Name = "Bob", ProfilePicture = "Avatar_5", AvailableChips = 900_000 };

    /// <summary>
    /// Needs its own id, player id and session to count as another player; the chips and the
    /// picture are the same as Bob's.
    /// </summary>
    private static readonly Player Cyd = Bob with { Id = "64f0c0ffee0000000000e5f6", PlayerId = "VLM-0003", SessionId = "sess-cyd-77aa", Name = "Cyd" };

    /// <summary>
    /// The game's data folder, separate from the server's own, which holds the stores. xUnit makes
    /// a new instance per test, so each test gets a fresh one.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("together-").FullName;
    private StandInGameServer _server = null!;
    private GameHost _game = null!;

    public async Task InitializeAsync()
    {
        _server = await StandInGameServer.StartAsync();
        var players = PlayerStore.Open(_server.Folder);
        // Both are in the store before a test connects them, because a scripted player announces
        // itself with the id and session kept there.
        players.Add(Bob);
        players.Add(Cyd);
        _game = StandInSlotRoom.Enter(_server, _folder, Theme, seed: 23);
    }

    public async Task DisposeAsync()
    {
        // The game goes first, while its server is still there, and the folder last, when nothing
        // uses it any more.
        _game.Dispose();
        await _server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    private static SlotRoomPlayerManager Seats => SlotRoomPlayerManager.instance!;

    private async Task<ScriptedPlayer> SitDownAsync(Player player)
    {
        var room = SocketSpecificData.instance!.mUserJoinedRoomData.result;
        var scripted = await ScriptedPlayer.RegisterAsync(_server.Server.SocketAddress, player);
        // Asking for the same slot and roller as the game's room should lead into that very room.
        // If the server opened another one, the check fails here and not later as a missing seat.
        Assert.Equal(room.room_id, await scripted.JoinAsync(room.slot_details._id, room.slot_roller));
        // The server's answer to the scripted player says nothing about the game, which has yet to
        // receive the event and fill the seat.
        _game.StepUntilArrived($"{player.Name} seated", () => Seats.SlotRoomPlayersNormal.Any(s => s.Holds(player.Id)));
        return scripted;
    }

    [Fact]
    public async Task Another_player_sits_down_in_both_layouts_chats_onto_its_seat_and_its_emoji_plays_there()
    {
        await using var bob = await SitDownAsync(Bob);
        var room = SocketSpecificData.instance!.mUserJoinedRoomData.result.room_id;

        Assert.Equal(("Bob", "900K"), (Seats.SlotRoomPlayersNormal[0].NameText.Value, Seats.SlotRoomPlayersNormal[0].ChipsText.Value));
        Assert.True(Seats.SlotRoomPlayersExpanded[0].Holds(Bob.Id));

        await bob.SendAsync("chat", ("user_id", Bob.Id), ("room_id", room), ("message", "Hello from the next seat"));
        // The sender hears its own line back, so this confirms the server's relay before the
        // game's side is looked at.
        Assert.Equal("Hello from the next seat", (string?)(await bob.HeardAsync("message_sent"))["result"]!["message_status"]!["text"]);
        _game.StepUntilArrived("Bob's line on his seat", () => Seats.SlotRoomPlayersNormal[0].Status_Obj.ActiveSelf);
        // The seat shows a shortened line: the first 15 characters, "Hello from the " with its
        // space, and three dots.
        Assert.Equal("Hello from the ...", Seats.SlotRoomPlayersNormal[0].Status_Obj_Text.Value);
        Assert.Equal("1", Casino.Slot.Hud.GameOperationUIManager_Script.instance!.ReceivedChat_Notification_Counter.Value);

        await bob.SendAsync("emoji", ("user_id", Bob.Id), ("room_id", room), ("emoji_id", "7"));
        // The sprite may come later than the event, so the wait asks for an enabled image that has
        // one before its name is read.
        _game.StepUntilArrived("Bob's emoji on his seat", () => Seats.SlotRoomPlayersNormal[0].Others_Emoji_Obj.gift_Img is { Enabled: true, Sprite: not null });
        Assert.EndsWith("emoji_7", Seats.SlotRoomPlayersNormal[0].Others_Emoji_Obj.gift_Img.Sprite!.Name);

        await bob.SendAsync("gameLeave", ("user_id", Bob.Id), ("room_id", room), ("slot_id", ""), ("session_id", Bob.SessionId), ("socket_id", "socket"));
        // Leaving has to free the seat in both layouts, not only in the one on screen.
        _game.StepUntilArrived("Bob's seat free again", () => !Seats.SlotRoomPlayersNormal[0].isPlayerPlaceOccupied && !Seats.SlotRoomPlayersExpanded[0].isPlayerPlaceOccupied);
    }

    [Fact]
    public async Task A_gift_to_the_room_from_the_seat_is_charged_once_per_receiver_and_a_like_reaches_the_liked_player()
    {
        // The order decides the seats: Bob is in seat 0 and Cyd in seat 1, which the clicks below
        // rely on.
        await using var bob = await SitDownAsync(Bob);
        await using var cyd = await SitDownAsync(Cyd);
        var host = _game.Host;
        var ledger = PlayerStore.Open(_server.Folder);
        // Read before anything is sent, as the base for the balance expected after the gift.
        var before = ledger.Find(StandInGameServer.Player.Id)!.AvailableChips;

        host.Click("SlotHud/DefaultView/Game_UI_Canvas/Seat 0");
        host.Step();
        host.Click("SlotHud/DefaultView/Game_UI_Canvas/Seat 0/OptionsPanel/LikeButton");
        // Bob's side proves that the like went through the server: the count is his total there, 1
        // after the first like.
        Assert.Equal("1", (string?)(await bob.HeardAsync("like_or_gift_received"))["result"]!["receivedByUserDetails"]!["total_likes"]);
        // The like's answer closes every seat's options: the next seat is opened after it.
        _game.StepUntilArrived("the like's answer", () => SocketSpecificData.instance!.mLikeResponseData.result.sentToUserDetails.total_likes == "1");
        // The liked player's total is also kept with the seat, not just in the last response.
        Assert.Equal("1", Seats.SlotRoomPlayersNormal[0].slotPlayerDetails!.total_likes);

        host.Click("SlotHud/DefaultView/Game_UI_Canvas/Seat 1");
        host.Step();
        host.Click("SlotHud/DefaultView/Game_UI_Canvas/Seat 1/OptionsPanel/GiftButton");
        _game.StepUntilArrived("the gift list", () => host.IsShown("GamePopUpManager/GiftPanelManagement/MainPopUp/ScrollContent/SingleGiftItemObj 2"));
        host.StepSeconds(1);
        host.Click("GamePopUpManager/GiftPanelManagement/MainPopUp/ScrollContent/SingleGiftItemObj 2");
        host.StepSeconds(1);
        var cake = GiftCatalog.Find("g-cake")!;
        // The price for two occupied seats, so 2 x 20K; the own player is not counted.
        Assert.Equal("40K", host.ReadText("GamePopUpManager/Gift_BuyOptionsPanel/MainPopUp/RoundOptionPrice"));
        host.Click("GamePopUpManager/Gift_BuyOptionsPanel/MainPopUp/RoundOptionSend");

        // Each receiver is told about the whole gift, so both hear a list of two and not just
        // their own entry.
        foreach (var other in new[] { bob, cyd }) Assert.Equal(2, ((Newtonsoft.Json.Linq.JArray)(await other.HeardAsync("like_or_gift_received_to_all"))["result"]!["receivedByAllUserDetails"]!).Count);
        // One charge per receiver. Charging once in total, or once more for the sender, would give
        // another number, and the wait below would not be met.
        var after = before - 2 * cake.Price;
        _game.StepUntilArrived("the own chips after the gift", () => SocketSpecificData.instance!.mUserJoinedRoomData.result.own_details.available_chips == after);
        // The server's ledger has to agree with the game; a match on screen alone could come from
        // the game's own arithmetic.
        Assert.Equal(after, ledger.Find(StandInGameServer.Player.Id)!.AvailableChips);
        Assert.Equal(global::Casino.Core.MoneyFormat.Full(after), Casino.Slot.Hud.GameOperationUIManager_Script.instance!.totalCoinText_DefaultView.Value);
        // One record per receiver, in seat order, and none for the sender.
        Assert.Equal([Bob.Id, Cyd.Id], RoomSocialStore.Open(_server.Folder).GiftsSentBy(StandInGameServer.Player.Id).Select(r => r.ReceiverId));
        Assert.True(Casino.Slot.Hud.GameOperationUIManager_Script.instance.isGiftClosed);
    }
}
