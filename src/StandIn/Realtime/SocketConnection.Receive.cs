/*
 * Reads WebSocket frames, joins them into whole messages and handles each message before reading
 * the next. HandleAsync strips the Engine.IO type digit and HandleMessageAsync reads the Socket.IO
 * packet behind it; either returns false when the client leaves, which ends the loop. A malformed
 * packet is logged and dropped while the connection lives on, but an oversized message closes it.
 * The loop's result is the reason the connection ended, with a reason already set in _closeReason
 * mostly taking precedence.
 */
using System.Net.WebSockets;
using System.Text;

namespace StandIn.Realtime;

/// <summary>The receive side: frames in, Engine.IO and Socket.IO packets read and dispatched.</summary>
public sealed partial class SocketConnection
{
    /// <summary>
    /// 1,048,576 bytes, counted over all the frames of one message.
    /// </summary>
    private const int MaxMessageBytes = 1 << 20;

    private async Task<string> ReceiveLoopAsync(CancellationToken stopping)
    {
        // Server stop, the grace period after a close and the silence timer all cancel this one
        // token, so the catch below has to tell them apart.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(stopping, _closing.Token);
        var silence = PingInterval + PingTimeout;
        var buffer = new byte[8192];
        using var message = new MemoryStream();
        try
        {
            while (true)
            {
                // Any packet proves the client alive; nothing for a ping interval plus timeout drops it.
                deadline.CancelAfter(silence);
                var result = await _socket.ReceiveAsync(buffer.AsMemory(), deadline.Token);
                if (result.MessageType == WebSocketMessageType.Close) return _closeReason ?? "closed by the client";
                // Checked before the write, so the buffer stays within the limit: with 1,048,000
                // bytes held, a further 1,000 make 1,049,000 and are refused.
                if (message.Length + result.Count > MaxMessageBytes) return await RefuseTooBig();
                message.Write(buffer, 0, result.Count);
                // Decoding waits for the last frame, since a multi-byte UTF-8 character may be
                // split between two.
                if (!result.EndOfMessage) continue;
                if (result.MessageType == WebSocketMessageType.Binary) Malformed("a binary frame (this server reads text frames only)");
                else if (!await HandleAsync(Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length))) return _closeReason ?? "the client left";
                // Empties the stream for the next message but keeps its allocated buffer; a
                // dropped binary message is cleared here too.
                message.SetLength(0);
            }
        }
        catch (OperationCanceledException)
        {
            // Tested first, so a server stop is reported as such even when a close reason is
            // already set.
            if (stopping.IsCancellationRequested) return "server stopping";
            return _closeReason ?? $"nothing received for {silence.TotalSeconds:0.###} s";
        }
        catch (WebSocketException e)
        {
            return _closeReason ?? $"dropped: {e.Message}";
        }
    }

    /// <summary>One Engine.IO packet; false when the client ends the connection.</summary>
    private async ValueTask<bool> HandleAsync(string text)
    {
        // An empty message has no type digit; the null character stands for it and ends in the
        // default case as malformed.
        switch (text.Length == 0 ? '\0' : text[0])
        {
            case '1':
                return false;
            case '2':
                // The pong echoes what followed the digit: "2probe" is answered with "probe" as
                // its payload.
                Send(Frames.Pong(text[1..]));
                return true;
            case '3' or '5' or '6':
                return true; // pong, upgrade, noop: nothing to do over a WebSocket-only connection
            case '4':
                return await HandleMessageAsync(text[1..]);
            default:
                Malformed("an unknown Engine.IO packet type");
                return true;
        }
    }

    private async ValueTask<bool> HandleMessageAsync(string text)
    {
        if (!SocketPacket.TryParse(text, out var packet, out var error))
        {
            Malformed(error);
            return true;
        }
        var defaultNamespace = packet.Namespace == SocketPacket.DefaultNamespace;
        switch (packet.Type)
        {
            // The guarded cases must stay above the unguarded ones, which catch what is left: a
            // connect to the default namespace, a disconnect from another, and an event for
            // another.
            case SocketPacketType.Connect when !defaultNamespace:
                Send(Frames.Error(packet.Namespace, "Invalid namespace"));
                break;
            case SocketPacketType.Disconnect when defaultNamespace:
                return false;
            case SocketPacketType.Event when defaultNamespace:
                // Stays null when the packet has no id, meaning the client asked for no
                // acknowledgement.
                var ack = packet.Id is { } id ? new SocketAck(this, id) : null;
                await _server.DispatchAsync(this, packet.EventName, packet.Payload, ack);
                break;
            case SocketPacketType.Connect or SocketPacketType.Disconnect:
                break; // the default namespace is joined on open and left with the connection
            case SocketPacketType.Event:
                Log.Warning($"Socket connection #{Number}: an event for an unknown namespace was dropped");
                break;
            default:
                Log.Warning($"Socket connection #{Number}: a {packet.Type} packet was dropped (not used by this protocol)");
                break;
        }
        return true;
    }

    private void Malformed(string reason) =>
        Log.Error($"<color=red>Socket connection #{Number}: malformed packet dropped ({reason})</color>");

    /// <summary>
    /// Sends the close frame without waiting for the client's reply, and returns the text that
    /// becomes the loop's close reason.
    /// </summary>
    private async Task<string> RefuseTooBig()
    {
        var limit = $"a message over {MaxMessageBytes} bytes";
        Log.Error($"<color=red>Socket connection #{Number}: {limit}; closing</color>");
        try
        {
            await _socket.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, "message too big", CancellationToken.None);
        }
        catch (WebSocketException)
        {
            // Gone already.
        }
        return limit;
    }
}
