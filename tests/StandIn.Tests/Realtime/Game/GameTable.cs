/*
 * Builds the players and JSON payloads that the game tests share, so that a test states only the
 * values it varies. Seed writes players to the store in a scope's data folder; the payload
 * builders then take a player's id and session from the same record, which is why a registered
 * client and its events agree. Bets and wins both go through Sync, and every payload through one
 * helper that keeps the order of the pairs.
 */
using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace StandIn.Tests.Realtime.Game;

/// <summary>Seeded players and the payloads the game client sends, keys in its order, every value a text.</summary>
internal static class GameTable
{
    public const string Slot = "64f0c0ffee00000000005107";
    public const string Low = "LOW LIMIT";

    /// <summary>
    /// Other tests search the log for "sess-" to detect a leaked session, so each seeded SessionId
    /// has to keep that prefix.
    /// </summary>
    public static readonly Player Ada = new()
    {
        Id = "64f0c0ffee0000000000a1b2",
        PlayerId = "VLM-4821",
        SessionId = "sess-ada-7f3e9b2c",
        Name = "Ada",
        Country = "Malta",
        ProfilePicture = "Avatar_3",
        AvailableChips = 12_345_678_901,
        Level = 1,
    };

    /// <summary>
    /// Has to stay below Ada: static fields are initialised in textual order, and copying from a
    /// null Ada would throw. Country, picture and level are hers.
    /// </summary>
    public static readonly Player Bob = Ada with { Id = "64f0c0ffee0000000000c3d4", PlayerId = "VLM-0002", SessionId = "sess-bob-11aa", Name = "Bob", AvailableChips = 500_000 };

    /// <summary>Players 0 to <paramref name="count"/> − 1 beyond Ada and Bob.</summary>
    public static Player[] Crowd(int count) => Enumerable.Range(0, count)
        .Select(i => Bob with { Id = $"64f0c0ffee00000000010{i:D3}", PlayerId = $"VLM-1{i:D3}", SessionId = $"sess-crowd-{i}", Name = $"Guest {i}" })
        .ToArray();

    /// <summary>
    /// Call it once the scope has started, since it needs the data folder, and before a client
    /// registers one of these players.
    /// </summary>
    public static void Seed(StandInScope scope, params Player[] players)
    {
        var store = PlayerStore.Open(scope.DataFolder);
        foreach (var player in players) store.Add(player);
    }

    public static JObject Join(Player player, string slot = Slot, string roller = Low) => Payload(
        ("user_id", player.Id), ("slot_id", slot), ("socket_id", "socket"), ("session_id", player.SessionId), ("slot_roller", roller));

    public static JObject JoinTournament(Player player, string tournament, string slot = Slot, string phase = "silver_phase1") => Payload(
        ("session_id", player.SessionId), ("socket_id", "socket"), ("user_id", player.Id), ("slot_id", slot), ("tournament_id", tournament),
        ("phase_name", phase));

    /// <summary>
    /// Carries no session or socket id, and always the high roller text, unlike Join's default of
    /// Low.
    /// </summary>
    public static JObject JoinNamed(Player player, string roomId, string slot = Slot) => Payload(
        ("user_id", player.Id), ("slot_id", slot), ("room_id", roomId), ("slot_roller", "HIGH ROLLER"));

    public static JObject Leave(Player player, string roomId) => Payload(
        ("user_id", player.Id), ("room_id", roomId), ("slot_id", Slot), ("session_id", player.SessionId), ("socket_id", "socket"));

    public static JObject Check(Player player, string roomId) => Payload(("user_id", player.Id), ("room_id", roomId));

    /// <summary>
    /// A bet is a "loss" with nothing earned: "10000" becomes chips_spent, and chips_earned is "0".
    /// Win mirrors this with chips_spent "0".
    /// </summary>
    public static JObject Bet(Player player, string spent) => Sync(player, "loss", "0", spent, "false");

    public static JObject Win(Player player, string earned, string freeSpin = "false") => Sync(player, "win", earned, "0", freeSpin);

    /// <summary>
    /// The slot_id is Slot whatever room the player sits in, so a test for another slot must choose
    /// it when joining.
    /// </summary>
    public static JObject Sync(Player player, string flag, string earned, string spent, string freeSpin) => Payload(
        ("user_id", player.Id), ("slot_id", Slot), ("socket_id", "socket"), ("session_id", player.SessionId), ("chips_flag", flag),
        ("chips_earned", earned), ("chips_spent", spent), ("big_wins", "0"), ("total_jackpots", "0"), ("current_xp_id", $"xp-{player.Id}"),
        ("free_spin", freeSpin));

    /// <summary>Seats the player in the default pool; returns the room id.</summary>
    public static async Task<string> JoinAsync(GameClient client, Player player)
    {
        await client.SendAsync("gameRequest", Join(player));
        // The join names no room, so its id can only be learned from the reply, which must be the
        // next frame.
        return (string)(await client.ExpectAsync("user_joined"))["result"]!["room_id"]!;
    }

    private static JObject Payload(params (string Key, string Value)[] pairs)
    {
        var payload = new JObject();
        // Each value becomes a JSON text, numbers and booleans included; a repeated key would
        // overwrite the earlier value.
        foreach (var (key, value) in pairs) payload[key] = value;
        return payload;
    }
}
