using Platform.Objects;
using Platform.Timing;

namespace Platform.Tweens;

/// <summary>
/// A change over frame time owned by an object: a <see cref="PropertyTween"/> or a <see cref="TweenSequence"/>.
/// Its value is a function of the elapsed frame time since it was created, so it lands on its
/// end at the frame its length ends on, whatever the frame rate.
/// <para>States: <see cref="HandleState.Waiting"/> until its delay has passed, <see cref="HandleState.Running"/>
/// while it applies, <see cref="HandleState.Done"/> once it reached its end (its completion callback
/// ran once), <see cref="HandleState.Killed"/> after <see cref="Kill"/> or when a later tween took over its
/// property, <see cref="HandleState.Cancelled"/> when its owner (or target component) was destroyed.</para>
/// <para>While the owner is inactive in the hierarchy the tween is paused: its time stands still and
/// it resumes where it was once the owner is active again.</para>
/// </summary>
public abstract class Tween
{
    private readonly double _startTime;
    private readonly Component? _targetComponent;
    private double _pausedTime;
    private double _lastTick;
    private Action? _onComplete;

    private protected Tween(TweenSystem system, GameObject owner, Component? targetComponent)
    {
        System = system;
        Owner = owner;
        _targetComponent = targetComponent;
        _startTime = _lastTick = system.Now;
        system.Add(this);
    }

    /// <summary>The object whose life and activity this tween follows.</summary>
    public GameObject Owner { get; }

    public HandleState State { get; private set; } = HandleState.Waiting;

    /// <summary>False once done, killed or cancelled.</summary>
    public bool IsActive => State is HandleState.Waiting or HandleState.Running;

    /// <summary>Seconds before it starts; the start value is taken when the delay has passed.</summary>
    public float Delay { get; private set; }

    /// <summary>Seconds from its start (after the delay) to its end; infinite for endless loops.</summary>
    public abstract double Length { get; }

    /// <summary>The delay plus the length.</summary>
    public double TotalLength => Delay + Length;

    internal TweenSystem System { get; }

    /// <summary>The sequence that drives this tween, if any.</summary>
    internal TweenSequence? Parent { get; set; }

    /// <summary>True once the system has ticked it on its own; such a tween can no longer join a sequence.</summary>
    internal bool WasTicked { get; private set; }

    private bool TargetAlive => Owner.IsAlive && (_targetComponent is null || _targetComponent.IsAlive);

    /// <summary>
    /// Stops it at once. With <paramref name="complete"/> it first jumps to its end value and runs its
    /// completion callback (state Done); otherwise it stays where it is (state Killed). Does nothing once ended.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete) { End(HandleState.Killed); return; }
        if (!TargetAlive) { End(HandleState.Cancelled); return; }
        if (State == HandleState.Waiting) Begin();
        if (!IsActive) return;
        ApplyEnd();
        Finish();
    }

    /// <summary>For example "Tween LocalScale on Canvas/Popup (Running)".</summary>
    public override string ToString() => $"Tween {Describe()} on {Owner.Path} ({State})";

    internal void SetDelayCore(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        RequireUnstarted(nameof(TweenOptions.SetDelay));
        Delay = seconds;
    }

    internal void AddCompletion(Action callback) => _onComplete += callback;

    /// <summary>The top-level frame step: pauses while the owner is inactive, else advances to the owner's active time.</summary>
    internal void Tick(double now)
    {
        WasTicked = true;
        if (TargetAlive && !Owner.ActiveInHierarchy)
        {
            _pausedTime += now - _lastTick;
            _lastTick = now;
            return;
        }
        _lastTick = now;
        Advance(now - _startTime - _pausedTime);
    }

    /// <summary>Applies the value at <paramref name="elapsed"/> seconds after creation (delay included); ends it when past its length.</summary>
    internal void Advance(double elapsed)
    {
        if (!IsActive) return;
        if (!TargetAlive) { End(HandleState.Cancelled); return; }
        if (elapsed + TweenSystem.Tolerance < Delay) return;
        if (State == HandleState.Waiting) Begin();
        if (!IsActive) return;
        var local = elapsed - Delay;
        if (local + TweenSystem.Tolerance >= Length)
        {
            ApplyEnd();
            Finish();
        }
        else Apply(local);
    }

    /// <summary>Ends it without its callback; a state other than Done.</summary>
    internal void End(HandleState state)
    {
        if (!IsActive) return;
        State = state;
        OnEnded();
    }

    /// <summary>Runs once, on the first applied frame: takes the start value.</summary>
    private protected abstract void OnStart();

    /// <summary>Writes the value <paramref name="local"/> seconds after the start (0 &lt;= local &lt; <see cref="Length"/>).</summary>
    private protected abstract void Apply(double local);

    /// <summary>Writes the exact end value.</summary>
    private protected abstract void ApplyEnd();

    /// <summary>Runs once when it ends in any way.</summary>
    private protected virtual void OnEnded() { }

    private protected abstract string Describe();

    internal void RequireUnstarted(string what)
    {
        if (State != HandleState.Waiting || WasTicked)
            throw new InvalidOperationException($"{what} on {this}: set it up in the frame the tween is created, before it runs.");
    }

    private void Begin()
    {
        State = HandleState.Running;
        OnStart();
    }

    private void Finish()
    {
        State = HandleState.Done;
        OnEnded();
        var callback = _onComplete;
        _onComplete = null;
        if (callback is null) return;
        try { callback(); }
        catch (Exception e) { Owner.Engine.ReportError(e, $"completion of {this}"); }
    }
}
