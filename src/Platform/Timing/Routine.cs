using System.Collections;
using Platform.Objects;

namespace Platform.Timing;

/// <summary>
/// An iterator resumed once per frame. It may yield <c>null</c> (next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, an <see cref="AsyncOperation"/>, another
/// <see cref="Routine"/> (resume when it ends) or a nested iterator (run in place). Any yield
/// resumes on a later frame, never the same one, except a nested iterator, which starts at once.
/// </summary>
public sealed class Routine : ScheduledHandle
{
    private readonly Stack<IEnumerator> _stack = new();
    private Func<FrameClock, bool>? _resumeWhen;
    private long _yieldFrame;

    internal Routine(Behaviour owner, IEnumerator body) : base(owner) => _stack.Push(body);

    /// <summary>Runs up to the first yield. Called by <see cref="Behaviour.StartCoroutine"/>.</summary>
    internal void Begin(FrameClock clock) => Advance(clock);

    internal override void Tick(FrameClock clock)
    {
        if (!IsActive || clock.FrameCount <= _yieldFrame) return;
        if (_resumeWhen != null && !_resumeWhen(clock)) return;
        Advance(clock);
    }

    private void Advance(FrameClock clock)
    {
        State = HandleState.Running;
        _resumeWhen = null;
        while (IsActive)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                State = HandleState.Done;
                Owner.Engine.ReportError(e, $"routine on {Owner.Path}");
                return;
            }
            if (!IsActive) return;
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0) { State = HandleState.Done; return; }
                continue;
            }
            if (top.Current is IEnumerator nested) { _stack.Push(nested); continue; }
            _resumeWhen = WaitFor(top.Current, clock);
            _yieldFrame = clock.FrameCount;
            return;
        }
    }

    private static Func<FrameClock, bool>? WaitFor(object? yielded, FrameClock clock)
    {
        switch (yielded)
        {
            case null: return null;
            case WaitForSeconds w:
                var due = clock.TimeAsDouble + w.Seconds;
                return c => c.HasCome(due);
            case WaitUntil w: return _ => w.Condition();
            case WaitWhile w: return _ => !w.Condition();
            case AsyncOperation op: return _ => op.IsDone;
            case Routine r: return _ => !r.IsActive;
            default:
                throw new InvalidOperationException(
                    $"A routine yielded {yielded.GetType().Name}; yield null, WaitForSeconds, WaitUntil, WaitWhile, an AsyncOperation, a Routine or an IEnumerator.");
        }
    }

    protected override string Describe() => _stack.Count > 0 ? _stack.Peek().GetType().Name : "(ended)";
}
