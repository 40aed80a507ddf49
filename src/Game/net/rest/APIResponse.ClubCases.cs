/*
 * Handles the server's replies to club requests. ClubReceived takes the operation and the reply
 * text, clears the pending state and branches; most branches decode the text into a record in
 * Store and then update the club screen, open a popup or start a follow-up request. Replies
 * therefore chain: creating a club leads to a details request, leaving one to a list request.
 * Later replies rely on earlier ones, since joining, leaving, donating and kicking all read the
 * club details stored last. The club screen, popups, API and socket may each be absent, and the
 * step that needs them is then skipped.
 */
using Casino.Clubs;
using Casino.Clubs.Records;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using VLM.SocketIO;
using Op = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Net.Rest;

// The club cases, 12 to 36: each stores its record and drives the club screen.
public sealed partial class APIResponse
{
    /// <summary>
    /// These numbers index two different popup lists. GameMessagePopUp goes to GamePopUpManager and
    /// the others to the common popups, so a number has meaning only together with its manager.
    /// </summary>
    private const int MessagePopUp = 25;
    private const int ClubEventsPopUp = 13;
    private const int ClubDonationPopUp = 15;
    private const int ClubChatPopUp = 47;
    private const int GameMessagePopUp = 14;

    /// <summary>The club this run created, whose chat room "user_details" opens while it is still the own club.</summary>
    internal string ClubCreatedThisRun = "";

    /// <summary>
    /// Looked up at each use, so it is null while no club screen exists and finds one that has
    /// appeared since the last read.
    /// </summary>
    private static ClubNavigationManagement? Clubs => ClubNavigationManagement.Instance;

    private static ApiCalling? Api => ApiCalling.instance;

    private static string OwnLoginId => Store.userLoginData.data._id;

    private void ClubReceived(Op operation, string data)
    {
        ClearPending();
        // Create and leave keep the spinner because their handlers usually go on to another
        // request; the details or list reply comes back through here and stops it.
        // CreateClubReceived stops it itself where no request follows.
        if (operation is not (Op.CreateClub or Op.LeaveClub)) StopSpinner();
        switch (operation)
        {
            case Op.CreateClub: CreateClubReceived(data); break;
            case Op.ClubGuard: ClubGuardReceived(data); break;
            case Op.ClubList: ClubListReceived(data); break;
            case Op.ClubDetails: ClubDetailsReceived(data); break;
            case Op.JoinOrRequestClub: JoinOrRequestReceived(data); break;
            case Op.RoomPlayerClubInvite: RoomPlayerInviteReceived(data); break;
            case Op.ClubInvitation: InvitationsReceived(data); break;
            case Op.ClubEvent:
                Store.mClubEventsData = Records.Read<ClubEventsData>(data);
                Engine.Log.Info($"Club events: {Store.mClubEventsData.data.Count}");
                PopUps?.OpenCommonPopUp(ClubEventsPopUp, true);
                break;
            case Op.LeaveClub: LeaveReceived(data); break;
            case Op.ClubWall:
                Store.mClubWall = Records.Read<ClubWall>(data);
                Clubs?.OpenClubWall();
                break;
            case Op.ClubDonate: DonateReceived(data); break;
            case Op.ClubEventClubMembersContribution:
                Store.mClubMembersEventContribution = Records.Read<ClubMembersEventContribution>(data);
                // The record is stored even when the list is not on screen; only an active list is
                // refilled, as the coroutine runs on it.
                if (ClubEventMembersContributionListSc.Instance is { IsActiveAndEnabled: true } list) list.StartCoroutine(list.PopulateClubEventContributionList());
                break;
            case Op.ClubSeasonPrizeCollect:
            case Op.ClubJackpotPrizeCollect:
                // The reply text is not read. The new chip amount is fetched over the socket and
                // the club wall is requested again.
                Casino.Lobby.SoundManager.PlayClubPrizeCollected();
                SocketHandler.Instance?.FetchGameChipsAmount(OwnLoginId);
                Api?.FunctionTocallClubWallAPI();
                break;
            case Op.ClubDonationLimit:
                Store.mClubDonationLimit = Records.Read<ClubDonationLimit>(data);
                PopUps?.OpenCommonPopUp(ClubDonationPopUp, true);
                break;
            case Op.GetClubRequests:
                Store.mClubRequests = Records.Read<ClubRequests>(data);
                Clubs?.OpenClubRequestsForLeader();
                break;
            case Op.AcceptClubJoinRequest: AcceptReceived(data); break;
            case Op.RejectClubJoinRequest:
                // Any other text leaves the request in the list and shows nothing.
                if (data != ReplyRoutes.Reject) break;
                ShowClubMessage("Club Join Request Rejected!");
                ClubJoinRequestPopulator.Instance?.RemoveRequestFromList();
                break;
            case Op.KickOutPlayer: KickReceived(data); break;
            case Op.PromotePlayer:
                // Reaching the co-leader limit also goes through RoleChanged, so it reloads the
                // details and hides the member panel just as a success does. An unknown text gives
                // null and changes nothing.
                var promoted = data switch { "success" => "Player Promoted to Co Leader!", "limit exit" => "Maximum Limit of Co-Leader reached!", _ => null };
                if (promoted is not null) RoleChanged(promoted);
                break;
            case Op.DemotePlayer:
                if (data == "success") RoleChanged("Player Demoted to Member!");
                break;
            case Op.ClubChatList: ChatPageReceived(data); break;
            case Op.ClubSeasonLeaderboard:
                Store.mClubSeasonLeaderboard = Records.Read<ClubSeasonLeaderboard>(data);
                Clubs?.OpenSeasonLeaderboardPanel();
                break;
            case Op.TierwiseInfo:
                Store.mClubTierwiseInfo = Records.Read<ClubTierwiseInfoData>(data);
                Clubs?.OpenSeasonTierInfoPanel();
                break;
            case Op.ClubWallMessage: Api?.FunctionTocallClubWallAPI(); break;
        }
    }

