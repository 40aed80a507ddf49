using System.Numerics;
using Platform.Drawing;
using Platform.Headless;
using Platform.Objects;
using Platform.World;

namespace Platform.Tests.World;

/// <summary>A headless host with a draw system and the world services, and helpers to place things.</summary>
internal sealed class WorldScene : IDisposable
{
    public WorldScene()
    {
        Host = new HeadlessHost();
        Draw = new DrawSystem();
        Host.Engine.SetService(Draw);
        WorldServices.Install(Host.Engine);
    }

    public HeadlessHost Host { get; }

    public DrawSystem Draw { get; }

    public Physics2D Physics => Host.Engine.GetService<Physics2D>();

    /// <summary>A camera at (x, y, -10) with the given half height.</summary>
    public Camera Camera(float size = 5f, float x = 0f, float y = 0f, string name = "Camera")
    {
        var go = Host.Engine.CreateObject(name);
        go.Transform.LocalPosition = new Vector3(x, y, -10f);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    public SpriteRenderer Sprite(string name, int sortingOrder = 0, GameObject? parent = null, Sprite? sprite = null)
    {
        var renderer = Host.Engine.CreateObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite ?? Picture(name, 100, 100);
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    /// <summary>Builds the frame and returns the sources of its commands in draw order.</summary>
    public string[] DrawnSources()
    {
        Draw.BuildFrame();
        return Draw.List.Commands.Select(c => c.Source).ToArray();
    }

    /// <summary>The positions of the vertices drawn by <paramref name="source"/>, in list order.</summary>
    public Vertex[] VerticesOf(string source)
    {
        Draw.BuildFrame();
        var list = Draw.List;
        var command = list.Commands.Single(c => c.Source == source);
        var used = list.Indices.Skip(command.IndexStart).Take(command.IndexCount).Distinct().Order();
        return used.Select(i => list.Vertices[i]).ToArray();
    }

    public static Sprite Picture(string name, int width, int height, Vector2? pivot = null, float pixelsPerUnit = 100f) =>
        new(name, new Texture(name, new ImageData(width, height, new byte[width * height * 4])), pivot: pivot, pixelsPerUnit: pixelsPerUnit);

    public void Dispose() => Host.Dispose();
}
