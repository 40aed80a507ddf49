/*
 * Shows the special deals popup: a header with the player's chips, the scrolling list and a close
 * button. Build creates the widgets and leaves the list and its templates to
 * SpecialPackageScrolling.Build. Each opening rewrites the header from the lobby data, and the
 * special deal's result popup writes it again with the balance after a purchase. The tiles are not
 * filled here; that is the list's own populate call.
 */
using System.Globalization;
using System.Numerics;
using Casino.Core;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Shop;

/// <summary>
/// Common popup 27, the special deals: opened by the deals' reply, it shows the player's chips in
/// its header and one tile per deal (<see cref="SpecialPackageScrolling"/>).
/// </summary>
public sealed class SpecialPackagePanelManagement : PopUpPanel
{
    public const int PopUpIndex = 27;

    public static SpecialPackagePanelManagement? instance;

    public Text special_ProfileChipText = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    /// <summary>
    /// Shows 0 when no app data exists yet.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        AssignHeaderValues(AppSpecficData.instance?.lobbySlotGameDetailsData.data.user_details.available_chips ?? 0);
    }

    /// <summary>
    /// Uses the device's culture, unlike the tiles' invariant digits. The text must already be
    /// bound by Build.
    /// </summary>
    public void AssignHeaderValues(long chips) => special_ProfileChipText.Value = MoneyFormat.Short(chips, CultureInfo.CurrentCulture);

    public void FunctionToClose()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, false, PopUpIndex);
    }

    internal static SpecialPackagePanelManagement Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<SpecialPackagePanelManagement>(entry, new Vector2(1500, 940));
        builder.Title(panel, "SPECIAL DEALS");
        var body = panel.MainPopUp.GameObject;
        var chipPlate = SceneUi.AddImage(body, "ChipsPlate", ShopArt.Tab, new Vector2(360, 70));
        chipPlate.RectTransform.AnchoredPosition = new Vector2(-520, 335);
        var coin = SceneUi.AddImage(chipPlate.GameObject, "Coin", ShopArt.Icon(ShopFamily.Chips), new Vector2(56, 56));
        coin.RectTransform.AnchoredPosition = new Vector2(-140, 0);
        panel.special_ProfileChipText = SceneUi.AddText(chipPlate.GameObject, nameof(special_ProfileChipText), "", 34, new Vector2(260, 60), new Vector2(25, 0));
        panel.special_ProfileChipText.Color = ShopArt.Gold;
        SpecialPackageScrolling.Build(body);
        var close = SceneUi.AddImage(body, "CloseBtn", ShopArt.Close, new Vector2(96, 96));
        // The panel is 1500 by 940, so its top right corner is at (750, 470); the button's middle
        // sits 62 in from the right and 56 down, at (688, 414).
        close.RectTransform.AnchoredPosition = new Vector2(750 - 62, 470 - 56);
        close.GameObject.AddComponent<Button>().OnClick.AddListener(panel.FunctionToClose);
        return panel;
    }
}
