namespace Casino.Clubs;

// The season ranking and the tier overview, under their own header.
public sealed partial class ClubNavigationManagement
{
    public void FuncationToGetClubLeaderBoard()
    {
        Tap();
        Api?.FunctionToCallClubSeasonLeaderboard();
    }

    public void FuncationToCallTierwiseInfoData()
    {
        Tap();
        Api?.FunctionToCallTierwiseInfo(OwnClubId);
    }

    public void OpenSeasonLeaderboardPanel()
    {
        Show(false, JoinedClubHeaderObj, notJoinedClubHeaderObj, JoinedClubGrup, notJoinedClubGrup, ClubMainHeaderPanel, ClubInfoHeaderPanel, ClubTierPanel);
        ClubLeaderboardHeaderPanel.SetActive(true);
        ClubSeasonLeaderboardPanel.SetActive(false);
        ClubSeasonLeaderboardPanel.SetActive(true);
    }

    public void OpenSeasonTierInfoPanel()
    {
        Show(false, JoinedClubHeaderObj, notJoinedClubHeaderObj, JoinedClubGrup, notJoinedClubGrup, ClubSeasonLeaderboardPanel, ClubInfoHeaderPanel);
        ClubTierPanel.SetActive(false);
        ClubTierPanel.SetActive(true);
    }

    /// <summary>From the ranking back to the members page of the club whose details came last.</summary>
    public void FunctionToBackFromLeaderboard()
    {
        Show(false, ClubLeaderboardHeaderPanel, ClubWallPanel, notJoinedClubHeaderObj, notJoinedClubGrup, ClubListPanel, ClubJoinCreateInviteBtnObj,
            ClubTierPanel, ClubSeasonLeaderboardPanel, ClubMemberInfoPanel);
        Show(true, JoinedClubHeaderObj, JoinedClubGrup, ClubInfoHeaderPanel, ClubMainHeaderPanel);
        Api?.FunctionTocallClubDetailsApi(App?.club_Details.data._id ?? "");
    }

    /// <summary>From a club opened from the ranking back to the ranking, asked for again.</summary>
    internal void BackToRanking()
    {
        Show(false, ClubTierPanel, JoinedClubHeaderObj, notJoinedClubHeaderObj, JoinedClubGrup, notJoinedClubGrup, ClubMainHeaderPanel, ClubInfoHeaderPanel);
        Api?.FunctionToCallClubSeasonLeaderboard();
    }
}
