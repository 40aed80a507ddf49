using System.Security.Cryptography;
using Casino.Core.State;
using Casino.Login.Records;
using Platform.Device;
using Platform.Logging;
using Platform.Storage;
using StandIn;
using StandIn.Players;

namespace App;

/// <summary>
/// The stand-in operator inside the app. With <see cref="AppHostSettings.EmbeddedStandIn"/> set it
/// listens on a free loopback port, keeps its state in the data folder's "StandIn" and checks the
/// settings' API key, and the backend, socket, image, profanity-list and maintenance-flag addresses
/// are pointed at it. Settings that
/// name remote hosts set the flag to false and keep their addresses. Disposing stops it.
/// </summary>
internal sealed class EmbeddedStandIn : IDisposable
{
    private const string FolderName = "StandIn";

    private const string LocalPlayerCountry = "Malta";

    /// <summary>The chips the local player starts with.</summary>
    private const long LocalPlayerChips = 5_000_000;

    private readonly StandInServer _server;
    private readonly string _folder;

    private EmbeddedStandIn(StandInServer server, string folder)
    {
        _server = server;
        _folder = folder;
    }

    /// <summary>
    /// Starts the stand-in on a worker thread, so the window opens meanwhile; the task gives null
    /// when the settings want remote hosts or it cannot start. <see cref="PointAt"/> then re-points the settings.
    /// </summary>
    public static Task<EmbeddedStandIn?> StartIfWanted(AppSettingsSet settings, DataFolder dataFolder, Log log)
    {
        if (!settings.Host.EmbeddedStandIn) return Task.FromResult<EmbeddedStandIn?>(null);
        var folder = Path.Combine(dataFolder.Root, FolderName);
        var options = new StandInOptions { DataFolder = folder, ApiKey = settings.Game.ApiKey, Log = log };
        return Task.Run(async () =>
        {
            try { return new EmbeddedStandIn(await StandInServer.StartAsync(options), folder); }
            catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException)
            {
                log.Error($"<color=red>The embedded stand-in did not start ({e.Message}); the game uses the addresses of its settings</color>");
                return null;
            }
        });
    }

    /// <summary>Points the backend, socket, image, profanity-list, maintenance-flag, store, content, Facebook and push addresses at this stand-in.</summary>
    public void PointAt(AppSettingsSet settings)
    {
        var game = settings.Game;
        game.BackendBaseUrl = _server.BaseAddress + "v1/";
        game.SocketUrl = _server.SocketAddress.ToString();
        game.ImageServerUrl = _server.BaseAddress.ToString();
        game.ProfanityListUrl = _server.ProfanityListAddress.ToString();
        game.MaintenanceFlagUrl = _server.MaintenanceFlagAddress.ToString();
        settings.Engine.StoreServerUrl = _server.StoreServerAddress.ToString();
        settings.Engine.ContentCatalogUrl = _server.ContentCatalogAddress.ToString();
        settings.Engine.FacebookGraphUrl = _server.GraphAddress.ToString();
        settings.Engine.PushEndpointUrl = _server.PushEndpointAddress.ToString();
        game.FacebookAppTokenSource = _server.AppTokenAddress.ToString();
    }

    /// <summary>
    /// A shortcut past the login screens: when no login reads, creates a player on this stand-in
    /// with fresh random ids, bound to this data folder's device, and saves its login, so the game
    /// starts signed in. A saved login that does not read (damaged, or a folder in its place) is set
    /// aside first.
    /// </summary>
    public void SignInLocalPlayer(DataFolder dataFolder, Log log)
    {
        var login = new UserLoginFile(dataFolder, log);
        if (login.TryRead(out _))
        {
            log.Info("A login is saved already; the local stand-in player is not created");
            return;
        }
        if (login.Exists || dataFolder.IsFolder(UserLoginFile.FileName))
            log.Warning($"The saved login does not read; it is set aside as {dataFolder.SetAside(UserLoginFile.FileName)}");
        var player = new Player
        {
            Id = RandomNumberGenerator.GetHexString(24, lowercase: true),
            PlayerId = "LOCAL-" + RandomNumberGenerator.GetInt32(1000, 10000),
            SessionId = Guid.NewGuid().ToString(),
            Name = "Local Player",
            Country = StandInServer.CountryId(LocalPlayerCountry),
            Gender = "f",
            ProfilePicture = "Avatar_1",
            AvailableChips = LocalPlayerChips,
            // The lobby accepts an account only on the device it is bound to.
            DeviceKey = Platform.Device.DeviceIdentity.LoadOrCreate(dataFolder, log),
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

    /// <summary>How fast its content server sends theme packages.</summary>
    public StandIn.Lobby.ContentPace ContentPace => _server.ContentPace;

    public void Dispose() => _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
