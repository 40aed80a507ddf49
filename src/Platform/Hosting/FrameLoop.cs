namespace Platform.Hosting;

/// <summary>
/// Runs one frame of a host, always in this order:
/// <list type="number">
/// <item>the clock advances;</item>
/// <item>the inbox drains (work from other threads);</item>
/// <item>requested scene loads happen;</item>
/// <item><see cref="FramePhase.Input"/> systems;</item>
/// <item>Start hooks of behaviours enabled since the last frame;</item>
/// <item>fixed-step callbacks, as many steps as the clock has passed;</item>
/// <item>Update hooks;</item>
/// <item>routines and delayed calls;</item>
/// <item><see cref="FramePhase.Animation"/> then <see cref="FramePhase.Layout"/> systems;</item>
/// <item>deferred destroys (OnDisable, OnDestroy);</item>
/// <item><see cref="FramePhase.Draw"/> systems.</item>
/// </list>
/// The window backend and the headless host both call it; they only supply the frame time.
/// </summary>
public sealed class FrameLoop
{
    private readonly Engine _engine;
    private double _fixedTime;

    public FrameLoop(Engine engine)
    {
        _engine = engine;
        _reportInboxError = e => engine.ReportError(e, "inbox work");
    }

    private readonly Action<Exception> _reportInboxError;

    /// <summary>Runs a frame at the fixed step <paramref name="step"/> (frame n at n × step).</summary>
    public void RunFixedFrame(double step)
    {
        _engine.Time.AdvanceFixed(step);
        RunPhases();
    }

    /// <summary>Runs a frame after <paramref name="elapsedSeconds"/> of measured time.</summary>
    public void RunFrame(double elapsedSeconds)
    {
        _engine.Time.AdvanceBy(elapsedSeconds);
        RunPhases();
    }

    private void RunPhases()
    {
        var e = _engine;
        e.Inbox.Drain(_reportInboxError);
        e.Scenes.ProcessPendingLoads();
        e.RunSystems(FramePhase.Input);
        e.Lifecycle.RunStarts();
        RunFixedSteps();
        e.Lifecycle.RunUpdates();
        e.Scheduler.Tick(e.Time);
        e.RunSystems(FramePhase.Animation);
        e.RunSystems(FramePhase.Layout);
        e.Lifecycle.FinishDestroys();
        e.RunSystems(FramePhase.Draw);
    }

    private void RunFixedSteps()
    {
        var clock = _engine.Time;
        var step = clock.FixedDeltaTime;
        while (clock.HasCome(_fixedTime + step))
        {
            _fixedTime += step;
            _engine.Lifecycle.RunFixedUpdates();
        }
    }
}
