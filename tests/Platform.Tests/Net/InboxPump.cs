using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Platform.Threading;
using Platform.Timing;

namespace Platform.Tests.Net;

/// <summary>Plays the frame loop's part: drains the inbox on the test thread, within a real-time budget.</summary>
internal static class InboxPump
{
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(10);

    public static async Task<T> Finish<T>(this Inbox inbox, T operation) where T : AsyncOperation
    {
        await inbox.WaitForReplies();
        inbox.Drain(e => ExceptionDispatchInfo.Throw(e));
        Assert.True(operation.IsDone, "the operation was not completed by the inbox drain");
        return operation;
    }

    /// <summary>Waits until no announced work is in flight and its completions are queued.</summary>
    public static async Task WaitForReplies(this Inbox inbox)
    {
        var clock = Stopwatch.StartNew();
        while (inbox.InFlight > 0)
        {
            if (clock.Elapsed > Budget) throw new TimeoutException($"{inbox.InFlight} request(s) still in flight after {Budget}");
            await Task.Delay(5);
        }
    }
}
