using Platform.Logging;
using Platform.Settings;
using Platform.Storage;
using StandIn;

namespace App;

/// <summary>
/// The stand-in operator inside the app. With <see cref="AppSettings.EmbeddedStandIn"/> set it
/// listens on a free loopback port, keeps its state in the data folder's "StandIn" and checks the
/// settings' API key, and the backend, socket, image, profanity-list and maintenance-flag addresses
/// are pointed at it. Settings that
/// name remote hosts set the flag to false and keep their addresses. Disposing stops it.
/// </summary>
internal sealed class EmbeddedStandIn : IDisposable
{
    private const string FolderName = "StandIn";

    private readonly StandInServer _server;

    private EmbeddedStandIn(StandInServer server) => _server = server;

    /// <summary>Starts the stand-in and re-points <paramref name="settings"/>; null when the settings want remote hosts or it cannot start.</summary>
    public static EmbeddedStandIn? StartIfWanted(AppSettings settings, DataFolder dataFolder, Log log)
    {
        if (!settings.EmbeddedStandIn) return null;
        StandInServer server;
        try
        {
            // Start-up waits for the port before the game is created; nothing runs a frame yet.
            server = StandInServer.StartAsync(new StandInOptions
            {
                DataFolder = Path.Combine(dataFolder.Root, FolderName),
                ApiKey = settings.ApiKey,
                Log = log,
            }).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            log.Error($"<color=red>The embedded stand-in did not start ({e.Message}); the game uses the addresses of its settings</color>");
            return null;
        }
        settings.BackendBaseUrl = server.BaseAddress + "v1/";
        settings.SocketUrl = server.SocketAddress.ToString();
        settings.ImageServerUrl = server.BaseAddress.ToString();
        settings.ProfanityListUrl = server.ProfanityListAddress.ToString();
        settings.MaintenanceFlagUrl = server.MaintenanceFlagAddress.ToString();
        return new EmbeddedStandIn(server);
    }

    public void Dispose() => _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
