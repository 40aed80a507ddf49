using System.Collections;
using Casino.Core.Popups;
using Casino.Net.Realtime;
using Platform.Objects;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Slot.Hud;

/// <summary>The buttons around the reels and the operations that other screens of the room call.</summary>
public sealed partial class GameOperationUIManager_Script
{
    public const int ShortNoticePopUp = 1;
    public const int ChatPopUp = 6;
    public const int EmojiPopUp = 8;
    public const int WheelOfChanceFreeSpinsPopUp = 10;
    public const int NoWheelOfChanceFreeSpinsPopUp = 13;
    public const int SettingsPopUp = 11;
    public const int ShopPopUp = 17;

    /// <summary>How long after a quick stop the spin buttons and the reel area take input again.</summary>
    public const float SpinInputPauseSeconds = 2f;

    /// <summary>Opens the room chat; the unread badge and the other players' bubbles are cleared.</summary>
    public void ChatBtnClickEvent()
    {
        CommonPopUpsManager.PlayButtonTap();
        ResetChatBadge();
        FunctionToResetOtherChatPopUp();
        GamePopUpManager.instance?.OpenGamePopUp(ChatPopUp, false);
        if (HasGamePanel(ChatPopUp)) isChatClosed = false;
    }

    public void EmojiBtnClickEvent()
    {
        CommonPopUpsManager.PlayButtonTap();
        GamePopUpManager.instance?.OpenGamePopUp(EmojiPopUp, false);
        if (HasGamePanel(EmojiPopUp)) isEmojiClosed = false;
    }

    /// <summary>The settings cover the reels, so the reel area stops taking touches.</summary>
    public void SettingsBtnClickEvent()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (HasCommonPanel(SettingsPopUp)) SetReelAreaTouch(false);
        CommonPopUpsManager.instance?.OpenCommonPopUp(SettingsPopUp, true);
    }

    // A popup whose panel is not built opens nothing; the flags and the reel touch then stay as
    // they are, since no closing panel would ever set them back.
    private static bool HasGamePanel(int index) => GamePopUpManager.instance?.HasPanel(index) == true;

    private static bool HasCommonPanel(int index) => CommonPopUpsManager.instance?.HasPanel(index) == true;

    /// <summary>This slot's Wheel-of-Chance free spins, or the notice that there are none.</summary>
    public void WOC_FreeSpin_Event()
    {
        CommonPopUpsManager.PlayButtonTap();
        var credits = SocketSpecificData.instance?.mUserJoinedRoomData.result.freespinDetails.Count ?? 0;
        GamePopUpManager.instance?.OpenGamePopUp(credits == 0 ? NoWheelOfChanceFreeSpinsPopUp : WheelOfChanceFreeSpinsPopUp, false);
    }

    /// <summary>The theme's paytable, as a tap on the reels' pay icons opens it.</summary>
    public void FunctionToOpenPayTablePanel()
    {
        if (SlotManager.instance is not null) SlotManager.instance!.FunctionToOpenPayTablePanel();
    }

    /// <summary>The shop covers the reels, so the reel area stops taking touches until it closes.</summary>
    public void FunctionToOpenGameShopPanel()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (HasCommonPanel(ShopPopUp)) SetReelAreaTouch(false);
        Casino.Shop.ShopAnimation.OpenShop();
    }

    /// <summary>A short notice in game popup 1.</summary>
    public void FunctionToOpenGenericGamePopUp(string msgToShow)
    {
        if (PopUp_ToastText.Exists()) PopUp_ToastText!.Value = msgToShow;
        GamePopUpManager.instance?.OpenGamePopUp(ShortNoticePopUp, true);
    }

    /// <summary>Closes every game popup; the reel area takes touches again when the delayed close ends.</summary>
    public void FunctionToCloseGenericPopUp()
    {
        CommonPopUpsManager.PlayButtonTap();
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, -1);
        FunctionToOffAllOptionPanel();
        SetReelAreaTouch(false);
    }

    public void FunctionToOffAllOptionPanel() => HideAll(optionaPanelObjs);

    /// <summary>Empties and hides the other players' chat bubbles and chat notices.</summary>
    public void FunctionToResetOtherChatPopUp()
    {
        foreach (var text in OtherChatPopUp_Text.Concat(OtherChatNotify_Text))
            if (text.Exists()) text.Value = "";
        HideAll(OtherChatPopUpObjs);
        HideAll(OtherChatNotifyObjs);
    }

    public void FunctionToEnableSpinAfterLevelUp() => isLevelUpPanelOn = false;

    /// <summary>A press that began on a HUD button is not a press on the reel area.</summary>
    public void OnUIButtonDown()
    {
        if (SlotManager.instance is not null) SlotManager.instance!.isAllowHit = false;
    }

    /// <summary>After a quick stop: 2 s later both spin buttons and the reel area take input again.</summary>
    public IEnumerator EnableSpinFunctionality()
    {
        yield return new WaitForSeconds(SpinInputPauseSeconds);
        foreach (var button in new[] { spinButtonNormal, spinButtonExtended })
            if (button.Exists() && button.GetComponent<Button>() is { } input) input.Interactable = true;
        SetReelAreaTouch(true);
    }

    /// <summary>Switches the reel area's touch (the collider of <see cref="SlotManager.column_BG_Object"/>).</summary>
    internal static void SetReelAreaTouch(bool on)
    {
        if (SlotManager.instance is not null) SlotManager.instance!.SetReelAreaTouch(on);
    }
}
