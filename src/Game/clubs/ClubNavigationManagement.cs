using System.Globalization;
using Casino.Core;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>
/// The club screen (common popup 12) and its five views: the list view (Join, Create and Invites
/// tabs) and the preview of a club for a player without one; the joined view with its members,
/// wall, inbox and edit form; and the season ranking with its tier overview. It never fetches when
/// it opens: the replies call its operations.
/// </summary>
public sealed partial class ClubNavigationManagement : PopUpPanel
{
    public const int PopUpIndex = 12;
    public const int SettingsPopUp = 14;
    public const int DetailsInfoPopUp = 41;
    public const int DonationInfoPopUp = 42;
    public const int LeaguePointsInfoPopUp = 43;
    public const int CreateInfoPopUp = 45;
    private const int MessagePopUp = 25;

    /// <summary>Set when the screen is created; it lives as long as the popup list.</summary>
    public static ClubNavigationManagement? Instance;

    public bool isFromInvite;
    public string InvitedRequestID = "";
    public string club_id_RequestJoin = "";
    public bool isFromRankSection;
    public bool isEditClubBtnClicked;
    public string create_Club_Content_str = "";
    public string SelectedClubSymbolImageName = "";
    public List<string> ClubGuardNames = new();
    public int SelectedIndexForGuardName;
    public int oldMessagesListIndex;
    public string InputMessage = "";
    public double TotalTimeRemainingInSeconds;

    public GameObject ClubMainHeaderPanel = null!, ClubLeaderboardHeaderPanel = null!, JoinedClubHeaderObj = null!, notJoinedClubHeaderObj = null!;
    public GameObject ClubInfoHeaderPanel = null!, JoinedClubGrup = null!, notJoinedClubGrup = null!;
    public Text clubProfileChipText = null!;
    public GameObject ClubJoinCreateInviteBtnObj = null!, ClubListPanel = null!, CreateClubPanel = null!, InvitesPanel = null!;
    public Image[] JoinCreateInviteTabs = [];
    public GameObject ClubMemberInfoPanel = null!, JoinClubBtn = null!, RequestClubBtn = null!, RequestPendingImage = null!;
    public GameObject ClubMemberPanel = null!, ClubWallPanel = null!, ClubWallContentList = null!, ClubRequestPanelLeader = null!, EmptyClubRequest = null!;
    public Text ClubWallNoMsgTxt = null!;
    public InputField ClubMessageInput = null!;
    public GameObject EditClubPanel = null!, ClubInfoNDetails = null!, MemberBasedActionPanel = null!;
    public Text SeasonRemainingDays = null!;
    public GameObject JoinedClubMemberHeaderTab_Leader = null!, JoinedClubMemberHeaderTab_Normal = null!;
    public GameObject JoinedClubWallHeaderTab_Leader = null!, JoinedClubWallHeaderTab_Normal = null!;
    public GameObject ClubSeasonLeaderboardPanel = null!, ClubTierPanel = null!;
    public InputField ClubNameText = null!, ClubDescription = null!, SearchInput = null!;
    public Text ClubType = null!, clubGuardText = null!;
    public Image SelectedImageToSHowInCreateClub = null!;
    public Button CreateClubBtn = null!;
    public GameObject ClubSymbolSelectionPopUp = null!;

    // The screen's own parts, reachable before their first activation has run their Awake.
    public ClubListScrolling ClubList = null!;
    public ClubRequestListScrolling InviteList = null!;
    public ClubMemberListScrolling PreviewMembers = null!;
    public ClubJoinedMemberListScrolling JoinedMembers = null!;
    public ClubMemberHeaderInfo HeaderInfo = null!;
    public ClubMemberBasedActionSc MemberActions = null!;
    public ClubJoinRequestPopulator Inbox = null!;
    public ClubWallDataPopulator Wall = null!;

    private static AppSpecficData? App => AppSpecficData.instance;

    private static string OwnClubId => App?.playerProfileData.data.basic.club_id ?? "";

    private static string OwnId => App?.userLoginData.data._id ?? "";

    private static Net.Rest.ApiCalling? Api => Net.Rest.ApiCalling.instance;

