/*
 * Turns parsed JSON tokens into clips, layers and curves, checking each value as it is read.
 * ReadController reads the clips first, then passes them by name to Layer, whose states look their
 * clips up there; ReadCurve uses Curve alone. Each method passes down a growing place string such
 * as clips[0].tracks[1].keys[2], so a fault names the exact spot. The small readers at the end
 * (Number, Text, Flag, Object, Array) do the type checks, and the larger ones add the rules on
 * range, order and uniqueness.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Platform.Drawing;

namespace Platform.Animation;

public static partial class AnimationJson
{
    /// <summary>
    /// Keys are matched exactly, case included, and are also listed in the fault for an unknown
    /// property. A new entry needs a matching case in FloatTrack.Sample, which writes nothing for a
    /// property it does not handle.
    /// </summary>
    private static readonly Dictionary<string, AnimatedProperty> FloatProperties = new()
    {
        ["positionX"] = AnimatedProperty.PositionX,
        ["positionY"] = AnimatedProperty.PositionY,
        ["scaleX"] = AnimatedProperty.ScaleX,
        ["scaleY"] = AnimatedProperty.ScaleY,
        ["rotation"] = AnimatedProperty.Rotation,
        ["alpha"] = AnimatedProperty.Alpha,
    };

    /// <summary>Reads the parts of one file, naming the place of every fault.</summary>
    private sealed class Reader(string source, Func<string, Sprite?> sprites)
    {
        public AnimationClip Clip(JToken token, string where)
        {
            var obj = Object(token, where);
            var name = Text(obj, "name", where);
            // Read before the tracks and events because their times are checked against it. Zero
            // is accepted and leaves room only for times of 0.
            var length = Number(obj["length"], $"{where}.length");
            if (length < 0) throw Fault(source, $"{where}.length", "is below 0");
            var tracks = new List<AnimationTrack>();
            var trackArray = OptionalArray(obj, "tracks", where);
            for (var i = 0; i < trackArray.Count; i++) tracks.Add(Track(trackArray[i], $"{where}.tracks[{i}]", length));
            var events = new List<AnimationEvent>();
            var eventArray = OptionalArray(obj, "events", where);
            for (var i = 0; i < eventArray.Count; i++) events.Add(Event(eventArray[i], $"{where}.events[{i}]", length));
            return new AnimationClip(name, length, tracks, events);
        }

        public AnimatorLayer Layer(JToken token, string where, IReadOnlyDictionary<string, AnimationClip> clips)
        {
            // The checks below on empty, repeated and unknown states overlap those in the
            // AnimatorLayer constructor. Making them here reports bad data as an
            // AnimationDataException with its place instead of an ArgumentException.
            var obj = Object(token, where);
            var name = Text(obj, "name", where);
            var stateArray = Array(obj, "states", where);
            if (stateArray.Count == 0) throw Fault(source, $"{where}.states", "is empty; a layer needs at least one state");
            var states = new List<AnimatorState>();
            for (var i = 0; i < stateArray.Count; i++)
            {
                var state = State(stateArray[i], $"{where}.states[{i}]", clips);
                if (states.Any(s => s.Name == state.Name)) throw Fault(source, $"{where}.states[{i}]", $"repeats the state name \"{state.Name}\"");
                states.Add(state);
            }
            var initial = obj["default"] is null ? null : Text(obj, "default", where);
            // Only the bare state name matches here, although AnimatorLayer.Find also takes
            // "Layer.State". Without a default, null is passed on and the layer starts in its
            // first state.
            if (initial != null && states.All(s => s.Name != initial))
                throw Fault(source, $"{where}.default", $"names \"{initial}\", which is not a state of this layer");
            return new AnimatorLayer(name, states, initial);
        }

        /// <summary>
        /// A null length, as when a curve is read on its own, lifts the upper limit on key times; a
        /// track passes its clip's length.
        /// </summary>
        public AnimationCurve Curve(JToken? token, string where, float? length = null)
        {
            if (token is not JArray keys || keys.Count == 0) throw Fault(source, where, "needs a non-empty array of keys");
            var points = new List<(float Time, float Value)>();
            // Runs parallel to points, one entry per key; null marks a key written without
            // tangents.
            var tangents = new List<(float In, float Out)?>();
            for (var i = 0; i < keys.Count; i++)
            {
                var at = $"{where}[{i}]";
                if (keys[i] is not JArray key || key.Count is not (2 or 4))
                    throw Fault(source, at, "must be [time, value] or [time, value, inTangent, outTangent]");
                points.Add((KeyTime(key[0], at, points.Count > 0 ? points[^1].Time : null, length), Number(key[1], at)));
                tangents.Add(key.Count == 4 ? (Number(key[2], at), Number(key[3], at)) : null);
            }
            // Slopes are filled in only after the loop because AnimationCurve.Slopes takes the
            // whole list of points. In [[0, 0], [0.3, 1.2, 0, 0], [0.5, 1]] the first and last
            // keys get computed slopes and the middle one keeps its 0 and 0.
            return new AnimationCurve(points.Select((p, i) =>
            {
                var (slopeIn, slopeOut) = tangents[i] ?? AnimationCurve.Slopes(points, i);
                return new Keyframe(p.Time, p.Value, slopeIn, slopeOut);
            }));
        }

        private AnimationTrack Track(JToken token, string where, float length)
        {
            var obj = Object(token, where);
            // A missing path means the same as "", the animator's own object.
            var path = obj["path"] is null ? "" : Text(obj, "path", where, allowEmpty: true);
            var property = Text(obj, "property", where);
            if (FloatProperties.TryGetValue(property, out var animated))
                return new FloatTrack(path, animated, Curve(obj["keys"], $"{where}.keys", length));
            return property switch
            {
                "sprite" => new SpriteTrack(path, StepKeys(obj, where, length, SpriteNamed)),
                "active" => new ActiveTrack(path, StepKeys(obj, where, length, Flag)),
                _ => throw Fault(source, $"{where}.property", $"is \"{property}\"; use one of {string.Join(", ", FloatProperties.Keys)}, sprite, active"),
            };
        }

        /// <summary>
        /// Reads keys whose value holds until the next one, so tangents are refused. The value
        /// delegate converts the second element and raises its own fault at the place it is given.
        /// </summary>
        private List<(float Time, T Value)> StepKeys<T>(JObject obj, string where, float length, Func<JToken?, string, T> value)
        {
            if (obj["keys"] is not JArray keys || keys.Count == 0) throw Fault(source, $"{where}.keys", "needs a non-empty array of keys");
            var result = new List<(float Time, T Value)>();
            for (var i = 0; i < keys.Count; i++)
            {
                var at = $"{where}.keys[{i}]";
                if (keys[i] is not JArray key || key.Count != 2) throw Fault(source, at, "must be [time, value]");
                var time = KeyTime(key[0], at, result.Count > 0 ? result[^1].Time : null, length);
                result.Add((time, value(key[1], at)));
            }
            return result;
        }

        private AnimationEvent Event(JToken token, string where, float length)
        {
            var obj = Object(token, where);
            var time = Number(obj["time"], $"{where}.time");
            // Both ends are allowed: in a clip of 0.5 seconds, events at 0 and at 0.5 pass. Unlike
            // keys, events need not be in time order here.
            if (time < 0 || time > length) throw Fault(source, $"{where}.time", $"is {time}, outside the clip (0 to {length})");
            // A missing argument and a JSON null both give null. The number's written form picks
            // the type: 2 becomes an int and 2.0 a float, while 3000000000 is refused rather than
            // turned into a float.
            object? argument = obj["argument"] switch
            {
                null or { Type: JTokenType.Null } => null,
                { Type: JTokenType.String } s => (string)s!,
                JValue { Type: JTokenType.Integer, Value: long n } when n is >= int.MinValue and <= int.MaxValue => (int)n,
                { Type: JTokenType.Float } => Number(obj["argument"], $"{where}.argument"),
                _ => throw Fault(source, $"{where}.argument", "must be a string, a 32-bit whole number or a number"),
            };
            return new AnimationEvent(time, Text(obj, "method", where), argument);
        }

        private AnimatorState State(JToken token, string where, IReadOnlyDictionary<string, AnimationClip> clips)
        {
            var obj = Object(token, where);
            var clipName = Text(obj, "clip", where);
            if (!clips.TryGetValue(clipName, out var clip)) throw Fault(source, $"{where}.clip", $"names \"{clipName}\", which is not in clips");
            var speed = obj["speed"] is null ? 1f : Number(obj["speed"], $"{where}.speed");
            // Checked ahead of the AnimatorState constructor, which would throw without naming the
            // place. Zero is valid and holds the clip still.
            if (speed < 0) throw Fault(source, $"{where}.speed", "is below 0");
            var loop = obj["loop"] is not null && Flag(obj["loop"], $"{where}.loop");
            return new AnimatorState(Text(obj, "name", where), clip, speed, loop);
        }

        private float KeyTime(JToken? token, string where, float? previous, float? length)
        {
            var time = Number(token, where);
            if (time < 0) throw Fault(source, where, $"has time {time}, below 0");
            if (length is { } end && time > end) throw Fault(source, where, $"has time {time}, past the clip length {end}");
            // For the first key previous is null, which makes this comparison false, so only the
            // range checks apply. After a key at 0.3, another at 0.3 is refused, since times must
            // strictly rise.
            if (time <= previous) throw Fault(source, where, $"has time {time}, not after the key before it");
            return time;
        }

        /// <summary>
        /// The type test comes first, so the lookup is called only with strings.
        /// </summary>
        private Sprite SpriteNamed(JToken? token, string where) =>
            token is { Type: JTokenType.String } && sprites((string)token!) is { } sprite
                ? sprite
                : throw Fault(source, where, $"names sprite {token?.ToString() ?? "null"}, which is not known");

        private bool Flag(JToken? token, string where) =>
            token is { Type: JTokenType.Boolean } ? (bool)token : throw Fault(source, where, "must be true or false");

        /// <summary>
        /// Quoted numbers such as "0.5" are refused. The finite test follows the cast to float, so
        /// 1e39, which fits a double but overflows a float to infinity, is refused as well.
        /// </summary>
        private float Number(JToken? token, string where) =>
            token is JValue { Type: JTokenType.Integer or JTokenType.Float, Value: IConvertible value }
            && (float)Convert.ToDouble(value, CultureInfo.InvariantCulture) is var number && float.IsFinite(number)
                ? number
                : throw Fault(source, where, "must be a number");

        private string Text(JObject obj, string key, string where, bool allowEmpty = false) =>
            obj[key] is { Type: JTokenType.String } t && (allowEmpty || ((string)t!).Length > 0)
                ? (string)t!
                : throw Fault(source, $"{where}.{key}", allowEmpty ? "must be a string" : "must be a non-empty string");

        private JObject Object(JToken token, string where) => token as JObject ?? throw Fault(source, where, "must be an object");

        /// <summary>
        /// The literal "the file" must match what ReadController passes; it drops the prefix so
        /// that a top-level fault reads "clips" rather than "the file.clips".
        /// </summary>
        public JArray Array(JObject obj, string key, string where) =>
            obj[key] as JArray ?? throw Fault(source, where == "the file" ? key : $"{where}.{key}", "must be an array");

        /// <summary>
        /// Only an absent key counts as empty; an explicit null is a token, so it reaches Array and
        /// is refused.
        /// </summary>
        private JArray OptionalArray(JObject obj, string key, string where) => obj[key] is null ? new JArray() : Array(obj, key, where);
    }
}
