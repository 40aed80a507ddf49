using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Net.Rest.Records;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>
/// The conversation's header and reply bar: the ticket's title and id from its first message, the
/// reply input and SEND. The button and the input's end of editing share one submission: a blank
/// reply, or one while the last is on its way, sends nothing.
/// </summary>
public sealed class TicketStatusCheckScript : Behaviour
{
    public static TicketStatusCheckScript? instance;

    public Text TicketTitle = null!;
    public Text TicketId = null!;
    public InputField MessageInput = null!;
    public Button SubmitQueryBtn = null!;

    /// <summary>The text of the reply sent from this showing, so the button and the end of editing send it once.</summary>
    private string? _sent;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        var first = FirstMessage();
        TicketTitle.Value = first?.title ?? "";
        TicketId.Value = first?.ticket_id ?? "";
        MessageInput.Text = "";
        SubmitQueryBtn.Interactable = false;
        _sent = null;
    }

    public void QueryInputValueChanged(string text) => SubmitQueryBtn.Interactable = text.Length > 0;

    public void QueryInputOnValueEndEdit(string text) => Submit();

    public void SendMessageBtnClick() => Submit();

    public void TicketWiseMessageBackBtn()
    {
        CommonPopUpsManager.PlayButtonTap();
        ApiCalling.instance?.FunctionToCallTicketList();
    }

    private void Submit()
    {
        Engine.Log.Info("Submit Button Clicked");
        if (SupportSystemManagement.Instance is not { } support || MessageInput.Text == _sent) return;
        var first = FirstMessage();
        var sent = support.Submit(new InputForCreateTicket
        {
            user_id = SupportSystemManagement.OwnId,
            ticket_id = first?.ticket_id ?? "",
            message_by = "user",
            title = first?.title ?? "",
            question = MessageInput.Text,
        }, isNew: false);
        if (sent) _sent = MessageInput.Text;
    }

    private static Casino.Lobby.Records.MessageOfATicketData? FirstMessage() =>
        AppSpecficData.instance?.mmessageOfA_Ticket_Data.data.FirstOrDefault();
}
