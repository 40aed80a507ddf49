using Casino.Core.Scenes;
using Casino.Lobby;
using Casino.Lobby.Records;
using Casino.Net.Rest.Records;
using Casino.WheelOfChance.Records;
using Platform.Device;

namespace Casino.Net.Rest;

// The lobby's cases: the lobby data that builds the theme tiles, and the daily-bonus state.
public sealed partial class APIResponse
{

    /// <summary>
    /// Case 7. A blocked account gets the user-lock panel; an account that is not active, or bound to
    /// another device, the logged-out popup (the operation stays pending in both). Otherwise the
    /// tiles are built, the free-spin store rebuilt, the chips raised to the profile's count and the
    /// header redrawn.
    /// </summary>
    private void LobbyReceived(string data)
    {
        Store.lobbySlotGameDetailsData = Records.Read<LobbySlotGameDetailsData>(data);
        var u = Store.lobbySlotGameDetailsData.data.user_details;
        if (u.user_block == "true")
        {
            ApiCalling.HideLobbyLoaders();
            StopSpinner();
            LoadScene.instance?.UserLockPanel.SetActive(true);
            return;
        }
        if (u.user_status != "active" || u.device_key != Engine.GetService<DeviceServices>().DeviceId)
        {
            ApiCalling.HideLobbyLoaders();
            StopSpinner();
            Casino.Core.Popups.CommonPopUpsManager.instance?.OpenCommonPopUp(LoggedOutPopUp, true);
            return;
        }
        ClearPending();
        if (SlotThemesScroll.Instance is { } list) list.StartCoroutine(list.InitializeList());
        RebuildFreeSpinStore();
        if (Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby)
        {
            var profileChips = Store.playerProfileData.data.basic.totalAvailableChips;
            // No profile yet reads as 0 chips, which never raises the lobby's.
            if (u.available_chips < profileChips) u.available_chips = profileChips;
            HeaderScript.instance?.AssignInitialValues();
        }
        mProfileProgressDataFetched?.Invoke();
    }

    /// <summary>One free-spin entry per lobby slot, in lobby order, with the profile's summed free spins of that slot or 0.</summary>
    private void RebuildFreeSpinStore()
    {
        Store.mFreeSpinStoredData.freespin_details.Clear();
        foreach (var slot in Store.lobbySlotGameDetailsData.data.slot_details) StoreFreeSpinResponsesForWOC(slot.slot_name);
    }

    public void StoreFreeSpinResponsesForWOC(string slot_name)
    {
        var entry = new FreespinSlotData_Details();
        var sum = 0;
        foreach (var credit in Store.playerProfileData.data.basic.freespinDetails)
        {
            if (credit.slot_id.name != slot_name) continue;
            entry.slot_name = credit.slot_id.name;
            entry._id = credit.slot_id._id;
            sum += credit.free_spin;
        }
        if (sum <= 0)
        {
            entry._id = Store.lobbySlotGameDetailsData.data.slot_details.LastOrDefault(s => s.slot_name == slot_name)?._id ?? "";
            entry.slot_name = slot_name;
        }
        entry.total_freespin = Math.Max(sum, 0);
        Store.mFreeSpinStoredData.freespin_details.Add(entry);
    }
}
