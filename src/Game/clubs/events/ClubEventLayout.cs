/*
 * Builds the widget trees of the club events screens and returns the component of each with its
 * references filled in. Window makes the pop-up and a clipped viewport holding two panes side by
 * side: the list, which starts in view, and the info pane, which starts outside it. InfoPane
 * reuses Card for its own event card. Cards and contribution rows are handed over inactive,
 * because their components start work when enabled; whoever asks for one sets its data and then
 * activates it. The texts left empty here are filled by those components.
 */
using Casino.Social.Pictures;
using System.Numerics;
using Casino.Core.Popups;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Layout;
using Platform.UI.Logic;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>The club events window (13), its groups, cards and contribution rows, and popups 43 and 46, laid out by code.</summary>
internal static class ClubEventLayout
{
    public const string Card_ = "Sprites/club_event_card";
    public const string Tick = "Sprites/club_event_tick";
    public const string TogglePrize = "Sprites/club_event_toggle_prize";
    public const string ToggleMembers = "Sprites/club_event_toggle_members";
    public const string Trophy = "Sprites/club_event_trophy";
    public const string LeaguePoint = "Sprites/club_league_point";

    /// <summary>
    /// The pane is 80 narrower than the body, 40 on each side. It is centred 52 below the middle,
    /// so it spans -382 to 278 of the body's -410 to 410, which leaves 132 at the top for the title
    /// and buttons and 28 at the bottom.
    /// </summary>
    private static readonly Vector2 BodySize = new(1400, 820);
    private static readonly Vector2 PaneSize = new(1320, 660);
    private static readonly Vector2 CardSize = new(300, 400);

    /// <summary>
    /// Builds from the outside in: the panel, its handler, the buttons, the viewport, then the
    /// panes, whose references go to the handler last.
    /// </summary>
    public static ClubEventsPopAnimation Window(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<ClubEventsPopAnimation>(entry, BodySize);
        PlayerPicLoader.On(panel.GameObject);
        builder.Title(panel, "CLUB EVENTS");
        var body = panel.MainPopUp.GameObject;
        // Added before the buttons, since their click handlers are methods of this component.
        var window = panel.GameObject.AddComponent<ClubMainWindowHandler>();
        // Keeps the chosen event between a card's info click and the opening of the info pane.
        panel.GameObject.AddComponent<ClubEventsInfoPopulator>();
        ClubUi.Button(body, "CloseBtn", "", "Sprites/button_close", new Vector2(84, 84), new Vector2(BodySize.X / 2 - 56, BodySize.Y / 2 - 52), window.CloseBtnClick);
        var back = ClubUi.Button(body, "BackButton", "", "Sprites/shop_arrow", new Vector2(64, 78), new Vector2(-BodySize.X / 2 + 60, BodySize.Y / 2 - 52), window.BackButtonClick);
        // A scale of -1 on X mirrors the arrow picture, so it points the other way without a
        // second sprite.
        back.GameObject.GetComponent<RectTransform>()!.LocalScale = new Vector3(-1, 1, 1);
        window.BackButton = back.GameObject;
        var viewport = ClubUi.Image(body, "Panes", null, PaneSize, new Vector2(0, -52));
        viewport.Color = Color.White.WithAlpha(0.01f);
        // Clips whatever lies outside the viewport. Without it the info pane, parked to the right,
        // would be drawn beyond the window.
        viewport.GameObject.AddComponent<RectMask>();
        window.Populator = ListPane(viewport.GameObject);
        window.Info = InfoPane(viewport.GameObject);
        window.EventsList = window.Populator.GameObject;
        window.EventInfo = window.Info.GameObject;
        // The window starts on the list, so the info pane is off until an event is chosen.
        window.EventInfo.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The populator goes on the scroll view's parent, the pane's frame, so moving or hiding its
    /// object takes the background along. Its final X of -1400 puts the pane's right edge at -740,
    /// past the viewport's left edge at -660.
    /// </summary>
    private static ClubEventsPopulator ListPane(GameObject viewport)
    {
        var (view, content) = ClubUi.List(viewport, "EventsList", PaneSize, Vector2.Zero, 16);
        view.GameObject.Parent!.GetComponent<Image>()!.Color = Color.White.WithAlpha(0.9f);
        var populator = view.GameObject.Parent!.AddComponent<ClubEventsPopulator>();
        (populator.ParentEventsPanel, populator.InitialXPos, populator.FinalXPos) = (content, 0, -BodySize.X);
        return populator;
    }

    /// <summary>
    /// Builds the info pane one body width to the right: at X 1400 its left edge is 740, past the
    /// viewport's right edge at 660. Its initial and final X mirror those of the list pane, so the
    /// two can trade places.
    /// </summary>
    private static ClubEventInfoScript InfoPane(GameObject viewport)
    {
        var pane = ClubUi.Image(viewport, "EventInfo", ClubUi.Panel, PaneSize, new Vector2(BodySize.X, 0)).GameObject;
        var info = pane.AddComponent<ClubEventInfoScript>();
        (info.InitialXPos, info.FinalXPos) = (BodySize.X, 0);
        info.EventInfoScript = Card(pane, "EventInfoScript");
        info.EventInfoScript.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-440, -10);
        // Card returns an inactive object. This one is switched on once and then follows the pane,
        // so its set-up runs again each time the pane is shown.
        info.EventInfoScript.GameObject.SetActive(true);
        var library = pane.Engine.GetService<Platform.Resources.ResourceLibrary>();
        // The order matters: ClubEventInfoScript takes index 0 for the prize picture and index 1
        // for the members picture.
        info.PrizeLeaderSprites.AddRange([library.LoadSprite(TogglePrize), library.LoadSprite(ToggleMembers)]);
        // One button carries both labels. A click flips the view wherever it lands, so clicking
        // PRIZE while the prize is showing also switches to the members.
        var toggle = ClubUi.Image(pane, "PrizesLeaderBtn", TogglePrize, new Vector2(520, 84), new Vector2(190, 255));
        info.PrizesLeaderBtnImage = toggle;
        ClubUi.Text(toggle.GameObject, "PrizeLabel", "PRIZE", 30, new Vector2(250, 60), new Vector2(-130, 0));
        ClubUi.Text(toggle.GameObject, "MembersLabel", "MEMBERS", 30, new Vector2(250, 60), new Vector2(130, 0));
        // Passes the same image that is kept in PrizesLeaderBtnImage, so the click and the reset
        // on disable change one picture.
        toggle.GameObject.AddComponent<Button>().OnClick.AddListener(() => info.PrizeLeaderBtnClick(toggle));
        // The prize view and the contribution panel share size and position, so only one of them
        // may be active at a time.
        info.PrizePanel = PrizeView(pane);
        info.EventMemberContributionPanel = ContributionPanel(pane);
        return info;
    }

