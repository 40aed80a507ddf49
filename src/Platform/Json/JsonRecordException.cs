using System.Text;

namespace Platform.Json;

/// <summary>
/// A payload value that does not fit its record member. Each level it passes through adds its
/// member name or index, so the message ends up naming the full path, e.g. "data.items[2].level".
/// </summary>
internal sealed class JsonRecordException : Exception
{
    private readonly List<string> _path = new();

    public JsonRecordException(string problem) : base(problem)
    {
    }

    public void Within(string member) => _path.Add(member);

    public void At(int index) => _path.Add($"[{index}]");

    public string Describe()
    {
        if (_path.Count == 0) return Message;
        var path = new StringBuilder();
        for (var i = _path.Count - 1; i >= 0; i--)
        {
            if (path.Length > 0 && _path[i][0] != '[') path.Append('.');
            path.Append(_path[i]);
        }
        return $"{path}: {Message}";
    }

    public static JsonRecordException Expected(string what, Newtonsoft.Json.Linq.JToken? got) =>
        new($"expected {what}, got {JsonKinds.Describe(got)}");
}
