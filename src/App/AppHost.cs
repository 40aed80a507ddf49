using Casino;
using Platform.Device;
using Platform.Drawing;
using Platform.Headless;
using Platform.Hosting;
using Platform.Logging;
using Platform.MonoGame;
using Platform.MonoGame.Text;
using Platform.Resources;
using Platform.Settings;
using Platform.Storage;
using Platform.UI;

namespace App;

/// <summary>
/// The App put together: settings, the log (console and the data folder's log.txt, when it can be written), the embedded
/// stand-in, the engine with every service, the window (unless headless) and the game with its
/// start scene loading. The stand-in starts on a worker thread; a window brings up its graphics
/// device meanwhile and installs the services and the game once it is up, a headless run at once.
/// <see cref="Run"/> plays it; disposing closes everything in reverse order.
/// </summary>
public sealed class AppHost : IDisposable
{
    public const string AppFolderName = "VlmCasino";

    /// <summary>The shared sprites, decoded while the stand-in finishes its start.</summary>
    private const string SpriteFolder = "Sprites";

    /// <summary>The built-in resources, shipped beside the App.</summary>
    private static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    private readonly FileLogSink? _logFile;
    private readonly Task<EmbeddedStandIn?> _standIn;
    private readonly int? _frames;
    private volatile bool _stopRequested;

    private AppHost(Engine engine, WindowHost? window, FileLogSink? logFile, Task<EmbeddedStandIn?> standIn, int? frames)
    {
        Engine = engine;
        Window = window;
        _logFile = logFile;
        _standIn = standIn;
        _frames = frames;
    }

    public Engine Engine { get; }

    /// <summary>The window, or null in a headless run.</summary>
    public WindowHost? Window { get; }

    /// <summary>How fast the embedded stand-in sends theme packages; null when the game talks to remote hosts or it is not up yet.</summary>
    public StandIn.Lobby.ContentPace? ContentPace =>
        _standIn.Status == TaskStatus.RanToCompletion ? _standIn.GetAwaiter().GetResult()?.ContentPace : null;

    /// <summary>
    /// Builds the App for <paramref name="options"/>. Throws <see cref="WindowUnavailableException"/>
    /// when a window is wanted and none can be opened.
    /// </summary>
    public static AppHost Open(CommandLine options, Log log)
    {
        var settings = LoadSettings(options, log);
        var dataFolder = new DataFolder(DataFolder.Resolve(settings.Host.DataFolder, AppFolderName));
        var logFile = FileLogSink.TryOpen(dataFolder.PathOf("log.txt"), log);
        if (logFile is not null) log.AddSink(logFile);
        log.Info($"Data folder: {dataFolder.Root}");
        var standInStarting = EmbeddedStandIn.StartIfWanted(settings, dataFolder, log);
        var engine = new Engine(log);
        // The window needs the draw system before the other services, and they need its sound device.
        UiSystem.Install(engine).DefaultFont = new Font("Sans", FontLocator.Find(settings.Host.FontPath, log));
        WindowHost? window = null;
        try
        {
            if (!options.Headless)
                window = new WindowHost(engine, new WindowHostOptions { Title = "VLM Casino", FrameLimit = options.Frames, ScreenshotPath = options.ScreenshotPath });
        }
        catch (WindowUnavailableException)
        {
            engine.Dispose();
            standInStarting.GetAwaiter().GetResult()?.Dispose();
            logFile?.Dispose();
            throw;
        }
        var app = new AppHost(engine, window, logFile, standInStarting, options.Frames);
        // The game's services read the stand-in's addresses: a window first brings up its graphics
        // device while the stand-in starts, and installs them before its first frame.
        if (window is null) app.InstallGame(settings, dataFolder, options.StandInPlayer);
        else window.Initialized += () => app.InstallGame(settings, dataFolder, options.StandInPlayer);
        return app;
    }

    /// <summary>Waits for the stand-in, points the settings at it, installs the services and the game, and queues scene 0.</summary>
    private void InstallGame(AppSettingsSet settings, DataFolder dataFolder, bool standInPlayer)
    {
        // The shared sprites decode on worker threads while the stand-in finishes its start.
        ResourceLibrary.Install(Engine, ContentFolder).Prefetch(SpriteFolder);
        var standIn = _standIn.GetAwaiter().GetResult();
        standIn?.PointAt(settings);
        if (standInPlayer) standIn?.SignInLocalPlayer(dataFolder, Engine.Log);
        Engine.SetService(settings.Game);
        PlatformSetup.Install(Engine, new PlatformOptions(settings.Engine, dataFolder, ContentFolder, new SystemUrlOpener(Engine.Log))
        {
            AudioOutput = Window?.AudioOutput,
        });
        CasinoGame.Register(Engine);
        Engine.Scenes.LoadSceneAsync(0);
    }

    /// <summary>Plays until the window closes or a stop is asked for, or runs the headless frames at 1/60 s each.</summary>
    public void Run()
    {
        if (Window is not null)
        {
            Window.Run();
            return;
        }
        var frames = _frames ?? CommandLine.HeadlessDefaultFrames;
        var ran = 0;
        for (; ran < frames && !_stopRequested; ran++) Engine.Loop.RunFixedFrame(HeadlessHost.FrameSeconds);
        Engine.Log.Info($"Headless run finished after {ran} frames");
    }

    /// <summary>Ends <see cref="Run"/> after the frame under way, as closing the window does; any thread may ask.</summary>
    public void RequestStop()
    {
        _stopRequested = true;
        Window?.Close();
    }

    public void Dispose()
    {
        Engine.TryGetService<Preferences>()?.Save();
        Window?.Dispose();
        Engine.Dispose();
        _standIn.GetAwaiter().GetResult()?.Dispose();
        _logFile?.Dispose();
    }

    // The shipped settings, then the data folder's; --data-folder picks that folder whatever the files say.
    private static AppSettingsSet LoadSettings(CommandLine options, Log log)
    {
        var settings = new AppSettingsSet();
        var shipped = Path.Combine(AppContext.BaseDirectory, SettingsLoader.FileName);
        var chosen = options.DataFolder is null ? null : Path.GetFullPath(options.DataFolder);
        SettingsLoader.Load(settings.All, shipped, () => chosen ?? DataFolder.Resolve(settings.Host.DataFolder, AppFolderName), log);
        if (chosen is not null) settings.Host.DataFolder = chosen;
        return settings;
    }
}
