/*
 * Follows a shop package from the backend's reply to the popup shown after a purchase.
 * ShopTestHost feeds in the reply, and the tiles built from it are read as text or clicked, with
 * the resulting order read back from VLM_IAP_Script. The result popup tests skip the tiles: they
 * store an order themselves, open the panel by its index and read its widgets. The singletons
 * reached through the static instance fields need a started game, so a test creates its host
 * before touching them and disposes it at the end; the family lookup needs no host.
 */
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Shop;
using Platform.UI.Widgets;
using Newtonsoft.Json.Linq;
using static Casino.Tests.Shop.ShopTestHost;

namespace Casino.Tests.Shop;

/// <summary>What the tiles show and hand to the store purchase, and what the result popups show of it.</summary>
[Collection(GameCollection.Name)]
public sealed class ShopTilesTests
{
    private static JObject Entry(string json) => JObject.Parse(json);

    /// <summary>Family, one entry, and the tile's texts by slot ("" for a slot it leaves alone).</summary>
    public static TheoryData<string, string, string> Tiles => new()
    {
        { "combo", """{"id":"k","inappId":"p.k","chips":1500000,"xp":2,"hours":24,"giftCoin":10,"wheelOfchance":5,"price":9.99,"sale":"true","percent":20}""",
            "1.5M|1.8M|INSTEAD OF 2 XP/24 H|2 XP|24 H||x5|6|x10|12|9.99" },
        { "combo", """{"id":"k","inappId":"p.k","chips":50000000000,"xp":1,"hours":1,"giftCoin":1,"wheelOfchance":1,"price":10,"sale":"true","percent":10}""",
            "50B|55B|INSTEAD OF 1 XP/1 H|1 XP|1 H||x1|1|x1|1|10" },
        { "combo", """{"id":"k","inappId":"p.k","chips":500000,"xp":500,"hours":2,"giftCoin":3,"wheelOfchance":4,"price":2.99,"sale":"false","percent":0}""",
            "500K||500 XP||2 H||4||3||2.99" },
        { "chips", """{"id":"k","inappId":"p.k","chips":1000000,"price":4.99,"sale":"true","percent":50}""", "1000000|1500000|||||||||4.99" },
        { "chips", """{"id":"k","inappId":"p.k","chips":50000000000,"price":0.99,"sale":"true","percent":10}""", "50000000000|52147483647|||||||||0.99" },
        { "chips", """{"id":"k","inappId":"p.k","chips":1500,"price":0.99,"sale":"false","percent":0}""", "1.5K||||||||||0.99" },
        { "wheel", """{"id":"k","inappId":"p.k","wheelOfchance":25,"price":4.99,"sale":"false","percent":0}""", "||||||X25||||4.99" },
        { "wheel", """{"id":"k","inappId":"p.k","wheelOfchance":25,"price":4.99,"sale":"true","percent":20}""", "||||||INSTEAD OF X25|30|||4.99" },
        { "gift", """{"id":"k","inappId":"p.k","giftCoin":99,"price":4.99,"sale":"true","percent":15}""", "||||||||99|113|4.99" },
        { "xp", """{"id":"k","inappId":"p.k","xp":150,"hours":6,"price":1.99,"sale":"true","percent":20}""", "||INSTEAD OF 150 XP / 6 H|180 XP||6 H|||||1.99" },
        { "xp", """{"id":"k","inappId":"p.k","xp":3,"hours":24,"price":9.99,"sale":"false","percent":25}""", "||3 XP||24 H||||||9.99" },
    };

