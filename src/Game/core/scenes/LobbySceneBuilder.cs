using Casino.Lobby;
using Platform.Hosting;

namespace Casino.Core.Scenes;

/// <summary>Scene 1: the lobby's backdrop with the lobby screen on it (header, footer, games panel, theme tiles) and its controller.</summary>
internal static class LobbySceneBuilder
{
    public static void Build(Engine engine, SceneSettings settings) =>
        LobbyScreen.Build(SceneBackdrop.Create(engine, "LobbyScreen", settings.Backdrop));
}
