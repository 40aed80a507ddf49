/*
 * Plays the club screen against the server with club, wall, chat and prizes seeded while entering
 * the road. A test opens the clubs, waits for the member rows or the own chat room, and then works
 * the wall, chat or donation through ClubRoad.Screen. Results are checked on both sides: the
 * game's records and rows, and the server's store of players and clubs. Where money moves, the
 * server's balance is the one that decides. Waiting on a visible result after each action matters,
 * because replies arrive while the host is being stepped.
 */
using Casino.Clubs;
using Casino.Clubs.Records;
using Casino.Core.Popups;
using Casino.Core.State;
using BlockedPlayerListData = Casino.Social.Records.BlockedPlayerListData;
using Casino.Tests.Lobby;
using Casino.Tests.Social;
using StandIn.Clubs;
using VLM.SocketIO;

namespace Casino.Tests.Clubs;

/// <summary>The wall, the club chat and the donation against the stand-in, with scripted members of one club.</summary>
[Collection(GameCollection.Name)]
public sealed class ClubLifeRoadTests
{
    /// <summary>
    /// Asks the server's store, so the player must be in a club there.
    /// </summary>
    private static string ClubId(ClubRoad road) => road.Clubs.MembershipOf(ClubRoad.Me)!.ClubId;

    /// <summary>
    /// Replaces the whole block list in the game's state with this one player; the server is not
    /// told, so hiding is left to the game.
    /// </summary>
    private static void HideLinesOf(string player) =>
        GameSpecificData.instance!.blocked_ids = [new BlockedPlayerListData { id = player, unique_id = "P-" + player }];

    private static ClubWallDataPopulator Wall => ClubRoad.Screen.Wall;

    private static void OpenWall(ClubRoad road)
    {
        ClubRoad.Screen.ClubWallBtnClick();
        // A wall component that is not enabled counts as ready, since it will not fill; an enabled
        // one has to report its rows as built.
        road.StepUntilIdle("the wall", () => ClubRoad.Screen.ClubWallPanel.ActiveSelf && (!Wall.IsActiveAndEnabled || Wall.Filled));
    }