    /// <summary>The prize view: how an event pays, the same for every event.</summary>
    private static GameObject PrizeView(GameObject pane)
    {
        var view = ClubUi.Image(pane, "PrizeView", ClubUi.Row, new Vector2(760, 460), new Vector2(190, -50)).GameObject;
        ClubUi.Image(view, "Trophy", Trophy, new Vector2(190, 190), new Vector2(0, 100));
        ClubUi.Text(view, "PrizeTitle", "EVENT PRIZE", 40, new Vector2(700, 56), new Vector2(0, -30), color: ClubUi.GoldText);
        ClubUi.Text(view, "PrizeText", "When your club reaches its target, every member who played\nin the event wins the prize. Collect it on the club wall.",
            26, new Vector2(700, 110), new Vector2(0, -120), color: ClubUi.Cream);
        return view;
    }

    /// <summary>
    /// The list component sits on the scroll view's parent, the object the toggle switches, so
    /// activating the panel is what triggers the request. It is returned inactive to match the
    /// prize view the pane opens on.
    /// </summary>
    private static GameObject ContributionPanel(GameObject pane)
    {
        var (view, content) = ClubUi.List(pane, "EventMemberContributionPanel", new Vector2(760, 460), new Vector2(190, -50), 8);
        var panel = view.GameObject.Parent!;
        var list = panel.AddComponent<ClubEventMembersContributionListSc>();
        (list.scrollView, list.ScrollContent) = (view, content);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// One titled row of cards. Here isLive only picks the object's name; the caption is left empty
    /// and the cards are added later to ParentEventsPanel. In the 480 high group the caption spans
    /// 182 to 238 and the cards -228 to 172, so they do not overlap.
    /// </summary>
    public static ClubEventsGroup Group(GameObject parent, bool isLive)
    {
        var rect = parent.AddUiChild(isLive ? "ActiveEvents" : "UpcomingEvents");
        rect.SizeDelta = new Vector2(PaneSize.X - 40, CardSize.Y + 80);
        var group = rect.GameObject.AddComponent<ClubEventsGroup>();
        group.EventTypeText = ClubUi.Text(rect.GameObject, "EventTypeText", "", 38, new Vector2(PaneSize.X - 80, 56), new Vector2(0, CardSize.Y / 2 + 10),
            TextAnchor.MiddleLeft, ClubUi.GoldText);
        var cards = rect.GameObject.AddUiChild("ParentEventsPanel");
        // The strip is 1240 wide. Three cards with two gaps of 24 take 948; a fourth makes 1272
        // and runs past the strip's edge.
        cards.SizeDelta = new Vector2(PaneSize.X - 80, CardSize.Y);
        cards.AnchoredPosition = new Vector2(0, -28);
        var layout = cards.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        // With size control and expansion off, the layout group only places the cards and they
        // keep their own 300 by 400.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        group.ParentEventsPanel = cards.GameObject;
        return group;
    }

    /// <summary>An event card, inactive until its event is set: the slot's picture with the download bar over it, the slot, the target, the countdown, Play and info.</summary>
    public static ClubEventScript Card(GameObject parent, string name)
    {
        var plate = ClubUi.Image(parent, name, Card_, CardSize, Vector2.Zero).GameObject;
        // Must come before the component is added: ClubEventScript's OnEnable touches the progress
        // text and the bar, which are assigned only further down.
        plate.SetActive(false);
        var card = plate.AddComponent<ClubEventScript>();
        card.SlotImage = ClubUi.Image(plate, "SlotImage", null, new Vector2(190, 190), new Vector2(0, 82));
        card.SlotImage.PreserveAspect = true;
        // Later siblings are drawn over earlier ones, so the order of creation puts the dimming
        // over the slot picture, then the bar's base, its fill and the percentage on top.
        var dim = ClubUi.Image(plate, "SlotLoadingInActiveImage", "Sprites/rounded_rect", new Vector2(196, 196), new Vector2(0, 82));
        dim.Color = new Color(0.05f, 0, 0.08f, 0.62f);
        card.SlotLoadingInActiveImage = dim.GameObject;
        card.SlotLoadingBaseImage = ClubUi.Image(plate, "SlotLoadingBaseImage", "Sprites/progress_bg", new Vector2(220, 34), new Vector2(0, 40)).GameObject;
        // Centred on the base and smaller by 14 by 12, which leaves a rim of 7 and 6. As a filled
        // image it is cut by FillAmount: 0.5 shows 103 of its 206 width.
        card.SlotLoadingImage = ClubUi.Image(plate, "SlotLoadingImage", "Sprites/progress_fill", new Vector2(206, 22), new Vector2(0, 40));
        (card.SlotLoadingImage.Type, card.SlotLoadingImage.FillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        card.progress_Text = ClubUi.Text(plate, "progress_Text", "", 30, new Vector2(260, 44), new Vector2(0, 100), color: ClubUi.GoldText);
        card.SlotName = ClubUi.Text(plate, "SlotName", "", 24, new Vector2(280, 34), new Vector2(0, -32));
        // "WIN" is the template text. It stays when the event's dates do not parse or the club's
        // tier has no target.
        card.ObjectiveLeaguePoints = ClubUi.Text(plate, "ObjectiveLeaguePoints", "WIN", 32, new Vector2(280, 42), new Vector2(0, -70), color: ClubUi.GoldText);
        card.EventRemainingDays = ClubUi.Text(plate, "EventRemainingDays", "", 22, new Vector2(284, 32), new Vector2(0, -106), color: ClubUi.Muted);
        // Both the Button and its object are kept, for Play and for info, because the card sets
        // clickability on the one and visibility on the other.
        card.SlotGameButton = ClubUi.Button(plate, "PlayButton", "PLAY", ClubUi.Green, new Vector2(168, 66), new Vector2(-46, -158), card.SlotGameClick, 32);
        card.PlayButton = card.SlotGameButton.GameObject;
        card.ShowInfoGameButton = ClubUi.Button(plate, "ShowInfoButton", "i", "Sprites/hud_round", new Vector2(66, 66), new Vector2(94, -158), card.SlotInfoClick, 38);
        card.ShowInfoButton = card.ShowInfoGameButton.GameObject;
        card.EventCompletedTick = ClubUi.Image(plate, "EventCompletedTick", Tick, new Vector2(78, 78), new Vector2(112, 162)).GameObject;
        return card;
    }

    /// <summary>
    /// The row is switched off before its component is added, since ClubEventMember reads the
    /// picture and text fields as soon as it is enabled. The caller sets the contribution and the
    /// place, then activates it. The index only makes the object's name distinct.
    /// </summary>
    public static ClubEventMember MemberRow(GameObject parent, int index)
    {
        var plate = ClubUi.Image(parent, "ClubEventMember" + index, ClubUi.Row, new Vector2(720, 86), Vector2.Zero).GameObject;
        plate.SetActive(false);
        var row = plate.AddComponent<ClubEventMember>();
        row.SerialNumber = ClubUi.Text(plate, "SerialNumber", "", 32, new Vector2(70, 60), new Vector2(-320, 0), color: ClubUi.GoldText);
        row.ProfilePic = ClubUi.Image(plate, "ProfilePic", null, new Vector2(64, 64), new Vector2(-245, 0));
        // The name and the level line below it share a left edge at -200: -50 less half of 300,
        // and -160 less half of 80. The level value starts at -120, where its caption ends.
        row.PlayerName = ClubUi.Text(plate, "PlayerName", "", 30, new Vector2(300, 40), new Vector2(-50, 12), TextAnchor.MiddleLeft);
        ClubUi.Text(plate, "LevelCaption", "LEVEL", 22, new Vector2(80, 30), new Vector2(-160, -20), TextAnchor.MiddleLeft, ClubUi.Muted);
        row.PlayerLevel_ = ClubUi.Text(plate, "PlayerLevel_", "", 22, new Vector2(220, 30), new Vector2(-10, -20), TextAnchor.MiddleLeft, ClubUi.GoldText);
        ClubUi.Image(plate, "LeaguePointIcon", LeaguePoint, new Vector2(48, 48), new Vector2(210, 0));
        row.LeaguePointContribution = ClubUi.Text(plate, "LeaguePointContribution", "", 32, new Vector2(120, 50), new Vector2(295, 0), color: ClubUi.GoldText);
        return row;
    }

    /// <summary>
    /// Has no button of its own, as the panel closes on a timer. The picture and the task text are
    /// filled each time the panel is enabled; the note is fixed.
    /// </summary>
    public static EventCompleteNotifyScript CompletePopUp(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<EventCompleteNotifyScript>(entry, new Vector2(900, 600));
        var body = panel.MainPopUp.GameObject;
        builder.Title(panel, "EVENT COMPLETED!");
        panel.Slot_Image = ClubUi.Image(body, "Slot_Image", null, new Vector2(240, 240), new Vector2(0, 40));
        // Slot pictures of other proportions are fitted into the square instead of being
        // stretched.
        panel.Slot_Image.PreserveAspect = true;
        panel.Task_Text = ClubUi.Text(body, "Task_Text", "", 44, new Vector2(820, 70), new Vector2(0, -140), color: ClubUi.GoldText);
        ClubUi.Text(body, "Note", "Your club's prize waits on the club wall.", 28, new Vector2(820, 44), new Vector2(0, -210), color: ClubUi.Muted);
        return panel;
    }

    /// <summary>
    /// The header stays empty until the panel is enabled and reads the settings. OK goes to the
    /// panel's own Close_Event, which closes by pop-up index.
    /// </summary>
    public static LeaguePointInfoPanelScript LeaguePointPopUp(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<LeaguePointInfoPanelScript>(entry, new Vector2(1200, 700));
        builder.Title(panel, "LEAGUE POINTS");
        ClubUi.Image(panel.MainPopUp.GameObject, "Icon", LeaguePoint, new Vector2(130, 130), new Vector2(0, 150));
        panel.HeaderText = ClubUi.Text(panel.MainPopUp.GameObject, "HeaderText", "", 40, new Vector2(1040, 220), new Vector2(0, -40));
        builder.BottomButton(panel, "CloseBtn", "OK", panel.Close_Event);
        return panel;
    }
}
