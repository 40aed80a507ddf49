namespace Casino.Tests.Net.Realtime;

/// <summary>Bounded real-time waits for what happens on other threads.</summary>
internal static class Wait
{
    public static readonly TimeSpan Budget = TimeSpan.FromSeconds(5);

    public static void Until(Func<bool> condition, string what) =>
        Assert.True(SpinWait.SpinUntil(condition, Budget), $"waited {Budget.TotalSeconds} s for {what}");
}
