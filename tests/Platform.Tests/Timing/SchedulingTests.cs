/*
 * Checks delayed calls and coroutines frame by frame. Start builds a host with one Ticker and runs
 * frame 0, then a test schedules work, steps the host and compares the frames that the Ticker
 * noted. A second is 60 frames, so an expected frame is the delay in seconds times 60, counted
 * from the frame on which the work was scheduled. The later tests change the owner, by
 * deactivating, disabling or destroying it, and check what remains of its schedule.
 */
using Platform.Headless;
using Platform.Objects;
using Platform.Timing;

namespace Platform.Tests.Timing;

public class SchedulingTests
{
    private static (HeadlessHost Host, Ticker Ticker) Start()
    {
        var host = new HeadlessHost();
        var ticker = host.Engine.CreateObject("T").AddComponent<Ticker>();
        host.Step(); // frame 0 runs; later scheduling starts from frame 0's time
        return (host, ticker);
    }

    /// <summary>
    /// 0.8 s times 60 is frame 48. As floats, 0.1 and 0.8 lie slightly above their decimal values,
    /// yet they must not slip to frame 7 or 49. A zero delay runs on the next frame, not at once.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.1f, 6)]
    [InlineData(0.8f, 48)]
    [InlineData(2.5f, 150)]
    [InlineData(0f, 1)]
    public void Delayed_call_runs_on_the_frame_its_delay_lands_on(float seconds, long frame)
    {
        var (host, ticker) = Start();
        using var _ = host;
        ticker.Invoke("Ping", seconds);
        host.StepUntil("the call", () => ticker.Ran.Count > 0, 200);
        Assert.Equal(new[] { frame }, ticker.FramesOf("Ping"));
    }

    [Fact]
    public void Repeating_call_cancel_and_query_by_name()
    {
        var (host, ticker) = Start();
        using var _ = host;
        ticker.InvokeRepeating("Ping", 0.5f, 1f);
        ticker.Invoke("Pong", 10f);
        Assert.True(ticker.IsInvoking("Ping"));
        host.StepSeconds(3);
        // The first call comes at 0.5 s, frame 30, and then every 60 frames; the next would be
        // 210, beyond the 180 stepped here.
        Assert.Equal(new long[] { 30, 90, 150 }, ticker.FramesOf("Ping"));
        ticker.CancelInvoke("Ping");
        Assert.False(ticker.IsInvoking("Ping"));
        Assert.True(ticker.IsInvoking("Pong"));
        host.StepSeconds(2);
        // Two more seconds pass frame 210, so an uncancelled repeat would have made a fourth
        // entry.
        Assert.Equal(3, ticker.FramesOf("Ping").Length);
        // The name is checked when the call is scheduled, not when it falls due.
        Assert.Throws<MissingMethodException>(() => ticker.Invoke("NoSuchMethod", 1));
    }

    [Fact]
    public void A_call_that_schedules_itself_runs_once_per_frame()
    {
        var (host, ticker) = Start();
        using var _ = host;
        // The method schedules itself again with delay 0 while it runs; if that ran in the same
        // frame, the loop would never end.
        ticker.Invoke("Again", 0);
        host.Step(3);
        Assert.Equal(new long[] { 1, 2, 3 }, ticker.FramesOf("Again"));
    }

    [Fact]
    public void Routine_waits_resume_on_later_frames()
    {
        var (host, ticker) = Start();
        using var _ = host;
        var flag = false;
        var op = new TestOperation();
        var routine = ticker.StartCoroutine(ticker.Steps(null, new WaitForSeconds(0.5f), new WaitUntil(() => flag), op));
        Assert.Equal(HandleState.Running, routine.State);
        host.Step(1);   // frame 1: null resumes
        host.Step(30);  // frame 31: 0.5 s after frame 1
        host.Step(5);
        flag = true;
        host.Step(1);   // frame 37: condition holds
        host.Step(3);
        // Finishing between two steps does not resume the routine by itself; it goes on in the
        // next frame, 41.
        op.Finish();
        host.Step(1);   // frame 41
        Assert.Equal(new long[] { 1, 31, 37, 41 }, ticker.FramesOf("resumed"));
        Assert.Equal(HandleState.Done, routine.State);
    }

