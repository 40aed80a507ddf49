using System.Globalization;
using Newtonsoft.Json.Linq;
using StandIn.Realtime.Game;

namespace StandIn.Realtime.Social;

/// <summary>
/// "chat" and "emoji" (and their tournament forms): the line goes back to the sender as
/// "message_sent" / "emoji_sent" and to the room's other players as "message_received" /
/// "emoji_received". A sender who no longer sits in the room gets its answer with "user_exist"
/// false and nothing is relayed; a room that is gone is refused.
/// </summary>
internal static class ChatEvents
{
    public const string Chat = "chat";
    public const string ChatTournament = "chatTournament";
    public const string Emoji = "emoji";
    public const string EmojiTournament = "emojiTournament";

    public const string MessageSent = "message_sent";
    public const string MessageReceived = "message_received";
    public const string EmojiSent = "emoji_sent";
    public const string EmojiReceived = "emoji_received";

    public const string RoomNotFoundText = "room not found!";

    /// <summary>The emoji set's size: emoji numbers run from 1 to this.</summary>
    public const int EmojiCount = 12;

    /// <summary>A line longer than this is refused: the chat is for short lines, and a relay must not carry megabytes.</summary>
    public const int MaxLineLength = 500;

    public static void Map(GameServer game)
    {
        game.OnActing(Chat, (connection, request, playerId) => Say(game, RoomKind.Slot, connection, request, playerId));
        game.OnActing(ChatTournament, (connection, request, playerId) => Say(game, RoomKind.Tournament, connection, request, playerId));
        game.OnActing(Emoji, (connection, request, playerId) => Show(game, RoomKind.Slot, connection, request, playerId));
        game.OnActing(EmojiTournament, (connection, request, playerId) => Show(game, RoomKind.Tournament, connection, request, playerId));
    }

    private static GameRefusal? Say(GameServer game, RoomKind kind, SocketConnection connection, JObject request, string playerId)
    {
        var (room, refusal) = SocialEvents.NamedRoom(game, GameRequest.Text(request, "room_id"), kind, RoomNotFoundText);
        if (refusal is not null) return refusal;
        if (GameRequest.Text(request, "message") is not { } text || text.Length > MaxLineLength)
            return new GameRefusal(400, GameRequest.InvalidText, $"no message text of at most {MaxLineLength} characters");
        if (game.Players.Find(playerId) is not { } player) return new GameRefusal(404, GameRequest.OtherUserText, $"player {playerId} is not in the store");
        var line = new JObject { ["sent_by_user_id"] = player.Id, ["name"] = player.Name, ["text"] = text };
        Relay(game, connection, room!, playerId, MessageSent, MessageReceived, exists => ChatData(exists, line));
        return null;
    }

    private static GameRefusal? Show(GameServer game, RoomKind kind, SocketConnection connection, JObject request, string playerId)
    {
        var (room, refusal) = SocialEvents.NamedRoom(game, GameRequest.Text(request, "room_id"), kind, RoomNotFoundText);
        if (refusal is not null) return refusal;
        if (!int.TryParse(GameRequest.Text(request, "emoji_id"), NumberStyles.None, CultureInfo.InvariantCulture, out var emoji) || emoji is < 1 or > EmojiCount)
            return new GameRefusal(400, GameRequest.InvalidText, $"emoji_id is not a number from 1 to {EmojiCount}");
        if (game.Players.Find(playerId) is not { } player) return new GameRefusal(404, GameRequest.OtherUserText, $"player {playerId} is not in the store");
        var status = new JObject { ["sent_by_user_id"] = player.Id, ["name"] = player.Name, ["emoji"] = emoji };
        Relay(game, connection, room!, playerId, EmojiSent, EmojiReceived, exists => EmojiData(exists, status));
        return null;
    }

    /// <summary>The answer to the sender; the room hears it only while the sender still sits there.</summary>
    private static void Relay(GameServer game, SocketConnection connection, SlotRoom room, string playerId, string sent, string received, Func<bool, JObject> answer)
    {
        var seated = SocialEvents.IsSeated(game, playerId, room);
        connection.Emit(sent, answer(seated));
        if (seated) game.Realtime.EmitToRoom(room.Id, received, answer(true), except: connection);
    }

    private static JObject ChatData(bool exists, JObject line) =>
        RoomAnswers.Data(new JObject { ["user_exist"] = exists, ["message_status"] = line.DeepClone() });

    private static JObject EmojiData(bool exists, JObject status) =>
        RoomAnswers.Data(new JObject { ["user_exist"] = exists, ["emoji_status"] = status.DeepClone() });
}
