using System.Collections;
using Platform.Objects;
using Platform.Timing;

namespace Casino.Slot;

/// <summary>
/// The reel set of the slot screen: its columns from left to right, the six symbol sets the cells
/// draw from, and the reel tuning. It starts the columns together, runs the quick stop and answers
/// which cell is at a column and row. Heights and the row spacing are in the reel set's own space,
/// so the screen fit, which scales the theme, scales the row spacing with it.
/// </summary>
public sealed class ColumnManager : Behaviour
{
    /// <summary>Raised once at spin start; every enabled column starts spinning.</summary>
    public delegate void StartColumnSpin();

    private const float QuickStopStepSeconds = 0.05f;

    /// <summary>The reel set of the current slot screen, published when it is created.</summary>
    public static ColumnManager? instance;

    public ColumnScript[] columnScripts = [];

    public static StartColumnSpin? mStartColumnSpin;

    /// <summary>Normal play.</summary>
    public SlotItemObj _SlotItemNormalObj = new();

    /// <summary>While free spins run, whatever else holds.</summary>
    public SlotItemObj _SlotItemDuringFreeSpinObj = new();

    /// <summary>The scheduled free-spin outcome.</summary>
    public SlotItemObj _SlotItemFreeSpinObj = new();

    /// <summary>The scheduled huge-win outcome.</summary>
    public SlotItemObj _SlotItemHugeWinObj = new();

    /// <summary>The scheduled jackpot outcome; the tutorial theme draws from it throughout.</summary>
    public SlotItemObj _SlotItemJackpotObj = new();

    /// <summary>The lucky fruit of "FRUITS ON FIRE": every cell takes the entry at the lucky index.</summary>
    public SlotItemObj _SlotItemFruitsBonusObj = new();

    /// <summary>Scroll speed; cells move spinSpeed / 2.5 world units a second.</summary>
    public float spinSpeed = 10f;

    /// <summary>Row spacing, in the reel set's space.</summary>
    public float verticalGap = 1.5f;

    /// <summary>Seconds from the spin start to column 0's stop request.</summary>
    public float timeOfSpin = 2f;

    /// <summary>Makes the cells of every column.</summary>
    public SlotItemTemplate slotItemTemplate = null!;

    /// <summary>Raised once per spin, when the last column has stopped.</summary>
    public event Action? SpinComplete;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void Start()
    {
        for (var i = 0; i < columnScripts.Length; i++) columnScripts[i].columnIndex = i;
    }

    /// <summary>Starts every enabled column in this frame; ends one frame later.</summary>
    public IEnumerator StartSpinningColumn()
    {
        mStartColumnSpin?.Invoke();
        yield return null;
    }

    /// <summary>The quick stop: asks the columns to stop one after another, 0.05 s apart; each still stops at its next wrap.</summary>
    public IEnumerator StopSpinningColumn()
    {
        foreach (var column in columnScripts)
        {
            column.StopSpin();
            yield return new WaitForSeconds(QuickStopStepSeconds);
        }
    }

    /// <summary>The cell at <paramref name="rowIndex"/> of column <paramref name="columnIndex"/>; rows 1 to rowno are the visible ones.</summary>
    public SlotItem GetSlotItemAt(int columnIndex, int rowIndex) => columnScripts[columnIndex].slotItemList[rowIndex];

    internal void OnLastColumnStopped() => SpinComplete?.Invoke();
}
