using Casino.Lobby;
using Platform.Hosting;
using Platform.UI;

namespace Casino.Core.Scenes;

/// <summary>Scene 1: the lobby's backdrop, its manager and, on the backdrop, the row of themes and the daily bonus countdown.</summary>
internal static class LobbySceneBuilder
{
    public static void Build(Engine engine, SceneSettings settings)
    {
        var screen = SceneBackdrop.Create(engine, "LobbyScreen", settings.Backdrop);
        screen.AddUiChild("ThemeRow").GameObject.AddComponent<LobbyThemeRow>();
        DailySpinCheck.Build(screen);
        engine.CreateObject(nameof(DashboardManager)).AddComponent<DashboardManager>();
    }
}
