namespace ContentGen.Art.Themes;

/// <summary>The sprites of one slot theme and the folder under content/ whose Sprites/ they fill.</summary>
sealed record ThemeArt(string Root, string Folder, IReadOnlyList<Sprite> Sprites)
{
    public string SpritesDir(string contentDir) => Path.Combine(contentDir, Root, Folder, "Sprites");
}
