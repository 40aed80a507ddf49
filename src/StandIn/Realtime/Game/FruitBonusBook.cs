using System.Collections.Concurrent;
using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace StandIn.Realtime.Game;

/// <summary>
/// The operator's side of the "FRUITS ON FIRE" fruit bonus. The bonus's prize is booked as a win of
/// its own that names its label multiplier ("bonus_multiplier"). It is credited only in a room of
/// that slot, for a multiplier the wheel pays (a label above the first: the first turn always
/// goes up), at exactly that multiplier times the spin's bet (the last bet, or the fixed bet of
/// Wheel-of-Chance free spins), and once per spin booked: a bet opens one paid prize, a free-spin
/// win one free prize, and a prize closes it. The prize of a free spin uses no free spin of its own.
/// Which spin may still pay a prize is kept in memory: a restart between a spin and its prize
/// refuses that prize.
/// </summary>
internal sealed class FruitBonusBook
{
    public const string Theme = "FRUITS ON FIRE";

    private const string Resource = "StandIn.FruitBonus.json";

    /// <summary>The multipliers a prize may name: the wheel's labels but the first.</summary>
    public static readonly IReadOnlySet<long> PrizeMultipliers = ReadMultipliers();

    private enum Open
    {
        Paid,
        Free,
    }

    private readonly ConcurrentDictionary<string, Open> _open = new();

    /// <summary>Why the prize <paramref name="sync"/> names is refused, or null when it may be booked.</summary>
    public string? Refusal(Player player, SyncRequest sync, string slotName)
    {
        if (!sync.IsWin) return "a bet that names a bonus multiplier";
        if (slotName != Theme) return "a fruit bonus prize outside a FRUITS ON FIRE room";
        if (!PrizeMultipliers.Contains(sync.BonusMultiplier)) return $"a fruit bonus multiplier of {sync.BonusMultiplier} that the wheel does not pay";
        if (!_open.TryGetValue(player.Id, out var open) || open != (sync.FreeSpin ? Open.Free : Open.Paid))
            return "a fruit bonus prize with no spin of its own";
        var bet = sync.FreeSpin ? WinCap.WheelFreeSpinBet : player.LastBet;
        if (sync.ChipsEarned != bet * sync.BonusMultiplier)
            return $"a fruit bonus prize of {sync.ChipsEarned} chips that is not {sync.BonusMultiplier} X the bet of {bet}";
        return null;
    }

    /// <summary>A booked sync: a bet or a free-spin win opens a prize for its spin; a prize closes it.</summary>
    public void Booked(string playerId, SyncRequest sync)
    {
        if (sync.IsBonusPrize) _open.TryRemove(playerId, out _);
        else if (!sync.IsWin) _open[playerId] = Open.Paid;
        else if (sync.FreeSpin) _open[playerId] = Open.Free;
    }

    private static HashSet<long> ReadMultipliers()
    {
        using var stream = typeof(FruitBonusBook).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException("The stand-in was built without the game's fruit bonus values.");
        using var reader = new StreamReader(stream);
        var labels = JObject.Parse(reader.ReadToEnd())["won_ValueMultiplier"] as JArray ?? [];
        return labels.Skip(1).Select(v => (long)v).ToHashSet();
    }
}
