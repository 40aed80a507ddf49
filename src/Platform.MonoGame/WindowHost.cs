using Microsoft.Xna.Framework.Graphics;
using Platform.Audio;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Input;
using Platform.MonoGame.Audio;
using Platform.MonoGame.Input;
using Platform.MonoGame.Text;

using Platform.MonoGame.Rendering;

namespace Platform.MonoGame;

/// <summary>
/// Runs an engine in a desktop window: the frame loop at 60 frames a second, the draw list on the
/// GPU, mouse and keyboard into the <see cref="InputQueue"/>, sound through the audio device.
/// Create it after the engine's systems are installed (the <see cref="DrawSystem"/> must be
/// registered): it replaces the <see cref="IClipboard"/> service with the system clipboard, gives
/// the draw system a text measurer that uses the real fonts, and offers <see cref="AudioOutput"/>.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly Engine _engine;
    private readonly WindowGame _game;
    private readonly FontCache _fonts;
    private bool _ran;

    /// <summary>Opens the window (not yet shown); throws <see cref="WindowUnavailableException"/> when there is no display.</summary>
    public WindowHost(Engine engine, WindowHostOptions options)
    {
        _engine = engine;
        var draw = engine.GetService<DrawSystem>();
        _fonts = new FontCache(engine.Log);
        try { _game = new WindowGame(engine, options, draw, _fonts); }
        catch (Exception e)
        {
            _fonts.Dispose();
            throw new WindowUnavailableException($"No window could be opened ({e.Message})", e);
        }
        draw.TextMeasurer = new FontStashTextMeasurer(_fonts);
        engine.SetService<IClipboard>(OpenClipboard(engine));
        AudioOutput = MonoGameAudioOutput.Open(engine.Log, () => engine.Time.TimeAsDouble);
        _game.Audio = AudioOutput as MonoGameAudioOutput;
    }

    /// <summary>The sound device's output, or a <see cref="SilentAudioOutput"/> when there is none; for the audio system.</summary>
    public IAudioOutput AudioOutput { get; }

    /// <summary>
    /// Raised once inside <see cref="Run"/> when the graphics device is up, before the first frame:
    /// what the first frame needs and may be slow to get ready can be finished here, beside the device's start.
    /// </summary>
    public event Action? Initialized
    {
        add => _game.Initialized += value;
        remove => _game.Initialized -= value;
    }

    /// <summary>Raised once when <see cref="Run"/> ends (the user closed the window, the frame limit was reached, or it failed).</summary>
    public event Action? Quitting;

    public long FramesRun => _game.FramesRun;

    /// <summary>
    /// Shows the window and runs frames until it closes. Throws <see cref="WindowUnavailableException"/>
    /// when no graphics device can be created for it.
    /// </summary>
    public void Run()
    {
        if (_ran) throw new InvalidOperationException($"{nameof(WindowHost)}.{nameof(Run)} runs once; create a new host to open another window.");
        _ran = true;
        try { _game.Run(); }
        catch (NoSuitableGraphicsDeviceException e)
        {
            throw new WindowUnavailableException($"No graphics device could be created for the window ({e.Message})", e);
        }
        finally
        {
            _engine.Log.Info($"Window closed after {_game.FramesRun} frames");
            Quitting?.Invoke();
        }
    }

    /// <summary>Closes the window after the frame being run, as the frame limit would (the screenshot, when set, is of that frame).</summary>
    public void Close() => _game.RequestClose();

    /// <summary>Saves the next frame drawn as PNG at <paramref name="path"/>; the window goes on.</summary>
    public void SaveScreenshot(string path) => _game.RequestScreenshot(path);

    public void Dispose()
    {
        _game.Audio?.Dispose();
        _game.Dispose();
        StaleContexts.Forget();
        _fonts.Dispose();
    }

    private static IClipboard OpenClipboard(Engine engine)
    {
        if (SdlClipboard.TryCreate() is { } system) return system;
        engine.Log.Warning("The system clipboard is not reachable; copy and paste stay within the game");
        return new MemoryClipboard();
    }
}
