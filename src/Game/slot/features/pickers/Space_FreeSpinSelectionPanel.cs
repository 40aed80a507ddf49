using System.Collections;
using System.Globalization;
using Casino.Core.Popups;
using Platform.Device;
using Platform.Objects;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Slot.Features.Pickers;

/// <summary>
/// Game popup 17, the "SPACE" planet picker: each of nine planets reveals one of three numbers, and
/// the first number revealed three times is won. The award box shows it; its OK hands it to the
/// series 2.5 s later. In auto spin an automatic player taps the planets in order and presses OK.
/// Once a number is won, further taps on planets change nothing.
/// </summary>
public sealed partial class Space_FreeSpinSelectionPanel : PopUpPanel
{
    public const int PopUpIndex = 17;
    public const string FirstPlanetText = "Please click on all nine planets!";
    public const string AlreadyOpenedText = "Already Opened!";

    private const float AwardDelay = 2f;
    private const float HandOffDelay = 2.5f;
    private const float AutomaticTapGap = 1.5f;
    private const float AwardTimerStart = 15f;

    /// <summary>The state of the automatic-play timer.</summary>
    public enum BonusRound_TimeStatus
    {
        none = 0,
        timerStart = 1,
        timeStop = 2,
    }

    /// <summary>The planet picker last opened.</summary>
    public static Space_FreeSpinSelectionPanel? instance;

    public GameObject AwardPopUp = null!;
    public Text TotalFreeSpinText = null!;
    public List<GameObject> planet_Buttons = new();

    /// <summary>The numbers revealed in this pick, in tap order.</summary>
    public List<int> planet_FreeSpinNo = new();

    /// <summary>The three numbers a planet may reveal (set with the scene).</summary>
    public int[] FreeSpin_Number = new int[PickerContent.NumberCount];

    /// <summary>The won number.</summary>
    public int FreeSpinCount;

    public BonusRound_TimeStatus mBonusRound_TimeStatus;

    /// <summary>Seconds before the automatic player starts in auto spin (set with the scene).</summary>
    public float bonus_WinSelectionTiemout;

    public float cur_InActive_Time;

    /// <summary>A number has been revealed three times in this pick.</summary>
    public bool isFreeSpinChainHit;

    protected override void OnEnable()
    {
        base.OnEnable();
        RegisterInstance(() => instance, v => instance = v);
        ClearPick();
        cur_InActive_Time = 0;
        if (InAutoSpin) mBonusRound_TimeStatus = BonusRound_TimeStatus.timerStart;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearPick();
        GameOperations_Col.instance?.PlanetPickerClosed();
    }

    public void FunctionToGetPlanetNumber1(int count) => TapPlanet(count);
    public void FunctionToGetPlanetNumber2(int count) => TapPlanet(count);
    public void FunctionToGetPlanetNumber3(int count) => TapPlanet(count);
    public void FunctionToGetPlanetNumber4(int count) => TapPlanet(count);
    public void FunctionToGetPlanetNumber5(int count) => TapPlanet(count);
    public void FunctionToGetPlanetNumber6(int count) => TapPlanet(count);
    public void FunctionToGetPlanetNumber7(int count) => TapPlanet(count);
    public void FunctionToGetPlanetNumber8(int count) => TapPlanet(count);
    public void FunctionToGetPlanetNumber9(int count) => TapPlanet(count);

    /// <summary>The award box's OK: the box goes and the number is handed to the series 2.5 s later, once.</summary>
    public void OkayButtonClick()
    {
        if (!AwardPopUp.ActiveSelf) return;
        TotalFreeSpinText.Value = "";
        AwardPopUp.SetActive(false);
        StartCoroutine(DelayToInitFreeSpin());
    }

    protected override void Update()
    {
        if (mBonusRound_TimeStatus != BonusRound_TimeStatus.timerStart || !InAutoSpin) return;
        if (bonus_WinSelectionTiemout < cur_InActive_Time)
        {
            mBonusRound_TimeStatus = BonusRound_TimeStatus.timeStop;
            if (AwardPopUp.ActiveSelf) OkayButtonClick();
            else StartCoroutine(FunctionToStart_AI());
        }
        else cur_InActive_Time += Time.DeltaTime;
    }

