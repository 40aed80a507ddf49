namespace Casino.Net.Rest.Records;

/// <summary>The Facebook login and link request ("requestSite/socialLogin", "requestSite/mergeToFb").</summary>
public sealed class InputUserSocialLogin
{
    public string name = "";
    public string gender = "";
    public string country = "";
    public string device_key = "";
    public int device_type;
    /// <summary>The Facebook user id.</summary>
    public string social_id = "";
    /// <summary>"f".</summary>
    public string social_type = "";
    public string profile_picture = "";
    public string profile_picture_type = "";
    public long available_chips;
    public int age;
    public string address = "";
    public string fresh_entry = "";
    /// <summary>"true" or "false".</summary>
    public string replace_device = "";
    public string old_user_id = "";
    public string fb_free_chip = "";
    /// <summary>The user access token of the Facebook login, for the operator to check the id against; a secret.</summary>
    public string access_token = "";
}
