using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Social.Blocks;
using Casino.Social.Records;
using Operation = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Net.Rest;

// The block cases (a block or unblock closes the profile it came from and asks for the block list
// again; the block list feeds the chat filters, the profiles' Block/Unblock and popup 55) and the chips leaderboard.
public sealed partial class APIResponse
{
    /// <summary>True from the own block or unblock until its block list arrives: only that list closes the online profile it came from.</summary>
    private bool _blockListAnswersOwnChange;

    private void BlockChangeReceived(Operation operation, string data)
    {
        ClearPending();
        StopSpinner();
        if (operation == Operation.BlockPlayer) Store.mBlockPlayer = Records.Read<BlockPlayer>(data);
        CloseBlockedProfile();
        _blockListAnswersOwnChange = true;
        ApiCalling.instance?.FunctionToCallListOfBlockPlayersApi(Store.userLoginData.data._id);
    }

    /// <summary>The profile the block came from: 38 (or 32 with the friends closed) in the lobby, every game popup in a room with popup 4 open.</summary>
    private void CloseBlockedProfile()
    {
        switch (SceneIndex)
        {
            case GameSceneRegistry.Lobby when IsOpen(OtherProfilePopUp):
                PopUps?.DisableAllCommonPopUpsWithDelay(true, true, OtherProfilePopUp);
                break;
            case GameSceneRegistry.Lobby when !IsOpen(FriendsPopUp) && IsOpen(OnlineProfilePopUp):
                PopUps?.DisableAllCommonPopUpsWithDelay(true, true, OnlineProfilePopUp);
                break;
            case GameSceneRegistry.SlotRoom when GamePopUpManager.instance?.GamePopUpUILists.ElementAtOrDefault(RoomPlayerProfileGamePopUp) is { ActiveSelf: true }:
                GamePopUpManager.instance.DisableAllGamePopUpsWithDelay(true, false, RoomPlayerProfileGamePopUp);
                break;
        }
    }

    private void BlockListReceived(string data)
    {
        ClearPending();
        Store.mBlockedPlayerList = Records.Read<BlockedPlayerList>(data);
        if (GameSpecificData.instance is { } game) game.blocked_ids = Store.mBlockedPlayerList.data;
        StopSpinner();
        var ownChange = _blockListAnswersOwnChange;
        _blockListAnswersOwnChange = false;
        if (!IsOpen(FriendsPopUp)) return;
        // A list another player's block brought leaves the profile on show alone.
        if (IsOpen(OnlineProfilePopUp))
        {
            if (ownChange) PopUps?.DisableAllCommonPopUpsWithDelay(true, true, OnlineProfilePopUp);
        }
        else if (IsOpen(BlockedPlayersPopUp)) BlockedUserListScrolling.instance?.PopulateBlockedList();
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
