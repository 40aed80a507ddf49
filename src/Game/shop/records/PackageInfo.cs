/*
 * Describes one shop package in each of five families, as plain data without behaviour. The
 * records repeat the same id, store id, price and sale fields and differ in the amounts they
 * carry.
 */
namespace Casino.Shop.Records;

// One shop package per family. `sale` is "true" or "false"; `percent` raises each amount of a sale package.

public sealed class Chips_PackageInfo
{
    public string id = "";
    public string inappId = "";
    public long chips;
    public float price;
    public string sale = "";
    public float percent;
}

public sealed class XP_PackageInfo
{
    public string id = "";
    public string inappId = "";
    public int xp;
    public int hours;
    public float price;
    public string sale = "";
    public float percent;
}

public sealed class Gift_PackageInfo
{
    public string id = "";
    public string inappId = "";
    public int giftCoin;
    public float price;
    public string sale = "";
    public float percent;
}

public sealed class Wheel_PackageInfo
{
    public string id = "";
    public string inappId = "";
    public int wheelOfchance;
    public float price;
    public string sale = "";
    public float percent;
}

/// <summary>
/// Carries the amounts of the other four families together. Special_PackageInfo has the same fields
/// plus a purchase count. Gift coins are declared before WC here, while the purchase and popup
/// calls take WC first.
/// </summary>
public sealed class Combo_PackageInfo
{
    public string id = "";
    public string inappId = "";
    public long chips;
    public int xp;
    public int hours;
    public int giftCoin;
    public int wheelOfchance;
    public float price;
    public string sale = "";
    public float percent;
}
