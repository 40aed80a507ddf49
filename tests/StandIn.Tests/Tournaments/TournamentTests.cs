/*
 * Plays tournaments against a server whose clock the test sets by hand, so phases begin and end
 * without waiting. A typical test starts a tournament through Book, registers a player, joins a
 * target's slot, sends bets and wins over the game connection, then reads the outcome over REST or
 * from the stores. The server, Book and the test share _clock and the data folder. The clock has
 * to be moved before the call that should see the new time.
 */
using System.Net;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Rest;
using StandIn.Tests.Realtime.Game;
using StandIn.Tests.Rewards;
using StandIn.Tournaments;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Tournaments;

/// <summary>The operator's tournaments on its own clock: the schedule, who may join, the hits it counts, the results and rewards.</summary>
public sealed class TournamentTests : IAsyncLifetime
{
    /// <summary>
    /// The starting time of each test, in UTC; expected dates and phase ends are worked out from
    /// it.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Handed to the server as its TimeProvider and to Book as well, so one assignment to Now moves
    /// both.
    /// </summary>
    private readonly SetClock _clock = new(Noon);
    /// <summary>
    /// RegisterAsync adds the clients here, so that DisposeAsync can close them even when a test
    /// fails midway.
    /// </summary>
    private readonly List<GameClient> _clients = new();
    private StandInScope _scope = null!;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case and awaits this first, so each
    /// case has its own server, clock and players.
    /// </summary>
    public async Task InitializeAsync()
    {
        _scope = await StandInScope.StartAsync(clock: _clock);
        Seed(_scope, Ada, Bob);
    }

    public async Task DisposeAsync()
    {
        // Clients close before the server they are connected to.
        foreach (var client in _clients) await client.DisposeAsync();
        await _scope.DisposeAsync();
    }

    /// <summary>
    /// Opened anew at each use, so an assertion reads what the server has stored by then and not an
    /// earlier copy.
    /// </summary>
    private TournamentBook Book => TournamentBook.Open(_scope.DataFolder, _clock, new Platform.Logging.Log());

    [Fact]
    public async Task The_schedule_lists_tournaments_ahead_in_one_date_form_and_says_which_one_the_player_plays()
    {
        _clock.Now = Noon.AddHours(-2); // phase 1 of the day's tournament
        var reply = await PostAsync("tournament/upcoming", Ada);

        var listed = (JArray)reply["data"]!;
        // The current id is empty because Ada has joined nothing yet; after the join below it must
        // be the silver one.
        Assert.Equal(("upcoming tournaments", "200", ""), ((string?)reply["api_Name"], (string?)reply["responseMessage"], (string?)reply["current_tournament_id"]));
        Assert.Equal(["Silver Tournament", "Gold Tournament", "Platinum Tournament"], listed.Select(t => (string?)t["name"]));
        // The dates are compared as text, to the millisecond and the "Z", since the form is part
        // of what is tested. The current date is 10:00, two hours before Noon.
        Assert.Equal(("2026-03-10T00:00:00.000Z", "2026-03-11T00:00:00.000Z", "2026-03-10T10:00:00.000Z"),
            ((string?)listed[0]["start"], (string?)listed[0]["end"], (string?)listed[0]["currentDate"]));
        Assert.Equal("2026-03-11T01:00:00.000Z", (string?)listed[1]["start"]);

        var silver = Book.Find((string)listed[0]["_id"]!)!;
        var client = await RegisterAsync(Ada);
        await JoinAsync(client, Ada, silver, 1, 0);
        Assert.Equal(silver.Id, (string?)(await PostAsync("tournament/upcoming", Ada))["current_tournament_id"]);
    }

