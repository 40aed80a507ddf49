using System.Numerics;
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Lobby;
using Casino.Net.Realtime;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace Window.Tests;

/// <summary>
/// What the window walks of a stand-in player share: the App on a data folder of its own, run with a
/// script; frames saved; presses through X input; and the looks at the lobby, its popups and objects.
/// </summary>
/// <param name="folderPrefix">The temporary data folder's name prefix.</param>
/// <param name="frames">How many frames the App runs at the most.</param>
/// <param name="logTail">How many last log lines are printed when the walk ends (0: none).</param>
public abstract class AppWindowWalk(string folderPrefix, int frames = 14400, int logTail = 0) : IDisposable
{
    private protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private int _taps;

    private protected string DataFolder { get; } = Directory.CreateTempSubdirectory(folderPrefix).FullName;

    private protected string StandInFolder => Path.Combine(DataFolder, "StandIn");

    private protected AppHost App { get; private set; } = null!;

    public void Dispose()
    {
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private protected void Play(Func<WindowScript, Task> script)
    {
        Assert.True(CommandLine.TryParse(["--data-folder", DataFolder, "--stand-in-player", "--frames", frames.ToString()], out var options, out var error), error);
        var logs = new MemoryLogSink();
        using (App = AppHost.Open(options, new Log(logs)))
        {
            var run = WindowScript.Start(App, script);
            App.Run();
            try { run.Finish(); }
            finally { foreach (var l in logs.Lines.TakeLast(logTail)) Console.WriteLine("LOG " + l.Text[..Math.Min(300, l.Text.Length)]); }
        }
        Assert.DoesNotContain(logs.Lines, l => l.Text.Contains("Exception in"));
    }

    /// <summary>Waits for <paramref name="done"/>, no spinner and the fades over.</summary>
    private protected async Task Settle(WindowScript script, Func<bool> done)
    {
        await script.WaitUntil(() => done() && LoadScene.instance!.SimpleLoadingImage.GameObject.ActiveSelf == false, "the screen to settle", Patience);
        await Task.Delay(700);
    }

    /// <summary>A new player's first daily bonus over the lobby, skipped as a player in a hurry does.</summary>
    private protected async Task SkipFirstDailyBonus(WindowScript script)
    {
        await script.WaitUntil(() => InLobby() && DailyBonus() is { ActiveInHierarchy: true }, "the lobby and its first daily bonus", Patience);
        await Task.Delay(1000);
        await Tap(script, await script.OnMain(() => DailyBonus()!.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.GameObject));
        await script.WaitUntil(() => DailyBonus() is not { ActiveInHierarchy: true }, "the daily bonus to close", Patience);
        await Task.Delay(1500);
    }

    private protected async Task Shot(WindowScript script, string path) =>
        await script.OnMain(() => { App.Window!.SaveScreenshot(path); return 0; });

    /// <summary>Saves the frame under <paramref name="name"/> and returns its path.</summary>
    private protected async Task<string> Frame(WindowScript script, string name)
    {
        var path = Screenshots.PathFor(name);
        await Shot(script, path);
        return path;
    }

    private protected async Task TapPath(WindowScript script, string path) => await Tap(script, await script.OnMain(() => Find(path)));

    /// <summary>Moves the pointer over <paramref name="target"/>, waits for the game to see it there, and clicks.</summary>
    private protected async Task Tap(WindowScript script, GameObject target)
    {
        var (x, y) = await script.OnMain(() => WindowPoint(target));
        // A synced move to where the pointer already is never ends, so taps alternate a few pixels apart.
        x += _taps++ % 2 * 8;
        script.Window.MoveTo(x, y);
        await script.WaitUntil(() => PointerAt(x, y), "the pointer over the target", Patience);
        script.Window.Press();
        await script.WaitUntil(() => App.Engine.GetService<UiSystem>().Input.IsPointerDown, "the press", Patience);
        script.Window.Release();
        await script.WaitUntil(() => !App.Engine.GetService<UiSystem>().Input.IsPointerDown, "the release", Patience);
    }

    /// <summary>Moves the pointer over the target, clicks, and rests <paramref name="rest"/> ms.</summary>
    private protected async Task Click(WindowScript script, Func<GameObject> target, int rest = 150)
    {
        var (x, y) = await script.OnMain(() => WindowPoint(target()));
        script.Window.MoveTo(x, y);
        await script.WaitUntil(() => PointerAt(x, y), "the pointer on its target", Patience);
        script.Window.Press();
        await Task.Delay(80);
        script.Window.Release();
        await Task.Delay(rest);
    }

    private protected bool PointerAt(int x, int y) =>
        Vector2.Distance(App.Engine.GetService<UiSystem>().Input.PointerPosition, new Vector2(x, y)) < 1f;

    /// <summary>The live object at <paramref name="path"/> from a root of a loaded scene.</summary>
    private protected GameObject Find(string path)
    {
        var parts = path.TrimEnd('/').Split('/');
        var at = App.Engine.Scenes.LoadedScenes.SelectMany(s => s.Roots).FirstOrDefault(r => r.IsAlive && r.Name == parts[0])
            ?? throw new InvalidOperationException($"No root {parts[0]}");
        foreach (var part in parts.Skip(1)) at = at.FindChild(part) ?? throw new InvalidOperationException($"No {part} under {at.Path}");
        return at;
    }

    private protected bool Shows(string path)
    {
        try { return Find(path).ActiveInHierarchy; }
        catch (InvalidOperationException) { return false; }
    }

    private protected bool InLobby() => App.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && LoadScene.instance?.TransitionImage.GameObject.ActiveSelf == false;

    /// <summary>In the lobby with the player added to the game server.</summary>
    private protected bool InLobbyOnServer() => InLobby() && SocketSpecificData.instance?.IsPlayerAddedToServer == true;

    private protected static GameObject? PopUp(int index) => CommonPopUpsManager.instance?.PopUpUILists[index];

    private protected static bool Open(int index) => PopUp(index) is { ActiveSelf: true };

    private protected static GameObject? DailyBonus() => PopUp(DailyBonusScript.PopUpIndex);

    private protected IReadOnlyList<GameObject> Tiles() =>
        App.Engine.FindObjectOfType<SlotThemesScroll>()?.gridLayout.GameObject.Children.Where(c => c.IsAlive).ToList() ?? [];

    private protected IndividualThemeItem? Tile(string theme) => Tiles().FirstOrDefault(t => t.Name == theme)?.GetComponent<IndividualThemeItem>();

    private protected (int X, int Y) WindowPoint(GameObject target)
    {
        var rect = (RectTransform)target.Transform;
        var at = App.Engine.GetService<UiSystem>().CanvasToWindow(rect.ToCanvas(rect.Rect.Center));
        return ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }
}
