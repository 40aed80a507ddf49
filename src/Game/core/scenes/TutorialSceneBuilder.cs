using Casino.Core.Popups;
using Casino.Login;
using Platform.Hosting;

namespace Casino.Core.Scenes;

/// <summary>
/// Scene 3: the backdrop, the world camera that draws the tutorial's slot machine, the tutorial's
/// HUD with its controller and the tutorial's game popups. The tutorial theme is created on it by
/// <see cref="LoadScene.LoadAsyncTutorialScene"/>.
/// </summary>
internal static class TutorialSceneBuilder
{
    public static void Build(Engine engine, SceneSettings settings)
    {
        SceneBackdrop.Create(engine, "TutorialScreen", settings.Backdrop);
        SlotCamera.Create(engine, settings);
        Casino.Lobby.SoundFxManager.Create(engine);
        TutorialHud.Build(engine);
        GamePopUpManager.Create(engine, tutorial: true);
    }
}
