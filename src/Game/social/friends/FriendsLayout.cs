/*
 * Builds the object trees of the friends, requests and connect popups in code and wires their
 * buttons to the panel's own methods. The two list builders share one path: ScrollView makes the
 * frame, a row builder makes a hidden template through Plate and Fill, and the list component
 * receives both, so that its populate method can clone the template under the content. The
 * builders only set things up; rows and the visibility of the empty text come later from the list
 * components. No state is kept here between calls.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Lobby;
using Casino.Social.Pictures;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Layout;
using Platform.UI.Widgets;

namespace Casino.Social.Friends;

/// <summary>The friends' popups: a framed list with its empty text, the rows' plates and their buttons (the blocked players' popup takes the same pieces).</summary>
internal static class FriendsLayout
{
    /// <summary>
    /// Fits the 1260 wide scroll views of both lists with 80 to spare; the layout group does not
    /// resize rows, so this width is what the player sees.
    /// </summary>
    public const float RowWidth = 1180;
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static FriendsPanelManagementScript BuildFriends(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<FriendsPanelManagementScript>(entry, new Vector2(1400, 900));
        PlayerPicLoader.On(panel.GameObject);
        builder.Title(panel, "FRIENDS");
        var body = panel.MainPopUp.GameObject;
        var (scroll, content) = ScrollView(body, new Vector2(1260, 560), new Vector2(0, 40));
        // The list sits on the scroll view's own object, so when that object is disabled its
        // OnDisable clears the rows. Its three references are set right after, and both clearing
        // and populating depend on them.
        var list = scroll.GameObject.AddComponent<FriendListScrolling>();
        (list.scrollView, list.ScrollContent, list.RowTemplate) = (scroll, content.GameObject, FriendRow(body));
        panel.FriendSectionGeneric_Text = EmptyText(body, "FriendSectionGeneric_Text", "NO FRIENDS YET!\nCONNECT BY PLAYER-ID OR INVITE YOUR FACEBOOK FRIENDS.");
        // The four buttons share this height and stand 300 apart at -450, -150, 150 and 450; at
        // 280 wide that leaves gaps of 20, so a fifth button needs new positions.
        var y = -340f;
        LobbyUi.LabelButton(body, "ConnectBtn", "CONNECT", "Sprites/button_green", Centre, new Vector2(-450, y), new Vector2(280, 96), panel.FunctionToInvite);
        LobbyUi.LabelButton(body, "RequestsBtn", "REQUESTS", "Sprites/button_gold", Centre, new Vector2(-150, y), new Vector2(280, 96), panel.FunctionToRequest);
        LobbyUi.LabelButton(body, "BlockedBtn", "BLOCKED", "Sprites/button_red", Centre, new Vector2(150, y), new Vector2(280, 96), panel.FunctionToFetchBlock);
        LobbyUi.LabelButton(body, "FBInviteBtn", "INVITE", "Sprites/button_gold", Centre, new Vector2(450, y), new Vector2(280, 96), panel.FunctionToFB_Invite);
        Close(body, panel.FunctionToClose);
        return panel;
    }

    public static RequestPanelManagement BuildRequests(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<RequestPanelManagement>(entry, new Vector2(1400, 900));
        PlayerPicLoader.On(panel.GameObject);
        builder.Title(panel, "FRIEND REQUESTS");
        var body = panel.MainPopUp.GameObject;
        var (scroll, content) = ScrollView(body, new Vector2(1260, 640), new Vector2(0, -10));
        // Same wiring as in the friends popup, but the template must carry EachRequestItemEvent,
        // the component this list asks its clones for.
        var list = scroll.GameObject.AddComponent<FriendRequestListScrolling>();
        (list.scrollView, list.ScrollContent, list.RowTemplate) = (scroll, content.GameObject, RequestRow(body));
        panel.RequestSectionGeneric_Text = EmptyText(body, "RequestSectionGeneric_Text", "NO FRIEND REQUESTS RIGHT NOW.");
        Close(body, panel.FunctionToClose);
        return panel;
    }

    public static ConnectPanelManagement BuildConnect(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<ConnectPanelManagement>(entry, new Vector2(1100, 640));
        builder.Title(panel, "CONNECT");
        var body = panel.MainPopUp.GameObject;
        LobbyUi.Text(body, "Hint", "ENTER YOUR FRIEND'S PLAYER-ID", 36, Centre, new Vector2(0, 120), new Vector2(900, 60)).Color = LobbyUi.Cream;
        panel.PlayerID_Input = Casino.Login.LoginUi.Input(body, "PlayerID_Input", "PLAYER-ID", new Vector2(640, 96), new Vector2(-90, 10), limit: 40);
        // Listens to each change of the field, so the panel sees edits as they happen and not just
        // at submission.
        panel.PlayerID_Input.OnValueChanged.AddListener(panel.FunctionToOnPlayerID_Edit);
        LobbyUi.LabelButton(body, "PasteBtn", "PASTE", "Sprites/button_gold", Centre, new Vector2(340, 10), new Vector2(200, 96), panel.FunctionToPaste);
        panel.SubmitBtn = LobbyUi.LabelButton(body, "SubmitBtn", "SEND REQUEST", "Sprites/button_green", Centre, new Vector2(0, -170), new Vector2(420, 104),
            panel.FunctionToSubmit);
        // Starts disabled because the field starts empty; nothing in this builder enables it
        // again.
        panel.SubmitBtn.Interactable = false;
        Close(body, panel.FunctionToClose);
        return panel;
    }

    /// <summary>
    /// Builds the template that FriendListScrolling clones; it is never filled with a friend
    /// itself.
    /// </summary>
    private static GameObject FriendRow(GameObject body)
    {
        var plate = Plate(body, "FriendRow");
        // FriendRows.Add looks this component up on the clone's root, so it has to sit on the
        // plate and not on a child.
        var row = plate.AddComponent<EachFriendBtnclick>();
        plate.AddComponent<Button>();
        (row.ProfileImage, row.FlagImage, row.Player_name, row.Player_level, row.Player_Chips) = Fill(plate);
        // Uses the picture's left-middle anchor, which puts the dot 48 to the right of and 30
        // below the picture's position. It takes no raycasts, so a tap on it still reaches the
        // row's button.
        var dot = LobbyUi.Image(plate, "Online_DotObj", "Sprites/online_dot", new Vector2(0, 0.5f), new Vector2(128, -30), new Vector2(30, 30));
        dot.RaycastTarget = false;
        row.Online_DotObj = dot.GameObject;
        return plate;
    }

    /// <summary>
    /// Builds the template that FriendRequestListScrolling clones: the common row pieces plus two
    /// answer buttons, which are handed to the row component through its fields.
    /// </summary>
    private static GameObject RequestRow(GameObject body)
    {
        var plate = Plate(body, "RequestRow");
        var row = plate.AddComponent<EachRequestItemEvent>();
        (row.ProfileImage, row.FlagImage, row.Player_name, row.Player_level, row.Player_Chips) = Fill(plate);
        // Fill puts the chips at -150 from the right edge, where the buttons go here. Moved to
        // -540 and narrowed from 240 to 200, they keep 10 clear of ACCEPT at -330, which in turn
        // keeps 20 clear of REJECT at -110.
        row.Player_Chips.RectTransform.AnchoredPosition = new Vector2(-540, 0);
        row.Player_Chips.RectTransform.SizeDelta = new Vector2(200, 50);
        row.AcceptBtn = LobbyUi.LabelButton(plate, "AcceptBtn", "ACCEPT", "Sprites/button_green", new Vector2(1, 0.5f), new Vector2(-330, 0), new Vector2(200, 80), () => { });
        row.RejectBtn = LobbyUi.LabelButton(plate, "RejectBtn", "REJECT", "Sprites/button_red", new Vector2(1, 0.5f), new Vector2(-110, 0), new Vector2(200, 80), () => { });
        return plate;
    }

    /// <summary>A row's picture, flag, name, level and chips on its plate.</summary>
    internal static (Image, Image, Text, Text, Text) Fill(GameObject plate)
    {
        var picture = LobbyUi.Image(plate, "ProfileImage", PicRules.ResourceFolder + PicRules.DefaultAvatar, new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(100, 100));
        picture.RaycastTarget = false;
        // Has no sprite yet, unlike the picture, which starts with the default avatar.
        var flag = LobbyUi.Image(plate, "FlagImage", null, new Vector2(0, 0.5f), new Vector2(200, 18), new Vector2(60, 40));
        flag.RaycastTarget = false;
        var name = LobbyUi.Text(plate, "Player_name", "", 36, new Vector2(0, 0.5f), new Vector2(350, 18), new Vector2(360, 50));
        name.Alignment = TextAnchor.MiddleLeft;
        var level = LobbyUi.Text(plate, "Player_level", "", 26, new Vector2(0, 0.5f), new Vector2(350, -26), new Vector2(360, 40));
        (level.Alignment, level.Color) = (TextAnchor.MiddleLeft, LobbyUi.Cream);
        var chips = LobbyUi.Text(plate, "Player_Chips", "", 36, new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(240, 50));
        (chips.Alignment, chips.Color) = (TextAnchor.MiddleRight, LobbyUi.GoldText);
        // Callers unpack this by position. The two images and the three texts have equal types, so
        // a changed order would still compile and put values in the wrong fields.
        return (picture, flag, name, level, chips);
    }

    /// <summary>
    /// The plate itself stays active; its inactive holder is what hides it. A clone placed under
    /// the scroll content leaves that holder behind and can be seen. Each call adds a holder of its
    /// own.
    /// </summary>
    internal static GameObject Plate(GameObject body, string name)
    {
        var holder = body.AddUiChild("Templates").GameObject;
        holder.SetActive(false);
        return LobbyUi.Image(holder, name, "Sprites/friend_row", Centre, Vector2.Zero, new Vector2(RowWidth, 130)).GameObject;
    }

    /// <summary>
    /// Starts hidden, so the text does not claim an empty list before a populate call has looked at
    /// the data.
    /// </summary>
    internal static Text EmptyText(GameObject body, string name, string value)
    {
        var text = LobbyUi.Text(body, name, value, 38, Centre, new Vector2(0, 40), new Vector2(1100, 200));
        text.Color = LobbyUi.Cream;
        text.GameObject.SetActive(false);
        return text;
    }

    /// <summary>A masked vertical scroll view whose content grows with its rows.</summary>
    internal static (ScrollRect Scroll, RectTransform Content) ScrollView(GameObject parent, Vector2 size, Vector2 at)
    {
        var view = LobbyUi.Image(parent, "FriendScroll", "Sprites/shop_viewport", Centre, at, size);
        view.GameObject.AddComponent<RectMask>();
        var content = view.GameObject.AddUiChild("ScrollContent");
        // Anchors along the top edge with the pivot there too: the content is as wide as the view,
        // since its size delta is zero, and gains height downwards from the first row.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (layout.Spacing, layout.ChildAlignment) = (12, TextAnchor.UpperCenter);
        layout.Padding = new Thickness(0, 16, 0, 16);
        // With control and expansion both off, the group only positions the rows and they keep the
        // size given in Plate.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        // Takes the height from the layout group, which gives the scroll view its range. Three
        // rows of 130 with two gaps of 12 need 414, plus the padding.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Viewport, scroll.Horizontal) = (content, view.RectTransform, false);
        return (scroll, content);
    }

    /// <summary>
    /// Hangs the button on the body's top right corner, so it follows popups of any size. It plays
    /// no sound of its own; the panels' FunctionToClose methods do that.
    /// </summary>
    internal static void Close(GameObject body, Action onClick)
    {
        var close = LobbyUi.Image(body, "CloseBtn", "Sprites/button_close", new Vector2(1, 1), new Vector2(-24, -18), new Vector2(92, 92));
        close.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
    }
}
