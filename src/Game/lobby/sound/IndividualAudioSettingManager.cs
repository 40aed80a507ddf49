using Platform.Audio;
using Platform.Objects;

namespace Casino.Lobby;

/// <summary>
/// Keeps its object's audio source at the saved volume of its kind: applied before its first
/// frame and whenever a slider is released, and following a slider of its kind while it moves.
/// </summary>
public sealed class IndividualAudioSettingManager : Behaviour
{
    public enum AudioSourceType { SFX = 0, MUSIC = 1 }

    public AudioSourceType mAudioSourceType;

    private AudioSource? _audioSource;

    protected override void OnEnable()
    {
        SoundManager.mSoundSetChanged += AdjustVolume;
        SoundManager.mVolumeSliderChanged += AdjustContinuousVolume;
    }

    protected override void OnDisable()
    {
        SoundManager.mSoundSetChanged -= AdjustVolume;
        SoundManager.mVolumeSliderChanged -= AdjustContinuousVolume;
    }

    protected override void Start()
    {
        _audioSource = GetComponent<AudioSource>();
        AdjustVolume();
    }

    /// <summary>The saved volume of this kind; without a readable file the source keeps its own.</summary>
    public void AdjustVolume()
    {
        if (_audioSource is null || SoundManager.instance?.LoadSoundData() is not { } settings) return;
        _audioSource.Volume = mAudioSourceType == AudioSourceType.MUSIC ? settings.Music_value : settings.SFX_value;
    }

    public void AdjustContinuousVolume(float value, MusicSliderValueChange.SliderType type)
    {
        if (_audioSource is not null && (int)type == (int)mAudioSourceType) _audioSource.Volume = value;
    }
}
