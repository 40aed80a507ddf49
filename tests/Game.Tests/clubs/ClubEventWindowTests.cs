/*
 * Puts stored replies and socket events into the game and checks what the events window and its
 * popups make of them. A reply goes through APIResponse, which fills the window's groups and
 * cards; a completion goes through SocketEventsHandler, which opens popup 46. Since the reply
 * carries its own current time, the countdowns do not depend on the real clock, only on the
 * seconds the host is stepped. Records that a card or popup reads, such as the club's tier or the
 * settings, are filled in before it opens.
 */
using Casino.Clubs;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Lobby.Records;
using Casino.Net.Realtime;
using Casino.Net.Rest;
using Newtonsoft.Json.Linq;
using VLM.SocketIO;
using Operation = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Tests.Clubs;

/// <summary>The events window from a stored reply: the cards by tier, status and dates, a failed download, and popups 43 and 46.</summary>
[Collection(GameCollection.Name)]
public sealed class ClubEventWindowTests
{
    /// <summary>
    /// Measured from 1 March, e1 and e2 are running with a day left, e3 ended two days before, and
    /// e4 starts in 29:59:59.5. The gold targets cover a plain number, a blank, a zero and a number
    /// with a comma.
    /// </summary>
    private const string Reply = """
        {"api_Name":"Event Data","responseCode":200,"current_date_time":"2026-03-01T00:00:00.000Z",
         "data":[
          {"_id":"e1","slot_id":{"_id":"s1","name":"VLM JACKPOTS"},"gold":"1500","start_date":"2026-02-28T00:00:00.000Z","end_date":"2026-03-02T00:00:00.000Z","eventStatus":"complete"},
          {"_id":"e2","slot_id":{"_id":"s2","name":"NO SUCH THEME"},"gold":"","start_date":"2026-02-28T00:00:00.000Z","end_date":"2026-03-02T00:00:00.000Z","eventStatus":"pending"},
          {"_id":"e3","slot_id":{"_id":"s1","name":"VLM JACKPOTS"},"gold":"0","start_date":"2026-02-26T00:00:00.000Z","end_date":"2026-02-27T00:00:00.000Z"}],
         "upcommingEvent":[
          {"_id":"e4","slot_id":{"_id":"s1","name":"VLM JACKPOTS"},"gold":"2,000","start_date":"2026-03-02T05:59:59.500Z","end_date":"2026-03-03T00:00:00.000Z"}]}
        """;

    [Fact]
    public async Task Cards_show_the_gold_target_the_status_and_the_countdown_and_a_failed_download_leaves_play_usable()
    {
        await using var game = await GameHost.OnBackendAsync();
        var app = AppSpecficData.instance!;
        // The tier decides which target a card reads; here it is the "gold" field.
        app.club_Details.data.club_tier_id.tier_name = "Gold";
        // The slot is listed in the lobby under a theme name that does not exist, so the click
        // further down gets to a download that fails.
        app.lobbySlotGameDetailsData.data.slot_details.Add(new slot_detail { _id = "s2", slot_name = "NO SUCH THEME" });
        APIResponse.instance!.ResponseReceived(Operation.ClubEvent, Reply);
        game.Host.StepSeconds(2.5);

        var groups = ClubRoad.Rows<ClubEventsGroup>(ClubEventsPopulator.instance!.ParentEventsPanel);
        var cards = groups.Select(g => ClubRoad.Rows<ClubEventScript>(g.ParentEventsPanel)).ToList();
        Assert.Equal(["ACTIVE EVENTS", "UPCOMING EVENTS"], groups.Select(g => g.EventTypeText.Value));
        // "1500" is shown as 1,500, while a blank and a zero both leave nothing after "WIN". The
        // ended card keeps its play button and only its text changes.
        Assert.Equal(["WIN 1,500|Completed|tick", "WIN |Ends in 23:59:5|play", "WIN |Event Ended Please Reload|play"],
            cards[0].Select(c => $"{c.ObjectiveLeaguePoints.Value}|{Cut(c.EventRemainingDays.Value)}|{(c.EventCompletedTick.ActiveSelf ? "tick" : c.PlayButton.ActiveSelf ? "play" : "-")}"));
        // "2,000" is no whole number; the upcoming card has neither button.
        var next = Assert.Single(cards[1]);
        Assert.Equal(("WIN ", false, false), (next.ObjectiveLeaguePoints.Value, next.PlayButton.ActiveSelf, next.ShowInfoButton.ActiveSelf));
        // 29:59:59.5 is one day and 05:59:59.5; the last digit is left out because it depends on
        // how many frames have passed.
        Assert.StartsWith("Starts in 01 DAY 05:59:5", next.EventRemainingDays.Value);
        // A completed event can no longer be played, but its info can still be opened.
        Assert.Equal((false, true), (cards[0][0].SlotGameButton.Interactable, cards[0][0].ShowInfoGameButton.Interactable));

        var failing = cards[0][1];
        failing.SlotGameClick();
        game.Host.StepSeconds(3);
        Assert.Equal((ClubEventScript.FailedText, true), (failing.progress_Text.Value, failing.SlotGameButton.Interactable));
        // A failed download must not lead on to the table choice.
        Assert.False(CommonPopUpsManager.instance!.PopUpUILists[Casino.Lobby.LobbyPopUps.RollerChoice]!.ActiveSelf);
    }

