using System.Numerics;
using Casino.Core.Scenes;
using Casino.Slot.Presentation;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;
using Platform.World;

namespace Casino.Slot;

// The pay strip of the themes that carry their own ("VLM JACKPOTS", its tutorial, "SPACE"): a plate
// above the reel window with a well per column for the won line's symbols and the pay beside them.
// A tap on it opens the paytable.
public static partial class SlotThemeBuilder
{
    private const string PayStripSprite = "Sprites/theme_pay_strip_";
    private const string PayIconTag = "pay_icon";
    private const int PayStripSortingOrder = 6;
    private const int PayIconSortingOrder = 7;

    /// <summary>Below the HUD canvas, above the reels' camera.</summary>
    private const int PayStripTextOrder = 50;

    /// <summary>The strip's height and its middle above the reel window, in row spacings.</summary>
    private const float StripRows = 0.44f;
    private const float StripRaiseRows = 0.52f;

    // Places on the strip's picture (a well per reel, 112 pixels high): the wells' first centre and
    // step, their inner size, the room for the pay after them and the pay's middle from the right.
    private const float StripPixelsHigh = 112f, PayRoomPixels = 292f, PayTextFromRight = 144f;
    private const float FirstWellX = 64f, WellStepX = 84f, WellInner = 66f;
    private const int FewReels = 3, ManyReels = 5;
    private static readonly Color PayTextColor = new(1f, 0.86f, 0.42f);
    private static readonly TextOutline PayTextOutline = new(new Color(0.16f, 0.04f, 0.1f), 2f);

    private static void AddPayStrip(GameObject root, ReelsFile reels, string theme)
    {
        ThemePayoutInfoIcons? holder = theme switch
        {
            SlotManager.VlmJackpotsTheme or LoadScene.TutorialTheme => root.AddChild("JackpotThemePayoutInfoIcons").AddComponent<JackpotThemePayoutInfoIcons>(),
            SlotManager.SpaceTheme => root.AddChild("SpaceThemePayoutInfoIcons").AddComponent<SpaceThemePayoutInfoIcons>(),
            _ => null,
        };
        if (holder is null) return;
        var strip = holder.GameObject;
        var height = StripRows * reels.verticalGap;
        var unit = height / StripPixelsHigh;
        var wells = reels.columnno <= FewReels ? FewReels : ManyReels;
        var wide = WellStepX * wells + PayRoomPixels;
        strip.Transform.LocalPosition = new Vector3(0f, WindowCentreY + reels.rowno * reels.verticalGap / 2f + StripRaiseRows * reels.verticalGap, 0f);
        strip.Tag = PayIconTag;
        strip.AddComponent<BoxCollider2D>().Size = new Vector2(wide * unit, height);
        AddPlate(strip, height, PayStripSprite + wells);
        var icons = Enumerable.Range(0, reels.columnno).Select(c => AddPayIcon(strip, c, unit, wide)).ToArray();
        if (holder is JackpotThemePayoutInfoIcons jackpot) jackpot.JackpotTheme_PayIcons = icons;
        else ((SpaceThemePayoutInfoIcons)holder).SpaceTheme_PayIcons = icons;
        (holder.stripHeight, holder.iconSize) = (height, WellInner * unit);
        holder.perLineWinTextAnchor = strip.AddChild("PerLineWinTextAnchor");
        holder.perLineWinTextAnchor.Transform.LocalPosition = new Vector3((wide / 2f - PayTextFromRight) * unit, 0f, 0f);
        holder.perLineWinText = AddPayText(strip);
        holder.HideAll();
    }

    private static void AddPlate(GameObject strip, float height, string sprite)
    {
        var plate = strip.AddChild("Plate").AddComponent<SpriteRenderer>();
        plate.Sprite = strip.Engine.GetService<ResourceLibrary>().LoadSprite(sprite);
        plate.SortingOrder = PayStripSortingOrder;
        if (plate.Sprite is { } s) plate.Transform.LocalScale = Vector3.One * (height / (s.Size.Y / s.PixelsPerUnit));
    }

    /// <summary>The icon over well <paramref name="column"/>; its size is fitted to each symbol shown.</summary>
    private static GameObject AddPayIcon(GameObject strip, int column, float unit, float wide)
    {
        var icon = strip.AddChild($"PayIcon {column}");
        icon.Transform.LocalPosition = new Vector3((FirstWellX + column * WellStepX - wide / 2f) * unit, 0f, 0f);
        icon.AddComponent<SpriteRenderer>().SortingOrder = PayIconSortingOrder;
        return icon;
    }

    private static Text AddPayText(GameObject strip)
    {
        var canvas = strip.AddChild("PerLineWinCanvas").AddComponent<Canvas>();
        canvas.SortOrder = PayStripTextOrder;
        var rect = canvas.GameObject.AddUiChild("PerLineWinText");
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(400, 80);
        var text = rect.GameObject.AddComponent<Text>();
        text.Alignment = TextAnchor.MiddleCenter;
        text.HorizontalOverflow = HorizontalOverflow.Overflow;
        text.RaycastTarget = false;
        text.Color = PayTextColor;
        text.Outline = PayTextOutline;
        return text;
    }
}
