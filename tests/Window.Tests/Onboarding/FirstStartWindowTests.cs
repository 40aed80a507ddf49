/*
 * Plays a guest's first start from the consent through every practice spin to the lobby. Play
 * opens the App, starts the script and runs the game until it ends, while the script alternates
 * between waiting for a game state and sending real mouse input. Shown and ReadyToSpin decide when
 * a click may be sent, Spin repeats a tap until the game has counted it, and WindowPoint turns a
 * game object into the pixel to click. The helpers all read the App from a field that Play sets,
 * so they work only inside a running script.
 */
using System.Numerics;
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Login;
using Casino.Slot;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace Window.Tests.Onboarding;

/// <summary>
/// A new guest's first start in a real window, played through X input as a person would: the
/// privacy consent, the tutorial's welcome, its practice spins and its end, into the lobby. Every
/// click but one is a quick one (press and release in one xdotool call, so within one frame); the
/// last spin is a press held over frames.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class FirstStartWindowTests : IDisposable
{
    /// <summary>
    /// The limit for a single wait, not for the whole walk.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-first-start-").FullName;
    /// <summary>
    /// Set by Play before the script starts; the scene, screenshot and coordinate helpers depend on
    /// it.
    /// </summary>
    private AppHost _app = null!;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [WindowFact]
    public void A_new_guest_clicks_through_the_consent_and_the_tutorial_into_the_lobby()
    {
        var frames = new[] { "consent", "welcome", "tutorial-spin", "tutorial-complete", "lobby" }
            .ToDictionary(name => name, name => Screenshots.PathFor("first-start-" + name));
        Play(async script =>
        {
            await Shown(script, () => CommonPopUp(InitPrivacyPanelScript.PopUpIndex), "the privacy consent");
            await Save(script, frames["consent"]);
            await QuickClick(script, () => Button(CommonPopUp(InitPrivacyPanelScript.PopUpIndex), "AcceptBtn"));
            await script.WaitUntil(() => Scene == GameSceneRegistry.Tutorial, "the tutorial scene", Patience);

            await Shown(script, () => GamePopUp(WelcomePanelScript.PopUpIndex), "the welcome");
            await Save(script, frames["welcome"]);
            await QuickClick(script, () => Button(GamePopUp(WelcomePanelScript.PopUpIndex), "OkayBtn"));

            // The bet buttons wake with the first spin; then down to the lowest bet, so the practice
            // chips last every spin whatever the reels give.
            var limit = await script.OnMain(() => TutorialManagerScript.instance!.NoOfSpin_Limit);
            await script.WaitUntil(ReadyToSpin, "the tutorial ready for spin 1", Patience);
            // Spin 1 is held only when it is also the last one, so that the walk has a held press
            // whatever the limit is.
            await Spin(script, 1, held: limit == 1);
            await Save(script, frames["tutorial-spin"]);
            await script.WaitUntil(ReadyToSpin, "the tutorial ready after spin 1", Patience);
            // The index is read once and then counted down in step with the game. From 2, the
            // first click waits for 1 and the second for 0; without the wait, a click could be
            // sent before the last one had counted.
            for (var index = await script.OnMain(() => TutorialManagerScript.instance!.betAmountIndex); index > 0; index--)
            {
                await QuickClick(script, () => TutorialManagerScript.instance!.GameObject.FindChild("MinBetButton")!);
                await script.WaitUntil(() => TutorialManagerScript.instance!.betAmountIndex == index - 1, $"the bet at step {index - 1}", Patience);
            }
            // The lowest bet, at index 0, is shown as 5K.
            Assert.Equal("5K", await script.OnMain(() => TutorialManagerScript.instance!.totalBetAmountText_DefaultView!.Value));

            // Spin 1 is already done. With a limit of 4, spins 2 and 3 are quick and spin 4 is
            // held; with a limit of 1 the loop does not run.
            for (var spin = 2; spin <= limit; spin++)
            {
                await script.WaitUntil(ReadyToSpin, $"the tutorial ready for spin {spin}", Patience);
                await Spin(script, spin, held: spin == limit);
            }

            await Shown(script, () => GamePopUp(TutorialCompletePanelScript.PopUpIndex), "the tutorial's end");
            await Save(script, frames["tutorial-complete"]);
            await QuickClick(script, () => Button(GamePopUp(TutorialCompletePanelScript.PopUpIndex), "OkayBtn"));
            await script.WaitUntil(() => Scene == GameSceneRegistry.Lobby && !Covered(), "the lobby", Patience);
            await Task.Delay(1000);
            await Save(script, frames["lobby"]);
        });
        Assert.All(frames.Values, Screenshots.AssertNotBlank);
    }

    private void Play(Func<WindowScript, Task> script)
    {
        Assert.True(CommandLine.TryParse(["--data-folder", _dataFolder, "--frames", "14400"], out var options, out var error), error);
        var logs = new MemoryLogSink();
        using (_app = AppHost.Open(options, new Log(logs)))
        {
            // The script has to be started before Run, which keeps this thread busy with the game
            // while the script plays.
            var run = WindowScript.Start(_app, script);
            _app.Run();
            run.Finish();
        }
        // Catches exceptions that the App logged and carried on from. It is read after the App is
        // closed, so lines logged while closing count too.
        Assert.DoesNotContain(logs.Lines, l => l.Text.Contains("Exception in"));
    }

    private int Scene => _app.Engine.Scenes.ActiveScene.BuildIndex;

    /// <summary>Waits until the panel shows, uncovered, and then a second more, past its fade-in.</summary>
    private static async Task Shown(WindowScript script, Func<GameObject?> panel, string what)
    {
        await script.WaitUntil(() => panel() is { ActiveInHierarchy: true } && !Covered(), what, Patience);
        await Task.Delay(1000);
    }

    /// <summary>
    /// Taps SPIN until spin <paramref name="spin"/> is taken: as for a player, a tap during a win's
    /// presentation only ends the presentation.
    /// </summary>
    private async Task Spin(WindowScript script, int spin, bool held)
    {
        // Makes up to three taps and gives each five seconds to raise the counter to this spin.
        // The filter swallows the first two timeouts and loops; the third gets out and fails the
        // test. The counter must match exactly, so a tap that starts one spin too many is not
        // accepted.
        for (var tap = 1; ; tap++)
        {
            if (held) await HeldClick(script, SpinButton);
            else await QuickClick(script, SpinButton);
            try
            {
                await script.WaitUntil(() => TutorialManagerScript.instance!.NoOfSpin_Counter == spin, $"spin {spin} taken", TimeSpan.FromSeconds(5));
                return;
            }
            catch (TimeoutException) when (tap < 3) { }
        }
    }

    private async Task QuickClick(WindowScript script, Func<GameObject> target)
    {
        // The target is looked up inside OnMain, right before the click, so a lambda may name an
        // object that did not exist when the script began.
        var (x, y) = await script.OnMain(() => WindowPoint(target()));
        script.Window.Click(x, y);
    }

    private async Task HeldClick(WindowScript script, Func<GameObject> target)
    {
        var (x, y) = await script.OnMain(() => WindowPoint(target()));
        script.Window.MoveTo(x, y);
        script.Window.Press();
        // The release waits until the game has seen the press and then a little longer, which
        // spreads the two over different frames, unlike QuickClick.
        await script.WaitUntil(() => Ui.Input.IsPointerDown, "the press to arrive", Patience);
        await Task.Delay(200);
        script.Window.Release();
    }

    /// <summary>
    /// The path is returned only because OnMain expects a value.
    /// </summary>
    private Task Save(WindowScript script, string path) => script.OnMain(() =>
    {
        _app.Window!.SaveScreenshot(path);
        return path;
    });

    /// <summary>
    /// False while there is no SlotManager. An absent welcome popup counts as closed, so only an
    /// active one blocks the spin.
    /// </summary>
    private static bool ReadyToSpin() =>
        SlotManager.instance is { isSpinning: false, resultNotCompleted: false } && GamePopUp(WelcomePanelScript.PopUpIndex) is not { ActiveSelf: true };

    private static GameObject SpinButton() => TutorialManagerScript.instance!.GameObject.FindChild("SpinButton")!;

    private static GameObject? CommonPopUp(int index) => CommonPopUpsManager.instance?.PopUpUILists[index];

    /// <summary>
    /// Null when the manager is missing or its list is too short for the index, so a wait can poll
    /// this while a scene is still loading.
    /// </summary>
    private static GameObject? GamePopUp(int index) =>
        GamePopUpManager.instance is { } popups && index < popups.GamePopUpUILists.Count ? popups.GamePopUpUILists[index] : null;

    /// <summary>
    /// Looks inside the panel's main popup only, and names the panel and the button when there is
    /// none. The panel must already exist.
    /// </summary>
    private static GameObject Button(GameObject? panel, string name) =>
        panel!.GetComponent<PopUpPanel>()!.MainPopUp.GameObject.FindChild(name)
        ?? throw new InvalidOperationException($"{panel.Name} has no {name}");

    /// <summary>
    /// A missing LoadScene counts as covered: the left side is then null, and null != false is
    /// true. Only an existing, inactive transition image gives false.
    /// </summary>
    private static bool Covered() => LoadScene.instance?.TransitionImage.GameObject.ActiveSelf != false;

    private UiSystem Ui => _app.Engine.GetService<UiSystem>();

    /// <summary>
    /// Takes the centre of the target's rectangle to canvas and then to window coordinates, and
    /// rounds to whole pixels for the mouse.
    /// </summary>
    private (int X, int Y) WindowPoint(GameObject target)
    {
        var rect = (RectTransform)target.Transform;
        var at = Ui.CanvasToWindow(rect.ToCanvas(rect.Rect.Center));
        return ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }
}
