using Platform.Audio;
using Platform.Device;
using Platform.Settings;
using Platform.Storage;

namespace Platform.Hosting;

/// <summary>What a host hands the engine's services when it starts.</summary>
public sealed class PlatformOptions
{
    public PlatformOptions(AppSettings settings, DataFolder dataFolder, string contentFolder, IUrlOpener urlOpener)
    {
        Settings = settings;
        DataFolder = dataFolder;
        ContentFolder = contentFolder;
        UrlOpener = urlOpener;
    }

    public AppSettings Settings { get; }

    public DataFolder DataFolder { get; }

    /// <summary>The folder of the built-in resources (sprites, sounds, the values set with the scenes).</summary>
    public string ContentFolder { get; }

    public IUrlOpener UrlOpener { get; }

    /// <summary>The sound device, or null for none (the game then runs silent).</summary>
    public IAudioOutput? AudioOutput { get; init; }

    /// <summary>A seed for the host's random source; null draws a fresh one.</summary>
    public int? RandomSeed { get; init; }
}
