using Platform.Drawing;
using Platform.Objects;

namespace Casino.Slot;

/// <summary>The colour of each drawn line, by line number − 1; lines past the list reuse it from the start.</summary>
public sealed class LineColors : Behaviour
{
    public static LineColors? instance;

    public Color[] lineColors = Palette();

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    /// <summary>The colour at <paramref name="index"/>; white without a list.</summary>
    public static Color Of(int index)
    {
        var colors = instance?.lineColors ?? [];
        return colors.Length == 0 ? Color.White : colors[((index % colors.Length) + colors.Length) % colors.Length];
    }

    /// <summary>Twenty-five bright, distinct hues, readable over dark reels.</summary>
    private static Color[] Palette() => Enumerable.Range(0, 25)
        .Select(i => FromHue(i * 0.381966f % 1f, i % 2 == 0 ? 1f : 0.8f))
        .ToArray();

    private static Color FromHue(float h, float v)
    {
        var k = (int)(h * 6);
        var f = h * 6 - k;
        var (p, q, t) = (v * 0.25f, v * (1 - 0.75f * f), v * (0.25f + 0.75f * f));
        return (k % 6) switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}

/// <summary>The x where drawn lines start (left edge of the reels) and end (right edge), on the line set's object.</summary>
public sealed class LineStartEndPointFinder : Behaviour
{
    public Platform.Objects.Transform? _startingPoint;
    public Platform.Objects.Transform? _endPoint;

    public float? StartX => _startingPoint?.Position.X;

    public float? EndX => _endPoint?.Position.X;

    /// <summary>How far <paramref name="extremePoint"/> lies right of the start (isLeft) or left of the end.</summary>
    public float CalculateLinesGap(Platform.Objects.Transform extremePoint, bool isLeft) =>
        isLeft ? extremePoint.Position.X - (StartX ?? extremePoint.Position.X) : (EndX ?? extremePoint.Position.X) - extremePoint.Position.X;
}
