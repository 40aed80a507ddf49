using System.Numerics;
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Login;
using Platform.Facebook;
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;
using Platform.UI;

namespace Window.Tests.Onboarding;

/// <summary>
/// A player past the tutorial signs up with Facebook in a real window against the embedded
/// stand-in: FACEBOOK on the sign-up panel, the provider's "continue as" dialog, the panel filled
/// with the name and picture, PLAY, the Facebook bonus popup and the signed-in lobby whose header
/// shows the Facebook picture. Each step is saved as a frame.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class FacebookWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private const int Settle = 1200;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-facebook-").FullName;
    private readonly List<string> _frames = new();

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    private AppHost App { get; set; } = null!;

    [WindowFact]
    public void A_Facebook_sign_up_goes_through_the_continue_as_dialog_to_a_lobby_with_the_Facebook_picture()
    {
        var prefs = new Preferences(new DataFolder(_dataFolder), new Log());
        prefs.SetInt(PlayerPrefsNameclass.FirstTimeInstall, 1);
        prefs.Save();
        Play(async script =>
        {
            await script.WaitUntil(() => Scene() == GameSceneRegistry.Lobby && !Transition() && PopUpShows(InitLoginOptionPanel.PopUpIndex),
                "the login options in the lobby", Patience);
            await Task.Delay(Settle);
            await Click(script, () => PopUpPart(InitLoginOptionPanel.PopUpIndex, "StartFreshBtn"));
            await script.WaitUntil(() => PopUpShows(InitialLoginSc.PopUpIndex) && !PopUpShows(InitLoginOptionPanel.PopUpIndex), "the sign-up", Patience);
            await Frame(script, "facebook-1-sign-up");

            await Click(script, () => PopUpPart(InitialLoginSc.PopUpIndex, "FacebookBtn"));
            await script.WaitUntil(() => Dialog() is { IsOpen: true }, "the continue-as dialog", Patience);
            await Frame(script, "facebook-2-continue-as");
            await Click(script, () => Dialog()!.GameObject.FindChild("Sheet/Choices/Choice0")!);
            await script.WaitUntil(() => InitialLoginSc.instance!.ProfileImage.Sprite?.Name == FacebookPicture.SpriteName, "the Facebook picture on the panel", Patience);
            await Frame(script, "facebook-3-filled-sign-up");
            Assert.Equal("Ann Lee", await script.OnMain(() => InitialLoginSc.instance!.SelectedProfileName));

            await Click(script, () => PopUpPart(InitialLoginSc.PopUpIndex, "PlayBtn"));
            await script.WaitUntil(() => PopUpShows(FBGiftContentPanelScript.PopUpIndex), "the Facebook bonus popup", Patience);
            await Frame(script, "facebook-4-bonus");
            await Click(script, () => PopUpPart(FBGiftContentPanelScript.PopUpIndex, "OkayBtn"));

            await script.WaitUntil(() => AppSpecficData.instance!.IsSignedIn() && !PopUpShows(FBGiftContentPanelScript.PopUpIndex)
                && HeaderScript.instance?.ProfileImage.Sprite?.Name == FacebookPicture.SpriteName, "the header's Facebook picture", Patience);
            if (await script.OnMain(() => PopUpShows(DailyBonusScript.PopUpIndex)))
            {
                await Frame(script, "facebook-5-daily-bonus");
                await script.WaitUntil(() => DailyBonusScript.instance!.Speed_Boost_Btn.Interactable, "the daily bonus's spin", Patience);
                await Click(script, () => DailyBonusScript.instance!.Speed_Boost_Btn.GameObject);
                await script.WaitUntil(() => !PopUpShows(DailyBonusScript.PopUpIndex), "the daily bonus collected", TimeSpan.FromSeconds(120));
            }
            await Frame(script, "facebook-6-signed-in-lobby");
            Assert.Equal("f", await script.OnMain(() => AppSpecficData.instance!.userLoginData.data.social_type));
        });
        foreach (var frame in _frames) Screenshots.AssertNotBlank(frame);
    }

    private FacebookDialog? Dialog() => ((LocalFacebook)App.Engine.GetService<IFacebook>()).Dialog;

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

    private static bool Transition() => LoadScene.instance?.TransitionImage.GameObject.ActiveSelf != false;

    private int Scene() => App.Engine.Scenes.ActiveScene.BuildIndex;

    private (int X, int Y) WindowPoint(GameObject target)
    {
        var rect = (RectTransform)target.Transform;
        var at = App.Engine.GetService<UiSystem>().CanvasToWindow(rect.ToCanvas(rect.Rect.Center));
        return ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }
}
