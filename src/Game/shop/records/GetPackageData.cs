/*
 * Holds the shop's package lists as they arrive, one reply type for each of the five families.
 * They share one shape: the outer record's data holds a detail record, whose package_data is the
 * array of packages. Both levels start out filled, the array with no entries, so code can walk a
 * list before a reply has come.
 */
namespace Casino.Shop.Records;

// The package-list reply of "setting/packages", one record per family; "package_type" is read from the envelope.

public sealed class GetPackageDataChips
{
    public Get_Chips_PackageDataDetail data = new();
}

public sealed class Get_Chips_PackageDataDetail
{
    public Chips_PackageInfo[] package_data = [];
}

public sealed class GetPackageDataXP
{
    public Get_XP_PackageDataDetail data = new();
}

public sealed class Get_XP_PackageDataDetail
{
    public XP_PackageInfo[] package_data = [];
}

public sealed class GetPackageDataGift
{
    public Get_Gift_PackageDataDetail data = new();
}

public sealed class Get_Gift_PackageDataDetail
{
    public Gift_PackageInfo[] package_data = [];
}

public sealed class GetPackageDataWheel
{
    public Get_Wheel_PackageDataDetail data = new();
}

public sealed class Get_Wheel_PackageDataDetail
{
    public Wheel_PackageInfo[] package_data = [];
}

public sealed class GetPackageDataCombo
{
    public Get_Combo_PackageDataDetail data = new();
}

public sealed class Get_Combo_PackageDataDetail
{
    public Combo_PackageInfo[] package_data = [];
}
