namespace Casino.Social.Records;

/// <summary>Payload of "gift_list": the gift catalogue.</summary>
public sealed class GiftDetailsData
{
    public string status = "";
    public GiftResult result = new();
}

public sealed class GiftResult
{
    public List<Gift_List> gift_list = new();
}
