using Platform.Logging;
using Platform.Settings;
using Platform.Storage;

namespace Platform.Device;

/// <summary>
/// What the game asks of the device: its identifier, platform kind, screen, keep-awake flag,
/// frame-rate target and the URL opener. The game sets the flag and the target; the host reads
/// and applies them each frame and sets the screen values. One per host; main thread only.
/// </summary>
public sealed class DeviceServices
{
    private static readonly string[] OpenableSchemes = ["http", "https", "mailto", "market", "itms-apps"];

    private readonly IUrlOpener _opener;
    private readonly Log _log;

    /// <summary>Reads the device identifier from the data folder, creating it on the first run.</summary>
    public DeviceServices(PlatformKind platform, DataFolder folder, IUrlOpener opener, Log log)
    {
        Platform = platform;
        _opener = opener;
        _log = log;
        DeviceId = DeviceIdentity.LoadOrCreate(folder, log);
    }

    /// <summary>A random identifier made on the first run and kept in the data folder.</summary>
    public string DeviceId { get; }

    public PlatformKind Platform { get; }

    public int ScreenWidth { get; private set; } = 1920;

    public int ScreenHeight { get; private set; } = 1080;

    public float Dpi { get; private set; } = 96f;

    /// <summary>True asks the host to keep the screen from sleeping.</summary>
    public bool KeepAwake { get; set; }

    /// <summary>The frames per second the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Called by the host when the window or screen changes.</summary>
    public void SetScreen(int width, int height, float dpi)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(dpi);
        (ScreenWidth, ScreenHeight, Dpi) = (width, height, dpi);
    }

    /// <summary>
    /// Passes <paramref name="url"/> to the host's opener when its scheme is http, https, mailto,
    /// market or itms-apps; refuses anything else (and control characters) with a log line.
    /// Returns whether the address was passed on.
    /// </summary>
    public bool OpenUrl(string url)
    {
        var scheme = SchemeOf(url);
        if (scheme == null || url.Any(char.IsControl))
        {
            _log.Warning("OpenUrl refused an address that is not a well-formed URL");
            return false;
        }
        if (!OpenableSchemes.Contains(scheme, StringComparer.OrdinalIgnoreCase))
        {
            _log.Warning($"OpenUrl refused a '{scheme}:' address; only {string.Join(", ", OpenableSchemes)} open");
            return false;
        }
        _opener.Open(url);
        return true;
    }

    /// <summary>The scheme before the first ':', or null when there is no valid one.</summary>
    private static string? SchemeOf(string url)
    {
        var colon = url.IndexOf(':');
        if (colon < 1 || colon > 32 || !char.IsAsciiLetter(url[0])) return null;
        var scheme = url[..colon];
        return scheme.All(c => char.IsAsciiLetterOrDigit(c) || c is '+' or '-' or '.') ? scheme : null;
    }
}
