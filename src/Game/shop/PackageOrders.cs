/*
 * Rebuilds the order for a store product id from the package lists held in the app state.
 * ForProduct searches the lists family by family, Order creates the record with its ids, and a
 * callback adds either the package record or the raised sale amounts. Raised does the latter for
 * combos and special deals, which carry several amounts at once.
 */
using Casino.Core.State;

namespace Casino.Shop;

/// <summary>The package a tile of the stored lists would have handed over for a store product, sale amounts included.</summary>
internal static class PackageOrders
{
    /// <summary>
    /// The first match wins, in the order chips, xp, gift, wheel, combo, special, so an id listed
    /// in two families yields the earlier one. Null means no store data or no match.
    /// </summary>
    public static PackageOrder? ForProduct(AppSpecficData? store, string productId)
    {
        if (store is null) return null;
        // Only the exact text "true" counts as a sale. A sale fills the amounts and the flag and
        // leaves the package record null; a regular package does the opposite. The next four
        // families follow the same split.
        if (store.GetPackageDataChips_Data.data.package_data.FirstOrDefault(p => p.inappId == productId) is { } chips)
            return chips.sale == "true"
                ? Order("chips", chips.id, productId, o => { o.sale_chips = chips.chips + SaleBonus.B(chips.percent, chips.chips); o.isChipSaleActive_ = true; })
                : Order("chips", chips.id, productId, o => o.chips_PackageInfo_Obj = chips);
        if (store.GetPackageDataXP_Data.data.package_data.FirstOrDefault(p => p.inappId == productId) is { } xp)
            return xp.sale == "true"
                ? Order("xp", xp.id, productId, o => { o.special_xp = xp.xp + SaleBonus.B(xp.percent, xp.xp); o.special_xp_times = xp.hours; o.isXPSaleActive_ = true; })
                : Order("xp", xp.id, productId, o => o.xP_PackageInfo_Obj = xp);
        if (store.GetPackageDataGift_Data.data.package_data.FirstOrDefault(p => p.inappId == productId) is { } gift)
            return gift.sale == "true"
                ? Order("gift", gift.id, productId, o => { o.special_goc = gift.giftCoin + SaleBonus.B(gift.percent, gift.giftCoin); o.isQZSaleActive_ = true; })
                : Order("gift", gift.id, productId, o => o.gift_PackageInfo_Obj = gift);
        if (store.GetPackageDataWheel_Data.data.package_data.FirstOrDefault(p => p.inappId == productId) is { } wheel)
            return wheel.sale == "true"
                ? Order("wheel", wheel.id, productId, o => { o.special_woc = wheel.wheelOfchance + SaleBonus.B(wheel.percent, wheel.wheelOfchance); o.isWCSaleActive_ = true; })
                : Order("wheel", wheel.id, productId, o => o.wheel_PackageInfo_Obj = wheel);
        if (store.GetPackageDataCombo_Data.data.package_data.FirstOrDefault(p => p.inappId == productId) is { } combo)
            return combo.sale == "true"
                ? Order("combo", combo.id, productId, o => Raised(o, combo.percent, combo.chips, combo.xp, combo.hours, combo.wheelOfchance, combo.giftCoin, true))
                : Order("combo", combo.id, productId, o => o.combo_PackageInfo_Obj = combo);
        // A special deal has no record field in the order, so its amounts are filled even without
        // a sale, with percent 0.
        if (store.mGetSpecialPackageData_.data.package_data.FirstOrDefault(p => p.inappId == productId) is { } deal)
            return Order("special", deal.id, productId,
                o => Raised(o, deal.sale == "true" ? deal.percent : 0, deal.chips, deal.xp, deal.hours, deal.wheelOfchance, deal.giftCoin, false));
        return null;
    }

    private static PackageOrder Order(string family, string id, string productId, Action<PackageOrder> fill)
    {
        var order = new PackageOrder { buy_Package_type = family, buy_Package_id = id, packageBundleID_Purchase = productId };
        fill(order);
        return order;
    }

    /// <summary>
    /// Hours are copied without a bonus. comboSale also selects the chip calculation: B64 for a
    /// combo sale, B for a special deal, whose combo flag stays false.
    /// </summary>
    private static void Raised(PackageOrder o, float percent, long chips, int xp, int hours, int woc, int goc, bool comboSale)
    {
        o.special_chips = chips + (comboSale ? SaleBonus.B64(percent, chips) : SaleBonus.B(percent, chips));
        o.special_xp = xp + SaleBonus.B(percent, xp);
        o.special_xp_times = hours;
        o.special_woc = woc + SaleBonus.B(percent, woc);
        o.special_goc = goc + SaleBonus.B(percent, goc);
        o.isComboSaleActive_ = comboSale;
    }
}
