using System.Collections;
using Casino.Core;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Slot;
using Platform.Objects;
using Platform.Storage;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Login;

/// <summary>
/// The tutorial controller of scene 3 and the HUD of its slot machine, on which a guest plays
/// practice chips (the preference <c>TotalAvailableChips</c>) without any server: chips, bet and
/// win texts, the bet buttons over the low bet table, the spin button and the way to the lobby.
/// The slot machine calls the display hooks below while the login record has no user id. Once
/// <see cref="NoOfSpin_Limit"/> spins have been played and the last result is shown, the
/// tutorial-complete popup opens.
/// </summary>
public sealed partial class TutorialManagerScript : Behaviour
{
    public enum IsBetChangeEnum
    {
        none = 0,
        happened = 1,
    }

    /// <summary>The practice chips a tutorial starts with.</summary>
    public const int StartingChips = 500000;

    private const float EnableSpinSeconds = 2f;

    public static TutorialManagerScript? instance;

    public Text? totalCoinText_DefaultView;
    public Text? totalBetAmountText_DefaultView;
    public Text? winingAmountText_DefaultView;
    public Text? perLineWinText_DefaultView;

    /// <summary>The guest's bet table and the current bet's position in it.</summary>
    public int[] betAmountArray = [];

    /// <summary>Starts past the end of the 7-entry low table; set to its last entry when the controller becomes active.</summary>
    public int betAmountIndex = 7;

    public bool isLevelUpPanelOn;

    /// <summary>Spins played and spins allowed (set with the scene).</summary>
    public int NoOfSpin_Counter;
    public int NoOfSpin_Limit;

    public IsBetChangeEnum mIsBetChangeEnum;

    /// <summary>Hint animations hidden at a guest spin.</summary>
    public GameObject? SpinHandAnim_Obj;
    public GameObject? SpinHandSelectAnim_Obj;

    /// <summary>One pay icon per column, hidden before a spin.</summary>
    public GameObject[] DefaultView_PayIcons = [];

    private bool _completeShown;

    private Preferences Prefs => Engine.GetService<Preferences>();

    protected override void OnEnable()
    {
        RegisterInstance(() => instance, v => instance = v);
        var game = GameSpecificData.instance!;
        game.theme_Name = LoadScene.TutorialTheme;
        betAmountArray = game.Low_BetAmountArray;
        betAmountIndex = betAmountArray.Length - 1;
        SetChips(StartingChips);
        mIsBetChangeEnum = IsBetChangeEnum.none;
    }

    protected override void Start()
    {
        if (GamePopUpManager.instance is not null) GamePopUpManager.instance!.OpenGamePopUp(WelcomePanelScript.PopUpIndex, false);
        FunctionToInitiSetup();
        StartHints();
        if (LoadScene.instance is { } scenes) scenes.StartCoroutine(scenes.FadeOutTransitionImage(false));
    }

    protected override void Update()
    {
        CheckAfterResult();
        if (_completeShown || NoOfSpin_Counter < NoOfSpin_Limit) return;
        if (SlotManager.instance is null || SlotManager.instance!.isSpinning || SlotManager.instance.resultNotCompleted) return;
        _completeShown = true;
        if (GamePopUpManager.instance is not null) GamePopUpManager.instance!.OpenGamePopUp(TutorialCompletePanelScript.PopUpIndex, false);
    }

    /// <summary>The spin button: a quick stop while the reels spin, otherwise a guest spin (no room check, nothing sent).</summary>
    public void OnSpinButtonClicked()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (SlotManager.instance is null) return;
        if (!SlotManager.instance!.isSpinning)
        {
            var before = NoOfSpin_Counter;
            SlotManager.instance.SpinButtonClicked();
            if (NoOfSpin_Counter != before) SpinStarted();
            return;
        }
        if (ColumnManager.instance is not null) ColumnManager.instance!.StartCoroutine(ColumnManager.instance.StopSpinningColumn());
    }

    /// <summary>Adds the spin's win, taken as a 32-bit value, to the practice chips.</summary>
    public void FunctionToShowWinAmount()
    {
        if (SlotManager.instance is null) return;
        var win = unchecked((int)SlotManager.instance!.currentSpinWinningAmount);
        SetChips(Prefs.GetInt(PlayerPrefsNameclass.TotalAvailableChips) + (long)win);
    }

    public void functionToShowWinText(string gotWinText)
    {
        if (winingAmountText_DefaultView is not null) winingAmountText_DefaultView.Value = gotWinText;
    }

    /// <summary>The practice chips in the full money form ("#,#"; none shows as an empty text).</summary>
    public void FunctionToShowTotalCoinAmount()
    {
        if (totalCoinText_DefaultView is not null)
            totalCoinText_DefaultView.Value = MoneyFormat.Full(Prefs.GetInt(PlayerPrefsNameclass.TotalAvailableChips));
    }

    /// <summary>Clears the previous result's look: the won lines lose their drawing and the dark overlay behind won symbols goes.</summary>
    public void DisableAllLineOnSpinStart()
    {
        Slot.Presentation.LineAnimation_ColScript.EraseDrawnLines();
        if (SlotManager.instance is not null) SlotManager.instance!.winningBlackBG?.SetActive(false);
    }

    /// <summary>Started at the end of a quick stop; the tutorial has nothing to re-enable.</summary>
    public IEnumerator EnableSpinFunctionality()
    {
        yield return new WaitForSeconds(EnableSpinSeconds);
    }

    /// <summary>Shows the per-line win text (its amount is not written here) and, in the tutorial theme, the strip's "PAYS " text.</summary>
    public void ShowPerLineWinAmount(string winAmount)
    {
        perLineWinText_DefaultView?.GameObject.SetActive(true);
        Slot.Presentation.JackpotThemePayoutInfoIcons.instance?.ShowWinAmountPerLine(winAmount);
    }

    /// <summary>Ends the first-run path: <c>FirstTimeInstall</c> 1, then the change to the lobby.</summary>
    public void FunctionToCallDashboard()
    {
        Prefs.SetInt(PlayerPrefsNameclass.FirstTimeInstall, 1);
        Prefs.Save();
        if (LoadScene.instance is { } scenes) scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
    }

    private void FunctionToInitiSetup()
    {
        NoOfSpin_Counter = _checkedSpins = 0;
        FunctionToShowTotalCoinAmount();
        ShowBet();
        functionToShowWinText("0");
        foreach (var icon in DefaultView_PayIcons) icon.SetActive(false);
        perLineWinText_DefaultView?.GameObject.SetActive(false);
        isLevelUpPanelOn = false;
    }

    /// <summary>Writes the practice chips, held within the 32-bit range of the preference.</summary>
    private void SetChips(long chips)
    {
        Prefs.SetInt(PlayerPrefsNameclass.TotalAvailableChips, (int)Math.Clamp(chips, int.MinValue, int.MaxValue));
        Prefs.Save();
    }
}
