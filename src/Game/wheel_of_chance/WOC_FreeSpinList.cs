using System.Collections;
using System.Globalization;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.WheelOfChance;

/// <summary>
/// What the lobby's and the room's free-spin lists share: their rows under <see cref="ScrollContent"/>,
/// 0.25 s apart each time the list shows, and none while it is hidden.
/// </summary>
public abstract class WOC_FreeSpinList : Behaviour
{
    public const float RowDelay = 0.25f;

    public RectTransform ScrollContent = null!;

    protected abstract int RowCount { get; }

    /// <summary>The row at <paramref name="index"/>, built hidden; null when its entry is gone.</summary>
    protected abstract GameObject? BuildRow(int index);

    protected override void OnEnable() => PopulateSlotwiseFreeSpinList();

    protected override void OnDisable() => ClearOldElement();

    public void PopulateSlotwiseFreeSpinList()
    {
        ClearOldElement();
        for (var i = 0; i < RowCount; i++) StartCoroutine(generateItem(i));
    }

    public void ClearOldElement()
    {
        foreach (var row in ScrollContent.GameObject.Children.ToList()) Engine.Destroy(row);
    }

    public IEnumerator generateItem(int item_index)
    {
        yield return new WaitForSeconds(RowDelay);
        BuildRow(item_index)?.SetActive(true);
    }
}

/// <summary>One row of a free-spin list: its count shows 0.5 s after the row does.</summary>
public abstract class WOC_FreeSpinRow : Behaviour
{
    public const float FillDelay = 0.5f;

    public Text TotalFreeSpins = null!;
    public int total_FreeSpin;

    protected override void OnEnable() => StartCoroutine(InitializeEventProperties());

    public IEnumerator InitializeEventProperties()
    {
        yield return new WaitForSeconds(FillDelay);
        AssignEventSlotDetails();
    }

    public virtual void AssignEventSlotDetails() => TotalFreeSpins.Value = " " + total_FreeSpin.ToString(CultureInfo.InvariantCulture);
}
