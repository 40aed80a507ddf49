/*
 * Builds the game request popup's widgets and stores those that change at run time in the panel's
 * fields. Names, level and chips start as empty texts, because Init_Data_Populate writes them from
 * the stored request whenever the popup is enabled or refilled. The buttons call FunctionToPlay
 * and FunctionToReject, and SetButtons locks both once a request is accepted.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Lobby;
using Casino.Social.Friends;
using Platform.Drawing;
using Platform.UI.Widgets;

namespace Casino.Social.Together;

// The game request's layout: the asking friend's card on the left, the slot on the right, the answers below.
public sealed partial class GameRequestPanelManagement
{
    internal static GameRequestPanelManagement Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<GameRequestPanelManagement>(entry, new Vector2(1240, 780));
        builder.Title(panel, "GAME REQUEST");
        var body = panel.MainPopUp.GameObject;
        Casino.Social.Pictures.PlayerPicLoader.On(panel.GameObject);
        var centre = TogetherLayout.Centre;
        var card = LobbyUi.Image(body, "FriendCard", "Sprites/panel", centre, new Vector2(-300, 20), new Vector2(480, 460));
        card.RaycastTarget = false;
        // Widgets parented to the card are placed from its centre, not the popup's: the profile
        // picture's (0, 100) lands at (-300, 120) in the body.
        var c = card.GameObject;
        panel.Profile_Image = LobbyUi.Image(c, "Profile_Image", TogetherPictures.DefaultPicture, centre, new Vector2(0, 100), new Vector2(190, 190));
        // No sprite yet, since the flag depends on the friend's country and is set on each fill.
        panel.Flag_Image = LobbyUi.Image(c, "Flag_Image", null, centre, new Vector2(110, 30), new Vector2(66, 44));
        panel.Name_Text = LobbyUi.Text(c, "Name_Text", "", 38, centre, new Vector2(0, -40), new Vector2(440, 50));
        panel.Level_Text = LobbyUi.Text(c, "Level_Text", "", 28, centre, new Vector2(0, -88), new Vector2(440, 40));
        panel.Level_Text.Color = LobbyUi.Cream;
        LobbyUi.Image(c, "ChipIcon", "Sprites/shop_icon_chips", centre, new Vector2(-90, -150), new Vector2(56, 56)).RaycastTarget = false;
        panel.ChipsAmt_Text = LobbyUi.Text(c, "ChipsAmt_Text", "", 40, centre, new Vector2(30, -150), new Vector2(220, 56));
        panel.ChipsAmt_Text.Color = LobbyUi.GoldText;

        panel.SecondName_Text = LobbyUi.Text(body, "SecondName_Text", "", 34, centre, new Vector2(270, 220), new Vector2(560, 50));
        panel.SecondName_Text.Color = LobbyUi.GoldText;
        LobbyUi.Text(body, "InvitesText", "INVITES YOU TO PLAY", 30, centre, new Vector2(270, 176), new Vector2(560, 44)).Color = LobbyUi.Cream;
        panel.Slot_Image = TogetherLayout.SlotPicture(body, new Vector2(270, -10), new Vector2(400, 300));
        // Replaces the field's initial SlotProgress, so OnEnable hides this bar and
        // SlotProgressPlay reports the download on it. Its centre, y -40, falls within the slot
        // picture's span of -160 to 140.
        panel.Progress = TogetherLayout.Bar(body, new Vector2(270, -40), 420);

        // With centres at 150 and -150 and widths of 280, the two buttons keep a gap of 20.
        panel.Play_Btn = LobbyUi.LabelButton(body, "PlayBtn", "PLAY", "Sprites/button_green", centre, new Vector2(150, -290), new Vector2(280, 100),
            panel.FunctionToPlay);
        panel.Reject_Btn = LobbyUi.LabelButton(body, "RejectBtn", "DECLINE", "Sprites/button_red", centre, new Vector2(-150, -290), new Vector2(280, 100),
            panel.FunctionToReject);
        return panel;
    }
}