    /// <summary>Case 12: one reply for a create and an edit; the club screen's flag tells them apart.</summary>
    private void CreateClubReceived(string data)
    {
        Store.mcreateClubdata = Records.Read<CreateClubData>(data);
        var created = Store.mcreateClubdata;
        // Without a club screen the reply counts as a create.
        var editing = Clubs?.isEditClubBtnClicked ?? false;
        switch (created.message)
        {
            // An edit reloads the club from the stored details and leaves the profile's club_id
            // and ClubCreatedThisRun alone.
            case "success" when editing:
                Api?.FunctionTocallClubDetailsApi(Store.club_Details.data._id);
                return;
            case "success":
                // The profile must hold the new id before the details arrive: ClubDetailsReceived
                // creates a chat room only for a club whose id equals the profile's club_id.
                Store.playerProfileData.data.basic.club_id = created.data._id;
                ClubCreatedThisRun = created.data._id;
                Api?.FunctionTocallClubDetailsApi(created.data._id);
                SocketHandler.Instance?.FetchGameChipsAmount(OwnLoginId);
                return;
            case "Club name already exists":
                StopSpinner();
                ShowClubMessage("Club name already exists!");
                return;
            // The guard limits this to creating. The same message during an edit falls to the
            // default branch, which logs a warning and stops the spinner without a popup.
            case "insufficient chips to create club" when !editing:
                StopSpinner();
                ShowClubMessage("Insufficient Chips to Create Club!");
                return;
            default:
                // An answer this client does not know would leave the spinner over the form for good.
                Engine.Log.Warning("<color=red>The club create reply carries a message this game does not know; nothing changes</color>");
                StopSpinner();
                return;
        }
    }

    private void ClubGuardReceived(string data)
    {
        Store.mClubGuardList = Records.Read<ClubGuardList>(data);
        // The guard list stays in Store even when there is no screen to fill.
        if (Clubs is not { } clubs) return;
        // An edit only shows its panel; the name list and the initial guard are set up for a new
        // club alone.
        if (clubs.isEditClubBtnClicked)
        {
            clubs.EditClubPanel.SetActive(true);
            return;
        }
        clubs.OpenCreateClubSection();
        clubs.FunctionForInsertingClubGuardNamesIntoList();
        clubs.FunctionForInitialValueOfClubGuard();
    }

    private void ClubListReceived(string data)
    {
        Store.club_List_Data = Records.Read<ClubList>(data);
        // An active screen is refilled in place; otherwise the club popup is opened.
        if (Clubs is { IsActiveAndEnabled: true } clubs) clubs.PopulateSpecificClubDetails();
        else PopUps?.OpenCommonPopUp(ClubNavigationManagement.PopUpIndex, true);
    }

