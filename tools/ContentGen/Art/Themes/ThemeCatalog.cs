namespace ContentGen.Art.Themes;

/// <summary>Every slot theme's art: the downloadable packages and the built-in tutorial.</summary>
static class ThemeCatalog
{
    private const string Packages = "Packages";

    public static IReadOnlyList<ThemeArt> All()
    {
        var jackpots = VlmJackpots.Sprites();
        return
        [
            new(Packages, "vlm_jackpots", jackpots),
            // The tutorial is played on the same machine as the real room.
            new("BuiltIn", "vlm_jackpots_tutorial", jackpots),
            new(Packages, "fruits_on_fire", FruitsOnFire.Sprites()),
            new(Packages, "visiting_the_earth", VisitingTheEarth.Sprites()),
            new(Packages, "the_grind", TheGrind.Sprites()),
            new(Packages, "space", Space.Sprites()),
            new(Packages, "velmora_athelete", VelmoraAthelete.Sprites()),
            new(Packages, "christmas", Christmas.Sprites()),
            new(Packages, "harvest", Harvest.Sprites()),
        ];
    }

    /// <summary>The themes of the lobby by the name its tiles use, with their art.</summary>
    public static IEnumerable<(string Name, IReadOnlyList<Sprite> Art)> Lobby() =>
    [
        ("VLM JACKPOTS", VlmJackpots.Sprites()),
        ("FRUITS ON FIRE", FruitsOnFire.Sprites()),
        ("VISITING THE EARTH", VisitingTheEarth.Sprites()),
        ("THE GRIND", TheGrind.Sprites()),
        ("SPACE", Space.Sprites()),
        ("VELMORA ATHELETE", VelmoraAthelete.Sprites()),
        ("CHRISTMAS", Christmas.Sprites()),
        ("HARVEST", Harvest.Sprites()),
    ];
}
