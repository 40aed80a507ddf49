using System.Collections;
using Casino.Core.State;
using Platform.Objects;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>
/// The list pane: each time it shows, the stored reply's two groups, the active first and the
/// upcoming second (both even when one list is empty; none when both are), built 0.1 s apart.
/// </summary>
public sealed class ClubEventsPopulator : Behaviour
{
    public const float BuildWait = 0.1f;

    public static ClubEventsPopulator? instance;

    public GameObject ParentEventsPanel = null!;
    public float InitialXPos;
    public float FinalXPos;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable() => StartCoroutine(InitializeEvent());

    protected override void OnDisable() => ClubUi.Clear(ParentEventsPanel);

    public IEnumerator InitializeEvent()
    {
        ClubUi.Clear(ParentEventsPanel);
        var events = AppSpecficData.instance?.mClubEventsData;
        if (events is null || (events.data.Count == 0 && events.upcommingEvent.Count == 0)) yield break;
        foreach (var isLive in new[] { true, false })
        {
            var group = ClubEventLayout.Group(ParentEventsPanel, isLive);
            group.GameObject.SetActive(false);
            yield return new WaitForSeconds(BuildWait);
            group.GameObject.SetActive(true);
            group.isLive = isLive;
            group.AssignEventSpecificData();
            yield return new WaitForSeconds(BuildWait);
        }
    }
}

/// <summary>One group of the list, "ACTIVE EVENTS" or "UPCOMING EVENTS", with a card per event in the reply's order, 0.1 s apart.</summary>
public sealed class ClubEventsGroup : Behaviour
{
    public GameObject ParentEventsPanel = null!;
    public Text EventTypeText = null!;
    public bool isLive;

    protected override void OnDisable() => ClearCards();

    public void AssignEventSpecificData()
    {
        EventTypeText.Value = isLive ? "ACTIVE EVENTS" : "UPCOMING EVENTS";
        StartCoroutine(InitializeEvent());
    }

    public IEnumerator InitializeEvent()
    {
        ClearCards();
        var events = AppSpecficData.instance?.mClubEventsData;
        foreach (var listed in (isLive ? events?.data : events?.upcommingEvent)?.ToList() ?? [])
        {
            var card = ClubEventLayout.Card(ParentEventsPanel, "ClubEventScript");
            card.mClubEvent = listed;
            card.AdjustLiveEventSpecificUI(isLive);
            card.GameObject.SetActive(true);
            yield return new WaitForSeconds(ClubEventsPopulator.BuildWait);
        }
    }

    /// <summary>Only the event cards go; anything else under the parent stays.</summary>
    private void ClearCards()
    {
        foreach (var child in ParentEventsPanel.Children.Where(c => c.GetComponent<ClubEventScript>() is not null).ToList()) Engine.Destroy(child);
    }
}
