using System.Numerics;
using Casino.Core.Popups;
using Casino.Lobby;
using Platform.Objects;

namespace Casino.Social.Profile;

// Another player's profile: the own profile's card and tabs, with Add Friend and Block / Unblock under the profile rows.
public sealed partial class OtherPlayerProfileViewer
{
    internal static OtherPlayerProfileViewer Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<OtherPlayerProfileViewer>(entry, new Vector2(1300, 780));
        builder.Title(panel, "PLAYER PROFILE");
        var body = panel.MainPopUp.GameObject;
        ProfileLayout.Tabs(body, ("ProfileTabBtn", "PROFILE", panel.profileButtonClick), ("StatisticsTabBtn", "STATISTICS", panel.StatisticsButtonClick));
        PlayerProfileLayout.Card(body, panel);
        var tab = PlayerProfileLayout.ProfileTab(body, panel);
        panel.AddFriend_Obj = LobbyUi.LabelButton(tab, "AddFriend_Obj", "ADD FRIEND", "Sprites/button_green", ProfileLayout.Centre,
            new Vector2(-190, -200), new Vector2(320, 84), panel.CustomFriendRequestEvent).GameObject;
        panel.Block_Btn = LobbyUi.LabelButton(tab, "Block_Btn", "BLOCK", "Sprites/button_red", ProfileLayout.Centre,
            new Vector2(190, -200), new Vector2(320, 84), panel.BlockedPlayer);
        panel.UnBlock_Btn = LobbyUi.LabelButton(tab, "UnBlock_Btn", "UNBLOCK", "Sprites/button_gold", ProfileLayout.Centre,
            new Vector2(190, -200), new Vector2(320, 84), panel.UnBlockedPlayer);
        PlayerProfileLayout.StatisticsTab(body, panel);
        panel.Loader_Image = LobbyUi.Image(body, "Loader_Image", "Sprites/circle", ProfileLayout.Centre, new Vector2(-400, 45), new Vector2(90, 90)).GameObject;
        panel.Close_Btn = ProfileLayout.Close(body, panel.CloseEvent);
        return panel;
    }
}
