using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Lobby;
using StandIn.Realtime;
using StandIn.Realtime.Game;
using StandIn.Rest;

namespace StandIn.Clubs;

/// <summary>
/// The club side of a booked spin in a slot room (not a tournament room): the member's league
/// points and the club events of the room's slot. The spin that completes its club's event says
/// so in its own "game_synced" (<c>club_event_completed</c>, <c>club_target</c>, <c>club_event</c>)
/// and the club's other members online get "event_completed_members".
/// </summary>
internal sealed class ClubEventPlay(string folder, TimeProvider clock, Log log)
{
    public const string CompletedMembers = "event_completed_members";

    private readonly ClubStore _clubs = ClubStore.Open(folder, log);
    private readonly SettingsStore _settings = SettingsStore.Open(folder, log);
    private readonly SlotCatalog _slots = SlotCatalog.Open(folder);

    /// <summary>The league-point settings of the REST settings; a missing or bad value gives no points of that kind.</summary>
    public static LeaguePointRule LeaguePoints(SettingsStore settings)
    {
        var values = settings.Read(["leaguePointBetting", "leaguePoint"]);
        static long Of(JToken? value) => value is { Type: JTokenType.Integer } ? (long)value : 0;
        return new LeaguePointRule(Of(values["leaguePointBetting"]), Of(values["leaguePoint"]));
    }

    /// <summary>Counts the booking and writes what it completed into <paramref name="result"/>, the "game_synced" result.</summary>
    public void Booked(SocketServer realtime, SocketConnection connection, string player, SlotRoom? room, long bet, long won, JObject result)
    {
        if (room?.Pool is not { Kind: RoomKind.Slot } pool) return;
        ClubEventBooking booking;
        try
        {
            booking = _clubs.BookEventPlay(player, pool.SlotId, bet, won, clock.GetUtcNow().UtcDateTime, LeaguePoints(_settings), _slots.All());
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or InvalidOperationException or FormatException)
        {
            // The chips are booked already: the spin's answer still goes out, without the club's part.
            log.Error($"<color=red>Socket connection #{connection.Number}: the club events could not count a booking ({e.GetType().Name}: {e.Message})</color>");
            return;
        }
        if (booking.Completed is not { } completed) return;
        result["club_event_completed"] = true;
        result["club_target"] = ClubEventRules.TargetText(completed.TargetFor(booking.Tier));
        result["club_event"] = ClubEventJson.Detail(completed);
        log.Info($"<color=green>Club event {completed.Id} on {completed.SlotName} completed by club {booking.ClubId}</color>");
        var others = _clubs.MembersOf(booking.ClubId).Select(m => m.PlayerId).Where(p => p != player).ToHashSet();
        var announcement = ClubEventJson.CompletedForMembers(completed, booking.Tier);
        foreach (var online in realtime.Connections.Where(c => c.PlayerId is { } id && others.Contains(id) && c != connection))
            online.Emit(CompletedMembers, announcement);
    }
}
