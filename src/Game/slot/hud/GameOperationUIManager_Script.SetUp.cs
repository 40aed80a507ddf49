/*
 * Brings the HUD to its starting state and holds small helpers that write or hide the same thing
 * in both layouts. FunctionToInitiSetup drives it: bet and coins are shown, the flags reset, the
 * slide limits measured, then icons, badges and option panels cleared. The limits stay in fields
 * that the layout switch later uses as slide targets, so they have to be measured before the first
 * switch.
 */
using Casino.Core;
using Casino.Core.State;
using Platform.Objects;
using Platform.Storage;
using VLM.SocketIO;

namespace Casino.Slot.Hud;

public sealed partial class GameOperationUIManager_Script
{
    /// <summary>How far out of view a panel slides, in its parent's units.</summary>
    private const float SlideDistance = 100f;

    /// <summary>The set-up, once, right after the first activation: a fresh room chat, both layouts reset, the default layout on screen.</summary>
    public void FunctionToInitiSetup()
    {
        SocketHandler.Instance?.ListOfSessionMessages.Clear();
        Indicate_Image.SetActive(false);
        Indicate_ImageExpand.SetActive(false);
        // betAmountIndex is a position in the active table, so the table is chosen before the bet
        // is shown and stored below.
        ChooseBetTable();
        // Takes the lobby's chip figure, whereas FunctionToShowTotalCoinAmount reads the room's;
        // without an AppSpecficData instance it shows 0.
        ShowCoins(AppSpecficData.instance?.lobbySlotGameDetailsData.data.user_details.available_chips ?? 0);
        ShowBet(CurrentBet);
        Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.LastBetDuringFreeSpin, CurrentBet);
        functionToShowWinText("0");
        ShowMaxBetMarks(false);
        isChatClosed = isGiftClosed = isEmojiClosed = true;
        // A flag left set would make FunctionToShowWinAmount return before it books a win.
        isHomeButtonClicked = false;
        isSlotNormal = true;
        // Reads the default panels where they stand, so they must be in view: measured after a
        // slide out, the hidden place would become the shown one.
        TakeSlideLimits();
        HideAll(DefaultView_PayIcons);
        HideAll(ExpandedView_PayIcons);
        perLineWinText.GameObject.SetActive(false);
        perLineWinText_DefaultView.GameObject.SetActive(false);
        HideThemeStrip();
        FunctionToOffAllOptionPanel();
        // MakeSlotBigButton activates these two only on the way back to the default layout, so
        // they must already be active for the first slide in.
        Expanded_Left_Panel.SetActive(true);
        Expanded_Right_Panel.SetActive(true);
        ResetChatBadge();
        isGameRequestOpen = isLevelUpPanelOn = false;
        FunctionToResetOtherChatPopUp();
    }

    /// <summary>Min is where a panel shows, max the same 100 units out of view (up, down, left or right).</summary>
    private void TakeSlideLimits()
    {
        // Max means away, not larger: a header at Y 40 gets 40 and 140, a bottom panel at Y -40
        // gets -40 and -140.
        yHeaderPanelMinLimit = Default_Header_Panel.Transform.LocalPosition.Y;
        yHeaderPanelMaxLimit = yHeaderPanelMinLimit + SlideDistance;
        yBottomPanelMinLimit = Default_Bottom_Panel.Transform.LocalPosition.Y;
        yBottomPanelMaxLimit = yBottomPanelMinLimit - SlideDistance;
        xLeftPanelMinLimit = Default_Left_Panel.Transform.LocalPosition.X;
        xLeftPanelMaxLimit = xLeftPanelMinLimit - SlideDistance;
        xRightPanelMinLimit = Default_Right_Panel.Transform.LocalPosition.X;
        xRightPanelMaxLimit = xRightPanelMinLimit + SlideDistance;

        // Measured on the reference objects, not the panels. Slide writes these values into the
        // panels' own local positions, so both must share the same parent space.
        yHeaderExpandPanelMinLimit = HeaderExpandPanel_Ref.Transform.LocalPosition.Y;
        yHeaderExpandPanelMaxLimit = yHeaderExpandPanelMinLimit + SlideDistance;
        yBottomExpandPanelMinLimit = BottomExpandPanel_Ref.Transform.LocalPosition.Y;
        yBottomExpandPanelMaxLimit = yBottomExpandPanelMinLimit - SlideDistance;
        xLeftExpandPanelMinLimit = LeftExpandPanel_Ref.Transform.LocalPosition.X;
        xLeftExpandPanelMaxLimit = xLeftExpandPanelMinLimit - SlideDistance;
        xRightExpandPanelMinLimit = RightExpandPanel_Ref.Transform.LocalPosition.X;
        xRightExpandPanelMaxLimit = xRightExpandPanelMinLimit + SlideDistance;
    }

    /// <summary>A theme with its own pay strip starts with it empty and shows no payline panel.</summary>
    private void HideThemeStrip()
    {
        // Kept as an array because the strips are both looped over and counted; with none present,
        // PayLinePanel keeps its state.
        var strips = Presentation.ThemePayoutInfoIcons.Present().ToArray();
        foreach (var strip in strips) strip.HideAll();
        if (strips.Length > 0 && PayLinePanel.Exists()) PayLinePanel!.SetActive(false);
    }

    private void ResetChatBadge()
    {
        no_Chat_NotificationReceived = 0;
        ReceivedChat_Notification_Img.SetActive(false);
        ReceivedChat_Notification_Img_Expanded.SetActive(false);
        ReceivedChat_Notification_Counter.Value = "";
        ReceivedChat_Notification_Counter_Expanded.Value = "";
    }

    /// <summary>
    /// Shared with FunctionToShowTotalCoinAmount; writing both texts means a layout switch needs no
    /// refresh.
    /// </summary>
    private void ShowCoins(long chips)
    {
        totalCoinText.Value = MoneyFormat.Full(chips);
        totalCoinText_DefaultView.Value = MoneyFormat.Full(chips);
    }

    private static void HideAll(IEnumerable<GameObject> objects)
    {
        foreach (var o in objects)
            if (o.Exists()) o.SetActive(false);
    }
}
