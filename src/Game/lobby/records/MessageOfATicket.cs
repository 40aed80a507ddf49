/*
 * Holds a ticket's conversation as a list under data, empty by default; each entry repeats its
 * ticket_id and keeps its timestamps as strings.
 */
namespace Casino.Lobby.Records;

/// <summary>A ticket's messages, oldest first.</summary>
public sealed class MessageOfATicket
{
    public List<MessageOfATicketData> data = new();
}

public sealed class MessageOfATicketData
{
    public string _id = "";
    public string updated_at = "";
    public string created_at = "";
    public string user_id = "";
    public int __v;
    public string status = "";
    public string question = "";
    public string title = "";
    public string message_by = "";
    public string ticket_id = "";
}
