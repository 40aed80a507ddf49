/*
 * Shows the prices of the gift held in GiftDetailsObjScript and sends it to one player or to the
 * whole room. The gift must be stored there before the popup opens, because OnEnable copies it
 * into the texts and marks. Both send buttons end in SendGift, which picks one of four socket
 * events by receiver and by tournament, then closes the popups without waiting for an answer.
 * Build makes the two options with the same helper, which also registers their marks in the
 * panel's lists.
 */
using System.Globalization;
using System.Numerics;
using Casino.Core;
using Casino.Core.Popups;
using Casino.Slot.Hud;
using Casino.Social.Room;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Social.Gifts;

/// <summary>
/// Game popup 11, the buy options over the gift list: the price for one player and for the room,
/// with the chips or VL-coin marks, and the two sends. The client makes no balance test; the
/// server books the price and refuses what the player cannot pay.
/// </summary>
public sealed class Gift_BuyOptionsPanel : PopUpPanel
{
    public const int PopUpIndex = 11;
    public const string FreeText = "FREE";

    public static Gift_BuyOptionsPanel? instance;

    public Text GiftItemSinglePrice_Text = null!;
    public Text GiftItemRoundPrice_Text = null!;
    public Image Gift_Image = null!;
    /// <summary>
    /// Holds one mark per option, added by Option during the build; the two lists are switched as
    /// wholes.
    /// </summary>
    public List<GameObject> ChipsImg_ = new();
    public List<GameObject> VL_Coin_Img_ = new();

    /// <summary>
    /// Runs at each enabling and not once as Awake would, so the panel shows the gift chosen last.
    /// </summary>
    protected override void OnEnable()
    {
        instance = this;
        base.OnEnable();
        InitGiftDetailAssign();
    }

    protected override void OnDestroy()
    {
        // Leaves the field alone when another panel has taken it over in the meantime.
        if (instance == this) instance = null;
    }

    /// <summary>Fills the prices and marks of the gift being bought.</summary>
    public void InitGiftDetailAssign()
    {
        var gift = GiftDetailsObjScript.instance;
        // The single price decides for both texts. A paid gift with nobody counted as seated
        // therefore shows a formatted 0 for the room, not FREE.
        var free = gift.giftSinglePrice <= 0;
        GiftItemSinglePrice_Text.Value = free ? FreeText : MoneyFormat.Short(gift.giftSinglePrice, CultureInfo.CurrentCulture);
        GiftItemRoundPrice_Text.Value = free ? FreeText : MoneyFormat.Short(gift.giftRoundPrice, CultureInfo.CurrentCulture);
        Gift_Image.Sprite = Engine.GetService<Platform.Resources.ResourceLibrary>().LoadSprite(SeatFlight.GiftSprite(gift.giftIcon));
        // A type outside these three leaves the marks as they were. The texts must match the
        // constants that GiftPrice.TypeOf returns.
        switch (gift.giftType_)
        {
            case GiftPrice.VlCoin: Show(ChipsImg_, false); Show(VL_Coin_Img_, true); break;
            case GiftPrice.Chips: Show(ChipsImg_, true); Show(VL_Coin_Img_, false); break;
            case GiftPrice.Free: Show(ChipsImg_, false); Show(VL_Coin_Img_, false); break;
        }
    }

    /// <summary>
    /// Goes to the player named by otherPlayer_ID of the gift list.
    /// </summary>
    public void FunctionToSendGiftToSinglePlayer() => SendGift(toAll: false);

    public void FunctionToSendGiftToAllPlayer() => SendGift(toAll: true);

