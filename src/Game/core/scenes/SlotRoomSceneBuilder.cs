using Casino.Core.Popups;
using Casino.Slot;
using Casino.Slot.Hud;
using Platform.Hosting;

namespace Casino.Core.Scenes;

/// <summary>
/// Scene 2: the backdrop, the world camera that draws the theme's slot machine (the screen fit of
/// <see cref="LoadScene"/> measures with it), the room's join (<see cref="GameSceneManager"/>), its
/// game popups, the HUD around the reels, the win celebrations and the paytable popup. The theme's content is created on it by
/// <see cref="LoadScene.LoadAsyncScene"/>.
/// </summary>
internal static class SlotRoomSceneBuilder
{
    public static void Build(Engine engine, SceneSettings settings)
    {
        SceneBackdrop.Create(engine, "SlotRoomScreen", settings.Backdrop);
        SlotCamera.Create(engine, settings);
        Casino.Lobby.SoundFxManager.Create(engine);
        engine.CreateObject(nameof(GameSceneManager)).AddComponent<GameSceneManager>();
        var popups = GamePopUpManager.Create(engine, tutorial: false);
        var hud = SlotHudBuilder.Build(engine, popups);
        var (below, above) = (hud.GetComponent<Platform.UI.Canvas>()!.SortOrder, popups.GetComponent<Platform.UI.Canvas>()!.SortOrder);
        var celebrations = Between(below, above);
        Casino.Slot.Presentation.CelebrationBuilder.Build(engine, celebrations);
        Casino.Slot.Presentation.PaytableBuilder.Build(engine, Between(celebrations, above));
    }

    /// <summary>The celebrations draw above the HUD, the paytable above them, both below the game popups.</summary>
    private static int Between(int below, int above) => below + Math.Max(1, (above - below) / 2);
}
