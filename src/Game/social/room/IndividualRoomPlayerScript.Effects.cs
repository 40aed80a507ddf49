using UiRect = Platform.UI.RectTransform;
using System.Globalization;
using Casino.Core;
using Casino.Slot.Hud;
using Casino.Social.Chat;

namespace Casino.Social.Room;

/// <summary>What the room's social events show on a seat: like counts, gift texts, emoji, bubbles and badges, flights.</summary>
public sealed partial class IndividualRoomPlayerScript
{
    public const string NormalCanvasName = "Game_UI_Canvas";
    public const string ExpandedCanvasName = "Expanded_Game_UI_Canvas";

    /// <summary>The bubble of a seat whose player was given a coin gift.</summary>
    public static string CoinGiftReceivedText(string giftName) => giftName switch
    {
        "10 VL Coin" => "10 M Received",
        "20 VL Coin" => "25 M Received",
        _ => "",
    };

    public const string CoinGiftSentText = "VL Coin Sent";

    private static bool IsCoinGift(string giftName) => giftName is "10 VL Coin" or "20 VL Coin";

    /// <summary>The own like arrived: every seat closes its options; the liked seat keeps the count.</summary>
    public void OtherPlayerLikeDataUpdat(string id, string total_Likes)
    {
        CloseOptions();
        if (Holds(id)) slotPlayerDetails!.total_likes = total_Likes;
    }

    /// <summary>The own gift arrived: every seat closes its options; the receiver of a coin gift shows it and its new chips.</summary>
    public void OtherPlayerGiftDataShow(string id, string gift_name, string giftImg_URL, long available_Chips)
    {
        CloseOptions();
        if (!Holds(id) || !IsCoinGift(gift_name)) return;
        ShowBubble(CoinGiftReceivedText(gift_name));
        ChipsText.Value = MoneyFormat.Short(available_Chips, CultureInfo.CurrentCulture);
    }

    /// <summary>Another player's gift: the sender's seat says it sent coins.</summary>
    public void GiftReceivedByOtherPlayer(string id, string gift_name, string giftImg_URL, IndividualRoomPlayerScript PlayerRecevingGift)
    {
        if (Holds(id) && IsCoinGift(gift_name)) ShowBubble(CoinGiftSentText);
    }

    /// <summary>Another player's like: nothing to show beyond its flight.</summary>
    public void OtherPlayerLikeReceiveSuccess(string id) { }

    /// <summary>An emoji from this seat's player: every seat closes its options; this one plays the emoji again.</summary>
    public void EmojiSentByOtherPlayerShow(string id, int emoji_id)
    {
        CloseOptions();
        if (!Holds(id)) return;
        Others_Emoji_Obj.Emoji_ID = emoji_id;
        Others_Emoji_Obj.GameObject.SetActive(false);
        Others_Emoji_Obj.GameObject.SetActive(true);
    }

    /// <summary>A chat line of this seat's player: the bubble in the visible layout, the unread badge in both.</summary>
    public void OtherPlayerChatStatusUpdate(string id, string Chat_Str, bool isSlotNormal)
    {
        if (!Holds(id)) return;
        if (canvasObj.Name == (isSlotNormal ? NormalCanvasName : ExpandedCanvasName))
        {
            ShowBubble(ChatLines.BubbleText(Chat_Str));
            SocialSounds.Play(SocialSounds.Kind.Chat);
        }
        if (!BadgeShown)
        {
            status_NotificationCounter = 0;
            Restart(Status_Notification_Obj);
        }
        status_NotificationCounter++;
        Status_Notification_Text.Value = status_NotificationCounter.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the badge is on screen: shown, in the layout on screen.</summary>
    private bool BadgeShown => Status_Notification_Obj.ActiveInHierarchy && canvasObj.GetComponent<SeatLayoutShow>() is { IsShown: true };

    /// <summary>The server's answer to a friend invitation of this seat's player, whole.</summary>
    public void InviteSentOthersStatusUpdate(string id, string msg)
    {
        if (Holds(id)) ShowBubble(msg);
    }

    /// <summary>A like flight from the seat's like source into the seat.</summary>
    public void GenerateLikeItemForSentAnimation(string id)
    {
        if (Holds(id)) SeatFlight.Launch(likeImageParent, SeatFlight.LikeSprite, likeSource, (UiRect)Transform);
    }

    /// <summary>A gift flight from the seat's gift source into the seat.</summary>
    public void GenerateGiftedItemForSentAnimation(string id, string giftImg_URL)
    {
        if (Holds(id)) SeatFlight.Launch(likeImageParent, SeatFlight.GiftSprite(giftImg_URL), giftSource, (UiRect)Transform);
    }

    /// <summary>A like flight hosted by this seat, from the sender's seat to the receiver's; a missing seat is this seat's like source.</summary>
    public void GenerateLikeItemForRecievedAnimation(string senderId, string receivedId, IndividualRoomPlayerScript? startSource, IndividualRoomPlayerScript? endTransform) =>
        SeatFlight.Launch(likeImageParent, SeatFlight.LikeSprite, At(startSource, likeSource), At(endTransform, likeSource));

    /// <summary>A gift flight hosted by this seat, as the like flight.</summary>
    public void GenerateGiftedItemForRecievedAnimation(string senderId, string receivedId, string giftImg_URL,
        IndividualRoomPlayerScript? startSource, IndividualRoomPlayerScript? endTransform) =>
        SeatFlight.Launch(likeImageParent, SeatFlight.GiftSprite(giftImg_URL), At(startSource, giftSource), At(endTransform, giftSource));

    private static UiRect At(IndividualRoomPlayerScript? seat, UiRect fallback) => seat is null ? fallback : (UiRect)seat.Transform;

    private void ShowBubble(string text)
    {
        Status_Obj_Text.Value = text;
        Restart(Status_Obj);
    }

    /// <summary>Shows an object afresh, so its self-hiding wait starts again.</summary>
    private static void Restart(Platform.Objects.GameObject shown)
    {
        shown.SetActive(false);
        shown.SetActive(true);
    }

    private void CloseOptions()
    {
        OccupiedOptionsPanel.SetActive(false);
        GameOperationUIManager_Script.instance?.FunctionToOffAllOptionPanel();
    }
}
