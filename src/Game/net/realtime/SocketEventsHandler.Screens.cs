using System.Globalization;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime.Records;
using Casino.Slot;
using Casino.Slot.Features;
using Casino.Slot.Hud;
using Casino.Social.Records;
using Platform.Objects;
using VLM.SocketIO;

namespace Casino.Net.Realtime;

/// <summary>
/// What the handlers drive on screen: the slot room's objects when present, the HUD displays the
/// room answers fill, the popups they open (always as overlays) and the way back to the lobby.
/// </summary>
public sealed partial class SocketEventsHandler
{
    private const int WocFreeSpinPopUp = 10;
    private const int TournamentNoticePopUp = 16;
    private const int LevelUpPopUp = 26;
    private const int TargetReachedPopUp = 36;
    private const int FreeSpinChipsPopUp = 39;
    private const int ClubEventPopUp = 46;

    private static SlotManager? Slot => SlotManager.instance;

    private static GameOperationUIManager_Script? Hud => GameOperationUIManager_Script.instance;

    private static GameOperations_Col? Features => GameOperations_Col.instance;

    private static GameOperationUISpinAutoSpinClick_Script? SpinButton => GameOperationUISpinAutoSpinClick_Script.instance;

    private static bool InTournament =>
        GameSpecificData.instance?.mGetSlotPlayType_Enum == GameSpecificData.GetSlotPlayType_Enum.tournament;

    private static void OpenGamePopUp(int index)
    {
        if (GamePopUpManager.instance is not null) GamePopUpManager.instance!.OpenGamePopUp(index, true);
    }

    private static void OpenCommonPopUp(int index)
    {
        if (CommonPopUpsManager.instance is not null) CommonPopUpsManager.instance!.OpenCommonPopUp(index, true);
    }

    private static bool GamePopUpShowing(int index) =>
        GamePopUpManager.instance is not null && GamePopUpManager.instance!.GamePopUpUILists.ElementAtOrDefault(index) is { ActiveSelf: true };

    private static void FadeToLobby()
    {
        if (LoadScene.instance is { } scenes) scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
    }

    /// <summary>Both level texts take the room's level name and both sliders its level progress.</summary>
    private static void ShowLevel(SlotRoomPlayers room)
    {
        if (Hud is not { } hud) return;
        hud.Player_LevelText.Value = room.own_details.level_id.level_name;
        hud.Player_LevelText_Expanded.Value = room.own_details.level_id.level_name;
        hud.Player_LevelSlider.Value = room.level_percentage;
        hud.Player_LevelSlider_Expanded.Value = room.level_percentage;
    }

    /// <summary>The XP and XP-hours texts of both layouts, as bare numbers.</summary>
    private static void ShowXp(Current_XP_Detail xp)
    {
        if (Hud is not { } hud) return;
        var points = xp.xp.ToString(CultureInfo.InvariantCulture);
        var hours = xp.xp_duration.ToString(CultureInfo.InvariantCulture);
        hud.XP_Text_Normal.Value = points;
        hud.XP_Text_Expanded.Value = points;
        hud.XP_Hours_Text_Normal.Value = hours;
        hud.XP_Hours_Text_Expanded.Value = hours;
    }

    /// <summary>The Wheel-of-Chance free spins of this slot are offered: the total, its marks, the refusal flag and game popup 10.</summary>
    private static void OfferWocFreeSpins(IEnumerable<int> credits)
    {
        // Summed wide so that absurd counts from the server cannot overflow.
        var total = (int)Math.Clamp(credits.Sum(c => (long)c), int.MinValue, int.MaxValue);
        if (Hud is { } hud)
        {
            hud.TotalWOC_FreeSpin = total;
            ShowWocMarks(hud, total > 0);
            // Only an offer that can show holds the manual spins: nothing would clear the flag of one that cannot.
            if (GamePopUpManager.instance?.HasPanel(WocFreeSpinPopUp) == true) hud.is_WOC_FreeSpinPanelOn = true;
        }
        OpenGamePopUp(WocFreeSpinPopUp);
    }

    private static void ShowWocMarks(GameOperationUIManager_Script hud, bool show)
    {
        hud.Indicate_Image.SetActive(show);
        hud.Indicate_ImageExpand.SetActive(show);
    }

    private static void DisarmRoomCheck()
    {
        if (SocketHandler.Instance is not { } client) return;
        client.isRoomExistTimerCall = false;
        client.cur_EventresponseTime = 0;
    }
}
