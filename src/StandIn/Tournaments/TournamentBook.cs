using System.Globalization;
using Platform.Logging;
using StandIn.Lobby;
using StandIn.Players;
using StandIn.Rest;

namespace StandIn.Tournaments;

/// <summary>
/// The operator's tournaments: the schedule on its clock, who may join which phase, the hits it
/// counts, the results it declares at each phase end and the rewards it credits. One book per data
/// folder, shared by the REST endpoints and the game server; its changes run one at a time.
/// </summary>
public sealed partial class TournamentBook
{
    public const string NotEligibleText = "Please check your elegibility!";
    public const string Phase2DoneText = "Phase 2 target completed!";
    public const string Phase2AttemptedText = "Phase 2 already attempted!";
    public const string Pending = "pending";
    public const string Win = "win";
    public const string Loose = "loose";

    private static readonly Dictionary<string, TournamentBook> Books = new();

    private readonly object _gate = new();
    private readonly TournamentStore _store;
    private readonly SettingsStore _settings;
    private readonly SlotCatalog _slots;
    private readonly PlayerStore _players;
    private readonly Log _log;

    private TournamentBook(string dataFolder, TimeProvider clock, Log log)
    {
        _store = TournamentStore.Open(dataFolder, log);
        _settings = SettingsStore.Open(dataFolder, log);
        _slots = SlotCatalog.Open(dataFolder);
        _players = PlayerStore.Open(dataFolder, log);
        Clock = clock;
        _log = log;
    }

    /// <summary>The operator's clock; tests move it.</summary>
    public TimeProvider Clock { get; private set; }

    public DateTime Now => Clock.GetUtcNow().UtcDateTime;

    /// <summary>The book of <paramref name="dataFolder"/>, made on first use; a later call brings its clock.</summary>
    public static TournamentBook Open(string dataFolder, TimeProvider clock, Log log)
    {
        var path = Path.GetFullPath(dataFolder);
        lock (Books)
        {
            if (!Books.TryGetValue(path, out var book)) Books[path] = book = new TournamentBook(dataFolder, clock, log);
            book.Clock = clock;
            return book;
        }
    }

    /// <summary>Minutes a player has for phase 2 from its first phase-2 join (the "phase2_time_limit" setting; 30 when unreadable).</summary>
    public int Phase2TimeLimit =>
        int.TryParse(_settings.Read(["phase2_time_limit"]).Value<string>("phase2_time_limit"), NumberStyles.None, CultureInfo.InvariantCulture, out var minutes)
            ? minutes : 30;

    /// <summary>Keeps <see cref="TournamentSchedule.Ahead"/> tournaments that have not ended, and declares the phases that have.</summary>
    public void Advance()
    {
        lock (_gate)
        {
            var now = Now;
            var all = _store.All();
            var length = TimeSpan.FromHours(_store.Setting("tournament_hours", 24));
            var gap = TimeSpan.FromMinutes(_store.Setting("tournament_gap_minutes", 60));
            var phaseBreak = TimeSpan.FromMinutes(_store.Setting("phase_break_minutes", 60));
            var slots = _slots.All();
            var next = all.Count == 0 ? now.Date : all.Max(t => t.End) + gap;
            if (next + length <= now) next = now.Date;
            for (var ahead = all.Count(t => t.End > now); ahead < TournamentSchedule.Ahead; ahead++)
            {
                var made = TournamentSchedule.Make(all.Count, next, length, phaseBreak, slots);
                _store.Put(made);
                all.Add(made);
                next = made.End + gap;
            }
            foreach (var tournament in all) Declare(tournament, now);
        }
    }

    /// <summary>A tournament of <paramref name="tier"/> that starts now, with phases of <paramref name="phaseMinutes"/> and a one-minute break: for tests and demos.</summary>
    public Tournament StartNow(string tier, int phaseMinutes)
    {
        if (!TournamentSchedule.Tiers.Contains(tier)) throw new ArgumentException($"There is no tournament tier \"{tier}\".", nameof(tier));
        lock (_gate)
        {
            var now = Now;
            var phase = TimeSpan.FromMinutes(Math.Max(1, phaseMinutes));
            var made = TournamentSchedule.Make(_store.All().Count, tier, now, now + phase, now + phase + TimeSpan.FromMinutes(1),
                now + phase + TimeSpan.FromMinutes(1) + phase, _slots.All());
            _store.Put(made);
            _log.Info($"<color=green>Tournament {made.Id} ({tier}) started now: phase 1 until {made.Phase1End:O}, phase 2 until {made.Phase2End:O}</color>");
            return made;
        }
    }

    /// <summary>The tournaments that have not ended, by start (at most five), and the one the player currently plays ("" for none).</summary>
    public (string Current, List<Tournament> Listed) Upcoming(string playerId)
    {
        Advance();
        var now = Now;
        var listed = _store.All().Where(t => t.End > now).Take(5).ToList();
        return (CurrentOf(playerId, now)?.TournamentId ?? "", listed);
    }

    public Tournament? Find(string id) => id.Length == 0 ? null : _store.Find(id);

    public TournamentEntry? Entry(string playerId, string tournamentId) => _store.Entry(playerId, tournamentId);

    /// <summary>The player's steps passed, as the ten "true"/"false" texts.</summary>
    public HashSet<string> Globes(string playerId) => _store.Globes(playerId);

    /// <summary>The entry of a tournament the player joined that has not ended.</summary>
    private TournamentEntry? CurrentOf(string playerId, DateTime now) =>
        _store.EntriesOf(playerId).FirstOrDefault(e => e.Phase > 0 && _store.Find(e.TournamentId) is { } t && t.End > now);

    /// <summary>The player's entry in the tournament that started last among those it joined.</summary>
    public (TournamentEntry Entry, Tournament Tournament)? Latest(string playerId) =>
        _store.EntriesOf(playerId)
            .Where(e => e.Phase > 0)
            .Select(e => (Entry: e, Tournament: _store.Find(e.TournamentId)))
            .Where(p => p.Tournament is not null)
            .OrderByDescending(p => p.Tournament!.Start)
            .Select(p => ((TournamentEntry, Tournament)?)(p.Entry, p.Tournament!))
            .FirstOrDefault();
}
