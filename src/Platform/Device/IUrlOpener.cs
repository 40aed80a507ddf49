namespace Platform.Device;

/// <summary>Hands an address to the platform (browser, mail app, store app). Supplied by the host.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/>, which <see cref="DeviceServices.OpenUrl"/> has already checked.</summary>
    void Open(string url);
}
