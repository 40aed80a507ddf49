using Platform.Hosting;
using Platform.Objects;

namespace Casino.Core.Scenes;

/// <summary>
/// The theme content built into the app (no download), by resource path. The tutorial theme is
/// for now an empty root named after the theme; the slot machine fills it.
/// </summary>
internal static class BuiltInThemes
{
    public const string Folder = "Game_Theme_Prefabs/";

    private static readonly Dictionary<string, Func<Engine, GameObject>> Builders = new(StringComparer.Ordinal)
    {
        [Folder + LoadScene.TutorialTheme] = engine => engine.CreateObject(LoadScene.TutorialTheme),
    };

    /// <summary>The object built for <paramref name="path"/>, or null with a log line when nothing is built in there.</summary>
    public static GameObject? Create(Engine engine, string path)
    {
        if (Builders.TryGetValue(path, out var build)) return build(engine);
        engine.Log.Error($"<color=red>No built-in theme at \"{path}\"</color>");
        return null;
    }
}
