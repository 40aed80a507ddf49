using System.Numerics;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Hud;

/// <summary>
/// The pieces the HUD is made of, at one size: every length is multiplied by <see cref="K"/>, so
/// the expanded layout is the default one drawn smaller. Positions are from an anchor point of
/// the parent (0..1 on each axis), y up. Every button's press also tells the reel area to ignore it.
/// </summary>
internal sealed class HudPieces
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Color GoldText = new(1f, 0.86f, 0.42f);

    private static readonly TextOutline AmountOutline = new(Color.Black.WithAlpha(0.85f), 3f);

    private readonly ResourceLibrary _library;

    public HudPieces(ResourceLibrary library, HudArt art, GameOperationUIManager_Script hud, float k)
    {
        _library = library;
        Hud = hud;
        Art = art;
        K = k;
    }

    public HudArt Art { get; }

    /// <summary>The HUD the buttons call.</summary>
    public GameOperationUIManager_Script Hud { get; }

    public float K { get; }

    public Sprite? Sprite(string path) => _library.LoadSprite(path);

    /// <summary>An image of <paramref name="size"/> (scaled) at <paramref name="at"/> from <paramref name="anchor"/>; sliced when its sprite has a border.</summary>
    public Image Image(GameObject parent, string name, string sprite, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var image = Place(parent, name, anchor, at, size).GameObject.AddComponent<Image>();
        image.Sprite = Sprite(sprite);
        if (image.Sprite is { Border.IsZero: false }) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>An outlined, centred text that the pointer passes through.</summary>
    public Text Text(GameObject parent, string name, string value, float fontSize, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var text = Place(parent, name, anchor, at, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize * K;
        text.Alignment = TextAnchor.MiddleCenter;
        text.HorizontalOverflow = HorizontalOverflow.Overflow;
        text.RaycastTarget = false;
        text.Outline = AmountOutline;
        return text;
    }

    /// <summary>A round button with an icon on it.</summary>
    public Button RoundButton(GameObject parent, string name, string icon, Vector2 anchor, Vector2 at, Action onClick)
    {
        var face = Image(parent, name, Art.RoundButton, anchor, at, new Vector2(84, 84));
        Image(face.GameObject, "Icon", icon, Center, Vector2.Zero, new Vector2(56, 56)).RaycastTarget = false;
        return Wire(face.GameObject, onClick);
    }

    /// <summary>A button with a word on it.</summary>
    public Button LabelButton(GameObject parent, string name, string label, Vector2 anchor, Vector2 at, Vector2 size, Action onClick)
    {
        var face = Image(parent, name, Art.Button, anchor, at, size);
        Text(face.GameObject, "Label", label, 30, Center, Vector2.Zero, size);
        return Wire(face.GameObject, onClick);
    }

    /// <summary>A sunk plate with a small caption on top and a large amount under it; returns the amount's text.</summary>
    public Text Plate(GameObject parent, string name, string caption, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var plate = Image(parent, name, Art.Plate, anchor, at, size).GameObject;
        plate.GetComponent<Image>()!.RaycastTarget = false;
        Text(plate, "Caption", caption, 18, Center, new Vector2(0, size.Y / 2 - 13), new Vector2(size.X, 20)).Color = GoldText;
        return Text(plate, "Amount", "", 40, Center, new Vector2(0, -8), new Vector2(size.X - 16, 48));
    }

    /// <summary>A small round mark in the corner of a button (badges, the support dot, the free-spin mark).</summary>
    public GameObject Mark(GameObject button, string name, Color tint, float diameter)
    {
        var mark = Image(button, name, Art.Badge, Vector2.One, new Vector2(-10, -10), new Vector2(diameter, diameter));
        mark.Color = tint;
        mark.RaycastTarget = false;
        return mark.GameObject;
    }

    /// <summary>Every HUD button tells the reel area that its press is not a press on the reels.</summary>
    public Button Wire(GameObject face, Action? onClick = null)
    {
        var button = face.AddComponent<Button>();
        button.OnPointerDown.AddListener(Hud.OnUIButtonDown);
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    public RectTransform Place(GameObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var rect = parent.AddUiChild(name);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = at * K;
        rect.SizeDelta = size * K;
        return rect;
    }
}
