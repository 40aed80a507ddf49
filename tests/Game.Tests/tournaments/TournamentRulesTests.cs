/*
 * Pins down the pure rules behind the tournament screens: countdown text, the state judged from
 * three dates, the order in which phases unlock, and the wording of status and reward messages.
 * The tests need no host or server; each data row goes straight into a static method and its
 * result is compared. Exact strings are expected, so a change of wording, casing or padding has to
 * be made in the rows as well. Several rows carry unknown tiers, statuses or dates to fix the
 * fallback behaviour.
 */
using Casino.Tournaments;
using Casino.Tournaments.Records;

namespace Casino.Tests.Tournaments;

/// <summary>The countdown forms, the ten-step ladder and the wording of the status and the reward.</summary>
public sealed class TournamentRulesTests
{
    /// <summary>
    /// The start form keeps days inside the hours, the end form splits them off: 30 h 5 min 9 s
    /// gives 30:05:09 against 01 DAYS 06:05:09. Fractions are dropped, not rounded, so 5.7 s shows
    /// as 05. Two digits are a minimum, as 123 days become 2952 hours.
    /// </summary>
    [Theory]
    [InlineData(30 * 3600 + 5 * 60 + 9, "30:05:09", "01 DAYS 06:05:09")]
    [InlineData(2 * 86400 + 3 * 3600 + 4 * 60 + 5.7, "51:04:05", "02 DAYS 03:04:05")]
    [InlineData(0, "00:00:00", "00 DAYS 00:00:00")]
    [InlineData(123 * 86400, "2952:00:00", "123 DAYS 00:00:00")]
    public void The_two_countdown_forms_truncate_and_pad_each_field(double seconds, string start, string end)
    {
        Assert.Equal((start, end), (TournamentCountdown.StartForm(seconds), TournamentCountdown.EndForm(seconds)));
    }

    /// <summary>
    /// Both bounds are exclusive: a current time equal to the start or to the end gives Neither,
    /// while one second either side of the start gives Upcoming or Running. A start that cannot be
    /// parsed must not throw and still counts as begun.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T12:00:00.000Z", "2026-03-10T12:00:00.000Z", "2026-03-11T00:00:00.000Z", TournamentCountdown.State.Neither)]
    [InlineData("2026-03-10T12:00:00.000Z", "2026-03-10T11:59:59.000Z", "2026-03-11T00:00:00.000Z", TournamentCountdown.State.Upcoming)]
    [InlineData("2026-03-10T12:00:00.000Z", "2026-03-10T12:00:01.000Z", "2026-03-11T00:00:00.000Z", TournamentCountdown.State.Running)]
    [InlineData("2026-03-10T12:00:00.000Z", "2026-03-11T00:00:00.000Z", "2026-03-11T00:00:00.000Z", TournamentCountdown.State.Neither)]
    [InlineData("not a date", "2026-03-11T00:00:00.000Z", "2026-03-12T00:00:00.000Z", TournamentCountdown.State.Running)]
    public void The_state_is_judged_from_the_servers_three_dates_alone(string start, string current, string end, TournamentCountdown.State state)
    {
        var (s, c, e) = (TournamentCountdown.Parse(start), TournamentCountdown.Parse(current), TournamentCountdown.Parse(end));

        Assert.Equal(state, TournamentCountdown.Judge(s, c, e));
        Assert.Equal(DateTimeKind.Utc, c.Kind);
    }

