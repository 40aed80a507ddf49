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
public sealed class DashboardManager : Behaviour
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

    private const float DailyBonusCloseDelay = 3f;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        LoadScene.mSceneLoaded += SceneIsLoaded;
        LoadScene.mLoadingTransitionComplete += MidTransitionComplete;
        if (OwnId.Length == 0) return;
        if (ApiCalling.instance is { mCurrentAPIResponseEnum: ApiCalling.CurrentAPIResponseEnum.None } api) api.FunctionToCallGameLobbyListApi();
        // Another request is pending, so no new data comes this visit: the themes of the last reply stay playable.
        else if (AppSpecficData.instance?.lobbySlotGameDetailsData.data.slot_details.Count > 0) SlotThemesScroll.Instance?.BuildTiles();
    }

    protected override void OnDisable()
    {
        LoadScene.mSceneLoaded -= SceneIsLoaded;
        LoadScene.mLoadingTransitionComplete -= MidTransitionComplete;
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
        if (Prefs is not { } prefs || prefs.isUserLoggedIn || !prefs.FirstTimeInstallValue) return;
        Engine.Log.Info($"fired {prefs.isUserLoggedIn} {prefs.FirstTimeInstallValue}");
        LobbyPopUps.Open(LobbyPopUps.LoginOptions, false);
    }

    /// <summary>The daily bonus has paid out: the first install ends, the header shows the local chips, and the popup closes 3 s later.</summary>
    public void DailyBonusEventOver()
    {
        Engine.Log.Info("DailyBonusEventOver");
        if (Prefs is { } prefs && !prefs.FirstTimeInstallValue)
        {
            prefs.FirstTimeInstallValue = true;
            var stored = Engine.GetService<Preferences>();
            stored.SetInt(PlayerPrefsNameclass.FirstTimeInstall, 1);
            Engine.Log.Info($"First Install Value: ********** {stored.GetInt(PlayerPrefsNameclass.FirstTimeInstall)}");
        }
        if (HeaderScript.instance is { } header) header.TotalChips.Value = MoneyFormat.Full(Prefs?.TotalAvailableChips ?? 0);
        Invoke(nameof(DelayBeforeDisablingDailyBonus), DailyBonusCloseDelay);
        Engine.Log.Info("DailyBonusEventOver");
    }

    /// <summary>Closes the daily bonus; a player without an account then gets a fade in and out, whose end offers the login options.</summary>
    public void DelayBeforeDisablingDailyBonus()
    {
        if (CommonPopUpsManager.instance.Exists()) CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(true, false, LobbyPopUps.DailyBonus);
        if (Prefs is { isUserLoggedIn: false } && LoadScene.instance is { } scenes)
            scenes.StartCoroutine(scenes.FadeInTransitionImage(false, -1, ""));
    }

    /// <summary>The daily bonus is not due: the admin gifts show, when there are any.</summary>
    public void ShowAdminGiftsToUser()
    {
        if (AppSpecficData.instance?.lobbySlotGameDetailsData.data.user_details.admin_gifts.Count > 0)
            LobbyPopUps.Open(LobbyPopUps.AdminGift, true);
    }
}
