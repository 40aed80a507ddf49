using System.Collections;
using Platform.Animation;
using Platform.Objects;
using Platform.Timing;

namespace Casino.Slot.Presentation;

/// <summary>
/// The timed show of a big-win, mega-win or jackpot panel, run each time the panel becomes active:
/// the confetti bursts one by one, the sprite confetti, the effect objects in turn for their clips,
/// a hold of the last clip again plus <see cref="HoldAfterLastClip"/>, everything off, and the one
/// hand-back <see cref="GameEffects.FunctionToStopAnimObjs"/>. Deactivation cuts the show short
/// without the hand-back.
/// </summary>
public abstract class CelebrationShow : Behaviour
{
    private const float ConfettiGap = 0.25f;

    /// <summary>Objects with one animation clip each, shown in turn.</summary>
    public GameObject?[] EffectObjs = [];

    /// <summary>Confetti bursts, switched on one by one.</summary>
    public GameObject?[] confetti_Obj = [];

    /// <summary>Sprite confetti, switched on together.</summary>
    public GameObject?[] confetti_SpriteObjs = [];

    /// <summary>Seconds held after the last clip has played (and been waited for once more).</summary>
    protected virtual float HoldAfterLastClip => 2.5f;

    /// <summary>The jackpot's glitter: on after the effect objects, and left on.</summary>
    protected virtual GameObject? Glitter => null;

    protected override void OnEnable() => StartCoroutine(FunctionToOnEffectObjs());

    /// <summary>The show routine.</summary>
    public IEnumerator FunctionToOnEffectObjs()
    {
        foreach (var burst in confetti_Obj)
        {
            SetOn(burst, true);
            yield return new WaitForSeconds(ConfettiGap);
        }
        foreach (var confetti in confetti_SpriteObjs) SetOn(confetti, true);
        foreach (var effect in EffectObjs)
        {
            SetOn(effect, true);
            yield return new WaitForSeconds(ClipLength(effect));
        }
        SetOn(Glitter, true);
        yield return new WaitForSeconds(LastClipLength(EffectObjs) + HoldAfterLastClip);
        foreach (var o in confetti_SpriteObjs.Concat(confetti_Obj).Concat(EffectObjs)) SetOn(o, false);
        SetOn(Glitter, true);
        GameEffects.instance?.FunctionToStopAnimObjs();
    }

    /// <summary>The length of the object's clip; an object without one shows for no time.</summary>
    public static float ClipLength(GameObject? effect) => effect?.GetComponent<Animator>()?.Clip?.Length ?? 0f;

    /// <summary>The last effect object's clip length; a show without effect objects holds only its fixed time.</summary>
    public static float LastClipLength(GameObject?[] effects) => effects.Length == 0 ? 0f : ClipLength(effects[^1]);

    protected static void SetOn(GameObject? o, bool on)
    {
        if (o is not null && o.IsAlive) o.SetActive(on);
    }
}

/// <summary>The big-win panel's show.</summary>
public sealed class BigWinEffectScript : CelebrationShow;

/// <summary>The mega-win panel's show.</summary>
public sealed class MegaWinEffectScript : CelebrationShow;

/// <summary>The jackpot panel's show: 1 s longer, with its glitter.</summary>
public sealed class JackpotEffectScript : CelebrationShow
{
    public GameObject? GlitterObj;

    protected override float HoldAfterLastClip => 3.5f;

    protected override GameObject? Glitter => GlitterObj;
}
