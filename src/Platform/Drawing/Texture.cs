namespace Platform.Drawing;

/// <summary>
/// Pixels that can be drawn. It holds the decoded image; the window backend uploads it on first
/// use and keeps its own object in <see cref="BackendHandle"/>. Headless hosts never upload. A
/// texture made with a way to read its image again lets the backend take the pixels at upload
/// (<see cref="HandOverPixels"/>), so the image is not held twice; <see cref="Pixels"/> reads it
/// again when asked afterwards.
/// </summary>
public sealed class Texture
{
    private readonly Func<ImageData?>? _reread;
    private ImageData? _pixels;

    /// <param name="reread">Reads the same image again (from its file); null when the pixels must stay held.</param>
    public Texture(string name, ImageData pixels, Func<ImageData?>? reread = null)
    {
        Name = name;
        _pixels = pixels;
        _reread = reread;
        Width = pixels.Width;
        Height = pixels.Height;
    }

    public string Name { get; }

    /// <summary>The decoded image; read again when the backend took it. An image that no longer reads the same is drawn transparent.</summary>
    public ImageData Pixels => _pixels ??= Reread();

    public int Width { get; }

    public int Height { get; }

    /// <summary>The backend's uploaded form; set and owned by the backend.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>
    /// For the backend that keeps its own copy: gives it the pixels to own (it may change them) and
    /// forgets them, when they can be read again; null when the texture keeps them, and the backend must copy.
    /// </summary>
    public ImageData? HandOverPixels()
    {
        if (_reread is null) return null;
        var pixels = Pixels;
        _pixels = null;
        return pixels;
    }

    private ImageData Reread() =>
        _reread?.Invoke() is { } image && image.Width == Width && image.Height == Height
            ? image
            : new ImageData(Width, Height, new byte[Width * Height * 4]);

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
