using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Drawing;

namespace Platform.Animation;

/// <summary>
/// Reads animation data written as JSON (values a scene editor would set). An animator file:
/// <code>
/// { "clips": [ { "name": "Pop", "length": 0.5,
///                "tracks": [ { "path": "", "property": "scaleX", "keys": [[0, 0], [0.3, 1.2, 0, 0], [0.5, 1]] },
///                            { "path": "Icon", "property": "sprite", "keys": [[0, "emoji_0"], [0.1, "emoji_1"]] },
///                            { "path": "Star", "property": "active", "keys": [[0, false], [0.25, true]] } ],
///                "events": [ { "time": 0.5, "method": "OnPopped", "argument": 2 } ] } ],
///   "layers": [ { "name": "Base Layer", "default": "Pop",
///                 "states": [ { "name": "Pop", "clip": "Pop", "speed": 1, "loop": false } ] } ] }
/// </code>
/// Float properties are positionX, positionY, scaleX, scaleY, rotation and alpha; their keys are
/// [time, value] (straight to the next key) or [time, value, inTangent, outTangent]. Sprite keys name
/// sprites; active keys hold true or false. Times are seconds, rising, within the clip. An event
/// argument may be a string, a whole number (int) or a number (float). A curve alone is
/// <c>{ "keys": [...] }</c> or just the array of keys.
/// Bad data throws <see cref="AnimationDataException"/> naming the source, the place and the fault.
/// </summary>
public static partial class AnimationJson
{
    /// <summary>Reads an animator file; <paramref name="sprites"/> finds sprites by name (null for an unknown one).</summary>
    public static AnimatorController ReadController(string json, string source, Func<string, Sprite?> sprites)
    {
        var root = Parse(json, source) as JObject ?? throw Fault(source, "the file", "is not a JSON object");
        var reader = new Reader(source, sprites);
        var clips = new Dictionary<string, AnimationClip>();
        var clipArray = reader.Array(root, "clips", "the file");
        for (var i = 0; i < clipArray.Count; i++)
        {
            var clip = reader.Clip(clipArray[i], $"clips[{i}]");
            if (!clips.TryAdd(clip.Name, clip)) throw Fault(source, $"clips[{i}]", $"repeats the clip name \"{clip.Name}\"");
        }
        var layerArray = reader.Array(root, "layers", "the file");
        if (layerArray.Count == 0) throw Fault(source, "layers", "is empty; an animator needs at least one layer");
        var layers = new List<AnimatorLayer>();
        for (var i = 0; i < layerArray.Count; i++) layers.Add(reader.Layer(layerArray[i], $"layers[{i}]", clips));
        return new AnimatorController(layers);
    }

    /// <summary>Reads a curve written as <c>{ "keys": [...] }</c> or as the array of keys.</summary>
    public static AnimationCurve ReadCurve(string json, string source) => ReadCurve(Parse(json, source), source);

    /// <summary>Reads a curve from a token of a larger file; <paramref name="source"/> names that file and place.</summary>
    public static AnimationCurve ReadCurve(JToken token, string source)
    {
        var keys = token is JObject obj ? obj["keys"] : token;
        return new Reader(source, _ => null).Curve(keys, "the curve");
    }

    private static JToken Parse(string json, string source)
    {
        try { return JToken.Parse(json); }
        catch (JsonReaderException e) { throw new AnimationDataException($"{source}: not valid JSON ({e.Message})", e); }
    }

    private static AnimationDataException Fault(string source, string where, string what) => new($"{source}: {where} {what}.");
}
