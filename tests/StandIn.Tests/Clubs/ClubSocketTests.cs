/*
 * Follows the club chat room through joining, a refused leave and a kick, using three live socket
 * connections. Joining and leaving are socket events, while the kick is an HTTP post, and the
 * effect of each is read from the server's own room list. The order matters: both members must be
 * in the room before the refused leave and the kick can show any difference.
 */
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Tests.Realtime.Game;

namespace StandIn.Tests.Clubs;

/// <summary>The club's socket events: the chips answer, the own club's room, and who may take whom out of it.</summary>
public sealed class ClubSocketTests
{
    [Fact]
    public async Task Members_join_their_clubs_room_a_kick_drops_the_member_and_nobody_leaves_for_another()
    {
        // "o" joins the club but never connects, and "x" connects but is in no club, which
        // separates online state from membership.
        await using var f = await ClubFixture.StartAsync(null, "l", "m", "x", "o");
        var club = await f.ClubWithAsync("l", "m", "o");
        Player P(string id) => f.Players.Find(id)!;
        await using var leader = await GameClient.RegisterAsync(f.Scope.Server, P("l"));
        await using var member = await GameClient.RegisterAsync(f.Scope.Server, P("m"));
        await using var outsider = await GameClient.RegisterAsync(f.Scope.Server, P("x"));

        var (_, details) = await f.PostAsync(null, "club-details", ("id", club), ("user_id", "l"));
        Assert.Equal(["l:true", "m:true", "o:false"], ((JArray)details["data"]!["members"]!).Select(m => $"{m["_id"]}:{m["socket_online_status"]}"));
        await member.SendAsync("userData", new JObject { ["user_id"] = "m" });
        // The chips balance is sent as a string, not a number.
        Assert.Equal("1000000", (string)(await member.ExpectAsync("user_details"))["result"]!["own_details"]!["available_chips"]!);
        await leader.SendAsync("createClubChatRoom", new JObject { ["user_id"] = "l", ["club_id"] = club });
        var room = (string)(await leader.ExpectAsync("club_chat_room"))["result"]!["room_id"]!;
        await member.SendAsync("createClubChatRoom", new JObject { ["user_id"] = "m", ["club_id"] = club });
        // Waiting for this answer makes sure "m" has joined before the room is counted.
        await member.ExpectAsync("club_chat_room");
        await outsider.SendAsync("createClubChatRoom", new JObject { ["user_id"] = "x", ["club_id"] = club });
        // The outsider gets no answer at all, and the count of 2 shows that it was not let in
        // quietly.
        await outsider.ExpectNothingAsync(P("x"));
        Assert.Equal(2, f.Scope.Server.Realtime.Rooms.Members(room).Length);

        // The leader's game asks the room to let the kicked member go: naming another player, it is ignored.
        await leader.SendAsync("leaveClubChatRoom", new JObject { ["user_id"] = "m", ["room_id"] = room });
        await leader.ExpectNothingAsync(P("l"));
        Assert.Equal(2, f.Scope.Server.Realtime.Rooms.Members(room).Length);
        await f.PostAsync("l", "member-kicked-out", ("user_id", "m"), ("club_id", club));

        // The kick alone takes "m" out of the room; that client sends no leave event.
        Assert.Equal("l", Assert.Single(f.Scope.Server.Realtime.Rooms.Members(room)).PlayerId);
    }
}
