/*
 * Builds the room player popup by creating its panel, letting PlayerProfileLayout add the shared
 * card and tabs, then hanging the room's own buttons on the tab that call returns. The handlers
 * are methods of the panel, so the panel has to exist first.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Social.Profile;

namespace Casino.Social.Room;

// The room player popup: another player's profile card and tabs, with the club invitation and Block / Unblock under the rows.
public sealed partial class RoomPlayerSearchHandler
{
    internal static RoomPlayerSearchHandler Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<RoomPlayerSearchHandler>(entry, new Vector2(1300, 780));
        var tab = PlayerProfileLayout.Build(builder, panel, panel.profileButtonClick, panel.StatisticsButtonClick);
        panel.InviteToClubObj = PlayerProfileLayout.TabButton(tab, "InviteToClubObj", "INVITE TO CLUB", "Sprites/button_green", true, panel.InviteToClub).GameObject;
        // Block and Unblock are both built here; ProfileBasic later shows exactly one of them,
        // depending on whether the viewed player is on the block list.
        panel.BlockUser = PlayerProfileLayout.TabButton(tab, "BlockUser", "BLOCK", "Sprites/button_red", false, panel.FunctionToBlockUser);
        panel.UnblockUser = PlayerProfileLayout.TabButton(tab, "UnblockUser", "UNBLOCK", "Sprites/button_gold", false, panel.FunctionToUnblockUser);
        ProfileLayout.Close(panel.MainPopUp.GameObject, panel.CloseEvent);
        return panel;
    }
}
