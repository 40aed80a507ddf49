/*
 * Gives a slot scene one audio source per named effect, created from a table and reachable through
 * the static instance. Create makes a child object and source for each table row and assigns the
 * sources to the fields by position; Start then gathers the fields into allClips, which
 * StopAllClips walks. The table, the assignments in Create and the list in Start share one order,
 * so a row added or moved in one must be changed in all three.
 */
using Platform.Audio;
using Platform.Hosting;
using Platform.Objects;

namespace Casino.Lobby;

/// <summary>
/// The effect sounds of a scene with a slot machine (slot room, tutorial), each an audio source that
/// the slot screen plays by name, each following the effects volume. <see cref="allClips"/> holds
/// the 20 sources in table order from before the first frame.
/// </summary>
public sealed class SoundFxManager : Behaviour
{
    public static SoundFxManager? instance;

    /// <summary>
    /// Create assigns these fields by row number in Table; they are null until then, despite the
    /// non-null type.
    /// </summary>
    public AudioSource buttonTapSound = null!;
    public AudioSource spinSound = null!;
    public AudioSource columnSpinCompleteSound = null!;
    public AudioSource scatterScound = null!;
    public AudioSource freeSpinScound = null!;
    public AudioSource bigWinSound = null!;
    public AudioSource bonusRoundScound = null!;
    public AudioSource WinSound = null!;
    public AudioSource loseScound = null!;
    public AudioSource MultiplierWinSound = null!;
    public AudioSource above_2XMultiplierWinSound = null!;
    public AudioSource BonusPopupSound = null!;
    public AudioSource UseMagicSpinSound = null!;
    public AudioSource LevelUpSound = null!;
    public AudioSource MaxLineButtonSound = null!;
    public AudioSource dailyRewardSound = null!;
    public AudioSource specialPopupSound = null!;
    public AudioSource jackpotPopupSound = null!;
    public AudioSource singleLineIndicationSound = null!;
    public AudioSource instructionChageSound = null!;

    /// <summary>
    /// Empty until Start has run, so an earlier StopAllClips stops nothing.
    /// </summary>
    public List<AudioSource> allClips = new();

    /// <summary>Table order; the clip each source plays (the reel sound loops).</summary>
    private static readonly (string Name, string Clip)[] Table =
    [
        (nameof(buttonTapSound), "button_tap"), (nameof(spinSound), "spin_start"), (nameof(columnSpinCompleteSound), "reel_stop"),
        (nameof(scatterScound), "popup_open"), (nameof(freeSpinScound), "free_spins"), (nameof(bigWinSound), "win_big"),
        (nameof(bonusRoundScound), "popup_open"), (nameof(WinSound), "win_small"), (nameof(loseScound), "popup_close"),
        (nameof(MultiplierWinSound), "win_multiplier"), (nameof(above_2XMultiplierWinSound), "win_big"), (nameof(BonusPopupSound), "popup_open"),
        (nameof(UseMagicSpinSound), "coin"), (nameof(LevelUpSound), "win_big"), (nameof(MaxLineButtonSound), "button_tap"),
        (nameof(dailyRewardSound), "coin"), (nameof(specialPopupSound), "popup_open"), (nameof(jackpotPopupSound), "win_jackpot"),
        (nameof(singleLineIndicationSound), "coin"), (nameof(instructionChageSound), "popup_open"),
    ];

    /// <summary>Builds the scene's effect sounds under one object.</summary>
    public static SoundFxManager Create(Engine engine)
    {
        // Each source gets its own child of this root, named after its field. Effects that use the
        // same clip, such as scatterScound and BonusPopupSound with "popup_open", therefore still
        // play and stop separately.
        var root = engine.CreateObject(nameof(SoundFxManager));
        var manager = root.AddComponent<SoundFxManager>();
        // The array order is the table order, and the assignments below rely on it: row 7 is
        // WinSound with "win_small", so sources[7] goes to WinSound. Swapping two rows alone would
        // still compile but give both effects the wrong clip. Only the row named spinSound loops.
        var sources = Table.Select(t => SoundManager.Source(root.AddChild(t.Name), $"Sounds/{t.Clip}.wav", AudioGroup.Effects, loop: t.Name == nameof(spinSound))).ToArray();
        (manager.buttonTapSound, manager.spinSound, manager.columnSpinCompleteSound, manager.scatterScound, manager.freeSpinScound) =
            (sources[0], sources[1], sources[2], sources[3], sources[4]);
        (manager.bigWinSound, manager.bonusRoundScound, manager.WinSound, manager.loseScound, manager.MultiplierWinSound) =
            (sources[5], sources[6], sources[7], sources[8], sources[9]);
        (manager.above_2XMultiplierWinSound, manager.BonusPopupSound, manager.UseMagicSpinSound, manager.LevelUpSound, manager.MaxLineButtonSound) =
            (sources[10], sources[11], sources[12], sources[13], sources[14]);
        (manager.dailyRewardSound, manager.specialPopupSound, manager.jackpotPopupSound, manager.singleLineIndicationSound, manager.instructionChageSound) =
            (sources[15], sources[16], sources[17], sources[18], sources[19]);
        return manager;
    }

    /// <summary>
    /// The getter and setter let the inherited RegisterInstance read and write this class's own
    /// static field.
    /// </summary>
    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    /// <summary>
    /// Create adds the component before it assigns the source fields, so the list is gathered here
    /// rather than in Awake, where they could still be null.
    /// </summary>
    protected override void Start() => allClips =
    [
        buttonTapSound, spinSound, columnSpinCompleteSound, scatterScound, freeSpinScound, bigWinSound, bonusRoundScound, WinSound,
        loseScound, MultiplierWinSound, above_2XMultiplierWinSound, BonusPopupSound, UseMagicSpinSound, LevelUpSound,
        MaxLineButtonSound, dailyRewardSound, specialPopupSound, jackpotPopupSound, singleLineIndicationSound, instructionChageSound,
    ];

    public void StopAllClips()
    {
        // This includes the looping spinSound, which does not end by itself.
        foreach (var source in allClips) source.Stop();
    }

    /// <summary>Plays a source's clip once over whatever it plays already.</summary>
    public static void PlayOnce(AudioSource? source)
    {
        // A null source, or one without a clip, plays nothing, so a caller may pass
        // SoundFxManager.instance?.coin-style lookups such as instance?.WinSound when no manager
        // exists.
        if (source?.Clip is { } clip) source.PlayOneShot(clip);
    }
}
