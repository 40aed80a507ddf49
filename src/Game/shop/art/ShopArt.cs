/*
 * Holds the sprite paths and text colours that the shop's tiles and popups read while they build
 * their widgets. The two family methods join a fixed prefix to the family's Text unchanged, so a
 * sprite has to exist under exactly that name for a family passed in.
 */
using Platform.Drawing;

namespace Casino.Shop;

/// <summary>The shop's sprites (generated, one tile look per family) and its colours.</summary>
internal static class ShopArt
{
    public const string Viewport = "Sprites/shop_viewport";
    public const string Tab = "Sprites/shop_tab";
    public const string TabSelected = "Sprites/shop_tab_selected";
    public const string Arrow = "Sprites/shop_arrow";
    public const string Close = "Sprites/button_close";
    public const string PriceButton = "Sprites/button_green";
    public const string SaleRibbon = "Sprites/shop_sale_ribbon";
    public const string Burst = "Sprites/shop_burst";

    public static readonly Color Cream = Color.FromHex("#FFF4D6");
    public static readonly Color Gold = Color.FromHex("#FFE066");
    public static readonly Color Faded = Color.FromHex("#F3E9FF");

    public static string TileBackground(ShopFamily family) => "Sprites/shop_tile_" + family.Text;

    public static string Icon(ShopFamily family) => "Sprites/shop_icon_" + family.Text;
}
