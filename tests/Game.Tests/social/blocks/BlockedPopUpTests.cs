using Casino.Core.State;
using Casino.Social.Blocks;
using Casino.Social.Friends;
using Casino.Social.Profile;
using Casino.Social.Records;
using Casino.Tests.Lobby;
using Platform.Logging;
using Platform.Objects;
using StandIn.Blocks;
using StandIn.Friends;
using StandIn.Players;
using StandIn.Realtime.Game;
using StandIn.Realtime.Social;
using Task = System.Threading.Tasks.Task;

namespace Casino.Tests.Social.Blocks;

/// <summary>The blocked players (popup 55) from the friends popup and another player's profile (popup 38), against the stand-in's blocks.</summary>
[Collection(GameCollection.Name)]
public sealed class BlockedPopUpTests
{
    private const string Friends = "CommonPopUpsManager/FriendsPanelManagementScript/MainPopUp/";
    private const string Blocked = "CommonPopUpsManager/BlockedPanelManagement/MainPopUp/";
    private const string Rows = Blocked + "FriendScroll/ScrollContent";
    private const string Profile = "CommonPopUpsManager/OtherPlayerProfileViewer/MainPopUp/";

    private static readonly Player Bob = new()
    {
        Id = "64f0c0ffee0000000000f00b", PlayerId = "VLM-0002", SessionId = "sess-bob-11aa", Name = "Bob", AvailableChips = 1_500_000, Level = 7, Country = "mt",
    };

    /// <summary>
    /// 999 chips lie just below the first shortened amount, so the row shows them in full beside
    /// Bob's "1.5M". The level 7 is taken over from Bob.
    /// </summary>
    private static readonly Player Cy = Bob with { Id = "64f0c0ffee0000000000f00c", PlayerId = "VLM-0003", SessionId = "sess-cy-22bb", Name = "Cy", AvailableChips = 999 };
    private static readonly Player Dee = Bob with { Id = "64f0c0ffee0000000000f00d", PlayerId = "VLM-0004", SessionId = "sess-dee-33cc", Name = "Dee" };

    private static string Ada => LobbyRoad.Player.Id;

    private static BlockStore Store(LobbyRoad road) => BlockStore.OpenIn(road.StandInFolder, new Log());

    /// <summary>
    /// Only living children count, because rows removed by a rebuild may still be listed.
    /// </summary>
    private static List<GameObject> RowsOf(LobbyRoad road) => road.Host.Find(Rows).Children.Where(c => c.IsAlive).ToList();

    /// <summary>
    /// The caller says what a loaded list looks like: rows when somebody is blocked, the empty text
    /// when nobody is. The popup being open is not enough, as the list arrives from the server
    /// later.
    /// </summary>
    private static void OpenBlocked(LobbyRoad road, Func<bool> filled)
    {
        road.Host.Click("LobbyScreen/Footer/FriendsButton");
        road.StepUntil("the friends popup", () => LobbyRoad.PopUpShows(FriendsPanelManagementScript.PopUpIndex));
        road.StepReal(0.5);
        road.Host.Click(Friends + "BlockedBtn");
        road.StepUntil("the blocked players with their list", () => LobbyRoad.PopUpShows(BlockedPanelManagement.PopUpIndex) && filled());
        road.StepReal(0.5);
    }

    /// <summary>
    /// Ada blocks Bob and Cy, while Dee blocks Ada. The third entry points the other way and is
    /// there to show that only Ada's own blocks become rows.
    /// </summary>
    private static async Task<LobbyRoad> EnterAsync() => await LobbyRoad.EnterAsync(beforeStart: r =>
    {
        foreach (var p in new[] { Bob, Cy, Dee }) r.Players.Add(p);
        Store(r).Add(Ada, Bob.Id);
        Store(r).Add(Ada, Cy.Id);
        Store(r).Add(Dee.Id, Ada);
    });

