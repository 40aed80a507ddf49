namespace Platform.Drawing;

/// <summary>
/// Pixels that can be drawn. It holds the decoded image; the window backend uploads it on first
/// use and keeps its own object in <see cref="BackendHandle"/>. Headless hosts never upload.
/// </summary>
public sealed class Texture
{
    public Texture(string name, ImageData pixels)
    {
        Name = name;
        Pixels = pixels;
    }

    public string Name { get; }

    public ImageData Pixels { get; }

    public int Width => Pixels.Width;

    public int Height => Pixels.Height;

    /// <summary>The backend's uploaded form; set and owned by the backend.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
