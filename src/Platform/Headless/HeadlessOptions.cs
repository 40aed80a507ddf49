using Platform.Settings;

namespace Platform.Headless;

/// <summary>How a headless host is set up. Every value has a test-friendly default.</summary>
public sealed class HeadlessOptions
{
    /// <summary>
    /// The settings objects, each registered as a service under its own type; the engine's
    /// <see cref="AppSettings"/> are the defaults unless one is among them.
    /// </summary>
    public IReadOnlyList<object> Settings { get; init; } = [];

    /// <summary>The data folder; a fresh temporary folder (deleted with the host) when null.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The built-in resources; the repository's content folder when null.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>A seed for the host's random source; null draws a fresh one.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Also write log lines to the console (for debugging a test).</summary>
    public bool EchoLogToConsole { get; init; }

    /// <summary>The window size the viewport maps to.</summary>
    public (int Width, int Height) WindowSize { get; init; } = (1920, 1080);
}
