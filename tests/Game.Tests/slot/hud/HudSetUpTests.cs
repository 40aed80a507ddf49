/*
 * Checks the state of the HUD right after a room is entered. Each test prepares preferences or
 * shared game data in the callback given to GameHost.InHudRoom, because the HUD reads them while
 * it sets up, and then looks at the result. Covered are the clean start in both layouts, the
 * hiding of the HUD without a sign-in, and the mark for unread support answers.
 */
using Casino.Core.State;
using Casino.Lobby.Records;
using Platform.Storage;
using VLM.SocketIO;
using Message_Status = Casino.Social.Records.Message_Status;

namespace Casino.Tests.Slot.Hud;

/// <summary>What the HUD shows and holds once the room is entered, in both layouts.</summary>
[Collection(GameCollection.Name)]
public sealed class HudSetUpTests
{
    [Fact]
    public void Entering_shows_the_lobby_chips_and_a_clean_room_in_both_layouts()
    {
        // Leaves a message and a high bet behind, as an earlier room would; without them the
        // checks for an empty list and a lowest bet could pass with nothing having been reset.
        using var room = GameHost.InHudRoom(before: r =>
        {
            SocketHandler.Instance!.ListOfSessionMessages.Add(new Message_Status { text = "from the last room" });
            r.Host.Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.LastBetDuringFreeSpin, 200_000);
        });
        var hud = room.Hud;

        foreach (var layout in new[] { GameHost.HudDefault, GameHost.HudExpanded })
        {
            Assert.Equal("1,234,567", room.Text(layout + "/Header/CoinPlate/CoinText"));
            Assert.Equal("0", room.Text(layout + "/Bottom/WinPlate/Amount"));
            Assert.False(room.Host.TryFind(layout + "/Bottom/PerLineWinText")!.ActiveSelf);
            Assert.False(room.Host.TryFind(layout + "/Left/ChatButton/ChatBadge")!.ActiveSelf);
            Assert.False(room.Host.TryFind(layout + "/Right/FreeSpinButton/FreeSpinMark")!.ActiveSelf);
        }
        Assert.Equal(("", ""), (hud.ReceivedChat_Notification_Counter.Value, hud.ReceivedChat_Notification_Counter_Expanded.Value));
        Assert.Empty(SocketHandler.Instance!.ListOfSessionMessages);
        // Entering the room overwrites the saved 200,000 with the opening bet of 5K.
        Assert.Equal(5_000, room.Host.Engine.GetService<Preferences>().GetInt(PlayerPrefsNameclass.LastBetDuringFreeSpin));
        Assert.True(hud.isSlotNormal);
        Assert.True(hud.isChatClosed && hud.isGiftClosed && hud.isEmojiClosed);
        // Negating the joined flags requires all three to be false.
        Assert.False(hud.isHomeButtonClicked || hud.isGameRequestOpen || hud.isLevelUpPanelOn);
        Assert.True(hud.Expanded_Left_Panel.ActiveSelf && hud.Expanded_Right_Panel.ActiveSelf);
    }

    [Fact]
    public void The_hud_layouts_show_only_for_a_signed_in_player()
    {
        // The sign-in flag is cleared before entry, and both layouts must then stay hidden.
        using var room = GameHost.InHudRoom(before: r => r.Host.Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.UserLoggedIn, 0));

        Assert.False(room.Host.IsShown(GameHost.HudDefault));
        Assert.False(room.Host.IsShown(GameHost.HudExpanded));
    }

    [Theory]
    [InlineData(false, "no", false)] // no support answers on record
    [InlineData(true, "no", true)] // the latest answer is unread
    [InlineData(true, "yes", false)]
    public void The_support_mark_shows_an_unread_support_answer(bool onRecord, string viewed, bool shown)
    {
        using var room = GameHost.InHudRoom(before: _ =>
        {
            var app = AppSpecficData.instance!;
            // The ticket is in the list in all three cases, and only its entry under chkSupport
            // varies. The first case thus shows that an unread ticket alone does not raise the
            // mark; the shared id "t-1" ties the two records together.
            if (onRecord) app.lobbySlotGameDetailsData.data.chkSupport.Add(new Ticket_Detail { _id = "t-1" });
            app.Ticket_List_Data.data.Add(new TicketListData { _id = "t-1", user_viewed = viewed });
        });

        Assert.Equal(shown, room.Host.IsShown(GameHost.HudDefault + "/Left/SettingsButton/SupportMark"));
    }
}
