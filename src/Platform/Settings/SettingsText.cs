/*
 * Lists a settings object's properties by reflection, taking them from SettingsLoader.KeysOf so
 * that the text shows the same keys a settings file can override.
 */
using System.Reflection;

namespace Platform.Settings;

/// <summary>Shows a settings object as "Type { Key = value, ... }" with its secret settings masked.</summary>
public static class SettingsText
{
    public static string Of(object settings)
    {
        var type = settings.GetType();
        var parts = SettingsLoader.KeysOf(type).Select(p => $"{p.Name} = {Show(settings, p)}");
        return $"{type.Name} {{ {string.Join(", ", parts)} }}";
    }

    internal static bool IsSecret(PropertyInfo property) => property.IsDefined(typeof(SecretSettingAttribute));

    private static string Show(object settings, PropertyInfo property)
    {
        var value = property.GetValue(settings);
        if (!IsSecret(property)) return value is string s ? $"\"{s}\"" : $"{value}";
        // Tells only whether a secret string is set; the fixed marker gives away neither its
        // content nor its length.
        return value is string { Length: > 0 } ? "(set, hidden)" : "(empty)";
    }
}
