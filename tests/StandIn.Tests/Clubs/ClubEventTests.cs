/*
 * Plays slot spins through connected game clients and checks how they count for club events,
 * league points and prizes, with REST calls reading the results. Most tests start ClubFixture with
 * a SetClock at Start, so the event schedule is predictable, and seed Ada and Bob with sessions
 * that fit the fixture. Players must be in a club, registered and joined to the room before they
 * spin. SpinAsync then books one sync and waits until both sides have seen it. The last two tests
 * cover the command that starts an event and a store that cannot count.
 */
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using StandIn.Clubs;
using StandIn.Lobby;
using StandIn.Players;
using StandIn.Tests.Realtime.Game;
using StandIn.Tests.Rewards;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Clubs;

/// <summary>
/// The club events on the operator's clock: the schedule and an event started now, progress and
/// completion counted from members' bookings in a slot room, the league points of play, the
/// contribution list, the prizes paid once, and the members-only reads.
/// </summary>
public sealed class ClubEventTests
{
    /// <summary>
    /// Twenty minutes past the hour, so the scheduled event that began at 10:00 is already running
    /// and the next one is due at 10:00 the following day.
    /// </summary>
    private static readonly DateTime Start = new(2026, 5, 4, 10, 20, 0, DateTimeKind.Utc);
    // The club fixture's sessions are "s-" + the player's id.
    private static readonly Player Ada = GameTable.Ada with { SessionId = "s-" + GameTable.Ada.Id };
    private static readonly Player Bob = GameTable.Bob with { SessionId = "s-" + GameTable.Bob.Id };
    /// <summary>
    /// Has the id of the slot the table's players join, so their spins count for an event on it.
    /// The test of play elsewhere replaces just this id.
    /// </summary>
    private static readonly SlotEntry EventSlot = new() { Id = Slot, Name = "VLM JACKPOTS", Package = "p" };

    [Fact]
    public async Task Spins_of_two_members_complete_the_event_in_the_spins_sync_tell_the_other_member_and_pay_each_prize_once()
    {
        var clock = new SetClock(Start);
        await using var f = await ClubFixture.StartAsync(clock, "x");
        Seed(f.Scope, Ada, Bob);
        var club = await f.ClubWithAsync(Ada.Id, Bob.Id);
        // Started through a store opened on the server's data folder while the server is running.
        // The event lasts 30 minutes from Start, and its first target is one targetStep.
        var started = f.Clubs.StartEventNow(Start, TimeSpan.FromMinutes(30), EventSlot, targetStep: 1_000_000, prizeStep: 50_000);
        await using var ada = await GameClient.RegisterAsync(f.Scope.Server, Ada);
        await using var bob = await GameClient.RegisterAsync(f.Scope.Server, Bob);
        await JoinAsync(ada, Ada);
        await JoinAsync(bob, Bob);
        // Ada waits for the notice that Bob joined, so both are in the room before the first spin.
        await ada.ExpectAsync("player_joined");
        clock.Now = Start.AddMinutes(1);

        // The club needs 1,000,000 chips won. Ada's 600,000 falls short, and Bob's later 500,000
        // brings it to 1,100,000. The bets do not move this target: the 5,000,000 bet alone would
        // have passed it.
        await SpinAsync(ada, bob, Bet(Ada, "5000000"));
        var adaWin = await SpinAsync(ada, bob, Win(Ada, "600000"));
        await SpinAsync(bob, ada, Bet(Bob, "100000"));
        Assert.False((bool)adaWin["club_event_completed"]!);

        // Not sent through SpinAsync, because this spin completes the event and Ada's
        // event_completed_members notice has to be read before her player_game_synced.
        await bob.SendAsync("gameSync", Win(Bob, "500000"));
        var completing = await bob.ExpectAsync("game_synced");
        var told = await ada.ExpectAsync("event_completed_members");
        await ada.ExpectAsync("player_game_synced");

        var result = completing["result"]!;
        Assert.Equal((true, "1,000,000", "CHIPS WON", "VLM JACKPOTS"),
            ((bool)result["club_event_completed"]!, (string)result["club_target"]!, (string)result["club_event"]!["type"]!, (string)result["club_event"]!["slot_id"]!["name"]!));
        Assert.Equal(("Event completed", "1,000,000", "VLM JACKPOTS"),
            ((string)told["message"]!, (string)told["result"]!["event_details"]!["club_target"]!, (string)told["result"]!["event_details"]!["slot_id"]!["name"]!));
        Assert.Contains(started.Id, f.Clubs.CompletedEvents(club));

        // League points: 1 for Ada's 5,000,000 bet; her 600,000 won and Bob's play make no whole point yet.
        Assert.Equal((1L, 1L, 0L), (f.Clubs.ClubOf(club)!.SeasonPoints, f.Clubs.MembershipOf(Ada.Id)!.SeasonPoints, f.Clubs.MembershipOf(Bob.Id)!.SeasonPoints));
        // Brings Ada's winnings to 1,000,000, which makes a second whole point. The event is
        // already complete, so this win must not show up in the contributions below.
        await SpinAsync(ada, bob, Win(Ada, "400000"));
        Assert.Equal(2L, f.Clubs.MembershipOf(Ada.Id)!.SeasonPoints);

        var (_, contributions) = await f.PostAsync(Bob.Id, "member/event-prize-distribution", ("event_id", started.Id), ("club_id", club));
        // One point stands for 5,000,000 bet or 1,000,000 won, fractions included. Ada has
        // 5,000,000 bet and 600,000 won, so 1 + 0.6 = 1.6; Bob has 100,000 bet and 500,000 won, so
        // 0.02 + 0.5 = 0.52.
        Assert.Equal(["Ada:1.6", "Bob:0.52"], ((JArray)contributions["data"]!).Select(c => $"{c["user"]!["name"]}:{(float)c["leaguePoint"]!:0.##}"));

        // Each contributor's prize waits once in the wall's prize table, named after the event.
        Assert.Equal([(Ada.Id, 50_000L), (Bob.Id, 50_000L)], new[] { Ada.Id, Bob.Id }.Select(p => (p, Assert.Single(f.Clubs.WaitingEventPrizes(club, p)).Amount)));
        Assert.Equal(("VLM JACKPOTS CHIPS WON", started.Id), (f.Clubs.WaitingEventPrizes(club, Bob.Id)[0].EventName, f.Clubs.WaitingEventPrizes(club, Bob.Id)[0].EventId));
        // The first claim pays 50,000 and the second finds nothing left and returns 0. Player x,
        // who took no part, gets 0 as well.
        Assert.Equal([50_000L, 0L], new[] { f.Clubs.ClaimEventPrize(Bob.Id, started.Id), f.Clubs.ClaimEventPrize(Bob.Id, started.Id) });
        Assert.Equal(0L, f.Clubs.ClaimEventPrize("x", started.Id));
    }

