using System.Numerics;
using Casino.Core.Popups;
using Casino.Lobby;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Social.Profile;

// The own profile's layout: the tab row on top, the picture card on the left, the tab panels on the right.
public sealed partial class ProfileManager
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    internal static ProfileManager Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<ProfileManager>(entry, new Vector2(1300, 780));
        builder.Title(panel, "MY PROFILE");
        var body = panel.MainPopUp.GameObject;
        Tabs(body, panel);
        Card(body, panel);
        panel.Profile = ProfileTab(body, panel);
        panel.Progress = Tab(body, "Progress");
        LobbyUi.Text(panel.Progress, "ComingSoon", "COMING SOON", 44, Centre, Vector2.Zero, new Vector2(600, 80)).Color = LobbyUi.GoldText;
        panel.Statistics = StatisticsTab(body, panel);
        var close = LobbyUi.Image(body, "CloseBtn", "Sprites/button_close", new Vector2(1, 1), new Vector2(-24, -18), new Vector2(92, 92));
        close.GameObject.AddComponent<Button>().OnClick.AddListener(panel.ProfileCloseBtnClick);
        return panel;
    }

    private static void Tabs(GameObject body, ProfileManager panel)
    {
        (string Name, string Label, Action Click)[] tabs =
        [
            ("ProfileTabBtn", "PROFILE", panel.profileButtonClick),
            ("ProgressTabBtn", "PROGRESS", panel.ProgressButtonClick),
            ("StatisticsTabBtn", "STATISTICS", panel.StatisticsButtonClick),
        ];
        for (var i = 0; i < tabs.Length; i++)
            LobbyUi.LabelButton(body, tabs[i].Name, tabs[i].Label, "Sprites/button_gold", new Vector2(0.5f, 1),
                new Vector2((i - 1) * 260, -170), new Vector2(240, 64), tabs[i].Click);
    }

    private static void Card(GameObject body, ProfileManager panel)
    {
        var card = LobbyUi.Image(body, "PictureCard", "Sprites/panel", Centre, new Vector2(-400, -95), new Vector2(400, 540));
        card.RaycastTarget = false;
        var c = card.GameObject;
        panel.ProfileImage = LobbyUi.Image(c, "ProfileImage", null, Centre, new Vector2(0, 140), new Vector2(220, 220));
        panel.ProfileImage.GameObject.AddComponent<Casino.Social.Pictures.ProfilePicScript>();
        panel.Profile_Title = Line(c, "Profile_Title", 26, new Vector2(0, 10), LobbyUi.GoldText);
        panel.Name = Line(c, "Name", 36, new Vector2(0, -35), Color.White);
        panel.StarCount = Line(c, "StarCount", 30, new Vector2(0, -80), LobbyUi.GoldText);
        LobbyUi.LabelButton(c, "EditProfileBtn", "EDIT PROFILE", "Sprites/button_green", Centre, new Vector2(0, -150), new Vector2(280, 76),
            panel.EditProfileClick);
        panel.club_Panel = LobbyUi.Image(c, "club_Panel", null, Centre, new Vector2(0, -235), new Vector2(360, 70)).GameObject;
        panel.clubLogoImage = LobbyUi.Image(panel.club_Panel, "clubLogoImage", null, Centre, new Vector2(-140, 0), new Vector2(60, 60));
        panel.clubTierImage = LobbyUi.Image(panel.club_Panel, "clubTierImage", null, Centre, new Vector2(140, 0), new Vector2(60, 60));
        panel.club_name_text = LobbyUi.Text(panel.club_Panel, "club_name_text", "", 24, Centre, new Vector2(0, 14), new Vector2(200, 34));
        panel.club_id_text = LobbyUi.Text(panel.club_Panel, "club_id_text", "", 20, Centre, new Vector2(0, -16), new Vector2(200, 30));
    }

    private static GameObject ProfileTab(GameObject body, ProfileManager panel)
    {
        var tab = Tab(body, "Profile");
        (string Label, string Name)[] rows =
        [
            ("CHIPS", "Chips"), ("VL COINS", "VL_Coins_Text"), ("WC COINS", "WOC_Coins_Text"), ("XP", "XP_Text"),
            ("XP HOURS", "Duration_Text"), ("LIKES", "Likes"), ("HOME TOWN", "Hometown"), ("COUNTRY", "country"), ("PLAYER ID", "PlayerID"),
        ];
        var texts = new Text[rows.Length];
        for (var i = 0; i < rows.Length; i++) texts[i] = Row(tab, rows[i].Label, rows[i].Name, i);
        (panel.Chips, panel.VL_Coins_Text, panel.WOC_Coins_Text, panel.XP_Text, panel.Duration_Text) = (texts[0], texts[1], texts[2], texts[3], texts[4]);
        (panel.Likes, panel.Hometown, panel.country, panel.PlayerID) = (texts[5], texts[6], texts[7], texts[8]);
        panel.FlagImage = LobbyUi.Image(tab, "FlagImage", null, Centre, new Vector2(330, RowY(7)), new Vector2(60, 40));
        panel.FlagCode = LobbyUi.Text(tab, "FlagCode", "", 24, Centre, new Vector2(330, RowY(7)), new Vector2(70, 40));
        panel.FlagCode.Color = LobbyUi.GoldText;
        LobbyUi.LabelButton(tab, "CopyPlayerIdBtn", "COPY", "Sprites/button_gold", Centre, new Vector2(330, RowY(8)), new Vector2(110, 44),
            panel.CopyPlayerIdClick);
        LobbyUi.LabelButton(tab, "WOC_WindowBtn", "FREE SPINS", "Sprites/button_gold", Centre, new Vector2(-200, -212), new Vector2(220, 60),
            panel.WOC_WindowOpenClick);
        panel.fb_Panel = LobbyUi.LabelButton(tab, "fb_Panel", "CONNECT FACEBOOK", "Sprites/button_green", Centre, new Vector2(130, -212),
            new Vector2(360, 60), panel.FacebookConnectClick).GameObject;
        panel.fb_FreeChips_Text = LobbyUi.Text(panel.fb_Panel, "fb_FreeChips_Text", "", 22, Centre, new Vector2(0, -44), new Vector2(360, 28));
        panel.fb_FreeChips_Text.Color = LobbyUi.GoldText;
        return tab;
    }

    private static GameObject StatisticsTab(GameObject body, ProfileManager panel)
    {
        var tab = Tab(body, "Statistics");
        panel.Total_Winnings = Row(tab, "TOTAL WINNINGS", "Total_Winnings", 1);
        panel.BiggestWIn = Row(tab, "BIGGEST WIN", "BiggestWIn", 2);
        panel.TotalSpins = Row(tab, "TOTAL SPINS", "TotalSpins", 3);
        panel.SpinWon = Row(tab, "SPINS WON", "SpinWon", 4);
        return tab;
    }

    private static GameObject Tab(GameObject body, string name)
    {
        var tab = LobbyUi.Image(body, name, "Sprites/panel", Centre, new Vector2(210, -95), new Vector2(780, 540));
        tab.RaycastTarget = false;
        return tab.GameObject;
    }

    private static float RowY(int i) => 220 - i * 48;

    private static Text Row(GameObject tab, string label, string name, int i)
    {
        var caption = LobbyUi.Text(tab, name + "Label", label, 26, Centre, new Vector2(-200, RowY(i)), new Vector2(300, 44));
        caption.Color = LobbyUi.GoldText;
        caption.Alignment = TextAnchor.MiddleLeft;
        var value = LobbyUi.Text(tab, name, "", 28, Centre, new Vector2(110, RowY(i)), new Vector2(320, 44));
        value.Alignment = TextAnchor.MiddleLeft;
        return value;
    }

    private static Text Line(GameObject parent, string name, float size, Vector2 at, Color color)
    {
        var text = LobbyUi.Text(parent, name, "", size, Centre, at, new Vector2(360, 44));
        text.Color = color;
        return text;
    }
}
