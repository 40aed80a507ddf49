namespace Casino.Net.Rest;

// Senders of the shop and store operations.
public sealed partial class ApiCalling
{
    /// <summary>The store product ids (the start-up chain's first request): one field whose name and value are empty; no indicator.</summary>
    public void FunctionToGetAllPackageIDApi() =>
        Send(CurrentAPIResponseEnum.AllPackages, Apikeyname.AWS_ALLPACKAGES_URL, Indicator.None, Refusal.ErrorPopUp, ("", ""));

    /// <summary>One package family; <see cref="GetPackageType_Enum.none"/> and unknown numbers send an empty family.</summary>
    public void FunctionTocallGetChipPackages(GetPackageType_Enum mGetPackageType_Enum) =>
        Send(CurrentAPIResponseEnum.GetPackages, Apikeyname.AWS_GETPACKAGES_URL, (Apikeyname.package_type, FamilyText(mGetPackageType_Enum)));

    public void FunctionToGetSpecialPackagesApi() =>
        Send(CurrentAPIResponseEnum.GetSpecialPackages, Apikeyname.AWS_SPECIALPACKAGE_URL, (Apikeyname.user_id, OwnId));

    /// <summary>
    /// Asks the backend to credit a paid store transaction; it checks the receipt with the store and
    /// credits each transaction once.
    /// </summary>
    public void FunctionTocallAfterPackagePurchase(string package_ID, string user_ID, string transaction_ID, string receipt) =>
        Send(CurrentAPIResponseEnum.PackagePurchase, Apikeyname.AWS_AFTERPACKAGE_URL,
            (Apikeyname.package_id, package_ID),
            (Apikeyname.user_id, user_ID),
            (Apikeyname.transaction_id, transaction_ID),
            (Apikeyname.receipt, receipt));

    private static string FamilyText(GetPackageType_Enum family) => family switch
    {
        GetPackageType_Enum.chips => "chips",
        GetPackageType_Enum.wheel => "wheel",
        GetPackageType_Enum.xp => "xp",
        GetPackageType_Enum.gift => "gift",
        GetPackageType_Enum.combo => "combo",
        _ => "",
    };
}
