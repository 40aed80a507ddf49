namespace Platform.Settings;

/// <summary>The device family the app presents itself as; it picks the store and the store page.</summary>
public enum PlatformKind
{
    Android,
    IPhone,
}
