namespace Casino.Social.Records;

/// <summary>One gift of the catalogue; <c>_id</c> goes back as "gift_id".</summary>
public class Gift_List
{
    public string _id = "";
    public string gift_name = "";
    public string gift_description = "";
    public string gift_icon = "";
    public string gift_price = "";
}
