/*
 * Checks emoji from the tap in the picker to the animation and the chat line. The picker only
 * sends the number; the own emoji plays once the server confirms it with emoji_sent, while another
 * player's arrives as emoji_received and plays on that player's seat. Both kinds are also stored
 * as a line in the session's messages. Numbers outside the set must stop before any of this and
 * leave only a log line.
 */
using Casino.Social.Emoji;
using Casino.Social.Room;
using Casino.Tests.Net.Realtime.Handlers;
using VLM.SocketIO;
using static Casino.Tests.Social.RoomPayloads;
using Task = System.Threading.Tasks.Task;

namespace Casino.Tests.Social;

/// <summary>Emoji in the slot room: the picker's send, the own emoji, another player's on its seat, numbers outside the set.</summary>
[Collection(GameCollection.Name)]
public sealed class RoomEmojiTests
{
    private const string EmojiButton = "SlotHud/DefaultView/Left/EmojiButton";

    private static Task<HandlerStage> RoomWithBobAsync() => SocialStage.RoomWithAsync(Player("bob", "Bob"));

    [Fact]
    public async Task A_tap_in_the_picker_sends_the_emoji_closes_the_picker_and_the_confirmed_emoji_plays_over_the_own_picture()
    {
        await using var stage = await RoomWithBobAsync();
        var host = stage.Game.Host;
        host.Click(EmojiButton);
        host.StepSeconds(1);
        Assert.False(stage.Hud.isEmojiClosed);
        // The picker holds one item for each emoji of the set, so a larger set must show up here
        // without a change to the test.
        Assert.Equal(EmojiSet.Count, host.Find("GamePopUpManager/EmojiPanelManagement/MainPopUp/ScrollContent").Children.Count);
        var skip = stage.Server.Events.Count;

        host.Click("GamePopUpManager/EmojiPanelManagement/MainPopUp/ScrollContent/SingleEmojiItemObj 4");
        host.Step();

        var sent = stage.SentSince(skip).Single(e => e.Name == "emoji");
        // The number goes out as a string, and the payload is compared as text, field order
        // included.
        Assert.Equal("""{"user_id":"64f0c0ffee0000000000a1b2","room_id":"room-0042","emoji_id":"4"}""", sent.PayloadJson);
        Assert.True(stage.Hud.isEmojiClosed);
        // Lets the closing animation end. The flag above changes at once, but the panel stays
        // visible a little longer.
        host.StepSeconds(1);
        Assert.False(host.IsShown("GamePopUpManager/EmojiPanelManagement"));

        await stage.DeliverAsync("emoji_sent", Emoji(HandlerStage.UserId, "Me", 4));
        host.StepSeconds(0.2);
        var own = stage.Hud.PlayerEmojiObj!;
        Assert.True(own.ActiveSelf);
        Assert.EndsWith("emoji_4", own.GetComponent<OthersEmojiObjScript>()!.gift_Img.Sprite!.Name);
        // The emoji is stored as a line of prefix and number, the same form the chat reads back
        // when it draws an emoji row.
        Assert.Equal("FromEmoji_4", SocketHandler.Instance!.ListOfSessionMessages.Single().text);
        // With the 0.2 s already stepped, this goes just past the playing time.
        host.StepSeconds(OthersEmojiObjScript.PlaySeconds);
        Assert.False(own.ActiveSelf);
    }

    [Fact]
    public async Task Another_players_emoji_plays_on_its_seat_in_both_layouts_and_counts_unread_even_from_a_blocked_sender()
    {
        await using var stage = await RoomWithBobAsync();
        // Blocking Bob makes no difference here: unlike a blocked sender's text line, the emoji
        // still plays and counts as unread.
        Casino.Core.State.AppSpecficData.instance!.mBlockedPlayerList.data = [new Casino.Social.Records.BlockedPlayerListData { id = "bob" }];

        await stage.DeliverAsync("emoji_received", Emoji("bob", "Bob", 9));
        stage.Game.Host.StepSeconds(0.2);

        // The emoji starts in the normal and the expanded layout alike, whichever of them is on
        // screen.
        foreach (var seat in new[] { SlotRoomPlayerManager.instance!.SlotRoomPlayersNormal[0], SlotRoomPlayerManager.instance.SlotRoomPlayersExpanded[0] })
        {
            Assert.True(seat.Others_Emoji_Obj.GameObject.ActiveSelf);
            Assert.EndsWith("emoji_9", seat.Others_Emoji_Obj.gift_Img.Sprite!.Name);
        }
        Assert.Equal(("1", 1), (stage.Hud.ReceivedChat_Notification_Counter.Value, SocketHandler.Instance!.ListOfSessionMessages.Count));
    }

    /// <summary>
    /// 0 and 13 lie just outside the set of 12. The negative and the largest number show that the
    /// range is checked before the number is used to pick a picture.
    /// </summary>
    [Theory]
    [InlineData("emoji_received", 0)]
    [InlineData("emoji_received", 13)]
    [InlineData("emoji_received", -5)]
    [InlineData("emoji_received", int.MaxValue)]
    [InlineData("emoji_sent", 13)]
    public async Task An_emoji_number_outside_the_set_is_ignored_with_a_log_line(string ev, int emoji)
    {
        await using var stage = await RoomWithBobAsync();

        // A confirmation has to carry the player's own id, while a received emoji comes from Bob.
        await stage.DeliverAsync(ev, Emoji(ev == "emoji_sent" ? HandlerStage.UserId : "bob", "Bob", emoji));
        stage.Game.Host.StepSeconds(0.2);

        // Neither Bob's seat nor the own picture may show anything, whichever of the two events
        // brought the number.
        Assert.False(SlotRoomPlayerManager.instance!.SlotRoomPlayersNormal[0].Others_Emoji_Obj.GameObject.ActiveSelf);
        Assert.False(stage.Hud.PlayerEmojiObj!.ActiveSelf);
        Assert.Empty(SocketHandler.Instance!.ListOfSessionMessages);
        Assert.Equal(0, stage.Hud.no_Chat_NotificationReceived);
        Assert.Contains(stage.Game.Host.Logs.Lines, l => l.Text.Contains("outside the set"));
    }
}
