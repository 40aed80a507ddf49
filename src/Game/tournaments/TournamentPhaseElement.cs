/*
 * Shows one phase of the live tournament as a row with its dates, state and targets. Create builds
 * the row inactive and wires its widgets, and TournamentPhaseScroll then activates it, which runs
 * OnEnable. OnEnable takes the dates from the stored live-tournament reply, picks one of three
 * states by comparing them with the server's date, and asks for the player's status. Update then
 * counts the remaining seconds down locally, without asking the server again.
 */
using System.Numerics;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.Resources;
using Platform.UI.Widgets;
using static Casino.Tournaments.TournamentCountdown;

namespace Casino.Tournaments;

/// <summary>
/// One phase of the live tournament: tier logo and name, "Phase1"/"Phase2", its window judged
/// against the server's date ("Running" with the time left, "OVER", "INACTIVE" with the lock),
/// its targets (<see cref="PhaseTaskInfo"/>); each fill asks for the player's current status.
/// </summary>
public sealed class TournamentPhaseElement : Behaviour
{
    public int PhaseIndex;
    public Image TierLogo = null!;
    public Text TierName = null!;
    public Text PhaseStatus = null!;
    public Text PhaseName = null!;
    public Text StartText = null!;
    public Text RemainingText = null!;
    public GameObject LockImage = null!;
    public Text LockMessage = null!;
    /// <summary>
    /// The three dates are a snapshot taken in OnEnable. CurrentDate is the server's date from the
    /// reply and does not advance afterwards; only T moves with time.
    /// </summary>
    public DateTime StartDate;
    public DateTime EndDate;
    public DateTime CurrentDate;
    /// <summary>
    /// Seconds left in the phase. OnEnable sets it only for a running phase; otherwise it keeps its
    /// initial 0 and Update returns at once.
    /// </summary>
    public double T;

    protected override void OnEnable()
    {
        // With no store yet, an empty record stands in, so the reads below meet empty strings and
        // not null.
        var data = AppSpecficData.instance?.mLiveTournament.data ?? new();
        (StartDate, EndDate, PhaseName.Value) = PhaseIndex == 0
            ? (Parse(data.phrase1Start), Parse(data.phrase1End), "Phase1")
            : (Parse(data.phrase2Start), Parse(data.phrase2End), "Phase2");
        CurrentDate = Parse(data.current_date);
        TierName.Value = data.current_tournament;
        TierLogo.Sprite = Engine.GetService<ResourceLibrary>().LoadSprite(TournamentArt.Logo(data.current_tournament));
        StartText.Value = Show(StartDate);
        // A phase counts as running only strictly between its two dates. With a start of 10:00, an
        // end of 12:00 and a server date of 11:30, T becomes 1800.
        if (StartDate < CurrentDate && CurrentDate < EndDate)
        {
            T = (EndDate - CurrentDate).TotalSeconds;
            RemainingText.Value = EndForm(T);
            PhaseStatus.Value = "Running";
            LockImage.SetActive(false);
        }
        else if (StartDate < CurrentDate && CurrentDate > EndDate)
        {
            PhaseStatus.Value = "OVER";
            RemainingText.Value = "";
            LockImage.SetActive(true);
            // Only the first phase words its lock here, and only the second does so in the
            // inactive branch below. In the other cases LockMessage keeps the text it had.
            if (PhaseIndex == 0) LockMessage.Value = "PHASE OVER";
        }
        else if (StartDate > CurrentDate && CurrentDate < EndDate)
        {
            PhaseStatus.Value = "INACTIVE";
            RemainingText.Value = "";
            LockImage.SetActive(true);
            if (PhaseIndex == 1) LockMessage.Value = "STARTS SHORTLY";
        }
        // Sent on each activation, whichever state was chosen above. The id comes from the
        // tournament window, and an empty string goes out when that window has no instance.
        ApiCalling.instance?.FunctionToGetCurrentTournamentStatus(TournamentsManagement.instance?._CurrentTournamentIdSelected ?? "");
    }

    protected override void Update()
    {
        // Ends the work for rows with nothing to count. The fraction is cut off, so the countdown
        // stops once less than one second is left: 0.9 truncates to 0.
        if (Math.Truncate(T) == 0) return;
        // Max keeps a long frame from taking the time below zero: 1.2 seconds left and a 1.5
        // second frame give 0.
        T = Math.Max(0, T - Time.DeltaTime);
        RemainingText.Value = StartDate < CurrentDate && CurrentDate < EndDate ? EndForm(T) : "";
    }

    internal static TournamentPhaseElement Create(GameObject list, int phaseIndex)
    {
        var row = LobbyUi.Image(list, "TournamentPhaseElement" + phaseIndex, TournamentArt.Panel, TournamentsManagement.Center, Vector2.Zero, new Vector2(740, 620)).GameObject;
        // The row must be inactive before the component is added. OnEnable writes to the widgets
        // assigned below, and they are still null at this point.
        row.SetActive(false);
        var element = row.AddComponent<TournamentPhaseElement>();
        element.PhaseIndex = phaseIndex;
        var top = TournamentsManagement.Top;
        element.TierLogo = LobbyUi.Image(row, "TierLogo", null, new Vector2(0, 1), new Vector2(24, -20), new Vector2(110, 110));
        element.TierName = LobbyUi.Text(row, "TierName", "", 26, new Vector2(0, 1), new Vector2(24, -134), new Vector2(110, 34));
        element.PhaseName = LobbyUi.Text(row, "PhaseName", "", 44, top, new Vector2(40, -22), new Vector2(360, 60));
        element.PhaseName.Color = TournamentArt.Gold;
        element.PhaseStatus = LobbyUi.Text(row, "PhaseStatus", "", 30, top, new Vector2(40, -80), new Vector2(360, 40));
        element.StartText = LobbyUi.Text(row, "StartText", "", 22, new Vector2(1, 1), new Vector2(-24, -30), new Vector2(230, 34));
        element.RemainingText = LobbyUi.Text(row, "RemainingText", "", 26, new Vector2(1, 1), new Vector2(-24, -76), new Vector2(230, 40));
        element.RemainingText.Color = TournamentArt.Gold;
        PhaseTaskInfo.Build(row, element);
        // The shade is the parent of the lock picture and the message, so switching LockImage
        // shows or hides all three together. It is added after the targets and is partly
        // transparent, leaving them visible beneath it.
        var shade = LobbyUi.Image(row, "LockImage", null, TournamentsManagement.Center, new Vector2(0, -70), new Vector2(700, 440));
        shade.Color = new Platform.Drawing.Color(0, 0, 0, 0.55f);
        element.LockImage = shade.GameObject;
        LobbyUi.Image(shade.GameObject, "Lock", TournamentArt.Lock, TournamentsManagement.Center, new Vector2(0, 40), new Vector2(120, 140)).RaycastTarget = false;
        element.LockMessage = LobbyUi.Text(shade.GameObject, "LockMessage", "", 36, TournamentsManagement.Center, new Vector2(0, -80), new Vector2(600, 60));
        element.LockMessage.Color = TournamentArt.Cream;
        return element;
    }
}
