using Casino.Core.Popups;
using Casino.Net.Realtime;
using Casino.Slot.Hud;
using Casino.WheelOfChance.Records;
using Platform.UI;
using Platform.UI.Widgets;
using Platform.World;

namespace Casino.Tests.Slot.Hud;

/// <summary>The buttons around the reels and the operations the room's other screens call.</summary>
[Collection(GameCollection.Name)]
public sealed class RoomButtonsTests
{
    /// <summary>
    /// The collider on the column background decides whether the reels take touches; the tests read
    /// and write its enabled flag rather than simulate a drag.
    /// </summary>
    private static Collider2D ReelTouch(GameHost room) => room.Slot.column_BG_Object.GetComponent<Collider2D>()!;

    [Fact]
    public void Chat_opens_alone_with_the_unread_badge_and_the_seat_bubbles_cleared()
    {
        using var room = GameHost.InHudRoom();
        var hud = room.Hud;
        var chat = room.StandInGamePopUp(GameOperationUIManager_Script.ChatPopUp);
        var other = room.StandInGamePopUp(3);
        // Shown beforehand, so that its being hidden afterwards proves chat closes other game
        // popups when it opens.
        other.SetActive(true);
        var bubble = room.Host.Engine.CreateObject("Bubble");
        var bubbleText = bubble.AddUiChild("Text").GameObject.AddComponent<Text>();
        bubbleText.Value = "hi there";
        (hud.OtherChatPopUpObjs, hud.OtherChatPopUp_Text) = ([bubble], [bubbleText]);
        // Counter, badge and label are three separate pieces of state. All are set to an unread
        // count of 3, so forgetting to reset any one of them fails a check below.
        hud.no_Chat_NotificationReceived = 3;
        hud.ReceivedChat_Notification_Img.SetActive(true);
        hud.ReceivedChat_Notification_Counter.Value = "3";

        room.Host.Click(GameHost.HudDefault + "/Left/ChatButton");

        Assert.True(chat.ActiveSelf);
        Assert.False(other.ActiveSelf);
        Assert.False(hud.isChatClosed);
        Assert.Equal(0, hud.no_Chat_NotificationReceived);
        Assert.False(hud.ReceivedChat_Notification_Img.ActiveSelf);
        Assert.Equal("", hud.ReceivedChat_Notification_Counter.Value);
        Assert.False(bubble.ActiveSelf);
        Assert.Equal("", bubbleText.Value);
    }

    [Fact]
    public void Emoji_and_settings_open_their_panels_and_the_settings_take_the_reels_touch()
    {
        using var room = GameHost.InHudRoom();
        var emoji = room.StandInGamePopUp(GameOperationUIManager_Script.EmojiPopUp);

        room.Host.Click(GameHost.HudDefault + "/Left/EmojiButton");
        Assert.True(emoji.ActiveSelf);
        Assert.False(room.Hud.isEmojiClosed);

        // The emoji panel is put away by hand, and the reels are confirmed to take touch, so the
        // disabled collider below can only come from the settings click.
        emoji.SetActive(false);
        Assert.True(ReelTouch(room).Enabled);
        var settings = room.Host.Engine.CreateObject("StandInSettings");
        settings.SetActive(false);
        CommonPopUpsManager.instance!.PopUpUILists[GameOperationUIManager_Script.SettingsPopUp] = settings;
        room.Host.Click(GameHost.HudDefault + "/Left/SettingsButton");
        Assert.False(ReelTouch(room).Enabled);
        Assert.True(settings.ActiveSelf);
    }

    [Theory]
    [InlineData(0, GameOperationUIManager_Script.NoWheelOfChanceFreeSpinsPopUp)]
    [InlineData(1, GameOperationUIManager_Script.WheelOfChanceFreeSpinsPopUp)]
    public void The_free_spin_button_offers_this_slots_wheel_of_chance_spins_or_says_there_are_none(int credits, int opened)
    {
        using var room = GameHost.InHudRoom();
        var none = room.StandInGamePopUp(GameOperationUIManager_Script.NoWheelOfChanceFreeSpinsPopUp);
        var offer = room.StandInGamePopUp(GameOperationUIManager_Script.WheelOfChanceFreeSpinsPopUp);
        // Adds one record per credit. With 0 the loop does not run and the "none" popup is
        // expected; with 1 the offer is.
        for (var i = 0; i < credits; i++)
            SocketSpecificData.instance!.mUserJoinedRoomData.result.freespinDetails.Add(new FreeSpinDetailsDataSocket { _id = "c", free_spin = 5 });

        room.Host.Click(GameHost.HudDefault + "/Right/FreeSpinButton");

        // Both popups are checked in both cases, so opening the right one together with the wrong
        // one fails too.
        Assert.Equal(opened == GameOperationUIManager_Script.NoWheelOfChanceFreeSpinsPopUp, none.ActiveSelf);
        Assert.Equal(opened == GameOperationUIManager_Script.WheelOfChanceFreeSpinsPopUp, offer.ActiveSelf);
    }

