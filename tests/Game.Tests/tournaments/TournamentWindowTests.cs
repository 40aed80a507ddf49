/*
 * Checks the tournament list, the live panel, the target card and the reward popup by clicking
 * through them as a player would. Each test starts a road at a chosen time, sets up standings
 * directly in the road's book, opens the list and then asserts on widgets and on the shared
 * singletons the replies are stored in. A player has to be admitted to a phase and slot before
 * hits are counted for it. Replies take time to come, so steps that depend on one wait in Arrive
 * with a condition. Moving the clock is what ends phases and starts tournaments.
 */
using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Tournaments;
using StandIn.Tournaments;
using static Casino.Tests.Tournaments.TournamentRoad;

namespace Casino.Tests.Tournaments;

/// <summary>
/// The tournament window against the stand-in on a clock the test moves (the day's tournaments:
/// silver 00:00 to 24:00 with its phases to 11:30 and from 12:30, gold from 01:00 the next day, …).
/// </summary>
[Collection(GameCollection.Name)]
public sealed class TournamentWindowTests
{
    /// <summary>
    /// Six hours before Noon lies inside silver's first phase, so a player can be admitted to it
    /// and score; Noon itself falls in the gap between the two phases.
    /// </summary>
    private static readonly DateTime Morning = Noon.AddHours(-6);

    [Fact]
    public async Task The_list_counts_down_to_end_and_start_and_an_upcoming_row_refetches_once_when_it_starts()
    {
        // At Noon silver has 12 hours left and gold starts in 13, which gives one running row and
        // upcoming ones in the same list.
        await using var road = await StartAsync(Noon);
        road.OpenList();

        var rows = road.Rows();
        Assert.Equal(["SILVER TOURNAMENT", "GOLD TOURNAMENT", "PLATINUM TOURNAMENT"], rows.Select(r => r.NameText.Value));
        Assert.Equal((TournamentCountdown.EndLabel, TournamentCountdown.StartLabel), (rows[0].RemainingLabel.Value, rows[1].RemainingLabel.Value));
        // Silver ends at 24:00, 43,200 s after Noon. The lower bound allows 60 s for time that
        // passes while the road starts and the list loads.
        Assert.InRange(rows[0].TotalTimeRemainingInSeconds, 12 * 3600 - 60, 12 * 3600);
        // The expected text is built from the row's own remaining seconds, so the check holds
        // whichever second the countdown has reached.
        Assert.Equal(TournamentCountdown.EndForm(rows[0].TotalTimeRemainingInSeconds), rows[0].RemainingText.Value);
        Assert.InRange(rows[1].TotalTimeRemainingInSeconds, 13 * 3600 - 60, 13 * 3600);
        Assert.Equal(TournamentCountdown.StartForm(rows[1].TotalTimeRemainingInSeconds), rows[1].RemainingText.Value);
        // The slice drops the first six characters of each text and leaves the date. Silver starts
        // and ends at midnight, so its end carries the next day's date.
        Assert.Equal(("03/10/2026", "03/11/2026"), (rows[0].StartText.Value[6..], rows[0].EndText.Value[6..]));
        Assert.All(rows, r => Assert.Equal(("Not Playing", TournamentArt.Red), (r.ParticipationText.Value, r.ParticipationText.Color)));
        // The third row is the last one, and the last row has no line below it.
        Assert.False(rows[2].Separator.ActiveSelf);

        // Two seconds before gold's start at 01:00. Silver ended at midnight, so a fresh fetch
        // must drop it and put gold first, still as an upcoming row.
        road.Clock.Now = new DateTime(2026, 3, 11, 0, 59, 58, DateTimeKind.Utc);
        ApiCalling.instance!.FunctionToGetUpcomingTournaments();
        road.Arrive("the gold row two seconds before its start", () => road.Rows() is [{ NameText.Value: "GOLD TOURNAMENT" }, ..] r && r.Count == 3);
        // This jumps from 00:59:58 to 01:00:08, so gold's start countdown runs out without the
        // test waiting for it.
        road.Clock.Now = road.Clock.Now.AddSeconds(10);
        var replies = CountReplies(road, seconds: 4);

        // A row whose countdown has run out must ask once, not on each frame it stays at its end;
        // repeated requests would raise this count.
        Assert.Equal(1, replies);
        // The refetched row now counts to gold's end, which shows that the reply was applied as
        // well as received.
        Assert.Equal(TournamentCountdown.EndLabel, road.Rows()[0].RemainingLabel.Value);
    }

