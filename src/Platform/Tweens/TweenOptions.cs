namespace Platform.Tweens;

/// <summary>
/// The settings of a tween, chained after it is created:
/// <c>t.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(Done)</c>.
/// Set them in the frame the tween is created; once it has run they throw.
/// </summary>
public static class TweenOptions
{
    /// <summary>Waits <paramref name="seconds"/> of the owner's active frame time before starting.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.SetDelayCore(seconds);
        return tween;
    }

    /// <summary>Adds a callback run once, on the frame it reaches its end (never when killed or cancelled).</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.AddCompletion(callback);
        return tween;
    }

    /// <summary>Follows <paramref name="ease"/> instead of the host's default ease.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : PropertyTween
    {
        tween.SetEaseCore(ease);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> cycles (-1: endless); with <see cref="LoopType.Yoyo"/> every second cycle plays backwards.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : PropertyTween
    {
        tween.SetLoopsCore(count, type);
        return tween;
    }

    /// <summary>
    /// Names what the getter and setter change, so that a later tween of the same property of
    /// <paramref name="target"/> replaces this one (tweens of transforms and alphas do this by themselves).
    /// </summary>
    public static T SetTarget<T>(this T tween, object target) where T : PropertyTween
    {
        tween.SetTargetCore(target);
        return tween;
    }
}
