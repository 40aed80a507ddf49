/*
 * Builds the shop's tile templates in code. Templates calls a builder for each tile shape: Single
 * for one amount, Xp for an amount with hours, Combo for chips, XP and both coins. Each builder
 * first calls Card, which adds the tile component, icon, price button and, on a sale, the ribbon;
 * it then creates labels and binds them to the tile's text slots. Amount labels start empty, as
 * the tile writes them when it is activated, so the slots bound here must be the ones its
 * InitializeValues fills.
 */
using System.Numerics;
using Casino.Core.Scenes;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Shop;

/// <summary>
/// The ten tile templates in the family table's order, in page units (a tile is 172 × 250): the
/// family's card, its icon, the slots the tile fills, the sale ribbon and the price button.
/// </summary>
internal static class ShopTileLayout
{
    public static readonly Vector2 TileSize = new(172, 250);

    /// <summary>The templates, inactive, so every copy starts inactive until its record is in.</summary>
    public static List<GameObject> Templates(GameObject parent)
    {
        // The order is not simply plain next to sale. Entries 0 to 3 are plain combo, XP, wheel
        // and gift, 4 to 7 their sale versions in the same order, and 8 and 9 the plain and sale
        // chips tiles. So a sale version stands four places on, except for chips, where it stands
        // one on.
        List<GameObject> templates =
        [
            Combo<PackageCombo>(parent, sale: false),
            Xp<PackageXP>(parent, sale: false),
            Single<PackageWCCoin>(parent, ShopFamily.Wheel, sale: false),
            Single<PackageQZCoin>(parent, ShopFamily.Gift, sale: false),
            Combo<PackageComboWithSale>(parent, sale: true),
            Xp<PackageXPWithSale>(parent, sale: true),
            Single<PackageWCCoinWithSale>(parent, ShopFamily.Wheel, sale: true),
            Single<PackageQZCoinWithSale>(parent, ShopFamily.Gift, sale: true),
            Single<PackageChipsBundle>(parent, ShopFamily.Chips, sale: false),
            Single<PackageChipsBundleSale>(parent, ShopFamily.Chips, sale: true),
        ];
        foreach (var template in templates) template.SetActive(false);
        return templates;
    }

    /// <summary>The chips, WC-coin and gift-coin tiles: one amount, or the old amount over the raised one.</summary>
    private static GameObject Single<T>(GameObject parent, ShopFamily family, bool sale) where T : IShopPackage, new()
    {
        var (tile, card) = Card<T>(parent, family, sale, iconSize: 84, iconY: 50);
        // The raised chips are written out in full digits, so they get size 21 where the other
        // amounts get 28.
        var big = family == ShopFamily.Chips && sale ? 21 : 28;
        if (sale)
        {
            // The wheel tile writes "INSTEAD OF" into its old amount itself, so a caption here
            // would show the words twice.
            if (family != ShopFamily.Wheel) Label(card, "InsteadOf", "INSTEAD OF", 10, ShopArt.Faded, new Vector2(0, 2));
            // Without a caption the wheel's old amount moves up to -2; for chips and gift it sits
            // at -12, under the caption at 2.
            Assign(tile, family, old: Label(card, "Old", "", family == ShopFamily.Wheel ? 12 : 13, ShopArt.Faded, new Vector2(0, family == ShopFamily.Wheel ? -2 : -12)),
                raised: Label(card, "Raised", "", big, ShopArt.Gold, new Vector2(0, -40)));
        }
        else Assign(tile, family, old: Label(card, "Amount", "", big, ShopArt.Gold, new Vector2(0, -22)), raised: null);
        return tile.GameObject;
    }

    /// <summary>
    /// A plain tile passes null for the raised label, which leaves its sale slot unset, and the
    /// tile's Set skips it. Whatever is neither chips nor wheel falls through to the gift slots, so
    /// a new single-amount family needs its own branch.
    /// </summary>
    private static void Assign(IShopPackage tile, ShopFamily family, Text old, Text? raised)
    {
        if (family == ShopFamily.Chips) (tile.ChipsText, tile.SaleChipsText) = (old, raised);
        else if (family == ShopFamily.Wheel) (tile.WCCoinText, tile.SaleWCCoinText) = (old, raised);
        else (tile.QZCoinText, tile.SaleQZCoinText) = (old, raised);
    }

    private static GameObject Xp<T>(GameObject parent, bool sale) where T : IShopPackage, new()
    {
        var (tile, card) = Card<T>(parent, ShopFamily.Xp, sale, iconSize: 84, iconY: 50);
        if (sale)
        {
            // One small line takes both the old XP and the old hours, so XPDurationText stays null
            // on the sale tile.
            tile.XPText = Label(card, "Old", "", 10, ShopArt.Faded, new Vector2(0, 0));
            tile.SaleXPText = Label(card, "RaisedXp", "", 27, ShopArt.Gold, new Vector2(0, -26));
            tile.SaleXPDurationText = Label(card, "RaisedHours", "", 15, ShopArt.Cream, new Vector2(0, -52));
        }
        else
        {
            tile.XPText = Label(card, "Xp", "", 28, ShopArt.Gold, new Vector2(0, -16));
            tile.XPDurationText = Label(card, "Hours", "", 15, ShopArt.Cream, new Vector2(0, -45));
        }
        return tile.GameObject;
    }

