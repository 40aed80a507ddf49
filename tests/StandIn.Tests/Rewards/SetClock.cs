namespace StandIn.Tests.Rewards;

/// <summary>An operator clock that shows what the test sets.</summary>
internal sealed class SetClock(DateTime utc) : TimeProvider
{
    public DateTime Now { get; set; } = utc;

    public override DateTimeOffset GetUtcNow() => new(Now, TimeSpan.Zero);
}
