using Casino.Slot;
using Casino.Tests.Net.Realtime;
using Casino.Tests.Slot.Spin;

namespace Casino.Tests.Slot.Features;

/// <summary>
/// Plays the game server's side for a <see cref="GameHost"/>: every room check is answered and
/// every spin sync booked on its own chip count, as they come, while the frames run.
/// </summary>
internal sealed class SeriesDealer(GameHost room, long chips)
{
    private int _seen = room.Server.Events.Count;

    public long Chips { get; private set; } = chips;

    /// <summary>The spin syncs booked so far, in order.</summary>
    public List<ClientFrame> Syncs { get; } = new();

    public List<ClientFrame> Sent { get; } = new();

    /// <summary>While set, room checks are recorded but not answered (they are answered once it is cleared).</summary>
    public bool HoldRoomChecks { get; set; }

    /// <summary>Runs frames, answering, until <paramref name="done"/> holds (at most <paramref name="seconds"/> of game time).</summary>
    public async Task PlayUntilAsync(string what, Func<bool> done, double seconds = 120)
    {
        for (var i = 0; i < (int)(seconds * 60) && !done(); i++) await FrameAsync();
        if (!done()) throw new Xunit.Sdk.XunitException($"After {seconds} s of play: not {what}");
    }

    /// <summary>Runs <paramref name="seconds"/> of frames, answering.</summary>
    public async Task PlayAsync(double seconds)
    {
        for (var i = 0; i < (int)(seconds * 60); i++) await FrameAsync();
    }

    /// <summary>One frame; then every event it sent is answered (the marker makes sure all have arrived).</summary>
    private async Task FrameAsync()
    {
        room.Host.Step();
        var end = room.Mark();
        var events = room.Server.Events.Take(end).ToList();
        for (; _seen < events.Count; _seen++)
        {
            var sent = events[_seen];
            if (HoldRoomChecks && sent.Name == "roomExists") break;
            if (sent.Name == "giftList") continue;
            Sent.Add(sent);
            if (sent.Name == "roomExists") await room.AnswerRoomCheckAsync();
            else if (sent.Name == "gameSync")
            {
                Syncs.Add(sent);
                var amount = long.Parse((string)sent.Payload[(string?)sent.Payload["chips_flag"] == "win" ? "chips_earned" : "chips_spent"]!);
                Chips += (string?)sent.Payload["chips_flag"] == "win" ? amount : -amount;
                await room.AnswerSyncAsync(Chips);
            }
        }
    }
}
