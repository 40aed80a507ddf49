/*
 * Assembles the blocked players popup and connects its parts. Build makes the panel, the scroll
 * view and the hidden-or-shown empty text, and gives BlockedUserListScrolling a row from Row as
 * its template; that list later copies the template for each blocked player.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Social.Friends;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Blocks;

// The blocked players' layout: the friends' framed list, rows and close button.
public sealed partial class BlockedPanelManagement
{
    internal static BlockedPanelManagement Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<BlockedPanelManagement>(entry, new Vector2(1400, 900));
        Casino.Social.Pictures.PlayerPicLoader.On(panel.GameObject);
        builder.Title(panel, "BLOCKED PLAYERS");
        var body = panel.MainPopUp.GameObject;
        var (scroll, content) = FriendsLayout.ScrollView(body, new Vector2(1260, 640), new Vector2(0, -10));
        var list = scroll.GameObject.AddComponent<BlockedUserListScrolling>();
        (list.scrollView, list.ScrollContent, list.RowTemplate) = (scroll, content.GameObject, Row(body));
        // BlockedPanelManagement hides this text on enable, and PopulateBlockedList shows it when
        // the list is empty.
        panel.BlockedSectionGeneric_Text = FriendsLayout.EmptyText(body, "BlockedSectionGeneric_Text",
            "YOU HAVE NOT BLOCKED ANYONE.\nA BLOCKED PLAYER'S CHAT LINES STAY HIDDEN FROM YOU.");
        FriendsLayout.Close(body, panel.FunctionToClose);
        return panel;
    }

    private static GameObject Row(GameObject body)
    {
        var plate = FriendsLayout.Plate(body, "BlockedRow");
        var row = plate.AddComponent<EachBlockedPlayerBtnclick>();
        // EachBlockedPlayerBtnclick.Awake fetches this button from its own object without a null
        // check, so each copied row needs it on the plate itself.
        plate.AddComponent<Button>();
        (row.ProfileImage, row.FlagImage, row.Player_name, row.Player_level, row.Player_Chips) = FriendsLayout.Fill(plate);
        var mark = Casino.Lobby.LobbyUi.Image(plate, "BlockedMark", "Sprites/icon_blocked", new Vector2(1, 0.5f), new Vector2(-60, 0), new Vector2(56, 56));
        // Lets a tap on the mark through to the row's button.
        mark.RaycastTarget = false;
        row.Player_Chips.RectTransform.AnchoredPosition = new Vector2(-250, 0);
        return plate;
    }
}
