using System.Globalization;
using Newtonsoft.Json.Linq;
using Platform.Json;
using Platform.Logging;
using Platform.Resources;

namespace Casino.Core;

/// <summary>
/// One file of values set with the scenes (content/Game/*.json): opened and parsed once, its values
/// read with a range check and a fallback. Whatever cannot be used is one error line
/// "content/&lt;file&gt;: &lt;problem&gt;; &lt;what applies instead&gt;", so every file reports alike.
/// </summary>
public sealed class SceneValueFile
{
    private readonly Log _log;

    private SceneValueFile(string path, JObject? values, Log log)
    {
        (Path, Values, _log) = (path, values, log);
    }

    /// <summary>The file's path under the content folder, "Game/….json".</summary>
    public string Path { get; }

    /// <summary>The file's values; null when it is missing or not a JSON object (its reads then fall back silently).</summary>
    public JObject? Values { get; }

    /// <summary>Opens <paramref name="path"/> from the built-in resources; a missing or unparsable file is logged with <paramref name="fallback"/>.</summary>
    public static SceneValueFile Open(ResourceLibrary library, string path, Log log, string fallback) =>
        Parse(library.LoadText(path), path, log, fallback);

    /// <summary>Parses the text of <paramref name="path"/> (null when the file is missing); a problem is logged with <paramref name="fallback"/>.</summary>
    public static SceneValueFile Parse(string? text, string path, Log log, string fallback)
    {
        var file = new SceneValueFile(path, null, log);
        if (text is null) file.Refuse("the file is missing", fallback);
        else if (!JsonText.TryParseObject(text, out var values, out var error)) file.Refuse($"not read ({error})", fallback);
        else return new SceneValueFile(path, values, log);
        return file;
    }

    /// <summary>The whole number at <paramref name="key"/> from <paramref name="min"/> to <paramref name="max"/>, else <paramref name="fallback"/> with one line.</summary>
    public int Whole(string key, int min, int max, int fallback)
    {
        if (Values is null) return fallback;
        if (Values[key] is JValue { Type: JTokenType.Integer, Value: long n } && n >= min && n <= max) return (int)n;
        Refuse($"{key} must be a whole number from {min} to {max}", $"using {fallback}");
        return fallback;
    }

    /// <summary>
    /// The number at <paramref name="key"/> from <paramref name="min"/> to <paramref name="max"/>, else
    /// <paramref name="fallback"/> with one line that states <paramref name="rule"/> (by default the range).
    /// </summary>
    public float Number(string key, double min, double max, float fallback, string? rule = null)
    {
        if (Values is null) return fallback;
        if (Values[key] is JValue { Type: JTokenType.Integer or JTokenType.Float } value)
        {
            var n = Convert.ToDouble(value.Value, CultureInfo.InvariantCulture);
            if (n >= min && n <= max) return (float)n;
        }
        Refuse($"{key} must be {rule ?? $"a number from {min} to {max}"}", $"using {fallback}");
        return fallback;
    }

    /// <summary>The one line for a value or a whole file that cannot be used.</summary>
    public void Refuse(string problem, string fallback) => _log.Error($"<color=red>content/{Path}: {problem}; {fallback}</color>");
}
