namespace Platform.Animation;

/// <summary>A state of an animator layer: a clip played at a speed, once or looping.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip clip, float speed = 1f, bool loop = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(speed);
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = loop;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Clip seconds per second of frame time; 0 holds the clip still.</summary>
    public float Speed { get; }

    /// <summary>Starts over at the end; otherwise it stops on its last frame.</summary>
    public bool Loop { get; }

    public override string ToString() => Name;
}
