/*
 * Builds the gift popup once as objects in code, while the other part of the class fills it page
 * by page. Build makes the panel, the row that holds the visible tiles, three tile templates and
 * the OK button, and stores the row and templates in the panel's fields. Tile assembles one
 * template. Later AddTile copies a template into the row and writes its amount, and ClearTiles
 * empties the row again.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Layout;

namespace Casino.Lobby;

// The popup's layout: title, the row of tiles, the three tile templates (inactive) and OK.
public sealed partial class AdminGiftAwardedScript
{
    /// <summary>
    /// Three tiles with two gaps of 40 take 3 × 280 + 2 × 40 = 920, which fits the row's width of
    /// 960.
    /// </summary>
    private static readonly Vector2 TileSize = new(280, 320);

    internal static AdminGiftAwardedScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<AdminGiftAwardedScript>(entry, new Vector2(1100, 720));
        builder.Title(panel, "A GIFT FOR YOU!");
        var body = panel.MainPopUp.GameObject;
        SceneUi.AddText(body, "Subtitle", "The VLM team has sent you a gift", 34, new Vector2(900, 50), new Vector2(0, 185));
        var row = body.AddUiChild("ScrollContent");
        row.SizeDelta = new Vector2(960, TileSize.Y);
        row.AnchoredPosition = new Vector2(0, -10);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        (layout.Spacing, layout.ChildAlignment, layout.ChildForceExpandWidth, layout.ChildForceExpandHeight) = (40, TextAnchor.MiddleCenter, false, false);
        panel.ScrollContent = row;
        // The templates hang under their own inactive object, which hides them. They must stay out
        // of the row, because ClearTiles destroys every child of ScrollContent.
        var templates = body.AddUiChild("Templates").GameObject;
        templates.SetActive(false);
        panel.AdminChipsReward = Tile(templates, nameof(AdminChipsReward), "Sprites/coin_0", "CHIPS");
        panel.AdminWOCReward = Tile(templates, nameof(AdminWOCReward), "Sprites/icon_wheel", "WHEEL COINS");
        panel.AdminXPReward = Tile(templates, nameof(AdminXPReward), "Sprites/circle", "XP BOOST");
        // The lookup depends on the name "Icon" that Tile gives the picture; renaming it there
        // breaks this line.
        var badge = panel.AdminXPReward.FindChild("Icon")!.GetComponent<Platform.UI.Widgets.Image>()!;
        badge.Color = new Color(0.45f, 0.3f, 0.95f);
        SceneUi.AddText(badge.GameObject, "Letters", "XP", 56, new Vector2(120, 80)).Color = new Color(1f, 0.9f, 0.45f);
        builder.BottomButton(panel, "CloseBtn", "OK", panel.CloseBtnClick);
        return panel;
    }

    private static GameObject Tile(GameObject parent, string name, string icon, string caption)
    {
        var plate = SceneUi.AddImage(parent, name, "Sprites/panel", TileSize);
        var tile = plate.GameObject;
        SceneUi.AddImage(tile, "Glow", "Sprites/glow", new Vector2(240, 240)).Color = new Color(1f, 0.8f, 0.3f, 0.35f);
        var picture = SceneUi.AddImage(tile, "Icon", icon, new Vector2(130, 130));
        picture.RectTransform.AnchoredPosition = new Vector2(0, 50);
        SceneUi.AddText(tile, "Caption", caption, 28, new Vector2(260, 40), new Vector2(0, -50));
        var amount = SceneUi.AddText(tile, "RewardText", "", 46, new Vector2(260, 60), new Vector2(0, -105));
        amount.Color = new Color(1f, 0.86f, 0.35f);
        // AddTile reaches the amount text of a copy through this component, so a template without
        // it could not be filled.
        tile.AddComponent<AdminIndividualGift>().RewardText = amount;
        return tile;
    }
}
