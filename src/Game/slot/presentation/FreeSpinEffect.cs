/*
 * Runs one coroutine from start to finish on each activation of the award panel. The count comes
 * from GameOperations_Col, ShowNumber switches on one number object with its animator held off,
 * and the later steps find that object again by its active state. Clip lengths come from the
 * static helpers of CelebrationShow, so the pacing follows the clips assigned to the effect
 * objects. The number objects are switched off before the hand-back to GameEffects, which decides
 * how play goes on.
 */
using System.Collections;
using System.Globalization;
using Casino.Slot.Features;
using Platform.Animation;
using Platform.Drawing;
using Platform.Objects;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Slot.Presentation;

/// <summary>
/// The free-spin award's show: the count of free spins in digit sprites on the one-, two- or
/// three-digit number object, the confetti, the effect objects, the number's own animation, and
/// the hand-back <see cref="GameEffects.FunctionToStopAnimObjs"/>.
/// </summary>
public sealed class FreeSpinEffect : Behaviour
{
    private const float FirstWait = 0.25f;
    private const float ConfettiGap = 0.15f;
    private const float HoldBeforeNumberAnimation = 1.2f;
    private const float HoldAfterNumberAnimation = 1f;

    public GameObject?[] EffectObjs = [];
    public GameObject?[] confetti_Obj = [];
    public GameObject?[] confetti_SpriteObjs = [];

    /// <summary>The ten digit sprites, index = digit.</summary>
    public Sprite?[] number_Sprites = [];

    /// <summary>
    /// Each holder pairs with an array of its digit cells, ordered from the leftmost digit.
    /// </summary>
    public GameObject? SingleUnitWonXObj;
    public Image?[] SingleUnitWonXObjs = [];
    public GameObject? DoubleUnitWonXObj;
    public Image?[] DoubleUnitWonXObjs = [];
    public GameObject? TripleUnitWonXObj;
    public Image?[] TripleUnitWonXObjs = [];

    protected override void OnEnable() => StartCoroutine(FunctionToOnEffectObjs());

    public IEnumerator FunctionToOnEffectObjs()
    {
        yield return new WaitForSeconds(FirstWait);
        // Read after the first wait, so a count set during that quarter second still shows;
        // without a GameOperations_Col the number is 0.
        ShowNumber(GameOperations_Col.instance?.noOfFreeSpin ?? 0);
        foreach (var burst in confetti_Obj)
        {
            SetOn(burst, true);
            yield return new WaitForSeconds(ConfettiGap);
        }
        foreach (var confetti in confetti_SpriteObjs) SetOn(confetti, true);
        foreach (var effect in EffectObjs)
        {
            SetOn(effect, true);
            yield return new WaitForSeconds(CelebrationShow.ClipLength(effect));
        }
        var last = CelebrationShow.LastClipLength(EffectObjs);
        // The loop has already waited for the last clip once, so its length counts again here: a 2
        // s clip gives 3.2 s before the number moves and 3 s after.
        yield return new WaitForSeconds(last + HoldBeforeNumberAnimation);
        // Relies on a single holder being active; with two on, the one for fewer digits would be
        // animated.
        var number = new[] { SingleUnitWonXObj, DoubleUnitWonXObj, TripleUnitWonXObj }.FirstOrDefault(o => o is { ActiveSelf: true });
        SetAnimator(number, true);
        foreach (var confetti in confetti_SpriteObjs) SetOn(confetti, false);
        yield return new WaitForSeconds(last + HoldAfterNumberAnimation);
        foreach (var o in confetti_Obj.Concat(EffectObjs)) SetOn(o, false);
        foreach (var o in new[] { SingleUnitWonXObj, DoubleUnitWonXObj, TripleUnitWonXObj })
        {
            SetAnimator(o, false);
            SetOn(o, false);
        }
        GameEffects.instance?.FunctionToStopAnimObjs();
    }

    /// <summary>
    /// The count in decimal digits on the number object of as many digits. Counts beyond three
    /// digits show 999: the panel has no wider number.
    /// </summary>
    public void ShowNumber(int count)
    {
        // Clamping also turns a negative count into 0, so the text has one to three digits and no
        // sign.
        var digits = Math.Clamp(count, 0, 999).ToString(CultureInfo.InvariantCulture);
        var (holder, cells) = digits.Length switch
        {
            1 => (SingleUnitWonXObj, SingleUnitWonXObjs),
            2 => (DoubleUnitWonXObj, DoubleUnitWonXObjs),
            _ => (TripleUnitWonXObj, TripleUnitWonXObjs),
        };
        SetOn(holder, true);
        SetAnimator(holder, false);
        // For 12 the two-digit holder gets sprite 1 in cell 0 and sprite 2 in cell 1. A missing
        // cell or a digit beyond the sprite array is skipped, leaving any earlier picture in
        // place.
        for (var i = 0; i < digits.Length && i < cells.Length; i++)
        {
            var digit = digits[i] - '0';
            if (cells[i] is { } cell && digit < number_Sprites.Length) cell.Sprite = number_Sprites[digit];
        }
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
