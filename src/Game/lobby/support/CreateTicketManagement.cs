using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Net.Rest.Records;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>The create form: who writes (Player-ID and name), a title and the question. Each opening starts with empty inputs.</summary>
public sealed class CreateTicketManagement : Behaviour
{
    public Text UserId = null!;
    public Text UserName = null!;
    public InputField QueryTitle = null!;
    public InputField QueryDetails = null!;

    protected override void OnEnable()
    {
        var login = AppSpecficData.instance?.userLoginData.data;
        UserId.Value = login?.player_id ?? "";
        UserName.Value = login?.name ?? "";
        QueryTitle.Text = "";
        QueryDetails.Text = "";
    }

    /// <summary>A new ticket from the form; a blank title or question sends nothing and the form stays as typed.</summary>
    public void CreateTicketButtonClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (SupportSystemManagement.Instance is not { } support) return;
        support.Submit(new InputForCreateTicket
        {
            user_id = SupportSystemManagement.OwnId,
            ticket_id = "",
            message_by = "user",
            title = QueryTitle.Text,
            question = QueryDetails.Text,
        }, isNew: true);
    }

    public void BackButtonClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        ApiCalling.instance?.FunctionToCallTicketList();
    }
}
