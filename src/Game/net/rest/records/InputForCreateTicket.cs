namespace Casino.Net.Rest.Records;

/// <summary>A support message ("support/create-ticket"). The sender sends the own user id, never <see cref="user_id"/>.</summary>
public sealed class InputForCreateTicket
{
    public string user_id = "";
    /// <summary>"" for a new ticket, otherwise the ticket being answered.</summary>
    public string ticket_id = "";
    /// <summary>Always "user".</summary>
    public string message_by = "";
    public string title = "";
    public string question = "";
}