    private void ClubDetailsReceived(string data)
    {
        Store.club_Details = Records.Read<ClubDetails>(data);
        var club = Store.club_Details.data;
        // In the slot room the details only decide which invitation the open player profile
        // offers. If that popup is closed or missing, the stored role stays as it was and no club
        // page opens.
        if (SceneIndex == GameSceneRegistry.SlotRoom)
        {
            if (GamePopUpManager.instance?.GamePopUpUILists.ElementAtOrDefault(RoomPlayerProfileGamePopUp) is not { ActiveSelf: true }) return;
            var leader = ClubRoles.IsLeaderLevel(club, OwnLoginId);
            Store.mClubMemberRoleEnum = leader ? AppSpecficData.ClubMemberRoleEnum.leaderlevel : AppSpecficData.ClubMemberRoleEnum.member;
            Casino.Social.Room.RoomPlayerSearchHandler.instance?.ShowClubInvitation(leader);
            return;
        }
        if (Clubs is { } clubs)
        {
            if (clubs.isFromInvite) clubs.ClearInvitation();
            if (IsOpen(ClubNavigationManagement.PopUpIndex) && clubs.isFromRankSection) clubs.ShowClubFromRanking();
        }
        // Only the player's own club gets a chat room, and only while it has none. With club_id
        // "c1", details of "c1" with an empty room_id send the create event; details of "c2" do
        // not, nor do those of "c1" once room_id is filled.
        if (club.room_id.Length == 0 && club._id == Store.playerProfileData.data.basic.club_id)
            SocketHandler.Instance?.EventCreateClubChatRoom(OwnLoginId, club._id);
        PopUps?.OpenCommonPopUp(ClubNavigationManagement.PopUpIndex, true);
        ClubNavigationManagement.KeepOwnRoom(club._id, club.room_id);
        // Clubs is read again after the popup call, so a screen that came up with the popup is
        // found here.
        Clubs?.OpenClubMembersPage();
    }

    private void JoinOrRequestReceived(string data)
    {
        Store.JoinOrRequest = Records.Read<JoinOrRequestClub>(data);
        // The invitation type comes from the details loaded last, not from this reply, so those
        // must still be the details of the club being joined. Any type other than the two below
        // only stores the record.
        switch (Store.club_Details.data.invitation_type)
        {
            case "open":
                // An open club is joined at once, so the profile takes the id first and the
                // details reply then treats the club as the player's own.
                Store.playerProfileData.data.basic.club_id = Store.JoinOrRequest.data.club_id;
                Api?.FunctionTocallClubDetailsApi(Store.JoinOrRequest.data.club_id);
                return;
            case "invite":
                // Here the player has only asked to join, so the profile keeps no club id and the
                // header shows the request as pending.
                Store.playerProfileData.data.basic.club_id = "";
                ShowClubMessage("Club Request Successfully sent!");
                Clubs?.HeaderInfo.SetRequestPendingAfterRequesting();
                return;
        }
    }

    private void RoomPlayerInviteReceived(string data)
    {
        Store.mClubRequestToRoomPlayer = Records.Read<ClubRequestToRoomPlayer>(data);
        // The invitation was sent from the room, so the message uses the game popups. Any message
        // other than "success" shows nothing.
        if (Store.mClubRequestToRoomPlayer.message != "success" || GamePopUpManager.instance is not { } game) return;
        game.content_str = "Club Invitation Successfully sent!";
        game.OpenGamePopUp(GameMessagePopUp, true);
    }

    private void InvitationsReceived(string data)
    {
        Store.clubInvitationListData = Records.Read<ClubInvitationList>(data);
        if (Clubs?.InviteList is not { } list) return;
        if (Store.clubInvitationListData.club_requests.Count > 0)
        {
            list.PopulateClubList();
            return;
        }
        // With no invitations the rows of an earlier reply are removed before the empty notice
        // appears.
        list.ClearOldElement();
        list.NoClubInviteObject.SetActive(true);
    }

