using Platform.Objects;

namespace Platform.UI.Logic;

/// <summary>
/// One axis of a scroll view: how far the content has scrolled from its start (<see cref="Offset"/>,
/// 0 to <see cref="Hidden"/>, the part of the content that does not fit the view), and the speed
/// it coasts at after a drag. Movement is clamped to the content: no overscroll, no bounce.
/// </summary>
public sealed class ScrollAxis : ICopiedOnInstantiate
{
    /// <summary>Below this speed (pixels per second) coasting stops.</summary>
    public const float StopSpeed = 1f;

    public float Hidden { get; private set; }

    public float Offset { get; private set; }

    /// <summary>Pixels per second, positive towards the end.</summary>
    public float Velocity { get; set; }

    /// <summary>0 at the start, 1 at the end; 0 when everything fits. Setting it moves the offset.</summary>
    public float Normalized
    {
        get => Hidden <= 0 ? 0f : Offset / Hidden;
        set => Offset = Clamp(value * Hidden);
    }

    /// <summary>Takes the current sizes and the offset the content is at (clamped).</summary>
    public void Measure(float contentLength, float viewLength, float offset)
    {
        Hidden = MathF.Max(0f, contentLength - viewLength);
        Offset = Clamp(offset);
    }

    /// <summary>Moves by <paramref name="delta"/>, stopping at either end.</summary>
    public void MoveBy(float delta) => Offset = Clamp(Offset + delta);

    /// <summary>Follows a drag of <paramref name="delta"/> over <paramref name="deltaTime"/>, smoothing the speed it will coast at.</summary>
    public void Track(float delta, float deltaTime)
    {
        if (deltaTime <= 0) return;
        var t = MathF.Min(1f, deltaTime * 10f);
        Velocity += (delta / deltaTime - Velocity) * t;
    }

    /// <summary>
    /// Coasts for <paramref name="deltaTime"/>, the speed falling to <paramref name="decelerationRate"/>
    /// of itself per second; reaching an end stops it. True while it moved.
    /// </summary>
    public bool Coast(float deltaTime, float decelerationRate)
    {
        Velocity *= MathF.Pow(decelerationRate, deltaTime);
        if (MathF.Abs(Velocity) < StopSpeed) Velocity = 0f;
        if (Velocity == 0f) return false;
        var before = Offset;
        MoveBy(Velocity * deltaTime);
        if (Offset <= 0f || Offset >= Hidden) Velocity = 0f;
        return Offset != before;
    }

    /// <summary>A copy for an instantiated scroll view starts at rest.</summary>
    object ICopiedOnInstantiate.CopyForInstance() => new ScrollAxis();

    private float Clamp(float offset) => Math.Clamp(offset, 0f, Hidden);
}
