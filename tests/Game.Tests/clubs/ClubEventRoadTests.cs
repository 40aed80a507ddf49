/*
 * Drives the events window through whole journeys on a running server and game. Each test seeds a
 * club and an event while entering the road, opens the window through OpenEvents, and reads groups
 * and cards back from the live panel. Completions are made by booking chips in a slot room: Sync
 * sends them over a scripted member's own socket, Book goes through the game's SlotManager. The
 * server's answer has to arrive before the next booking, so both ways of booking are followed by a
 * wait.
 */
using Casino.Clubs;
using Casino.Net.Realtime;
using Casino.Slot;
using Casino.Tests.Lobby;
using Casino.Tests.Social;
using StandIn.Lobby;

namespace Casino.Tests.Clubs;

/// <summary>
/// The club events window against the stand-in: events started now beside the schedule, the
/// list's groups and cards, the info pane with the members' contributions, and completions
/// counted from spins booked in slot rooms: another member's (popup 46 from
/// "event_completed_members") and the own one (popup 46 from the spin's "game_synced").
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ClubEventRoadTests
{
    private const string Jackpots = "VLM JACKPOTS";

    [Fact]
    public async Task The_list_shows_both_groups_the_info_pane_lists_contributions_and_another_members_completion_opens_popup_46()
    {
        SlotEntry other = null!;
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            r.AddPlayer("m");
            r.Club(ClubRoad.Me, "Event Club", "open", "m");
            // The card is later looked up with Single by this slot's name, so no other active card
            // may carry it.
            other = r.Lobby.Catalog.All().First(s => s.Name != Jackpots);
            // Begun a minute ago and lasting thirty, the event has about 29 minutes left, which
            // the pattern 00:2x below accepts with room for slow steps.
            r.Clubs.StartEventNow(DateTime.UtcNow.AddMinutes(-1), TimeSpan.FromMinutes(30), other, 1_000_000, 50_000);
        });
        OpenEvents(road);

        var (active, upcoming) = (Groups().Active!, Groups().Upcoming!);
        Assert.Equal(("ACTIVE EVENTS", "UPCOMING EVENTS"), (active.EventTypeText.Value, upcoming.EventTypeText.Value));
        var card = Cards(active).Single(c => c.mClubEvent.slot_id.name == other.Name);
        Assert.Equal(("IN " + other.Name, "WIN 1,000,000"), (card.SlotName.Value, card.ObjectiveLeaguePoints.Value));
        Assert.Matches(@"^Ends in 00:2\d:\d\d$", card.EventRemainingDays.Value);
        Assert.Equal((true, true, false), (card.PlayButton.ActiveSelf, card.ShowInfoButton.ActiveSelf, card.EventCompletedTick.ActiveSelf));
        var next = Assert.Single(Cards(upcoming));
        Assert.Equal((false, false), (next.PlayButton.ActiveSelf, next.ShowInfoButton.ActiveSelf));
        Assert.StartsWith("Starts in ", next.EventRemainingDays.Value);

        card.SlotInfoClick();
        road.Lobby.StepReal(1.2);
        var window = ClubMainWindowHandler.instance!;
        Assert.Equal((false, true, true), (window.EventsList.ActiveSelf, window.EventInfo.ActiveSelf, window.BackButton.ActiveSelf));
        var info = ClubEventInfoScript.instance!;
        Assert.Equal(("WIN 1,000,000", true), (info.EventInfoScript.ObjectiveLeaguePoints.Value, info.EventInfoScript.PlayButton.ActiveSelf));
        info.PrizeLeaderBtnClick(info.PrizesLeaderBtnImage);
        // Two rows, because the club has two members; both contribute 0, as no spin has been
        // booked yet.
        road.StepUntilIdle("the contribution rows", () => ClubRoad.Rows<ClubEventMember>(ClubEventMembersContributionListSc.Instance!.ScrollContent).Count == 2);
        // The wait above ends as soon as the rows exist, so a little more time passes before their
        // texts are read.
        road.Lobby.StepReal(0.3);
        var rows = ClubRoad.Rows<ClubEventMember>(ClubEventMembersContributionListSc.Instance!.ScrollContent);
        Assert.Equal(["1:Ada:0", "2:Name m:0"], rows.Select(r => $"{r.SerialNumber.Value}:{r.PlayerName.Value}:{r.LeaguePointContribution.Value}"));
        // The expected ending comes first in this assertion: the sprite's name must be the tail of
        // the ToggleMembers path.
        Assert.EndsWith(info.PrizesLeaderBtnImage.Sprite!.Name, ClubEventLayout.ToggleMembers);

        window.BackButtonClick();
        // Two active cards are the seeded event and the one from the schedule.
        road.Lobby.StepUntil("the list again", () => !window.EventInfo.ActiveSelf && Groups().Active is { } a && Cards(a).Count == 2);

        // The other member completes the event from a room of its slot.
        await using var member = await ScriptedPlayer.RegisterAsync(road.Lobby.Server.SocketAddress, road.Lobby.Players.Find("m")!);
        await member.JoinAsync(other.Id, "LOW LIMIT");
        // A bet of 1,000,000 with nothing earned equals the target in size, yet must not complete
        // the event, since only chips won count.
        await Sync(member, other.Id, "loss", "0", "1000000");
        // Reading the answer here also keeps the order: the win is sent after the bet has been
        // booked.
        Assert.False((bool)(await member.HeardAsync("game_synced"))["result"]!["club_event_completed"]!);
        // One win of exactly the target is enough to complete it.
        await Sync(member, other.Id, "win", "1000000", "0");
        Assert.True((bool)(await member.HeardAsync("game_synced"))["result"]!["club_event_completed"]!);
        road.Lobby.StepUntil("popup 46", () => LobbyRoad.PopUpShows(EventCompleteNotifyScript.PopUpIndex));
        // The flag stays false because the completion came from another member, though the popup
        // is the same.
        Assert.Equal(("1,000,000 CHIPS WON", false), (EventCompleteNotifyScript.instance!.Task_Text.Value, SocketSpecificData.instance!.IsClubEventHitByPlayer));
        road.Lobby.StepReal(3.5);
        Assert.False(LobbyRoad.PopUpShows(EventCompleteNotifyScript.PopUpIndex));
    }

    [Fact]
    public async Task Play_downloads_the_theme_opens_the_table_choice_and_the_own_completing_spin_opens_popup_46()
    {
        SlotEntry jackpots = null!;
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            r.AddPlayer("m");
            r.Club(ClubRoad.Me, "Event Club", "open", "m");
            jackpots = r.Lobby.Catalog.All().Single(s => s.Name == Jackpots);
            r.Clubs.StartEventNow(DateTime.UtcNow.AddMinutes(-1), TimeSpan.FromMinutes(30), jackpots, 100_000, 50_000);
        });
        OpenEvents(road);
        // Slot and target together pick the seeded card, as another active event may be played on
        // the same slot.
        var card = Cards(Groups().Active!).Single(c => c.mClubEvent.slot_id._id == jackpots.Id && c.ObjectiveLeaguePoints.Value == "WIN 100,000");

        card.SlotGameClick();
        // Shown is not enough: the table must also take clicks, or the click below would be lost.
        road.Lobby.StepUntil("the table choice", () => road.Lobby.Host.IsShown(GameHost.LowLimitTable) && road.Lobby.Host.IsInteractable(GameHost.LowLimitTable));
        Assert.Equal((Jackpots, Casino.Core.State.GameSpecificData.GetSlotPlayType_Enum.normalPlay),
            (Casino.Core.State.GameSpecificData.instance!.theme_Name, Casino.Core.State.GameSpecificData.instance.mGetSlotPlayType_Enum));
        // The card's own button is usable again once the table choice is up.
        Assert.True(card.SlotGameButton.Interactable);
        road.Lobby.Host.Step(30);
        road.Lobby.Host.Click(GameHost.LowLimitTable);
        // The room counts as entered when the socket state, the slot's manager and the spin button
        // all agree; Book needs the manager.
        road.Lobby.StepUntil("the event's room", () => SocketSpecificData.instance is { IsPlayerInASlot: true } && SlotManager.instance is not null
            && road.Lobby.Host.IsShown(GameHost.SpinButton));
        Assert.Equal(jackpots.Id, SocketSpecificData.instance!.mslot_detail._id);

        // The bet moves no progress towards the target, so no popup may show after its answer.
        Book(road, 1000, 0);
        Assert.False(LobbyRoad.PopUpShows(EventCompleteNotifyScript.PopUpIndex));
        // Exactly the target of 100,000, reached by a single win.
        Book(road, 0, 100_000);
        road.Lobby.StepUntil("popup 46", () => LobbyRoad.PopUpShows(EventCompleteNotifyScript.PopUpIndex));
        Assert.Equal("100,000 CHIPS WON", EventCompleteNotifyScript.instance!.Task_Text.Value);
        Assert.True(SocketSpecificData.instance!.IsClubEventHitByPlayer);
        road.Lobby.StepReal(3.5);
        // The flag marks the own completion while the popup shows and is down again 3.5 seconds
        // later, so a later completion by someone else is not taken for the player's.
        Assert.False(SocketSpecificData.instance!.IsClubEventHitByPlayer);
    }

    /// <summary>The club screen, then its events button; steps until the list's cards have set up.</summary>
    private static void OpenEvents(ClubRoad road)
    {
        // Needs a club of exactly two members and a schedule with one upcoming event; with other
        // numbers these waits would not end.
        road.OpenClubs();
        road.StepUntilIdle("the members", () => ClubRoad.MemberRows().Count == 2);
        ClubRoad.Screen.ClubEventBtnClick();
        road.StepUntilIdle("popup 13 with both groups", () => LobbyRoad.PopUpShows(ClubEventsPopAnimation.PopUpIndex) && Groups().Upcoming is { } u && Cards(u).Count == 1);
        road.Lobby.StepReal(1);
    }

    /// <summary>
    /// Either group is null when the panel has none of its kind, which lets callers use this inside
    /// a wait while the list is still being built.
    /// </summary>
    private static (ClubEventsGroup? Active, ClubEventsGroup? Upcoming) Groups()
    {
        var groups = ClubRoad.Rows<ClubEventsGroup>(ClubEventsPopulator.instance!.ParentEventsPanel);
        return (groups.FirstOrDefault(g => g.isLive), groups.FirstOrDefault(g => !g.isLive));
    }

    private static List<ClubEventScript> Cards(ClubEventsGroup group) => ClubRoad.Rows<ClubEventScript>(group.ParentEventsPanel);

    /// <summary>
    /// Earned comes before spent in the arguments, and all amounts travel as strings.
    /// </summary>
    private static Task Sync(ScriptedPlayer player, string slot, string flag, string earned, string spent) => player.SendAsync("gameSync",
        ("user_id", player.Player.Id), ("slot_id", slot), ("socket_id", "socket"), ("session_id", player.Player.SessionId), ("chips_flag", flag),
        ("chips_earned", earned), ("chips_spent", spent), ("big_wins", "0"), ("total_jackpots", "0"), ("current_xp_id", "xp"), ("free_spin", "false"));

    /// <summary>A bet or a win booked from the room as the HUD does; steps until its answer.</summary>
    private static void Book(ClubRoad road, long bet, long won)
    {
        // A bet above zero makes this a loss booking and won should be 0; otherwise it is booked
        // as a win of the given amount.
        var slot = SlotManager.instance!;
        (slot.chips_flag, slot.chips_Spent, slot.chips_Won) = (bet > 0 ? "loss" : "win", bet, won);
        // Taken before the send. The answer is recognised by a new record object, compared by
        // reference, because its values could equal the old ones.
        var synced = SocketSpecificData.instance!.mPlayerGameData;
        slot.SendGameSync(bet > 0 ? SlotManager.ServerCall_GameSync_Enum.bet : SlotManager.ServerCall_GameSync_Enum.win, 0, 0, "false");
        road.Lobby.StepUntil("the sync's answer", () => !ReferenceEquals(synced, SocketSpecificData.instance!.mPlayerGameData));
    }
}
