using System.Collections;
using Casino.Clubs.Records;
using Casino.Core.State;
using Platform.Objects;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>
/// The wall's list: the season prize card, the jackpot card, one card per waiting event prize and
/// the posted messages, newest on top. It fills when it becomes visible, one row a frame, from the
/// last wall reply, and destroys its rows when hidden; a fill still running then stops. The stored
/// reply is never changed: the messages are reversed on a copy.
/// </summary>
public sealed class ClubWallDataPopulator : Behaviour
{
    public const float ScrollDelay = 0.1f;
    public const string SeasonTitle = "Collect Club Season Prize";
    public const string JackpotTitle = "Collect Jackpot Reward";

    public static ClubWallDataPopulator? Instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;

    /// <summary>True once the last fill has added every row.</summary>
    public bool Filled { get; private set; }

    protected override void Awake() => RegisterInstance(() => Instance, v => Instance = v);

    protected override void OnEnable() => PopulateClubWallList();

    protected override void OnDisable()
    {
        StopAllCoroutines();
        ClubUi.Clear(ScrollContent);
        Filled = false;
    }

    /// <summary>Destroys every row and fills the list anew from the last wall reply.</summary>
    public void PopulateClubWallList()
    {
        StopAllCoroutines();
        StartCoroutine(Fill(AppSpecficData.instance?.mClubWall ?? new ClubWall()));
    }

    private IEnumerator Fill(ClubWall wall)
    {
        Filled = false;
        ClubUi.Clear(ScrollContent);
        var season = wall.weekly_prize;
        if (season is { collected: "no", expired: "no" })
            ClubWallRows.Season(ScrollContent, season.weekly_Chips_amount, season.weekly_rank);
        yield return null;
        if (wall.jackpot_prize_data.jackpot_prize_amount > 0) ClubWallRows.Jackpot(ScrollContent, wall.jackpot_prize_data.jackpot_prize_amount);
        yield return null;
        foreach (var reward in wall.data.ToList())
        {
            ClubWallRows.Event(ScrollContent, reward);
            yield return null;
        }
        yield return null;
        var messages = wall.clubMessage.ToList();
        messages.Reverse();
        foreach (var message in messages)
        {
            ClubWallRows.Message(ScrollContent, message, ClubChatHolderScrolling.IsBlocked(message.user_id._id));
            yield return null;
        }
        yield return new WaitForSeconds(ScrollDelay);
        scrollView.VerticalNormalizedPosition = 1f;
        Filled = true;
    }

    /// <summary>The rows on show, top first.</summary>
    public IEnumerable<Behaviour> Rows() =>
        ScrollContent.Children.Where(c => c.IsAlive).Select(c => (Behaviour?)c.GetComponent<ClubWallRow>()).OfType<Behaviour>();
}
