namespace Platform.Animation;

/// <summary>Animation data that cannot be used; the message names the file, the place in it and what is wrong.</summary>
public sealed class AnimationDataException : Exception
{
    public AnimationDataException(string message, Exception? inner = null) : base(message, inner) { }
}
