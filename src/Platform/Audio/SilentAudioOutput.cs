namespace Platform.Audio;

/// <summary>
/// Plays nothing, but keeps time: a voice counts as playing for its clip's length of frame time
/// (never for a looping one), so game logic that waits for sounds behaves as with a device.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly Func<double> _now;

    /// <param name="now">The host's frame time in seconds.</param>
    public SilentAudioOutput(Func<double> now) => _now = now;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop) => new Voice(this, clip.Length, loop, volume);

    private sealed class Voice : IAudioVoice
    {
        private readonly SilentAudioOutput _output;
        private readonly double _end;
        private readonly bool _loop;
        private bool _stopped;

        public Voice(SilentAudioOutput output, float length, bool loop, float volume)
        {
            _output = output;
            _end = output._now() + length;
            _loop = loop;
            Volume = volume;
        }

        public float Volume { get; set; }

        public bool IsPlaying => !_stopped && (_loop || _output._now() < _end);

        public void Stop() => _stopped = true;
    }
}
