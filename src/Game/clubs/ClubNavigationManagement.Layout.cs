/*
 * Builds the club screen's object tree in code and fills the fields through which the rest of the
 * class shows, hides and writes to it. Build creates the panel and then runs one method per
 * section; each makes its objects under the body and hands scroll views, labels and buttons to the
 * component that drives them. Everything but the main header starts hidden, so navigation decides
 * what appears first. Positions are offsets from the parent's centre with y pointing up, and
 * siblings made later lie over earlier ones.
 */
using Casino.Social.Pictures;
using System.Numerics;
using Casino.Core.Popups;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Clubs;

// The screen's layout: the two headers, the club header on the left, and the views on the right
// or across the body; the member action panel and the badge picker lie over everything.
public sealed partial class ClubNavigationManagement
{
    /// <summary>
    /// The size of the whole body, used again for the dimmed backs of the action panel and the
    /// badge picker so that they cover all of it.
    /// </summary>
    private static readonly Vector2 BodySize = new(1720, 980);
    private static readonly Vector2 Right = new(270, -60);
    private static readonly Vector2 RightSize = new(1120, 720);

    /// <summary>
    /// The order of the section calls is the stacking order, so ActionPanel and SymbolPicker stay
    /// last to lie over the views. No section reads a field that another one sets while building,
    /// but the click handlers do use fields from several sections, so the panel is ready for input
    /// only once all of them have run.
    /// </summary>
    internal static ClubNavigationManagement Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<ClubNavigationManagement>(entry, BodySize);
        PlayerPicLoader.On(panel.GameObject);
        var body = panel.MainPopUp.GameObject;
        panel.MainHeader(body);
        panel.ClubHeader(body);
        panel.ListView(body);
        panel.Preview(body);
        panel.Joined(body);
        panel.Season(body);
        panel.ActionPanel(body);
        panel.SymbolPicker(body);
        return panel;
    }

    private void MainHeader(GameObject body)
    {
        ClubMainHeaderPanel = ClubUi.Group(body, "ClubMainHeaderPanel", new Vector2(1720, 110), new Vector2(0, 430));
        var header = ClubMainHeaderPanel;
        // Both titles sit at the same spot, so whoever shows one has to hide the other, as
        // ClubBackBtnClick does. Only their GameObjects are kept, because the wording does not
        // change.
        notJoinedClubHeaderObj = ClubUi.Text(header, "notJoinedClubHeaderObj", "CLUBS", 52, new Vector2(700, 90), Vector2.Zero, color: ClubUi.GoldText).GameObject;
        JoinedClubHeaderObj = ClubUi.Text(header, "JoinedClubHeaderObj", "MY CLUB", 52, new Vector2(700, 90), Vector2.Zero, color: ClubUi.GoldText).GameObject;
        // The arrow sprite serves both directions: a scale of -1 on x mirrors it to point back.
        // The arrows of the choosers below use the same trick.
        ClubUi.Button(header, "BackBtn", "", "Sprites/shop_arrow", new Vector2(70, 84), new Vector2(-790, 0), ClubBackBtnClick).RectTransform.LocalScale = new Vector3(-1, 1, 1);
        var plate = ClubUi.Image(header, "ChipsPlate", ClubUi.Field, new Vector2(300, 70), new Vector2(-560, 0)).GameObject;
        ClubUi.Image(plate, "Coin", "Sprites/shop_icon_chips", new Vector2(62, 62), new Vector2(-120, 0));
        clubProfileChipText = ClubUi.Text(plate, "clubProfileChipText", "0", 34, new Vector2(210, 60), new Vector2(25, 0), color: ClubUi.GoldText);
        ClubUi.IconButton(header, "ClubSettingsBtn", "Sprites/icon_settings", "", 86, new Vector2(790, 0), ClubSettingsBtnClick);
    }

    /// <summary>The club header on the left: badge, name, level, tier; totals; the level bar; the season entry and edit button.</summary>
    private void ClubHeader(GameObject body)
    {
        var back = ClubUi.Image(body, "ClubInfoHeaderPanel", ClubUi.Header, new Vector2(520, 820), new Vector2(-590, -60));
        ClubInfoHeaderPanel = back.GameObject;
        var go = ClubInfoHeaderPanel;
        // The component sits on the header object itself and receives each label and picture as it
        // is made, so later code can fill the header through HeaderInfo without searching the
        // tree.
        var info = HeaderInfo = go.AddComponent<ClubMemberHeaderInfo>();
        info.ClubLogo_Image = ClubUi.Image(go, "ClubLogo", ClubSprites.Badge(ClubSprites.DefaultBadge), new Vector2(190, 190), new Vector2(-60, 285));
        info.ClubTier_Image = ClubUi.Image(go, "ClubTier_Image", ClubSprites.Tier("Silver"), new Vector2(120, 120), new Vector2(150, 300));
        info.Club_name = ClubUi.Text(go, "Club_name", "", 42, new Vector2(470, 60), new Vector2(0, 150), color: ClubUi.GoldText);
        info.Club_Level = ClubUi.Text(go, "Club_Level", "", 30, new Vector2(470, 40), new Vector2(0, 100));
        info.Club_progressbar = ClubUi.Image(go, "Club_progressbar", "Sprites/progress_bg", new Vector2(420, 36), new Vector2(0, 55)).GameObject;
        info.ClubLevel_progressImage = ClubUi.Image(info.Club_progressbar, "ClubLevel_progressImage", "Sprites/progress_fill", new Vector2(412, 28), Vector2.Zero);
        // The fill method has an effect only on an image of type Filled, which lets the bar be cut
        // off horizontally instead of being squeezed. At 412 by 28 inside 420 by 36 it leaves a
        // rim of 4 on each side.
        info.ClubLevel_progressImage.Type = ImageType.Filled;
        info.ClubLevel_progressImage.FillMethod = FillMethod.Horizontal;
        // Two groups with the same look and place, one for a previewed club and one for the joined
        // club; only the joined one gets info buttons. The labels are passed as out arguments,
        // which C# allows for fields but not for properties, so these members must stay fields.
        info.PreviewTotals = Totals(go, "PreviewTotals", out info.Club_TotalDonationTxt, out info.Club_TotalLeaguePointTxt);
        info.JoinedTotals = Totals(go, "JoinedTotals", out info.JoinedClub_TotalDonationTxt, out info.JoinedClub_TotalLeaguePointTxt);
        InfoButton(info.JoinedTotals, new Vector2(-20, 30), ClubDonationInfoBtnClick);
        InfoButton(info.JoinedTotals, new Vector2(222, 30), ClubLeaguePointsInfoBtnClick);
        // The buttons are kept as GameObjects, so each can be shown or hidden as a whole.
        info.Club_Leaderboard = ClubUi.Button(go, "Club_Leaderboard", "SEASON", ClubUi.Gold, new Vector2(210, 80), new Vector2(-115, -150), FuncationToGetClubLeaderBoard, 30).GameObject;
        info.EditClubBtn = ClubUi.Button(go, "EditClubBtn", "EDIT", ClubUi.Green, new Vector2(210, 80), new Vector2(115, -150), EditClubBtnClick, 30).GameObject;
        ClubInfoNDetails = ClubUi.Group(go, "ClubInfoNDetails", new Vector2(500, 200), new Vector2(0, -258));
        ClubUi.IconButton(ClubInfoNDetails, "ClubMessageBtn", "Sprites/icon_chat", "CHAT", 84, new Vector2(-170, 20), ClubMessageBtnClick);
        ClubUi.IconButton(ClubInfoNDetails, "ClubDonateBtn", "Sprites/icon_free_chips", "DONATE", 84, new Vector2(-57, 20), ClubDonateBtnClick);
        ClubUi.IconButton(ClubInfoNDetails, "ClubEventBtn", "Sprites/icon_trophy", "EVENTS", 84, new Vector2(57, 20), ClubEventBtnClick);
        ClubUi.IconButton(ClubInfoNDetails, "ClubDetailsInfoBtn", "Sprites/icon_news", "INFO", 84, new Vector2(170, 20), ClubDetailsInfoBtnClick);
        // The countdown hangs below its 200 high group but still inside the header: -258 - 118 =
        // -376, and half its height of 40 takes it to -396, while the header ends at -410.
        SeasonRemainingDays = ClubUi.Text(ClubInfoNDetails, "SeasonRemainingDays", "", 30, new Vector2(460, 40), new Vector2(0, -118), color: ClubUi.GoldText);
        ClubUi.Text(ClubInfoNDetails, "SeasonCaption", "SEASON ENDS IN", 20, new Vector2(460, 26), new Vector2(0, -90), color: ClubUi.Muted);
        ClubInfoHeaderPanel.SetActive(false);
    }

    /// <summary>
    /// Builds two captioned numbers side by side, donations on the left and league points on the
    /// right, and returns their group so that both can be switched together. Both numbers start as
    /// "0".
    /// </summary>
    private static GameObject Totals(GameObject parent, string name, out Text donation, out Text points)
    {
        var group = ClubUi.Group(parent, name, new Vector2(470, 110), new Vector2(0, -30));
        ClubUi.Text(group, "DonationCaption", "DONATIONS", 22, new Vector2(220, 30), new Vector2(-115, 30), color: ClubUi.Muted);
        donation = ClubUi.Text(group, "Donation", "0", 40, new Vector2(220, 56), new Vector2(-115, -14), color: ClubUi.GoldText);
        ClubUi.Text(group, "PointsCaption", "LEAGUE POINTS", 22, new Vector2(220, 30), new Vector2(115, 30), color: ClubUi.Muted);
        points = ClubUi.Text(group, "Points", "0", 40, new Vector2(220, 56), new Vector2(115, -14), color: ClubUi.GoldText);
        return group;
    }

    /// <summary>The list view: the Join, Create and Invites tabs over the club list with its search, the create form and the invitations.</summary>
    private void ListView(GameObject body)
    {
        notJoinedClubGrup = ClubUi.Group(body, "notJoinedClubGrup", new Vector2(1720, 860), new Vector2(0, -60));
        var group = notJoinedClubGrup;
        ClubJoinCreateInviteBtnObj = ClubUi.Group(group, "ClubJoinCreateInviteBtnObj", new Vector2(1000, 92), new Vector2(0, 365));
        // The order here must match the labels below, since button i gets clicks[i]. The same
        // index is used by SelectTab, where 1 is Create and 2 is Invites.
        Action[] clicks = [JoinClubBtnClick, CreateClubBtnClick, InvitesBtnClick];
        // Places the tabs at x -320, 0 and 320, which leaves a gap of 20 between buttons 300 wide.
        // The Image of each button is kept rather than the button, as the tabs are told apart by
        // their look.
        JoinCreateInviteTabs = new[] { "JOIN", "CREATE", "INVITES" }
            .Select((label, i) => ClubUi.Button(ClubJoinCreateInviteBtnObj, "Tab_" + label, label, ClubUi.Tab, new Vector2(300, 92), new Vector2((i - 1) * 320, 0), clicks[i], 36)
                .GameObject.GetComponent<Image>()!)
            .ToArray();

        ClubListPanel = ClubUi.Group(group, "ClubListPanel", new Vector2(1600, 720), new Vector2(0, -50));
        SearchInput = ClubUi.Input(ClubListPanel, "SearchInput", EmptySearchHint, new Vector2(700, 76), new Vector2(-200, 300), 30);
        // The two events have different jobs: a change asks for the list only when the field has
        // just become empty, while the end of editing searches for whatever was typed.
        SearchInput.OnValueChanged.AddListener(_ => OnValueChangedSearchBox(SearchInput));
        SearchInput.OnEndEdit.AddListener(_ => OnEndEditSearchBox(SearchInput));
        ClubUi.Button(ClubListPanel, "AdvancedSearchBtn", "SEARCH", ClubUi.Gold, new Vector2(240, 80), new Vector2(290, 300), () => AdvancedSearchBtnClick(SearchInput), 32);
        var (view, content) = ClubUi.List(ClubListPanel, "ClubList", new Vector2(1600, 560), new Vector2(0, -60));
        // The list component lives on the scroll view's object and needs both the view and its
        // content before it can be filled; the other lists are wired in the same way.
        var list = ClubList = view.GameObject.AddComponent<ClubListScrolling>();
        (list.scrollView, list.ScrollContent) = (view, content);

        // Has to run before the Show call below, which hides the CreateClubPanel that this call
        // assigns.
        CreateForm(group);

        InvitesPanel = ClubUi.Group(group, "InvitesPanel", new Vector2(1600, 720), new Vector2(0, -50));
        var (inviteView, inviteContent) = ClubUi.List(InvitesPanel, "InviteList", new Vector2(1600, 680), Vector2.Zero);
        var invites = InviteList = inviteView.GameObject.AddComponent<ClubRequestListScrolling>();
        (invites.scrollView, invites.ScrollContent) = (inviteView, inviteContent);
        // A child of InvitesPanel and not of the list, so it hides with the tab but can be
        // switched apart from the entries.
        invites.NoClubInviteObject = ClubUi.Text(InvitesPanel, "NoClubInviteObject", "No club has invited you yet.", 38, new Vector2(1200, 80), Vector2.Zero, color: ClubUi.Muted).GameObject;
        // ClubListPanel is left active inside the hidden group, so showing the group alone brings
        // up the club list.
        Show(false, CreateClubPanel, InvitesPanel);
        notJoinedClubGrup.SetActive(false);
    }

    /// <summary>
    /// Builds the create form and binds it to the handlers of this class. The Create button's first
    /// state is not set here; OpenCreateClubSection works it out through NameInputOnValueChanged
    /// each time the form opens.
    /// </summary>
    private void CreateForm(GameObject group)
    {
        CreateClubPanel = ClubUi.Image(group, "CreateClubPanel", ClubUi.Panel, new Vector2(1400, 720), new Vector2(0, -50)).GameObject;
        var form = CreateClubPanel;
        SelectedImageToSHowInCreateClub = ClubUi.Image(form, "SelectedImageToSHowInCreateClub", ClubSprites.Badge(ClubSprites.DefaultBadge), new Vector2(200, 200), new Vector2(-480, 150));
        // The badge picture gets a Button of its own, so pressing it opens the picker just as the
        // SYMBOL button does.
        SelectedImageToSHowInCreateClub.GameObject.AddComponent<Button>().OnClick.AddListener(SelectSymbolBtnClick);
        ClubUi.Button(form, "SelectSymbolBtn", "SYMBOL", ClubUi.Gold, new Vector2(220, 72), new Vector2(-480, -10), SelectSymbolBtnClick, 30);
        InfoButton(form, new Vector2(-330, -10), OpenCreateClubInfoSymbolSection);
        // The limits of 20 for the name and 60 for the description are repeated in EditForm;
        // change both places together, or a text accepted by one form may not fit the other.
        ClubNameText = FormField(form, "NAME", "Club name", 20, 260, OpenCreateClubInfoNameSection);
        ClubDescription = FormField(form, "DESCRIPTION", "What is your club about?", 60, 150, OpenCreateClubInfoDescSection);
        // Both listeners end in NameInputOnValueChanged, which uses CreateClubBtn. That button is
        // made only at the end of this method, so no text may be written to these fields before
        // then.
        ClubNameText.OnValueChanged.AddListener(_ => NameInputOnValueChanged());
        ClubDescription.OnValueChanged.AddListener(_ => DescriptionOnValueChanged());
        // The guard needs separate handlers because it steps through a list of any length. The
        // type has two values that swap, so both of its arrows share one handler.
        clubGuardText = Chooser(form, "GUARD", 40, LeftClubGuardBtnClick, RIghtClubGuardBtnClick, OpenCreateClubInfoGuardDaysSection);
        ClubType = Chooser(form, "TYPE", -70, ClubTypeLeftrightBtnCLick, ClubTypeLeftrightBtnCLick, OpenCreateClubInfoClubTypeSection);
        // The type needs a known starting text: SwapType leaves any other text unchanged, so with
        // an empty label the arrows would do nothing. The label also is the stored choice, which
        // is read back when the club is created.
        ClubType.Value = InviteOnly;
        ClubUi.Text(form, "Price", "A new club costs 100K chips", 26, new Vector2(700, 40), new Vector2(150, -180), color: ClubUi.Muted);
        // Kept as the button and not as its GameObject, because NameInputOnValueChanged sets
        // Interactable on it.
        CreateClubBtn = ClubUi.Button(form, "CreateClubBtn", "CREATE", ClubUi.Green, new Vector2(340, 104), new Vector2(150, -270), CreateClubBtnCLickInCreateClubPanel, 42);
    }

    /// <summary>
    /// One row of the form: caption, info button and input share the same y, so moving a row means
    /// changing one number. The caption also forms the object names, such as "NAMEInput".
    /// </summary>
    private static InputField FormField(GameObject form, string caption, string hint, int limit, float y, Action info)
    {
        ClubUi.Text(form, caption + "Caption", caption, 28, new Vector2(240, 60), new Vector2(-190, y), TextAnchor.MiddleLeft, ClubUi.Muted);
        InfoButton(form, new Vector2(-20, y), info);
        return ClubUi.Input(form, caption + "Input", hint, new Vector2(620, 76), new Vector2(370, y), limit);
    }

    /// <summary>
    /// One row with a value between two arrows. The returned label is all the caller needs: it
    /// shows the choice and, for the type, also holds it. The plate is made before the label so
    /// that the text lies on top. It spans x 160 to 580 and the arrows start 22 beyond each edge.
    /// </summary>
    private static Text Chooser(GameObject form, string caption, float y, Action left, Action right, Action info)
    {
        ClubUi.Text(form, caption + "Caption", caption, 28, new Vector2(240, 60), new Vector2(-190, y), TextAnchor.MiddleLeft, ClubUi.Muted);
        InfoButton(form, new Vector2(-20, y), info);
        ClubUi.Button(form, caption + "Left", "", "Sprites/shop_arrow", new Vector2(56, 66), new Vector2(110, y), left).RectTransform.LocalScale = new Vector3(-1, 1, 1);
        ClubUi.Image(form, caption + "Plate", ClubUi.Field, new Vector2(420, 72), new Vector2(370, y));
        ClubUi.Button(form, caption + "Right", "", "Sprites/shop_arrow", new Vector2(56, 66), new Vector2(630, y), right);
        return ClubUi.Text(form, caption + "Value", "", 32, new Vector2(400, 60), new Vector2(370, y), color: ClubUi.GoldText);
    }

    /// <summary>
    /// Adds the small round "i" button and tints its Image to set it apart from other buttons. Each
    /// one has the same object name, so a search by name cannot tell two of them apart within one
    /// form.
    /// </summary>
    private static void InfoButton(GameObject parent, Vector2 at, Action click)
    {
        var face = ClubUi.Button(parent, "InfoBtn", "i", "Sprites/hud_round", new Vector2(50, 50), at, click, 30);
        face.GetComponent<Image>()!.Color = new Color(0.8f, 0.7f, 1f);
    }

    /// <summary>The preview of a club: its members in the server's order, and Join, Request or the pending mark.</summary>
    private void Preview(GameObject body)
    {
        // At x 270 and 1120 wide the view starts at -290, which leaves 40 between it and the club
        // header, whose right edge is at -330. The joined view uses the same frame.
        ClubMemberInfoPanel = ClubUi.Group(body, "ClubMemberInfoPanel", new Vector2(1120, 860), new Vector2(270, -60));
        var (view, content) = ClubUi.List(ClubMemberInfoPanel, "PreviewMembers", new Vector2(1120, 700), new Vector2(0, 70));
        var list = PreviewMembers = view.GameObject.AddComponent<ClubMemberListScrolling>();
        (list.scrollView, list.ScrollContent) = (view, content);
        // Join, Request and the pending mark share one place at the bottom, so at most one of them
        // should be visible at a time. They start hidden until the state of the previewed club is
        // known.
        JoinClubBtn = ClubUi.Button(ClubMemberInfoPanel, "JoinClubBtn", "JOIN", ClubUi.Green, new Vector2(320, 100), new Vector2(0, -360), ClubJoinBtnClick, 42).GameObject;
        RequestClubBtn = ClubUi.Button(ClubMemberInfoPanel, "RequestClubBtn", "REQUEST", ClubUi.Gold, new Vector2(320, 100), new Vector2(0, -360), SendRequestToJoinClub, 42).GameObject;
        RequestPendingImage = ClubUi.Image(ClubMemberInfoPanel, "RequestPendingImage", ClubUi.Field, new Vector2(420, 90), new Vector2(0, -360)).GameObject;
        // A child of the pending mark, so the text appears and disappears with it.
        ClubUi.Text(RequestPendingImage, "Text", "REQUEST PENDING", 34, new Vector2(400, 70), Vector2.Zero, color: ClubUi.GoldText);
        Show(false, JoinClubBtn, RequestClubBtn, RequestPendingImage, ClubMemberInfoPanel);
    }

    /// <summary>The joined view: members, wall and inbox under their tab headers, and the edit form.</summary>
    private void Joined(GameObject body)
    {
        JoinedClubGrup = ClubUi.Group(body, "JoinedClubGrup", new Vector2(1120, 860), new Vector2(270, -60));
        var group = JoinedClubGrup;
        // Each page of the joined view fills the whole group and brings its own tab header, so
        // changing the tab means showing one page and hiding the others, not recolouring a shared
        // header.
        ClubMemberPanel = ClubUi.Group(group, "ClubMemberPanel", new Vector2(1120, 860), Vector2.Zero);
        (JoinedClubMemberHeaderTab_Leader, JoinedClubMemberHeaderTab_Normal) = TabHeaders(ClubMemberPanel, 0);
        // The list is 740 high at y -55, so its top is at 315, below the tab row, which ends at
        // 380 - 46 = 334. The inbox list has the same frame.
        var (view, content) = ClubUi.List(ClubMemberPanel, "Members", new Vector2(1120, 740), new Vector2(0, -55));
        var members = JoinedMembers = view.GameObject.AddComponent<ClubJoinedMemberListScrolling>();
        (members.scrollView, members.ScrollContent) = (view, content);

        ClubWallPanel = ClubUi.Group(group, "ClubWallPanel", new Vector2(1120, 860), Vector2.Zero);
        (JoinedClubWallHeaderTab_Leader, JoinedClubWallHeaderTab_Normal) = TabHeaders(ClubWallPanel, 1);
        ClubUi.Image(ClubWallPanel, "WallBack", ClubUi.Panel, new Vector2(1120, 640), new Vector2(0, -5));
        var (wallView, wallContent) = ClubUi.List(ClubWallPanel, "ClubWallContentList", new Vector2(1120, 640), new Vector2(0, -5), 12);
        // The wall's component goes on the parent of the scroll view, not on the view as with the
        // other lists, so the field refers to the outer object. The ! is no check at run time:
        // without a parent the next line would fail.
        ClubWallContentList = wallView.GameObject.Parent!;
        var wall = Wall = ClubWallContentList.AddComponent<ClubWallDataPopulator>();
        (wall.scrollView, wall.ScrollContent) = (wallView, wallContent);
        ClubWallNoMsgTxt = ClubUi.Text(ClubWallPanel, "ClubWallNoMsgTxt", "No messages yet.", 38, new Vector2(900, 80), new Vector2(0, -5), color: ClubUi.Muted);
        // The input sits under the wall: the list ends at -325 and the field starts at -347. Its
        // limit is 120.
        ClubMessageInput = ClubUi.Input(ClubWallPanel, "ClubMessageInput", "Write to your club", new Vector2(1120, 76), new Vector2(0, -385), 120);
        ClubMessageInput.OnValueChanged.AddListener(FunctionToOnMessage_Edit);
        ClubMessageInput.OnEndEdit.AddListener(FunctionToOnEndMessage_Edit);

        ClubRequestPanelLeader = ClubUi.Group(group, "ClubRequestPanelLeader", new Vector2(1120, 860), Vector2.Zero);
        TabHeaders(ClubRequestPanelLeader, 2).Leader.SetActive(true);
        var (requestView, requestContent) = ClubUi.List(ClubRequestPanelLeader, "Requests", new Vector2(1120, 740), new Vector2(0, -55));
        var inbox = Inbox = requestView.GameObject.AddComponent<ClubJoinRequestPopulator>();
        (inbox.scrollView, inbox.ScrollContent) = (requestView, requestContent);
        EmptyClubRequest = ClubUi.Text(ClubRequestPanelLeader, "EmptyClubRequest", "No join requests right now.", 38, new Vector2(900, 80), new Vector2(0, -55), color: ClubUi.Muted).GameObject;

        // EditForm returns the form, and the field must be set before the Show call below uses it.
        // ClubMemberPanel is missing from that call on purpose of layout: it stays active inside
        // the hidden group, so the joined view opens on the members.
        EditClubPanel = EditForm(group);
        Show(false, ClubWallPanel, ClubRequestPanelLeader, EditClubPanel, EmptyClubRequest, JoinedClubGrup);
    }

    /// <summary>The tab header in its two variants: the leader's carries the Requests tab. <paramref name="selected"/> marks the page it heads.</summary>
    private (GameObject Leader, GameObject Normal) TabHeaders(GameObject page, int selected)
    {
        // Builds one row of tabs for the page. labels and clicks are matched by index, so a label
        // without a click would throw an IndexOutOfRangeException.
        GameObject Variant(string name, string[] labels, Action[] clicks)
        {
            var row = ClubUi.Group(page, name, new Vector2(1120, 92), new Vector2(0, 380));
            for (var i = 0; i < labels.Length; i++)
            {
                // Centres the row for any number of tabs: three labels give x -330, 0 and 330, two
                // give -165 and 165. Dividing by 2f keeps the half step that integer division
                // would lose.
                var x = (i - (labels.Length - 1) / 2f) * 330;
                ClubUi.Button(row, "Tab_" + labels[i], labels[i], i == selected ? ClubUi.TabSelected : ClubUi.Tab, new Vector2(310, 88), new Vector2(x, 0), clicks[i], 34);
            }
            return row;
        }
        // The page's name goes in front, so the rows of different pages have different object
        // names.
        var leader = Variant(page.Name + "Tab_Leader", ["MEMBERS", "WALL", "REQUESTS"], [ClubMemberBtnClick, ClubWallBtnClick, ClubRequestsBtnClick]);
        var normal = Variant(page.Name + "Tab_Normal", ["MEMBERS", "WALL"], [ClubMemberBtnClick, ClubWallBtnClick]);
        // The normal row stays active and the leader's starts hidden; callers keep both so they
        // can swap them once the member's role is known.
        leader.SetActive(false);
        return (leader, normal);
    }

    /// <summary>
    /// Builds the edit form around its own ClubEditScript. The method is static because the inputs,
    /// choosers and buttons are bound to that component and not to the screen. The component is
    /// therefore added first, before any handler of it can be passed on.
    /// </summary>
    private static GameObject EditForm(GameObject group)
    {
        var form = ClubUi.Image(group, "EditClubPanel", ClubUi.Panel, new Vector2(1120, 860), Vector2.Zero).GameObject;
        var edit = form.AddComponent<ClubEditScript>();
        ClubUi.Text(form, "Title", "EDIT CLUB", 44, new Vector2(600, 70), new Vector2(0, 360), color: ClubUi.GoldText);
        edit.clubLogo = ClubUi.Image(form, "clubLogo", ClubSprites.Badge(ClubSprites.DefaultBadge), new Vector2(170, 170), new Vector2(-390, 170));
        // Both fields refer to the same Image, so a badge set through one of them is at once
        // visible through the other.
        edit.SelectedImageToSHowInEditClub = edit.clubLogo;
        edit.clubLogo.GameObject.AddComponent<Button>().OnClick.AddListener(edit.SelectSymbolBtnClick);
        ClubUi.Button(form, "SelectSymbolBtn", "SYMBOL", ClubUi.Gold, new Vector2(200, 68), new Vector2(-390, 30), edit.SelectSymbolBtnClick, 28);
        edit.clubName = ClubUi.Input(form, "clubName", "Club name", new Vector2(600, 76), new Vector2(170, 230), 20);
        edit.clubDescription = ClubUi.Input(form, "clubDescription", "Description", new Vector2(600, 76), new Vector2(170, 120), 60);
        edit.clubName.OnValueChanged.AddListener(_ => edit.NameInputOnValueChanged());
        edit.clubDescription.OnValueChanged.AddListener(_ => edit.DescriptionOnValueChanged());
        edit.clubgGuard = EditChooser(form, "GUARD", -40, edit.LeftClubGuardBtnClick, edit.RIghtClubGuardBtnClick);
        edit.invitationType = EditChooser(form, "TYPE", -150, edit.ClubTypeLeftrightBtnCLick, edit.ClubTypeLeftrightBtnCLick);
        edit.SaveButton = ClubUi.Button(form, "SaveButton", "SAVE", ClubUi.Green, new Vector2(320, 100), new Vector2(0, -320), edit.SaveEditedClubBtnClick, 42);
        return form;
    }

    /// <summary>
    /// Like Chooser but without an info button and placed further left, as the edit form is 1120
    /// wide and the create form 1400. The plate spans x -40 to 380, with a gap of 32 to each arrow.
    /// </summary>
    private static Text EditChooser(GameObject form, string caption, float y, Action left, Action right)
    {
        ClubUi.Text(form, caption + "Caption", caption, 28, new Vector2(200, 60), new Vector2(-390, y), TextAnchor.MiddleLeft, ClubUi.Muted);
        ClubUi.Button(form, caption + "Left", "", "Sprites/shop_arrow", new Vector2(56, 66), new Vector2(-100, y), left).RectTransform.LocalScale = new Vector3(-1, 1, 1);
        ClubUi.Image(form, caption + "Plate", ClubUi.Field, new Vector2(420, 72), new Vector2(170, y));
        ClubUi.Button(form, caption + "Right", "", "Sprites/shop_arrow", new Vector2(56, 66), new Vector2(440, y), right);
        return ClubUi.Text(form, caption + "Value", "", 32, new Vector2(400, 60), new Vector2(170, y), color: ClubUi.GoldText);
    }

    /// <summary>The season header with its prizes and countdown, the ranking below it, and the tier overview in the ranking's place.</summary>
    private void Season(GameObject body)
    {
        // This header reaches from y 215 to 475 and so lies across the main header's place. That
        // is why it has a back button and a chip label of its own.
        var header = ClubUi.Image(body, "ClubLeaderboardHeaderPanel", ClubUi.Header, new Vector2(1680, 260), new Vector2(0, 345));
        ClubLeaderboardHeaderPanel = header.GameObject;
        var go = ClubLeaderboardHeaderPanel;
        var info = go.AddComponent<ClubLeaderBoardHeaderPanel>();
        ClubUi.Button(go, "BackBtn", "", "Sprites/shop_arrow", new Vector2(70, 84), new Vector2(-780, 70), info.LeaderboardBackButton).RectTransform.LocalScale = new Vector3(-1, 1, 1);
        info.ClubTier_Image = ClubUi.Image(go, "ClubTier_Image", ClubSprites.Tier("Silver"), new Vector2(170, 170), new Vector2(-610, 0));
        info.Club_TierName = ClubUi.Text(go, "Club_TierName", "", 44, new Vector2(300, 60), new Vector2(-380, 50), TextAnchor.MiddleLeft, ClubUi.GoldText);
        info.UpArrow = ClubUi.Image(go, "UpArrow", "Sprites/club_arrow_up", new Vector2(52, 52), new Vector2(-490, -20)).GameObject;
        info.DownArrow = ClubUi.Image(go, "DownArrow", "Sprites/club_arrow_down", new Vector2(52, 52), new Vector2(-430, -20)).GameObject;
        info.SeasonRemainingDays = ClubUi.Text(go, "SeasonRemainingDays", "", 30, new Vector2(330, 44), new Vector2(-370, -80), TextAnchor.MiddleLeft);
        var prizes = new Text[4];
        // The captions, the prize labels and the band sprites 1 to 4 belong together by position.
        // A change to the bands has to keep all of them in the same order, including
        // RankwiseStatusImg below.
        string[] bands = ["RANK 1-2", "RANK 3-5", "RANK 6-11", "RANK 12+"];
        for (var i = 0; i < 4; i++)
        {
            // Gives x -130, 60, 250 and 440. The captions are 190 wide, the same as the step, so
            // the columns touch without overlapping.
            var x = -130 + i * 190;
            ClubUi.Image(go, "Band" + (i + 1), "Sprites/club_band_" + (i + 1), new Vector2(64, 64), new Vector2(x, 60));
            ClubUi.Text(go, "BandCaption" + (i + 1), bands[i], 22, new Vector2(190, 30), new Vector2(x, 10), color: ClubUi.Muted);
            prizes[i] = ClubUi.Text(go, "RewardPrizeDataText" + (i + 1), "", 36, new Vector2(190, 50), new Vector2(x, -35), color: ClubUi.GoldText);
        }
        (info.RewardPrizeDataText1, info.RewardPrizeDataText2, info.RewardPrizeDataText3, info.RewardPrizeDataText4) = (prizes[0], prizes[1], prizes[2], prizes[3]);
        var plate = ClubUi.Image(go, "ChipsPlate", ClubUi.Field, new Vector2(260, 64), new Vector2(690, 70)).GameObject;
        ClubUi.Image(plate, "Coin", "Sprites/shop_icon_chips", new Vector2(56, 56), new Vector2(-100, 0));
        // A second chip label beside the one in the main header; a new balance has to be written
        // to both.
        info.clubProfileChipText = ClubUi.Text(plate, "clubProfileChipText", "0", 30, new Vector2(180, 56), new Vector2(25, 0), color: ClubUi.GoldText);
        ClubUi.Button(go, "TierInfoBtn", "TIERS", ClubUi.Gold, new Vector2(200, 76), new Vector2(690, -40), FuncationToCallTierwiseInfoData, 30);
        ClubLeaderboardHeaderPanel.SetActive(false);

        var (view, content) = ClubUi.List(body, "ClubSeasonLeaderboardPanel", new Vector2(1680, 680), new Vector2(0, -135), 8);
        // The outer object is what gets shown and hidden, while the list component sits on the
        // scroll view inside it.
        ClubSeasonLeaderboardPanel = view.GameObject.Parent!;
        var list = view.GameObject.AddComponent<InTierSeasonClubListScrolling>();
        (list.scrollView, list.ScrollContent) = (view, content);
        // Builds the paths from club_band_1 to club_band_4, so index 0 holds band 1.
        list.RankwiseStatusImg = Enumerable.Range(1, 4).Select(i => "Sprites/club_band_" + i).ToArray();
        ClubSeasonLeaderboardPanel.SetActive(false);
        TierPanel(body);
    }

    /// <summary>
    /// Fills exactly the place of the ranking, 1680 by 680 at y -135, so one of the two has to be
    /// hidden while the other shows.
    /// </summary>
    private void TierPanel(GameObject body)
    {
        ClubTierPanel = ClubUi.Image(body, "ClubTierPanel", ClubUi.Panel, new Vector2(1680, 680), new Vector2(0, -135)).GameObject;
        var tiers = ClubTierPanel.AddComponent<ClubTierPanelInfoScript>();
        // Both lists grow by one entry per tier in the order of ClubSprites.Tiers, so the same
        // index finds a tier's name, count and highlight in the finished arrays.
        var counts = new List<Text>();
        var highlights = new List<GameObject>();
        for (var i = 0; i < ClubSprites.Tiers.Length; i++)
        {
            // The 2.5 centres six columns, from -675 to 675 in steps of 270. Another number of
            // tiers would need another middle value.
            var x = (i - 2.5f) * 270;
            // Made before the tier picture so that the glow lies behind it. It is 300 wide in
            // columns of 270, so glows of neighbouring tiers would overlap by 30.
            var highlight = ClubUi.Image(ClubTierPanel, "Highlight" + i, "Sprites/glow", new Vector2(300, 300), new Vector2(x, 60));
            highlight.Color = new Color(1f, 0.85f, 0.35f, 0.9f);
            highlights.Add(highlight.GameObject);
            ClubUi.Image(ClubTierPanel, "Tier" + i, ClubSprites.Tier(ClubSprites.Tiers[i]), new Vector2(190, 190), new Vector2(x, 60));
            // The invariant form keeps the capitals the same in every locale; under Turkish rules,
            // "Silver" would get a dotted capital I.
            ClubUi.Text(ClubTierPanel, "TierName" + i, ClubSprites.Tiers[i].ToUpperInvariant(), 30, new Vector2(250, 44), new Vector2(x, -80), color: ClubUi.GoldText);
            counts.Add(ClubUi.Text(ClubTierPanel, "Count" + i, "0", 36, new Vector2(250, 50), new Vector2(x, -140)));
            ClubUi.Text(ClubTierPanel, "CountCaption" + i, "CLUBS", 20, new Vector2(250, 28), new Vector2(x, -180), color: ClubUi.Muted);
        }
        (tiers.TierwiseClubCountTexts, tiers.TierwiseHighlightObjs) = (counts.ToArray(), highlights.ToArray());
        ClubTierPanel.SetActive(false);
    }

    /// <summary>
    /// Builds the card with the actions on a member over a dimmed back. The component is added to
    /// the back first, since the buttons bind to its methods. The buttons are kept as GameObjects
    /// so that each action can be offered or withheld on its own.
    /// </summary>
    private void ActionPanel(GameObject body)
    {
        var dim = ClubUi.Image(body, "MemberBasedActionPanel", "Sprites/dim", BodySize, Vector2.Zero);
        dim.Color = new Color(0, 0, 0, 0.55f);
        MemberBasedActionPanel = dim.GameObject;
        var action = MemberActions = MemberBasedActionPanel.AddComponent<ClubMemberBasedActionSc>();
        // The dimmed back is itself a button, so a press outside the card reaches
        // OnPointerClicked.
        MemberBasedActionPanel.AddComponent<Button>().OnClick.AddListener(action.OnPointerClicked);
        var card = ClubUi.Image(MemberBasedActionPanel, "Card", ClubUi.Header, new Vector2(560, 520), Vector2.Zero).GameObject;
        action.TargetName = ClubUi.Text(card, "TargetName", "", 40, new Vector2(500, 60), new Vector2(0, 190), color: ClubUi.GoldText);
        action.KickOutBtn = ClubUi.Button(card, "KickOutBtn", "KICK OUT", ClubUi.Red, new Vector2(360, 96), new Vector2(0, 70), action.OnKickOutClicked, 36).GameObject;
        action.PromoteBtn = ClubUi.Button(card, "PromoteBtn", "PROMOTE", ClubUi.Green, new Vector2(360, 96), new Vector2(0, -50), action.OnPromoteClicked, 36).GameObject;
        action.DemoteBtn = ClubUi.Button(card, "DemoteBtn", "DEMOTE", ClubUi.Gold, new Vector2(360, 96), new Vector2(0, -170), action.OnDemoteClicked, 36).GameObject;
        MemberBasedActionPanel.SetActive(false);
    }

    /// <summary>
    /// Builds the badge picker, which the create form opens through SelectSymbolBtnClick. The
    /// picker component gets the back, the card and the first badge, and its SelectButtonClick
    /// handles the SELECT button.
    /// </summary>
    private void SymbolPicker(GameObject body)
    {
        var back = ClubUi.Image(body, "ClubSymbolSelectionPopUp", "Sprites/dim", BodySize, Vector2.Zero);
        ClubSymbolSelectionPopUp = back.GameObject;
        var picker = ClubSymbolSelectionPopUp.AddComponent<ClubSymbolBtnFunctionality>();
        picker.BGImage = back;
        // The back starts fully transparent; the picker holds it as BGImage and can change its
        // opacity from there.
        back.Color = Color.White.WithAlpha(0);
        var card = ClubUi.Image(ClubSymbolSelectionPopUp, "MainPopUp", ClubUi.Header, new Vector2(1300, 720), Vector2.Zero);
        picker.MainPopUp = card.RectTransform;
        var go = card.GameObject;
        ClubUi.Text(go, "Title", "CHOOSE A SYMBOL", 44, new Vector2(800, 70), new Vector2(0, 290), color: ClubUi.GoldText);
        for (var i = 0; i < ClubSprites.Badges.Length; i++)
        {
            var name = ClubSprites.Badges[i];
            // Two rows of six: index 7 is in column 1 of the lower row, at x (1 - 2.5) * 190 =
            // -285 and y -80. There is room for twelve badges; a thirteenth would land on top of
            // index 6.
            var at = new Vector2((i % 6 - 2.5f) * 190, i < 6 ? 130 : -80);
            var face = ClubUi.Image(go, name, ClubSprites.Badge(name), new Vector2(160, 160), at);
            var symbol = face.GameObject.AddComponent<ClubSymbolScript>();
            symbol.TickImage = ClubUi.Image(face.GameObject, "TickImage", "Sprites/club_arrow_up", new Vector2(50, 50), new Vector2(55, -55)).GameObject;
            symbol.TickImage.SetActive(false);
            // Declared inside the loop so that each listener captures its own badge. A variable
            // shared by all passes would make every badge report the last one.
            var target = face.GameObject;
            face.GameObject.AddComponent<Button>().OnClick.AddListener(() => picker.ClubSymbolBtnClick(target));
            // The picker gets the first badge as its known starting point; with an empty badge
            // list this field would stay unset.
            if (i == 0) picker.FirstImageObject = target;
        }
        ClubUi.Button(go, "SelectButton", "SELECT", ClubUi.Green, new Vector2(300, 96), new Vector2(0, -270), picker.SelectButtonClick, 40);
        ClubSymbolSelectionPopUp.SetActive(false);
    }
}
