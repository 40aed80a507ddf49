using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Casino.Net.Realtime;

/// <summary>
/// How an error acknowledgement is read: each item's <c>message</c> in its JSON text form (a text
/// keeps its surrounding double quotes), every double quote turned into a blank, then tested by
/// substring against the texts a handler knows, in the handler's order.
/// </summary>
public static class AckErrorText
{
    /// <summary>An item's <c>message</c> as it is matched: "" when the item has none.</summary>
    public static string MessageOf(JToken item) =>
        item is JObject obj && obj.TryGetValue("message", out var message) ? message.ToString(Formatting.None).Replace('"', ' ') : "";

    /// <summary>The first of <paramref name="known"/> that <paramref name="item"/>'s message contains, or null.</summary>
    public static string? Match(JToken item, IReadOnlyList<string> known)
    {
        var message = MessageOf(item);
        return known.FirstOrDefault(text => message.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>
    /// The first item, in order, whose message contains one of <paramref name="known"/>, with the text
    /// it contains; (null, null) when none does. With <paramref name="firstItemOnly"/> only the
    /// first item is examined.
    /// </summary>
    public static (JToken? Item, string? Text) FindFirst(JArray ack, bool firstItemOnly, IReadOnlyList<string> known)
    {
        foreach (var item in firstItemOnly ? ack.Take(1) : ack)
        {
            if (Match(item, known) is { } text) return (item, text);
        }
        return (null, null);
    }
}
