/*
 * Maps the "api_Name" of a reply to the row that says which operation it answers, which test
 * counts as success and which branch a failure takes. ReplyRouter looks the name up through
 * TryFind, runs the row's test on the parsed reply, then dispatches the operation or follows the
 * row's ReplyFailure. The router also compares against the constants here, because for those
 * replies the row alone does not settle the outcome. The table is filled once, when the class is
 * initialised, and is only read afterwards.
 */
using Newtonsoft.Json.Linq;
using static Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;
using static Casino.Net.Rest.ReplyEnvelope;
using static Casino.Net.Rest.ReplyFailure;

namespace Casino.Net.Rest;

/// <summary>The routing table: each reply's "api_Name" (exact text) to its row.</summary>
internal static class ReplyRoutes
{
    /// <summary>
    /// On success the router picks the operation by scene instead of taking the row's: the lobby
    /// gives JoinOrRequestClub, the slot room RoomPlayerClubInvite, and any other scene None, so
    /// the reply is dropped there.
    /// </summary>
    public const string RequestToJoin = "request to join";
    public const string RequestAccept = "request accept";
    /// <summary>
    /// The router checks this name before the row's success test: with the message "This Tournament
    /// is not live" it shows the not-live text even if "responseMessage" is "200".
    /// </summary>
    public const string LiveTournamentName = "live tournament";
    /// <summary>
    /// A "message" value, not an "api_Name". The RequestAccept row must let it pass as success,
    /// because only then does the router turn the operation into RejectClubJoinRequest; otherwise a
    /// "200" reply with it would end in NothingAfterR and be ignored.
    /// </summary>
    public const string Reject = "reject";

    /// <summary>
    /// Entries are set through the indexer, so a repeated key silently replaces the earlier row
    /// instead of throwing. Case counts: "signup" finds no row and the reply ends as Unrouted. The
    /// test must fit the JSON type the reply uses: a "responseCode" of 200 as a number passes
    /// NumberIs200 but fails CodeText200, and the text "200" does the reverse.
    /// </summary>
    private static readonly Dictionary<string, ReplyRoute> Table = new(StringComparer.Ordinal)
    {
        ["signUp"] = new(SignUp, R, SignUpConflict),
        ["socialLogin"] = new(SocialLogin, R, SocialConflict),
        ["mergeToFb"] = new(SocialIDMerge, R, MergeConflict),
        ["loginbyPlayerId"] = new(OldPlayerFetch, R, PlayerIdConflict),
        ["countryList"] = new(CountryList, R, ConnectText),
        ["playerProfileDetails"] = new(profileDetails, R, StartSceneResend),
        ["dashboard"] = new(LobbyGameDetails, R, LobbyError),
        ["editProfile"] = new(EditProfile, R, ErrorText),
        ["CMS Detail"] = new(CMSContent, R, ErrorText),
        ["getSpinDetails"] = new(DailyBonusGet, R, StartSceneResend),
        ["saveSpinDetails"] = new(DailyBonusSave, R, ErrorText),
        ["club create"] = new(CreateClub, R, ConnectText),
        ["club-guards"] = new(ClubGuard, R, ConnectText),
        ["club list"] = new(ClubList, R, ErrorText),
        ["club details"] = new(ClubDetails, R, ErrorText),
        // The scene decides between the lobby's join request and the slot room's invitation.
        [RequestToJoin] = new(JoinOrRequestClub, R, ErrorText),
        ["player-invitations"] = new(ClubInvitation, R, ErrorText),
        ["Event Data"] = new(ClubEvent, NumberCutIs200, ErrorText),
        ["leave club"] = new(LeaveClub, R, ErrorText),
        ["club wall"] = new(ClubWall, R, ErrorText),
        ["club donation receive"] = new(ClubDonate, r => R(r) && Has(r, "message"), ErrorText),
        ["Club Event Members Contribution"] = new(ClubEventClubMembersContribution, RS, ErrorText),
        ["weekly prize collect"] = new(ClubSeasonPrizeCollect, RS, NothingAfterR),
        ["club donate limit"] = new(ClubDonationLimit, R, ErrorText),
        ["club-invitations"] = new(GetClubRequests, R, ErrorText),
        // "success" answers the accept, "reject" the reject.
        [RequestAccept] = new(AcceptClubJoinRequest, r => R(r) && (MessageIs(r, Success) || MessageIs(r, Reject)), NothingAfterR, true),
        ["Kicked out from club"] = new(KickOutPlayer, RS, ErrorText, true),
        ["member to coleader"] = new(PromotePlayer, PromoteSucceeds, NothingWithEitherCode, true),
        ["coleader to member"] = new(DemotePlayer, RS, NothingWithResponseMessage, true),
        ["club chat list"] = new(ClubChatList, R, ErrorText),
        ["season rank"] = new(ClubSeasonLeaderboard, RS, NothingWithResponseMessage),
        ["tier wise club"] = new(TierwiseInfo, R, ErrorText),
        ["club message save"] = new(ClubWallMessage, RS, NothingAfterR),
        ["jackpot prize collect"] = new(ClubJackpotPrizeCollect, RS, NothingAfterR),
        ["inapp ids"] = new(AllPackages, r => Details(r, "inapp ids"), Resend),
        ["package data"] = new(GetPackages, r => Details(r, "package data."), ErrorText),
        ["special deal data"] = new(GetSpecialPackages, r => Details(r, "package data."), ErrorText),
        ["purchase package"] = new(PackagePurchase, r => Details(r, "purchase data."), ErrorText),
        ["Category Details"] = new(WheelOfChanceCategoryList, R, ErrorText),
        ["Map Details"] = new(WheelOFChanceGetMap, R, ErrorText),
        ["save map"] = new(WheelOfChanceSetMap, R, ErrorText),
        ["save category"] = new(WheelOfChanceSaveData, R, ErrorText),
        // A refused ticket is the operator's answer, not a lost connection.
        ["support center"] = new(CreateTicketForSupport, R, ErrorText),
        ["ticket list"] = new(ListOfTicket, CodeText200, ErrorText),
        ["message of a ticket"] = new(MessageOfEachTicket, CodeText200, ErrorText),
        ["setting data"] = new(Admin_FreeChip_Data, R, Resend),
        ["upcoming tournaments"] = new(Upcoming_Tournaments, R, ErrorText),
        [LiveTournamentName] = new(LiveTournament, R, ErrorText),
        ["current tournament status"] = new(CurrentTournamentStatus, R, ErrorText),
        ["tournament reward"] = new(CurrentTournamentReward, R, ErrorText),
        ["leader board"] = new(LeaderBoard, NumberIs200, ErrorText),
        ["block a user"] = new(BlockPlayer, RS, Block),
        ["unblock a user"] = new(UnblockPlayer, RS, Block),
        ["blocked user list"] = new(ListBlockPlayer, RS, Block),
    };

    /// <summary>
    /// When this returns false, route is null despite its non-nullable type, so check the result
    /// first. A null apiName would throw; the router rules that out beforehand.
    /// </summary>
    public static bool TryFind(string apiName, out ReplyRoute route) => Table.TryGetValue(apiName, out route!);

    /// <summary>With "responseMessage": R+s; without it, with "responseCode": N= and "message" "limit exit".</summary>
    private static bool PromoteSucceeds(JObject reply) =>
        Has(reply, "responseMessage") ? RS(reply) : Has(reply, "responseCode") && NumberIs200(reply) && MessageIs(reply, "limit exit");
}
