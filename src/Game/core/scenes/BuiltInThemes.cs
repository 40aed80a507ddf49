using Casino.Slot;
using Platform.Hosting;
using Platform.Objects;
using Platform.Resources;

namespace Casino.Core.Scenes;

/// <summary>
/// The theme content built into the app (no download), by resource path: the tutorial theme's slot
/// machine, from its folder under the content folder.
/// </summary>
internal static class BuiltInThemes
{
    public const string Folder = "Game_Theme_Prefabs/";

    private const string TutorialFolder = "BuiltIn/vlm_jackpots_tutorial";

    private static readonly Dictionary<string, Func<Engine, GameObject?>> Builders = new(StringComparer.Ordinal)
    {
        [Folder + LoadScene.TutorialTheme] = engine => SlotThemeBuilder.Build(engine,
            Path.Combine(engine.GetService<ResourceLibrary>().ContentFolder, TutorialFolder), LoadScene.TutorialTheme),
    };

    /// <summary>The object built for <paramref name="path"/>, or null with a log line when nothing is built in there or its content is refused.</summary>
    public static GameObject? Create(Engine engine, string path)
    {
        if (Builders.TryGetValue(path, out var build)) return build(engine);
        engine.Log.Error($"<color=red>No built-in theme at \"{path}\"</color>");
        return null;
    }
}
