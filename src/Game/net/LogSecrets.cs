using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Casino.Net;

/// <summary>
/// The one rule for secrets in log lines, shared by the REST and socket masks: which keys hold a
/// secret, and a payload written with their values replaced at any depth.
/// </summary>
internal static class LogSecrets
{
    public const string Hidden = "***";

    // Lower case without '_' or '-': a key whose name, so written, contains one of these is secret
    // (session_id, old_session_id, sessionId, socket_id, access_token, fcm_token, Password, apiKey,
    // player_id and playerId, which restore an account on any device …).
    private static readonly string[] Table = ["sessionid", "socketid", "token", "password", "secret", "apikey", "playerid"];

    public static bool IsSecret(string key)
    {
        var name = key.ToLowerInvariant().Replace("_", "").Replace("-", "");
        return Table.Any(name.Contains);
    }

    /// <summary><paramref name="token"/> as compact JSON with every secret value replaced.</summary>
    public static string Masked(JToken token)
    {
        var copy = token.DeepClone();
        if (copy is JContainer container)
        {
            foreach (var property in container.Descendants().OfType<JProperty>().ToList())
                if (IsSecret(property.Name)) property.Value = Hidden;
        }
        return copy.ToString(Formatting.None);
    }
}