    [Fact]
    public async Task Rows_are_the_players_blocked_by_the_own_player_and_unblocking_from_a_rows_profile_closes_it_and_rebuilds_them()
    {
        await using var road = await EnterAsync();
        OpenBlocked(road, () => RowsOf(road).Count > 0);

        var rows = RowsOf(road).Select(r => r.GetComponent<EachBlockedPlayerBtnclick>()!).ToList();
        // Rows come in the order the blocks were added, with chips shortened and the level as
        // plain text.
        Assert.Equal([("Bob", "1.5M", "7"), ("Cy", "999", "7")], rows.Select(r => (r.Player_name.Value, r.Player_Chips.Value, r.Player_level.Value)));
        Assert.Equal(3, AppSpecficData.instance!.mBlockedPlayerList.data.Count);   // Dee's block hides Dee's lines but is no row
        Assert.False(road.Host.IsShown(Blocked + "BlockedSectionGeneric_Text"));

        road.Host.Click(RowsOf(road)[0].Path);
        road.StepUntil("Bob's profile", () => LobbyRoad.PopUpShows(OtherPlayerProfileViewer.PopUpIndex));
        road.StepReal(0.5);
        Assert.Equal("Bob", road.Host.ReadText(Profile + "PictureCard/PlayerName"));
        // The profile of a player who is already blocked offers unblocking in place of blocking;
        // adding as a friend stays possible.
        Assert.True(road.Host.IsShown(Profile + "Profile/UnBlock_Btn"));
        Assert.False(road.Host.IsShown(Profile + "Profile/Block_Btn"));
        Assert.True(road.Host.IsShown(Profile + "Profile/AddFriend_Obj"));

        road.Host.Click(Profile + "Profile/UnBlock_Btn");
        // Waits for exactly one row and for it to be Cy's. Waiting only for Bob's row to vanish
        // could be met by a list that is empty in the middle of its rebuild.
        road.StepUntil("the rows without Bob", () => RowsOf(road) is [var left] && left.GetComponent<EachBlockedPlayerBtnclick>()!.player_id == Cy.Id);
        road.StepReal(1);
        Assert.False(LobbyRoad.PopUpShows(OtherPlayerProfileViewer.PopUpIndex));
        Assert.True(LobbyRoad.PopUpShows(BlockedPanelManagement.PopUpIndex));
        Assert.Equal([Cy.Id], Store(road).BlockedBy(Ada));

        road.Host.Click(Blocked + "CloseBtn");
        road.StepReal(1);
        Assert.False(LobbyRoad.PopUpShows(BlockedPanelManagement.PopUpIndex));
        // The friends popup stayed open underneath, so closing the blocked list leads back to it.
        Assert.True(LobbyRoad.PopUpShows(FriendsPanelManagementScript.PopUpIndex));
    }

    [Fact]
    public async Task Nobody_blocked_by_the_own_player_shows_the_empty_text_though_others_lines_stay_hidden()
    {
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r =>
        {
            r.Players.Add(Dee);
            // The only block is Dee's against Ada, so the list the server sends is not empty
            // although no row may come of it.
            Store(r).Add(Dee.Id, Ada);
        });
        // Waits for the empty text, since waiting for rows would never end here.
        OpenBlocked(road, () => road.Host.IsShown(Blocked + "BlockedSectionGeneric_Text"));

