using Newtonsoft.Json.Linq;

namespace StandIn.Rest;

/// <summary>The data files built into the stand-in (Rest/Data): the country list, the store product ids and the default server settings.</summary>
internal static class RestData
{
    public static JArray Countries() => (JArray)Load("countries.json");

    public static JArray InAppIds() => (JArray)Load("inapp-ids.json");

    public static JObject DefaultSettings() => (JObject)Load("settings.json");

    private static JToken Load(string fileName)
    {
        var name = $"{typeof(RestData).Namespace}.Data.{fileName}";
        using var stream = typeof(RestData).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The stand-in was built without its data file {name}; list Rest/Data/*.json as EmbeddedResource.");
        using var reader = new StreamReader(stream);
        return JToken.Parse(reader.ReadToEnd());
    }
}
