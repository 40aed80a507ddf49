using Casino.Clubs.Records;
using Casino.Lobby.Records;
using Casino.Login.Records;
using Casino.Net.Rest.Records;
using Casino.Shop.Records;
using Casino.Social.Records;
using Casino.Tournaments.Records;
using Casino.WheelOfChance.Records;
using Platform.Device;
using Platform.Json;
using Platform.Objects;
using Platform.Resources;
using Platform.Storage;

namespace Casino.Core.State;

/// <summary>
/// The app-wide store: the login record and the latest record of each backend reply kind. Every
/// record field holds an empty record from creation on, never null; a reply replaces its record
/// whole. Before the first frame it reads the device identifier and the saved login record.
/// </summary>
public sealed partial class AppSpecficData : Behaviour
{
    public enum ClubMemberRoleEnum
    {
        none = 0,
        member = 1,
        leaderlevel = 2,
    }

    public static AppSpecficData? instance;

    /// <summary>Length of the three turn-limit lists (content/Game/state.json).</summary>
    public int RTP_ListItemCount;

    /// <summary>Step between the entries of a turn-limit list (content/Game/state.json).</summary>
    public int RTP_Interval;

    public List<int> normalRTP_TurnUpperLimitsList = new();
    public List<int> mediumRTP_TurnUpperLimitsList = new();
    public List<int> highRTP_TurnUpperLimitsList = new();
    public ClubDonationLimit mClubDonationLimit = new();
    public ClubMembersEventContribution mClubMembersEventContribution = new();
    public ClubDonateData mClubDonateData = new();
    public string DeviceId = "";
    public string PLayerID = "";
    public string CopiedPlayerID = "";
    public ClubMemberRoleEnum mClubMemberRoleEnum;
    public PlayerProfileData playerProfileData = new();
    public OtherPlayerProfileData otherPlayerProfileData = new();
    public LobbySlotGameDetailsData lobbySlotGameDetailsData = new();
    public UserLoginData userLoginData = new();
    public ClubGuardList mClubGuardList = new();
    public ClubMembersPage clubmemberpage = new();
    public ClubList club_List_Data = new();
    public ClubInvitationList clubInvitationListData = new();
    public ClubDetails club_Details = new();
    public int coLeadersCountInClub;
    public CreateClubData mcreateClubdata = new();
    public JoinOrRequestClub JoinOrRequest = new();
    public ClubRequestToRoomPlayer mClubRequestToRoomPlayer = new();
    public ClubEventsData mClubEventsData = new();
    public LeaveClub ClubLeave = new();
    public ClubWall mClubWall = new();
    public ClubRequests mClubRequests = new();
    public CMS_Content_Data cms_Content_Data = new();
    public DailySpinGet_Data dailySpinGet_Data = new();
    public DailySpinSave_Data dailySpinSave_Data = new();
    public WheelOfChanceCategories mWheelOfChanceCategories = new();
    public WheelOfChanceGetMaps mWheelOfChanceGetMaps = new();
    public WheelOfChanceSetMaps mWheelOfChanceSetMaps = new();
    public WheelOfChanceCategorySavedData mWheelOfChanceCategorySavedData = new();
    public GetPackageDataChips GetPackageDataChips_Data = new();
    public GetPackageDataXP GetPackageDataXP_Data = new();
    public GetPackageDataGift GetPackageDataGift_Data = new();
    public GetPackageDataWheel GetPackageDataWheel_Data = new();
    public GetPackageDataCombo GetPackageDataCombo_Data = new();
    public SettingsDetailData mSettingsDetailData = new();
    public GetAllPackageBundleData mGetAllPackageBundleData = new();
    public GetSpecialPackageData mGetSpecialPackageData_ = new();
    public GetPurchasePackageData mBoughtPackageData = new();
    public CreateTicketforSupport mcreateTicketForSupport = new();
    public TicketList Ticket_List_Data = new();
    public MessageOfATicket mmessageOfA_Ticket_Data = new();
    // The record shares its name with the Casino.Tournaments namespace, so it is named in full.
    public Casino.Tournaments.Records.Tournaments mTournaments = new();
    public LiveTournament mLiveTournament = new();
    public CurrentTournamentStatus mCurrentTournamentStatus = new();
    public CurrentTournamentRewardData mCurrentTournamentRewardData = new();
    public LeaderBoard mLeaderBoard = new();
    public ClubSeasonLeaderboard mClubSeasonLeaderboard = new();
    public ClubTierwiseInfoData mClubTierwiseInfo = new();
    public ClubMessageDataList mClubMessageDataList = new();
    public FreeSpinStoredData mFreeSpinStoredData = new();
    public FreespinSlotData_Details mFreespinSlotData_Details = new();
    public BlockPlayer mBlockPlayer = new();
    public UnBlockPlayer mUnBlockPlayer = new();
    public BlockedPlayerList mBlockedPlayerList = new();

    /// <summary>The chips paid for unplayed free spins at the last lobby start.</summary>
    public long LostFreeSpin_Reward;

    /// <summary>The member whose removal from the club is pending; "" when none.</summary>
    public string ToBeKickedOutPlayerID = "";

    private UserLoginFile _loginFile = null!;
    private JsonRecords _records = null!;

    protected override void Awake()
    {
        if (!KeepFirstInstance(() => instance, v => instance = v)) return;
        _loginFile = new UserLoginFile(Engine.GetService<DataFolder>(), Engine.Log);
        _records = new JsonRecords(Engine.Log);
        (RTP_ListItemCount, RTP_Interval) = StateContent.ReadRtpLists(Engine.GetService<ResourceLibrary>(), Engine.Log);
    }

    protected override void Start()
    {
        // A copy that destroyed itself in Awake may still reach its first frame.
        if (instance != this) return;
        DeviceIdFetch();
        InitializeUserData();
        mClubMemberRoleEnum = ClubMemberRoleEnum.none;
    }

    /// <summary>Stores the device's unique identifier in <see cref="DeviceId"/>.</summary>
    public void DeviceIdFetch() => DeviceId = Engine.GetService<DeviceServices>().DeviceId;
}
