namespace Platform.Animation;

/// <summary>
/// A call made when a clip's playback passes <see cref="Time"/>: the method <see cref="Method"/> of
/// every enabled behaviour on the animator's object, with <see cref="Argument"/> when the method
/// takes one (as <c>SendMessage</c> does).
/// </summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument = null);
