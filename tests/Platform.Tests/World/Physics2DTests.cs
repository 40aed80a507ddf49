/*
 * Checks which 2D colliders a point query finds and in what order. Box builds square colliders,
 * with a sprite renderer when a sorting order is given, and HitNames lists the hits at one shared
 * point from topmost to bottom. Points are in world units, so no camera is needed, and queries
 * follow changes to colliders and transforms without a step of the host. The order mirrors
 * drawing: higher sorting order first, then nearer, then later in the hierarchy.
 */
using System.Numerics;
using Platform.Objects;
using Platform.World;

namespace Platform.Tests.World;

public class Physics2DTests
{
    /// <summary>
    /// Lies inside all the boxes that Box makes, which reach one unit from their centre, as long as
    /// they stay at x and y 0.
    /// </summary>
    private static readonly Vector2 Touch = new(0.1f, 0.1f);

    private static BoxCollider2D Box(WorldScene scene, string name, string tag, int? sortingOrder = null, GameObject? parent = null)
    {
        var go = scene.Host.Engine.CreateObject(name, parent);
        go.Tag = tag;
        // Without an order the object has no renderer at all, which lets a test cover colliders
        // that have nothing to sort by.
        if (sortingOrder is { } order) go.AddComponent<SpriteRenderer>().SortingOrder = order;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 2);
        return box;
    }

    private static string[] HitNames(WorldScene scene, string? tag = null) =>
        scene.Physics.RaycastAll(Touch, tag).Select(h => h.GameObject.Name).ToArray();

    [Fact]
    public void The_topmost_is_the_highest_sorting_order_and_a_tag_filters_the_candidates()
    {
        using var scene = new WorldScene();
        Box(scene, "Cell", "Drazo", sortingOrder: 4);
        Box(scene, "Bare", "Untagged");
        Box(scene, "Reels", "GAME", sortingOrder: 2);

        Assert.Equal("Cell", scene.Physics.Raycast(Touch)?.GameObject.Name);
        // Bare has no renderer and comes after the sorted ones, although it was created before
        // Reels.
        Assert.Equal(new[] { "Cell", "Reels", "Bare" }, HitNames(scene));
        // The tag narrows the candidates before the topmost is chosen, so Reels is found even
        // though Cell lies above it.
        var game = scene.Physics.Raycast(Touch, "GAME");
        Assert.Equal("Reels", game?.GameObject.Name);
        Assert.Equal("GAME", game?.Tag);
        Assert.Equal(Touch, game?.Point);
        Assert.Null(scene.Physics.Raycast(Touch, "pay_icon"));
        Assert.Null(scene.Physics.Raycast(new Vector2(5, 5)));
    }

    [Fact]
    public void Equal_sorting_orders_go_to_the_nearest_then_to_the_last_in_hierarchy()
    {
        using var scene = new WorldScene();
        var holder = scene.Host.Engine.CreateObject("Holder");
        var first = Box(scene, "First", "GAME", 1, holder);
        Box(scene, "Second", "GAME", 1, holder);
        Assert.Equal(new[] { "Second", "First" }, HitNames(scene));

        // Lower z is nearer to the viewer, so -1 lifts First over Second in spite of its earlier
        // place in the hierarchy.
        first.Transform.LocalPosition = new Vector3(0, 0, -1);
        Assert.Equal(new[] { "First", "Second" }, HitNames(scene));
    }

    [Fact]
    public void Disabled_colliders_and_inactive_or_destroyed_objects_are_not_hit()
    {
        using var scene = new WorldScene();
        var off = Box(scene, "Off", "Drazo");
        var hidden = Box(scene, "Hidden", "Drazo");
        var gone = Box(scene, "Gone", "Drazo");
        off.Enabled = false;
        hidden.GameObject.SetActive(false);
        scene.Host.Engine.Destroy(gone.GameObject);

        // No step has run since Destroy, so a destroyed object must drop out of queries
        // immediately.
        Assert.Empty(HitNames(scene));

        scene.Host.Step();
        off.Enabled = true;
        hidden.GameObject.SetActive(true);
        // The two return with no sorting order and equal distance, so the later one, Hidden, comes
        // first; Gone stays out.
        Assert.Equal(new[] { "Hidden", "Off" }, HitNames(scene));
    }

    [Theory]
    // A 2 x 1 box offset half a unit right, on an object at (1, 1) turned a quarter left:
    // it covers x 0.5..1.5, y 0.5..2.5.
    [InlineData("box", 1f, 2.4f, true)]
    [InlineData("box", 1.6f, 1f, false)]
    [InlineData("box", 2f, 1f, false)]
    // A circle of radius 0.5 offset one unit right, on an object scaled (2, 0.5): centre (2, 0),
    // radius 1 in every direction.
    [InlineData("circle", 2.9f, 0f, true)]
    [InlineData("circle", 2f, 0.9f, true)]
    [InlineData("circle", 3.1f, 0f, false)]
    [InlineData("flat", 0f, 0f, false)]
    public void Shapes_follow_their_transform(string shape, float x, float y, bool hit)
    {
        using var scene = new WorldScene();
        var go = scene.Host.Engine.CreateObject("Shape");
        switch (shape)
        {
            // The points (1.6, 1) and (2, 1) would be inside if the box were not turned, as it
            // would then cover x 0.5 to 2.5, so these misses prove that rotation counts.
            case "box":
                go.Transform.LocalPosition = new Vector3(1, 1, 0);
                go.Transform.LocalRotation = 90f;
                var box = go.AddComponent<BoxCollider2D>();
                (box.Size, box.Offset) = (new Vector2(2, 1), new Vector2(0.5f, 0));
                break;
            // The radius grows by the larger scale: 0.5 * 2 = 1. (2, 0.9) would miss if the y
            // scale of 0.5 shrank the circle's height.
            case "circle":
                go.Transform.LocalScale = new Vector3(2, 0.5f, 1);
                go.AddComponent<CircleCollider2D>().Offset = new Vector2(1, 0);
                break;
            // A scale of 0 in x leaves the box without area, so even its own centre is not hit.
            default:
                go.Transform.LocalScale = new Vector3(0, 1, 1);
                go.AddComponent<BoxCollider2D>();
                break;
        }

        Assert.Equal(hit, scene.Physics.Raycast(new Vector2(x, y)) is not null);
    }
}
