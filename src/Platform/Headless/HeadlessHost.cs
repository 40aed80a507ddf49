using System.Runtime.CompilerServices;
using Platform.Hosting;
using Platform.Audio;
using Platform.Drawing;
using Platform.Logging;
using Platform.Settings;
using Platform.Storage;

namespace Platform.Headless;

/// <summary>
/// Runs the engine without a window at a fixed 1/60 s per frame, so tests control time exactly.
/// Exceptions from game code are recorded and rethrown by the next step. Before each frame, while
/// background work is in flight and nothing has arrived, it waits (a bounded real time) for the
/// inbox, so frame time does not race ahead of loopback replies. Every engine service is
/// installed as in the window host, with a fresh data folder unless the options name one.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly List<(Exception Error, string Context)> _errors = new();

    private readonly string? _ownedDataFolder;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        Logs = new MemoryLogSink();
        var log = new Log(Logs);
        if (options.EchoLogToConsole) log.AddSink(new ConsoleLogSink());
        Engine = new Engine(log);
        Engine.Error += (e, context) => _errors.Add((e, context));
        if (options.DataFolder is null)
        {
            _ownedDataFolder = Path.Combine(Path.GetTempPath(), "headless-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_ownedDataFolder);
        }
        var settings = options.Settings.OfType<AppSettings>().FirstOrDefault() ?? new AppSettings();
        foreach (var other in options.Settings.Where(s => s is not AppSettings)) Engine.SetService(other.GetType(), other);
        var folder = new DataFolder(options.DataFolder ?? _ownedDataFolder!);
        PlatformSetup.Install(Engine, new PlatformOptions(settings, folder, options.ContentFolder ?? ContentFolderLocator.Find(), UrlOpener)
        {
            RandomSeed = options.RandomSeed,
            AudioOutput = new SilentAudioOutput(() => Engine.Time.TimeAsDouble), // no device by design, so no warning
        });
        Engine.GetService<DrawSystem>().Viewport.SetWindowSize(options.WindowSize.Width, options.WindowSize.Height);
    }

    /// <summary>The addresses the game asked the device to open.</summary>
    public RecordingUrlOpener UrlOpener { get; } = new();

    public DataFolder DataFolder => Engine.GetService<DataFolder>();

    public Engine Engine { get; }

    /// <summary>Every log line so far, plain.</summary>
    public MemoryLogSink Logs { get; }

    /// <summary>How long a frame may wait in real time for background work announced on the inbox.</summary>
    public TimeSpan ArrivalBudget { get; set; } = TimeSpan.FromSeconds(5);

    public long Frame => Engine.Time.FrameCount;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) RunOneFrame();
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of frame time (rounded to whole frames).</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / FrameSeconds));

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (checked before each frame). Fails after
    /// <paramref name="maxFrames"/> with the description, the last observed value and the calling line.
    /// </summary>
    public void StepUntil(string description, Func<bool> condition, int maxFrames = 600, Func<object?>? observe = null,
        [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (condition()) return;
            if (i < maxFrames) RunOneFrame();
        }
        var seen = observe is null ? "" : $"; last seen: {observe() ?? "null"}";
        throw new HeadlessFailure($"Waited {maxFrames} frames for {description}{seen} (at {Path.GetFileName(file)}:{line}).");
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (_ownedDataFolder is null) return;
        try { Directory.Delete(_ownedDataFolder, recursive: true); }
        catch (IOException) { } // a file still open elsewhere; the temp folder is cleaned by the system
    }

    private void RunOneFrame()
    {
        if (Engine.Inbox.InFlight > 0) Engine.Inbox.WaitForArrivals(ArrivalBudget);
        Engine.Loop.RunFixedFrame(FrameSeconds);
        ThrowRecorded();
    }

    private void ThrowRecorded()
    {
        if (_errors.Count == 0) return;
        var (error, context) = _errors[0];
        var more = _errors.Count > 1 ? $" (and {_errors.Count - 1} more)" : "";
        _errors.Clear();
        throw new HeadlessFailure($"Frame {Frame}: {context} threw {error.GetType().Name}: {error.Message}{more}", error);
    }
}
