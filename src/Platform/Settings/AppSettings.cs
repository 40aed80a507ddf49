namespace Platform.Settings;

/// <summary>
/// The engine's own settings: the platform kind, the request timeout and the addresses of the
/// engine's downloadable content and store billing. The initial values are the built-in defaults;
/// <see cref="SettingsLoader"/> overrides them key by key from files, beside the settings objects
/// of the game and the host that share those files. The keys are the property names (letter case
/// is not significant).
/// </summary>
public sealed class AppSettings
{
    /// <summary>
    /// The content server's catalogue of downloadable packages; empty means the packages built into
    /// the content folder stand in for a server.
    /// </summary>
    public string ContentCatalogUrl { get; set; } = "";

    /// <summary>Base address of the app store's servers (catalogue and transactions) that the store billing talks to.</summary>
    public string StoreServerUrl { get; set; } = "https://billing.store.example/store/";

    /// <summary>Base address of the Facebook Graph API (the Facebook service's identity provider and the Graph queries).</summary>
    public string FacebookGraphUrl { get; set; } = "https://graph.facebook.com/";

    /// <summary>The push-messaging endpoint: "register" hands out a device's token, "messages" delivers what was sent to it.</summary>
    public string PushEndpointUrl { get; set; } = "https://push.operator.example/push/";

    public PlatformKind PlatformKind { get; set; } = PlatformKind.Android;

    /// <summary>Timeout of one HTTP request in seconds; 0 or less means none.</summary>
    public int RequestTimeoutSeconds { get; set; }

    /// <summary>All settings as "Key = value" text; safe to log.</summary>
    public override string ToString() => SettingsText.Of(this);
}
