using System.Globalization;

namespace Casino.Core;

/// <summary>
/// The two ways chip amounts are written: the full form with thousands separators (always the
/// invariant culture) and the short form with a unit suffix (the device's culture).
/// </summary>
public static class MoneyFormat
{
    private static readonly (double Upper, double Unit, string Suffix)[] Units =
    {
        (999999, 1000, "K"),
        (999999999, 1e6, "M"),
        (999999999999, 1e9, "B"),
        (999999999999999, 1e12, "T"),
        (1e18, 1e15, "Qd"),
        (1e19, 1e18, "Qt"),
    };

    /// <summary>"#,#" in the invariant culture: 1234567 → "1,234,567", 0 → "".</summary>
    public static string Full(long amount) => amount.ToString("#,#", CultureInfo.InvariantCulture);

    /// <summary>
    /// The short form: up to 999 (and every negative) as a single-precision number, then K, M, B, T,
    /// Qd and Qt by inclusive ranges, then Ht above 1e19; not a number gives "".
    /// </summary>
    public static string Short(double value, CultureInfo culture)
    {
        if (double.IsNaN(value)) return "";
        if (value < 1000) return ((float)value).ToString("G7", culture);
        foreach (var (upper, unit, suffix) in Units)
        {
            if (value <= upper)
                return RoundToCents((float)(value / unit)).ToString("G15", culture) + suffix;
        }
        return RoundToCents(value / 1e19).ToString("G15", culture) + "Ht";
    }

    private static double RoundToCents(double value) => Math.Round(value * 100, MidpointRounding.ToEven) / 100;
}
