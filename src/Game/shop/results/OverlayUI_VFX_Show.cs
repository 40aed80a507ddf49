/*
 * Plays a burst of coins on a canvas kept across scene loads. Create builds the canvas and runs
 * Layout, which makes the coins once and leaves their parent inactive.
 * FunctionToEnableParticular_VFX activates that parent and launches the same coins from _coins
 * again, so Layout has to come before a burst. No timer here ends the effect: the coins stay where
 * they land until FunctionToStopVFX hides them.
 */
using System.Numerics;
using Casino.Core.Scenes;
using Casino.Slot.Hud;
using Platform.Hosting;
using Platform.Objects;
using Platform.Tweens;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Shop;

/// <summary>
/// The purchase-success effect over the whole screen: a burst of coins flying out from the
/// centre, on its own layer over the popups (the result popups turn their own light rays).
/// Showing it also shows the slot HUD's effect holder when there is one.
/// </summary>
public sealed class OverlayUI_VFX_Show : Behaviour
{
    public const int SortOrder = 501;
    private const int Coins = 14;
    private const float BurstSeconds = 0.9f;

    public static OverlayUI_VFX_Show? instance;

    public GameObject PurchaseSuccess_VFX = null!;

    private readonly List<Image> _coins = new();

    public static OverlayUI_VFX_Show Create(Engine engine)
    {
        var root = engine.CreateObject(nameof(OverlayUI_VFX_Show));
        engine.DontDestroyOnLoad(root);
        SceneUi.AddCanvas(root, SortOrder);
        var effect = root.AddComponent<OverlayUI_VFX_Show>();
        effect.Layout(root);
        return effect;
    }

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    public void FunctionToEnableParticular_VFX()
    {
        Holder()?.SetActive(true);
        PurchaseSuccess_VFX.SetActive(true);
        Burst();
    }

    public void FunctionToStopVFX()
    {
        PurchaseSuccess_VFX.SetActive(false);
        Holder()?.SetActive(false);
    }

    private static GameObject? Holder() =>
        GameOperationUIManager_Script.instance?.UI_VFX_Displayer;

    private void Burst()
    {
        var random = Engine.GetService<Platform.Device.RandomSource>();
        for (var i = 0; i < _coins.Count; i++)
        {
            var coin = _coins[i].RectTransform;
            // Resets position and scale on each burst, because the coins are reused and still
            // stand where the last one left them.
            coin.AnchoredPosition = Vector2.Zero;
            coin.LocalScale = new Vector3(0.4f, 0.4f, 1);
            // Even spacing plus jitter: 14 coins are about 0.449 rad apart, so two neighbours
            // shifted 0.2 towards each other stay about 0.05 apart and keep their order.
            var angle = MathF.Tau * i / _coins.Count + random.Range(-0.2f, 0.2f);
            var reach = random.Range(380f, 620f);
            // The height is 0.7 of the width, so a reach of 500 goes at most 350 up or down.
            coin.TweenLocalPosition(new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach * 0.7f, 0), BurstSeconds);
            coin.TweenScale(Vector3.One, BurstSeconds);
        }
    }

    private void Layout(GameObject root)
    {
        PurchaseSuccess_VFX = root.AddUiChild("PurchaseSuccess_VFX").GameObject;
        PurchaseSuccess_VFX.GetComponent<RectTransform>()!.StretchToParent();
        for (var i = 0; i < Coins; i++)
        {
            // Eight sprites are cycled, so coins 8 to 13 reuse coin_0 to coin_5.
            var coin = SceneUi.AddImage(PurchaseSuccess_VFX, "Coin" + i, "Sprites/coin_" + i % 8, new Vector2(90, 90));
            coin.RaycastTarget = false;
            _coins.Add(coin);
        }
        PurchaseSuccess_VFX.SetActive(false);
    }
}
