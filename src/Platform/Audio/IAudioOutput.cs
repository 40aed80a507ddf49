namespace Platform.Audio;

/// <summary>The sound device as the engine sees it. The window backend supplies one; without a device the host uses <see cref="SilentAudioOutput"/>.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip; the voice controls it while it plays.</summary>
    IAudioVoice Play(AudioClip clip, float volume, bool loop);
}

/// <summary>One playing clip.</summary>
public interface IAudioVoice
{
    /// <summary>0 to 1.</summary>
    float Volume { get; set; }

    bool IsPlaying { get; }

    void Stop();
}
