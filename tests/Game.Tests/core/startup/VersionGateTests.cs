/*
 * Checks the gate that compares the running build with the versions in the settings reply. The
 * first test calls the comparison directly for both platforms; the second lets a recording server
 * refuse the build and follows the whole chain to the forced-update panel.
 */
using Casino.Core.Scenes;
using Casino.Core.Startup;
using Casino.Net.Rest;
using Casino.Net.Rest.Records;
using Casino.Tests.Net.Rest;
using Platform.Settings;

namespace Casino.Tests.Core.Startup;

/// <summary>The settings reply's version gate: the chain goes on to the country list, or the forced-update panel stops it.</summary>
[Collection(GameCollection.Name)]
public sealed class VersionGateTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("gate-data-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// The build is 2.1. It passes as the live version (rows one and four) or as the one in review
    /// (rows two and five). Rows three and six list 2.1 only for the other platform, which does not
    /// count, and their 2.11 and 2.0 show that neither a higher nor a lower number is accepted.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, 2.1f, 0f, 0f, 0f, true)]
    [InlineData(PlatformKind.Android, 2.0f, 2.1f, 0f, 0f, true)]
    [InlineData(PlatformKind.Android, 2.11f, 2.0f, 2.1f, 2.1f, false)]
    [InlineData(PlatformKind.IPhone, 0f, 0f, 2.1f, 0f, true)]
    [InlineData(PlatformKind.IPhone, 0f, 0f, 2.0f, 2.1f, true)]
    [InlineData(PlatformKind.IPhone, 2.1f, 2.1f, 2.11f, 2.0f, false)]
    public void The_build_passes_when_its_platform_lists_it_live_or_in_review(PlatformKind platform, float android, float androidReview,
        float ios, float iosReview, bool passes)
    {
        var settings = new AdminSettingsData { androinVersion = android, androinVersionInReview = androidReview, iosVersion = ios, iosVersionInReview = iosReview };
        Assert.Equal(passes, APIResponse.VersionPasses(settings, platform));
    }

    [Fact]
    public async Task A_version_neither_live_nor_in_review_shows_the_update_panel_and_the_chain_stops_there()
    {
        using var rest = new RecordingBackend();
        // Only the first two steps of the chain have an answer. The iOS version would match the
        // build, so the stop also shows that the Android values were used.
        rest.Answer(r => r.RawPath switch
        {
            "/v1/setting/all-inapp-id" => (200, """{"api_Name":"inapp ids","responseMessage":"200","message":"success","data":["vlm.chips.tier1"],"responseDetails":"inapp ids"}"""),
            "/v1/setting/get-data" => (200, """{"api_Name":"setting data","responseMessage":"200","message":"success","data":{"androinVersion":2.2,"androinVersionInReview":2.11,"iosVersion":2.1,"rtpLowIndex":7}}"""),
            _ => (404, ""),
        });
        await using var game = await GameHost.StartedUpAsync(_data, rest);

        game.Host.StepUntil("the update panel", () => LoadScene.instance!.VLM_Update_Panel.ActiveSelf, 600);
        // Longer than the five seconds of the bar, so a chain that had gone on would have logged
        // its decision by now.
        game.Host.StepSeconds(6);

        Assert.Equal(["/v1/setting/all-inapp-id", "/v1/setting/get-data"], rest.Requests.Select(r => r.RawPath));
        Assert.Equal(0f, LoadingProgressSc.instance!.CurrentValue);
        Assert.False(game.Host.Logs.Contains("Loading Complete"));
        // The rest of the settings reply is applied even though the gate refuses the build: the
        // first limit is the rtpLowIndex of 7.
        Assert.Equal(7, Casino.Core.State.AppSpecficData.instance!.normalRTP_TurnUpperLimitsList[0]);

        game.Host.Click("LoadScene/SharedPanels/VLM_Update_Panel/MainPopUp/UpdateButton");
        Assert.Equal([new GameSettings().AndroidStoreUrl], game.Host.UrlOpener.Opened);
        // Opening the store page does not close the panel, so the player stays held at the update.
        Assert.True(LoadScene.instance!.VLM_Update_Panel.ActiveSelf);
    }
}
