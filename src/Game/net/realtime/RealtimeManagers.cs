using Platform.Hosting;
using VLM.SocketIO;

namespace Casino.Net.Realtime;

/// <summary>The real-time link's three managers, created by the start scene and wired to each other.</summary>
public static class RealtimeManagers
{
    /// <summary>
    /// Creates the socket client, the dispatcher and the payload store, and binds the client's
    /// connect and disconnect hooks to the dispatcher. Each keeps its first instance, so a return
    /// to the start scene adds none and the first client keeps its connection.
    /// </summary>
    public static void Create(Engine engine)
    {
        engine.CreateObject(nameof(SocketSpecificData)).AddComponent<SocketSpecificData>();
        var dispatcher = engine.CreateObject(nameof(SocketEventsHandler)).AddComponent<SocketEventsHandler>();
        var client = engine.CreateObject(nameof(SocketHandler)).AddComponent<SocketHandler>();
        client.OnConnected = dispatcher.ConnectionStablished;
        client.OnDisconnected = dispatcher.FunctionToCallConnectingServerPopUp;
    }
}
