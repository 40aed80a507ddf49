using XnaColor = Microsoft.Xna.Framework.Color;
using Color = Platform.Drawing.Color;

namespace Platform.MonoGame.Rendering;

/// <summary>
/// The engine's colours and images have straight alpha; the renderer blends premultiplied
/// (<c>BlendState.AlphaBlend</c>), as FontStashSharp's glyph atlases are. Everything that reaches
/// the GPU passes through here, so textures, tints and text agree.
/// </summary>
internal static class Premultiplied
{
    public static XnaColor Of(Color color)
    {
        var a = Math.Clamp(color.A, 0f, 1f);
        return new XnaColor(ToByte(color.R * a), ToByte(color.G * a), ToByte(color.B * a), ToByte(a));
    }

    /// <summary>A premultiplied copy of straight RGBA bytes.</summary>
    public static byte[] FromStraight(byte[] rgba) => Premultiply(rgba, new byte[rgba.Length]);

    /// <summary>Straight RGBA bytes premultiplied where they lie, for pixels the caller owns.</summary>
    public static byte[] InPlace(byte[] rgba) => Premultiply(rgba, rgba);

    private static byte[] Premultiply(byte[] rgba, byte[] result)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            result[i] = Scale(rgba[i], a);
            result[i + 1] = Scale(rgba[i + 1], a);
            result[i + 2] = Scale(rgba[i + 2], a);
            result[i + 3] = a;
        }
        return result;
    }

    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private static byte Scale(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);
}
