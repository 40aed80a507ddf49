using System.Globalization;
using System.Numerics;
using Platform.Objects;
using Platform.Tweens;
using Platform.UI;
using Platform.UI.Layout;
using Platform.UI.Widgets;

namespace Casino.Core.Widgets;

/// <summary>
/// A horizontal list of numbered copies of <see cref="item"/> in <see cref="gridLayout"/>: rebuilt
/// as "1" to <see cref="noOfItems"/> each time the object is activated, grown by
/// <see cref="AddNewElement"/>, shrunk by <see cref="ScrollItem.OnRemoveMe"/>. Set the fields before
/// the object is activated; keep the template inactive so that each copy shows its number.
/// </summary>
public sealed class DynamicScrollView : Behaviour
{
    private const float ContentHeight = 350f;
    private const float ScrollBackSeconds = 0.2f;

    public int noOfItems;
    public GameObject item = null!;
    public GridLayoutGroup gridLayout = null!;
    public RectTransform scrollContent = null!;
    public ScrollRect scrollRect = null!;

    protected override void OnEnable()
    {
        foreach (var child in gridLayout.GameObject.Children.ToArray()) Engine.Destroy(child);
        for (var number = 1; number <= noOfItems; number++) CreateItem(number);
        SetContentSize();
    }

    /// <summary>Button handler: appends the next number and scrolls back to the start.</summary>
    public void AddNewElement()
    {
        CreateItem(ItemCount + 1);
        SetContentSize();
        scrollRect.GameObject.TweenValue(() => scrollRect.HorizontalNormalizedPosition,
            x => scrollRect.HorizontalNormalizedPosition = x, 0f, ScrollBackSeconds).SetEase(Ease.Linear);
    }

    /// <summary>Fits the content's width to the items: spacing before, between and after them.</summary>
    public void SetContentSize()
    {
        var count = ItemCount;
        var width = gridLayout.Spacing.X * (count + 1) + gridLayout.CellSize.X * count;
        scrollContent.SizeDelta = new Vector2(width, ContentHeight);
    }

    /// <summary>The grid's children, not counting those destroyed this frame.</summary>
    private int ItemCount => gridLayout.GameObject.Children.Count(c => c.IsAlive);

    private void CreateItem(int number)
    {
        var copy = Engine.Instantiate(item, gridLayout.GameObject);
        copy.Name = number.ToString(CultureInfo.InvariantCulture);
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(true);
    }
}
