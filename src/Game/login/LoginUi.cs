/*
 * Builds the login popups' widgets in code, with no state of its own. Image and Label are the
 * base: each adds a child object to the parent, sets its size and position, then attaches its
 * component. Button, Input and Dropdown start from Image and put their control on that same
 * object, with labels and arrow as its children. The caller keeps the returned component, whose
 * GameObject stands for the whole piece, so hiding that object hides its children too.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Logic;
using Platform.UI.Widgets;

namespace Casino.Login;

/// <summary>The pieces the login panels are laid out with, placed from their parent's centre.</summary>
internal static class LoginUi
{
    public const string GreenButton = "Sprites/button_green";
    public const string GoldButton = "Sprites/button_gold";
    public const string RedButton = "Sprites/button_red";
    public const string CloseButton = "Sprites/button_close";
    public const string Field = "Sprites/input_field";
    public const string Panel = "Sprites/panel";

    public static readonly Color Cream = new(1f, 0.95f, 0.82f);
    public static readonly Color Gold = new(1f, 0.82f, 0.3f);

    public static Image Image(GameObject parent, string name, string? sprite, Vector2 size, Vector2 position)
    {
        var rect = parent.AddUiChild(name);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var image = rect.GameObject.AddComponent<Image>();
        if (sprite is not null) image.Sprite = parent.Engine.GetService<ResourceLibrary>().LoadSprite(sprite);
        // A sprite with a border is drawn sliced, so its corners keep their shape when a plate is
        // stretched to another size. The pattern also fails on a null sprite, which leaves the
        // image type as it was.
        if (image.Sprite is { Border.IsZero: false }) image.Type = ImageType.Sliced;
        return image;
    }

    public static Text Label(GameObject parent, string name, string value, float fontSize, Vector2 size, Vector2 position,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var rect = parent.AddUiChild(name);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color ?? Color.White;
        // Labels lie on top of buttons and fields, so they take no touches and leave them to the
        // control beneath.
        text.RaycastTarget = false;
        text.Outline = new TextOutline(Color.Black.WithAlpha(0.6f), 2f);
        return text;
    }

    public static Button Button(GameObject parent, string name, string label, string sprite, Vector2 size, Vector2 position, Action onClick,
        float fontSize = 42)
    {
        var image = Image(parent, name, sprite, size, position);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        // An empty label adds no child, as for the close and pager buttons whose sprite says
        // enough. Otherwise the text box is inset: a 480 x 140 button gets a 460 x 130 label.
        if (label.Length > 0) Label(image.GameObject, "Label", label, fontSize, size - new Vector2(20, 10), Vector2.Zero);
        return button;
    }

    /// <summary>A text input on the field plate, its typed text in "Text" and its hint in "Placeholder".</summary>
    public static InputField Input(GameObject parent, string name, string placeholder, Vector2 size, Vector2 position,
        ContentType type = ContentType.Standard, int limit = 0)
    {
        var image = Image(parent, name, Field, size, position);
        var field = image.GameObject.AddComponent<InputField>();
        // Leaves 20 units free at the left and right and 5 above and below; typed text and hint
        // share this box, so they start at the same place.
        var inner = size - new Vector2(40, 10);
        var text = Label(image.GameObject, "Text", "", 38, inner, Vector2.Zero, TextAnchor.MiddleLeft);
        var hint = Label(image.GameObject, "Placeholder", placeholder, 38, inner, Vector2.Zero, TextAnchor.MiddleLeft, Color.White.WithAlpha(0.45f));
        // Label gives each text a dark outline; the faint hint drops it.
        hint.Outline = null;
        (field.TextComponent, field.Placeholder, field.ContentType, field.CharacterLimit) = (text, hint, type, limit);
        return field;
    }

    /// <summary>A dropdown on the field plate with its caption and arrow.</summary>
    public static Dropdown Dropdown(GameObject parent, string name, Vector2 size, Vector2 position)
    {
        var image = Image(parent, name, Field, size, position);
        var dropdown = image.GameObject.AddComponent<Dropdown>();
        // Narrowed by 110 and moved 30 left to keep clear of the arrow. At width 600 the caption
        // spans -275 to 215 and the arrow 234 to 278.
        dropdown.CaptionText = Label(image.GameObject, "Label", "", 36, size - new Vector2(110, 10), new Vector2(-30, 0), TextAnchor.MiddleLeft);
        var arrow = Image(image.GameObject, "Arrow", "Sprites/dropdown_arrow", new Vector2(44, 44), new Vector2(size.X / 2 - 44, 0));
        arrow.RaycastTarget = false;
        dropdown.ListSprite = parent.Engine.GetService<ResourceLibrary>().LoadSprite(Panel);
        dropdown.ItemHeight = 64;
        // Eight rows of 64 take 512, so a longer list exceeds this height.
        dropdown.MaxListHeight = 520;
        return dropdown;
    }

    /// <summary>A label on the left and the control's place on the right, one form row.</summary>
    public static Text RowLabel(GameObject parent, string name, string value, float y, float x = -170) =>
        Label(parent, name, value, 34, new Vector2(220, 70), new Vector2(x, y), TextAnchor.MiddleRight, Gold);
}