    [Fact]
    public async Task A_tournament_from_its_start_through_both_phases_counts_booked_hits_declares_results_and_pays_once()
    {
        var silver = Book.StartNow("silver", 10);
        var ada = await RegisterAsync(Ada);

        Assert.Equal("not played any tournament", (string?)(await PostRewardAsync(Ada))["tournamentstatus"]);
        // Takes the targets one after another; each has its own slot, which must be joined before
        // its hits are sent.
        for (var i = 0; i < silver.Phase1Targets.Count; i++)
        {
            await JoinAsync(ada, Ada, silver, 1, i);
            var target = silver.Phase1Targets[i];
            // Only the hit that reaches the target answers "true". With a target of 3 the answers
            // are empty, empty, "true", and the extra hit after the loop is empty again.
            for (var hit = 1; hit <= target.Value; hit++)
                Assert.Equal(hit == target.Value ? "true" : "", (string?)(await WinAsync(ada, target.Kind))["current_target_completed"]);
            Assert.Equal("", (string?)(await WinAsync(ada, target.Kind))["current_target_completed"]); // past the target
        }
        var live = await PostAsync("tournament/live", Ada, ("tournament_id", silver.Id));
        Assert.Equal("live tournament data.", (string?)live["responseDetails"]);
        // Equality also shows that the extra hit on each target did not push its completed number
        // past the value.
        Assert.All((JArray)live["data"]!["phrase1Target"]!, t => Assert.Equal((int)t["value"]!, (int)t["completed"]!));
        // All targets are met, but the globe is not given while phase 1 still runs.
        Assert.Equal("false", (string?)live["globs"]!["silver_phase1_globe"]);
        var status = await PostAsync("tournament/current-tournament-status", Ada, ("tournament_id", silver.Id));
        Assert.Equal(("current tournament status.", 1, "pending", "complete"), ((string?)status["responseDetails"], (int)status["data"]!["current_phase"]!,
            (string?)status["data"]!["status"], (string?)status["data"]!["phase_status"]));
        // For the same reason the reward call has no result yet.
        Assert.Equal("result not declared", (string?)(await PostRewardAsync(Ada))["tournamentstatus"]);

        _clock.Now = silver.Phase1End.AddSeconds(30);
        // Read after the last win, so the difference checked below comes from the reward alone.
        var chipsBefore = PlayerStore.Open(_scope.DataFolder).Find(Ada.Id)!.AvailableChips;
        live = await PostAsync("tournament/live", Ada, ("tournament_id", silver.Id));
        Assert.Equal("true", (string?)live["globs"]!["silver_phase1_globe"]);
        var reward = await PostRewardAsync(Ada);
        Assert.Equal(("phase completed", "silver_phase1", "silverP1"), ((string?)reward["tournamentstatus"], (string?)reward["reward"]!["phase_name"], (string?)reward["globe"]));
        var paid = (long)reward["reward"]!["chips"]! + (long)reward["reward"]!["additionalChips"]!;
        Assert.Equal(150_000, paid); // 100,000 for silver phase 1 and the first finisher's half again
        // Asks for the same reward a second time; the balance below must have grown by one
        // payment, not two.
        await PostRewardAsync(Ada);
        Assert.Equal(chipsBefore + paid, PlayerStore.Open(_scope.DataFolder).Find(Ada.Id)!.AvailableChips);

        _clock.Now = silver.Phase2Start.AddSeconds(30);
        // Ada joins phase 2 but sends no hits, so the phase must end as not completed.
        await JoinAsync(ada, Ada, silver, 2, 0);
        // Exactly the end moment, not a second later: the phase must already count as over.
        _clock.Now = silver.Phase2End;
        Assert.Equal(("phase not completed", "silver_phase2"), ((string?)(await PostRewardAsync(Ada))["tournamentstatus"], (string?)(await PostRewardAsync(Ada))["reward"]!["phase_name"]));
        // Bob was seeded but joined nothing, so the results do not concern him.
        Assert.Equal("not played any tournament", (string?)(await PostRewardAsync(Bob))["tournamentstatus"]);
    }

