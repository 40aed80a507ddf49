using Newtonsoft.Json.Linq;

namespace StandIn.Realtime.Game;

/// <summary>
/// "modifyFreeSpin": the acting player spends one Wheel-of-Chance credit of the slot ("single" with
/// its "free_spin_id") or all of them ("all"); their spins become free spins it may book at the fixed
/// bet. The answer "free_spin_taken" carries the credits left for that slot. A credit the player does
/// not hold for that slot is refused and nothing is spent.
/// </summary>
internal static class FreeSpinEvents
{
    public const string Modify = "modifyFreeSpin";
    public const string Taken = "free_spin_taken";
    public const string NotFoundText = "Free spin not found!";

    public static void Map(GameServer game) => game.OnActing(Modify, (connection, request, playerId) =>
    {
        var slotId = GameRequest.Text(request, "slot_id") ?? "";
        var type = GameRequest.Text(request, "free_spin_type");
        if (slotId.Length == 0) return new GameRefusal(404, "slot not found!", "no slot_id");
        if (type is not ("single" or "all")) return new GameRefusal(400, GameRequest.InvalidText, "free_spin_type is neither \"single\" nor \"all\"");
        var creditId = GameRequest.Text(request, "free_spin_id") ?? "";
        if (game.FreeSpins.Take(playerId, slotId, creditId, type == "all") is not { } spins)
            return new GameRefusal(404, NotFoundText, $"player {playerId} holds no such free-spin credit for slot {slotId}");
        game.Log.Info($"Socket connection #{connection.Number}: player {playerId} took {spins} Wheel-of-Chance free spins ({type}) in slot {slotId}");
        connection.Emit(Taken, RoomAnswers.Data(new JObject { ["freespinDetails"] = CreditsJson(game.FreeSpins.Credits(playerId, slotId)) }));
        return null;
    });

    public static JArray CreditsJson(IEnumerable<FreeSpinCredit> credits) =>
        new(credits.Select(c => new JObject { ["_id"] = c.Id, ["free_spin"] = c.Spins }));
}
