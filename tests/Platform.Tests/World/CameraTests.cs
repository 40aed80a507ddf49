/*
 * Checks the orthographic camera: mapping points between world and screen, choosing what is drawn
 * and in which order, and finding the main camera. The screen is 1920 by 1080 and the camera's
 * size is half the visible height in units, so the scale is 540 / size pixels per unit about the
 * centre (960, 540). Screen points here have y going up and carry the distance from the camera in
 * z, which is what lets a point be mapped back to the world.
 */
using System.Numerics;
using Platform.World;

namespace Platform.Tests.World;

public class CameraTests
{
    [Theory]
    // size 5 at the origin: 108 reference pixels per unit.
    [InlineData(5f, 0f, 0f, 1f, 2f, 1068f, 756f)]
    [InlineData(5f, 0f, 0f, 0f, -5f, 960f, 0f)]
    // size 2.5 centred on (3, -1): 216 pixels per unit.
    [InlineData(2.5f, 3f, -1f, 3f, -1f, 960f, 540f)]
    [InlineData(2.5f, 3f, -1f, 4f, 0f, 1176f, 756f)]
    [InlineData(2.5f, 3f, -1f, -1.4444444f, -3.5f, 0f, 0f)]
    public void World_and_screen_points_map_both_ways_with_the_origin_at_the_bottom_left(
        float size, float x, float y, float worldX, float worldY, float screenX, float screenY)
    {
        using var scene = new WorldScene();
        var camera = scene.Camera(size, x, y);
        var world = new Vector3(worldX, worldY, 2f);

        // For size 5 at the origin, (1, 2) gives 960 + 108 = 1068 and 540 + 216 = 756. Z becomes
        // the distance 2 - (-10) = 12.
        var screen = camera.WorldToScreenPoint(world);
        Assert.Equal(screenX, screen.X, 2);
        Assert.Equal(screenY, screen.Y, 2);
        Assert.Equal(12f, screen.Z, 4); // the camera stands at z = -10

        var back = camera.ScreenToWorldPoint(screen);
        Assert.Equal(world.X, back.X, 4);
        Assert.Equal(world.Y, back.Y, 4);
        Assert.Equal(world.Z, back.Z, 4);
    }

    [Fact]
    public void Screen_to_world_follows_the_camera_when_it_moves_or_zooms()
    {
        using var scene = new WorldScene();
        var camera = scene.Camera();
        // A z of 10 means ten units in front of the camera, which at z -10 is the world plane z =
        // 0.
        var corner = new Vector3(1920f, 1080f, 10f);
        Assert.Equal(new Vector3(960f / 108f, 5f, 0f), camera.ScreenToWorldPoint(corner));

        camera.Transform.LocalPosition = new Vector3(1f, 1f, -10f);
        // Size 1 makes 540 pixels per unit, so the top right corner lies 960 / 540 units right of
        // the camera and one unit above it, at y = 1 + 1 = 2.
        camera.OrthographicSize = 1f;
        var moved = camera.ScreenToWorldPoint(corner);
        Assert.Equal(1f + 960f / 540f, moved.X, 4);
        Assert.Equal(2f, moved.Y, 4);
    }

    [Fact]
    public void Cameras_draw_by_depth_each_only_its_own_layers_at_its_own_scale()
    {
        using var scene = new WorldScene();
        var effects = scene.Camera(2.5f, name: "Effects");
        effects.Depth = 1;
        // A mask has one bit per layer number: 1 << 1 admits layer 1, where the spark is put, and
        // 1 << 0 admits layer 0.
        effects.CullingMask = 1 << 1;
        var reels = scene.Camera(5f, name: "Reels");
        reels.CullingMask = 1 << 0;
        var spark = scene.Sprite("Spark", sortingOrder: -5);
        spark.Layer = 1;
        scene.Sprite("Symbol", sortingOrder: 3);

        // Camera depth outranks sorting order: the spark has the lower order, -5 against 3, yet is
        // drawn last because its camera has the greater depth.
        Assert.Equal(new[] { "Symbol", "Spark" }, scene.DrawnSources());
        var sparkCorners = scene.VerticesOf("Spark");
        Assert.Equal(216f, sparkCorners[1].Position.X - sparkCorners[0].Position.X, 3); // one unit at 216 px per unit

        effects.Enabled = false;
        Assert.Equal(new[] { "Symbol" }, scene.DrawnSources());
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_MainCamera()
    {
        using var scene = new WorldScene();
        var registry = scene.Host.Engine.GetService<WorldRegistry>();
        scene.Camera(name: "Effects");
        // Being enabled is not enough; without the tag the camera is not picked.
        Assert.Null(registry.MainCamera);

        var main = scene.Camera(name: "Main");
        main.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(main, registry.MainCamera);

        // Deactivating the object counts as switching the camera off, although the component and
        // its tag are unchanged.
        main.GameObject.SetActive(false);
        Assert.Null(registry.MainCamera);
    }
}
