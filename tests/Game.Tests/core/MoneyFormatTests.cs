/*
 * Pins down the two ways amounts are written: Short scales and adds a unit in the given culture,
 * Full writes the whole number with comma groups whatever the current culture is.
 */
using System.Globalization;
using Casino.Core;

namespace Casino.Tests.Core;

public class MoneyFormatTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999999 gives 1000K and not 1M. 1e18 still reads
    /// 1000Qd, and Qt begins above it; likewise 1e19 is 10Qt, while 1.5e19 is 1.5Ht. Negative
    /// amounts get no unit, and NaN gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1005, "1K")]
    [InlineData(1125, "1.12K")]
    [InlineData(1135, "1.13K")]
    [InlineData(1500, "1.5K")]
    [InlineData(123456, "123.46K")]
    [InlineData(999999, "1000K")]
    [InlineData(1000000, "1M")]
    [InlineData(1234567, "1.23M")]
    [InlineData(999999999, "1000M")]
    [InlineData(1000000000, "1B")]
    [InlineData(1e12, "1T")]
    [InlineData(999999999999999, "1000T")]
    [InlineData(1e15, "1Qd")]
    [InlineData(1e18, "1000Qd")]
    [InlineData(1.5e18, "1.5Qt")]
    [InlineData(9223372036854775807, "9.22Qt")]
    [InlineData(1e19, "10Qt")]
    [InlineData(1.5e19, "1.5Ht")]
    [InlineData(1e20, "10Ht")]
    [InlineData(-1500, "-1500")]
    [InlineData(-123456789, "-1.234568E+08")]
    [InlineData(double.NaN, "")]
    public void Short_form_with_a_decimal_point(double value, string expected) =>
        Assert.Equal(expected, MoneyFormat.Short(value, CultureInfo.InvariantCulture));

    [Theory]
    [InlineData("de-DE", 1500, "1,5K")]
    [InlineData("de-DE", 1234567, "1,23M")]
    [InlineData("fr-FR", 123456, "123,46K")]
    [InlineData("en-US", 1500, "1.5K")]
    public void Short_form_follows_the_culture(string culture, double value, string expected) =>
        Assert.Equal(expected, MoneyFormat.Short(value, new CultureInfo(culture)));

    /// <summary>
    /// Zero gives an empty text here, unlike the short form's "0".
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(-5, "-5")]
    [InlineData(-1234, "-1,234")]
    [InlineData(long.MaxValue, "9,223,372,036,854,775,807")]
    public void Full_form_is_invariant(long amount, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German groups digits with dots, so commas in the result prove that the current
            // culture is ignored. The finally block restores it even when the assertion fails.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(expected, MoneyFormat.Full(amount));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
