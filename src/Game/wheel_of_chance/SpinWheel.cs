using System.Collections;
using Platform.Animation;
using Platform.Device;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;

namespace Casino.WheelOfChance;

/// <summary>
/// The turning wheel of popup 16. A turn lasts 3 × <see cref="time"/> seconds on one of the
/// scene's curves and rests at <c>time</c> × 360 + slice × anglePerItem + <see cref="adjustmentAngle"/>
/// degrees, whatever it started from. <see cref="isSpinning"/> is the spin lock: set when the
/// turn starts and cleared only by the end of the prize reveal (or a release after a failure).
/// </summary>
public sealed class SpinWheel : Behaviour
{
    public delegate void SpinningComplete(int itemNumber);

    public static SpinWheel? instance;

    public List<AnimationCurve> animationCurves = new();
    public float adjustmentAngle;
    public float time = 2f;
    public bool isSpinning;
    public int itemNumber;

    /// <summary>The face that turns; the pointer stays at the top.</summary>
    public RectTransform Face = null!;

    public event SpinningComplete? OnSpinningComplete;

    public bool IsSpinning => isSpinning;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    /// <summary>Turns to slice <paramref name="itemNumber"/>; only while the wheel is shown.</summary>
    public void SpinTheWheel(int itemNumber, float anglePerItem)
    {
        if (!GameObject.ActiveInHierarchy) return;
        StartCoroutine(DoSpin(3 * time, time * 360 + itemNumber * anglePerItem, itemNumber));
    }

    private IEnumerator DoSpin(float duration, float turn, int slice)
    {
        isSpinning = true;
        var timer = 0f;
        var start = Face.LocalRotation;
        turn = turn - start + adjustmentAngle;
        var curve = animationCurves.Count == 0 ? null : animationCurves[Engine.GetService<RandomSource>().Range(0, animationCurves.Count)];
        Lobby.SoundManager.instance?.WOCSPSinSound.Play();
        while (timer < duration)
        {
            var u = timer / duration;
            Face.LocalRotation = start + turn * (curve?.Evaluate(u) ?? u);
            timer += Time.DeltaTime;
            yield return null;
        }
        Lobby.SoundManager.instance?.WOCSPSinSound.Stop();
        Face.LocalRotation = start + turn;
        OnSpinningComplete?.Invoke(slice);
    }
}