    [Fact]
    public async Task A_tournament_being_played_reads_currently_playing_the_others_are_refused_with_nothing_sent()
    {
        await using var road = await StartAsync(Morning);
        var silver = road.Book.Upcoming(Player.Id).Listed[0];
        // A null Refusal means the book accepted the player. The admission comes before the list
        // is opened so that the rows are built with the standing in place.
        Assert.Null(road.Book.Admit(Player.Id, silver.Id, "silver_phase1", silver.Phase1Targets[0].SlotId, false).Refusal);
        road.OpenList();

        var rows = road.Rows();
        Assert.Equal(("Currently Playing", TournamentArt.Green), (rows[0].ParticipationText.Value, rows[0].ParticipationText.Color));
        // Playing in silver is what bars the player from gold; with no standing at all the same
        // row reads Not Playing, as the list test shows.
        Assert.Equal(("Not Eligible", TournamentArt.Red), (rows[1].ParticipationText.Value, rows[1].ParticipationText.Color));

        // Row names count from zero, so TournamentElement1 is gold, the second row.
        road.Host.Click($"{List}/TournamentElement1");
        road.Host.Step(5);
        Assert.True(road.Host.IsShown(Message));
        Assert.Equal(TournamentElement.AlreadyPlaying, road.Host.ReadText(Message + "/MainPopUp/Content_Text"));
        Assert.Equal("", AppSpecficData.instance!.mLiveTournament.data._id);
        // No call may be waiting for a reply after the click, because the row turns the player
        // away before anything is sent.
        Assert.False(Pending());
    }

    [Fact]
    public async Task Between_its_phases_the_live_panel_shows_phase_1_over_and_phase_2_inactive_with_their_targets()
    {
        // Noon lies between 11:30, when phase 1 ends, and 12:30, when phase 2 starts, so both
        // phases are locked for different reasons.
        await using var road = await StartAsync(Noon);
        road.OpenList().OpenLive(0);

        var live = LiveTournamentSc.instance!;
        Assert.Equal(("SILVER TOURNAMENT", TournamentCountdown.EndLabel, false), (live.NameText.Value, live.RemainingLabel.Value, live.StatusLabel.GameObject.ActiveSelf));
        // The targets may appear after their phase row. Waiting for IndividualTarget2, the third
        // of phase 2, keeps the later reads from finding a half-filled row.
        road.Arrive("both phase rows with their targets", () => road.PhaseRows().Count == 2 && road.Host.TryFind($"{Phases}/TournamentPhaseElement1/PhaseTaskInfo/IndividualTarget2") is not null);
        var (one, two) = (road.PhaseRows()[0], road.PhaseRows()[1]);
        Assert.Equal(("Phase1", "OVER", "PHASE OVER", true, ""), (one.PhaseName.Value, one.PhaseStatus.Value, one.LockMessage.Value, one.LockImage.ActiveSelf, one.RemainingText.Value));
        Assert.Equal(("Phase2", "INACTIVE", "STARTS SHORTLY", true), (two.PhaseName.Value, two.PhaseStatus.Value, two.LockMessage.Value, two.LockImage.ActiveSelf));
        Assert.Equal("silver", one.TierName.Value);
        var silver = road.Book.Upcoming(Player.Id).Listed[0];
        var first = silver.Phase2Targets[0];
        Assert.Equal($"Hit {first.Value} {first.Kind} in 30 minutes.", road.Host.ReadText($"{Phases}/TournamentPhaseElement1/PhaseTaskInfo/IndividualTarget0/TargetText"));
        Assert.Equal($"0/{first.Value}", road.Host.ReadText($"{Phases}/TournamentPhaseElement1/PhaseTaskInfo/IndividualTarget0/ProgressText"));
        Assert.False(road.Host.IsShown(Status)); // live data and no standing: no status panel
    }

