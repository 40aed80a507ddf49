using Platform.Device;

namespace Casino.Slot.Features.Fruit;

/// <summary>
/// The multiplier wheel's rules as plain functions: the five stop angles, the turn's target, the
/// sector under a resting angle, and one whole bonus played on a random source (for the return
/// simulator). Sector 0 is the collect sector; sectors 1 to 5 give an up until they are used.
/// </summary>
public static class FruitWheelRules
{
    public const int SectorCount = 6;
    public const int MaxUps = 5;
    public const float TurnSeconds = 4f;
    public const int BonusesPerCycle = 5;

    /// <summary>The stop angles, in degrees; one is drawn for each turn.</summary>
    public static readonly float[] StopAngles = [55, 115, 180, 239, 295];

    /// <summary>A turn's target: five whole turns toward negative angles past the stop angle.</summary>
    public static float FinalAngle(float stopAngle) => -(stopAngle + 1800);

    /// <summary>
    /// The extra turn after the fifth up stops at 0 (the collect sector) unless this is the fifth
    /// counted bonus, which keeps its random stop and starts the count afresh.
    /// </summary>
    public static float ExtraTurnTarget(float randomTarget, ref int fruitBonusNo)
    {
        if (fruitBonusNo < BonusesPerCycle) return 0;
        if (fruitBonusNo == BonusesPerCycle) fruitBonusNo = 0;
        return randomTarget;
    }

    /// <summary>The sector under a resting angle in [0, 360); any angle outside the five ranges is sector 0.</summary>
    public static int SectorAt(float angle) => angle switch
    {
        > 28f and <= 88.3f => 1,
        > 88.3f and <= 149.3f => 2,
        > 149.3f and <= 210f => 3,
        > 210f and <= 271f => 4,
        > 271f and <= 330f => 5,
        _ => 0,
    };

    /// <summary>An angle brought into [0, 360).</summary>
    public static float Normalized(float degrees)
    {
        var r = degrees % 360f;
        if (r < 0) r += 360f;
        return r >= 360f ? 0 : r;
    }

    /// <summary>The smootherstep ease of a turn.</summary>
    public static float Ease(float x) => x * x * x * (10 + x * (6 * x - 15));

    /// <summary>The sector a turn to <paramref name="stopAngle"/> comes to rest on.</summary>
    public static int SectorOfStop(float stopAngle) => SectorAt(Normalized(FinalAngle(stopAngle)));

    /// <summary>
    /// Plays one bonus as the wheel does: every sector but 0 starts as an up; each turn stops at a
    /// random angle; an unused up sector is used and counts, anything else ends the bonus. Returns the ups.
    /// </summary>
    public static int PlayBonus(RandomSource random)
    {
        var used = new bool[SectorCount];
        used[0] = true;
        var ups = 0;
        while (ups < MaxUps)
        {
            var sector = SectorOfStop(StopAngles[random.Range(0, StopAngles.Length)]);
            if (used[sector]) break;
            used[sector] = true;
            ups++;
        }
        return ups;
    }
}
