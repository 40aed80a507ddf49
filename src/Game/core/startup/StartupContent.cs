/*
 * Read opens the JSON file once and takes each number with its lower bound, upper bound and
 * fallback. The defaults also initialise the fields, so an instance built without Read holds the
 * same values as one whose entries all fell back.
 */
using Platform.Logging;
using Platform.Resources;

namespace Casino.Core.Startup;

/// <summary>The start screen's scene values, read from content/Game/startup.json; a bad or missing value is logged and falls back.</summary>
public sealed class StartupContent
{
    public const string FilePath = "Game/startup.json";
    /// <summary>
    /// MaintenanceCheck starts its own gap field from this constant too, so a change here reaches
    /// both.
    /// </summary>
    public const float DefaultMaintenanceGap = 10f;
    public const float DefaultBarWidth = 720f;
    public const float DefaultBarY = -240f;

    public float timeGapTocheckMaintenance = DefaultMaintenanceGap;
    public float progressBarWidth = DefaultBarWidth;
    public float progressBarY = DefaultBarY;

    public static StartupContent Read(ResourceLibrary library, Log log)
    {
        var file = SceneValueFile.Open(library, FilePath, log, "using the built-in values");
        return new StartupContent
        {
            timeGapTocheckMaintenance = file.Number("timeGapTocheckMaintenance", 0.5f, 3600f, DefaultMaintenanceGap),
            progressBarWidth = file.Number("progressBarWidth", 100f, 2000f, DefaultBarWidth),
            progressBarY = file.Number("progressBarY", -1000f, 1000f, DefaultBarY),
        };
    }
}
