using System.Collections;
using Platform.Device;
using Platform.Drawing;
using Platform.Objects;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Slot.Presentation;

/// <summary>The tournament x-of-a-kind display: its picture fades in over 4 s, holds 1 s and the display hides itself.</summary>
public sealed class Tournament345ofAKindEffect : Behaviour
{
    private const float FadeSeconds = 4f;
    private const float HoldSeconds = 1f;

    public enum SameIconEffect
    {
        None = 0,
        ThreeOfakind = 1,
        FourOfAKind = 2,
        FiveOfAKind = 3,
    }

    public Image? VFXRenderer;

    /// <summary>[0] three, [1] four, [2] five of a kind.</summary>
    public List<Sprite?> EffectSprites = new();

    public void SetSameNumberOfIconsEffect(SameIconEffect sameIconEfect)
    {
        if (VFXRenderer is not { } picture) return;
        var index = (int)sameIconEfect - 1;
        if (index >= 0 && index < EffectSprites.Count) picture.Sprite = EffectSprites[index];
        picture.Color = picture.Color.WithAlpha(0f);
        picture.Enabled = true;
        StartCoroutine(FadeInOutAnimation(picture));
    }

    private IEnumerator FadeInOutAnimation(Image picture)
    {
        yield return null;
        var spent = 0f;
        while (spent < FadeSeconds)
        {
            spent += Time.DeltaTime;
            picture.Color = picture.Color.WithAlpha(float.Lerp(picture.Color.A, 1f, Math.Min(spent / FadeSeconds, 1f)));
            yield return null;
        }
        yield return new WaitForSeconds(HoldSeconds);
        picture.Enabled = false;
        GameObject.SetActive(false);
    }
}

/// <summary>
/// A glitter container: one star at a time, a new random one at each call. A container of fewer
/// than two stars shows its one star (or none) instead of searching for a second pick forever.
/// </summary>
public sealed class GlitterEffectHandlerScript : Behaviour
{
    public GameObject?[] star_Container = [];
    public int oldStarRand_Index;
    public int starRandom_Index;

    /// <summary>Seconds before the first pick.</summary>
    public float effectStartTime;

    protected override void Start()
    {
        oldStarRand_Index = starRandom_Index = 0;
        Invoke(nameof(FunctionForRandomGlitterEffect), effectStartTime);
    }

    public void FunctionForRandomGlitterEffect()
    {
        foreach (var star in star_Container)
            if (star is not null && star.IsAlive) star.SetActive(false);
        if (star_Container.Length == 0) return;
        if (star_Container.Length == 1) starRandom_Index = 0;
        else
        {
            var random = Engine.GetService<RandomSource>();
            do starRandom_Index = random.Range(0, star_Container.Length);
            while (starRandom_Index == oldStarRand_Index);
        }
        oldStarRand_Index = starRandom_Index;
        if (star_Container[starRandom_Index] is { IsAlive: true } shown) shown.SetActive(true);
    }
}

/// <summary>Turns its object about z at <see cref="speed"/> degrees per second.</summary>
public sealed class RayRotationScript : Behaviour
{
    public float speed = 150f;

    protected override void Update() => Transform.LocalRotation += speed * Time.DeltaTime;
}
