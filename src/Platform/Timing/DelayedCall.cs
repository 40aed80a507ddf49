using System.Reflection;
using Platform.Objects;

namespace Platform.Timing;

/// <summary>A parameterless method of a component called by name after a delay, once or repeatedly.</summary>
public sealed class DelayedCall : ScheduledHandle
{
    private readonly MethodInfo _method;
    private readonly double _period;
    private double _due;

    internal DelayedCall(Behaviour owner, string methodName, MethodInfo method, double due, double period) : base(owner)
    {
        MethodName = methodName;
        _method = method;
        _due = due;
        _period = period;
    }

    public string MethodName { get; }

    /// <summary>True for a call that repeats with a period.</summary>
    public bool Repeats => _period > 0;

    internal override void Tick(FrameClock clock)
    {
        if (!IsActive || !clock.HasCome(_due)) return;
        if (Repeats) { State = HandleState.Running; _due += _period; }
        else State = HandleState.Done;
        try { _method.Invoke(Owner, null); }
        catch (TargetInvocationException e) { Owner.Engine.ReportError(e.InnerException ?? e, $"{MethodName} on {Owner.Path}"); }
    }

    protected override string Describe() => MethodName;
}
