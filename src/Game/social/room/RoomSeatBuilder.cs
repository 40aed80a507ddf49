/*
 * Creates the seats of the normal and the expanded layout, hands them to one SlotRoomPlayerManager
 * and registers their panels, bubbles and badges with the HUD. Build runs BuildLayout once per
 * layout; that makes a container and calls Seat for each place, and Seat fills the seat's fields
 * through one helper per panel. The same seat component later drives what is built here, so child
 * order, container names and start-hidden states are relied on at run time. Offsets are mirrored
 * by an inward sign, +1 on the left side and -1 on the right.
 */
using System.Numerics;
using Casino.Slot.Hud;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Social.Room;

/// <summary>
/// Builds the room's seats into both HUD layouts: four seats a layout, two down each side of the
/// reels, in a container named for the layout ("Game_UI_Canvas", "Expanded_Game_UI_Canvas") that
/// shows only while its layout does. Seat k of both layouts is given to the same manager lists.
/// </summary>
internal static class RoomSeatBuilder
{
    /// <summary>
    /// BuildLayout makes one seat per entry of Places and does not read this number, so the two
    /// have to be changed together.
    /// </summary>
    public const int SeatsPerLayout = 4;
    public const string SeatPlate = "Sprites/seat_plate";
    public const string Bubble = "Sprites/chat_bubble";
    public const string LikeIcon = "Sprites/icon_like";
    public const string GiftIcon = "Sprites/icon_gift";
    public const string ProfileIcon = "Sprites/icon_profile";
    public const string InviteIcon = "Sprites/icon_add_friend";

    /// <summary>
    /// The options panel, bubble and flight sources are placed by literal distances from the seat's
    /// centre, so a new width here means checking those numbers too.
    /// </summary>
    private static readonly Vector2 SeatSize = new(210, 250);
    private static readonly Color BadgeRed = new(0.9f, 0.12f, 0.18f);
    private static readonly Color LevelBlue = new(0.2f, 0.45f, 0.95f);

    /// <summary>(left side?, height from the middle) of each seat, in seat order.</summary>
    private static readonly (bool Left, float Y)[] Places = [(true, 300), (false, 300), (true, -300), (false, -300)];

    /// <summary>
    /// Appends to the HUD's lists and adds components to hudRoot, so it is meant to run once per
    /// HUD: a second call would add another manager and list a second set of seats.
    /// </summary>
    public static SlotRoomPlayerManager Build(GameObject hudRoot, HudLayout normalLayout, HudPieces normal, HudLayout expandedLayout, HudPieces expanded)
    {
        SocialContent.Apply(hudRoot.Engine);
        SocialSounds.Create(hudRoot);
        var manager = hudRoot.AddComponent<SlotRoomPlayerManager>();
        Casino.Social.Pictures.PlayerPicLoader.On(hudRoot);
        // The HUD comes from the normal pieces, and the expanded layout's emoji and seats are
        // registered on this same object.
        var hud = normal.Hud;
        manager.SlotRoomPlayersNormal.AddRange(BuildLayout(normalLayout.Root, IndividualRoomPlayerScript.NormalCanvasName, normal, isNormal: true));
        manager.SlotRoomPlayersExpanded.AddRange(BuildLayout(expandedLayout.Root, IndividualRoomPlayerScript.ExpandedCanvasName, expanded, isNormal: false));
        hud.PlayerEmojiObj = OwnEmoji(normalLayout.Header, normal);
        hud.PlayerEmojiObj_Expanded = OwnEmoji(expandedLayout.Header, expanded);
        // Normal seats come first, then expanded ones, so seat 1 is entry 1 and its expanded twin
        // entry 5. The five HUD lists below take their additions in this order, which keeps a
        // seat's object and its text at matching places among the added entries.
        var seats = manager.SlotRoomPlayersNormal.Concat(manager.SlotRoomPlayersExpanded).ToList();
        hud.optionaPanelObjs = [.. hud.optionaPanelObjs, .. seats.Select(s => s.OccupiedOptionsPanel)];
        hud.OtherChatPopUpObjs = [.. hud.OtherChatPopUpObjs, .. seats.Select(s => s.Status_Obj)];
        hud.OtherChatPopUp_Text = [.. hud.OtherChatPopUp_Text, .. seats.Select(s => s.Status_Obj_Text)];
        hud.OtherChatNotifyObjs = [.. hud.OtherChatNotifyObjs, .. seats.Select(s => s.Status_Notification_Obj)];
        hud.OtherChatNotify_Text = [.. hud.OtherChatNotify_Text, .. seats.Select(s => s.Status_Notification_Text)];
        return manager;
    }

