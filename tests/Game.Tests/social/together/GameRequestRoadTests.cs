/*
 * Plays a friend's game request end to end: TogetherRoad puts Ada in the game and Bob on his own
 * socket, Bob invites, and the test clicks a button of the popup and steps the game until the
 * outcome shows. Results are read on both sides, from the game's singletons and scenes and from
 * what Bob's socket heard. Invites are asynchronous server traffic while the game moves only when
 * stepped, so each test waits for a visible state before it clicks or asserts. The flags for a
 * pending accept are checked after success, failure and refusal alike, since a leftover one could
 * steer a later room change.
 */
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Slot.Hud;
using Casino.Social.Together;
using Casino.Tests.Lobby;

namespace Casino.Tests.Social.Together;

/// <summary>
/// A friend's game request between the game and a scripted friend on one stand-in: it reaches popup
/// 29, an accept from the lobby or from a slot room lands in the friend's room at the friend's
/// roller, a refused join leads back to the lobby with no flag left set, and a decline sends nothing.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class GameRequestRoadTests
{
    private const string Play = TogetherRoad.GameRequest + "/MainPopUp/PlayBtn";
    private const string Decline = TogetherRoad.GameRequest + "/MainPopUp/RejectBtn";

    [Fact]
    public async Task An_accept_in_the_lobby_downloads_the_slot_with_the_bar_held_at_99_until_done_then_joins_the_friends_room()
    {
        await using var road = await TogetherRoad.StartAsync();
        // The rate is derived from the package's own size, so the pacing stays the same when the
        // theme's package grows or shrinks.
        road.Lobby.Pace.BytesPerSecond = (int)(new FileInfo(road.Lobby.PackageFile(TogetherRoad.Theme)).Length / 24);
        var (room, answer) = await road.BobInvitesAdaAsync(GameSpecificData.LowRollText);
        Assert.Equal("Request sent. Waiting to be acceptted!", answer);
        road.WaitForGameRequest();
        var popup = GameRequestPanelManagement.instance!;
        Assert.Equal(("Bob", "Bob", "LEVEL 7"), (popup.Name_Text.Value, popup.SecondName_Text.Value, popup.Level_Text.Value));
        // The local choice is set to high roll on purpose while the request is for low roll; the
        // low-roll assertion at the end then shows that the request's roller replaced it.
        GameSpecificData.instance!.SetGameBetRoller(GameSpecificData.GameBetRollerType_Enum.highRoll);

        road.Host.Click(Play);
        road.Lobby.StepUntil("the bar", () => popup.Progress.SlotLoadingBaseImage.ActiveInHierarchy);
        road.Host.StepSeconds(1);
        var afterOneSecond = popup.Progress.SlotLoadingImage.FillAmount;
        // The 50 s the bar needs at 2 points a second pass long before the paced download ends; then it holds.
        for (var second = 0; second < 60 && popup.Progress.progress_Text.Value != "99 %"; second++) road.Host.StepSeconds(1);
        // Five further seconds at 99 % separate a bar that holds from one that is merely passing
        // through that value.
        road.Host.StepSeconds(5);
        var held = (popup.Progress.progress_Text.Value, LoadScene.instance!.TransitionImage.GameObject.ActiveSelf);
        // Collects the bar's text at each check until the fade starts, so the last entry is what
        // the player saw just before the transition.
        var seen = new List<string>();
        road.Lobby.StepUntil("the fade to the slot room", () =>
        {
            if (popup.Progress.progress_Text.GameObject.ActiveInHierarchy) seen.Add(popup.Progress.progress_Text.Value);
            return LoadScene.instance!.TransitionImage.GameObject.ActiveSelf;
        });

        // At 2 points a second the fill is about 0.02 after one second; the range leaves room for
        // a step more or less.
        Assert.InRange(afterOneSecond, 0.015f, 0.025f);
        Assert.Equal(("99 %", false), held);
        Assert.Equal("100 %", seen[^1]);
        road.WaitUntilSeatedIn(room);
        // The roller is kept both as an enum and as display text, and the two must agree.
        Assert.Equal((GameSpecificData.GameBetRollerType_Enum.lowRoll, "LOW LIMIT"),
            (GameSpecificData.instance.mGameBetRollerType_Enum, GameSpecificData.instance.slot_roller_Game));
        Assert.False(LoadScene.instance!.isFromRequestPanel);
        Assert.False(TogetherRoad.Shows(GameRequestPanelManagement.PopUpIndex));
        // Bob hearing Ada's id in player_joined proves the join on the server's side, not just in
        // the game's own state.
        Assert.Equal(LobbyRoad.Player.Id, (string)(await road.BobsSocket.HeardAsync("player_joined"))["result"]!["user_details"]!["_id"]!);
    }

    [Fact]
    public async Task A_download_that_fails_says_so_closes_the_request_and_leaves_no_flag_set()
    {
        await using var road = await TogetherRoad.StartAsync();
        // Stalling comes before the accept, so the download can make no progress and has to end in
        // the failure path.
        road.Lobby.Pace.Stalled = true;
        await road.BobInvitesAdaAsync(GameSpecificData.LowRollText);
        road.WaitForGameRequest();

        road.Host.Click(Play);
        // Index 25 is the generic message popup, whose text is read below through
        // GenericContentPanelScript.
        road.Lobby.StepUntil("the failure's message", () => TogetherRoad.Shows(25));
        road.Host.StepSeconds(1);

        Assert.Equal(SlotDownload.FailedText, road.Host.ReadText("CommonPopUpsManager/GenericContentPanelScript/MainPopUp/Content_Text"));
        Assert.False(TogetherRoad.Shows(GameRequestPanelManagement.PopUpIndex));
        // One assertion covers both flags: either one left set makes the expression true and fails
        // the test.
        Assert.False(LoadScene.instance!.isFromRequestPanel || SocketEventsHandler.instance!.isGameRequestAccepted);
        Assert.Equal(GameSceneRegistry.Lobby, road.Host.Engine.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public async Task An_accept_in_a_slot_room_leaves_it_and_sits_down_in_the_friends_room_of_a_cached_theme_without_a_bar()
    {
        await using var road = await TogetherRoad.StartAsync();
        road.Game.WaitForLobby().EnterRoom(TogetherRoad.Theme);
        // Read before the invite and compared with Bob's room, because if the two were equal the
        // wait for the friend's room would be met at once and prove nothing.
        var ownRoom = SocketSpecificData.instance!.mUserJoinedRoomData.result.room_id;
        var (room, _) = await road.BobInvitesAdaAsync(GameSpecificData.MediumRollText);
        Assert.NotEqual(ownRoom, room);
        road.WaitForGameRequest();
        Assert.True(GameOperationUIManager_Script.instance!.isGameRequestOpen);

        road.Host.Click(Play);
        // Accumulated with |= at each check, so a bar that shows only briefly on the way still
        // fails the test.
        var barShown = false;
        road.Lobby.StepUntil("the friend's room", () =>
        {
            barShown |= GameRequestPanelManagement.instance!.Progress.SlotLoadingBaseImage.ActiveInHierarchy;
            return SocketSpecificData.instance!.mUserJoinedRoomData.result.room_id == room;
        });

        Assert.False(barShown);
        road.WaitUntilSeatedIn(room);
        Assert.Equal(GameSceneRegistry.SlotRoom, road.Host.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(GameSpecificData.GameBetRollerType_Enum.mediumRoll, GameSpecificData.instance!.mGameBetRollerType_Enum);
        Assert.False(SocketEventsHandler.instance!.isGameRequestAccepted);
        Assert.False(GameOperationUIManager_Script.instance!.isGameRequestOpen);
    }

    [Fact]
    public async Task A_join_refused_because_the_friend_left_leads_back_to_the_lobby_with_no_flag_set()
    {
        await using var road = await TogetherRoad.StartAsync();
        // With the package already on the device the accept goes on to the slot scene without a
        // download, which leaves the refused join as the thing under test.
        road.DownloadTheme();
        var (room, _) = await road.BobInvitesAdaAsync(GameSpecificData.LowRollText);
        road.WaitForGameRequest();
        await road.BobsSocket.SendAsync("gameLeave", ("user_id", TogetherRoad.Bob.Id), ("room_id", room), ("slot_id", road.SlotId),
            ("session_id", TogetherRoad.Bob.SessionId), ("socket_id", "socket"));
        // Waiting for user_left makes sure the server has handled Bob's leave before Ada accepts;
        // otherwise her join could still find the room.
        await road.BobsSocket.HeardAsync("user_left");

        road.Host.Click(Play);
        // The test starts in the lobby, so the slot scene must be seen first; the next wait would
        // otherwise be met before anything had happened.
        road.Lobby.StepUntil("the slot scene", () => road.Host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.SlotRoom);
        // The lobby can be the active scene while the transition image still covers it, so both
        // conditions are needed.
        road.Lobby.StepUntil("the lobby again, uncovered", () => road.Host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby
            && !LoadScene.instance!.TransitionImage.GameObject.ActiveSelf);

        Assert.False(LoadScene.instance!.isFromRequestPanel || LoadScene.instance.isFromFriendPanel || SocketEventsHandler.instance!.isGameRequestAccepted);
        Assert.False(SocketSpecificData.instance!.IsPlayerInASlot);
        Assert.Contains(road.Host.Logs.Lines, l => l.Text.Contains("Room not found!"));
    }

    [Fact]
    public async Task A_newer_request_refills_the_popup_and_a_decline_closes_it_sending_nothing()
    {
        await using var road = await TogetherRoad.StartAsync();
        await road.BobInvitesAdaAsync(GameSpecificData.LowRollText);
        road.WaitForGameRequest();
        var roomOfFirst = SocketSpecificData.instance!.mOnlineGameRequestListData.result.room_id;
        // The high-roll invite seats Bob in a different room, which lets the stored room id tell
        // the second request from the first.
        var (second, _) = await road.BobInvitesAdaAsync(GameSpecificData.HighRollText);
        Assert.NotEqual(roomOfFirst, second);
        // The popup is already open from the first request, so its visibility cannot signal the
        // second one; the stored room id can.
        road.Lobby.StepUntil("the second request stored", () => SocketSpecificData.instance!.mOnlineGameRequestListData.result.room_id == second);
        Assert.True(TogetherRoad.Shows(GameRequestPanelManagement.PopUpIndex));

        road.Host.Click(Decline);
        road.Host.StepSeconds(1.2);

        Assert.False(TogetherRoad.Shows(GameRequestPanelManagement.PopUpIndex));
        Assert.Equal(GameSceneRegistry.Lobby, road.Host.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.False(LoadScene.instance!.isFromRequestPanel);
        // Bob would hear player_joined if Ada had entered his room, so its absence shows that the
        // decline led to no join.
        Assert.DoesNotContain("player_joined", road.BobsSocket.Heard);
    }

    [Fact]
    public async Task The_stand_in_relays_a_game_request_only_from_the_senders_own_room_to_an_online_friend()
    {
        await using var road = await TogetherRoad.StartAsync(friends: false);
        // Ada is in the lobby and connected, yet the answer is that the friend is not online: a
        // stranger gets the same reply as an absent friend.
        var (_, toStranger) = await road.BobInvitesAdaAsync(GameSpecificData.LowRollText);
        // Bob is seated in his own room from the invite above but names another one. The two are
        // still strangers, so the room message also shows that the room is checked before the
        // friendship.
        await road.BobsSocket.SendAsync("addMemberRequest", ("user_id", TogetherRoad.Bob.Id), ("friend_user_id", LobbyRoad.Player.Id),
            ("slot_id", road.SlotId), ("room_id", "somebody-elses-room"), ("slot_roller", "LOW LIMIT"));
        var fromOtherRoom = (string)(await road.BobsSocket.HeardAsync("add_member_request_sent"))["message"]!;
        // Gives a wrongly relayed request time to open the popup before its absence is asserted.
        road.Host.StepSeconds(0.5);

        Assert.Equal(("Friend is not online!", "You are not in this room!"), (toStranger, fromOtherRoom));
        Assert.False(TogetherRoad.Shows(GameRequestPanelManagement.PopUpIndex));
    }
}
