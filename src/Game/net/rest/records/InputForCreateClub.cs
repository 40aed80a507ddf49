namespace Casino.Net.Rest.Records;

/// <summary>The create-club and edit-club request: an empty <c>_id</c> creates a club, a club's id saves its settings.</summary>
public sealed class InputForCreateClub
{
    public string _id = "";
    public string club_name = "";
    public string club_description = "";
    public string club_symbol = "";
    public string club_guard = "";
    public string invitation_type = "";
    public string created_by = "";
}
