using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.Storage;

namespace Casino.Lobby;

// The lobby's side of the daily rewards: the end of the daily bonus and the admin gifts.
public sealed partial class DashboardManager
{
    private const float DailyBonusCloseDelay = 3f;

    /// <summary>The daily bonus has paid out: the first install is done, and the popup closes 3 s later.</summary>
    public void DailyBonusEventOver()
    {
        Engine.Log.Info("DailyBonusEventOver");
        if (PlayerPrefsInitializingSc.instance is { FirstTimeInstallValue: false } local)
        {
            local.FirstTimeInstallValue = true;
            var prefs = Engine.GetService<Preferences>();
            prefs.SetInt(PlayerPrefsNameclass.FirstTimeInstall, 1);
            Engine.Log.Info($"First Install Value: ********** {prefs.GetInt(PlayerPrefsNameclass.FirstTimeInstall)}");
        }
        Invoke(nameof(DelayBeforeDisablingDailyBonus), DailyBonusCloseDelay);
        Engine.Log.Info("DailyBonusEventOver");
    }

    /// <summary>Closes every common popup; a player without login then gets the plain transition fade.</summary>
    public void DelayBeforeDisablingDailyBonus()
    {
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, false, 0);
        if (PlayerPrefsInitializingSc.instance?.isUserLoggedIn == true || LoadScene.instance is not { } scenes) return;
        scenes.StartCoroutine(scenes.FadeInTransitionImage(false, -1, ""));
    }

    /// <summary>Opens the admin-gift popup (common 51) as an overlay when the lobby record lists gifts.</summary>
    public static void ShowAdminGiftsToUser()
    {
        if (AppSpecficData.instance?.lobbySlotGameDetailsData.data.user_details.admin_gifts is not { Count: > 0 }) return;
        if (CommonPopUpsManager.instance is not { } popups) return;
        popups.OpenCommonPopUp(AdminGiftAwardedScript.PopUpIndex, true);
        AdminGiftAwardedScript.instance?.FunctionToInit_Populate();
    }
}
