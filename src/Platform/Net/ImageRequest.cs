using Platform.Drawing;

namespace Platform.Net;

/// <summary>
/// A GET whose reply body is decoded into an image off the main thread. Yield it from a routine
/// to wait for it.
/// </summary>
public sealed class ImageRequest : HttpOperation
{
    /// <summary>The decoded image; null after any error, decode errors included.</summary>
    public ImageData? Image { get; private set; }

    /// <summary>A successful response whose body is not an image that can be decoded (see <see cref="HttpOperation.Error"/>).</summary>
    public bool IsDecodeError { get; private set; }

    internal void Finish(HttpOutcome outcome, ImageData image)
    {
        Image = image;
        Finish(outcome);
    }

    internal void FinishUndecodable(HttpOutcome outcome, string error)
    {
        IsDecodeError = true;
        Finish(outcome with { Error = error });
    }
}
