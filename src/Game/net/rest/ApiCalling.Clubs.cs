/*
 * Builds the club requests as form posts, from creating a club to collecting its prizes. Each
 * sender ends in Send, which checks the connection, records the pending operation, replaces the
 * shared form and starts the request. The pending operation and the form are single fields, so a
 * later sender overwrites what an earlier one left there. ResponseReceived later hands the
 * successful replies, CreateClub to ClubJackpotPrizeCollect, to ClubReceived. Some senders fill in
 * the own user or club id themselves, others send the ids their caller passes.
 */
using System.Globalization;
using Casino.Core.State;
using Casino.Net.Rest.Records;
using static Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Net.Rest;

// The club catalogue: operations 12 to 36.
public sealed partial class ApiCalling
{
    /// <summary>
    /// Null while no AppSpecficData instance exists; the club ids below then become "" and the
    /// donation amount 0, and the request still goes out.
    /// </summary>
    private static AppSpecficData? App => AppSpecficData.instance;

    /// <summary>The own club, from the own profile; "" without one.</summary>
    private static string OwnClubId => App?.playerProfileData.data.basic.club_id ?? "";

    /// <summary>The club whose details were fetched last.</summary>
    private static string ShownClubId => App?.club_Details.data._id ?? "";

    /// <summary>
    /// "_id" and the creator come from the caller's record; OwnId is not filled in here.
    /// </summary>
    public void FunctionTocallCreateClubApi(InputForCreateClub _inputParam) =>
        SendRecordedFirst(CreateClub, Apikeyname.Create_Club_URL,
            ("_id", _inputParam._id),
            (Apikeyname.clubName, _inputParam.club_name),
            (Apikeyname.clubDescription, _inputParam.club_description),
            (Apikeyname.clubSymbol, _inputParam.club_symbol),
            (Apikeyname.clubGuard, _inputParam.club_guard),
            (Apikeyname.invitation_type, _inputParam.invitation_type),
            (Apikeyname.created_by, _inputParam.created_by));

    /// <summary>
    /// Sends a form without fields.
    /// </summary>
    public void FunctionToCallClubGuardAPI() => SendRecordedFirst(ClubGuard, Apikeyname.Club_Guard_URL);

    /// <summary>
    /// "searchBy" goes out in both cases: with isSearch false it is empty, whatever searchName
    /// holds.
    /// </summary>
    public void FunctionTocallClubListApi(bool isSearch, string searchName) =>
        Send(ClubList, Apikeyname.AWS_CLUB_List_URL, ("searchBy", isSearch ? searchName : ""), (Apikeyname.user_id, OwnId));

    /// <summary>
    /// The PlayerUserId field carries the club's id here; the player goes in user_id.
    /// </summary>
    public void FunctionTocallClubDetailsApi(string _id) =>
        Send(ClubDetails, Apikeyname.AWS_CLUB_Details_URL, (Apikeyname.PlayerUserId, _id), (Apikeyname.user_id, OwnId));

    /// <summary>
    /// With isInvite true the role is "member", otherwise it is sent empty. The sender is "player"
    /// either way; the room invitation below uses the same address but sends "club" and has its own
    /// operation, so the replies can be told apart.
    /// </summary>
    public void FunctionTocallJoinOrRequestApi(string Club_id, bool isInvite) =>
        Send(JoinOrRequestClub, Apikeyname.AWS_CLUB_JoinOrRequest_URL,
            (Apikeyname.user_id, OwnId), (Apikeyname.clubId, Club_id), (Apikeyname.memberRole, isInvite ? "member" : ""), (Apikeyname.requestSender, "player"));

    /// <summary>A club's invitation of a slot-room player: "user_id" names the invited player.</summary>
    public void FunctionRoomPlayerToClubRequestApi(string To_User_ID, string Club_id) =>
        Send(RoomPlayerClubInvite, Apikeyname.AWS_CLUB_JoinOrRequest_URL,
            (Apikeyname.user_id, To_User_ID), (Apikeyname.clubId, Club_id), (Apikeyname.memberRole, "member"), (Apikeyname.requestSender, "club"));

    public void FunctionToCallClubInvitationApi() => Send(ClubInvitation, Apikeyname.AWS_CLUB_INVITATIONS_URL, (Apikeyname.user_id, OwnId));

    /// <summary>The own club's events: a club opened from the ranking shows none of its own.</summary>
    public void FunctionToCallClubEventsAPI() => Send(ClubEvent, Apikeyname.AWS_ClubEvent_URL, (Apikeyname.clubId, OwnClubId));

    /// <summary>
    /// Leaving names the own club, not the club on screen: that may be another club, opened from
    /// the season ranking, which the player is not in.
    /// </summary>
    public void FunctionTocallLeaveClubApi() =>
        Send(LeaveClub, Apikeyname.AWS_CLUB_Leave_URL, (Apikeyname.user_id, OwnId), (Apikeyname.clubId, OwnClubId));

    /// <summary>The own club's wall: a club opened from the season ranking shows none of its messages or prizes.</summary>
    public void FunctionTocallClubWallAPI() =>
        Send(ClubWall, Apikeyname.AWS_CLUB_Wall_URL, (Apikeyname.user_id, OwnId), (Apikeyname.clubId, OwnClubId));

