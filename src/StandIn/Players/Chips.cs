namespace StandIn.Players;

/// <summary>Chip sums of the ledger, which never pass the largest 64-bit balance.</summary>
public static class Chips
{
    /// <summary><paramref name="balance"/> plus a non-negative <paramref name="credit"/>, held at <see cref="long.MaxValue"/>.</summary>
    public static long Add(long balance, long credit) => balance > long.MaxValue - credit ? long.MaxValue : balance + credit;
}
