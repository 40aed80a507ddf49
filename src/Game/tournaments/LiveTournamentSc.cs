/*
 * Shows the chosen tournament and counts down to its start or end. OnEnable branches on the text
 * of the live-data reply: it either fills in the dates and sets T, or shows a status label and
 * requests the player's status, whose reply is judged by CheckCurrentTournamentStatus. Update then
 * lowers T each frame, while WriteCountdown picks the wording from the three dates.
 * TournamentsManagement supplies the tapped tournament's id and state, which must be set before
 * this panel is enabled.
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
/// Panel 1: the tapped tournament's name, dates and countdown, with its two phase rows while it
/// is live; without live data a status label and one current-status request.
/// </summary>
public sealed class LiveTournamentSc : Behaviour
{
    /// <summary>
    /// Both texts are matched exactly against the reply's responseDetails, full stop included; a
    /// change of wording would stop the branch from being taken.
    /// </summary>
    public const string LiveData = "live tournament data.";
    public const string NoLive = "No Live tournaments.";

    public static LiveTournamentSc? instance;

    public Text NameText = null!;
    public Text StartText = null!;
    public Text EndText = null!;
    public Text RemainingText = null!;
    public Text RemainingLabel = null!;
    public Text StatusLabel = null!;
    public DateTime StartDate;
    public DateTime EndDate;
    /// <summary>
    /// The server's time as of the live-data reply. Update leaves it alone, so the judged state
    /// stays the same while T runs down.
    /// </summary>
    public DateTime CurrentDate;
    /// <summary>
    /// Seconds left to the start or the end. A value below 1 stops Update, so 0 means no countdown.
    /// </summary>
    public double T;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        var live = AppSpecficData.instance?.mLiveTournament ?? new();
        var listed = AppSpecficData.instance?.mTournaments.data ?? [];
        var window = TournamentsManagement.instance;
        if (live.responseDetails == NoLive)
        {
            // A zero T keeps Update from writing over the emptied text with a countdown from an
            // earlier showing.
            T = 0;
            RemainingText.Value = "";
            if (listed.FirstOrDefault(t => t._id == window?._CurrentTournamentIdSelected) is { } chosen)
            {
                NameText.Value = chosen.name.ToUpperInvariant();
                StartText.Value = Show(Parse(chosen.start));
                EndText.Value = Show(Parse(chosen.end));
            }
            // The number was copied from the tapped row: 0 upcoming, 1 running. A missing window
            // is treated as 2, neither.
            StatusLabel.Value = (window?.isTournamentLive ?? 2) switch
            {
                0 => "Upcoming Tournament Will Begin Soon.",
                1 => "Next Phase Of The Tournament Will StartDate Shortly",
                _ => "No Live Tournament",
            };
            StatusLabel.GameObject.SetActive(true);
            ApiCalling.instance?.FunctionToGetCurrentTournamentStatus(window?._CurrentTournamentIdSelected ?? "");
            return;
        }
        // With any other reply text the panel keeps what it was showing.
        if (live.responseDetails != LiveData) return;
        StatusLabel.GameObject.SetActive(false);
        T = 0;
        // The name and dates come from the upcoming list, matched by id; the live reply supplies
        // the current date.
        if (listed.FirstOrDefault(t => t._id == live.data._id) is { } shown)
        {
            NameText.Value = shown.name.ToUpperInvariant();
            (StartDate, EndDate) = (Parse(shown.start), Parse(shown.end));
            StartText.Value = Show(StartDate);
            EndText.Value = Show(EndDate);
        }
        CurrentDate = Parse(live.data.current_date);
        // This date stays visible only when the state is Neither, since WriteCountdown replaces it
        // in the other two states.
        RemainingText.Value = Show(CurrentDate);
        var state = Judge(StartDate, CurrentDate, EndDate);
        // With the start at 10:00 and the current date at 09:30 the same day, T is 1800 and the
        // text reads "00:30:00". When running with two days and three hours left, it reads "02
        // DAYS 03:00:00".
        if (state == State.Upcoming) T = (StartDate - CurrentDate).TotalSeconds;
        if (state == State.Running) T = (EndDate - CurrentDate).TotalSeconds;
        WriteCountdown();
    }

    protected override void Update()
    {
        // Stops on the whole-second part: once T falls from 1.2 to 0.9 the text already reads
        // zero, and later frames return here. Max below keeps a long frame from making T negative.
        if (Math.Truncate(T) == 0) return;
        T = Math.Max(0, T - Time.DeltaTime);
        WriteCountdown();
    }

    private void WriteCountdown()
    {
        // The state comes from the dates, not from T, so the label stays the same after the count
        // reaches zero.
        var state = Judge(StartDate, CurrentDate, EndDate);
        if (state == State.Upcoming) (RemainingText.Value, RemainingLabel.Value) = (StartForm(T), StartLabel);
        if (state == State.Running) (RemainingText.Value, RemainingLabel.Value) = (EndForm(T), EndLabel);
    }

    /// <summary>Every current-status reply: with live data a "complete" phase, without it a player who has not played, opens the status panel.</summary>
    public void CheckCurrentTournamentStatus()
    {
        var store = AppSpecficData.instance;
        if (store is null) return;
        var status = store.mCurrentTournamentStatus;
        // A non-empty _id is the sign that live data is held. Each case needs its own exact reply
        // text, and the live case also needs the phase to be complete.
        var open = store.mLiveTournament.data._id.Length > 0
            ? status.responseDetails == "current tournament status." && status.data.phase_status == "complete"
            : status.responseDetails == "not played any tournament.";
        if (!open || TournamentsManagement.instance is not { } window) return;
        window.OpenTournamentPanel(3, true);
        TournamentStatusDisplayer.instance?.AssignValues();
    }

    public void LiveTournamentBackBtn()
    {
        CommonPopUpsManager.PlayButtonTap();
        // Going back requests the upcoming list again; this method does not switch panels itself.
        ApiCalling.instance?.FunctionToGetUpcomingTournaments();
    }

    public void ShowAllButtonClicks() => LiveTournamentBackBtn();

    internal static GameObject Build(GameObject body)
    {
        var page = TournamentsManagement.Page(body, nameof(LiveTournamentSc));
        var panel = page.AddComponent<LiveTournamentSc>();
        var top = TournamentsManagement.Top;
        panel.NameText = LobbyUi.Text(page, "NameText", "", 54, top, new Vector2(0, -20), new Vector2(900, 76));
        panel.NameText.Color = TournamentArt.Gold;
        panel.StartText = LobbyUi.Text(page, "StartText", "", 26, top, new Vector2(-520, -112), new Vector2(360, 40));
        panel.EndText = LobbyUi.Text(page, "EndText", "", 26, top, new Vector2(-140, -112), new Vector2(360, 40));
        LobbyUi.Text(page, "StartCaption", "STARTS", 20, top, new Vector2(-520, -86), new Vector2(360, 28)).Color = TournamentArt.Cream;
        LobbyUi.Text(page, "EndCaption", "ENDS", 20, top, new Vector2(-140, -86), new Vector2(360, 28)).Color = TournamentArt.Cream;
        panel.RemainingLabel = LobbyUi.Text(page, "RemainingLabel", "", 20, top, new Vector2(360, -86), new Vector2(440, 28));
        panel.RemainingLabel.Color = TournamentArt.Cream;
        panel.RemainingText = LobbyUi.Text(page, "RemainingText", "", 32, top, new Vector2(360, -114), new Vector2(440, 44));
        panel.RemainingText.Color = TournamentArt.Gold;
        panel.StatusLabel = LobbyUi.Text(page, "StatusLabel", "", 40, TournamentsManagement.Center, new Vector2(0, -40), new Vector2(1200, 120));
        var phases = TournamentPhaseScroll.Build(page);
        LobbyUi.LabelButton(page, "BackBtn", "BACK", TournamentArt.RedButton, new Vector2(0, 0), new Vector2(40, 22), new Vector2(240, 90), panel.LiveTournamentBackBtn);
        LobbyUi.LabelButton(page, "ShowAllBtn", "SHOW ALL", TournamentArt.GoldButton, new Vector2(1, 0), new Vector2(-40, 22), new Vector2(280, 90), panel.ShowAllButtonClicks);
        // The close button runs the phase scroll's handler, so the phases must be built before it.
        TournamentsManagement.CloseButton(page, phases.BackBtnEvent);
        return page;
    }
}
