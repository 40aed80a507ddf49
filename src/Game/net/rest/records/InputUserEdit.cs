namespace Casino.Net.Rest.Records;

/// <summary>The edit-profile request ("requestSite/editProfile"). The sender sends the own user id, never <see cref="id"/>.</summary>
public sealed class InputUserEdit
{
    public string name = "";
    /// <summary>"m" or "f".</summary>
    public string gender = "";
    /// <summary>The chosen country's <c>_id</c>.</summary>
    public string country = "";
    public string id = "";
    /// <summary>The city, sent as "address".</summary>
    public string location = "";
    public int age;
    public string profile_picture = "";
    /// <summary>"UserPic" or "Avatar".</summary>
    public string profile_picture_type = "";
}
