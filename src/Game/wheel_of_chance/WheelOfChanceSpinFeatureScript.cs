/*
 * Tells a tap from a hold on the spin button. OnPointerDown raises pointerDown, Update adds up the
 * time while it is raised, and either OnPointerUp ends the press as a tap or the timer reaches
 * requiredHoldTime and Update switches auto spin. WheelOfChance.OnPressedSpin runs the spins; this
 * script holds the status that the wheel and its reveal read to decide on another one.
 */
using Platform.Objects;
using Platform.Drawing;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.WheelOfChance;

/// <summary>
/// The wheel's spin button: a tap spins, a 1.5 s hold turns auto spin on (or off). In auto spin a
/// tap only starts the hold timer, so auto spin turns off 1.5 s after the touch began.
/// </summary>
public sealed class WheelOfChanceSpinFeatureScript : Behaviour
{
    public enum WOC_Spin_Status_Enum
    {
        normal = 0,
        autospin = 1,
    }

    public static WheelOfChanceSpinFeatureScript? instance;

    public bool pointerDown;
    public float pointerDownTimer;
    public float requiredHoldTime = 1.5f;
    public Sprite? AutoSpin;
    public Sprite? SpinNormal;
    public WOC_Spin_Status_Enum mWOC_Spin_Status_Enum;

    protected override void OnEnable()
    {
        instance = this;
        mWOC_Spin_Status_Enum = WOC_Spin_Status_Enum.normal;
        setWOCSpinImage();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Wires the button's press and release to this script.</summary>
    public void Bind(Button button)
    {
        button.OnPointerDown.AddListener(OnPointerDown);
        button.OnPointerUp.AddListener(OnPointerUp);
    }

    public void OnPointerDown() => pointerDown = true;

    public void OnPointerUp()
    {
        // In auto spin this returns before Reset, so pointerDown stays true: after a tap of 0.2 s,
        // Update goes on counting to 1.5 s.
        if (pointerDownTimer >= requiredHoldTime || mWOC_Spin_Status_Enum == WOC_Spin_Status_Enum.autospin) return;
        // OnPressedSpin would refuse a locked wheel too, but only after playing the tap sound.
        if (Wheel is { } wheel && !wheel.spinWheel.isSpinning) wheel.OnPressedSpin();
        Reset();
        setWOCSpinImage();
    }

    protected override void Update()
    {
        if (!pointerDown) return;
        pointerDownTimer += Time.DeltaTime;
        if (pointerDownTimer < requiredHoldTime) return;
        if (mWOC_Spin_Status_Enum == WOC_Spin_Status_Enum.autospin)
        {
            mWOC_Spin_Status_Enum = WOC_Spin_Status_Enum.normal;
            setWOCSpinImage();
        }
        else
        {
            FunctionForAutoSpin();
            setWOCAutoSpinImage();
        }
        Reset();
    }

    public void FunctionForAutoSpin()
    {
        // Set before the spin, because OnPressedSpin puts it back to normal when there are no
        // coins. If the wheel is already turning, the end of its reveal schedules the next spin.
        mWOC_Spin_Status_Enum = WOC_Spin_Status_Enum.autospin;
        if (Wheel is { } wheel && !wheel.spinWheel.isSpinning) wheel.OnPressedSpin();
    }

    public void FunctionToStopWOCAutoSpin() => mWOC_Spin_Status_Enum = WOC_Spin_Status_Enum.normal;

    public void setWOCSpinImage() => SetSprite(SpinNormal);

    public void setWOCAutoSpinImage() => SetSprite(AutoSpin);

    private static WheelOfChance? Wheel => WheelOfChance.instance;

    private void Reset()
    {
        pointerDownTimer = 0;
        pointerDown = false;
    }

    /// <summary>
    /// The image belongs to the wheel; without a wheel, image or sprite the button keeps its
    /// present look.
    /// </summary>
    private static void SetSprite(Sprite? sprite)
    {
        if (Wheel?.Spin_Button is { } image && sprite is not null) image.Sprite = sprite;
    }
}
