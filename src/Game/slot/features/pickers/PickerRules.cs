using System.Numerics;

namespace Casino.Slot.Features.Pickers;

/// <summary>
/// The pickers' draws as plain functions of a draw (uniform in [min, max)), so the panels, the
/// tests and the return-to-player simulator share them.
/// </summary>
public static class PickerRules
{
    /// <summary>The number of planets (and of planet taps the automatic player makes at most).</summary>
    public const int PlanetCount = 9;

    /// <summary>A reveal that has been seen this often is the hit.</summary>
    public const int HitCount = 3;

    /// <summary>The gift/harvest pick: one of rows 0 to 2 of the scatter table, its free spins truncated.</summary>
    public static int XmasPick(IReadOnlyList<Vector2> rows, Func<int, int, int> draw)
    {
        var row = draw(0, Math.Min(PickerContent.NumberCount, rows.Count));
        return (int)rows[row].Y;
    }

    /// <summary>One planet's reveal: one of the three numbers.</summary>
    public static int PlanetReveal(IReadOnlyList<int> numbers, Func<int, int, int> draw) => numbers[draw(0, numbers.Count)];

    /// <summary>Whether <paramref name="revealed"/> holds <paramref name="value"/> three times or more.</summary>
    public static bool IsHit(IReadOnlyList<int> revealed, int value) => revealed.Count(v => v == value) >= HitCount;

    /// <summary>A whole planet pick: reveals until one number is seen three times; the won number and the reveals it took.</summary>
    public static (int Won, int Reveals) PlayPlanets(IReadOnlyList<int> numbers, Func<int, int, int> draw)
    {
        var revealed = new List<int>();
        while (true)
        {
            var value = PlanetReveal(numbers, draw);
            revealed.Add(value);
            if (IsHit(revealed, value)) return (value, revealed.Count);
        }
    }
}
