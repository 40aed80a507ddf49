using Newtonsoft.Json.Linq;

namespace StandIn.Shop;

/// <summary>
/// One package of the operator's shop: a family ("chips", "xp", "gift", "wheel", "combo", or
/// "special" for a deal), its store product, amounts, price and sale.
/// </summary>
internal sealed record ShopPackage(
    string Id, string Family, string InAppId, long Chips, int Xp, int Hours, int GiftCoin, int WheelOfChance,
    float Price, string Sale, float Percent, int Sort)
{
    public static readonly string[] Families = ["chips", "xp", "gift", "wheel", "combo"];

    public const string SpecialFamily = "special";

    /// <summary>What one purchase credits: the amounts, raised by the sale bonus when on sale (hours never).</summary>
    public (long Chips, int Xp, int Hours, int GiftCoin, int WheelOfChance) Credit()
    {
        if (Sale != "true") return (Chips, Xp, Hours, GiftCoin, WheelOfChance);
        return (Chips + (Family is "chips" ? Bonus(Chips) : Bonus64(Chips)), Xp + Bonus(Xp), Hours,
            GiftCoin + Bonus(GiftCoin), WheelOfChance + Bonus(WheelOfChance));
    }

    /// <summary>The sale bonus the shop advertises: percent of the amount in single precision, cut towards zero, held in 32 bits.</summary>
    private int Bonus(long amount)
    {
        var raw = Percent / 100f * (float)amount;
        return raw >= int.MaxValue ? int.MaxValue : raw <= int.MinValue ? int.MinValue : (int)raw;
    }

    private long Bonus64(long amount) => (long)(Percent / 100f * (float)amount);

    /// <summary>The entry as the package lists send it, fields in the game's order.</summary>
    public JObject ToEntry(int? purchased = null)
    {
        var entry = new JObject { ["id"] = Id, ["inappId"] = InAppId };
        if (Family is "chips" or "combo" or SpecialFamily) entry["chips"] = Chips;
        if (Family is "xp" or "combo" or SpecialFamily)
        {
            entry["xp"] = Xp;
            entry["hours"] = Hours;
        }
        if (Family is "gift" or "combo" or SpecialFamily) entry["giftCoin"] = GiftCoin;
        if (Family is "wheel" or "combo" or SpecialFamily) entry["wheelOfchance"] = WheelOfChance;
        entry["price"] = Price;
        if (purchased is { } count) entry["purchased"] = count;
        entry["sale"] = Sale;
        entry["percent"] = Percent;
        return entry;
    }
}
