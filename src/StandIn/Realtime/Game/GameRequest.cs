using Newtonsoft.Json.Linq;

namespace StandIn.Realtime.Game;

/// <summary>
/// Reads a client event's payload (one flat object of texts) and tells who acts: always the
/// player the connection is bound to, and only when the payload's "user_id" names that player.
/// </summary>
internal static class GameRequest
{
    public const string InvalidText = "Invalid request!";
    public const string NotConnectedText = "User is not connected to the server!";
    public const string OtherUserText = "User not found!";

    /// <summary>The text under <paramref name="key"/>; null when it is missing or not a text.</summary>
    public static string? Text(JObject payload, string key) => payload[key] is JValue { Type: JTokenType.String } value ? (string)value! : null;

    /// <summary>The payload and the acting player's id, or the refusal.</summary>
    public static (JObject? Payload, string? PlayerId, GameRefusal? Refusal) Acting(SocketConnection connection, JToken payload)
    {
        if (payload is not JObject request) return (null, null, new GameRefusal(400, InvalidText, "the payload is not an object"));
        if (connection.PlayerId is not { } playerId) return (null, null, new GameRefusal(401, NotConnectedText, "the connection is not registered"));
        if (Text(request, "user_id") is not { } userId) return (null, null, new GameRefusal(400, InvalidText, "no user_id text"));
        if (userId != playerId)
            return (null, null, new GameRefusal(403, OtherUserText, $"user_id is not the registered player {playerId}"));
        return (request, playerId, null);
    }
}