    [Fact]
    public async Task A_tournament_not_live_yet_shows_its_label_and_the_status_panel_says_it_has_not_started()
    {
        await using var road = await StartAsync(Noon);
        // Row 1 is gold, 13 hours before its start, so there is a tournament to show but no phase
        // in progress.
        road.OpenList().OpenLive(1);

        var live = LiveTournamentSc.instance!;
        Assert.Equal(("GOLD TOURNAMENT", "", "Upcoming Tournament Will Begin Soon."), (live.NameText.Value, live.RemainingText.Value, live.StatusLabel.Value));
        // A tournament that has not started lists no phases, so the status label and the status
        // panel are all that explain the screen.
        Assert.Empty(road.PhaseRows());
        road.Arrive("the status panel", () => road.Host.IsShown(Status));
        Assert.Equal(TournamentTexts.NotStarted, TournamentStatusDisplayer.instance!.TournamentStatus.Value);
    }

    [Fact]
    public async Task A_target_opens_its_card_whose_play_starts_tournament_play_and_a_reached_target_says_so()
    {
        await using var road = await StartAsync(Morning);
        var silver = road.Book.Upcoming(Player.Id).Listed[0];
        // Only the second target is completed; the first stays open so that the same phase offers
        // both a finished and a playable target.
        var reached = silver.Phase1Targets[1];
        // The admission has to precede the hits, as they are counted against this player's
        // standing for the phase and slot.
        road.Book.Admit(Player.Id, silver.Id, "silver_phase1", reached.SlotId, false);
        // Two hits more than the goal are counted to show that progress stops at the goal: with a
        // goal of 20, 22 hits must still read 20/20.
        for (var i = 0; i < reached.Value + 2; i++)
            road.Book.CountHit(Player.Id, silver.Id, "silver_phase1", reached.SlotId, reached.Kind, 1000, 1000, 1000);
        road.OpenList().OpenLive(0);
        var targets = $"{Phases}/TournamentPhaseElement0/PhaseTaskInfo";
        road.Arrive("the phase-1 targets", () => road.Host.TryFind($"{targets}/IndividualTarget2") is not null);

        Assert.Equal($"{reached.Value}/{reached.Value}", road.Host.ReadText($"{targets}/IndividualTarget1/ProgressText"));
        Assert.True(road.Host.IsShown($"{targets}/IndividualTarget1/CompletionTick"));
        road.Host.Click($"{targets}/IndividualTarget1");
        road.Host.Step(5);
        Assert.Equal(IndividualTarget.TargetAchieved, road.Host.ReadText(Message + "/MainPopUp/Content_Text"));
        // A reached target answers with a message only; its card must stay closed, so it cannot be
        // played again from here.
        Assert.False(road.Host.IsShown(Card));

        // The message popup gets a second to open before its button is clicked, and 1.5 s to go
        // away afterwards, so that it does not cover the next target.
        road.Host.StepSeconds(1);
        road.Host.Click(Message + "/MainPopUp/OkayBtn");
        road.Host.StepSeconds(1.5);
        var first = silver.Phase1Targets[0];
        road.Host.Click($"{targets}/IndividualTarget0");
        road.Arrive("the target card", () => road.Host.IsShown(Card));
        // The trailing space belongs to the card's text, so the comparison must keep it.
        Assert.Equal($"Hit {first.Value} {first.Kind} ", TargetDisplayer.instance!.TargetText.Value);
        road.Host.Click(Card + "/Card/PlayBtn");
        road.Arrive("the table choice", () => road.Host.IsShown(GameHost.LowLimitTable));
        var game = GameSpecificData.instance!;
        // Play hands the choice over through GameSpecificData: play type, slot, phase, theme and
        // target kind all have to match the clicked target, or the game would open for another
        // one.
        Assert.Equal((GameSpecificData.GetSlotPlayType_Enum.tournament, first.SlotId, "silver_phase1", first.SlotName, first.Kind),
            (game.mGetSlotPlayType_Enum, game.tournament_slot_id, game.phase_NAME, game.theme_Name, game.phaseTargets.target.name));
    }

