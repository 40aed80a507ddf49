using System.Collections;
using Platform.Timing;

namespace Platform.Objects;

/// <summary>
/// A component with lifecycle hooks, routines and delayed calls.
/// <para>Hook order, per component:</para>
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component first finds itself on an object that is
/// active in the hierarchy: at <c>AddComponent</c>, at instantiation, in the scene builder, or at the
/// object's first activation. It runs even when the component is disabled.</item>
/// <item><see cref="OnEnable"/> right after Awake and on every later activation, while <see cref="Enabled"/>.</item>
/// <item><see cref="Start"/> once, in the first-frame phase of the frame after it was enabled (or of the
/// same frame, when enabled before that phase), before its first <see cref="Update"/>.</item>
/// <item><see cref="FixedUpdate"/> on each fixed step, then <see cref="Update"/> once per frame, while enabled and active.</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated or destroyed.</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which it (or its object) was destroyed, if it had awoken.</item>
/// </list>
/// Activation and deactivation walk the tree parent first. Deactivating the object, or destroying
/// it, cancels every routine and delayed call of its behaviours; setting <see cref="Enabled"/> to
/// false only stops the hooks.
/// </summary>
public abstract class Behaviour : Component
{
    private List<ScheduledHandle> _handles = new();
    private bool _enabled = true;
    private Dictionary<Type, Action>? _instanceSlots;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledHooked;
    internal bool InUpdateList;
    internal bool InFixedList;

    /// <summary>Whether the hooks run. Toggling it raises OnEnable / OnDisable when the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Engine.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAlive && GameObject.IsAlive && GameObject.ActiveInHierarchy;

    protected FrameClock Time => Engine.Time;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Starts a routine and runs it to its first yield at once. On an inactive object nothing runs:
    /// the handle comes back cancelled and the log says so.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine)
    {
        var handle = new Routine(this, routine);
        if (!CanSchedule(nameof(StartCoroutine))) { handle.Cancel(); return handle; }
        Track(handle);
        handle.Begin(Time);
        return handle;
    }

    public void StopCoroutine(Routine? routine) => routine?.Cancel();

    public void StopAllCoroutines() => CancelWhere(h => h is Routine);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="seconds"/> of frame time.</summary>
    public DelayedCall? Invoke(string methodName, float seconds) => Schedule(methodName, seconds, 0);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="seconds"/>, then every <paramref name="period"/> seconds.</summary>
    public DelayedCall? InvokeRepeating(string methodName, float seconds, float period)
    {
        if (period <= 0)
            throw new ArgumentOutOfRangeException(nameof(period), $"A repeating call needs a period above 0; use {nameof(Invoke)} for a single call.");
        return Schedule(methodName, seconds, period);
    }

    /// <summary>Cancels every pending call of <paramref name="methodName"/>.</summary>
    public void CancelInvoke(string methodName) => CancelWhere(h => h is DelayedCall c && c.MethodName == methodName);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => CancelWhere(h => h is DelayedCall);

    public bool IsInvoking(string methodName) => _handles.Any(h => h.IsActive && h is DelayedCall c && c.MethodName == methodName);

    public bool IsInvoking() => _handles.Any(h => h.IsActive && h is DelayedCall);

    /// <summary>
    /// Keeps the first live instance of a single-instance manager. When <paramref name="current"/> is
    /// another live instance of this host, this object destroys itself and the answer is false.
    /// Otherwise this becomes the instance (through <paramref name="assign"/>), survives scene loads,
    /// and the slot is cleared again when the host is disposed.
    /// </summary>
    protected bool KeepFirstInstance<T>(T? current, Action<T?> assign) where T : Behaviour
    {
        if (current.Exists() && current != this && current!.Engine == Engine)
        {
            Engine.Destroy(GameObject);
            return false;
        }
        var self = (T)this;
        assign(self);
        Engine.DontDestroyOnLoad(GameObject);
        Engine.Disposing += () => assign(null);
        return true;
    }

    /// <summary>
    /// Makes this object the single instance held in a static slot (read through
    /// <paramref name="current"/>, written through <paramref name="assign"/>). The slot is cleared
    /// when this object is destroyed and when the host is disposed, unless another object holds it
    /// by then. Calling it again (say on every enable) only takes the slot back.
    /// </summary>
    protected void RegisterInstance<T>(Func<T?> current, Action<T?> assign) where T : Behaviour
    {
        var self = (T)this;
        assign(self);
        if (_instanceSlots?.ContainsKey(typeof(T)) == true) return;
        void Clear()
        {
            if (ReferenceEquals(current(), self)) assign(null);
        }
        (_instanceSlots ??= new())[typeof(T)] = Clear;
        Engine.Disposing += Clear;
    }

    /// <summary>After OnDestroy: the static slots this object holds are cleared.</summary>
    internal void ClearInstanceSlots()
    {
        if (_instanceSlots is null) return;
        foreach (var clear in _instanceSlots.Values)
        {
            clear();
            Engine.Disposing -= clear;
        }
        _instanceSlots = null;
    }

    /// <summary>A fresh copy for instantiation: nothing scheduled, no hook run yet.</summary>
    internal void ResetForClone()
    {
        _handles = new List<ScheduledHandle>();
        _instanceSlots = null;
        Awoken = Started = EnabledHooked = InUpdateList = InFixedList = false;
    }

    internal void CancelAllScheduled()
    {
        foreach (var h in _handles) h.Cancel();
        _handles.Clear();
    }

    private DelayedCall? Schedule(string methodName, float seconds, float period)
    {
        var method = MethodCache.Find(GetType(), methodName, 0) ?? throw new MissingMethodException(
            $"{GetType().Name} has no parameterless method {methodName}; pass nameof() of a method of this component.");
        if (!CanSchedule(methodName)) return null;
        var call = new DelayedCall(this, methodName, method, Time.TimeAsDouble + seconds, period);
        Track(call);
        return call;
    }

    private bool CanSchedule(string what)
    {
        if (IsAlive && GameObject.IsAlive && GameObject.ActiveInHierarchy) return true;
        Engine.Log.Warning($"{what} on {Path} ignored: the object is inactive or destroyed.");
        return false;
    }

    private void Track(ScheduledHandle handle)
    {
        if (_handles.Count > 8) _handles.RemoveAll(h => !h.IsActive);
        _handles.Add(handle);
        Engine.Scheduler.Add(handle);
    }

    private void CancelWhere(Func<ScheduledHandle, bool> match)
    {
        foreach (var h in _handles)
            if (match(h)) h.Cancel();
    }
}
