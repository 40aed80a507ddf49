/*
 * Tells the REST client where each request goes and what its form fields are called. A sender in
 * ApiCalling hands one address property, together with pairs of key constant and value, to Send,
 * and the transport routine makes the exchange. The addresses share one piece of state, the static
 * base, which ApiCalling fills from the settings in Awake, so that manager has to be created
 * before an address is read. The key names are constants and depend on no set-up.
 */
namespace Casino.Net.Rest;

/// <summary>
/// The fixed parts of the backend interface: the base address, one address per operation, the
/// form key names and the build version. Each address is <see cref="baseURL"/> with the path
/// appended as text: no separator is added, and the double slashes inside two paths are sent as
/// they stand. Several operations share an address (the three profile requests; a club join
/// request and a room player's club invitation; accepting and rejecting a join request).
/// </summary>
public static class Apikeyname
{
    /// <summary>The build's own version, compared with the live and in-review versions of the settings reply.</summary>
    public const float current_build_Version = 2.1f;

    /// <summary>
    /// The backend base address ("https://host:8443/v1/" for the operator's), from the settings;
    /// <see cref="ApiCalling"/> sets it when it is created.
    /// </summary>
    public static string baseURL { get; internal set; } = "";

    public static string AWS_Old_PlayerID_URL => baseURL + "requestSite/loginbyPlayerId";
    public static string AWS_Country_List_URL => baseURL + "requestSite/countryList";
    public static string AWS_Initial_Login_URL => baseURL + "requestSite/signUpNew";
    public static string AWS_Social_Login_URL => baseURL + "requestSite/socialLogin";
    public static string AWS_Social_Merge_URL => baseURL + "requestSite/mergeToFb";
    public static string AWS_Edit_profile_URL => baseURL + "requestSite/editProfile";
    public static string AWS_get_playerProfile_URL => baseURL + "requestSite/playerProfileDetails";
    public static string AWS_get_lobbyGames_URL => baseURL + "requestSite/dashboard";
    public static string AWS_get_CMS_Content_URL => baseURL + "page/get-page";
    public static string AWS_get_DailySpin_URL => baseURL + "requestSite/getSpinDetails";
    public static string AWS_save_DailySpin_URL => baseURL + "requestSite/saveSpinDetails";
    public static string Create_Club_URL => baseURL + "club/create-club";
    public static string Club_Guard_URL => baseURL + "club/club-guards";
    public static string AWS_CLUB_List_URL => baseURL + "club/club-list";
    public static string AWS_CLUB_Details_URL => baseURL + "club/club-details";
    /// <summary>
    /// Shared by JoinOrRequestClub and RoomPlayerClubInvite, so a change to this path moves both
    /// operations.
    /// </summary>
    public static string AWS_CLUB_JoinOrRequest_URL => baseURL + "club/request-to-join";
    public static string AWS_CLUB_INVITATIONS_URL => baseURL + "club/get-player-invitations";
    public static string AWS_ClubEvent_URL => baseURL + "club/event/list";
    public static string AWS_CLUB_Leave_URL => baseURL + "club/leave-club";
    public static string AWS_CLUB_Wall_URL => baseURL + "club/member/wall";
    public static string AWS_CLUB_ClubDonate => baseURL + "club/donate/receive-donation";
    public static string AWS_CLUB_Event_Members_Contribution => baseURL + "club/member/event-prize-distribution";
    public static string AWS_CLUB_ClubWallMessage => baseURL + "club/member/message-save";
    public static string AWS_CLUB_DonationLimit_URL => baseURL + "club/donate/limit";
    public static string AWS_CLUB_Get_Club_Requests => baseURL + "club/get-invitations";
    /// <summary>
    /// AcceptClubJoinRequest and RejectClubJoinRequest both go here, so the address alone does not
    /// tell which answer was given.
    /// </summary>
    public static string AWS_CLUB_Accept_Reject_Club_Requests => baseURL + "club/request-accept";
    public static string AWS_CLUB_KickOut_Player => baseURL + "club/member-kicked-out";
    public static string AWS_CLUB_Promote_Player => baseURL + "club/player-to-coleader";
    public static string AWS_CLUB_Demote_Player => baseURL + "club/coleader-to-member";
    public static string AWS_CLUB_Season_Leaderboard => baseURL + "club/club_rank";
    public static string AWS_CLUB_Tierwise_Info => baseURL + "club/tier-wise-club";
    public static string AWS_CLUB_ClubChat_Info => baseURL + "club/member//chat-list";
    public static string AWS_CLUB_WeeklyPrize => baseURL + "club/member/collect-weekly-prize";
    public static string AWS_CLUB_Jackpot_Reward_Collect => baseURL + "club/member/collect-jackpot-prize";
    /// <summary>
    /// Takes the package family in the package_type field: GetPackageType_Enum.wheel is sent as
    /// "wheel", while none or an unknown number is sent as an empty text.
    /// </summary>
    public static string AWS_GETPACKAGES_URL => baseURL + "setting/packages";
    /// <summary>
    /// A failed purchase request is not among those the router repeats by itself; it goes out again
    /// through ResendCredit when the player presses OK on the error popup.
    /// </summary>
    public static string AWS_AFTERPACKAGE_URL => baseURL + "requestSite/purchase/package";
    public static string AWS_SPECIALPACKAGE_URL => baseURL + "setting/special-deal-packagepackages";
    /// <summary>
    /// The router repeats this request by itself after a failure, with pauses of 1, 2, 4, 8, 16 and
    /// then 30 seconds until a success resets them.
    /// </summary>
    public static string AWS_ALLPACKAGES_URL => baseURL + "setting/all-inapp-id";
    public static string AWS_SETTINGS_GET_DATA_URL => baseURL + "setting/get-data";
    public static string AWS_WheelOfChanceCategory_URL => baseURL + "wheel-category/list";
    public static string AWS_WheelOfChanceGetMap_URL => baseURL + "wheel/get-map";
    public static string AWS_WheelOfChanceSetMap_URL => baseURL + "wheel/save-map";
    public static string AWS_WheelOfChanceSaveData_URL => baseURL + "wheel/save-wheel-data";
    public static string AWS_CREATE_SUPPORT_TICKET => baseURL + "support/create-ticket";
    public static string AWS_LIST_OF_TICKETS => baseURL + "support/list";
    public static string AWS_MESSAGE_OF_EACH_TICKET => baseURL + "support/get-by-ticketid";
    public static string AWS_UPCOMING_TOURNAMENTS => baseURL + "requestSite/tournament/upcoming";
    public static string AWS_LIVE_TOURNAMENT => baseURL + "requestSite/tournament/live";
    public static string AWS_CURRENT_TOURNAMENT_STATUS => baseURL + "requestSite/tournament/current-tournament-status";
    public static string AWS_LEADERBOARD => baseURL + "setting/leader-board";
    public static string AWS_CURRENT_TOURNAMENT_REWARD => baseURL + "requestSite/tournament//tournament-reward";
    /// <summary>
    /// This address is also the beginning of the two below it, so code that recognises an address
    /// has to compare the whole text, not a prefix.
    /// </summary>
    public static string AWS_BLOCKUSER => baseURL + "requestSite/block";
    public static string AWS_UNBLOCKUSER => baseURL + "requestSite/block/unblock";
    public static string AWS_LISTOFBLOCKUSER => baseURL + "requestSite/block/list";

