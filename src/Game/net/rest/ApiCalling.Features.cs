using Casino.Core.Popups;
using Casino.Net.Rest.Records;

namespace Casino.Net.Rest;

// Senders of the Wheel of Chance, support, tournament, leaderboard and block-list operations.
public sealed partial class ApiCalling
{
    private const int FriendsPopUp = 22;

    public void FunctionTocallWheelCategoryValueList() =>
        Send(CurrentAPIResponseEnum.WheelOfChanceCategoryList, Apikeyname.AWS_WheelOfChanceCategory_URL, (Apikeyname.user_id, OwnId));

    public void FunctionTocallGetWheelOfChanceMap() =>
        Send(CurrentAPIResponseEnum.WheelOFChanceGetMap, Apikeyname.AWS_WheelOfChanceGetMap_URL, (Apikeyname.user_id, OwnId));

    /// <summary>Saves the map pieces: the entries "continent" and "ocean" of <paramref name="_input"/>.</summary>
    public void FunctionTocallSetWheelOfChanceMap(Dictionary<string, string> _input) =>
        Send(CurrentAPIResponseEnum.WheelOfChanceSetMap, Apikeyname.AWS_WheelOfChanceSetMap_URL,
            (Apikeyname.user_id, OwnId),
            ("continent", _input.GetValueOrDefault("continent", "")),
            ("ocean", _input.GetValueOrDefault("ocean", "")));

    /// <summary>Saves a wheel result: the entries "category_id" and "slot_id" of <paramref name="_input"/>.</summary>
    public void FunctionSaveWheelOfChanceData(Dictionary<string, string> _input) =>
        Send(CurrentAPIResponseEnum.WheelOfChanceSaveData, Apikeyname.AWS_WheelOfChanceSaveData_URL,
            (Apikeyname.user_id, OwnId),
            ("category_id", _input.GetValueOrDefault("category_id", "")),
            ("slot_id", _input.GetValueOrDefault("slot_id", "")));

    /// <summary>A support message; it sends the own user id, not the record's <c>user_id</c>.</summary>
    public void FunctionTocallCreateTicketForSupport(InputForCreateTicket inputParam) =>
        Send(CurrentAPIResponseEnum.CreateTicketForSupport, Apikeyname.AWS_CREATE_SUPPORT_TICKET,
            (Apikeyname.user_idForSupport, OwnId),
            (Apikeyname.ticket_id, inputParam.ticket_id),
            (Apikeyname.message_by, inputParam.message_by),
            (Apikeyname.title, inputParam.title),
            (Apikeyname.question, inputParam.question));

    public void FunctionToCallTicketList() =>
        Send(CurrentAPIResponseEnum.ListOfTicket, Apikeyname.AWS_LIST_OF_TICKETS, (Apikeyname.user_idForSupport, OwnId));

    /// <summary>A ticket's messages; the own user id goes with it, so the operator shows a ticket to its owner only.</summary>
    public void FunctionToCallMessageOfEachTicket(string TicketID) =>
        Send(CurrentAPIResponseEnum.MessageOfEachTicket, Apikeyname.AWS_MESSAGE_OF_EACH_TICKET,
            (Apikeyname.ticket_id, TicketID),
            (Apikeyname.user_idForSupport, OwnId));

    public void FunctionToGetUpcomingTournaments() =>
        Send(CurrentAPIResponseEnum.Upcoming_Tournaments, Apikeyname.AWS_UPCOMING_TOURNAMENTS, (Apikeyname.user_id, OwnId));

    public void FunctionToGetLiveTournamentData(string _tournamentId) =>
        Send(CurrentAPIResponseEnum.LiveTournament, Apikeyname.AWS_LIVE_TOURNAMENT,
            ("tournament_id", _tournamentId),
            (Apikeyname.user_id, OwnId));

    public void FunctionToGetCurrentTournamentStatus(string _tournamentId) =>
        Send(CurrentAPIResponseEnum.CurrentTournamentStatus, Apikeyname.AWS_CURRENT_TOURNAMENT_STATUS,
            (Apikeyname.user_id, OwnId),
            ("tournament_id", _tournamentId));

    public void FunctionToGetCurrentTournamentRewardStatus() =>
        Send(CurrentAPIResponseEnum.CurrentTournamentReward, Apikeyname.AWS_CURRENT_TOURNAMENT_REWARD, (Apikeyname.user_id, OwnId));

    public void FunctionToGetLeaderBoard() =>
        Send(CurrentAPIResponseEnum.LeaderBoard, Apikeyname.AWS_LEADERBOARD, (Apikeyname.user_id, OwnId));

    /// <summary>Blocks <paramref name="other_userid"/>; it sends the current own user id, whatever <paramref name="own_id"/> holds.</summary>
    public void FunctionToBlockPlayerApi(string own_id, string other_userid) =>
        Send(CurrentAPIResponseEnum.BlockPlayer, Apikeyname.AWS_BLOCKUSER,
            (Apikeyname.own_id, OwnId),
            (Apikeyname.block_user_id, other_userid));

    /// <summary>Unblocks <paramref name="other_userid"/>; it sends the current own user id, whatever <paramref name="own_id"/> holds.</summary>
    public void FunctionToUnBlockPlayerApi(string own_id, string other_userid) =>
        Send(CurrentAPIResponseEnum.UnblockPlayer, Apikeyname.AWS_UNBLOCKUSER,
            (Apikeyname.own_id, OwnId),
            (Apikeyname.block_user_id, other_userid));

    /// <summary>The block list of <paramref name="own_id"/>; the spinner shows only while the friends popup is open.</summary>
    public void FunctionToCallListOfBlockPlayersApi(string own_id) =>
        Send(CurrentAPIResponseEnum.ListBlockPlayer, Apikeyname.AWS_LISTOFBLOCKUSER,
            FriendsPopUpOpen() ? Indicator.Spinner : Indicator.None, Refusal.ErrorPopUp,
            (Apikeyname.block_user_id, own_id));

    private static bool FriendsPopUpOpen() =>
        CommonPopUpsManager.instance?.PopUpUILists.ElementAtOrDefault(FriendsPopUp) is { ActiveSelf: true };
}