    protected override void Awake()
    {
        base.Awake();
        RegisterInstance(() => Instance, v => Instance = v);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PopulateSpecificClubDetails();
    }

    /// <summary>Lays out the joined view for a player with a club, else the list view with the Join tab.</summary>
    public void PopulateSpecificClubDetails()
    {
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, SettingsPopUp);
        ClubMainHeaderPanel.SetActive(true);
        ClubLeaderboardHeaderPanel.SetActive(false);
        CreateClubBtn.Interactable = false;
        ShowChips(App?.lobbySlotGameDetailsData.data.user_details.available_chips ?? 0);
        if (OwnClubId.Length > 0)
        {
            Show(true, JoinedClubHeaderObj, JoinedClubGrup, ClubInfoHeaderPanel, ClubMemberPanel);
            Show(false, ClubWallPanel, notJoinedClubHeaderObj, notJoinedClubGrup, ClubListPanel, ClubJoinCreateInviteBtnObj, ClubTierPanel,
                ClubSeasonLeaderboardPanel, ClubMemberInfoPanel);
            return;
        }
        Show(true, notJoinedClubHeaderObj, notJoinedClubGrup, ClubListPanel);
        ClubList.PopulateClubList();
        SelectTab(0);
        ClubJoinCreateInviteBtnObj.SetActive(true);
        Show(false, CreateClubPanel, InvitesPanel, JoinedClubHeaderObj, JoinedClubGrup, ClubMemberInfoPanel, ClubTierPanel, ClubSeasonLeaderboardPanel,
            ClubWallPanel, ClubInfoHeaderPanel);
        SelectedClubSymbolImageName = ClubSprites.DefaultBadge;
        ClubUi.SetSprite(SelectedImageToSHowInCreateClub, ClubSprites.Badge(SelectedClubSymbolImageName));
    }

    /// <summary>Fills the joined view for a member, or the preview of another club for a player without one.</summary>
    public void OpenClubMembersPage()
    {
        if (App is not { } app) return;
        if (OwnClubId.Length == 0)
        {
            Show(false, ClubListPanel, ClubJoinCreateInviteBtnObj, InvitesPanel, CreateClubPanel);
            ClubInfoHeaderPanel.SetActive(true);
            HeaderInfo.SetClubDetails();
            ClubMemberInfoPanel.SetActive(true);
            PreviewMembers.PopulateClubMemberList();
            return;
        }
        ClubMemberPanel.SetActive(true);
        Show(false, ClubWallPanel, ClubRequestPanelLeader, EditClubPanel);
        Show(true, JoinedClubGrup, ClubInfoHeaderPanel);
        HeaderInfo.SetClubDetails();
        JoinedMembers.PopulateJoinedClubMemberList();
        Show(false, notJoinedClubGrup, ClubJoinCreateInviteBtnObj);
        CalculateClubEventRemainingDays();
        CalulateTotalNumberOfCoLeaders();
        ChooseTabHeaders(JoinedClubMemberHeaderTab_Leader, JoinedClubMemberHeaderTab_Normal, app.club_Details.data);
    }

    /// <summary>The wall tab; its content is drawn by the wall's own list.</summary>
    public void OpenClubWall()
    {
        Show(false, ClubMemberPanel, ClubRequestPanelLeader);
        ClubWallPanel.SetActive(true);
        ClubMessageInput.Text = "";
        var wall = App?.mClubWall;
        // A jackpot share alone shows the list too: its card would be out of reach otherwise.
        var any = wall is not null && (wall.data.Count > 0 || wall.clubMessage.Count > 0 || wall.weekly_prize.weekly_Chips_amount > 0
            || wall.jackpot_prize_data.jackpot_prize_amount > 0);
        ClubWallContentList.SetActive(false);
        ClubWallContentList.SetActive(any);
        ClubWallNoMsgTxt.GameObject.SetActive(!any);
        if (App is { } app) ChooseTabHeaders(JoinedClubWallHeaderTab_Leader, JoinedClubWallHeaderTab_Normal, app.club_Details.data);
    }

    public void OpenClubRequestsForLeader()
    {
        Show(false, ClubMemberPanel, ClubWallPanel);
        ClubRequestPanelLeader.SetActive(false);
        ClubRequestPanelLeader.SetActive(true);
    }

    public bool CheckUsersClubRoleOfLeader(string user_id) => App is { } app && ClubRoles.IsLeaderLevel(app.club_Details.data, user_id);

    public void CalulateTotalNumberOfCoLeaders()
    {
        if (App is { } app) app.coLeadersCountInClub = app.club_Details.data.members.Count(m => m.role == ClubRoles.CoLeader);
    }

    /// <summary>"02 D 05 H" to the season's end, set once per members page; a season already over keeps the text.</summary>
    public void CalculateClubEventRemainingDays()
    {
        if (App is not { } app || ClubSeasonTime.Remaining(app.club_Details.current_date, app.club_Details.season_end) is not { } seconds) return;
        TotalTimeRemainingInSeconds = seconds;
        SeasonRemainingDays.Value = ClubSeasonTime.DaysHours(seconds);
    }

    /// <summary>The invitation flags, cleared by the club-details reply that answers them.</summary>
    public void ClearInvitation()
    {
        InvitedRequestID = "";
        isFromInvite = false;
        club_id_RequestJoin = "";
    }

    /// <summary>A club opened from the season ranking shows in the joined layout under the ranking's header.</summary>
    public void ShowClubFromRanking()
    {
        Show(true, JoinedClubHeaderObj, JoinedClubGrup);
        isFromRankSection = false;
        Show(false, ClubTierPanel, ClubSeasonLeaderboardPanel, ClubMemberInfoPanel);
    }

    public void ShowChips(long chips) => clubProfileChipText.Value = MoneyFormat.Short(chips, CultureInfo.CurrentCulture);

    public static void PopulateAvailableChipsInClubAndDashboardAfterDonatingToClub() =>
        ShowChipsEverywhere(App?.mClubDonateData.data.available_chips ?? 0);

    /// <summary>After a collected club prize; a text that is no whole number changes nothing. Then the wall is asked for again.</summary>
    public static void PopulateAvailableChipsInClubAndDashboardAfterCollectingReward()
    {
        if (!long.TryParse(Net.Realtime.SocketSpecificData.instance?.mClubRewardAddedData.available_chips, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var chips)) return;
        SoundManager.PlayClubPrizeCollected();
        ShowChipsEverywhere(chips);
        Api?.FunctionTocallClubWallAPI();
    }

    /// <summary>The "user_details" answer; a text that is no whole number changes nothing.</summary>
    public static void PopulateAvailableChipsAfterAvailableChipsChange(string availableChips)
    {
        if (long.TryParse(availableChips, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var chips)) ShowChipsEverywhere(chips);
    }

    private static void ShowChipsEverywhere(long chips)
    {
        if (App is { } app) app.lobbySlotGameDetailsData.data.user_details.available_chips = chips;
        Instance?.ShowChips(chips);
        if (HeaderScript.instance is { } header) header.TotalChips.Value = MoneyFormat.Full(chips);
    }

    /// <summary>Leader level in an "invite" club shows the variant with the Requests tab; in a club of another type than "open" it keeps what shows.</summary>
    private void ChooseTabHeaders(GameObject leader, GameObject normal, Records.ClubDetailsData club)
    {
        var leaderLevel = ClubRoles.IsLeaderLevel(club, OwnId);
        if (leaderLevel && club.invitation_type == "invite")
        {
            leader.SetActive(true);
            normal.SetActive(false);
            return;
        }
        if (leaderLevel && club.invitation_type != "open") return;
        leader.SetActive(false);
        normal.SetActive(true);
    }

    private void SelectTab(int tab)
    {
        for (var i = 0; i < JoinCreateInviteTabs.Length; i++) ClubUi.SetSprite(JoinCreateInviteTabs[i], i == tab ? ClubUi.TabSelected : ClubUi.Tab);
    }

    private static void Show(bool active, params GameObject[] objects)
    {
        foreach (var o in objects) o.SetActive(active);
    }

    private static void ShowMessage(string text)
    {
        if (CommonPopUpsManager.instance is not { } popUps) return;
        popUps.content_str = text;
        popUps.OpenCommonPopUp(MessagePopUp, true);
    }
}
