using System.Numerics;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Core.Scenes;

/// <summary>The few UI pieces the code-built scenes, the overlay layer and the shared panels are made of.</summary>
internal static class SceneUi
{
    /// <summary>A root canvas at <paramref name="sortOrder"/>, filling the screen.</summary>
    public static Canvas AddCanvas(GameObject owner, int sortOrder)
    {
        var canvas = owner.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child image filling its parent, or of <paramref name="size"/> at the centre; without a sprite a plain colour.</summary>
    public static Image AddImage(GameObject parent, string name, string? spritePath, Vector2? size = null)
    {
        var rect = parent.AddUiChild(name);
        if (size is { } s) rect.SizeDelta = s;
        else rect.StretchToParent();
        var image = rect.GameObject.AddComponent<Image>();
        if (spritePath is not null) image.Sprite = parent.Engine.GetService<ResourceLibrary>().LoadSprite(spritePath);
        if (image.Sprite is { Border.IsZero: false }) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A centred text of <paramref name="size"/> at <paramref name="position"/> from the parent's centre.</summary>
    public static Text AddText(GameObject parent, string name, string value, float fontSize, Vector2 size, Vector2 position = default)
    {
        var rect = parent.AddUiChild(name);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.Outline = new TextOutline(Color.Black.WithAlpha(0.6f), 2f);
        return text;
    }

    /// <summary>A button with its label in a child "Text"; what it does is wired by the screen that owns it.</summary>
    public static Button AddButton(GameObject parent, string name, string label, string spritePath, Vector2 position)
    {
        var image = AddImage(parent, name, spritePath, new Vector2(320, 110));
        image.RectTransform.AnchoredPosition = position;
        var button = image.GameObject.AddComponent<Button>();
        AddText(image.GameObject, "Text", label, 34, new Vector2(300, 90));
        return button;
    }
}
