using Casino.Core;
using Casino.Core.Popups;
using Casino.Net.Realtime;
using Casino.Shop;
using Casino.Shop.Records;
using Casino.Slot.Hud;
using Newtonsoft.Json.Linq;
using Platform.Json;

namespace Casino.Net.Rest;

// The shop's cases: a family's package list, the special deals, and the credit of a purchase.
public sealed partial class APIResponse
{
    public delegate void PackagePurchaseCredited(long availableChips);

    /// <summary>Raised when a purchase's credit has put the player's new chips into the lobby record (the lobby header redraws from it).</summary>
    public static PackagePurchaseCredited? mPackagePurchaseCredited;

    private static readonly Dictionary<string, int> ResultPopUps = new()
    {
        ["xp"] = BoughtXPPackageScript.PopUpIndex,
        ["gift"] = BoughtGiftPackageScript.PopUpIndex,
        ["wheel"] = BoughtWheelPackageScript.PopUpIndex,
        ["combo"] = BoughtComboPackageScript.PopUpIndex,
        ["chips"] = BoughtChipsPackageScript.PopUpIndex,
        ["special"] = BoughtSpecialPackageScript.PopUpIndex,
    };

    /// <summary>The result popup of a family text; null for any other text.</summary>
    public static int? ResultPopUpOf(string family) => ResultPopUps.TryGetValue(family, out var index) ? index : null;

    private void ShopCaseStart()
    {
        StopSpinner();
        ClearPending();
        if (ApiCalling.instance is { } api) api.mGetPackageType_Enum = ApiCalling.GetPackageType_Enum.none;
    }

    private void PackagesReceived(string data)
    {
        ShopCaseStart();
        var manager = ShopPackageGroupManager.instance;
        manager?.PackagePageHolder.SetActive(false);
        var type = JsonText.TryParse(data, out var reply, out _) ? reply.SelectToken("data.package_type")?.ToString() ?? "" : "";
        int? count = type switch
        {
            "xp" => (Store.GetPackageDataXP_Data = Records.Read<GetPackageDataXP>(data)).data.package_data.Length,
            "chips" => (Store.GetPackageDataChips_Data = Records.Read<GetPackageDataChips>(data)).data.package_data.Length,
            "gift" => (Store.GetPackageDataGift_Data = Records.Read<GetPackageDataGift>(data)).data.package_data.Length,
            "wheel" => (Store.GetPackageDataWheel_Data = Records.Read<GetPackageDataWheel>(data)).data.package_data.Length,
            "combo" => (Store.GetPackageDataCombo_Data = Records.Read<GetPackageDataCombo>(data)).data.package_data.Length,
            _ => null,
        };
        if (count is not { } n || manager is null || ShopFamily.ByText(type) is not { } family) return;
        manager.TotalNumberOfPackages = n;
        manager.mIAPPackageType = family.Shown;
        manager.DeleyBeforePageSetup();
    }

    private void SpecialPackagesReceived(string data)
    {
        ShopCaseStart();
        Store.mGetSpecialPackageData_ = Records.Read<GetSpecialPackageData>(data);
        if (CommonPopUpsManager.instance is { } popups && popups.PopUpUILists.ElementAtOrDefault(SpecialPackagePanelManagement.PopUpIndex) is { ActiveSelf: false })
            popups.OpenCommonPopUp(SpecialPackagePanelManagement.PopUpIndex, false);
        SpecialPackageScrolling.instance?.PopulateSpecialPackagesList();
    }

    /// <summary>
    /// The backend credited a store transaction: the chips go into the lobby record, the slot HUD and
    /// the room record, the store finishes the transaction, and the result popup of the package
    /// that transaction paid for opens (none again for an answer repeated after the first).
    /// </summary>
    private void PackagePurchaseReceived(string data)
    {
        ShopCaseStart();
        Store.mBoughtPackageData = Records.Read<GetPurchasePackageData>(data);
        var credited = Store.mBoughtPackageData.data;
        if (JsonText.TryParse(data, out var reply, out _) && reply.SelectToken("data") is JObject body && body.ContainsKey("available_chips"))
            ShowChips(credited.available_chips);
        WheelPurchaseCredited(credited.wheelOfchance);
        if (VLM_IAP_Script.instance?.PurchaseCredited(credited.transaction_id) is { } family && ResultPopUpOf(family) is { } popUp)
            CommonPopUpsManager.instance?.OpenCommonPopUp(popUp, true);
    }

    private static void ShowChips(long chips)
    {
        Store.lobbySlotGameDetailsData.data.user_details.available_chips = chips;
        mPackagePurchaseCredited?.Invoke(chips);
        if (GameOperationUIManager_Script.instance is not { } hud) return;
        if (SocketSpecificData.instance is { } room) room.mUserJoinedRoomData.result.own_details.available_chips = chips;
        hud.totalCoinText.Value = MoneyFormat.Full(chips);
        hud.totalCoinText_DefaultView.Value = MoneyFormat.Full(chips);
    }
}
