namespace Platform.Animation;

/// <summary>The layers and states an <see cref="Animator"/> plays. Data only; several animators can share one.</summary>
public sealed class AnimatorController
{
    private readonly AnimatorLayer[] _layers;

    public AnimatorController(IEnumerable<AnimatorLayer> layers)
    {
        _layers = layers.ToArray();
        if (_layers.Length == 0) throw new ArgumentException("A controller needs at least one layer.", nameof(layers));
    }

    /// <summary>The name of the layer that <see cref="Single"/> makes.</summary>
    public const string BaseLayerName = "Base Layer";

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>One layer with one state named after <paramref name="clip"/>: an object that just plays its clip.</summary>
    public static AnimatorController Single(AnimationClip clip, bool loop = false) =>
        new([new AnimatorLayer(BaseLayerName, [new AnimatorState(clip.Name, clip, loop: loop)])]);
}
