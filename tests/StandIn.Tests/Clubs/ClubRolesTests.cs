using Newtonsoft.Json.Linq;

namespace StandIn.Tests.Clubs;

/// <summary>Kick, promote and demote by the role table; the co-leader limit; the kicked member's room.</summary>
public sealed class ClubRolesTests
{
    // Club of leader "l": co-leader "c", members "m" and "n".
    private static async Task<(ClubFixture F, string Club)> ClubAsync()
    {
        var f = await ClubFixture.StartAsync(null, "l", "c", "m", "n", "x");
        var club = await f.ClubWithAsync("l", "c", "m", "n");
        await f.PostAsync("l", "player-to-coleader", ("user_id", "c"), ("club_id", club));
        return (f, club);
    }

    [Theory]
    [InlineData("c", "member-kicked-out", "l")]  // a co-leader on the leader
    [InlineData("c", "member-kicked-out", "c")]
    [InlineData("m", "member-kicked-out", "n")]  // a plain member
    [InlineData("l", "member-kicked-out", "l")]  // the leader on itself
    [InlineData("x", "member-kicked-out", "m")]  // someone of no club
    [InlineData("c", "player-to-coleader", "m")] // only the leader promotes
    [InlineData("l", "player-to-coleader", "c")] // a co-leader already
    [InlineData("c", "coleader-to-member", "c")] // only the leader demotes
    [InlineData("l", "coleader-to-member", "m")] // a member is no co-leader
    public async Task A_forbidden_pair_is_refused_and_changes_no_role(string actor, string path, string target)
    {
        var (f, club) = await ClubAsync();
        await using var _ = f;

        var (_, reply) = await f.PostAsync(actor, path, ("user_id", target), ("club_id", club));

        Assert.Equal("403", (string)reply["responseMessage"]!);
        Assert.Equal(("leader", "co-leader", "member", "member"), (f.RoleOf("l"), f.RoleOf("c"), f.RoleOf("m"), f.RoleOf("n")));
    }

    [Theory]
    [InlineData("l", "member-kicked-out", "c", null)]
    [InlineData("c", "member-kicked-out", "m", null)]
    [InlineData("l", "player-to-coleader", "m", "co-leader")]
    [InlineData("l", "coleader-to-member", "c", "member")]
    public async Task An_allowed_pair_changes_the_target(string actor, string path, string target, string? role)
    {
        var (f, club) = await ClubAsync();
        await using var _ = f;

        var (_, reply) = await f.PostAsync(actor, path, ("user_id", target), ("club_id", club));

        Assert.Equal(("200", "success", role), ((string)reply["responseMessage"]!, (string)reply["message"]!, f.RoleOf(target)));
    }

    [Fact]
    public async Task Promotions_stop_at_the_co_leader_limit_with_the_number_coded_answer()
    {
        var (f, club) = await ClubAsync();
        await using var _ = f;
        await f.PostAsync("l", "player-to-coleader", ("user_id", "m"), ("club_id", club));

        var (_, reply) = await f.PostAsync("l", "player-to-coleader", ("user_id", "n"), ("club_id", club));

        Assert.Null(reply["responseMessage"]);
        Assert.Equal((JTokenType.Integer, 200, "limit exit", "member"), (reply["responseCode"]!.Type, (int)reply["responseCode"]!, (string)reply["message"]!, f.RoleOf("n")));
    }
}
