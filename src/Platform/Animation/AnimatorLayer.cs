namespace Platform.Animation;

/// <summary>
/// A layer of an animator: named states, one of which plays at a time. Layers are applied in
/// order, so a later layer overrides what an earlier one wrote to the same property.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly AnimatorState[] _states;

    /// <param name="defaultState">The state played when the animator is enabled; null for the first state.</param>
    public AnimatorLayer(string name, IEnumerable<AnimatorState> states, string? defaultState = null)
    {
        Name = name;
        _states = states.ToArray();
        if (_states.Length == 0) throw new ArgumentException($"Layer {name} needs at least one state.", nameof(states));
        if (_states.Select(s => s.Name).GroupBy(n => n).FirstOrDefault(g => g.Count() > 1) is { } twice)
            throw new ArgumentException($"Layer {name} has two states named {twice.Key}.", nameof(states));
        DefaultState = defaultState is null ? _states[0] : Find(defaultState)
            ?? throw new ArgumentException($"Layer {name} has no state {defaultState} to start in.", nameof(defaultState));
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    public AnimatorState DefaultState { get; }

    /// <summary>The state named <paramref name="name"/>, or by its full name "Layer.State"; null when there is none.</summary>
    public AnimatorState? Find(string name)
    {
        var prefix = Name + ".";
        var local = name.StartsWith(prefix, StringComparison.Ordinal) ? name[prefix.Length..] : name;
        return _states.FirstOrDefault(s => s.Name == local) ?? _states.FirstOrDefault(s => s.Name == name);
    }
}
