namespace Casino.Social.Records;

/// <summary>Payload of "like_or_gift_sent_to_all": the answer to the own gift for every seat player.</summary>
public sealed class LikeAllResponseData_
{
    public ResultAllGot result = new();
}

public sealed class ResultAllGot
{
    public string type = "";
    public Gift_SentOwnDetail own_details = new();
    public List<SentToUserDetails> sentToAllUserDetails = new();
    public SentGift_Detail giftDetails = new();
}
