using Newtonsoft.Json.Linq;

namespace StandIn.Realtime;

/// <summary>The acknowledgement a client asked for with its event; it can be sent once.</summary>
public sealed class SocketAck
{
    private readonly SocketConnection _connection;
    private readonly int _id;
    private int _sent;

    internal SocketAck(SocketConnection connection, int id)
    {
        _connection = connection;
        _id = id;
    }

    /// <summary>Sends the acknowledgement with these arguments (none is allowed). A second call is logged and ignored.</summary>
    public void Send(params JToken[] arguments)
    {
        if (Interlocked.Exchange(ref _sent, 1) == 1)
        {
            _connection.Log.Warning($"Socket connection #{_connection.Number}: an acknowledgement was sent twice; the second was dropped");
            return;
        }
        _connection.Send(Frames.Ack(_id, arguments));
    }
}
