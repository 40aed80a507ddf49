using Casino.Net.Realtime;
using Platform.World;

namespace Casino.Slot.Hud;

/// <summary>The amounts of both layouts, and clearing the drawn result before the next spin.</summary>
public sealed partial class GameOperationUIManager_Script
{
    private const string PerLineWinPrefix = "PAYS ";

    /// <summary>Both coin texts show the room's own chips in the full form.</summary>
    public void FunctionToShowTotalCoinAmount() =>
        ShowCoins(SocketSpecificData.instance?.mUserJoinedRoomData.result.own_details.available_chips ?? 0);

    public void functionToShowWinText(string gotWinText)
    {
        winingAmountText.Value = gotWinText;
        winingAmountText_DefaultView.Value = gotWinText;
    }

    /// <summary>Both per-line win texts, and the theme strip's, come on with the amount a line pays.</summary>
    public void ShowPerLineWinAmount(string winAmount)
    {
        foreach (var text in new[] { perLineWinText, perLineWinText_DefaultView })
        {
            text.GameObject.SetActive(true);
            text.Value = PerLineWinPrefix + winAmount;
        }
        foreach (var strip in Presentation.ThemePayoutInfoIcons.Present()) strip.ShowWinAmountPerLine(winAmount);
    }

    /// <summary>The won lines lose their drawn points and the dark overlay behind won symbols goes.</summary>
    public void DisableAllLineOnSpinStart()
    {
        Presentation.LineAnimation_ColScript.EraseDrawnLines();
        SlotManager.instance?.winningBlackBG?.SetActive(false);
    }
}
