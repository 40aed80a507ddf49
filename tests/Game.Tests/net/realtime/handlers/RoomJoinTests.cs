/*
 * Delivers "user_joined" and "user_left" answers to a started stage and checks what they change in
 * the room data, the HUD, the RTP turn limits, the popups and the active scene. The join tests
 * share one JSON template, filled in by Join, and the RTP tests first plant the state of an
 * earlier join, because the order in which a join reads and rebuilds the limit lists matters. The
 * leave test varies two flags on the singletons and checks whether the lobby follows.
 */
using Casino.Core.Scenes;
using Casino.Core.Startup;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Net.Rest;
using static Casino.Tests.Net.Realtime.Handlers.HandlerStage;

namespace Casino.Tests.Net.Realtime.Handlers;

/// <summary>"user_joined" and "user_left": what joining and leaving the room drive.</summary>
[Collection(GameCollection.Name)]
public sealed class RoomJoinTests
{
    /// <summary>
    /// RTP and CREDITS are placeholders that Join fills in. Some numbers are written as strings on
    /// purpose of the checks below, such as the chips and xp_duration, so the decoding has to
    /// accept both forms.
    /// </summary>
    private const string Joined = """
        {"status":"200","result":{"room_id":"room-9","level_percentage":42.5,"phase2_time_completed":true,
         "slot_details":{"_id":"slot-3"},"own_details":{"_id":"me-1","available_chips":"1234567","level_id":{"level_name":"17"}},
         "current_xp":{"_id":"xp-1","xp":12,"xp_duration":"3"},"rtp":"RTP","freespinDetails":CREDITS,
         "rtpLowIndex":100,"rtpMediumIndex":200,"rtpHighIndex":300}}
        """;

    /// <summary>
    /// Replace is case-sensitive, so only the upper-case RTP is hit and keys such as rtpLowIndex
    /// stay whole. The defaults give a join with an empty RTP mode and no free spin credits.
    /// </summary>
    private static string Join(string rtp = "", string credits = "[]") => Joined.Replace("RTP", rtp).Replace("CREDITS", credits);

    /// <summary>Turn-limit lists of an earlier join: 3 entries 10 apart.</summary>
    private static AppSpecficData ListsOfAnEarlierJoin()
    {
        var app = AppSpecficData.instance!;
        (app.RTP_ListItemCount, app.RTP_Interval) = (3, 10);
        app.highRTP_TurnUpperLimitsList.Clear();
        // These values lie far from the 100 to 320 that a join builds, so a limit taken from the
        // old list can be told from one taken from the new.
        app.highRTP_TurnUpperLimitsList.AddRange([1000, 2000, 3000]);
        app.lobbySlotGameDetailsData.data.user_details.rtp_set_data = "LOW";
        return app;
    }

    [Fact]
    public async Task The_join_fills_the_room_the_hud_and_the_turn_limit_lists_and_asks_for_the_block_list()
    {
        await using var stage = await StartAsync();
        var app = ListsOfAnEarlierJoin();
        // A count other than 0 makes a reset visible: this join must keep the 4, while one with an
        // RTP mode sets it to 0.
        stage.Slot.curSpinNo = 4;
        var target = stage.Slot.specialeffect_Limit_No;
        var seated = 0;
        // The handler is kept in a variable so that the finally block removes the same delegate.
        // The event is static, so a handler left on it would outlive this test.
        SocketEventsHandler.UserJoinedSlot seat = () => seated++;
        SocketEventsHandler.mUserJoinedSlot += seat;
        Scenes.TransitionImage.GameObject.SetActive(true);
        try
        {
            await stage.DeliverAsync("user_joined", Join());
        }
        finally { SocketEventsHandler.mUserJoinedSlot -= seat; }
        stage.Game.Host.StepSeconds(1.1);

        Assert.Equal(("room-9", "slot-3", true, 1), (Room.room_id, Store.mslot_detail._id, Store.IsPlayerInASlot, seated));
        var hud = stage.Hud;
        // Each value is expected twice, once for the normal and once for the expanded layout. The
        // chips arrive as "1234567" and are shown with thousands separators.
        Assert.Equal(["17", "17", "1,234,567", "1,234,567", "12", "12", "3", "3"],
            new[] { hud.Player_LevelText, hud.Player_LevelText_Expanded, hud.totalCoinText, hud.totalCoinText_DefaultView,
                hud.XP_Text_Normal, hud.XP_Text_Expanded, hud.XP_Hours_Text_Normal, hud.XP_Hours_Text_Expanded }.Select(t => t.Value));
        Assert.Equal((42.5f, 42.5f), (hud.Player_LevelSlider.Value, hud.Player_LevelSlider_Expanded.Value));
        // No RTP mode in the answer: the mode and the schedule stay, the lists are rebuilt all the same.
        Assert.Equal("LOW", app.lobbySlotGameDetailsData.data.user_details.rtp_set_data);
        Assert.Equal((target, 4), (stage.Slot.specialeffect_Limit_No, stage.Slot.curSpinNo));
        // Each list starts at its index from the answer and takes RTP_ListItemCount steps of
        // RTP_Interval: 100, 100 + 10, 100 + 20. The old 1000, 2000 and 3000 must be gone from the
        // high list.
        Assert.Equal([100, 110, 120], app.normalRTP_TurnUpperLimitsList);
        Assert.Equal([200, 210, 220], app.mediumRTP_TurnUpperLimitsList);
        Assert.Equal([300, 310, 320], app.highRTP_TurnUpperLimitsList);
        Assert.Equal(ApiCalling.CurrentAPIResponseEnum.ListBlockPlayer, ApiCalling.instance!.mCurrentAPIResponseEnum);
        Assert.False(Scenes.TransitionImage.GameObject.ActiveSelf, "the join removes the transition");
        Assert.False(stage.GamePopUp(16).ActiveSelf, "the tournament notice is for tournament play only");
        Assert.False(stage.GamePopUp(10).ActiveSelf);
        Assert.False(hud.is_WOC_FreeSpinPanelOn);
    }

