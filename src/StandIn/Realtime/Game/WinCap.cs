using Newtonsoft.Json.Linq;

namespace StandIn.Realtime.Game;

/// <summary>
/// The largest win the ledger credits for a bet: the highest pay any of the game's paytables
/// gives for one spin (every played line at its table's highest multiplier, in hundredths of the
/// bet), times the largest bonus multiplier (a Drazo award pays up to 99 × the bet on top of
/// nothing, a fruit bonus label a multiplier of the bet). Wheel-of-Chance free spins pay their
/// lines at a fixed bet, so a free-spin win is bounded by that bet at the least. The paytables are
/// the game's own files, built into the stand-in.
/// </summary>
internal static class WinCap
{
    public const long MaxBonusMultiplier = 99;
    public const long WheelFreeSpinBet = 5_000_000;

    private const string Resources = "StandIn.Paytables.";

    /// <summary>The highest pay of one spin, in bets.</summary>
    public static readonly long PayPerBet = ReadPayPerBet();

    /// <summary>The most free-spin win bookings one paid spin can lead to: its own (the trigger) and the largest award of any paytable's scatters or of the planet picker.</summary>
    public static readonly int SeriesBookings = 1 + Math.Max(Paytables().Select(LargestAward).DefaultIfEmpty(0).Max(), PickerAwards.Largest());

    /// <summary>The cap for a win after a bet of <paramref name="lastBet"/> chips; saturates instead of overflowing.</summary>
    public static long For(long lastBet, bool freeSpin)
    {
        var bet = freeSpin ? Math.Max(lastBet, WheelFreeSpinBet) : lastBet;
        var perBet = PayPerBet * MaxBonusMultiplier;
        return bet > long.MaxValue / perBet ? long.MaxValue : bet * perBet;
    }

    /// <summary>Over every paytable: the played lines times the highest multiplier of its tables, in whole bets, rounded up.</summary>
    private static long ReadPayPerBet()
    {
        var best = Paytables().Select(SpinPayPerBet).DefaultIfEmpty(0).Max();
        return best > 0 ? best : throw new InvalidOperationException("The stand-in was built without the game's paytables.");
    }

    private static IEnumerable<JObject> Paytables()
    {
        var assembly = typeof(WinCap).Assembly;
        foreach (var name in assembly.GetManifestResourceNames().Where(n => n.StartsWith(Resources, StringComparison.Ordinal)))
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            yield return JObject.Parse(reader.ReadToEnd());
        }
    }

    /// <summary>The most free spins the paytable's scatter rows award.</summary>
    private static int LargestAward(JObject paytable) =>
        paytable["autoSpinActive"] is JArray rows ? rows.OfType<JArray>().Where(r => r.Count == 2).Select(r => (int)(double)r[1]!).DefaultIfEmpty(0).Max() : 0;

    private static long SpinPayPerBet(JObject paytable)
    {
        var highest = paytable.Properties()
            .Where(p => p.Value is JArray rows && rows.All(r => r is JArray { Count: 2 }))
            .SelectMany(p => ((JArray)p.Value).Select(row => (long)row[1]!))
            .DefaultIfEmpty(0)
            .Max();
        var lines = (long?)paytable["noOfLinesSelected"] ?? 0;
        return (lines * highest + 99) / 100;
    }
}
