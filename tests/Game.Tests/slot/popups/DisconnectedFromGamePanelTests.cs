/*
 * Opens the disconnect popup over a connected game and clicks OK, with a capturing socket server
 * on the other end. The click has to reset the stored room, send a new registration and start the
 * fade to the lobby, in a session that still looks registered and seated.
 */
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Slot.Popups;
using Casino.Tests.Net.Realtime;

namespace Casino.Tests.Slot.Popups;

[Collection(GameCollection.Name)]
public sealed class DisconnectedFromGamePanelTests
{
    private const string Panel = GameHost.GameList + "/DisconnectedFromGamePanel";

    [Fact]
    public async Task OK_forgets_the_room_registers_again_though_registered_and_fades_to_the_lobby()
    {
        await using var server = await CapturingSocketServer.StartAsync();
        using var room = GameHost.Connected(server.Address).AddSlotPopUps();
        var login = AppSpecficData.instance!.userLoginData.data;
        (login._id, login.session_id) = ("u-7", "s-secret");
        // Both flags are set on purpose: the registration has to be sent even though the store
        // says it was already done.
        var store = SocketSpecificData.instance!;
        (store.IsPlayerAddedToServer, store.IsPlayerInASlot) = (true, true);
        store.mUserJoinedRoomData.result.room_id = "room-3";
        room.OpenGame(DisconnectedFromGamePanel.PopUpIndex, true);
        // Events received so far are skipped in the wait below, so an earlier "adduser" cannot
        // pass for the one the click sends.
        var sentBefore = server.Events.Count;

        room.Host.Click(Panel + "/MainPopUp/OkayBtn");

        var sent = server.WaitFor("adduser", skip: sentBefore);
        Assert.Equal("{\"user_id\":\"u-7\",\"session_id\":\"s-secret\"}", sent.PayloadJson);
        Assert.False(store.IsPlayerInASlot);
        Assert.Equal("", store.mUserJoinedRoomData.result.room_id);
        Assert.True(room.Host.IsShown(Panel), "the popup stays until its scene ends");
        Assert.True(LoadScene.instance!.TransitionImage.GameObject.ActiveSelf);
        Assert.Equal("", LoadScene.instance.theme_Name);
        // The fade gets at most 140 frames, about 2.3 s, to reach the lobby.
        room.Host.StepUntil("the lobby", () => room.Host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby, 140);
    }
}
