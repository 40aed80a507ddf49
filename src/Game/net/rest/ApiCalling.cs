using Platform.Hosting;
using Platform.Net;
using Platform.Objects;

namespace Casino.Net.Rest;

/// <summary>
/// The one REST client, alive as long as the app: one sender per backend operation, the
/// transport routine and the reply router. A sender passes the request gate (the socket's
/// online flag), records its operation as pending, builds a fresh form, shows its loading
/// indicator and starts the transport routine here, so a request in flight survives a scene
/// change. Replies are routed by their own "api_Name", whatever is pending by then.
/// </summary>
public sealed partial class ApiCalling : Behaviour
{
    /// <summary>One value per backend operation; the numbers are fixed (the error popup tests them).</summary>
    public enum CurrentAPIResponseEnum
    {
        None = 0,
        SignUp = 1,
        SocialLogin = 2,
        SocialIDMerge = 3,
        OldPlayerFetch = 4,
        CountryList = 5,
        profileDetails = 6,
        LobbyGameDetails = 7,
        EditProfile = 8,
        CMSContent = 9,
        DailyBonusGet = 10,
        DailyBonusSave = 11,
        CreateClub = 12,
        ClubGuard = 13,
        ClubList = 14,
        ClubDetails = 15,
        JoinOrRequestClub = 16,
        RoomPlayerClubInvite = 17,
        ClubInvitation = 18,
        ClubEvent = 19,
        LeaveClub = 20,
        ClubWall = 21,
        ClubDonate = 22,
        ClubEventClubMembersContribution = 23,
        ClubSeasonPrizeCollect = 24,
        ClubDonationLimit = 25,
        GetClubRequests = 26,
        AcceptClubJoinRequest = 27,
        RejectClubJoinRequest = 28,
        KickOutPlayer = 29,
        PromotePlayer = 30,
        DemotePlayer = 31,
        ClubChatList = 32,
        ClubSeasonLeaderboard = 33,
        TierwiseInfo = 34,
        ClubWallMessage = 35,
        ClubJackpotPrizeCollect = 36,
        AllPackages = 37,
        GetPackages = 38,
        GetSpecialPackages = 39,
        PackagePurchase = 40,
        WheelOfChanceCategoryList = 41,
        WheelOFChanceGetMap = 42,
        WheelOfChanceSetMap = 43,
        WheelOfChanceSaveData = 44,
        CreateTicketForSupport = 45,
        ListOfTicket = 46,
        MessageOfEachTicket = 47,
        Admin_FreeChip_Data = 48,
        Upcoming_Tournaments = 49,
        LiveTournament = 50,
        CurrentTournamentStatus = 51,
        CurrentTournamentReward = 52,
        LeaderBoard = 53,
        BlockPlayer = 54,
        UnblockPlayer = 55,
        ListBlockPlayer = 56,
    }

    /// <summary>The package families of the shop; the package request sends the name of 0 to 4.</summary>
    public enum GetPackageType_Enum
    {
        chips = 0,
        wheel = 1,
        xp = 2,
        gift = 3,
        combo = 4,
        none = 5,
    }

    public static ApiCalling? instance;

    /// <summary>The form built by the last sender that built one; replaced, never cleared.</summary>
    public UrlEncodedForm form = new();

    /// <summary>The operation of the request sent last (a refused create-club or club-guard request sets it too).</summary>
    public CurrentAPIResponseEnum mCurrentAPIResponseEnum;

    /// <summary>The package family the shop asked for last; the error popup's retry sends it again.</summary>
    public GetPackageType_Enum mGetPackageType_Enum;

    private HttpService _http = null!;
    private string _apiKey = "";

    /// <summary>Creates the manager; a later call adds none and gives the live one.</summary>
    public static ApiCalling Create(Engine engine)
    {
        engine.CreateObject(nameof(ApiCalling)).AddComponent<ApiCalling>();
        return instance!;
    }

    protected override void Awake()
    {
        if (!KeepFirstInstance(() => instance, v => instance = v)) return;
        var settings = Engine.GetService<GameSettings>();
        Apikeyname.baseURL = settings.BackendBaseUrl;
        _apiKey = settings.ApiKey;
        _http = Engine.GetService<HttpService>();
    }
}
