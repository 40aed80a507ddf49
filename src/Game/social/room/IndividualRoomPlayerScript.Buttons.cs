using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Net.Rest;
using Casino.Slot;
using Casino.Slot.Features;
using Casino.Slot.Hud;
using Casino.Social.Gifts;
using VLM.SocketIO;

namespace Casino.Social.Room;

/// <summary>The seat's buttons: the seat itself (its options, or the online friends on a vacant seat), like, gift, profile and friend invitation.</summary>
public sealed partial class IndividualRoomPlayerScript
{
    public const int OnlineFriendsPopUp = 9;

    /// <summary>The player id the seat's buttons act on.</summary>
    public string otherPlayerID = "";

    public void RoomPlayerClick(IndividualRoomPlayerScript player)
    {
        CommonPopUpsManager.PlayButtonTap();
        if (!player.isPlayerPlaceOccupied)
        {
            OpenOnlineFriends();
            return;
        }
        otherPlayerID = player.PlayerId!;
        if (OccupiedOptionsPanel.ActiveSelf)
        {
            FunctionToOffOptionaPanel();
            return;
        }
        GameOperationUIManager_Script.instance?.FunctionToOffAllOptionPanel();
        OccupiedOptionsPanel.SetActive(true);
    }

    public void RoomLikeClick(IndividualRoomPlayerScript player)
    {
        CommonPopUpsManager.PlayButtonTap();
        if (player.PlayerId is not { } id || SocketHandler.Instance is not { } socket) return;
        var (own, slot, room) = Ids();
        if (InTournament) socket.RoomLikeRewardTournamentEvent(own, slot, id, "like", room, "1");
        else socket.RoomLikeRewardEvent(own, slot, id, "like", room, "1");
        FunctionToOffOptionaPanel();
    }

    /// <summary>Opens the gift list for the seat's player; manual spins wait until the gift popups close.</summary>
    public void RoomGiftClick(IndividualRoomPlayerScript player)
    {
        CommonPopUpsManager.PlayButtonTap();
        if (player.PlayerId is not { } id) return;
        GamePopUpManager.instance?.OpenGamePopUp(GiftPanelManagement.PopUpIndex, false);
        SocketHandler.Instance?.GiftListEvent(Ids().Own);
        if (GiftPanelManagement.instance is { } gifts) gifts.otherPlayer_ID = id;
        if (GameOperationUIManager_Script.instance is { } hud && GamePopUpManager.instance?.HasPanel(GiftPanelManagement.PopUpIndex) == true) hud.isGiftClosed = false;
    }

    /// <summary>Asks for the seat player's profile, whose reply opens the room player popup (game popup 4); the options stay open.</summary>
    public void RoomSearchClick(IndividualRoomPlayerScript player)
    {
        CommonPopUpsManager.PlayButtonTap();
        if (player.PlayerId is { } id) ApiCalling.instance?.FunctionTocallOtherPlayerProfileDetailsApi(id);
    }

    /// <summary>A friend invitation to the seat player from the room; its answer comes as "request_sent".</summary>
    public void RoomInviteClick(IndividualRoomPlayerScript player)
    {
        CommonPopUpsManager.PlayButtonTap();
        if (player.PlayerId is not { } id || SocketHandler.Instance is not { } socket) return;
        var (own, _, room) = Ids();
        if (InTournament) socket.RoomInviteTournamentEvent(own, id, room);
        else socket.RoomInviteEvent(own, id, room);
        FunctionToOffOptionaPanel();
    }

    /// <summary>Hides the options and resumes play: the next free spin, or the next auto spin.</summary>
    public void FunctionToOffOptionaPanel()
    {
        OccupiedOptionsPanel.SetActive(false);
        ResumePlay();
    }

    internal static void ResumePlay()
    {
        if (GameOperations_Col.instance is { isFreeSpinEnable: true } features)
        {
            features.EnableAutoSpin();
            return;
        }
        if (SlotManager.instance is not { spin_Status_Enum: SlotManager.Spin_Status_Enum.autospin }) return;
        GameOperationUISpinAutoSpinClick_Script.instance?.setAutoSpinImage();
        GameOperationUIManager_Script.instance?.FunctionForAutoSpin();
    }

    private static void OpenOnlineFriends()
    {
        if (GamePopUpManager.instance is not { } popups || !popups.HasPanel(OnlineFriendsPopUp)) return;
        popups.OpenGamePopUp(OnlineFriendsPopUp, true);
        SocketHandler.Instance?.OnlineFriendListSyncEvent(Ids().Own);
    }

    internal static bool InTournament => GameSpecificData.instance?.mGetSlotPlayType_Enum == GameSpecificData.GetSlotPlayType_Enum.tournament;

    /// <summary>The own user id, the room's slot id and the room id, as every room send carries them.</summary>
    internal static (string Own, string Slot, string Room) Ids()
    {
        var own = AppSpecficData.instance?.userLoginData.data._id ?? "";
        var store = SocketSpecificData.instance;
        return (own, store?.mslot_detail._id ?? "", store?.mUserJoinedRoomData.result.room_id ?? "");
    }
}
