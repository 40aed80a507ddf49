using Casino.Lobby;
using Casino.Lobby.Records;

namespace Casino.Net.Rest;

// The daily bonus cases: its state (which decides between the popup and the countdown) and the save.
public sealed partial class APIResponse
{
    private void DailyBonusGetReceived(string data)
    {
        ClearPending();
        Store.dailySpinGet_Data = Records.Read<DailySpinGet_Data>(data);
        Store.lobbySlotGameDetailsData.data.user_details.available_chips = Store.dailySpinGet_Data.data.chips;
        ApiCalling.instance?.FunctionToCallListOfBlockPlayersApi(Store.userLoginData.data._id);
        // The check lives on the lobby screen: it runs only while the lobby is there.
        DailySpinCheck.instance?.FunctionToCalculateLastndCurDateTime();
        StopSpinner();
    }

    private void DailyBonusSaveReceived(string data)
    {
        ClearPending();
        Store.dailySpinSave_Data = Records.Read<DailySpinSave_Data>(data);
        Engine.Log.Info($"Daily bonus saved for {Platform.Logging.ColourMarkup.Strip(Store.dailySpinSave_Data.data.last_spin_played_date)}");
        ApiCalling.instance?.FunctionTocallDailySpinGetApi();
    }
}
