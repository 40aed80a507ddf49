using System.Globalization;
using System.Numerics;
using Casino.Core;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Shop;

/// <summary>
/// What the six purchase result popups share: opening plays the purchase sound, shows the
/// purchase effect and writes the texts from the package the credited transaction paid for;
/// the close button closes the popup's own index as an overlay and stops the effect.
/// </summary>
public abstract class BoughtPackagePopUp : PopUpPanel
{
    public const string SuccessTitle = "PURCHASE SUCCESSFUL!";

    /// <summary>The popup's own index in the common list.</summary>
    protected abstract int Index { get; }

    protected override void OnEnable()
    {
        base.OnEnable();
        Init_ShowDetail();
    }

    public void Init_ShowDetail()
    {
        CommonPopUpsManager.PlayPurchaseSuccess();
        OverlayUI_VFX_Show.instance?.FunctionToEnableParticular_VFX();
        Fill(VLM_IAP_Script.instance?.ResultOrder ?? new PackageOrder());
    }

    public virtual void CLoseBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, Index);
        OverlayUI_VFX_Show.instance?.FunctionToStopVFX();
    }

    protected abstract void Fill(PackageOrder order);

    protected static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);

    protected static string Money(long value) => MoneyFormat.Short(value, CultureInfo.CurrentCulture);

    /// <summary>Title, the family's icon, a "YOU GOT" line, and COLLECT.</summary>
    protected static T Frame<T>(PopUpBuilder builder, PopUpEntry entry, ShopFamily family) where T : BoughtPackagePopUp, new()
    {
        var panel = builder.Panel<T>(entry, new Vector2(900, 620));
        var rays = SceneUi.AddImage(panel.GameObject, "Rays", ShopArt.Burst, new Vector2(1500, 1500));
        rays.RaycastTarget = false;
        rays.GameObject.SetSiblingIndex(1);
        rays.GameObject.AddComponent<TurningRays>();
        builder.Title(panel, SuccessTitle);
        var body = panel.MainPopUp.GameObject;
        var icon = SceneUi.AddImage(body, "Icon", ShopArt.Icon(family), new Vector2(150, 150));
        icon.RectTransform.AnchoredPosition = new Vector2(0, 105);
        icon.RaycastTarget = false;
        SceneUi.AddText(body, "YouGot", "YOU GOT", 34, new Vector2(700, 50), new Vector2(0, 5)).Color = ShopArt.Cream;
        builder.BottomButton(panel, "CollectBtn", "COLLECT", panel.CLoseBtnClick);
        return panel;
    }

    /// <summary>A popup of one amount: the frame and one large text under "YOU GOT".</summary>
    protected static T Single<T>(PopUpBuilder builder, PopUpEntry entry, ShopFamily family, Action<T, Text> bind) where T : BoughtPackagePopUp, new()
    {
        var panel = Frame<T>(builder, entry, family);
        bind(panel, Amount(panel.MainPopUp.GameObject, "Amount", 64, new Vector2(0, -65)));
        return panel;
    }

    protected static Text Amount(GameObject body, string name, float size, Vector2 at)
    {
        var text = SceneUi.AddText(body, name, "", size, new Vector2(700, size * 1.5f), at);
        text.Color = ShopArt.Gold;
        return text;
    }
}

/// <summary>Turns the light rays behind a result popup, half a turn every six seconds.</summary>
public sealed class TurningRays : Behaviour
{
    public const float DegreesPerSecond = 30f;

    protected override void Update() => Transform.LocalRotation -= DegreesPerSecond * Engine.Time.DeltaTime;
}
