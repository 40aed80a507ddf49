/*
 * Fills the shop's package tiles and hands their purchases to the store. Assign casts the entry to
 * the tile's own record type and has to run before activation, since InitializeValues and
 * PackageClick both read the stored record. Plain tiles pass that whole record to
 * Buy_PackageBundlePack. Sale tiles work out the raised totals once in Assign, then show those
 * fields and pass them to a sale purchase call, so the texts and the purchase share one source.
 */
using Casino.Shop.Records;

namespace Casino.Shop;

// The ten tiles, one without and one with sale per family. B is the sale bonus (SaleBonus).

public sealed class PackageChipsBundle : IShopPackage
{
    /// <summary>
    /// Starts as an empty record, so reading it before Assign meets default values instead of null.
    /// </summary>
    public Chips_PackageInfo mChips_PackageInfo = new();

    /// <summary>
    /// The cast throws on another family's record, so a tile must be paired with entries of its own
    /// family.
    /// </summary>
    public override void Assign(object entry) => mChips_PackageInfo = (Chips_PackageInfo)entry;

    public override void InitializeValues()
    {
        Set(ChipsText, Short(mChips_PackageInfo.chips));
        Set(PackagePriceText, PriceText(mChips_PackageInfo.price));
    }

    public override void PackageClick()
    {
        Clicked("chips Package Click", true);
        var r = mChips_PackageInfo;
        // The last five arguments are one slot per family, in the order XP, gift, wheel, combo,
        // chips. A plain tile fills the slot that matches its family word and leaves the other
        // four null. With no store instance the click is logged but buys nothing.
        Store?.Buy_PackageBundlePack("chips", r.id, r.inappId, null, null, null, null, r);
    }
}

public sealed class PackageChipsBundleSale : IShopPackage
{
    public Chips_PackageInfo mChips_PackageInfo = new();
    public long Special_Chips_Val;

    public override void Assign(object entry)
    {
        mChips_PackageInfo = (Chips_PackageInfo)entry;
        // Holds the total, not the bonus alone: if the bonus on 1000 chips comes to 500, the tile
        // shows and buys 1500.
        Special_Chips_Val = mChips_PackageInfo.chips + SaleBonus.B(mChips_PackageInfo.percent, mChips_PackageInfo.chips);
    }

    public override void InitializeValues()
    {
        // Both amounts are written in full, unlike on the plain chips tile: 1500 stays 1500
        // instead of 1.5K. The layout uses a smaller font for the raised amount to fit the longer
        // text.
        Set(ChipsText, Digits(mChips_PackageInfo.chips));
        Set(SaleChipsText, Digits(Special_Chips_Val));
        Set(PackagePriceText, PriceText(mChips_PackageInfo.price));
    }

    public override void PackageClick()
    {
        Clicked("chips Package Click", true);
        Store?.Buy_SaleChips_Pack("chips", mChips_PackageInfo.id, mChips_PackageInfo.inappId, Special_Chips_Val, true);
    }
}

public sealed class PackageCombo : IShopPackage
{
    public Combo_PackageInfo mCombo_Package_Detail = new();

    public override void Assign(object entry) => mCombo_Package_Detail = (Combo_PackageInfo)entry;

    public override void InitializeValues()
    {
        var r = mCombo_Package_Detail;
        Set(ChipsText, Short(r.chips));
        // The units are added here because the labels are created empty; the layout supplies no
        // "XP" or "H" of its own.
        Set(XPText, Digits(r.xp) + " XP");
        Set(XPDurationText, Digits(r.hours) + " H");
        Set(WCCoinText, Digits(r.wheelOfchance));
        Set(QZCoinText, Digits(r.giftCoin));
        Set(PackagePriceText, PriceText(r.price));
    }

    public override void PackageClick()
    {
        // The false leaves out the tap sound; the combo, wheel and XP tiles pass it, while the
        // chips and gift tiles play the sound.
        Clicked("Combo Package Click", false);
        var r = mCombo_Package_Detail;
        Store?.Buy_PackageBundlePack("combo", r.id, r.inappId, null, null, null, r, null);
    }
}

public sealed class PackageComboWithSale : IShopPackage
{
    public Combo_PackageInfo mCombo_Package_Detail = new();
    public long OldChip_Val;
    public long SpecialChip_Val;
    public int SpecialXp_Val;
    public int SpecialXpTime_Val;
    public int Old_WOC_Val;
    public int Special_WOC_Val;
    public int Old_GOC_Val;
    public int Special_GOC_Val;

