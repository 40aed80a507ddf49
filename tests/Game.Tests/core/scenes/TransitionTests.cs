/*
 * Checks the timing and side effects of LoadScene's full-screen transition, with and without a
 * scene load. Without a load it fades in and out by itself, so that test samples its alpha frame
 * by frame. With a load it stays up until the new scene removes it, so those tests wait for the
 * SceneLoaded event or for the spawned theme instead of the end of the fade. The events are
 * static, which is why the tests that subscribe unsubscribe in a finally block.
 */
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.Drawing;
using Platform.Objects;

namespace Casino.Tests.Core.Scenes;

[Collection(GameCollection.Name)]
public sealed class TransitionTests
{
    private const int MessagePopUp = 25;

    [Fact]
    public void A_fade_in_without_load_covers_for_2_s_then_fades_out_over_1_s_closing_the_common_popups_at_once()
    {
        using var game = new GameHost().Start();
        var host = game.Host;
        var scenes = LoadScene.instance!;
        var message = CommonPopUpsManager.instance!.PopUpUILists[MessagePopUp]!;
        // Opened before the fade so that the frame on which the transition closes the popups can
        // be seen.
        CommonPopUpsManager.instance.OpenCommonPopUp(MessagePopUp, true);
        var completed = 0;
        LoadScene.LoadingTransitionComplete count = () => completed++;
        LoadScene.mLoadingTransitionComplete += count;
        try
        {
            scenes.StartCoroutine(scenes.FadeInTransitionImage(false, -1, ""));
            // StartCoroutine runs the coroutine up to its first yield, so entry 0 already holds
            // one fade step. Entry n is the state after n further frames.
            var alpha = new List<float> { scenes.TransitionImage.Alpha };
            var messageShown = new List<bool> { message.ActiveSelf };
            for (var frame = 1; frame <= 180; frame++)
            {
                host.Step();
                alpha.Add(scenes.TransitionImage.Alpha);
                messageShown.Add(message.ActiveSelf);
                // Checked on each frame, so an early or a repeated completion fails as well as a
                // missing one.
                Assert.Equal(frame >= 180 ? 1 : 0, completed);
            }

            // Fade-in: alpha = lerp(previous, 1, t / 2 s) with t the frame times summed; full at t = 2 s.
            Assert.Equal(1f / 120, alpha[0], 6);
            // The first step has t = 1/60 s and gives 1/120. The second has t = 2/60 s, a fraction
            // of 2/120, and starts from the alpha reached before: 0.00833 + 0.99167 * 0.01667 =
            // 0.02486.
            Assert.Equal(1f / 120 + (1 - 1f / 120) * 2 / 120, alpha[1], 6);
            Assert.Equal(1f, alpha[119]);
            // Pairs each of the entries 0 to 118 with its successor, so the alpha may not drop
            // anywhere during the fade-in.
            Assert.All(alpha.Take(119).Zip(alpha.Skip(1).Take(119)), p => Assert.True(p.Second >= p.First));
            // Because each lerp starts from the previous alpha, the fade runs well ahead of a
            // straight line: about 0.87 here, where a linear fade would have reached 21/120 =
            // 0.175.
            Assert.InRange(alpha[20], 0.5f, 0.99f);
            // The frame that finds t at 2 s starts the fade-out: popups close at once, lerp(1, 0, t / 1 s).
            Assert.True(messageShown[119]);
            Assert.False(messageShown[120]);
            // The fade-out runs from a fixed 1, so it is linear. Its first step falls on frame 120
            // with 1 - 1/60, its sixtieth on frame 179 with 0, and frame 180 then hides the
            // objects and reports completion.
            Assert.Equal(59f / 60, alpha[120], 6);
            Assert.Equal(0f, alpha[179]);
            Assert.Equal(Color.White.WithAlpha(0), scenes.LoadingCoin.Color);
            Assert.False(scenes.TransitionImage.GameObject.ActiveSelf);
            Assert.False(scenes.LoadingIntermediateCanvas.ActiveSelf);
            Assert.Equal(CommonPopUpsManager.CommonPopUpEnum.None, CommonPopUpsManager.instance.mCommonPopUpEnum);
        }
        finally { LoadScene.mLoadingTransitionComplete -= count; }
    }

    [Fact]
    public void A_fade_in_to_the_lobby_empties_the_theme_raises_SceneLoaded_and_keeps_every_manager()
    {
        using var game = new GameHost().Start();
        var host = game.Host;
        var scenes = LoadScene.instance!;
        // Taken before the loads, so that comparing with it later shows that the same managers
        // lived on.
        var managers = Managers();
        Assert.All(managers, m => Assert.NotNull(m));
        scenes.theme_Name = "SPACE";
        var loaded = 0;
        LoadScene.SceneLoaded count = () => loaded++;
        LoadScene.mSceneLoaded += count;
        try
        {
            scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
            // The theme is emptied before the first frame is stepped, in the part of the coroutine
            // that runs at once.
            Assert.Equal("", scenes.theme_Name);
            host.StepUntil("the lobby to load", () => loaded == 1, 130);

            Assert.Equal("Lobby", host.Engine.Scenes.ActiveScene.Name);
            Assert.True(host.IsShown("LobbyScreen"));
            Assert.Null(host.TryFind("StartScreen"));
            Assert.Equal(managers, Managers());
            Assert.True(scenes.TransitionImage.GameObject.ActiveSelf, "the transition stays up for the lobby to remove");

            // Back to the start scene (maintenance): its builder makes the managers again, and the copies go.
            scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Start, ""));
            host.StepUntil("the start scene to load", () => loaded == 2, 130);
            // One more frame lets the removal of the second set of managers take effect before
            // they are counted.
            host.Step();
            Assert.Equal(managers, Managers());
            Assert.Single(host.Engine.FindObjectsOfType<LoadScene>());
            Assert.Single(host.Engine.FindObjectsOfType<CommonPopUpsManager>());
            Assert.True(host.IsShown("StartScreen/LogoPlate/Title"));
        }
        finally { LoadScene.mSceneLoaded -= count; }
    }

    [Fact]
    public void The_tutorial_load_creates_the_built_in_tutorial_theme_with_its_game_popups()
    {
        using var game = new GameHost().Start();
        var scenes = LoadScene.instance!;

        // The theme argument is empty, yet a theme is created: the tutorial load supplies the name
        // itself.
        scenes.StartCoroutine(scenes.FadeInTransitionImageTutorial(true, GameSceneRegistry.Tutorial, ""));
        game.Host.StepUntil("the tutorial theme", () => scenes.instantiated_ThemeObj != null, 130);

        Assert.Equal("VLM JACKPOTS TUTORIAL", scenes.theme_Name);
        Assert.Equal("VLM JACKPOTS TUTORIAL", scenes.instantiated_ThemeObj!.Name);
        Assert.Equal("Tutorial", scenes.instantiated_ThemeObj.Scene!.Name);
        Assert.True(GamePopUpManager.instance.Exists());
        Assert.True(scenes.TransitionImage.GameObject.ActiveSelf, "the tutorial removes the transition itself");
    }

    /// <summary>
    /// Builds a new list in a fixed order on each call, so two snapshots can be compared item by
    /// item. Missing managers stay in it as null, where the NotNull check finds them.
    /// </summary>
    private static object?[] Managers() =>
    [
        AppSpecficData.instance, GameSpecificData.instance, PlayerPrefsInitializingSc.instance,
        LoadScene.instance, CommonPopUpsManager.instance, AddressableUnits.Instance,
    ];
}
