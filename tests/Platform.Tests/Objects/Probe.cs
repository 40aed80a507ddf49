/*
 * Lets a test observe and steer the engine's hooks. Several probes can share one journal list, so
 * its order shows how hooks of different objects interleave, with the label telling them apart.
 */
using Platform.Objects;

namespace Platform.Tests.Objects;

/// <summary>Records its hooks as "label.Hook" into a shared journal; optional actions run inside hooks.</summary>
public sealed class Probe : Behaviour
{
    private readonly List<string> _journal;
    private readonly string _label;

    public Probe(List<string> journal, string label)
    {
        _journal = journal;
        _label = label;
    }

    public Action<Probe>? OnUpdate { get; set; }

    public Action<Probe>? OnAwake { get; set; }

    public int Updates { get; private set; }

    protected internal override void Awake()
    {
        _journal.Add($"{_label}.Awake");
        // Runs after the entry is written, so whatever the action adds follows the hook's own
        // line, and the entry stays even if the action throws.
        OnAwake?.Invoke(this);
    }
    protected internal override void OnEnable() => _journal.Add($"{_label}.OnEnable");
    protected internal override void Start() => _journal.Add($"{_label}.Start");
    protected internal override void OnDisable() => _journal.Add($"{_label}.OnDisable");
    protected internal override void OnDestroy() => _journal.Add($"{_label}.OnDestroy");

    protected internal override void Update()
    {
        // Counted before the action runs, so OnUpdate sees 1 during the first update.
        Updates++;
        _journal.Add($"{_label}.Update");
        OnUpdate?.Invoke(this);
    }
}
