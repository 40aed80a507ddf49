using Platform.Drawing;
using Platform.Objects;

namespace Platform.Tweens;

/// <summary>
/// Tweens of alphas, colours and plain numbers through a getter and a setter, owned by an object:
/// they pause while it is inactive and end with it. Give a target (<see cref="TweenOptions.SetTarget"/>)
/// to make a later tween of the same property replace an earlier one; alpha tweens target their fadeable.
/// </summary>
public static class ValueTweens
{
    /// <summary>Fades <paramref name="target"/> to <paramref name="to"/>; a fadeable that is a component also ends the tween when destroyed.</summary>
    public static PropertyTween<float> TweenAlpha(this IFadeable target, GameObject owner, float to, float seconds)
    {
        var tween = Make(owner, target as Component, nameof(IFadeable.Alpha), () => target.Alpha, a => target.Alpha = a, Lerp, to, seconds);
        tween.SetTargetCore(target);
        return tween;
    }

    public static PropertyTween<Color> TweenColor(this GameObject owner, Func<Color> get, Action<Color> set, Color to, float seconds) =>
        Make(owner, null, nameof(Color), get, set, Color.Lerp, to, seconds);

    public static PropertyTween<float> TweenValue(this GameObject owner, Func<float> get, Action<float> set, float to, float seconds) =>
        Make(owner, null, "float", get, set, Lerp, to, seconds);

    /// <summary>Tweens a whole number: the eased value rounded to the nearest integer.</summary>
    public static PropertyTween<int> TweenValue(this GameObject owner, Func<int> get, Action<int> set, int to, float seconds) =>
        Make(owner, null, "int", get, set, (a, b, s) => (int)MathF.Round(a + (b - a) * s), to, seconds);

    /// <summary>A sequence owned by <paramref name="owner"/>, to be filled in the frame it is created.</summary>
    public static TweenSequence TweenSequence(this GameObject owner) => new(TweenSystem.Of(owner.Engine), owner);

    internal static float Lerp(float a, float b, float s) => a + (b - a) * s;

    private static PropertyTween<T> Make<T>(GameObject owner, Component? component, string property, Func<T> get, Action<T> set,
        Func<T, T, float, T> lerp, T to, float seconds) =>
        new(TweenSystem.Of(owner.Engine), owner, component, property, seconds, get, set, lerp, _ => to);
}
