using System.Numerics;
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace Window.Tests.Onboarding;

/// <summary>
/// A new player's whole way in, in a real window against the embedded stand-in, played through X
/// input: consent (with the privacy page), tutorial, login options (with the Player-ID panel),
/// sign-up with the avatar picker, and the signed-in lobby. Each screen is saved as a frame.
/// </summary>
public sealed class SignUpWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Lets a popup's fade-in end before it is looked at or pressed.</summary>
    private const int Settle = 1200;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-sign-up-").FullName;
    private readonly List<string> _frames = new();

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    private AppHost App { get; set; } = null!;

    [WindowFact]
    public void A_fresh_start_goes_through_consent_tutorial_login_options_and_sign_up_to_a_signed_in_lobby()
    {
        Play(async script =>
        {
            await script.WaitUntil(() => PopUpShows(InitPrivacyPanelScript.PopUpIndex) && !Transition(), "the privacy consent", Patience);
            await Frame(script, "onboarding-1-consent");
            await Click(script, () => PopUpPart(InitPrivacyPanelScript.PopUpIndex, "PrivacyPolicyBtn"));
            await script.WaitUntil(() => PopUpShows(PrivacyPolicyPopUpManager.PopUpIndex), "the privacy policy", Patience);
            await Frame(script, "onboarding-2-privacy-policy");
            await Click(script, () => PopUpPart(PrivacyPolicyPopUpManager.PopUpIndex, "CloseBtn"));
            await script.WaitUntil(() => !PopUpShows(PrivacyPolicyPopUpManager.PopUpIndex), "the privacy policy closed", Patience);
            await Click(script, () => PopUpPart(InitPrivacyPanelScript.PopUpIndex, "AcceptBtn"));

            await script.WaitUntil(() => Scene() == GameSceneRegistry.Tutorial && !Transition() && GamePopUpShows(WelcomePanelScript.PopUpIndex),
                "the tutorial's welcome", Patience);
            await Frame(script, "onboarding-3-tutorial-welcome");
            await Click(script, () => GamePopUpManager.instance!.GamePopUpUILists[WelcomePanelScript.PopUpIndex]!.FindChild("MainPopUp/OkayBtn")!);
            await script.WaitUntil(() => !GamePopUpShows(WelcomePanelScript.PopUpIndex), "the welcome closed", Patience);
            await Frame(script, "onboarding-4-tutorial");
            await Click(script, () => TutorialManagerScript.instance!.GameObject.FindChild("LobbyButton")!);

            await script.WaitUntil(() => Scene() == GameSceneRegistry.Lobby && !Transition() && PopUpShows(InitLoginOptionPanel.PopUpIndex),
                "the login options in the lobby", Patience);
            await Frame(script, "onboarding-5-login-options");
            await Click(script, () => PopUpPart(InitLoginOptionPanel.PopUpIndex, "OldPlayerIdBtn"));
            await script.WaitUntil(() => PopUpShows(OldPlayerID_FetchPanelScript.PopUpIndex) && !PopUpShows(InitLoginOptionPanel.PopUpIndex),
                "the Player-ID panel", Patience);
            await Frame(script, "onboarding-6-old-player-id");
            await Click(script, () => PopUpPart(OldPlayerID_FetchPanelScript.PopUpIndex, "CloseBtn"));
            await script.WaitUntil(() => PopUpShows(InitLoginOptionPanel.PopUpIndex) && !PopUpShows(OldPlayerID_FetchPanelScript.PopUpIndex),
                "the login options again", Patience);
            await Task.Delay(Settle);
            await Click(script, () => PopUpPart(InitLoginOptionPanel.PopUpIndex, "StartFreshBtn"));

            await script.WaitUntil(() => PopUpShows(InitialLoginSc.PopUpIndex) && !PopUpShows(InitLoginOptionPanel.PopUpIndex), "the sign-up", Patience);
            await Task.Delay(Settle);
            await Click(script, () => PopUpPart(InitialLoginSc.PopUpIndex, "ProfileName_Input"));
            script.Window.Type("Mia");
            await script.WaitUntil(() => InitialLoginSc.instance!.SelectedProfileName == "Mia", "the typed name", Patience);
            await Frame(script, "onboarding-7-sign-up");
            await Click(script, () => PopUpPart(InitialLoginSc.PopUpIndex, "AvatarBtn"));
            await script.WaitUntil(() => PopUpShows(AvatorBtnFunctionality.PopUpIndex), "the avatar picker", Patience);
            await Frame(script, "onboarding-8-avatars");
            await Click(script, () => PopUpPart(AvatorBtnFunctionality.PopUpIndex, "Avatar_3"));
            await script.WaitUntil(() => !PopUpShows(AvatorBtnFunctionality.PopUpIndex) && InitialLoginSc.instance!.profilePhoto == "Avatar_3",
                "the avatar chosen", Patience);
            await Task.Delay(Settle);
            await Click(script, () => PopUpPart(InitialLoginSc.PopUpIndex, "PlayBtn"));

            await script.WaitUntil(() => AppSpecficData.instance!.IsSignedIn() && !AnyPopUpShows()
                && App.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby, "the signed-in lobby", Patience);
            await Frame(script, "onboarding-9-signed-in-lobby");
            Assert.Equal("Mia", await script.OnMain(() => AppSpecficData.instance!.userLoginData.data.name));
        });
        Assert.Equal(9, _frames.Count);
        foreach (var frame in _frames) Screenshots.AssertNotBlank(frame);
    }

    private void Play(Func<WindowScript, Task> script)
    {
        Assert.True(CommandLine.TryParse(["--data-folder", _dataFolder, "--frames", "20000"], out var options, out var error), error);
        var logs = new MemoryLogSink();
        using (App = AppHost.Open(options, new Log(logs)))
        {
            var run = WindowScript.Start(App, script);
            App.Run();
            run.Finish();
        }
        Assert.DoesNotContain(logs.Lines, l => l.Text.Contains("Exception in"));
    }

    private async Task Frame(WindowScript script, string name)
    {
        await Task.Delay(Settle);
        var path = Screenshots.PathFor(name);
        await script.OnMain(() => { App.Window!.SaveScreenshot(path); return 0; });
        _frames.Add(path);
    }

    /// <summary>A press held over the target until the game has seen it, then the release.</summary>
    private async Task Click(WindowScript script, Func<GameObject> target)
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

    private static GameObject PopUpPart(int index, string part) =>
        CommonPopUpsManager.instance!.PopUpUILists[index]!.FindChild("MainPopUp/" + part)
        ?? throw new InvalidOperationException($"Popup {index} has no {part}.");

    private static bool PopUpShows(int index) => CommonPopUpsManager.instance?.PopUpUILists[index] is { ActiveInHierarchy: true };

    private static bool AnyPopUpShows() => CommonPopUpsManager.instance!.PopUpUILists.Any(p => p is { ActiveInHierarchy: true });

    private static bool GamePopUpShows(int index) =>
        GamePopUpManager.instance?.GamePopUpUILists is { } list && index < list.Count && list[index] is { ActiveInHierarchy: true };

    private static bool Transition() => LoadScene.instance?.TransitionImage.GameObject.ActiveSelf != false;

    private int Scene() => App.Engine.Scenes.ActiveScene.BuildIndex;

    private (int X, int Y) WindowPoint(GameObject target)
    {
        var rect = (RectTransform)target.Transform;
        var at = App.Engine.GetService<UiSystem>().CanvasToWindow(rect.ToCanvas(rect.Rect.Center));
        return ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }
}
