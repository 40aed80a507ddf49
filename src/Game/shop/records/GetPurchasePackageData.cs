namespace Casino.Shop.Records;

/// <summary>The purchase reply: the player's balances after the credit.</summary>
public sealed class GetPurchasePackageData
{
    public Bought_PackageInfo data = new();
}

public sealed class Bought_PackageInfo
{
    public long available_chips;
    public int xp;
    public int xp_hours;
    public int giftCoin;
    public int wheelOfchance;

    /// <summary>The store transaction this credit answers; a repeated request gets the same.</summary>
    public string transaction_id = "";
}
