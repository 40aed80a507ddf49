using System.Numerics;
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Login;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace Window.Tests.Onboarding;

/// <summary>A new guest's first start in a real window, played through X input.</summary>
[Collection(WindowCollection.Name)]
public sealed class FirstStartWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-first-start-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [WindowFact]
    public void A_held_press_on_ACCEPT_leads_from_the_consent_into_the_tutorial()
    {
        var consent = Screenshots.PathFor("first-start-consent");
        Play(async script =>
        {
            var accept = await ConsentButton(script);
            var (x, y) = await script.OnMain(() => WindowPoint(accept));
            script.Window.MoveTo(x, y);
            await script.WaitUntil(() => PointerAt(x, y), "the pointer over ACCEPT", Patience);
            await script.OnMain(() => { App.Window!.SaveScreenshot(consent); return 0; });
            script.Window.Press();
            await script.WaitUntil(() => App.Engine.GetService<UiSystem>().Input.IsPointerDown, "the press", Patience);
            script.Window.Release();
            await script.WaitUntil(InTutorial, "the tutorial scene", Patience);
        });
        Screenshots.AssertNotBlank(consent);
    }

    private AppHost App { get; set; } = null!;

    private void Play(Func<WindowScript, Task> script)
    {
        Assert.True(CommandLine.TryParse(["--data-folder", _dataFolder, "--frames", "7200"], out var options, out var error), error);
        var logs = new MemoryLogSink();
        using (App = AppHost.Open(options, new Log(logs)))
        {
            var run = WindowScript.Start(App, script);
            App.Run();
            run.Finish();
        }
        Assert.DoesNotContain(logs.Lines, l => l.Text.Contains("Exception in"));
    }

    /// <summary>ACCEPT once the consent has shown, uncovered, past its fade-in.</summary>
    private static async Task<GameObject> ConsentButton(WindowScript script)
    {
        await script.WaitUntil(() => Consent() is { ActiveInHierarchy: true } && LoadScene.instance?.TransitionImage.GameObject.ActiveSelf == false,
            "the privacy consent", Patience);
        await Task.Delay(1000);
        return await script.OnMain(() => Consent()!.GetComponent<InitPrivacyPanelScript>()!.MainPopUp.GameObject.FindChild("AcceptBtn")!);
    }

    private static GameObject? Consent() => CommonPopUpsManager.instance?.PopUpUILists[InitPrivacyPanelScript.PopUpIndex];

    private bool InTutorial() => App.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Tutorial;

    private (int X, int Y) WindowPoint(GameObject target)
    {
        var rect = (RectTransform)target.Transform;
        var at = App.Engine.GetService<UiSystem>().CanvasToWindow(rect.ToCanvas(rect.Rect.Center));
        return ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }

    private bool PointerAt(int x, int y) =>
        Vector2.Distance(App.Engine.GetService<UiSystem>().Input.PointerPosition, new Vector2(x, y)) < 1f;
}
