using Casino.Core.State;
using Casino.Social.Records;

namespace Casino.Net.Rest;

// The social cases: the block list, whose "data" the room chat and its badges read, and the chips leaderboard.
public sealed partial class APIResponse
{
    private void BlockListReceived(string data)
    {
        ClearPending();
        Store.mBlockedPlayerList = Records.Read<BlockedPlayerList>(data);
        if (GameSpecificData.instance is { } game) game.blocked_ids = Store.mBlockedPlayerList.data;
        StopSpinner();
    }

    /// <summary>The whole reply is the board: stored, then the leaderboard opens (not as an overlay).</summary>
    private void LeaderBoardReceived(string data)
    {
        ClearPending();
        StopSpinner();
        Store.mLeaderBoard = Records.Read<LeaderBoard>(data);
        PopUps?.OpenCommonPopUp(Casino.Social.Leaderboard.LeaderBoardManager.PopUpIndex, false);
    }
}
