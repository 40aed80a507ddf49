using Casino.Core;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>
/// The lobby header: chips, level, picture and level progress, and the tournament, daily-bonus and
/// profile buttons. It draws itself from the lobby record before its first frame and whenever the
/// lobby, daily-bonus or compensation replies call <see cref="AssignInitialValues"/>.
/// </summary>
public sealed class HeaderScript : Behaviour
{
    public static HeaderScript? instance;

    public Text TotalChips = null!;
    public Text Player_Level = null!;
    public Text DebugFB_Text = null!;
    public Image ProfileImage = null!;
    public Slider Profile_Progress_Slider = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    // The own picture is the ProfilePicScript's on the picture.
    protected override void Start() => AssignInitialValues();

    /// <summary>The avatar sprite of that name; with no such avatar the picture stays as it is.</summary>
    public void ShowAvatar(string name)
    {
        if (CommonPopUpsManager.instance?.Avatars.FirstOrDefault(s => s.Name == name) is { } avatar) ProfileImage.Sprite = avatar;
    }

    /// <summary>Chips in "#,#" (0 shows as nothing), the level label, and the support dot from the tickets.</summary>
    public void AssignInitialValues()
    {
        if (AppSpecficData.instance is not { } app) return;
        var lobby = app.lobbySlotGameDetailsData.data;
        TotalChips.Value = MoneyFormat.Full(lobby.user_details.available_chips);
        Player_Level.Value = lobby.user_details.level_id;
        if (DashboardFooter.instance is not { } footer) return;
        foreach (var ticket in lobby.chkSupport)
        {
            var unread = ticket.user_viewed == "no";
            footer.RedDot_SupportObj.SetActive(unread);
            if (unread) break;
        }
    }

    public void TournamentBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        LobbyPopUps.Open(LobbyPopUps.ComingSoon, true);
    }

    public void DailyBonusBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        LobbyPopUps.WhenBuilt(LobbyPopUps.DailyBonus, () => ApiCalling.instance?.FunctionTocallDailySpinGetApi());
    }

    public void ProfileBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        LobbyPopUps.WhenBuilt(LobbyPopUps.OwnProfile, () =>
        {
            CommonPopUpsManager.instance!.isPlayerBtnClicked = true;
            ApiCalling.instance?.FunctionTocallPlayerProfileDetailsApi();
        });
    }
}
