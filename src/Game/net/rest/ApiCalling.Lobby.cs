using Casino.Core.State;

namespace Casino.Net.Rest;

// Senders of the lobby, text page, daily bonus and settings operations.
public sealed partial class ApiCalling
{
    /// <summary>The 15 settings the client asks for, in this order.</summary>
    internal const string SettingsFields =
        "fb_free_chip,daily_login_reward,daily_like_reward,daily_friends_reward,leaguePointBetting,leaguePoint,androinVersion,"
        + "iosVersion,rtpSetData,androinVersionInReview,iosVersionInReview,rtpLowIndex,rtpMediumIndex,rtpHighIndex,phase2_time_limit";

    /// <summary>The lobby data; it shows the lobby loading panel instead of the spinner.</summary>
    public void FunctionToCallGameLobbyListApi() =>
        Send(CurrentAPIResponseEnum.LobbyGameDetails, Apikeyname.AWS_get_lobbyGames_URL, Indicator.LobbyLoaders, Refusal.ErrorPopUp,
            (Apikeyname.PlayerUserId, OwnId));

    /// <summary>A text page: "about", "privacypolicy", "termsofservices" or "contact".</summary>
    public void FunctionTocallCMSContentDetailsApi(string _slugType)
    {
        Engine.Log.Info("slug type: " + _slugType);
        Send(CurrentAPIResponseEnum.CMSContent, Apikeyname.AWS_get_CMS_Content_URL, (Apikeyname.Slug, _slugType));
    }

    /// <summary>The daily bonus state; no indicator.</summary>
    public void FunctionTocallDailySpinGetApi() =>
        Send(CurrentAPIResponseEnum.DailyBonusGet, Apikeyname.AWS_get_DailySpin_URL, Indicator.None, Refusal.ErrorPopUp,
            (Apikeyname.PlayerUserId, OwnId));

    /// <summary>The amounts of the last daily bonus save, which a retry sends again unchanged.</summary>
    public DailySpinSaveForm? LastDailySpinSave { get; private set; }

    /// <summary>Books a daily bonus win with the locally kept chips.</summary>
    public void FunctionTocallDailySpinSaveApi(int gotWinAmt, int cur_day_count)
    {
        LastDailySpinSave = new DailySpinSaveForm(PlayerPrefsInitializingSc.instance?.TotalAvailableChips ?? 0, gotWinAmt, cur_day_count);
        SendDailySpinSave(LastDailySpinSave);
    }

    /// <summary>The error popup's retry: the last save with the amounts it first carried; nothing when none was sent.</summary>
    public void ResendDailySpinSave()
    {
        if (LastDailySpinSave is { } form) SendDailySpinSave(form);
    }

    private void SendDailySpinSave(DailySpinSaveForm form) =>
        Send(CurrentAPIResponseEnum.DailyBonusSave, Apikeyname.AWS_save_DailySpin_URL,
            (Apikeyname.PlayerUserId, OwnId),
            (Apikeyname.chips, Digits(form.Chips)),
            (Apikeyname.last_won, Digits(form.LastWon)),
            (Apikeyname.day_count, Digits(form.DayCount)));

    /// <summary>The server settings (the start-up chain's second request); no indicator.</summary>
    public void FunctionToGetAllFreeChipSettingsDataApi() =>
        Send(CurrentAPIResponseEnum.Admin_FreeChip_Data, Apikeyname.AWS_SETTINGS_GET_DATA_URL, Indicator.None, Refusal.ErrorPopUp,
            ("fields", SettingsFields));
}

/// <summary>What one daily bonus save sends: the local chips, the bonus total and the day count.</summary>
public sealed record DailySpinSaveForm(int Chips, int LastWon, int DayCount);
