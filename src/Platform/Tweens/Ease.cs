namespace Platform.Tweens;

/// <summary>
/// The easing curves a tween can follow: each maps elapsed progress 0..1 to value progress, with
/// f(0) = 0 and f(1) = 1. "In" curves start slowly, "Out" curves end slowly.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    /// <summary>Pulls back below 0 first, then moves to the end.</summary>
    InBack,
    /// <summary>Overshoots past 1, then settles back.</summary>
    OutBack,
    /// <summary>Drops onto the end and bounces on it.</summary>
    OutBounce,
    /// <summary>Springs past the end and wobbles onto it.</summary>
    OutElastic,
    InOutSine,
    /// <summary>Exponential ease-out: fast at first, then creeping onto the end.</summary>
    OutExpo,
}
