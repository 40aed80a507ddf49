/*
 * Assembles the start scene in one pass: first the managers, then the picture the player sees. The
 * start-up content is read once between them and feeds both the maintenance check's interval and
 * the progress view. Backdrop, logo and progress view are built anew on each call.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Startup;
using Casino.Core.State;
using Casino.Login;
using Casino.Net.Realtime;
using Casino.Net.Rest;
using Casino.Shop;
using Platform.Hosting;
using Platform.Resources;

namespace Casino.Core.Scenes;

/// <summary>
/// Scene 0: creates the long-lived managers (each keeps its first instance, so a return to this
/// scene adds none) and shows the start backdrop with the logo plate.
/// </summary>
internal static class StartSceneBuilder
{
    public static void Build(Engine engine, SceneSettings settings)
    {
        engine.CreateObject(nameof(PlayerPrefsInitializingSc)).AddComponent<PlayerPrefsInitializingSc>();
        engine.CreateObject(nameof(AppSpecficData)).AddComponent<AppSpecficData>();
        engine.CreateObject(nameof(GameSpecificData)).AddComponent<GameSpecificData>();
        // On waking it takes its scene names, overlay and panel art from the SceneSettings
        // service; a duplicate returns before building, so no second overlay layer appears.
        engine.CreateObject(nameof(LoadScene)).AddComponent<LoadScene>();
        Casino.Lobby.SoundManager.Create(engine);
        CommonPopUpsManager.Create(engine);
        engine.CreateObject(nameof(AddressableUnits)).AddComponent<AddressableUnits>();
        RealtimeManagers.Create(engine);
        VLM_IAP_Script.Create(engine);
        OverlayUI_VFX_Show.Create(engine);
        Casino.Slot.Popups.OverlayUI_Level_VFX_Show.Create(engine);
        ApiCalling.Create(engine);
        APIResponse.Create(engine);
        GenericPopUpPanelScript.Create(engine);
        var startup = StartupContent.Read(engine.GetService<ResourceLibrary>(), engine.Log);
        MaintenanceCheck.Create(engine, startup.timeGapTocheckMaintenance);
        UpdateVLMPanelScript.Create(engine);
        FetchCountryList.Create(engine);
        FB_ManagerScript.Create(engine);
        Firebase_ManagerScript.Create(engine);
        StartUpChain.Create(engine);

        var screen = SceneBackdrop.Create(engine, "StartScreen", settings.Backdrop);
        var logo = SceneUi.AddImage(screen, "LogoPlate", settings.LogoPlate, new Vector2(800, 300));
        // Offset from the screen's centre, y upwards: the 300-high plate spans 10 to 310 above it,
        // leaving the lower half free.
        logo.RectTransform.AnchoredPosition = new Vector2(0, 160);
        logo.RaycastTarget = false;
        // A child of the plate, so it moves along; its box leaves margins of 80 at the sides and
        // 70 above and below.
        SceneUi.AddText(logo.GameObject, "Title", settings.Title, 84, new Vector2(640, 160));
        LoadingProgressView.Build(screen, startup);
    }
}
