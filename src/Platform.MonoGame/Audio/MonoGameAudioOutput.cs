using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Platform.Audio;
using Platform.Logging;

namespace Platform.MonoGame.Audio;

/// <summary>
/// Plays engine clips through MonoGame's OpenAL sound effects. A clip's PCM becomes a
/// <see cref="SoundEffect"/> on its first play (kept in <see cref="AudioClip.BackendHandle"/>);
/// each play is its own instance, released by <see cref="ReleaseFinished"/> once it has stopped.
/// </summary>
internal sealed class MonoGameAudioOutput : IAudioOutput, IDisposable
{
    private readonly Log _log;
    private readonly List<Voice> _voices = new();
    private readonly HashSet<string> _reported = new();

    private MonoGameAudioOutput(Log log) => _log = log;

    /// <summary>
    /// The device's output, or a <see cref="SilentAudioOutput"/> on <paramref name="now"/> with one
    /// log line when no audio device can be opened (a server without sound, for example).
    /// </summary>
    public static IAudioOutput Open(Log log, Func<double> now)
    {
        try
        {
            SoundEffect.Initialize();
            return new MonoGameAudioOutput(log);
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            log.Warning($"No audio device ({e.GetType().Name}: {e.Message}); the game runs silent");
            return new SilentAudioOutput(now);
        }
    }

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        try
        {
            var effect = clip.BackendHandle as SoundEffect ?? Upload(clip);
            var instance = effect.CreateInstance();
            var voice = new Voice(instance) { Volume = volume };
            instance.IsLooped = loop;
            instance.Play();
            _voices.Add(voice);
            return voice;
        }
        catch (ArgumentException e)
        {
            ReportOnce(clip.Name, $"Clip {clip.Name} cannot be played ({e.Message}); it stays silent");
            return new Voice(null);
        }
        catch (InstancePlayLimitException)
        {
            ReportOnce("", $"Too many sounds at once; {clip.Name} and later sounds over the limit are skipped");
            return new Voice(null);
        }
    }

    /// <summary>Frees the instances of voices that have stopped; the host calls it once per frame.</summary>
    public void ReleaseFinished()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].IsPlaying) continue;
            _voices[i].Release();
            _voices.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voices) voice.Release();
        _voices.Clear();
    }

    private void ReportOnce(string key, string message)
    {
        if (_reported.Add(key)) _log.Warning(message);
    }

    private static SoundEffect Upload(AudioClip clip)
    {
        // Samples are stored in the machine's order, little-endian on every platform MonoGame runs on.
        var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray();
        var effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono) { Name = clip.Name };
        clip.BackendHandle = effect;
        return effect;
    }

    /// <summary>One play; a voice without an instance was skipped and never plays.</summary>
    private sealed class Voice : IAudioVoice
    {
        private SoundEffectInstance? _instance;
        private float _volume;

        public Voice(SoundEffectInstance? instance) => _instance = instance;

        public float Volume
        {
            get => _volume;
            set
            {
                _volume = Math.Clamp(value, 0f, 1f);
                if (_instance != null) _instance.Volume = _volume;
            }
        }

        public bool IsPlaying => _instance is { State: SoundState.Playing };

        public void Stop() => _instance?.Stop();

        public void Release()
        {
            _instance?.Dispose();
            _instance = null;
        }
    }
}
