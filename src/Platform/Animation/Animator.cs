using Platform.Objects;
using Platform.Timing;

namespace Platform.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on this object and its children. When
/// enabled (and when a controller is set while enabled) every layer starts its default state from
/// the beginning; disabling or deactivating stops it, and nothing is written while stopped. The
/// host's <see cref="AnimationSystem"/> samples the clips in the animation phase of each frame,
/// from the frame time since the state started, so a state played in an update is applied in the
/// same frame. A clip that does not loop stops on its last frame and writes no more.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;
    private readonly Playback _playback = new();

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _playback.Clear(0);
            if (EnabledHooked) Play();
        }
    }

    /// <summary>The clip of the first layer's default state: the object's own clip. Null without a controller.</summary>
    public AnimationClip? Clip => _controller?.Layers[0].DefaultState.Clip;

    /// <summary>True while any layer plays a looping state, or a state that has not reached its end.</summary>
    public bool IsPlaying
    {
        get
        {
            for (var i = 0; i < _playback.Layers.Length; i++)
                if (IsLayerPlaying(i)) return true;
            return false;
        }
    }

    /// <summary>Plays the default state of every layer from its start.</summary>
    public void Play()
    {
        if (_controller is null || !CanPlay(nameof(Play))) return;
        for (var i = 0; i < _controller.Layers.Count; i++) Start(i, _controller.Layers[i].DefaultState, 0f);
    }

    /// <summary>
    /// Plays <paramref name="stateName"/> ("Emoji1" or the full "Base Layer.Emoji1") on layer
    /// <paramref name="layer"/>, starting <paramref name="normalizedTime"/> of the way into its clip.
    /// An unknown state logs a warning and changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (_controller is null || !CanPlay(stateName)) return;
        if (layer < 0 || layer >= _controller.Layers.Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"{this} has layers 0 to {_controller.Layers.Count - 1}.");
        var found = _controller.Layers[layer].Find(stateName);
        if (found is null)
        {
            var names = string.Join(", ", _controller.Layers[layer].States.Select(s => s.Name));
            Engine.Log.Warning($"{this}: no state {stateName} on layer {layer}; its states are {names}.");
            return;
        }
        Start(layer, found, normalizedTime);
    }

    /// <summary>The state playing on <paramref name="layer"/>, or null when stopped.</summary>
    public AnimatorState? GetCurrentState(int layer = 0) => LayerOrNull(layer)?.State;

    /// <summary>The length in seconds of the clip playing on <paramref name="layer"/>, or of its default state's clip when stopped; 0 without a controller.</summary>
    public float GetCurrentClipLength(int layer = 0)
    {
        var state = GetCurrentState(layer);
        if (state is null && _controller is { } controller && layer >= 0 && layer < controller.Layers.Count) state = controller.Layers[layer].DefaultState;
        return state?.Clip.Length ?? 0f;
    }

    /// <summary>
    /// How far the state on <paramref name="layer"/> has played, in clip lengths: 0 to 1 for a clip that
    /// does not loop; a looping one goes on counting (2.5 is halfway through its third cycle). 0 when stopped.
    /// </summary>
    public float GetNormalizedTime(int layer = 0)
    {
        if (LayerOrNull(layer) is not { State: { } state } playing) return 0f;
        var length = state.Clip.Length;
        if (length <= 0) return 1f;
        var time = playing.ClipTime(Time.TimeAsDouble);
        return (float)(state.Loop ? time / length : Math.Min(time, length) / length);
    }

    protected internal override void OnEnable()
    {
        AnimationSystem.Of(Engine).Add(this);
        Play();
    }

    protected internal override void OnDisable() => _playback.Clear(0);

    /// <summary>Samples every playing layer at frame time <paramref name="now"/> and calls the events passed since the last frame.</summary>
    internal void Advance(double now)
    {
        for (var i = 0; i < _playback.Layers.Length; i++)
        {
            var layer = _playback.Layers[i];
            if (layer.State is not { } state || layer.Finished) continue;
            var time = layer.ClipTime(now);
            var length = state.Clip.Length;
            var ended = !state.Loop && time + FrameClock.Tolerance >= length;
            var sampleAt = ended ? length : state.Loop && length > 0 ? (float)(time % length) : (float)time;
            state.Clip.Sample(Resolve, sampleAt);
            var from = layer.LastTime;
            var first = !layer.Sampled;
            layer.Sampled = true;
            layer.LastTime = time;
            layer.Finished = ended;
            FireEvents(layer, state, from, ended ? length : time, first);
        }
    }

    private void FireEvents(LayerPlayback layer, AnimatorState state, double from, double to, bool first)
    {
        var run = layer.Run;
        foreach (var e in state.Clip.EventsBetween(from, to, first, state.Loop))
        {
            GameObject.SendMessage(e.Method, e.Argument);
            if (layer.Run != run || !IsActiveAndEnabled) return; // an event played another state or stopped the animator
        }
    }

    private void Start(int index, AnimatorState state, float normalizedTime)
    {
        if (_playback.Layers.Length != _controller!.Layers.Count) _playback.Clear(_controller.Layers.Count);
        _playback.Bindings.Clear();
        var layer = _playback.Layers[index];
        layer.State = state;
        layer.StartTime = Time.TimeAsDouble;
        layer.StartClipTime = Math.Max(0f, normalizedTime) * (double)state.Clip.Length;
        layer.LastTime = layer.StartClipTime;
        layer.Sampled = false;
        layer.Finished = false;
        layer.Run++;
    }

    private bool IsLayerPlaying(int index)
    {
        var layer = _playback.Layers[index];
        if (layer.State is not { } state) return false;
        return state.Loop || layer.ClipTime(Time.TimeAsDouble) + FrameClock.Tolerance < state.Clip.Length;
    }

    private LayerPlayback? LayerOrNull(int layer) => layer >= 0 && layer < _playback.Layers.Length ? _playback.Layers[layer] : null;

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        Engine.Log.Warning($"{this}: {what} ignored while the animator is disabled or its object inactive.");
        return false;
    }

    private GameObject? Resolve(string path)
    {
        if (path.Length == 0) return GameObject;
        if (_playback.Bindings.TryGetValue(path, out var found) && (found is null || found.IsAlive)) return found;
        return _playback.Bindings[path] = GameObject.FindChild(path);
    }

    /// <summary>What is playing, a slot per layer once something plays; a copy made by instantiation starts empty.</summary>
    private sealed class Playback : ICopiedOnInstantiate
    {
        public LayerPlayback[] Layers { get; private set; } = [];

        public Dictionary<string, GameObject?> Bindings { get; } = new();

        public void Clear(int layerCount)
        {
            Layers = new LayerPlayback[layerCount];
            for (var i = 0; i < layerCount; i++) Layers[i] = new LayerPlayback();
            Bindings.Clear();
        }

        public object CopyForInstance() => new Playback();
    }

    private sealed class LayerPlayback
    {
        public AnimatorState? State { get; set; }
        public double StartTime { get; set; }
        public double StartClipTime { get; set; }
        public double LastTime { get; set; }
        public bool Sampled { get; set; }
        public bool Finished { get; set; }
        /// <summary>Counts plays, so events can tell that one of them started another state.</summary>
        public int Run { get; set; }

        public double ClipTime(double now) => StartClipTime + (now - StartTime) * (State?.Speed ?? 0);
    }
}
