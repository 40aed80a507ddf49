/*
 * Displays one tournament of the upcoming list and handles its tap. Create builds the widgets,
 * then AssignComponetValues reads the entry at the given index, judges its state from the three
 * dates and starts the countdown that Update runs. When an upcoming row reaches zero it requests a
 * new list. A tap either tells the player that another tournament is in progress or hands the id
 * and state to TournamentsManagement and requests the live data that LiveTournamentSc shows.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.UI.Widgets;
using static Casino.Tournaments.TournamentCountdown;

namespace Casino.Tournaments;

/// <summary>
/// One row of the list: name, start and end, the countdown to start or end against the server's
/// date (which does not advance), the participation text. An upcoming row whose count reaches
/// zero asks for the list once more and then stands still.
/// </summary>
public sealed class TournamentElement : Behaviour
{
    public const string AlreadyPlaying = "You Are Already Playing One Tournament. Try This Tournament After The CurrentDate One's Completion!";

    public string _TournamentId = "";
    public DateTime StartDate;
    public DateTime EndDate;
    public DateTime CurrentDate;
    /// <summary>
    /// Seconds to the start or the end, depending on the state. Update does nothing while its whole
    /// part is 0, which is also how a row in neither state stays still.
    /// </summary>
    public double TotalTimeRemainingInSeconds;
    /// <summary>
    /// The judged state as a number. A tap copies it to the window, where LiveTournamentSc uses it
    /// to choose its status text.
    /// </summary>
    public int isTournamentLive = (int)State.Neither;
    public Text NameText = null!;
    public Text StartText = null!;
    public Text EndText = null!;
    public Text RemainingText = null!;
    public Text RemainingLabel = null!;
    public Text ParticipationText = null!;
    public GameObject Separator = null!;

    /// <summary>
    /// Read afresh at each use, so a tap sees the latest reply. Without a store it gives an empty
    /// record, which spares callers a null check.
    /// </summary>
    private static Casino.Tournaments.Records.Tournaments Listed => AppSpecficData.instance?.mTournaments ?? new();

    public void AssignComponetValues(int item)
    {
        var listed = Listed;
        if (item < 0 || item >= listed.data.Count) return;
        var tournament = listed.data[item];
        _TournamentId = tournament._id;
        // The last row has no separator: of three rows, item 2 gives 3 != 3, which is false.
        Separator.SetActive(item + 1 != listed.data.Count);
        NameText.Value = tournament.name.ToUpperInvariant();
        (StartDate, EndDate, CurrentDate) = (Parse(tournament.start), Parse(tournament.end), Parse(tournament.currentDate));
        StartText.Value = Show(StartDate);
        EndText.Value = Show(EndDate);
        // Remains on show only for a row in neither state; WriteCountdown overwrites it for the
        // others.
        RemainingText.Value = Show(CurrentDate);
        // A current date exactly equal to the start or the end counts as neither, because both
        // comparisons for running are strict.
        var state = Judge(StartDate, CurrentDate, EndDate);
        isTournamentLive = (int)state;
        if (state == State.Upcoming) TotalTimeRemainingInSeconds = (StartDate - CurrentDate).TotalSeconds;
        if (state == State.Running) TotalTimeRemainingInSeconds = (EndDate - CurrentDate).TotalSeconds;
        WriteCountdown();
        // An empty id means the player is in no tournament. If the player is in "A", row "A" reads
        // "Currently Playing" in green and all other rows read "Not Eligible" in red.
        var playing = listed.current_tournament_id;
        (ParticipationText.Value, ParticipationText.Color) = playing.Length == 0 ? ("Not Playing", TournamentArt.Red)
            : playing == _TournamentId ? ("Currently Playing", TournamentArt.Green) : ("Not Eligible", TournamentArt.Red);
        ParticipationText.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (Math.Truncate(TotalTimeRemainingInSeconds) == 0) return;
        TotalTimeRemainingInSeconds = Math.Max(0, TotalTimeRemainingInSeconds - Time.DeltaTime);
        // Written before the dates change below, so that the final "00:00:00" appears while the
        // row is still judged upcoming.
        WriteCountdown();
        // CurrentDate does not move during the countdown, so this comparison still identifies a
        // row that was upcoming when filled.
        if (StartDate > CurrentDate && Math.Truncate(TotalTimeRemainingInSeconds) == 0)
        {
            // Moving the current date to the start makes the condition above false, so the request
            // goes out only once. It also turns the state to neither, since the start is no longer
            // before or after the current date, and WriteCountdown then leaves the text alone.
            CurrentDate = StartDate;
            TotalTimeRemainingInSeconds = (EndDate - StartDate).TotalSeconds;
            ApiCalling.instance?.FunctionToGetUpcomingTournaments();
        }
    }

    private void WriteCountdown()
    {
        // Neither has no case, so both the text and the label keep what they last held.
        switch (Judge(StartDate, CurrentDate, EndDate))
        {
            case State.Upcoming:
                (RemainingText.Value, RemainingLabel.Value) = (StartForm(TotalTimeRemainingInSeconds), StartLabel);
                break;
            case State.Running:
                (RemainingText.Value, RemainingLabel.Value) = (EndForm(TotalTimeRemainingInSeconds), EndLabel);
                break;
        }
    }

    public void TournamentBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        var playing = Listed.current_tournament_id;
        // Only a different tournament blocks the tap; the player's own one, or having none, goes
        // on to the request.
        if (playing.Length > 0 && playing != _TournamentId)
        {
            if (CommonPopUpsManager.instance is not { } popUps) return;
            popUps.content_str = AlreadyPlaying;
            popUps.OpenCommonPopUp(GenericContentPanelScript.PopUpIndex, true);
            return;
        }
        if (TournamentsManagement.instance is { } window)
        {
            // Stored before the request, because LiveTournamentSc reads both values from the
            // window when it is enabled.
            window._CurrentTournamentIdSelected = _TournamentId;
            window.isTournamentLive = isTournamentLive;
        }
        ApiCalling.instance?.FunctionToGetLiveTournamentData(_TournamentId);
    }

    /// <summary>
    /// The returned row has empty texts and no id until AssignComponetValues is called on it.
    /// </summary>
    internal static TournamentElement Create(GameObject list, int item)
    {
        var row = LobbyUi.Image(list, "TournamentElement" + item, TournamentArt.Row, TournamentsManagement.Center, Vector2.Zero, new Vector2(1440, 150)).GameObject;
        var element = row.AddComponent<TournamentElement>();
        var left = new Vector2(0, 0.5f);
        element.NameText = LobbyUi.Text(row, "NameText", "", 40, left, new Vector2(40, 28), new Vector2(520, 60));
        element.NameText.Color = TournamentArt.Gold;
        element.NameText.Alignment = Platform.UI.TextAnchor.MiddleLeft;
        element.ParticipationText = LobbyUi.Text(row, "ParticipationText", "", 28, left, new Vector2(40, -30), new Vector2(520, 44));
        element.ParticipationText.Alignment = Platform.UI.TextAnchor.MiddleLeft;
        LobbyUi.Text(row, "StartLabel", "STARTS", 22, left, new Vector2(580, 30), new Vector2(260, 32)).Color = TournamentArt.Cream;
        element.StartText = LobbyUi.Text(row, "StartText", "", 28, left, new Vector2(580, -12), new Vector2(260, 40));
        LobbyUi.Text(row, "EndLabel", "ENDS", 22, left, new Vector2(850, 30), new Vector2(260, 32)).Color = TournamentArt.Cream;
        element.EndText = LobbyUi.Text(row, "EndText", "", 28, left, new Vector2(850, -12), new Vector2(260, 40));
        element.RemainingLabel = LobbyUi.Text(row, "RemainingLabel", "", 22, new Vector2(1, 0.5f), new Vector2(-40, 30), new Vector2(300, 32));
        element.RemainingLabel.Color = TournamentArt.Cream;
        element.RemainingText = LobbyUi.Text(row, "RemainingText", "", 32, new Vector2(1, 0.5f), new Vector2(-40, -12), new Vector2(300, 44));
        element.RemainingText.Color = TournamentArt.Gold;
        element.Separator = LobbyUi.Image(row, "Separator", null, new Vector2(0.5f, 0), new Vector2(0, -8), new Vector2(1300, 3)).GameObject;
        element.Separator.GetComponent<Image>()!.Color = TournamentArt.Gold.WithAlpha(0.4f);
        TournamentsManagement.Tap(row, element.TournamentBtnClick);
        return element;
    }
}