    /// <summary>Case 20: the own club is gone; its chat room is left and the list view comes back.</summary>
    private void LeaveReceived(string data)
    {
        Store.ClubLeave = Records.Read<LeaveClub>(data);
        Store.playerProfileData.data.basic.club_id = "";
        // The room id comes from the stored club details, which clearing the profile's club_id
        // does not touch.
        SocketHandler.Instance?.EventLeaveClubChatRoom(OwnLoginId, Store.club_Details.data.room_id);
        // The spinner has been running since the request and stops when this list's reply arrives.
        Api?.FunctionTocallClubListApi(false, "");
    }

    private void DonateReceived(string data)
    {
        Store.mClubDonateData = Records.Read<ClubDonateData>(data);
        // Texts are compared letter for letter, so tidying the spelling of a case would stop it
        // matching the same reply.
        switch (Store.mClubDonateData.message)
        {
            case "success":
                ClubNavigationManagement.PopulateAvailableChipsInClubAndDashboardAfterDonatingToClub();
                PopUps?.DisableAllCommonPopUpsWithDelay(true, true, ClubDonationPopUp);
                // Reloading the details brings the stored club up to date after the donation.
                Api?.FunctionTocallClubDetailsApi(Store.club_Details.data._id);
                return;
            case "Already a dontion done today":
                ShowClubMessage("Maximum Donation Limit Reached for Today!");
                return;
        }
    }

    private void AcceptReceived(string data)
    {
        if (data != "success") return;
        // When the screen was reached from an invitation, the player's own profile is reloaded.
        // Otherwise the accepted request is confirmed with a message and taken off the list.
        if (Clubs is { isFromInvite: true })
        {
            Api?.FunctionTocallPlayerProfileDetailsApi();
            return;
        }
        ShowClubMessage("Club Join Request Accepted!");
        ClubJoinRequestPopulator.Instance?.RemoveRequestFromList();
    }

    private void KickReceived(string data)
    {
        if (data != "success") return;
        ShowClubMessage("Player Successfully Kicked Out!");
        // The id must be used before the next line empties it, because it names the player who
        // leaves the chat room, not the one logged in.
        SocketHandler.Instance?.EventLeaveClubChatRoom(Store.ToBeKickedOutPlayerID, Store.club_Details.data.room_id);
        Store.ToBeKickedOutPlayerID = "";
        Api?.FunctionTocallClubDetailsApi(Store.playerProfileData.data.basic.club_id);
        Clubs?.MemberBasedActionPanel.SetActive(false);
    }

    private void RoleChanged(string text)
    {
        ShowClubMessage(text);
        // The details are requested again so that the member roles are read afresh from the
        // server.
        Api?.FunctionTocallClubDetailsApi(Store.club_Details.data._id);
        Clubs?.MemberBasedActionPanel.SetActive(false);
    }

    /// <summary>Case 32: a page of older club chat, in front of the open chat, or the first page of a chat that opens.</summary>
    private void ChatPageReceived(string data)
    {
        // Emptying the record first means that a read that throws leaves an empty page here, not
        // the previous one.
        Store.mClubMessageDataList = new ClubMessageDataList();
        Store.mClubMessageDataList = Records.Read<ClubMessageDataList>(data);
        // The chat lines live on the socket handler, so without it the page is stored but not
        // shown.
        if (SocketHandler.Instance is not { } socket) return;
        var page = Store.mClubMessageDataList.data
            .Select(m => new ClubMessage_Status { sent_by_user_id = m.user_id._id, name = m.user_id.name, text = m.message }).ToList();
        // An open chat keeps its lines and gets the page in front of them, so reading back does
        // not lose newer messages.
        if (IsOpen(ClubChatPopUp))
        {
            ClubChatPanelScript.Prepend(socket.ListOfClubChatSessionMessages, page);
            ClubChatHolderScrolling.instance?.PopulateChatDataListAfterOlderMessages();
            return;
        }
        // The list outlives the popup, so lines left from an earlier opening are dropped before
        // the first page goes in.
        socket.ListOfClubChatSessionMessages.Clear();
        ClubChatPanelScript.Prepend(socket.ListOfClubChatSessionMessages, page);
        PopUps?.OpenCommonPopUp(ClubChatPopUp, true);
    }

    private static void ShowClubMessage(string text)
    {
        // Without the popup manager the message is dropped. The text is set before opening so that
        // it is in place when the popup appears.
        if (PopUps is not { } popUps) return;
        popUps.content_str = text;
        popUps.OpenCommonPopUp(MessagePopUp, true);
    }
}
