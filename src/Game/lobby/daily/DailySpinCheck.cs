using System.Globalization;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>
/// On the lobby screen: from the server's last-collection and current date and time it decides
/// whether the daily bonus is due. Due: common popup 0 opens. Not due: a countdown runs to the
/// moment it is, and the lobby shows the admin gifts. A reply whose dates or times cannot be read
/// shows neither, with one log line.
/// </summary>
public sealed partial class DailySpinCheck : Behaviour
{
    public static DailySpinCheck? instance;

    public string LastBonusGameDate = "";
    public string LastBonusGameTime = "";
    public string CurrentBonusGamePST_Date = "";
    public string CurrentBonusGamePST_Time = "";
    public string LastBonusGameHour = "";
    public string LastBonusGameMinutes = "";
    public string LastBonusGameSeconds = "";
    public string CurrentBonusGamePST_Hour = "";
    public string CurrentBonusGamePST_Minutes = "";
    public string CurrentBonusGamePST_Seconds = "";
    public int lastPlayedHours;
    public int lastPlayedMinutes;
    public int lastPlayedSeconds;
    public int curPlayedHours;
    public int curPlayedMinutes;
    public int curPlayedSeconds;
    public bool displayCountdown;
    public float countdown_time;
    public int day_max_sec = 86400;
    public long consecutive_Day_Diff;
    public string DisplayCurrentTimeText = "";
    public Text CounterShowLabel = null!;
    public GameObject CounterShowContainer = null!;

    private bool _readable;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// What the lobby calls to start the daily check: asks the server for the daily-bonus state
    /// when the player has a user id; the reply runs <see cref="FunctionToCalculateLastndCurDateTime"/>.
    /// </summary>
    public static void StartDailyCheck()
    {
        if (AppSpecficData.instance?.userLoginData.data._id is not { Length: > 0 }) return;
        ApiCalling.instance?.FunctionTocallDailySpinGetApi();
    }

    /// <summary>Reads the stored daily-bonus reply, then runs the rule.</summary>
    public void FunctionToCalculateLastndCurDateTime()
    {
        var state = AppSpecficData.instance?.dailySpinGet_Data.data ?? new Records.DailySpin_GetData_Detail();
        LastBonusGameDate = state.last_spin_played_date;
        LastBonusGameTime = state.last_spin_played_time.Replace(":", "");
        CurrentBonusGamePST_Date = state.current_date;
        CurrentBonusGamePST_Time = state.current_time.Replace(":", "");
        _readable = TryPieces(LastBonusGameTime, out LastBonusGameHour, out LastBonusGameMinutes, out LastBonusGameSeconds,
                out lastPlayedHours, out lastPlayedMinutes, out lastPlayedSeconds)
            & TryPieces(CurrentBonusGamePST_Time, out CurrentBonusGamePST_Hour, out CurrentBonusGamePST_Minutes, out CurrentBonusGamePST_Seconds,
                out curPlayedHours, out curPlayedMinutes, out curPlayedSeconds);
        FunctionToCallBonusPanelCheck();
    }

    /// <summary>The rule: due (popup 0) or the countdown to it, which also shows the admin gifts.</summary>
    public void FunctionToCallBonusPanelCheck()
    {
        var last = lastPlayedHours * 3600 + lastPlayedMinutes * 60 + lastPlayedSeconds;
        var now = curPlayedHours * 3600 + curPlayedMinutes * 60 + curPlayedSeconds;
        if (!_readable || !TryDate(LastBonusGameDate, out var lastDate) || !TryDate(CurrentBonusGamePST_Date, out var today))
        {
            Engine.Log.Warning($"<color=red>Daily bonus: the server's date or time cannot be read ({Clip(LastBonusGameDate)} {Clip(LastBonusGameTime)}, "
                + $"{Clip(CurrentBonusGamePST_Date)} {Clip(CurrentBonusGamePST_Time)}); neither the bonus nor its countdown shows</color>");
            StopCountdown();
            return;
        }
        consecutive_Day_Diff = (long)Math.Round((today - lastDate).TotalDays);
        Engine.Log.Info($"consecutive_Day_Diff: {consecutive_Day_Diff}");
        if (LastBonusGameDate == CurrentBonusGamePST_Date)
            StartCountdown(last + day_max_sec - now);
        else if (consecutive_Day_Diff > 1 || now >= last)
        {
            StopCountdown();
            CommonPopUpsManager.instance?.OpenCommonPopUp(DailyBonusScript.PopUpIndex, false);
        }
        else
            StartCountdown(last - now);
    }

    protected override void Update()
    {
        if (!displayCountdown) return;
        if (countdown_time > 0)
        {
            countdown_time -= Time.DeltaTime;
            var left = TimeSpan.FromSeconds(Math.Max(0, countdown_time));
            DisplayCurrentTimeText = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);
            CounterShowLabel.Value = DisplayCurrentTimeText;
            return;
        }
        Engine.Log.Info("checking current data, time has passed");
        StopCountdown();
    }

    private void StartCountdown(int seconds)
    {
        displayCountdown = true;
        countdown_time = seconds;
        CounterShowContainer.SetActive(true);
        DashboardManager.ShowAdminGiftsToUser();
    }

    private void StopCountdown()
    {
        displayCountdown = false;
        CounterShowContainer.SetActive(false);
    }

    /// <summary>The two-character pieces at 0, 2 and 4 of a colon-free time and their values; false unless all three are 0-99 digits.</summary>
    private static bool TryPieces(string time, out string h, out string m, out string s, out int hours, out int minutes, out int seconds)
    {
        h = Piece(time, 0);
        m = Piece(time, 2);
        s = Piece(time, 4);
        var ok = TryTwoDigits(h, out hours) & TryTwoDigits(m, out minutes) & TryTwoDigits(s, out seconds);
        return ok && time.Length == 6;
    }

    private static string Piece(string text, int at) => text.Length >= at + 2 ? text.Substring(at, 2) : "";

    private static bool TryTwoDigits(string piece, out int value) =>
        int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out value) && piece.Length == 2;

    private static bool TryDate(string text, out DateTime date)
    {
        var ok = DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out date);
        date = date.Date;
        return ok;
    }

    /// <summary>Server text as it may stand in a log line: no colour markup, at most 40 characters.</summary>
    private static string Clip(string text)
    {
        var plain = Platform.Logging.ColourMarkup.Strip(text).ReplaceLineEndings(" ");
        return plain.Length <= 40 ? plain : plain[..40] + "…";
    }
}
