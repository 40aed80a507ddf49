/*
 * Turns a tween's elapsed progress into the factor that PropertyTween blends its start and end
 * values with. Evaluate keeps no state and does not clamp its input; PropertyTween.Apply clamps it
 * to 0..1 first.
 */
namespace Platform.Tweens;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float BackPull = 1.70158f;
    /// <summary>
    /// One more than BackPull, so that InBack ends on BackCube - BackPull = 1 and OutBack starts on
    /// 1 - BackCube + BackPull = 0.
    /// </summary>
    private const float BackCube = BackPull + 1f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float BounceScale = 7.5625f;
    private const float BounceSpan = 2.75f;

    /// <summary>Value progress for elapsed progress <paramref name="t"/> (0..1); back and elastic curves leave 0..1 in between.</summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(2f - 2f * t) / 2f,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Cube(1f - t),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(2f - 2f * t) / 2f,
        Ease.InBack => BackCube * t * t * t - BackPull * t * t,
        Ease.OutBack => 1f + BackCube * Cube(t - 1f) + BackPull * Square(t - 1f),
        Ease.OutBounce => OutBounce(t),
        Ease.OutElastic => t <= 0f ? 0f : t >= 1f ? 1f : MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f,
        Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Not an easing curve."),
    };

    /// <summary>
    /// Four parabolas that meet at 1. BounceScale is BounceSpan squared, so the first reaches 1 at
    /// t = 1 / 2.75; the second dips to 0.75 at t = 1.5 / 2.75 and is back at 0.25 + 0.75 = 1 by t
    /// = 2 / 2.75.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan) return BounceScale * t * t;
        if (t < 2f / BounceSpan) return BounceScale * Square(t - 1.5f / BounceSpan) + 0.75f;
        if (t < 2.5f / BounceSpan) return BounceScale * Square(t - 2.25f / BounceSpan) + 0.9375f;
        return BounceScale * Square(t - 2.625f / BounceSpan) + 0.984375f;
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
