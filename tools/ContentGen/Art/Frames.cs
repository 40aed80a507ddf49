/*
 * Builds the sprites for a panel, a popup and an input field, each with a border that marks the
 * parts not to be stretched. Panel and popup share GoldFramedBody, which paints rim and body and
 * returns the inner rect for the next layer: a thin line or the title band. The input field has
 * its own thinner rim and two inner shadows. The radii passed along are the outer radius less the
 * rim width, so a change to one must be carried to the other.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>Nine-slice frames: every effect follows the edge, so the frame stretches without seams.</summary>
static class Frames
{
    /// <summary>
    /// Shared by the band, its shadow and the gold bar. The shadow's rect ends 8 px lower, at 116,
    /// and blurs beyond that, so the popup's 140 px border side must grow if this does.
    /// </summary>
    private const float PopupBandBottom = 108;

    public static IEnumerable<Sprite> All() => [Panel(), Popup(), InputField()];

    private static Sprite Panel() => new("panel", 160, 160, c =>
    {
        var body = GoldFramedBody(c, new SKRect(0, 0, 160, 160), 30, 9, Palette.PanelBody);
        // 21 is the outer radius 30 less the rim 9; the popup's 29 is likewise 40 less 11.
        InnerLine(c, body, 21);
    }) { Border = Border.Uniform(48) };

    private static Sprite Popup() => new("popup", 480, 400, c =>
    {
        var body = GoldFramedBody(c, new SKRect(0, 0, 480, 400), 40, 11, Palette.PopupBody);
        TitleBand(c, body, 29);
    }) { Border = new Border(56, 140, 56, 56) };

    private static Sprite InputField() => new("input_field", 320, 72, c =>
    {
        var outer = new SKRect(0, 0, 320, 72);
        Draw.Rim(c, outer, 18, 3, Palette.SoftRim);
        var body = Draw.Inset(outer, 3);
        Draw.RoundRect(c, body, 15, Palette.FieldBody);
        Draw.InnerShadow(c, body, 15, new SKColor(0xE0000000), 5, 3);
        // A faint lower lip catches light, so the field reads as sunk in.
        Draw.InnerShadow(c, body, 15, new SKColor(0x30FFD0F0), 1.5f, -2);
    }) { Border = Border.Uniform(22) };

    /// <summary>Gold rim, then a body that glows burgundy near the rim and sinks under a soft shadow.</summary>
    private static SKRect GoldFramedBody(SKCanvas c, SKRect outer, float radius, float rim, SKColor body)
    {
        Draw.Rim(c, outer, radius, rim, Palette.GoldRim);
        var inner = Draw.Inset(outer, rim);
        var innerRadius = radius - rim;
        Draw.RoundRect(c, inner, innerRadius, Palette.PanelEdge);
        c.Save();
        c.ClipRoundRect(new SKRoundRect(inner, innerRadius), SKClipOperation.Intersect, true);
        // The blurred body starts 10 px in, so the edge colour below stays visible as a glow. A
        // blur of 6 reaches further than those 10 px, and the clip keeps it off the gold.
        Draw.Blurred(c, Draw.Inset(inner, 10), innerRadius, body, 6);
        c.Restore();
        Draw.InnerShadow(c, inner, innerRadius, Palette.Shadow, 5, 3);
        return inner;
    }

    private static void InnerLine(SKCanvas c, SKRect body, float radius)
    {
        using var line = Draw.Stroke(Palette.Gold.WithAlpha(70), 1.5f);
        // Taking the same 7 px off the radius keeps the line parallel to the body's edge around
        // the corners.
        c.DrawRoundRect(Draw.Inset(body, 7), radius - 7, radius - 7, line);
    }

    /// <summary>A glossy magenta band across the top, closed by a gold bar that casts a shadow on the body.</summary>
    private static void TitleBand(SKCanvas c, SKRect body, float radius)
    {
        c.Save();
        // The band has square corners, and the shadow and bar reach past the sides on purpose, so
        // that their ends fall outside this clip.
        c.ClipRoundRect(new SKRoundRect(body, radius), SKClipOperation.Intersect, true);
        var band = new SKRect(body.Left, body.Top, body.Right, PopupBandBottom);
        using (var shader = Draw.Vertical(band.Top, band.Bottom, [Palette.BandLight, Palette.BandMid, Palette.BandDark], [0, 0.55f, 1]))
        using (var paint = Draw.Fill(shader))
            c.DrawRect(band, paint);
        using (var sheen = Draw.Vertical(band.Top, band.MidY, [SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)]))
        using (var paint = Draw.Fill(sheen))
            c.DrawRect(new SKRect(band.Left, band.Top, band.Right, band.MidY), paint);
        Draw.Blurred(c, new SKRect(body.Left - 20, PopupBandBottom, body.Right + 20, PopupBandBottom + 8), 0, new SKColor(0xA0000000), 5);
        GoldBar(c, new SKRect(body.Left - 2, PopupBandBottom - 3, body.Right + 2, PopupBandBottom + 5));
        c.Restore();
    }

    private static void GoldBar(SKCanvas c, SKRect bar)
    {
        var profile = Palette.GoldRim;
        var positions = new float[profile.Length];
        // Spreads the rim colours evenly from top to bottom; five would sit at 0, 0.25, 0.5, 0.75
        // and 1. The profile needs at least two colours, as one would give 0 / 0.
        for (var i = 0; i < profile.Length; i++)
            positions[i] = i / (float)(profile.Length - 1);
        using var shader = Draw.Vertical(bar.Top, bar.Bottom, profile, positions);
        using var paint = Draw.Fill(shader);
        c.DrawRect(bar, paint);
    }
}
