using Casino.Net.Realtime;
using Casino.Tests.Net.Realtime;
using Platform.Headless;
using VLM.SocketIO;

namespace Casino.Tests;

// Starting points with a game server: the socket address at a loopback server and the real-time
// managers created, then connected.
internal sealed partial class GameHost
{
    public static SocketHandler Client => SocketHandler.Instance ?? throw new InvalidOperationException("no socket client");

    public static SocketSpecificData Store => SocketSpecificData.instance ?? throw new InvalidOperationException("no payload store");

    /// <summary>The game started with its socket address at <paramref name="socketAddress"/> and the real-time managers created.</summary>
    public static GameHost WithSocket(Uri socketAddress, string? dataFolder = null)
    {
        var settings = OfflineSettings();
        settings.SocketUrl = socketAddress.ToString();
        var game = new GameHost(new HeadlessOptions { Settings = [settings], DataFolder = dataFolder }).Start();
        RealtimeManagers.Create(game.Host.Engine);
        return game;
    }

    /// <summary><see cref="WithSocket"/>, then frames until the online flag is up.</summary>
    public static GameHost Connected(Uri socketAddress)
    {
        var game = WithSocket(socketAddress);
        game.Host.StepUntil("the socket client to connect", () => SocketHandler.Instance!.isConnected);
        return game;
    }

    /// <summary>Waits (real time) until the link has <paramref name="count"/> things queued, then runs the frame that delivers them.</summary>
    public void StepWhenArrived(int count = 1)
    {
        Wait.Until(() => Client.socket!.Pending >= count, $"{count} arrivals on the link");
        Host.Step();
    }
}
