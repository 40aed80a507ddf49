namespace StandIn.WheelOfChance;

/// <summary>The eight map pieces by the keys the game sends, and what finishing each group pays.</summary>
internal static class WheelMap
{
    public static readonly string[] Continents = ["North_SouthAmerica", "Europe_SouthAfrica", "Australia_Antartica", "Asia"];
    public static readonly string[] Oceans = ["AltanticOcean", "ArcticOcean", "PacificOcean", "IndianOcean"];

    public static bool IsContinent(string key) => Continents.Contains(key, StringComparer.Ordinal);

    public static bool IsPiece(string key) => IsContinent(key) || Oceans.Contains(key, StringComparer.Ordinal);

    /// <summary>The pieces still missing from <paramref name="found"/>, continents first.</summary>
    public static List<string> Missing(IReadOnlyCollection<string> found) =>
        Continents.Concat(Oceans).Where(p => !found.Contains(p)).ToList();
}
