using Casino.Core.Scenes;
using Platform.Hosting;

namespace Casino;

/// <summary>
/// The game's entry point: registers its scenes with a host (and the default
/// <see cref="GameSettings"/> unless the host registered its own). The host then loads scene 0.
/// </summary>
public static class CasinoGame
{
    public static void Register(Engine engine)
    {
        if (engine.TryGetService<GameSettings>() is null) engine.SetService(new GameSettings());
        GameSceneRegistry.RegisterAll(engine);
    }
}
