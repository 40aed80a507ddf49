using Casino.Clubs;
using Casino.Clubs.Records;
using Casino.Net.Rest;
using Newtonsoft.Json.Linq;
using Casino.Core.State;
using Platform.Json;
using VLM.SocketIO;

namespace Casino.Net.Realtime;

/// <summary>
/// The club handlers: what they store, the club chat list they keep and the chat room they open.
/// The club screens and popups that show these events belong to the clubs.
/// </summary>
public sealed partial class SocketEventsHandler
{
    /// <summary>The only <c>message</c> of "event_completed_members" that counts.</summary>
    public const string EventCompletedText = "Event completed";

    /// <summary>"event_completed_members": a member completed the club event; the popup then shows this payload's event.</summary>
    public void _OnClubEventHitClubMember(SocketIOEvent received)
    {
        if (received.payload.GetText("message") != EventCompletedText) return;
        Store.IsClubEventHitByPlayer = false;
        Replace<OnClubCompleteEventDetail>(received, v => Store.mOnClubCompleteEventDetail = v);
        OpenCommonPopUp(ClubEventPopUp);
    }

    /// <summary>"prize_collected": the chips after a collected event prize; an empty text changes nothing.</summary>
    public void _OnClubRewardCollected(SocketIOEvent received)
    {
        if (Replace<ClubRewardAddedData>(received, v => Store.mClubRewardAddedData = v) is { available_chips.Length: > 0 })
            ClubNavigationManagement.PopulateAvailableChipsInClubAndDashboardAfterCollectingReward();
    }

    /// <summary>
    /// "user_details": the chip count is read straight from the payload for the club screen; after a
    /// club was created in this run, that club's chat room is opened.
    /// </summary>
    public void _On_UserData_FetchAmount(SocketIOEvent received)
    {
        var chips = received.payload["data"]?["result"]?["own_details"]?["available_chips"];
        if (chips is { Type: JTokenType.String or JTokenType.Integer })
            ClubNavigationManagement.PopulateAvailableChipsAfterAvailableChipsChange(chips.ToString());
        // Only a club this run created, and only while it is still the own club: an earlier edit
        // or a club left since names a room this player must not enter.
        var created = APIResponse.instance?.ClubCreatedThisRun ?? "";
        if (created.Length > 0 && created == AppSpecficData.instance?.playerProfileData.data.basic.club_id)
            SocketHandler.Instance?.EventCreateClubChatRoom(OwnLoginId, created);
    }

    /// <summary>"club_chat_room": the room that club chat lines are sent to.</summary>
    public void _On_Club_Chat_Room_Listener(SocketIOEvent received)
    {
        if (Replace<ClubChatRoomDataDetail>(received, v => Store.mClubChatRoomDataDetail = v) is not { } room) return;
        if (AppSpecficData.instance is not { } app) return;
        app.club_Details.data.room_id = room.result.room_id;
        ClubNavigationManagement.KeepOwnRoom(app.playerProfileData.data.basic.club_id, room.result.room_id);
    }

    /// <summary>"club_message_sent": the own line came back; the field empties.</summary>
    public void _OnClubMessage_SentEvent(SocketIOEvent received)
    {
        if (!AddClubChatLine(received)) return;
        if (ClubChatPanelScript.instance is { } chat)
        {
            chat.MessageInput.Text = "";
            chat.InputMessage = "";
        }
    }

    public void _OnClubMessage_ReceivedEvent(SocketIOEvent received) => AddClubChatLine(received);

    /// <summary>Appends the line to the open club chat (which keeps its newest lines) and redraws the chat when it shows.</summary>
    private bool AddClubChatLine(SocketIOEvent received)
    {
        if (Replace<ClubChatDataList>(received, v => Store.mClubChatDataList = v) is not { } chat || SocketHandler.Instance is not { } socket) return false;
        ClubChatPanelScript.Append(socket.ListOfClubChatSessionMessages, chat.result.message_status);
        if (ClubChatPanelScript.IsShown) ClubChatHolderScrolling.instance?.PopulateChatDataList();
        return true;
    }
}
