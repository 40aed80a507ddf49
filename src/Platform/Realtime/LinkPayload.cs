using System.Text.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Json;
using SocketIOClient;

namespace Platform.Realtime;

/// <summary>
/// Payloads between the game's JSON values (Newtonsoft) and the Socket.IO library's
/// (System.Text.Json). Client payloads are flat objects of text values, keys in the order given;
/// server values are taken from the exact text received, so big integers keep every digit.
/// </summary>
internal static class LinkPayload
{
    /// <exception cref="ArgumentException">A value of <paramref name="payload"/> is not a JSON string.</exception>
    public static JsonElement ToWire(JObject payload)
    {
        foreach (var property in payload.Properties())
        {
            if (property.Value.Type != JTokenType.String)
                throw new ArgumentException(
                    $"Client event payloads are flat objects of text values, but \"{property.Name}\" holds {property.Value.Type}; send numbers and flags as text.",
                    nameof(payload));
        }
        using var document = JsonDocument.Parse(payload.ToString(Formatting.None));
        return document.RootElement.Clone();
    }

    /// <summary>The first argument of a received event, or JSON null when it had none.</summary>
    public static bool TryFirst(SocketIOResponse response, out JToken payload, out string error)
    {
        if (response.Count == 0)
        {
            payload = JValue.CreateNull();
            error = "";
            return true;
        }
        return TryRead(response.GetValue(0), out payload, out error);
    }

    /// <summary>Every argument of a received acknowledgement, in order.</summary>
    public static bool TryAll(SocketIOResponse response, out JToken[] arguments, out string error)
    {
        arguments = new JToken[response.Count];
        error = "";
        for (var i = 0; i < arguments.Length; i++)
        {
            if (!TryRead(response.GetValue(i), out arguments[i], out error)) return false;
        }
        return true;
    }

    private static bool TryRead(JsonElement element, out JToken value, out string error)
    {
        if (JsonText.TryParse(element.GetRawText(), out var parsed, out error))
        {
            value = parsed;
            return true;
        }
        value = JValue.CreateNull();
        return false;
    }
}
