/*
 * Drives the club endpoints through ClubFixture and compares the replies with the chips, roles and
 * requests then found in the stores. A test starts its own fixture with named players, builds a
 * club with CreateAsync or ClubWithAsync, and posts further calls as a chosen actor. Refusals are
 * checked twice, by the reply and by the unchanged state, because some of them arrive with a 200
 * and differ only in their message. Join order matters in several tests, since it decides who is
 * the oldest member and which request is listed first.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using StandIn.Clubs;
using StandIn.Tests.Rewards;

namespace StandIn.Tests.Clubs;

/// <summary>The operator's clubs: creation and its price, joining, requests and invitations, leaving, and the search.</summary>
public sealed class ClubEndpointsTests
{
    [Fact]
    public async Task A_club_costs_its_price_names_are_unique_and_a_poor_founder_creates_nothing()
    {
        await using var f = await ClubFixture.StartAsync(null, "a", "b");
        // One chip short of the price, the nearest balance that must still be refused.
        f.AddPlayer("poor", ClubRules.CreatePrice - 1);

        var club = await f.CreateAsync("a", "High Rollers");
        // Differs from "High Rollers" only in case and outer spaces, and still counts as the same
        // name. The reply is a 200 with NameTakenText, and b keeps the full 1,000,000 chips.
        var (_, taken) = await f.PostAsync("b", "create-club", ClubFixture.CreateForm("b", "  high ROLLERS "));
        var (_, poor) = await f.PostAsync("poor", "create-club", ClubFixture.CreateForm("poor", "Pennies"));

        Assert.Equal((1_000_000 - ClubRules.CreatePrice, "leader"), (f.Chips("a"), f.RoleOf("a")));
        Assert.Equal(("200", ClubEndpoints.NameTakenText, 1_000_000L, (string?)null), ((string)taken["responseMessage"]!, (string)taken["message"]!, f.Chips("b"), f.RoleOf("b")));
        Assert.Equal((ClubEndpoints.TooFewChipsText, ClubRules.CreatePrice - 1, (string?)null), ((string)poor["message"]!, f.Chips("poor"), f.RoleOf("poor")));
        // Posted with no session: reading the details needs none, unlike the changes to a club.
        var (_, details) = await f.PostAsync(null, "club-details", ("id", club), ("user_id", "b"));
        Assert.Equal(("High Rollers", "Club3", "Silver", 1), ((string)details["data"]!["club_name"]!, (string)details["data"]!["club_symbol"]!,
            (string)details["data"]!["club_tier_id"]!["tier_name"]!, (int)details["data"]!["current_member_count"]!));
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z$", (string)details["season_end"]!);
    }

    /// <summary>
    /// Two rows pair a bad symbol with a valid type and the last pairs a valid symbol with a bad
    /// type, so a refusal has a single cause.
    /// </summary>
    [Theory]
    [InlineData("../../etc/passwd", "open")]
    [InlineData("ClubLogos/Club1", "open")]
    [InlineData("Club3", "everyone")]
    public async Task A_create_with_an_unknown_badge_or_type_is_refused_and_charges_nothing(string symbol, string type)
    {
        await using var f = await ClubFixture.StartAsync(null, "a");

        var (status, reply) = await f.PostAsync("a", "create-club", ClubFixture.CreateForm("a", "Odd", type, symbol));

        Assert.Equal((HttpStatusCode.Forbidden, "403", 1_000_000L, (string?)null), (status, (string)reply["responseMessage"]!, f.Chips("a"), f.RoleOf("a")));
    }

    [Fact]
    public async Task Changes_without_the_acting_players_session_are_refused_and_change_nothing()
    {
        await using var f = await ClubFixture.StartAsync(null, "a", "b");
        var club = await f.ClubWithAsync("a", "b");

        // Three ways to lack the right session: b founds a club in a's name, a kick comes with no
        // session, and a makes b leave. The club, its two roles and the club count must come out
        // as they were.
        var create = await f.PostAsync("b", "create-club", ClubFixture.CreateForm("a", "Forged"));
        var kick = await f.PostAsync(null, "member-kicked-out", ("user_id", "b"), ("club_id", club));
        var leave = await f.PostAsync("a", "leave-club", ("user_id", "b"), ("club_id", club));

        Assert.All([create, kick, leave], r => Assert.Equal("401", (string)r.Reply["responseMessage"]!));
        Assert.Equal(("leader", "member", 1), (f.RoleOf("a"), f.RoleOf("b"), f.Clubs.Clubs().Count));
    }

    [Fact]
    public async Task An_open_club_takes_a_player_at_once_until_it_is_full()
    {
        // The limit is 20 with the leader included. Leader a and p0 to p18 fill the club, so p20
        // is the one who finds it full. ClubWithAsync does not check its join replies, so the
        // member count below also proves that the 19 joins worked.
        var players = Enumerable.Range(0, 21).Select(i => "p" + i).ToArray();
        await using var f = await ClubFixture.StartAsync(null, ["a", .. players]);
        var club = await f.ClubWithAsync("a", players[..19]);

        var (status, _) = await f.PostAsync("p20", "request-to-join", ("user_id", "p20"), ("club_id", club), ("member_role", ""), ("request_sender", "player"));

        Assert.Equal(("member", 20, HttpStatusCode.Forbidden, (string?)null), (f.RoleOf("p0"), f.Clubs.MembersOf(club).Count, status, f.RoleOf("p20")));
    }

    [Fact]
    public async Task An_invite_club_waits_for_a_leader_and_only_its_leaders_answer()
    {
        await using var f = await ClubFixture.StartAsync(null, "a", "b", "c", "m");
        var club = await f.CreateAsync("a", "Velvet", "invite");
        // Here "request_sender" is "club", which makes this an invitation that m answers. In the
        // loop below it is "player", a request that waits for the club's leader.
        await f.PostAsync("a", "request-to-join", ("user_id", "m"), ("club_id", club), ("member_role", "member"), ("request_sender", "club"));
        await f.PostAsync("m", "request-accept", ("id", f.Clubs.WaitingRequests("club", club)[0].Id), ("status", "accept"));
        foreach (var p in new[] { "b", "c" })
            await f.PostAsync(p, "request-to-join", ("user_id", p), ("club_id", club), ("member_role", "member"), ("request_sender", "player"));
        var (_, list) = await f.PostAsync(null, "club-list", ("searchBy", ""), ("user_id", "b"));
        // Asking does not admit b: there is no role yet, and the club list marks the club as
        // already requested.
        Assert.Equal((null, "yes"), (f.RoleOf("b"), (string)list["data"]![0]!["request"]!));

        var (_, inbox) = await f.PostAsync("a", "get-invitations", ("user_id", "a"));
        var requests = ((JArray)inbox["club_requests"]!).Select(r => (string)r["_id"]!).ToArray();
        // Member m tries before the leader answers, while the request is still waiting, so the 403
        // comes from m's role and not from a request already settled.
        var byMember = await f.PostAsync("m", "request-accept", ("id", requests[0]), ("status", "accept"));
        var memberInbox = await f.PostAsync("m", "get-invitations", ("user_id", "m"));
        var accepted = await f.PostAsync("a", "request-accept", ("id", requests[0]), ("status", "accept"));
        var declined = await f.PostAsync("a", "request-accept", ("id", requests[1]), ("status", "reject"));

        Assert.Equal(("Name b", 2), ((string)inbox["club_requests"]![0]!["user_info"]!["name"]!, requests.Length));
        Assert.Equal(("403", "403"), ((string)byMember.Reply["responseMessage"]!, (string)memberInbox.Reply["responseMessage"]!));
        Assert.Equal(("success", "reject"), ((string)accepted.Reply["message"]!, (string)declined.Reply["message"]!));
        // Both requests are settled: b was accepted, c was declined and has no role, and none sent
        // by a player is left waiting.
        Assert.Equal(("member", (string?)null, 0), (f.RoleOf("b"), f.RoleOf("c"), f.Clubs.WaitingRequests("player", club).Count));
    }

    [Fact]
    public async Task An_invitation_is_accepted_by_its_invitee_only()
    {
        await using var f = await ClubFixture.StartAsync(null, "a", "o", "x");
        var club = await f.CreateAsync("a", "Velvet", "invite");

        // x is not in the club and so cannot invite on its behalf. The invitation that counts is
        // the one a sends next.
        var byOutsider = await f.PostAsync("x", "request-to-join", ("user_id", "o"), ("club_id", club), ("member_role", "member"), ("request_sender", "club"));
        await f.PostAsync("a", "request-to-join", ("user_id", "o"), ("club_id", club), ("member_role", "member"), ("request_sender", "club"));
        var (_, invitations) = await f.PostAsync("o", "get-player-invitations", ("user_id", "o"));
        var id = (string)invitations["club_requests"]![0]!["_id"]!;
        // x tries first, while the invitation is still open, so the refusal is about who accepts
        // it. The invitee's own call then succeeds.
        var byOther = await f.PostAsync("x", "request-accept", ("id", id), ("status", "accept"));
        var byInvitee = await f.PostAsync("o", "request-accept", ("id", id), ("status", "accept"));

        Assert.Equal(("403", "Velvet"), ((string)byOutsider.Reply["responseMessage"]!, (string)invitations["club_requests"]![0]!["club_id"]!["club_name"]!));
        Assert.Equal(("403", "success", "member", (string?)null), ((string)byOther.Reply["responseMessage"]!, (string)byInvitee.Reply["message"]!, f.RoleOf("o"), f.RoleOf("x")));
    }

    [Theory]
    [InlineData("co-leader", "b")] // the oldest co-leader, though b joined after c
    [InlineData("member", "c")]    // without co-leaders, the oldest member
    public async Task A_leaving_leader_hands_the_club_over(string bRole, string heir)
    {
        await using var f = await ClubFixture.StartAsync(null, "a", "c", "b");
        // The members join in the order given, so c is older than b. That sets role against age in
        // the first row, where b is promoted, and leaves age alone to decide in the second.
        var club = await f.ClubWithAsync("a", "c", "b");
        if (bRole == "co-leader") await f.PostAsync("a", "player-to-coleader", ("user_id", "b"), ("club_id", club));

        var (_, reply) = await f.PostAsync("a", "leave-club", ("user_id", "a"), ("club_id", club));

        Assert.Equal(("leave club", (string?)null, "leader"), ((string)reply["api_Name"]!, f.RoleOf("a"), f.RoleOf(heir)));
    }

    /// <summary>
    /// "%" and "_" are wildcards in SQL LIKE, but here they must match only themselves. " Spin"
    /// keeps its leading space, so it finds "Big Spin" and not "Spinners"; an empty search lists
    /// all three clubs.
    /// </summary>
    [Theory]
    [InlineData("%", new string[0])]
    [InlineData("_", new[] { "Lucky_7" })]
    [InlineData(" Spin", new[] { "Big Spin" })]
    [InlineData("", new[] { "Big Spin", "Lucky_7", "Spinners" })]
    public async Task The_search_matches_the_text_literally(string search, string[] names)
    {
        await using var f = await ClubFixture.StartAsync(null, "a", "b", "c");
        foreach (var (founder, name) in new[] { ("a", "Big Spin"), ("b", "Lucky_7"), ("c", "Spinners") }) await f.CreateAsync(founder, name);

        var (_, reply) = await f.PostAsync(null, "club-list", ("searchBy", search), ("user_id", "a"));

        // The reply is sorted before comparing, so the expected names are written in sorted order
        // and the order of the server's list is not tested.
        Assert.Equal(names, ((JArray)reply["data"]!).Select(c => (string)c["club_name"]!).Order());
    }
}
