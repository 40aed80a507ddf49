/*
 * Builds the popup on the shared profile layout, then adds its own buttons, loader and close
 * button, wiring clicks to the panel's methods. The shared layout runs first because it supplies
 * the tab that holds the buttons.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Lobby;

namespace Casino.Social.Profile;

// Another player's profile: the shared card and tabs, with Add Friend and Block / Unblock under the profile rows.
public sealed partial class OtherPlayerProfileViewer
{
    internal static OtherPlayerProfileViewer Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<OtherPlayerProfileViewer>(entry, new Vector2(1300, 780));
        var tab = PlayerProfileLayout.Build(builder, panel, panel.profileButtonClick, panel.StatisticsButtonClick);
        panel.AddFriend_Obj = PlayerProfileLayout.TabButton(tab, "AddFriend_Obj", "ADD FRIEND", "Sprites/button_green", true, panel.CustomFriendRequestEvent).GameObject;
        // Block and Unblock share one spot on the right; ProfileBasic shows at most one of them.
        panel.Block_Btn = PlayerProfileLayout.TabButton(tab, "Block_Btn", "BLOCK", "Sprites/button_red", false, panel.BlockedPlayer);
        panel.UnBlock_Btn = PlayerProfileLayout.TabButton(tab, "UnBlock_Btn", "UNBLOCK", "Sprites/button_gold", false, panel.UnBlockedPlayer);
        var body = panel.MainPopUp.GameObject;
        // Centred on the picture: the card's (-400, -95) plus the picture's (0, 140) gives (-400,
        // 45).
        panel.Loader_Image = LobbyUi.Image(body, "Loader_Image", "Sprites/circle", ProfileLayout.Centre, new Vector2(-400, 45), new Vector2(90, 90)).GameObject;
        panel.Loader_Image.SetActive(false);
        panel.Close_Btn = ProfileLayout.Close(body, panel.CloseEvent);
        return panel;
    }
}
