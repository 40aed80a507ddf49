using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.Objects;
using Platform.Storage;

namespace Casino.Lobby;

/// <summary>
/// The lobby screen's manager. While the lobby is active it listens to the scene changes of
/// <see cref="LoadScene"/>: once the lobby has loaded it removes the transition, with the daily
/// bonus (common popup 0) on the first run and with every common popup closed afterwards.
/// </summary>
public sealed partial class DashboardManager : Behaviour
{
    private const int DailyBonusPopUp = 0;

    protected override void OnEnable()
    {
        LoadScene.mSceneLoaded += SceneIsLoaded;
        LoadScene.mLoadingTransitionComplete += MidTransitionComplete;
        DailyBonusScript.mDailyBonusFinished += DailyBonusEventOver;
    }

    protected override void OnDisable()
    {
        LoadScene.mSceneLoaded -= SceneIsLoaded;
        LoadScene.mLoadingTransitionComplete -= MidTransitionComplete;
        DailyBonusScript.mDailyBonusFinished -= DailyBonusEventOver;
    }

    public void SceneIsLoaded()
    {
        if (LoadScene.instance is not { } scenes) return;
        var firstRunDone = PlayerPrefsInitializingSc.instance?.FirstTimeInstallValue ?? false;
        if (!firstRunDone && CommonPopUpsManager.instance.Exists()) CommonPopUpsManager.instance!.OpenCommonPopUp(DailyBonusPopUp, false);
        scenes.StartCoroutine(scenes.FadeOutTransitionImage(firstRunDone));
    }

    /// <summary>The transition has faded out: a player without an account past the tutorial is offered the login options.</summary>
    public void MidTransitionComplete()
    {
        var prefs = Engine.GetService<Preferences>();
        if (prefs.GetInt(PlayerPrefsNameclass.UserLoggedIn) == 0 && prefs.GetInt(PlayerPrefsNameclass.FirstTimeInstall) == 1)
            Casino.Login.InitLoginOptionPanel.OpenLoginOptions();
    }
}