    [Fact]
    public async Task Hits_the_operator_cannot_see_in_the_booking_count_nothing()
    {
        var silver = Book.StartNow("silver", 10);
        var ada = await RegisterAsync(Ada);
        await JoinAsync(ada, Ada, silver, 1, 0);
        var kind = silver.Phase1Targets[0].Kind;
        // Picks the first kind that no phase 1 target asks for on the joined slot, since the same
        // kind may be a target on another slot. First throws if there is none.
        var other = TournamentSchedule.Kinds.First(k => silver.Phase1Targets.All(t => t.Kind != k.Kind || t.SlotId != silver.Phase1Targets[0].SlotId)).Kind;

        await WinAsync(ada, other);                                   // a target of no target on this slot
        await WinAsync(ada, kind, amounts: false);                    // a big win or jackpot without its amount
        await WinAsync(ada, kind, phase: "silver_phase2");            // another phase than the one joined
        await ada.SendAsync("gameSync", Bet(Ada, "1000"));            // the normal sync counts nothing either
        await ada.ExpectAsync("game_synced");
        // The win is 2,000 on a bet of 1,000, but it goes by gameSync and not gameSyncTournament,
        // so it belongs to no target.
        await ada.SendAsync("gameSync", Win(Ada, "2000"));
        await ada.ExpectAsync("game_synced");

        // The expected number depends on the kind the schedule gave. For big wins and jackpots the
        // win sent without its amount is worth nothing, so 0; for other kinds no amount is needed
        // and that same win counts, so 1.
        var counted = kind is "Jackpots" or "Big Wins" ? 0 : 1;
        Assert.Equal(counted, Book.Entry(Ada.Id, silver.Id)!.Hits1[0]);
    }

    [Theory]
    [InlineData("silver_phase2", 0, "Please check your elegibility!")]  // phase 2 is not live yet
    [InlineData("gold_phase1", 0, "Please check your elegibility!")]    // not this tournament's tier
    [InlineData("silver_phase1", -1, "Please check your elegibility!")] // a slot that is no target
    public async Task A_join_the_operator_finds_ineligible_is_refused(string phase, int target, string refusal)
    {
        var silver = Book.StartNow("silver", 10);
        var ada = await RegisterAsync(Ada);
        // A target of -1 selects a fixed slot id in place of one from the tournament's targets.
        var slot = target < 0 ? "64f0c0ffee00000000005107" : silver.Phase1Targets[target].SlotId;

        // A refusal comes back in the acknowledgement of the message, not as a user_joined event,
        // hence AckAsync.
        var ack = await ada.AckAsync("gameRequestTournament", JoinTournament(Ada, silver.Id, slot, phase));

        Assert.Equal(refusal, (string?)ack[0]["message"]);
        // A refused join must leave no entry behind, or the player would count as having played.
        Assert.Null(Book.Entry(Ada.Id, silver.Id));
    }

    [Fact]
    public async Task The_ladder_and_one_tournament_at_a_time_are_the_operators()
    {
        // Both tournaments are started now, so a refusal of gold cannot be blamed on its not being
        // live.
        var gold = Book.StartNow("gold", 10);
        var silver = Book.StartNow("silver", 10);
        var ada = await RegisterAsync(Ada);

        var refused = await ada.AckAsync("gameRequestTournament", JoinTournament(Ada, gold.Id, gold.Phase1Targets[0].SlotId, "gold_phase1"));
        Assert.Equal("Please check your elegibility!", (string?)refused[0]["message"]);

        await JoinAsync(ada, Ada, silver, 1, 0);
        // Gives Ada both silver globes, which the gold tier asks for. The ladder no longer stands
        // in her way, so the next refusal must come from the silver tournament she is still in.
        foreach (var step in new[] { "silver_phase1", "silver_phase2" }) TournamentStore.Open(_scope.DataFolder, new()).AddGlobe(Ada.Id, step);
        var second = await ada.AckAsync("gameRequestTournament", JoinTournament(Ada, gold.Id, gold.Phase1Targets[0].SlotId, "gold_phase1"));
        Assert.Equal("Please check your elegibility!", (string?)second[0]["message"]);
    }

