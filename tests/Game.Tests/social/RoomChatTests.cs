/*
 * Checks the room chat from both ends: events delivered as if from the server, and clicks and
 * typing in the scene. Incoming lines go into the session's message list, and from there to rows,
 * badges and seat bubbles, depending on whether the chat is open and the sender blocked. Outgoing
 * lines pass the blank and profanity rules before a chat event is sent. The last test covers
 * answers that mean the room is lost. The tests share RoomWithBobAndCydAsync, which seats two
 * players and blocks one.
 */
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Social.Chat;
using Casino.Social.Records;
using Casino.Social.Room;
using Casino.Tests.Net.Realtime.Handlers;
using Platform.Input;
using VLM.SocketIO;
using static Casino.Tests.Social.RoomPayloads;
using Task = System.Threading.Tasks.Task;

namespace Casino.Tests.Social;

/// <summary>The room chat in the slot room: lines in and out, the unread badges, the seat bubbles, the block list, the emoji lines.</summary>
[Collection(GameCollection.Name)]
public sealed class RoomChatTests
{
    private const string Chat = "GamePopUpManager/ChatPanelManagement";
    private const string Input = Chat + "/MainPopUp/MessageInput";
    private const string ChatButton = "SlotHud/DefaultView/Left/ChatButton";
    private const string Message = "GamePopUpManager/GenericContentGamePanelScript/MainPopUp/Content_Text";
    private const string MessageOk = "GamePopUpManager/GenericContentGamePanelScript/MainPopUp/OkayBtn";

    private static IndividualRoomPlayerScript NormalSeat(int i) => SlotRoomPlayerManager.instance!.SlotRoomPlayersNormal[i];

    private static IndividualRoomPlayerScript ExpandedSeat(int i) => SlotRoomPlayerManager.instance!.SlotRoomPlayersExpanded[i];

    /// <summary>
    /// Bob takes seat 0 and Cyd seat 1. The block list is set after the room is built and names
    /// only Cyd.
    /// </summary>
    private static async Task<HandlerStage> RoomWithBobAndCydAsync()
    {
        var stage = await SocialStage.RoomWithAsync(Player("bob", "Bob"), Player("cyd", "Cyd"));
        AppSpecficData.instance!.mBlockedPlayerList = new BlockedPlayerList { data = [new BlockedPlayerListData { id = "cyd" }] };
        return stage;
    }

    [Fact]
    public async Task Lines_while_the_chat_is_closed_count_on_both_badges_and_bubble_on_the_senders_seat_unless_the_sender_is_blocked()
    {
        await using var stage = await RoomWithBobAndCydAsync();
        var hud = stage.Hud;

        foreach (var text in new[] { "hi", "exactly 15 char", "sixteen chars!!!" }) await stage.DeliverAsync("message_received", Chat("bob", "Bob", text));
        await stage.DeliverAsync("message_received", Chat("cyd", "Cyd", "you cannot see me"));
        // A line whose sender is marked as no longer in the room must leave no trace in the badges
        // or in the message list.
        await stage.DeliverAsync("message_received", Chat("bob", "Bob", "gone", exists: false));

        // Bob's three lines count. Cyd's blocked one and the one marked as gone do not.
        Assert.Equal(("3", "3", 3), (hud.ReceivedChat_Notification_Counter.Value, hud.ReceivedChat_Notification_Counter_Expanded.Value, hud.no_Chat_NotificationReceived));
        Assert.True(hud.ReceivedChat_Notification_Img.ActiveSelf && hud.ReceivedChat_Notification_Img_Expanded.ActiveSelf);
        // The bubble holds only the latest line, cut from 16 characters to 15 plus the dots.
        Assert.Equal(("sixteen chars!!...", true), (NormalSeat(0).Status_Obj_Text.Value, NormalSeat(0).Status_Obj.ActiveSelf));
        Assert.False(ExpandedSeat(0).Status_Obj.ActiveSelf);
        // The two layouts keep separate counts: after the same three lines the normal seat reads 3
        // and the expanded one 1.
        Assert.Equal(("3", "1"), (NormalSeat(0).Status_Notification_Text.Value, ExpandedSeat(0).Status_Notification_Text.Value));
        Assert.False(NormalSeat(1).Status_Obj.ActiveSelf || NormalSeat(1).Status_Notification_Obj.ActiveSelf);
        // Three lines from Bob and one from Cyd. A blocked sender's line is stored all the same
        // and only left out of what is shown.
        Assert.Equal(4, SocketHandler.Instance!.ListOfSessionMessages.Count);

        stage.Game.Host.Click(ChatButton);
        stage.Game.Host.StepSeconds(0.5);

        Assert.Equal((0, "", false), (hud.no_Chat_NotificationReceived, hud.ReceivedChat_Notification_Counter.Value, hud.ReceivedChat_Notification_Img.ActiveSelf));
        Assert.False(hud.isChatClosed);
        // The rows are built from the stored list on opening, and this is where Cyd's line has to
        // be filtered out.
        Assert.Equal(["hi", "exactly 15 char", "sixteen chars!!!"], ChatHolderScrolling.instance!.RowTexts());
        await stage.DeliverAsync("message_received", Chat("bob", "Bob", "while open"));
        Assert.Equal(0, hud.no_Chat_NotificationReceived);
        // Waits out the bubble's full display time, counted from the latest line, before checking
        // that it is gone.
        stage.Game.Host.StepSeconds(OtherChatPopjScript.ShownSeconds);
        Assert.False(NormalSeat(0).Status_Obj.ActiveSelf);
    }

