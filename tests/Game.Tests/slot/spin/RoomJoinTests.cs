/*
 * Checks how the slot scene joins its room and what happens when no answer comes. The first test
 * compares the join event for a plain entry and for an accepted game request. The second lets
 * simulated time pass the room check time-out, with or without a user_joined event, and looks at
 * which scene the player ends up in.
 */
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Social.Records;
using Casino.Tests.Net.Realtime;
using Newtonsoft.Json.Linq;
using VLM.SocketIO;
using Task = System.Threading.Tasks.Task;
using static Casino.Tests.GameHost;

namespace Casino.Tests.Slot.Spin;

/// <summary>The slot scene's join of its room, and giving the room up when the join is never answered.</summary>
[Collection(GameCollection.Name)]
public sealed class RoomJoinTests
{
    private const int MessagePopUp = 25;

    [Theory]
    [InlineData(false, "gameRequest", "{\"user_id\":\"" + UserId + "\",\"slot_id\":\"" + SlotId + "\",\"socket_id\":\"" + SocketId + "\",\"session_id\":\"" + SessionId + "\",\"slot_roller\":\"LOW LIMIT\"}")]
    [InlineData(true, "gameRequestOnAddMember", "{\"user_id\":\"" + UserId + "\",\"slot_id\":\"friend-slot\",\"room_id\":\"friend-room\",\"slot_roller\":\"LOW LIMIT\"}")]
    public async Task Entering_the_slot_room_sends_its_join_with_the_player_and_the_slot_or_the_accepted_request(bool fromRequest, string name, string payload)
    {
        // The request data and the flag have to be in place before the scene loads, because the
        // flag decides which of the two join events is sent.
        await using var room = await JoiningSlotRoomAsync(beforeEntering: () =>
        {
            GameHost.Store.mOnlineGameRequestListData = new OnlineGameRequestListData
            {
                result = new ReceivedGameRequest_Result { room_id = "friend-room", slot_details = new OnlineRequestSlotData { _id = "friend-slot" } },
            };
            LoadScene.instance!.isFromRequestPanel = fromRequest;
        });

        var join = room.Server.WaitFor(name);
        // The payload is compared as text, so the order of its fields counts too.
        Assert.Equal(payload, join.PayloadJson);
        Assert.DoesNotContain(room.Host.Logs.Lines, line => line.Text.Contains(SessionId));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_join_not_answered_within_the_room_check_time_out_leads_back_to_the_lobby_with_a_message(bool answered)
    {
        await using var room = await JoiningSlotRoomAsync();
        room.Server.WaitFor("gameRequest");
        var timeout = SocketHandler.Instance!.roomexistevent_timeout;
        room.Host.StepSeconds(timeout - 1);
        // The answer arrives one second before the time-out, late but still in time.
        if (answered) await room.DeliverAsync("user_joined", new JObject { ["room_id"] = RoomId });

        // This ends half a second past the time-out, when the transition picture shows only if the
        // room is being given up.
        room.Host.StepSeconds(1.5);
        Assert.Equal(!answered, LoadScene.instance!.TransitionImage.GameObject.ActiveSelf);
        // Leaves time for the change of scene, which has to be over before the active scene is
        // read.
        room.Host.StepSeconds(5);

        var scene = room.Host.Engine.Scenes.ActiveScene.BuildIndex;
        Assert.Equal(answered ? GameSceneRegistry.SlotRoom : GameSceneRegistry.Lobby, scene);
        if (answered) return;
        room.Host.StepUntil("the message in the lobby", () => CommonPopUpsManager.instance!.PopUpUILists[MessagePopUp] is { ActiveSelf: true }, 300);
        Assert.Equal(LoadScene.RoomJoinFailedText, CommonPopUpsManager.instance!.content_str);
    }
}
