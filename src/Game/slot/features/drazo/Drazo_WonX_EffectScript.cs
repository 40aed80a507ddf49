using System.Collections;
using Casino.Slot.Presentation;
using Platform.Animation;
using Platform.Drawing;
using Platform.Objects;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Slot.Features;

/// <summary>
/// The Drazo multiplier display: the won multiplier in digit sprites on the one- or two-digit
/// display, its confetti, its animation, then the end of the celebration
/// (<see cref="GameEffects.FunctionToStopAnimObjs"/>), which lets play go on.
/// </summary>
public sealed class Drazo_WonX_EffectScript : Behaviour
{
    private const float FirstWait = 0.5f;
    private const float ConfettiGap = 0.25f;
    private const float HoldAfterAnimation = 2.5f;

    public static Drazo_WonX_EffectScript? instance;

    /// <summary>The ten digit sprites, index = digit.</summary>
    public Sprite?[] number_Sprites = [];

    public GameObject? SingleUnitWonXObj;
    public Image?[] SingleUnitWonXObjs = [];
    public GameObject? DoubleUnitWonXObj;
    public Image?[] DoubleUnitWonXObjs = [];
    public GameObject?[] confetti_Obj = [];
    public GameObject?[] confetti_SpriteObjs = [];

    /// <summary>The panel behind the displays (dim, rays, title, the win): on while a display shows.</summary>
    public GameObject? panel;

    /// <summary>The spin's win under the multiplier.</summary>
    public Text? amountText;

    protected override void OnEnable() => RegisterInstance(() => instance, v => instance = v);

    /// <summary>
    /// Shows <paramref name="won_Val"/> (one or two digits) and runs the display. A value the
    /// displays cannot show ends the celebration at once, so the award never holds the reels.
    /// </summary>
    public void FunctionToActivateWinTypeObj(string won_Val)
    {
        SetAnimator(SingleUnitWonXObj, false);
        SetAnimator(DoubleUnitWonXObj, false);
        var (display, holders) = won_Val.Length switch
        {
            1 => (SingleUnitWonXObj, SingleUnitWonXObjs),
            2 => (DoubleUnitWonXObj, DoubleUnitWonXObjs),
            _ => (null, []),
        };
        if (display is null || !won_Val.All(char.IsAsciiDigit))
        {
            Engine.Log.Warning($"<color=red>The Drazo display shows one or two digits, not {won_Val.Length} characters; the award ends</color>");
            GameEffects.instance?.FunctionToStopAnimObjs();
            return;
        }
        for (var i = 0; i < won_Val.Length && i < holders.Length; i++)
            if (holders[i] is { } holder) holder.Sprite = number_Sprites[won_Val[i] - '0'];
        if (amountText is not null && SlotManager.instance is { } slot) amountText.Value = Casino.Core.MoneyFormat.Full(slot.currentSpinWinningAmount);
        SetOn(panel, true);
        SetOn(display, true);
        StartCoroutine(ShowDisplay(display));
    }

    private IEnumerator ShowDisplay(GameObject display)
    {
        yield return new WaitForSeconds(FirstWait);
        foreach (var piece in confetti_Obj)
        {
            SetOn(piece, true);
            yield return new WaitForSeconds(ConfettiGap);
        }
        foreach (var confetti in confetti_SpriteObjs) SetOn(confetti, true);
        SetAnimator(display, true);
        yield return new WaitForSeconds(CelebrationShow.ClipLength(display) + HoldAfterAnimation);
        foreach (var o in confetti_Obj.Concat(confetti_SpriteObjs).Append(SingleUnitWonXObj).Append(DoubleUnitWonXObj).Append(panel)) SetOn(o, false);
        GameEffects.instance?.FunctionToStopAnimObjs();
    }

    private static void SetAnimator(GameObject? o, bool on)
    {
        if (o?.GetComponent<Animator>() is { } animator) animator.Enabled = on;
    }

    private static void SetOn(GameObject? o, bool on)
    {
        if (o is not null && o.IsAlive) o.SetActive(on);
    }
}
