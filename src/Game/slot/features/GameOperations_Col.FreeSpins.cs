using System.Collections;
using System.Globalization;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Slot.Hud;
using Casino.Slot.Presentation;
using Platform.Objects;
using Platform.Storage;
using Platform.Timing;

namespace Casino.Slot.Features;

// The scatter free spins: the trigger after a result, the highlight and the award, the series'
// start and its end with the bet and auto spin restored.
public sealed partial class GameOperations_Col
{
    public const string AutoSpinState = "autospin";
    public const string NormalState = "normal";

    private const int FrontSortingOrder = 4;
    private const int RestingSortingOrder = 2;
    private const float HighlightDelay = 0.5f;
    private const float HighlightSeconds = 1f;
    private const float AwardAfterEffectPop = 4f;
    private const float AwardAfterWin = 2f;
    private const float SeriesAfterAward = 5.5f;
    private const float FirstFreeSpinDelay = 2.5f;
    private const float SeriesEndHold = 3.5f;

    /// <summary>Scatter cells found by the last scan.</summary>
    public int ScatterSlotItemCount;

    /// <summary>The Scatter cells found by the last scan.</summary>
    public List<SlotItem> scatterItems = new();

    /// <summary>The count chosen in a themed picker.</summary>
    public int freespinAmountForSpecialTheme;

    /// <summary>"autospin" when auto spin was on when the series began, else "normal"; "" at creation.</summary>
    public string PreviousState = "";

    /// <summary>The trigger after a result: enough scatters in view award a series, unless one runs or a big class hit.</summary>
    public void TraceForScatterItem()
    {
        ScatterSlotItemCount = 0;
        scatterItems.Clear();
        if (isFreeSpinEnable || SlotManager.instance is not { } slot || !SignedIn) return;
        if (slot.IsJackpotHit || slot.IsMegaWinHit || slot.IsBigWinHit || JackpotThemePopUpShows()) return;
        TraceForScatter();
        if (LoadScene.instance?.theme_Name == SlotManager.FruitsOnFireTheme || !Awards(ScatterSlotItemCount)) return;
        isFreeSpinEnable = true;
        slot.IsFreeSpinHit = true;
        slot.SetReelAreaTouch(false);
        Invoke(nameof(GenerateFreeSpinPopUp), HighlightDelay);
        if (slot.spin_Status_Enum != SlotManager.Spin_Status_Enum.autospin) return;
        slot.spin_Status_Enum = SlotManager.Spin_Status_Enum.normal;
        PreviousState = AutoSpinState;
    }

    /// <summary>The Scatter scan over the visible rows, row by row; it adds to the list and count without clearing them.</summary>
    public void TraceForScatter()
    {
        if (ColumnManager.instance is not { } reels) return;
        for (var row = 1; row <= rowno; row++)
            for (var column = 0; column < columnno; column++)
            {
                if (reels.GetSlotItemAt(column, row) is not { } cell || cell.itemType != SlotItemType.Scatter) continue;
                scatterItems.Add(cell);
                ScatterSlotItemCount++;
            }
    }

    /// <summary>The free spins a scatter count awards: the row of that count, or row 0's above every row; 0 otherwise.</summary>
    public static int FreeSpinsFor(IReadOnlyList<System.Numerics.Vector2> rows, int scatters)
    {
        var spins = 0;
        foreach (var row in rows)
        {
            if ((int)row.X == scatters) spins = (int)row.Y;
            else if (rows.Count > 0 && scatters > (int)rows[0].X) spins = (int)rows[0].Y;
        }
        return spins;
    }

    public void GenerateFreeSpinPopUp() => StartCoroutine(EventToHighlightScatterItem());

    /// <summary>The scatters drawn in front of the dark overlay for 1 s, then the award.</summary>
    public IEnumerator EventToHighlightScatterItem()
    {
        SlotManager.instance?.winningBlackBG?.SetActive(true);
        SetScatterOrder(FrontSortingOrder);
        yield return new WaitForSeconds(HighlightSeconds);
        FunctionToTriggerFreeSpinEffect();
    }

    /// <summary>
    /// The award route: the theme's picker, or the plain award after its wait (4 s while an
    /// "EffectPop" banner shows, 2 s after a win, else at once).
    /// </summary>
    public void FunctionToTriggerFreeSpinEffect()
    {
        if (OpenFreeSpinPicker()) return;
        var slot = SlotManager.instance;
        var wait = slot?.GetPopUpObject() is not null ? AwardAfterEffectPop : slot?.currentSpinWinningAmount > 0 ? AwardAfterWin : 0f;
        if (wait > 0) Invoke(nameof(_GetNoOfAutoSpin), wait);
        else _GetNoOfAutoSpin();
    }

