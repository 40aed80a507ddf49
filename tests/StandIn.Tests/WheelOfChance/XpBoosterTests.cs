using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Realtime.Game;
using StandIn.Rest;
using StandIn.Tests.Realtime.Game;
using StandIn.Tests.Rewards;
using StandIn.WheelOfChance;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.WheelOfChance;

/// <summary>
/// The XP booster won on the wheel (100 XP for 2 hours in the default settings) or bought is applied by the
/// ledger: each bet of chips earns its points on top while it runs, "current_xp" shows its hours
/// left, and once it has run out bets earn their plain XP again.
/// </summary>
public sealed class XpBoosterTests
{
    private static readonly DateTime Start = new(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc);

    [Fact]
    public async Task A_booster_won_on_the_wheel_adds_its_points_to_each_bet_until_its_hours_have_run()
    {
        var clock = new SetClock(Start);
        await using var scope = await StandInScope.StartAsync(clock: clock);
        Seed(scope, Ada);
        var booster = await WinBoosterAsync(scope);
        Assert.Equal((100L, 2L), ((long)booster["xp"]!, (long)booster["xp_hours"]!));

        await using var ada = await GameClient.RegisterAsync(scope.Server, Ada);
        await ada.SendAsync("gameRequest", Join(Ada));
        var joined = (await ada.ExpectAsync("user_joined"))["result"]!;
        Assert.Equal((2, "active"), ((int)joined["current_xp"]!["xp_duration"]!, (string?)joined["current_xp"]!["xp_status"]));

        // 50,000 chips earn 500 XP, the booster 100 more.
        clock.Now = Start.AddMinutes(61);
        var boosted = await BetAsync(ada, "50000");
        Assert.Equal((600, 1, "active"), ((int)boosted["xp"]!, (int)boosted["xp_duration"]!, (string?)boosted["xp_status"]));

        // A bet of no chips earns nothing, booster or not.
        Assert.Equal(600, (int)(await BetAsync(ada, "0"))["xp"]!);

        clock.Now = Start.AddHours(2);
        var plain = await BetAsync(ada, "50000");
        // 1,100 XP in all: level 2 begins at 1,000.
        Assert.Equal((100, 0, ""), ((int)plain["xp"]!, (int)plain["xp_duration"]!, (string?)plain["xp_status"]));
        Assert.Equal(1100, PlayerStore.Open(scope.DataFolder).Find(Ada.Id)!.Xp);
    }

    [Fact]
    public async Task The_booster_is_kept_over_a_restart()
    {
        var clock = new SetClock(Start);
        await using var scope = await StandInScope.StartAsync(clock: clock);
        Seed(scope, Ada);
        await WinBoosterAsync(scope);
        await scope.StopAsync();
        await scope.StartAgainAsync();

        var stored = PlayerStore.Open(scope.DataFolder).Find(Ada.Id)!;
        Assert.Equal((100L, Start.AddHours(2)), (stored.BoostXp, stored.BoostUntil));
    }

    [Theory]
    [InlineData(0, 0, 100, 2, 100, 2.0)] // none running: the new one from now
    [InlineData(250, 3, 100, 2, 250, 5.0)] // running: the larger points for the hours left and the new ones
    [InlineData(50, 1, 100, 2, 100, 3.0)]
    [InlineData(250, -1, 100, 2, 100, 2.0)] // run out: as none
    [InlineData(250, 3, 0, 2, 250, 3.0)] // a grant of no points or no hours changes nothing
    [InlineData(250, 3, 100, 0, 250, 3.0)]
    public void A_booster_granted_while_one_runs_loses_the_player_nothing(long xp, int hoursLeft, long newXp, int newHours, long boostXp, double runsHours)
    {
        var player = Ada with { BoostXp = xp, BoostUntil = Start.AddHours(hoursLeft) };

        var granted = XpBoost.Granted(player, newXp, newHours, Start);

        Assert.Equal((boostXp, Start.AddHours(runsHours)), (granted.BoostXp, granted.BoostUntil));
    }

    private static async Task<JObject> BetAsync(GameClient client, string chips)
    {
        await client.SendAsync("gameSync", Bet(Ada, chips));
        return (JObject)(await client.ExpectAsync("game_synced"))["result"]!["current_xp"]!;
    }

    /// <summary>Makes the pending draw land on the first XP booster slice and saves it; returns the reply's user details.</summary>
    private static async Task<JObject> WinBoosterAsync(StandInScope scope)
    {
        var categories = (JArray)(await SendAsync(scope, "wheel-category/list", ""))["data"]!["category"]!;
        var slice = Array.IndexOf(WheelCategory.SliceKinds, WheelCategory.XpBooster);
        WheelStore.Open(scope.DataFolder).SetDraw(Ada.Id, new WheelDraw(slice, ""));
        var saved = await SendAsync(scope, "wheel/save-wheel-data", $"category_id={categories[slice]["_id"]}&slot_id=");
        return (JObject)saved["data"]!["userDetails"]!;
    }

    private static async Task<JObject> SendAsync(StandInScope scope, string operation, string form)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(scope.Server.BaseAddress, "v1/" + operation));
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        request.Headers.Add(PlayerSessionCheck.Header, Ada.SessionId);
        request.Content = new StringContent($"user_id={Ada.Id}&" + form, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var reply = await http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return JObject.Parse(await reply.Content.ReadAsStringAsync());
    }
}
