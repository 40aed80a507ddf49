using System.Globalization;
using Newtonsoft.Json.Linq;

namespace StandIn.Realtime.Game;

/// <summary>
/// "addChipsForFreeSpin": the acting player asks to be paid "chips" (decimal text) for free spins
/// left unplayed. The server pays what its own record allows (<see cref="FreeSpinAwardStore"/>),
/// never more than asked, and answers "free_spin_chips_added" with the player's new balance; with
/// no record it pays 0 and still answers. A "chips" that is not a non-negative decimal is refused.
/// </summary>
internal static class FreeSpinCompensationEvents
{
    public const string AddChips = "addChipsForFreeSpin";
    public const string ChipsAdded = "free_spin_chips_added";

    public static void Map(GameServer game, string dataFolder)
    {
        var awards = FreeSpinAwardStore.Open(dataFolder);
        game.OnActing(AddChips, (connection, request, playerId) =>
        {
            if (!long.TryParse(GameRequest.Text(request, "chips"), NumberStyles.None, CultureInfo.InvariantCulture, out var asked))
                return new GameRefusal(400, GameRequest.InvalidText, "no chips as a decimal text");
            var paid = awards.Redeem(playerId, asked);
            var player = game.Players.Update(playerId, p => paid == 0 ? null : p with { AvailableChips = p.AvailableChips + paid });
            if (player is null) return new GameRefusal(404, GameRequest.OtherUserText, $"player {playerId} is not in the store");
            game.Log.Info($"Socket connection #{connection.Number}: player {player.Id} paid {paid} of {asked} chips for unplayed free spins; {player.AvailableChips} chips");
            connection.Emit(ChipsAdded, Answer(player, paid));
            return null;
        });
    }

    private static JObject Answer(Players.Player player, long paid) => new()
    {
        ["data"] = new JObject
        {
            ["status"] = "200",
            ["message"] = paid > 0 ? "Chips added for your free spins" : "No free spins to pay for",
            ["result"] = new JObject
            {
                ["own_details"] = new JObject
                {
                    ["_id"] = player.Id,
                    ["user_unique_id"] = player.PlayerId,
                    ["available_chips"] = player.AvailableChips,
                    ["name"] = player.Name,
                },
            },
        },
    };
}
