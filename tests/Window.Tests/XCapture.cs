/*
 * Copies a window's pixels from the X server through libX11 and writes them as a PNG with a small
 * encoder of its own. Save fetches the image, unpacks each pixel into a packed RGB array and
 * passes that to Png, which compresses the rows and frames them as chunks, each closed by a
 * checksum from Crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Window.Tests;

/// <summary>
/// Saves what an X window shows as a PNG, read from the X server (for an App run in another
/// process, whose own screenshot cannot be asked for at a chosen moment). Under Xvfb there is no
/// compositor: the window must be on top where it is read.
/// </summary>
internal static class XCapture
{
    private const int ZPixmap = 2;

    public static void Save(string windowId, int width, int height, string path)
    {
        // A null name makes Xlib use the DISPLAY variable.
        var display = XOpenDisplay(0);
        if (display == 0) throw new InvalidOperationException("No X display to read the window from.");
        try
        {
            // The id arrives as decimal text, as xdotool prints it. The all-ones mask asks for
            // every colour plane, and the requested rectangle must lie within the window.
            var image = XGetImage(display, (nuint)ulong.Parse(windowId, System.Globalization.CultureInfo.InvariantCulture), 0, 0, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
            if (image == 0) throw new InvalidOperationException($"The X server gave no image of window {windowId}.");
            var rgb = new byte[width * height * 3];
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    // Assumes red in bits 16 to 23, green in 8 to 15 and blue in 0 to 7: 0xFF8000
                    // becomes 255, 128, 0.
                    var pixel = XGetPixel(image, x, y);
                    var at = (y * width + x) * 3;
                    (rgb[at], rgb[at + 1], rgb[at + 2]) = ((byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel);
                }
            File.WriteAllBytes(path, Png(width, height, rgb));
        }
        finally { XCloseDisplay(display); }
    }

    /// <summary>An 8-bit RGB PNG of the pixels, each row unfiltered.</summary>
    private static byte[] Png(int width, int height, byte[] rgb)
    {
        using var raw = new MemoryStream();
        // The inner block closes the compressor before raw is read, because closing writes the
        // last data and the zlib checksum; leaveOpen keeps raw usable after that.
        using (var zlib = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
            for (var y = 0; y < height; y++)
            {
                // Every PNG row starts with a filter byte; 0 means none.
                zlib.WriteByte(0);
                zlib.Write(rgb, y * width * 3, width * 3);
            }
        // After width and height come bit depth 8 and colour type 2 (RGB); the last three bytes
        // stay 0 for standard compression, standard filtering and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 2);
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data. IEND therefore
    /// has length 0 but still a checksum over its four letters.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        var typed = new byte[4 + data.Length];
        System.Text.Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        png.Write(number);
    }

    /// <summary>
    /// The bitwise CRC-32 that PNG requires, lowest bit first; for the four bytes of IEND it gives
    /// 0xAE426082.
    /// </summary>
    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [DllImport("libX11.so.6")]
    private static extern nuint XGetPixel(nint image, int x, int y);
}
