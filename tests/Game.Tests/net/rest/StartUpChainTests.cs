namespace Casino.Tests.Net.Rest;

/// <summary>The game against the stand-in over loopback: the start-up chain's three requests and their replies, each reply asking for the next.</summary>
[Collection(GameCollection.Name)]
public sealed class StartUpChainTests
{
    [Fact]
    public async Task The_store_ids_settings_and_country_list_come_from_the_stand_in_and_pass_the_router()
    {
        await using var game = await GameHost.OnBackendAsync(restOnStandIn: true);

        // Each reply asks for the next: store ids, settings, country list.
        GameHost.Api.FunctionToGetAllPackageIDApi();
        game.Host.StepUntil("the country list to be kept", () => game.Host.DataFolder.Exists("/country.json"), 240);
        game.Host.StepSeconds(0.5);

        var received = game.Host.Logs.Lines.Select(l => l.Text).Where(t => t.StartsWith("_jsonObject: ")).ToList();
        Assert.Equal(3, received.Count);
        Assert.Contains("\"api_Name\":\"inapp ids\"", received[0]);
        Assert.Contains("\"vlm.chips.tier1\"", received[0]);
        Assert.Contains("\"data\":{\"fb_free_chip\":100000,\"daily_login_reward\":25000", received[1]);
        Assert.Contains("\"androinVersion\":2.1", received[1]);
        Assert.Contains("{\"name\":\"Afghanistan\",\"_id\":\"", received[2]);
        Assert.False(GameHost.ErrorPopUpShows);
        Assert.False(GameHost.SpinnerShows);
        Assert.DoesNotContain(game.Host.Logs.Lines, l => l.Text.Contains("sent again") || l.Text.Contains(GameHost.ApiKey));
        Assert.DoesNotContain(game.StandInLogs.Lines, l => l.Text.Contains("not served") || l.Text.Contains("refused"));
    }
}
