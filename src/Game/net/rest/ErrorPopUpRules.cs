using static Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;
using Operation = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Net.Rest;

/// <summary>
/// What the error popup does for each remembered operation, as plain rules: whether showing a
/// failure stops the spinner, and what OK does. The popup carries the decision out.
/// </summary>
public static class ErrorPopUpRules
{
    /// <summary>What OK does.</summary>
    public enum OkAction
    {
        /// <summary>The start-up chain's country-list step ("could not connect", whatever is remembered).</summary>
        CountryListStep,

        /// <summary>The remembered operation is sent again.</summary>
        SendAgain,

        /// <summary>Every common popup closes (the live tournament).</summary>
        CloseCommonPopUps,

        StopSpinner,

        /// <summary>The popup only closes.</summary>
        Close,
    }

    /// <summary>The operations that OK sends again.</summary>
    public static bool SendsAgain(Operation operation) => operation is CountryList or profileDetails or LobbyGameDetails or DailyBonusGet or DailyBonusSave
        or AllPackages or GetPackages or GetSpecialPackages or PackagePurchase or Admin_FreeChip_Data or Upcoming_Tournaments or CurrentTournamentReward
        or ClubSeasonLeaderboard;

    /// <summary>Whether showing the failure of <paramref name="operation"/> stops the spinner; it always does when nothing is on its way, since its layer would keep the OK out of reach.</summary>
    public static bool ShowStopsSpinner(Operation operation, bool nothingOnItsWay) => nothingOnItsWay
        || operation is >= SignUp and <= ListBlockPlayer
            and not (SocialLogin or CountryList or LobbyGameDetails or CreateClub or RoomPlayerClubInvite or ClubInvitation
                or LeaveClub or ClubSeasonPrizeCollect or RejectClubJoinRequest);

    /// <summary>What OK does after the failure of <paramref name="operation"/> was shown with "could not connect" or another text.</summary>
    public static OkAction OnOk(bool couldNotConnect, Operation operation, bool nothingOnItsWay)
    {
        if (couldNotConnect) return OkAction.CountryListStep;
        if (SendsAgain(operation)) return OkAction.SendAgain;
        if (operation == LiveTournament) return OkAction.CloseCommonPopUps;
        return OkStopsSpinner(operation) || nothingOnItsWay ? OkAction.StopSpinner : OkAction.Close;
    }

    private static bool OkStopsSpinner(Operation operation) =>
        operation is SignUp or EditProfile or CMSContent or ClubList or ClubDetails or JoinOrRequestClub or ClubEvent or LeaveClub or ClubWall;
}
