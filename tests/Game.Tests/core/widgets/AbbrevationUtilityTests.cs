/*
 * Checks the two number shorteners: AbbreviateNumber for floats, which rounds down and follows the
 * current culture, and FormatLongNumber for integers, which cuts to whole units.
 */
using System.Globalization;
using Casino.Core.Widgets;

namespace Casino.Tests.Core.Widgets;

public class AbbrevationUtilityTests
{
    /// <summary>
    /// Restores the previous culture even when the call throws, so later tests are not affected.
    /// The empty name selects the invariant culture.
    /// </summary>
    private static string InCulture(string culture, Func<string> format)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try { return format(); }
        finally { CultureInfo.CurrentCulture = before; }
    }

    /// <summary>
    /// Rounding goes down, not towards zero: -1500 is -1.5 thousands and becomes -2K, while 1999
    /// becomes 1K. Below a thousand in size the number keeps its fraction.
    /// </summary>
    [Theory]
    [InlineData(1999f, "1K")]
    [InlineData(-1500f, "-2K")]
    [InlineData(1000f, "1K")]
    [InlineData(999999f, "999K")]
    [InlineData(1000000f, "1M")]
    [InlineData(-2500000f, "-3M")]
    [InlineData(2500000000f, "2B")]
    [InlineData(999f, "999")]
    [InlineData(-999f, "-999")]
    [InlineData(0f, "0")]
    [InlineData(12.5f, "12.5")]
    public void AbbreviateNumber_floors_by_the_largest_unit_within_reach(float number, string expected) =>
        Assert.Equal(expected, InCulture("", () => AbbrevationUtility.AbbreviateNumber(number)));

    [Fact]
    public void AbbreviateNumber_writes_a_number_below_a_thousand_in_the_devices_culture()
    {
        Assert.Equal("12,5", InCulture("de-DE", () => AbbrevationUtility.AbbreviateNumber(12.5f)));
        Assert.Equal("1K", InCulture("de-DE", () => AbbrevationUtility.AbbreviateNumber(1500f)));
    }

    /// <summary>
    /// Negative values are not shortened here, so -5000 stays as it is, unlike in AbbreviateNumber.
    /// The largest int, 2147483647, gives 2B.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(-5000, "-5000")]
    [InlineData(1000, "1K")]
    [InlineData(999999, "999K")]
    [InlineData(1000000, "1M")]
    [InlineData(999999999, "999M")]
    [InlineData(1000000000, "1B")]
    [InlineData(int.MaxValue, "2B")]
    public void FormatLongNumber_truncates_to_whole_thousands_millions_or_billions(int value, string expected) =>
        Assert.Equal(expected, AbbrevationUtility.FormatLongNumber(value));
}
