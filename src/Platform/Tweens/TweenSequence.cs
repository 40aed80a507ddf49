using Platform.Objects;
using Platform.Timing;

namespace Platform.Tweens;

/// <summary>
/// Tweens and callbacks placed on one timeline and driven by it. <see cref="Append"/> places after
/// everything so far, <see cref="Join"/> beside the last placed item, <see cref="Insert"/> at a
/// time. Items run in order of their start times; the sequence completes (and runs its own
/// completion callback) when its last item has ended. Build it in the frame it is created: items
/// cannot be added once it has run, and a tween can only join while it has not run on its own.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Item> _items = new();
    private double _length;
    private double _lastStart;

    internal TweenSequence(TweenSystem system, GameObject owner) : base(system, owner, null) { }

    public override double Length => _length;

    /// <summary>Places <paramref name="tween"/> after everything placed so far.</summary>
    public TweenSequence Append(Tween tween) => Insert((float)_length, tween);

    /// <summary>Places <paramref name="tween"/> to start with the item placed last.</summary>
    public TweenSequence Join(Tween tween) => Insert((float)_lastStart, tween);

    /// <summary>Places <paramref name="tween"/> to start <paramref name="at"/> seconds into the sequence.</summary>
    public TweenSequence Insert(float at, Tween tween)
    {
        RequireRoom(nameof(Insert), at);
        if (tween == this || tween.Parent != null || tween.WasTicked || !tween.IsActive)
            throw new InvalidOperationException(
                $"{tween} cannot join {this}: only a tween created this frame that is in no other sequence can join.");
        if (double.IsInfinity(tween.TotalLength))
            throw new InvalidOperationException($"{tween} loops endlessly; a sequence needs items that end.");
        tween.Parent = this;
        Place(new Item(at, tween, null));
        return this;
    }

    /// <summary>Leaves <paramref name="seconds"/> of nothing after everything placed so far.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        RequireUnstarted(nameof(AppendInterval));
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        _lastStart = _length;
        _length += seconds;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> once the sequence reaches everything placed so far.</summary>
    public TweenSequence AppendCallback(Action callback) => InsertCallback((float)_length, callback);

    /// <summary>Calls <paramref name="callback"/> once the sequence reaches <paramref name="at"/> seconds.</summary>
    public TweenSequence InsertCallback(float at, Action callback)
    {
        RequireRoom(nameof(InsertCallback), at);
        Place(new Item(at, null, callback));
        return this;
    }

    private protected override void OnStart() { }

    private protected override void Apply(double local)
    {
        foreach (var item in _items)
        {
            if (!IsActive) return;
            if (local + TweenSystem.Tolerance < item.At) break;
            Run(item, local - item.At);
        }
    }

    private protected override void ApplyEnd()
    {
        foreach (var item in _items)
        {
            if (!IsActive) return;
            Run(item, item.Tween?.TotalLength ?? 0);
        }
    }

    private protected override void OnEnded()
    {
        if (State == HandleState.Done) return;
        foreach (var item in _items) item.Tween?.End(State);
    }

    private protected override string Describe() => $"sequence of {_items.Count} items";

    private void Run(Item item, double elapsed)
    {
        if (item.Tween is { } tween)
        {
            try { tween.Advance(elapsed); }
            catch (Exception e)
            {
                tween.End(HandleState.Cancelled);
                Owner.Engine.ReportError(e, tween.ToString());
            }
            return;
        }
        if (item.Fired) return;
        item.Fired = true;
        try { item.Callback!(); }
        catch (Exception e) { Owner.Engine.ReportError(e, $"callback at {item.At} s of {this}"); }
    }

    private void Place(Item item)
    {
        var index = _items.FindLastIndex(i => i.At <= item.At) + 1;
        _items.Insert(index, item);
        _lastStart = item.At;
        _length = Math.Max(_length, item.At + (item.Tween?.TotalLength ?? 0));
    }

    private void RequireRoom(string what, float at)
    {
        RequireUnstarted(what);
        if (at < 0) throw new ArgumentOutOfRangeException(nameof(at), at, "Items start at 0 s or later.");
    }

    private sealed class Item(double at, Tween? tween, Action? callback)
    {
        public double At { get; } = at;

        public Tween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;

        public bool Fired { get; set; }
    }
}
