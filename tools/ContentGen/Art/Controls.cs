/*
 * Builds five small control sprites. The methods called by All return a Sprite whose callback does
 * the painting in fixed pixel coordinates. Toggle and SliderHandle share Knob, so a change there
 * alters both switch states and the slider, while the arrow and spinner stand alone.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>Small controls: the toggle, the slider handle, the dropdown arrow and the loading spinner.</summary>
static class Controls
{
    public static IEnumerable<Sprite> All() =>
        [Toggle("toggle_on", true), Toggle("toggle_off", false), SliderHandle(), DropdownArrow(), Spinner()];

    private static Sprite Toggle(string name, bool on) => new(name, 128, 64, c =>
    {
        var outer = new SKRect(2, 4, 126, 60);
        Draw.Rim(c, outer, 28, 3, Palette.SoftRim);
        // The track becomes 5 to 123 by 7 to 57, so its radius of 25 is half its height and the
        // knob of the same radius fills it from top to bottom. The knob centres, 32 and 96, lie
        // equally far from the middle.
        var track = Draw.Inset(outer, 3);
        SKColor[] fill = on
            ? [new SKColor(0xFF2E9C2E), new SKColor(0xFF55D04A)]
            : [new SKColor(0xFF1A0622), new SKColor(0xFF3A1548)];
        Draw.RoundRect(c, track, 25, Draw.Vertical(track.Top, track.Bottom, fill));
        Draw.InnerShadow(c, track, 25, new SKColor(0xC0000000), 4, 3);
        Knob(c, new SKPoint(on ? 96 : 32, 32), 25, on);
    });

    private static Sprite SliderHandle() => new("slider_handle", 64, 64, c => Knob(c, new SKPoint(32, 31), 26, true));

    /// <summary>A round knob with a soft shadow; gold when active, pearl otherwise.</summary>
    private static void Knob(SKCanvas c, SKPoint center, float radius, bool gold)
    {
        Draw.BlurredCircle(c, new SKPoint(center.X, center.Y + 3), radius - 1, new SKColor(0x90000000), 2.5f);
        Draw.CircleRim(c, center, radius, 3, Palette.GoldRim);
        SKColor[] face = gold
            ? [Palette.GoldBright, Palette.Gold, Palette.GoldDeep]
            : [SKColors.White, new SKColor(0xFFE9DDF0), new SKColor(0xFFB9A6C6)];
        var top = new SKPoint(center.X - radius * 0.3f, center.Y - radius * 0.45f);
        // The face is 3 smaller than the knob, leaving the rim visible, and its gradient starts up
        // and left of the centre to look lit from above.
        Draw.Circle(c, center, radius - 3, Draw.Radial(top, radius * 1.6f, face, [0, 0.45f, 1]));
        using var ring = Draw.Stroke(SKColors.White.WithAlpha(110), 1.5f);
        c.DrawCircle(center, radius * 0.45f, ring);
    }

    /// <summary>A rounded gold chevron pointing down.</summary>
    private static Sprite DropdownArrow() => new("dropdown_arrow", 40, 40, c =>
    {
        using var path = new SKPath();
        // The triangle is kept well inside the 40 pixel canvas because the strokes widen it by
        // 3.5. It is painted three times: blurred shadow, dark edge, then a face with a stroke of
        // 4, which leaves 1.5 pixels of edge showing. The round joins are what soften the corners.
        path.MoveTo(9, 14);
        path.LineTo(31, 14);
        path.LineTo(20, 27);
        path.Close();
        using var shadow = Draw.Stroke(new SKColor(0xA0000000), 7);
        shadow.StrokeJoin = SKStrokeJoin.Round;
        shadow.Style = SKPaintStyle.StrokeAndFill;
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
        c.Save();
        c.Translate(0, 2);
        c.DrawPath(path, shadow);
        c.Restore();
        using var edge = Draw.Stroke(Palette.GoldDark, 7);
        edge.StrokeJoin = SKStrokeJoin.Round;
        edge.Style = SKPaintStyle.StrokeAndFill;
        c.DrawPath(path, edge);
        using var shader = Draw.Vertical(11, 28, [Palette.GoldBright, Palette.Gold, Palette.GoldDeep]);
        using var face = Draw.Fill(shader);
        face.Style = SKPaintStyle.StrokeAndFill;
        face.StrokeWidth = 4;
        face.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, face);
    });

    /// <summary>A ring segment whose tail fades out; the game spins it.</summary>
    private static Sprite Spinner() => new("spinner", 128, 128, c =>
    {
        var center = new SKPoint(64, 64);
        const float radius = 46;
        const float sweep = 300;
        var oval = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        // Past the head the ramp drops back to clear, so nothing bright bleeds across the 0-degree seam.
        var clear = Palette.Gold.WithAlpha(0);
        SKColor[] colors = [clear, Palette.GoldDeep.WithAlpha(200), Palette.Gold, Palette.GoldBright, Palette.GoldBright, clear, clear];
        // Entries pair up with the colours, so both arrays need the same length. The head lies at
        // 300 / 360, about 0.833, and the ramp is clear again by about 0.893.
        float[] positions = [0, 0.45f, 0.7f, sweep / 360f, sweep / 360f + 0.02f, sweep / 360f + 0.06f, 1];
        using var shader = SKShader.CreateSweepGradient(center, colors, positions);

        using var glow = Draw.Stroke(SKColors.White, 18);
        glow.Shader = shader;
        glow.ImageFilter = SKImageFilter.CreateBlur(6, 6);
        // SrcIn swaps the ramp's colours for one soft gold but multiplies by their alpha, so the
        // glow fades along the tail just as the ring does.
        glow.ColorFilter = SKColorFilter.CreateBlendMode(Palette.Gold.WithAlpha(120), SKBlendMode.SrcIn);
        c.DrawArc(oval, 0, sweep, false, glow);

        using var ring = Draw.Stroke(SKColors.White, 12);
        ring.Shader = shader;
        c.DrawArc(oval, 0, sweep, false, ring);

        // Angles grow clockwise from the right, so 300 degrees puts the tip near (87, 24). Its
        // radius of 6 is half the ring's stroke, which rounds off the flat end of the arc.
        var head = (float)(sweep * Math.PI / 180);
        var tip = new SKPoint(center.X + radius * MathF.Cos(head), center.Y + radius * MathF.Sin(head));
        Draw.BlurredCircle(c, tip, 9, Palette.GoldLight.WithAlpha(160), 4);
        Draw.Circle(c, tip, 6, Draw.Radial(tip, 6, [SKColors.White, Palette.GoldBright]));
    });
}
