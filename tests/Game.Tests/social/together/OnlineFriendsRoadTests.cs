/*
 * Opens the online friends popup by clicking a vacant seat in a slot room and checks its two
 * outcomes, a row for Bob or the empty text. For the invite, the test clicks the row's button and
 * compares what Bob's socket receives with the room data Ada got when she joined. TogetherRoad
 * decides by its friends argument whether Bob is listed, since he is online in both tests.
 */
using Casino.Net.Realtime;
using Casino.Social.Together;
using Casino.Tests.Lobby;
using Platform.Objects;

namespace Casino.Tests.Social.Together;

/// <summary>Game popup 9 from a vacant seat: the friends online now, and an invite that reaches the friend with the own room.</summary>
[Collection(GameCollection.Name)]
public sealed class OnlineFriendsRoadTests
{
    private const string VacantSeat = "SlotHud/DefaultView/Game_UI_Canvas/Seat 0";
    private const string Rows = "GamePopUpManager/OnlineFriendListPanelManagement/MainPopUp/FriendScroll/ScrollContent";

    /// <summary>
    /// Counts living children only, so rows already destroyed but still listed under the scroll
    /// content are left out.
    /// </summary>
    private static IReadOnlyList<GameObject> RowsOf(TogetherRoad road) => road.Host.Find(Rows).Children.Where(c => c.IsAlive).ToList();

    [Fact]
    public async Task A_vacant_seat_lists_the_online_friend_and_its_invite_reaches_the_friend_with_the_own_room()
    {
        await using var road = await TogetherRoad.StartAsync();
        road.Game.WaitForLobby().EnterRoom(TogetherRoad.Theme);
        var room = SocketSpecificData.instance!.mUserJoinedRoomData.result;

        road.Host.Click(VacantSeat);
        // TryFind comes first because the popup's objects may not exist yet, and RowsOf looks the
        // path up with Find.
        road.Lobby.StepUntil("Bob's row", () => road.Host.TryFind(Rows) is not null && RowsOf(road).Count == 1);
        road.Host.StepSeconds(0.6);
        var row = RowsOf(road)[0].GetComponent<EachOnlineFriendEvent>()!;
        Assert.Equal(("Bob", TogetherRoad.Bob.Id), (row.Player_name.Value, row.player_id));

        // The row's name is read at run time, so the click does not depend on how rows are named.
        road.Host.Click(Rows + "/" + RowsOf(road)[0].Name + "/InviteBtn");
        var request = (await road.BobsSocket.HeardAsync("add_member_request"))["result"]!;
        road.Lobby.StepUntil("the confirmation", () => TogetherRoad.Shows(25));
        road.Host.StepSeconds(1);

        // Room, slot and roller must be those of Ada's own room; friend_details is seen from Bob's
        // side, so it carries the sender Ada's id.
        Assert.Equal((room.room_id, room.slot_details._id, room.slot_roller, LobbyRoad.Player.Id),
            ((string)request["room_id"]!, (string)request["slot_details"]!["_id"]!, (string)request["current_slot"]!["slot_roller"]!,
                (string)request["friend_details"]!["_id"]!));
        Assert.Equal("Invitation Successfully Sent", road.Host.ReadText("CommonPopUpsManager/GenericContentPanelScript/MainPopUp/Content_Text"));
        Assert.False(road.Host.IsShown("GamePopUpManager/OnlineFriendListPanelManagement"));
    }

    [Fact]
    public async Task With_no_friend_online_the_popup_shows_only_its_empty_text()
    {
        await using var road = await TogetherRoad.StartAsync(friends: false);
        road.Game.WaitForLobby().EnterRoom(TogetherRoad.Theme);

        road.Host.Click(VacantSeat);
        road.Lobby.StepUntil("the empty text", () => road.Host.IsShown("GamePopUpManager/OnlineFriendListPanelManagement/MainPopUp/OnlineFriendList_Generic_Text"));

        Assert.Empty(RowsOf(road));
    }
}
