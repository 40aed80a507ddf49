using Platform.Hosting;

namespace Casino.Core.Scenes;

/// <summary>Scene 1: the lobby's backdrop; the lobby screen itself is built on it by the lobby.</summary>
internal static class LobbySceneBuilder
{
    public static void Build(Engine engine, SceneSettings settings) => SceneBackdrop.Create(engine, "LobbyScreen", settings.Backdrop);
}
