/*
 * Holds a gift to the whole room as one sender, one gift and a list of receivers, where the
 * single-receiver record has one object instead of the list.
 */
namespace Casino.Social.Records;

/// <summary>Payload of "like_or_gift_received_to_all": another player's gift for everyone seated.</summary>
public sealed class LikeAllResponseReceiveData_
{
    public ReceivedResultGotAll result = new();
}

public sealed class ReceivedResultGotAll
{
    public string type = "";
    public SentByUserDetails sentByUserDetails = new();
    public List<ReceivedByUserDetailsAll> receivedByAllUserDetails = new();
    public ReceiveGiftDetailsData giftDetails = new();
}

public sealed class ReceivedByUserDetailsAll
{
    public string _id = "";
    /// <summary>
    /// Text, unlike the numeric chips below, so it needs parsing before any arithmetic.
    /// </summary>
    public string total_likes = "";
    public long available_chips;
}
