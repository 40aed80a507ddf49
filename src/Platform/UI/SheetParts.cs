using System.Numerics;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Platform.UI;

/// <summary>The plain pieces the platform's own sheets (store purchase, Facebook) are laid out with: boxes, centred labels, labelled buttons.</summary>
internal static class SheetParts
{
    public static Image Box(GameObject parent, string name, Color color, Vector2? size)
    {
        var rect = parent.AddUiChild(name);
        if (size is { } s) rect.SizeDelta = s;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text Label(GameObject parent, string name, string value, float size, Color color, Vector2 box, Vector2 at)
    {
        var rect = parent.AddUiChild(name);
        rect.SizeDelta = box;
        rect.AnchoredPosition = at;
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A filled box of <paramref name="size"/> at <paramref name="at"/> with its label, calling <paramref name="onClick"/>.</summary>
    public static RectTransform Button(GameObject parent, string name, string label, float fontSize, Color fill, Color ink, Vector2 size, Vector2 at, Action onClick)
    {
        var image = Box(parent, name, fill, size);
        image.RectTransform.AnchoredPosition = at;
        image.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        Label(image.GameObject, "Label", label, fontSize, ink, size, Vector2.Zero);
        return image.RectTransform;
    }
}
