/*
 * Paints the wide night scene behind the machine from back to front, so the order of calls is the
 * order of depth. Background is the entry point, which Sprites passes to ThemeSprites.Build, and
 * it hands the trees, fairy lights and falling snow to the other methods. Trees and flakes are
 * scattered by Rng objects made with constant seeds, so adding or reordering a draw moves whatever
 * is drawn after it.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

// The room behind the CHRISTMAS machine: background.png.
static partial class Christmas
{
    private static void Background(SKCanvas c)
    {
        Room.Sky(c, [new SKColor(0xFF0A1440), new SKColor(0xFF1A3A7A), new SKColor(0xFF3A6AA8)], [0, 0.6f, 1]);
        Room.Light(c, new SKPoint(960, 700), 900, new SKColor(0x50FFD8A0));
        Room.Stars(c, new SKRect(0, 0, Room.Width, 500), 120, 3, 2, SKColors.White);
        using (var far = Room.Hills(820, 780, 840, 790, 830, 770, 820))
            Room.Fill(c, far, Draw.Vertical(770, 1080, [new SKColor(0xFFC8DCF0), new SKColor(0xFF8AAAD0)]));
        var rng = new Rng(12);
        for (var i = 0; i < 18; i++)
        {
            // Nine trees go to each side and none has its foot between x 560 and 1360, which keeps
            // the middle open.
            var x = i < 9 ? rng.Range(0, 560) : rng.Range(1360, 1920);
            TreeShape(c, new SKPoint(x, rng.Range(820, 900)), rng.Range(80, 170));
        }
        using (var near = Room.Hills(960, 930, 980, 940, 990, 930, 970, 950))
            Room.Fill(c, near, Draw.Vertical(920, 1080, [new SKColor(0xFFF4FAFF), new SKColor(0xFFB8D0EC)]));
        Garland(c);
        Snowfall(c);
        Room.Vignette(c, 120);
    }

    private static void TreeShape(SKCanvas c, SKPoint foot, float height)
    {
        using var tree = Shapes.Polygon(new(foot.X, foot.Y - height), new(foot.X + height * 0.36f, foot.Y), new(foot.X - height * 0.36f, foot.Y));
        Room.Fill(c, tree, new SKColor(0xFF14405A));
        // At height 100 the cap reaches 14 to each side at 40 below the tip, where the tree
        // reaches 14.4, so the snow stays inside the outline.
        using var cap = Shapes.Polygon(new(foot.X, foot.Y - height), new(foot.X + height * 0.14f, foot.Y - height * 0.6f), new(foot.X - height * 0.14f, foot.Y - height * 0.6f));
        Room.Fill(c, cap, new SKColor(0xFFE8F4FF));
    }

    /// <summary>Coloured fairy lights strung in swags across the top of the room.</summary>
    private static void Garland(SKCanvas c)
    {
        SKColor[] bulbs = [Red, new(0xFFFFD24A), new(0xFF2AE05A), new(0xFF2A8AF0)];
        var n = 0;
        for (var x = -40f; x < Room.Width; x += 480)
        {
            using var swag = new SKPath();
            swag.MoveTo(x, 20);
            // The control point at 190 pulls the wire down to y 105 at mid-swag, halfway between
            // 20 and 190.
            swag.QuadTo(x + 240, 190, x + 480, 20);
            using (var wire = Draw.Stroke(new SKColor(0xFF0A2A1A), 4))
                c.DrawPath(swag, wire);
            using var measure = new SKPathMeasure(swag);
            for (var d = 20f; d < measure.Length; d += 44)
            {
                measure.GetPosition(d, out var at);
                // The counter runs on from swag to swag, so the colour sequence does not restart
                // at each one.
                var color = bulbs[n++ % bulbs.Length];
                Draw.BlurredCircle(c, at, 16, color.WithAlpha(140), 8);
                Draw.Circle(c, new SKPoint(at.X, at.Y + 6), 8, Draw.Radial(new SKPoint(at.X - 2, at.Y + 3), 10, [SKColors.White, color]));
            }
        }
    }

    private static void Snowfall(SKCanvas c)
    {
        var rng = new Rng(31);
        for (var i = 0; i < 220; i++)
        {
            var at = new SKPoint(rng.Range(0, Room.Width), rng.Range(0, Room.Height));
            var r = rng.Range(2, 6);
            Draw.BlurredCircle(c, at, r, SKColors.White.WithAlpha((byte)rng.Range(90, 220)), r * 0.3f);
        }
    }
}
