using System.Numerics;
using Casino.Core.Popups;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Features.Pickers;

/// <summary>
/// Builds a picker theme's free-spin picker with the theme's own pictures: for "CHRISTMAS" and
/// "HARVEST" the gift/harvest panel on a canvas of its own just below the game popups (it becomes
/// <see cref="SlotManager.freeSpinSpecialPopUp"/>), for "SPACE" the planet picker as game popup 17.
/// Both are hidden until the scatters open them. Other themes get nothing.
/// </summary>
internal static partial class FreeSpinPickerBuilder
{
    public const string SpecialPopUpName = "FreeSpinSpecialPopUp";
    public const string PickPrefix = "Pick ";
    public const string PlanetPrefix = "Planet ";

    private const string PickSprite = "pick_";
    private const string PlanetSprite = "planet_";
    private static readonly Color Gold = new(1f, 0.86f, 0.35f);
    private static readonly Color Cream = new(1f, 0.97f, 0.88f);

    /// <summary>The picker of <paramref name="theme"/>, if it has one, from its folder's pictures.</summary>
    public static void Build(SlotManager slot, ThemeFolder files, string theme)
    {
        if (!GameOperations_Col.IsPickerTheme(theme)) return;
        var content = PickerContent.Load(slot.Engine);
        var art = new PickerArt(slot.Engine.GetService<ResourceLibrary>(), files);
        if (theme == SlotManager.SpaceTheme) BuildPlanetPicker(art, content);
        else slot.freeSpinSpecialPopUp = BuildGiftPicker(slot, art, content, theme);
    }

    /// <summary>The pictures of a picker: the theme's, with the shared art for the frames and a plain disc for a missing picture.</summary>
    private sealed class PickerArt(ResourceLibrary library, ThemeFolder files)
    {
        public Sprite? Shared(string path) => library.LoadSprite(path);

        public Sprite? Theme(string name) =>
            files.Picture(name, "a plain disc is drawn") is { } picture ? new Sprite(name, picture) : library.LoadSprite("Sprites/circle");

        public Sprite? Background() => files.Picture("background", "the dim background is drawn") is { } picture ? new Sprite("background", picture) : null;
    }

    private static Image AddImage(GameObject parent, string name, Sprite? sprite, Vector2 size, Vector2 at)
    {
        var image = parent.AddUiChild(name).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        if (sprite is { Border.IsZero: false }) image.Type = ImageType.Sliced;
        image.RectTransform.SizeDelta = size;
        image.RectTransform.AnchoredPosition = at;
        return image;
    }

    private static Text AddText(GameObject parent, string name, string value, float fontSize, Vector2 size, Vector2 at, Color colour)
    {
        var text = parent.AddUiChild(name).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = colour;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.Outline = new TextOutline(Color.Black.WithAlpha(0.75f), 4f);
        text.RectTransform.SizeDelta = size;
        text.RectTransform.AnchoredPosition = at;
        return text;
    }

    private static Button AddButton(Image image, Action onClick)
    {
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