    [Fact]
    public async Task The_wall_shows_prizes_then_messages_newest_first_and_each_card_collects_once()
    {
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            foreach (var p in new[] { "o1", "o2" }) r.AddPlayer(p);
            var club = r.Club("o1", "Lucky Sevens", "open", ClubRoad.Me, "o2");
            // The season ends before the other prizes are given, so its prize is the first in the
            // player's list, which is read by index below.
            r.Clubs.EndSeasonNow(DateTime.UtcNow);
            r.Clubs.ShareJackpot("o1", 4_000);
            r.Clubs.GrantPrize(club, ClubRoad.Me, ClubStore.EventPrize, 2_500_000, "ev-1", "Spin Sprint");
            // Posted in the order A, B, C, and expected on screen as C, B, A.
            foreach (var (who, text) in new[] { ("o1", "A"), ("o2", "B"), ("o1", "C") }) r.Clubs.PostOnWall(club, who, text);
        });
        road.OpenClubs();
        road.StepUntilIdle("the members", () => ClubRoad.MemberRows().Count == 3);
        // Set before the wall opens, because the rows are worded while it fills.
        HideLinesOf("o2");
        OpenWall(road);

        var rows = Wall.Rows().ToList();
        // Prizes come first, as season, jackpot and event, and the three messages follow.
        Assert.Equal([typeof(ClubWallSeasonElement), typeof(ClubWallJackpotRewardsSc), typeof(ClubWallElement), typeof(ClubWallChatObj), typeof(ClubWallChatObj), typeof(ClubWallChatObj)],
            rows.Select(r => r.GetType()));
        var season = (ClubWallSeasonElement)rows[0];
        var prize = road.Clubs.PrizesOf(ClubRoad.Me)[0];
        Assert.Equal(("Collect Club Season Prize", "Your club ranked 1 in last season", Casino.Core.MoneyFormat.Full(prize.Amount)),
            (season.ClubSeasonName.Value, season.ClubRankText.Value, season.ChipsToBeCollected.Value));
        Assert.Equal("2,500,000", ((ClubWallElement)rows[2]).ChipsToBeCollected.Value);
        Assert.Equal([("Name o1", "C"), (ClubWallChatObj.HiddenName, ClubWallChatObj.HiddenMessage), ("Name o1", "A")],
            rows.OfType<ClubWallChatObj>().Select(m => (m.Player_name.Value, m.Player_Message.Value)));
        // The record keeps the oldest message first and the blocked text intact; reversing and
        // hiding happen only in the rows.
        Assert.Equal(["A", "B", "C"], ClubRoad.App.mClubWall.clubMessage.Select(m => m.message));

        var before = road.Lobby.Players.Find(ClubRoad.Me)!.AvailableChips;
        season.PrizeAmount = 999_999_999; // a forged amount pays nothing more
        // Two calls in a row act as a double click. The first disables the button, and the
        // server's balance below has grown by one prize only.
        season.CollectChipsReward();
        season.CollectChipsReward();
        Assert.False(season.CollectButton!.Interactable);
        // With the season card gone, the jackpot card moves to the top, which makes the event
        // prize the second row.
        road.StepUntilIdle("the wall without the season card", () => Wall.Filled && Wall.Rows().First() is ClubWallJackpotRewardsSc);
        Assert.Equal(before + prize.Amount, road.Lobby.Players.Find(ClubRoad.Me)!.AvailableChips);

        ((ClubWallElement)Wall.Rows().ElementAt(1)).CollectChipsReward();
        // Waits for both the new balance in the game's record and the rebuilt wall; the server's
        // balance and the header are compared after that.
        road.StepUntilIdle("the event prize paid", () => ClubRoad.App.lobbySlotGameDetailsData.data.user_details.available_chips == before + prize.Amount + 2_500_000
            && Wall.Filled && Wall.Rows().Count(r => r is ClubWallElement) == 0);
        Assert.Equal(before + prize.Amount + 2_500_000, road.Lobby.Players.Find(ClubRoad.Me)!.AvailableChips);
        Assert.Equal(Casino.Core.MoneyFormat.Full(before + prize.Amount + 2_500_000), Casino.Lobby.HeaderScript.instance!.TotalChips.Value);
    }

    [Fact]
    public async Task A_post_drops_backslashes_and_blank_or_profane_posts_are_not_sent()
    {
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            r.AddPlayer("o1");
            r.Club("o1", "Lucky Sevens", "open", ClubRoad.Me);
        });
        road.OpenClubs();
        road.StepUntilIdle("the members", () => ClubRoad.MemberRows().Count == 2);
        OpenWall(road);
        var field = ClubRoad.Screen.ClubMessageInput;

        // The first text is blank once its backslashes are dropped, and the second has a profane
        // word in capitals. Neither may reach the server.
        foreach (var text in new[] { "\\ \\  ", "what a STUPID spin" })
        {
            ClubRoad.Screen.FunctionToOnEndMessage_Edit(text);
            road.Lobby.StepReal(0.2);
        }
        Assert.Empty(road.Clubs.WallMessages(ClubId(road), 10));
        Assert.Equal(ClubNavigationManagement.ProfanityText, ClubRoad.Message);

        // The literal holds a single backslash, inside "hello". The field is filled as well as
        // passed on, so that its clearing can be seen after the post.
        field.Text = "he\\llo club";
        ClubRoad.Screen.FunctionToOnEndMessage_Edit(field.Text);
        road.StepUntilIdle("the post on the wall", () => Wall.Filled && Wall.Rows().OfType<ClubWallChatObj>().Any());
        Assert.Equal(("Ada", "hello club"), (Wall.Rows().OfType<ClubWallChatObj>().Single().Player_name.Value, Wall.Rows().OfType<ClubWallChatObj>().Single().Player_Message.Value));
        Assert.Equal("", field.Text);
    }

    [Fact]
    public async Task Two_members_chat_in_their_clubs_room_with_older_pages_and_a_blocked_sender_hidden()
    {
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            foreach (var p in new[] { "o1", "o2" }) r.AddPlayer(p);
            var club = r.Club("o1", "Lucky Sevens", "open", ClubRoad.Me, "o2");
            var room = r.Clubs.RoomOf(club);
            // Every third line comes from o2, who is blocked later: 15 of the 45.
            for (var i = 1; i <= 45; i++) r.Clubs.AddChatLine(club, room, i % 3 == 0 ? "o2" : "o1", "old " + i);
        });
        await using var other = await ScriptedPlayer.RegisterAsync(road.Lobby.Server.SocketAddress, road.Lobby.Players.Find("o1")!);
        road.OpenClubs();
        road.StepUntilIdle("the own room", () => ClubRoad.Screen.OwnRoomId.Length > 0);
        // Must happen before the chat opens, so that page 0 is drawn without o2's lines.
        HideLinesOf("o2");
        var chat = SocketHandler.Instance!.ListOfClubChatSessionMessages;

        ClubRoad.Screen.ClubMessageBtnClick();
        road.StepUntilIdle("page 0", () => LobbyRoad.PopUpShows(ClubChatPanelScript.PopUpIndex) && ClubChatHolderScrolling.instance?.Bubbles().Any() == true);
        // A page holds 20 lines, so the newest one runs from 26 to 45, in reading order.
        Assert.Equal(Enumerable.Range(26, 20).Select(i => "old " + i), chat.Select(l => l.text));
        Assert.Equal(Enumerable.Range(26, 20).Where(i => i % 3 != 0).Select(i => "old " + i),
            ClubChatHolderScrolling.instance!.Bubbles().Cast<ClubOthersChatObject>().Select(b => b.OtherPlayer_Message.Value));

        // The first older page adds 20 lines and the last one the remaining 5.
        foreach (var expected in new[] { 40, 45 })
        {
            ClubRoad.Screen.FetchOldClubMessageBtnClick();
            road.StepUntilIdle("an older page", () => chat.Count == expected);
        }
        // Older pages go in front, so the list still reads from 1 to 45 without gaps or repeats.
        Assert.Equal(Enumerable.Range(1, 45).Select(i => "old " + i), chat.Select(l => l.text));
        Assert.Equal(2, ClubRoad.Screen.oldMessagesListIndex);

        await other.SendAsync("clubChatRoom", ("user_id", "o1"), ("room_id", ClubRoad.Screen.OwnRoomId), ("message", "hi Ada"));
        road.Lobby.StepUntil("the other's line", () => chat.LastOrDefault()?.text == "hi Ada");
        ClubChatPanelScript.instance!.MessageInput.Text = "hi o1";
        ClubChatPanelScript.instance.FunctionToOnEndMessage_Edit("hi o1");
        road.Lobby.StepUntil("the own line back", () => chat.LastOrDefault()?.text == "hi o1");
        Assert.Equal("", ClubChatPanelScript.instance.MessageInput.Text);
        // A sender hears its own line back as "club_message_sent", while a line from someone else
        // comes as "club_message_received".
        Assert.Equal("hi Ada", (string)(await other.HeardAsync("club_message_sent"))["result"]!["message_status"]!["text"]!);
        Assert.Equal("hi o1", (string)(await other.HeardAsync("club_message_received"))["result"]!["message_status"]!["text"]!);
        // The same room gives two kinds of bubble, chosen by who sent the line, and the casts fail
        // if the sides are mixed up.
        var last = ClubChatHolderScrolling.instance.Bubbles().TakeLast(2).ToList();
        Assert.Equal(("hi Ada", "hi o1"), (((ClubOthersChatObject)last[0]).OtherPlayer_Message.Value, ((ClubOwnChatObj)last[1]).Player_Message.Value));

        ClubChatPanelScript.instance.FunctionToClose();
        road.Lobby.StepUntil("the chat closed", () => !LobbyRoad.PopUpShows(ClubChatPanelScript.PopUpIndex));
        // Reopening starts over: the list is back to one page of 20, and one older page brings the
        // index to 1 instead of counting on from 2.
        ClubRoad.Screen.ClubMessageBtnClick();
        road.StepUntilIdle("page 0 again", () => LobbyRoad.PopUpShows(ClubChatPanelScript.PopUpIndex) && chat.Count == 20);
        ClubRoad.Screen.FetchOldClubMessageBtnClick();
        road.StepUntilIdle("page 1 again", () => chat.Count == 40);
        Assert.Equal(1, ClubRoad.Screen.oldMessagesListIndex);
    }

    [Fact]
    public void The_open_club_chat_keeps_its_newest_200_lines()
    {
        var chat = new List<ClubMessage_Status>();
        for (var i = 0; i < 1000; i++) ClubChatPanelScript.Append(chat, new ClubMessage_Status { text = "line " + i });
        // The list is already full, so a line added in front is the oldest and is the one dropped.
        ClubChatPanelScript.Prepend(chat, [new ClubMessage_Status { text = "older" }]);
        Assert.Equal((200, "line 800", "line 999"), (chat.Count, chat[0].text, chat[^1].text));
    }

    [Fact]
    public async Task A_donation_goes_once_a_day_for_the_amount_of_the_clubs_level()
    {
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            r.AddPlayer("o1");
            r.Club("o1", "Lucky Sevens", "open", ClubRoad.Me);
        });
        road.OpenClubs();
        road.StepUntilIdle("the members", () => ClubRoad.MemberRows().Count == 2);
        // Read from the server before anything is donated, as the base for both balance checks.
        var before = road.Lobby.Players.Find(ClubRoad.Me)!.AvailableChips;
        ClubRoad.Screen.ClubDonationInfoBtnClick();
        road.Lobby.StepUntil("the info popup", () => LobbyRoad.PopUpShows(ClubDonationPanelScript.PopUpIndex));
        // One donation is left today; the blanks around the number are part of the text.
        Assert.Equal(" 1 ", ClubDonationPanelScript.instance!.CurrentDayDonationLeftText.Value);
        ClubDonationPanelScript.instance.Close_Event();

        ClubRoad.Screen.ClubDonateBtnClick();
        road.StepUntilIdle("the donation popup", () => LobbyRoad.PopUpShows(ClubDonationSc.PopUpIndex));
        var popUp = (ClubDonationSc)CommonPopUpsManager.instance!.PopUpUILists[ClubDonationSc.PopUpIndex]!.GetComponent<ClubDonationSc>()!;
        // 10K is the short form of the 10,000 that the balances below must lose.
        Assert.Equal("10K", popUp.AmontToBeDonated.Value);
        ClubRoad.App.mClubDonationLimit.data.limit_per_donation = 5_000_000; // a forged amount takes nothing more
        popUp.DonateBtnClick();
        // The popup closes only on a booked donation, and the club's counter of 1 shows that the
        // new club record has arrived.
        road.StepUntilIdle("the donation booked", () => !LobbyRoad.PopUpShows(ClubDonationSc.PopUpIndex) && ClubRoad.App.club_Details.data.clubDonation == 1);
        Assert.Equal((before - 10_000, before - 10_000), (road.Lobby.Players.Find(ClubRoad.Me)!.AvailableChips, ClubRoad.App.lobbySlotGameDetailsData.data.user_details.available_chips));
        Assert.Equal(10_000, ClubRoad.App.club_Details.data.total_donation);

        // The popup opens again although today's donation is spent; the refusal comes from the
        // answer to the second try.
        ClubRoad.Screen.ClubDonateBtnClick();
        road.StepUntilIdle("the donation popup again", () => LobbyRoad.PopUpShows(ClubDonationSc.PopUpIndex));
        popUp.DonateBtnClick();
        road.StepUntilIdle("the refusal", () => ClubRoad.Message == "Maximum Donation Limit Reached for Today!");
        // A refused donation leaves the popup open, and the balance stays at one donation less
        // than at the start.
        Assert.True(LobbyRoad.PopUpShows(ClubDonationSc.PopUpIndex));
        Assert.Equal(before - 10_000, road.Lobby.Players.Find(ClubRoad.Me)!.AvailableChips);
    }

    [Fact]
    public async Task A_club_opened_from_the_ranking_shows_the_own_walls_messages_and_chat_not_its_own()
    {
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            foreach (var p in new[] { "o1", "a" }) r.AddPlayer(p);
            // Both clubs get a wall message, but the chat line and the prize go to the other club
            // alone, so either of them on screen would show that the wrong club was read.
            var own = r.Club("o1", "Own Club", "open", ClubRoad.Me);
            var other = r.Club("a", "Alpha");
            r.Clubs.PostOnWall(own, "o1", "ours");
            r.Clubs.PostOnWall(other, "a", "theirs");
            r.Clubs.AddChatLine(other, r.Clubs.RoomOf(other), "a", "their secret");
            r.Clubs.GrantPrize(other, "a", ClubStore.EventPrize, 1_000, "ev-a", "Their Event");
        });
        road.OpenClubs();
        // The own room has to be known before another club comes on screen, as the chat is opened
        // from that one.
        road.StepUntilIdle("the own room", () => ClubRoad.MemberRows().Count == 2 && ClubRoad.Screen.OwnRoomId.Length > 0);
        ClubRoad.Screen.FuncationToGetClubLeaderBoard();
        road.StepUntilIdle("the ranking", () => InTierSeasonClubListScrolling.Instance is { } l && ClubRoad.Rows<SeasonEachClubBtnclick>(l.ScrollContent).Count == 2);
        // Picked by name, because the order of the ranking is not what is tested here.
        ClubRoad.Rows<SeasonEachClubBtnclick>(InTierSeasonClubListScrolling.Instance!.ScrollContent).Single(r => r.club_name.Value == "Alpha").EachClubBtnClick();
        road.StepUntilIdle("Alpha on screen", () => ClubRoad.Screen.HeaderInfo.Club_name.Value == "Alpha");

        // Pressed while Alpha is in the header, yet the wall that opens is the one of the player's
        // own club.
        OpenWall(road);
        Assert.Equal(["ours"], Wall.Rows().OfType<ClubWallChatObj>().Select(m => m.Player_Message.Value));
        Assert.Empty(Wall.Rows().OfType<ClubWallElement>());
        ClubRoad.Screen.ClubMessageBtnClick();
        road.StepUntilIdle("the chat", () => LobbyRoad.PopUpShows(ClubChatPanelScript.PopUpIndex));
        // The own room has no lines, so an empty list means that Alpha's line was not fetched.
        Assert.Empty(SocketHandler.Instance!.ListOfClubChatSessionMessages);
    }
}
