using Platform.Hosting;

namespace Platform.World;

/// <summary>Registers the world services of a host; call once when the host starts, after its <see cref="Drawing.DrawSystem"/>.</summary>
public static class WorldServices
{
    public static void Install(Engine engine)
    {
        engine.SetService(new WorldRegistry(engine));
        engine.SetService(new Physics2D(engine));
    }
}
