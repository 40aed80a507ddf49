/*
 * Builds the tiles that SlotThemesScroll creates under its grid, through the delegates LobbyScreen
 * hands it. Build makes every part a theme tile may show and stores each in a field of
 * IndividualThemeItem, which SlotThemesScroll then gives its theme with SetTheme. BuildComingSoon
 * makes the closing tile, which has no such component and is therefore passed over by the content
 * checks.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>
/// The two tile templates of the theme list: a theme tile (its picture, the download badge, the
/// dimming, the bar with its percentage and the failure message) and the coming-soon tile.
/// </summary>
internal static class ThemeTile
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Size = new(LobbyScreen.TileWidth, LobbyScreen.TileHeight);

    public static IndividualThemeItem Build(GameObject parent)
    {
        // No sprite yet: the picture depends on the theme, which the tile learns only after this
        // method returns.
        var picture = LobbyUi.Image(parent, "ThemeTile", null, Center, Vector2.Zero, Size);
        picture.PreserveAspect = true;
        var o = picture.GameObject;
        // Held inactive until the end, so the component's enable hooks find all its fields set.
        o.SetActive(false);
        var tile = o.AddComponent<IndividualThemeItem>();
        tile.ThemeImage = picture;
        tile.ThemeButton = o.AddComponent<Button>();
        tile.ThemeButton.OnClick.AddListener(tile.SlotThemeClick);

        // 16 smaller than the tile in both directions, which leaves a rim of 8 undimmed. It is
        // created before the badge, bar and texts so that they lie over it.
        var dim = LobbyUi.Image(o, "SlotLoadingInActiveImage", "Sprites/rounded_rect", Center, Vector2.Zero, Size - new Vector2(16, 16));
        dim.Color = new Color(0.05f, 0.0f, 0.08f, 0.62f);
        // Lets taps through to the tile's button while the dimming is shown.
        dim.RaycastTarget = false;
        tile.SlotLoadingInActiveImage = dim.GameObject;

        var badge = LobbyUi.Image(o, "DownloadImage", "Sprites/hud_round", new Vector2(1, 1), new Vector2(-14, -14), new Vector2(86, 86));
        badge.RaycastTarget = false;
        LobbyUi.Image(badge.GameObject, "Icon", "Sprites/icon_download", Center, Vector2.Zero, new Vector2(54, 54)).RaycastTarget = false;
        tile.DownloadImage = badge.GameObject;

        var track = LobbyUi.Image(o, "SlotLoadingBaseImage", "Sprites/progress_bg", Center, new Vector2(0, -40), new Vector2(280, 44));
        track.RaycastTarget = false;
        tile.SlotLoadingBaseImage = track.GameObject;
        // A sibling of the track, not its child, so the tile can show or hide each by itself. Both
        // share the centre (0, -40), and the sizes leave a margin of 9 at the sides and 8 above
        // and below.
        var fill = LobbyUi.Image(o, "SlotLoadingImage", "Sprites/progress_fill", Center, new Vector2(0, -40), new Vector2(262, 28));
        // Replaces whatever type LobbyUi.Image chose from the sprite's border; only a filled image
        // can be drawn in part, from one side to the other.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        tile.SlotLoadingImage = fill;
        tile.progress_Text = LobbyUi.Text(o, "progress_Text", "", 44, Center, new Vector2(0, 30), new Vector2(260, 60));
        tile.progress_Text.Color = LobbyUi.GoldText;

        tile.Message_Text = LobbyUi.Text(o, "Message_Text", IndividualThemeItem.FailedText, 30, Center, new Vector2(0, 20), new Vector2(300, 110));
        tile.Message_Text.Color = new Color(1f, 0.55f, 0.5f);
        // Runs the enable hooks now, before the caller's SetTheme, so they cannot count on a theme
        // being set.
        o.SetActive(true);
        return tile;
    }

    /// <summary>
    /// Needs no inactive phase, since the item is given no fields here. The tile still counts as a
    /// child of the grid, so SetContentHeight includes it in the width.
    /// </summary>
    public static ComingSoonSlotItem BuildComingSoon(GameObject parent)
    {
        var plate = LobbyUi.Image(parent, "ComingSoonTile", "Sprites/panel", Center, Vector2.Zero, Size);
        var o = plate.GameObject;
        var item = o.AddComponent<ComingSoonSlotItem>();
        o.AddComponent<Button>().OnClick.AddListener(item.SlotThemeClick);
        LobbyUi.Image(o, "Icon", "Sprites/icon_games", Center, new Vector2(0, 60), new Vector2(150, 150)).RaycastTarget = false;
        var text = LobbyUi.Text(o, "Text", "MORE GAMES\nCOMING SOON", 40, Center, new Vector2(0, -90), new Vector2(300, 120));
        text.Color = LobbyUi.GoldText;
        return item;
    }
}
