using App;
using App.Demo;
using Platform.Audio;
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

using var engine = new Engine(log);
var ui = UiSystem.Install(engine);
ui.DefaultFont = new Font("Sans", FontLocator.Find(settings.FontPath, log));
engine.Scenes.Register(0, "Demo", scene => engine.CreateObject("Demo", scene).AddComponent(new DemoScreen(ui.DefaultFont)));
engine.Scenes.LoadSceneAsync(0);

return options.Headless ? RunHeadless(engine, options.Frames ?? CommandLine.HeadlessDefaultFrames) : RunWindow(engine, options);

static int RunHeadless(Engine engine, int frames)
{
    AudioSystem.Install(engine, null);
    for (var i = 0; i < frames; i++) engine.Loop.RunFixedFrame(HeadlessHost.FrameSeconds);
    engine.Log.Info($"Headless run finished after {frames} frames");
    return 0;
}

static int RunWindow(Engine engine, CommandLine options)
{
    var window = new WindowHostOptions { Title = "VLM Casino", FrameLimit = options.Frames, ScreenshotPath = options.ScreenshotPath };
    try
    {
        using var host = new WindowHost(engine, window);
        AudioSystem.Install(engine, host.AudioOutput);
        host.Run();
        return 0;
    }
    catch (WindowUnavailableException e)
    {
        engine.Log.Error($"<color=red>{e.Message}. Without a display, run under xvfb-run, or pass --headless</color>");
        return 1;
    }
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
