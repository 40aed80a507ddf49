/*
 * Checks how a slider turns values and pointer positions into numbers in its range, including
 * ranges whose minimum is above their maximum.
 */
using Platform.UI.Logic;

namespace Platform.Tests.UI.Logic;

public class SliderRangeTests
{
    /// <summary>
    /// Whole numbers round halves to the even neighbour: 3.5 becomes 4 but 2.5 becomes 2. With 10
    /// and 0 swapped the limits still hold, so -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, -3f, 0f)]
    [InlineData(0f, 10f, true, 3.5f, 4f)]
    [InlineData(0f, 10f, true, 2.5f, 2f)]
    [InlineData(10f, 0f, false, -1f, 0f)]
    [InlineData(10f, 0f, false, 4f, 4f)]
    public void Values_are_kept_in_range_and_whole_when_asked(float min, float max, bool whole, float value, float expected) =>
        Assert.Equal(expected, new SliderRange(min, max, whole).Constrain(value));

    /// <summary>
    /// The track starts at 100 and is 200 long, so 150 is a quarter: 2.5, or 10 - 2.5 = 7.5 when
    /// reversed. Positions off the track give the nearer end.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 150f, 2.5f)]
    [InlineData(0f, 10f, true, 150f, 2f)]
    [InlineData(0f, 10f, false, 50f, 0f)]
    [InlineData(0f, 10f, false, 400f, 10f)]
    [InlineData(10f, 0f, false, 150f, 7.5f)]
    public void A_pointer_along_a_track_from_100_of_200_picks_a_value(float min, float max, bool whole, float position, float expected) =>
        Assert.Equal(expected, new SliderRange(min, max, whole).AtPosition(position, 100f, 200f));

    /// <summary>
    /// Reversed, 2.5 lies (2.5 - 10) / (0 - 10) = 0.75 along. A range of no length gives 0 rather
    /// than dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(5f, 5f, 5f, 0f)]
    public void Normalised_values(float min, float max, float value, float expected) =>
        Assert.Equal(expected, new SliderRange(min, max, false).Normalize(value));
}
