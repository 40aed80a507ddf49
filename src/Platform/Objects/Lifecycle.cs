/*
 * Drives each behaviour through its hooks using flags kept on the behaviour itself: Awoken,
 * EnabledHooked, Started and the two list-membership flags. Activation runs Awake, then Enable
 * queues the behaviour for Start and enrols it in the update lists. The walks skip whatever has
 * not started, so RunStarts has to run before a behaviour gets its first update. Destroying only
 * marks and queues; FinishDestroys later runs the closing hooks and detaches. Exceptions from
 * hooks are reported to the engine and do not stop the pass.
 */
using Platform.Hosting;

namespace Platform.Objects;

/// <summary>
/// Runs the behaviour hooks of one host: activation, the first-frame and every-frame lists, and the
/// destruction queue. Lists are walked over a count taken before the walk, so what a hook adds
/// waits for the next frame; what it removes is skipped at once and dropped after the walk.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Engine _engine;
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _updateList = new();
    private readonly List<Behaviour> _fixedList = new();
    /// <summary>
    /// Holds only the roots passed to Destroy; their descendants are reached through them.
    /// </summary>
    private readonly List<GameObject> _deadObjects = new();
    private readonly List<Component> _deadComponents = new();

    public Lifecycle(Engine engine) => _engine = engine;

    /// <summary>
    /// Counts list entries, so it includes behaviours not yet started and those disabled since the
    /// last sweep.
    /// </summary>
    public int UpdatingCount => _updateList.Count;

    public void Activate(Behaviour b)
    {
        if (!b.Awoken)
        {
            // Set before the hook runs, so a nested activation from inside Awake cannot run it a
            // second time.
            b.Awoken = true;
            Run(b, "Awake", b.Awake);
        }
        // Checked after Awake because that hook may itself disable, destroy or already have
        // enabled the behaviour.
        if (b.Enabled && !b.EnabledHooked && b.IsAlive && b.GameObject.ActiveInHierarchy) Enable(b);
    }

    public void Deactivate(Behaviour b)
    {
        b.CancelAllScheduled();
        if (b.EnabledHooked) Disable(b);
    }

    public void RefreshEnabled(Behaviour b)
    {
        // Before Awake nothing is done here, since Activate reads Enabled itself once Awake has
        // run.
        if (!b.Awoken || !b.IsAlive || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled && !b.EnabledHooked) Enable(b);
        else if (!b.Enabled && b.EnabledHooked) Disable(b);
    }

    public void RunStarts()
    {
        var count = _startQueue.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _startQueue[i];
            // A behaviour disabled before its Start loses its entry, but Enable queues it again
            // while Started is false. Toggling within a frame can queue it twice; the Started test
            // skips the second entry.
            if (b.Started || !b.EnabledHooked || !b.IsAlive) continue;
            b.Started = true;
            Run(b, "Start", b.Start);
        }
        // Removes only the entries walked: with 3 queued and 1 added by a Start hook, that one
        // stays for the next call.
        _startQueue.RemoveRange(0, count);
    }

    public void RunFixedUpdates() => Walk(_fixedList, b => b.FixedUpdate(), "FixedUpdate", fixedList: true);

    public void RunUpdates() => Walk(_updateList, b => b.Update(), "Update", fixedList: false);

    /// <summary>Marks an object and its subtree dead at once; their end comes at <see cref="FinishDestroys"/>.</summary>
    public void Destroy(GameObject root)
    {
        if (!root.IsAlive) return;
        foreach (var o in root.SelfAndDescendants())
        {
            o.MarkDead();
            foreach (var c in o.Components)
            {
                c.MarkDead();
                if (c is Behaviour b) b.CancelAllScheduled();
            }
        }
        _deadObjects.Add(root);
    }

    public void Destroy(Component component)
    {
        if (component is Transform)
            throw new InvalidOperationException($"The transform of {component.Path} cannot be destroyed; destroy the object instead.");
        if (!component.IsAlive) return;
        component.MarkDead();
        if (component is Behaviour b) b.CancelAllScheduled();
        _deadComponents.Add(component);
    }

    /// <summary>The end-of-frame step: OnDisable then OnDestroy for everything destroyed this frame.</summary>
    public void FinishDestroys()
    {
        // Loops because OnDisable and OnDestroy may destroy more; the arrays let those calls add
        // to the queues during the walk. Components go first, so one destroyed on its own has left
        // its object before that object ends.
        while (_deadComponents.Count > 0 || _deadObjects.Count > 0)
        {
            var components = _deadComponents.ToArray();
            _deadComponents.Clear();
            foreach (var c in components) EndComponent(c);
            var objects = _deadObjects.ToArray();
            _deadObjects.Clear();
            foreach (var o in objects) EndNow(o);
        }
    }

    /// <summary>Ends a subtree at once (scene unload): every OnDisable, then every OnDestroy, parent first.</summary>
    public void EndNow(GameObject root)
    {
        if (root.IsAlive) Destroy(root);
        // Destroy has just queued a root that was still alive; taking it off keeps FinishDestroys
        // from ending it again.
        _deadObjects.Remove(root);
        var all = root.SelfAndDescendants().ToArray();
        foreach (var o in all)
            foreach (var b in o.BehavioursSnapshot())
                if (b.EnabledHooked) Disable(b);
        foreach (var o in all)
        {
            foreach (var b in o.BehavioursSnapshot())
            {
                // The snapshot is taken anew, so this also marks a behaviour that an OnDisable
                // hook attached after the tree was marked.
                b.MarkDead();
                if (b.Awoken) Run(b, "OnDestroy", b.OnDestroy);
                b.ClearInstanceSlots();
            }
            o.RefreshActive();
        }
        root.Detach();
    }

    private void EndComponent(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.EnabledHooked) Disable(b);
            if (b.Awoken) Run(b, "OnDestroy", b.OnDestroy);
            b.ClearInstanceSlots();
        }
        c.GameObject.RemoveComponent(c);
    }

    private void Enable(Behaviour b)
    {
        // Set before OnEnable, so a hook that turns its own behaviour off gets the matching
        // OnDisable.
        b.EnabledHooked = true;
        if (!b.Started) _startQueue.Add(b);
        var type = b.GetType();
        // Only types that override the hook are enrolled. The membership flag outlives a disable,
        // so re-enabling before the next sweep adds no second entry.
        if (!b.InUpdateList && MethodCache.Overrides(type, typeof(Behaviour), nameof(Behaviour.Update)))
        {
            b.InUpdateList = true;
            _updateList.Add(b);
        }
        if (!b.InFixedList && MethodCache.Overrides(type, typeof(Behaviour), nameof(Behaviour.FixedUpdate)))
        {
            b.InFixedList = true;
            _fixedList.Add(b);
        }
        Run(b, "OnEnable", b.OnEnable);
    }

    private void Disable(Behaviour b)
    {
        b.EnabledHooked = false;
        Run(b, "OnDisable", b.OnDisable);
    }

    private void Walk(List<Behaviour> list, Action<Behaviour> hook, string name, bool fixedList)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.EnabledHooked || !b.Started || !b.IsAlive) continue;
            try { hook(b); }
            catch (Exception e) { _engine.ReportError(e, $"{name} of {b}"); }
        }
        // Disable leaves the lists alone, so disabled and dead entries go here. Clearing the flag
        // lets a later Enable enrol the behaviour again.
        list.RemoveAll(b =>
        {
            if (b.EnabledHooked && b.IsAlive) return false;
            if (fixedList) b.InFixedList = false;
            else b.InUpdateList = false;
            return true;
        });
    }

    private void Run(Behaviour b, string name, Action hook)
    {
        try { hook(); }
        catch (Exception e) { _engine.ReportError(e, $"{name} of {b}"); }
    }
}
