/*
 * Builds the reveal's objects in code and hands back the WheelOfChanceVfx with its fields wired.
 * The root is left hidden; activating it later is what starts the reveal. A touch on the root goes
 * to the screen's VFXPanelTouched, and the panel and lights let touches through to it. Glow and
 * Line make the repeated pieces.
 */
using System.Numerics;
using Casino.Core.Scenes;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.WheelOfChance;

/// <summary>The reveal's pieces over the whole screen: backdrop, glow circle, corner lights, the panel and its six texts.</summary>
internal static class WheelOfChanceVfxLayout
{
    public static WheelOfChanceVfx Build(GameObject parent, WheelOfChance screen)
    {
        var root = parent.AddUiChild("WheelOfChance_VFXpanel");
        root.StretchToParent();
        // Hidden before the component is added, because WheelOfChanceVfx.OnEnable uses the texts
        // and lights that are wired only further down.
        root.GameObject.SetActive(false);
        var backdrop = root.GameObject.AddComponent<Image>();
        backdrop.Sprite = parent.Engine.GetService<Platform.Resources.ResourceLibrary>().LoadSprite("Sprites/pixel");
        root.GameObject.AddComponent<Button>().OnClick.AddListener(screen.VFXPanelTouched);
        var vfx = root.GameObject.AddComponent<WheelOfChanceVfx>();
        vfx.PopupBG = backdrop;
        vfx.CircleBGclow = Glow(root.GameObject, "CircleBGclow", WheelArt.Rays, new Vector2(1000, 1000), Vector2.Zero);
        vfx.CornerLight_Left = Glow(root.GameObject, "CornerLight_Left", WheelArt.Glow, new Vector2(420, 420), new Vector2(-900, 480));
        vfx.CornerLight_Right = Glow(root.GameObject, "CornerLight_Right", WheelArt.Glow, new Vector2(420, 420), new Vector2(900, 480));
        var panel = SceneUi.AddImage(root.GameObject, "MainPopUp", "Sprites/popup", new Vector2(820, 560));
        panel.RaycastTarget = false;
        // The fades scale this panel alone; the backdrop and lights lie outside it and keep their
        // size.
        vfx.MainPopUp = panel.RectTransform;
        var body = panel.GameObject;
        var title = SceneUi.AddText(body, "Title", "CONGRATULATIONS!", 46, new Vector2(760, 80), new Vector2(0, 226));
        title.Color = WheelArt.Cream;
        vfx.VFX_Image = SceneUi.AddImage(body, "VFX_Image", "Sprites/icon_games", new Vector2(230, 230));
        // Overlaps the area of the first two texts, so Fill shows either the picture or those
        // texts.
        vfx.VFX_Image.RectTransform.AnchoredPosition = new Vector2(0, 90);
        vfx.VFX_Value = Line(body, "VFX_Value", 70, 115, WheelArt.Gold);
        vfx.VFX_ValueType = Line(body, "VFX_ValueType", 44, 45, WheelArt.Cream);
        vfx.VFX_DurationValue = Line(body, "VFX_DurationValue", 84, -60, WheelArt.Gold);
        vfx.VFX_DurationType = Line(body, "VFX_DurationType", 46, -160, WheelArt.Cream);
        vfx.MapContentText = Line(body, "MapContentText", 72, 0, WheelArt.Gold);
        // Replaces the one-line height of about 101 (72 x 1.4) that Line gave, leaving room for
        // map texts of several lines.
        vfx.MapContentText.RectTransform.SizeDelta = new Vector2(760, 360);
        return vfx;
    }

    private static Image Glow(GameObject parent, string name, string sprite, Vector2 size, Vector2 at)
    {
        var image = SceneUi.AddImage(parent, name, sprite, size);
        (image.RectTransform.AnchoredPosition, image.RaycastTarget) = (at, false);
        return image;
    }

    /// <summary>
    /// The text starts empty and takes its height from the font size: size 70 gives 98.
    /// </summary>
    private static Text Line(GameObject body, string name, float size, float y, Platform.Drawing.Color color)
    {
        var text = SceneUi.AddText(body, name, "", size, new Vector2(760, size * 1.4f), new Vector2(0, y));
        text.Color = color;
        return text;
    }
}
