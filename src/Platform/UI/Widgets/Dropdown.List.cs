/*
 * Builds the dropdown's open list as a fresh object tree each time and leaves its removal to Hide,
 * which destroys the whole tree through the shared _list field. Show finds the topmost canvas,
 * adds the layer and blocker, then has BuildPanel size and place the panel and call AddItem per
 * option. A click on an item goes through Choose, which sets Value and then hides the list.
 * Options are read only while building, so later changes to them do not reach a list already open.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Objects;

namespace Platform.UI.Widgets;

public sealed partial class Dropdown
{
    /// <summary>
    /// Opens the list: "{name} List" under the root canvas, a layer of its own holding a transparent
    /// blocker over the whole screen and a panel of items "Item 0", "Item 1"… in "Panel/Content".
    /// </summary>
    public void Show()
    {
        if (IsExpanded || _options.Count == 0) return;
        var root = RootCanvas();
        var list = root.GameObject.AddUiChild(Name + " List");
        list.StretchToParent();
        list.GameObject.AddComponent(new Canvas { OverrideSorting = true, SortOrder = ListSortOrder });
        // Added before the panel because later siblings draw and hit-test on top; the other order
        // would let the blocker swallow clicks meant for items.
        var blocker = list.GameObject.AddUiChild("Blocker");
        blocker.StretchToParent();
        blocker.GameObject.AddComponent(new Image { Color = Color.Clear });
        blocker.GameObject.AddComponent<Button>().OnClick.AddListener(Hide);
        BuildPanel(list);
        _list = list.GameObject;
    }

    private void BuildPanel(RectTransform list)
    {
        var bounds = RectTransform.CanvasRect;
        var itemHeight = ItemHeight > 0 ? ItemHeight : bounds.Height;
        // Never more than the content height, so the scroll clamp below has no negative upper
        // bound, which Math.Clamp would reject. With 20 items of 30 and a limit of 400, the panel
        // is 400, the content 600 and the scroll at most 200.
        var height = MathF.Min(itemHeight * _options.Count, MaxListHeight);
        // Canvas space has y up. The list opens upwards only if it would cross the bottom edge and
        // fits above; when neither side has room it opens below.
        var below = bounds.Y - height >= 0 || bounds.YMax + height > RectTransform.ReferenceArea.Height;
        var panel = list.GameObject.AddUiChild("Panel");
        panel.AnchorMin = panel.AnchorMax = Vector2.Zero;
        panel.Pivot = new Vector2(0f, below ? 1f : 0f);
        panel.AnchoredPosition = new Vector2(bounds.X, below ? bounds.Y : bounds.YMax);
        panel.SizeDelta = new Vector2(bounds.Width, height);
        panel.GameObject.AddComponent(new Image { Sprite = ListSprite, Color = ListColor, Type = ListSprite is { Border.IsZero: false } ? ImageType.Sliced : ImageType.Simple });
        panel.GameObject.AddComponent<RectMask>();
        var content = panel.GameObject.AddUiChild("Content");
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, itemHeight * _options.Count);
        // Scrolled so that the chosen item is in view.
        content.AnchoredPosition = new Vector2(0f, Math.Clamp(_value * itemHeight, 0f, content.SizeDelta.Y - height));
        var scroll = panel.GameObject.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Horizontal) = (content, false);
        for (var i = 0; i < _options.Count; i++) AddItem(content, i, itemHeight);
    }

    private void AddItem(RectTransform content, int index, float height)
    {
        var item = content.GameObject.AddUiChild("Item " + index);
        item.AnchorMin = new Vector2(0f, 1f);
        item.AnchorMax = Vector2.One;
        item.Pivot = new Vector2(0.5f, 1f);
        item.SizeDelta = new Vector2(0f, height);
        item.AnchoredPosition = new Vector2(0f, -index * height);
        // Invisible, but it gives the whole row a raycast target, since the label opts out.
        item.GameObject.AddComponent(new Image { Color = Color.Clear });
        // Captures the parameter, so each row keeps its own index; a captured loop variable would
        // be shared by all rows.
        item.GameObject.AddComponent<Button>().OnClick.AddListener(() => Choose(index));
        var label = item.GameObject.AddUiChild("Label");
        label.StretchToParent();
        label.OffsetMin = new Vector2(10f, 0f);
        label.OffsetMax = new Vector2(-10f, 0f);
        label.GameObject.AddComponent(new Text
        {
            Value = _options[index],
            Font = CaptionText?.Font,
            FontSize = CaptionText?.FontSize ?? 14f,
            Color = CaptionText?.Color ?? Color.Black,
            Alignment = TextAnchor.MiddleLeft,
            RaycastTarget = false,
        });
    }

    private Canvas RootCanvas()
    {
        var canvas = GetComponentInParent<Canvas>() ?? throw new InvalidOperationException($"{nameof(Dropdown)} on {Path} is not under a {nameof(Canvas)}.");
        while (!canvas.IsRoot) canvas = canvas.GameObject.Parent!.GetComponentInParent<Canvas>()!;
        return canvas;
    }
}