    [Fact]
    public async Task Results_declared_at_the_phase_end_are_worded_by_the_reward_popup_and_paid_once()
    {
        await using var road = await StartAsync(Morning);
        var silver = road.Book.Upcoming(Player.Id).Listed[0];
        // Admission uses the first target's slot, while the hits further down are counted for all
        // of the phase's targets.
        road.Book.Admit(Player.Id, silver.Id, "silver_phase1", silver.Phase1Targets[0].SlotId, false);
        road.OpenList();
        road.Host.Click(Body + "/AllTournaments/RewardBtn");
        road.Arrive("the reward popup", () => road.Host.IsShown(Reward));
        road.Settle();
        // The phase is still running here, so the popup can only say that the result is open.
        Assert.Equal("The Result Of Silver_phase - 1 Of Silver Yet To Be Declared", TournamentRewardScript.instance!.NoRewardMessage.Value);
        CloseReward(road);

        // Each target gets exactly its goal in hits, so the whole phase is won.
        foreach (var t in silver.Phase1Targets)
            for (var i = 0; i < t.Value; i++) road.Book.CountHit(Player.Id, silver.Id, "silver_phase1", t.SlotId, t.Kind, 1000, 1000, 1000);
        // One minute past the end of the phase, results can be declared. The ledger is read before
        // the popup is opened, so that the payment falls between the two readings.
        road.Clock.Now = silver.Phase1End.AddMinutes(1);
        var before = road.LedgerChips;
        // The reward is opened twice on purpose: if each viewing paid, the ledger check at the end
        // would find 300,000 instead of 150,000.
        foreach (var time in new[] { 1, 2 })
        {
            if (time == 2) CloseReward(road);
            road.Host.Click(Body + "/AllTournaments/RewardBtn");
            // A visible popup alone is not enough, since it was also shown while the result was
            // open; the stored status tells the declared result from that one.
            road.Arrive("the reward", () => road.Host.IsShown(Reward) && AppSpecficData.instance!.mCurrentTournamentRewardData.tournamentstatus == "phase completed");
            road.Settle();
        }

        var reward = TournamentRewardScript.instance!;
        road.Host.Step(5);
        // Phase 1 is worded with the layout that has no globe, and the extra reward does not
        // depend on it.
        Assert.Equal((false, true, false, true), (reward.NoRewardMessage.GameObject.ActiveSelf, reward.RewardGroup.ActiveSelf, reward.WithGlobe.ActiveSelf, reward.WithoutGlobe.ActiveSelf));
        Assert.Equal(("100,000", "10", "50,000", "5"), (reward.Chips.Value, reward.LeaguePoints.Value, reward.ExtraChips.Value, reward.ExtraLeaguePoints.Value));
        Assert.Equal(("Top 3 Rewards (Chips)", "Top 3 Rewards (League Points)", TournamentTexts.Through),
            (reward.ExtraChipsLabel.Value, reward.ExtraLeaguePointsLabel.Value, reward.RewardMessage.Value));
        // The ledger grows by the 100,000 reward plus the 50,000 extra, counted once although the
        // popup was opened twice.
        Assert.Equal(before + 150_000, road.LedgerChips);
    }

