namespace Casino.Net.Realtime.Records;

/// <summary>The registration answer of "adduser": the server's id of this connection and the player as the server holds it.</summary>
public sealed class PlayerDetails
{
    public string socket_id = "";
    public string name = "";
    public string country = "";
    public string gender = "";
    public string profile_picture = "";
    public long available_chips;
}
