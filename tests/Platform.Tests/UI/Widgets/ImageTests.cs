/*
 * Checks the geometry an Image emits for sliced, filled, plain and aspect-preserving drawing. Draw
 * sets up one image, runs a frame and gathers the vertices its commands refer to; Points turns
 * them from y-down drawing positions into y-up layout positions. Tests then compare distinct
 * coordinates, UVs and index counts. Each Draw call creates a new host, which the caller has to
 * dispose.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.UI;
using Platform.UI.Widgets;
using Color = Platform.Drawing.Color;

namespace Platform.Tests.UI.Widgets;

public class ImageTests
{
    /// <summary>
    /// A 100x100 texture at four bytes per pixel. The border of 10 on each side is a tenth of the
    /// sprite, which gives the UV cuts 0.1 and 0.9.
    /// </summary>
    private static readonly Sprite Frame = new("Frame", new Texture("Frame", new ImageData(100, 100, new byte[100 * 100 * 4])), border: new Thickness(10));

    private static (UiHost Ui, Vertex[] Vertices, int Indices) Draw(float width, float height, Action<Image> configure)
    {
        var ui = new UiHost();
        var image = UiHost.Box(ui.Root, "Image", 0, 0, width, height);
        // The configuration runs after placement and before the step, so it can also override the
        // rectangle, as the aspect test does.
        configure(image);
        ui.Host.Step();
        var commands = ui.Drawn.Commands.Where(c => c.Source == "Canvas/Image").ToArray();
        var indices = commands.SelectMany(c => Enumerable.Range(c.IndexStart, c.IndexCount)).Select(i => ui.Drawn.Indices[i]).ToArray();
        // Distinct works on index values, not positions: a vertex shared by two triangles is kept
        // once, in order of first use, which the radial test relies on.
        var vertices = indices.Distinct().Select(i => ui.Drawn.Vertices[i]).ToArray();
        return (ui, vertices, indices.Length);
    }

    /// <summary>The drawn positions in layout space (y up from the bottom of the reference area).</summary>
    private static Vector2[] Points(Vertex[] vertices) => vertices.Select(v => new Vector2(v.Position.X, 1080 - v.Position.Y)).ToArray();

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_stretches_the_middle()
    {
        var (ui, vertices, indices) = Draw(300, 200, i => (i.Sprite, i.Type) = (Frame, ImageType.Sliced));
        using var _ui = ui;

        // Three columns by three rows of quads, with six indices each. The corners keep their 10
        // pixels while the middle column stretches to 280.
        Assert.Equal(9 * 6, indices);
        Assert.Equal(new[] { 0f, 10f, 290f, 300f }, Points(vertices).Select(p => p.X).Distinct().Order());
        Assert.Equal(new[] { 0f, 10f, 190f, 200f }, Points(vertices).Select(p => p.Y).Distinct().Order());
        Assert.Equal(new[] { 0f, 0.1f, 0.9f, 1f }, vertices.Select(v => MathF.Round(v.Uv.X, 3)).Distinct().Order());
        Assert.Same(Frame.Texture, ui.CommandOf("Canvas/Image").Texture);
    }

    [Fact]
    public void Borders_wider_than_the_image_shrink_alike()
    {
        var (ui, vertices, indices) = Draw(15, 200, i => (i.Sprite, i.Type) = (Frame, ImageType.Sliced));
        using var _ui = ui;

        // Two borders of 10 need 20 pixels but only 15 exist, so each shrinks to 7.5. The middle
        // column then has no width and is not drawn, leaving two columns by three rows.
        Assert.Equal(6 * 6, indices);
        Assert.Equal(new[] { 0f, 7.5f, 15f }, Points(vertices).Select(p => p.X).Distinct().Order());
    }

    /// <summary>
    /// A quarter of 300 is 75 pixels, and the UVs are cut by the same share, so the sprite is
    /// revealed rather than squeezed. With a horizontal fill, FillOrigin.Bottom starts at the left
    /// edge.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, float, float[], float[]> LinearFills => new()
    {
        // method, origin, amount, x range drawn, u range sampled
        { FillMethod.Horizontal, FillOrigin.Bottom, 0.25f, new[] { 0f, 75f }, new[] { 0f, 0.25f } },
        { FillMethod.Horizontal, FillOrigin.Right, 0.25f, new[] { 225f, 300f }, new[] { 0.75f, 1f } },
    };

    [Theory]
    [MemberData(nameof(LinearFills))]
    public void A_horizontal_fill_draws_and_samples_only_its_part(FillMethod method, FillOrigin origin, float amount, float[] xs, float[] us)
    {
        var (ui, vertices, _) = Draw(300, 200, i => (i.Sprite, i.Type, i.FillMethod, i.FillOrigin, i.FillAmount) = (Frame, ImageType.Filled, method, origin, amount));
        using var _ui = ui;

        Assert.Equal(xs, Points(vertices).Select(p => p.X).Distinct().Order());
        Assert.Equal(us, vertices.Select(v => v.Uv.X).Distinct().Order());
    }

    [Theory]
    [InlineData(FillOrigin.Bottom, 0f, 30f)]
    [InlineData(FillOrigin.Top, 70f, 100f)]
    public void A_vertical_fill_grows_from_its_origin(FillOrigin origin, float from, float to)
    {
        var (ui, vertices, _) = Draw(50, 100, i => (i.Type, i.FillMethod, i.FillOrigin, i.FillAmount) = (ImageType.Filled, FillMethod.Vertical, origin, 0.3f));
        using var _ui = ui;

        // Rounded because 0.3 has no exact float value, so the computed edge may miss 30 or 70 by
        // a tiny amount.
        Assert.Equal(new[] { from, to }, Points(vertices).Select(p => MathF.Round(p.Y, 3)).Distinct().Order());
    }

    /// <summary>
    /// Points are listed in drawing order. In the eighth case a true 45-degree ray from (150, 100)
    /// would meet the top edge at (50, 200); the expected (0, 200) shows that the angle is
    /// stretched with the rectangle.
    /// </summary>
    public static TheoryData<float, bool, Vector2[]> RadialFills => new()
    {
        // A quarter from the top, clockwise: centre, top middle, top-right corner, right middle.
        { 0.25f, true, new Vector2[] { new(150, 100), new(150, 200), new(300, 200), new(300, 100) } },
        // An eighth anticlockwise reaches the top-left corner whatever the aspect.
        { 0.125f, false, new Vector2[] { new(150, 100), new(150, 200), new(0, 200) } },
    };

    [Theory]
    [MemberData(nameof(RadialFills))]
    public void A_radial_fill_fans_from_the_centre_from_its_origin(float amount, bool clockwise, Vector2[] expected)
    {
        var (ui, vertices, indices) = Draw(300, 200, i =>
            (i.Type, i.FillMethod, i.FillOrigin, i.FillClockwise, i.FillAmount) = (ImageType.Filled, FillMethod.Radial360, FillOrigin.Top, clockwise, amount));
        using var _ui = ui;

        Assert.Equal(expected, Points(vertices).Select(p => new Vector2(MathF.Round(p.X, 2), MathF.Round(p.Y, 2))));
        // A fan of n points makes n - 2 triangles: four points give 6 indices, three give 3.
        Assert.Equal((expected.Length - 2) * 3, indices);
    }

    [Fact]
    public void An_empty_fill_draws_nothing_and_an_image_without_sprite_is_a_plain_colour()
    {
        var (ui, vertices, _) = Draw(300, 200, i => (i.Type, i.FillAmount) = (ImageType.Filled, 0f));
        using var _ui = ui;
        Assert.Empty(vertices);

        var (plain, plainVertices, _) = Draw(300, 200, i => i.Color = new Color(0, 1, 0));
        using var _plain = plain;
        Assert.Null(plain.CommandOf("Canvas/Image").Texture);
        Assert.All(plainVertices, v => Assert.Equal(new Color(0, 1, 0), v.Color));
        // The UVs still span the whole 0 to 1 square although no texture is set.
        Assert.Equal(new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) }, plainVertices.Select(v => v.Uv));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle_about_the_pivot()
    {
        var wide = new Sprite("Wide", new Texture("Wide", new ImageData(100, 50, new byte[100 * 50 * 4])));
        var (ui, vertices, _) = Draw(200, 200, i =>
        {
            (i.Sprite, i.PreserveAspect) = (wide, true);
            // Box leaves the pivot at the bottom-left, so moving it to the middle needs the
            // position (100, 100) to keep the rectangle at 0 to 200. The 100x50 sprite then fits
            // at double size, 200x100, centred on y = 100.
            i.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
            i.RectTransform.AnchoredPosition = new Vector2(100, 100);
        });
        using var _ui = ui;

        Assert.Equal(new[] { 50f, 150f }, Points(vertices).Select(p => p.Y).Distinct().Order());
        Assert.Equal(new[] { 0f, 200f }, Points(vertices).Select(p => p.X).Distinct().Order());
    }
}
