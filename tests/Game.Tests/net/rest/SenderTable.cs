/*
 * Lists the REST calls of ApiCalling next to the exact request each must put on the wire. A Sender
 * holds a delegate that makes the call and the expected operation, method, path, form body and
 * indicator; its two flags for offline behaviour are derived from the operation. Names hands the
 * keys to a theory, which can look the Sender up in Senders. Prepare writes the ids and amounts
 * that the bodies expect into the game's singletons, so it has to run before a Send delegate is
 * invoked. The table itself can be built earlier, because its delegates read nothing until they
 * are called.
 */
using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Net.Rest.Records;
using Operation = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Tests.Net.Rest;

/// <summary>The indicator a sender shows.</summary>
internal enum Shows { Spinner, Nothing, LobbyLoaders }

/// <summary>One sender: how to call it, the operation it leaves pending, what goes on the wire, its indicator and its offline refusal.</summary>
internal sealed record Sender(Action<ApiCalling> Send, Operation Operation, string Method, string Path, string Body, Shows Indicator = Shows.Spinner)
{
    /// <summary>Offline it closes the common popups and stops the spinner instead of showing "COULD NOT CONNECT TO SERVER!".</summary>
    public bool ClosesWhenOffline => Operation is Operation.SignUp or Operation.SocialLogin or Operation.SocialIDMerge or Operation.EditProfile
        or Operation.CreateClub or Operation.ClubGuard;

    /// <summary>It records its pending operation before the online test, so a refusal leaves it set.</summary>
    public bool RecordsFirst => Operation is Operation.CreateClub or Operation.ClubGuard;
}

/// <summary>Every sender with the request it must send, given the state <see cref="Prepare"/> sets.</summary>
internal static class SenderTable
{
    /// <summary>
    /// Prepare stores this id as the signed-in user, and the expected bodies are built from the
    /// same constant, so the two cannot drift apart. Where a row passes another id that must be
    /// ignored, such as "not-sent" or "stale-id", finding this one in the body shows that the
    /// sender took it from the login data.
    /// </summary>
    public const string OwnId = "64f1c0ffee0001";

    /// <summary>
    /// Values picked for the edges of form encoding. In the SignUp body the spaces of the name
    /// become plus signs and its ampersand becomes %26, so it cannot split the field; the ü of the
    /// address becomes the UTF-8 bytes %C3%BC. The negative chips keep their sign, the zero age is
    /// still written, and the empty old_user_id still appears as a name with nothing after the
    /// equals sign. Changing a value here means changing the SignUp row's body as well.
    /// </summary>
    private static readonly InputUserLogin Guest = new()
    {
        name = "Guest 1 & co", profile_picture = "Avatar3", profile_picture_type = "Avatar", gender = "f", country = "c-1",
        device_key = "dev-9", device_type = 1, available_chips = -5, age = 0, address = "Zürich", fresh_entry = "true", old_user_id = "",
    };

    /// <summary>
    /// Input for both the social login and the merge into a social account, which differ in path
    /// and operation but must send the same body. The chips, 12345678901, lie above the int limit
    /// of 2147483647, so a sender that narrowed them to 32 bits would fail the comparison. Unlike
    /// the guest, it fills old_user_id and adds the social id, the access token, replace_device and
    /// fb_free_chip, which SignUp does not send.
    /// </summary>
    private static readonly InputUserSocialLogin Facebook = new()
    {
        name = "Ann Lee", gender = "f", country = "c-2", device_key = "dev-9", device_type = 2, social_id = "fb-77", social_type = "f",
        profile_picture = "user_pic", profile_picture_type = "UserPic", available_chips = 12345678901L, age = 31, address = "Oslo",
        fresh_entry = "false", replace_device = "false", old_user_id = "old-1", fb_free_chip = "100000", access_token = "EAAU-user-9",
    };

    /// <summary>
    /// Fields stand in the order of the wire, not of the initializer above: country comes before
    /// gender, and old_user_id before replace_device. The body is one string, so a reordered field
    /// would count as a difference even with equal values. Keep it in step with the Facebook input,
    /// since both rows that use that input share this text.
    /// </summary>
    private const string FacebookBody =
        "name=Ann+Lee&country=c-2&gender=f&device_key=dev-9&device_type=2&social_id=fb-77&social_type=f&profile_picture=user_pic"
        + "&profile_picture_type=UserPic&available_chips=12345678901&age=31&address=Oslo&fresh_entry=false&old_user_id=old-1"
        + "&replace_device=false&fb_free_chip=100000&access_token=EAAU-user-9";

