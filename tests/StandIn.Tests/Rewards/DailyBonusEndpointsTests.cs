/*
 * Plays the daily bonus through getSpinDetails and saveSpinDetails with a clock the test controls.
 * StartAsync starts a server on a SetClock and adds one player; tests move clock.Now between
 * requests and check the reply, the stored balance and the DailyBonusStore record. The amount a
 * form claims in last_won is accepted only if the login days, likes and friends on record plus one
 * wheel prize add up to it. The last test compares those prizes with the game's own content file.
 */
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Rest;
using StandIn.Rewards;

namespace StandIn.Tests.Rewards;

/// <summary>
/// The operator's daily bonus: the state it reports and the saves it credits from its own record
/// (settings: 25,000 per login day, 500 per like, 2,000 per friend; wheel prizes 2,500 to 250,000).
/// </summary>
public sealed class DailyBonusEndpointsTests
{
    private const string Id = "64f0c0ffee0000000000d001";
    private const long StartChips = 1_000_000;
    /// <summary>
    /// A fixed UTC time makes the dates in the replies predictable and lets tests step by exact
    /// hours.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Hands back the clock so that a test can move the server's time. The caller owns the scope
    /// and must dispose of it.
    /// </summary>
    private static async Task<(StandInScope Scope, SetClock Clock)> StartAsync()
    {
        var clock = new SetClock(Noon);
        var scope = await StandInScope.StartAsync(clock: clock);
        PlayerStore.Open(scope.DataFolder).Add(new Player { Id = Id, PlayerId = "VLM-1", SessionId = "s", Name = "Bo", AvailableChips = StartChips });
        return (scope, clock);
    }

    /// <summary>
    /// Opens the store anew on each call, so it reads what the server has saved by then.
    /// </summary>
    private static long Chips(StandInScope scope) => PlayerStore.Open(scope.DataFolder).Find(Id)!.AvailableChips;

    [Fact]
    public async Task A_first_collection_is_due_and_credits_the_computed_bonus_whatever_chips_the_form_claims()
    {
        var (scope, _) = await StartAsync();
        // Deconstructing a tuple cannot declare a using variable, so this second name exists only
        // to dispose of the scope.
        await using var _s = scope;
        DailyBonusStore.Open(scope.DataFolder).Write(Id, new DailyBonusRecord(null, 0, 0, TotalLikes: 3, FriendCount: 2));

        var state = (JObject)(await SendAsync(scope, "getSpinDetails", $"id={Id}")).Reply["data"]!;
        // A player who has never collected has no date on record, and the reply shows the Unix
        // epoch in its place.
        Assert.Equal(("1970-01-01", "00:00:00", "2026-03-10", "12:00:00"),
            ((string)state["last_spin_played_date"]!, (string)state["last_spin_played_time"]!, (string)state["current_date"]!, (string)state["current_time"]!));
        Assert.Equal((StartChips, 0, 3, 2), ((long)state["chips"]!, (int)state["spin_day_count"]!, (int)state["total_likes"]!, (int)state["friend_count"]!));

        // 25,000 x 1 day + 500 x 3 likes + 2,000 x 2 friends + a wheel prize of 50,000.
        var (status, reply) = await SendAsync(scope, "saveSpinDetails", $"id={Id}&chips=999999999&last_won=80500&day_count=1");

        Assert.Equal((HttpStatusCode.OK, "saveSpinDetails", "200"), (status, (string)reply["api_Name"]!, (string)reply["responseMessage"]!));
        // 25,000 + 1,500 + 4,000 + 50,000 = 80,500 is added to the stored balance; the 999,999,999
        // chips in the form have no effect.
        Assert.Equal(StartChips + 80_500, Chips(scope));
        Assert.Equal(StartChips + 80_500, (long)reply["data"]!["chips"]!);
        Assert.Equal(("2026-03-10", "12:00:00"), ((string)reply["data"]!["last_spin_played_date"]!, (string)reply["data"]!["last_spin_played_time"]!));
    }

    /// <summary>
    /// This player has no likes or friends, so a first day is worth 25,000 plus a prize. The last
    /// two rows claim 30,000, an amount that is accepted for the real player, so only the missing
    /// or unknown id can cause the refusal.
    /// </summary>
    [Theory]
    [InlineData("id=" + Id + "&chips=0&last_won=25001&day_count=1", HttpStatusCode.BadRequest, "400")] // no sector pays 1
    [InlineData("id=" + Id + "&chips=0&last_won=25000&day_count=1", HttpStatusCode.BadRequest, "400")] // index 0 is never paid
    [InlineData("id=" + Id + "&chips=0&last_won=99999999&day_count=1", HttpStatusCode.BadRequest, "400")]
    [InlineData("id=" + Id + "&chips=0&last_won=lots&day_count=1", HttpStatusCode.BadRequest, "400")]
    [InlineData("chips=0&last_won=30000&day_count=1", HttpStatusCode.Unauthorized, "401")]
    [InlineData("id=nobody&chips=0&last_won=30000&day_count=1", HttpStatusCode.Unauthorized, "401")]
    public async Task A_save_no_wheel_sector_explains_or_without_a_player_credits_nothing(string form, HttpStatusCode status, string message)
    {
        var (scope, _) = await StartAsync();
        await using var _s = scope;

        var reply = await SendAsync(scope, "saveSpinDetails", form);

        Assert.Equal((status, message), (reply.Status, (string)reply.Reply["responseMessage"]!));
        Assert.Equal(StartChips, Chips(scope));
        // A refused save must not use up the collection: with no date recorded, the player can
        // still collect.
        Assert.Null(DailyBonusStore.Open(scope.DataFolder).Read(Id).LastCollected);
    }

