using App;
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

const string appFolderName = "VlmCasino";

if (!CommandLine.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

var log = new Log(new ConsoleLogSink());
var settings = LoadSettings(options, log);
var dataFolder = new DataFolder(DataFolder.Resolve(settings.DataFolder, appFolderName));
using var logFile = new FileLogSink(dataFolder.PathOf("log.txt"));
log.AddSink(logFile);
log.Info($"Data folder: {dataFolder.Root}");
using var standIn = EmbeddedStandIn.StartIfWanted(settings, dataFolder, log);

using var engine = new Engine(log);
// The window needs the draw system before the other services, and they need its sound device.
UiSystem.Install(engine).DefaultFont = new Font("Sans", FontLocator.Find(settings.FontPath, log));
WindowHost? window = null;
if (!options.Headless)
{
    try { window = new WindowHost(engine, new WindowHostOptions { Title = "VLM Casino", FrameLimit = options.Frames, ScreenshotPath = options.ScreenshotPath }); }
    catch (WindowUnavailableException e) { return NoWindow(log, e); }
}
using var _ = window;
PlatformSetup.Install(engine, new PlatformOptions(settings, dataFolder, Path.Combine(AppContext.BaseDirectory, "content"), new SystemUrlOpener(log))
{
    AudioOutput = window?.AudioOutput,
});
CasinoGame.Register(engine);
engine.Scenes.LoadSceneAsync(0);

return window is null ? RunHeadless(engine, options.Frames ?? CommandLine.HeadlessDefaultFrames) : RunWindow(window, log);

static int RunHeadless(Engine engine, int frames)
{
    for (var i = 0; i < frames; i++) engine.Loop.RunFixedFrame(HeadlessHost.FrameSeconds);
    engine.Log.Info($"Headless run finished after {frames} frames");
    return 0;
}

static int RunWindow(WindowHost window, Log log)
{
    try
    {
        window.Run();
        return 0;
    }
    catch (WindowUnavailableException e) { return NoWindow(log, e); }
}

static int NoWindow(Log log, WindowUnavailableException e)
{
    log.Error($"<color=red>{e.Message}. Without a display, run under xvfb-run, or pass --headless</color>");
    return 1;
}

// The shipped settings, then the data folder's; --data-folder picks that folder whatever the files say.
static AppSettings LoadSettings(CommandLine options, Log log)
{
    var shipped = Path.Combine(AppContext.BaseDirectory, SettingsLoader.FileName);
    if (options.DataFolder == null) return SettingsLoader.Load(shipped, appFolderName, log);
    var folder = Path.GetFullPath(options.DataFolder);
    var settings = new AppSettings();
    if (File.Exists(shipped)) SettingsLoader.ApplyFile(settings, shipped, log);
    var local = Path.Combine(folder, SettingsLoader.FileName);
    if (File.Exists(local)) SettingsLoader.ApplyFile(settings, local, log);
    settings.DataFolder = folder;
    return settings;
}
