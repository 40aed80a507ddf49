/*
 * Renders a turning coin as eight still frames. Frame turns its index into an angle, from which it
 * derives the face's width, its sideways shift and its brightness. Edge paints the visible rim
 * first; FaceImage then paints a flat, front-on face on its own surface, which Frame squashes and
 * draws over the rim. The helpers share the constants and Center, so a change to Radius moves the
 * rim, face and shine together.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>A gold coin turning about its vertical axis, as separate frames coin_0 .. coin_7 over half a turn.</summary>
static class Coins
{
    /// <summary>
    /// Must be at least 2, because the shine position divides by one less than this count.
    /// </summary>
    private const int FrameCount = 8;
    private const int Size = 128;
    private const float Radius = 56;
    private const float Thickness = 12;
    private static readonly SKPoint Center = new(Size / 2f, Size / 2f);

    public static IEnumerable<Sprite> All() =>
        Enumerable.Range(0, FrameCount).Select(i => new Sprite($"coin_{i}", Size, Size, c => Frame(c, i)));

    // Both faces carry the same symmetric emblem, so half a turn loops.
    private static void Frame(SKCanvas c, int index)
    {
        // Steps are 22.5 degrees and stop one short of the half turn: a frame 8 would repeat frame
        // 0's pose and make the loop stutter.
        var angle = Math.PI * index / FrameCount;
        var squash = (float)Math.Cos(angle);
        var side = (float)(Math.Sin(angle) * Thickness / 2);
        // Past the quarter turn the cosine goes negative and the coin's other face comes into
        // view, on the opposite side of the rim. Frame 2 puts the face at about x = 68.2, frame 6
        // at about 59.8.
        var faceX = Center.X + (squash >= 0 ? side : -side);

        Edge(c, side, Math.Abs(squash));
        using var face = FaceImage(index / (float)(FrameCount - 1));
        using var paint = new SKPaint { IsAntialias = true };
        // Faces turned away from the light are dimmer.
        var light = (byte)Math.Round(255 * (0.72 + 0.28 * Math.Abs(squash)));
        // The lighting filter multiplies the colour channels and adds black, which is nothing, so
        // alpha is kept. The factor runs from 255 face-on down to 184 edge-on.
        paint.ColorFilter = SKColorFilter.CreateLighting(new SKColor(light, light, light), SKColors.Black);
        c.Save();
        c.Translate(faceX, Center.Y);
        // Scaling after the translation squashes the image about its own centre. A negative squash
        // also mirrors it, shading and shine included; at frame 4 the width is practically zero
        // and the rim alone remains.
        c.Scale(squash, 1);
        c.DrawImage(face, new SKRect(-Size / 2f, -Size / 2f, Size / 2f, Size / 2f), new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        c.Restore();
    }

    /// <summary>The reeded rim seen from the side: the band between the two face ellipses.</summary>
    private static void Edge(SKCanvas c, float side, float squash)
    {
        // Frame 0 faces the viewer squarely, so side is 0 and there is no rim to draw.
        if (side < 0.01f)
            return;
        var halfWidth = Radius * squash;
        using var band = new SKPath();
        band.AddOval(new SKRect(Center.X - side - halfWidth, Center.Y - Radius, Center.X - side + halfWidth, Center.Y + Radius));
        band.AddOval(new SKRect(Center.X + side - halfWidth, Center.Y - Radius, Center.X + side + halfWidth, Center.Y + Radius));
        band.AddRoundRect(new SKRoundRect(new SKRect(Center.X - side, Center.Y - Radius, Center.X + side, Center.Y + Radius), side, side * 0.6f));
        // Merges the two ellipses and the joining bar into one outline for both fill and clip.
        // Simplify can return null, in which case a copy of the raw band is used; the copy keeps
        // the two using variables from disposing the same object.
        using var union = band.Simplify() ?? new SKPath(band);
        using var shader = Draw.Horizontal(Center.X - side - halfWidth, Center.X + side + halfWidth,
            [new SKColor(0xFF6A3A04), Palette.GoldDeep, Palette.GoldLight, Palette.GoldDeep, new SKColor(0xFF6A3A04)]);
        using var fill = Draw.Fill(shader);
        c.DrawPath(union, fill);
        c.Save();
        // The reed lines run across the whole canvas, so the clip is what trims them to the rim.
        c.ClipPath(union, SKClipOperation.Intersect, true);
        using var reed = Draw.Stroke(new SKColor(0x55402000), 1.2f);
        for (var y = Center.Y - Radius + 2; y < Center.Y + Radius; y += 3.5f)
            c.DrawLine(0, y, Size, y, reed);
        c.Restore();
    }

    /// <summary>The coin face seen straight on, with a shine band at <paramref name="shine"/> (0 = upper left, 1 = lower right).</summary>
    private static SKImage FaceImage(float shine)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        Draw.Circle(c, Center, Radius, Palette.GoldDark);
        Draw.Circle(c, Center, Radius - 1, Diagonal(Palette.GoldBright, Palette.GoldDeep));
        Reeding(c);
        Draw.Circle(c, Center, Radius - 8, new SKColor(0xFF9A5E08));
        // The diagonal runs from dark to light, the reverse of the outer disc's, which makes the
        // middle look sunk below the raised border.
        Draw.Circle(c, Center, Radius - 9.5f, Diagonal(new SKColor(0xFFD3921E), Palette.GoldLight));
        using (var ring = Draw.Stroke(Palette.GoldBright.WithAlpha(200), 2))
            c.DrawCircle(Center, Radius - 16, ring);
        Star(c, 27, 11.5f);
        Shine(c, shine);
        return surface.Snapshot();
    }

    /// <summary>
    /// The ramp spans the corners of the square around the coin, so a full-radius disc shows
    /// roughly its 15% to 85% stretch, not the pure end colours.
    /// </summary>
    private static SKShader Diagonal(SKColor topLeft, SKColor bottomRight) => SKShader.CreateLinearGradient(
        new SKPoint(Center.X - Radius, Center.Y - Radius), new SKPoint(Center.X + Radius, Center.Y + Radius),
        [topLeft, bottomRight], null, SKShaderTileMode.Clamp);

    private static void Reeding(SKCanvas c)
    {
        using var notch = Draw.Stroke(new SKColor(0x60603000), 1.4f);
        for (var i = 0; i < 64; i++)
        {
            var a = i * MathF.PI * 2 / 64;
            var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
            c.DrawLine(Center.X + cos * (Radius - 6), Center.Y + sin * (Radius - 6),
                Center.X + cos * (Radius - 2), Center.Y + sin * (Radius - 2), notch);
        }
    }

    /// <summary>A bevelled five-point star: each facet is shaded by how much it faces the light from the upper left.</summary>
    private static void Star(SKCanvas c, float outer, float inner)
    {
        var points = new SKPoint[10];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new SKPoint(Center.X + r * MathF.Cos(a), Center.Y + r * MathF.Sin(a));
        }
        // This vector has length 1, so facing below is a cosine from -1 to 1, which the mix then
        // maps to 0 to 1. The last facet, just left of the top tip, gets about 0.90 and so a
        // weight near 0.95, almost the lightest colour.
        var light = new SKPoint(-0.6f, -0.8f);
        for (var i = 0; i < 10; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % 10]);
            var mid = new SKPoint((a.X + b.X) / 2 - Center.X, (a.Y + b.Y) / 2 - Center.Y);
            var length = mid.Length;
            var facing = (mid.X * light.X + mid.Y * light.Y) / length;
            using var facet = new SKPath();
            facet.MoveTo(Center);
            facet.LineTo(a);
            facet.LineTo(b);
            facet.Close();
            using var paint = Draw.Fill(Colors.Mix(new SKColor(0xFFC07A0E), new SKColor(0xFFFFF8D8), facing * 0.5f + 0.5f));
            c.DrawPath(facet, paint);
        }
        using var outline = new SKPath();
        outline.AddPoly(points, true);
        using var edge = Draw.Stroke(new SKColor(0xB07A4406), 1.2f);
        edge.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(outline, edge);
    }

    private static void Shine(SKCanvas c, float position)
    {
        // The offset runs from -78.4 to 78.4 on both axes, which starts and ends the band wholly
        // off the coin. With eight frames it touches the face in frames 2 to 5.
        var offset = -Radius * 1.4f + position * Radius * 2.8f;
        var from = new SKPoint(Center.X + offset - 14, Center.Y + offset - 14);
        var to = new SKPoint(Center.X + offset + 14, Center.Y + offset + 14);
        using var shader = SKShader.CreateLinearGradient(from, to,
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)], null, SKShaderTileMode.Clamp);
        using var paint = Draw.Fill(shader);
        // SrcATop keeps the alpha already on the surface, so the shine cannot thicken the coin's
        // antialiased edge.
        paint.BlendMode = SKBlendMode.SrcATop;
        c.DrawCircle(Center, Radius, paint);
    }
}
