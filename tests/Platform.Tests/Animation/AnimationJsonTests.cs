/*
 * Feeds JSON text to the animation reader and checks either the objects it builds or the fault it
 * reports. One well-formed animator file is read into a controller and followed from layer to
 * state to clip to track. A table of broken files then pins the error text, which names the place
 * as a path such as clips[0].tracks[0].keys[1]. Sprite names go through a lookup supplied by the
 * test, so no image files are needed. Single curves have their own entry point, which is checked
 * last.
 */
using Platform.Animation;
using Platform.Drawing;

namespace Platform.Tests.Animation;

public class AnimationJsonTests
{
    /// <summary>
    /// Several defaults and orderings are exercised here: the events are listed latest first, the
    /// default state is the second one, Idle has neither tracks nor events, and Pop's state leaves
    /// out loop. Keys hold a time and a value, optionally followed by two tangents. Changing a
    /// number here means recomputing the assertions that read this text.
    /// </summary>
    private const string Good = """
        { "clips": [ { "name": "Pop", "length": 0.5,
                       "tracks": [ { "path": "", "property": "scaleX", "keys": [[0, 0], [0.3, 1.2, 0, 0], [0.5, 1]] },
                                   { "path": "Icon", "property": "sprite", "keys": [[0, "a"], [0.25, "b"]] },
                                   { "path": "Star", "property": "active", "keys": [[0, false], [0.25, true]] } ],
                       "events": [ { "time": 0.5, "method": "Done", "argument": 2 }, { "time": 0, "method": "Go", "argument": 0.5 } ] },
                     { "name": "Idle", "length": 1 } ],
          "layers": [ { "name": "Base Layer", "default": "Idle",
                        "states": [ { "name": "Pop", "clip": "Pop", "speed": 2 }, { "name": "Idle", "clip": "Idle", "loop": true } ] } ] }
        """;

    /// <summary>
    /// Null stands for an unknown name, which the reader turns into an error; the row with sprite
    /// zz depends on that. The pixel buffer is 4 bytes because the image is one pixel of 4 bytes.
    /// </summary>
    private static Sprite? Sprites(string name) =>
        name is "a" or "b" ? new Sprite(name, new Texture(name, new ImageData(1, 1, new byte[4]))) : null;

    [Fact]
    public void An_animator_file_gives_its_clips_states_and_curves()
    {
        var controller = AnimationJson.ReadController(Good, "pop.json", Sprites);
        var layer = Assert.Single(controller.Layers);
        Assert.Equal(("Base Layer", "Idle"), (layer.Name, layer.DefaultState.Name));
        // A state can be found by its name qualified with the layer, as here, or by its bare name,
        // as with Idle below.
        var pop = layer.Find("Base Layer.Pop")!;
        // The speed belongs to the state and leaves the clip's own length at 0.5 rather than
        // halving it. Loop is false because the file does not give it.
        Assert.Equal((2f, false, 0.5f), (pop.Speed, pop.Loop, pop.Clip.Length));
        Assert.True(layer.Find("Idle")!.Loop);
        var scale = Assert.IsType<FloatTrack>(pop.Clip.Tracks[0]);
        // The first key leaves along its straight segment (slope 4), the second is flat: 0.125 × 0.3 × 4 + 0.5 × 1.2.
        Assert.Equal((0.75f, 1.2f), (scale.Curve.Evaluate(0.15f), scale.Curve.Evaluate(0.3f)), new ToleranceComparer());
        Assert.Equal("b", Assert.IsType<SpriteTrack>(pop.Clip.Tracks[1]).Keys[1].Value.Name);
        Assert.Equal("Icon", pop.Clip.Tracks[1].Path);
        Assert.IsType<ActiveTrack>(pop.Clip.Tracks[2]);
        // The events come out in time order, Go at 0 before Done at 0.5, although the file lists
        // them the other way round. The number's form decides the argument's type: 2 arrives as an
        // int and 0.5 as a float.
        Assert.Equal(new[] { ("Go", (object?)0.5f), ("Done", 2) }, pop.Clip.Events.Select(e => (e.Method, e.Argument)));
    }

