/*
 * Checks how sprite renderers are ordered, shaped, tinted and textured once a camera draws them.
 * The tests place sprites in a scene, change their properties, and read either the names in
 * drawing order or the four vertices of one quad. Corners come in the order top left, top right,
 * bottom right, bottom left of the unrotated quad. Expected positions use 108 pixels per unit
 * about (960, 540) with y down, and pictures count 100 pixels to the unit.
 */
using System.Numerics;
using Platform.Drawing;
using Platform.World;
using Color = Platform.Drawing.Color;

namespace Platform.Tests.World;

public class SpriteRendererTests
{
    [Fact]
    public void Draw_order_is_sorting_order_then_farther_first_then_hierarchy_and_skips_what_is_off()
    {
        using var scene = new WorldScene();
        scene.Camera();
        scene.Sprite("Front", 3);
        scene.Sprite("Back", 1);
        scene.Sprite("Middle", 2);
        // The three sprites of order 2 are separated by z: Far at 1 is drawn first, Middle at 0
        // next and Near at -1 last, so nearer ones cover farther ones.
        scene.Sprite("Near", 2).Transform.LocalPosition = new Vector3(0, 0, -1);
        scene.Sprite("Far", 2).Transform.LocalPosition = new Vector3(0, 0, 1);
        var tie = scene.Host.Engine.CreateObject("Tie");
        scene.Sprite("A", 5, tie);
        var b = scene.Sprite("B", 5, tie);
        var off = scene.Sprite("Off", 4);
        off.Enabled = false;
        var hidden = scene.Sprite("Hidden", 4);
        hidden.GameObject.SetActive(false);
        var gone = scene.Sprite("Gone", 4);
        // Not stepped yet, so the first check also shows that a destroyed sprite vanishes from
        // drawing at once.
        scene.Host.Engine.Destroy(gone.GameObject);

        Assert.Equal(new[] { "Back", "Far", "Middle", "Near", "Front", "Tie/A", "Tie/B" }, scene.DrawnSources());

        // A and B tie on order and depth, so swapping them as siblings is enough to swap their
        // drawing order.
        b.GameObject.SetAsFirstSibling();
        off.Enabled = true;
        hidden.GameObject.SetActive(true);
        scene.Host.Step();
        Assert.Equal(new[] { "Back", "Far", "Middle", "Near", "Front", "Off", "Hidden", "Tie/B", "Tie/A" }, scene.DrawnSources());
    }

    [Fact]
    public void Quad_corners_follow_pivot_scale_rotation_and_position()
    {
        using var scene = new WorldScene();
        scene.Camera();
        // 100x50 px at 100 px per unit is 1 x 0.5 units; the pivot is a quarter in from the left, on the bottom edge.
        var renderer = scene.Sprite("Bar", sprite: WorldScene.Picture("bar", 100, 50, new Vector2(0.25f, 1f)));
        renderer.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        renderer.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        renderer.Transform.LocalRotation = 90f;

        // The first corner (-0.25, 0.5) doubles to (-0.5, 1), turns to (-1, -0.5) and moves to (0,
        // -0.5), which is pixel (960, 594). Scaling, turning and moving must happen in this order
        // to land there.
        var corners = scene.VerticesOf("Bar").Select(v => v.Position).ToArray();

        // Local corners (-0.25, 0.5) (0.75, 0.5) (0.75, 0) (-0.25, 0), doubled, turned a quarter left,
        // moved one unit right, then 108 px per unit about the centre with y down.
        Vector2[] expected = [new(960, 594), new(960, 378), new(1068, 378), new(1068, 594)];
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, corners[i].X, 2);
            Assert.Equal(expected[i].Y, corners[i].Y, 2);
        }
    }

    [Theory]
    [InlineData(false, false, 933f, 486f, 0f, 0f)]
    [InlineData(true, false, 879f, 486f, 1f, 0f)]
    [InlineData(false, true, 933f, 540f, 0f, 1f)]
    [InlineData(true, true, 879f, 540f, 1f, 1f)]
    public void Flips_mirror_the_picture_about_its_pivot(bool flipX, bool flipY, float x, float y, float u, float v)
    {
        using var scene = new WorldScene();
        scene.Camera();
        var renderer = scene.Sprite("Bar", sprite: WorldScene.Picture("bar", 100, 50, new Vector2(0.25f, 1f)));
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;

        // Unflipped, the quad reaches 0.25 units left of the pivot, so x = 960 - 27 = 933. Flipped
        // in x it reaches 0.75 units left, so x = 960 - 81 = 879. The first vertex stays the top
        // left one on screen, and its texture coordinate swaps sides instead.
        var topLeft = scene.VerticesOf("Bar")[0];

        Assert.Equal(x, topLeft.Position.X, 2);
        Assert.Equal(y, topLeft.Position.Y, 2);
        Assert.Equal(new Vector2(u, v), topLeft.Uv);
    }

    [Fact]
    public void Tint_multiplies_the_renderer_colour_the_material_colour_and_the_tint_colour()
    {
        using var scene = new WorldScene();
        scene.Camera();
        var renderer = scene.Sprite("Cell");
        renderer.Color = new Color(1f, 0.5f, 1f, 1f);
        renderer.Alpha = 0.5f;
        renderer.Material.Color = new Color(0.5f, 1f, 1f);
        renderer.Material.SetColor(Material.TintColorProperty, new Color(1f, 1f, 0.5f));

        // Channel by channel: red 1 * 0.5 * 1, green 0.5 * 1 * 1, blue 1 * 1 * 0.5, and alpha 0.5
        // from the renderer.
        Assert.All(scene.VerticesOf("Cell"), v => Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), v.Color));
        Assert.Equal(new Color(1f, 1f, 0.5f), renderer.Material.GetColor(Material.TintColorProperty));
        // A colour that was never set reads as white, which changes nothing when multiplied.
        Assert.Equal(Color.White, renderer.Material.GetColor("_Unset"));
    }

    [Fact]
    public void Each_renderer_owns_its_material_and_a_main_texture_replaces_the_sprite()
    {
        using var scene = new WorldScene();
        scene.Camera();
        var shared = new Material { Color = new Color(0, 1, 0) };
        var first = scene.Sprite("First");
        var second = scene.Sprite("Second");
        first.Material = shared;
        second.Material = shared;
        // Assigning a material gives the renderer its own copy, so turning this one red leaves
        // both shared and second green.
        first.Material.Color = new Color(1, 0, 0);
        // Instantiating copies the material too: the clone turns blue while second keeps its
        // green.
        var copy = scene.Host.Engine.Instantiate(second);
        copy.Material.Color = new Color(0, 0, 1);

        Assert.Equal(new Color(0, 1, 0), second.Material.Color);
        Assert.Equal(new Color(0, 1, 0), shared.Color);

        var frame = WorldScene.Picture("frame", 216, 108).Texture;
        first.Material.MainTexture = frame;
        var corners = scene.VerticesOf("First");
        Assert.Same(frame, scene.Draw.List.Commands.Single(c => c.Source == "First").Texture);
        // The quad takes its size from the replacing texture, not from the sprite: 216 pixels are
        // 2.16 units wide.
        Assert.Equal(216f * 1.08f, corners[1].Position.X - corners[0].Position.X, 2); // 2.16 units at 108 px per unit
    }
}
