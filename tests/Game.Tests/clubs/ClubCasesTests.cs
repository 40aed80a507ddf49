/*
 * Hands club replies straight to APIResponse.ResponseReceived and steps the game host until their
 * effects have run. No request goes out first, so whatever state a reply normally finds, such as a
 * running spinner, has to be set up by the test. The outcome is then read from the shared
 * singletons: the player's club id, the popup text and the host's log.
 */
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Tests.Net.Rest;
using Operation = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Tests.Clubs;

/// <summary>Club replies the dispatcher must survive: an answer it does not know, and an answer for a row that is gone.</summary>
[Collection(GameCollection.Name)]
public sealed class ClubCasesTests
{
    [Theory]
    [InlineData("{'api_Name':'club create','responseMessage':'200','message':'pending review','data':{'_id':'c-1','club_name':'X'}}", "")]
    [InlineData("{'api_Name':'club create','responseMessage':'200','message':'Club name already exists','data':{}}", "Club name already exists!")]
    public async Task A_create_reply_always_ends_with_the_spinner_stopped_and_only_known_answers_change_anything(string reply, string message)
    {
        await using var game = await GameHost.OnBackendAsync();
        // Cleared so that the empty text expected for the unknown answer proves that nothing was
        // written.
        CommonPopUpsManager.instance!.content_str = "";
        // Started by hand because no request did it; otherwise the stopped spinner asserted below
        // would prove nothing.
        GameHost.Scenes.StartCoroutine(GameHost.Scenes.StartSimpleLoading());
        game.Host.StepSeconds(0.5);

        APIResponse.instance!.ResponseReceived(Operation.CreateClub, reply.Replace('\'', '"'));
        game.Host.StepSeconds(1);

        Assert.False(GameHost.SpinnerShows);
        Assert.Equal(("", message), (AppSpecficData.instance!.playerProfileData.data.basic.club_id, CommonPopUpsManager.instance.content_str));
        Assert.Empty(game.Backend!.Requests);
    }

    [Fact]
    public async Task A_reject_answer_without_an_inbox_row_only_says_so()
    {
        await using var game = await GameHost.OnBackendAsync();

        APIResponse.instance!.ResponseReceived(Operation.RejectClubJoinRequest, "reject");
        game.Host.StepSeconds(0.5);

        Assert.Equal("Club Join Request Rejected!", CommonPopUpsManager.instance!.content_str);
        Assert.False(game.Host.Logs.Contains("Exception"));
    }
}
