namespace StandIn.Social;

/// <summary>How fast the app-token source answers: at once by default; tests slow it to show that a picture waits for its token.</summary>
public sealed class SocialPace
{
    private long _appTokenDelayTicks;

    public TimeSpan AppTokenDelay
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref _appTokenDelayTicks));
        set => Interlocked.Exchange(ref _appTokenDelayTicks, Math.Max(0, value.Ticks));
    }
}
