namespace Casino.Net.Rest.Records;

/// <summary>The guest sign-up request ("requestSite/signUpNew"); its fields are the form keys, in order.</summary>
public sealed class InputUserLogin
{
    public string name = "";
    public string profile_picture = "";
    /// <summary>"UserPic" or "Avatar".</summary>
    public string profile_picture_type = "";
    /// <summary>"m" or "f".</summary>
    public string gender = "";
    /// <summary>The chosen country's <c>_id</c>.</summary>
    public string country = "";
    /// <summary>The device's unique identifier.</summary>
    public string device_key = "";
    /// <summary>2 on iPhone, 1 on every other platform.</summary>
    public int device_type;
    public int available_chips;
    public int age;
    /// <summary>The city.</summary>
    public string address = "";
    /// <summary>"true" or "false".</summary>
    public string fresh_entry = "";
    public string old_user_id = "";
}