    [Fact]
    public async Task The_list_runs_on_the_operators_clock_and_serves_only_members_of_the_club_it_names()
    {
        var clock = new SetClock(Start);
        await using var f = await ClubFixture.StartAsync(clock, "l", "m", "x", "o");
        var club = await f.ClubWithAsync("l", "m");
        var other = await f.ClubWithAsync("o");

        var (_, list) = await f.PostAsync("m", "event/list", ("club_id", club));
        Assert.Equal(200, (int)list["responseCode"]!);
        var running = Assert.Single((JArray)list["data"]!);
        var next = Assert.Single((JArray)list["upcommingEvent"]!);
        Assert.Equal(("2026-05-04T10:00:00.000Z", "2026-05-05T10:00:00.000Z", "pending"),
            ((string)running["start_date"]!, (string)running["end_date"]!, (string)running["eventStatus"]!));
        Assert.Equal(("5000000", "10000000", "30000000", "50000"),
            ((string)running["silver"]!, (string)running["gold"]!, (string)running["champions"]!, (string)running["prize_silver"]!));
        Assert.Equal((string)running["end_date"]!, (string)next["start_date"]!);

        // A day later it is 10:20 in the next event, so the event listed as upcoming before must
        // now be the running one, with a new one behind it.
        clock.Now = Start.AddDays(1);
        (_, list) = await f.PostAsync("m", "event/list", ("club_id", club));
        Assert.Equal((string)next["_id"]!, (string)Assert.Single((JArray)list["data"]!)["_id"]!);
        Assert.Single((JArray)list["upcommingEvent"]!);

        // The refused callers are a player without a club, the leader of another club, a call with
        // no session, and a member who names a different club or none. Neither the list nor the
        // prize distribution may answer them with OK.
        foreach (var (actor, named) in new (string?, string)[] { ("x", club), ("o", club), (null, club), ("m", other), ("m", "") })
        {
            var (status, refused) = await f.PostAsync(actor, "event/list", ("club_id", named));
            Assert.NotEqual(System.Net.HttpStatusCode.OK, status);
            Assert.False(refused.ContainsKey("upcommingEvent"));
            (status, _) = await f.PostAsync(actor, "member/event-prize-distribution", ("event_id", (string)next["_id"]!), ("club_id", named));
            Assert.NotEqual(System.Net.HttpStatusCode.OK, status);
        }
    }

