using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Slot;
using Newtonsoft.Json.Linq;
using VLM.SocketIO;

namespace Casino.Net.Realtime;

/// <summary>
/// The acknowledgement-error handlers. The server acknowledges these events only to refuse them;
/// each handler reads the items by <see cref="AckErrorText"/> against the texts it knows, in their
/// order, and logs the refusal it recognised. A refused join or leave ends in the lobby (a refused
/// join says so there); a refused room check stops auto spin and opens the lost-room popup; a refused like or gift
/// frees the spins the gift popups held and says why; a chat line of a room that is gone opens
/// the lost-room popup; a refused invitation is only logged.
/// </summary>
public sealed partial class SocketEventsHandler
{
    public static readonly string[] EnteredRoomErrorTexts = ["Please check your elegibility!", "Phase 2 target completed!", "Phase 2 already attempted!"];

    public static readonly string[] GameRequestOnAddMemberErrorTexts =
        ["User not found!", "slot not found!", "User has been logged out!", "Room not found!", "Room is not vacant!", "Not updated!"];

    public static readonly string[] GiftLikeErrorTexts =
        ["You have insufficient VL coins", "You have insufficient chips!", "User not found!", "roomDetails not found!"];

    public static readonly string[] InviteErrorTexts = ["Friend not found!", "You have reached maximun limit of friends"];

    public static readonly string[] ChatErrorTexts = ["room not found!"];

    /// <summary>
    /// A refused join goes back to the lobby, which then says the slot could not be joined. A text
    /// it does not know counts as a refusal too: otherwise the transition would stay up over a room
    /// that was never joined.
    /// </summary>
    public void _OnEnteredRoom_ErrorEvent(JArray ack) => RefuseJoin("Room join", ack, EnteredRoomErrorTexts);

    /// <summary>As <see cref="_OnEnteredRoom_ErrorEvent"/>, for the join of a friend's room.</summary>
    public void _GameRequestOnAddMember_ErrorEvent(JArray ack) => RefuseJoin("Join of a friend's room", ack, GameRequestOnAddMemberErrorTexts);

    /// <summary>Any first item counts as a refusal of the leave, whatever its text: back to the lobby.</summary>
    public void _OnRoomLeave_ErrorEvent(JArray ack)
    {
        if (FirstMessage(ack) is not { } message) return;
        LogRefusal("Room leave", message);
        DropFriendRoomMove();
        FadeToLobby();
    }

    /// <summary>
    /// Any first item counts as a refusal of the room check, whatever its text: the watchdog stops,
    /// auto spin goes off with the plain spin picture, and the lost-room popup opens unless it shows.
    /// </summary>
    public void _OnRoomExist_ErrorEvent(JArray ack)
    {
        if (FirstMessage(ack) is not { } message) return;
        DisarmRoomCheck();
        LogRefusal("Room check", message);
        Hud?.FunctionToStopAutoSpin();
        SpinButton?.setSpinImage();
        if (!GamePopUpShowing(SocketHandler.LostRoomPopUp)) OpenGamePopUp(SocketHandler.LostRoomPopUp);
    }

    /// <summary>A refused request by Player-ID: the first known refusal shows in the message popup; others only log.</summary>
    public void _OnInviteError_Received(JArray ack)
    {
        var text = AckErrorText.FindFirst(ack, false, InviteErrorTexts).Text;
        LogRefusal("Invitation", text);
        if (Casino.Social.Friends.FriendMessages.RefusalTexts.FirstOrDefault(r => r.Part == text).Shown is { } shown)
            Casino.Social.Friends.FriendMessages.Show(shown);
    }

    /// <summary>The texts message popup 25 shows for the refusals of <see cref="GiftLikeErrorTexts"/>, in the same order.</summary>
    public static readonly string[] GiftLikeErrorShown =
        ["You have insufficient VL coins!", "You have insufficient chips!", "User not found!", "Room details not found!"];

    /// <summary>
    /// A refused like or gift, item by item: the first known refusal is shown in message popup 25;
    /// an item of any other text closes the gift popups and the next item is read. Either way the
    /// manual spins the gift popups held are free again.
    /// </summary>
    public void _OnGiftLike_ErrorEvent(JArray ack)
    {
        foreach (var item in ack)
        {
            if (Hud is { } hud) hud.isGiftClosed = true;
            if (AckErrorText.Match(item, GiftLikeErrorTexts) is { } known)
            {
                LogRefusal("Like or gift", known);
                if (CommonPopUpsManager.instance is { } popups)
                {
                    popups.content_str = GiftLikeErrorShown[Array.IndexOf(GiftLikeErrorTexts, known)];
                    popups.OpenCommonPopUp(MessagePopUp, true);
                }
                return;
            }
            GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, -1);
            if (Slot is { } slot) slot.mCollider_Spin_Status = SlotManager.collider_Spin_Status.none;
        }
    }

    /// <summary>A chat line refused because the room is gone: the chat closes and the room-lost popup opens unless it shows.</summary>
    public void __OnMessage_Error_Event(JArray ack)
    {
        if (AckErrorText.FindFirst(ack, false, ChatErrorTexts).Text is not { } text) return;
        LogRefusal("Chat line", text);
        if (GamePopUpShowing(Casino.Social.Chat.ChatPanelManagement.PopUpIndex))
            GamePopUpManager.instance!.GamePopUpUILists[Casino.Social.Chat.ChatPanelManagement.PopUpIndex]!.SetActive(false);
        if (!GamePopUpShowing(SocketHandler.LostRoomPopUp)) OpenGamePopUp(SocketHandler.LostRoomPopUp);
    }

    private const int MessagePopUp = 25;

    /// <summary>The first item's message as matched; null for an empty acknowledgement, which causes no reaction.</summary>
    private static string? FirstMessage(JArray ack) => ack.Count == 0 ? null : AckErrorText.MessageOf(ack[0]);

    private void RefuseJoin(string what, JArray ack, string[] knownTexts)
    {
        if ((AckErrorText.FindFirst(ack, false, knownTexts).Text ?? FirstMessage(ack)) is not { } text) return;
        LogRefusal(what, text);
        DropFriendRoomMove();
        LoadScene.instance?.BackToLobbyWithMessage(LoadScene.RoomJoinFailedText);
    }

    /// <summary>A refused leave or join ends a move into a friend's room: none of its flags stays set.</summary>
    private void DropFriendRoomMove()
    {
        isGameRequestAccepted = false;
        if (LoadScene.instance is not { } scenes) return;
        scenes.isFromRequestPanel = false;
        scenes.isFromFriendPanel = false;
    }

    private void LogRefusal(string what, string? text)
    {
        if (text is not null) Engine.Log.Info($"<color=red>{what} refused by the server: {LogMask.Text(text.Trim())}</color>");
    }
}
