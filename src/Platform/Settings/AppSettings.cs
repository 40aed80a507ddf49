using System.Reflection;

namespace Platform.Settings;

/// <summary>
/// The app's settings: addresses of the operator's services, the API key, the platform kind and
/// the local paths. The initial values are the built-in defaults (the same as the settings file
/// shipped beside the app); <see cref="SettingsLoader"/> overrides them key by key from files.
/// The keys of the JSON files are the property names (letter case is not significant).
/// </summary>
public sealed class AppSettings
{
    /// <summary>Properties whose values never appear in text made from the settings.</summary>
    internal static readonly IReadOnlySet<string> SecretKeys = new HashSet<string> { nameof(ApiKey) };

    /// <summary>Base address of the REST backend; operation paths are appended to it as text.</summary>
    public string BackendBaseUrl { get; set; } = "https://backend.operator.example:8443/v1/";

    /// <summary>Scheme, host and port of the game server's Socket.IO endpoint (the protocol fixes the path).</summary>
    public string SocketUrl { get; set; } = "wss://game.operator.example:8443/";

    /// <summary>Base address of the image server; relative picture paths are appended to it as text.</summary>
    public string ImageServerUrl { get; set; } = "https://images.operator.example:3100/";

    /// <summary>The one-word text file ("true" or "false") that switches the game into maintenance.</summary>
    public string MaintenanceFlagUrl { get; set; } = "https://www.operator.example/maintanance.html";

    /// <summary>The word list, one word per line, on the backend host.</summary>
    public string ProfanityListUrl { get; set; } = "https://backend.operator.example:8443/public/ProfanityWords.txt";

    /// <summary>
    /// The content server's catalogue of downloadable theme packages; empty means the packages
    /// built into the content folder stand in for a server.
    /// </summary>
    public string ContentCatalogUrl { get; set; } = "";

    /// <summary>The address of the support mail link.</summary>
    public string SupportMail { get; set; } = "support@operator.example";

    /// <summary>The app's page in the Android store, opened by the forced update.</summary>
    public string AndroidStoreUrl { get; set; } = "market://details?id=com.operator.game";

    /// <summary>The app's page in the iPhone store, opened by the forced update.</summary>
    public string IosStoreUrl { get; set; } = "itms-apps://apps.apple.com/app/id0000000000";

    /// <summary>Base address of the app store's servers (catalogue and transactions) that the store billing talks to.</summary>
    public string StoreServerUrl { get; set; } = "https://billing.store.example/store/";

    /// <summary>The value of the "apiKey" header of every backend request. Secret: never logged.</summary>
    public string ApiKey { get; set; } = "00000000000000000000000000000000";

    /// <summary>Base address of the Facebook Graph API.</summary>
    public string FacebookGraphUrl { get; set; } = "https://graph.facebook.com/";

    /// <summary>
    /// Where the Facebook app access token is fetched (a GET answered with a JSON object carrying
    /// "access_token"). The client holds no app secret.
    /// </summary>
    public string FacebookAppTokenSource { get; set; } = "https://backend.operator.example:8443/facebook/app-token";

    /// <summary>The push-messaging endpoint: "register" hands out a device's token, "messages" delivers what was sent to it.</summary>
    public string PushEndpointUrl { get; set; } = "https://push.operator.example/push/";

    public PlatformKind PlatformKind { get; set; } = PlatformKind.Android;

    /// <summary>The persistent data folder; empty means the platform's per-user application data folder.</summary>
    public string DataFolder { get; set; } = "";

    /// <summary>Timeout of one HTTP request in seconds; 0 or less means none (the backend protocol has none).</summary>
    public int RequestTimeoutSeconds { get; set; }

    /// <summary>The TrueType font to draw text with; empty means the host looks for one at run time.</summary>
    public string FontPath { get; set; } = "";

    /// <summary>
    /// True: the app runs the stand-in servers in process and points the addresses at them.
    /// A settings file that names remote hosts sets it to false.
    /// </summary>
    public bool EmbeddedStandIn { get; set; } = true;

    /// <summary>All settings as "Key = value" text with secrets masked; safe to log.</summary>
    public override string ToString()
    {
        var parts = typeof(AppSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Select(p => $"{p.Name} = {Show(p)}");
        return $"{nameof(AppSettings)} {{ {string.Join(", ", parts)} }}";
    }

    private string Show(PropertyInfo property)
    {
        var value = property.GetValue(this);
        if (!SecretKeys.Contains(property.Name)) return value is string s ? $"\"{s}\"" : $"{value}";
        return value is string { Length: > 0 } ? "(set, hidden)" : "(empty)";
    }
}
