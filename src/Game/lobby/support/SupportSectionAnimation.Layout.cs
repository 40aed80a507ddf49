/*
 * Builds the support centre's object tree in code and hands its parts to the scripts that run it.
 * Build creates the panel, puts SupportSystemManagement on a stretched child and stores the four
 * views in it; from then on that script switches them. Each view method adds its own script, fills
 * that script's fields and wires its buttons. The list and the conversation share ScrollView and
 * keep an inactive row template, which their scrolling scripts receive together with the content
 * object.
 */
using System.Numerics;
using Casino.Core.Popups;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Layout;
using Platform.UI.Widgets;

namespace Casino.Lobby;

// The support centre's four views inside one frame: the list with its headings and hint, the
// create form, the "created" note, and the conversation with its reply bar.
public sealed partial class SupportSectionAnimation
{
    /// <summary>
    /// Shared by ticket and message rows: 1360 inside the 1420 wide scroll views leaves 30 free on
    /// each side.
    /// </summary>
    private const float RowWidth = 1360;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color Muted = new(0.86f, 0.78f, 0.92f);

    internal static SupportSectionAnimation Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<SupportSectionAnimation>(entry, new Vector2(1560, 900));
        builder.Title(panel, "SUPPORT CENTRE");
        var body = panel.MainPopUp.GameObject;
        var views = body.AddUiChild("SupportSystem");
        views.StretchToParent();
        // Added before the views because ListView binds buttons to its methods. Its OnEnable uses
        // the views, the headings and the list, so all of those fields must be filled before this
        // object is first enabled.
        var support = views.GameObject.AddComponent<SupportSystemManagement>();
        support.TicketListPopUp = ListView(views.GameObject, support);
        support.CreateATicketPopUp = CreateView(views.GameObject);
        support.TicketCreatedStatus = CreatedView(views.GameObject);
        support.TicketMessagesStatus = ConversationView(views.GameObject);
        // Only the list stays on, the same starting state that InitializeSupportSystem restores at
        // each enable.
        foreach (var view in new[] { support.CreateATicketPopUp, support.TicketCreatedStatus, support.TicketMessagesStatus }) view.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Each view fills the whole parent, so two active views would lie over each other; the
    /// switching code has to turn one off when it shows another.
    /// </summary>
    private static GameObject View(GameObject parent, string name)
    {
        var view = parent.AddUiChild(name);
        view.StretchToParent();
        return view.GameObject;
    }

    private static GameObject ListView(GameObject parent, SupportSystemManagement support)
    {
        var view = View(parent, "TicketListPopUp");
        // The headings are kept as objects because InitializeSupportSystem only switches them: on
        // when there are tickets, off when the list is empty and the hint takes their place.
        support.TicketTitle = Heading(view, "TicketTitle", "TITLE", new Vector2(-420, 300), TextAnchor.MiddleLeft);
        support.TicketId = Heading(view, "TicketId", "TICKET ID", new Vector2(430, 300), TextAnchor.MiddleRight);
        var (scroll, content) = ScrollView(view, "TicketScroll", new Vector2(1420, 500), new Vector2(0, 20), 14);
        var list = scroll.GameObject.AddComponent<SupportTicketListScrolling>();
        (list.scrollView, list.ScrollContent, list.RowTemplate) = (scroll, content.GameObject, TicketRow(view));
        support.TicketList = list;
        // Lies over the same area as the scroll view, so it is meant to be visible only while
        // there are no rows.
        var hint = LobbyUi.Text(view, "wantToAskSupportCentre",
            "WANT TO ASK US SOMETHING?\nOUR SUPPORT TEAM IS HERE TO HELP.\nTAP NEW TICKET AND TELL US WHAT HAPPENED.", 40, Centre, new Vector2(0, 30), new Vector2(1200, 300));
        hint.Color = LobbyUi.Cream;
        support.wantToAskSupportCentre = hint.GameObject;
        LobbyUi.LabelButton(view, "NewTicketBtn", "NEW TICKET", "Sprites/button_green", Centre, new Vector2(0, -340), new Vector2(380, 104),
            support.CreateANewTicketbuttonClick);
        // The close button is a child of the list view and disappears with it; the create form and
        // the conversation have a back button instead.
        Close(view, support.BackButtonClick);
        return view;
    }

    /// <summary>One ticket: a plate with the title on the left, the id on the right and the unread dot at its corner.</summary>
    private static GameObject TicketRow(GameObject view)
    {
        var holder = Holder(view);
        var plate = LobbyUi.Image(holder, "TicketRow", "Sprites/support_ticket_row", Centre, Vector2.Zero, new Vector2(RowWidth, 100));
        // EachTicketBtnScript wires the Button of its own object in Awake, so both components must
        // stay on the plate. No listener is added here, since each copied row adds its own.
        var row = plate.GameObject.AddComponent<EachTicketBtnScript>();
        plate.GameObject.AddComponent<Button>();
        row.title = LobbyUi.Text(plate.GameObject, "title", "", 34, new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(820, 80));
        row.title.Alignment = TextAnchor.MiddleLeft;
        row._id = LobbyUi.Text(plate.GameObject, "_id", "", 24, new Vector2(1, 0.5f), new Vector2(-60, 0), new Vector2(420, 60));
        row._id.Alignment = TextAnchor.MiddleRight;
        row._id.Color = Muted;
        // Anchored to the top right corner and moved 12 right and 12 up, so the dot sticks out
        // over the plate's edge.
        var dot = LobbyUi.Image(plate.GameObject, "redDotObj", "Sprites/red_dot", new Vector2(1, 1), new Vector2(12, 12), new Vector2(46, 46));
        // A tap on the dot has to reach the row's button.
        dot.RaycastTarget = false;
        row.redDotObj = dot.GameObject;
        return plate.GameObject;
    }