    [Fact]
    public async Task Play_on_another_slot_or_outside_a_club_counts_for_no_event()
    {
        await using var f = await ClubFixture.StartAsync(new SetClock(Start));
        Seed(f.Scope, Ada, Bob);
        var club = await f.ClubWithAsync(Ada.Id);
        // With a target of 1, any counted win would complete this event, so its absence from the
        // completed events shows that play on the other slot was not counted.
        var elsewhere = f.Clubs.StartEventNow(Start, TimeSpan.FromMinutes(30), EventSlot with { Id = "another-slot" }, 1, 1);
        await using var ada = await GameClient.RegisterAsync(f.Scope.Server, Ada);
        await using var bob = await GameClient.RegisterAsync(f.Scope.Server, Bob);
        await JoinAsync(ada, Ada);
        await ada.SendAsync("gameSync", Bet(Ada, "5000000"));
        await ada.ExpectAsync("game_synced");
        await ada.SendAsync("gameSync", Win(Ada, "9000000"));
        Assert.False((bool)(await ada.ExpectAsync("game_synced"))["result"]!["club_event_completed"]!);
        Assert.DoesNotContain(elsewhere.Id, f.Clubs.CompletedEvents(club));
        // League points do not depend on the event's slot: 5,000,000 bet gives 1 and 9,000,000 won
        // gives 9, which makes 10.
        Assert.Equal(10L, f.Clubs.MembershipOf(Ada.Id)!.SeasonPoints);

        await JoinAsync(bob, Bob);
        await bob.SendAsync("gameSync", Bet(Bob, "100000"));
        await bob.ExpectAsync("game_synced");
        Assert.Null(f.Clubs.MembershipOf(Bob.Id));
    }

    [Fact]
    public async Task The_command_starts_an_event_now_that_a_running_server_lists_and_refuses_bad_options()
    {
        // The command is given no clock, so the fixture gets none either; a server held at Start
        // could disagree about whether the new event is running.
        await using var f = await ClubFixture.StartAsync(null, "l");
        var club = await f.ClubWithAsync("l");
        var output = new StringWriter();
        var log = new Platform.Logging.Log(f.Scope.Logs);

        Assert.Equal(0, ClubEventNowCommand.Run(["--minutes", "5", "--slot", "VLM JACKPOTS", "--target", "200", "--data", f.Scope.DataFolder], "unused", log, output));
        // Exit code 2 marks refused options, here a length of zero minutes and then an unknown
        // slot name.
        Assert.Equal(2, ClubEventNowCommand.Run(["--minutes", "0"], "unused", log, new StringWriter()));
        Assert.Equal(2, ClubEventNowCommand.Run(["--slot", "NO SUCH SLOT", "--data", f.Scope.DataFolder], "unused", log, new StringWriter()));

        var (_, list) = await f.PostAsync("l", "event/list", ("club_id", club));
        // The command prints the new event's id, which picks it out from the scheduled event in
        // the same list. The champions target is six times the first one, so 200 gives 1200.
        var started = ((JArray)list["data"]!).Single(e => (string)e["_id"]! == output.ToString().Trim());
        Assert.Equal(("VLM JACKPOTS", "200", "1200"), ((string)started["slot_id"]!["name"]!, (string)started["silver"]!, (string)started["champions"]!));
    }

    [Fact]
    public async Task A_club_store_that_cannot_count_a_booking_loses_the_spins_answer_nowhere_and_says_so()
    {
        await using var f = await ClubFixture.StartAsync(new SetClock(Start));
        Seed(f.Scope, Ada);
        await f.ClubWithAsync(Ada.Id);
        // Dropping the tally table makes counting a booking fail, while the rest of the club store
        // and the player's chips stay usable. It happens after the club is made, so only the spin
        // meets the missing table.
        using (var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(f.Scope.DataFolder, ClubStore.FileName) }.ToString()))
        {
            db.Open();
            using var drop = db.CreateCommand();
            drop.CommandText = "DROP TABLE club_league_tally";
            drop.ExecuteNonQuery();
        }
        await using var ada = await GameClient.RegisterAsync(f.Scope.Server, Ada);
        await JoinAsync(ada, Ada);
        var before = f.Chips(Ada.Id);

        await ada.SendAsync("gameSync", Bet(Ada, "1000"));

        // The spin is still answered and the bet of 1,000 still taken. The failure appears only in
        // the log, and the event is reported as not completed.
        Assert.False((bool)(await ada.ExpectAsync("game_synced"))["result"]!["club_event_completed"]!);
        Assert.Equal(before - 1000, f.Chips(Ada.Id));
        Assert.Contains(f.Scope.Logs.Lines, l => l.Text.Contains("the club events could not count a booking"));
    }

    /// <summary>Books <paramref name="sync"/> for the spinner; the other player in the room sees it.</summary>
    private static async Task<JToken> SpinAsync(GameClient spinner, GameClient other, JObject sync)
    {
        // Both players must already be in the room: the spinner's answer and the other player's
        // notice are both awaited, so neither is left over for a later check.
        await spinner.SendAsync("gameSync", sync);
        var answer = await spinner.ExpectAsync("game_synced");
        await other.ExpectAsync("player_game_synced");
        return answer["result"]!;
    }
}