    [Fact]
    public void Nested_iterator_runs_in_place_and_a_routine_can_wait_for_another()
    {
        var (host, ticker) = Start();
        using var _ = host;
        ticker.StartCoroutine(ticker.Outer(ticker.Steps(new WaitForSeconds(1f))));
        // StartCoroutine runs up to the first wait before it returns, and through the nested
        // iterator as well, so both entries carry frame 0.
        Assert.Equal(new[] { ("outer", 0L), ("begin", 0L) }, ticker.Ran);
        host.StepSeconds(1);
        Assert.Equal(new long[] { 60 }, ticker.FramesOf("outer done"));

        var inner = ticker.StartCoroutine(ticker.Steps(new WaitForSeconds(0.25f)));
        // Here a handle is yielded, not an iterator: inner already runs by itself, and the second
        // routine just waits until it is done.
        var waiting = ticker.StartCoroutine(ticker.Steps(inner));
        host.StepUntil("the waiting routine", () => waiting.State == HandleState.Done, 30);
        Assert.Equal(HandleState.Done, inner.State);
    }

    [Fact]
    public void Deactivating_the_object_cancels_its_routines_and_delayed_calls()
    {
        var (host, ticker) = Start();
        using var _ = host;
        var routine = ticker.StartCoroutine(ticker.Steps(new WaitForSeconds(0.5f)));
        ticker.Invoke("Ping", 0.5f);
        ticker.InvokeRepeating("Pong", 0.1f, 0.1f);
        host.Engine.CreateObject("Parent").AddChild("x");
        ticker.GameObject.SetParent(host.Engine.Find("Parent"));
        // The parent is switched off, not the ticker's own object, so the cancelling must reach
        // down the hierarchy.
        host.Engine.Find("Parent")!.SetActive(false);
        Assert.Equal(HandleState.Cancelled, routine.State);
        Assert.False(ticker.IsInvoking());
        // Activating the object again must not revive the cancelled work, and the scheduler must
        // hold nothing left over from it.
        ticker.GameObject.Root.SetActive(true);
        host.StepSeconds(1);
        Assert.Empty(ticker.FramesOf("Ping"));
        Assert.Empty(ticker.FramesOf("resumed"));
        Assert.Equal(0, host.Engine.ScheduledCount);
    }

    [Fact]
    public void Disabling_the_behaviour_keeps_its_schedule_and_inactive_objects_refuse_new_work()
    {
        var (host, ticker) = Start();
        using var _ = host;
        ticker.Invoke("Ping", 0.1f);
        // Unlike deactivating the object, disabling the behaviour leaves calls already scheduled
        // in place.
        ticker.Enabled = false;
        host.StepSeconds(0.2);
        Assert.Single(ticker.FramesOf("Ping"));

        ticker.GameObject.SetActive(false);
        // On an inactive object Invoke returns null, whereas StartCoroutine still returns a
        // handle, one that is already cancelled.
        Assert.Null(ticker.Invoke("Ping", 0.1f));
        Assert.Equal(HandleState.Cancelled, ticker.StartCoroutine(ticker.Steps()).State);
        Assert.True(host.Logs.Contains("ignored: the object is inactive"));
    }

    [Fact]
    public void Destroying_mid_routine_stops_it_at_once()
    {
        var (host, ticker) = Start();
        using var _ = host;
        var routine = ticker.StartCoroutine(ticker.Steps(null, null, null));
        host.Step();
        host.Engine.Destroy(ticker.GameObject);
        host.Step(3);
        Assert.Equal(HandleState.Cancelled, routine.State);
        // One of the three waits had resumed before the object was destroyed; the three later
        // steps must add nothing.
        Assert.Single(ticker.FramesOf("resumed"));
    }

    [Fact]
    public void Handles_name_their_owner()
    {
        var (host, ticker) = Start();
        using var _ = host;
        var call = ticker.Invoke("Ping", 1)!;
        Assert.Equal("DelayedCall Ping on T (Waiting)", call.ToString());
    }

    /// <summary>
    /// Lets a test choose the moment at which the operation completes.
    /// </summary>
    private sealed class TestOperation : AsyncOperation
    {
        public void Finish() => Complete();
    }
}
