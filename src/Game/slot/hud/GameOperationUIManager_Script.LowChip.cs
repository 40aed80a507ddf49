using Casino.Core.Popups;
using Casino.Slot.Popups;
using Platform.Objects;

namespace Casino.Slot.Hud;

public sealed partial class GameOperationUIManager_Script
{
    /// <summary>Closes the low-chips popup (game popup 0) and gives the reel-area touch back.</summary>
    public void FunctionToCloseLowChipPanel()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (GamePopUpManager.instance is not null)
            GamePopUpManager.instance!.DisableAllGamePopUpsWithDelay(true, true, LowChipPanelScript.PopUpIndex);
        SetReelAreaTouch(true);
    }
}
