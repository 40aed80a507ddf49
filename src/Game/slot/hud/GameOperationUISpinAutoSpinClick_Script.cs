using Casino.Slot.Features;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Slot.Hud;

/// <summary>
/// One spin button: a tap requests a spin, a hold of <see cref="requiredHoldTime"/> switches auto
/// spin on or off, and the three pictures of the spin button. It takes its input from the
/// <see cref="Button"/> on the same object; that button's Interactable flag is the spin button's
/// pointer input.
/// </summary>
public sealed class GameOperationUISpinAutoSpinClick_Script : Behaviour
{
    /// <summary>The spin button created last.</summary>
    public static GameOperationUISpinAutoSpinClick_Script? instance;

    /// <summary>A press is being held.</summary>
    public bool pointerDown;

    /// <summary>Seconds held.</summary>
    public float pointerDownTimer;

    public float requiredHoldTime = 1.5f;

    public Sprite? AutoSpin;
    public Sprite? FreeSpin;
    public Sprite? SpinNormal;

    protected override void Awake()
    {
        RegisterInstance(() => instance, v => instance = v);
        if (GetComponent<Button>() is not { } button) return;
        button.OnPointerDown.AddListener(OnPointerDown);
        button.OnPointerUp.AddListener(OnPointerUp);
    }


    /// <summary>A press counts only while the reels are still and no game popup shows.</summary>
    public void OnPointerDown()
    {
        if (Slot is { } slot && !slot.isSpinning && !slot.FunctionToCheckPopUpOpen()) pointerDown = true;
    }

    /// <summary>The hold: once held long enough, auto spin switches, unless free spins or a bonus hold the reels (then it keeps waiting).</summary>
    protected override void Update()
    {
        if (!pointerDown || Slot is not { } slot || slot.FunctionToCheckPopUpOpen()) return;
        pointerDownTimer += Time.DeltaTime;
        if (pointerDownTimer < requiredHoldTime || FeatureHoldsReels(slot)) return;
        var hud = GameOperationUIManager_Script.instance!;
        if (slot.spin_Status_Enum == SlotManager.Spin_Status_Enum.autospin)
        {
            hud.FunctionToStopAutoSpin();
            setSpinImage();
        }
        else
        {
            hud.FunctionForAutoSpin();
            setAutoSpinImage();
        }
        EndPress();
    }

    /// <summary>
    /// The release: after a hold, or with a popup up, nothing more; otherwise a tap asks the server
    /// whether the player is still in the room, with a bet booking waiting behind the question. A
    /// tap is refused while a won amount still waits for its booking, which the bet would replace.
    /// </summary>
    public void OnPointerUp()
    {
        var held = pointerDownTimer >= requiredHoldTime;
        EndPress();
        if (Slot is not { } slot || slot.FunctionToCheckPopUpOpen() || held) return;
        if (FeatureHoldsReels(slot) || slot.isSpinning || slot.spin_Status_Enum == SlotManager.Spin_Status_Enum.autospin) return;
        if (slot.Bookings.WinWaits) return;
        SpinRestriction();
        slot.RequestSpin();
        setSpinImage();
    }

    /// <summary>Clears the previous result's lines before a spin.</summary>
    public void SpinRestriction() => GameOperationUIManager_Script.instance?.DisableAllLineOnSpinStart();

    public void setSpinImage() => ShowPicture(SpinNormal);

    public void setAutoSpinImage() => ShowPicture(AutoSpin);

    public void setFreeSpinImage() => ShowPicture(FreeSpin);

    private static SlotManager? Slot => SlotManager.instance.Alive();

    /// <summary>Free spins left or running, or a bonus (Drazo, fruit bonus) holding the reels.</summary>
    private static bool FeatureHoldsReels(SlotManager slot) =>
        slot.isDrazoHit || slot.isFruitOnFireBonusHit
        || GameOperations_Col.instance is { } features && (features.noOfFreeSpin != 0 || features.isFreeSpinEnable);

    private void EndPress()
    {
        pointerDown = false;
        pointerDownTimer = 0;
    }

    private static void ShowPicture(Sprite? picture)
    {
        if (GameOperationUIManager_Script.instance is not { } hud) return;
        hud.DefaultSpinButton.Sprite = picture;
        hud.ExpandedSpinButton.Sprite = picture;
    }
}