    [Fact]
    public void The_short_notice_shows_its_text_and_its_ok_closes_the_popups_then_gives_the_reels_their_touch_back()
    {
        using var room = GameHost.InHudRoom();
        var notice = GamePopUpManager.instance!.GamePopUpUILists[GameOperationUIManager_Script.ShortNoticePopUp]!;

        room.Hud.FunctionToOpenGenericGamePopUp("Please stop the current spin.");
        room.Host.Step();
        Assert.True(notice.ActiveSelf);
        Assert.Equal("Please stop the current spin.", room.Text("GamePopUpManager/ShortNoticePanel/MainPopUp/ToastText"));

        room.Host.Click("GamePopUpManager/ShortNoticePanel/MainPopUp/OkayButton");
        // Right after OK the notice is still up and the reels are still off. Both change only
        // after the 0.8 s close delay, so a tap cannot reach the reels through a popup that is
        // closing.
        Assert.False(ReelTouch(room).Enabled);
        Assert.True(notice.ActiveSelf);
        room.Host.StepSeconds(0.8);

        Assert.False(notice.ActiveSelf);
        Assert.True(ReelTouch(room).Enabled);
    }

    [Theory]
    [InlineData("Header/ProfileButton")]
    [InlineData("Left/EmojiButton")]
    [InlineData("Right/ShopButton")]
    [InlineData("Bottom/BetPlusButton")]
    [InlineData("Bottom/MaxBetButton")]
    [InlineData("Bottom/SpinButton")]
    public void A_press_that_begins_on_a_hud_button_is_not_a_press_on_the_reels(string button)
    {
        using var room = GameHost.InHudRoom();
        // Set to true first, so the false below is the work of the press.
        room.Slot.isAllowHit = true;

        // Only pressed, never released: the reels have to be blocked at the start of the touch,
        // before a click is complete.
        room.Host.Press(GameHost.HudDefault + "/" + button);

        Assert.False(room.Slot.isAllowHit);
    }

    [Fact]
    public void Two_seconds_after_a_quick_stop_both_spin_buttons_and_the_reels_take_input_again()
    {
        using var room = GameHost.InHudRoom();
        var hud = room.Hud;
        var buttons = new[] { hud.spinButtonNormal, hud.spinButtonExtended }.Select(b => b.GetComponent<Button>()!).ToArray();
        // Puts buttons and reels in the locked state the coroutine is meant to end.
        foreach (var button in buttons) button.Interactable = false;
        ReelTouch(room).Enabled = false;

        hud.StartCoroutine(hud.EnableSpinFunctionality());
        // 1.95 s and then 0.1 s more bracket the two-second mark: nothing may be back at 1.95 s,
        // everything must be at 2.05 s.
        room.Host.StepSeconds(1.95);
        // The negated "any or" fails if even one of the three inputs returns early.
        Assert.False(buttons.Any(b => b.Interactable) || ReelTouch(room).Enabled);
        room.Host.StepSeconds(0.1);

        Assert.True(buttons.All(b => b.Interactable) && ReelTouch(room).Enabled);
    }

    [Fact]
    public void The_profile_button_asks_for_the_own_profile_with_the_reels_touch_off()
    {
        using var room = GameHost.InHudRoom();

        room.Host.Click(GameHost.HudDefault + "/Header/ProfileButton");

        // There is no socket server in this test, so the flag on the popup manager stands as the
        // sign that the profile was requested.
        Assert.True(CommonPopUpsManager.instance!.isPlayerBtnClicked);
        Assert.False(ReelTouch(room).Enabled);
    }
}
