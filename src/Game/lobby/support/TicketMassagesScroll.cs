/*
 * Fills the conversation's scroll view from the ticket messages held in AppSpecficData. Enabling
 * the object starts a coroutine that clears old rows, then adds one per frame, so a long
 * conversation builds up gradually. Disabling it clears the rows again.
 */
using System.Collections;
using Casino.Core.State;
using Platform.Objects;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>The conversation: one bubble row per message, oldest first, rebuilt at each showing and scrolled to the newest.</summary>
public sealed class TicketMassagesScroll : Behaviour
{
    public static TicketMassagesScroll? instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;
    public GameObject RowTemplate = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable() => StartCoroutine(PopulateTicketList());

    protected override void OnDisable() => ClearRows();

    public IEnumerator PopulateTicketList()
    {
        ClearRows();
        // ToList takes a snapshot, because the loop spans many frames and the stored list could
        // change meanwhile.
        foreach (var message in AppSpecficData.instance?.mmessageOfA_Ticket_Data.data.ToList() ?? [])
        {
            var row = Engine.Instantiate(RowTemplate, ScrollContent).GetComponent<TicketStatusMessage>()!;
            row.GameObject.SetActive(true);
            row.Assign(message);
            yield return null;
            // Assign hides the separator, so this must come after it.
            row.separator.SetActive(true);
        }
        yield return new WaitForSeconds(0.2f);
        scrollView.VerticalNormalizedPosition = 0f;
    }

    private void ClearRows()
    {
        foreach (var row in ScrollContent.Children.ToList()) Engine.Destroy(row);
    }
}
