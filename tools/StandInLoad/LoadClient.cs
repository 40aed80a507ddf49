/*
 * Plays one Socket.IO player over a raw WebSocket. JoinAsync has to come first, then SpinAsync,
 * then CloseAsync. Each request registers the prefix of the frame it expects through Wait and then
 * sends, while ReceiveLoopAsync runs in the background and hands whole messages to Arrived, which
 * completes the waiting task. There is one waiting slot, so a client can have just one request
 * outstanding. Socket failures and timeouts are counted in Errors, not thrown to the caller.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace StandInLoad;

/// <summary>
/// One scripted game client: connects, registers its player ("adduser"), joins a slot room, then
/// books one spin a second (room check "roomExists" → "user_back", bet "gameSync" →
/// "game_synced"). It counts the bets it sent and those answered, and the chips of the last answer.
/// </summary>
internal sealed class LoadClient(Player player, Uri server)
{
    public const string Slot = "christmas";
    public const long Bet = 100;

    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(10);

    private readonly ClientWebSocket _socket = new();
    private readonly object _gate = new();
    /// <summary>
    /// The answer now awaited, or null. It is touched only under _gate, because the receive loop
    /// and the spin run at the same time.
    /// </summary>
    private (string Prefix, TaskCompletionSource<string> Frame)? _waiting;
    private string _roomId = "";

    public Player Player => player;

    public bool Joined { get; private set; }

    public int Sent { get; private set; }

    public int Answered { get; private set; }

    public int Errors { get; private set; }

    /// <summary>The chips "game_synced" reported last; the player's starting chips before any answer.</summary>
    public long LastChips { get; private set; } = player.AvailableChips;

    public async Task JoinAsync(CancellationToken stop)
    {
        try
        {
            var address = new Uri($"ws://127.0.0.1:{server.Port}/socket.io/?EIO=3&transport=websocket");
            // The waiter has to exist before the receive loop starts, since Arrived drops a frame
            // nobody waits for.
            var connected = Wait("40");
            await _socket.ConnectAsync(address, stop);
            // Not awaited: it runs as long as the socket and ends the pending wait itself when the
            // socket goes.
            _ = ReceiveLoopAsync();
            await connected;
            // "42" is a Socket.IO event and "43" its acknowledgement; the 1 after them is the
            // acknowledgement id, so "421" is answered by "431".
            var added = Wait("431[");
            await SendAsync("421" + Frame("adduser", new JObject { ["user_id"] = player.Id, ["session_id"] = player.SessionId }));
            if (!(await added).Contains("\"status\":200")) throw new InvalidOperationException("adduser refused");
            var joined = Wait("42[\"user_joined\"");
            await SendAsync("42" + Frame("gameRequest", new JObject
            {
                ["user_id"] = player.Id, ["slot_id"] = Slot, ["socket_id"] = "load", ["session_id"] = player.SessionId, ["slot_roller"] = "LOW LIMIT",
            }));
            // Skips the two characters "42" to leave a JSON array: the event name, then the
            // payload.
            _roomId = (string)JArray.Parse((await joined)[2..])[1]!["data"]!["result"]!["room_id"]!;
            Joined = true;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Errors++;
        }
    }

    /// <summary>One spin a second until <paramref name="stop"/>; a spin still running when its second comes skips that second.</summary>
    public async Task SpinAsync(TimeSpan offset, CancellationToken stop, List<double> bookings)
    {
        if (!Joined) return;
        try
        {
            // LoadRun gives each client its own offset, which spreads the bets over the second.
            await Task.Delay(offset, stop);
            var next = Stopwatch.GetTimestamp();
            while (!stop.IsCancellationRequested)
            {
                await SpinOnceAsync(bookings);
                // Frequency is one second in ticks, so spins stay on a fixed grid. If a spin
                // begins at 0 and takes 2.3 s, next moves to 1, 2 and then 3, and the wait is 0.7
                // s.
                next += Stopwatch.Frequency;
                while (next < Stopwatch.GetTimestamp()) next += Stopwatch.Frequency;
                await Task.Delay(Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), next), stop);
            }
        }
        catch (OperationCanceledException)
        {
            // The load is over.
        }
    }

    public async Task CloseAsync()
    {
        try
        {
            // LoadRun closes its clients one after another, so a server that no longer replies
            // must not hold each of them for long.
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
            await _socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", timeout.Token);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // Gone already.
        }
        _socket.Dispose();
    }

    private async Task SpinOnceAsync(List<double> bookings)
    {
        try
        {
            var back = Wait("42[\"user_back\"");
            await SendAsync("42" + Frame("roomExists", new JObject { ["user_id"] = player.Id, ["room_id"] = _roomId }));
            await back.WaitAsync(AnswerTimeout);
            var synced = Wait("42[\"game_synced\"");
            // The clock starts after the room check, so the sample covers the bet alone.
            var started = Stopwatch.GetTimestamp();
            // Counted before sending: a bet may be booked without its answer arriving, and the
            // ledger check takes Sent as the upper limit.
            Sent++;
            await SendAsync("42" + Frame("gameSync", Sync()));
            var frame = await synced.WaitAsync(AnswerTimeout);
            var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            Answered++;
            LastChips = (long)JArray.Parse(frame[2..])[1]!["data"]!["result"]!["own_details"]!["available_chips"]!;
            lock (bookings) bookings.Add(elapsed);
        }
        catch (Exception e) when (e is TimeoutException or WebSocketException or InvalidOperationException or ObjectDisposedException)
        {
            Errors++;
            // Gives up the waiter, so a late frame is ignored until the next Wait.
            lock (_gate) _waiting = null;
            // A dead socket ends the whole loop, as SpinAsync catches this exception. After a
            // timeout on an open socket, the next spin goes ahead.
            if (_socket.State != WebSocketState.Open) throw new OperationCanceledException();
        }
    }

    /// <summary>
    /// A plain loss: nothing is won and Bet is spent, so the ledger check can divide the missing
    /// chips by Bet to count the bookings.
    /// </summary>
    private JObject Sync() => new()
    {
        ["user_id"] = player.Id, ["slot_id"] = Slot, ["socket_id"] = "load", ["session_id"] = player.SessionId, ["chips_flag"] = "loss",
        ["chips_earned"] = "0", ["chips_spent"] = Bet.ToString(), ["big_wins"] = "0", ["total_jackpots"] = "0",
        ["current_xp_id"] = "xp-" + player.Id, ["free_spin"] = "false",
    };

    private Task<string> Wait(string prefix)
    {
        // Without this flag the awaiting spin code could run inside TrySetResult, on the receive
        // loop, and delay its next read.
        var frame = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate) _waiting = (prefix, frame);
        return frame.Task;
    }

    private async Task ReceiveLoopAsync()
    {
        var buffer = new byte[64 * 1024];
        using var message = new MemoryStream();
        try
        {
            while (_socket.State == WebSocketState.Open)
            {
                var result = await _socket.ReceiveAsync(buffer, CancellationToken.None);
                if (result.MessageType == WebSocketMessageType.Close) break;
                message.Write(buffer, 0, result.Count);
                // A message can come in several pieces, so they are collected until the last one.
                if (!result.EndOfMessage) continue;
                Arrived(Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length));
                message.SetLength(0);
            }
        }
        catch (Exception e) when (e is WebSocketException or ObjectDisposedException)
        {
            // The server went away; the waiting spin times out or fails.
        }
        // Reached after a close or an error; a pending request then fails at once and need not run
        // into its timeout.
        lock (_gate) _waiting?.Frame.TrySetException(new WebSocketException("the server closed the socket"));
    }

    private void Arrived(string frame)
    {
        TaskCompletionSource<string>? done = null;
        lock (_gate)
        {
            if (_waiting is { } waiting && frame.StartsWith(waiting.Prefix, StringComparison.Ordinal))
            {
                done = waiting.Frame;
                _waiting = null;
            }
        }
        done?.TrySetResult(frame);
    }

    private Task SendAsync(string frame) =>
        _socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, CancellationToken.None);

    private static string Frame(string name, JObject payload) => new JArray(name, payload).ToString(Formatting.None);
}
