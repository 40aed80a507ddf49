using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Tests.Net.Realtime;
using Newtonsoft.Json.Linq;

namespace Casino.Tests.Clubs;

/// <summary>"user_details": the chips refresh, and the chat room of a club this run created, while it is still the own club.</summary>
[Collection(GameCollection.Name)]
public sealed class ClubChipsEventTests
{
    [Theory]
    [InlineData("club-new", "club-new", true)]  // created in this run, still the own club
    [InlineData("club-new", "", false)]         // created, then left
    [InlineData("", "club-edited", false)]      // only an edit's answer in the record
    public async Task The_chips_refresh_and_only_an_own_new_club_gets_its_room(string createdThisRun, string ownClub, bool opensRoom)
    {
        await using var server = await CapturingSocketServer.StartAsync();
        using var game = GameHost.Connected(server.Address);
        var app = AppSpecficData.instance!;
        app.userLoginData.data._id = "me-1";
        app.mcreateClubdata.data._id = createdThisRun.Length > 0 ? createdThisRun : ownClub;
        app.playerProfileData.data.basic.club_id = ownClub;
        APIResponse.instance!.ClubCreatedThisRun = createdThisRun;
        var before = server.Events.Count;

        await server.EmitAsync("user_details", new JObject { ["data"] = JObject.Parse("{\"result\":{\"own_details\":{\"available_chips\":\"4900000\"}}}") });
        game.StepWhenArrived();
        game.Host.StepSeconds(0.5);

        Assert.Equal(4_900_000, app.lobbySlotGameDetailsData.data.user_details.available_chips);
        if (opensRoom) Assert.Equal("{\"user_id\":\"me-1\",\"club_id\":\"club-new\"}", server.WaitFor("createClubChatRoom").PayloadJson);
        else Assert.DoesNotContain(server.Events.Skip(before), e => e.Name == "createClubChatRoom");
    }
}
