/*
 * Exercises the SlotManager schedule that decides on which paid spin a special symbol set comes
 * into force. A test builds a rig, usually through ScheduleRig, re-arms with
 * FunctionToSetWinForSlotSession and then advances with PaidSpin. Settings go in through static
 * instances such as AppSpecficData.instance, so the rig has to be built before they are touched.
 * Expected values come from the second random source, which must make the same draws as the slot
 * code, in the same order and over the same ranges; one draw too few or too many puts the later
 * comparisons out of step.
 */
using Casino.Core.State;
using Casino.Slot;
using Platform.Device;
using Platform.Resources;
using static Casino.Slot.SlotManager;

namespace Casino.Tests.Slot;

/// <summary>
/// The turn-limit lists, the re-arm and the draw of special outcomes. The host's random source is
/// replaced by a seeded one, and a second source with the same seed gives the draws to expect.
/// A paid spin is what the spin cycle does with the schedule: count the spin, then draw at its result.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class OutcomeScheduleTests
{
    /// <summary>
    /// Expected values are computed from a second source with this seed, so no assertion holds a
    /// number that belongs to it.
    /// </summary>
    private const int Seed = 1234;

    /// <summary>
    /// In normal play the text alone decides and the phase is ignored, as the first row shows with
    /// phase 2. In tournament play phases 0 and 2 give the tournament mode, while phase 3 leaves
    /// the mode as it was. Except in that last row, the mode before differs from the mode after, so
    /// a re-arm that did nothing would be noticed.
    /// </summary>
    public static TheoryData<string, GameSpecificData.GetSlotPlayType_Enum, int, Spin_RTP_Enum, Spin_RTP_Enum> Modes => new()
    {
        // rtp_set_data, play type, tournament phase, mode before, mode after the re-arm
        { "LOW", GameSpecificData.GetSlotPlayType_Enum.normalPlay, 2, Spin_RTP_Enum.high, Spin_RTP_Enum.normal },
        { "MEDIUM", GameSpecificData.GetSlotPlayType_Enum.normalPlay, 0, Spin_RTP_Enum.normal, Spin_RTP_Enum.medium },
        { "HIGH", GameSpecificData.GetSlotPlayType_Enum.normalPlay, 0, Spin_RTP_Enum.normal, Spin_RTP_Enum.high },
        { "other", GameSpecificData.GetSlotPlayType_Enum.normalPlay, 0, Spin_RTP_Enum.high, Spin_RTP_Enum.normal },
        { "LOW", GameSpecificData.GetSlotPlayType_Enum.tournament, 0, Spin_RTP_Enum.normal, Spin_RTP_Enum.tournament },
        { "LOW", GameSpecificData.GetSlotPlayType_Enum.tournament, 2, Spin_RTP_Enum.normal, Spin_RTP_Enum.tournament },
        { "LOW", GameSpecificData.GetSlotPlayType_Enum.tournament, 3, Spin_RTP_Enum.medium, Spin_RTP_Enum.medium },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_re_arm_takes_entry_k_drawn_first_from_the_list_of_the_mode(
        string rtp, GameSpecificData.GetSlotPlayType_Enum play, int phase, Spin_RTP_Enum before, Spin_RTP_Enum after)
    {
        using var rig = ScheduleRig("SPACE", out var expect);
        AppSpecficData.instance!.lobbySlotGameDetailsData.data.user_details.rtp_set_data = rtp;
        AppSpecficData.instance.mCurrentTournamentStatus.data.current_phase = phase;
        GameSpecificData.instance!.mGetSlotPlayType_Enum = play;
        (rig.Slot.mSpin_RTP_Enum, rig.Slot.mSpin_Sprite_Enum, rig.Slot.curSpinNo) = (before, Spin_Sprite_Enum.jackpot, 9);

        rig.Slot.FunctionToSetWinForSlotSession();

        // The tournament mode shares the High list: with k = 1 both high and tournament expect
        // 400.
        var list = after switch { Spin_RTP_Enum.normal => Normal, Spin_RTP_Enum.medium => Medium, _ => High };
        Assert.Equal(after, rig.Slot.mSpin_RTP_Enum);
        Assert.Equal(list[expect.Range(0, 3)], rig.Slot.specialeffect_Limit_No);
        // The 9 and the jackpot set put in before the call make this a real check that the re-arm
        // resets both.
        Assert.Equal((0, Spin_Sprite_Enum.normal), (rig.Slot.curSpinNo, rig.Slot.mSpin_Sprite_Enum));
    }

    [Fact]
    public void In_FRUITS_ON_FIRE_the_re_arm_draws_the_multiplier_after_the_entry()
    {
        using var rig = ScheduleRig("FRUITS ON FIRE", out var expect);

        rig.Slot.FunctionToSetWinForSlotSession();

        Assert.Equal(Normal[expect.Range(0, 3)], rig.Slot.specialeffect_Limit_No);
        // The multiplier is 2, 3 or 4. It has to be the second draw here as well, because swapping
        // the two lines would take different values from the sequence.
        Assert.Equal(expect.Range(2, 5), rig.Slot.IntervalMultiplier);
    }

    [Fact]
    public void The_target_paid_spin_draws_the_outcome_free_spins_do_not_count_and_a_spin_past_it_draws_nothing()
    {
        using var rig = ScheduleRig("SPACE", out var expect);
        rig.Slot.FunctionToSetWinForSlotSession();
        // Uses up the draw made by the re-arm, whose target is then overwritten so that the due
        // spin is known to be the third.
        expect.Range(0, 3);
        rig.Slot.specialeffect_Limit_No = 3;

        PaidSpin(rig.Slot);
        PaidSpin(rig.Slot);
        // curSpinNo is still 2 here and the target is 3, so the call draws nothing.
        rig.Slot.FunctionToDrawSpecialOutcome();   // a free spin's result
        Assert.Equal(Spin_Sprite_Enum.normal, rig.Slot.mSpin_Sprite_Enum);

        PaidSpin(rig.Slot);
        var drawn = Outcome(expect.Range(0, 3));
        Assert.Equal(drawn, rig.Slot.mSpin_Sprite_Enum);

        // curSpinNo has not moved from 3, so it still equals the target.
        rig.Slot.FunctionToDrawSpecialOutcome();   // a free spin at the target draws again
        Assert.Equal(Outcome(expect.Range(0, 3)), rig.Slot.mSpin_Sprite_Enum);
        var held = rig.Slot.mSpin_Sprite_Enum;

        // These spins take curSpinNo to 4, 5 and 6. A redraw could land on the held outcome by
        // chance, which is why the random sources are compared as well.
        for (var i = 0; i < 3; i++) PaidSpin(rig.Slot);
        Assert.Equal(held, rig.Slot.mSpin_Sprite_Enum);
        // Past the target no draw was made: both sources are still in step.
        Assert.Equal(expect.Range(0, 1000), rig.Game.Host.Engine.GetService<RandomSource>().Range(0, 1000));
    }

    [Fact]
    public void In_FRUITS_ON_FIRE_the_lucky_fruit_is_drawn_at_the_target_times_the_multiplier()
    {
        using var rig = ScheduleRig("FRUITS ON FIRE", out var expect);
        LuckyFruitReels(rig, [7, 5, 4, 6]);
        rig.Slot.FunctionToSetWinForSlotSession();
        // This and the next line discard the two draws of the re-arm, entry first and multiplier
        // second, before both values are set by hand.
        expect.Range(0, 3);
        expect.Range(2, 5);
        (rig.Slot.specialeffect_Limit_No, rig.Slot.IntervalMultiplier) = (3, 4);

        // The target is 3 * 4 = 12, so eleven paid spins must leave the normal set in force.
        for (var i = 0; i < 11; i++) PaidSpin(rig.Slot);
        Assert.Equal(Spin_Sprite_Enum.normal, rig.Slot.mSpin_Sprite_Enum);

        PaidSpin(rig.Slot);
        var index = expect.Range(0, 4);
        Assert.Equal(Spin_Sprite_Enum.fruitsBonus, rig.Slot.mSpin_Sprite_Enum);
        Assert.Equal(index, rig.Slot.luckyFruitIndex);
        // The ids 7, 5, 4, 6 are out of order on purpose of the check: the name has to follow the
        // id found at the index, not the index itself. Index 2 holds id 4 and gives banana.
        Assert.Equal(new[] { "watermelon", "grapes", "banana", "strawberry" }[index], rig.Slot.fruitName);
    }

    [Fact]
    public void A_list_too_short_for_entry_k_leaves_target_0_and_still_restores_the_normal_set()
    {
        using var rig = ScheduleRig("SPACE", out _);
        // ScheduleRig copied the array into a new list, so clearing it leaves the shared Normal
        // array intact for other tests.
        AppSpecficData.instance!.normalRTP_TurnUpperLimitsList.Clear();
        rig.Slot.mSpin_Sprite_Enum = Spin_Sprite_Enum.hugewin;

        rig.Slot.FunctionToSetWinForSlotSession();

        Assert.Equal((0, Spin_Sprite_Enum.normal), (rig.Slot.specialeffect_Limit_No, rig.Slot.mSpin_Sprite_Enum));
        // The count becomes 1 and the target is 0, so they do not meet and no outcome is drawn.
        PaidSpin(rig.Slot);
        Assert.Equal(Spin_Sprite_Enum.normal, rig.Slot.mSpin_Sprite_Enum);
    }

    [Fact]
    public void The_tutorial_theme_draws_from_the_jackpot_set_from_creation_and_never_re_arms()
    {
        using var rig = new SlotRig(PayTables.ThreeColumns, 3, "VLM JACKPOTS TUTORIAL", signedIn: false);
        rig.Slot.curSpinNo = 5;

        rig.Slot.FunctionToSetWinForSlotSession();
        rig.Slot.FunctionToDrawSpecialOutcome();

        // A curSpinNo of 5 rather than 0 shows that the re-arm left the schedule alone.
        Assert.Equal((Spin_Sprite_Enum.jackpot, 5), (rig.Slot.mSpin_Sprite_Enum, rig.Slot.curSpinNo));
    }

    [Theory]
    [InlineData(2, "LOW", Spin_RTP_Enum.tournament)]
    [InlineData(1, "HIGH", Spin_RTP_Enum.high)]
    [InlineData(0, "MEDIUM", Spin_RTP_Enum.medium)]
    public void A_new_slot_screen_takes_the_tournament_mode_in_phase_2_else_the_lobby_mode(int phase, string rtp, Spin_RTP_Enum mode)
    {
        using var rig = new SlotRig(PayTables.FiveColumns, 5);
        AppSpecficData.instance!.mCurrentTournamentStatus.data.current_phase = phase;
        AppSpecficData.instance.lobbySlotGameDetailsData.data.user_details.rtp_set_data = rtp;

        // The rig's slot screen was enabled before the phase and the text were set, so it is
        // switched off and on to make it read them again.
        rig.Slot.Enabled = false;
        rig.Slot.Enabled = true;

        Assert.Equal(mode, rig.Slot.mSpin_RTP_Enum);
    }

    /// <summary>
    /// The three lists differ by a factor of ten or a hundred, so a target tells which list it came
    /// from: entry 1 is 4, 40 or 400.
    /// </summary>
    private static readonly int[] Normal = [3, 4, 5];
    private static readonly int[] Medium = [30, 40, 50];
    private static readonly int[] High = [300, 400, 500];

    /// <summary>A slot screen over known lists, whose random source and <paramref name="expect"/> start from the same seed.</summary>
    private static SlotRig ScheduleRig(string theme, out RandomSource expect)
    {
        var rig = new SlotRig(PayTables.FiveColumns, 5, theme);
        var store = AppSpecficData.instance!;
        (store.normalRTP_TurnUpperLimitsList, store.mediumRTP_TurnUpperLimitsList, store.highRTP_TurnUpperLimitsList) = ([.. Normal], [.. Medium], [.. High]);
        // Replaced only after the rig is built, so draws made during construction cannot use up
        // the seeded sequence.
        rig.Game.Host.Engine.SetService(new RandomSource(Seed));
        expect = new RandomSource(Seed);
        return rig;
    }

    private static void PaidSpin(SlotManager slot)
    {
        // Counting comes before drawing, so the first paid spin after a re-arm is compared with
        // the target as 1.
        slot.curSpinNo++;
        slot.FunctionToDrawSpecialOutcome();
    }

    /// <summary>
    /// Mirrors the mapping of the slot code for a draw from 0 to 2; 0 falls to the last arm and
    /// gives hugewin.
    /// </summary>
    private static Spin_Sprite_Enum Outcome(int r) => r switch
    {
        2 => Spin_Sprite_Enum.freespin,
        1 => Spin_Sprite_Enum.jackpot,
        _ => Spin_Sprite_Enum.hugewin,
    };

    /// <summary>
    /// Supplies the fruit set that the lucky fruit is drawn from. One picture serves all entries,
    /// since only the ids matter to the test.
    /// </summary>
    private static void LuckyFruitReels(SlotRig rig, int[] fruitIds)
    {
        var reels = rig.Game.Host.Engine.CreateObject(nameof(ColumnManager)).AddComponent<ColumnManager>();
        var picture = rig.Game.Host.Engine.GetService<ResourceLibrary>().LoadSprite("Sprites/pixel")!;
        reels._SlotItemFruitsBonusObj.slotItemObjDetail = fruitIds.Select(id => new SlotItemObjDetail(id, picture, SlotItemType.Normal)).ToArray();
    }
}
