namespace Platform.Headless;

/// <summary>A headless step failed: game code threw, or a wait ran out of frames.</summary>
public sealed class HeadlessFailure : Exception
{
    public HeadlessFailure(string message, Exception? inner = null) : base(message, inner) { }
}
