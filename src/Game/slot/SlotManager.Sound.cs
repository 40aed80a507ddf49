using Platform.Audio;
using Platform.Resources;

namespace Casino.Slot;

// The reel sound: it loops while the reels turn and stops 0.8 s after the last column has stopped.
public sealed partial class SlotManager
{
    private const string SpinSoundPath = "Sounds/spin_start.wav";

    private AudioSource? _spinSound;

    protected override void Awake() => _spinSound = CreateSpinSound();

    private void PlaySpinSound() => _spinSound?.Play();

    private void _StopSpinSound() => _spinSound?.Stop();

    /// <summary>The looping source of the reel sound; null (silent, logged) when the clip cannot be used.</summary>
    private AudioSource? CreateSpinSound()
    {
        if (Engine.GetService<ResourceLibrary>().LoadBytes(SpinSoundPath) is not { } bytes) return null;
        if (!WavDecoder.TryDecode("spin", bytes, out var clip, out var error))
        {
            Engine.Log.Warning($"<color=red>Sound {SpinSoundPath} not loaded: {error}; the reels turn silently</color>");
            return null;
        }
        var source = GameObject.AddComponent<AudioSource>();
        (source.PlayOnAwake, source.Loop, source.Clip) = (false, true, clip);
        return source;
    }
}
