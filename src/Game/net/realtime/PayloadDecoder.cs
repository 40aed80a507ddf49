using Newtonsoft.Json.Linq;
using Platform.Json;
using Platform.Logging;

namespace Casino.Net.Realtime;

/// <summary>
/// Decodes server payloads into records and tells whether they decoded: a value that is not an
/// object, or one the record mapper rejects, gives null and one log line naming the event and the
/// record, never the payload.
/// </summary>
internal sealed class PayloadDecoder
{
    private readonly Log _log;
    private readonly Problems _problems = new();
    private readonly JsonRecords _records;

    public PayloadDecoder(Log log)
    {
        _log = log;
        _records = new JsonRecords(new Log(_problems));
    }

    /// <summary>The payload's <c>data</c> as <typeparamref name="T"/>.</summary>
    public T? Data<T>(SocketIOEvent received) where T : class =>
        Read<T>($"Socket event \"{received.name}\"", received.payload is JObject payload ? payload["data"] : null, "data");

    /// <summary>The whole payload as <typeparamref name="T"/>.</summary>
    public T? Whole<T>(SocketIOEvent received) where T : class =>
        Read<T>($"Socket event \"{received.name}\"", received.payload, "payload");

    /// <summary><paramref name="value"/> as <typeparamref name="T"/>; <paramref name="context"/> and <paramref name="what"/> name it in the log.</summary>
    public T? Read<T>(string context, JToken? value, string what) where T : class
    {
        var record = typeof(T).Name;
        if (value is not JObject)
        {
            _log.Warning($"<color=red>{context}: its {what} is {Describe(value)}, not an object; {record} left empty</color>");
            return null;
        }
        var read = _records.Read<T>(value);
        if (_problems.Take() is not { } problem) return read;
        _log.Warning($"<color=red>{context}: {problem}</color>");
        return null;
    }

    private static string Describe(JToken? value) => value is null ? "missing" : value.Type.ToString().ToLowerInvariant();

    /// <summary>Catches the mapper's one warning about a payload that does not fit.</summary>
    private sealed class Problems : ILogSink
    {
        private string? _last;

        public void Write(LogLevel level, string message) => _last = message;

        public string? Take()
        {
            var last = _last;
            _last = null;
            return last;
        }
    }
}