    /// <summary>
    /// Keys name the case, not the operation, so one operation can have several rows.
    /// GetPackages.none and GetPackages.7 show that an undefined enum value sends an empty
    /// package_type, just as none does. ClubListUnfiltered shows that the search text is dropped
    /// when the flag is false, while ClubList keeps its outer spaces as plus signs. The wheel rows
    /// fill their dictionaries in another order than the body expects, so insertion order must not
    /// reach the wire. In OldPlayerFetch, {device} is literal text, as that string is not
    /// interpolated; a comparison has to put the device key there first.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Sender> Senders = new Dictionary<string, Sender>
    {
        ["SignUp"] = new(a => a.FunctionTocallApi(Guest), Operation.SignUp, "POST", "/v1/requestSite/signUpNew",
            "name=Guest+1+%26+co&profile_picture=Avatar3&profile_picture_type=Avatar&gender=f&country=c-1&device_key=dev-9"
            + "&device_type=1&available_chips=-5&age=0&address=Z%C3%BCrich&fresh_entry=true&old_user_id="),
        ["SocialLogin"] = new(a => a.FunctionToCallSocialLoginApi(Facebook), Operation.SocialLogin, "POST", "/v1/requestSite/socialLogin", FacebookBody),
        ["SocialIDMerge"] = new(a => a.FunctionToCallMergeSocialIdApi(Facebook), Operation.SocialIDMerge, "POST", "/v1/requestSite/mergeToFb", FacebookBody),
        ["OldPlayerFetch"] = new(a => a.FunctionToCallOldPlyerDataFetch("VLM-0042"), Operation.OldPlayerFetch, "POST",
            "/v1/requestSite/loginbyPlayerId", "player_id=VLM-0042&device_key={device}"),
        ["CountryList"] = new(a => a.FunctionTocallCountryListApi(), Operation.CountryList, "GET", "/v1/requestSite/countryList", "", Shows.Nothing),
        ["OwnProfile"] = new(a => a.FunctionTocallPlayerProfileDetailsApi(), Operation.profileDetails, "POST",
            "/v1/requestSite/playerProfileDetails", $"id={OwnId}"),
        ["OtherProfile"] = new(a => a.FunctionTocallOtherPlayerProfileDetailsApi("other-7"), Operation.profileDetails, "POST",
            "/v1/requestSite/playerProfileDetails", "id=other-7"),
        ["ExistingProfile"] = new(a => a.FunctionTocallExistingPlayerProfileDetailsApi(), Operation.profileDetails, "POST",
            "/v1/requestSite/playerProfileDetails", "id=old-account-3"),
        ["EditProfile"] = new(a => a.FunctionToCallEditProfileApi(new InputUserEdit
            {
                name = "Bo", gender = "m", country = "c-3", id = "not-sent", location = "Rome", age = 40, profile_picture = "Avatar1", profile_picture_type = "Avatar",
            }), Operation.EditProfile, "POST", "/v1/requestSite/editProfile",
            $"name=Bo&gender=m&country=c-3&id={OwnId}&address=Rome&age=40&profile_picture=Avatar1&profile_picture_type=Avatar"),
        ["Lobby"] = new(a => a.FunctionToCallGameLobbyListApi(), Operation.LobbyGameDetails, "POST", "/v1/requestSite/dashboard", $"id={OwnId}", Shows.LobbyLoaders),
        ["CMSContent"] = new(a => a.FunctionTocallCMSContentDetailsApi("privacypolicy"), Operation.CMSContent, "POST", "/v1/page/get-page", "slug=privacypolicy"),
        ["DailyBonusGet"] = new(a => a.FunctionTocallDailySpinGetApi(), Operation.DailyBonusGet, "POST", "/v1/requestSite/getSpinDetails", $"id={OwnId}", Shows.Nothing),
        ["DailyBonusSave"] = new(a => a.FunctionTocallDailySpinSaveApi(75000, 3), Operation.DailyBonusSave, "POST",
            "/v1/requestSite/saveSpinDetails", $"id={OwnId}&chips=-1200&last_won=75000&day_count=3"),
        ["Settings"] = new(a => a.FunctionToGetAllFreeChipSettingsDataApi(), Operation.Admin_FreeChip_Data, "POST", "/v1/setting/get-data",
            "fields=fb_free_chip%2Cdaily_login_reward%2Cdaily_like_reward%2Cdaily_friends_reward%2CleaguePointBetting%2CleaguePoint%2CandroinVersion"
            + "%2CiosVersion%2CrtpSetData%2CandroinVersionInReview%2CiosVersionInReview%2CrtpLowIndex%2CrtpMediumIndex%2CrtpHighIndex%2Cphase2_time_limit",
            Shows.Nothing),
        ["AllPackages"] = new(a => a.FunctionToGetAllPackageIDApi(), Operation.AllPackages, "POST", "/v1/setting/all-inapp-id", "=", Shows.Nothing),
        ["GetPackages.xp"] = new(a => a.FunctionTocallGetChipPackages(ApiCalling.GetPackageType_Enum.xp), Operation.GetPackages, "POST",
            "/v1/setting/packages", "package_type=xp"),
        ["GetPackages.none"] = new(a => a.FunctionTocallGetChipPackages(ApiCalling.GetPackageType_Enum.none), Operation.GetPackages, "POST",
            "/v1/setting/packages", "package_type="),
        ["GetPackages.7"] = new(a => a.FunctionTocallGetChipPackages((ApiCalling.GetPackageType_Enum)7), Operation.GetPackages, "POST",
            "/v1/setting/packages", "package_type="),
        ["SpecialPackages"] = new(a => a.FunctionToGetSpecialPackagesApi(), Operation.GetSpecialPackages, "POST",
            "/v1/setting/special-deal-packagepackages", $"user_id={OwnId}"),
        ["PackagePurchase"] = new(a => a.FunctionTocallAfterPackagePurchase("pk-5", "buyer-1", "T-7", "eyJ0.A1"), Operation.PackagePurchase, "POST",
            "/v1/requestSite/purchase/package", "package_id=pk-5&user_id=buyer-1&transaction_id=T-7&receipt=eyJ0.A1"),
        ["WheelCategories"] = new(a => a.FunctionTocallWheelCategoryValueList(), Operation.WheelOfChanceCategoryList, "POST", "/v1/wheel-category/list", $"user_id={OwnId}"),
        ["WheelGetMap"] = new(a => a.FunctionTocallGetWheelOfChanceMap(), Operation.WheelOFChanceGetMap, "POST", "/v1/wheel/get-map", $"user_id={OwnId}"),
        ["WheelSetMap"] = new(a => a.FunctionTocallSetWheelOfChanceMap(new() { ["ocean"] = "2", ["continent"] = "Asia" }),
            Operation.WheelOfChanceSetMap, "POST", "/v1/wheel/save-map", $"user_id={OwnId}&continent=Asia&ocean=2"),
        ["WheelSave"] = new(a => a.FunctionSaveWheelOfChanceData(new() { ["slot_id"] = "s-1", ["category_id"] = "k-4" }),
            Operation.WheelOfChanceSaveData, "POST", "/v1/wheel/save-wheel-data", $"user_id={OwnId}&category_id=k-4&slot_id=s-1"),
        ["CreateTicket"] = new(a => a.FunctionTocallCreateTicketForSupport(new InputForCreateTicket
            {
                user_id = "not-sent", ticket_id = "", message_by = "user", title = "Chips?", question = "Where are\nmy chips?",
            }), Operation.CreateTicketForSupport, "POST", "/v1/support/create-ticket",
            $"user_id={OwnId}&ticket_id=&message_by=user&title=Chips%3F&question=Where+are%0Amy+chips%3F"),
        ["TicketList"] = new(a => a.FunctionToCallTicketList(), Operation.ListOfTicket, "POST", "/v1/support/list", $"user_id={OwnId}"),
        ["TicketMessages"] = new(a => a.FunctionToCallMessageOfEachTicket("t-9"), Operation.MessageOfEachTicket, "POST", "/v1/support/get-by-ticketid",
            $"ticket_id=t-9&user_id={OwnId}"),
        ["CreateClub"] = new(a => a.FunctionTocallCreateClubApi(new InputForCreateClub
            {
                _id = "", club_name = "Aces & Eights", club_description = " ", club_symbol = "Club4", club_guard = "g-7", invitation_type = "invite", created_by = OwnId,
            }), Operation.CreateClub, "POST", "/v1/club/create-club",
            $"_id=&club_name=Aces+%26+Eights&club_description=+&club_symbol=Club4&club_guard=g-7&invitation_type=invite&created_by={OwnId}"),
        ["ClubGuard"] = new(a => a.FunctionToCallClubGuardAPI(), Operation.ClubGuard, "POST", "/v1/club/club-guards", ""),
        ["ClubList"] = new(a => a.FunctionTocallClubListApi(true, " 50% off_ "), Operation.ClubList, "POST", "/v1/club/club-list", $"searchBy=+50%25+off_+&user_id={OwnId}"),
        ["ClubListUnfiltered"] = new(a => a.FunctionTocallClubListApi(false, "ignored"), Operation.ClubList, "POST", "/v1/club/club-list", $"searchBy=&user_id={OwnId}"),
        ["ClubDetails"] = new(a => a.FunctionTocallClubDetailsApi("club-9"), Operation.ClubDetails, "POST", "/v1/club/club-details", $"id=club-9&user_id={OwnId}"),
        ["ClubJoin"] = new(a => a.FunctionTocallJoinOrRequestApi("club-9", false), Operation.JoinOrRequestClub, "POST", "/v1/club/request-to-join",
            $"user_id={OwnId}&club_id=club-9&member_role=&request_sender=player"),
        ["ClubRequest"] = new(a => a.FunctionTocallJoinOrRequestApi("club-9", true), Operation.JoinOrRequestClub, "POST", "/v1/club/request-to-join",
            $"user_id={OwnId}&club_id=club-9&member_role=member&request_sender=player"),
        ["RoomClubInvite"] = new(a => a.FunctionRoomPlayerToClubRequestApi("guest-4", "club-own"), Operation.RoomPlayerClubInvite, "POST", "/v1/club/request-to-join",
            "user_id=guest-4&club_id=club-own&member_role=member&request_sender=club"),
        ["ClubInvitations"] = new(a => a.FunctionToCallClubInvitationApi(), Operation.ClubInvitation, "POST", "/v1/club/get-player-invitations", $"user_id={OwnId}"),
        ["ClubEvents"] = new(a => a.FunctionToCallClubEventsAPI(), Operation.ClubEvent, "POST", "/v1/club/event/list", "club_id=club-own"),
        // Leaving names the own club, whatever club is on screen.
        ["LeaveClub"] = new(a => a.FunctionTocallLeaveClubApi(), Operation.LeaveClub, "POST", "/v1/club/leave-club", $"user_id={OwnId}&club_id=club-own"),
        ["ClubWall"] = new(a => a.FunctionTocallClubWallAPI(), Operation.ClubWall, "POST", "/v1/club/member/wall", $"user_id={OwnId}&club_id=club-own"),
        ["ClubDonate"] = new(a => a.FunctionToCallClubDonateAPI(), Operation.ClubDonate, "POST", "/v1/club/donate/receive-donation",
            $"user_id={OwnId}&club_id=club-own&amount=5000000000"),
        ["ClubDonationLimit"] = new(a => a.FunctionTocallClubDonationLimit(), Operation.ClubDonationLimit, "POST", "/v1/club/donate/limit", "id=club-own"),
        ["WeeklyPrize"] = new(a => a.FunctionToCallClubSeasonWeeklyPrizeCollect(9_000_000_000), Operation.ClubSeasonPrizeCollect, "POST",
            "/v1/club/member/collect-weekly-prize", $"user_id={OwnId}&amount=9000000000"),
        ["JackpotPrize"] = new(a => a.FunctionToCollectClubJackpotReward(7), Operation.ClubJackpotPrizeCollect, "POST",
            "/v1/club/member/collect-jackpot-prize", $"user_id={OwnId}&amount=7"),
        ["ClubRequests"] = new(a => a.FunctionTocallToGetClubRequestAPI(), Operation.GetClubRequests, "POST", "/v1/club/get-invitations", $"user_id={OwnId}"),
        ["AcceptRequest"] = new(a => a.FunctionToAcceptRejectClubRequest(true, "rq-1"), Operation.AcceptClubJoinRequest, "POST", "/v1/club/request-accept", "id=rq-1&status=accept"),
        ["RejectRequest"] = new(a => a.FunctionToAcceptRejectClubRequest(false, "rq-1"), Operation.RejectClubJoinRequest, "POST", "/v1/club/request-accept", "id=rq-1&status=reject"),
        ["Kick"] = new(a => a.FunctionToKickOutPlayer("m-2", "club-own"), Operation.KickOutPlayer, "POST", "/v1/club/member-kicked-out", "user_id=m-2&club_id=club-own"),
        ["Promote"] = new(a => a.FunctionToPromotePlayer("m-2", "club-own"), Operation.PromotePlayer, "POST", "/v1/club/player-to-coleader", "user_id=m-2&club_id=club-own"),
        ["Demote"] = new(a => a.FunctionToDemotePlayer("m-2", "club-own"), Operation.DemotePlayer, "POST", "/v1/club/coleader-to-member", "user_id=m-2&club_id=club-own"),
        ["ClubChat"] = new(a => a.FunctionToClubChatInfo("room-1", 3), Operation.ClubChatList, "POST", "/v1/club/member//chat-list", "room_id=room-1&page=3"),
        ["SeasonRank"] = new(a => a.FunctionToCallClubSeasonLeaderboard(), Operation.ClubSeasonLeaderboard, "POST", "/v1/club/club_rank", $"user_id={OwnId}"),
        ["TierWise"] = new(a => a.FunctionToCallTierwiseInfo("club-own"), Operation.TierwiseInfo, "POST", "/v1/club/tier-wise-club", "club_id=club-own"),
        ["WallPost"] = new(a => a.FunctionToCallWallMessagePost(OwnId, "club-own", "Hi all!"), Operation.ClubWallMessage, "POST", "/v1/club/member/message-save",
            $"user_id={OwnId}&club_id=club-own&message=Hi+all%21"),
        ["Upcoming"] = new(a => a.FunctionToGetUpcomingTournaments(), Operation.Upcoming_Tournaments, "POST", "/v1/requestSite/tournament/upcoming", $"user_id={OwnId}"),
        ["Live"] = new(a => a.FunctionToGetLiveTournamentData("tr-1"), Operation.LiveTournament, "POST", "/v1/requestSite/tournament/live",
            $"tournament_id=tr-1&user_id={OwnId}"),
        ["Status"] = new(a => a.FunctionToGetCurrentTournamentStatus("tr-1"), Operation.CurrentTournamentStatus, "POST",
            "/v1/requestSite/tournament/current-tournament-status", $"user_id={OwnId}&tournament_id=tr-1"),
        ["Reward"] = new(a => a.FunctionToGetCurrentTournamentRewardStatus(), Operation.CurrentTournamentReward, "POST",
            "/v1/requestSite/tournament//tournament-reward", $"user_id={OwnId}"),
        ["LeaderBoard"] = new(a => a.FunctionToGetLeaderBoard(), Operation.LeaderBoard, "POST", "/v1/setting/leader-board", $"user_id={OwnId}"),
        ["Block"] = new(a => a.FunctionToBlockPlayerApi("stale-id", "p-2"), Operation.BlockPlayer, "POST", "/v1/requestSite/block", $"own_id={OwnId}&user_id=p-2"),
        ["Unblock"] = new(a => a.FunctionToUnBlockPlayerApi("stale-id", "p-2"), Operation.UnblockPlayer, "POST", "/v1/requestSite/block/unblock",
            $"own_id={OwnId}&user_id=p-2"),
        ["BlockList"] = new(a => a.FunctionToCallListOfBlockPlayersApi("someone"), Operation.ListBlockPlayer, "POST", "/v1/requestSite/block/list",
            "user_id=someone", Shows.Nothing),
    };

