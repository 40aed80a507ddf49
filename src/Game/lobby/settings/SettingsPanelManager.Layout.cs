/*
 * Builds the settings menu from a table in which each row gives a tile's object name, caption,
 * icon and click handler. Build walks the table, places each tile by its index and has Tile make
 * the plate, button, icon and label. The support tile also gets a red dot, stored in the panel for
 * OnEnable to show or hide.
 */
using System.Numerics;
using Casino.Core.Popups;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Lobby;

// The menu: eight tiles in two rows of four, each an icon over its caption, and the close button.
public sealed partial class SettingsPanelManager
{
    /// <summary>
    /// Four tiles and three gaps take 4 × 250 + 3 × 30 = 1090 of the panel's 1240.
    /// </summary>
    private const float TileSize = 250;
    private const float Gap = 30;

    internal static SettingsPanelManager Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<SettingsPanelManager>(entry, new Vector2(1240, 760));
        builder.Title(panel, "SETTINGS");
        var body = panel.MainPopUp.GameObject;
        (string Name, string Caption, string Icon, Action Click)[] tiles =
        [
            ("EditProfileButton", "EDIT PROFILE", "Sprites/settings_icon_edit", panel.EditProfileButton),
            ("MusicnSFXButton", "MUSIC & EFFECTS", "Sprites/icon_sound", panel.MusicnSFXButton),
            ("SupportSystemButton", "SUPPORT", "Sprites/settings_icon_support", panel.SupportSystemButtonClick),
            ("RateUSButton", "RATE US", "Sprites/settings_icon_rate", panel.RateUSButton),
            ("HelpButton", "HELP & CONTACT", "Sprites/settings_icon_help", panel.HelpButton),
            ("AboutButton", "ABOUT", "Sprites/settings_icon_about", panel.AboutButton),
            ("PrivacyPolicyButton", "PRIVACY POLICY", "Sprites/settings_icon_privacy", panel.PrivacyPolicyButton),
            ("TermOfServiceButton", "TERMS OF SERVICE", "Sprites/settings_icon_terms", panel.TermOfServiceButton),
        ];
        for (var i = 0; i < tiles.Length; i++)
        {
            // Columns are centred around 0 at a pitch of 280: −420, −140, 140 and 420. Rows lie at
            // 140 − 50 = 90 and −140 − 50 = −190, so tile 5 sits at (−140, −190). A ninth tile
            // would land on the fifth.
            var at = new Vector2((i % 4 - 1.5f) * (TileSize + Gap), (i < 4 ? 1 : -1) * (TileSize + Gap) / 2 - 50);
            var tile = Tile(body, tiles[i].Name, tiles[i].Caption, tiles[i].Icon, at, tiles[i].Click);
            // The match is by object name: if the table's name changes without this one, the dot
            // is never made and the SetActive call below fails on null.
            if (tiles[i].Name == "SupportSystemButton") panel.RedDot_SupportObj = Dot(tile);
        }
        var close = LobbyUi.Image(body, "CloseBtn", "Sprites/button_close", new Vector2(1, 1), new Vector2(-24, -18), new Vector2(92, 92));
        close.GameObject.AddComponent<Button>().OnClick.AddListener(panel.CLoseBtnClick);
        // Hidden until OnEnable sets it from SupportUnread.
        panel.RedDot_SupportObj.SetActive(false);
        return panel;
    }

    private static GameObject Tile(GameObject body, string name, string caption, string icon, Vector2 at, Action onClick)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var plate = LobbyUi.Image(body, name, "Sprites/settings_tile", centre, at, new Vector2(TileSize, TileSize));
        plate.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        // The icon lies over the plate, so it takes no raycasts and leaves presses to the plate's
        // button.
        LobbyUi.Image(plate.GameObject, "Icon", icon, centre, new Vector2(0, 30), new Vector2(112, 112)).RaycastTarget = false;
        var label = LobbyUi.Text(plate.GameObject, "Caption", caption, 25, centre, new Vector2(0, -76), new Vector2(TileSize - 30, 60));
        label.Color = LobbyUi.GoldText;
        return plate.GameObject;
    }

    private static GameObject Dot(GameObject tile)
    {
        var dot = LobbyUi.Image(tile, "RedDot_SupportObj", "Sprites/red_dot", new Vector2(1, 1), new Vector2(-16, -16), new Vector2(54, 54));
        dot.RaycastTarget = false;
        return dot.GameObject;
    }
}