    private static GameObject Combo<T>(GameObject parent, bool sale) where T : IShopPackage, new()
    {
        // The icon is smaller and higher than on the other tiles (60 at 68 instead of 84 at 50) to
        // make room for the chips, XP and coin rows.
        var (tile, card) = Card<T>(parent, ShopFamily.Combo, sale, iconSize: 60, iconY: 68);
        if (sale)
        {
            tile.ChipsText = Label(card, "OldChips", "", 11, ShopArt.Faded, new Vector2(0, 32));
            tile.SaleChipsText = Label(card, "RaisedChips", "", 22, ShopArt.Gold, new Vector2(0, 14));
            tile.XPText = Label(card, "OldXp", "", 9, ShopArt.Faded, new Vector2(0, -4));
            tile.SaleXPText = Label(card, "RaisedXp", "", 13, ShopArt.Cream, new Vector2(-26, -19));
            // Bound to XPDurationText although the value belongs to the sale, because
            // PackageComboWithSale writes its hours there.
            tile.XPDurationText = Label(card, "Hours", "", 13, ShopArt.Cream, new Vector2(30, -19));
            (tile.WCCoinText, tile.SaleWCCoinText) = CoinPair(card, ShopFamily.Wheel, -42);
            (tile.QZCoinText, tile.SaleQZCoinText) = CoinPair(card, ShopFamily.Gift, 42);
        }
        else
        {
            tile.ChipsText = Label(card, "Chips", "", 26, ShopArt.Gold, new Vector2(0, 20));
            tile.XPText = Label(card, "Xp", "", 14, ShopArt.Cream, new Vector2(-28, -8));
            tile.XPDurationText = Label(card, "Hours", "", 14, ShopArt.Cream, new Vector2(30, -8));
            // The two coins mirror each other around the middle, wheel at -42 and gift at 42.
            tile.WCCoinText = CoinLabel(card, ShopFamily.Wheel, -42);
            tile.QZCoinText = CoinLabel(card, ShopFamily.Gift, 42);
        }
        return tile.GameObject;
    }

    private static Text CoinLabel(GameObject card, ShopFamily family, float x)
    {
        // Icon and amount are set either side of x: for -42 the icon lands at -60 and the label at
        // -30.
        Icon(card, family, 26, new Vector2(x - 18, -40));
        return Label(card, family.Text + "Amount", "", 15, ShopArt.Cream, new Vector2(x + 12, -40), 50);
    }

    private static (Text Old, Text Raised) CoinPair(GameObject card, ShopFamily family, float x)
    {
        // The old amount stands above the raised one, both right of the icon: for x = 42 the icon
        // is at 20, the old amount at 48 and the raised one at 50.
        Icon(card, family, 24, new Vector2(x - 22, -44));
        return (Label(card, family.Text + "Old", "", 10, ShopArt.Faded, new Vector2(x + 6, -35), 40),
            Label(card, family.Text + "Raised", "", 15, ShopArt.Gold, new Vector2(x + 8, -52), 44));
    }

    /// <summary>The card with its family title, icon, optional sale ribbon and the price button wired to the click.</summary>
    private static (T Tile, GameObject Card) Card<T>(GameObject parent, ShopFamily family, bool sale, float iconSize, float iconY)
        where T : IShopPackage, new()
    {
        var card = SceneUi.AddImage(parent, typeof(T).Name, ShopArt.TileBackground(family), TileSize);
        // The card ignores pointer hits, as do its icon and ribbon, which leaves the price button
        // as the part to click.
        card.RaycastTarget = false;
        var tile = card.GameObject.AddComponent<T>();
        Icon(card.GameObject, family, iconSize, new Vector2(0, iconY));
        if (sale)
        {
            var ribbon = SceneUi.AddImage(card.GameObject, "SaleRibbon", ShopArt.SaleRibbon, new Vector2(64, 64));
            ribbon.RectTransform.AnchoredPosition = new Vector2(46, 85);
            ribbon.RaycastTarget = false;
            var word = Label(ribbon.GameObject, "Sale", "SALE", 11, Color.White, new Vector2(10, 10), 60);
            word.RectTransform.LocalRotation = -45f;
        }
        var price = SceneUi.AddImage(card.GameObject, "PriceBtn", ShopArt.PriceButton, new Vector2(136, 44));
        price.RectTransform.AnchoredPosition = new Vector2(0, -96);
        // The tile's Awake adds its click listener to this button, so the field has to be set by
        // the time Awake runs.
        tile.PriceButton = price.GameObject.AddComponent<Button>();
        // The currency sign is a fixed label of its own; the tile writes just the number, such as
        // 4.99, into the label beside it.
        Label(price.GameObject, "Currency", "$", 17, Color.White, new Vector2(-40, 1), 30);
        tile.PackagePriceText = Label(price.GameObject, "Price", "", 20, Color.White, new Vector2(6, 1), 100);
        return (tile, card.GameObject);
    }

    private static void Icon(GameObject parent, ShopFamily family, float size, Vector2 at)
    {
        var icon = SceneUi.AddImage(parent, "Icon_" + family.Text, ShopArt.Icon(family), new Vector2(size, size));
        icon.RectTransform.AnchoredPosition = at;
        icon.RaycastTarget = false;
    }

    private static Text Label(GameObject parent, string name, string value, float size, Color color, Vector2 at, float width = 164)
    {
        // The box height follows the font, so size 20 gets 32 units. The default width of 164
        // leaves 4 units free on each side of a 172-wide tile; labels that share a row pass a
        // smaller width.
        var text = SceneUi.AddText(parent, name, value, size, new Vector2(width, size * 1.6f), at);
        text.Color = color;
        text.Outline = new TextOutline(Color.FromHex("#3A0A2E"), 1f);
        return text;
    }
}
