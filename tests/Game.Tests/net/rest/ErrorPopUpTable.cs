/*
 * Holds one row per operation and checks it against the pure functions ShowStopsSpinner and OnOk,
 * so no game has to be started. The rows give the answers while another request is on its way; the
 * answers for an idle api are derived from them in the theory. A separate fact compares the rows
 * with the enum, so an operation added without a row fails there.
 */
using Casino.Net.Rest;
using static Casino.Net.Rest.ErrorPopUpRules;
using Operation = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Tests.Net.Rest;

/// <summary>
/// The error popup's rules for every operation, without a game: whether showing its failure stops
/// the spinner while another request is on its way, and what OK on the error text does then. A new
/// operation adds a row here.
/// </summary>
public sealed class ErrorPopUpTable
{
    /// <summary>
    /// Rows stand in the order of the enum's values, and the completeness check compares them in
    /// that order. The word is "stops" or "keeps", and the last entry is what OK does after an
    /// ordinary error while another request is pending.
    /// </summary>
    public static TheoryData<Operation, string, OkAction> Rows => new()
    {
        { Operation.None, "keeps", OkAction.Close },
        { Operation.SignUp, "stops", OkAction.StopSpinner },
        { Operation.SocialLogin, "keeps", OkAction.Close },
        { Operation.SocialIDMerge, "stops", OkAction.Close },
        { Operation.OldPlayerFetch, "stops", OkAction.Close },
        { Operation.CountryList, "keeps", OkAction.SendAgain },
        { Operation.profileDetails, "stops", OkAction.SendAgain },
        { Operation.LobbyGameDetails, "keeps", OkAction.SendAgain },
        { Operation.EditProfile, "stops", OkAction.StopSpinner },
        { Operation.CMSContent, "stops", OkAction.StopSpinner },
        { Operation.DailyBonusGet, "stops", OkAction.SendAgain },
        { Operation.DailyBonusSave, "stops", OkAction.SendAgain },
        { Operation.CreateClub, "keeps", OkAction.Close },
        { Operation.ClubGuard, "stops", OkAction.Close },
        { Operation.ClubList, "stops", OkAction.StopSpinner },
        { Operation.ClubDetails, "stops", OkAction.StopSpinner },
        { Operation.JoinOrRequestClub, "stops", OkAction.StopSpinner },
        { Operation.RoomPlayerClubInvite, "keeps", OkAction.Close },
        { Operation.ClubInvitation, "keeps", OkAction.Close },
        { Operation.ClubEvent, "stops", OkAction.StopSpinner },
        { Operation.LeaveClub, "keeps", OkAction.StopSpinner },
        { Operation.ClubWall, "stops", OkAction.StopSpinner },
        { Operation.ClubDonate, "stops", OkAction.Close },
        { Operation.ClubEventClubMembersContribution, "stops", OkAction.Close },
        { Operation.ClubSeasonPrizeCollect, "keeps", OkAction.Close },
        { Operation.ClubDonationLimit, "stops", OkAction.Close },
        { Operation.GetClubRequests, "stops", OkAction.Close },
        { Operation.AcceptClubJoinRequest, "stops", OkAction.Close },
        { Operation.RejectClubJoinRequest, "keeps", OkAction.Close },
        { Operation.KickOutPlayer, "stops", OkAction.Close },
        { Operation.PromotePlayer, "stops", OkAction.Close },
        { Operation.DemotePlayer, "stops", OkAction.Close },
        { Operation.ClubChatList, "stops", OkAction.Close },
        { Operation.ClubSeasonLeaderboard, "stops", OkAction.SendAgain },
        { Operation.TierwiseInfo, "stops", OkAction.Close },
        { Operation.ClubWallMessage, "stops", OkAction.Close },
        { Operation.ClubJackpotPrizeCollect, "stops", OkAction.Close },
        { Operation.AllPackages, "stops", OkAction.SendAgain },
        { Operation.GetPackages, "stops", OkAction.SendAgain },
        { Operation.GetSpecialPackages, "stops", OkAction.SendAgain },
        { Operation.PackagePurchase, "stops", OkAction.SendAgain },
        { Operation.WheelOfChanceCategoryList, "stops", OkAction.Close },
        { Operation.WheelOFChanceGetMap, "stops", OkAction.Close },
        { Operation.WheelOfChanceSetMap, "stops", OkAction.Close },
        { Operation.WheelOfChanceSaveData, "stops", OkAction.Close },
        { Operation.CreateTicketForSupport, "stops", OkAction.Close },
        { Operation.ListOfTicket, "stops", OkAction.Close },
        { Operation.MessageOfEachTicket, "stops", OkAction.Close },
        { Operation.Admin_FreeChip_Data, "stops", OkAction.SendAgain },
        { Operation.Upcoming_Tournaments, "stops", OkAction.SendAgain },
        { Operation.LiveTournament, "stops", OkAction.CloseCommonPopUps },
        { Operation.CurrentTournamentStatus, "stops", OkAction.Close },
        { Operation.CurrentTournamentReward, "stops", OkAction.SendAgain },
        { Operation.LeaderBoard, "stops", OkAction.Close },
        { Operation.BlockPlayer, "stops", OkAction.Close },
        { Operation.UnblockPlayer, "stops", OkAction.Close },
        { Operation.ListBlockPlayer, "stops", OkAction.Close },
    };

    /// <summary>
    /// Runs once per row and asks the rules about both states of the api, busy first and idle
    /// after.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_operation_stops_the_spinner_or_not_and_OK_does_its_one_thing(Operation operation, string spinnerOnShow, OkAction ok)
    {
        // Just the exact word "stops" expects true; a misspelt word would silently count as
        // "keeps".
        Assert.Equal(spinnerOnShow == "stops", ShowStopsSpinner(operation, nothingOnItsWay: false));
        Assert.Equal(ok, OnOk(couldNotConnect: false, operation, nothingOnItsWay: false));
        // A failed connection outranks the operation: CountryList, whose own action is SendAgain,
        // and ClubGuard, whose own action is Close, both give CountryListStep here.
        Assert.Equal(OkAction.CountryListStep, OnOk(couldNotConnect: true, operation, nothingOnItsWay: false));

        // With nothing else on its way the spinner's layer would keep OK out of reach: it always stops.
        Assert.True(ShowStopsSpinner(operation, nothingOnItsWay: true));
        // With an idle api, SendAgain and CloseCommonPopUps stay as the row has them, while Close
        // turns into StopSpinner. So CountryList still sends again, but ClubGuard, listed as
        // Close, is expected to give StopSpinner. A row that already says StopSpinner comes out
        // unchanged.
        var idle = ok is OkAction.SendAgain or OkAction.CloseCommonPopUps ? ok : OkAction.StopSpinner;
        Assert.Equal(idle, OnOk(couldNotConnect: false, operation, nothingOnItsWay: true));
    }

    /// <summary>
    /// Guards the table itself, since the theory can only test the operations that are listed.
    /// </summary>
    [Fact]
    public void Every_operation_has_its_row()
    {
        // The operation is the first entry of each row, so that column has to stay in front.
        var listed = Rows.Select(row => (Operation)row[0]).ToList();
        // Compares two sequences, so a missing row, a doubled row and a row out of place all fail.
        // Enum.GetValues sorts by numeric value, which is the order a new row has to follow.
        Assert.Equal(Enum.GetValues<Operation>(), listed);
    }
}
