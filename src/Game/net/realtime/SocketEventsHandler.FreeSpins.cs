using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby.Records;
using Casino.WheelOfChance.Records;

namespace Casino.Net.Realtime;

/// <summary>The Wheel-of-Chance free-spin handlers: the credits left in the room, and the chips paid for unplayed free spins.</summary>
public sealed partial class SocketEventsHandler
{
    /// <summary>
    /// "free_spin_taken": the credits left for this slot replace the room's credits. None left: the
    /// free-spin marks go. Otherwise the remaining credits are offered again.
    /// </summary>
    public void _On_ModifyFreeSpinData_Event(SocketIOEvent received)
    {
        if (Replace<ModifyFreeSpinDataDetail>(received, v => Store.mModifyFreeSpinDataDetail = v) is not { } left) return;
        var credits = left.result.freespinDetails;
        Room.freespinDetails = credits
            .Select(credit => new FreeSpinDetailsDataSocket { _id = credit._id, free_spin = credit.free_spin })
            .ToList();
        if (credits.Count > 0) OfferWocFreeSpins(credits.Select(credit => credit.free_spin));
        else if (Hud is { } hud) ShowWocMarks(hud, false);
    }

    /// <summary>
    /// "free_spin_chips_added": the unplayed free spins are paid, so they are no longer owed; the
    /// chips become the lobby record's, the header shows them, the lobby's loading panel goes and
    /// common popup 39 tells the player.
    /// </summary>
    public void _On_AddChipsForFreeSpin_Event(SocketIOEvent received)
    {
        if (Replace<OnRemainingFreeSpinRewardAddData>(received, v => Store.mOnRemainingFreeSpinRewardAddData = v) is not { } paid) return;
        Engine.GetService<Platform.Storage.Preferences>().SetInt(PlayerPrefsNameclass.RemainingFreeSpin, 0);
        if (AppSpecficData.instance is { } app)
            app.lobbySlotGameDetailsData.data.user_details.available_chips = paid.result.own_details.available_chips;
        Casino.Lobby.HeaderScript.instance?.AssignInitialValues();
        LoadScene.instance?.LobbyLoadingPanel.SetActive(false);
        OpenCommonPopUp(FreeSpinChipsPopUp);
    }
}
