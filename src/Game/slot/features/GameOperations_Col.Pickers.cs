using Casino.Core.Popups;
using Casino.Slot.Features.Pickers;
using Casino.Slot.Presentation;

namespace Casino.Slot.Features;

// The themed free-spin pickers: "CHRISTMAS" and "HARVEST" pick from the gift/harvest panel, "SPACE"
// from the planets of game popup 17, in place of the scatter table's count. Each pick is handed
// back once through _GetNoOfSpecialFreeSpin.
public sealed partial class GameOperations_Col
{
    public const string ChristmasTheme = "CHRISTMAS";
    public const string HarvestTheme = "HARVEST";

    /// <summary>A little longer than a popup close takes, so the popup that replaced the planet picker has settled.</summary>
    private const float PlanetPickerReopenDelay = 1f;

    /// <summary>A picker is open and has not handed its number over yet.</summary>
    private bool _pickOpen;

    /// <summary>The series about to start has the picked count.</summary>
    private bool _seriesPicked;

    /// <summary>The themes whose scatters open a picker.</summary>
    public static bool IsPickerTheme(string theme) => theme is ChristmasTheme or HarvestTheme or SlotManager.SpaceTheme;

    /// <summary>
    /// The picked count starts a series: the picker closes, the award popup shows the count, and the
    /// series starts 5.5 s later. A number from a pick already handed over changes nothing.
    /// </summary>
    public void _GetNoOfSpecialFreeSpin(int FreeSpinAmt)
    {
        if (!_pickOpen) return;
        _pickOpen = false;
        var slot = SlotManager.instance;
        slot?.freeSpinSpecialPopUp?.SetActive(false);
        if (SlotManager.SceneTheme == SlotManager.SpaceTheme)
        {
            slot?.SetReelAreaTouch(false);
            GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, true, Space_FreeSpinSelectionPanel.PopUpIndex);
        }
        noOfFreeSpin = freespinAmountForSpecialTheme = FreeSpinAmt;
        _seriesPicked = true;
        GameEffects.instance?.FreeSpinPopUpEffect();
        slot?.winningBlackBG?.SetActive(false);
        SetScatterOrder(RestingSortingOrder);
        Invoke(nameof(_StartAutoSpin), SeriesAfterAward);
    }

    /// <summary>Opens the theme's picker in place of the plain award; false when the theme has none (or its panel is missing).</summary>
    private bool OpenFreeSpinPicker()
    {
        var theme = SlotManager.SceneTheme;
        if (!IsPickerTheme(theme) || SlotManager.instance is not { } slot) return false;
        if (theme == SlotManager.SpaceTheme)
        {
            if (GamePopUpManager.instance is not { } popups || !popups.HasPanel(Space_FreeSpinSelectionPanel.PopUpIndex)) return false;
            _pickOpen = true;
            slot.SetReelAreaTouch(false);
            popups.OpenGamePopUp(Space_FreeSpinSelectionPanel.PopUpIndex, true);
            return true;
        }
        if (slot.freeSpinSpecialPopUp is not { IsAlive: true } panel) return false;
        _pickOpen = true;
        panel.SetActive(true);
        return true;
    }

    /// <summary>
    /// The planet picker went away before its hand-off (a game popup opened in its place, e.g. the
    /// inactivity warning): once that close is over, it opens again for a fresh pick, so the
    /// awarded series is not lost.
    /// </summary>
    internal void PlanetPickerClosed()
    {
        if (_pickOpen && IsActiveAndEnabled) Invoke(nameof(ReopenPlanetPicker), PlanetPickerReopenDelay);
    }

    public void ReopenPlanetPicker()
    {
        if (!_pickOpen || GamePopUpManager.instance is not { } popups) return;
        if (popups.GamePopUpUILists[Space_FreeSpinSelectionPanel.PopUpIndex] is { ActiveSelf: true }) return;
        SlotManager.instance?.SetReelAreaTouch(false);
        popups.OpenGamePopUp(Space_FreeSpinSelectionPanel.PopUpIndex, true);
    }

    /// <summary>The count of the series that starts: the picked one after a pick, else the scatter table's.</summary>
    private int SeriesFreeSpins()
    {
        var picked = _seriesPicked;
        _seriesPicked = false;
        return picked ? freespinAmountForSpecialTheme : FreeSpinsFor(ScatterRows, ScatterSlotItemCount);
    }
}
