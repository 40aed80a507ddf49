using System.Numerics;
using Casino.Core.Popups;
using Casino.Lobby;
using Casino.Social.Profile;

namespace Casino.Social.Room;

// The room player popup: another player's profile card and tabs, with the club invitation and Block / Unblock under the rows.
public sealed partial class RoomPlayerSearchHandler
{
    internal static RoomPlayerSearchHandler Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<RoomPlayerSearchHandler>(entry, new Vector2(1300, 780));
        builder.Title(panel, "PLAYER PROFILE");
        var body = panel.MainPopUp.GameObject;
        ProfileLayout.Tabs(body, ("ProfileTabBtn", "PROFILE", panel.profileButtonClick), ("StatisticsTabBtn", "STATISTICS", panel.StatisticsButtonClick));
        PlayerProfileLayout.Card(body, panel);
        var tab = PlayerProfileLayout.ProfileTab(body, panel);
        panel.InviteToClubObj = LobbyUi.LabelButton(tab, "InviteToClubObj", "INVITE TO CLUB", "Sprites/button_green", ProfileLayout.Centre,
            new Vector2(-190, -200), new Vector2(320, 84), panel.InviteToClub).GameObject;
        panel.BlockUser = LobbyUi.LabelButton(tab, "BlockUser", "BLOCK", "Sprites/button_red", ProfileLayout.Centre,
            new Vector2(190, -200), new Vector2(320, 84), panel.FunctionToBlockUser);
        panel.UnblockUser = LobbyUi.LabelButton(tab, "UnblockUser", "UNBLOCK", "Sprites/button_gold", ProfileLayout.Centre,
            new Vector2(190, -200), new Vector2(320, 84), panel.FunctionToUnblockUser);
        PlayerProfileLayout.StatisticsTab(body, panel);
        ProfileLayout.Close(body, panel.CloseEvent);
        return panel;
    }
}
