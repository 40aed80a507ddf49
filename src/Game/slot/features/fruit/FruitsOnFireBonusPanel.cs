using System.Collections;
using Casino.Core.Popups;
using Casino.Slot.Presentation;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Features.Fruit;

/// <summary>
/// Game popup 18, the "FRUITS ON FIRE" bonus: the header that slides in and names the lucky fruit,
/// the multiplier wheel with its labels, and the total with its close. In auto spin its timer turns
/// the wheel and closes the total by itself.
/// </summary>
public sealed partial class FruitsOnFireBonusPanel : PopUpPanel
{
    public const int PopUpIndex = 18;
    public const float HeaderSlideSeconds = 0.2f;

    /// <summary>The total's auto-spin count starts here, so a wait below it closes the total on the next frame.</summary>
    public const float TotalShownInactiveTime = 20f;

    /// <summary>The state of the panel's automatic-choice timer.</summary>
    public enum BonusRound_TimeStatus
    {
        none = 0,
        timerStart = 1,
        timeStop = 2,
    }

    public static FruitsOnFireBonusPanel? instance;

    public GameObject TotalBonusChipsPopUp = null!;
    public Text totalChipsFromBonus_Text = null!;
    public RectTransform BonusHotChance_Panel = null!;
    public float yHeaderPanelMinLimit;
    public float yHeaderPanelMaxLimit;
    public BonusRound_TimeStatus mBonusRound_TimeStatus;
    public float bonus_WinSelectionTiemout = FruitBonusValues.Default.bonus_WinSelectionTiemout;
    public float cur_InActive_Time;
    public HotChanceWheelManager Wheel = null!;

    private bool _closed;

    protected override void OnEnable()
    {
        base.OnEnable();
        RegisterInstance(() => instance, v => instance = v);
        TotalBonusChipsPopUp.SetActive(false);
        yHeaderPanelMinLimit = BonusHotChance_Panel.AnchoredPosition.Y;
        yHeaderPanelMaxLimit = 0;
        mBonusRound_TimeStatus = BonusRound_TimeStatus.none;
        cur_InActive_Time = 0;
        _closed = false;
        StartCoroutine(HeaderIn());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BonusHotChance_Panel.AnchoredPosition = BonusHotChance_Panel.AnchoredPosition with { Y = yHeaderPanelMinLimit };
    }

    /// <summary>Auto spin plays the bonus: on at the trigger, or a series begun in auto spin.</summary>
    public static bool AutoPlays =>
        SlotManager.instance is { spin_Status_Enum: SlotManager.Spin_Status_Enum.autospin }
        || GameOperations_Col.instance is { PreviousState: GameOperations_Col.AutoSpinState };

    /// <summary>The first turn has begun: the timer waits for the total.</summary>
    public void FirstTurnStarted()
    {
        mBonusRound_TimeStatus = BonusRound_TimeStatus.timeStop;
        cur_InActive_Time = 0;
    }

    /// <summary>The prize in the grouped form; its total shows after <paramref name="delay"/> (in auto spin with the timer running).</summary>
    public void ShowTotal(long chips, float delay)
    {
        totalChipsFromBonus_Text.Value = chips.ToString("#,#", System.Globalization.CultureInfo.InvariantCulture);
        StartCoroutine(DelayBeforeFinalBonusChip(delay));
    }

    /// <summary>
    /// Ends the bonus once: the header slides out and the popups close at once, the ups are handed to
    /// the celebration and play resumes with the prize. A second close (a tap beside the timer) does nothing.
    /// </summary>
    public void BonusRoundClose()
    {
        if (_closed || !Wheel.BonusEnded) return;
        _closed = true;
        mBonusRound_TimeStatus = BonusRound_TimeStatus.timeStop;
        var prize = Wheel.totalChipsFromBonus;
        StartCoroutine(HeaderOut());
        totalChipsFromBonus_Text.Value = "";
        if (GameEffects.instance is { } effects) effects.total_UpCount = Wheel.total_UpCount;
        TotalBonusChipsPopUp.SetActive(false);
        GameOperations_Col.instance?.EventToResumeSpinAfterFruitBonus(prize, Wheel.PrizeMultiplier);
    }

    protected override void Update()
    {
        if (mBonusRound_TimeStatus != BonusRound_TimeStatus.timerStart || !AutoPlays) return;
        if (!TotalBonusChipsPopUp.ActiveSelf)
        {
            cur_InActive_Time += Time.DeltaTime;
            // The wheel's button is offered only once label 0 has lit; the timer presses it then.
            if (cur_InActive_Time <= bonus_WinSelectionTiemout || !Wheel.Spin_Button.Interactable) return;
            mBonusRound_TimeStatus = BonusRound_TimeStatus.timeStop;
            Wheel.Spin_ButtonEvent();
            return;
        }
        if (cur_InActive_Time > bonus_WinSelectionTiemout)
        {
            mBonusRound_TimeStatus = BonusRound_TimeStatus.timeStop;
            BonusRoundClose();
            return;
        }
        cur_InActive_Time += Time.DeltaTime;
    }

    private IEnumerator HeaderIn()
    {
        yield return null;
        yield return SlideHeader(yHeaderPanelMaxLimit);
        Wheel.MarkLuckyFruit(SlotManager.instance?.fruitName ?? "");
        if (AutoPlays) mBonusRound_TimeStatus = BonusRound_TimeStatus.timerStart;
    }

    private IEnumerator HeaderOut()
    {
        yield return SlideHeader(yHeaderPanelMinLimit);
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(false, false, 0);
    }

    /// <summary>For 0.2 s the header moves from where it is toward <paramref name="y"/> by the share of the time gone.</summary>
    private IEnumerator SlideHeader(float y)
    {
        var gone = 0f;
        while (gone < HeaderSlideSeconds)
        {
            gone += Time.DeltaTime;
            var at = BonusHotChance_Panel.AnchoredPosition;
            BonusHotChance_Panel.AnchoredPosition = at with { Y = at.Y + (y - at.Y) * Math.Min(1f, gone / HeaderSlideSeconds) };
            yield return null;
        }
        BonusHotChance_Panel.AnchoredPosition = BonusHotChance_Panel.AnchoredPosition with { Y = y };
    }

    private IEnumerator DelayBeforeFinalBonusChip(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (_closed) yield break;
        TotalBonusChipsPopUp.SetActive(true);
        if (!AutoPlays) yield break;
        mBonusRound_TimeStatus = BonusRound_TimeStatus.timerStart;
        cur_InActive_Time = TotalShownInactiveTime;
    }
}
