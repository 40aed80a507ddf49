using Casino.Core.State;

namespace Casino.Social.Blocks;

/// <summary>What the last block-list reply says about one player.</summary>
public static class BlockList
{
    /// <summary>True when the own player has blocked <paramref name="userId"/> (an entry of <c>your_blocked</c>): a profile offers Unblock.</summary>
    public static bool HasBlocked(string userId) =>
        AppSpecficData.instance?.mBlockedPlayerList.your_blocked.Any(entry => entry._id == userId) == true;
}
