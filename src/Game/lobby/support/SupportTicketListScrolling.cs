using System.Collections;
using Casino.Core.State;
using Platform.Objects;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>The ticket list: one row per stored ticket in the reply's order, each with its unread dot; rows go when the list is hidden.</summary>
public sealed class SupportTicketListScrolling : Behaviour
{
    public static SupportTicketListScrolling? Instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;
    public GameObject RowTemplate = null!;

    protected override void Awake() => RegisterInstance(() => Instance, v => Instance = v);

    protected override void OnDisable() => ClearRows();

    public IEnumerator PopulateTicketList()
    {
        ClearRows();
        foreach (var ticket in AppSpecficData.instance?.Ticket_List_Data.data.ToList() ?? [])
        {
            var row = Engine.Instantiate(RowTemplate, ScrollContent).GetComponent<EachTicketBtnScript>()!;
            row.Assign(ticket);
            row.GameObject.SetActive(true);
            yield return null;
        }
        yield return new WaitForSeconds(0.2f);
        scrollView.VerticalNormalizedPosition = 1f;
    }

    public void ClearRows()
    {
        foreach (var row in ScrollContent.Children.ToList()) Engine.Destroy(row);
    }
}
