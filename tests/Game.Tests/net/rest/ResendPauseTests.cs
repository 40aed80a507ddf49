using Casino.Net.Rest;
using Operation = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Tests.Net.Rest;

/// <summary>The requests the router sends again by itself wait a pause that doubles from 1 s up to 30 s.</summary>
[Collection(GameCollection.Name)]
public sealed class ResendPauseTests
{
    private const string FailedStoreIds = """{"api_Name":"inapp ids","responseMessage":"200","responseDetails":"none"}""";
    private const string StoreIds = """{"api_Name":"inapp ids","responseMessage":"200","responseDetails":"inapp ids","data":["a"]}""";

    // Settings for another build: the store ids' success asks for them, and the chain stops at the update panel.
    private const string OtherBuildSettings = """{"api_Name":"setting data","responseMessage":"200","data":{"androinVersion":2.0}}""";

    [Fact]
    public async Task A_failing_store_id_reply_is_asked_again_after_1_2_4_8_16_30_30_s_and_a_success_starts_over()
    {
        await using var game = await GameHost.OnBackendAsync();
        game.Backend!.Answer(200, FailedStoreIds);

        GameHost.Api.FunctionToGetAllPackageIDApi();
        var sentAt = FramesOfRequests(game, 8);

        Assert.Equal([1, 2, 4, 8, 16, 30, 30], Gaps(sentAt));
        Assert.False(GameHost.ErrorPopUpShows);

        game.Backend.Answer(r => r.RawPath.EndsWith("/setting/all-inapp-id") ? (200, StoreIds) : (200, OtherBuildSettings));
        game.StepUntilRequests(10, 31 * 60);
        game.StepUntilAnswered();
        game.Backend.Answer(200, FailedStoreIds);
        GameHost.Api.FunctionToGetAllPackageIDApi();
        Assert.Equal([1], Gaps(FramesOfRequests(game, 12, from: 10)));
    }

    [Fact]
    public async Task In_the_start_scene_an_empty_country_list_reply_is_asked_again_after_a_pause_without_a_popup()
    {
        await using var game = await GameHost.OnBackendAsync();
        game.Backend!.Answer(200, "");

        GameHost.Api.FunctionTocallCountryListApi();
        var sentAt = FramesOfRequests(game, 3);

        Assert.Equal([1, 2], Gaps(sentAt));
        Assert.All(game.Backend.Requests, r => Assert.Equal("GET /v1/requestSite/countryList", $"{r.Method} {r.RawPath}"));
        Assert.False(GameHost.ErrorPopUpShows);
        Assert.Equal(Operation.CountryList, GameHost.Api.mCurrentAPIResponseEnum);
    }

    [Fact]
    public async Task In_the_lobby_the_same_reply_shows_the_error_text_and_is_not_asked_again()
    {
        await using var game = await GameHost.OnBackendAsync();
        ReplyFailureTests.EnterLobby(game);
        game.Backend!.Answer(200, "");

        GameHost.Api.FunctionTocallCountryListApi();
        game.StepUntilAnswered();
        game.Host.StepSeconds(3);

        Assert.Single(game.Backend.Requests);
        Assert.True(GameHost.ErrorPopUpShows);
        Assert.Equal(GenericPopUpPanelScript.ErrorReceived, GameHost.ErrorText);
    }

    /// <summary>The frame by which each request after the first <paramref name="from"/>, up to <paramref name="count"/> in all, had arrived.</summary>
    private static List<long> FramesOfRequests(GameHost game, int count, int from = 0)
    {
        var frames = new List<long>();
        for (var seen = from; seen < count; seen++)
        {
            game.StepUntilRequests(seen + 1, 31 * 60);
            frames.Add(game.Host.Frame);
        }
        return frames;
    }

    /// <summary>The whole seconds of frame time between consecutive requests.</summary>
    private static List<int> Gaps(List<long> frames) =>
        frames.Zip(frames.Skip(1), (a, b) => (int)Math.Round((b - a) / 60.0)).ToList();
}
