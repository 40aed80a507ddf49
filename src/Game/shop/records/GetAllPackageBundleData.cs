namespace Casino.Shop.Records;

/// <summary>The reply of "setting/all-inapp-id": every store product id the app may sell.</summary>
public sealed class GetAllPackageBundleData
{
    public string[] data = [];
}
