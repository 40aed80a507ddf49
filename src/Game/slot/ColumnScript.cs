using System.Numerics;
using Casino.Slot.Features;
using Platform.Objects;

namespace Casino.Slot;

/// <summary>
/// One reel column: its cells from top to bottom (a cell's list position is its row; row 0 is the
/// hidden row above the window). A spin scrolls the cells; a stop request takes effect at the
/// column's next wrap, after which the cells snap onto their rows.
/// </summary>
public sealed class ColumnScript : Behaviour
{
    /// <summary>The column's position among the reel set's columns, assigned when the reel set starts.</summary>
    public int columnIndex;

    public List<SlotItem> slotItemList = new();

    public bool isSpinning;

    /// <summary>A stop has been requested; the column stops at its next wrap.</summary>
    public bool shouldStopSpinning;

    protected override void OnEnable() => ColumnManager.mStartColumnSpin += StartSpin;

    protected override void OnDisable() => ColumnManager.mStartColumnSpin -= StartSpin;

    /// <summary>
    /// Takes the resting height of row 0, then creates the column's cells from the reel set's cell
    /// template, cell i one row spacing below cell i - 1, each drawing its first symbol.
    /// </summary>
    protected override void Start()
    {
        var reels = ColumnManager.instance!;
        Transform.LocalPosition = Transform.LocalPosition with { Y = reels.verticalGap - SlotItem.DefaultGapAdjust };
        var count = GameOperations_Col.instance?.noOfItemsInAColumn ?? 0;
        for (var i = 0; i < count; i++)
        {
            var cell = reels.slotItemTemplate.Create(GameObject);
            cell.Transform.LocalPosition = new Vector3(0f, -reels.verticalGap * i, 0f);
            cell.indexInColumn = i;
            slotItemList.Add(cell);
            cell.GameObject.SetActive(true);
        }
    }

    /// <summary>Starts scrolling and schedules this column's stop request at <c>timeOfSpin</c> + 0.1 s per column.</summary>
    public void StartSpin()
    {
        isSpinning = true;
        shouldStopSpinning = false;
        foreach (var cell in slotItemList) cell.spin = true;
        Invoke(nameof(StopSpin), ColumnManager.instance!.timeOfSpin + 0.1f * columnIndex);
    }

    /// <summary>Asks the column to stop at its next wrap; a repeated request changes nothing.</summary>
    public void StopSpin() => shouldStopSpinning = true;

    /// <summary>
    /// The wrap: the bottom cell goes one row spacing above the top cell and to the front of the
    /// list, and the rows are renumbered. A column asked to stop stops here; the last column then
    /// reports the end of the reels.
    /// </summary>
    public void MoveLastItem()
    {
        var reels = ColumnManager.instance!;
        var bottom = slotItemList[^1];
        var top = slotItemList[0].Transform.LocalPosition;
        bottom.Transform.LocalPosition = top with { Y = top.Y + reels.verticalGap };
        slotItemList.RemoveAt(slotItemList.Count - 1);
        slotItemList.Insert(0, bottom);
        for (var i = 0; i < slotItemList.Count; i++) slotItemList[i].indexInColumn = i;
        if (!shouldStopSpinning) return;
        isSpinning = false;
        Casino.Lobby.SoundFxManager.PlayOnce(Casino.Lobby.SoundFxManager.instance?.columnSpinCompleteSound);
        if (GameOperations_Col.instance is { } operations && columnIndex + 1 == operations.columnno) reels.OnLastColumnStopped();
    }
}