    private static List<IndividualRoomPlayerScript> BuildLayout(GameObject layoutRoot, string name, HudPieces p, bool isNormal)
    {
        // The name is compared at run time: a seat shows a chat bubble only if its container bears
        // the name of the visible layout.
        var container = layoutRoot.AddUiChild(name).StretchToParent().GameObject;
        // As first sibling the container is drawn before the layout's other children, which
        // therefore appear over the seats.
        container.SetSiblingIndex(0);
        container.AddComponent<CanvasGroup>();
        // Has to sit on the container itself, because a seat looks it up through canvasObj to tell
        // whether its unread badge is on screen.
        container.AddComponent<SeatLayoutShow>().isNormalLayout = isNormal;
        var seats = Places.Select((place, i) => Seat(container, $"Seat {i}", place.Left, place.Y, p)).ToList();
        // Added after the seats so that flights are drawn over them; the seats share this one
        // parent, which is why it is assigned in a loop afterwards.
        var flights = container.AddUiChild("Flights").StretchToParent();
        foreach (var seat in seats) seat.likeImageParent = flights;
        return seats;
    }

    private static IndividualRoomPlayerScript Seat(GameObject container, string name, bool left, float y, HudPieces p)
    {
        var anchor = new Vector2(left ? 0 : 1, 0.5f);
        var inward = left ? 1f : -1f;
        // Anchored to the middle of the layout's side edge. The centre lies 210 / 2 + 14 = 119
        // units inward, x = 119 on the left and -119 on the right, leaving a 14 unit margin.
        var plate = p.Image(container, name, SeatPlate, anchor, new Vector2(inward * (SeatSize.X / 2 + 14), y), SeatSize);
        var root = plate.GameObject;
        // Added before the panels because the helpers write into it and the button callbacks
        // capture it. Its Start uses SeatButton, VacantPanel and OccupiedPanel, so all three must
        // be assigned by then.
        var seat = root.AddComponent<IndividualRoomPlayerScript>();
        (seat.SeatImage, seat.canvasObj) = (plate, container);
        seat.SeatButton = p.Wire(root, () => seat.RoomPlayerClick(seat));
        seat.VacantPanel = Vacant(root, p);
        seat.OccupiedPanel = Occupied(root, seat, p);
        seat.OccupiedOptionsPanel = Options(root, seat, inward, p);
        (seat.Status_Obj, seat.Status_Obj_Text) = BubbleAt(root, inward, p);
        // Both sources lie outward of the seat. For a left seat the centre is 119 units in and the
        // source 240 further out, at -121, so a flight enters from beyond the layout's edge.
        seat.likeSource = Point(root, "LikeSource", new Vector2(-inward * 240, 0), p);
        seat.giftSource = Point(root, "GiftSource", new Vector2(-inward * 240, 60), p);
        return seat;
    }

    /// <summary>The vacant seat: its first child is the invitation sign.</summary>
    private static GameObject Vacant(GameObject seat, HudPieces p)
    {
        var panel = seat.AddUiChild("VacantPanel").StretchToParent().GameObject;
        // Must remain the first child: the seat switches the vacant panel's Children[0] off in a
        // tournament. The plus sign is nested in it and disappears too, while the caption stays.
        var sign = p.Image(panel, "InviteSign", "Sprites/circle", HudPieces.Center, new Vector2(0, 25), new Vector2(110, 110));
        (sign.Color, sign.RaycastTarget) = (Color.White.WithAlpha(0.18f), false);
        p.Text(sign.GameObject, "Plus", "+", 70, HudPieces.Center, new Vector2(0, 4), new Vector2(110, 110)).Color = HudPieces.GoldText;
        p.Text(panel, "Caption", "EMPTY SEAT", 22, HudPieces.Center, new Vector2(0, -80), new Vector2(200, 32)).Color = Color.White.WithAlpha(0.7f);
        return panel;
    }

