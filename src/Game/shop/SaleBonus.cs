namespace Casino.Shop;

/// <summary>
/// The sale bonus of a package on sale: percent / 100 times the amount, in single precision with
/// the amount converted first, cut towards zero. <see cref="B"/> holds it in 32 bits (beyond the
/// range it stays at the nearest limit); <see cref="B64"/> in 64.
/// </summary>
public static class SaleBonus
{
    public static int B(float percent, long amount)
    {
        var raw = percent / 100f * (float)amount;
        if (float.IsNaN(raw)) return 0;
        return raw >= int.MaxValue ? int.MaxValue : raw <= int.MinValue ? int.MinValue : (int)raw;
    }

    public static long B64(float percent, long amount)
    {
        var raw = percent / 100f * (float)amount;
        if (float.IsNaN(raw)) return 0;
        return raw >= long.MaxValue ? long.MaxValue : raw <= long.MinValue ? long.MinValue : (long)raw;
    }

    /// <summary>"true" and "false" are the only sale texts; anything else makes no tile.</summary>
    public static bool? IsSale(string sale) => sale switch
    {
        "true" => true,
        "false" => false,
        _ => null,
    };
}
