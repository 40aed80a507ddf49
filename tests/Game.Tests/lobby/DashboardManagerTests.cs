using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;

namespace Casino.Tests.Lobby;

/// <summary>The lobby removes the transition once it has loaded: with the daily bonus on the first run, with every common popup closed afterwards.</summary>
[Collection(GameCollection.Name)]
public sealed class DashboardManagerTests
{
    private const int ComingSoonPopUp = 2;
    private const int DailyBonusPopUp = 0;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Entering_the_lobby_removes_the_transition(bool firstRunDone)
    {
        using var game = new GameHost().Start();
        var host = game.Host;
        PlayerPrefsInitializingSc.instance!.FirstTimeInstallValue = firstRunDone;
        var popups = CommonPopUpsManager.instance!;
        popups.OpenCommonPopUp(ComingSoonPopUp, true);
        var scenes = LoadScene.instance!;
        var faded = 0;
        LoadScene.LoadingTransitionComplete count = () => faded++;
        LoadScene.mLoadingTransitionComplete += count;
        try
        {
            scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
            host.StepUntil("the lobby", () => host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby, 140);
            Assert.True(scenes.TransitionImage.GameObject.ActiveSelf);
            // The first run opens the daily bonus alone; later runs close every popup at once.
            Assert.False(popups.PopUpUILists[ComingSoonPopUp]!.ActiveSelf);
            Assert.Equal(!firstRunDone, popups.PopUpUILists[DailyBonusPopUp]!.ActiveSelf);
            host.StepSeconds(1.1);

            Assert.False(scenes.TransitionImage.GameObject.ActiveSelf);
            Assert.False(scenes.LoadingIntermediateCanvas.ActiveSelf);
            Assert.Equal(1, faded);
        }
        finally { LoadScene.mLoadingTransitionComplete -= count; }
    }
}
