/*
 * Sends through every sender of SenderTable with the link down and checks that the backend
 * receives nothing. The table's flags tell which way each sender refuses: either it closes the
 * open popups, or it leaves them and shows the connection error.
 */
using Casino.Core.Popups;
using Casino.Net.Rest;
using Operation = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Tests.Net.Rest;

/// <summary>The request gate: while the socket link is down no sender sends, and each refuses in its own way.</summary>
[Collection(GameCollection.Name)]
public sealed class OfflineRefusalTests
{
    private const int ComingSoonPopUp = 2;

    [Theory]
    [MemberData(nameof(SenderTable.Names), MemberType = typeof(SenderTable))]
    public async Task Offline_a_sender_sends_nothing_and_refuses_without_changing_the_pending_operation(string name)
    {
        var sender = SenderTable.Senders[name];
        await using var game = await GameHost.OnBackendAsync(online: false);
        SenderTable.Prepare();
        var scenes = GameHost.Scenes;
        // Serves as a marker: a sender that is refused before recording itself must leave this
        // operation standing.
        GameHost.Api.mCurrentAPIResponseEnum = Operation.LeaderBoard;
        CommonPopUpsManager.instance!.OpenCommonPopUp(ComingSoonPopUp, false);
        scenes.StartCoroutine(scenes.StartSimpleLoading());

        sender.Send(GameHost.Api);
        game.Host.StepSeconds(1);

        Assert.Empty(game.Backend!.Requests);
        // Senders with RecordsFirst write their operation before the gate refuses them, so for
        // those the marker is replaced.
        Assert.Equal(sender.RecordsFirst ? sender.Operation : Operation.LeaderBoard, GameHost.Api.mCurrentAPIResponseEnum);
        Assert.True(game.Host.Logs.Contains("No Internet Connectivity"));
        Assert.False(GameHost.SpinnerShows);
        Assert.Equal(!sender.ClosesWhenOffline, GameHost.ErrorPopUpShows);
        Assert.Equal(!sender.ClosesWhenOffline, CommonPopUpsManager.instance.PopUpUILists[ComingSoonPopUp]!.ActiveSelf);
        // A sender that closes popups shows no error, so there is no text or remembered operation
        // left to check.
        if (sender.ClosesWhenOffline) return;
        Assert.Equal(GenericPopUpPanelScript.CouldNotConnect, GameHost.ErrorText);
        Assert.Equal(Operation.LeaderBoard, GenericPopUpPanelScript.instance!.ApiEnumStatus);
    }
}
