using Casino.Core.Scenes;
using Platform.Audio;
using Platform.Hosting;
using Platform.Objects;
using Platform.Resources;
using Platform.Scenes;
using Platform.Storage;

namespace Casino.Lobby;

/// <summary>
/// The long-lived owner of the shared sounds (the button tap, the purchase success, the Wheel of
/// Chance spin and win), of "/sound.json" and of the two volume notifications; it plays the lobby
/// music in the lobby only. Nothing is held in memory: every reader loads the file.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public delegate void SoundSettingsChanged();

    public delegate void ChangeSoundWhenSliderChanging(float value, MusicSliderValueChange.SliderType type);

    public static SoundManager? instance;

    /// <summary>Raised when a volume slider is released.</summary>
    public static SoundSettingsChanged? mSoundSetChanged;

    /// <summary>Raised while a volume slider moves.</summary>
    public static ChangeSoundWhenSliderChanging? mVolumeSliderChanged;

    public AudioSource ButtonTapSound = null!;
    public AudioSource PurchaseSuccessSound = null!;
    public AudioSource WOCSPSinSound = null!;
    public AudioSource WOCSPSinWinSound = null!;
    public AudioSource TournamentTargetHitSound = null!;
    public AudioSource ClubPrizeCollectedSound = null!;

    /// <summary>The second child's source: the lobby music.</summary>
    public AudioSource LobbyMusic = null!;

    /// <summary>Creates the one sound manager with its sources and followers; a later call adds none and gives the live one.</summary>
    public static SoundManager Create(Engine engine)
    {
        var root = engine.CreateObject(nameof(SoundManager));
        root.SetActive(false);
        var manager = root.AddComponent<SoundManager>();
        var shared = root.AddChild("SharedSounds");
        manager.ButtonTapSound = Source(shared.AddChild(nameof(ButtonTapSound)), "Sounds/button_tap.wav", AudioGroup.Effects, loop: false);
        manager.PurchaseSuccessSound = Source(shared.AddChild(nameof(PurchaseSuccessSound)), "Sounds/purchase_success.wav", AudioGroup.Effects, loop: false);
        manager.WOCSPSinSound = Source(shared.AddChild(nameof(WOCSPSinSound)), "Sounds/woc_spin.wav", AudioGroup.Effects, loop: false);
        manager.WOCSPSinWinSound = Source(shared.AddChild(nameof(WOCSPSinWinSound)), "Sounds/woc_win.wav", AudioGroup.Effects, loop: false);
        manager.TournamentTargetHitSound = Source(shared.AddChild(nameof(TournamentTargetHitSound)), "Sounds/tournament_target_hit.wav", AudioGroup.Effects, loop: false);
        manager.ClubPrizeCollectedSound = Source(shared.AddChild(nameof(ClubPrizeCollectedSound)), "Sounds/club_prize_collected.wav", AudioGroup.Effects, loop: false);
        var music = root.AddChild(nameof(LobbyMusic));
        music.SetActive(false);
        manager.LobbyMusic = Source(music, "Sounds/lobby_music.wav", AudioGroup.Music, loop: true);
        manager.LobbyMusic.PlayOnAwake = true;
        root.SetActive(true);
        return instance!;
    }

    /// <summary>An audio source on <paramref name="holder"/> with a follower of its setting.</summary>
    internal static AudioSource Source(GameObject holder, string path, AudioGroup group, bool loop)
    {
        var source = holder.AddComponent<AudioSource>();
        (source.PlayOnAwake, source.Loop, source.Group, source.Clip) = (false, loop, group, Clip(holder.Engine, path));
        holder.AddComponent<IndividualAudioSettingManager>().mAudioSourceType = group == AudioGroup.Music
            ? IndividualAudioSettingManager.AudioSourceType.MUSIC : IndividualAudioSettingManager.AudioSourceType.SFX;
        return source;
    }

    private static AudioClip? Clip(Engine engine, string path) =>
        engine.GetService<ResourceLibrary>().LoadBytes(path) is { } bytes && WavDecoder.TryDecode(System.IO.Path.GetFileNameWithoutExtension(path), bytes, out var clip, out var error)
            ? clip : Missing(engine, path);

    private static AudioClip? Missing(Engine engine, string path)
    {
        engine.Log.Warning($"<color=red>Sound {path} not loaded; it stays silent</color>");
        return null;
    }

    protected override void Awake()
    {
        if (!KeepFirstInstance(() => instance, v => instance = v)) return;
        // The file exists with 1 and 1 before any follower's first frame reads it.
        SaveAndSetInitialSoundSettings();
    }

    protected override void OnEnable() => Engine.Scenes.SceneLoaded += onSceneLoaded;

    protected override void OnDisable() => Engine.Scenes.SceneLoaded -= onSceneLoaded;

    private SoundSettingsFile File => new(Engine.GetService<DataFolder>(), Engine.Log);

    /// <summary>Creates "/sound.json" with 1 and 1 when it is missing; a damaged one is rewritten with 1 and 1, with one log line.</summary>
    public void SaveAndSetInitialSoundSettings()
    {
        var file = File;
        if (!file.Exists)
        {
            SaveSoundData(new SoundSettings());
            return;
        }
        if (file.TryRead(out _)) return;
        Engine.Log.Warning($"<color=red>{SoundSettingsFile.FileName} could not be read; the volumes are back at full and the file is written again</color>");
        file.Write(new SoundSettings());
    }

    /// <summary>The lobby music plays in the lobby only.</summary>
    public void onSceneLoaded(Scene scene) => LobbyMusic.GameObject.SetActive(scene.BuildIndex == GameSceneRegistry.Lobby);

    /// <summary>The saved volumes; null when the file is missing or cannot be read.</summary>
    public SoundSettings? LoadSoundData() => File.TryRead(out var settings) ? settings : null;

    /// <summary>Writes both volumes over the file (creating it when missing).</summary>
    public void SaveSoundData(SoundSettings settings) =>
        File.Write(new SoundSettings { SFX_value = settings.SFX_value, Music_value = settings.Music_value });

    public void ChangeVolumeAsSliderValueChanged(MusicSliderValueChange slider) =>
        mVolumeSliderChanged?.Invoke(slider.Slider.Value, slider.mSliderType);

    public void ChangeVolumeWhenSliderIsReleased() => mSoundSetChanged?.Invoke();

    /// <summary>The shared tap, played first by nearly every button.</summary>
    public static void PlayButtonTap() => PlayOnce(instance?.ButtonTapSound);

    /// <summary>The purchase-success sound of the shop's result popups and the level-up popup.</summary>
    public static void PlayPurchaseSuccess() => PlayOnce(instance?.PurchaseSuccessSound);

    /// <summary>The fanfare of a reached tournament target (popup 36).</summary>
    public static void PlayTournamentTargetHit() => PlayOnce(instance?.TournamentTargetHitSound);

    public static void PlayClubPrizeCollected() => PlayOnce(instance?.ClubPrizeCollectedSound);

    private static void PlayOnce(AudioSource? source)
    {
        if (source?.Clip is { } clip) source.PlayOneShot(clip);
    }
}
