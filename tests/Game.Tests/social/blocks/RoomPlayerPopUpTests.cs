using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Social.Room;
using Casino.Tests.Net.Realtime;
using Platform.Logging;
using StandIn.Blocks;
using StandIn.Players;
using StandIn.Realtime.Game;
using Task = System.Threading.Tasks.Task;

namespace Casino.Tests.Social.Blocks;

/// <summary>
/// The room player popup (game popup 4) from a seat's profile button, against the stand-in: the
/// seated player's profile and statistics, Block and Unblock with their closes and refetches, and
/// the chat lines a block hides.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class RoomPlayerPopUpTests : IAsyncLifetime
{
    private const string Theme = "SPACE";
    /// <summary>
    /// Seat 0 here has to stay the same seat as SlotRoomPlayersNormal[0], where SitDownAsync waits
    /// for Bob to appear.
    /// </summary>
    private const string Seat = "SlotHud/DefaultView/Game_UI_Canvas/Seat 0";
    private const string PopUp = "GamePopUpManager/RoomPlayerSearchHandler/MainPopUp/";

    private static readonly Player Bob = StandInGameServer.Player with
        { Id = "64f0c0ffee0000000000c3d4", PlayerId = "VLM-0002", SessionId = "sess-bob-0d9e", Name = "Bob", ProfilePicture = "Avatar_5", AvailableChips = 900_000 };

    private readonly string _folder = Directory.CreateTempSubdirectory("room-player-").FullName;
    /// <summary>
    /// Both fields are filled after construction: the server by InitializeAsync, the game only once
    /// a test calls Enter.
    /// </summary>
    private StandInGameServer _server = null!;
    private GameHost _game = null!;

    /// <summary>
    /// The player the game itself is signed in as; Bob's side sees this id as the sender of blocks
    /// and invitations.
    /// </summary>
    private static string Ada => StandInGameServer.Player.Id;

    public async Task InitializeAsync()
    {
        _server = await StandInGameServer.StartAsync();
        var players = PlayerStore.Open(_server.Folder);
        players.Add(Bob);
    }

    /// <summary>Into the room; <paramref name="seed"/> makes the stand-in's clubs first.</summary>
    private void Enter(Action<StandIn.Clubs.ClubStore>? seed = null)
    {
        // Seeding comes first so that the clubs are already stored when the game enters. The 29
        // below goes to a parameter of StandInSlotRoom.Enter and has nothing to do with this
        // delegate.
        seed?.Invoke(StandIn.Clubs.ClubStore.Open(_server.Folder, new Log()));
        _game = StandInSlotRoom.Enter(_server, _folder, Theme, seed: 29);
    }

    public async Task DisposeAsync()
    {
        // The game goes down before the server it talks to, and the folder last. The null check
        // covers a test that failed before Enter.
        _game?.Dispose();
        await _server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    private static bool PopUpShows => GamePopUpManagerShows(RoomPlayerSearchHandler.PopUpIndex);

    /// <summary>
    /// False for a missing manager, an index past the end of the list, an empty slot or an inactive
    /// popup. Waiting for a popup to close is therefore also satisfied when the manager itself is
    /// gone.
    /// </summary>
    private static bool GamePopUpManagerShows(int index) =>
        Casino.Core.Popups.GamePopUpManager.instance?.GamePopUpUILists.ElementAtOrDefault(index) is { ActiveSelf: true };

    /// <summary>
    /// Seats Bob beside the game's player. Room, slot and roller are read from the game's own
    /// joined-room data, so Enter must have completed. Comparing the returned room id proves that
    /// he did not land in another room, and the final wait is needed because his join completes on
    /// his connection before the game has necessarily shown him.
    /// </summary>
    private async Task<ScriptedPlayer> SitDownAsync()
    {
        var room = SocketSpecificData.instance!.mUserJoinedRoomData.result;
        var bob = await ScriptedPlayer.RegisterAsync(_server.Server.SocketAddress, Bob);
        Assert.Equal(room.room_id, await bob.JoinAsync(room.slot_details._id, room.slot_roller));
        _game.StepUntilArrived("Bob seated", () => SlotRoomPlayerManager.instance!.SlotRoomPlayersNormal[0].Holds(Bob.Id));
        return bob;
    }

    /// <summary>The profile button of Bob's options, opening them first unless they are still open from the last time.</summary>
    private void OpenBobsProfile()
    {
        if (!_game.Host.IsShown(Seat + "/OptionsPanel")) _game.Host.Click(Seat);
        _game.Host.Step();
        _game.Host.Click(Seat + "/OptionsPanel/SearchButton");
        _game.StepUntilArrived("the room player popup", () => PopUpShows);
        // The wait above ends as soon as the popup is active; this gives it half a second more of
        // game time before callers read or click in it.
        _game.Host.StepSeconds(0.5);
    }

    /// <summary>
    /// For buttons that are expected to close the popup themselves, such as Block and Unblock. The
    /// club invitation leaves it open and so is clicked directly.
    /// </summary>
    private void Tap(string button)
    {
        _game.Host.Click(PopUp + button);
        _game.StepUntilArrived("the popups closed", () => !PopUpShows);
    }

    [Fact]
    public async Task A_seated_players_profile_shows_its_statistics_and_Block_then_Unblock_close_it_refetch_and_tell_the_other_player()
    {
        // Written before the game enters. The tab is later expected to show 1,234,567 both as
        // total winnings and as biggest win, so the 500 of the loss is not taken off.
        var stats = SpinStatStore.Open(_server.Folder, new Log());
        stats.Count(Bob.Id, new SyncRequest("loss", 0, 500, false));
        stats.Count(Bob.Id, new SyncRequest("win", 1_234_567, 0, false));
        Enter();
        await using var bob = await SitDownAsync();
        var host = _game.Host;

        OpenBobsProfile();
        Assert.Equal(("Bob", "900K", "0"), (host.ReadText(PopUp + "PictureCard/PlayerName"), host.ReadText(PopUp + "Profile/AvailaibleChips"), host.ReadText(PopUp + "Profile/Likes")));
        Assert.True(host.IsShown(PopUp + "Profile/BlockUser"));
        Assert.False(host.IsShown(PopUp + "Profile/UnblockUser"));
        Assert.False(host.IsShown(PopUp + "Profile/InviteToClubObj"));
        Assert.DoesNotContain(host.Logs.Lines, l => l.Text.Contains("club/club-details"));   // the own player has no club to invite to
        host.Click(PopUp + "StatisticsTabBtn");
        host.Step();
        Assert.Equal(["1,234,567", "1,234,567", "1", "1"], new[] { "Total_Winnings", "BiggestWIn", "TotalSpins", "SpinWon" }.Select(t => host.ReadText(PopUp + "Statistics/" + t)));

        host.Click(PopUp + "ProfileTabBtn");
        host.Step();
        Tap("Profile/BlockUser");
        Assert.Equal([Ada], (await bob.HeardAsync(BlockGroup.BlockedEvent)).Select(e => (string)e["id"]!));
        // Popup closing and refetching are separate steps, so the new list needs its own wait.
        // your_blocked holds the own blocks only, while data also holds players who blocked the
        // own player, as the last test shows.
        _game.StepUntilArrived("the block list again", () => AppSpecficData.instance!.mBlockedPlayerList.your_blocked.Count == 1);
        Assert.Equal(Bob.Id, AppSpecficData.instance!.mBlockedPlayerList.data.Single().id);
        // Both state objects must hold the very same list, not equal copies, so code reading
        // either one sees the same blocks.
        Assert.Same(AppSpecficData.instance.mBlockedPlayerList.data, GameSpecificData.instance!.blocked_ids);

        var room = SocketSpecificData.instance!.mUserJoinedRoomData.result.room_id;
        await bob.SendAsync("chat", ("user_id", Bob.Id), ("room_id", room), ("message", "Can you hear me?"));
        await bob.HeardAsync("message_sent");
        // The blocked player's line still arrives in the chat data; what the block suppresses is
        // its display, checked next on his seat.
        _game.StepUntilArrived("Bob's line in the room chat", () => SocketSpecificData.instance!.mChatDataList.result.message_status.text == "Can you hear me?");
        Assert.False(SlotRoomPlayerManager.instance!.SlotRoomPlayersNormal[0].Status_Obj.ActiveSelf);

        OpenBobsProfile();
        // The reopened profile has to reflect the refetched list, so the two buttons have changed
        // places.
        Assert.True(host.IsShown(PopUp + "Profile/UnblockUser"));
        Assert.False(host.IsShown(PopUp + "Profile/BlockUser"));
        Tap("Profile/UnblockUser");
        Assert.Empty(await bob.HeardAsync(BlockGroup.UnblockedEvent));
        _game.StepUntilArrived("the empty block list", () => AppSpecficData.instance!.mBlockedPlayerList.data.Count == 0);
        // Reads the store from disk as well, so the unblock is proven on the server's side and not
        // just in the game's list.
        Assert.Empty(BlockStore.OpenIn(_server.Folder, new Log()).HiddenFrom(Ada));
    }

    [Fact]
    public async Task Closing_the_popup_during_auto_spin_requests_the_next_spin_once_the_popups_and_the_seats_options_are_gone()
    {
        Enter();
        await using var bob = await SitDownAsync();
        OpenBobsProfile();
        var slot = Casino.Slot.SlotManager.instance!;
        // Auto spin is switched on by hand while the popup is open, so the spin awaited below can
        // only follow the closing.
        slot.spin_Status_Enum = Casino.Slot.SlotManager.Spin_Status_Enum.autospin;

        _game.Host.Click(PopUp + "CloseBtn");
        _game.Host.StepSeconds(0.3);
        // Checked 0.3 seconds after the click to show that closing does not start the spin at
        // once. Once it does start, the popup and the seat's options must already be gone.
        Assert.False(slot.isSpinning);
        _game.StepUntilArrived("the next auto spin", () => slot.isSpinning);

        Assert.False(PopUpShows);
        Assert.False(_game.Host.IsShown(Seat + "/OptionsPanel"));
    }

    [Fact]
    public async Task A_friend_invitation_from_the_seat_reaches_the_other_player_and_its_answer_shows_on_the_invited_seat()
    {
        Enter();
        await using var bob = await SitDownAsync();
        _game.Host.Click(Seat);
        _game.Host.Step();

        _game.Host.Click(Seat + "/OptionsPanel/InviteButton");

        Assert.Equal(Ada, (string?)(await bob.HeardAsync("request_received"))["result"]!["sent_by_user_id"]!["_id"]);
        // Status_Obj belongs to the invited player's seat, so this checks where the answer appears
        // as well as its text.
        var seat = SlotRoomPlayerManager.instance!.SlotRoomPlayersNormal[0];
        _game.StepUntilArrived("the answer on Bob's seat", () => seat.Status_Obj.ActiveSelf);
        Assert.StartsWith("Friend request", seat.Status_Obj_Text.Value);
        Assert.False(_game.Host.IsShown(Seat + "/OptionsPanel"));
        Assert.Single(StandIn.Friends.FriendStore.OpenIn(_server.Folder, new Log()).Received(Bob.Id));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_club_leader_is_offered_the_club_invitation_for_a_player_without_a_club_and_it_reaches_the_stand_in(bool leader)
    {
        // With true, Ada creates the club and leads it. With false, another stored player owns it
        // and Ada joins, so she has a club in both cases and only the leadership differs.
        Enter(clubs =>
        {
            var owner = leader ? Ada : "64f0c0ffee0000000000d00d";
            if (!leader) PlayerStore.Open(_server.Folder).Add(Bob with { Id = owner, PlayerId = "VLM-0099", SessionId = "sess-owner", Name = "Owner" });
            var club = clubs.Create(owner, new StandIn.Clubs.ClubSettings("Night Owls", "About", "Club2", "guard-7", "open"), () => true).Id;
            if (!leader) clubs.AskToJoin(Ada, club);
        });
        await using var bob = await SitDownAsync();

        OpenBobsProfile();
        // Both cases wait for the logged request and for a filled club id. Without this the
        // non-leader case would pass merely because the details had not arrived yet.
        _game.StepUntilArrived("the own club's details", () => _game.Host.Logs.Contains("club/club-details") && AppSpecficData.instance!.club_Details.data._id.Length > 0);
        _game.Host.StepSeconds(0.5);

        Assert.Equal(leader, _game.Host.IsShown(PopUp + "Profile/InviteToClubObj"));
        // Without the button there is nothing to send, so the non-leader case ends here.
        if (!leader) return;
        _game.Host.Click(PopUp + "Profile/InviteToClubObj");
        _game.StepUntilArrived("the invitation's answer", () => GamePopUpManagerShows(Casino.Core.Popups.GenericContentGamePanelScript.PopUpIndex));
        Assert.Equal("Club Invitation Successfully sent!", Casino.Core.Popups.GamePopUpManager.instance!.content_str);
        Assert.True(PopUpShows);
    }

    [Fact]
    public async Task A_block_by_the_other_player_reaches_the_game_as_block_user_and_hides_its_lines_without_touching_the_own_list()
    {
        Enter();
        await using var bob = await SitDownAsync();

        // Bob blocks Ada: own_id is the one who blocks, user_id the one blocked. The game clicks
        // nothing here and has to learn of it from the server.
        await BobPostsAsync("requestSite/block", $"own_id={Bob.Id}&user_id={Ada}");
        _game.StepUntilArrived("the block list after block-user", () => AppSpecficData.instance!.mBlockedPlayerList.data.Count == 1);

        Assert.Equal(Bob.Id, AppSpecficData.instance!.mBlockedPlayerList.data[0].id);
        Assert.Empty(AppSpecficData.instance.mBlockedPlayerList.your_blocked);
        Assert.True(Casino.Social.Chat.ChatHolderScrolling.IsBlocked(Bob.Id));
        OpenBobsProfile();
        // Ada has blocked nobody herself, so she is still offered Block although Bob is in the
        // combined list.
        Assert.True(_game.Host.IsShown(PopUp + "Profile/BlockUser"));
    }

    /// <summary>
    /// Posts as Bob outside the game, identified by his session header. The form is sent exactly as
    /// given, so callers must encode it themselves. Asserting the status here makes a refused
    /// request fail at once instead of in a later wait.
    /// </summary>
    private async Task BobPostsAsync(string path, string form)
    {
        using var http = new HttpClient();
        using var content = new StringContent(form, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded");
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(_server.Server.BaseAddress, "v1/" + path)) { Content = content };
        request.Headers.Add("apiKey", StandInGameServer.ApiKey);
        request.Headers.Add("sessionId", Bob.SessionId);
        using var reply = await http.SendAsync(request);
        Assert.Equal(System.Net.HttpStatusCode.OK, reply.StatusCode);
    }
}