    public void CloseEvent()
    {
        CommonPopUpsManager.PlayButtonTap();
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, true, PopUpIndex);
    }

    /// <summary>
    /// Static, as it reads what it needs from the shared instances; the prices are not sent, only
    /// the gift's id.
    /// </summary>
    private static void SendGift(bool toAll)
    {
        CommonPopUpsManager.PlayButtonTap();
        // Without a socket nothing is sent and the popup stays open.
        if (SocketHandler.Instance is not { } socket) return;
        var (own, slot, room) = IndividualRoomPlayerScript.Ids();
        var giftId = GiftDetailsObjScript.instance.ToPurchaseGift_Item_ID;
        var tournament = IndividualRoomPlayerScript.InTournament;
        // The HUD flag is set only outside tournaments.
        if (!tournament && GameOperationUIManager_Script.instance is { } hud) hud.isGiftClosed = true;
        if (toAll && tournament) socket.RoomLikeGiftToAllTournamentEvent(own, slot, "gift", room, giftId);
        else if (toAll) socket.RoomSendLikeGiftToAllEvent(own, slot, "gift", room, giftId);
        else
        {
            // Read at the moment of sending; without a gift list panel the receiver is an empty
            // text.
            var receiver = GiftPanelManagement.instance?.otherPlayer_ID ?? "";
            if (tournament) socket.RoomLikeRewardTournamentEvent(own, slot, receiver, "gift", room, giftId);
            else socket.RoomLikeRewardEvent(own, slot, receiver, "gift", room, giftId);
        }
        // Passes -1 where CloseEvent passes this popup's own index.
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, -1);
    }

    private static void Show(List<GameObject> marks, bool shown)
    {
        foreach (var mark in marks) mark.SetActive(shown);
    }

    /// <summary>
    /// Creates the picture without a sprite; InitGiftDetailAssign loads the one of the chosen gift.
    /// </summary>
    internal static Gift_BuyOptionsPanel Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<Gift_BuyOptionsPanel>(entry, new Vector2(760, 560));
        builder.Title(panel, "GIFT");
        var body = panel.MainPopUp;
        var library = builder.Library;
        var picture = body.GameObject.AddUiChild("Gift_Image");
        (picture.AnchoredPosition, picture.SizeDelta) = (new Vector2(0, 110), new Vector2(140, 140));
        panel.Gift_Image = picture.GameObject.AddComponent<Image>();
        panel.GiftItemSinglePrice_Text = Option(panel, body, library, "SingleOption", "TO THIS PLAYER", -180, panel.FunctionToSendGiftToSinglePlayer);
        panel.GiftItemRoundPrice_Text = Option(panel, body, library, "RoundOption", "TO EVERYONE", 180, panel.FunctionToSendGiftToAllPlayer);
        SocialButtons.Close(body, library, panel.CloseEvent);
        return panel;
    }

    /// <summary>
    /// Everything is placed around x. For the option at -180 the price stands at -160, the marks at
    /// -290 and the button at -180. It returns only the price text, since the marks go straight
    /// into the panel's lists.
    /// </summary>
    private static Text Option(Gift_BuyOptionsPanel panel, RectTransform body, Platform.Resources.ResourceLibrary library, string name, string label, float x, Action send)
    {
        var price = body.GameObject.AddUiChild(name + "Price");
        (price.AnchoredPosition, price.SizeDelta) = (new Vector2(x + 20, -40), new Vector2(260, 60));
        var text = price.GameObject.AddComponent<Text>();
        (text.FontSize, text.Alignment, text.Color, text.RaycastTarget) = (44, TextAnchor.MiddleCenter, HudPieces.GoldText, false);
        text.Outline = new TextOutline(Color.Black.WithAlpha(0.6f), 2f);
        panel.ChipsImg_.Add(Mark(body, name + "Chips", "Sprites/coin_0", x - 110, library));
        // Shares its place with the chips mark, so the two must not be shown together;
        // InitGiftDetailAssign shows at most one kind.
        panel.VL_Coin_Img_.Add(Mark(body, name + "VlCoin", "Sprites/vl_coin", x - 110, library));
        SocialButtons.Small(body, name + "Send", label, new Vector2(x, -160), library, send, 320);
        return text;
    }

    /// <summary>
    /// Takes no raycasts, so the mark is never a tap target.
    /// </summary>
    private static GameObject Mark(RectTransform body, string name, string sprite, float x, Platform.Resources.ResourceLibrary library)
    {
        var rect = body.GameObject.AddUiChild(name);
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(x, -40), new Vector2(50, 50));
        var image = rect.GameObject.AddComponent<Image>();
        (image.Sprite, image.RaycastTarget) = (library.LoadSprite(sprite), false);
        return rect.GameObject;
    }
}