    [Fact]
    public async Task A_won_second_phase_shows_its_tier_phase_and_real_globe()
    {
        // 12:31, one minute into phase 2, so admission to it is open.
        await using var road = await StartAsync(Noon.AddMinutes(31));
        var silver = road.Book.Upcoming(Player.Id).Listed[0];
        // Phase 1 is already over at this time and cannot be won in the test, so its globe is
        // written straight into the store before the player is admitted to phase 2.
        StandIn.Tournaments.TournamentStore.Open(road.ServerFolder, new()).AddGlobe(Player.Id, "silver_phase1");
        Assert.Null(road.Book.Admit(Player.Id, silver.Id, "silver_phase2", silver.Phase2Targets[0].SlotId, false).Refusal);
        foreach (var t in silver.Phase2Targets)
            for (var i = 0; i < t.Value; i++) road.Book.CountHit(Player.Id, silver.Id, "silver_phase2", t.SlotId, t.Kind, 1000, 1000, 1000);
        road.Clock.Now = silver.Phase2End.AddMinutes(1);
        road.OpenList();
        road.Host.Click(Body + "/AllTournaments/RewardBtn");
        road.Arrive("the reward", () => road.Host.IsShown(Reward) && AppSpecficData.instance!.mCurrentTournamentRewardData.tournamentstatus == "phase completed");
        road.Settle();

        var reward = TournamentRewardScript.instance!;
        // Winning phase 2 swaps the layout: the group with the globe shows and the one without it
        // is hidden.
        Assert.Equal((true, false, true), (reward.WithGlobe.ActiveSelf, reward.WithoutGlobe.ActiveSelf, reward.GlobeImage.GameObject.ActiveSelf));
        // Only the end of the sprite's name is compared, so whatever precedes it does not matter.
        Assert.EndsWith("silver_phase_real", reward.GlobeImage.Sprite!.Name);
        Assert.Equal(("Silver", "Silver_phase - 2", "200,000", TournamentTexts.Through), (reward.TierName.Value, reward.PhaseName.Value, reward.Chips.Value, reward.RewardMessage.Value));
    }

    /// <summary>
    /// Closes the popup and runs 1.5 s of frames, so that the next click on the reward button is
    /// not caught by a popup still on its way out.
    /// </summary>
    private static void CloseReward(TournamentRoad road)
    {
        road.Host.Click(Reward + "/MainPopUp/CloseBtn");
        road.Host.StepSeconds(1.5);
    }

    /// <summary>How many upcoming replies the dispatcher stores while <paramref name="seconds"/> of frames run.</summary>
    private static int CountReplies(TournamentRoad road, double seconds)
    {
        // A reply is recognised by the stored object being replaced, so the reference is compared
        // and not the content. Two replies stored within one frame would count as one.
        var seen = AppSpecficData.instance!.mTournaments;
        var count = 0;
        // A limit in real time, three times the frame time asked for: 4 s of frames may take at
        // most about 12 s, so a reply that never comes cannot hang the test.
        var until = DateTime.UtcNow.AddSeconds(seconds * 3);
        // At 60 frames a second, 4 s make 240 frames. The loop goes on past them while a call is
        // pending, so a late reply is still counted.
        for (var frame = 0; frame < seconds * 60 || Pending(); frame++)
        {
            road.Host.Step();
            // Frames run faster than real time here, and the short sleep gives the network side
            // time to answer.
            Thread.Sleep(2);
            if (!ReferenceEquals(seen, AppSpecficData.instance!.mTournaments)) (seen, count) = (AppSpecficData.instance.mTournaments, count + 1);
            if (DateTime.UtcNow > until) break;
        }
        // A few more frames let the rows be rebuilt from the last reply before the caller reads
        // them.
        road.Host.Step(5);
        return count;
    }
}
