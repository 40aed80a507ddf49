/*
 * Creates the anchored UI pieces that LobbyScreen and ThemeTile assemble. Each helper goes through
 * Rect for its placement, the button helpers add an Image as the face, and Wire turns that face
 * into a Button. Icons, captions, labels and dots have their raycast target off, so a tap on them
 * reaches the button face behind.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>The pieces the lobby screen is made of: anchored images, texts, icon buttons with captions and plates.</summary>
internal static class LobbyUi
{
    public static readonly Color GoldText = new(1f, 0.86f, 0.42f);
    public static readonly Color Cream = new(1f, 0.96f, 0.86f);

    /// <summary>
    /// Uses one point as both anchors and pivot, so the offset runs from a point of the parent to
    /// the same point of the child. Anchor (0, 0.5) with offset (24, 0) puts the child's left edge
    /// 24 inside the parent's left edge.
    /// </summary>
    public static RectTransform Rect(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var rect = parent.AddUiChild(name);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// A null sprite leaves the image without a picture, for callers that set it later, such as the
    /// theme tile.
    /// </summary>
    public static Image Image(GameObject parent, string name, string? sprite, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var image = Rect(parent, name, anchor, at, size).GameObject.AddComponent<Image>();
        if (sprite is not null) image.Sprite = parent.Engine.GetService<ResourceLibrary>().LoadSprite(sprite);
        // A sprite with a border is sliced, so its corners keep their shape at any size. Callers
        // that need another type must set it afterwards.
        if (image.Sprite is { Border.IsZero: false }) image.Type = ImageType.Sliced;
        return image;
    }

    public static Text Text(GameObject parent, string name, string value, float fontSize, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var text = Rect(parent, name, anchor, at, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.Outline = new TextOutline(Color.Black.WithAlpha(0.65f), 2f);
        return text;
    }

    /// <summary>A round gold-rimmed button with its icon and, under it, a caption.</summary>
    public static Button IconButton(GameObject parent, string name, string icon, string caption, Vector2 anchor, Vector2 at, float diameter, Action onClick)
    {
        var face = Image(parent, name, "Sprites/hud_round", anchor, at, new Vector2(diameter, diameter));
        // The icon takes 62% of the face: 62 units on a button of 100.
        Image(face.GameObject, "Icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter * 0.62f, diameter * 0.62f)).RaycastTarget = false;
        // The caption hangs below the face: its 32-high box is pinned by its bottom edge at -34,
        // so it ends 2 under the button. It may be 80 wider than the button.
        if (caption.Length > 0)
            Text(face.GameObject, "Caption", caption, 24, new Vector2(0.5f, 0), new Vector2(0, -34), new Vector2(diameter + 80, 32)).Color = Cream;
        return Wire(face.GameObject, onClick);
    }

    /// <summary>A labelled button on one of the glossy button sprites.</summary>
    public static Button LabelButton(GameObject parent, string name, string label, string sprite, Vector2 anchor, Vector2 at, Vector2 size, Action onClick)
    {
        var face = Image(parent, name, sprite, anchor, at, size);
        // The font follows the button's height: 80 high gives 28.8.
        Text(face.GameObject, "Text", label, size.Y * 0.36f, new Vector2(0.5f, 0.5f), new Vector2(0, 2), size - new Vector2(24, 12));
        return Wire(face.GameObject, onClick);
    }

    /// <summary>A red dot at the top right of a button.</summary>
    public static GameObject Dot(GameObject button, string name, float diameter)
    {
        // Pinned by its own top right corner and pushed out by a tenth of its diameter, so a dot
        // of 34 sticks out 3.4 past the corner.
        var dot = Image(button, name, "Sprites/red_dot", new Vector2(1, 1), new Vector2(diameter * 0.1f, diameter * 0.1f), new Vector2(diameter, diameter));
        dot.RaycastTarget = false;
        return dot.GameObject;
    }

    private static Button Wire(GameObject face, Action onClick)
    {
        var button = face.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