    [Fact]
    public async Task Without_events_the_window_opens_on_an_empty_list()
    {
        await using var game = await GameHost.OnBackendAsync();
        APIResponse.instance!.ResponseReceived(Operation.ClubEvent,
            """{"api_Name":"Event Data","responseCode":200,"current_date_time":"2026-03-01T00:00:00.000Z","data":[],"upcommingEvent":[]}""");
        game.Host.StepSeconds(1.5);

        Assert.True(CommonPopUpsManager.instance!.PopUpUILists[ClubEventsPopAnimation.PopUpIndex]!.ActiveSelf);
        // Only living children count, as a removed object may still be listed under its parent.
        Assert.DoesNotContain(ClubEventsPopulator.instance!.ParentEventsPanel.Children, c => c.IsAlive);
    }

    [Fact]
    public async Task Popup_43_words_the_rule_and_popup_46_shows_one_completion_and_closes_itself()
    {
        await using var game = await GameHost.OnBackendAsync();
        var popUps = CommonPopUpsManager.instance!;
        // Set before the popup opens, because its sentence is worded from these two settings. The
        // bet amount comes first in it, then the won amount.
        AppSpecficData.instance!.mSettingsDetailData.data.leaguePointBetting = 1_000_000;
        AppSpecficData.instance.mSettingsDetailData.data.leaguePoint = 500_000;
        popUps.OpenCommonPopUp(LeaguePointInfoPanelScript.PopUpIndex, true);
        game.Host.StepSeconds(0.5);
        Assert.Equal(" FOR EVERY 1,000,000 BET YOU RECEIVE 1 LEAGUE POINT AND FOR EVERY 500,000 WON YOU GAIN 1 LEAGUE POINT ",
            LeaguePointInfoPanelScript.instance!.HeaderText.Value);

        var handler = SocketEventsHandler.instance!;
        // The same event name with another message is not a completion and must leave the popup
        // closed.
        handler._OnClubEventHitClubMember(Event("Event started", "1,000"));
        game.Host.StepSeconds(0.5);
        Assert.False(popUps.PopUpUILists[EventCompleteNotifyScript.PopUpIndex]!.ActiveSelf);

        handler._OnClubEventHitClubMember(Event(SocketEventsHandler.EventCompletedText, "5,000,000"));
        game.Host.StepSeconds(1.5);
        // Arrives while the popup is still up: the first target stays on screen, and the popup is
        // closed four seconds after the first event.
        handler._OnClubEventHitClubMember(Event(SocketEventsHandler.EventCompletedText, "9,999"));
        game.Host.StepSeconds(0.5);
        Assert.Equal("5,000,000 CHIPS WON", EventCompleteNotifyScript.instance!.Task_Text.Value);
        game.Host.StepSeconds(2);
        Assert.False(popUps.PopUpUILists[EventCompleteNotifyScript.PopUpIndex]!.ActiveSelf);
    }

    [Fact]
    public async Task A_contribution_row_rounds_league_points_halves_to_even_in_the_short_form()
    {
        await using var game = await GameHost.OnBackendAsync();
        // 1499.5 lies between 1499 and 1500 and goes to the even 1500, shown as 1.5K; 2.5 goes to
        // the even 2, where rounding halves up would give 3.
        var rows = new[] { 1499.5f, 12.4f, 2.5f }.Select((points, i) =>
        {
            // Record and serial number go in before the row is activated, so they are there when
            // it writes its texts.
            var row = ClubEventLayout.MemberRow(CommonPopUpsManager.instance!.GameObject, i);
            row.memberContribution = new Casino.Clubs.Records.ClubMemberContribution { leaguePoint = points, user = { name = "P" + i, level_id = { level_name = "7" } } };
            row.SerialNumberValue = i + 1;
            row.GameObject.SetActive(true);
            return row;
        }).ToList();
        game.Host.StepSeconds(0.2);

        Assert.Equal(["1:P0:7:1.5K", "2:P1:7:12", "3:P2:7:2"], rows.Select(r => $"{r.SerialNumber.Value}:{r.PlayerName.Value}:{r.PlayerLevel_.Value}:{r.LeaguePointContribution.Value}"));
    }

    /// <summary>
    /// The message stands both at the top and inside "data", and the target is passed on as text,
    /// already formatted.
    /// </summary>
    private static SocketIOEvent Event(string message, string target)
    {
        var details = new JObject { ["type"] = "CHIPS WON", ["club_target"] = target, ["slot_id"] = new JObject { ["name"] = "VLM JACKPOTS" } };
        return new SocketIOEvent("event_completed_members", new JObject
        {
            ["message"] = message,
            ["data"] = new JObject { ["message"] = message, ["result"] = new JObject { ["event_details"] = details } },
        });
    }

    /// <summary>
    /// Drops the last digit of a running countdown, so "Ends in 23:59:58" becomes "Ends in 23:59:5"
    /// and the comparison does not depend on the exact second. Other texts stay whole.
    /// </summary>
    private static string Cut(string countdown) => countdown.StartsWith("Ends in ", StringComparison.Ordinal) ? countdown[..^1] : countdown;
}
