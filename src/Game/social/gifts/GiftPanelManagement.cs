/*
 * Shows the gift catalogue page by page and passes a chosen gift on to the buy options.
 * PopulateGetGiftItemList is the centre: it reads the catalogue from SocketSpecificData, brings
 * Page into range and makes a cell per gift through Row; turning a page changes Page and calls it
 * again. A tapped cell goes to FunctionToSendTemplateMessage, which stores id and prices in
 * GiftDetailsObjScript, and that opens the next popup. The panel stays the holder of
 * otherPlayer_ID, which Gift_BuyOptionsPanel reads when it sends to one player.
 */
using System.Globalization;
using System.Numerics;
using Casino.Core;
using Casino.Core.Popups;
using Casino.Net.Realtime;
using Casino.Slot.Hud;
using Casino.Social.Records;
using Casino.Social.Room;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Social.Gifts;

/// <summary>
/// Game popup 7, the gift list: the catalogue of the latest "gift_list", a page of eight gifts at a
/// time with its price and marker (free, chips, VL coins). A tap prices the gift for one player and
/// for everyone seated and opens the buy options. A gift whose price is not a number shows as
/// unavailable and takes no tap.
/// </summary>
public sealed class GiftPanelManagement : PopUpPanel
{
    public const int PopUpIndex = 7;
    /// <summary>
    /// Two rows of four cells. Row places cells by index modulo 4 and the content is 500 high, two
    /// cells of 250, so a larger page needs changes there too.
    /// </summary>
    public const int PageSize = 8;
    public const string UnavailableText = "N/A";
    private const float CellWidth = 250f;
    private const float CellHeight = 250f;

    public static GiftPanelManagement? instance;

    /// <summary>
    /// The receiver of a gift to one player. It is not set in this class, so whoever opens the list
    /// for a player has to set it before the send.
    /// </summary>
    public string otherPlayer_ID = "";
    public RectTransform ScrollContent = null!;
    public Text PageText = null!;
    /// <summary>
    /// Counted from 0; only the page label adds 1.
    /// </summary>
    public int Page;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    /// <summary>
    /// Looked up afresh on each access, so a new gift list shows at the next rebuild; without
    /// socket data it is empty.
    /// </summary>
    public static List<Gift_List> Catalogue => SocketSpecificData.instance?.mGiftDetailsData.result.gift_list ?? [];

    /// <summary>
    /// Rounds up: 8 gifts give (8 + 7) / 8 = 1 page and 9 give 2. An empty catalogue still counts
    /// as one page, which keeps the clamp and the modulo below valid.
    /// </summary>
    public int PageCount => Math.Max(1, (Catalogue.Count + PageSize - 1) / PageSize);

    /// <summary>Rebuilds the rows of the catalogue's current page.</summary>
    public void PopulateGetGiftItemList()
    {
        // Walks a copy, since destroying a child may change the collection being read.
        foreach (var child in ScrollContent.GameObject.Children.ToList()) Engine.Destroy(child);
        // A newer catalogue can be shorter than the one Page was chosen for.
        Page = Math.Clamp(Page, 0, PageCount - 1);
        var gifts = Catalogue.Skip(Page * PageSize).Take(PageSize).ToList();
        for (var i = 0; i < gifts.Count; i++) Row(gifts[i], i);
        PageText.Value = $"{Page + 1} / {PageCount}";
    }

    public void NextPage() => Turn(1);

    public void PreviousPage() => Turn(-1);

    private void Turn(int by)
    {
        CommonPopUpsManager.PlayButtonTap();
        // Wraps at both ends. PageCount is added because the remainder of a negative number is
        // negative in C#: from page 0 of 3, going back gives (0 - 1 + 3) % 3 = 2.
        Page = (Page + by + PageCount) % PageCount;
        PopulateGetGiftItemList();
    }

    /// <summary>A row's tap: the price for one and for every occupied seat, then the buy options.</summary>
    public void FunctionToSendTemplateMessage(Gift_List gift)
    {
        CommonPopUpsManager.PlayButtonTap();
        // This is where an unavailable gift's tap ends; its cell has a button like the others.
        if (GiftPrice.Read(gift.gift_price) is not { } price) return;
        // Without a seat manager the count is 0 and so is the room price. With 4 seated, a price
        // of 500 gives 2000.
        var seated = SlotRoomPlayerManager.instance?.OccupiedCount ?? 0;
        GiftDetailsObjScript.instance.FunctionToAssignGiftBuyDetail(gift._id, price, price * seated, GiftPrice.TypeOf(gift), gift.gift_icon);
    }

