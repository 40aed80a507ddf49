using Platform.Objects;

namespace Platform.Timing;

/// <summary>
/// Something that runs on later frames on behalf of a component: a routine or a delayed call.
/// Its owner's deactivation or destruction cancels it.
/// </summary>
public abstract class ScheduledHandle
{
    protected ScheduledHandle(Behaviour owner) => Owner = owner;

    public Behaviour Owner { get; }

    public HandleState State { get; protected set; } = HandleState.Waiting;

    /// <summary>False once done, cancelled or killed.</summary>
    public bool IsActive => State is HandleState.Waiting or HandleState.Running;

    /// <summary>Stops it; it never runs again. Does nothing once it has ended.</summary>
    public void Cancel()
    {
        if (IsActive) State = HandleState.Cancelled;
    }

    /// <summary>Runs it if it is due. Called once per frame by the scheduler while it is active.</summary>
    internal abstract void Tick(FrameClock clock);

    public override string ToString() => $"{GetType().Name} {Describe()} on {Owner.Path} ({State})";

    protected abstract string Describe();
}
