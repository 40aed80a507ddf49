/*
 * Checks the scaling of colour channels by alpha, for pixel arrays of four bytes each (a copying
 * and an in-place form) and for single tints.
 */
using Platform.MonoGame.Rendering;
using Color = Platform.Drawing.Color;

namespace Window.Tests.Rendering;

public sealed class PremultipliedTests
{
    /// <summary>
    /// Second row: 128 * 128 / 255 is 64.25, stored as 64. The last row holds two pixels with
    /// different alphas.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 200, 100, 50, 255 }, new byte[] { 200, 100, 50, 255 })]
    [InlineData(new byte[] { 255, 128, 0, 128 }, new byte[] { 128, 64, 0, 128 })]
    [InlineData(new byte[] { 255, 255, 255, 0 }, new byte[] { 0, 0, 0, 0 })]
    [InlineData(new byte[] { 10, 20, 30, 255, 255, 0, 255, 51 }, new byte[] { 10, 20, 30, 255, 51, 0, 51, 51 })]
    public void ImagesAreScaledByTheirAlphaPerPixel(byte[] straight, byte[] expected)
    {
        var source = straight.ToArray();

        // The copying form runs first and must leave its input alone, since the in-place form then
        // overwrites that same array.
        Assert.Equal(expected, Premultiplied.FromStraight(straight));
        Assert.Equal(source, straight);
        Assert.Same(straight, Premultiplied.InPlace(straight));
        Assert.Equal(expected, straight);
    }

    [Fact]
    public void TintsAreScaledByTheirAlphaAndClamped()
    {
        // 0.5 * 255 is 127.5, expected as 128; green is 0.5 * 0.5 * 255, or 63.75, expected as 64.
        var half = Premultiplied.Of(new Color(1f, 0.5f, 0f, 0.5f));
        var over = Premultiplied.Of(new Color(1f, 1f, 1f, 2f));

        Assert.Equal((128, 64, 0, 128), (half.R, half.G, half.B, half.A));
        Assert.Equal((255, 255, 255, 255), (over.R, over.G, over.B, over.A));
    }
}
