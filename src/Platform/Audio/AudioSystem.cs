using Platform.Hosting;

namespace Platform.Audio;

/// <summary>
/// The sound of one host: the output that plays voices and a master volume per group. Every
/// <see cref="AudioSource"/> plays through it at its own volume times its group's. Without a sound
/// device the host installs it with no output and the game runs silent (sources still keep time).
/// </summary>
public sealed class AudioSystem
{
    private readonly HashSet<AudioSource> _sounding = new(ReferenceEqualityComparer.Instance);
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    private AudioSystem(IAudioOutput output) => Output = output;

    public IAudioOutput Output { get; }

    /// <summary>0 to 1; applies at once to music that is playing.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set { _musicVolume = Math.Clamp(value, 0f, 1f); Refresh(); }
    }

    /// <summary>0 to 1; applies at once to effects that are playing.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set { _effectsVolume = Math.Clamp(value, 0f, 1f); Refresh(); }
    }

    /// <summary>
    /// Creates the host's audio system on <paramref name="output"/> and registers it as a service.
    /// With no output (no sound device) it plays through a <see cref="SilentAudioOutput"/> and logs that once.
    /// </summary>
    public static AudioSystem Install(Engine engine, IAudioOutput? output)
    {
        if (output is null) engine.Log.Warning("No sound device: the game runs without sound.");
        var system = new AudioSystem(output ?? new SilentAudioOutput(() => engine.Time.TimeAsDouble));
        engine.SetService(system);
        return system;
    }

    /// <summary>The audio system of <paramref name="engine"/>.</summary>
    public static AudioSystem Of(Engine engine) => engine.TryGetService<AudioSystem>() ?? throw new InvalidOperationException(
        $"No {nameof(AudioSystem)} on this host; the host calls {nameof(AudioSystem)}.{nameof(Install)}(engine, output) when it starts.");

    public float VolumeOf(AudioGroup group) => group == AudioGroup.Music ? _musicVolume : _effectsVolume;

    /// <summary>Keeps <paramref name="source"/> in reach of volume changes while it sounds.</summary>
    internal void Sounding(AudioSource source)
    {
        _sounding.RemoveWhere(s => !s.IsPlaying);
        _sounding.Add(source);
    }

    private void Refresh()
    {
        _sounding.RemoveWhere(s => !s.IsPlaying);
        foreach (var source in _sounding) source.RefreshVolume();
    }
}
