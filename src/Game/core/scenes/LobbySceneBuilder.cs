using Casino.Lobby;
using Platform.Hosting;

namespace Casino.Core.Scenes;

/// <summary>Scene 1: the lobby's backdrop with the lobby screen on it (header, footer, games panel, theme tiles, the daily bonus countdown) and its controller.</summary>
internal static class LobbySceneBuilder
{
    public static void Build(Engine engine, SceneSettings settings)
    {
        var screen = SceneBackdrop.Create(engine, "LobbyScreen", settings.Backdrop);
        LobbyScreen.Build(screen);
        DailySpinCheck.Build(screen);
    }
}
