using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login;
using Casino.Net.Rest;
using Platform.Storage;

namespace Casino.Tests.Login;

/// <summary>ACCEPT on the privacy consent takes the start decision again, with the tutorial for a first install.</summary>
[Collection(GameCollection.Name)]
public sealed class InitPrivacyPanelScriptTests
{
    [Theory]
    [InlineData("", 0, 0, GameSceneRegistry.Tutorial, false)]
    [InlineData("", 1, 0, GameSceneRegistry.Lobby, false)]
    // Signed in: the own profile is asked for; offline the error popup says so and the start scene stays.
    [InlineData("u1", 0, 1, GameSceneRegistry.Start, true)]
    // An account on file without the signed-in flag: nothing at all.
    [InlineData("u1", 0, 0, GameSceneRegistry.Start, false)]
    public void Accept_goes_where_the_start_decision_leads(string userId, int firstTimeInstall, int userLoggedIn, int scene, bool errorPopUp)
    {
        using var game = new GameHost().Start();
        var host = game.Host;
        var prefs = host.Engine.GetService<Preferences>();
        prefs.SetInt(PlayerPrefsNameclass.FirstTimeInstall, firstTimeInstall);
        prefs.SetInt(PlayerPrefsNameclass.UserLoggedIn, userLoggedIn);
        AppSpecficData.instance!.userLoginData.data._id = userId;
        CommonPopUpsManager.instance!.OpenCommonPopUp(InitPrivacyPanelScript.PopUpIndex, false);
        host.StepSeconds(0.5);

        host.Click(TutorialWay.Accept);
        var scenes = LoadScene.instance!;
        var transitionSeen = false;
        for (var i = 0; i < 300; i++)
        {
            host.Step();
            transitionSeen |= scenes.TransitionImage.GameObject.ActiveSelf;
        }

        Assert.Equal(scene, host.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(scene != GameSceneRegistry.Start, transitionSeen);
        Assert.False(scenes.TransitionImage.GameObject.ActiveSelf);
        Assert.Equal(errorPopUp, scenes.GeneralPopUpObject.ActiveSelf);
        if (errorPopUp) Assert.Equal(GenericPopUpPanelScript.CouldNotConnect, host.ReadText("LoadScene/SharedPanels/GeneralPopUpObject/MainPopUp/MessageText"));
    }
}
