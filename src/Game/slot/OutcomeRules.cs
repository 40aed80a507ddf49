using Platform.Device;
using static Casino.Slot.SlotManager;

namespace Casino.Slot;

/// <summary>
/// The outcome schedule's rules as plain functions of their inputs (the draws, the turn-limit
/// list, the spin count and target, the RTP texts), so they run without a started game. The slot
/// screen's schedule methods call them and keep the state.
/// </summary>
public static class OutcomeRules
{
    /// <summary>Tournament phases in which tournament play uses the high list.</summary>
    public const int LastTournamentRtpPhase = 2;

    /// <summary>What a re-arm sets: the target paid spin, and in "FRUITS ON FIRE" the multiplier (else null).</summary>
    public readonly record struct Rearmed(int Target, int? IntervalMultiplier);

    /// <summary>
    /// The re-arm's draws: entry k = Range(0, 3) first, then in "FRUITS ON FIRE" the multiplier
    /// Range(2, 5); the target is entry k of <paramref name="list"/>, or 0 when the list is too short
    /// (no paid spin's result meets it).
    /// </summary>
    public static Rearmed Rearm(RandomSource random, bool fruitsOnFire, IReadOnlyList<int>? list)
    {
        var k = random.Range(0, 3);
        int? multiplier = fruitsOnFire ? random.Range(2, 5) : null;
        var target = list is not null && k < list.Count ? list[k] : 0;
        return new Rearmed(target, multiplier);
    }

    /// <summary>The symbol mode drawn when the count meets the target (r = Range(0, 3): 2 free spins, 1 jackpot, 0 huge win); null without a draw.</summary>
    public static Spin_Sprite_Enum? DrawOutcome(RandomSource random, int curSpinNo, int target)
    {
        if (curSpinNo != target) return null;
        return random.Range(0, 3) switch
        {
            2 => Spin_Sprite_Enum.freespin,
            1 => Spin_Sprite_Enum.jackpot,
            _ => Spin_Sprite_Enum.hugewin,
        };
    }

    /// <summary>"FRUITS ON FIRE": the lucky-fruit entry Range(0, 4) drawn at the target times the multiplier; null without a draw.</summary>
    public static int? DrawLuckyFruit(RandomSource random, int curSpinNo, int target, int intervalMultiplier) =>
        curSpinNo == target * intervalMultiplier ? random.Range(0, 4) : null;

    /// <summary>The fruit that a lucky-fruit symbol id stands for, or null for any other id.</summary>
    public static string? FruitNameOf(int animationIndex) => animationIndex switch
    {
        4 => "banana",
        5 => "grapes",
        6 => "strawberry",
        7 => "watermelon",
        _ => null,
    };

    /// <summary>The lobby's RTP text: "MEDIUM" → medium, "HIGH" → high, anything else normal.</summary>
    public static Spin_RTP_Enum LobbyMode(string? rtpSetData) => rtpSetData switch
    {
        "MEDIUM" => Spin_RTP_Enum.medium,
        "HIGH" => Spin_RTP_Enum.high,
        _ => Spin_RTP_Enum.normal,
    };

    /// <summary>The mode when the slot screen is created: phase 2 of a held tournament, else the lobby's RTP text.</summary>
    public static Spin_RTP_Enum InitialMode(int tournamentPhase, string? rtpSetData) =>
        tournamentPhase == LastTournamentRtpPhase ? Spin_RTP_Enum.tournament : LobbyMode(rtpSetData);

    /// <summary>The mode a re-arm takes: tournament play in phases 0 to 2 → tournament, a later phase keeps <paramref name="current"/>; normal play → the lobby's RTP text.</summary>
    public static Spin_RTP_Enum RearmMode(bool tournamentPlay, int tournamentPhase, Spin_RTP_Enum current, string? rtpSetData)
    {
        if (!tournamentPlay) return LobbyMode(rtpSetData);
        return tournamentPhase is >= 0 and <= LastTournamentRtpPhase ? Spin_RTP_Enum.tournament : current;
    }

    /// <summary>Empties <paramref name="list"/> and fills it with <paramref name="count"/> entries first + i × interval (32-bit).</summary>
    public static void FillTurnUpperLimits(List<int> list, int first, int count, int interval)
    {
        list.Clear();
        for (var i = 0; i < count; i++) list.Add(unchecked(first + i * interval));
    }
}
