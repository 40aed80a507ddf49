using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Shop;
using Casino.Tests.Net.Realtime;
using Platform.Store;

namespace Casino.Tests.Shop;

/// <summary>
/// Purchases from the shop's tiles through the store's sheet to the operator's credit: the chips
/// the ledger and the lobby record show, the result popup, and each paid transaction credited
/// exactly once whatever is lost on the way.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ShopRoadTests
{
    /// <summary>
    /// The same amount appears as "250K" on the tile and "250,000 Chips" on the store's sheet.
    /// </summary>
    private const long ChipsTier1 = 250_000;

    /// <summary>
    /// Waits for three tiles, a full first page, before taking one, so a tile of the previous
    /// family is not tapped.
    /// </summary>
    private static PackageChipsBundle FirstChipsTile(ShopRoad road) =>
        road.ShowFamily(s => s.Chips_PackageBtn_click(4), IAPPackageType.chips, 3).OfType<PackageChipsBundle>().First();

    [Fact]
    public async Task A_chips_tile_confirmed_on_the_sheet_is_credited_once_and_opens_its_result_popup()
    {
        await using var road = await ShopRoad.StartAsync();
        var start = road.LedgerChips;
        road.OpenShop();
        Assert.Equal(IAPPackageType.Combo, ShopPackageGroupManager.instance!.mIAPPackageType);

        var tile = FirstChipsTile(road);
        Assert.Equal(("250K", "0.99"), (tile.ChipsText!.Value, tile.PackagePriceText!.Value));
        var sheet = road.TapTile(tile);
        Assert.Equal(("250,000 Chips", "$0.99"), (sheet.Product!.Title, sheet.Product.Price));
        sheet.Confirm();
        road.StepUntil("the chips result popup", () => road.IsOpen(BoughtChipsPackageScript.PopUpIndex));

        Assert.Equal(start + ChipsTier1, road.LedgerChips);
        // The lobby record is the game's own copy of the balance, so it must follow the ledger
        // without a new sign-in.
        Assert.Equal(start + ChipsTier1, AppSpecficData.instance!.lobbySlotGameDetailsData.data.user_details.available_chips);
        Assert.Equal("250K", road.Game.Host.Engine.FindObjectOfType<BoughtChipsPackageScript>()!.ChipsAmt_Text.Value);
        // Nothing pending means that the game has confirmed the purchase to the store, which will
        // not deliver it again.
        Assert.Empty(road.StoreBilling.PendingPurchases);
        Assert.True(OverlayUI_VFX_Show.instance!.PurchaseSuccess_VFX.ActiveSelf);

        road.Game.Host.Engine.FindObjectOfType<BoughtChipsPackageScript>()!.CLoseBtnClick();
        road.StepUntil("the popup to close", () => !road.IsOpen(BoughtChipsPackageScript.PopUpIndex));
        Assert.False(OverlayUI_VFX_Show.instance.PurchaseSuccess_VFX.ActiveSelf);
    }

    [Fact]
    public async Task A_purchase_cancelled_on_the_sheet_charges_and_credits_nothing()
    {
        await using var road = await ShopRoad.StartAsync();
        var start = road.LedgerChips;
        road.OpenShop();
        road.TapTile(FirstChipsTile(road)).Cancel();
        // Gives a wrong purchase request a second of real time to show up; checking at once would
        // prove little.
        road.StepFor(TimeSpan.FromSeconds(1));

        Assert.Equal(start, road.LedgerChips);
        Assert.DoesNotContain(road.Proxy.Requests, r => r.RawPath.EndsWith("/purchase/package", StringComparison.Ordinal));
        Assert.False(road.IsOpen(BoughtChipsPackageScript.PopUpIndex));
        // Shows that the cancellation reached the game, so the checks above do not pass merely
        // because nothing happened.
        Assert.Contains("UserCancelled", string.Join("\n", road.Game.Host.Logs.Lines.Select(l => l.Text)));
    }

    [Fact]
    public async Task A_lost_reply_shows_the_error_popup_whose_OK_asks_again_and_the_transaction_is_credited_once()
    {
        await using var road = await ShopRoad.StartAsync();
        var start = road.LedgerChips;
        road.OpenShop();
        // Must be queued before Confirm, because the proxy takes a loss off the queue when the
        // purchase request arrives.
        road.PurchaseLosses.Enqueue(ShopRoad.Loss.Reply);
        road.TapTile(FirstChipsTile(road)).Confirm();
        road.StepUntil("the error popup", () => Casino.Core.Scenes.LoadScene.instance!.GeneralPopUpObject.ActiveSelf);
        // The operator has already credited although the game got an empty reply, so the purchase
        // is still pending at the store.
        Assert.Equal(start + ChipsTier1, road.LedgerChips);
        Assert.Single(road.StoreBilling.PendingPurchases);

        GenericPopUpPanelScript.instance!.FunctionToOffGeneralPopUp();
        road.StepUntil("the chips result popup", () => road.IsOpen(BoughtChipsPackageScript.PopUpIndex));

        Assert.Equal(start + ChipsTier1, road.LedgerChips);
        Assert.Empty(road.StoreBilling.PendingPurchases);
        // Two requests but one credit: the operator recognised the repeated transaction.
        Assert.Equal(2, road.Proxy.Requests.Count(r => r.RawPath.EndsWith("/purchase/package", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_crash_before_the_credit_is_confirmed_delivers_the_transaction_again_at_the_next_start_and_credits_it_once(bool operatorCredited)
    {
        var lost = operatorCredited ? ShopRoad.Loss.Reply : ShopRoad.Loss.Request;
        await using var road = await ShopRoad.StartAsync();
        var start = road.LedgerChips;
        road.OpenShop();
        road.PurchaseLosses.Enqueue(lost);
        road.TapTile(FirstChipsTile(road)).Confirm();
        road.StepUntil("the lost purchase request", () => road.Proxy.Requests.Any(r => r.RawPath.EndsWith("/purchase/package", StringComparison.Ordinal)));
        // With a lost reply the ledger already holds the extra 250,000; with a lost request the
        // operator never saw the purchase.
        Assert.Equal(lost == ShopRoad.Loss.Reply ? start + ChipsTier1 : start, road.LedgerChips);

        road.Restart();
        // The new game has no tap to act on; the pending purchase comes from the store, and the
        // list empties once the credit is confirmed.
        road.StepUntil("the credit delivered again", () => road.StoreBilling.PendingPurchases.Count == 0);

        Assert.Equal(start + ChipsTier1, road.LedgerChips);
        Assert.Equal(start + ChipsTier1, AppSpecficData.instance!.lobbySlotGameDetailsData.data.user_details.available_chips);
    }

    [Fact]
    public async Task A_special_deal_is_bought_twice_its_popup_refreshes_the_counts_and_a_third_tap_is_refused_before_the_store()
    {
        await using var road = await ShopRoad.StartAsync();
        var start = road.LedgerChips;
        ApiCalling.instance!.FunctionToGetSpecialPackagesApi();
        road.StepUntil("the special deals", () => road.IsOpen(SpecialPackagePanelManagement.PopUpIndex) && Deal(road) is not null);

        for (var bought = 1; bought <= 2; bought++)
        {
            road.TapDeal(Deal(road)!).Confirm();
            road.StepUntil("the special-deal result popup", () => road.IsOpen(BoughtSpecialPackageScript.PopUpIndex));
            road.Game.Host.Engine.FindObjectOfType<BoughtSpecialPackageScript>()!.CLoseBtnClick();
            var count = bought;
            // The request that opened the deals counts as one, so the first purchase must bring
            // the total to 2 and the second to 3.
            road.StepUntil("the deals asked for again and the result popup closed", () => DealRequests(road) == count + 1
                && Deal(road)?.mSpecial_PackageInfo.purchased == count && !road.IsOpen(BoughtSpecialPackageScript.PopUpIndex));
        }
        // Two purchases of 2,000,000 chips each.
        Assert.Equal(start + 2 * 2_000_000, road.LedgerChips);

        Deal(road)!.PriceButton.OnClick.Invoke();
        Assert.Equal(SpecialDealTile.BoughtTwice, ShopRoad.PopUps.content_str);
        // The dialog object is left from the second purchase; it stays closed because the third
        // tap ends in a message.
        Assert.False(road.StoreBilling.Dialog!.IsOpen);
    }

    private static int DealRequests(ShopRoad road) => road.Proxy.Requests.Count(r => r.RawPath.EndsWith("/special-deal-packagepackages", StringComparison.Ordinal));

    /// <summary>
    /// Searched anew at each call, since refreshed deals may come as new tiles; null while no live,
    /// visible tile has this id.
    /// </summary>
    private static SpecialDealTile? Deal(ShopRoad road) => road.Game.Host.Engine.FindObjectsOfType<SpecialDealTile>()
        .FirstOrDefault(t => t.IsAlive && t.GameObject.ActiveInHierarchy && t.package_id == "dl-1");
}