    /// <summary>
    /// Rows that fault a clip have missing or empty layers, yet expect the clip's message, so clips
    /// must be checked before layers. Reversing that order in the reader would make these rows
    /// report the layers instead.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]", "pop.json: the file is not a JSON object.")]
    [InlineData("{ \"clips\": [", "pop.json: not valid JSON")]
    [InlineData("{ \"layers\": [] }", "pop.json: clips must be an array.")]
    [InlineData("{ \"clips\": [], \"layers\": [] }", "pop.json: layers is empty")]
    [InlineData("{ \"clips\": [ { \"name\": \"A\", \"length\": -1 } ], \"layers\": [] }", "clips[0].length is below 0.")]
    [InlineData("{ \"clips\": [ { \"name\": \"A\", \"length\": 1, \"tracks\": [ { \"property\": \"scale\", \"keys\": [[0, 1]] } ] } ] }",
        "clips[0].tracks[0].property is \"scale\"; use one of positionX, positionY, scaleX, scaleY, rotation, alpha, sprite, active.")]
    [InlineData("{ \"clips\": [ { \"name\": \"A\", \"length\": 1, \"tracks\": [ { \"property\": \"alpha\", \"keys\": [[0, 1], [2, 0]] } ] } ] }",
        "clips[0].tracks[0].keys[1] has time 2, past the clip length 1.")]
    [InlineData("{ \"clips\": [ { \"name\": \"A\", \"length\": 1, \"tracks\": [ { \"property\": \"alpha\", \"keys\": [[0.5, 1], [0.5, 0]] } ] } ] }",
        "clips[0].tracks[0].keys[1] has time 0.5, not after the key before it.")]
    [InlineData("{ \"clips\": [ { \"name\": \"A\", \"length\": 1, \"tracks\": [ { \"property\": \"alpha\", \"keys\": [[0, \"x\"]] } ] } ] }",
        "clips[0].tracks[0].keys[0] must be a number.")]
    [InlineData("{ \"clips\": [ { \"name\": \"A\", \"length\": 1, \"tracks\": [ { \"property\": \"sprite\", \"keys\": [[0, \"zz\"]] } ] } ] }",
        "clips[0].tracks[0].keys[0] names sprite zz, which is not known.")]
    [InlineData("{ \"clips\": [ { \"name\": \"A\", \"length\": 1, \"events\": [ { \"time\": 3, \"method\": \"M\" } ] } ] }",
        "clips[0].events[0].time is 3, outside the clip (0 to 1).")]
    [InlineData("{ \"clips\": [ { \"name\": \"A\", \"length\": 1 }, { \"name\": \"A\", \"length\": 2 } ] }", "clips[1] repeats the clip name \"A\".")]
    [InlineData("{ \"clips\": [ { \"name\": \"A\", \"length\": 1 } ], \"layers\": [ { \"name\": \"L\", \"states\": [ { \"name\": \"S\", \"clip\": \"B\" } ] } ] }",
        "layers[0].states[0].clip names \"B\", which is not in clips.")]
    [InlineData("{ \"clips\": [ { \"name\": \"A\", \"length\": 1 } ], \"layers\": [ { \"name\": \"L\", \"default\": \"X\", \"states\": [ { \"name\": \"S\", \"clip\": \"A\" } ] } ] }",
        "layers[0].default names \"X\", which is not a state of this layer.")]
    public void A_bad_file_is_rejected_naming_the_place_and_the_fault(string json, string message)
    {
        var error = Assert.Throws<AnimationDataException>(() => AnimationJson.ReadController(json, "pop.json", Sprites));
        // A substring match lets a row give just the part it cares about; many leave out the
        // leading file name.
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_curve_reads_alone_or_wrapped()
    {
        // Keys without tangents join in a straight line, so halfway gives 0.5. The wrapped form
        // below gives zero tangents and follows the smoothstep instead, 3 × 0.04 − 2 × 0.008 =
        // 0.104.
        Assert.Equal(0.5f, AnimationJson.ReadCurve("[[0, 0], [1, 1]]", "curve.json").Evaluate(0.5f), 5);
        Assert.Equal(0.104f, AnimationJson.ReadCurve("{ \"keys\": [[0, 0, 0, 0], [1, 1, 0, 0]] }", "curve.json").Evaluate(0.2f), 3);
        var error = Assert.Throws<AnimationDataException>(() => AnimationJson.ReadCurve("{ \"keys\": [] }", "curve.json"));
        Assert.Equal("curve.json: the curve needs a non-empty array of keys.", error.Message);
    }

    /// <summary>
    /// Lets a pair of computed floats be compared in one assertion, with each item allowed to
    /// differ by less than 0.0001.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// Two pairs within tolerance count as equal but could hash differently, so a constant is
        /// what keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}