    /// <summary>
    /// Sale amounts are the base raised by percent with the fraction cut off: 99 gift coins at 15
    /// percent give 113.85, shown as 113, and 2 XP at 20 percent stay 2. Hours are not raised. With
    /// sale "false" the percent has no effect, as the last xp row shows with its 25.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tiles))]
    public void A_tile_shows_its_amounts_sale_and_price(string family, string entry, string texts)
    {
        using var shop = new ShopTestHost();
        shop.Reply(family, Entry(entry));

        // The nested Single demands exactly one page holding exactly one tile, so a duplicated or
        // missing tile fails here and not in the text comparison.
        var tile = Assert.Single(Assert.Single(shop.Built()));
        // The order of this array is the order of the parts in the expected strings, so a slot
        // added or moved here means editing each row of Tiles.
        Text?[] slots = [tile.ChipsText, tile.SaleChipsText, tile.XPText, tile.SaleXPText, tile.XPDurationText, tile.SaleXPDurationText,
            tile.WCCoinText, tile.SaleWCCoinText, tile.QZCoinText, tile.SaleQZCoinText, tile.PackagePriceText];
        // A slot with no widget and a widget with no text both become an empty part, which keeps
        // the number of separators constant.
        Assert.Equal(texts, string.Join("|", slots.Select(s => s?.Value ?? "")));
    }

    [Fact]
    public void An_entry_whose_sale_is_neither_true_nor_false_gets_no_tile()
    {
        using var shop = new ShopTestHost();
        // The odd entry sits between two valid ones, so the test also shows that it does not stop
        // the entries after it.
        shop.Reply("chips", Chips("a", 1), Chips("b", 2, sale: "yes"), Chips("c", 3));

        // Flattening the pages makes the check independent of how tiles are split over them, while
        // still requiring the reply's order.
        Assert.Equal(["a", "c"], shop.Built().SelectMany(p => p).Select(t => ((PackageChipsBundle)t).mChips_PackageInfo.id));
    }

    [Fact]
    public void A_sale_tile_hands_its_raised_amounts_to_the_purchase_and_a_guest_or_a_store_not_set_up_is_told_so()
    {
        using var shop = new ShopTestHost();
        // At 20 percent the order should carry 1,500,000 → 1,800,000 chips, 5 → 6 wheel coins and
        // 10 → 12 gift coins, while 2 XP become 2.4 and are cut to 2.
        shop.Reply("combo", Entry("""{"id":"k-9","inappId":"p.k","chips":1500000,"xp":2,"hours":24,"giftCoin":10,"wheelOfchance":5,"price":9.99,"sale":"true","percent":20}"""));
        var tile = Assert.Single(Assert.Single(shop.Built()));

        tile.PriceButton.OnClick.Invoke();
        // The order is remembered even though this first click is refused, which lets the test
        // inspect it without a working store.
        var order = VLM_IAP_Script.instance!.Remembered;
        Assert.Equal(("combo", "k-9", "p.k", 1_800_000L, 2, 24, 6, 12, true),
            (order.buy_Package_type, order.buy_Package_id, order.packageBundleID_Purchase, order.special_chips, order.special_xp,
                order.special_xp_times, order.special_woc, order.special_goc, order.isComboSaleActive_));
        // No player id has been set yet, so the click is answered as a guest's.
        Assert.Equal(VLM_IAP_Script.GuestRefused, CommonPopUpsManager.instance!.content_str);
        Assert.True(Open(VLM_IAP_Script.MessagePopUp));

        // An id is enough to get past the guest check; the same click then reaches the store check
        // and gets the other message.
        AppSpecficData.instance!.userLoginData.data._id = "player-1";
        tile.PriceButton.OnClick.Invoke();
        Assert.Equal(VLM_IAP_Script.NotInitialised, CommonPopUpsManager.instance.content_str);
    }

