using Casino.Core.State;
using Casino.Social.Records;

namespace Casino.Net.Rest;

// The social cases: the block list, whose "data" the room chat and its badges read.
public sealed partial class APIResponse
{
    private void BlockListReceived(string data)
    {
        ClearPending();
        Store.mBlockedPlayerList = Records.Read<BlockedPlayerList>(data);
        if (GameSpecificData.instance is { } game) game.blocked_ids = Store.mBlockedPlayerList.data;
        StopSpinner();
    }
}
