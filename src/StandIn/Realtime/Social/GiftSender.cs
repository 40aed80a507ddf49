/*
 * Turns one like or gift request into a charge, stored counts or rows, and messages to the sender
 * and the room. SendAsync checks the room, seat, type, gift and receivers first, then has
 * ChargeAsync take the chips, then writes to the store, and lets Answer report the result last. A
 * refusal from a check or from the charge returns before the store is written, so a refused send
 * leaves no like and no ledger row.
 */
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Realtime.Game;

namespace StandIn.Realtime.Social;

/// <summary>Carries out one like or gift send: the checks, the charge, the like counts, the ledger rows and the answers.</summary>
internal sealed class GiftSender(GameServer game, RoomSocialStore store)
{
    public const string Like = "like";
    public const string GiftType = "gift";

    public async Task<GameRefusal?> SendAsync(SocketConnection connection, JObject request, string playerId, RoomKind kind, bool toAll)
    {
        var (room, refusal) = SocialEvents.NamedRoom(game, GameRequest.Text(request, "room_id"), kind, GiftEvents.RoomNotFoundText);
        if (refusal is not null) return refusal;
        if (!SocialEvents.IsSeated(game, playerId, room!))
            return new GameRefusal(404, GiftEvents.RoomNotFoundText, $"player {playerId} holds no seat in room {room!.Id}");
        var type = GameRequest.Text(request, "type");
        if (type is not (Like or GiftType)) return new GameRefusal(400, GameRequest.InvalidText, "type is neither like nor gift");
        // From here on a null gift means a like, because a gift whose id is not in the catalogue
        // is refused on the next step.
        var gift = type == GiftType ? GiftCatalog.Find(GameRequest.Text(request, "gift_id")) : null;
        if (type == GiftType && gift is null) return new GameRefusal(404, GameRequest.InvalidText, "no gift with the gift_id sent");
        // Null means the named receiver was rejected. A send to all from a player alone in the
        // room gives an empty list instead, which is carried through: no row is written and the
        // answer holds an empty array.
        var receivers = Receivers(request, playerId, room!, toAll);
        if (receivers is null) return new GameRefusal(404, GameRequest.OtherUserText, $"sent_to_user_id holds no seat in room {room!.Id}");
        if (gift is not null && await ChargeAsync(playerId, gift, receivers.Count) is { } unpaid) return unpaid;
        if (gift is not null) store.RecordGift(playerId, receivers.Select(r => r.Id), gift, room!.Id);
        // A like raises each receiver's count and keeps the new total, while a gift only reads the
        // current one.
        var likes = receivers.ToDictionary(r => r.Id, r => type == Like ? store.AddLike(r.Id) : store.Likes(r.Id));
        Answer(connection, playerId, room!, type!, gift, receivers, likes, toAll);
        return null;
    }

    /// <summary>The one named seated player, or every other seated player of the room; null when the one named is not seated there.</summary>
    private List<Player>? Receivers(JObject request, string playerId, SlotRoom room, bool toAll)
    {
        if (toAll) return game.PlayersIn(room, except: playerId).ToList();
        var id = GameRequest.Text(request, "sent_to_user_id");
        // Naming oneself is rejected like naming someone who sits in another room or in none.
        if (id is null || id == playerId || game.Seats.SeatOf(id)?.Room != room || game.Players.Find(id) is not { } receiver) return null;
        return [receiver];
    }

    /// <summary>Takes the gift's price once per receiver from the sender; the refusal when it cannot pay.</summary>
    private async Task<GameRefusal?> ChargeAsync(string playerId, Gift gift, int receiverCount)
    {
        // Tested before the coin kind and the balance, so a free gift passes without a player
        // update.
        if (gift.Price == 0) return null;
        if (gift.IsVlCoin) return new GameRefusal(402, GiftEvents.NoVlCoinsText, $"player {playerId} holds no VL coins");
        // For example, a gift of 5,000 chips to 3 receivers costs 15,000. An overflow throws here;
        // a total wrapped to a negative number would pass the balance test below and add chips.
        var total = checked(gift.Price * receiverCount);
        var paid = false;
        // The balance is tested and lowered on the same record inside the callback, not on one
        // read earlier. The flag carries the outcome out, and it stays false when the balance is
        // short.
        await game.Players.UpdateAsync(playerId, p =>
        {
            if (p.AvailableChips < total) return null;
            paid = true;
            return p with { AvailableChips = p.AvailableChips - total };
        });
        return paid ? null : new GameRefusal(402, GiftEvents.NoChipsText, $"player {playerId} cannot pay {total} chips");
    }

    private void Answer(SocketConnection connection, string playerId, SlotRoom room, string type, Gift? gift, List<Player> receivers,
        Dictionary<string, long> likes, bool toAll)
    {
        // Looked up after the charge, so the chips reported to the sender are those left once the
        // gift is paid.
        var sender = game.Players.Find(playerId)!;
        // A like has no gift, so the client gets the same keys with blank texts and a price of
        // "0".
        var giftJson = gift?.Json() ?? new JObject { ["_id"] = "1", ["gift_name"] = "", ["gift_description"] = "", ["gift_icon"] = "", ["gift_price"] = "0" };
        var own = new JObject { ["_id"] = sender.Id, ["total_likes"] = GiftEvents.Count(store.Likes(sender.Id)), ["available_chips"] = sender.AvailableChips };
        var receiverJson = receivers.Select(r => new JObject
        {
            ["_id"] = r.Id,
            ["total_likes"] = GiftEvents.Count(likes[r.Id]),
            ["available_chips"] = game.Players.Find(r.Id)?.AvailableChips ?? r.AvailableChips,
        }).ToList();
        // Leaves out the chips: the room's others learn the sender's id and like count, not its
        // balance.
        var by = new JObject { ["_id"] = sender.Id, ["total_likes"] = own["total_likes"]!.DeepClone() };
        if (toAll)
        {
            connection.Emit("like_or_gift_sent_to_all", RoomAnswers.Data(new JObject
                { ["type"] = type, ["own_details"] = own, ["sentToAllUserDetails"] = new JArray(receiverJson), ["giftDetails"] = giftJson }));
            game.Realtime.EmitToRoom(room.Id, "like_or_gift_received_to_all", RoomAnswers.Data(new JObject
                { ["type"] = type, ["sentByUserDetails"] = by, ["receivedByAllUserDetails"] = new JArray(receiverJson), ["giftDetails"] = giftJson }), except: connection);
        }
        else
        {
            // Index 0 exists here because Receivers returns exactly one player when the send is
            // not to all.
            connection.Emit("like_or_gift_sent", RoomAnswers.Data(new JObject
                { ["type"] = type, ["own_details"] = own, ["sentToUserDetails"] = receiverJson[0], ["giftDetails"] = giftJson }));
            game.Realtime.EmitToRoom(room.Id, "like_or_gift_received", RoomAnswers.Data(new JObject
                { ["type"] = type, ["sentByUserDetails"] = by, ["receivedByUserDetails"] = receiverJson[0], ["giftDetails"] = giftJson }), except: connection);
        }
        game.Log.Info($"Socket connection #{connection.Number}: player {playerId} sent a {type} to {receivers.Count} player(s) in room {room.Id}");
    }
}
