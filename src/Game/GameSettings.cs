using Platform.Settings;

namespace Casino;

/// <summary>
/// The game's settings: addresses of the operator's services, the store pages, the support mail
/// and the API key. The initial values are the built-in defaults (the same as the settings file
/// shipped beside the app); the host fills them with <see cref="SettingsLoader"/> from the same
/// files as the engine's settings and registers them as a service.
/// </summary>
public sealed class GameSettings
{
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

    /// <summary>The address of the support mail link.</summary>
    public string SupportMail { get; set; } = "support@operator.example";

    /// <summary>The app's page in the Android store, opened by the forced update.</summary>
    public string AndroidStoreUrl { get; set; } = "market://details?id=com.operator.game";

    /// <summary>The app's page in the iPhone store, opened by the forced update.</summary>
    public string IosStoreUrl { get; set; } = "itms-apps://apps.apple.com/app/id0000000000";

    /// <summary>The value of the "apiKey" header of every backend request. Secret: never logged.</summary>
    [SecretSetting]
    public string ApiKey { get; set; } = "00000000000000000000000000000000";

    /// <summary>
    /// Where the Facebook app access token is fetched (a GET answered with a JSON object carrying
    /// "access_token"). The client holds no app secret.
    /// </summary>
    public string FacebookAppTokenSource { get; set; } = "https://backend.operator.example:8443/facebook/app-token";

    /// <summary>All settings as "Key = value" text with the API key masked; safe to log.</summary>
    public override string ToString() => SettingsText.Of(this);
}