    /// <summary>The plain award: the count, the award popup, the overlay gone; the series 5.5 s later.</summary>
    public void _GetNoOfAutoSpin()
    {
        noOfFreeSpin = FreeSpinsFor(ScatterRows, ScatterSlotItemCount);
        GameEffects.instance?.FreeSpinPopUpEffect();
        SlotManager.instance?.winningBlackBG?.SetActive(false);
        SetScatterOrder(RestingSortingOrder);
        Invoke(nameof(_StartAutoSpin), SeriesAfterAward);
    }

    public void _StartAutoSpin() => StartAutoSpin();

    /// <summary>The series starts: the free-spin buttons and count shown, the lines reset, the first free spin 2.5 s later.</summary>
    public void StartAutoSpin()
    {
        noOfFreeSpin = SeriesFreeSpins();
        ShowSeriesRunning();
        ScatterSlotItemCount = 0;
        scatterItems.Clear();
        LineManager_Col.instance?.ResetAllLines();
        if (GameEffects.instance is { } effects) effects.isFreeSpinEffectStarted = true;
        StartCoroutine(FuncToCallEnableFreeSpin(FirstFreeSpinDelay));
    }

    /// <summary>The end of a series: the lines cleared, the total shown when something was won, and 3.5 s later the bet and auto spin back.</summary>
    public IEnumerator FunctionToResumeSpinAfterScatter()
    {
        yield return null;
        LineManager_Col.instance?.ResetAllLines();
        Presentation.LineAnimation_ColScript.instance?.StopAllAnimationAndEffect();
        var hud = GameOperationUIManager_Script.instance;
        hud?.DisableAllLineOnSpinStart();
        if (hud?.TotalWinDuringFreeSpin > 0) GameEffects.instance?.TotalFreeSpinWonEffect();
        yield return new WaitForSeconds(SeriesEndHold);
        var effects = GameEffects.instance;
        if (effects?.TotalFreeSpinWin_Prefab is { IsAlive: true } total) total.SetActive(false);
        isWOC_FreeSpin_Active = false;
        hud?.FunctionToChangeToPreviousBet();
        if (effects is not null) effects.isFreeSpinEffectStarted = false;
        ShowFreeSpinsLeft("");
        ResumeSpinStatus(hud);
        PreviousState = NormalState;
    }

    /// <summary>Auto spin again when it ran before the series and the chips cover the bet; else the low-chips popup and manual play.</summary>
    private void ResumeSpinStatus(GameOperationUIManager_Script? hud)
    {
        if (SlotManager.instance is not { } slot) return;
        var button = GameOperationUISpinAutoSpinClick_Script.instance;
        if (PreviousState == AutoSpinState && SlotManager.Room.own_details.available_chips >= slot.totalBetAmount)
        {
            slot.spin_Status_Enum = SlotManager.Spin_Status_Enum.autospin;
            button?.setAutoSpinImage();
            hud?.FunctionForAutoSpin();
            return;
        }
        if (PreviousState == AutoSpinState) hud?.FunctionToOpenLowChipPanel();
        slot.spin_Status_Enum = SlotManager.Spin_Status_Enum.normal;
        button?.setSpinImage();
    }

    /// <summary>Both spin buttons show the free-spin picture and both texts the spins left.</summary>
    private void ShowSeriesRunning()
    {
        if (!SignedIn) return;
        GameOperationUISpinAutoSpinClick_Script.instance?.setFreeSpinImage();
        ShowFreeSpinsLeft(noOfFreeSpin.ToString(CultureInfo.InvariantCulture));
    }

    private static bool SignedIn => AppSpecficData.instance?.IsSignedIn() == true;

    private bool Awards(int scatters) => ScatterRows.Count > 0 && scatters >= (int)ScatterRows[^1].X;

    private static IReadOnlyList<System.Numerics.Vector2> ScatterRows => PayTable.instance?.autoSpinActive ?? [];

    private static bool JackpotThemePopUpShows() => GameOperationUIManager_Script.instance?.VLM_PopUpObj is { ActiveSelf: true };

    private void SetScatterOrder(int order)
    {
        foreach (var cell in scatterItems)
            if (cell.Exists()) cell.spriteRenderer.SortingOrder = order;
    }
}
