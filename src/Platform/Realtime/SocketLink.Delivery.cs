/*
 * Carries server events, acknowledgements and connection changes from the Socket.IO library's
 * threads to the main thread. Library callbacks convert the payload and queue it in the mailbox,
 * and the first item after a drain posts the next one to the engine's inbox. That drain takes the
 * whole batch and runs the game's listeners, acknowledgement callbacks and connection notices, so
 * game code never runs on a library thread from here.
 */
using Newtonsoft.Json.Linq;
using SocketIOClient;

namespace Platform.Realtime;

/// <summary>The hand-over: library threads queue into the mailbox, the main thread drains it.</summary>
public sealed partial class SocketLink
{
    /// <summary>A server event (library thread, under the gate).</summary>
    private void Received(string eventName, SocketIOResponse response)
    {
        if (!LinkPayload.TryFirst(response, out var payload, out var error))
        {
            _engine.Log.Warning($"Socket link: the payload of \"{eventName}\" was not read ({error}); event dropped");
            return;
        }
        Queue(new ServerEvent(eventName, payload));
    }

    /// <summary>An acknowledgement (library thread, under the gate).</summary>
    private void Acknowledged(long id, string eventName, SocketIOResponse response)
    {
        // One unreadable argument drops the whole acknowledgement; its callback then stays in the
        // pending table until it expires.
        if (!LinkPayload.TryAll(response, out var arguments, out var error))
        {
            _engine.Log.Warning($"Socket link: the acknowledgement of \"{eventName}\" was not read ({error}); dropped");
            return;
        }
        Queue(new ServerAck(id, arguments));
    }

    internal void Queue(ServerEvent received)
    {
        _mailbox.Add(received);
        Wake();
    }

    internal void Queue(ServerAck received)
    {
        _mailbox.Add(received);
        Wake();
    }

    internal void QueueState(bool connected)
    {
        _mailbox.AddState(connected);
        Wake();
    }

    /// <summary>Keeps an emit's callback until its acknowledgement is delivered or expires (main thread).</summary>
    internal long AwaitAck(string eventName, Action<JToken[]> onAck) => _acks.Add(eventName, onAck, _engine.Time.TimeAsDouble);

    private void Wake()
    {
        // Callers add before they wake: if the claim is refused, the drain already on its way has
        // yet to empty the mailbox and will take the new item too.
        if (_mailbox.ClaimDrain()) _engine.Inbox.Post(Drain);
    }

    /// <summary>The work that an attempt's inbox announcement is fulfilled with.</summary>
    private Action DrainOrNothing() => _mailbox.ClaimDrain() ? Drain : static () => { };

    /// <summary>Main thread, in the inbox drain.</summary>
    private void Drain()
    {
        // Taking the batch also releases the claim, so whatever arrives while the callbacks below
        // run posts another drain.
        var batch = _mailbox.TakeAll();
        var now = _engine.Time.TimeAsDouble;
        foreach (var received in batch.Events) Deliver(received);
        foreach (var received in batch.Acks) Deliver(received, now);
        _acks.Expire(now);
        // Only the last state is announced, after the batch's events: a drop and reconnect between
        // two drains raises a single Connected.
        if (batch.LatestState is { } connected) Announce(connected);
    }

    private void Deliver(ServerEvent received)
    {
        if (!_listeners.TryGetValue(received.Name, out var listener))
        {
            _engine.Log.Info($"Socket event \"{received.Name}\" has no listener; dropped");
            return;
        }
        Run(() => listener(received.Payload), $"socket event \"{received.Name}\"");
    }

    private void Deliver(ServerAck received, double now)
    {
        // Lateness is judged at the drain's frame time, not at arrival: with a 10 s timeout, a
        // send at 5.0 drained at 15.0 is already too late.
        var pending = _acks.Take(received.Id, now);
        if (pending is null)
        {
            _engine.Log.Info($"Socket link: an acknowledgement came {_options.AckTimeout.TotalSeconds:0.###} s or more after its send; dropped");
            return;
        }
        Run(() => pending.Callback(received.Arguments), $"acknowledgement of \"{pending.EventName}\"");
    }

    private void Announce(bool connected)
    {
        // Set before the notice, so a handler reading it sees the new state.
        IsConnected = connected;
        var notice = connected ? Connected : Disconnected;
        if (notice is not null) Run(notice, connected ? "socket connect notice" : "socket disconnect notice");
    }

    private void Run(Action work, string context)
    {
        // The batch has already left the mailbox, so an exception escaping here would lose the
        // rest of it.
        try
        {
            work();
        }
        catch (Exception e)
        {
            _engine.ReportError(e, context);
        }
    }
}
