namespace Platform.MonoGame;

/// <summary>How the window host opens its window and when it stops.</summary>
public sealed record WindowHostOptions
{
    public string Title { get; init; } = "";

    /// <summary>Initial client size in pixels; the user can resize the window afterwards.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Closes the window after this many frames; null runs until the user closes it.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>A PNG file to save the last frame to when <see cref="FrameLimit"/> or <see cref="WindowHost.Close"/> closes the window.</summary>
    public string? ScreenshotPath { get; init; }
}