    /// <summary>
    /// Keeps old and raised amounts side by side, since the tile shows both. Chips are summed as a
    /// long, the XP and coin totals as int.
    /// </summary>
    public override void Assign(object entry)
    {
        var r = mCombo_Package_Detail = (Combo_PackageInfo)entry;
        OldChip_Val = r.chips;
        SpecialChip_Val = r.chips + SaleBonus.B64(r.percent, r.chips);
        SpecialXp_Val = r.xp + SaleBonus.B(r.percent, r.xp);
        // The hours are copied without a bonus: the sale raises how much XP is given, not how long
        // it lasts.
        SpecialXpTime_Val = r.hours;
        Old_WOC_Val = r.wheelOfchance;
        Special_WOC_Val = r.wheelOfchance + SaleBonus.B(r.percent, r.wheelOfchance);
        Old_GOC_Val = r.giftCoin;
        Special_GOC_Val = r.giftCoin + SaleBonus.B(r.percent, r.giftCoin);
    }

    public override void InitializeValues()
    {
        var r = mCombo_Package_Detail;
        Set(ChipsText, Short(OldChip_Val));
        Set(SaleChipsText, Short(SpecialChip_Val));
        // Old XP and old hours share one line, as this tile has no separate slot for the old
        // hours: 200 XP for 3 hours reads "INSTEAD OF 200 XP/3 H".
        Set(XPText, "INSTEAD OF " + Digits(r.xp) + " XP/" + Digits(r.hours) + " H");
        Set(SaleXPText, Digits(SpecialXp_Val) + " XP");
        // Goes to XPDurationText, whereas the XP sale tile uses SaleXPDurationText. The layout
        // creates just the slot each tile writes, and Set skips a null slot, so changing one side
        // alone makes the hours vanish without an error.
        Set(XPDurationText, Digits(SpecialXpTime_Val) + " H");
        Set(WCCoinText, "x" + Digits(Old_WOC_Val));
        Set(SaleWCCoinText, Digits(Special_WOC_Val));
        Set(QZCoinText, "x" + Digits(Old_GOC_Val));
        Set(SaleQZCoinText, Digits(Special_GOC_Val));
        Set(PackagePriceText, PriceText(r.price));
    }

    public override void PackageClick()
    {
        Clicked("Combo Package Click", false);
        var r = mCombo_Package_Detail;
        // Passes the raised totals in the order chips, XP, hours, wheel coins, gift coins. The
        // last four are plain ints, so the compiler would not notice two of them swapped.
        Store?.Buy_SaleComboPack("combo", r.id, r.inappId, SpecialChip_Val, SpecialXp_Val, SpecialXpTime_Val, Special_WOC_Val, Special_GOC_Val, true);
    }
}

public sealed class PackageWCCoin : IShopPackage
{
    public Wheel_PackageInfo mWheel_Package_Detail = new();

    public override void Assign(object entry) => mWheel_Package_Detail = (Wheel_PackageInfo)entry;

    public override void InitializeValues()
    {
        Set(WCCoinText, "X" + Digits(mWheel_Package_Detail.wheelOfchance));
        Set(PackagePriceText, PriceText(mWheel_Package_Detail.price));
    }

    public override void PackageClick()
    {
        Clicked("WC Package Click", false);
        var r = mWheel_Package_Detail;
        // The record sits in the third of the five family slots, the one for wheel.
        Store?.Buy_PackageBundlePack("wheel", r.id, r.inappId, null, null, r, null, null);
    }
}

public sealed class PackageWCCoinWithSale : IShopPackage
{
    public Wheel_PackageInfo mWheel_Package_Detail = new();
    public int Old_WOC_Val;
    public int Special_WOC_Val;

    public override void Assign(object entry)
    {
        var r = mWheel_Package_Detail = (Wheel_PackageInfo)entry;
        Old_WOC_Val = r.wheelOfchance;
        // With 10 coins and a bonus of 5 this becomes 15, shown beside "INSTEAD OF X10".
        Special_WOC_Val = r.wheelOfchance + SaleBonus.B(r.percent, r.wheelOfchance);
    }

