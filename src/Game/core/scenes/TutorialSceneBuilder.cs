using Casino.Core.Popups;
using Platform.Hosting;

namespace Casino.Core.Scenes;

/// <summary>Scene 3: the backdrop and the tutorial's game popups; the tutorial theme is created by <see cref="LoadScene.LoadAsyncTutorialScene"/>.</summary>
internal static class TutorialSceneBuilder
{
    public static void Build(Engine engine, SceneSettings settings)
    {
        SceneBackdrop.Create(engine, "TutorialScreen", settings.Backdrop);
        GamePopUpManager.Create(engine, tutorial: true);
    }
}
