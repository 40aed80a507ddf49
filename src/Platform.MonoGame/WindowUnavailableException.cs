namespace Platform.MonoGame;

/// <summary>No window or graphics device could be opened (no display, no OpenGL driver).</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string message, Exception inner) : base(message, inner) { }
}
