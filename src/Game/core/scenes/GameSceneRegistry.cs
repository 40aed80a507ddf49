using Platform.Hosting;
using Platform.Scenes;

namespace Casino.Core.Scenes;

/// <summary>The four scenes by build index: 0 start, 1 lobby, 2 slot room, 3 tutorial, each built by code.</summary>
public static class GameSceneRegistry
{
    public const int Start = 0;
    public const int Lobby = 1;
    public const int SlotRoom = 2;
    public const int Tutorial = 3;

    public static void RegisterAll(Engine engine)
    {
        engine.Scenes.Register(Start, "start", scene => { });
        engine.Scenes.Register(Lobby, "lobby", scene => { });
        engine.Scenes.Register(SlotRoom, "slot room", scene => { });
        engine.Scenes.Register(Tutorial, "tutorial", scene => { });
    }
}