    public override void InitializeValues()
    {
        // The words are part of the amount here, because the layout adds its separate "INSTEAD OF"
        // caption to the chips and gift sale tiles but not to this one.
        Set(WCCoinText, "INSTEAD OF X" + Digits(Old_WOC_Val));
        Set(SaleWCCoinText, Digits(Special_WOC_Val));
        Set(PackagePriceText, PriceText(mWheel_Package_Detail.price));
    }

    public override void PackageClick()
    {
        Clicked("WC Package Click", false);
        Store?.Buy_SaleWC_Pack("wheel", mWheel_Package_Detail.id, mWheel_Package_Detail.inappId, Special_WOC_Val, true);
    }
}

public sealed class PackageQZCoin : IShopPackage
{
    public Gift_PackageInfo mGift_Package_Detail = new();

    public override void Assign(object entry) => mGift_Package_Detail = (Gift_PackageInfo)entry;

    public override void InitializeValues()
    {
        Set(QZCoinText, Digits(mGift_Package_Detail.giftCoin));
        Set(PackagePriceText, PriceText(mGift_Package_Detail.price));
    }

    public override void PackageClick()
    {
        Clicked("QZ Package Click", true);
        var r = mGift_Package_Detail;
        Store?.Buy_PackageBundlePack("gift", r.id, r.inappId, null, r, null, null, null);
    }
}

public sealed class PackageQZCoinWithSale : IShopPackage
{
    public Gift_PackageInfo mGift_Package_Detail = new();
    public int Special_GiftCoin_Val;

    public override void Assign(object entry)
    {
        var r = mGift_Package_Detail = (Gift_PackageInfo)entry;
        Special_GiftCoin_Val = r.giftCoin + SaleBonus.B(r.percent, r.giftCoin);
    }

    public override void InitializeValues()
    {
        // Bare digits: the "INSTEAD OF" above them is a fixed label from the layout.
        Set(QZCoinText, Digits(mGift_Package_Detail.giftCoin));
        Set(SaleQZCoinText, Digits(Special_GiftCoin_Val));
        Set(PackagePriceText, PriceText(mGift_Package_Detail.price));
    }

    public override void PackageClick()
    {
        Clicked("QZ Package Click", true);
        Store?.Buy_SaleQZ_Pack("gift", mGift_Package_Detail.id, mGift_Package_Detail.inappId, Special_GiftCoin_Val, true);
    }
}

public sealed class PackageXP : IShopPackage
{
    public XP_PackageInfo mXP_Package_Detail = new();

    public override void Assign(object entry) => mXP_Package_Detail = (XP_PackageInfo)entry;

    public override void InitializeValues()
    {
        Set(XPText, Digits(mXP_Package_Detail.xp) + " XP");
        Set(XPDurationText, Digits(mXP_Package_Detail.hours) + " H");
        Set(PackagePriceText, PriceText(mXP_Package_Detail.price));
    }

    public override void PackageClick()
    {
        Clicked("XP Package Click", false);
        var r = mXP_Package_Detail;
        Store?.Buy_PackageBundlePack("xp", r.id, r.inappId, r, null, null, null, null);
    }
}

public sealed class PackageXPWithSale : IShopPackage
{
    public XP_PackageInfo mXP_Package_Detail = new();
    public int SpecialXp_Val;
    public int SpecialXpTime_Val;

    public override void Assign(object entry)
    {
        var r = mXP_Package_Detail = (XP_PackageInfo)entry;
        SpecialXp_Val = r.xp + SaleBonus.B(r.percent, r.xp);
        // Equal to the record's hours, so the old line and the raised line show the same duration.
        SpecialXpTime_Val = r.hours;
    }

    public override void InitializeValues()
    {
        var r = mXP_Package_Detail;
        Set(XPText, "INSTEAD OF " + Digits(r.xp) + " XP / " + Digits(r.hours) + " H");
        Set(SaleXPText, Digits(SpecialXp_Val) + " XP");
        Set(SaleXPDurationText, Digits(SpecialXpTime_Val) + " H");
        Set(PackagePriceText, PriceText(r.price));
    }

    public override void PackageClick()
    {
        Clicked("XP Package Click", false);
        Store?.Buy_SaleXPPack("xp", mXP_Package_Detail.id, mXP_Package_Detail.inappId, SpecialXp_Val, SpecialXpTime_Val, true);
    }
}
