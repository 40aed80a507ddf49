using Casino.Core.State;
using Platform.Device;

namespace Casino.Slot;

// The outcome schedule: which special symbol set the reels draw from, and when. The server steers
// only the RTP mode and the bases of the turn-limit lists; every draw is made here on the device.
public sealed partial class SlotManager
{
    /// <summary>The paid spin after a re-arm at which the special outcome is drawn.</summary>
    public int specialeffect_Limit_No;

    /// <summary>Paid spins since the last re-arm; the spin cycle adds 1 when a paid spin's bet is taken.</summary>
    public int curSpinNo;

    /// <summary>"FRUITS ON FIRE" only: the target is stretched by this factor (2, 3 or 4).</summary>
    public int IntervalMultiplier;

    /// <summary>The entry of the lucky-fruit set that every new cell shows in the fruit-bonus mode.</summary>
    public int luckyFruitIndex;

    /// <summary>The lucky fruit's name, read by the fruit bonus.</summary>
    public string fruitName = "";

    /// <summary>
    /// Fills the three turn-limit lists of <paramref name="store"/> by the one rule: each is emptied,
    /// then holds <c>RTP_ListItemCount</c> entries base + i × <c>RTP_Interval</c> (32-bit), from
    /// <paramref name="rtpLowIndex"/> (normal list), <paramref name="rtpMediumIndex"/> (medium) and
    /// <paramref name="rtpHighIndex"/> (high). The settings reply and the room join call it.
    /// </summary>
    public static void FunctionToFillRTP_TurnUpperLimitsLists(AppSpecficData store, int rtpLowIndex, int rtpMediumIndex, int rtpHighIndex)
    {
        Fill(store.normalRTP_TurnUpperLimitsList, rtpLowIndex, store);
        Fill(store.mediumRTP_TurnUpperLimitsList, rtpMediumIndex, store);
        Fill(store.highRTP_TurnUpperLimitsList, rtpHighIndex, store);
    }

    /// <summary>
    /// The re-arm: draws which list entry becomes the target, zeroes the count, draws the
    /// "FRUITS ON FIRE" multiplier, takes the RTP mode, sets the target and goes back to the normal
    /// symbol set. Never in the tutorial theme.
    /// </summary>
    public void FunctionToSetWinForSlotSession()
    {
        if (IsTutorialTheme) return;
        mSpin_RTP_Enum = RearmRtpMode();
        var rearmed = OutcomeRules.Rearm(Engine.GetService<RandomSource>(), SceneTheme == FruitsOnFireTheme, TurnUpperLimitsListOf(mSpin_RTP_Enum));
        (specialeffect_Limit_No, curSpinNo) = (rearmed.Target, 0);
        if (rearmed.IntervalMultiplier is { } multiplier) IntervalMultiplier = multiplier;
        mSpin_Sprite_Enum = Spin_Sprite_Enum.normal;
    }

    /// <summary>
    /// The draw at the start of every result: when the count has reached the target, the symbol mode
    /// for the cells of the next spins is drawn (free spins, jackpot or huge win; in "FRUITS ON FIRE"
    /// the lucky fruit, at the target times the multiplier). Nothing in the tutorial theme.
    /// </summary>
    public void FunctionToDrawSpecialOutcome()
    {
        if (IsTutorialTheme) return;
        var random = Engine.GetService<RandomSource>();
        if (SceneTheme == FruitsOnFireTheme)
        {
            if (OutcomeRules.DrawLuckyFruit(random, curSpinNo, specialeffect_Limit_No, IntervalMultiplier) is not { } index) return;
            luckyFruitIndex = index;
            mSpin_Sprite_Enum = Spin_Sprite_Enum.fruitsBonus;
            fruitName = OutcomeRules.FruitNameOf(LuckyFruitId(luckyFruitIndex)) ?? fruitName;
            return;
        }
        if (OutcomeRules.DrawOutcome(random, curSpinNo, specialeffect_Limit_No) is { } outcome) mSpin_Sprite_Enum = outcome;
    }

    /// <summary>The symbol id of entry <paramref name="index"/> of the lucky-fruit set, or -1 without one.</summary>
    private static int LuckyFruitId(int index)
    {
        var set = ColumnManager.instance?._SlotItemFruitsBonusObj.slotItemObjDetail;
        return set is not null && index < set.Length ? set[index].animationIndex : -1;
    }

    private static void Fill(List<int> list, int first, AppSpecficData store) =>
        OutcomeRules.FillTurnUpperLimits(list, first, store.RTP_ListItemCount, store.RTP_Interval);

    /// <summary>The mode when the slot screen is created: phase 2 of a held tournament, else the lobby's RTP text.</summary>
    private static Spin_RTP_Enum InitialRtpMode() => OutcomeRules.InitialMode(TournamentPhase(), LobbyRtpText());

    private Spin_RTP_Enum RearmRtpMode() => OutcomeRules.RearmMode(
        GameSpecificData.instance?.mGetSlotPlayType_Enum == GameSpecificData.GetSlotPlayType_Enum.tournament, TournamentPhase(), mSpin_RTP_Enum, LobbyRtpText());

    private static int TournamentPhase() => AppSpecficData.instance?.mCurrentTournamentStatus.data.current_phase ?? 0;

    private static string? LobbyRtpText() => AppSpecficData.instance?.lobbySlotGameDetailsData.data.user_details.rtp_set_data;

    private static List<int>? TurnUpperLimitsListOf(Spin_RTP_Enum mode)
    {
        if (AppSpecficData.instance is not { } store) return null;
        return mode switch
        {
            Spin_RTP_Enum.medium => store.mediumRTP_TurnUpperLimitsList,
            Spin_RTP_Enum.high or Spin_RTP_Enum.tournament => store.highRTP_TurnUpperLimitsList,
            _ => store.normalRTP_TurnUpperLimitsList,
        };
    }
}
