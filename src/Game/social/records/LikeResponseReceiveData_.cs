namespace Casino.Social.Records;

/// <summary>Payload of "like_or_gift_received": another player's like or gift for one player of the room.</summary>
public sealed class LikeResponseReceiveData_
{
    public ReceivedResultGot result = new();
}

public sealed class ReceivedResultGot
{
    public string type = "";
    public SentByUserDetails sentByUserDetails = new();
    public ReceivedByUserDetails receivedByUserDetails = new();
    public ReceiveGiftDetailsData giftDetails = new();
}

/// <summary>The sender, as the receivers see it.</summary>
public sealed class SentByUserDetails
{
    public string _id = "";
    public string total_likes = "";
}

public sealed class ReceivedByUserDetails
{
    public string _id = "";
    public string total_likes = "";
    public long available_chips;
}

public sealed class ReceiveGiftDetailsData : Gift_List
{
}
