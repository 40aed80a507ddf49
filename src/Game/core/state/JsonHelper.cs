using Newtonsoft.Json;
using Platform.Json;
using Platform.Logging;

namespace Casino.Core.State;

/// <summary>Reads and writes a top-level JSON array through the record mapper by wrapping it in <c>{"Items": [...]}</c>.</summary>
public static class JsonHelper
{
    /// <summary>The <c>Items</c> of the wrapper in <paramref name="json"/>; a wrapper that does not decode is logged and gives an empty array.</summary>
    public static T[] FromJson<T>(string json, Log log) => new JsonRecords(log).Read<Wrapper<T>>(json).Items;

    public static string ToJson<T>(T[] array) => ToJson(array, false);

    public static string ToJson<T>(T[] array, bool prettyPrint) =>
        new JsonRecords(new Log()).ToToken(new Wrapper<T> { Items = array }).ToString(prettyPrint ? Formatting.Indented : Formatting.None);

    public sealed class Wrapper<T>
    {
        public T[] Items = [];
    }
}
