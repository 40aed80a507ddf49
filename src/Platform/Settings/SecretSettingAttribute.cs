namespace Platform.Settings;

/// <summary>Marks a setting whose value never appears in text made from the settings or in the loader's log lines.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SecretSettingAttribute : Attribute;
