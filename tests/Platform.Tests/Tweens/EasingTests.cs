/*
 * Checks the easing curves at 0, 0.5 and 1. Values between the ends may leave the range 0 to 1:
 * the Back curves give about -0.088 and 1.088 halfway.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class EasingTests
{
    // Midpoints worked out by hand from each curve's definition.
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    public void Curves_start_at_0_end_at_1_and_pass_their_midpoint(Ease ease, float atHalf)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 4);
    }

    /// <summary>
    /// Loops over the enum itself, so an Ease that is missing from the hand-worked table above must
    /// still reach 1 at its end.
    /// </summary>
    [Fact]
    public void Every_ease_has_a_formula()
    {
        foreach (var ease in Enum.GetValues<Ease>())
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }
}
