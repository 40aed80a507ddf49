using Casino.Core.Popups;

namespace Casino.Shop;

/// <summary>
/// Common popup 17, the shop: its body fades in at scale 1 over a half-dark backdrop and fades
/// out on its own overlay close (the panel base does both). <see cref="OpenShop"/> is the one way
/// the lobby's and the slot room's shop buttons open it.
/// </summary>
public sealed partial class ShopAnimation : PopUpPanel
{
    public const int PopUpIndex = 17;

    public static ShopAnimation? instance;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        base.OnEnable();
        Manager.CheckMobileScreenResolution();
    }

    /// <summary>Opens the shop as an overlay on whatever shows.</summary>
    public static void OpenShop() => CommonPopUpsManager.instance?.OpenCommonPopUp(PopUpIndex, true);
}
