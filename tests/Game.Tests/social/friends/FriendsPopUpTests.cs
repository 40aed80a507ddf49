using Casino.Net.Realtime;
using Casino.Social.Friends;
using Casino.Social.Records;
using Task = System.Threading.Tasks.Task;
using Casino.Tests.Lobby;
using Platform.Logging;
using Platform.Objects;
using StandIn.Friends;
using StandIn.Players;

namespace Casino.Tests.Social.Friends;

/// <summary>The friends popup and the requests popup from the lobby's footer, against the stand-in's friendships.</summary>
[Collection(GameCollection.Name)]
public sealed class FriendsPopUpTests
{
    private const string Footer = "LobbyScreen/Footer/FriendsButton";
    private const string Friends = "CommonPopUpsManager/FriendsPanelManagementScript/MainPopUp/";
    private const string FriendRows = Friends + "FriendScroll/ScrollContent";
    private const string Requests = "CommonPopUpsManager/RequestPanelManagement/MainPopUp/";
    private const string RequestRows = Requests + "FriendScroll/ScrollContent";

    private static readonly Player Bob = new()
    {
        Id = "64f0c0ffee0000000000f00b", PlayerId = "VLM-0002", SessionId = "sess-bob-11aa", Name = "Bob", AvailableChips = 1_500_000, Level = 7, Country = "mt",
    };

    /// <summary>
    /// Shares Bob's level and country. His 999 chips stay below the first shortening step and show
    /// in full, whereas Bob's 1,500,000 become "1.5M".
    /// </summary>
    private static readonly Player Cy = Bob with { Id = "64f0c0ffee0000000000f00c", PlayerId = "VLM-0003", SessionId = "sess-cy-22bb", Name = "Cy", AvailableChips = 999 };

    /// <summary>
    /// Opens the store anew on every call, so a check made after game actions reads what is on disk
    /// by then.
    /// </summary>
    private static FriendStore Store(LobbyRoad road) => FriendStore.OpenIn(road.StandInFolder, new Log());

    /// <summary>
    /// Goes through the regular request and acceptance, with the other player asking. Single means
    /// that no other request to the lobby's player may be pending, so this has to run before any
    /// are seeded.
    /// </summary>
    private static void BeFriends(LobbyRoad road, Player other)
    {
        var store = Store(road);
        store.Request(other.Id, LobbyRoad.Player.Id);
        store.Answer(LobbyRoad.Player.Id, other.Id, store.Received(LobbyRoad.Player.Id).Single().Id, accept: true);
    }

    /// <summary>
    /// Children that are no longer alive are left out, so rows removed by a refill are not counted.
    /// </summary>
    private static IReadOnlyList<GameObject> Rows(LobbyRoad road, string path) => road.Host.Find(path).Children.Where(c => c.IsAlive).ToList();

    private static void OpenFriends(LobbyRoad road)
    {
        road.Host.Click(Footer);
        // An active popup alone says nothing about the list, so this also waits for a first row or
        // for the text shown when there are no friends.
        road.StepUntil("the friends popup with its answer", () => LobbyRoad.PopUpShows(FriendsPanelManagementScript.PopUpIndex)
            && (Rows(road, FriendRows).Count > 0 || road.Host.IsShown(Friends + "FriendSectionGeneric_Text")));
        road.StepReal(0.5);
    }

    [Fact]
    public async Task A_player_without_friends_sees_the_empty_text_and_no_rows()
    {
        await using var road = await LobbyRoad.EnterAsync();

        OpenFriends(road);

        Assert.True(road.Host.IsShown(Friends + "FriendSectionGeneric_Text"));
        Assert.Empty(Rows(road, FriendRows));
    }

    [Fact]
    public async Task Friends_show_in_the_servers_order_with_short_chips_level_and_the_dot_only_when_online()
    {
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r =>
        {
            r.Players.Add(Bob);
            r.Players.Add(Cy);
            // Cy is befriended first although Bob was added first and precedes him by name, so the
            // expected order can come from neither of those.
            BeFriends(r, Cy);
            BeFriends(r, Bob);
        });

        OpenFriends(road);

        var rows = Rows(road, FriendRows).Select(r => r.GetComponent<EachFriendBtnclick>()!).ToList();
        Assert.Equal([("Cy", "999", Cy.Id), ("Bob", "1.5M", Bob.Id)], rows.Select(r => (r.Player_name.Value, r.Player_Chips.Value, r.player_id)));
        Assert.All(rows, r => Assert.False(r.Online_DotObj.ActiveSelf));
        Assert.False(road.Host.IsShown(Friends + "FriendSectionGeneric_Text"));

        // Neither friend is online, so an online one is put into the game's state by hand and the
        // list is filled again. Finding a single row afterwards also shows that the two earlier
        // rows were replaced.
        var online = new AcceptedFriendList();
        online.result.friend_details.Add(new Friend_Details { details = new Details_Data { _id = Bob.Id, name = "Bob", socket_online_status = true } });
        SocketSpecificData.instance!.mAcceptedFriendList = online;
        FriendListScrolling.instance!.PopulateAcceptedFriendList();
        road.Host.Step();
        Assert.True(Rows(road, FriendRows).Single().GetComponent<EachFriendBtnclick>()!.Online_DotObj.ActiveSelf);
    }

    [Fact]
    public async Task An_accepted_request_leaves_the_requests_and_joins_the_friends_when_the_requests_close()
    {
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r =>
        {
            r.Players.Add(Bob);
            r.Players.Add(Cy);
            // Bob asks before Cy, and the first row is expected to be his.
            Store(r).Request(Bob.Id, LobbyRoad.Player.Id);
            Store(r).Request(Cy.Id, LobbyRoad.Player.Id);
        });
        OpenFriends(road);

        road.Host.Click(Friends + "RequestsBtn");
        road.StepUntil("two requests", () => Rows(road, RequestRows).Count == 2);
        road.StepReal(0.5);
        var first = Rows(road, RequestRows)[0];
        Assert.Equal(("Bob", "1.5M"), (first.GetComponent<EachRequestItemEvent>()!.Player_name.Value, first.GetComponent<EachRequestItemEvent>()!.Player_Chips.Value));
        road.Host.Click(first.Path + "/AcceptBtn");
        // The pattern matches exactly one remaining row, so it holds only when Bob's is gone and
        // Cy's is still there.
        road.StepUntil("the request gone", () => Rows(road, RequestRows) is [var left] && left.GetComponent<EachRequestItemEvent>()!.Player_name.Value == "Cy");
        // The row is looked up again because the list has changed since the first lookup.
        road.Host.Click(Rows(road, RequestRows)[0].Path + "/RejectBtn");
        road.StepUntil("no request left", () => road.Host.IsShown(Requests + "RequestSectionGeneric_Text") && Rows(road, RequestRows).Count == 0);

        // Nobody was a friend when the popup opened, so Bob's row can only appear if closing the
        // requests brings the friends list up to date.
        road.Host.Click(Requests + "CloseBtn");
        road.StepUntil("the friends with Bob", () => Rows(road, FriendRows) is [var row] && row.GetComponent<EachFriendBtnclick>()!.player_id == Bob.Id);
        road.StepReal(1);
        Assert.False(LobbyRoad.PopUpShows(RequestPanelManagement.PopUpIndex));
        Assert.True(LobbyRoad.PopUpShows(FriendsPanelManagementScript.PopUpIndex));
        // Bob alone is stored as a friend, which also confirms that rejecting Cy created no
        // friendship.
        Assert.Equal([Bob.Id], Store(road).Friends(LobbyRoad.Player.Id));
    }
}
