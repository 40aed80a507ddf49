using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Lobby;
using Casino.Net.Realtime;
using Casino.Slot;
using Casino.Slot.Hud;
using Casino.Slot.Popups;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Window.Tests.SlotRoom;

/// <summary>
/// Plays the window like a player, one step at a time as the screens allow: the lobby's theme
/// button, the low table of the roller choice, one tap on the spin button; once the spin and its
/// bookings are done it notes what the screen shows and closes the window. A screen is tapped
/// only once it has shown for a second, past its fade-in.
/// </summary>
internal sealed class RoomDriver : Behaviour
{
    public string Theme = "";
    public Action? Close;

    private const float SettleSeconds = 1f;

    private int _step;
    private bool _spun;
    private float _shownFor;
    private Vector2? _releaseAt;

    /// <summary>The step reached, for the failure message: 0 lobby, 1 roller choice, 2 room, 3 spin, 4 done.</summary>
    public int Step => _step;

    /// <summary>What the default layout's coin text showed when the window closed.</summary>
    public string CoinsShown { get; private set; } = "";

    public long RoomChips { get; private set; }

    public string PlayerId { get; private set; } = "";

    protected override void Update()
    {
        if (_releaseAt is { } at)
        {
            Ui.Input.Push(new InputEvent(InputKind.PointerUp, at));
            _releaseAt = null;
            return;
        }
        switch (_step)
        {
            case 0 when Settled(Covered() is false && Tile() is not null):
                Tap(Tile()!);
                break;
            case 1 when Settled(RollerChoice() is { ActiveInHierarchy: true } && Covered() is false):
                Tap(RollerChoice()!.GetComponent<GameBetOptionPanelScript>()!.LowRoller_Btn.GameObject);
                break;
            case 2 when Settled(SocketSpecificData.instance?.IsPlayerInASlot == true && Covered() is false && GameOperationUIManager_Script.instance is not null):
                Tap(GameOperationUIManager_Script.instance!.spinButtonNormal);
                break;
            case 3 when SlotManager.instance is { } slot:
                _spun |= slot.isSpinning;
                if (_spun && !slot.isSpinning && !slot.resultNotCompleted && !slot.PendingBookingSent
                    && slot.mServerCall_GameSync_Enum == SlotManager.ServerCall_GameSync_Enum.none) Finish();
                break;
        }
    }

    private void Finish()
    {
        RoomChips = SocketSpecificData.instance!.mUserJoinedRoomData.result.own_details.available_chips;
        CoinsShown = GameOperationUIManager_Script.instance!.totalCoinText_DefaultView.Value;
        PlayerId = Casino.Core.State.AppSpecficData.instance!.userLoginData.data._id;
        _step = 4;
        Close?.Invoke();
    }

    private UiSystem Ui => Engine.GetService<UiSystem>();

    /// <summary>Whether <paramref name="shown"/> has held for <see cref="SettleSeconds"/>.</summary>
    private bool Settled(bool shown)
    {
        _shownFor = shown ? _shownFor + Time.DeltaTime : 0f;
        return _shownFor >= SettleSeconds;
    }

    private GameObject? Tile() => Engine.FindObjectOfType<LobbyThemeRow>()?.GameObject.FindChild(Theme);

    private static bool? Covered() => LoadScene.instance?.TransitionImage.GameObject.ActiveSelf;

    private static GameObject? RollerChoice() => CommonPopUpsManager.instance?.PopUpUILists[GameBetOptionPanelScript.PopUpIndex];

    /// <summary>Presses at the centre of <paramref name="target"/> now and releases there next frame, as a mouse would.</summary>
    private void Tap(GameObject target)
    {
        var rect = (RectTransform)target.Transform;
        var at = Ui.CanvasToWindow(rect.ToCanvas(rect.Rect.Center));
        Ui.Input.Push(new InputEvent(InputKind.PointerMove, at));
        Ui.Input.Push(new InputEvent(InputKind.PointerDown, at));
        _releaseAt = at;
        _shownFor = 0f;
        _step++;
    }
}