    [Fact]
    public async Task A_typed_line_is_sent_as_typed_a_blank_or_profane_one_is_not_and_a_canned_one_skips_the_profanity_rule()
    {
        await using var stage = await RoomWithBobAndCydAsync();
        // The second word is part of the canned line "See you later!", so that line would be
        // stopped if the profanity rule applied to it.
        GameSpecificData.instance!.selectedWordList.availableWords = ["darn", "later!"];
        var host = stage.Game.Host;
        host.Click(ChatButton);
        host.StepSeconds(1);
        var skip = stage.Server.Events.Count;

        foreach (var typed in new[] { "   ", "oh darn it", "  good luck  " })
        {
            host.Click(Input);
            host.Type(Input, typed);
            host.PressKey(Key.Enter);
            host.Step();
            if (typed != "oh darn it") continue;
            // The refused blank line stays in the input, so its three spaces stand before the next
            // text. The profane text stays as well, for the player to edit.
            Assert.Equal((ChatPanelManagement.ProfanityText, "   oh darn it"), (host.ReadText(Message), ChatPanelManagement.instance!.MessageInput.Text));
            host.StepSeconds(1);
            host.Click(MessageOk);
            host.StepSeconds(1);
            // Empties the field by hand, or the third line would be joined to the refused one.
            ChatPanelManagement.instance!.MessageInput.Text = "";
        }
        host.Click(Chat + "/MainPopUp/TemplateButton");
        host.Step();
        host.Click(Chat + "/MainPopUp/Template_Panel/Viewport/Content/ChatTemplateObj 9");
        host.Step();

        var sent = stage.SentSince(skip).Where(e => e.Name == "chat").Select(e => (string?)e.Payload["message"]).ToList();
        // The spaces around the typed line are sent along, as the text is not trimmed.
        Assert.Equal(["  good luck  ", "See you later!"], sent);
        // Sending alone stores nothing. An own line enters the list when the server confirms it
        // with message_sent, which this test does not deliver.
        Assert.Empty(SocketHandler.Instance!.ListOfSessionMessages);
    }

    [Fact]
    public async Task The_open_chat_appends_each_line_as_a_row_keeps_the_last_200_and_draws_only_exact_emoji_lines_as_emoji()
    {
        await using var stage = await RoomWithBobAndCydAsync();
        stage.Game.Host.Click(ChatButton);
        stage.Game.Host.StepSeconds(0.5);
        var list = ChatHolderScrolling.instance!;

        // Only the first text is an exact emoji line. The others have a number outside the set,
        // extra characters, no number or too many digits.
        foreach (var text in new[] { "FromEmoji_2", "FromEmoji_13", "FromEmoji_2x", "xFromEmoji_2", "FromEmoji_", "FromEmoji_99999999999" })
            await stage.DeliverAsync("message_received", Chat("bob", "Bob", text));
        await stage.DeliverAsync("message_sent", Chat(HandlerStage.UserId, "Me", "mine"));
        stage.Game.Host.Step();

        // Rows that have been destroyed may still be among the children, so only living ones are
        // counted.
        var rows = list.ScrollContent.GameObject.Children.Where(r => r.IsAlive).ToList();
        Assert.Equal([true, false, false, false, false, false, false], rows.Select(r => r.FindChild("Emoji_Image") is not null));
        Assert.Equal("OwnChatObj", rows[^1].Name);
        Assert.Equal(0, stage.Hud.no_Chat_NotificationReceived);

        // Adding straight to the list goes round the trimming of Append. Together with the seven
        // lines already there it is over the limit, and the next delivered line must bring both
        // list and rows back to MaxLines.
        for (var i = 0; i < ChatLines.MaxLines; i++) SocketHandler.Instance!.ListOfSessionMessages.Add(new Message_Status { sent_by_user_id = "bob", text = $"old {i}" });
        list.PopulateChatDataList();
        await stage.DeliverAsync("message_received", Chat("bob", "Bob", "newest"));
        stage.Game.Host.Step();

        Assert.Equal(ChatLines.MaxLines, SocketHandler.Instance!.ListOfSessionMessages.Count);
        Assert.Equal(ChatLines.MaxLines, list.RowCount);
        Assert.Equal("newest", list.RowTexts().Last());
    }

    [Fact]
    public async Task A_line_of_a_player_the_server_no_longer_has_in_the_room_or_a_refused_line_of_a_gone_room_opens_the_room_lost_popup()
    {
        await using var stage = await RoomWithBobAndCydAsync();
        var lost = stage.GamePopUp(SocketHandler.LostRoomPopUp);

        await stage.DeliverAsync("message_sent", Chat(HandlerStage.UserId, "Me", "hello?", exists: false));
        Assert.True(lost.ActiveSelf);
        Assert.Empty(SocketHandler.Instance!.ListOfSessionMessages);

        // Hides the popup again, so that the check at the end can only pass if the 404 answer
        // opens it.
        lost.SetActive(false);
        // The chat has to be open here, as the test also expects the refusal to close it.
        stage.Game.Host.Click(ChatButton);
        stage.Game.Host.Step();
        var skip = stage.Server.Events.Count;
        SocketHandler.Instance!.ChatSyncEvent(HandlerStage.UserId, HandlerStage.RoomId, "anyone?");
        var sent = stage.Server.WaitFor("chat", skip);
        // The refusal comes as the acknowledgement of this very chat event, not as an event of its
        // own.
        await stage.AcknowledgeAsync(sent, """[{"status":404,"message":"room not found!"}]""");

        Assert.True(lost.ActiveSelf);
        Assert.False(ChatPanelManagement.instance!.GameObject.ActiveSelf);
    }
}
