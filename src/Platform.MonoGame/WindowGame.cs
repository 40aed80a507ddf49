using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Input;
using Platform.MonoGame.Audio;
using Platform.MonoGame.Input;
using Platform.MonoGame.Rendering;
using Platform.MonoGame.Text;

namespace Platform.MonoGame;

/// <summary>
/// The MonoGame side of <see cref="WindowHost"/>. Pacing: MonoGame's fixed time step at the engine's
/// target frame rate together with vertical sync. On a 60 Hz display every update meets one
/// refresh; elsewhere MonoGame waits out the rest of each 1/60 s, and when it falls behind it runs
/// extra updates before drawing again, so frame time keeps up with real time. Each update runs
/// one engine frame (input first), each draw renders the draw list that frame built.
/// </summary>
internal sealed class WindowGame : Game
{
    private readonly Engine _engine;
    private readonly WindowHostOptions _options;
    private readonly DrawSystem _draw;
    private readonly FontCache _fonts;
    private readonly HashSet<string> _reported = new();
    private DrawListRenderer? _renderer;
    private InputPump? _input;

    public WindowGame(Engine engine, WindowHostOptions options, DrawSystem draw, FontCache fonts)
    {
        _engine = engine;
        _options = options;
        _draw = draw;
        _fonts = fonts;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Math.Max(1, engine.Time.TargetFrameRate));
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
    }

    /// <summary>Frames run so far.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Raised at the end of <see cref="Initialize"/>, before the first frame.</summary>
    public event Action? Initialized;

    /// <summary>Set when the host has a device audio output to clean up after each frame.</summary>
    public MonoGameAudioOutput? Audio { get; set; }

    private readonly Queue<string> _screenshots = new();

    /// <summary>Set by <see cref="RequestClose"/> (from any thread): the window closes after the frame being run.</summary>
    private volatile bool _closeRequested;

    private bool LimitReached => _closeRequested || FramesRun >= _options.FrameLimit;

    public void RequestClose() => _closeRequested = true;

    protected override void Initialize()
    {
        base.Initialize();
        // The window opened at MonoGame's default size and was resized to ours; the GL surface takes
        // the new size at its next swap, so one blank swap here lets the first frame fill the window.
        GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
        GraphicsDevice.Present();
        _renderer = new DrawListRenderer(GraphicsDevice, _fonts);
        _input = new InputPump(Window, _engine.TryGetService<InputQueue>, _engine.Log);
        Initialized?.Invoke();
    }

    protected override void Update(GameTime gameTime)
    {
        if (LimitReached) return;
        var backBuffer = GraphicsDevice.PresentationParameters;
        _draw.Viewport.SetWindowSize(backBuffer.BackBufferWidth, backBuffer.BackBufferHeight);
        _input!.PushPointer();
        _engine.Loop.RunFrame(gameTime.ElapsedGameTime.TotalSeconds);
        Audio?.ReleaseFinished();
        FramesRun++;
    }

    protected override void Draw(GameTime gameTime)
    {
        Guarded("rendering", () => _renderer!.Render(_draw.List, _draw.Viewport));
        while (_screenshots.TryDequeue(out var requested)) Save(requested);
        if (!LimitReached) return;
        if (_options.ScreenshotPath is { } path) Save(path);
        Exit();
    }

    /// <summary>Saves the frame drawn next as PNG at <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => _screenshots.Enqueue(path);

    private void Save(string path) =>
        Guarded("saving the screenshot", () =>
        {
            Screenshot.Save(GraphicsDevice, path);
            _engine.Log.Info($"Screenshot saved to {Path.GetFullPath(path)}");
        });

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _input?.Dispose();
            _renderer?.Dispose();
        }
        base.Dispose(disposing);
    }

    /// <summary>The window host logs a failure (once per kind) and goes on with the next frame.</summary>
    private void Guarded(string what, Action action)
    {
        try { action(); }
        catch (Exception e)
        {
            if (_reported.Add($"{what}:{e.GetType().FullName}:{e.Message}")) _engine.ReportError(e, what);
        }
    }
}
