/*
 * Wraps SkiaSharp paints, gradients and blurs in short calls that draw onto a canvas the caller
 * passes in. Fill and Stroke build antialiased paints; Vertical, Horizontal and Radial build
 * shaders to go with them. The shape methods combine the two, and the rims, shadows and sheens are
 * made from those shapes. No state is kept between calls, so the result depends on the order in
 * which a caller layers them. Objects returned by the factories belong to the caller, except a
 * shader given to RoundRect or Circle, which those methods dispose.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>Small drawing helpers shared by every kind of art.</summary>
static class Draw
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    /// <summary>
    /// The paint does not take over the caller's shader handle, so both need disposing. Dithering
    /// hides the banding of slow gradients.
    /// </summary>
    public static SKPaint Fill(SKShader shader) => new() { IsAntialias = true, Shader = shader, IsDither = true };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width };

    /// <summary>
    /// A negative amount grows the rect. Nothing stops an amount above half a side, which would
    /// swap opposite edges.
    /// </summary>
    public static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);

    public static void RoundRect(SKCanvas canvas, SKRect rect, float radius, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>
    /// Disposes the shader it is given, so a gradient can be built right in the argument list but
    /// must not be used again afterwards.
    /// </summary>
    public static void RoundRect(SKCanvas canvas, SKRect rect, float radius, SKShader shader)
    {
        using (shader)
        using (var paint = Fill(shader))
            canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public static void Circle(SKCanvas canvas, SKPoint center, float radius, SKShader shader)
    {
        using (shader)
        using (var paint = Fill(shader))
            canvas.DrawCircle(center, radius, paint);
    }

    public static void Circle(SKCanvas canvas, SKPoint center, float radius, SKColor color)
    {
        using var paint = Fill(color);
        canvas.DrawCircle(center, radius, paint);
    }

    public static SKShader Vertical(float top, float bottom, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, positions, SKShaderTileMode.Clamp);

    public static SKShader Horizontal(float left, float right, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(right, 0), colors, positions, SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint center, float radius, SKColor[] colors, float[]? positions = null) =>
        SKShader.CreateRadialGradient(center, radius, colors, positions, SKShaderTileMode.Clamp);

    /// <summary>Concentric bands from the outer edge inward, so a trim reads the same along every straight edge.</summary>
    public static void Rim(SKCanvas canvas, SKRect rect, float radius, float width, SKColor[] profile)
    {
        // Each pass fills the whole shape and the next, smaller one covers all but a 0.25 px ring.
        // Width 3 gives 12 passes, with insets 0 to 2.75. The inside is left filled with the last
        // colour sampled, so the body has to be drawn after the rim.
        for (var inset = 0f; inset < width; inset += 0.25f)
            RoundRect(canvas, Inset(rect, inset), Math.Max(radius - inset, 0), Colors.Sample(profile, inset / width));
    }

    public static void CircleRim(SKCanvas canvas, SKPoint center, float radius, float width, SKColor[] profile)
    {
        // Works like Rim, but the radius is not held at zero, so the width should not exceed it.
        for (var inset = 0f; inset < width; inset += 0.25f)
            Circle(canvas, center, radius - inset, Colors.Sample(profile, inset / width));
    }

    /// <summary>Darkens the inside along the edge, more at the top, as if the area were sunk.</summary>
    public static void InnerShadow(SKCanvas canvas, SKRect rect, float radius, SKColor color, float blur, float dy)
    {
        using var outside = new SKPath { FillType = SKPathFillType.EvenOdd };
        // The even-odd rule turns the rounded rect into a hole in this larger one. The margin of
        // four blurs keeps the soft outer border of the frame away from the visible area.
        outside.AddRect(new SKRect(rect.Left - 4 * blur, rect.Top - 4 * blur, rect.Right + 4 * blur, rect.Bottom + 4 * blur));
        outside.AddRoundRect(new SKRoundRect(rect, radius));
        // Moving the frame down pushes its top edge into the hole, which thickens the shadow
        // there. A negative dy thickens the bottom instead.
        outside.Offset(0, dy);
        using var paint = Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Save();
        // The frame lies mostly outside the shape, so the clip leaves just the part that spills
        // inward.
        canvas.ClipRoundRect(new SKRoundRect(rect, radius), SKClipOperation.Intersect, true);
        canvas.DrawPath(outside, paint);
        canvas.Restore();
    }

    /// <summary>A soft blurred copy of a rounded rect: shadows and glows.</summary>
    public static void Blurred(SKCanvas canvas, SKRect rect, float radius, SKColor color, float blur)
    {
        using var paint = Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public static void BlurredCircle(SKCanvas canvas, SKPoint center, float radius, SKColor color, float blur)
    {
        using var paint = Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.DrawCircle(center, radius, paint);
    }

    /// <summary>White sheen over the upper part of a shape, fading downward.</summary>
    public static void Gloss(SKCanvas canvas, SKRect rect, float radius, byte topAlpha, byte bottomAlpha)
    {
        RoundRect(canvas, rect, radius, Vertical(rect.Top, rect.Bottom,
            [SKColors.White.WithAlpha(topAlpha), SKColors.White.WithAlpha(bottomAlpha)]));
    }
}