    /// <summary>
    /// The caller does not choose the amount: it is the limit per donation held in AppSpecficData,
    /// so that must be loaded before this call.
    /// </summary>
    public void FunctionToCallClubDonateAPI() =>
        Send(ClubDonate, Apikeyname.AWS_CLUB_ClubDonate,
            (Apikeyname.user_id, OwnId), (Apikeyname.clubId, OwnClubId),
            ("amount", Decimal(App?.mClubDonationLimit.data.limit_per_donation ?? 0)));

    public void FunctionToCallClubEventBasedClubMembersContribution(string eventId) =>
        Send(ClubEventClubMembersContribution, Apikeyname.AWS_CLUB_Event_Members_Contribution, ("event_id", eventId), (Apikeyname.clubId, OwnClubId));

    public void FunctionToCallClubSeasonWeeklyPrizeCollect(long prizeAmount) =>
        Send(ClubSeasonPrizeCollect, Apikeyname.AWS_CLUB_WeeklyPrize, (Apikeyname.user_id, OwnId), ("amount", Decimal(prizeAmount)));

    /// <summary>
    /// As with the club details, the PlayerUserId field carries a club id, here the own club's.
    /// </summary>
    public void FunctionTocallClubDonationLimit() => Send(ClubDonationLimit, Apikeyname.AWS_CLUB_DonationLimit_URL, (Apikeyname.PlayerUserId, OwnClubId));

    public void FunctionTocallToGetClubRequestAPI() => Send(GetClubRequests, Apikeyname.AWS_CLUB_Get_Club_Requests, (Apikeyname.user_id, OwnId));

    /// <summary>
    /// The flag sets both the operation and the status, which must agree: false sends "reject" as
    /// RejectClubJoinRequest to the same address. The PlayerUserId field carries the request's id.
    /// </summary>
    public void FunctionToAcceptRejectClubRequest(bool accept, string _requestId) =>
        Send(accept ? AcceptClubJoinRequest : RejectClubJoinRequest, Apikeyname.AWS_CLUB_Accept_Reject_Club_Requests,
            (Apikeyname.PlayerUserId, _requestId), ("status", accept ? "accept" : "reject"));

    /// <summary>
    /// Here, and in the promote and demote senders, user_id names the member acted on, not the own
    /// account, and the club is the one the caller passes.
    /// </summary>
    public void FunctionToKickOutPlayer(string userId, string clubId) =>
        Send(KickOutPlayer, Apikeyname.AWS_CLUB_KickOut_Player, (Apikeyname.user_id, userId), (Apikeyname.clubId, clubId));

    public void FunctionToPromotePlayer(string userId, string clubId) =>
        Send(PromotePlayer, Apikeyname.AWS_CLUB_Promote_Player, (Apikeyname.user_id, userId), (Apikeyname.clubId, clubId));

    public void FunctionToDemotePlayer(string userId, string clubId) =>
        Send(DemotePlayer, Apikeyname.AWS_CLUB_Demote_Player, (Apikeyname.user_id, userId), (Apikeyname.clubId, clubId));

    public void FunctionToClubChatInfo(string room_id, int page) =>
        Send(ClubChatList, Apikeyname.AWS_CLUB_ClubChat_Info, ("room_id", room_id), ("page", Decimal(page)));

    public void FunctionToCallClubSeasonLeaderboard() => Send(ClubSeasonLeaderboard, Apikeyname.AWS_CLUB_Season_Leaderboard, (Apikeyname.user_id, OwnId));

    /// <summary>
    /// Takes the club from the caller, so it can ask about a club other than the own one.
    /// </summary>
    public void FunctionToCallTierwiseInfo(string clubId) => Send(TierwiseInfo, Apikeyname.AWS_CLUB_Tierwise_Info, (Apikeyname.clubId, clubId));

    public void FunctionToCallWallMessagePost(string user_Id, string clubId, string message) =>
        Send(ClubWallMessage, Apikeyname.AWS_CLUB_ClubWallMessage, (Apikeyname.user_id, user_Id), (Apikeyname.clubId, clubId), ("message", message));

    public void FunctionToCollectClubJackpotReward(long prizeAmount) =>
        Send(ClubJackpotPrizeCollect, Apikeyname.AWS_CLUB_Jackpot_Reward_Collect, (Apikeyname.user_id, OwnId), ("amount", Decimal(prizeAmount)));

    /// <summary>Create-club and club-guard record their operation before the gate; offline they close every popup without a message.</summary>
    private void SendRecordedFirst(CurrentAPIResponseEnum operation, string url, params (string Name, string Value)[] fields)
    {
        // Send records the operation only after the gate has passed. Setting it here as well means
        // that after an offline refusal the pending operation is this one, not the previous
        // request's. Refusal.Close does not raise mRequestFailed, so listeners of that event hear
        // nothing of the refusal.
        mCurrentAPIResponseEnum = operation;
        Send(operation, url, Indicator.Spinner, Refusal.Close, fields);
    }

    /// <summary>
    /// The invariant culture keeps the form text the same whatever the device's language: 1500
    /// gives "1500", without grouping.
    /// </summary>
    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
