using System.Globalization;
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Realtime.Game;

namespace StandIn.Realtime.Social;

/// <summary>
/// "giftList" answers the catalogue as "gift_list". "sendLikeOrGift" and "sendLikeOrGiftForAll"
/// (and their tournament forms) like or gift one seated player or every other player of the
/// sender's room: a like adds to the receiver's count; a gift is charged to the sender once per
/// receiver (chips from its ledger; VL coins, which the stand-in's players hold none of, are
/// refused) and written to the gift ledger per receiver. The sender hears "like_or_gift_sent"
/// / "like_or_gift_sent_to_all", the room's others "like_or_gift_received" / "…_received_to_all".
/// </summary>
internal static class GiftEvents
{
    public const string GiftList = "giftList";
    public const string Send = "sendLikeOrGift";
    public const string SendToAll = "sendLikeOrGiftForAll";
    public const string SendTournament = "sendLikeOrGiftTournament";
    public const string SendToAllTournament = "sendLikeOrGiftForAllTournament";

    public const string RoomNotFoundText = "roomDetails not found!";
    public const string NoChipsText = "You have insufficient chips!";
    public const string NoVlCoinsText = "You have insufficient VL coins";

    public static void Map(GameServer game, RoomSocialStore store)
    {
        game.OnActing(GiftList, (connection, _, _) =>
        {
            connection.Emit("gift_list", RoomAnswers.Data(new JObject { ["gift_list"] = new JArray(GiftCatalog.Gifts.Select(g => g.Json())) }));
            return null;
        });
        var sender = new GiftSender(game, store);
        MapSend(game, Send, (c, r, p) => sender.SendAsync(c, r, p, RoomKind.Slot, toAll: false));
        MapSend(game, SendToAll, (c, r, p) => sender.SendAsync(c, r, p, RoomKind.Slot, toAll: true));
        MapSend(game, SendTournament, (c, r, p) => sender.SendAsync(c, r, p, RoomKind.Tournament, toAll: false));
        MapSend(game, SendToAllTournament, (c, r, p) => sender.SendAsync(c, r, p, RoomKind.Tournament, toAll: true));
    }

    private static void MapSend(GameServer game, string eventName, Func<SocketConnection, JObject, string, Task<GameRefusal?>> send) =>
        game.Realtime.OnAsync(eventName, async (connection, payload, ack) =>
        {
            var (request, playerId, refusal) = GameRequest.Acting(connection, payload);
            if ((refusal ?? await send(connection, request!, playerId!)) is { } refused) game.Refuse(connection, eventName, refused, ack);
        });

    /// <summary>The text form of a like count, as the answers carry it.</summary>
    public static string Count(long likes) => likes.ToString(CultureInfo.InvariantCulture);
}
