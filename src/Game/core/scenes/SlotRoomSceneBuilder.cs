using System.Numerics;
using Casino.Core.Popups;
using Casino.Slot;
using Casino.Slot.Hud;
using Platform.Hosting;
using Platform.World;

namespace Casino.Core.Scenes;

/// <summary>
/// Scene 2: the backdrop, the world camera that draws the theme's slot machine (the screen fit of
/// <see cref="LoadScene"/> measures with it) and the room's join (GameSceneManager), its game popups and the HUD around the reels. The theme's content is
/// created on it by <see cref="LoadScene.LoadAsyncScene"/>.
/// </summary>
internal static class SlotRoomSceneBuilder
{
    public static void Build(Engine engine, SceneSettings settings)
    {
        SceneBackdrop.Create(engine, "SlotRoomScreen", settings.Backdrop);
        var eye = engine.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.Transform.Position = new Vector3(0, 0, -10);
        eye.AddComponent<Camera>().OrthographicSize = settings.SlotCameraSize;
        engine.CreateObject(nameof(GameSceneManager)).AddComponent<GameSceneManager>();
        SlotHudBuilder.Build(engine, GamePopUpManager.Create(engine, tutorial: false));
    }
}
