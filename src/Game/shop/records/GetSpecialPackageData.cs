/*
 * Carries the special deals from the backend's reply to the deal tiles.
 */
namespace Casino.Shop.Records;

/// <summary>The special deals of "setting/special-deal-packagepackages", in the backend's order.</summary>
public sealed class GetSpecialPackageData
{
    public GetSpecialPackageData_Detail data = new();
}

public sealed class GetSpecialPackageData_Detail
{
    public Special_PackageInfo[] package_data = [];
}

public sealed class Special_PackageInfo
{
    public string id = "";
    public string inappId = "";
    /// <summary>
    /// Long, while the other amounts are ints.
    /// </summary>
    public long chips;
    public int xp;
    public int hours;
    public int giftCoin;
    public int wheelOfchance;
    public float price;
    /// <summary>
    /// How often the player has bought this deal; the tile refuses a tap from 2 on.
    /// </summary>
    public int purchased;
    public string sale = "";
    public float percent;
}
