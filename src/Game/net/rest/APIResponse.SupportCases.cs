using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Lobby;
using Casino.Lobby.Records;
using Casino.Slot.Hud;
using Platform.Logging;

namespace Casino.Net.Rest;

// The support cases: a ticket created or answered, the ticket list with the support dots, and one ticket's messages.
public sealed partial class APIResponse
{
    /// <summary>Case 45: a new ticket shows the "created" note and the list again; a reply fetches its ticket again.</summary>
    private void CreateTicketReceived(string data)
    {
        ClearPending();
        StopSpinner();
        Store.mcreateTicketForSupport = Records.Read<CreateTicketforSupport>(data);
        var created = Store.mcreateTicketForSupport.data;
        Engine.Log.Info("TicketoTpic: " + LogClip.Clip(created.title, 80, '?'));
        if (SupportSystemManagement.Instance is not { } support) return;
        support.Answered();
        if (support.isNewTicketCreated) support.TicketCreatedSuccessfully();
        else support.ResponseAddedToTicket(created.ticket_id);
        support.isNewTicketCreated = false;
    }

    /// <summary>Case 46: the list, in the open support popup or opening it, then the support dots of the scene from the first ticket.</summary>
    private void TicketListReceived(string data)
    {
        ClearPending();
        StopSpinner();
        Store.Ticket_List_Data = Records.Read<TicketList>(data);
        var tickets = Store.Ticket_List_Data.data;
        Engine.Log.Info($"Tickets: {tickets.Count}");
        if (PopUps is { } popUps)
        {
            if (popUps.PopUpUILists.ElementAtOrDefault(SupportSectionAnimation.PopUpIndex) is { ActiveSelf: true })
                SupportSystemManagement.Instance?.ReloadTicketList();
            else popUps.OpenCommonPopUp(SupportSectionAnimation.PopUpIndex, true);
        }
        ShowSupportDots(tickets.Count > 0 && tickets[0].user_viewed == "no");
    }

    /// <summary>Case 47: the conversation of the stored messages.</summary>
    private void TicketMessagesReceived(string data)
    {
        ClearPending();
        StopSpinner();
        Store.mmessageOfA_Ticket_Data = Records.Read<MessageOfATicket>(data);
        if (SupportSystemManagement.Instance is { } support) support.StartCoroutine(support.ShowTicketMessages());
    }

    /// <summary>The lobby's footer and settings dots, or the slot room's settings and HUD dots; other scenes keep theirs.</summary>
    private void ShowSupportDots(bool unread)
    {
        var scene = SceneIndex;
        if (scene is not (GameSceneRegistry.Lobby or GameSceneRegistry.SlotRoom)) return;
        SettingsPanelManager.instance?.RedDot_SupportObj.SetActive(unread);
        if (scene == GameSceneRegistry.Lobby) DashboardFooter.instance?.RedDot_SupportObj.SetActive(unread);
        else GameOperationUIManager_Script.instance?.RedDot_SupportObj?.SetActive(unread);
    }
}
