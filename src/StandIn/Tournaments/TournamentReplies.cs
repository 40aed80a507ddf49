/*
 * Shapes tournaments, a player's entry and the passed globe steps into JSON, and reads no store or
 * clock itself. Listed and Live take the caller's now, so one reply rests on a single reading of
 * the time. Live pairs each phase's targets with the entry's hits by position, through Targets.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace StandIn.Tournaments;

/// <summary>The replies' payloads, with every date in one ISO 8601 UTC form.</summary>
internal static class TournamentReplies
{
    public const string LiveData = "live tournament data.";
    public const string NoLive = "No Live tournaments.";
    public const string HasStatus = "current tournament status.";
    public const string NotPlayed = "not played any tournament.";

    /// <summary>
    /// Appends a literal Z and converts nothing, so the value passed must already be UTC: a local
    /// time would go out unshifted.
    /// </summary>
    public static string Date(DateTime utc) => utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    public static JArray Listed(IEnumerable<Tournament> tournaments, DateTime now) => new(tournaments.Select(t => new JObject
    {
        ["_id"] = t.Id,
        ["name"] = t.Name,
        ["currentDate"] = Date(now),
        ["start"] = Date(t.Start),
        ["end"] = Date(t.End),
    }));

    /// <summary>
    /// The next tier wraps round: champion has index 4, and (4 + 1) % 5 = 0 gives silver. A null
    /// entry counts as no hits.
    /// </summary>
    public static JObject Live(Tournament t, TournamentEntry? entry, DateTime now) => new()
    {
        ["_id"] = t.Id,
        ["current_date"] = Date(now),
        ["current_tournament"] = t.Tier,
        ["next_tournament"] = TournamentSchedule.Tiers[(Array.IndexOf(TournamentSchedule.Tiers, t.Tier) + 1) % TournamentSchedule.Tiers.Length],
        ["phrase1Start"] = Date(t.Phase1Start),
        ["phrase1End"] = Date(t.Phase1End),
        ["phrase2Start"] = Date(t.Phase2Start),
        ["phrase2End"] = Date(t.Phase2End),
        ["phrase1Target"] = Targets(t.Phase1Targets, entry?.Hits1 ?? []),
        ["phrase2Target"] = Targets(t.Phase2Targets, entry?.Hits2 ?? []),
    };

    private static JArray Targets(List<TournamentTarget> targets, int[] hits)
    {
        // The projection below reads done[i] for each target, while hits may be empty, hence the
        // padding to the target count.
        var done = TournamentBook.Padded(hits, targets.Count);
        return new JArray(targets.Select((t, i) => new JObject
        {
            ["slot"] = new JObject { ["_id"] = t.SlotId, ["name"] = t.SlotName },
            ["target"] = new JObject { ["_id"] = KindId(t.Kind), ["name"] = t.Kind },
            ["value"] = t.Value,
            ["completed"] = done[i],
        }));
    }

    /// <summary>The ten steps, "true" for those passed.</summary>
    public static JObject Globes(HashSet<string> passed)
    {
        // The key gold_phase1_globe is answered from the step gold_phase1.
        var globes = new JObject();
        foreach (var tier in TournamentSchedule.Tiers)
        foreach (var phase in new[] { 1, 2 })
            globes[$"{tier}_phase{phase}_globe"] = passed.Contains($"{tier}_phase{phase}") ? "true" : "false";
        return globes;
    }

    /// <summary>
    /// "Three of a Kind" becomes "three-of-a-kind".
    /// </summary>
    private static string KindId(string kind) => kind.ToLowerInvariant().Replace(' ', '-');
}
