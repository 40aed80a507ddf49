/*
 * Builds the widgets of the friend's profile popup and stores in the panel's fields those that the
 * fill methods later write to. Build adds the tab buttons, the picture card, the two tab panels,
 * the download bar and the close button, and ties each button to a method of the panel. Both tab
 * panels take the same place, so ProfileBasic and ProfileStatistics have to keep just one of them
 * active. Value texts start empty and get their content when the popup is enabled or a tab is
 * tapped.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Lobby;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Social.Together;

// The friend's profile: the tab row on top, the picture card on the left, the tab panels on the
// right with the playing indicator, and the friendship's buttons below.
public sealed partial class OnlinePlayerProfileHandler
{
    private static readonly Vector2 Centre = TogetherLayout.Centre;

    /// <summary>
    /// The panel's widget fields are declared without a value and used without a null check, so
    /// each must be assigned here or in a helper called from here.
    /// </summary>
    internal static OnlinePlayerProfileHandler Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<OnlinePlayerProfileHandler>(entry, new Vector2(1180, 760));
        builder.Title(panel, "FRIEND'S PROFILE");
        var body = panel.MainPopUp.GameObject;
        Casino.Social.Pictures.PlayerPicLoader.On(panel.GameObject);
        LobbyUi.LabelButton(body, "ProfileTabBtn", "PROFILE", "Sprites/button_gold", new Vector2(0.5f, 1), new Vector2(60, -162), new Vector2(240, 64),
            panel.profileButtonClick);
        LobbyUi.LabelButton(body, "StatisticsTabBtn", "STATISTICS", "Sprites/button_gold", new Vector2(0.5f, 1), new Vector2(320, -162), new Vector2(240, 64),
            panel.StatisticsButtonClick);
        Card(body, panel);
        panel.Profile = ProfileTab(body, panel);
        panel.Statistics = StatisticsTab(body, panel);
        // Replaces the SlotProgress the field starts with, whose widgets are still null. The bar
        // belongs to the body and not to a tab, so it stays visible when the player changes tabs
        // during a download.
        panel.Progress = TogetherLayout.Bar(body, new Vector2(190, -40), 500);
        var close = LobbyUi.Image(body, "CloseBtn", "Sprites/button_close", new Vector2(1, 1), new Vector2(-24, -18), new Vector2(92, 92));
        panel.Close_Btn = close.GameObject.AddComponent<Button>();
        panel.Close_Btn.OnClick.AddListener(panel.CloseEvent);
        return panel;
    }

    private static void Card(GameObject body, OnlinePlayerProfileHandler panel)
    {
        var card = LobbyUi.Image(body, "PictureCard", "Sprites/panel", Centre, new Vector2(-370, -50), new Vector2(360, 540));
        card.RaycastTarget = false;
        var c = card.GameObject;
        panel.profileImg = LobbyUi.Image(c, "profileImg", TogetherPictures.DefaultPicture, Centre, new Vector2(0, 150), new Vector2(180, 180));
        panel.Profile_Title = Line(c, "Profile_Title", 24, new Vector2(0, 48), LobbyUi.GoldText);
        panel.PlayerName = Line(c, "PlayerName", 36, new Vector2(0, 20), Color.White);
        panel.Player_Level = Line(c, "Player_Level", 28, new Vector2(0, -22), LobbyUi.GoldText);
        panel.PlayerID = Line(c, "PlayerID", 20, new Vector2(0, -52), LobbyUi.Cream);
        // The logo, tier and name are children of this panel, so ClubBadge hides them together by
        // switching one object.
        panel.club_Panel = LobbyUi.Image(c, "club_Panel", null, Centre, new Vector2(0, -84), new Vector2(340, 60)).GameObject;
        panel.clubLogoImage = LobbyUi.Image(panel.club_Panel, "clubLogoImage", null, Centre, new Vector2(-130, 0), new Vector2(54, 54));
        panel.clubTierImage = LobbyUi.Image(panel.club_Panel, "clubTierImage", null, Centre, new Vector2(130, 0), new Vector2(54, 54));
        panel.club_name_text = LobbyUi.Text(panel.club_Panel, "club_name_text", "", 24, Centre, Vector2.Zero, new Vector2(200, 34));
        // Block and Unblock share one place and size on the card; ProfileBasic shows exactly one
        // of them, depending on the block list.
        panel.Block_Btn = LobbyUi.LabelButton(c, "Block_Btn", "BLOCK", "Sprites/button_red", Centre, new Vector2(0, -150), new Vector2(290, 72), panel.BlockedPlayer);
        panel.UnBlock_Btn = LobbyUi.LabelButton(c, "UnBlock_Btn", "UNBLOCK", "Sprites/button_gold", Centre, new Vector2(0, -150), new Vector2(290, 72),
            panel.UnBlockedPlayer);
        LobbyUi.LabelButton(c, "RemoveFriend_Btn", "REMOVE FRIEND", "Sprites/button_red", Centre, new Vector2(0, -228), new Vector2(290, 72), panel.RemoveFriend);
    }

    private static GameObject ProfileTab(GameObject body, OnlinePlayerProfileHandler panel)
    {
        var tab = Tab(body, "Profile");
        panel.AvailaibleChips = Row(tab, "CHIPS", "AvailaibleChips", 0);
        panel.Likes = Row(tab, "LIKES", "Likes", 1);
        panel.Hometown = Row(tab, "HOME TOWN", "Hometown", 2);
        panel.country = Row(tab, "COUNTRY", "country", 3);
        // Uses RowY(3), the height of the country row, so the flag stays level with it. If the
        // country moves to another row, this index must change too.
        panel.FlagImage = LobbyUi.Image(tab, "FlagImage", null, Centre, new Vector2(310, RowY(3)), new Vector2(60, 40));
        // SlotPicture returns the inner picture, not the plate around it. ShowPlaying therefore
        // switches the picture's parent to hide both.
        panel.Slot_Image = TogetherLayout.SlotPicture(tab, new Vector2(-160, -140), new Vector2(240, 170));
        var badge = LobbyUi.Image(tab, "Playing_Text", "Sprites/playing_badge", Centre, new Vector2(150, -96), new Vector2(290, 72));
        badge.RaycastTarget = false;
        LobbyUi.Text(badge.GameObject, "Label", PlayingText, 30, Centre, new Vector2(14, 0), new Vector2(240, 60));
        // The field keeps the whole badge, so switching it also hides the label inside.
        panel.Playing_Text = badge.GameObject;
        panel.PlayTogether_Btn = LobbyUi.LabelButton(tab, "PlayTogether_Btn", "PLAY TOGETHER", "Sprites/button_green", Centre, new Vector2(150, -184),
            new Vector2(300, 86), panel.PlayTogether);
        return tab;
    }

    /// <summary>
    /// Rows start at index 1 here, so the four values stand at heights 146, 92, 38 and -16 and the
    /// top row's place stays free.
    /// </summary>
    private static GameObject StatisticsTab(GameObject body, OnlinePlayerProfileHandler panel)
    {
        var tab = Tab(body, "Statistics");
        panel.Total_Winnings = Row(tab, "TOTAL WINNINGS", "Total_Winnings", 1);
        panel.BiggestWIn = Row(tab, "BIGGEST WIN", "BiggestWIn", 2);
        panel.TotalSpins = Row(tab, "TOTAL SPINS", "TotalSpins", 3);
        panel.SpinWon = Row(tab, "SPINS WON", "SpinWon", 4);
        return tab;
    }

    /// <summary>
    /// Gives both tabs the same position and size, so they cover each other when both are active.
    /// </summary>
    private static GameObject Tab(GameObject body, string name)
    {
        var tab = LobbyUi.Image(body, name, "Sprites/panel", Centre, new Vector2(190, -80), new Vector2(720, 520));
        tab.RaycastTarget = false;
        return tab.GameObject;
    }

    /// <summary>
    /// Height of row i from the tab's centre, 54 units lower per row: row 0 is at 200, row 3 at 200
    /// - 162 = 38. Rows are 44 high, which leaves a gap of 10.
    /// </summary>
    private static float RowY(int i) => 200 - i * 54;

    /// <summary>
    /// Makes a fixed caption and an empty value at the same height and returns only the value. With
    /// centred boxes the caption spans -350 to -50 and the value -50 to 270, so a wider caption
    /// would run into the value.
    /// </summary>
    private static Text Row(GameObject tab, string label, string name, int i)
    {
        var caption = LobbyUi.Text(tab, name + "Label", label, 26, Centre, new Vector2(-200, RowY(i)), new Vector2(300, 44));
        (caption.Color, caption.Alignment) = (LobbyUi.GoldText, TextAnchor.MiddleLeft);
        var value = LobbyUi.Text(tab, name, "", 30, Centre, new Vector2(110, RowY(i)), new Vector2(320, 44));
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
