using Platform.Drawing;
using Platform.Objects;

namespace Casino.Slot.Hud;

/// <summary>
/// One spin button: a tap requests a spin, a hold of <see cref="requiredHoldTime"/> switches auto
/// spin on or off, and the three pictures of the spin button.
/// </summary>
public sealed partial class GameOperationUISpinAutoSpinClick_Script : Behaviour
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
}
