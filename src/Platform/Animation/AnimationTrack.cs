using Platform.Objects;

namespace Platform.Animation;

/// <summary>One animated value of a clip, on the object at <see cref="Path"/> below the animator's object ("" for that object itself).</summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack(string path) => Path = path;

    /// <summary>Slash-separated child names from the animator's object; "" is the object itself.</summary>
    public string Path { get; }

    /// <summary>Writes the value at <paramref name="time"/> seconds into the clip to <paramref name="target"/>.</summary>
    internal abstract void Sample(GameObject target, float time);
}
