using System.Collections;
using System.Numerics;
using Platform.Objects;
using Platform.Timing;
using Platform.World;

namespace Casino.Slot;

/// <summary>
/// The highlight of one reel cell: a short scale pulse and the effect objects of the highlighted
/// symbol. The win presentation highlights won cells and un-highlights them when it ends.
/// </summary>
public sealed class SlotItemEffects : Behaviour
{
    private const float PulseGrowth = 0.05f;
    private const float PulseStepSeconds = 0.2f;
    private const float PulseHoldSeconds = 2f;

    public SlotItem mySlotItemScript = null!;
    public bool isHighlighting;

    /// <summary>The resting scale, taken when the component starts.</summary>
    public Vector3 initialLocalScale;

    public SlotItemEffctsSet _SlotItemEffctsSet = new();

    private Routine? _pulse;

    protected override void Awake() => mySlotItemScript = GetComponent<SlotItem>()!;

    protected override void Start() => initialLocalScale = Transform.LocalScale;

    /// <summary>Starts the pulse and switches on the effects of symbol <paramref name="index"/>, drawn just behind the symbol.</summary>
    public void Highlight(int index)
    {
        isHighlighting = true;
        StopCoroutine(_pulse);
        _pulse = StartCoroutine(Pulse());
        SetEffects(index, true);
    }

    /// <summary>Ends a running pulse, puts the resting scale back at once and switches off the effects of symbol <paramref name="index"/>.</summary>
    public void UnHighlight(int index)
    {
        isHighlighting = false;
        StopCoroutine(_pulse);
        _pulse = null;
        Transform.LocalScale = initialLocalScale;
        SetEffects(index, false);
    }

    private IEnumerator Pulse()
    {
        yield return ScaleToward(initialLocalScale + new Vector3(PulseGrowth, PulseGrowth, 0f));
        yield return new WaitForSeconds(PulseHoldSeconds);
        yield return ScaleToward(initialLocalScale);
    }

    /// <summary>Each frame the scale moves from where it is toward <paramref name="target"/> by the fraction of the step elapsed.</summary>
    private IEnumerator ScaleToward(Vector3 target)
    {
        for (var elapsed = 0f; elapsed < PulseStepSeconds;)
        {
            elapsed += Time.DeltaTime;
            Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, target, MathF.Min(elapsed / PulseStepSeconds, 1f));
            yield return null;
        }
    }

    private void SetEffects(int index, bool on)
    {
        var table = _SlotItemEffctsSet.slotEffect;
        if (index < 0 || index >= table.Length) return;
        foreach (var effect in (ReadOnlySpan<GameObject?>)[table[index].Effect1, table[index].Effect2])
        {
            if (!effect.Exists()) continue;
            if (on && effect!.GetComponent<SpriteRenderer>() is { } glow) glow.SortingOrder = mySlotItemScript.spriteRenderer.SortingOrder;
            effect!.SetActive(on);
        }
    }
}
