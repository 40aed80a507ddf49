/*
 * Wraps each online friend twice, so a friend is read as result.friend_details[i].details; the
 * list starts empty, not null.
 */
namespace Casino.Social.Records;

/// <summary>Payload of "online_friend_list": the friends online now.</summary>
public sealed class OnlineFriendListData
{
    public string status = "";
    public ReceivedOnlineFriend_Result result = new();
}

public sealed class ReceivedOnlineFriend_Result
{
    public List<ReceiveFriendList_StatusData> friend_details = new();
}

public sealed class ReceiveFriendList_StatusData
{
    public OnlineFriendData details = new();
}
