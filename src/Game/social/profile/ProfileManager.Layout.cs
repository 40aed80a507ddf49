/*
 * Creates the widgets of the own profile popup and hands them to the panel's fields, which the
 * rest of the class can use once Build has returned. Positions and row spacing come from
 * ProfileLayout, shared with the other profile popups, so a change there moves this popup too. The
 * three tab panels are laid over the same area, and the tab buttons call the panel's own click
 * methods. Inside the profile tab, row order, field assignment and the extras beside the rows all
 * depend on the same indexes.
 */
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
    private static readonly Vector2 Centre = ProfileLayout.Centre;

    internal static ProfileManager Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<ProfileManager>(entry, new Vector2(1300, 780));
        builder.Title(panel, "MY PROFILE");
        var body = panel.MainPopUp.GameObject;
        Tabs(body, panel);
        Card(body, panel);
        panel.Profile = ProfileTab(body, panel);
        // This tab holds nothing but the centred notice, so no row fields are assigned for it.
        panel.Progress = ProfileLayout.Tab(body, "Progress");
        LobbyUi.Text(panel.Progress, "ComingSoon", "COMING SOON", 44, Centre, Vector2.Zero, new Vector2(600, 80)).Color = LobbyUi.GoldText;
        panel.Statistics = StatisticsTab(body, panel);
        ProfileLayout.Close(body, panel.ProfileCloseBtnClick);
        return panel;
    }

    /// <summary>
    /// Three tabs spaced 260 apart give x = -260, 0 and 260, in the order listed.
    /// </summary>
    private static void Tabs(GameObject body, ProfileManager panel) => ProfileLayout.Tabs(body,
        ("ProfileTabBtn", "PROFILE", panel.profileButtonClick),
        ("ProgressTabBtn", "PROGRESS", panel.ProgressButtonClick),
        ("StatisticsTabBtn", "STATISTICS", panel.StatisticsButtonClick));

    private static void Card(GameObject body, ProfileManager panel)
    {
        var c = ProfileLayout.Card(body);
        panel.ProfileImage = LobbyUi.Image(c, "ProfileImage", null, Centre, new Vector2(0, 140), new Vector2(220, 220));
        // The image gets no sprite in this layout; the picture component is attached to the same
        // object as the image.
        panel.ProfileImage.GameObject.AddComponent<Casino.Social.Pictures.ProfilePicScript>();
        panel.Profile_Title = ProfileLayout.Line(c, "Profile_Title", 26, new Vector2(0, 10), LobbyUi.GoldText);
        panel.Name = ProfileLayout.Line(c, "Name", 36, new Vector2(0, -35), Color.White);
        panel.StarCount = ProfileLayout.Line(c, "StarCount", 30, new Vector2(0, -80), LobbyUi.GoldText);
        LobbyUi.LabelButton(c, "EditProfileBtn", "EDIT PROFILE", "Sprites/button_green", Centre, new Vector2(0, -150), new Vector2(280, 76),
            panel.EditProfileClick);
        // With a height of 70 around y = -235 it runs from -200 to -270, exactly the lower edge of
        // the 540 high card. A taller panel would stick out below, and the edit button above ends
        // at -188.
        panel.club_Panel = LobbyUi.Image(c, "club_Panel", null, Centre, new Vector2(0, -235), new Vector2(360, 70)).GameObject;
        panel.clubLogoImage = LobbyUi.Image(panel.club_Panel, "clubLogoImage", null, Centre, new Vector2(-140, 0), new Vector2(60, 60));
        panel.clubTierImage = LobbyUi.Image(panel.club_Panel, "clubTierImage", null, Centre, new Vector2(140, 0), new Vector2(60, 60));
        panel.club_name_text = LobbyUi.Text(panel.club_Panel, "club_name_text", "", 24, Centre, new Vector2(0, 14), new Vector2(200, 34));
        panel.club_id_text = LobbyUi.Text(panel.club_Panel, "club_id_text", "", 20, Centre, new Vector2(0, -16), new Vector2(200, 30));
    }

    private static GameObject ProfileTab(GameObject body, ProfileManager panel)
    {
        var tab = ProfileLayout.Tab(body, "Profile");
        (string Label, string Name)[] rows =
        [
            ("CHIPS", "Chips"), ("VL COINS", "VL_Coins_Text"), ("WC COINS", "WOC_Coins_Text"), ("XP", "XP_Text"),
            ("XP HOURS", "Duration_Text"), ("LIKES", "Likes"), ("HOME TOWN", "Hometown"), ("COUNTRY", "country"), ("PLAYER ID", "PlayerID"),
        ];
        var texts = new Text[rows.Length];
        // Row i lies at 220 - i * 48, so nine rows run from y = 220 down to -164. The assignments
        // below pick texts by position: inserting or reordering an entry in rows without adjusting
        // them would put values under the wrong captions, with no compile error.
        for (var i = 0; i < rows.Length; i++) texts[i] = ProfileLayout.Row(tab, rows[i].Label, rows[i].Name, i);
        (panel.Chips, panel.VL_Coins_Text, panel.WOC_Coins_Text, panel.XP_Text, panel.Duration_Text) = (texts[0], texts[1], texts[2], texts[3], texts[4]);
        (panel.Likes, panel.Hometown, panel.country, panel.PlayerID) = (texts[5], texts[6], texts[7], texts[8]);
        // Index 7 is the COUNTRY row, y = 220 - 336 = -116. Image and code text take the same
        // place, and both indexes must follow if that row moves.
        panel.FlagImage = LobbyUi.Image(tab, "FlagImage", null, Centre, new Vector2(330, ProfileLayout.RowY(7)), new Vector2(60, 40));
        panel.FlagCode = LobbyUi.Text(tab, "FlagCode", "", 24, Centre, new Vector2(330, ProfileLayout.RowY(7)), new Vector2(70, 40));
        panel.FlagCode.Color = LobbyUi.GoldText;
        // Index 8 puts the button beside the PLAYER ID row, at y = -164.
        LobbyUi.LabelButton(tab, "CopyPlayerIdBtn", "COPY", "Sprites/button_gold", Centre, new Vector2(330, ProfileLayout.RowY(8)), new Vector2(110, 44),
            panel.CopyPlayerIdClick);
        LobbyUi.LabelButton(tab, "WOC_WindowBtn", "FREE SPINS", "Sprites/button_gold", Centre, new Vector2(-200, -212), new Vector2(220, 60),
            panel.WOC_WindowOpenClick);
        // The field holds the button's own object, so switching it off also hides the free-chips
        // text, which is its child.
        panel.fb_Panel = LobbyUi.LabelButton(tab, "fb_Panel", "CONNECT FACEBOOK", "Sprites/button_green", Centre, new Vector2(130, -212),
            new Vector2(360, 60), panel.FacebookConnectClick).GameObject;
        // Placed relative to the button: its top at -44 + 14 = -30 meets the button's lower edge,
        // and its bottom reaches y = -270 in the tab, the panel's edge.
        panel.fb_FreeChips_Text = LobbyUi.Text(panel.fb_Panel, "fb_FreeChips_Text", "", 22, Centre, new Vector2(0, -44), new Vector2(360, 28));
        panel.fb_FreeChips_Text.Color = LobbyUi.GoldText;
        return tab;
    }

    private static GameObject StatisticsTab(GameObject body, ProfileManager panel)
    {
        var tab = ProfileLayout.Tab(body, "Statistics");
        // Indexes 1 to 4 match the statistics tab of the other player's popup, leaving the top
        // slot empty.
        panel.Total_Winnings = ProfileLayout.Row(tab, "TOTAL WINNINGS", "Total_Winnings", 1);
        panel.BiggestWIn = ProfileLayout.Row(tab, "BIGGEST WIN", "BiggestWIn", 2);
        panel.TotalSpins = ProfileLayout.Row(tab, "TOTAL SPINS", "TotalSpins", 3);
        panel.SpinWon = ProfileLayout.Row(tab, "SPINS WON", "SpinWon", 4);
        return tab;
    }
}