    /// <summary>
    /// A tap on planet <paramref name="count"/>: an opened planet only says so (in popup 14); a
    /// closed one reveals one of the three numbers, and the third reveal of a number is the hit.
    /// </summary>
    private void TapPlanet(int count)
    {
        if (isFreeSpinChainHit || count < 0 || count >= planet_Buttons.Count) return;
        CommonPopUpsManager.PlayButtonTap();
        var planet = Planet(count);
        if (planet.buttonHit_Val > 0)
        {
            ShowMessage(count == 0 ? FirstPlanetText : AlreadyOpenedText);
            return;
        }
        var value = PickerRules.PlanetReveal(FreeSpin_Number, Engine.GetService<RandomSource>().Range);
        planet.PlanetSpin_Text.Value = value.ToString(CultureInfo.InvariantCulture);
        planet.buttonHit_Val++;
        planet.FreeSpin_Number = value;
        planet_FreeSpinNo.Add(value);
        if (!PickerRules.IsHit(planet_FreeSpinNo, value)) return;
        isFreeSpinChainHit = true;
        Engine.Log.Info("start the freespin");
        foreach (var opened in Planets().Where(p => p.buttonHit_Val > 0 && p.FreeSpin_Number == value)) opened.GlowImage.SetActive(true);
        FreeSpinCount = value;
        StartCoroutine(InitAwardPopUpShow());
    }

    /// <summary>2 s after the hit: the award box with the won number; in auto spin its automatic OK is armed.</summary>
    public IEnumerator InitAwardPopUpShow()
    {
        yield return new WaitForSeconds(AwardDelay);
        TotalFreeSpinText.Value = FreeSpinCount.ToString(CultureInfo.InvariantCulture);
        AwardPopUp.SetActive(true);
        if (!InAutoSpin) yield break;
        cur_InActive_Time = AwardTimerStart;
        mBonusRound_TimeStatus = BonusRound_TimeStatus.timerStart;
    }

    /// <summary>The hand-off: the won number starts the series.</summary>
    public IEnumerator DelayToInitFreeSpin()
    {
        yield return new WaitForSeconds(HandOffDelay);
        GameOperations_Col.instance?._GetNoOfSpecialFreeSpin(FreeSpinCount);
    }

    /// <summary>The automatic player: the planets in order, 1.5 s apart, until a hit.</summary>
    public IEnumerator FunctionToStart_AI()
    {
        mBonusRound_TimeStatus = BonusRound_TimeStatus.timeStop;
        cur_InActive_Time = 0;
        for (var i = 0; i < planet_Buttons.Count && i <= PickerRules.PlanetCount - 1; i++)
        {
            if (isFreeSpinChainHit) yield break;
            TapPlanet(i);
            yield return new WaitForSeconds(AutomaticTapGap);
        }
    }

    private void ClearPick()
    {
        planet_FreeSpinNo.Clear();
        FreeSpinCount = 0;
        isFreeSpinChainHit = false;
        foreach (var planet in Planets()) planet.ResetPlanet();
        TotalFreeSpinText.Value = "";
        AwardPopUp.SetActive(false);
    }

    private void ShowMessage(string text)
    {
        if (GamePopUpManager.instance is not { } popups) return;
        popups.content_str = text;
        popups.OpenGamePopUp(GenericContentGamePanelScript.PopUpIndex, true);
    }

    private SpacePlanetButtonObj Planet(int index) => planet_Buttons[index].GetComponent<SpacePlanetButtonObj>()!;

    private IEnumerable<SpacePlanetButtonObj> Planets() => planet_Buttons.Select(b => b.GetComponent<SpacePlanetButtonObj>()!);

    private static bool InAutoSpin => GameOperations_Col.instance?.PreviousState == GameOperations_Col.AutoSpinState;
}
