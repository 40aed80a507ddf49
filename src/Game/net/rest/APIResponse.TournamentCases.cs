/*
 * Stores the decoded replies of four tournament operations and then drives the screen that shows
 * them. ResponseReceived picks the handler; each one first calls StopSpinner and ClearPending
 * through TournamentCaseStart, then writes its record to Store, and only then calls the screen.
 */
using Casino.Core.Popups;
using Casino.Tournaments;
using Casino.Tournaments.Records;

namespace Casino.Net.Rest;

// The tournament cases: the list, the live tournament, the player's status and the reward.
public sealed partial class APIResponse
{
    private void TournamentCaseStart()
    {
        StopSpinner();
        ClearPending();
    }

    private void UpcomingTournamentsReceived(string data)
    {
        TournamentCaseStart();
        Store.mTournaments = Records.Read<Casino.Tournaments.Records.Tournaments>(data);
        if (TournamentsManagement.IsOpen) TournamentsManagement.instance?.OpenTournamentPanel(0, false);
        else CommonPopUpsManager.instance?.OpenCommonPopUp(TournamentsManagement.PopUpIndex, false);
    }

    private void LiveTournamentReceived(string data)
    {
        TournamentCaseStart();
        Store.mLiveTournament = Records.Read<LiveTournament>(data);
        // With the panel closed the record is only stored; unlike the upcoming list, this reply
        // opens no popup.
        if (TournamentsManagement.IsOpen) TournamentsManagement.instance?.OpenTournamentPanel(1, false);
    }

    private void CurrentTournamentStatusReceived(string data)
    {
        TournamentCaseStart();
        Store.mCurrentTournamentStatus = Records.Read<CurrentTournamentStatus>(data);
        LiveTournamentSc.instance?.CheckCurrentTournamentStatus();
    }

    private void CurrentTournamentRewardReceived(string data)
    {
        TournamentCaseStart();
        Store.mCurrentTournamentRewardData = Records.Read<CurrentTournamentRewardData>(data);
        // Takes the raw reply text, not the stored record, and runs before the popup opens.
        TournamentRewardScript.NoteGlobe(data);
        CommonPopUpsManager.instance?.OpenCommonPopUp(TournamentRewardScript.PopUpIndex, true);
    }
}