    /// <summary>
    /// Hands out the keys rather than the Senders, because xUnit can serialize a string but not a
    /// record that holds a delegate, and a failing case then shows a readable name. A row added to
    /// Senders becomes a case here without another edit. A new TheoryData is built at each read.
    /// </summary>
    public static TheoryData<string> Names => new(Senders.Keys);

    /// <summary>The own user id, the locally kept chips and the old account that the senders read.</summary>
    public static void Prepare()
    {
        // The singletons must exist by now: the null-forgiving marks check nothing at run time, so
        // without a running game this line throws. The id ends up as id, user_id or own_id,
        // depending on the sender.
        AppSpecficData.instance!.userLoginData.data._id = OwnId;
        // DailyBonusSave gets the winnings and the day as arguments but reads its chips from here,
        // so its body must contain chips=-1200. A negative amount shows that the sign reaches the
        // wire and that the value is not clamped to zero.
        PlayerPrefsInitializingSc.instance!.TotalAvailableChips = -1200;
        // ExistingProfile shares its path and operation with OwnProfile and OtherProfile, so the
        // id is what tells them apart: this old account, the login id or the argument.
        APIResponse.instance!.oldUserExistID = "old-account-3";
        // The player's own club, read by the senders that take no club argument: ClubEvents,
        // LeaveClub, ClubWall, ClubDonate and ClubDonationLimit. Rows such as Kick and Promote
        // pass the same text themselves, so they do not prove that this field was read.
        AppSpecficData.instance.playerProfileData.data.basic.club_id = "club-own";
        // Set to differ from the own club on purpose: "club-shown" occurs in no expected body. A
        // sender that took its club from the details on screen would send this id and fail,
        // whereas with equal ids the mix-up would go unnoticed.
        AppSpecficData.instance.club_Details.data._id = "club-shown";
        // ClubDonate takes no argument and sends this limit as its amount, so the body must read
        // amount=5000000000. The value is above the int limit of 2147483647, which makes a cut to
        // 32 bits show up as a different number.
        AppSpecficData.instance.mClubDonationLimit.data.limit_per_donation = 5_000_000_000;
    }
}