    /// <summary>
    /// The lookup is case-sensitive: "chips" has a popup but "Chips" has none, and an unknown or
    /// empty family gives null instead of a default index.
    /// </summary>
    public static TheoryData<string, int?> Families => new()
    {
        { "xp", 19 }, { "gift", 20 }, { "wheel", 21 }, { "combo", 18 }, { "chips", 54 }, { "special", 28 }, { "Chips", null }, { "", null },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void Each_family_has_its_result_popup(string family, int? popUp) => Assert.Equal(popUp, APIResponse.ResultPopUpOf(family));

    /// <summary>The order a purchase paid for, and what its result popup then shows.</summary>
    public static TheoryData<string, int, string> Results => new()
    {
        { "chips sale", BoughtChipsPackageScript.PopUpIndex, "1000000" },
        { "chips", BoughtChipsPackageScript.PopUpIndex, "1M" },
        { "xp", BoughtXPPackageScript.PopUpIndex, "500XP/2H" },
        { "combo", BoughtComboPackageScript.PopUpIndex, "1.5M|500XP/2 H|5|10" },
        { "wheel sale", BoughtWheelPackageScript.PopUpIndex, "X12" },
        { "gift", BoughtGiftPackageScript.PopUpIndex, "7" },
        { "special", BoughtSpecialPackageScript.PopUpIndex, "2M|2XP/12 H|5|10" },
    };

    /// <summary>
    /// The sale flag decides which fields are shown and how: 1,000,000 chips read "1000000" from
    /// sale_chips but "1M" from the package info.
    /// </summary>
    [Theory]
    [MemberData(nameof(Results))]
    public void A_result_popup_shows_the_package_its_transaction_paid_for(string order, int popUp, string texts)
    {
        using var shop = new ShopTestHost();
        // A decoy: a popup that read the remembered order instead of ResultOrder would show 9 XP
        // and 9 hours, which no row expects.
        VLM_IAP_Script.instance!.Remembered = new PackageOrder { buy_Package_type = "xp", xP_PackageInfo_Obj = new() { xp = 9, hours = 9 } };
        // Each order fills just the fields its popup should read. The last arm serves "special",
        // whose amounts come straight from the special_ fields without a package info object.
        VLM_IAP_Script.instance.ResultOrder = order switch
        {
            "chips sale" => new PackageOrder { sale_chips = 1_000_000, isChipSaleActive_ = true },
            "chips" => new PackageOrder { chips_PackageInfo_Obj = new() { chips = 1_000_000 } },
            "xp" => new PackageOrder { xP_PackageInfo_Obj = new() { xp = 500, hours = 2 } },
            "combo" => new PackageOrder { combo_PackageInfo_Obj = new() { chips = 1_500_000, xp = 500, hours = 2, wheelOfchance = 5, giftCoin = 10 } },
            "wheel sale" => new PackageOrder { special_woc = 12, isWCSaleActive_ = true },
            "gift" => new PackageOrder { gift_PackageInfo_Obj = new() { giftCoin = 7 } },
            _ => new PackageOrder { special_chips = 2_000_000, special_xp = 2, special_xp_times = 12, special_woc = 5, special_goc = 10 },
        };

        // The order has to be in place before the panel opens, and the steps after it give the
        // popup frames in which to fill its texts.
        CommonPopUpsManager.instance!.OpenCommonPopUp(popUp, true);
        shop.Game.Host.Step(2);

        var panel = CommonPopUpsManager.instance.PopUpUILists[popUp]!;
        // The combo and special popups both land in the BoughtBundlePopUp arm, hence their
        // four-part expected texts. An unexpected component yields "", which matches no row and so
        // fails.
        var shown = panel.GetComponent<BoughtPackagePopUp>() switch
        {
            BoughtChipsPackageScript p => p.ChipsAmt_Text.Value,
            BoughtXPPackageScript p => p.XP_.Value,
            BoughtWheelPackageScript p => p.WheelOfChance.Value,
            BoughtGiftPackageScript p => p.GiftCoins.Value,
            BoughtBundlePopUp p => string.Join("|", p.Bought_ChipAmount.Value, p.XP_Amount.Value, p.WheelOfChance.Value, p.GiftCoins.Value),
            _ => "",
        };
        Assert.Equal(texts, shown);
        Assert.True(OverlayUI_VFX_Show.instance!.PurchaseSuccess_VFX.ActiveSelf);
    }
}
