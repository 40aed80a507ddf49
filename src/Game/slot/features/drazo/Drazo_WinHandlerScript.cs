using System.Globalization;
using Casino.Slot.Presentation;
using Platform.Device;
using Platform.Objects;

namespace Casino.Slot.Features;

/// <summary>
/// The Drazo award's draw and its two prizes: the bet times one of <see cref="wonX_Val_payout"/>,
/// or <see cref="NoOfFreeSpin_Drazo"/> free spins, each of the n + 1 outcomes as likely. It also
/// runs the award's choice timer once a frame.
/// </summary>
public sealed class Drazo_WinHandlerScript : Behaviour
{
    public static Drazo_WinHandlerScript? instance;

    /// <summary>The multipliers the award can pay (set with the theme), each 1 to 99.</summary>
    public List<int> wonX_Val_payout = new();

    /// <summary>Free spins of the free-spin prize (set with the theme).</summary>
    public int NoOfFreeSpin_Drazo;

    /// <summary>The last draw, 0 to n: below n a multiplier, n the free spins.</summary>
    public int random_XVal;

    protected override void OnEnable() => RegisterInstance(() => instance, v => instance = v);

    protected override void Update() => GameOperations_Col.instance?.FunctionToCountDrazoChoiceTime(Time.DeltaTime);

    /// <summary>The draw: a uniform pick among the multipliers and the free spins.</summary>
    public void EventToChoseFreeSpinAndWonX()
    {
        random_XVal = Engine.GetService<RandomSource>().Range(0, wonX_Val_payout.Count + 1);
        if (random_XVal < wonX_Val_payout.Count) WonX_Btn();
        else FreeSpin_Btn();
    }

    /// <summary>The multiplier prize: the bet times the drawn multiplier becomes the spin's win, shown, booked and celebrated.</summary>
    public void WonX_Btn()
    {
        if (SlotManager.instance is not { } slot) return;
        var multiplier = wonX_Val_payout[random_XVal];
        slot.resultNotCompleted = false;
        slot.SetReelAreaTouch(true);
        slot.SpecialBonusAmount += slot.totalBetAmount * multiplier;
        slot.CalculateWinningAmount();
        Engine.Log.Info($"<color=green>Drazo award: {multiplier} times the bet</color>");
        GameEffects.instance?.Show_WonX_Win_Drazo(multiplier.ToString(CultureInfo.InvariantCulture));
        slot.FunctionToSetWinForSlotSession();
    }

    /// <summary>The free-spin prize: added to the running series or a series of its own.</summary>
    public void FreeSpin_Btn()
    {
        if (SlotManager.instance is not { } slot) return;
        slot.SetReelAreaTouch(true);
        Engine.Log.Info($"<color=green>Drazo award: {NoOfFreeSpin_Drazo} free spins</color>");
        GameOperations_Col.instance?.StartAutoSpinFromDrazo_Popup(NoOfFreeSpin_Drazo);
    }
}
