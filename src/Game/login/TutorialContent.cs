using Casino.Core;
using Platform.Logging;

namespace Casino.Login;

/// <summary>
/// The tutorial scene's values from content/Game/tutorial.json: how many spins the tutorial lasts.
/// A missing file or a bad value is logged and the built-in value applies.
/// </summary>
internal static class TutorialContent
{
    public const string FilePath = "Game/tutorial.json";
    public const int DefaultSpinLimit = 5;
    public const int MaxSpinLimit = 100;

    private const string Key = "NoOfSpin_Limit";

    /// <summary>The spin limit from <paramref name="text"/> (the file's text, null when it is missing).</summary>
    public static int ReadSpinLimit(string? text, Log log) =>
        SceneValueFile.Parse(text, FilePath, log, $"the tutorial lasts {DefaultSpinLimit} spins")
            .Whole(Key, 1, MaxSpinLimit, DefaultSpinLimit);
}
