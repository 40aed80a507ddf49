using System.Numerics;
using Casino.Core.Popups;
using Casino.Slot.Hud;
using Platform.Objects;

namespace Casino.Slot.Popups;

/// <summary>
/// Game popup 0, not enough chips: opened as an overlay once the reel-area touch is off. OK gives
/// the touch back; the shop keeps it off, since the shop popup covers the reels in its turn.
/// </summary>
public sealed class LowChipPanelScript : PopUpPanel
{
    public const int PopUpIndex = 0;

    private const string TitleText = "NOT ENOUGH CHIPS";
    private const string BodyText = "You do not have enough chips for this bet. Get more in the shop!";
    private const float ButtonSpacing = 180f;

    public void OkayBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        GameOperationUIManager_Script.SetReelAreaTouch(true);
        Close();
    }

    public void FunctionToOpenGameShopPanel()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (GameOperationUIManager_Script.instance is not null) GameOperationUIManager_Script.instance!.FunctionToOpenGameShopPanel();
        Close();
    }

    private static void Close()
    {
        if (GamePopUpManager.instance is not null) GamePopUpManager.instance!.DisableAllGamePopUpsWithDelay(true, true, PopUpIndex);
    }

    /// <summary>The layout: title, the text, OK and SHOP side by side.</summary>
    internal static LowChipPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<LowChipPanelScript>(entry, new Vector2(900, 540));
        builder.Title(panel, TitleText);
        builder.Message(panel, "Content", BodyText);
        builder.BottomButton(panel, "OkayBtn", "OK", panel.OkayBtnClick).RectTransform.AnchoredPosition = new Vector2(-ButtonSpacing, 40);
        builder.BottomButton(panel, "ShopBtn", "SHOP", panel.FunctionToOpenGameShopPanel).RectTransform.AnchoredPosition = new Vector2(ButtonSpacing, 40);
        return panel;
    }
}
