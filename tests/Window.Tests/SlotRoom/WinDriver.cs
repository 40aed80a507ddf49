/*
 * Plays one slot room from inside the App's own loop, as a state machine stepped by Update. The
 * case for the current _stage waits until its condition has held for a second, then taps or saves
 * a frame and moves on. Wins are not left to chance: Hook rewrites the stopped reels with the grid
 * in _grid. The number of saved frames is part of the state, since it tells apart the cases that
 * share the Series and Paytable stages. Theme and the callbacks have to be set before the loop
 * runs.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Lobby;
using Casino.Net.Realtime;
using Casino.Slot;
using Casino.Slot.Features;
using Casino.Slot.Hud;
using Casino.Slot.Popups;
using Casino.Slot.Presentation;
using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Window.Tests.SlotRoom;

/// <summary>
/// Plays one slot room by the spin button as a player does, its reels stopping on chosen grids: a
/// line win (its lines cycling with their pay), a big win (its celebration) and three scatters (a
/// free-spin series, whose banner shows its spins left and its win), then opens the paytable and
/// turns its page. It saves a frame of each and closes the window.
/// </summary>
internal sealed class WinDriver : Behaviour
{
    private const float SettleSeconds = 1f;

    public string Theme = "";

    /// <summary>Only the line win is played: its frame is saved under this name and the window closes.</summary>
    public string? LinesOnlyFrame;

    public Func<string, string> ScreenshotPath = name => name;

    public Action<string>? SaveScreenshot;
    public Action? Close;

    private readonly List<string> _saved = new();
    private Stage _stage;
    /// <summary>
    /// One timer serves all stages; Tap sets it back to zero, while Save leaves it running.
    /// </summary>
    private float _shownFor;
    private Vector2? _releaseAt;
    private ColumnManager? _hooked;
    /// <summary>
    /// Set once the free spins have been given the line-win grid. Without it that case would match
    /// on each Update of the series and the cases below it would never be reached.
    /// </summary>
    private bool _seriesWins;
    /// <summary>
    /// Null until the first Spin, and until then the reels keep their own result. It stays set
    /// afterwards, so the free spins, which the driver does not start itself, land on it too.
    /// </summary>
    private Func<int, int, (int Id, SlotItemType Type)>? _grid;

    private enum Stage { Lobby, RollerChoice, Room, LineWin, AfterLines, BigWin, Series, Paytable, Done }

    /// <summary>The frames saved, in order.</summary>
    public IReadOnlyList<string> Saved => _saved;

    public string Progress => _stage.ToString();

    /// <summary>Row 1 of one symbol across (a line of five), row 3 of another for three columns: two won lines, a few bets.</summary>
    private static (int, SlotItemType) LineWin(int column, int row) => row switch
    {
        1 => (0, SlotItemType.Normal),
        3 when column < 3 => (1, SlotItemType.Normal),
        _ => (4 + column, SlotItemType.Normal),
    };

    /// <summary>The middle row of one mid symbol: 14 bets, a big win.</summary>
    private static (int, SlotItemType) BigWin(int column, int row) => row switch
    {
        2 => (4, SlotItemType.Normal),
        1 => (column % 2, SlotItemType.Normal),
        _ => (2 + column % 2, SlotItemType.Normal),
    };

    /// <summary>
    /// Puts one scatter in each of columns 0, 2 and 4, on rows 1, 2 and 3. Other cells get 4 +
    /// column, for example 7 in column 3, so no two columns share a normal symbol and no line can
    /// win beside the scatters.
    /// </summary>
    private static (int, SlotItemType) Scatters(int column, int row) =>
        (column, row) is (0, 1) or (2, 2) or (4, 3) ? (12, SlotItemType.Scatter) : (4 + column, SlotItemType.Normal);

    protected override void Update()
    {
        // Finishes the tap begun in an earlier Update. Returning here keeps any stage from acting
        // while the pointer is still down.
        if (_releaseAt is { } at)
        {
            Ui.Input.Push(new InputEvent(InputKind.PointerUp, at));
            _releaseAt = null;
            return;
        }
        Hook();
        switch (_stage)
        {
            // The bonus popup is dealt with before the tile. The case breaks even while unsettled,
            // so the tile underneath is not tapped, and the stage stays Lobby so that the next
            // case takes over when the popup is gone.
            case Stage.Lobby when DailyBonus() is { ActiveInHierarchy: true } bonus:
                if (Settled(InLobby() && bonus.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.Interactable))
                    Tap(bonus.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.GameObject, Stage.Lobby);
                break;
            // Reveal is part of the condition so that the list is scrolled to the tile before the
            // tap; it relies on the null check to its left.
            case Stage.Lobby when Settled(InLobby() && Tile() is not null && Reveal()):
                Tap(Tile()!, Stage.RollerChoice);
                break;
            // A tap on the tile may only download the theme. If the tables are still hidden and
            // the tile is idle again, the tile is tapped once more; otherwise the low-roller table
            // is chosen.
            case Stage.RollerChoice when Settled(TablesShown() || (RollerChoice() is { ActiveInHierarchy: false } && TileIdle())):
                if (TablesShown()) Tap(RollerChoice()!.GetComponent<GameBetOptionPanelScript>()!.LowRoller_Btn.GameObject, Stage.Room);
                else Tap(Tile()!, Stage.RollerChoice);
                break;
            case Stage.Room when Settled(SocketSpecificData.instance?.IsPlayerInASlot == true && Covered() is false && Hud is not null && Idle()):
                Spin(LineWin, Stage.LineWin);
                break;
            // The second line of the cycle is on show with its pay.
            case Stage.LineWin when Settled(LineAnimation_ColScript.instance is { rewardedLines.Count: >= 2 } lines
                                            && lines.rewardedLines[1].line!.Enabled && !lines.rewardedLines[0].line!.Enabled):
                Save(LinesOnlyFrame ?? "win-lines");
                _stage = LinesOnlyFrame is null ? Stage.AfterLines : Stage.Done;
                break;
            case Stage.AfterLines when Settled(true):
                EndPresentationThen(BigWin, Stage.BigWin);
                break;
            case Stage.BigWin when Settled(GameEffects.instance?.bigWinPrefeb?.FindChild("Amount") is { ActiveSelf: true }):
                Save("win-big");
                _stage = Stage.Series;
                _shownFor = 0f;
                break;
            // The free spins win on lines, so that the banner has a series win to show.
            case Stage.Series when GameOperations_Col.instance is { isFreeSpinEnable: true } && !_seriesWins:
                (_grid, _seriesWins) = (LineWin, true);
                break;
            // Two frames mean that the line win and the big win are done. This case can run twice:
            // first to put the big win away, then to spin the scatters that turn the free-spin
            // flag on.
            case Stage.Series when _saved.Count == 2 && GameOperations_Col.instance is { isFreeSpinEnable: false }
                                   && Settled(Idle() && !CelebrationOn() && GameEffects.instance is { isFreeSpinEffectStarted: false }):
                EndPresentationThen(Scatters, Stage.Series);
                break;
            case Stage.Series when _saved.Count == 2 && GameOperations_Col.instance is { isFreeSpinEnable: true, noOfFreeSpin: <= 4 } && Settled(Idle() && SlotManager.instance!.currentSpinWinningAmount > 0):
                Save("free-spins");
                break;
            // The paytable is opened only when the series has fully ended: the third frame alone
            // is not enough, as it is taken while free spins are still running.
            case Stage.Series when _saved.Count == 3 && Settled(GameEffects.instance is { isFreeSpinEffectStarted: false } && Idle() && !CelebrationOn()):
                Tap(Hud!.Default_Right_Panel.FindChild("PayTableButton")!, Stage.Paytable);
                break;
            case Stage.Paytable when _saved.Count == 3 && Settled(PaytableScript.instance is { Panel.ActiveSelf: true }):
                Save("paytable");
                // The stage stays Paytable, and the fourth saved frame is what selects the next
                // case, which waits for page index 1 to stop moving.
                Tap(PaytableScript.instance!.PreviousNextBtns[1], Stage.Paytable);
                break;
            case Stage.Paytable when _saved.Count == 4 && Settled(PaytableScript.instance is { PageIndex: 1, isPageMoving: false }):
                Save("paytable-rules");
                _stage = Stage.Done;
                break;
            // The timer still holds the full second from the last Save, so the window closes on
            // the next Update.
            case Stage.Done when Settled(true):
                Close?.Invoke();
                break;
        }
    }

    /// <summary>The reels stop on the chosen grid once they have stopped by themselves.</summary>
    private void Hook()
    {
        // Called on each Update because the reels exist only once a room is open. Remembering the
        // instance keeps the handler from being added twice to the same reels, while a new
        // instance gets its own.
        if (ColumnManager.instance is not { } reels || ReferenceEquals(reels, _hooked)) return;
        _hooked = reels;
        reels.SpinComplete += () =>
        {
            if (_grid is not { } grid) return;
            // Maps each symbol index to its picture. Grouping is needed because ToDictionary
            // throws on a repeated key and the two lists may share indexes; the normal list comes
            // first, so its picture wins.
            var pictures = reels._SlotItemNormalObj.slotItemObjDetail.Concat(reels._SlotItemDuringFreeSpinObj.slotItemObjDetail)
                .GroupBy(e => e.animationIndex).ToDictionary(g => g.Key, g => g.First().sprite_Item);
            for (var c = 0; c < reels.columnScripts.Length; c++)
                foreach (var cell in reels.columnScripts[c].slotItemList)
                {
                    (cell.animationIndex, cell.itemType) = grid(c, cell.indexInColumn);
                    // A symbol without a picture keeps the old sprite, though its index and type
                    // have already changed.
                    if (pictures.TryGetValue(cell.animationIndex, out var picture)) cell.spriteRenderer.Sprite = picture;
                }
        };
    }

    private void Spin(Func<int, int, (int, SlotItemType)> grid, Stage next)
    {
        // Set before the tap, because the handler reads it when this spin completes.
        _grid = grid;
        Tap(Hud!.spinButtonNormal, next);
    }

    /// <summary>A win on show takes one tap to put away; the next tap spins.</summary>
    private void EndPresentationThen(Func<int, int, (int, SlotItemType)> grid, Stage next)
    {
        // Passing the current stage keeps the driver where it is, so the same case matches again
        // after the tap and then takes the Spin branch.
        if (Casino.Slot.Game.currentGameState == Casino.Slot.GameState.isVfxEnabled) Tap(Hud!.spinButtonNormal, _stage);
        else Spin(grid, next);
    }

    private void Save(string name)
    {
        var path = ScreenshotPath(name);
        SaveScreenshot?.Invoke(path);
        _saved.Add(path);
    }

    private static bool Idle() => SlotManager.instance is { isSpinning: false, resultNotCompleted: false, PendingBookingSent: false } slot
        && slot.mServerCall_GameSync_Enum == SlotManager.ServerCall_GameSync_Enum.none;

    private static bool CelebrationOn() => GameEffects.instance is { CelebrationShowing: true };

    private UiSystem Ui => Engine.GetService<UiSystem>();

    private static GameOperationUIManager_Script? Hud => GameOperationUIManager_Script.instance;

    private bool InLobby() => Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && Covered() is false;

    /// <summary>
    /// Adds up frame time while the condition holds and starts again from zero when it fails. The
    /// cases are guarded so that at most one call runs per Update; a second one would count the
    /// frame twice or wipe the time gathered.
    /// </summary>
    private bool Settled(bool shown)
    {
        _shownFor = shown ? _shownFor + Time.DeltaTime : 0f;
        return _shownFor >= SettleSeconds;
    }

    private GameObject? Tile() => Engine.FindObjectOfType<SlotThemesScroll>()?.gridLayout.GameObject.FindChild(Theme);

    /// <summary>
    /// Scrolls by the tile's place among the living children: index 2 of 8 gives 2 / 7, about 0.29.
    /// A single tile gives 0, which avoids dividing by zero. The result is constantly true so that
    /// the call can stand in a condition.
    /// </summary>
    private bool Reveal()
    {
        var list = Engine.FindObjectOfType<SlotThemesScroll>()!;
        var tiles = list.gridLayout.GameObject.Children.Where(c => c.IsAlive).ToList();
        list.scrollRect.HorizontalNormalizedPosition = tiles.Count < 2 ? 0 : tiles.IndexOf(Tile()!) / (float)(tiles.Count - 1);
        return true;
    }

    private bool TileIdle() => Tile()?.GetComponent<IndividualThemeItem>() is { ThemeButton.Interactable: true, progress_Text.GameObject.ActiveSelf: false };

    private static GameObject? DailyBonus() => CommonPopUpsManager.instance?.PopUpUILists[DailyBonusScript.PopUpIndex];

    /// <summary>
    /// Null while there is no LoadScene, so callers test for "is false" and do not take a missing
    /// one for an uncovered screen.
    /// </summary>
    private static bool? Covered() => LoadScene.instance?.TransitionImage.GameObject.ActiveSelf;

    private static bool TablesShown() => RollerChoice() is { ActiveInHierarchy: true } && Covered() is false;

    private static GameObject? RollerChoice() => CommonPopUpsManager.instance?.PopUpUILists[GameBetOptionPanelScript.PopUpIndex];

    /// <summary>
    /// Moves the pointer before pressing so that the press finds it over the target, and leaves the
    /// release to the next Update. Clearing the timer makes the next stage wait its full second.
    /// </summary>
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
