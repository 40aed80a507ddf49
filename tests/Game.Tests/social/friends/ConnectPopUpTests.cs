using Casino.Core.Popups;
using Casino.Social.Friends;
using Casino.Tests.Lobby;
using Platform.Logging;
using StandIn.Friends;
using StandIn.Players;
using Task = System.Threading.Tasks.Task;

namespace Casino.Tests.Social.Friends;

/// <summary>Connect by Player-ID from the friends popup: what goes out as typed, and the stand-in's answers in the message popup.</summary>
[Collection(GameCollection.Name)]
public sealed class ConnectPopUpTests
{
    private const string Friends = "CommonPopUpsManager/FriendsPanelManagementScript/MainPopUp/";
    private const string Connect = "CommonPopUpsManager/ConnectPanelManagement/MainPopUp/";
    private const string Message = "CommonPopUpsManager/GenericContentPanelScript/MainPopUp/";

    private static readonly Player Bob = new() { Id = "64f0c0ffee0000000000f00b", PlayerId = "VLM-0002", SessionId = "sess-bob-11aa", Name = "Bob" };

    /// <summary>
    /// The connect popup is reached through a button in the friends popup, so each popup must be
    /// showing before the next click.
    /// </summary>
    private static void OpenConnect(LobbyRoad road)
    {
        road.Host.Click("LobbyScreen/Footer/FriendsButton");
        road.StepUntil("the friends popup", () => LobbyRoad.PopUpShows(FriendsPanelManagementScript.PopUpIndex));
        road.StepReal(0.5);
        road.Host.Click(Friends + "ConnectBtn");
        road.StepUntil("the connect popup", () => LobbyRoad.PopUpShows(ConnectPanelManagement.PopUpIndex));
        road.StepReal(0.5);
    }

    /// <summary>
    /// Returns the text of the answer and leaves the connect popup ready for another entry.
    /// </summary>
    private static string Submit(LobbyRoad road, string typed)
    {
        road.Host.Type(Connect + "PlayerID_Input", typed);
        road.Host.Click(Connect + "SubmitBtn");
        road.StepUntil("the answer", () => LobbyRoad.PopUpShows(GenericContentPanelScript.PopUpIndex));
        road.StepReal(0.5);
        var shown = road.Host.ReadText(Message + "Content_Text");
        road.Host.Click(Message + "OkayBtn");
        // The message has to be gone before returning; otherwise the next call's wait would be met
        // at once by the old message.
        road.StepUntil("the message closed", () => !LobbyRoad.PopUpShows(GenericContentPanelScript.PopUpIndex));
        return shown;
    }

    [Fact]
    public async Task Each_answer_shows_its_text_over_the_connect_popup_which_stays_open_and_empties_its_field()
    {
        // Bob is stored before the start so that his exact id finds someone; the padded one must
        // still find nobody.
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r => r.Players.Add(Bob));
        OpenConnect(road);
        Assert.False(road.Host.IsInteractable(Connect + "SubmitBtn"));

        Assert.Equal("Please Enter Valid Player Id!", Submit(road, " VLM-0002 "));   // sent as typed: the spaces make it nobody's
        Assert.Equal("", road.Host.ReadText(Connect + "PlayerID_Input"));
        Assert.Equal("Invitation Successfully Sent", Submit(road, "VLM-0002"));
        Assert.Equal("Invitation Already Sent", Submit(road, "VLM-0002"));

        Assert.True(LobbyRoad.PopUpShows(ConnectPanelManagement.PopUpIndex));
        // Three submissions leave one stored request: the first matched no player and the third
        // repeated the second.
        Assert.Single(FriendStore.OpenIn(road.StandInFolder, new Log()).Received(Bob.Id));
    }

    [Fact]
    public async Task Submit_with_nothing_typed_asks_for_the_Player_ID_and_sends_nothing()
    {
        await using var road = await LobbyRoad.EnterAsync();
        OpenConnect(road);

        // Called directly because the button cannot be clicked while the field is empty, as the
        // test above asserts.
        ConnectPanelManagement.instance!.FunctionToSubmit();
        road.Host.Step();

        Assert.Equal(ConnectPanelManagement.EmptyIdText, road.Host.ReadText(Message + "Content_Text"));
        Assert.DoesNotContain(road.Host.Logs.Lines, l => l.Text.Contains("customFriendInvite"));
    }

    [Fact]
    public async Task An_answer_with_no_request_screen_open_shows_nothing_in_the_lobby()
    {
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r => r.Players.Add(Bob));
        OpenConnect(road);
        road.Host.Type(Connect + "PlayerID_Input", "VLM-0002");
        road.Host.Click(Connect + "SubmitBtn");
        // Bob exists, so this request would normally bring up the success message. Closing
        // everything right after the click takes away the screen it would appear over.
        CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(false, false, -1);   // everything closed before the answer

        // Waiting for the answer in the log gives the final check its meaning: the message stays
        // away although the answer has come in.
        road.StepUntil("the answer", () => road.Host.Logs.Lines.Any(l => l.Text.Contains("request_sent")));
        road.StepReal(0.5);

        Assert.False(LobbyRoad.PopUpShows(GenericContentPanelScript.PopUpIndex));
    }
}