        Assert.Empty(RowsOf(road));
        // The block works in the chat in both directions: Dee counts as blocked there although Ada
        // never blocked her.
        Assert.True(Casino.Social.Chat.ChatHolderScrolling.IsBlocked(Dee.Id));
    }

    [Fact]
    public async Task The_profile_shows_plain_likes_grouped_statistics_and_Add_Friend_asks_by_the_Player_ID()
    {
        await using var road = await EnterAsync();
        var stats = SpinStatStore.Open(road.StandInFolder, new Log());
        // Two losses and one win of 1,234,567. With a single win, the total and the biggest
        // winnings are the same number. The panel's TotalSpins is expected to read 2, not the
        // three syncs, and SpinWon 1.
        stats.Count(Bob.Id, new SyncRequest("loss", 0, 100, false));
        stats.Count(Bob.Id, new SyncRequest("win", 1_234_567, 0, false));
        stats.Count(Bob.Id, new SyncRequest("loss", 0, 100, false));
        var likes = RoomSocialStore.Open(road.StandInFolder);
        // Enough likes to tell the formats apart: likes appear as "1500", neither grouped nor
        // shortened, while 1,500,000 chips become "1.5M". Likes and statistics are stored before
        // the profile is opened, so its first load includes them.
        for (var i = 0; i < 1500; i++) likes.AddLike(Bob.Id);
        OpenBlocked(road, () => RowsOf(road).Count > 0);
        road.Host.Click(RowsOf(road)[0].Path);
        road.StepUntil("Bob's profile", () => LobbyRoad.PopUpShows(OtherPlayerProfileViewer.PopUpIndex));
        road.StepReal(0.5);

        Assert.Equal(("1500", "1.5M", "7", "ROOKIE"), (road.Host.ReadText(Profile + "Profile/Likes"), road.Host.ReadText(Profile + "Profile/AvailaibleChips"),
            road.Host.ReadText(Profile + "PictureCard/Player_Level"), road.Host.ReadText(Profile + "PictureCard/Profile_Title")));
        road.Host.Click(Profile + "StatisticsTabBtn");
        road.Host.Step();
        Assert.Equal(["1,234,567", "1,234,567", "2", "1"], new[] { "Total_Winnings", "BiggestWIn", "TotalSpins", "SpinWon" }.Select(t => road.Host.ReadText(Profile + "Statistics/" + t)));
        road.Host.Click(Profile + "ProfileTabBtn");
        road.Host.Step();

        road.Host.Click(Profile + "Profile/AddFriend_Obj");
        road.StepUntil("the request", () => FriendStore.OpenIn(road.StandInFolder, new Log()).Received(Bob.Id).Count == 1);
        road.StepReal(0.5);
        Assert.False(LobbyRoad.PopUpShows(Casino.Core.Popups.GenericContentPanelScript.PopUpIndex));   // from the blocked list a sent request shows nothing
    }

    /// <summary>
    /// Each row sets two things at once: the own profile with a statistic of zero, which must be
    /// shown as an empty text, and another player's with a number, which must be grouped.
    /// </summary>
    [Theory]
    [InlineData(true, 0L, "")]
    [InlineData(false, 1_234_567L, "1,234,567")]
    public async Task The_own_profile_offers_no_buttons_and_a_zero_statistic_is_empty(bool own, long spinsWon, string shown)
    {
        await using var road = await LobbyRoad.EnterAsync();
        var reply = new OtherPlayerProfileData();
        (reply.data.basic.user_id, reply.data.basic.name) = (own ? Ada : Bob.Id, own ? "Ada" : "Bob");
        reply.data.Statistics.slotStat.spinsWon = spinsWon;
        // Fills the data the viewer reads, so the popup can be opened with exact values and no
        // request to the server.
        AppSpecficData.instance!.otherPlayerProfileData = reply;

        Casino.Core.Popups.CommonPopUpsManager.instance!.OpenCommonPopUp(OtherPlayerProfileViewer.PopUpIndex, true);
        road.Host.Step();
        // Called directly in place of a tap on the tab; it writes the statistics the next check
        // reads.
        OtherPlayerProfileViewer.instance!.ProfileStatistics();

        Assert.Equal(shown, road.Host.ReadText(Profile + "Statistics/SpinWon"));
        var viewer = OtherPlayerProfileViewer.instance;
        Assert.Equal(!own, viewer.AddFriend_Obj.ActiveSelf);
        Assert.Equal(!own, viewer.Block_Btn.GameObject.ActiveSelf);
        // Hidden in both cases: on the own profile no button is offered, and Bob is not blocked in
        // this test, so only blocking is.
        Assert.False(viewer.UnBlock_Btn.GameObject.ActiveSelf);
    }
}