    private static GameObject Occupied(GameObject root, IndividualRoomPlayerScript seat, HudPieces p)
    {
        var panel = root.AddUiChild("OccupiedPanel").StretchToParent().GameObject;
        // Starts hidden because a new seat is vacant; the seat's Join shows it once a player's
        // data is filled in.
        panel.SetActive(false);
        var ring = p.Image(panel, "PictureRing", "Sprites/circle", HudPieces.Center, new Vector2(0, 38), new Vector2(134, 134));
        (ring.Color, ring.RaycastTarget) = (HudPieces.GoldText, false);
        seat.Picture = p.Image(panel, "Picture", "Sprites/Avatar_1", HudPieces.Center, new Vector2(0, 38), new Vector2(124, 124));
        // Lets taps pass through to the plate, which carries the seat's button.
        seat.Picture.RaycastTarget = false;
        var level = p.Image(panel, "LevelBadge", "Sprites/circle", HudPieces.Center, new Vector2(-62, 88), new Vector2(52, 52));
        (level.Color, level.RaycastTarget) = (LevelBlue, false);
        seat.LevelText = p.Text(level.GameObject, "LevelText", "", 22, HudPieces.Center, Vector2.Zero, new Vector2(52, 52));
        seat.NameText = p.Text(panel, "NameText", "", 26, HudPieces.Center, new Vector2(0, -56), new Vector2(196, 34));
        // Breaks a long name at the 196 unit box so that it does not run sideways past the 210
        // unit plate.
        seat.NameText.HorizontalOverflow = HorizontalOverflow.Wrap;
        var coin = p.Image(panel, "Coin", "Sprites/coin_0", HudPieces.Center, new Vector2(-66, -92), new Vector2(30, 30));
        coin.RaycastTarget = false;
        seat.ChipsText = p.Text(panel, "ChipsText", "", 26, HudPieces.Center, new Vector2(14, -92), new Vector2(150, 32));
        seat.ChipsText.Color = HudPieces.GoldText;
        // Being a child of the occupied panel, the badge cannot show on a vacant seat.
        seat.Status_Notification_Obj = p.Image(panel, "StatusBadge", "Sprites/circle", HudPieces.Center, new Vector2(62, 88), new Vector2(42, 42)).GameObject;
        var badge = seat.Status_Notification_Obj.GetComponent<Image>()!;
        (badge.Color, badge.RaycastTarget) = (BadgeRed, false);
        seat.Status_Notification_Text = p.Text(seat.Status_Notification_Obj, "Count", "", 22, HudPieces.Center, Vector2.Zero, new Vector2(42, 42));
        seat.Status_Notification_Obj.AddComponent<OtherChatNotifyScript>();
        seat.Status_Notification_Obj.SetActive(false);
        // The circle is dropped again on the next line, so nothing is drawn until the emoji script
        // assigns a sprite.
        var emoji = p.Image(panel, "EmojiObj", "Sprites/circle", HudPieces.Center, new Vector2(0, 38), new Vector2(132, 132));
        (emoji.RaycastTarget, emoji.Enabled, emoji.Sprite) = (false, false, null);
        seat.Others_Emoji_Obj = emoji.GameObject.AddComponent<OthersEmojiObjScript>();
        seat.Others_Emoji_Obj.gift_Img = emoji;
        // Evaluated when the display starts, 0.1 s after the object is shown, so it reads the
        // latest received payload and not the seat's Emoji_ID. Without a socket store it gives 0.
        seat.Others_Emoji_Obj.EmojiSource = () => Casino.Net.Realtime.SocketSpecificData.instance?.mEmojiReceiveData.result.emoji_status.emoji ?? 0;
        emoji.GameObject.SetActive(false);
        return panel;
    }

