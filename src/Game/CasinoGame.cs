using Casino.Core.Scenes;
using Platform.Hosting;

namespace Casino;

/// <summary>The game's entry point: registers its scenes with a host. The host then loads scene 0.</summary>
public static class CasinoGame
{
    public static void Register(Engine engine) => GameSceneRegistry.RegisterAll(engine);
}
