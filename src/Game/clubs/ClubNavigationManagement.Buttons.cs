/*
 * Turns presses on the club screen and edits of the search field into requests through Api or
 * popups through CommonPopUpsManager. Handlers switch some panels at once and leave the rest until
 * a reply arrives. State that a request depends on, such as isEditClubBtnClicked or
 * oldMessagesListIndex, is set before the request is sent. A null Api drops the request, and a
 * null App turns the current club's id into an empty string.
 */
using Casino.Core.Popups;
using Casino.Net.Rest.Records;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Clubs;

// The screen's buttons. Each plays the tap first unless it is marked silent.
public sealed partial class ClubNavigationManagement
{
    private const string EmptySearchHint = "Enter a club name";

    /// <summary>Back: from an invitation's club to the Invites tab, from a preview to the list, from the edit form to the members page, else out.</summary>
    public void ClubBackBtnClick()
    {
        Tap();
        // The invitation case comes first and returns, because the preview it leaves is the same
        // ClubMemberInfoPanel that the next test looks at. ClearInvitation runs last, so the
        // following press of Back takes the ordinary route.
        if (isFromInvite)
        {
            Show(true, notJoinedClubHeaderObj, notJoinedClubGrup);
            Show(false, ClubListPanel, CreateClubPanel, JoinedClubHeaderObj, JoinedClubGrup, ClubMemberInfoPanel, ClubWallPanel, ClubInfoHeaderPanel);
            InvitesPanel.SetActive(true);
            ClearInvitation();
            return;
        }
        // These two steps only send a request; no panel changes here. Leaving the screen also
        // empties the chat messages held by SocketHandler, so they do not outlive the visit.
        if (ClubMemberInfoPanel.ActiveSelf) Api?.FunctionTocallClubListApi(false, "");
        else if (EditClubPanel.ActiveSelf) Api?.FunctionTocallClubDetailsApi(App?.club_Details.data._id ?? "");
        else
        {
            SocketHandler.Instance?.ListOfClubChatSessionMessages.Clear();
            CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, false, -1);
        }
    }

    public void ClubSettingsBtnClick() => OpenOverlay(SettingsPopUp);

    public void JoinClubBtnClick()
    {
        Tap();
        Api?.FunctionTocallClubListApi(false, "");
    }

    /// <summary>
    /// Create and Edit send the same guard request, so isEditClubBtnClicked is what tells the two
    /// uses apart. It has to be set before the call. The create form plays its own tap when it
    /// opens.
    /// </summary>
    public void CreateClubBtnClick()
    {
        isEditClubBtnClicked = false;
        Api?.FunctionToCallClubGuardAPI();
    }

    public void EditClubBtnClick()
    {
        isEditClubBtnClicked = true;
        Api?.FunctionToCallClubGuardAPI();
    }

    public void InvitesBtnClick()
    {
        Tap();
        SelectTab(2);
        Show(false, ClubListPanel, CreateClubPanel);
        InvitesPanel.SetActive(true);
        Api?.FunctionToCallClubInvitationApi();
    }

    public void ClubMemberBtnClick()
    {
        Tap();
        Api?.FunctionTocallClubDetailsApi(OwnClubId);
        ClubMemberPanel.SetActive(true);
        Show(false, ClubWallPanel, ClubRequestPanelLeader);
    }

    public void ClubWallBtnClick()
    {
        Tap();
        Api?.FunctionTocallClubWallAPI();
    }

    public void ClubRequestsBtnClick()
    {
        Tap();
        Api?.FunctionTocallToGetClubRequestAPI();
    }

    public void ClubDonateBtnClick()
    {
        Tap();
        Api?.FunctionTocallClubDonationLimit();
    }

    public void ClubMessageBtnClick()
    {
        Tap();
        // Opening the chat starts again at index 0. Each press for older messages then adds one
        // before asking, so two presses request 1 and then 2.
        oldMessagesListIndex = 0;
        Api?.FunctionToClubChatInfo(OwnRoomId, 0);
    }

    public void FetchOldClubMessageBtnClick()
    {
        Tap();
        oldMessagesListIndex++;
        Api?.FunctionToClubChatInfo(OwnRoomId, oldMessagesListIndex);
    }

    public void ClubEventBtnClick()
    {
        Tap();
        Api?.FunctionToCallClubEventsAPI();
    }

    public void ClubJoinBtnClick()
    {
        Tap();
        // An invitation is accepted by its request id; any other club is joined by its own id,
        // with false where SendRequestToJoinClub passes true.
        if (isFromInvite) Api?.FunctionToAcceptRejectClubRequest(true, InvitedRequestID);
        else Api?.FunctionTocallJoinOrRequestApi(App?.club_Details.data._id ?? "", false);
    }

    public void SendRequestToJoinClub()
    {
        Tap();
        Api?.FunctionTocallJoinOrRequestApi(App?.club_Details.data._id ?? "", true);
    }

    /// <summary>The search button and the end of editing: the text exactly as typed, or the unfiltered list for an empty field.</summary>
    public void AdvancedSearchBtnClick(InputField searchInput)
    {
        Tap();
        Search(searchInput);
    }

    /// <summary>
    /// Runs the same search as the button but without the tap, since leaving the field is not a
    /// press.
    /// </summary>
    public void OnEndEditSearchBox(InputField searchInput) => Search(searchInput);

    /// <summary>Each change: only a field that became empty asks for the unfiltered list.</summary>
    public void OnValueChangedSearchBox(InputField searchInput)
    {
        if (searchInput.Text.Length == 0) Search(searchInput);
    }

    private void Search(InputField searchInput)
    {
        // Only a length of zero counts as empty: a single space is sent as a search text. The
        // first argument is true for searches and false for the Join tab and Back.
        if (searchInput.Text.Length == 0)
        {
            if (searchInput.Placeholder is Text hint) hint.Value = EmptySearchHint;
            Api?.FunctionTocallClubListApi(true, "");
            return;
        }
        Api?.FunctionTocallClubListApi(true, searchInput.Text);
    }

    public void ClubDetailsInfoBtnClick() => OpenOverlay(DetailsInfoPopUp);

    public void ClubDonationInfoBtnClick() => OpenOverlay(DonationInfoPopUp);

    public void ClubLeaguePointsInfoBtnClick() => OpenOverlay(LeaguePointsInfoPopUp);

    public void OpenCreateClubInfoNameSection() => OpenCreateInfo("Enter Name of the Club");

    public void OpenCreateClubInfoDescSection() => OpenCreateInfo("Enter a description of your club.");

    public void OpenCreateClubInfoSymbolSection() => OpenCreateInfo("Choose a symbol of your club.");

    public void OpenCreateClubInfoGuardDaysSection() => OpenCreateInfo("Everyone who has not logged in for X consecutive days will be demoted.");

    public void OpenCreateClubInfoClubTypeSection() => OpenCreateInfo("Select an option, who will be able to join your club.");

    /// <summary>
    /// The five info buttons share one popup, so the text is stored before the popup opens.
    /// </summary>
    private void OpenCreateInfo(string text)
    {
        create_Club_Content_str = text;
        OpenOverlay(CreateInfoPopUp);
    }

    private static void OpenOverlay(int popUp)
    {
        Tap();
        CommonPopUpsManager.instance?.OpenCommonPopUp(popUp, true);
    }

    private static void Tap() => CommonPopUpsManager.PlayButtonTap();
}
