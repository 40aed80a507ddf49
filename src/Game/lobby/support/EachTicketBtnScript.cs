using Casino.Lobby.Records;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>One ticket of the list: its title and id, its unread dot, and a tap that opens its conversation.</summary>
public sealed class EachTicketBtnScript : Behaviour
{
    public Text title = null!;
    public Text _id = null!;
    public GameObject redDotObj = null!;

    public string user_id = "";
    public string message_by = "";
    public string question = "";
    public string status = "";
    public int count;

    // Rows are copies of a template, so each wires its own button.
    protected override void Awake() => GetComponent<Button>()!.OnClick.AddListener(EachTicketButtonClick);

    public void Assign(TicketListData ticket)
    {
        (count, user_id, message_by, question, status) = (ticket.count, ticket.user_id, ticket.message_by, ticket.question, ticket.status);
        _id.Value = ticket._id;
        GameObject.Name = ticket._id;
        title.Value = ticket.title;
        redDotObj.SetActive(false);
        Engine.Log.Info("user_viewed " + ticket.user_viewed);
        redDotObj.SetActive(ticket.user_viewed == "no");
    }

    /// <summary>The dot goes at once, before the operator answers.</summary>
    public void EachTicketButtonClick()
    {
        Engine.Log.Info("********************** OpenTicket ********************");
        ApiCalling.instance?.FunctionToCallMessageOfEachTicket(_id.Value);
        redDotObj.SetActive(false);
    }
}