    [Fact]
    public async Task Phase_2_counts_within_its_time_limit_then_tells_the_seated_player_and_refuses_a_new_attempt()
    {
        var silver = Book.StartNow("silver", 60);
        // Writes the phase 1 globe straight to the store, so the test can enter phase 2 without
        // playing through phase 1.
        TournamentStore.Open(_scope.DataFolder, new()).AddGlobe(Ada.Id, "silver_phase1");
        _clock.Now = silver.Phase2Start.AddSeconds(1);
        var ada = await RegisterAsync(Ada);
        var room = await JoinAsync(ada, Ada, silver, 2, 0);
        var kind = silver.Phase2Targets[0].Kind;
        await WinAsync(ada, kind, phase: "silver_phase2");
        Assert.Equal(1, Book.Entry(Ada.Id, silver.Id)!.Hits2[0]);

        // Phases last 60 minutes here, so at 31 minutes phase 2 is still running; what has run out
        // is the player's own time.
        _clock.Now = silver.Phase2Start.AddMinutes(31);
        var late = await WinAsync(ada, kind, phase: "silver_phase2");
        Assert.True((bool)late["phase2_time_completed"]!);
        // The late win is still answered, but the number of hits stays at 1.
        Assert.Equal(1, Book.Entry(Ada.Id, silver.Id)!.Hits2[0]);

        // While Ada is still seated, joining again succeeds and only reports that her time is
        // over. Once she has left, the same request is refused as a second attempt.
        await ada.SendAsync("gameRequestTournament", JoinTournament(Ada, silver.Id, silver.Phase2Targets[0].SlotId, "silver_phase2"));
        Assert.True((bool)(await ada.ExpectAsync("user_joined"))["result"]!["phase2_time_completed"]!);
        await ada.SendAsync("gameLeaveTournament", Leave(Ada, room));
        await ada.ExpectAsync("user_left");
        var again = await ada.AckAsync("gameRequestTournament", JoinTournament(Ada, silver.Id, silver.Phase2Targets[0].SlotId, "silver_phase2"));
        Assert.Equal("Phase 2 already attempted!", (string?)again[0]["message"]);
    }

    [Fact]
    public async Task A_tournament_the_operator_does_not_run_is_not_live_and_an_upcoming_one_has_no_live_data()
    {
        var unknown = await PostAsync("tournament/live", Ada, ("tournament_id", "nope"));
        // Takes the second tournament of the list, one that is known but has not begun.
        var upcoming = (string)(await PostAsync("tournament/upcoming", Ada))["data"]![1]!["_id"]!;
        var later = await PostAsync("tournament/live", Ada, ("tournament_id", upcoming));

        Assert.Equal("This Tournament is not live", (string?)unknown["message"]);
        // An unknown id and an upcoming one get different answers; the upcoming one still has an
        // object as data, so a client can read it as usual.
        Assert.Equal(("No Live tournaments.", JTokenType.Object), ((string?)later["responseDetails"], later["data"]!.Type));
        Assert.Equal("not played any tournament.", (string?)(await PostAsync("tournament/current-tournament-status", Ada, ("tournament_id", upcoming)))["responseDetails"]);
    }

    [Fact]
    public async Task A_tournament_starts_now_by_the_command_line_or_by_a_call_with_short_phases()
    {
        Assert.True(StandInCommandLine.TryParse(["--tournament-now", "3"], new Platform.Logging.Log(), out var options, out _));
        Assert.Equal(3, options.TournamentNowMinutes);

        using var http = new HttpClient();
        // Sent by hand, since this call takes the API key but no player id or session, which
        // SendAsync would add.
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(_scope.Server.BaseAddress, "v1/standin/tournament/start-now"));
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        request.Content = new StringContent("tier=gold&minutes=2", Encoding.UTF8, "application/x-www-form-urlencoded");
        using var reply = await http.SendAsync(request);
        var started = Book.Find((string)JObject.Parse(await reply.Content.ReadAsStringAsync())["data"]!["_id"]!)!;

