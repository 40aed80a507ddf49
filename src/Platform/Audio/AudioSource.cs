using Platform.Objects;

namespace Platform.Audio;

/// <summary>
/// Plays clips from an object at its own volume, times the master volume of its
/// <see cref="Group"/>. With <see cref="PlayOnAwake"/> it plays <see cref="Clip"/> each time it is
/// enabled; disabling, deactivating or destroying it stops every sound it started. Looping music
/// is a source in the music group with <see cref="Loop"/> set.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly Voices _voices = new();
    private float _volume = 1f;
    private bool _mute;
    private AudioGroup _group;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1 (values outside are clamped); applies at once to what is playing.</summary>
    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); RefreshVolume(); }
    }

    /// <summary>Plays <see cref="Clip"/> again from its start when it ends; takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Keeps playing, at volume 0.</summary>
    public bool Mute
    {
        get => _mute;
        set { _mute = value; RefreshVolume(); }
    }

    public AudioGroup Group
    {
        get => _group;
        set { _group = value; RefreshVolume(); }
    }

    /// <summary>True while the clip or any one-shot still sounds.</summary>
    public bool IsPlaying => _voices.Main?.IsPlaying == true || _voices.OneShots.Any(v => v.Voice.IsPlaying);

    /// <summary>Plays <see cref="Clip"/> from its start, replacing what <see cref="Play"/> started before (one-shots go on).</summary>
    public void Play()
    {
        if (!CanPlay(nameof(Play))) return;
        if (Clip is null)
        {
            Engine.Log.Warning($"{this}: {nameof(Play)} without a clip.");
            return;
        }
        _voices.Main?.Stop();
        _voices.Main = Audio.Output.Play(Clip, Effective(1f), Loop);
        Audio.Sounding(this);
    }

    /// <summary>Plays <paramref name="clip"/> once beside whatever plays, at <see cref="Volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!CanPlay(nameof(PlayOneShot))) return;
        _voices.OneShots.RemoveAll(v => !v.Voice.IsPlaying);
        var scale = Math.Max(0f, volumeScale);
        _voices.OneShots.Add((Audio.Output.Play(clip, Effective(scale), loop: false), scale));
        Audio.Sounding(this);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _voices.Main?.Stop();
        _voices.Main = null;
        foreach (var (voice, _) in _voices.OneShots) voice.Stop();
        _voices.OneShots.Clear();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    internal void RefreshVolume()
    {
        if (_voices.Main is null && _voices.OneShots.Count == 0) return; // nothing started, perhaps not even on an object yet
        if (_voices.Main is { } main) main.Volume = Effective(1f);
        foreach (var (voice, scale) in _voices.OneShots) voice.Volume = Effective(scale);
    }

    private AudioSystem Audio => AudioSystem.Of(Engine);

    private float Effective(float scale) => _mute ? 0f : Math.Min(1f, _volume * scale) * Audio.VolumeOf(_group);

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        Engine.Log.Warning($"{this}: {what} ignored while the source is disabled or its object inactive.");
        return false;
    }

    /// <summary>The voices this source started; a copy made by instantiation starts with none.</summary>
    private sealed class Voices : ICopiedOnInstantiate
    {
        public IAudioVoice? Main { get; set; }

        public List<(IAudioVoice Voice, float Scale)> OneShots { get; } = new();

        public object CopyForInstance() => new Voices();
    }
}
