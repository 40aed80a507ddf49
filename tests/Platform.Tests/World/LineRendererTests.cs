/*
 * Checks the geometry a line renderer makes from its points, and how it guards its point list.
 * Line creates the object and sets the points; the tests adjust width, colour, space or material,
 * then have the scene draw and read back the vertices. Every point yields a pair of vertices, left
 * of travel first, so v[2n] and v[2n + 1] belong to point n. Vertex positions are in pixels with y
 * down, so a world point (x, y) is expected at (960 + 108x, 540 - 108y) under the default camera.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.World;
using Color = Platform.Drawing.Color;

namespace Platform.Tests.World;

public class LineRendererTests
{
    private static LineRenderer Line(WorldScene scene, params Vector3[] points)
    {
        var line = scene.Host.Engine.CreateObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(points);
        return line;
    }

    /// <summary>
    /// Compares to two decimals, since transforms and scaling leave small rounding errors.
    /// </summary>
    private static void AssertAt(Vertex vertex, float x, float y)
    {
        Assert.Equal(x, vertex.Position.X, 2);
        Assert.Equal(y, vertex.Position.Y, 2);
    }

    [Fact]
    public void A_strip_has_two_vertices_per_point_and_its_width_and_colour_run_from_start_to_end()
    {
        using var scene = new WorldScene();
        scene.Camera();
        var line = Line(scene, new(0, 0, 0), new(1, 0, 0), new(2, 0, 0));
        line.StartWidth = 0.2f;
        line.EndWidth = 0.6f;
        line.StartColor = new Color(1, 0, 0);
        line.EndColor = new Color(0, 0, 1);

        var v = scene.VerticesOf("Line");

        Assert.Equal(6, v.Length);
        // Three points make two segments, each of two triangles, so 2 * 6 = 12 indices in a single
        // draw command.
        Assert.Equal(12, scene.Draw.List.Commands.Single().IndexCount);
        // Half widths 0.1, 0.2 and 0.3 units at 108 px per unit, left of travel (up) first.
        AssertAt(v[0], 960, 540 - 10.8f);
        AssertAt(v[1], 960, 540 + 10.8f);
        AssertAt(v[2], 1068, 540 - 21.6f);
        AssertAt(v[3], 1068, 540 + 21.6f);
        AssertAt(v[4], 1176, 540 - 32.4f);
        AssertAt(v[5], 1176, 540 + 32.4f);
        Assert.Equal(new Color(1, 0, 0), v[0].Color);
        // The middle point is halfway along the line, so it gets an even mix of the red start and
        // the blue end.
        Assert.Equal(new Color(0.5f, 0, 0.5f), v[2].Color);
        Assert.Equal(new Color(0, 0, 1), v[5].Color);
    }

    [Fact]
    public void A_corner_is_mitred_so_both_edges_meet()
    {
        using var scene = new WorldScene();
        scene.Camera();
        // The path goes right, then turns up, so its left side is the inside of the corner. Half
        // the width is 0.1, and the edges of both segments meet 0.1 away from the point (1, 0) on
        // each axis.
        var line = Line(scene, new(0, 0, 0), new(1, 0, 0), new(1, 1, 0));
        line.StartWidth = line.EndWidth = 0.2f;

        var v = scene.VerticesOf("Line");

        // The inner corner at (0.9, 0.1) and the outer one at (1.1, -0.1).
        AssertAt(v[2], 960 + 0.9f * 108, 540 - 0.1f * 108);
        AssertAt(v[3], 960 + 1.1f * 108, 540 + 0.1f * 108);
    }

    [Fact]
    public void Local_points_follow_the_transform_and_the_material_tints_and_textures_the_line()
    {
        using var scene = new WorldScene();
        scene.Camera();
        var line = Line(scene, new(0, 0, 0), new(1, 0, 0));
        line.UseWorldSpace = false;
        line.Transform.LocalPosition = new Vector3(2, 1, 0);
        // A quarter turn makes the line point up, so the left of travel is now towards smaller x:
        // v[0] is at x 2 - 0.5 = 1.5 and v[3], on the right at the far end, at 2.5.
        line.Transform.LocalRotation = 90f;
        line.Material.Color = new Color(0, 1, 0);
        var texture = WorldScene.Picture("dash", 8, 8).Texture;
        line.Material.MainTexture = texture;

        var v = scene.VerticesOf("Line");

        // From (2, 1) up to (2, 2); a width of 1 reaches half a unit each side.
        AssertAt(v[0], 960 + 1.5f * 108, 540 - 108);
        AssertAt(v[3], 960 + 2.5f * 108, 540 - 216);
        // The line keeps its own default colours, so the material's green comes through unchanged.
        Assert.All(v, x => Assert.Equal(new Color(0, 1, 0), x.Color));
        Assert.Same(texture, scene.Draw.List.Commands.Single().Texture);
        Assert.Equal(new Vector2(1, 1), v[3].Uv);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Fewer_than_two_distinct_points_draw_nothing(int count)
    {
        using var scene = new WorldScene();
        scene.Camera();
        var line = Line(scene, new(1, 1, 0), new(1, 1, 0));
        // With 2 both points remain but coincide, giving a segment with no length and so no
        // direction to widen it across.
        line.PositionCount = count;

        Assert.Empty(scene.DrawnSources());
    }

    [Fact]
    public void The_point_count_resizes_keeping_points_and_bad_indices_are_refused()
    {
        using var scene = new WorldScene();
        var line = Line(scene, new(1, 2, 3), new(4, 5, 6));
        // Growing from two to three keeps the first two points and makes index 2 valid to set.
        line.PositionCount = 3;
        line.SetPosition(2, new Vector3(7, 8, 9));

        Assert.Equal(new Vector3(4, 5, 6), line.GetPosition(1));
        Assert.Equal(new Vector3(7, 8, 9), line.GetPosition(2));
        // Index 3 equals the count and is one past the last point; the message names the property
        // to raise first.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.Zero));
        Assert.Contains(nameof(LineRenderer.PositionCount), error.Message);

        // Shrinking takes effect at once: index 1 was readable above and is now refused.
        line.PositionCount = 1;
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(1));
    }
}
