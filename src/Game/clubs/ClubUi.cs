/*
 * Builds the club screens' widgets in code. The basic helpers add a child to a parent, set its
 * size and position, and attach an image or a text; buttons, input fields and lists are composed
 * from those. Sprites come from the ResourceLibrary service, reached through the engine of the
 * object at hand. Clear and SetSprite work on objects that already exist, and no helper keeps
 * state between calls.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Layout;
using Platform.UI.Logic;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>The pieces the club screens are laid out with, placed from their parent's centre.</summary>
internal static class ClubUi
{
    public const string Row = "Sprites/club_row";
    public const string OwnRow = "Sprites/club_row_own";
    public const string Panel = "Sprites/club_panel";
    public const string Header = "Sprites/club_header";
    public const string Tab = "Sprites/shop_tab";
    public const string TabSelected = "Sprites/shop_tab_selected";
    public const string Green = "Sprites/button_green";
    public const string Gold = "Sprites/button_gold";
    public const string Red = "Sprites/button_red";
    public const string Field = "Sprites/input_field";

    public static readonly Color Cream = new(1f, 0.95f, 0.84f);
    public static readonly Color GoldText = new(1f, 0.84f, 0.36f);
    public static readonly Color Muted = new(0.85f, 0.78f, 0.92f);

    /// <summary>
    /// A bare rectangle with no image, for placing several children together.
    /// </summary>
    public static GameObject Group(GameObject parent, string name, Vector2 size, Vector2 at)
    {
        var rect = parent.AddUiChild(name);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return rect.GameObject;
    }

    /// <summary>
    /// Pass a null sprite for an image that is filled later or stays plain.
    /// </summary>
    public static Image Image(GameObject parent, string name, string? sprite, Vector2 size, Vector2 at)
    {
        var rect = parent.AddUiChild(name);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        var image = rect.GameObject.AddComponent<Image>();
        if (sprite is not null) image.Sprite = parent.Engine.GetService<ResourceLibrary>().LoadSprite(sprite);
        // A sprite with a border is sliced, so its corners keep their shape when stretched. The
        // pattern also fails for a null sprite, which leaves the image type at its default.
        if (image.Sprite is { Border.IsZero: false }) image.Type = ImageType.Sliced;
        return image;
    }

    public static Text Text(GameObject parent, string name, string value, float fontSize, Vector2 size, Vector2 at,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var rect = parent.AddUiChild(name);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color ?? Cream;
        // Labels lie on top of buttons and rows; out of hit testing, they leave the tap to what is
        // beneath.
        text.RaycastTarget = false;
        text.Outline = new TextOutline(Color.Black.WithAlpha(0.6f), 2f);
        return text;
    }

    public static Button Button(GameObject parent, string name, string label, string sprite, Vector2 size, Vector2 at, Action onClick, float fontSize = 34)
    {
        var image = Image(parent, name, sprite, size, at);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        // The label is inset and raised by 2: a 170 by 84 button gets a 150 by 74 text box. An
        // empty label adds no child.
        if (label.Length > 0) Text(image.GameObject, "Label", label, fontSize, size - new Vector2(20, 10), new Vector2(0, 2));
        return button;
    }

    /// <summary>A round button with an icon, and its caption under it.</summary>
    public static Button IconButton(GameObject parent, string name, string icon, string caption, float diameter, Vector2 at, Action onClick)
    {
        var face = Image(parent, name, "Sprites/hud_round", new Vector2(diameter, diameter), at);
        Image(face.GameObject, "Icon", icon, new Vector2(diameter * 0.6f, diameter * 0.6f), Vector2.Zero).RaycastTarget = false;
        // The caption's centre lies 16 below the face's lower edge. For a diameter of 100 that is
        // -66, and with a height of 28 its top is at -52, 2 below the edge at -50.
        if (caption.Length > 0) Text(face.GameObject, "Caption", caption, 22, new Vector2(diameter + 70, 28), new Vector2(0, -diameter / 2 - 16));
        var button = face.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    public static InputField Input(GameObject parent, string name, string placeholder, Vector2 size, Vector2 at, int limit)
    {
        var image = Image(parent, name, Field, size, at);
        var field = image.GameObject.AddComponent<InputField>();
        // Leaves 18 free at the left and right and 4 above and below. Typed text and placeholder
        // share this box, so the hint stands where the typing will appear.
        var inner = size - new Vector2(36, 8);
        var text = Text(image.GameObject, "Text", "", 32, inner, Vector2.Zero, TextAnchor.MiddleLeft, Color.White);
        var hint = Text(image.GameObject, "Placeholder", placeholder, 32, inner, Vector2.Zero, TextAnchor.MiddleLeft, Color.White.WithAlpha(0.45f));
        // Drops the dark outline that Text gives by default, which would be stronger than the
        // faint hint itself.
        hint.Outline = null;
        (field.TextComponent, field.Placeholder, field.ContentType, field.CharacterLimit) = (text, hint, ContentType.Standard, limit);
        return field;
    }

    /// <summary>A masked vertical list on a panel: returns the scroll view and its content, which a column layout fills.</summary>
    public static (ScrollRect View, GameObject Content) List(GameObject parent, string name, Vector2 size, Vector2 at, float spacing = 10)
    {
        var back = Image(parent, name, Panel, size, at);
        // 24 smaller than the panel both ways, which leaves a margin of 12 on every side for the
        // panel's frame.
        var view = Image(back.GameObject, "Viewport", null, size - new Vector2(24, 24), Vector2.Zero);
        // Nearly transparent, so the panel behind shows through.
        view.Color = Color.White.WithAlpha(0.01f);
        view.GameObject.AddComponent<RectMask>();
        var content = view.GameObject.AddUiChild("ScrollContent");
        // Anchored along the viewport's top edge with the pivot there too, so the content takes
        // the viewport's width and grows downwards as rows are added.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = new Thickness(0, 6, 0, 6);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // Rows keep the size they were built with; the layout only positions them.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        // Supplies the height that scrolling relies on. Three rows of 150 at the default spacing
        // need 450 plus 20, plus the padding.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view.RectTransform;
        scroll.Horizontal = false;
        return (scroll, content.GameObject);
    }

    public static void Clear(GameObject content)
    {
        // Walks a copy, because destroying a child can change the collection being read.
        foreach (var child in content.Children.ToList()) content.Engine.Destroy(child);
    }

    /// <summary>Asks for a player's profile; over the club screen its reply opens the other-player popup (38).</summary>
    public static void OpenProfile(string playerId) => Net.Rest.ApiCalling.instance?.FunctionTocallOtherPlayerProfileDetailsApi(playerId);

    /// <summary>
    /// A sprite that does not load leaves the present one in place. The image type is not touched,
    /// so slicing remains as it was decided when the image was built.
    /// </summary>
    public static void SetSprite(Image image, string path) =>
        image.Sprite = image.Engine.GetService<ResourceLibrary>().LoadSprite(path) ?? image.Sprite;
}
