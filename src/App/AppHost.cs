using Casino;
using Platform.Device;
using Platform.Drawing;
using Platform.Headless;
using Platform.Hosting;
using Platform.Logging;
using Platform.MonoGame;
using Platform.MonoGame.Text;
using Platform.Settings;
using Platform.Storage;
using Platform.UI;

namespace App;

/// <summary>
/// The App put together: settings, the log (console and the data folder's log.txt, when it can be written), the embedded
/// stand-in, the engine with every service, the window (unless headless) and the game with its
/// start scene loading. <see cref="Run"/> plays it; disposing closes everything in reverse order.
/// </summary>
public sealed class AppHost : IDisposable
{
    public const string AppFolderName = "VlmCasino";

    private readonly FileLogSink? _logFile;
    private readonly EmbeddedStandIn? _standIn;
    private readonly int? _frames;

    private AppHost(Engine engine, WindowHost? window, FileLogSink? logFile, EmbeddedStandIn? standIn, int? frames)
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

    /// <summary>
    /// Builds the App for <paramref name="options"/>. Throws <see cref="WindowUnavailableException"/>
    /// when a window is wanted and none can be opened.
    /// </summary>
    public static AppHost Open(CommandLine options, Log log)
    {
        var settings = LoadSettings(options, log);
        var dataFolder = new DataFolder(DataFolder.Resolve(settings.DataFolder, AppFolderName));
        var logFile = FileLogSink.TryOpen(dataFolder.PathOf("log.txt"), log);
        if (logFile is not null) log.AddSink(logFile);
        log.Info($"Data folder: {dataFolder.Root}");
        var standIn = EmbeddedStandIn.StartIfWanted(settings, dataFolder, log);
        if (options.StandInPlayer) standIn?.SignInLocalPlayer(dataFolder, log);
        var engine = new Engine(log);
        // The window needs the draw system before the other services, and they need its sound device.
        UiSystem.Install(engine).DefaultFont = new Font("Sans", FontLocator.Find(settings.FontPath, log));
        WindowHost? window = null;
        try
        {
            if (!options.Headless)
                window = new WindowHost(engine, new WindowHostOptions { Title = "VLM Casino", FrameLimit = options.Frames, ScreenshotPath = options.ScreenshotPath });
        }
        catch (WindowUnavailableException)
        {
            engine.Dispose();
            standIn?.Dispose();
            logFile?.Dispose();
            throw;
        }
        PlatformSetup.Install(engine, new PlatformOptions(settings, dataFolder, Path.Combine(AppContext.BaseDirectory, "content"), new SystemUrlOpener(log))
        {
            AudioOutput = window?.AudioOutput,
        });
        CasinoGame.Register(engine);
        engine.Scenes.LoadSceneAsync(0);
        return new AppHost(engine, window, logFile, standIn, options.Frames);
    }

    /// <summary>Plays until the window closes, or runs the headless frames at 1/60 s each.</summary>
    public void Run()
    {
        if (Window is not null)
        {
            Window.Run();
            return;
        }
        var frames = _frames ?? CommandLine.HeadlessDefaultFrames;
        for (var i = 0; i < frames; i++) Engine.Loop.RunFixedFrame(HeadlessHost.FrameSeconds);
        Engine.Log.Info($"Headless run finished after {frames} frames");
    }

    public void Dispose()
    {
        Window?.Dispose();
        Engine.Dispose();
        _standIn?.Dispose();
        _logFile?.Dispose();
    }

    // The shipped settings, then the data folder's; --data-folder picks that folder whatever the files say.
    private static AppSettings LoadSettings(CommandLine options, Log log)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, SettingsLoader.FileName);
        if (options.DataFolder == null) return SettingsLoader.Load(shipped, AppFolderName, log);
        var folder = Path.GetFullPath(options.DataFolder);
        var settings = new AppSettings();
        if (File.Exists(shipped)) SettingsLoader.ApplyFile(settings, shipped, log);
        var local = Path.Combine(folder, SettingsLoader.FileName);
        if (File.Exists(local)) SettingsLoader.ApplyFile(settings, local, log);
        settings.DataFolder = folder;
        return settings;
    }
}
