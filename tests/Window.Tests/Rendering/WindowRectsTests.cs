/*
 * Checks how the 1920 by 1080 reference area is fitted into a window of another size, and how clip
 * rectangles given in reference units become window pixels. The area keeps its shape and is
 * centred, and clips are scaled, shifted and cut with it.
 */
using System.Drawing;
using Platform.MonoGame.Rendering;
using Viewport = Platform.Drawing.Viewport;

namespace Window.Tests.Rendering;

public sealed class WindowRectsTests
{
    /// <summary>
    /// The smaller of the two scales wins: 800 by 800 gives 800 / 1920, so the height is 450 and
    /// each bar (800 - 450) / 2 = 175.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1440, 0, 180, 1920, 1080)] // taller: bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // wider: bars left and right
    [InlineData(800, 800, 0, 175, 800, 450)]
    public void ReferenceAreaIsTheLetterboxedRectangle(int width, int height, int x, int y, int w, int h)
    {
        var viewport = new Viewport();
        viewport.SetWindowSize(width, height);

        var area = WindowRects.ReferenceArea(viewport);

        Assert.Equal((x, y, w, h), (area.X, area.Y, area.Width, area.Height));
        // Without a clip the scissor is the whole reference area, which keeps drawing off the
        // bars.
        Assert.Equal(area, WindowRects.Scissor(viewport, null));
    }

    /// <summary>
    /// Third row: the clip runs from -100 to 100, so 100 units remain on each axis, starting below
    /// the 180 pixel bar.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 960, 540, 960, 540, 640, 360, 640, 360)] // scaled by 2/3
    [InlineData(1920, 1440, 100, 100, 200, 50, 100, 280, 200, 50)] // moved down by the top bar
    [InlineData(1920, 1440, -100, -100, 200, 200, 0, 180, 100, 100)] // cut at the reference area, not the window
    [InlineData(1920, 1080, 1800, 1000, 400, 400, 1800, 1000, 120, 80)]
    [InlineData(1920, 1080, 2000, 0, 100, 100, 0, 0, 0, 0)] // wholly outside: empty
    public void ClipsMapToWindowPixelsWithinTheReferenceArea(int width, int height, float cx, float cy, float cw, float ch, int x, int y, int w, int h)
    {
        var viewport = new Viewport();
        viewport.SetWindowSize(width, height);

        var scissor = WindowRects.Scissor(viewport, new RectangleF(cx, cy, cw, ch));

        // A zero width marks a row that expects nothing visible; the position of an empty scissor
        // does not matter.
        if (w == 0) Assert.True(scissor.Width == 0 || scissor.Height == 0, $"expected an empty scissor, got {scissor}");
        else Assert.Equal((x, y, w, h), (scissor.X, scissor.Y, scissor.Width, scissor.Height));
    }
}
