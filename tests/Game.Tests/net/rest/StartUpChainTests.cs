using Operation = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Tests.Net.Rest;

/// <summary>The game against the stand-in over loopback: the start-up chain's three requests and their replies.</summary>
[Collection(GameCollection.Name)]
public sealed class StartUpChainTests
{
    [Fact]
    public async Task The_store_ids_settings_and_country_list_come_from_the_stand_in_and_pass_the_router()
    {
        await using var game = await RestGame.StartAsync(restOnStandIn: true);

        Ask(game, () => RestGame.Api.FunctionToGetAllPackageIDApi());
        Ask(game, () => RestGame.Api.FunctionToGetAllFreeChipSettingsDataApi());
        Ask(game, () => RestGame.Api.FunctionTocallCountryListApi());

        var received = game.Host.Logs.Lines.Select(l => l.Text).Where(t => t.StartsWith("_jsonObject: ")).ToList();
        Assert.Equal(3, received.Count);
        Assert.Contains("\"api_Name\":\"inapp ids\"", received[0]);
        Assert.Contains("\"vlm.chips.tier1\"", received[0]);
        Assert.Contains("\"data\":{\"fb_free_chip\":100000,\"daily_login_reward\":25000", received[1]);
        Assert.Contains("\"androinVersion\":2.1", received[1]);
        Assert.Contains("{\"name\":\"Afghanistan\",\"_id\":\"", received[2]);
        Assert.False(RestGame.ErrorPopUpShows);
        Assert.False(RestGame.SpinnerShows);
        Assert.DoesNotContain(game.Host.Logs.Lines, l => l.Text.Contains("sent again") || l.Text.Contains(RestGame.ApiKey));
        Assert.DoesNotContain(game.StandInLogs.Lines, l => l.Text.Contains("not served") || l.Text.Contains("refused"));
    }

    /// <summary>Sends one request and routes its reply; a reply that passed its test has reached the dispatcher, which clears the pending operation.</summary>
    private static void Ask(RestGame game, Action send)
    {
        send();
        Assert.NotEqual(Operation.None, RestGame.Api.mCurrentAPIResponseEnum);
        game.Host.StepUntil("the reply to reach the dispatcher", () => RestGame.Api.mCurrentAPIResponseEnum == Operation.None, 120);
        game.Host.StepSeconds(0.5);
    }
}
