/*
 * Drives the club features of a running test server from outside and compares its answers with its
 * records. Each test starts its own ClubFixture, forms a club of "l" and "m" and keeps "x" outside
 * it as the player to be refused. Form posts go through PostAsync, whose first argument is the
 * player who is signed in and may differ from the user_id in the form; socket events go through
 * GameClient. State carries on from step to step inside a test, so balances, chat lines and
 * donations asserted late depend on the calls above them.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using StandIn.Clubs;
using StandIn.Players;
using StandIn.Tests.Realtime.Game;
using StandIn.Tests.Rewards;

namespace StandIn.Tests.Clubs;

/// <summary>The wall, its prizes, the club chat and the daily donation: members only, amounts from the records, each prize once.</summary>
public sealed class ClubLifeTests
{
    /// <summary>
    /// Fixed UTC moment that the prize test passes to EndSeasonNow and the donation test sets its
    /// clock to, so that a later day can be reached by plain addition.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public async Task Members_post_on_their_wall_and_read_it_while_others_and_blank_posts_are_refused()
    {
        // The null stands where the donation test passes a SetClock; this test does not depend on
        // the time.
        await using var f = await ClubFixture.StartAsync(null, "l", "m", "x");
        var club = await f.ClubWithAsync("l", "m");
        foreach (var (who, text) in new[] { ("l", "first"), ("m", "second"), ("l", "third") })
            Assert.Equal("success", (string)(await f.PostAsync(who, "member/message-save", ("user_id", who), ("club_id", club), ("message", text))).Reply["message"]!);

        // Three separate reasons for a 403: no membership, a text of spaces only, and a text of
        // 501 characters. None of them may leave a trace, which the exact list of three posts
        // further down confirms.
        foreach (var (who, text, status) in new[] { ("x", "not mine", HttpStatusCode.Forbidden), ("m", "  ", HttpStatusCode.Forbidden), ("m", new string('a', 501), HttpStatusCode.Forbidden) })
            Assert.Equal(status, (await f.PostAsync(who, "member/message-save", ("user_id", who), ("club_id", club), ("message", text))).Status);
        // Signed in as "x" but posting as "m" gives 401 rather than 403: the mismatch of identity
        // is told apart from a missing right.
        Assert.Equal(HttpStatusCode.Unauthorized, (await f.PostAsync("x", "member/message-save", ("user_id", "m"), ("club_id", club), ("message", "forged"))).Status);

        // The wall lists posts oldest first, so index 1 is the post by "m" and must carry that
        // player's name.
        var (_, wall) = await f.PostAsync("m", "member/wall", ("user_id", "m"), ("club_id", club));
        Assert.Equal(["first", "second", "third"], ((JArray)wall["clubMessage"]!).Select(m => (string)m["message"]!));
        Assert.Equal("Name m", (string)wall["clubMessage"]![1]!["user_id"]!["name"]!);
        // No season has ended and no jackpot was won, so the weekly prize reads as expired and the
        // jackpot prize as 0 instead of being absent.
        Assert.Equal(("yes", 0L), ((string)wall["weekly_prize"]!["expired"]!, (long)wall["jackpot_prize_data"]!["jackpot_prize_amount"]!));
        Assert.Equal(HttpStatusCode.Forbidden, (await f.PostAsync("x", "member/wall", ("user_id", "x"), ("club_id", club))).Status);
    }

    [Fact]
    public async Task Each_prize_pays_what_the_records_hold_once_whatever_amount_the_form_names()
    {
        await using var f = await ClubFixture.StartAsync(null, "l", "m", "x");
        var club = await f.ClubWithAsync("l", "m");
        // Ending the season is what creates the weekly prize for "m"; without it PrizesOf("m")
        // would have no first entry to read. The amount is taken from the record, so the test
        // holds whatever the prize table pays.
        f.Clubs.EndSeasonNow(Start);
        var season = f.Clubs.PrizesOf("m")[0].Amount;
        Assert.True(f.Clubs.GrantPrize(club, "m", ClubStore.EventPrize, 7_000, "ev-1", "Spin Sprint"));
        // The same grant for "x" returns false because that player is not in the club.
        Assert.False(f.Clubs.GrantPrize(club, "x", ClubStore.EventPrize, 7_000, "ev-1", "Spin Sprint"));

        // A member's jackpot win shares a part with every other member.
        await using var leader = await GameClient.RegisterAsync(f.Scope.Server, f.Players.Find("l")!);
        // The bet goes first and its game_synced answer is awaited before the win is sent, so the
        // two syncs are handled in order.
        await leader.SendAsync("gameSync", GameTable.Bet(f.Players.Find("l")!, "10000"));
        await leader.ExpectAsync("game_synced");
        var win = GameTable.Win(f.Players.Find("l")!, "500000");
        // This field marks the win as a jackpot; the share for "m" checked below is 5,000, one
        // hundredth of the 500,000 won.
        win["total_jackpots"] = "1";
        await leader.SendAsync("gameSync", win);
        await leader.ExpectAsync("game_synced");

        var (_, wall) = await f.PostAsync("m", "member/wall", ("user_id", "m"), ("club_id", club));
        Assert.Equal(("no", "no", season), ((string)wall["weekly_prize"]!["collected"]!, (string)wall["weekly_prize"]!["expired"]!, (long)wall["weekly_prize"]!["weekly_Chips_amount"]!));
        Assert.Equal(5_000L, (long)wall["jackpot_prize_data"]!["jackpot_prize_amount"]!);
        Assert.Equal(("ev-1", "Spin Sprint", 7_000L), ((string)wall["data"]![0]!["event_id"]!, (string)wall["data"]![0]!["event_name"]!, (long)wall["data"]![0]!["user_prize"]!));

        // Running expected balance, read after the jackpot win and before the first collection. It
        // grows with each prize and is used until the end of the test.
        var before = f.Chips("m");
        // Both prizes are collected twice with a form amount of 999,999,999. The balance is
        // compared only after the second call, so one increase by the recorded amount proves both
        // that the form's amount is ignored and that the repeat pays nothing.
        foreach (var (path, paid) in new[] { ("member/collect-weekly-prize", season), ("member/collect-jackpot-prize", 5_000L) })
        {
            var first = await f.PostAsync("m", path, ("user_id", "m"), ("amount", "999999999"));
            var again = await f.PostAsync("m", path, ("user_id", "m"), ("amount", "999999999"));
            Assert.Equal(("success", ClubEndpoints.NothingToCollectText), ((string)first.Reply["message"]!, (string)again.Reply["message"]!));
            // The compound assignment raises the expected balance and yields it in one step: first
            // by the season prize, then by 5,000 on top of that.
            Assert.Equal(before += paid, f.Chips("m"));
        }
        Assert.Equal(HttpStatusCode.Forbidden, (await f.PostAsync("x", "member/collect-jackpot-prize", ("user_id", "x"), ("amount", "5000"))).Status);

        // The event prize is collected over the socket, not by a form post, so "m" needs a
        // registered connection from here on.
        await using var member = await GameClient.RegisterAsync(f.Scope.Server, f.Players.Find("m")!);
        var collect = new JObject { ["user_id"] = "m", ["event_id"] = "ev-1", ["chips_amount"] = "900000000", ["type"] = "win" };
        await member.SendAsync("collectPrize", collect);
        // The payload names 900,000,000 chips, yet the answer must show the old balance plus the
        // 7,000 granted, written as a string.
        Assert.Equal((before + 7_000).ToString(), (string)(await member.ExpectAsync("prize_collected"))["available_chips"]!);
        await member.SendAsync("collectPrize", collect);
        // A second collection of the same event is met with silence, unlike the form endpoints,
        // which answer with a text.
        await member.ExpectNothingAsync(f.Players.Find("m")!);
        Assert.Equal(before + 7_000, f.Chips("m"));

        // After collection the three prizes show it differently: the weekly prize stays with
        // collected set to "yes", the jackpot amount falls to 0, and the event prize leaves the
        // list.
        var (_, after) = await f.PostAsync("m", "member/wall", ("user_id", "m"), ("club_id", club));
        Assert.Equal(("yes", 0L, 0), ((string)after["weekly_prize"]!["collected"]!, (long)after["jackpot_prize_data"]!["jackpot_prize_amount"]!, ((JArray)after["data"]!).Count));
    }

    [Fact]
    public async Task Chat_lines_reach_the_clubs_members_online_and_pages_come_newest_first_for_members_only()
    {
        await using var f = await ClubFixture.StartAsync(null, "l", "m", "x");
        var club = await f.ClubWithAsync("l", "m");
        // The room id comes straight from the club store; no createClubChatRoom event is sent in
        // this test before the chat line.
        var room = f.Clubs.RoomOf(club);
        Player P(string id) => f.Players.Find(id)!;
        await using var leader = await GameClient.RegisterAsync(f.Scope.Server, P("l"));
        await using var member = await GameClient.RegisterAsync(f.Scope.Server, P("m"));
        await using var outsider = await GameClient.RegisterAsync(f.Scope.Server, P("x"));

        await leader.SendAsync("clubChatRoom", new JObject { ["user_id"] = "l", ["room_id"] = room, ["message"] = "hello <b>club</b>" });
        // The sender gets club_message_sent and the other member club_message_received, both with
        // the same message_status. The markup in the text must come back unchanged.
        var sent = (await leader.ExpectAsync("club_message_sent"))["result"]!["message_status"]!;
        var received = (await member.ExpectAsync("club_message_received"))["result"]!["message_status"]!;
        Assert.Equal(("l", "Name l", "hello <b>club</b>"), ((string)sent["sent_by_user_id"]!, (string)sent["name"]!, (string)sent["text"]!));
        Assert.Equal(sent.ToString(), received.ToString());
        await outsider.ExpectNothingAsync(P("x"));

        // A line from a non-member and a line of spaces only are dropped without an answer.
        // Neither may be stored, or the page contents below would shift.
        await outsider.SendAsync("clubChatRoom", new JObject { ["user_id"] = "x", ["room_id"] = room, ["message"] = "let me in" });
        await member.SendAsync("clubChatRoom", new JObject { ["user_id"] = "m", ["room_id"] = room, ["message"] = "   " });
        await outsider.ExpectNothingAsync(P("x"));
        await member.ExpectNothingAsync(P("m"));

        // With the greeting sent earlier the chat now holds 45 lines, enough for two full pages of
        // 20 and a rest of 5.
        for (var i = 1; i <= 44; i++) f.Clubs.AddChatLine(club, room, i % 2 == 0 ? "l" : "m", "line " + i);
        async Task<List<string>> Page(string actor, int page)
        {
            // The path is posted with its double slash, so the endpoint has to match it in that
            // form.
            var (_, reply) = await f.PostAsync(actor, "member//chat-list", ("room_id", room), ("page", page.ToString()));
            return ((JArray)reply["data"]!).Select(l => (string)l["message"]!).ToList();
        }
        Assert.Equal(Enumerable.Range(25, 20).Select(i => "line " + i), await Page("m", 0));
        Assert.Equal(Enumerable.Range(5, 20).Select(i => "line " + i), await Page("m", 1));
        Assert.Equal(["hello <b>club</b>", "line 1", "line 2", "line 3", "line 4"], await Page("m", 2));
        Assert.Empty(await Page("m", 3));
        // A signed-in outsider gets 403, a caller who is not signed in gets 401, and an unknown
        // path below member gets 404.
        Assert.Equal(HttpStatusCode.Forbidden, (await f.PostAsync("x", "member//chat-list", ("room_id", room), ("page", "0"))).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await f.PostAsync(null, "member//chat-list", ("room_id", room), ("page", "0"))).Status);
        Assert.Equal(HttpStatusCode.NotFound, (await f.PostAsync("m", "member/other", ("room_id", room))).Status);
    }

    [Fact]
    public async Task One_donation_a_day_of_the_clubs_amount_by_level_grows_the_club()
    {
        // The server takes its time from this clock, so the test can move to the next day without
        // waiting.
        var clock = new SetClock(Start);
        await using var f = await ClubFixture.StartAsync(clock, "l", "m", "x");
        var club = await f.ClubWithAsync("l", "m");
        var (_, limit) = await f.PostAsync("m", "donate/limit", ("id", club));
        Assert.Equal(ClubLifeRules.DonationOf(1), (long)limit["data"]!["limit_per_donation"]!);
        Assert.Equal(HttpStatusCode.Forbidden, (await f.PostAsync("x", "donate/limit", ("id", club))).Status);

        // Sends an amount of "1" each time; the checks below expect 10,000 to be taken, so the
        // club's own figure decides and not the form.
        async Task<JObject> Donate(string who) => (await f.PostAsync(who, "donate/receive-donation", ("user_id", who), ("club_id", club), ("amount", "1"))).Reply;
        var chips = f.Chips("m");
        var first = await Donate("m");
        Assert.Equal(("success", chips - 10_000), ((string)first["message"]!, (long)first["data"]!["available_chips"]!));
        Assert.Equal(ClubEndpoints.AlreadyDonatedText, (string)(await Donate("m"))["message"]!);
        // The refused repeat must leave the balance where the first donation put it, 10,000 below
        // the start.
        Assert.Equal(chips - 10_000, f.Chips("m"));
        Assert.Equal(HttpStatusCode.Forbidden, (await f.PostAsync("x", "donate/receive-donation", ("user_id", "x"), ("club_id", club), ("amount", "1"))).Status);

        async Task<JToken> Details(string who) => (await f.PostAsync(null, "club-details", ("id", club), ("user_id", who))).Reply["data"]!;
        // clubDonation belongs to the player who asks: 1 for "m", who has donated today, and 0 for
        // "l". total_donation belongs to the club, so "l" sees the 10,000 as well.
        Assert.Equal((1, 0, 10_000L), ((int)(await Details("m"))["clubDonation"]!, (int)(await Details("l"))["clubDonation"]!, (long)(await Details("l"))["total_donation"]!));

        // One day later "m" may donate again, and the membership record adds up both days: 10,000
        // + 10,000 = 20,000.
        clock.Now = Start.AddDays(1);
        Assert.Equal("success", (string)(await Donate("m"))["message"]!);
        Assert.Equal((0, 20_000L), ((int)(await Details("l"))["clubDonation"]!, f.Clubs.MembershipOf("m")!.Donation));
    }
}
