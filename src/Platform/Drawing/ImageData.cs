using System.Diagnostics.CodeAnalysis;
using StbImageSharp;

namespace Platform.Drawing;

/// <summary>
/// A decoded image, independent of any window: width, height and 8-bit RGBA pixels, rows from
/// the top, four bytes per pixel. The backend turns it into a texture.
/// </summary>
public sealed class ImageData
{
    public ImageData(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != (long)width * height * 4)
            throw new ArgumentException($"Expected {(long)width * height * 4} RGBA bytes for {width}x{height}, got {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>
    /// Decodes PNG or JPEG bytes (and the other formats the decoder reads). Never throws on bad
    /// bytes: returns false with the reason in <paramref name="error"/>.
    /// </summary>
    public static bool TryDecode(byte[] bytes, [NotNullWhen(true)] out ImageData? image, out string error)
    {
        image = null;
        if (bytes.Length == 0)
        {
            error = "image could not be decoded: no bytes";
            return false;
        }
        try
        {
            var result = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            image = new ImageData(result.Width, result.Height, result.Data);
            error = "";
            return true;
        }
        catch (Exception e)
        {
            error = $"image could not be decoded: {e.Message}";
            return false;
        }
    }
}
