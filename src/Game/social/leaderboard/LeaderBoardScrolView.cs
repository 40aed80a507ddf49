using System.Collections;
using Casino.Core.State;
using Casino.Social.Records;
using Platform.Objects;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Social.Leaderboard;

/// <summary>
/// The leaderboard's list: one row per entry in the server's order, one row a frame, built each
/// time the list is shown and gone while it is hidden; the list scrolls to the top 0.2 s after the last row.
/// </summary>
public sealed class LeaderBoardScrolView : Behaviour
{
    public const float ScrollDelay = 0.2f;

    public static LeaderBoardScrolView? instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;
    public GameObject RowTemplate = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable() => StartCoroutine(PopulateTournaments());

    protected override void OnDisable() => ClearOldElement();

    public IEnumerator PopulateTournaments()
    {
        ClearOldElement();
        var entries = AppSpecficData.instance?.mLeaderBoard.data ?? [];
        for (var i = 0; i < entries.Count; i++)
        {
            generateItem(entries[i], i);
            yield return null;
        }
        yield return new WaitForSeconds(ScrollDelay);
        scrollView.VerticalNormalizedPosition = 1f;
    }

    /// <summary>A row for entry <paramref name="item"/> at position <paramref name="index"/>, filled, with its picture started.</summary>
    public LeaderboardElement generateItem(LeaderBoardItem item, int index)
    {
        var row = Engine.Instantiate(RowTemplate, ScrollContent);
        row.Name = "LeaderboardRow" + index;
        row.SetActive(true);
        var element = row.GetComponent<LeaderboardElement>()!;
        element.AssignValues(item, index);
        element.DownloadProfileImage(item);
        return element;
    }

    public void ClearOldElement()
    {
        foreach (var row in ScrollContent.Children.ToList()) Engine.Destroy(row);
    }
}
