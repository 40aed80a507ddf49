using Platform.Objects;

namespace Casino.Slot.Features;

/// <summary>
/// The slot room's feature orchestrator, one per slot scene. It holds the grid size of the
/// machine and the free-spin flag that the reels read; the bonus features build on it.
/// </summary>
public sealed partial class GameOperations_Col : Behaviour
{
    /// <summary>Raised to fade every reel cell out and back in with a new symbol.</summary>
    public delegate void ChangeSpriteOnce();

    /// <summary>The orchestrator of the current slot scene, published when it is created.</summary>
    public static GameOperations_Col? instance;

    /// <summary>Every enabled reel cell subscribes its fade-and-redraw here.</summary>
    public static ChangeSpriteOnce? mChangeSpriteOnce;

    /// <summary>The state of the Drazo award's automatic-choice timer.</summary>
    public enum Drazo_WinChoose_TimeStatus
    {
        none = 0,
        timerStart = 1,
        timeStop = 2,
    }

    /// <summary>The Drazo award's choice timer.</summary>
    public Drazo_WinChoose_TimeStatus mDrazo_WinChoose_TimeStatus;

    /// <summary>A free-spin series is triggered or running.</summary>
    public bool isFreeSpinEnable;

    /// <summary>The running free spins come from the Wheel of Chance: lines pay at the fixed free-spin bet.</summary>
    public bool isWOC_FreeSpin_Active;

    /// <summary>Reels of the machine.</summary>
    public int columnno;

    /// <summary>Visible rows: rows 1 to rowno; row 0 lies above the view.</summary>
    public int rowno;

    /// <summary>Cells per reel.</summary>
    public int noOfItemsInAColumn;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);
}