    private static GameObject Options(GameObject root, IndividualRoomPlayerScript seat, float inward, HudPieces p)
    {
        var panel = root.AddUiChild("OptionsPanel");
        panel.AnchorMin = panel.AnchorMax = HudPieces.Center;
        // Set directly on the transform, so the scale K is applied by hand. With a half width of
        // 95, the panel begins 214 - 95 = 119 units from the seat's centre, 14 beyond the plate's
        // edge at 105.
        panel.AnchoredPosition = new Vector2(inward * 214, 0) * p.K;
        panel.SizeDelta = new Vector2(190, 190) * p.K;
        p.RoundButton(panel.GameObject, "LikeButton", LikeIcon, HudPieces.Center, new Vector2(-48, 48), () => seat.RoomLikeClick(seat));
        p.RoundButton(panel.GameObject, "GiftButton", GiftIcon, HudPieces.Center, new Vector2(48, 48), () => seat.RoomGiftClick(seat));
        p.RoundButton(panel.GameObject, "SearchButton", ProfileIcon, HudPieces.Center, new Vector2(-48, -48), () => seat.RoomSearchClick(seat));
        p.RoundButton(panel.GameObject, "InviteButton", InviteIcon, HudPieces.Center, new Vector2(48, -48), () => seat.RoomInviteClick(seat));
        // Hidden until a tap on the occupied seat opens it through RoomPlayerClick.
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static (GameObject, Text) BubbleAt(GameObject root, float inward, HudPieces p)
    {
        var bubble = p.Image(root, "StatusBubble", Bubble, HudPieces.Center, new Vector2(inward * 250, 70), new Vector2(280, 96));
        bubble.RaycastTarget = false;
        // Mirrors the bubble art for right-hand seats, where inward is -1, so that it faces its
        // seat on either side.
        bubble.RectTransform.LocalScale = new System.Numerics.Vector3(inward, 1f, 1f);
        var text = p.Text(bubble.GameObject, "StatusText", "", 26, HudPieces.Center, new Vector2(0, 6), new Vector2(250, 70));
        // The text inherits the bubble's mirroring, so it is flipped a second time: -1 × -1 = 1
        // and the words read normally.
        text.RectTransform.LocalScale = new System.Numerics.Vector3(inward, 1f, 1f);
        (text.Color, text.Outline) = (new Color(0.16f, 0.08f, 0.22f), null);
        bubble.GameObject.AddComponent<OtherChatPopjScript>();
        // Starts hidden; the seat's ShowBubble sets the text and then switches the object off and
        // on to show it.
        bubble.GameObject.SetActive(false);
        return (bubble.GameObject, text);
    }

    /// <summary>The own emoji, over the header's profile button; it plays the emoji of the latest "emoji_sent".</summary>
    private static GameObject OwnEmoji(GameObject header, HudPieces p)
    {
        var image = p.Image(header, "PlayerEmojiObj", "Sprites/circle", new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(96, 96));
        (image.RaycastTarget, image.Enabled, image.Sprite) = (false, false, null);
        var emoji = image.GameObject.AddComponent<OthersEmojiObjScript>();
        emoji.gift_Img = image;
        // Reads the sent payload, whereas the seats read the received one, so the own emoji and
        // other players' emoji do not replace each other.
        emoji.EmojiSource = () => Casino.Net.Realtime.SocketSpecificData.instance?.mEmojiSentData.result.emoji_status.emoji ?? 0;
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    /// <summary>
    /// Makes an empty transform without an image, used only as a position. It is a child of the
    /// seat with a centre anchor, so it moves with the seat.
    /// </summary>
    private static RectTransform Point(GameObject root, string name, Vector2 at, HudPieces p)
    {
        var point = root.AddUiChild(name);
        point.AnchorMin = point.AnchorMax = HudPieces.Center;
        point.AnchoredPosition = at * p.K;
        point.SizeDelta = Vector2.One;
        return point;
    }
}