    private static GameObject CreateView(GameObject parent)
    {
        var view = View(parent, "CreateATicketPopUp");
        // The form's OnEnable writes to the two values and both inputs, so they must all be
        // assigned before this view is first shown.
        var form = view.AddComponent<CreateTicketManagement>();
        Caption(view, "UserIdCaption", "PLAYER ID", new Vector2(-520, 290));
        form.UserId = Value(view, "UserId", new Vector2(-230, 290));
        Caption(view, "UserNameCaption", "NAME", new Vector2(130, 290));
        form.UserName = Value(view, "UserName", new Vector2(420, 290));
        form.QueryTitle = Casino.Login.LoginUi.Input(view, "QueryTitle", "TITLE OF YOUR QUESTION", new Vector2(1300, 96), new Vector2(0, 180), limit: 80);
        form.QueryDetails = Casino.Login.LoginUi.Input(view, "QueryDetails", "TELL US WHAT HAPPENED", new Vector2(1300, 250), new Vector2(0, -20), limit: 600);
        // The question is long text, so it starts at the top left instead of following the
        // helper's own alignment. Its 1260 by 220 area leaves 20 at each side and 15 above and
        // below within the 1300 by 250 box.
        var details = form.QueryDetails.TextComponent!;
        (details.Alignment, details.RectTransform.SizeDelta) = (TextAnchor.UpperLeft, new Vector2(1260, 220));
        details.FontSize = 34;
        LobbyUi.LabelButton(view, "BackBtn", "BACK", "Sprites/button_gold", Centre, new Vector2(-230, -300), new Vector2(320, 100), form.BackButtonClick);
        LobbyUi.LabelButton(view, "CreateTicketBtn", "SEND", "Sprites/button_green", Centre, new Vector2(230, -300), new Vector2(320, 100),
            form.CreateTicketButtonClick);
        return view;
    }

    /// <summary>
    /// Has no button: the player leaves it when the ticket list arrives and InitializeSupportSystem
    /// switches it off, or when ShowTicketMessages opens a conversation.
    /// </summary>
    private static GameObject CreatedView(GameObject parent)
    {
        var view = View(parent, "TicketCreatedStatus");
        LobbyUi.Image(view, "Icon", "Sprites/settings_icon_support", Centre, new Vector2(0, 120), new Vector2(180, 180)).RaycastTarget = false;
        LobbyUi.Text(view, "Done", "TICKET CREATED!", 60, Centre, new Vector2(0, -40), new Vector2(1200, 90)).Color = LobbyUi.GoldText;
        LobbyUi.Text(view, "Note", "OUR SUPPORT TEAM WILL ANSWER YOU SOON.", 36, Centre, new Vector2(0, -130), new Vector2(1200, 70)).Color = LobbyUi.Cream;
        return view;
    }

    private static GameObject ConversationView(GameObject parent)
    {
        var view = View(parent, "TicketMessagesStatus");
        // The header script owns the title, the id, the reply input and the send button, while
        // TicketMassagesScroll on the same object owns the rows.
        var header = view.AddComponent<TicketStatusCheckScript>();
        header.TicketTitle = LobbyUi.Text(view, "TicketTitle", "", 40, Centre, new Vector2(0, 312), new Vector2(1100, 60));
        header.TicketTitle.Color = LobbyUi.GoldText;
        header.TicketId = LobbyUi.Text(view, "TicketId", "", 24, Centre, new Vector2(0, 268), new Vector2(1100, 36));
        header.TicketId.Color = Muted;
        var back = LobbyUi.Image(view, "BackBtn", "Sprites/pager_prev", new Vector2(0, 1), new Vector2(30, -22), new Vector2(92, 92));
        back.GameObject.AddComponent<Button>().OnClick.AddListener(header.TicketWiseMessageBackBtn);
        var (scroll, content) = ScrollView(view, "MessageScroll", new Vector2(1420, 480), new Vector2(0, -10), 6);
        var messages = view.AddComponent<TicketMassagesScroll>();
        (messages.scrollView, messages.ScrollContent, messages.RowTemplate) = (scroll, content.GameObject, MessageRow(view));
        // Takes the same limit of 600 as the question in the create form, since Submit sends both
        // as the question of an InputForCreateTicket.
        header.MessageInput = Casino.Login.LoginUi.Input(view, "MessageInput", "WRITE YOUR REPLY", new Vector2(1080, 96), new Vector2(-160, -340), limit: 600);
        header.MessageInput.OnValueChanged.AddListener(header.QueryInputValueChanged);
        header.MessageInput.OnEndEdit.AddListener(header.QueryInputOnValueEndEdit);
        header.SubmitQueryBtn = LobbyUi.LabelButton(view, "SubmitQueryBtn", "SEND", "Sprites/button_green", Centre, new Vector2(530, -340),
            new Vector2(260, 96), header.SendMessageBtnClick);
        return view;
    }

