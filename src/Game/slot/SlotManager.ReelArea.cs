using System.Numerics;
using Platform.Input;
using Platform.UI;
using Platform.World;

namespace Casino.Slot;

// The reel area as a touch target, read once a frame: a tap spins (or stops turning reels), a 2 s
// hold switches auto spin. "VLM JACKPOTS" and "SPACE" read a press only for their pay icons, so a
// hold never starts there; a tap still spins.
public sealed partial class SlotManager
{
    private const float ReelAreaHoldSeconds = 2f;
    private const string PayIconTag = "pay_icon";

    /// <summary>The pointer was down in the last frame that looked.</summary>
    private bool _pointerWasDown;

    protected override void Update()
    {
        var down = Engine.GetService<InputQueue>().IsPointerDown;
        var (pressed, released) = (down && !_pointerWasDown, !down && _pointerWasDown);
        _pointerWasDown = down;
        if (resultNotCompleted || FunctionToCheckPopUpOpen() || !IsSignedIn) return;
        CountHold();
        if (pressed) ReelAreaPressed();
        else if (released) ReelAreaReleased();
    }

    private void CountHold()
    {
        if (mCollider_Spin_Status != collider_Spin_Status.start) return;
        _HoldTimer += Time.DeltaTime;
        if (_HoldTimer < ReelAreaHoldSeconds) return;
        (_HoldTimer, mCollider_Spin_Status) = (0f, collider_Spin_Status.none);
        if (Features is { noOfFreeSpin: > 0 }) return;
        if (Hud is not { } hud) return;
        if (Room.own_details.available_chips < totalBetAmount) hud.FunctionToOpenLowChipPanel();
        else if (InNormalMode)
        {
            hud.FunctionForAutoSpin();
            SpinButton?.setAutoSpinImage();
        }
        else
        {
            hud.FunctionToStopAutoSpin();
            SpinButton?.setSpinImage();
        }
    }

    private void ReelAreaPressed()
    {
        var theme = SceneTheme;
        if (theme is VlmJackpotsTheme or SpaceTheme)
        {
            hit = RayAtPointer();
            if (hit?.Tag == PayIconTag) FunctionToOpenPayTablePanel();
            return;
        }
        if (!isAllowHit) return;
        hit = RayAtPointer();
        if (hit is not { } found) return;
        _HoldTimer = 0f;
        if (found.Tag == ReelAreaTag) mCollider_Spin_Status = collider_Spin_Status.start;
    }

    /// <summary>A release after a press that began on a HUD button only makes the reel area listen again.</summary>
    private void ReelAreaReleased()
    {
        if (!isAllowHit)
        {
            isAllowHit = true;
            return;
        }
        if (hit?.Tag != ReelAreaTag) return;
        (_HoldTimer, mCollider_Spin_Status) = (0f, collider_Spin_Status.none);
        if (Features is { noOfFreeSpin: > 0 } || !InNormalMode || Hud is not { } hud) return;
        if (Room.own_details.available_chips < totalBetAmount)
        {
            hud.FunctionToOpenLowChipPanel();
            return;
        }
        hud.DisableAllLineOnSpinStart();
        hud.OnSpinButtonClicked();
        SpinButton?.setSpinImage();
    }

    /// <summary>The topmost collider under the pointer, seen through the slot camera; null without one.</summary>
    private RaycastHit2D? RayAtPointer()
    {
        if (slotCam is not { } camera) return null;
        var screen = Engine.GetService<UiSystem>().WindowToCanvas(Engine.GetService<InputQueue>().PointerPosition);
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return Engine.GetService<Physics2D>().Raycast(new Vector2(world.X, world.Y));
    }
}
