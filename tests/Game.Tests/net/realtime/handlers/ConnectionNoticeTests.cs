/*
 * Calls the socket events handler directly, as if a maintenance or unreachable notice had come,
 * and checks where the game goes. Each test gets a connected, signed-in stage in the scene it
 * names, the slot room by default. Results are read from the scene objects and from the events the
 * capturing server received.
 */
using Casino.Core.Scenes;
using Casino.Net.Realtime;
using Casino.Net.Rest;
using static Casino.Tests.Net.Realtime.Handlers.HandlerStage;

namespace Casino.Tests.Net.Realtime.Handlers;

/// <summary>The maintenance start, which leaves every scene for the start scene, and the unreachable notice.</summary>
[Collection(GameCollection.Name)]
public sealed class ConnectionNoticeTests
{
    [Fact]
    public async Task Maintenance_in_the_slot_room_leaves_the_room_by_home_and_fades_to_the_start_scene()
    {
        await using var stage = await StartAsync();
        // Counted before the call, so that SentSince returns only what the maintenance start
        // caused.
        var before = stage.Server.Events.Count;

        SocketEventsHandler.instance!.CheckMaintenanceCallBack(true);

        Assert.True(stage.Hud.isHomeButtonClicked);
        var leave = Assert.Single(stage.SentSince(before), e => e.Name == "gameLeave");
        Assert.Equal(RoomId, leave.Payload["room_id"]?.ToString());
        stage.StepUntilScene(GameSceneRegistry.Start);
    }

    [Theory]
    [InlineData(GameSceneRegistry.Lobby, true)]
    [InlineData(GameSceneRegistry.Tutorial, true)]
    [InlineData(GameSceneRegistry.Start, false)]
    public async Task Maintenance_elsewhere_fades_to_the_start_scene_unless_the_player_is_there(int scene, bool fades)
    {
        await using var stage = await StartAsync(scene);

        SocketEventsHandler.instance!.CheckMaintenanceCallBack(true);

        // One frame is enough for the fade image to show; in the start scene it must stay hidden,
        // as there is nowhere to go.
        stage.Game.Host.Step();
        Assert.Equal(fades, Scenes.TransitionImage.GameObject.ActiveSelf);
        if (fades) stage.StepUntilScene(GameSceneRegistry.Start);
    }

    [Fact]
    public async Task The_unreachable_notice_shows_the_generic_popup_that_retries_the_pending_operation()
    {
        await using var stage = await StartAsync(GameSceneRegistry.Lobby);
        // Set before the notice, because the popup must take over this pending operation as the
        // one to retry.
        ApiCalling.instance!.mCurrentAPIResponseEnum = ApiCalling.CurrentAPIResponseEnum.LobbyGameDetails;

        SocketEventsHandler.instance!.InternetUnreachablePopUp();

        var popup = GenericPopUpPanelScript.instance!;
        Assert.True(Scenes.GeneralPopUpObject.ActiveSelf);
        Assert.Equal(("COULD NOT CONNECT TO SERVER!", ApiCalling.CurrentAPIResponseEnum.LobbyGameDetails), (popup.MessageText.Value, popup.ApiEnumStatus));
    }
}
