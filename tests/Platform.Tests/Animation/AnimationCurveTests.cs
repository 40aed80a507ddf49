/*
 * Samples curves at chosen times and compares the values: linear curves inside and outside their
 * key range, then keys with explicit tangents.
 */
using Platform.Animation;

namespace Platform.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(1f, 0.5f)]
    [InlineData(3f, 0.5f)]
    public void A_linear_curve_runs_straight_between_keys_and_holds_past_its_ends(float time, float value) =>
        Assert.Equal(value, AnimationCurve.Linear((0, 0), (0.5f, 1), (1, 0.5f)).Evaluate(time), 5);

    [Fact]
    public void Tangents_shape_the_curve_between_keys()
    {
        var flat = new AnimationCurve([new Keyframe(0, 0, 0, 0), new Keyframe(1, 1, 0, 0)]);
        Assert.Equal(0.5f, flat.Evaluate(0.5f), 5);
        Assert.Equal(0.104f, flat.Evaluate(0.2f), 3); // smoothstep: 3t² − 2t³
        // The last argument is the slope leaving the key. At 0.2 a slope of 3 adds 3 × 0.128 to
        // the smoothstep's 0.104, about 0.488.
        var steep = new AnimationCurve([new Keyframe(0, 0, 0, 3), new Keyframe(1, 1, 0, 0)]);
        Assert.True(steep.Evaluate(0.2f) > 0.4f);
        Assert.Throws<ArgumentException>(() => new AnimationCurve([new Keyframe(1, 0, 0, 0), new Keyframe(1, 1, 0, 0)]));
    }
}
