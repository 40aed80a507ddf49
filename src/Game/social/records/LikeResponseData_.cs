namespace Casino.Social.Records;

/// <summary>Payload of "like_or_gift_sent": the answer to the own like or gift for one seat player.</summary>
public sealed class LikeResponseData_
{
    public ResultGot result = new();
}

public sealed class ResultGot
{
    public string type = "";
    public Gift_SentOwnDetail own_details = new();
    public SentToUserDetails sentToUserDetails = new();
    public SentGift_Detail giftDetails = new();
}

/// <summary>The sender after paying.</summary>
public sealed class Gift_SentOwnDetail
{
    public string _id = "";
    public string total_likes = "";
    public long available_chips;
}

/// <summary>A receiver of the own like or gift.</summary>
public sealed class SentToUserDetails
{
    public string _id = "";
    public string total_likes = "";
    public long available_chips;
}

public sealed class SentGift_Detail : Gift_List
{
}
