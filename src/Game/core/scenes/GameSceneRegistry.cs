using Platform.Hosting;

namespace Casino.Core.Scenes;

/// <summary>
/// The four scenes by build index: 0 start, 1 lobby, 2 slot room, 3 tutorial, each built by code
/// under its name from <see cref="SceneSettings.GameScenes"/>. The settings are registered as a
/// service of the host, so <see cref="LoadScene"/> loads by the same names.
/// </summary>
public static class GameSceneRegistry
{
    public const int Start = 0;
    public const int Lobby = 1;
    public const int SlotRoom = 2;
    public const int Tutorial = 3;

    public static void RegisterAll(Engine engine)
    {
        var settings = SceneSettings.Load(engine);
        engine.SetService(settings);
        var names = settings.GameScenes;
        engine.Scenes.Register(Start, names[Start], _ => StartSceneBuilder.Build(engine, settings));
        engine.Scenes.Register(Lobby, names[Lobby], _ => LobbySceneBuilder.Build(engine, settings));
        engine.Scenes.Register(SlotRoom, names[SlotRoom], _ => SlotRoomSceneBuilder.Build(engine, settings));
        engine.Scenes.Register(Tutorial, names[Tutorial], _ => TutorialSceneBuilder.Build(engine, settings));
    }
}
