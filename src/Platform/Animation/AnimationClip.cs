using Platform.Objects;
using Platform.Timing;

namespace Platform.Animation;

/// <summary>
/// A named piece of animation: tracks that drive properties of an object and its children over
/// <see cref="Length"/> seconds, and events called at times. Data only: an <see cref="Animator"/>
/// plays it. Built by code or read with <see cref="AnimationJson"/>.
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationTrack[] _tracks;
    private readonly AnimationEvent[] _events;

    public AnimationClip(string name, float length, IEnumerable<AnimationTrack>? tracks = null, IEnumerable<AnimationEvent>? events = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
        _tracks = tracks?.ToArray() ?? [];
        _events = events?.OrderBy(e => e.Time).ToArray() ?? [];
        if (_events.FirstOrDefault(e => e.Time < 0 || e.Time > length) is { } outside)
            throw new ArgumentOutOfRangeException(nameof(events), $"Event {outside.Method} at {outside.Time} s lies outside clip {name} (0 to {length} s).");
    }

    public string Name { get; }

    /// <summary>Seconds from start to end at speed 1.</summary>
    public float Length { get; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>The events, by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Writes every track's value at <paramref name="time"/>; tracks whose object <paramref name="resolve"/> cannot find are skipped.</summary>
    internal void Sample(Func<string, GameObject?> resolve, float time)
    {
        foreach (var track in _tracks)
            if (resolve(track.Path) is { } target) track.Sample(target, time);
    }

    /// <summary>
    /// The events passed when playback moves from clip time <paramref name="from"/> to <paramref name="to"/>
    /// (unwrapped: a looping clip's second cycle runs from Length to 2 × Length), in time order. An event at
    /// <paramref name="from"/> itself counts only when <paramref name="includeFrom"/> (the first frame of a play).
    /// </summary>
    internal IEnumerable<AnimationEvent> EventsBetween(double from, double to, bool includeFrom, bool loop)
    {
        if (_events.Length == 0) yield break;
        var length = (double)Length;
        var firstCycle = loop && length > 0 ? (long)Math.Floor(from / length) : 0;
        var lastCycle = loop && length > 0 ? (long)Math.Floor(to / length) : 0;
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            foreach (var e in _events)
            {
                var at = cycle * length + e.Time;
                var afterFrom = includeFrom ? at + FrameClock.Tolerance >= from : at > from + FrameClock.Tolerance;
                if (afterFrom && at <= to + FrameClock.Tolerance) yield return e;
            }
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
