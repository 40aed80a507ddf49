using System.Security.Cryptography;
using Casino.Core.State;
using Casino.Login.Records;
using Platform.Device;
using Platform.Logging;
using Platform.Settings;
using Platform.Storage;
using StandIn;
using StandIn.Players;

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

    /// <summary>The chips the local player starts with.</summary>
    private const long LocalPlayerChips = 5_000_000;

    private readonly StandInServer _server;
    private readonly string _folder;

    private EmbeddedStandIn(StandInServer server, string folder)
    {
        _server = server;
        _folder = folder;
    }

    /// <summary>Starts the stand-in and re-points <paramref name="settings"/>; null when the settings want remote hosts or it cannot start.</summary>
    public static EmbeddedStandIn? StartIfWanted(AppSettings settings, DataFolder dataFolder, Log log)
    {
        if (!settings.EmbeddedStandIn) return null;
        StandInServer server;
        var folder = Path.Combine(dataFolder.Root, FolderName);
        try
        {
            // Start-up waits for the port before the game is created; nothing runs a frame yet.
            server = StandInServer.StartAsync(new StandInOptions
            {
                DataFolder = folder,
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
        return new EmbeddedStandIn(server, folder);
    }

    /// <summary>
    /// A shortcut past the login screens: when no login is saved, creates a player on this stand-in
    /// with fresh random ids, bound to this data folder's device, and saves its login, so the game
    /// starts signed in.
    /// </summary>
    public void SignInLocalPlayer(DataFolder dataFolder, Log log)
    {
        var login = new UserLoginFile(dataFolder, log);
        if (login.Exists)
        {
            log.Info("A login is saved already; the local stand-in player is not created");
            return;
        }
        var player = new Player
        {
            Id = RandomNumberGenerator.GetHexString(24, lowercase: true),
            PlayerId = "LOCAL-" + RandomNumberGenerator.GetInt32(1000, 10000),
            SessionId = Guid.NewGuid().ToString(),
            Name = "Local Player",
            Country = "Malta",
            Gender = "female",
            ProfilePicture = "Avatar_1",
            AvailableChips = LocalPlayerChips,
            DeviceKey = new DeviceServices(PlatformKind.Android, dataFolder, new SystemUrlOpener(log), log).DeviceId,
        };
        PlayerStore.Open(_folder).Add(player);
        login.Write(new UserLoginData
        {
            data = new UserLoginDetails
            {
                _id = player.Id, player_id = player.PlayerId, name = player.Name, country = player.Country,
                profile_picture = player.ProfilePicture, gender = player.Gender, session_id = player.SessionId,
            },
        });
        log.Info($"<color=green>Signed in as the local stand-in player {player.PlayerId}</color>");
    }

    public void Dispose() => _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
