using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime;
using VLM.SocketIO;
using Casino.Net.Rest;
using Platform.Objects;

namespace Casino.Lobby;

/// <summary>
/// The lobby's footer: Wheel of Chance, friends, club, leaderboard, news, free chips and settings.
/// Each button plays the tap first; a feature whose popup is not built yet shows coming soon.
/// </summary>
public sealed class DashboardFooter : Behaviour
{
    public static DashboardFooter? instance;

    /// <summary>Set by the club button; the own-profile reply then continues to the club screen and clears it.</summary>
    public bool ProfileClickFromFooter;

    /// <summary>An answer from support is unread.</summary>
    public GameObject RedDot_SupportObj = null!;

    /// <summary>The dot is made hidden with the footer; the header's redraw and the ticket list show it.</summary>
    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    public void WheelOfChanceBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        LobbyPopUps.WhenBuilt(LobbyPopUps.WheelOfChance, () => ApiCalling.instance?.FunctionTocallWheelCategoryValueList());
    }

    public void FriendsBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        LobbyPopUps.WhenBuilt(LobbyPopUps.Friends, () =>
        {
            if (SocketHandler.Instance is { isConnected: true } socket)
            {
                socket.FriendListFetch(AppSpecficData.instance?.userLoginData.data._id ?? "");
                return;
            }
            Engine.Log.Info("No Internet Connectivity");
            CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(true, false, -1);
            if (LoadScene.instance is { } scenes) scenes.StartCoroutine(scenes.StopSimpleLoading());
        });
    }

    public void ClubBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        LobbyPopUps.WhenBuilt(LobbyPopUps.ClubHub, () =>
        {
            ProfileClickFromFooter = true;
            ApiCalling.instance?.FunctionTocallPlayerProfileDetailsApi();
        });
    }

    public void LeaderBoardBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        LobbyPopUps.WhenBuilt(LobbyPopUps.Leaderboard, () => ApiCalling.instance?.FunctionToGetLeaderBoard());
    }

    public void NewsBtnClick() => ComingSoon();

    public void FreeChipsBtnClick() => ComingSoon();

    public void SettingsBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        LobbyPopUps.WhenBuilt(LobbyPopUps.Settings, () => LobbyPopUps.Open(LobbyPopUps.Settings, true));
    }

    private static void ComingSoon()
    {
        CommonPopUpsManager.PlayButtonTap();
        LobbyPopUps.Open(LobbyPopUps.ComingSoon, true);
    }
}
