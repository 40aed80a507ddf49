namespace Casino.Login.Records;

/// <summary>The login record of the bound account, decoded by key from every login reply and kept in "/user.json".</summary>
public sealed class UserLoginData
{
    public UserLoginDetails data = new();
}

/// <summary>The account's eleven texts, in the order the saved file holds them. An empty <c>_id</c> means no account.</summary>
public sealed class UserLoginDetails
{
    public string _id = "";
    public string player_id = "";
    public string name = "";
    public string country = "";
    public string location = "";
    public string profile_picture = "";
    public string gender = "";
    public string session_id = "";
    public string social_id = "";
    public string social_type = "";
    public string first_time_fb_login = "";
}
