/*
 * Creates the widgets that PlayerProfileView later fills and stores them in the panel's public
 * fields, which are unset until then. Build runs the steps in turn: picture loader, title, tab
 * buttons, card, profile tab and statistics tab. Texts start empty and most images without a
 * sprite, since the values arrive when the view reads the last profile reply. The profile tab is
 * handed back so that a popup can add buttons to it through TabButton.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Lobby;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Social.Profile;

/// <summary>The layout of another player's profile (common 38, game popup 4): the picture card, the profile rows and the statistics rows.</summary>
internal static class PlayerProfileLayout
{
    private static readonly Vector2 Centre = ProfileLayout.Centre;

    /// <summary>The popup with its title, tab buttons, card and both tabs; returns the profile tab for the popup's own buttons.</summary>
    public static GameObject Build(PopUpBuilder builder, PlayerProfileView panel, Action profileClick, Action statisticsClick)
    {
        // Prepares the panel's object for the picture loader, which ShowBasic later asks for
        // through PlayerPicLoader.For.
        Casino.Social.Pictures.PlayerPicLoader.On(panel.GameObject);
        builder.Title(panel, "PLAYER PROFILE");
        var body = panel.MainPopUp.GameObject;
        // Tabs centres the buttons 260 apart, so these two sit at x = -130 and 130.
        ProfileLayout.Tabs(body, ("ProfileTabBtn", "PROFILE", profileClick), ("StatisticsTabBtn", "STATISTICS", statisticsClick));
        Card(body, panel);
        var tab = ProfileTab(body, panel);
        StatisticsTab(body, panel);
        return tab;
    }

    /// <summary>One of the buttons along the bottom of the profile tab: <paramref name="left"/> or right.</summary>
    public static Button TabButton(GameObject tab, string name, string label, string sprite, bool left, Action onClick) =>
        LobbyUi.LabelButton(tab, name, label, sprite, Centre, new Vector2(left ? -190 : 190, -200), new Vector2(320, 84), onClick);

    /// <summary>The card: picture, title, name, level and, under them, the club panel.</summary>
    private static void Card(GameObject body, PlayerProfileView panel)
    {
        var c = ProfileLayout.Card(body);
        // The ring is 236 wide around a picture of 220 with the same centre, leaving a gold rim of
        // 8 on each side.
        LobbyUi.Image(c, "PictureRing", "Sprites/circle", Centre, new Vector2(0, 140), new Vector2(236, 236)).Color = LobbyUi.GoldText;
        // Starts on the default avatar, the same state ShowBasic returns to before it applies the
        // popup's picture rule.
        panel.profileImg = LobbyUi.Image(c, "profileImg", Casino.Social.Pictures.PicRules.ResourceFolder + Casino.Social.Pictures.PicRules.DefaultAvatar, Centre, new Vector2(0, 140), new Vector2(220, 220));
        panel.profileImg.RaycastTarget = false;
        panel.Profile_Title = ProfileLayout.Line(c, "Profile_Title", 26, new Vector2(0, 0), LobbyUi.GoldText);
        panel.PlayerName = ProfileLayout.Line(c, "PlayerName", 36, new Vector2(0, -45), Color.White);
        var caption = LobbyUi.Text(c, "LevelCaption", "LEVEL", 24, Centre, new Vector2(-50, -90), new Vector2(120, 40));
        (caption.Alignment, caption.Color) = (TextAnchor.MiddleRight, LobbyUi.Cream);
        // The caption is right-aligned and ends at x = -50 + 60 = 10; this value is left-aligned
        // from 82 - 60 = 22. The pair therefore keeps a gap of 12 however many digits the level
        // has.
        panel.Player_Level = LobbyUi.Text(c, "Player_Level", "", 30, Centre, new Vector2(82, -90), new Vector2(120, 40));
        (panel.Player_Level.Alignment, panel.Player_Level.Color) = (TextAnchor.MiddleLeft, LobbyUi.GoldText);
        // Logo, tier, name and id are children of this panel, so ShowClub hides them together by
        // switching it off for a player without a club.
        panel.club_Panel = LobbyUi.Image(c, "club_Panel", "Sprites/friend_row", Centre, new Vector2(0, -190), new Vector2(360, 110)).GameObject;
        panel.clubLogoImage = LobbyUi.Image(panel.club_Panel, "clubLogoImage", null, Centre, new Vector2(-130, 0), new Vector2(70, 70));
        panel.clubTierImage = LobbyUi.Image(panel.club_Panel, "clubTierImage", null, Centre, new Vector2(130, 0), new Vector2(70, 70));
        panel.club_name_text = LobbyUi.Text(panel.club_Panel, "club_name_text", "", 26, Centre, new Vector2(0, 16), new Vector2(190, 36));
        panel.club_id_text = LobbyUi.Text(panel.club_Panel, "club_id_text", "", 18, Centre, new Vector2(0, -20), new Vector2(190, 30));
        panel.club_id_text.Color = LobbyUi.Cream;
    }

    /// <summary>The profile tab: chips, likes, home town, country with its flag, and the Player-ID line this popup leaves empty.</summary>
    private static GameObject ProfileTab(GameObject body, PlayerProfileView panel)
    {
        var tab = ProfileLayout.Tab(body, "Profile");
        panel.Profile = tab;
        panel.AvailaibleChips = ProfileLayout.Row(tab, "CHIPS", "AvailaibleChips", 0);
        panel.AvailaibleChips.Color = LobbyUi.GoldText;
        panel.Likes = ProfileLayout.Row(tab, "LIKES", "Likes", 1);
        panel.Hometown = ProfileLayout.Row(tab, "HOME TOWN", "Hometown", 2);
        panel.country = ProfileLayout.Row(tab, "COUNTRY", "country", 3);
        // Flag and code share one place in the COUNTRY row, at y = 220 - 3 * 48 = 76. ShowBasic
        // empties the code when a flag sprite is found and disables the image when none is, so
        // they do not overlap. Moving COUNTRY to another row means changing the index in both.
        panel.FlagImage = LobbyUi.Image(tab, "FlagImage", null, Centre, new Vector2(330, ProfileLayout.RowY(3)), new Vector2(60, 40));
        panel.FlagCode = LobbyUi.Text(tab, "FlagCode", "", 24, Centre, new Vector2(330, ProfileLayout.RowY(3)), new Vector2(70, 40));
        panel.FlagCode.Color = LobbyUi.GoldText;
        // Made without Row because it has no caption; it spans 600 at the height of row 4, y = 28.
        panel.PlayerID = LobbyUi.Text(tab, "PlayerID", "", 22, Centre, new Vector2(0, ProfileLayout.RowY(4)), new Vector2(600, 40));
        return tab;
    }

    private static void StatisticsTab(GameObject body, PlayerProfileView panel)
    {
        var tab = ProfileLayout.Tab(body, "Statistics");
        panel.Statistics = tab;
        // Rows begin at index 1, leaving the top slot free: the four lie at y = 172, 124, 76 and
        // 28.
        panel.Total_Winnings = ProfileLayout.Row(tab, "TOTAL WINNINGS", "Total_Winnings", 1);
        panel.BiggestWIn = ProfileLayout.Row(tab, "BIGGEST WIN", "BiggestWIn", 2);
        panel.TotalSpins = ProfileLayout.Row(tab, "TOTAL SPINS", "TotalSpins", 3);
        panel.SpinWon = ProfileLayout.Row(tab, "SPINS WON", "SpinWon", 4);
        // The profile tab stays active, so the two panels, which occupy the same area, do not
        // cover each other before ShowTab first switches them.
        tab.SetActive(false);
    }
}
