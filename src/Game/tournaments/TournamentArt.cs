using Platform.Drawing;

namespace Casino.Tournaments;

/// <summary>The tournament window's sprites and colours.</summary>
internal static class TournamentArt
{
    public const string Row = "Sprites/tournament_row";
    public const string Panel = "Sprites/tournament_panel";
    public const string Lock = "Sprites/tournament_lock";
    public const string RedFlag = "Sprites/tournament_red_flag";
    public const string Tick = "Sprites/tournament_tick";
    public const string Button = "Sprites/button_green";
    public const string GoldButton = "Sprites/button_gold";
    public const string RedButton = "Sprites/button_red";
    public const string Close = "Sprites/button_close";

    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Gold = Color.FromHex("#FFE066");
    public static readonly Color Cream = Color.FromHex("#FFF4D6");

    /// <summary>A tier's badge; the art is named in lower case, as the server names the tiers ("silver"), whatever case a caller has.</summary>
    public static string Logo(string tier) => "TournamentTypeLogos/" + tier.ToLowerInvariant();

    public static string Globe(string phase, bool real) => "Tournament_Globe/" + phase + (real ? "_real" : "_fade");

    public static string SlotIcon(string slot) => "Game_Icons/" + slot;
}
