using Casino.Core;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.Storage;

namespace Casino.Lobby;

/// <summary>
/// The lobby controller of scene 1. While enabled it listens to the scene load and the end of the
/// transition, and asks for the lobby data when no other request is pending and the player has a
/// user id. The scene load removes the transition (opening the daily bonus on a first-install
/// visit); the end of the transition offers the login options to a player without an account.
/// </summary>
public sealed partial class DashboardManager : Behaviour
{
    public delegate void SlotThemeEnableButton();

    public delegate void SlotThemeDisableButton();

    public static DashboardManager? instance;

    /// <summary>The theme tiles subscribe while enabled; raising it enables every tile's button.</summary>
    public static SlotThemeEnableButton? mSlotThemeEnableButton;

    /// <summary>The theme tiles subscribe while enabled; raising it disables every tile's button.</summary>
    public static SlotThemeDisableButton? mSlotThemeDisableButton;

    /// <summary>The lobby's own loading indicator, shown while the lobby data is on its way.</summary>
    public GameObject LobbyLoadingObj = null!;

    /// <summary>The layer the purchase effect is shown on.</summary>
    public GameObject UI_VFX_Displayer = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        LoadScene.mSceneLoaded += SceneIsLoaded;
        LoadScene.mLoadingTransitionComplete += MidTransitionComplete;
        DailyBonusScript.mDailyBonusFinished += DailyBonusEventOver;
        if (OwnId.Length == 0) return;
        if (ApiCalling.instance is { mCurrentAPIResponseEnum: ApiCalling.CurrentAPIResponseEnum.None } api) api.FunctionToCallGameLobbyListApi();
        // Another request is pending, so no new data comes this visit: the themes of the last reply stay playable.
        else if (AppSpecficData.instance?.lobbySlotGameDetailsData.data.slot_details.Count > 0) SlotThemesScroll.Instance?.BuildTiles();
    }

    protected override void OnDisable()
    {
        LoadScene.mSceneLoaded -= SceneIsLoaded;
        LoadScene.mLoadingTransitionComplete -= MidTransitionComplete;
        DailyBonusScript.mDailyBonusFinished -= DailyBonusEventOver;
    }

    private static string OwnId => AppSpecficData.instance?.userLoginData.data._id ?? "";

    private static PlayerPrefsInitializingSc? Prefs => PlayerPrefsInitializingSc.instance;

    /// <summary>The lobby has loaded: the transition goes, with the daily bonus open on a first-install visit.</summary>
    public void SceneIsLoaded()
    {
        if (LoadScene.instance is not { } scenes) return;
        var firstRunDone = Prefs?.FirstTimeInstallValue ?? false;
        if (!firstRunDone)
        {
            Engine.Log.Info($"Dashboard Loaded ****************************** {firstRunDone}");
            LobbyPopUps.Open(LobbyPopUps.DailyBonus, false);
        }
        scenes.StartCoroutine(scenes.FadeOutTransitionImage(firstRunDone));
    }

    /// <summary>The transition has faded out: a player without an account, past the first install, gets the login options.</summary>
    public void MidTransitionComplete()
    {
        // The stored values: the tutorial's end writes FirstTimeInstall without its cached copy.
        var prefs = Engine.GetService<Preferences>();
        var (loggedIn, firstRunDone) = (prefs.GetInt(PlayerPrefsNameclass.UserLoggedIn) == 1, prefs.GetInt(PlayerPrefsNameclass.FirstTimeInstall) == 1);
        if (loggedIn || !firstRunDone) return;
        Engine.Log.Info($"fired {loggedIn} {firstRunDone}");
        Casino.Login.InitLoginOptionPanel.OpenLoginOptions();
    }
}
