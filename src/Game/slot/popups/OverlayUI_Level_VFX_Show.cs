using System.Numerics;
using Casino.Core.Scenes;
using Casino.Slot.Hud;
using Platform.Hosting;
using Platform.Objects;
using Platform.UI;

namespace Casino.Slot.Popups;

/// <summary>
/// The level-up effect over the slot screen while popup 26 is up: turning rays and a turning coin,
/// on their own layer just under the common popups, so they glow behind popup 26. Showing it shows the HUD's level-up holder first.
/// </summary>
public sealed class OverlayUI_Level_VFX_Show : Behaviour
{
    public const int SortOrder = 498;

    public static OverlayUI_Level_VFX_Show? instance;

    public GameObject LevelUp_VFX = null!;

    public static OverlayUI_Level_VFX_Show Create(Engine engine)
    {
        var root = engine.CreateObject(nameof(OverlayUI_Level_VFX_Show));
        engine.DontDestroyOnLoad(root);
        SceneUi.AddCanvas(root, SortOrder);
        var effect = root.AddComponent<OverlayUI_Level_VFX_Show>();
        effect.LevelUp_VFX = root.AddUiChild("LevelUp_VFX").GameObject;
        var rays = SceneUi.AddImage(effect.LevelUp_VFX, "Rays", "Sprites/shop_burst", new Vector2(1400, 1400));
        rays.RaycastTarget = false;
        rays.Alpha = 0.9f;
        rays.RectTransform.AnchoredPosition = new Vector2(0, 140);
        rays.GameObject.AddComponent<Level_BG_EffectScript>();
        var coin = SceneUi.AddImage(effect.LevelUp_VFX, "Coin", "Sprites/coin_0", new Vector2(150, 150));
        coin.RaycastTarget = false;
        coin.RectTransform.AnchoredPosition = new Vector2(0, 420);
        coin.GameObject.AddComponent<CoinRotation>();
        effect.LevelUp_VFX.SetActive(false);
        return effect;
    }

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    public void FunctionToEnableParticular_VFX()
    {
        Holder()?.SetActive(true);
        LevelUp_VFX.SetActive(true);
    }

    public void FunctionToStopVFX()
    {
        LevelUp_VFX.SetActive(false);
        Holder()?.SetActive(false);
    }

    private static GameObject? Holder() =>
        GameOperationUIManager_Script.instance?.UI_LevelUp_VFX_Displayer;
}

/// <summary>Turns its object by -6 degrees every frame.</summary>
public sealed class Level_BG_EffectScript : Behaviour
{
    protected override void Update() => Transform.LocalRotation -= 6f;
}

/// <summary>Turns its object by -6 degrees every frame.</summary>
public sealed class CoinRotation : Behaviour
{
    protected override void Update() => Transform.LocalRotation -= 6f;
}
