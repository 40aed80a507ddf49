using Platform.Hosting;
using Platform.Json;
using Platform.Resources;

namespace Casino.Core.Scenes;

/// <summary>
/// The values set with the scenes, from "Game/scenes.json": the scene names by build index, the
/// art of the scenes, the overlay layer and the shared panels, and the slot room's camera size.
/// A file that cannot be used is logged and the built-in values apply.
/// </summary>
public sealed class SceneSettings
{
    public const string FilePath = "Game/scenes.json";

    public List<string> GameScenes = new();
    public string Backdrop = "";
    public string LogoPlate = "";
    public string Title = "";
    public float SlotCameraSize;
    public OverlaySettings Overlay = new();
    public PanelSettings Panels = new();

    public static SceneSettings Load(Engine engine)
    {
        const string builtIn = "the built-in scene settings apply";
        var file = SceneValueFile.Open(engine.GetService<ResourceLibrary>(), FilePath, engine.Log, builtIn);
        if (file.Values is null) return BuiltIn();
        var read = new JsonRecords(engine.Log).Read<SceneSettings>(file.Values);
        var problem = read.Problem();
        if (problem.Length == 0) return read;
        file.Refuse(problem, builtIn);
        return BuiltIn();
    }

    /// <summary>What applies when the file cannot be used; the same as the shipped file.</summary>
    internal static SceneSettings BuiltIn() => new()
    {
        GameScenes = ["Start", "Lobby", "SlotRoom", "Tutorial"],
        Backdrop = "Sprites/backdrop",
        LogoPlate = "Sprites/logo_plate",
        Title = "VLM Casino",
        SlotCameraSize = 5,
        Overlay = new OverlaySettings
        {
            SortOrder = 1000,
            TransitionImage = "Sprites/transition",
            CoinFrames = Enumerable.Range(0, 8).Select(i => $"Sprites/coin_{i}").ToList(),
            CoinFramesPerSecond = 12,
            Spinner = "Sprites/spinner",
            SpinnerTurnsPerSecond = 1,
        },
        Panels = new PanelSettings { SortOrder = 900, Dim = "Sprites/pixel", Frame = "Sprites/popup", Button = "Sprites/button_green" },
    };

    private string Problem()
    {
        if (GameScenes.Count != 4 || GameScenes.Any(n => n.Length == 0) || GameScenes.Distinct().Count() != 4)
            return "GameScenes must give 4 different names, one per build index";
        if (SlotCameraSize <= 0) return "SlotCameraSize must be above 0";
        if (Overlay.CoinFrames.Count == 0 || Overlay.CoinFramesPerSecond <= 0 || Overlay.SpinnerTurnsPerSecond <= 0)
            return "Overlay needs CoinFrames, and CoinFramesPerSecond and SpinnerTurnsPerSecond above 0";
        if (Overlay.SortOrder <= Panels.SortOrder) return "Overlay.SortOrder must lie above Panels.SortOrder";
        return "";
    }
}

/// <summary>The overlay layer: its canvas order (above every popup), the transition picture, the turning coin and the spinner.</summary>
public sealed class OverlaySettings
{
    public int SortOrder;
    public string TransitionImage = "";
    public List<string> CoinFrames = new();
    public float CoinFramesPerSecond;
    public string Spinner = "";
    public float SpinnerTurnsPerSecond;
}

/// <summary>The shared panels' canvas order and art.</summary>
public sealed class PanelSettings
{
    public int SortOrder;
    public string Dim = "";
    public string Frame = "";
    public string Button = "";
}
