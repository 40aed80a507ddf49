/*
 * Holds the resource paths and the two text colours that the wheel screens share, so a renamed
 * sprite or a new shade is changed in one place.
 */
using Platform.Drawing;

namespace Casino.WheelOfChance;

/// <summary>The sprites and colours of the Wheel of Chance screens.</summary>
internal static class WheelArt
{
    public const string Face = "Sprites/woc_face";
    public const string Rim = "Sprites/wheel_rim";
    public const string Hub = "Sprites/wheel_hub";
    public const string Pointer = "Sprites/wheel_pointer";
    public const string Map = "Sprites/woc_map";
    public const string Coin = "Sprites/woc_coin";
    public const string Glow = "Sprites/glow";
    public const string Rays = "Sprites/celebration_rays";
    public const string SpinNormal = "Sprites/spin_button";
    public const string AutoSpin = "Sprites/spin_button_auto";
    public const string Backdrop = "Sprites/woc_backdrop";

    /// <summary>
    /// Builds the path from a map object's name, so Piece("Asia") gives "Sprites/woc_piece_Asia".
    /// BuildMap passes the names listed in PieceObjects, which means each name there needs a sprite
    /// of the same ending.
    /// </summary>
    public static string Piece(string objectName) => "Sprites/woc_piece_" + objectName;

    public static readonly Color Gold = Color.FromHex("#FFE066");
    public static readonly Color Cream = Color.FromHex("#FFF4D6");
}
