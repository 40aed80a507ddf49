/*
 * Turns the wheel replies into stored records and screen updates. Opening the wheel takes two
 * replies in a row: the categories are stored and the map is requested, then the map is stored and
 * the popup opens. The two save replies store their record and notify the wheel if an instance
 * exists.
 */
using Casino.Core.Popups;
using Casino.WheelOfChance.Records;
using Wheel = Casino.WheelOfChance.WheelOfChance;

namespace Casino.Net.Rest;

// The Wheel of Chance cases: the categories, then the map, then popup 16; the two saves.
public sealed partial class APIResponse
{
    private void WheelCategoriesReceived(string data)
    {
        // Has to run before the map request below, which starts the spinner again and records its
        // own pending operation.
        WheelCaseStart(data);
        Store.mWheelOfChanceCategories = Records.Read<WheelOfChanceCategories>(data);
        ApiCalling.instance?.FunctionTocallGetWheelOfChanceMap();
    }

    private void WheelMapReceived(string data)
    {
        WheelCaseStart(data);
        Store.mWheelOfChanceGetMaps = Records.Read<WheelOfChanceGetMaps>(data);
        CommonPopUpsManager.instance?.OpenCommonPopUp(Wheel.PopUpIndex, false);
    }

    private void WheelMapSaved(string data)
    {
        WheelCaseStart(data);
        Store.mWheelOfChanceSetMaps = Records.Read<WheelOfChanceSetMaps>(data);
        Wheel.instance?.SetUpdatedMap();
    }

    private void WheelCategorySaved(string data)
    {
        WheelCaseStart(data);
        Store.mWheelOfChanceCategorySavedData = Records.Read<WheelOfChanceCategorySavedData>(data);
        Wheel.instance?.UpdateDataAfterWheelCategorySaveData();
    }

    /// <summary>A purchase credited while the wheel shows: its coin balance and chips follow the reply.</summary>
    private static void WheelPurchaseCredited(long wheelOfChance)
    {
        // With no wheel, or a hidden one, the stored coin balance stays as it was.
        if (Wheel.instance is not { } wheel || !wheel.GameObject.ActiveInHierarchy) return;
        Store.mWheelOfChanceCategories.data.userDetails.wc_coin = wheelOfChance;
        wheel.UpdateAvailableChips();
        wheel.UpdateAvailableWCCoins();
    }

    private void WheelCaseStart(string data)
    {
        StopSpinner();
        ClearPending();
        Engine.Log.Info($"<color=cyan>{data}</color>");
    }
}
