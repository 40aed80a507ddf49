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
/// Plays the window like a player, theme after theme, one step at a time as the screens allow: the
/// lobby's theme tile (twice when its content downloads first), the low table of the roller choice, one tap on the spin button; once the
/// spin and its bookings are done it notes what the room shows, has the frame saved, and goes
/// Home to the lobby for the next theme. After the last theme it closes the window. A screen is
/// tapped only once it has shown for a second, past its fade-in.
/// </summary>
internal sealed class RoomDriver : Behaviour
{
    private const float SettleSeconds = 1f;

    public string[] Themes = [];

    /// <summary>The ledger's chips of the player with this id, read when a room's spin is done.</summary>
    public Func<string, long> Ledger = _ => 0;

    /// <summary>Where to save the frame of a theme's room after its spin.</summary>
    public Func<string, string> ScreenshotPath = theme => theme;

    public Action<string>? SaveScreenshot;
    public Action? Close;

    private readonly List<RoomSeen> _seen = new();
    private int _theme;
    private Stage _stage;
    private bool _spun;
    private float _shownFor;
    private Vector2? _releaseAt;

    private enum Stage { Lobby, RollerChoice, Room, Spinning, Leaving }

    /// <summary>What each room showed after its spin, in theme order.</summary>
    public IReadOnlyList<RoomSeen> Seen => _seen;

    /// <summary>Where the walk is, for a failure message.</summary>
    public string Progress => _theme < Themes.Length ? $"{Themes[_theme]}: {_stage}" : "done";

    protected override void Update()
    {
        if (_releaseAt is { } at)
        {
            Ui.Input.Push(new InputEvent(InputKind.PointerUp, at));
            _releaseAt = null;
            return;
        }
        if (_theme >= Themes.Length) return;
        switch (_stage)
        {
            // A new player's first visit opens the daily bonus over the tiles: skipped, then it closes by itself.
            case Stage.Lobby when DailyBonus() is { ActiveInHierarchy: true } bonus:
                if (Settled(InLobby() && bonus.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.Interactable))
                    Tap(bonus.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.GameObject, Stage.Lobby);
                break;
            case Stage.Lobby when Settled(InLobby() && Tile() is not null && Reveal()):
                Tap(Tile()!, Stage.RollerChoice);
                break;
            // The first tap on a theme whose content is not on the device downloads it; the next one opens the tables.
            case Stage.RollerChoice when Settled(TablesShown() || (RollerChoice() is { ActiveInHierarchy: false } && TileIdle())):
                if (TablesShown()) Tap(RollerChoice()!.GetComponent<GameBetOptionPanelScript>()!.LowRoller_Btn.GameObject, Stage.Room);
                else Tap(Tile()!, Stage.RollerChoice);
                break;
            case Stage.Room when Settled(SocketSpecificData.instance?.IsPlayerInASlot == true && Covered() is false && Hud is not null):
                _spun = false;
                Tap(Hud!.spinButtonNormal, Stage.Spinning);
                break;
            case Stage.Spinning when SlotManager.instance is { } slot:
                _spun |= slot.isSpinning;
                if (_spun && !slot.isSpinning && !slot.resultNotCompleted && !slot.PendingBookingSent
                    && slot.mServerCall_GameSync_Enum == SlotManager.ServerCall_GameSync_Enum.none) RoomDone();
                break;
            case Stage.Leaving when Settled(true):
                Tap(Hud!.Default_Bottom_Panel.FindChild("HomeButton")!, Stage.Lobby);
                if (++_theme == Themes.Length) Close?.Invoke();
                break;
        }
    }

    private void RoomDone()
    {
        var theme = Themes[_theme];
        var playerId = Casino.Core.State.AppSpecficData.instance!.userLoginData.data._id;
        _seen.Add(new RoomSeen(theme, SocketSpecificData.instance!.mUserJoinedRoomData.result.own_details.available_chips,
            Hud!.totalCoinText_DefaultView.Value, Ledger(playerId), ScreenshotPath(theme)));
        SaveScreenshot?.Invoke(ScreenshotPath(theme));
        _stage = Stage.Leaving;
    }

    private UiSystem Ui => Engine.GetService<UiSystem>();

    private static GameOperationUIManager_Script? Hud => GameOperationUIManager_Script.instance;

    private bool InLobby() => Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && Covered() is false;

    /// <summary>Whether <paramref name="shown"/> has held for <see cref="SettleSeconds"/>.</summary>
    private bool Settled(bool shown)
    {
        _shownFor = shown ? _shownFor + Time.DeltaTime : 0f;
        return _shownFor >= SettleSeconds;
    }

    private GameObject? Tile() => Engine.FindObjectOfType<SlotThemesScroll>()?.gridLayout.GameObject.FindChild(Themes[_theme]);

    /// <summary>Scrolls the tile list as far as the theme's place in it, so its tile is in view.</summary>
    private bool Reveal()
    {
        var list = Engine.FindObjectOfType<SlotThemesScroll>()!;
        var tiles = list.gridLayout.GameObject.Children.Where(c => c.IsAlive).ToList();
        list.scrollRect.HorizontalNormalizedPosition = tiles.Count < 2 ? 0 : tiles.IndexOf(Tile()!) / (float)(tiles.Count - 1);
        return true;
    }

    /// <summary>The theme's tile shows, with no download running on it.</summary>
    private bool TileIdle() => Tile()?.GetComponent<IndividualThemeItem>() is { ThemeButton.Interactable: true, progress_Text.GameObject.ActiveSelf: false };

    private static GameObject? DailyBonus() => CommonPopUpsManager.instance?.PopUpUILists[DailyBonusScript.PopUpIndex];

    private static bool? Covered() => LoadScene.instance?.TransitionImage.GameObject.ActiveSelf;

    private static bool TablesShown() => RollerChoice() is { ActiveInHierarchy: true } && Covered() is false;

    private static GameObject? RollerChoice() => CommonPopUpsManager.instance?.PopUpUILists[GameBetOptionPanelScript.PopUpIndex];

    /// <summary>Presses at the centre of <paramref name="target"/> now and releases there next frame, as a mouse would.</summary>
    private void Tap(GameObject target, Stage next)
    {
        var rect = (RectTransform)target.Transform;
        var at = Ui.CanvasToWindow(rect.ToCanvas(rect.Rect.Center));
        Ui.Input.Push(new InputEvent(InputKind.PointerMove, at));
        Ui.Input.Push(new InputEvent(InputKind.PointerDown, at));
        _releaseAt = at;
        _shownFor = 0f;
        _stage = next;
    }
}

/// <summary>One room after its spin: the room record's chips, the coin text, the ledger's chips and the saved frame.</summary>
internal sealed record RoomSeen(string Theme, long RoomChips, string CoinsShown, long LedgerChips, string Screenshot);
