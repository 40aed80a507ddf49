/*
 * Builds two kinds of button for the social popups, each as a child of the given body with the
 * caller's handler attached. Nothing is kept here: the handler does all the work of a tap,
 * including any closing.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Social;

/// <summary>The buttons of the social popups: a labelled button and the close button in a body's corner.</summary>
internal static class SocialButtons
{
    /// <summary>
    /// Only the width varies; the height stays 84. The sprite is sliced when it has a border, so
    /// wider buttons keep their corners undistorted. The label covers the whole face but takes no
    /// touches, leaving them to the button.
    /// </summary>
    public static Button Small(RectTransform body, string name, string label, Vector2 at, ResourceLibrary library, Action onClick, float width = 90f)
    {
        var rect = body.GameObject.AddUiChild(name);
        (rect.AnchoredPosition, rect.SizeDelta) = (at, new Vector2(width, 84));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = library.LoadSprite("Sprites/button_green");
        if (image.Sprite is { Border.IsZero: false }) image.Type = ImageType.Sliced;
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var text = rect.GameObject.AddUiChild("Label").StretchToParent().GameObject.AddComponent<Text>();
        (text.Value, text.FontSize, text.Alignment, text.RaycastTarget) = (label, 34, TextAnchor.MiddleCenter, false);
        text.Outline = new TextOutline(Color.Black.WithAlpha(0.6f), 2f);
        return button;
    }

    public static void Close(RectTransform body, ResourceLibrary library, Action onClick)
    {
        var close = body.GameObject.AddUiChild("CloseButton");
        // Both anchors at (1, 1) pin the button to the body's top right corner, so the negative
        // offsets point inwards and hold for any body size.
        close.AnchorMin = close.AnchorMax = Vector2.One;
        (close.SizeDelta, close.AnchoredPosition) = (new Vector2(80, 80), new Vector2(-50, -52));
        close.GameObject.AddComponent<Image>().Sprite = library.LoadSprite("Sprites/button_close");
        close.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
    }
}
