/*
 * Turns the argument array into an immutable options record, or into one error text. TryParse
 * walks the arguments once, replacing the record with a changed copy for each option it accepts,
 * and stops at the first error. A final check then tests the options against each other, so their
 * order on the command line does not matter.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace App;

/// <summary>The App's command-line options (see the App's README).</summary>
public sealed record CommandLine
{
    public const string Usage =
        "usage: VlmCasino [--frames N] [--screenshot PATH] [--headless] [--data-folder PATH] [--stand-in-player]\n" +
        "  --frames N          run N frames, then exit (headless default: 60)\n" +
        "  --screenshot PATH   with --frames, save the last frame as PNG\n" +
        "  --headless          run without a window\n" +
        "  --data-folder PATH  use PATH as the data folder, whatever the settings say\n" +
        "  --stand-in-player   without a saved login, sign in as a new player of the embedded stand-in";

    public const int HeadlessDefaultFrames = 60;

    /// <summary>
    /// Null when --frames was not given; otherwise above 0.
    /// </summary>
    public int? Frames { get; private init; }

    public string? ScreenshotPath { get; private init; }

    public bool Headless { get; private init; }

    public string? DataFolder { get; private init; }

    public bool StandInPlayer { get; private init; }

    /// <summary>
    /// On failure the options are null and the error holds the reason; on success the error is
    /// empty.
    /// </summary>
    public static bool TryParse(string[] args, [NotNullWhen(true)] out CommandLine? options, out string error)
    {
        options = new CommandLine();
        error = "";
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--headless": options = options with { Headless = true }; continue;
                case "--stand-in-player": options = options with { StandInPlayer = true }; continue;
                // NumberStyles.None admits digits only, so "-5", "+5" and a missing value fail
                // this guard, as does 0, and reach the error case below.
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0:
                    options = options with { Frames = n };
                    break;
                case "--screenshot" when !string.IsNullOrWhiteSpace(value): options = options with { ScreenshotPath = value }; break;
                case "--data-folder" when !string.IsNullOrWhiteSpace(value): options = options with { DataFolder = value }; break;
                case "--frames" or "--screenshot" or "--data-folder":
                    error = $"{args[i]} needs a value ({(args[i] == "--frames" ? "a whole number above 0" : "a path")})";
                    break;
                default:
                    error = $"unknown option {args[i]}";
                    break;
            }
            if (error.Length > 0) break;
            // Steps over the value just used; the flags without a value skip this through
            // continue. With "--frames 5 --headless", i goes from 0 to 2.
            i++;
        }
        if (error.Length == 0 && options.ScreenshotPath != null && (options.Headless || options.Frames == null))
            error = "--screenshot needs a window and --frames (it saves the last frame)";
        if (error.Length == 0) return true;
        options = null;
        return false;
    }
}
