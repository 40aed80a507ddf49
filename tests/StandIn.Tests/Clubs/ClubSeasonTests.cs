/*
 * Checks how club seasons end, by the passing of time or by the EndSeasonCommand, and who may edit
 * a club. The first test steers a SetClock handed to the fixture, while the command test runs on
 * real time and reaches the same clubs through the shared data folder. Points are added per player
 * and show up as the season points of that player's club. Results are read both from the HTTP
 * answers and from the store, f.Clubs.
 */
using Newtonsoft.Json.Linq;
using StandIn.Clubs;
using StandIn.Tests.Rewards;

namespace StandIn.Tests.Clubs;

/// <summary>Seasons on the server's clock: the ranking of a tier, and what a season's end does.</summary>
public sealed class ClubSeasonTests
{
    /// <summary>
    /// The first season is measured from here: its end is expected exactly seven days later, on 8
    /// March at 12:00 UTC.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public async Task A_season_ends_on_the_clock_ranking_moving_the_best_up_and_keeping_prizes()
    {
        var clock = new SetClock(Start);
        var players = Enumerable.Range(1, 5).Select(i => "p" + i).ToArray();
        await using var f = await ClubFixture.StartAsync(clock, players);
        var clubs = new List<string>();
        foreach (var p in players) clubs.Add(await f.CreateAsync(p, "Club " + p));
        // Pairs players and points by position: p1 50, p2 900, p3 500, p4 500, p5 10. The tie of
        // p3 and p4 is deliberate input for the ranking, which must put p3 first.
        foreach (var (p, points) in players.Zip(new long[] { 50, 900, 500, 500, 10 })) f.Clubs.AddLeaguePoints(p, points);

        var (_, rank) = await f.PostAsync(null, "club_rank", ("user_id", "p3"));
        Assert.Equal(["Club p2", "Club p3", "Club p4", "Club p1", "Club p5"], ((JArray)rank["data"]!["club_current_rank"]!).Select(c => (string)c["club_name"]!));
        Assert.Equal(("Silver", "2026-03-08T12:00:00.000Z", 500_000L), ((string)rank["tier_detail"]!["tier_name"]!, (string)rank["season_end"]!, (long)rank["rankPrize"]!["first_second"]!));

        clock.Now = Start.AddDays(7);
        // Nothing ends the season by an explicit call; once the clock stands at its end, the
        // answer to this request must already show the new season.
        var (_, after) = await f.PostAsync(null, "club_rank", ("user_id", "p1"));

        // The list follows creation order, p1 to p5. The three best, p2, p3 and p4, move up to
        // Gold, while p1 and p5 stay in Silver.
        Assert.Equal(["Silver", "Gold", "Gold", "Gold", "Silver"], clubs.Select(c => f.Clubs.ClubOf(c)!.Tier));
        Assert.All(clubs, c => Assert.Equal(0, f.Clubs.ClubOf(c)!.SeasonPoints));
        // The next season ends another seven days on. The previous ranking shown to p1 opens with
        // its own club, although p2 led that season.
        Assert.Equal(("2026-03-15T12:00:00.000Z", "Club p1"), ((string)after["season_end"]!, (string)after["data"]!["club_previous_rank"]![0]!["club_name"]!));
        // The prize of p3 is worked out from Silver, the tier the season was played in, although
        // the club is in Gold by now.
        Assert.Equal((2, ClubRules.PrizeForRank(ClubRules.PrizeOf("Silver"), 2)), (f.Clubs.PrizesOf("p3")[0].Rank, f.Clubs.PrizesOf("p3")[0].Amount));
        var (_, tiers) = await f.PostAsync(null, "tier-wise-club", ("club_id", clubs[1]));
        // Counts per tier after the move: two clubs left in Silver and three in Gold make up the
        // five created.
        Assert.Equal([2, 3, 0, 0, 0, 0], ((JArray)tiers["data"]!).Select(t => (int)t["totalClub"]!));
        Assert.Equal("Gold", (string)tiers["current_tier"]![0]!["club_tier_id"]!["tier_name"]!);
    }

    [Fact]
    public async Task The_end_season_command_ends_the_running_season_now()
    {
        await using var f = await ClubFixture.StartAsync(null, "a", "b");
        var club = await f.CreateAsync("a", "Early Birds");
        f.Clubs.AddLeaguePoints("a", 70);
        var output = new StringWriter();

        // A successful run returns 0 and writes the end of the new season to the output; a call
        // with the option --player is refused with 2.
        var code = EndSeasonCommand.Run(["--data", f.Scope.DataFolder], "unused", new Platform.Logging.Log(f.Scope.Logs), output);
        var refused = EndSeasonCommand.Run(["--player", "a"], "unused", new Platform.Logging.Log(f.Scope.Logs), new StringWriter());

        // Read through the fixture's own store, so the command's change to the data folder has to
        // be visible there.
        Assert.Equal((0, 2, 0L), (code, refused, f.Clubs.ClubOf(club)!.SeasonPoints));
        Assert.Equal(1, f.Clubs.PrizesOf("a")[0].Rank);
        // A new season lasts seven days from now; 6.9 leaves room for the time the test itself
        // takes.
        Assert.True(DateTime.Parse(output.ToString().Trim(), null, System.Globalization.DateTimeStyles.AdjustToUniversal) > DateTime.UtcNow.AddDays(6.9));
    }

    [Fact]
    public async Task A_co_leader_edits_the_club_and_a_member_is_refused()
    {
        await using var f = await ClubFixture.StartAsync(null, "l", "c", "m");
        var club = await f.ClubWithAsync("l", "c", "m");
        await f.PostAsync("l", "player-to-coleader", ("user_id", "c"), ("club_id", club));

        // An edit uses the create-club path too; the club id at the end of the form names the club
        // to change.
        var (_, byCo) = await f.PostAsync("c", "create-club", ClubFixture.CreateForm("c", "Renamed", "invite", "Club7", club));
        var (_, byMember) = await f.PostAsync("m", "create-club", ClubFixture.CreateForm("m", "Hijacked", "open", "Club1", club));

        Assert.Equal(("success", "403"), ((string)byCo["message"]!, (string)byMember["responseMessage"]!));
        // Checked after both posts, so the values also prove that the member's "Hijacked" form
        // changed nothing.
        Assert.Equal(("Renamed", "invite", "Club7"), (f.Clubs.ClubOf(club)!.Name, f.Clubs.ClubOf(club)!.InvitationType, f.Clubs.ClubOf(club)!.Symbol));
    }
}
