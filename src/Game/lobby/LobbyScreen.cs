/*
 * Builds the lobby's object tree in one pass from Build, which is handed the screen object. The
 * part builders hang their pieces on it through LobbyUi and wire button clicks straight to methods
 * of the controller components they add. The header, footer and theme list come back inactive and
 * are switched on together, and the DashboardManager object follows last. The header must be built
 * before the games panel, because the panel's buttons call the DashboardGamesPanel component that
 * sits on the header object.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Layout;
using Platform.Tweens;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>
/// Lays out the lobby on its canvas: the header across the top, the footer across the bottom, the
/// games panel on the left and the theme tiles in a horizontal scroll list in the middle, with the
/// lobby's loading indicator over the list. Each controller is made inactive, given its pieces,
/// then switched on, so its enable hooks find everything in place.
/// </summary>
internal static class LobbyScreen
{
    /// <summary>
    /// Shared by the grid's cell size and by ThemeTile.Size, so a change here resizes the cells and
    /// the tiles together.
    /// </summary>
    public const float TileWidth = 340f;
    public const float TileHeight = 440f;
    /// <summary>
    /// Serves as the gap between tiles and as the padding at both ends of the row.
    /// SlotThemesScroll.SetContentHeight relies on this when it counts n + 1 spacings for n tiles:
    /// three tiles give 4 * 34 + 3 * 340 = 1156 units of width.
    /// </summary>
    public const float TileSpacing = 34f;

    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);
    private static readonly Vector2 Left = new(0, 0.5f);
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static void Build(GameObject screen)
    {
        // The header comes first because BuildGamesPanel looks it up by name under the screen.
        var header = BuildHeader(screen);
        var footer = BuildFooter(screen);
        BuildGamesPanel(screen);
        var list = BuildThemeList(screen);
        var loading = BuildLoading(screen);
        var lobby = screen.Engine.CreateObject(nameof(DashboardManager));
        // Inactive before the component is added, so DashboardManager's enable hooks wait until
        // its two fields are set.
        lobby.SetActive(false);
        var manager = lobby.AddComponent<DashboardManager>();
        manager.LobbyLoadingObj = loading;
        manager.UI_VFX_Displayer = screen.AddUiChild("UI_VFX_Displayer").StretchToParent().GameObject;
        // The parts go on before the manager. SlotThemesScroll, for one, registers its static
        // Instance in OnEnable, so it can be found by the time the manager's own hooks run.
        foreach (var part in new[] { header, footer, list }) part.SetActive(true);
        lobby.SetActive(true);
    }

    /// <summary>
    /// Returns the header still inactive; Build switches it on once everything is wired.
    /// </summary>
    private static GameObject BuildHeader(GameObject screen)
    {
        var bar = LobbyUi.Image(screen, "Header", "Sprites/panel", Top, Vector2.Zero, new Vector2(1920, 130));
        var rect = bar.RectTransform;
        // The bar was made with a point anchor at the top centre. Spreading the anchors over the
        // full top edge makes SizeDelta.X relative to the parent's width, so 0 means exactly as
        // wide as the screen, while the pivot stays at the top and the bar hangs 130 down.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(0, 130);
        var o = bar.GameObject;
        o.SetActive(false);
        var header = o.AddComponent<HeaderScript>();

        // The empty caption makes IconButton leave out the caption text.
        var profile = LobbyUi.IconButton(o, "ProfileButton", "Sprites/icon_profile", "", Left, new Vector2(30, 0), 100, header.ProfileBtnClick);
        // "Icon" is the child name IconButton gives its inner image. The lookup has no fallback,
        // so renaming that child breaks the header here.
        header.ProfileImage = profile.GameObject.FindChild("Icon")!.GetComponent<Image>()!;
        header.ProfileImage.GameObject.AddComponent<Casino.Social.Pictures.ProfilePicScript>();
        LobbyUi.Text(o, "LevelCaption", "LEVEL", 24, Left, new Vector2(150, 26), new Vector2(110, 34)).Color = LobbyUi.Cream;
        header.Player_Level = LobbyUi.Text(o, "Player_Level", "", 40, Left, new Vector2(262, 26), new Vector2(90, 44));
        header.Player_Level.Color = LobbyUi.GoldText;
        var slider = BuildLevelBar(o);
        header.Profile_Progress_Slider = slider;
        slider.GameObject.AddComponent<Casino.Social.Profile.PlayerProgressScript>();

        // Plate and BUY button are both placed from the header's centre: the plate spans -320 to
        // 240 and the button 230 to 380, so the button overlaps the plate's end by 10. Moving one
        // means moving the other.
        var chips = LobbyUi.Image(o, "ChipsPlate", "Sprites/input_field", Center, new Vector2(-40, 0), new Vector2(560, 86));
        LobbyUi.Image(chips.GameObject, "Coin", "Sprites/coin_0", Left, new Vector2(6, 0), new Vector2(84, 84)).RaycastTarget = false;
        header.TotalChips = LobbyUi.Text(chips.GameObject, "TotalChips", "", 48, Center, new Vector2(20, 0), new Vector2(400, 70));
        header.TotalChips.Color = LobbyUi.GoldText;
        // Added to the header object and before the buttons, since BUY, SHOP and later the whole
        // left panel bind their clicks to this one component.
        var games = o.AddComponent<DashboardGamesPanel>();
        LobbyUi.LabelButton(o, "BuyChipsButton", "BUY", "Sprites/button_green", Center, new Vector2(305, 0), new Vector2(150, 80), games.ShopBtnClick);

        // Anchor and pivot at the right edge, so the negative offsets below count inwards from it.
        // Steps of 130 with 84-wide buttons leave 46 between faces, and the lift of 16 makes room
        // for the captions underneath.
        var right = new Vector2(1, 0.5f);
        LobbyUi.IconButton(o, "DailyBonusButton", "Sprites/icon_gift", "BONUS", right, new Vector2(-290, 16), 84, header.DailyBonusBtnClick);
        LobbyUi.IconButton(o, "TournamentButton", "Sprites/icon_trophy", "TOURNAMENTS", right, new Vector2(-160, 16), 84, header.TournamentBtnClick);
        LobbyUi.IconButton(o, "ShopButton", "Sprites/icon_shop", "SHOP", right, new Vector2(-30, 16), 84, games.ShopBtnClick);
        header.DebugFB_Text = LobbyUi.Text(o, "DebugFB_Text", "", 16, Left, new Vector2(0, -70), new Vector2(10, 10));
        return o;
    }

    /// <summary>
    /// Builds a track, an inset fill area and a fill, then lets the Slider drive the fill's
    /// rectangle. The caller adds the script that goes with the bar.
    /// </summary>
    private static Slider BuildLevelBar(GameObject header)
    {
        var track = LobbyUi.Image(header, "Profile_Progress_Slider", "Sprites/progress_bg", Left, new Vector2(150, -24), new Vector2(230, 36));
        var fillArea = track.GameObject.AddUiChild("FillArea").StretchToParent();
        // Insets the fill by 6 on each side, so a 230 by 36 track leaves 218 by 24 for it.
        fillArea.OffsetMin = new Vector2(6, 6);
        fillArea.OffsetMax = new Vector2(-6, -6);
        var fill = LobbyUi.Image(fillArea.GameObject, "Fill", "Sprites/progress_fill", Left, Vector2.Zero, Vector2.Zero);
        fill.RectTransform.StretchToParent();
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        // The lobby record's level percentage goes in as sent.
        (slider.MinValue, slider.MaxValue) = (0, 100);
        // The bar only displays progress; the player must not be able to drag it.
        slider.Interactable = false;
        return slider;
    }

    private static GameObject BuildFooter(GameObject screen)
    {
        var bar = LobbyUi.Image(screen, "Footer", "Sprites/panel", Bottom, Vector2.Zero, new Vector2(1920, 150));
        var rect = bar.RectTransform;
        // Same widening as in the header, along the bottom edge: full width, 150 high, growing
        // upwards from the bottom pivot.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0);
        rect.SizeDelta = new Vector2(0, 150);
        var o = bar.GameObject;
        o.SetActive(false);
        // Must exist before the button table, whose click entries are bound to this instance.
        var footer = o.AddComponent<DashboardFooter>();
        (string Name, string Icon, string Caption, Action Click)[] buttons =
        [
            ("WheelOfChanceButton", "Sprites/icon_wheel", "WHEEL", footer.WheelOfChanceBtnClick),
            ("FriendsButton", "Sprites/icon_friends", "FRIENDS", footer.FriendsBtnClick),
            ("ClubButton", "Sprites/icon_club", "CLUB", footer.ClubBtnClick),
            ("LeaderBoardButton", "Sprites/icon_leaderboard", "LEADERBOARD", footer.LeaderBoardBtnClick),
            ("NewsButton", "Sprites/icon_news", "NEWS", footer.NewsBtnClick),
            ("FreeChipsButton", "Sprites/icon_free_chips", "FREE CHIPS", footer.FreeChipsBtnClick),
            ("SettingsButton", "Sprites/icon_settings", "SETTINGS", footer.SettingsBtnClick),
        ];
        const float step = 190f;
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, icon, caption, click) = buttons[i];
            // Centres the row for any number of buttons. With seven, i - 3 runs from -3 to 3,
            // which puts them at -570 to 570 in steps of 190; a new table entry shifts the others
            // by half a step.
            var button = LobbyUi.IconButton(o, name, icon, caption, Center, new Vector2((i - (buttons.Length - 1) / 2f) * step, 16), 92, click);
            // Matched by name, so the table entry and this test have to be renamed together, or
            // RedDot_SupportObj stays unset.
            if (name == "SettingsButton")
            {
                footer.RedDot_SupportObj = LobbyUi.Dot(button.GameObject, "RedDot_SupportObj", 34);
                footer.RedDot_SupportObj.SetActive(false);
            }
        }
        return o;
    }

    /// <summary>
    /// Adds no controller of its own: the buttons use the DashboardGamesPanel on the header. It
    /// returns nothing because the panel has no enable hooks to hold back and can stay active from
    /// the start.
    /// </summary>
    private static void BuildGamesPanel(GameObject screen)
    {
        // Both lookups are asserted non-null, so this throws if the header has not been built yet
        // or is named differently.
        var games = screen.FindChild("Header")!.GetComponent<DashboardGamesPanel>()!;
        var panel = LobbyUi.Rect(screen, "GamesPanel", Left, new Vector2(24, 0), new Vector2(170, 640)).GameObject;
        LobbyUi.Image(panel, "Plate", "Sprites/panel", Center, Vector2.Zero, new Vector2(170, 640)).RaycastTarget = false;
        LobbyUi.IconButton(panel, "ShopButton", "Sprites/icon_shop", "SHOP", Center, new Vector2(0, 225), 96, games.ShopBtnClick);
        LobbyUi.IconButton(panel, "SpecialDealButton", "Sprites/icon_gift", "DEALS", Center, new Vector2(0, 80), 96, games.SpecialDealBtnClick);
        LobbyUi.IconButton(panel, "TournamentsButton", "Sprites/icon_trophy", "TOURNAMENTS", Center, new Vector2(0, -65), 96, games.TournamentsBtnClick);
        LobbyUi.IconButton(panel, "OtherGamesButton", "Sprites/icon_games", "MORE GAMES", Center, new Vector2(0, -210), 96, games.OtherGamesBtnClick);
    }

    /// <summary>
    /// The view object carries the mask, the ScrollRect and SlotThemesScroll; its Content child
    /// carries the grid, and the tiles are created under that child.
    /// </summary>
    private static GameObject BuildThemeList(GameObject screen)
    {
        var view = screen.AddUiChild("SlotThemesScroll");
        view.AnchorMin = new Vector2(0, 0);
        view.AnchorMax = new Vector2(1, 1);
        // Keeps the list clear of its neighbours: 160 over the 150-high footer, 140 under the
        // 130-high header, and 220 from the left, where the games panel ends at 24 + 170 = 194.
        view.OffsetMin = new Vector2(220, 160);
        view.OffsetMax = new Vector2(-20, -140);
        var o = view.GameObject;
        o.SetActive(false);
        o.AddComponent<RectMask>();
        var content = o.AddUiChild("Content");
        // Pinned at the left middle, so the content grows to the right when SetContentHeight
        // widens it and the first tile keeps its place.
        content.AnchorMin = content.AnchorMax = content.Pivot = Left;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(TileWidth, TileHeight);
        grid.Spacing = new Vector2(TileSpacing, 0);
        // One fixed row, so added tiles extend the list sideways, the only direction left to
        // scroll.
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        grid.ChildAlignment = TextAnchor.MiddleLeft;
        grid.Padding = new Thickness(TileSpacing, 0, TileSpacing, 0);
        var scroll = o.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Vertical = false;
        var list = o.AddComponent<SlotThemesScroll>();
        list.scrollContent = content;
        list.gridLayout = grid;
        list.scrollRect = scroll;
        // SlotThemesScroll.BuildTiles calls these two delegates for its tiles, so they must be set
        // before the first lobby reply is handled.
        list.ThemeTile = ThemeTile.Build;
        list.ComingSoonTile = ThemeTile.BuildComingSoon;
        return o;
    }

    private static GameObject BuildLoading(GameObject screen)
    {
        // The shift of 100 to the right centres the plate on the list, whose left and right insets
        // are 220 and 20.
        var loading = LobbyUi.Rect(screen, "LobbyLoadingObj", Center, new Vector2(100, -10), new Vector2(520, 120)).GameObject;
        LobbyUi.Image(loading, "Plate", "Sprites/input_field", Center, Vector2.Zero, new Vector2(520, 110)).RaycastTarget = false;
        var ring = LobbyUi.Image(loading, "Spinner", "Sprites/spinner", Left, new Vector2(24, 0), new Vector2(80, 80));
        ring.RaycastTarget = false;
        // One turn a second, repeated without end. The linear ease keeps the speed constant, so no
        // pause shows where one turn meets the next.
        ring.Transform.TweenRotation(-360f, 1f).SetEase(Ease.Linear).SetLoops(-1);
        LobbyUi.Text(loading, "Text", "LOADING GAMES…", 36, Center, new Vector2(50, 0), new Vector2(360, 60)).Color = LobbyUi.GoldText;
        // Starts hidden. DashboardManager holds the reference, and SlotThemesScroll.InitializeList
        // switches it off again 0.5 s after the tiles are built.
        loading.SetActive(false);
        return loading;
    }
}
