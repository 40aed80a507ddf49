using System.Globalization;
using Newtonsoft.Json.Linq;

namespace StandIn.Realtime.Game;

/// <summary>
/// What a "gameSync" or "gameSyncTournament" asks the ledger to book. The amounts travel as JSON
/// texts of decimal digits; anything else (a sign, a blank, a fraction, a JSON number, a value
/// beyond 64 bits) is refused, and so is a "chips_flag" other than "loss" or "win". So is a
/// "bonus_multiplier" that is not such a text; a client that sends none books no bonus prize.
/// </summary>
internal sealed record SyncRequest(string ChipsFlag, long ChipsEarned, long ChipsSpent, bool FreeSpin, long BigWins = 0, long TotalJackpots = 0, long BonusMultiplier = 0)
{
    public const string Loss = "loss";
    public const string Win = "win";

    private const string BonusKey = "bonus_multiplier";

    private static readonly string[] AmountKeys = ["chips_earned", "chips_spent", "big_wins", "total_jackpots"];

    public bool IsWin => ChipsFlag == Win;

    /// <summary>A bonus's prize booked as a win of its own (see <see cref="FruitBonusBook"/>); "bonus_multiplier" absent or "0" for every other sync.</summary>
    public bool IsBonusPrize => BonusMultiplier > 0;

    /// <summary>The request, or null and why it was refused (no payload values but the flag's known texts).</summary>
    public static (SyncRequest? Request, string? Refusal) Parse(JObject payload)
    {
        var flag = GameRequest.Text(payload, "chips_flag");
        if (flag is not (Loss or Win)) return (null, "chips_flag is neither \"loss\" nor \"win\"");
        var amounts = new long[AmountKeys.Length];
        for (var i = 0; i < AmountKeys.Length; i++)
        {
            if (AmountRefusal(GameRequest.Text(payload, AmountKeys[i]), out amounts[i]) is { } refusal)
                return (null, $"{AmountKeys[i]} {refusal}");
        }
        var bonus = 0L;
        if (payload.ContainsKey(BonusKey) && AmountRefusal(GameRequest.Text(payload, BonusKey), out bonus) is { } bonusRefusal)
            return (null, $"{BonusKey} {bonusRefusal}");
        return (new SyncRequest(flag, amounts[0], amounts[1], GameRequest.Text(payload, "free_spin") == "true", amounts[2], amounts[3], bonus), null);
    }

    private static string? AmountRefusal(string? text, out long amount)
    {
        amount = 0;
        if (text is null) return "is not a text";
        if (text.StartsWith('-') && text.Length > 1 && text[1..].All(char.IsAsciiDigit)) return "is negative";
        if (text.Length == 0 || !text.All(char.IsAsciiDigit)) return "is not a whole decimal number";
        return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out amount) ? null : "is beyond 64 bits";
    }
}
