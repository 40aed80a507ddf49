using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Slot.Features;
using Casino.Slot.Popups;
using Platform.Audio;
using Platform.Objects;

namespace Casino.Slot.Presentation;

/// <summary>
/// The celebrations of the slot screen: each show switches its panel on and plays its class sound;
/// <see cref="FunctionToStopAnimObjs"/> ends any celebration and continues play (the next free
/// spin, or the next auto spin 2.5 s later).
/// </summary>
public sealed partial class GameEffects : Behaviour
{
    public static GameEffects? instance;

    public GameObject? bigWinPrefeb;
    public GameObject? megaWinPrefeb;
    public GameObject? jackpotWinPrefeb;
    public GameObject? xOfaKindPrefab;
    public GameObject? freeSpinPopupPrefeb;
    public GameObject? TotalFreeSpinWin_Prefab;
    public GameObject?[] confetti_Objs = [];
    public GameObject?[] confetti_SpriteObjs = [];

    /// <summary>A free-spin series runs, from its first free spin's scheduling to the end of the series.</summary>
    public bool isFreeSpinEffectStarted;

    /// <summary>Ups reached on the fruit-bonus wheel.</summary>
    public int total_UpCount;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    /// <summary>The big, mega or jackpot panel or the free-spin award shows: play waits for its end.</summary>
    public bool CelebrationShowing =>
        IsOn(bigWinPrefeb) || IsOn(megaWinPrefeb) || IsOn(jackpotWinPrefeb) || IsOn(freeSpinPopupPrefeb);

    public void ShowThreeOfaKindVFX() => ShowXofAKind(Tournament345ofAKindEffect.SameIconEffect.ThreeOfakind);

    public void ShowFourOfaKindVFX() => ShowXofAKind(Tournament345ofAKindEffect.SameIconEffect.FourOfAKind);

    public void ShowFiveOfaKindVFX() => ShowXofAKind(Tournament345ofAKindEffect.SameIconEffect.FiveOfAKind);

    public void ShowBigWinEffect()
    {
        CloseLevelUp();
        ClearPendingResult();
        Show(bigWinPrefeb);
        Play(Sounds?.bigWinSound);
    }

    public void ShoWMegaWinEffect()
    {
        ClearPendingResult();
        CloseLevelUp();
        Show(megaWinPrefeb);
        Play(Sounds?.jackpotPopupSound);
    }

    public void ShowJackPotEffect()
    {
        ClearPendingResult();
        CloseLevelUp();
        // Whatever shrank the panel last time (a scene's stop timer does), this jackpot shows at full size.
        if (jackpotWinPrefeb is not null) jackpotWinPrefeb.Transform.LocalScale = System.Numerics.Vector3.One;
        Show(jackpotWinPrefeb);
        Play(Sounds?.jackpotPopupSound);
    }

    /// <summary>The free-spin award: its panel and sound, the outcome schedule re-armed outside the tutorial, the reels' touch back.</summary>
    public void FreeSpinPopUpEffect()
    {
        ClearPendingResult();
        CloseLevelUp();
        Show(freeSpinPopupPrefeb);
        Play(Sounds?.freeSpinScound);
        if (SlotManager.instance is not { } slot) return;
        if (GameSpecificData.instance?.theme_Name != Casino.Core.Scenes.LoadScene.TutorialTheme) slot.FunctionToSetWinForSlotSession();
        slot.SetReelAreaTouch(true);
    }

    public void TotalFreeSpinWonEffect()
    {
        Show(TotalFreeSpinWin_Prefab);
        Play(Sounds?.MultiplierWinSound);
    }

    public void ShowSpacialWinEffect() => Play(Sounds?.freeSpinScound);

    public void Show_2X_Win() => Play(Sounds?.MultiplierWinSound);

    public void Show_3X_Win() => Play(Sounds?.above_2XMultiplierWinSound);

    public void Show_4X_Win() => Play(Sounds?.above_2XMultiplierWinSound);

    public void Show_5X_Win() => Play(Sounds?.above_2XMultiplierWinSound);

    /// <summary>
    /// Ends every celebration: the panels and the overlay hidden, the bonus holds cleared, the
    /// confetti hidden; then the next free spin of a running series (unless its award still
    /// shows), else the next auto spin 2.5 s later, else nothing.
    /// </summary>
    public void FunctionToStopAnimObjs()
    {
        EndCelebrations();
        var slot = SlotManager.instance;
        var features = GameOperations_Col.instance;
        if (features is { isFreeSpinEnable: true } && isFreeSpinEffectStarted && !IsOn(freeSpinPopupPrefeb)) features.EnableAutoSpin();
        else if (slot is { spin_Status_Enum: SlotManager.Spin_Status_Enum.autospin }) slot.FunctionToCallNextAutoSpinAfterEffect();
    }

    /// <summary>The panels, the overlay and the confetti hidden and the bonus holds cleared, without going on with play.</summary>
    public void EndCelebrations()
    {
        foreach (var panel in new[] { bigWinPrefeb, megaWinPrefeb, jackpotWinPrefeb, xOfaKindPrefab, SlotManager.instance?.winningBlackBG })
            Hide(panel);
        var slot = SlotManager.instance;
        var features = GameOperations_Col.instance;
        if (slot is { isDrazoHit: true })
        {
            slot.isDrazoHit = false;
            if (features is not null) features.mDrazo_WinChoose_TimeStatus = GameOperations_Col.Drazo_WinChoose_TimeStatus.none;
        }
        if (slot is { isFruitOnFireBonusHit: true })
        {
            slot.isFruitOnFireBonusHit = false;
            Engine.Log.Info("EventToResumeSpinAfterFruitBonus");
        }
        foreach (var confetti in confetti_Objs.Concat(confetti_SpriteObjs)) Hide(confetti);
    }

    private void ShowXofAKind(Tournament345ofAKindEffect.SameIconEffect kind)
    {
        ClearPendingResult();
        Show(xOfaKindPrefab);
        xOfaKindPrefab?.GetComponent<Tournament345ofAKindEffect>()?.SetSameNumberOfIconsEffect(kind);
    }

    private static SoundFxManager? Sounds => SoundFxManager.instance;

    private static void Play(AudioSource? sound) => sound?.Play();

    private static void ClearPendingResult()
    {
        if (SlotManager.instance is { } slot) slot.resultNotCompleted = false;
    }

    /// <summary>The level-up popup gives way to a celebration.</summary>
    private static void CloseLevelUp()
    {
        var panels = CommonPopUpsManager.instance?.PopUpUILists;
        if (panels is null || panels.Count <= LevelUpPanelScript.PopUpIndex) return;
        if (panels[LevelUpPanelScript.PopUpIndex] is { ActiveSelf: true } levelUp) levelUp.GetComponent<LevelUpPanelScript>()?.LevelUpOff_Event();
    }

    private static bool IsOn(GameObject? o) => o is not null && o.IsAlive && o.ActiveSelf;

    private static void Show(GameObject? o)
    {
        if (o is not null && o.IsAlive) o.SetActive(true);
    }

    private static void Hide(GameObject? o)
    {
        if (o is not null && o.IsAlive) o.SetActive(false);
    }
}
