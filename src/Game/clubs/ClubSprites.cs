namespace Casino.Clubs;

/// <summary>
/// Badge and tier names from the wire, looked up among the built-in sprites only: a name the game
/// does not ship (or one that reads like a path) shows the default badge or no tier medal change.
/// </summary>
public static class ClubSprites
{
    public const string DefaultBadge = "Club1";

    public static readonly string[] Badges = Enumerable.Range(1, 12).Select(i => "Club" + i).ToArray();

    public static readonly string[] Tiers = ["Silver", "Gold", "Platinum", "Sapphire", "Diamond", "Champions"];

    /// <summary>"Sprites/ClubLogos/" + the badge, or the default badge for a name the game does not ship.</summary>
    public static string Badge(string symbol) => "Sprites/ClubLogos/" + (Badges.Contains(symbol) ? symbol : DefaultBadge);

    /// <summary>"Sprites/ClubTierLogos/" + the tier; null for a tier the game does not ship, which keeps the image as it is.</summary>
    public static string? Tier(string tier) => Tiers.Contains(tier) ? "Sprites/ClubTierLogos/" + tier : null;
}
