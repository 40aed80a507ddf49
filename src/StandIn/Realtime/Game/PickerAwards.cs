using Newtonsoft.Json.Linq;

namespace StandIn.Realtime.Game;

/// <summary>
/// The free spins the planet picker of the game's own scene values ("Game/pickers.json", built into
/// the stand-in) can award: the device picks one of its three numbers, so a paid spin's series may
/// be as long as the largest of them.
/// </summary>
internal static class PickerAwards
{
    private const string Resource = "StandIn.Pickers.json";

    /// <summary>The largest number of the built-in scene values; 0 without them.</summary>
    public static int Largest()
    {
        using var stream = typeof(PickerAwards).Assembly.GetManifestResourceStream(Resource);
        if (stream is null) return 0;
        using var reader = new StreamReader(stream);
        return Largest(reader.ReadToEnd());
    }

    /// <summary>The largest whole number of "FreeSpin_Number" in <paramref name="text"/>; 0 when there is none.</summary>
    public static int Largest(string text)
    {
        try
        {
            return JObject.Parse(text)["FreeSpin_Number"] is JArray numbers
                ? numbers.Where(n => n.Type == JTokenType.Integer).Select(n => (int)Math.Clamp((long)n, 0, int.MaxValue)).DefaultIfEmpty(0).Max()
                : 0;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return 0;
        }
    }
}
