/*
 * Builds the widget trees of the leaderboard popup and of its info popup in code and returns each
 * panel with its fields assigned. Build puts the picture loader on the panel's root, then Header,
 * Row and OwnRow create the widgets and store them in the components that later write to them.
 * Names, levels, ranks and chips start empty: LeaderBoardManager, LeaderBoardScrolView and
 * LeaderBoardUserElement fill them when they are enabled, so the fields have to be set before the
 * popup is first shown. No state is kept here between calls.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Lobby;
using Casino.Social.Friends;
using Casino.Social.Pictures;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Social.Leaderboard;

/// <summary>The leaderboard's popups: the own standing on a gold band, the ranked list, the own row under it; the info popup.</summary>
internal static class LeaderboardLayout
{
    /// <summary>
    /// Shared by the ranked rows and the own row, so the offsets Fill measures from both edges give
    /// them matching columns; it leaves 30 on each side of the 1360-wide list.
    /// </summary>
    private const float RowWidth = 1300;
    /// <summary>
    /// Anchors as fractions of the parent's size. Positions given with them are offsets from the
    /// anchor to the widget's centre, with y growing upwards.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Left = new(0, 0.5f), Right = new(1, 0.5f);

    /// <summary>
    /// The three bands are stacked by hand: header from 175 to 365, list from -330 to 140, own row
    /// from -460 to -340, in a panel reaching 490 up and down. A change to one height means moving
    /// its neighbours.
    /// </summary>
    public static LeaderBoardManager Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<LeaderBoardManager>(entry, new Vector2(1480, 980));
        // Header, ranked rows and own row search their parents for a loader; without this one on
        // the root, a part would add a loader of its own and the app token would no longer be
        // shared.
        PlayerPicLoader.On(panel.GameObject);
        builder.Title(panel, "LEADERBOARD");
        var body = panel.MainPopUp.GameObject;
        Header(panel, body);
        var (scroll, content) = FriendsLayout.ScrollView(body, new Vector2(1360, 470), new Vector2(0, -95));
        // Enabling the list starts PopulateTournaments, which copies RowTemplate into
        // ScrollContent, so all three references are needed by then.
        var list = scroll.GameObject.AddComponent<LeaderBoardScrolView>();
        (list.scrollView, list.ScrollContent, list.RowTemplate) = (scroll, content.GameObject, Row(body));
        OwnRow(body);
        FriendsLayout.Close(body, panel.BackBtnClick);
        return panel;
    }

    /// <summary>
    /// The OK button and the close button both run Close_Event. No picture loader is added, since
    /// this popup shows no player.
    /// </summary>
    public static LeaderboardInfoPanelScript BuildInfo(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<LeaderboardInfoPanelScript>(entry, new Vector2(1300, 760));
        builder.Title(panel, "HOW THE BOARD RANKS");
        var body = panel.MainPopUp.GameObject;
        var lines = new[]
        {
            ("Sprites/rank_plate_1", "THE PLAYERS WITH THE MOST CHIPS LEAD THE BOARD."),
            ("Sprites/rank_plate_2", "WIN IN THE SLOT ROOMS TO CLIMB: EVERY CHIP COUNTS."),
            ("Sprites/rank_plate_3", "THE BOARD IS FRESH EACH TIME YOU OPEN IT."),
        };
        for (var i = 0; i < lines.Length; i++)
        {
            // The lines sit at 120, -30 and -180, leaving 40 between plates 110 high; the last
            // plate ends at -235, just above the button's top at -240.
            var y = 120 - i * 150f;
            LobbyUi.Image(body, "Plate" + i, lines[i].Item1, Centre, new Vector2(-480, y), new Vector2(110, 110)).RaycastTarget = false;
            var text = LobbyUi.Text(body, "Line" + i, lines[i].Item2, 38, Centre, new Vector2(90, y), new Vector2(960, 110));
            (text.Alignment, text.Color) = (TextAnchor.MiddleLeft, LobbyUi.Cream);
        }
        LobbyUi.LabelButton(body, "OkayBtn", "GOT IT", "Sprites/button_green", Centre, new Vector2(0, -290), new Vector2(320, 100), panel.Close_Event);
        FriendsLayout.Close(body, panel.Close_Event);
        return panel;
    }

    /// <summary>The own standing: picture and flag, name and level, rank and chips, the info button.</summary>
    private static void Header(LeaderBoardManager panel, GameObject body)
    {
        var band = LobbyUi.Image(body, "OwnStanding", "Sprites/club_row_own", Centre, new Vector2(0, 270), new Vector2(1360, 190)).GameObject;
        // For a Facebook picture the manager only starts a download, so this default stays visible
        // until the picture arrives, and remains if it does not.
        panel.ProfileImg = LobbyUi.Image(band, "ProfileImg", PicRules.ResourceFolder + PicRules.DefaultAvatar, Left, new Vector2(110, 0), new Vector2(150, 150));
        panel.ProfileImg.RaycastTarget = false;
        // Built without a sprite; ShowFlag sets the sprite and the enabled state, and leaves the
        // image as built when the country is not in the cached list.
        panel.CountryImage = LobbyUi.Image(band, "CountryImage", null, Left, new Vector2(165, -55), new Vector2(66, 44));
        panel.CountryImage.RaycastTarget = false;
        // Left edges are aligned by arithmetic: centre 440 less half of 440 gives 220, the same as
        // the LEVEL caption's 330 less 110.
        panel.PlayerName = LobbyUi.Text(band, "PlayerName", "", 46, Left, new Vector2(440, 28), new Vector2(440, 60));
        panel.PlayerName.Alignment = TextAnchor.MiddleLeft;
        Caption(band, "LevelCaption", "LEVEL", new Vector2(330, -32));
        panel.PlayerLevel = LobbyUi.Text(band, "PlayerLevel", "", 36, Left, new Vector2(425, -32), new Vector2(120, 50));
        panel.PlayerLevel.Alignment = TextAnchor.MiddleLeft;
        Caption(band, "RankCaption", "YOUR RANK", new Vector2(750, 40));
        panel.RankOfPLayer = LobbyUi.Text(band, "RankOfPLayer", "", 52, Left, new Vector2(790, -22), new Vector2(300, 64));
        (panel.RankOfPLayer.Alignment, panel.RankOfPLayer.Color) = (TextAnchor.MiddleLeft, LobbyUi.GoldText);
        LobbyUi.Image(band, "Coin", "Sprites/coin_0", Left, new Vector2(980, 0), new Vector2(64, 64)).RaycastTarget = false;
        panel.TotalEarnedChips = LobbyUi.Text(band, "TotalEarnedChips", "", 52, Left, new Vector2(1130, 0), new Vector2(220, 64));
        (panel.TotalEarnedChips.Alignment, panel.TotalEarnedChips.Color) = (TextAnchor.MiddleLeft, LobbyUi.GoldText);
        var info = LobbyUi.Image(band, "InfoBtn", "Sprites/icon_info", Right, new Vector2(-60, 50), new Vector2(72, 72));
        info.GameObject.AddComponent<Button>().OnClick.AddListener(panel.Leaderboard_RewardInfo);
    }

    /// <summary>
    /// Makes the template that generateItem copies for each entry. It lives under an inactive
    /// holder so that it is not shown itself, and outside ScrollContent because ClearOldElement
    /// destroys every child there.
    /// </summary>
    private static GameObject Row(GameObject body)
    {
        var holder = body.AddUiChild("Templates").GameObject;
        holder.SetActive(false);
        var plate = LobbyUi.Image(holder, "LeaderboardRow", "Sprites/friend_row", Centre, Vector2.Zero, new Vector2(RowWidth, 120)).GameObject;
        // LeaderboardElement fetches this button from its own object in Awake, so both must sit on
        // the plate.
        plate.AddComponent<Button>();
        var row = plate.AddComponent<LeaderboardElement>();
        (row.MemberSerialNumber, row.ProfileImage, row.FlagImage, row.Player_name, row.Player_level, row.Player_TotalChipsWon) = Fill(plate, "Sprites/rank_plate");
        var dot = LobbyUi.Image(plate, "Online_DotObj", "Sprites/online_dot", Left, new Vector2(240, -34), new Vector2(28, 28));
        dot.RaycastTarget = false;
        // Hidden is the default a copy keeps: AssignValues touches the dot only for a listed
        // country and a status of "true" or "false".
        dot.GameObject.SetActive(false);
        row.Online_DotObj = dot.GameObject;
        return plate;
    }

    /// <summary>
    /// Unlike the ranked rows this one is built once and stays in place; LeaderBoardUserElement
    /// refills it on each enable.
    /// </summary>
    private static void OwnRow(GameObject body)
    {
        var plate = LobbyUi.Image(body, "OwnRow", "Sprites/club_row_own", Centre, new Vector2(0, -400), new Vector2(RowWidth, 120)).GameObject;
        var row = plate.AddComponent<LeaderBoardUserElement>();
        (row.MemberSerialNumber, row.ProfileImage, row.FlagImage, row.Player_name, row.Player_level, row.Player_TotalChipsWon) = Fill(plate, "Sprites/rank_plate_1");
    }

    /// <summary>A row's rank on its plate, picture, flag, name, level and chips.</summary>
    private static (Text, Image, Image, Text, Text, Text) Fill(GameObject plate, string rankPlate)
    {
        var medal = LobbyUi.Image(plate, "RankPlate", rankPlate, Left, new Vector2(70, 0), new Vector2(96, 96));
        medal.RaycastTarget = false;
        var rank = LobbyUi.Text(medal.GameObject, "MemberSerialNumber", "", 34, Centre, Vector2.Zero, new Vector2(92, 50));
        var picture = LobbyUi.Image(plate, "ProfileImage", PicRules.ResourceFolder + PicRules.DefaultAvatar, Left, new Vector2(190, 0), new Vector2(96, 96));
        picture.RaycastTarget = false;
        var flag = LobbyUi.Image(plate, "FlagImage", null, Left, new Vector2(300, 0), new Vector2(66, 44));
        flag.RaycastTarget = false;
        var name = LobbyUi.Text(plate, "Player_name", "", 36, Left, new Vector2(560, 18), new Vector2(400, 50));
        name.Alignment = TextAnchor.MiddleLeft;
        var level = LobbyUi.Text(plate, "Player_level", "", 26, Left, new Vector2(560, -26), new Vector2(400, 40));
        (level.Alignment, level.Color) = (TextAnchor.MiddleLeft, LobbyUi.Cream);
        LobbyUi.Image(plate, "Coin", "Sprites/coin_0", Right, new Vector2(-300, 0), new Vector2(54, 54)).RaycastTarget = false;
        var chips = LobbyUi.Text(plate, "Player_TotalChipsWon", "", 40, Right, new Vector2(-140, 0), new Vector2(240, 56));
        (chips.Alignment, chips.Color) = (TextAnchor.MiddleRight, LobbyUi.GoldText);
        // Both callers unpack by position into fields of two unrelated component types. Four of
        // the six values are texts, so a swapped order would still compile and show, say, the
        // level as the name.
        return (rank, picture, flag, name, level, chips);
    }

    /// <summary>
    /// The width is fixed at 220, so the caption starts 110 left of the given centre: 750 gives
    /// 640, where the rank number (790 less 150) starts too.
    /// </summary>
    private static void Caption(GameObject parent, string name, string value, Vector2 at)
    {
        var text = LobbyUi.Text(parent, name, value, 26, new Vector2(0, 0.5f), at, new Vector2(220, 36));
        (text.Alignment, text.Color) = (TextAnchor.MiddleLeft, LobbyUi.Cream);
    }
}