        // With minutes=2 from noon, phase 1 runs from 12:00 to 12:02, a minute passes, and phase 2
        // runs from 12:03 to 12:05. That puts 12:04, checked next, inside phase 2.
        Assert.Equal(("gold", Noon, Noon.AddMinutes(2), Noon.AddMinutes(3), Noon.AddMinutes(5)),
            (started.Tier, started.Phase1Start, started.Phase1End, started.Phase2Start, started.Phase2End));
        Assert.Equal(2, started.LivePhase(Noon.AddMinutes(4)));
        Assert.Contains(started.Id, ((JArray)(await PostAsync("tournament/upcoming", Ada))["data"]!).Select(t => (string?)t["_id"]));
    }

    private async Task<GameClient> RegisterAsync(Player player)
    {
        var client = await GameClient.RegisterAsync(_scope.Server, player);
        _clients.Add(client);
        return client;
    }

    /// <summary>
    /// Sits the player at the slot of the given target and waits for the confirmation; returns the
    /// room id, which is needed to leave. It is for joins that must succeed.
    /// </summary>
    private static async Task<string> JoinAsync(GameClient client, Player player, Tournament t, int phase, int target)
    {
        var slot = t.Targets(phase)[target].SlotId;
        await client.SendAsync("gameRequestTournament", JoinTournament(player, t.Id, slot, t.PhaseKey(phase)));
        return (string)(await client.ExpectAsync("user_joined"))["result"]!["room_id"]!;
    }

    /// <summary>A bet of 1,000 and a win of 40,000 named for <paramref name="kind"/>, with its big-win or jackpot amount; the win's answer.</summary>
    private async Task<JToken> WinAsync(GameClient client, string kind, bool amounts = true, string? phase = null)
    {
        // Finds the tournament Ada is in now, or "" if none, so callers need not pass it. It looks
        // up Ada whichever client is given.
        var tournament = Book.Entry(Ada.Id, Book.Upcoming(Ada.Id).Current) is { } e ? e.TournamentId : "";
        var bet = Tournamental(Bet(Ada, "1000"), tournament, "", phase);
        await client.SendAsync("gameSyncTournament", bet);
        // The answer to the bet must be taken off first, or the wait after the win would return it
        // in place of the win's own.
        await client.ExpectAsync("game_synced");
        var win = Tournamental(Win(Ada, "40000"), tournament, kind, phase);
        // Amounts are added only for the two kinds that need them; amounts: false leaves them out
        // to test that such a win is not counted.
        if (amounts && kind == "Big Wins") win["big_wins"] = "40000";
        if (amounts && kind == "Jackpots") win["total_jackpots"] = "40000";
        await client.SendAsync("gameSyncTournament", win);
        return (await client.ExpectAsync("game_synced"))["result"]!;
    }

    private JObject Tournamental(JObject sync, string tournament, string flag, string? phase)
    {
        sync["tournament_id"] = tournament;
        sync["target_flag"] = flag;
        // An explicit phase wins, which lets a test name the wrong one. Otherwise the phase Ada
        // joined is used, or phase 1 if she has no entry, and "" if the tournament is not found.
        // The sync object passed in is changed and returned.
        sync["phase_name"] = phase ?? Book.Find(tournament)?.PhaseKey(Book.Entry(Ada.Id, tournament)?.Phase ?? 1) ?? "";
        return sync;
    }

    /// <summary>
    /// The doubled slash is part of the path sent; Uri keeps it, so the server has to accept it.
    /// </summary>
    private Task<JObject> PostRewardAsync(Player player) => SendAsync("v1/requestSite/tournament//tournament-reward", player, []);

    private Task<JObject> PostAsync(string operation, Player player, params (string, string)[] fields) =>
        SendAsync("v1/requestSite/" + operation, player, fields);

    private async Task<JObject> SendAsync(string path, Player player, (string Key, string Value)[] fields)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(_scope.Server.BaseAddress, path));
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        request.Headers.Add(PlayerSessionCheck.Header, player.SessionId);
        // The user id comes first, followed by the fields with their values escaped.
        var form = string.Join("&", fields.Select(f => f.Key + "=" + Uri.EscapeDataString(f.Value)).Prepend("user_id=" + player.Id));
        request.Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var reply = await http.SendAsync(request);
        // Even an unknown tournament is answered with 200, so callers tell a refusal by the body.
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        // Json.NET would otherwise turn ISO date strings into date values, and casting those back
        // to string would lose the form the schedule test compares.
        return JsonConvert.DeserializeObject<JObject>(await reply.Content.ReadAsStringAsync(), new JsonSerializerSettings { DateParseHandling = DateParseHandling.None })!;
    }
}
