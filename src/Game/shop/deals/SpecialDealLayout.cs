/*
 * Builds the template objects that the deals' list copies for its tiles. Template lays out the
 * card from left to right, stores the texts and the button in the tile component's fields, and
 * returns the object switched off. Amounts stay blank here, because the tile's Assign writes them
 * into each copy. Icon and Label are the two small builders it uses, and positions are offsets
 * within the 1000 by 150 card.
 */
using System.Numerics;
using Casino.Core.Scenes;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Shop;

/// <summary>The two deal tiles: a wide card with the chips, the XP booster, WC and gift coins, a sale ribbon on the sale tile, and the price button.</summary>
internal static class SpecialDealLayout
{
    public static readonly Vector2 TileSize = new(1000, 150);

    /// <summary>
    /// The type and the flag must agree: T decides which extra texts are created and bound, while
    /// sale only picks sizes, colours and heights. The list pairs SpecialPackageItem with true and
    /// SpecialNoSalePackageItem with false.
    /// </summary>
    public static GameObject Template<T>(GameObject parent, bool sale) where T : SpecialDealTile, new()
    {
        var card = SceneUi.AddImage(parent, typeof(T).Name, "Sprites/shop_tile_deal", TileSize);
        card.RaycastTarget = false;
        var tile = card.GameObject.AddComponent<T>();
        var go = card.GameObject;
        Icon(go, ShopFamily.Chips, new Vector2(-430, 0), 90);
        // On a sale tile the deal's own amount is small, faded and moved up to 38, which leaves
        // room for the raised amount at -16. On a plain tile it is the main figure, at size 40 in
        // gold.
        tile.Old_Chips_Text = Label(go, "Old_Chips_Text", sale ? 24 : 40, sale ? ShopArt.Faded : ShopArt.Gold, new Vector2(-300, sale ? 38 : 14), 200);
        tile.Old_Chips_Type_Text = Label(go, "Old_Chips_Type_Text", sale ? 16 : 22, ShopArt.Cream, new Vector2(-300, sale ? 14 : -24), 200);
        Icon(go, ShopFamily.Xp, new Vector2(-150, 0), 60);
        tile.Old_XP_Text = Label(go, "Old_XP_Text", sale ? 20 : 30, sale ? ShopArt.Faded : ShopArt.Cream, new Vector2(-60, sale ? 30 : 14), 130);
        Icon(go, ShopFamily.Wheel, new Vector2(40, 0), 60);
        tile.Old_WOC_Text = Label(go, "Old_WOC_Text", sale ? 20 : 30, sale ? ShopArt.Faded : ShopArt.Cream, new Vector2(110, sale ? 30 : 0), 80);
        Icon(go, ShopFamily.Gift, new Vector2(180, 0), 60);
        tile.Old_GOC_Text = Label(go, "Old_GOC_Text", sale ? 20 : 30, sale ? ShopArt.Faded : ShopArt.Cream, new Vector2(250, sale ? 30 : 0), 80);
        if (tile is SpecialPackageItem s)
        {
            s.Special_Chips_Text = Label(go, "Special_Chips_Text", 38, ShopArt.Gold, new Vector2(-300, -16), 200);
            s.Special_Chips_Type_Text = Label(go, "Special_Chips_Type_Text", 20, ShopArt.Cream, new Vector2(-300, -50), 200);
            s.Special_XP_Text = Label(go, "Special_XP_Text", 30, ShopArt.Gold, new Vector2(-60, -14), 130);
            Label(go, "Special_XP_Time_Text", 18, ShopArt.Cream, new Vector2(-60, -46), 130).Value = "BOOST";
            s.Special_WOC_Text = Label(go, "Special_WOC_Text", 30, ShopArt.Gold, new Vector2(110, -14), 80);
            s.Special_GOC_Text = Label(go, "Special_GOC_Text", 30, ShopArt.Gold, new Vector2(250, -14), 80);
            // Added after the chips icon so that it lies over it. At -455 with a width of 110 it
            // reaches -510, 10 past the card's left edge at -500.
            var ribbon = SceneUi.AddImage(go, "SaleRibbon", ShopArt.SaleRibbon, new Vector2(110, 110));
            ribbon.RectTransform.AnchoredPosition = new Vector2(-455, 30);
            ribbon.RaycastTarget = false;
            var word = Label(ribbon.GameObject, "Sale", 20, Color.White, Vector2.Zero, 100);
            word.Value = "SALE";
            word.RectTransform.LocalRotation = 45f;
        }
        if (tile is SpecialNoSalePackageItem plain)
            plain.Old_XP_Time_Text = Label(go, "Old_XP_Time_Text", 22, ShopArt.Cream, new Vector2(-60, -24), 130);
        var price = SceneUi.AddImage(go, "PriceBtn", ShopArt.PriceButton, new Vector2(220, 90));
        price.RectTransform.AnchoredPosition = new Vector2(400, 0);
        tile.PriceButton = price.GameObject.AddComponent<Button>();
        // The dollar sign is a fixed label of its own, so Assign writes only the number into
        // Price_Text.
        Label(price.GameObject, "Currency", 28, Color.White, new Vector2(-70, 2), 40).Value = "$";
        tile.Price_Text = Label(price.GameObject, "Price_Text", 34, Color.White, new Vector2(12, 2), 150);
        // The list switches a copy on only after Assign has filled it, so blank texts do not show.
        go.SetActive(false);
        return go;
    }

    private static void Icon(GameObject parent, ShopFamily family, Vector2 at, float size)
    {
        var icon = SceneUi.AddImage(parent, "Icon_" + family.Text, ShopArt.Icon(family), new Vector2(size, size));
        icon.RectTransform.AnchoredPosition = at;
        icon.RaycastTarget = false;
    }

    private static Text Label(GameObject parent, string name, float size, Color color, Vector2 at, float width)
    {
        // The box is one and a half times the font size high, so a label of size 40 gets 60.
        var text = SceneUi.AddText(parent, name, "", size, new Vector2(width, size * 1.5f), at);
        text.Color = color;
        return text;
    }
}
