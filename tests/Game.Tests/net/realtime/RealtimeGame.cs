using Casino.Net.Realtime;
using Platform.Headless;
using VLM.SocketIO;

namespace Casino.Tests.Net.Realtime;

/// <summary>The game started headless with its socket address pointing at a loopback server, and the real-time managers created.</summary>
internal static class RealtimeGame
{
    public static GameHost Start(Uri socketAddress, string? dataFolder = null)
    {
        var settings = GameHost.OfflineSettings();
        settings.SocketUrl = socketAddress.ToString();
        var game = new GameHost(new HeadlessOptions { Settings = [settings], DataFolder = dataFolder }).Start();
        RealtimeManagers.Create(game.Host.Engine);
        return game;
    }

    /// <summary><see cref="Start"/>, then frames until the online flag is up.</summary>
    public static GameHost Connected(Uri socketAddress)
    {
        var game = Start(socketAddress);
        game.Host.StepUntil("the socket client to connect", () => SocketHandler.Instance!.isConnected);
        return game;
    }

    /// <summary>Waits (real time) until the link has <paramref name="count"/> things queued, then runs the frame that delivers them.</summary>
    public static void StepWhenArrived(GameHost game, int count = 1)
    {
        Wait.Until(() => Client.socket!.Pending >= count, $"{count} arrivals on the link");
        game.Host.Step();
    }

    public static SocketHandler Client => SocketHandler.Instance ?? throw new InvalidOperationException("no socket client");

    public static SocketSpecificData Store => SocketSpecificData.instance ?? throw new InvalidOperationException("no payload store");
}
