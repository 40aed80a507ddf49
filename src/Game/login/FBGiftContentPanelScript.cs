using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Shop;
using Platform.UI.Widgets;

namespace Casino.Login;

/// <summary>
/// Common popup 31, the Facebook login bonus: the chips of the settings' <c>fb_free_chip</c> in
/// the short money form, the purchase-success effect and sound; OK stops the effect and closes
/// it as an overlay.
/// </summary>
public sealed class FBGiftContentPanelScript : PopUpPanel
{
    public const int PopUpIndex = 31;

    public const string TitleText = "FACEBOOK BONUS";

    public Text Content_Text = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        var bonus = AppSpecficData.instance?.mSettingsDetailData.data.fb_free_chip ?? 0;
        Content_Text.Value = "YOU HAVE SUCCESSFULLY GOT " + (LoadScene.instance?.FormatPriceValue(bonus) ?? "") + " FACEBOOK LOGIN BONUS CHIPS!";
        OverlayUI_VFX_Show.instance?.FunctionToEnableParticular_VFX();
        CommonPopUpsManager.PlayPurchaseSuccess();
    }

    public void OkayBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        OverlayUI_VFX_Show.instance?.FunctionToStopVFX();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    /// <summary>Rays behind the body, the chips icon, the message and OK.</summary>
    internal static FBGiftContentPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<FBGiftContentPanelScript>(entry, new Vector2(900, 620));
        var rays = SceneUi.AddImage(panel.GameObject, "Rays", ShopArt.Burst, new Vector2(1500, 1500));
        rays.RaycastTarget = false;
        rays.GameObject.SetSiblingIndex(1);
        rays.GameObject.AddComponent<TurningRays>();
        builder.Title(panel, TitleText);
        var icon = SceneUi.AddImage(panel.MainPopUp.GameObject, "Icon", ShopArt.Icon(ShopFamily.Chips), new Vector2(170, 170));
        icon.RectTransform.AnchoredPosition = new Vector2(0, 95);
        icon.RaycastTarget = false;
        panel.Content_Text = SceneUi.AddText(panel.MainPopUp.GameObject, "Content_Text", "", 38, new Vector2(760, 150), new Vector2(0, -75));
        panel.Content_Text.Color = ShopArt.Gold;
        builder.BottomButton(panel, "OkayBtn", "OK", panel.OkayBtnClick);
        return panel;
    }
}
