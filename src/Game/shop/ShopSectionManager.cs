using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Net.Rest;
using Casino.Slot;
using Casino.Slot.Hud;
using Platform.Objects;

namespace Casino.Shop;

/// <summary>
/// The shop popup's tabs: opening selects combo (WC coins over the Wheel of Chance) and asks for
/// that family; a tab asks for its family unless that family is already on show; close puts the
/// reel touch back in the slot room and closes popup 17 as an overlay.
/// </summary>
public sealed class ShopSectionManager : Behaviour
{
    public const int WheelOfChancePopUp = 16;

    public static ShopSectionManager? instance;

    /// <summary>The five tabs in the family table's order.</summary>
    public List<PackageGroupBtn> PackageBtns_ = new();

    protected override void OnEnable()
    {
        RegisterInstance(() => instance, v => instance = v);
        HideHighlights();
        var family = WheelOfChanceOpen() ? ShopFamily.Wheel : ShopFamily.Combo;
        PackageBtns_[family.TabPosition].SelectedBgImg.SetActive(true);
        Request(family);
        VLM_IAP_Script.instance?.InitializePurchasing();
    }

    public void XP_PackageBtn_click(int _) => TabClick(ShopFamily.Xp);

    public void Wheel_PackageBtn_click(int _) => TabClick(ShopFamily.Wheel);

    public void Combo_PackageBtn_click(int _) => TabClick(ShopFamily.Combo);

    public void Gift_PackageBtn_click(int _) => TabClick(ShopFamily.Gift);

    public void Chips_PackageBtn_click(int _) => TabClick(ShopFamily.Chips);

    public void CLoseBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.SlotRoom && GameOperationUIManager_Script.instance is not null
            && SlotManager.instance is not null)
            SlotManager.instance!.SetReelAreaTouch(true);
        ShopPackageGroupManager.instance?.PackagePageHolder.SetActive(false);
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, ShopAnimation.PopUpIndex);
    }

    private void TabClick(ShopFamily family)
    {
        if (ShopPackageGroupManager.instance?.mIAPPackageType == family.Shown) return;
        HideHighlights();
        PackageBtns_[family.TabPosition].SelectedBgImg.SetActive(true);
        Request(family);
    }

    private static void Request(ShopFamily family)
    {
        if (ApiCalling.instance is not { } api) return;
        api.mGetPackageType_Enum = family.Request;
        api.FunctionTocallGetChipPackages(api.mGetPackageType_Enum);
    }

    private void HideHighlights()
    {
        foreach (var tab in PackageBtns_) tab.SelectedBgImg.SetActive(false);
    }

    private static bool WheelOfChanceOpen() =>
        CommonPopUpsManager.instance?.PopUpUILists.ElementAtOrDefault(WheelOfChancePopUp) is { ActiveInHierarchy: true };
}

/// <summary>One shop tab; its highlight shows only on the selected tab.</summary>
public sealed class PackageGroupBtn : Behaviour
{
    public GameObject SelectedBgImg = null!;
}