    /// <summary>
    /// The phase index counts from 0, so index 1 is Phase 2 in the message. A phase needs the globe
    /// directly before it: Gold Phase 1 needs silver_phase2_globe, and that globe does not help
    /// with Gold Phase 2. Silver Phase 1 has no predecessor, and the unknown tier diamond is not
    /// refused. Tier names match in any casing and are capitalised in the text.
    /// </summary>
    [Theory]
    [InlineData("silver", 0, "", null)]
    [InlineData("Silver", 1, "", "You are not eligible for Silver Phase 2 because you did not cross Silver Phase 1!")]
    [InlineData("SILVER", 1, "silver_phase1_globe", null)]
    [InlineData("gold", 0, "", "You are not eligible for Gold Phase 1 because you did not cross Silver Phase 2!")]
    [InlineData("gold", 0, "silver_phase2_globe", null)]
    [InlineData("Gold", 1, "silver_phase2_globe", "You are not eligible for Gold Phase 2 because you did not cross Gold Phase 1!")]
    [InlineData("gold", 1, "gold_phase1_globe", null)]
    [InlineData("platinum", 0, "gold_phase1_globe", "You are not eligible for Platinum Phase 1 because you did not cross Gold Phase 2!")]
    [InlineData("platinum", 0, "gold_phase2_globe", null)]
    [InlineData("platinum", 1, "", "You are not eligible for Platinum Phase 2 because you did not cross Platinum Phase 1!")]
    [InlineData("platinum", 1, "platinum_phase1_globe", null)]
    [InlineData("sapphire", 0, "", "You are not eligible for Sapphire Phase 1 because you did not cross Platinum Phase 2!")]
    [InlineData("sapphire", 0, "platinum_phase2_globe", null)]
    [InlineData("sapphire", 1, "", "You are not eligible for Sapphire Phase 2 because you did not cross Sapphire Phase 1!")]
    [InlineData("sapphire", 1, "sapphire_phase1_globe", null)]
    [InlineData("champion", 0, "", "You are not eligible for Champion Phase 1 because you did not cross Sapphire Phase 2!")]
    [InlineData("champion", 0, "sapphire_phase2_globe", null)]
    [InlineData("champion", 1, "", "You are not eligible for Champion Phase 2 because you did not cross Champion Phase 1!")]
    [InlineData("champion", 1, "champion_phase1_globe", null)]
    [InlineData("diamond", 1, "", null)]
    public void Each_step_of_the_ladder_needs_the_step_before_it(string tier, int phaseIndex, string passed, string? refusal)
    {
        // Reflection sets one field to true and the others to false. A misspelt field name in a
        // row leaves them all false, so a row that expects a refusal would still pass.
        var globes = new GlobesData();
        // A result other than "true" does not pass.
        foreach (var field in typeof(GlobesData).GetFields()) field.SetValue(globes, field.Name == passed ? "true" : "false");

        Assert.Equal(refusal, TournamentLadder.Refusal(TournamentLadder.Key(tier, phaseIndex), globes));
    }

    /// <summary>
    /// Here the phase counts from 1, unlike the ladder's index. The losing status is matched as
    /// "loose", so "lost" falls through to the same general text as the unknown phase 3. Only a
    /// pending phase 2 names the tier, in capitals.
    /// </summary>
    [Theory]
    [InlineData(1, "win", "silver", "You are through to the Next Phase.")]
    [InlineData(1, "loose", "silver", "You are not through to the Next Phase.")]
    [InlineData(1, "pending", "silver", "The Phase Result will be Declared Soon.")]
    [InlineData(2, "win", "gold", "You are through to the Next Tournament.")]
    [InlineData(2, "loose", "gold", "You are not through to the Next Tournament.")]
    [InlineData(2, "pending", "sapphire", "The SAPPHIRE Tournament Result will be Declared Soon.")]
    [InlineData(3, "win", "gold", "The Next Tournament will be Active Soon.")]
    [InlineData(1, "lost", "gold", "The Next Tournament will be Active Soon.")]
    public void The_status_panel_words_the_phase_and_its_result(int phase, string status, string tier, string text)
    {
        Assert.Equal(text, TournamentTexts.Status(new TournamentStatus { current_phase = phase, status = status, current_tournament = tier }));
    }

    /// <summary>
    /// The phase name is capitalised and its final digit set apart, so gold_phase2 becomes
    /// "Gold_phase - 2". Null means there is no text to set, as for a completed phase or when a
    /// name the sentence needs is missing.
    /// </summary>
    [Theory]
    [InlineData("phase not completed", "gold_phase2", "gold", "You Have Not Completed Gold_phase - 2 Of Gold")]
    [InlineData("result not declared", "silver_phase1", "silver", "The Result Of Silver_phase - 1 Of Silver Yet To Be Declared")]
    [InlineData("not played any tournament", "", "", "You Haven't Participated In Any Tournament Yet.")]
    [InlineData("phase not completed", "", "gold", null)]
    [InlineData("result not declared", "gold_phase1", "", null)]
    [InlineData("phase completed", "gold_phase1", "gold", null)]
    public void The_reward_popup_words_a_phase_without_reward_and_keeps_its_text_without_names(string status, string phase, string tier, string? text)
    {
        Assert.Equal(text, TournamentTexts.NoReward(status, new TournamentRewardDataPhaseDetail { phase_name = phase, tournamentname = tier }));
    }

    /// <summary>
    /// A null globe means the player is not through, a named one such as goldP2 means through, and
    /// championP2 has its own message because no phase follows it on the ladder.
    /// </summary>
    [Theory]
    [InlineData(null, "You are not through to the Next Phase.")]
    [InlineData("", "You are through to the Next Phase.")]
    [InlineData("goldP2", "You are through to the Next Phase.")]
    [InlineData("championP2", "You are the Champion now.")]
    public void The_reward_message_follows_the_globe(string? globe, string text) => Assert.Equal(text, TournamentTexts.RewardMessage(globe));
}
