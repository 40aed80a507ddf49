using Newtonsoft.Json.Linq;

namespace Casino.Net.Realtime;

/// <summary>
/// The acknowledgement-error handlers. The server acknowledges these events only to refuse them;
/// each handler reads the items by <see cref="AckErrorText"/> against the texts it knows, in their
/// order, and logs the refusal it recognised. The screens' reactions to a refusal belong to the
/// slot and social screens.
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

    public void _OnEnteredRoom_ErrorEvent(JArray ack) => LogRefusal("Room join", AckErrorText.FindFirst(ack, false, EnteredRoomErrorTexts).Text);

    public void _GameRequestOnAddMember_ErrorEvent(JArray ack) =>
        LogRefusal("Join of a friend's room", AckErrorText.FindFirst(ack, false, GameRequestOnAddMemberErrorTexts).Text);

    /// <summary>Any first item counts as a refusal of the leave, whatever its text.</summary>
    public void _OnRoomLeave_ErrorEvent(JArray ack) => LogRefusal("Room leave", FirstMessage(ack));

    /// <summary>Any first item counts as a refusal of the room check, whatever its text; the watchdog stops.</summary>
    public void _OnRoomExist_ErrorEvent(JArray ack)
    {
        if (FirstMessage(ack) is not { } message) return;
        DisarmRoomCheck();
        LogRefusal("Room check", message);
    }

    public void _OnInviteError_Received(JArray ack) => LogRefusal("Invitation", AckErrorText.FindFirst(ack, false, InviteErrorTexts).Text);

    public void _OnGiftLike_ErrorEvent(JArray ack) => LogRefusal("Like or gift", AckErrorText.FindFirst(ack, false, GiftLikeErrorTexts).Text);

    public void __OnMessage_Error_Event(JArray ack) => LogRefusal("Chat line", AckErrorText.FindFirst(ack, false, ChatErrorTexts).Text);

    /// <summary>The first item's message as matched; null for an empty acknowledgement, which causes no reaction.</summary>
    private static string? FirstMessage(JArray ack) => ack.Count == 0 ? null : AckErrorText.MessageOf(ack[0]);

    private void LogRefusal(string what, string? text)
    {
        if (text is not null) Engine.Log.Info($"<color=red>{what} refused by the server: {LogMask.Text(text.Trim())}</color>");
    }
}