    [Fact]
    public async Task A_repeated_save_is_credited_once_and_the_next_one_waits_24_hours()
    {
        var (scope, clock) = await StartAsync();
        await using var _s = scope;
        const string save = "id=" + Id + "&chips=5&last_won=30000&day_count=1";

        Assert.Equal(HttpStatusCode.OK, (await SendAsync(scope, "saveSpinDetails", save)).Status);
        var repeat = await SendAsync(scope, "saveSpinDetails", save);
        // 23.9 hours after noon is 11:54 on the next day. The date has changed but 24 hours have
        // not passed, so the bonus is not due yet.
        clock.Now = Noon.AddHours(23.9);
        var early = await SendAsync(scope, "saveSpinDetails", "id=" + Id + "&chips=5&last_won=60000&day_count=2");

        Assert.Equal((HttpStatusCode.OK, "200"), (repeat.Status, (string)repeat.Reply["responseMessage"]!));
        Assert.Equal(StartChips + 30_000, (long)repeat.Reply["data"]!["chips"]!);
        // The early save is answered with OK as well, so only the unchanged balance and the log
        // show that it paid nothing.
        Assert.Equal(HttpStatusCode.OK, early.Status);
        Assert.Equal(StartChips + 30_000, Chips(scope));
        // One line comes from the repeated save and one from the early one.
        Assert.Equal(2, scope.Logs.Lines.Count(l => l.Text.Contains("nothing credited again")));
    }

    [Fact]
    public async Task The_login_streak_grows_on_the_next_day_and_starts_over_after_a_missed_one()
    {
        var (scope, clock) = await StartAsync();
        await using var _s = scope;
        await SendAsync(scope, "saveSpinDetails", "id=" + Id + "&last_won=30000");

        // Exactly 24 hours after the first save the next one is already due.
        clock.Now = Noon.AddDays(1);
        var nextDay = (JObject)(await SendAsync(scope, "getSpinDetails", "id=" + Id)).Reply["data"]!;
        // The count covers the days collected so far, without the one now due, so it is 1 before
        // the second save.
        Assert.Equal(1, (int)nextDay["spin_day_count"]!);
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(scope, "saveSpinDetails", "id=" + Id + "&last_won=52500")).Status); // 2 days + 2,500
        // This is three days after the last save, which was made on day one after Noon, so the
        // streak is broken.
        clock.Now = Noon.AddDays(4);
        var afterGap = (JObject)(await SendAsync(scope, "getSpinDetails", "id=" + Id)).Reply["data"]!;

        Assert.Equal(0, (int)afterGap["spin_day_count"]!);
        // Asking for the state only works out the broken streak: it reports 0, while the record
        // keeps 2 until a save replaces it.
        Assert.Equal(2, DailyBonusStore.Open(scope.DataFolder).Read(Id).DayCount);
        Assert.Equal(StartChips + 30_000 + 52_500, Chips(scope));
        // A gap pays one login day again.
        Assert.Equal(HttpStatusCode.BadRequest, (await SendAsync(scope, "saveSpinDetails", "id=" + Id + "&last_won=77500")).Status);
        // The refused 77,500 is three days at 25,000 plus 2,500, which an unbroken streak would
        // have paid. Starting over pays one day: 25,000 + 2,500 = 27,500.
        Assert.Equal(HttpStatusCode.OK, (await SendAsync(scope, "saveSpinDetails", "id=" + Id + "&last_won=27500")).Status);
    }

    [Fact]
    public async Task The_wheel_prizes_the_operator_pays_are_the_ones_the_game_shows()
    {
        await using var scope = await StandInScope.StartAsync();
        var settings = DailyBonusEndpoints.Settings(StandIn.Rest.SettingsStore.Open(scope.DataFolder));
        var content = JObject.Parse(await File.ReadAllTextAsync(Path.Combine(ContentFolder(), "Game", "daily_bonus.json")));

        // The first wheel value is skipped because the operator never pays index 0. The rest must
        // match in order as well as in value.
        Assert.Equal(content["WheelValues"]!.Skip(1).Select(v => (long)v), settings.WheelPrizes);
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent holds content/Game, so it does
    /// not depend on how deep the build output lies. Reaching the root throws.
    /// </summary>
    private static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "Game"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("no content folder above the tests");
    }

    private static async Task<(HttpStatusCode Status, JObject Reply)> SendAsync(StandInScope scope, string operation, string form)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(scope.Server.BaseAddress, "v1/requestSite/" + operation));
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        // This is the session id StartAsync gives the player; it is sent with every form,
        // including those that name no player or an unknown one.
        request.Headers.Add(PlayerSessionCheck.Header, "s");
        request.Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var reply = await http.SendAsync(request);
        return (reply.StatusCode, JObject.Parse(await reply.Content.ReadAsStringAsync()));
    }
}
