using System.Numerics;
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace Window.Tests.Onboarding;

/// <summary>
/// What the onboarding window tests share: the App on a data folder of their own, run with a
/// script; frames saved by name; presses through X input held until the game has seen them; and
/// the looks at the popups, the scene and the transition.
/// </summary>
internal sealed class OnboardingWindow(string dataFolder)
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Lets a popup's fade-in end before it is looked at or pressed.</summary>
    public const int Settle = 1200;

    public AppHost App { get; private set; } = null!;

    public List<string> Frames { get; } = new();

    public void Play(Func<WindowScript, Task> script)
    {
        Assert.True(CommandLine.TryParse(["--data-folder", dataFolder, "--frames", "20000"], out var options, out var error), error);
        var logs = new MemoryLogSink();
        using (App = AppHost.Open(options, new Log(logs)))
        {
            var run = WindowScript.Start(App, script);
            App.Run();
            run.Finish();
        }
        Assert.DoesNotContain(logs.Lines, l => l.Text.Contains("Exception in"));
    }

    public async Task Frame(WindowScript script, string name)
    {
        await Task.Delay(Settle);
        var path = Screenshots.PathFor(name);
        await script.OnMain(() => { App.Window!.SaveScreenshot(path); return 0; });
        Frames.Add(path);
    }

    /// <summary>A press held over the target until the game has seen it, then the release.</summary>
    public async Task Click(WindowScript script, Func<GameObject> target)
    {
        var (x, y) = await script.OnMain(() => WindowPoint(target()));
        var input = App.Engine.GetService<UiSystem>().Input;
        script.Window.MoveTo(x, y);
        await script.WaitUntil(() => Vector2.Distance(input.PointerPosition, new Vector2(x, y)) < 1f, "the pointer over the target", Patience);
        script.Window.Press();
        await script.WaitUntil(() => input.IsPointerDown, "the press", Patience);
        script.Window.Release();
        await script.WaitUntil(() => !input.IsPointerDown, "the release", Patience);
        await Task.Delay(300);
    }

    public static GameObject PopUpPart(int index, string part) =>
        CommonPopUpsManager.instance!.PopUpUILists[index]!.FindChild("MainPopUp/" + part)
        ?? throw new InvalidOperationException($"Popup {index} has no {part}.");

    public static bool PopUpShows(int index) => CommonPopUpsManager.instance?.PopUpUILists[index] is { ActiveInHierarchy: true };

    public static bool Transition() => LoadScene.instance?.TransitionImage.GameObject.ActiveSelf != false;

    public int Scene() => App.Engine.Scenes.ActiveScene.BuildIndex;

    private (int X, int Y) WindowPoint(GameObject target)
    {
        var rect = (RectTransform)target.Transform;
        var at = App.Engine.GetService<UiSystem>().CanvasToWindow(rect.ToCanvas(rect.Rect.Center));
        return ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }
}