    /// <summary>One message: the player's gold bubble on the right, support's teal bubble on the left, and a faint line under it.</summary>
    private static GameObject MessageRow(GameObject view)
    {
        // Every row carries both bubbles, so one template serves the player's messages and
        // support's alike.
        var row = Holder(view).AddUiChild("MessageRow");
        row.SizeDelta = new Vector2(RowWidth, 120);
        var message = row.GameObject.AddComponent<TicketStatusMessage>();
        message.userReply = Bubble(row.GameObject, "UserBubble", "Sprites/support_bubble_user", 1, new Color(0.24f, 0.09f, 0.02f));
        message.adminReply = Bubble(row.GameObject, "AdminBubble", "Sprites/support_bubble_admin", 0, Color.White);
        // No sprite is given, so the line is just its colour at a quarter opacity; it is 1360 -
        // 200 = 1160 wide.
        var line = LobbyUi.Image(row.GameObject, "separator", null, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(RowWidth - 200, 2));
        line.Color = new Color(1f, 0.82f, 0.35f, 0.25f);
        message.separator = line.GameObject;
        return row.GameObject;
    }

    /// <summary>
    /// The side is used as the horizontal anchor: 1 ties the bubble to the row's right edge with an
    /// offset of -20, 0 to the left edge with +20. The returned text is a child of the bubble, so
    /// moving or hiding the whole bubble means going through its parent.
    /// </summary>
    private static Text Bubble(GameObject row, string name, string sprite, float side, Color ink)
    {
        var bubble = LobbyUi.Image(row, name, sprite, new Vector2(side, 1), new Vector2(side == 1 ? -20 : 20, 0), new Vector2(400, 100));
        var text = LobbyUi.Text(bubble.GameObject, name == "UserBubble" ? "userReply" : "adminReply", "", 30, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(360, 60));
        (text.Alignment, text.Color, text.Outline) = (TextAnchor.MiddleLeft, ink, null);
        return text;
    }

    /// <summary>A masked vertical scroll view whose content grows with its rows.</summary>
    private static (ScrollRect Scroll, RectTransform Content) ScrollView(GameObject parent, string name, Vector2 size, Vector2 at, float spacing)
    {
        var view = LobbyUi.Image(parent, name, "Sprites/shop_viewport", Centre, at, size);
        view.GameObject.AddComponent<RectMask>();
        var content = view.GameObject.AddUiChild("ScrollContent");
        // Anchored along the viewport's top edge with the pivot at the top, so the content takes
        // the viewport's width and grows downwards as rows are added.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (layout.Spacing, layout.ChildAlignment) = (spacing, TextAnchor.UpperCenter);
        layout.Padding = new Thickness(0, 18, 0, 18);
        // The group only places the rows; they keep the sizes they were built with instead of
        // being stretched to the content.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        // Sets the content's height from its rows, which is what makes scrolling possible. Four
        // ticket rows need 4 * 100 + 3 * 14 + 36 = 478 and fit the 500 high view; five need 592
        // and scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Viewport, scroll.Horizontal) = (content, view.RectTransform, false);
        return (scroll, content);
    }

    /// <summary>An inactive holder for a row template, so the template itself never shows.</summary>
    private static GameObject Holder(GameObject view)
    {
        // Only the holder is switched off. The template's own active flag stays on, so a copy
        // placed under active content shows without another call.
        var holder = view.AddUiChild("Templates").GameObject;
        holder.SetActive(false);
        return holder;
    }

    private static GameObject Heading(GameObject view, string name, string value, Vector2 at, TextAnchor alignment)
    {
        var text = LobbyUi.Text(view, name, value, 30, Centre, at, new Vector2(540, 50));
        (text.Alignment, text.Color) = (alignment, LobbyUi.GoldText);
        return text.GameObject;
    }

    private static void Caption(GameObject view, string name, string value, Vector2 at) =>
        LobbyUi.Text(view, name, value, 30, Centre, at, new Vector2(240, 60)).Color = LobbyUi.GoldText;

    /// <summary>
    /// Starts empty; CreateTicketManagement fills it from the login data each time the form opens.
    /// </summary>
    private static Text Value(GameObject view, string name, Vector2 at)
    {
        var text = LobbyUi.Text(view, name, "", 34, Centre, at, new Vector2(340, 60));
        text.Color = LobbyUi.Cream;
        return text;
    }

    private static void Close(GameObject view, Action onClick)
    {
        var close = LobbyUi.Image(view, "CloseBtn", "Sprites/button_close", new Vector2(1, 1), new Vector2(-24, -18), new Vector2(92, 92));
        close.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
    }
}
