using Casino.Login.Records;
using Casino.Tests.Net.Realtime;
using Platform.Headless;
using Platform.Logging;
using Platform.Storage;
using StandIn.Players;

namespace Casino.Tests.Social;

/// <summary>The game signed in as the stand-in's player on <paramref name="folder"/>, walked from the lobby into a slot room of the stand-in.</summary>
internal static class StandInSlotRoom
{
    public static GameHost Enter(StandInGameServer server, string folder, string theme, int seed)
    {
        var ada = StandInGameServer.Player;
        // Creates the device identity in the game's folder first, so the key stored with the
        // player is the one the game will load from there.
        var device = Platform.Device.DeviceIdentity.LoadOrCreate(new DataFolder(folder), new Log());
        PlayerStore.Open(server.Folder).Update(ada.Id, p => p with { DeviceKey = device });
        GameHost.SaveLogin(folder, new UserLoginDetails { _id = ada.Id, player_id = ada.PlayerId, name = ada.Name, session_id = ada.SessionId });
        var engine = GameHost.OfflineEngineSettings();
        engine.StoreServerUrl = server.Server.StoreServerAddress.ToString();
        var settings = GameHost.OfflineSettings();
        settings.BackendBaseUrl = server.Server.BaseAddress + "v1/";
        settings.SocketUrl = server.Server.SocketAddress.ToString();
        settings.MaintenanceFlagUrl = server.Server.MaintenanceFlagAddress.ToString();
        settings.ProfanityListUrl = server.Server.ProfanityListAddress.ToString();
        settings.ApiKey = StandInGameServer.ApiKey;
        var game = new GameHost(new HeadlessOptions { Settings = [engine, settings], DataFolder = folder, RandomSeed = seed }).Start();
        GameHost.Client.roomexistevent_timeout = 600f;
        try { game.WaitForLobby().EnterRoom(theme); }
        catch (Exception e) { throw new Exception(string.Join("\n", game.Host.Logs.Lines.TakeLast(40).Select(l => l.Text)), e); }
        return game;
    }
}
