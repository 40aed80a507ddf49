using Casino.Slot;
using Platform.Content;
using Platform.Objects;

namespace Casino.Core.Scenes;

/// <summary>
/// The long-lived theme table: from theme name (the lobby's slot name) to the key of the
/// downloadable content whose root object is the theme's slot machine. Its entries come from
/// "Game/themes.json"; each key gets a builder of the theme's root object.
/// </summary>
public sealed class AddressableUnits : Behaviour
{
    public static AddressableUnits? Instance;

    /// <summary>Theme name → content key.</summary>
    public Dictionary<string, string> ThemeTable = new();

    protected override void Awake()
    {
        if (!KeepFirstInstance(() => Instance, v => Instance = v)) return;
        ThemeTable = ThemeTableFile.Load(Engine);
        var content = Engine.GetService<IDownloadableContent>();
        foreach (var (theme, key) in ThemeTable) content.RegisterBuilder(key, package => BuildTheme(package, theme));
    }

    /// <summary>
    /// The theme's slot machine, built from the downloaded package. Refused content (already logged)
    /// fails the content operation, so the theme does not open.
    /// </summary>
    private static GameObject BuildTheme(ContentPackage package, string theme) =>
        SlotThemeBuilder.Build(package.Engine, package.Folder, theme)
        ?? throw new InvalidDataException($"the content of theme \"{theme}\" was refused");
}
