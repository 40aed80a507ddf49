using System.Collections;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Net.Rest.Records;
using Platform.Objects;
using Platform.Timing;

namespace Casino.Lobby;

/// <summary>
/// The support centre's view switcher: the ticket list, the create form, the short "created"
/// note and one ticket's conversation, one at a time, moved on by the support replies. It also
/// holds the one send of a create or reply: while one is on its way, further submissions do nothing.
/// </summary>
public sealed class SupportSystemManagement : Behaviour
{
    public static SupportSystemManagement? Instance;

    public GameObject TicketListPopUp = null!;
    public GameObject CreateATicketPopUp = null!;
    public GameObject TicketCreatedStatus = null!;
    public GameObject TicketMessagesStatus = null!;

    /// <summary>The list's column headings.</summary>
    public GameObject TicketTitle = null!;
    public GameObject TicketId = null!;

    /// <summary>The hint shown instead of an empty list.</summary>
    public GameObject wantToAskSupportCentre = null!;

    /// <summary>The pending create opens a new ticket (true) or answers one (false).</summary>
    public bool isNewTicketCreated;

    /// <summary>The list of the list view.</summary>
    public SupportTicketListScrolling TicketList = null!;

    private bool _sending;

    protected override void Awake() => RegisterInstance(() => Instance, v => Instance = v);

    protected override void OnEnable() => InitializeSupportSystem();

    /// <summary>A create or reply has been sent and its exchange is not over yet.</summary>
    public bool Sending => _sending && ApiCalling.instance is { IsIdle: false };

    public void InitializeSupportSystem()
    {
        CreateATicketPopUp.SetActive(false);
        TicketMessagesStatus.SetActive(false);
        TicketCreatedStatus.SetActive(false);
        TicketListPopUp.SetActive(true);
        var empty = (AppSpecficData.instance?.Ticket_List_Data.data.Count ?? 0) == 0;
        TicketTitle.SetActive(!empty);
        TicketId.SetActive(!empty);
        wantToAskSupportCentre.SetActive(empty);
        if (empty) TicketList.ClearRows();
        // Run here: the list may not be enabled yet while the popup is being switched on.
        else StartCoroutine(TicketList.PopulateTicketList());
    }

    public void ReloadTicketList()
    {
        Engine.Log.Info("ReloadTicketList called $$$$$$$$$$$$$$$$$$$$$$$");
        InitializeSupportSystem();
    }

    /// <summary>The create reply of a new ticket: the note shows while the list is fetched again.</summary>
    public void TicketCreatedSuccessfully()
    {
        CreateATicketPopUp.SetActive(false);
        TicketListPopUp.SetActive(false);
        TicketMessagesStatus.SetActive(false);
        TicketCreatedStatus.SetActive(true);
        ApiCalling.instance?.FunctionToCallTicketList();
    }

    /// <summary>A reply was added to <paramref name="_ticketId"/>: its conversation is fetched again.</summary>
    public void ResponseAddedToTicket(string _ticketId) => ApiCalling.instance?.FunctionToCallMessageOfEachTicket(_ticketId);

    /// <summary>The conversation of the stored messages; a reply without messages leaves the view as it is.</summary>
    public IEnumerator ShowTicketMessages()
    {
        if (AppSpecficData.instance?.mmessageOfA_Ticket_Data.data.Count is not > 0)
        {
            Engine.Log.Warning("<color=red>The ticket's reply holds no messages; the view stays</color>");
            yield break;
        }
        CreateATicketPopUp.SetActive(false);
        TicketListPopUp.SetActive(false);
        TicketMessagesStatus.SetActive(false);
        yield return new WaitForSeconds(0.2f);
        TicketMessagesStatus.SetActive(true);
        TicketCreatedStatus.SetActive(false);
    }

    public void CreateANewTicketbuttonClick()
    {
        CreateATicketPopUp.SetActive(true);
        TicketListPopUp.SetActive(false);
    }

    public void BackButtonClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, SupportSectionAnimation.PopUpIndex);
    }

    /// <summary>
    /// Sends <paramref name="input"/> as a new ticket or a reply, unless one is on its way or its
    /// text (or a new ticket's title) is empty or only blanks; true when its exchange started.
    /// </summary>
    public bool Submit(InputForCreateTicket input, bool isNew)
    {
        if (Sending || string.IsNullOrWhiteSpace(input.question) || isNew && string.IsNullOrWhiteSpace(input.title)) return false;
        if (ApiCalling.instance is not { } api) return false;
        isNewTicketCreated = isNew;
        api.FunctionTocallCreateTicketForSupport(input);
        // Offline the sender refuses and nothing is in flight.
        _sending = !api.IsIdle;
        return _sending;
    }

    /// <summary>The create reply has come: the next submission may go.</summary>
    internal void Answered() => _sending = false;

    /// <summary>The own user id, which every support request carries.</summary>
    internal static string OwnId => AppSpecficData.instance?.userLoginData.data._id ?? "";
}
