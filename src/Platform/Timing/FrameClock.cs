namespace Platform.Timing;

/// <summary>
/// The frame clock: the only time engine and game code read. The host sets it at the start of
/// every frame; nothing here reads the wall clock.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Two due times this close count as equal, so that float delays such as 0.1 s land on their frame.</summary>
    public const double Tolerance = 1e-6;

    /// <summary>Index of the current frame, 0 for the first.</summary>
    public long FrameCount { get; private set; } = -1;

    /// <summary>Seconds since the host started, at the start of this frame.</summary>
    public double TimeAsDouble { get; private set; }

    /// <summary>Seconds since the host started, as a float.</summary>
    public float Time => (float)TimeAsDouble;

    /// <summary>Seconds since the previous frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The step of the fixed-step callbacks, in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The frame rate the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Advances by a fixed step: frame <c>n</c> is at <c>n × step</c> exactly, never a sum of floats.</summary>
    internal void AdvanceFixed(double step)
    {
        FrameCount++;
        var now = FrameCount * step;
        DeltaTime = FrameCount == 0 ? (float)step : (float)(now - TimeAsDouble);
        TimeAsDouble = now;
    }

    /// <summary>Advances by a measured step (the window host).</summary>
    internal void AdvanceBy(double seconds)
    {
        FrameCount++;
        TimeAsDouble += seconds;
        DeltaTime = (float)seconds;
    }

    /// <summary>True once <paramref name="due"/> has come.</summary>
    public bool HasCome(double due) => TimeAsDouble + Tolerance >= due;
}