    /// <summary>
    /// The constant's name and the text sent can differ, as here with "name" or with Country_Code,
    /// sent as "country". Renaming a constant leaves the request unchanged; editing its value
    /// changes the field the backend receives.
    /// </summary>
    public const string User_Name = "name";
    public const string User_Gender = "gender";
    public const string Device_Key = "device_key";
    public const string Device_Type = "device_type";
    public const string Country_Code = "country";
    public const string profile_picture = "profile_picture";
    public const string profile_picture_type = "profile_picture_type";
    public const string Age = "age";
    public const string Available_Chips = "available_chips";
    public const string Address = "address";
    public const string fresh_entry = "fresh_entry";
    /// <summary>
    /// The router reads a field of this name from a conflict reply through its own literal in
    /// KeepOldAccount, so a new value here would not reach that switch.
    /// </summary>
    public const string old_user_id = "old_user_id";
    public const string replace_device = "replace_device";
    public const string fb_free_chip = "fb_free_chip";
    public const string access_token = "access_token";
    public const string clubId = "club_id";
    public const string memberRole = "member_role";
    public const string requestSender = "request_sender";
    public const string ticket_id = "ticket_id";
    public const string message_by = "message_by";
    public const string title = "title";
    public const string question = "question";
    /// <summary>
    /// Sent as plain "id", a different field from the "user_id" of the constants further down, so
    /// they are not interchangeable.
    /// </summary>
    public const string PlayerUserId = "id";
    public const string social_id = "social_id";
    public const string social_type = "social_type";
    public const string Slug = "slug";
    public const string package_type = "package_type";
    /// <summary>
    /// The purchase request sends this field with user_id, transaction_id and receipt, all four
    /// filled from its caller's arguments.
    /// </summary>
    public const string package_id = "package_id";
    public const string user_id = "user_id";
    public const string transaction_id = "transaction_id";
    public const string receipt = "receipt";
    /// <summary>
    /// This constant and the next two hold the same text as user_id above. Two of them in one form
    /// would name the same field twice, and changing one value leaves the other three as they were.
    /// </summary>
    public const string userId = "user_id";
    public const string user_idForSupport = "user_id";
    public const string block_user_id = "user_id";
    public const string chips = "chips";
    public const string last_won = "last_won";
    public const string day_count = "day_count";
    public const string clubName = "club_name";
    public const string clubDescription = "club_description";
    public const string clubSymbol = "club_symbol";
    public const string clubGuard = "club_guard";
    public const string invitation_type = "invitation_type";
    public const string created_by = "created_by";
    public const string own_id = "own_id";
}
