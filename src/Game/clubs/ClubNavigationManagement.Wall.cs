using Casino.Core.State;

namespace Casino.Clubs;

// The wall's message field, and the own club's chat room.
public sealed partial class ClubNavigationManagement
{
    public const string ProfanityText = "Please refrain from using profanity words!";

    /// <summary>
    /// The chat room of the own club, kept apart from the club on screen (which may be another club,
    /// opened from the season ranking): chat pages and lines always use this room.
    /// </summary>
    public string OwnRoomId = "";

    /// <summary>While typing: the field's text without its backslashes.</summary>
    public void FunctionToOnMessage_Edit(string text) => InputMessage = WithoutBackslashes(text);

    /// <summary>Editing ended: a text with something in it and free of profanity goes to the own club's wall.</summary>
    public void FunctionToOnEndMessage_Edit(string text)
    {
        InputMessage = WithoutBackslashes(text);
        if (string.IsNullOrWhiteSpace(InputMessage)) return;
        if (GameSpecificData.instance?.CheckProfinityWordPresent(InputMessage) == true)
        {
            ShowMessage(ProfanityText);
            return;
        }
        Api?.FunctionToCallWallMessagePost(OwnId, OwnClubId, InputMessage);
    }

    /// <summary>Notes the own club's room from a details reply of the own club, or from the server's "club_chat_room".</summary>
    public static void KeepOwnRoom(string clubId, string roomId)
    {
        if (Instance is { } screen && roomId.Length > 0 && clubId == OwnClubId) screen.OwnRoomId = roomId;
    }

    private static string WithoutBackslashes(string text) => text.Replace("\\", "", StringComparison.Ordinal);
}
