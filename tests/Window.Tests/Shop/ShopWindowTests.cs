using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Net.Rest;
using Casino.Shop;
using Platform.Objects;
using Platform.Store;
using StandIn.Players;

namespace Window.Tests.Shop;

/// <summary>
/// The shop in a real window with the embedded stand-in, played through X input: each family's
/// tab, a chips tile bought on the store's sheet, the result popup, and the special deals.
/// </summary>
public sealed class ShopWindowTests() : AppWindowWalk("window-shop-", logTail: 60)
{

    [WindowFact]
    public void Each_family_shows_its_tiles_and_a_chips_tile_bought_on_the_sheet_credits_the_ledger()
    {
        var shots = new List<string>();
        long before = 0, after = 0;
        var ledger = PlayerStore.Open(StandInFolder);
        Play(async script =>
        {
            await script.WaitUntil(() => InLobbyOnServer() && VLM_IAP_Script.m_StoreController is not null, "the lobby with the store set up", Patience);
            var player = await script.OnMain(() => Casino.Core.State.AppSpecficData.instance!.userLoginData.data._id);
            before = ledger.Find(player)!.AvailableChips;
            await script.OnMain(() => { ShopAnimation.OpenShop(); return 0; });
            // The combo family is expected without a tap on a tab, so the loop below covers the
            // other four.
            await WaitForTiles(script, IAPPackageType.Combo);
            shots.Add(await Frame(script, "shop-combo"));
            // Tab texts differ from the family names, so each is paired with the family its tiles
            // must belong to. Chips stays last because the purchase below needs a chips tile on
            // screen.
            foreach (var (tab, family) in new[] { ("xp", IAPPackageType.XP), ("wheel", IAPPackageType.WCCoin), ("gift", IAPPackageType.QZCoin), ("chips", IAPPackageType.chips) })
            {
                await Click(script, () => ShopSectionManager.instance!.PackageBtns_[ShopFamily.ByText(tab)!.TabPosition].GameObject);
                await WaitForTiles(script, family);
                shots.Add(await Frame(script, "shop-" + tab));
            }

            await Click(script, () => FirstTile<PackageChipsBundleSale>().GameObject.FindChild("PriceBtn")!);
            await script.WaitUntil(() => Sheet()?.IsOpen == true, "the store's purchase sheet", Patience);
            await Task.Delay(300);
            shots.Add(await Frame(script, "shop-store-sheet"));
            await Click(script, () => Sheet()!.GameObject.FindChild("Sheet/BuyButton")!);
            await script.WaitUntil(() => Open(BoughtChipsPackageScript.PopUpIndex), "the chips result popup", Patience);
            await Task.Delay(900);
            shots.Add(await Frame(script, "shop-bought-chips"));
            // Read only after the result popup is open; an earlier read could miss the credit.
            after = ledger.Find(player)!.AvailableChips;
            await Click(script, () => PopUp(BoughtChipsPackageScript.PopUpIndex)!.GetComponent<BoughtChipsPackageScript>()!.MainPopUp.GameObject.FindChild("CollectBtn")!);
            await script.WaitUntil(() => !Open(BoughtChipsPackageScript.PopUpIndex), "the result popup to close", Patience);

            await script.OnMain(() => { ApiCalling.instance!.FunctionToGetSpecialPackagesApi(); return 0; });
            // While there is no instance the comparison with null is false, so the wait goes on.
            await script.WaitUntil(() => SpecialPackageScrolling.instance?.ScrollContent.Children.Count > 2, "the special deals", Patience);
            await Task.Delay(900);
            shots.Add(await Frame(script, "shop-special-deals"));
        });

        // The exact gain, 1,800,000 chips, so a purchase booked twice would fail as well.
        Assert.Equal(1_500_000 + 300_000, after - before);
        Assert.All(shots, Screenshots.AssertNotBlank);
    }

    /// <summary>
    /// Null unless the billing service is the local store with a dialog, which lets callers poll it
    /// before the sheet exists.
    /// </summary>
    private StorePurchaseDialog? Sheet() => (App.Engine.GetService<IStoreBilling>() as LocalStoreBilling)?.Dialog;

    /// <summary>
    /// Tiles of hidden families are skipped; First throws when no active tile of the type is found.
    /// </summary>
    private T FirstTile<T>() where T : IShopPackage => App.Engine.FindObjectsOfType<T>().First(t => t.GameObject.ActiveInHierarchy);

    /// <summary>Waits until the family's first page is complete and has settled past its fade.</summary>
    private async Task WaitForTiles(WindowScript script, IAPPackageType family)
    {
        // Both conditions are needed: the count alone could be met by the previous family's three
        // tiles.
        await script.WaitUntil(() => ShopPackageGroupManager.instance?.mIAPPackageType == family
            && App.Engine.FindObjectsOfType<IShopPackage>().Count(t => t.GameObject.ActiveInHierarchy) == 3, $"the {family} tiles", Patience);
        await Task.Delay(700);
    }
}