    public void FunctionToClose()
    {
        CommonPopUpsManager.PlayButtonTap();
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, PopUpIndex);
        if (GameOperationUIManager_Script.instance is { } hud) hud.isGiftClosed = true;
    }

    /// <summary>
    /// The index counts within the page, from 0 to 7, and decides the cell's place.
    /// </summary>
    private void Row(Gift_List gift, int index)
    {
        var library = Engine.GetService<ResourceLibrary>();
        var rect = ScrollContent.GameObject.AddUiChild($"SingleGiftItemObj {index}");
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(CellWidth - 20, CellHeight - 20);
        // Columns are centred on the content and rows go down from its top. Index 5 is column 1,
        // row 1: x = (1 - 1.5) * 250 = -125 and y = -125 - 250 = -375. The row relies on index / 4
        // being a whole-number division.
        rect.AnchoredPosition = new Vector2((index % 4 - 1.5f) * CellWidth, -CellHeight / 2 - index / 4 * CellHeight);
        var plate = rect.GameObject.AddComponent<Image>();
        (plate.Sprite, plate.Type) = (library.LoadSprite("Sprites/panel"), ImageType.Sliced);
        var price = GiftPrice.Read(gift.gift_price);
        if (price is null) plate.Color = new Color(0.5f, 0.5f, 0.5f, 0.8f);
        rect.GameObject.AddComponent<Button>().OnClick.AddListener(() => FunctionToSendTemplateMessage(gift));
        var icon = Child(rect, "Gift_Image", new Vector2(0, 30), new Vector2(130, 130));
        var picture = icon.GameObject.AddComponent<Image>();
        (picture.Sprite, picture.RaycastTarget) = (library.LoadSprite(SeatFlight.GiftSprite(gift.gift_icon)), false);
        Label(rect, "GiftName", gift.gift_name, 24, new Vector2(0, -52), Color.White);
        var type = GiftPrice.TypeOf(gift);
        // The unreadable price is tested first, so price.Value is only reached when there is one.
        // A VL coin gift at 1 or more gets its short amount with " VL" behind it.
        var marker = price is null ? UnavailableText
            : type == GiftPrice.Free ? "Free"
            : MoneyFormat.Short(price.Value, CultureInfo.CurrentCulture) + (type == GiftPrice.VlCoin ? " VL" : "");
        var markerText = Label(rect, type == GiftPrice.Free ? "GiftItem_Free_Text" : type == GiftPrice.VlCoin ? "GiftVL_Coin_Text" : "GiftItemPrice_Text",
            marker, 30, new Vector2(0, -88), HudPieces.GoldText);
        if (type == GiftPrice.VlCoin) markerText.Color = new Color(0.55f, 0.85f, 1f);
    }

    private static RectTransform Child(RectTransform parent, string name, Vector2 at, Vector2 size)
    {
        var rect = parent.GameObject.AddUiChild(name);
        (rect.AnchoredPosition, rect.SizeDelta) = (at, size);
        return rect;
    }

    /// <summary>
    /// Ignores raycasts, so that a tap on the text reaches the cell's button underneath.
    /// </summary>
    private static Text Label(RectTransform parent, string name, string value, float size, Vector2 at, Color color)
    {
        var text = Child(parent, name, at, new Vector2(220, 36)).GameObject.AddComponent<Text>();
        (text.Value, text.FontSize, text.Alignment, text.Color, text.RaycastTarget) = (value, size, TextAnchor.MiddleCenter, color, false);
        text.Outline = new TextOutline(Color.Black.WithAlpha(0.6f), 2f);
        return text;
    }

    /// <summary>
    /// The content has a fixed height and no scroll component, because pages replace scrolling; the
    /// cells are made later by the populate call.
    /// </summary>
    internal static GiftPanelManagement Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<GiftPanelManagement>(entry, new Vector2(1140, 760));
        builder.Title(panel, "SEND A GIFT");
        var body = panel.MainPopUp;
        var content = body.GameObject.AddUiChild("ScrollContent");
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        (content.SizeDelta, content.AnchoredPosition) = (new Vector2(0, 500), new Vector2(0, -120));
        panel.ScrollContent = content;
        panel.PageText = Label(body, "PageText", "", 30, new Vector2(0, -320), Color.White);
        SocialButtons.Small(body, "PreviousPage", "<", new Vector2(-140, -320), builder.Library, panel.PreviousPage);
        SocialButtons.Small(body, "NextPage", ">", new Vector2(140, -320), builder.Library, panel.NextPage);
        SocialButtons.Close(body, builder.Library, panel.FunctionToClose);
        return panel;
    }
}
