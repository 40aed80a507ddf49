using System.Numerics;
using Platform.Animation;
using Platform.Drawing;
using Platform.Objects;
using Color = Platform.Drawing.Color;

namespace Platform.Particles;

/// <summary>
/// Emits short-lived sprites from its object (showers, bursts, sparkles). Particles live in the
/// object's local space: they start in the emitter box around its origin, fly off along a
/// direction at a speed, fall with gravity, and change colour, alpha and size over their
/// lifetime. A cycle lasts <see cref="Duration"/> seconds: particles come at
/// <see cref="RateOverTime"/> per second plus the <see cref="Bursts"/>; a looping system repeats
/// its cycles. Where a particle is and whether it lives is worked out from its age in frame time,
/// so lifetimes end on their frame. With a <see cref="Seed"/> every play draws the same particles.
/// <para>Enabling plays it when <see cref="PlayOnAwake"/>; disabling or deactivating stops and
/// clears it. The host's <see cref="ParticleSimulator"/> advances it in the animation phase;
/// whoever draws its space (a camera or a canvas) calls <see cref="Draw"/>.</para>
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    private readonly ParticleState _state = new();
    private float _duration = 5f;
    private int _maxParticles = 1000;

    /// <summary>Seconds of one cycle (above 0).</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A cycle lasts more than 0 s.");
    }

    /// <summary>Repeats its cycles until stopped; otherwise it emits for one cycle.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Plays each time it is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>No new particle while this many live.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The limit is 0 or more.");
    }

    /// <summary>The seed of the draws made by each play; null draws differently every time.</summary>
    public int? Seed { get; set; }

    public FloatRange StartLifetime { get; set; } = new(5f);

    /// <summary>Units per second.</summary>
    public FloatRange StartSpeed { get; set; } = new(5f);

    /// <summary>Width in units; the height follows the sprite's shape.</summary>
    public FloatRange StartSize { get; set; } = new(1f);

    /// <summary>Degrees, counter-clockwise.</summary>
    public FloatRange StartRotation { get; set; } = new(0f);

    /// <summary>The direction of flight in degrees from the +x axis, counter-clockwise (90: along +y).</summary>
    public FloatRange Direction { get; set; } = new(90f);

    /// <summary>Width and height of the box around the origin where particles start; zero for a point.</summary>
    public Vector2 EmitterSize { get; set; }

    /// <summary>Acceleration in units per second squared, in the object's space.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Particles per second during a cycle.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>The tint at birth; it blends to <see cref="EndColor"/> over the lifetime.</summary>
    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Multiplies the alpha by this curve of the age (0 at birth, 1 at death); null for none.</summary>
    public AnimationCurve? AlphaOverLifetime { get; set; }

    /// <summary>Multiplies the size by this curve of the age (0 at birth, 1 at death); null for none.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>The picture of each particle; untextured quads without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>When set, shown in turn over each particle's lifetime instead of <see cref="Sprite"/>.</summary>
    public List<Sprite> Frames { get; } = new();

    /// <summary>
    /// True from <see cref="Play"/> until <see cref="Stop"/>; a system that does not loop also stops by
    /// itself once its cycle has ended and its last particle has died.
    /// </summary>
    public bool IsPlaying => _state.Playing;

    /// <summary>Particles now alive.</summary>
    public int ParticleCount => _state.Particles.Count;

    /// <summary>Starts emitting from the beginning of a cycle; particles still alive stay. Does nothing while already playing.</summary>
    public void Play()
    {
        if (_state.Playing) return;
        if (!IsActiveAndEnabled)
        {
            Engine.Log.Warning($"{this}: {nameof(Play)} ignored while it is disabled or its object inactive.");
            return;
        }
        _state.Start(Time.TimeAsDouble, Seed);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _state.Playing = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _state.Particles.Clear();

    protected internal override void OnEnable()
    {
        ParticleSimulator.Of(Engine).Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop(clear: true);
}
