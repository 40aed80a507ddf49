/*
 * Checks the range rules of RandomSource: an integer draw excludes its upper bound, a float draw
 * can reach both of its ends, and equal seeds give equal sequences. Most tests sample a seeded
 * source, so a run repeats exactly. The exact ends are too rare to sample, so ExtremeRandom is
 * passed in place of a seed to force them.
 */
using Platform.Device;

namespace Platform.Tests.Device;

public sealed class RandomSourceTests
{
    [Fact]
    public void IntegerDrawsCoverTheRangeAndNeverReachMax()
    {
        var random = new RandomSource(seed: 7);

        // Set equality fails both on a missing value and on a drawn 2, the excluded bound.
        var seen = Enumerable.Range(0, 1000).Select(_ => random.Range(-1, 2)).ToHashSet();

        Assert.Equal(new HashSet<int> { -1, 0, 1 }, seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(7, 3)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void IntegerDrawWithMinNotBelowMaxReturnsMin(int min, int max)
    {
        // Random.Next throws when min is above max, so (7, 3) giving 7 shows that such bounds are
        // answered without an exception.
        Assert.Equal(min, new RandomSource(seed: 1).Range(min, max));
    }

    [Fact]
    public void IntegerDrawOverTheWholeRangeStaysBelowMax()
    {
        var random = new RandomSource(seed: 3);

        Assert.All(Enumerable.Range(0, 1000), _ => Assert.NotEqual(int.MaxValue, random.Range(int.MinValue, int.MaxValue)));
    }

    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(-1f, 1f)]
    [InlineData(5f, 2f)]
    [InlineData(3f, 3f)]
    public void FloatDrawsStayBetweenTheBounds(float min, float max)
    {
        var random = new RandomSource(seed: 11);
        var (low, high) = (Math.Min(min, max), Math.Max(min, max));

        Assert.All(Enumerable.Range(0, 2000), _ => Assert.InRange(random.Range(min, max), low, high));
    }

    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(-0.1f, 0.7f)]
    [InlineData(-1e9f, 1e9f)]
    public void FloatDrawReachesBothEndsExactly(float min, float max)
    {
        // Compared without tolerance, so a rounding error at either end, as -0.1 to 0.7 might
        // bring, fails the test.
        Assert.Equal(min, new RandomSource(new ExtremeRandom(high: false)).Range(min, max));
        Assert.Equal(max, new RandomSource(new ExtremeRandom(high: true)).Range(min, max));
    }

    [Fact]
    public void SameSeedRepeatsTheDraws()
    {
        static List<float> Draws(int seed)
        {
            var random = new RandomSource(seed);
            // Alternating integer and float draws checks that both kinds repeat when mixed in one
            // sequence.
            return Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? random.Range(0, 1000) : random.Range(0f, 1f)).ToList();
        }

        Assert.Equal(Draws(42), Draws(42));
        Assert.NotEqual(Draws(42), Draws(43));
    }

    /// <summary>A generator stuck at the lowest or highest value it may return.</summary>
    private sealed class ExtremeRandom(bool high) : Random
    {
        /// <summary>
        /// The upper bound of Next is exclusive, so maxValue - 1 is the highest legal result.
        /// </summary>
        public override int Next(int minValue, int maxValue) => high ? maxValue - 1 : minValue;
    }
}