    /// <summary>
    /// Pins the order inside the join: the limit is chosen first, from the old high list, and the
    /// lists are replaced after that. Were they rebuilt first, the limit would be 300, 310 or 320
    /// and the check against 1000, 2000 and 3000 would fail.
    /// </summary>
    [Fact]
    public async Task An_rtp_mode_in_the_join_re_arms_the_schedule_from_the_lists_of_the_earlier_join_before_they_are_rebuilt()
    {
        await using var stage = await StartAsync();
        var app = ListsOfAnEarlierJoin();
        stage.Slot.curSpinNo = 4;

        await stage.DeliverAsync("user_joined", Join(rtp: "HIGH"));

        Assert.Equal("HIGH", app.lobbySlotGameDetailsData.data.user_details.rtp_set_data);
        Assert.Equal(Casino.Slot.SlotManager.Spin_RTP_Enum.high, stage.Slot.mSpin_RTP_Enum);
        Assert.Equal(0, stage.Slot.curSpinNo);
        Assert.Contains(stage.Slot.specialeffect_Limit_No, new[] { 1000, 2000, 3000 });
        Assert.Equal([300, 310, 320], app.highRTP_TurnUpperLimitsList);
    }

    /// <summary>
    /// The credits are summed across entries, and a count may be a number or a string: 2 + "3" = 5.
    /// Credits that add up to 0 still open the panel and popup 10, but leave both indicators off.
    /// </summary>
    [Theory]
    [InlineData("[{\"_id\":\"c-1\",\"free_spin\":2},{\"_id\":\"c-2\",\"free_spin\":\"3\"}]", 5, true)]
    [InlineData("[{\"_id\":\"c-1\",\"free_spin\":0},{\"_id\":\"c-2\",\"free_spin\":0}]", 0, false)]
    public async Task Free_spin_credits_in_the_join_are_offered_and_marked_only_when_they_add_up_to_more_than_0(string credits, int total, bool marked)
    {
        await using var stage = await StartAsync();
        // Starts the indicator in the opposite state, so the check passes only if the join itself
        // sets it.
        stage.Hud.Indicate_Image.SetActive(!marked);

        await stage.DeliverAsync("user_joined", Join(credits: credits));

        Assert.Equal((total, true), (stage.Hud.TotalWOC_FreeSpin, stage.Hud.is_WOC_FreeSpinPanelOn));
        Assert.Equal((marked, marked), (stage.Hud.Indicate_Image.ActiveSelf, stage.Hud.Indicate_ImageExpand.ActiveSelf));
        Assert.True(stage.GamePopUp(10).ActiveSelf);
    }

    [Fact]
    public async Task In_tournament_play_a_join_after_phase_2_time_opens_the_tournament_notice()
    {
        await using var stage = await StartAsync();
        // The template always has phase2_time_completed true, so the play type is what separates
        // this case from the ordinary join, where popup 16 stays closed.
        GameSpecificData.instance!.mGetSlotPlayType_Enum = GameSpecificData.GetSlotPlayType_Enum.tournament;

        await stage.DeliverAsync("user_joined", Join());

        Assert.True(stage.GamePopUp(16).ActiveSelf);
    }

    /// <summary>
    /// Maintenance alone holds back the return to the lobby. An accepted game request still leads
    /// there, but its flag is cleared and an extra log line is written.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public async Task The_leave_answer_empties_the_room_and_returns_to_the_lobby_unless_maintenance_leads_elsewhere(
        bool requestAccepted, bool maintenance, bool toLobby)
    {
        await using var stage = await StartAsync();
        Store.IsPlayerInASlot = true;
        SocketEventsHandler.instance!.isGameRequestAccepted = requestAccepted;
        MaintenanceCheck.instance!.isMaintenanceBreakOn = maintenance;

        await stage.DeliverAsync("user_left", "null");

        Assert.Equal(("", false, false), (Room.room_id, Store.IsPlayerInASlot, SocketEventsHandler.instance.isGameRequestAccepted));
        Assert.Equal(requestAccepted, stage.Game.Host.Logs.Contains("The accepted game request's popup is gone; back to the lobby"));
        if (toLobby) stage.StepUntilScene(GameSceneRegistry.Lobby);
        else
        {
            // No lobby is expected here, so 3 seconds of game time give an unwanted scene change
            // the chance to show itself.
            stage.Game.Host.StepSeconds(3);
            Assert.Equal(GameSceneRegistry.SlotRoom, stage.ActiveScene);
        }
    }
}
