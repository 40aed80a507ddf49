using System.Globalization;

namespace Casino.Core.Widgets;

/// <summary>Short forms of numbers with K, M and B suffixes.</summary>
public static class AbbrevationUtility
{
    private static readonly (float Key, string Suffix)[] Abbrevations =
    {
        (1000000000f, "B"),
        (1000000f, "M"),
        (1000f, "K"),
    };

    /// <summary>
    /// The floor of <paramref name="number"/> over the largest unit not above its magnitude, with
    /// that unit's suffix (1999 → "1K", -1500 → "-2K"); below 1000 in magnitude, the number itself
    /// in the device's culture.
    /// </summary>
    public static string AbbreviateNumber(float number)
    {
        foreach (var (key, suffix) in Abbrevations)
            if (MathF.Abs(number) >= key)
                return MathF.Floor(number / key).ToString("0", CultureInfo.InvariantCulture) + suffix;
        return number.ToString("G7", CultureInfo.CurrentCulture);
    }

    /// <summary>Below 1000 the plain digits, otherwise the whole thousands, millions or billions with K, M or B.</summary>
    public static string FormatLongNumber(int value) => value switch
    {
        < 1000 => Digits(value),
        < 1000000 => Digits(value / 1000) + "K",
        < 1000000000 => Digits(value / 1000000) + "M",
        _ => Digits(value / 1000000000) + "B",
    };

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
