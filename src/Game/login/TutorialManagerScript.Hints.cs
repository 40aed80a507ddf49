using Casino.Slot;
using Casino.Slot.Features;
using Platform.Objects;
using Platform.Storage;
using Platform.UI.Widgets;

namespace Casino.Login;

// The guided order: the spin hint first, the bet hint after the first spin's result, the spin hint
// again after the first bet change; and the ends of the tutorial after each result.
public sealed partial class TutorialManagerScript
{
    public GameObject? BetHandAnim_Obj;
    public GameObject? BetHandSelectAnim_Obj;
    public Button? Spin_Button;
    public Button? MinBet_Button;
    public Button? MaxBet_Button;

    /// <summary>The spin count whose result the tutorial check has seen last.</summary>
    private int _checkedSpins;

    private bool BetHintShows => BetHandAnim_Obj is { ActiveSelf: true };

    /// <summary>
    /// The bet hint and the bet buttons. The spin button stays usable: a bet change can be
    /// refused (free spins), and a hint must never leave the player without a way on.
    /// </summary>
    public void FunctionToShowBetHand_Anim()
    {
        Engine.Log.Info("FunctionToShowBetHand_Anim");
        SetHint(bet: true, spin: false);
        SetBetButtons(true);
        mIsBetChangeEnum = IsBetChangeEnum.happened;
    }

    private void StartHints()
    {
        SetBetButtons(false);
        SetHint(bet: false, spin: true);
    }

    /// <summary>The first bet change swaps the bet hint for the spin hint; later ones touch no hint.</summary>
    private void BetChanged()
    {
        if (BetHintShows) SetHint(bet: false, spin: true);
    }

    /// <summary>A spin started while the bet hint shows ends it.</summary>
    private void SpinStarted()
    {
        if (BetHintShows) SetHint(bet: false, spin: false);
    }

    /// <summary>
    /// Once per shown result: the limit reached, or practice chips below the lowest bet outside free
    /// spins (no spin could start again), ends the tutorial; after the first spin the bet hint shows.
    /// </summary>
    private void CheckAfterResult()
    {
        if (SlotManager.instance is null || SlotManager.instance!.isSpinning || SlotManager.instance.resultNotCompleted) return;
        if (_checkedSpins == NoOfSpin_Counter) return;
        _checkedSpins = NoOfSpin_Counter;
        if (NoOfSpin_Counter < NoOfSpin_Limit && CannotAffordAnyBet()) NoOfSpin_Counter = NoOfSpin_Limit;
        if (NoOfSpin_Counter >= NoOfSpin_Limit) return;
        if (NoOfSpin_Counter == 1 && mIsBetChangeEnum == IsBetChangeEnum.none) FunctionToShowBetHand_Anim();
    }

    private bool CannotAffordAnyBet()
    {
        if (GameOperations_Col.instance is not null && GameOperations_Col.instance!.isFreeSpinEnable) return false;
        return betAmountArray.Length > 0 && Engine.GetService<Preferences>().GetInt(Core.State.PlayerPrefsNameclass.TotalAvailableChips) < betAmountArray.Min();
    }

    private void SetHint(bool bet, bool spin)
    {
        BetHandAnim_Obj?.SetActive(bet);
        BetHandSelectAnim_Obj?.SetActive(bet);
        SpinHandAnim_Obj?.SetActive(spin);
        SpinHandSelectAnim_Obj?.SetActive(spin);
    }

    private void SetBetButtons(bool on)
    {
        if (MinBet_Button is not null) MinBet_Button.Interactable = on;
        if (MaxBet_Button is not null) MaxBet_Button.Interactable = on;
    }
}
