using System.Collections;
using System.Globalization;
using Platform.Audio;
using Platform.Device;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Features.Fruit;

/// <summary>
/// The fruit bonus's multiplier wheel: six sectors (0 collects, 1 to 5 give an up until used) and
/// six labels. The lucky fruit blinks, label 0 lights, then each turn of 4 s that rests on an unused
/// up sector lights the next label and turns again; a collect mark ends the bonus with the bet
/// times the multiplier of the label reached.
/// </summary>
public sealed class HotChanceWheelManager : Behaviour
{
    public const float AfterTurnWait = 2.5f;
    public const float HighlightSeconds = 3f;
    public const float FruitBlinkSeconds = 3f;
    public const float TotalDelay = 0.5f;

    public static HotChanceWheelManager? instance;

    public bool _isStarted;
    public float[] _sectorsAngles = (float[])FruitWheelRules.StopAngles.Clone();
    public float _finalAngle;
    public float _startAngle;
    public float _currentLerpRotationTime;
    public RectTransform Circle = null!;
    public List<FruitsOnFireRewardObj> _bonusValueList = new();
    public List<FruitsOnFireWonLabelObj> won_LabelsObjs = new();
    public List<FruitsOnFireFruitLabel> Fruit_LabelsObjs = new();
    public FruitsOnFireFruitLabel? SelectedFruit;
    public List<long> won_ValueMultiplier = new(FruitBonusValues.Default.won_ValueMultiplier);
    public long betvalue;
    public long totalChipsFromBonus;
    public Button Spin_Button = null!;
    public int total_UpCount;

    public AudioSource? SpinSound;
    public AudioSource? UpSound;
    public AudioSource? CollectSound;

    /// <summary>The multiplier of the label reached.</summary>
    public long PrizeMultiplier => won_ValueMultiplier[Math.Clamp(total_UpCount, 0, won_ValueMultiplier.Count - 1)];

    /// <summary>The panel that shows the total at the end.</summary>
    public FruitsOnFireBonusPanel? Panel;

    /// <summary>The bonus has ended and its total is known; a second end (the extra turn after the fifth up) keeps it.</summary>
    public bool BonusEnded { get; private set; }

    protected override void OnEnable()
    {
        RegisterInstance(() => instance, v => instance = v);
        Spin_Button.Interactable = false;
        betvalue = SlotManager.instance?.totalBetAmount ?? 0;
        for (var i = 0; i < won_LabelsObjs.Count; i++)
        {
            var label = won_LabelsObjs[i];
            if (label.Label_Text is not null)
                label.Label_Text.Value = $"{won_ValueMultiplier[i].ToString(CultureInfo.InvariantCulture)} X {betvalue.ToString(CultureInfo.InvariantCulture)}";
            if (i > 0) label.Highlight(false);
        }
        ResetSectors();
        (totalChipsFromBonus, total_UpCount, BonusEnded, _isStarted) = (0, 0, false, false);
    }

    /// <summary>The wheel resets for the next bonus; its rest angle stays.</summary>
    protected override void OnDisable()
    {
        ResetSectors();
        foreach (var label in won_LabelsObjs.Skip(1)) label.Highlight(false);
        foreach (var fruit in Fruit_LabelsObjs) fruit.Unhighlight();
        SelectedFruit = null;
        (totalChipsFromBonus, total_UpCount, _isStarted) = (0, 0, false);
        Spin_Button.Interactable = true;
    }

    /// <summary>The header has slid in: the lucky fruit is marked, blinks 3 s, then label 0 lights.</summary>
    public void MarkLuckyFruit(string fruitName)
    {
        foreach (var fruit in Fruit_LabelsObjs)
        {
            if (fruit.FruitName == fruitName)
            {
                SelectedFruit = fruit;
                fruit.Select();
            }
            else fruit.Unhighlight();
        }
        StartCoroutine(LabelChain());
    }

    /// <summary>The first turn, by the button or the panel's auto-spin timer; only once the button is offered.</summary>
    public void Spin_ButtonEvent()
    {
        if (!Spin_Button.Interactable || _isStarted) return;
        Panel?.FirstTurnStarted();
        Spin_Button.Interactable = false;
        TurnWheel(0);
    }

    /// <summary>One turn to a random stop; the extra turn after the fifth up stops on the collect sector (see <see cref="FruitWheelRules.ExtraTurnTarget"/>).</summary>
    public void TurnWheel(int upcount)
    {
        _currentLerpRotationTime = 0;
        var angle = _sectorsAngles[Engine.GetService<RandomSource>().Range(0, _sectorsAngles.Length)];
        _finalAngle = FruitWheelRules.FinalAngle(angle);
        _isStarted = true;
        if (upcount == FruitWheelRules.MaxUps && SlotManager.instance is { } slot)
            _finalAngle = FruitWheelRules.ExtraTurnTarget(_finalAngle, ref slot.fruitBonusNo);
        SpinSound?.Play();
    }

    /// <summary>Sector 0 becomes the collect sector and the button is offered.</summary>
    public void EnableSpinFeature()
    {
        if (_bonusValueList.Count > 0) _bonusValueList[0].ShowArrow(false);
        Spin_Button.Interactable = true;
    }

    protected override void Update()
    {
        if (!_isStarted) return;
        var t = _currentLerpRotationTime + Time.DeltaTime;
        if (t > FruitWheelRules.TurnSeconds || Circle.LocalRotation == _finalAngle)
        {
            _isStarted = false;
            t = FruitWheelRules.TurnSeconds;
            _currentLerpRotationTime = t;
            Circle.LocalRotation = _finalAngle;
            _startAngle = _finalAngle % 360f;
            GiveAwardByAngle();
            return;
        }
        _currentLerpRotationTime = t;
        var s = FruitWheelRules.Ease(t / FruitWheelRules.TurnSeconds);
        Circle.LocalRotation = _startAngle + (_finalAngle - _startAngle) * s;
    }

    /// <summary>The sector under the resting wheel gives its reward.</summary>
    public void GiveAwardByAngle()
    {
        var sector = FruitWheelRules.SectorAt(FruitWheelRules.Normalized(Circle.LocalRotation));
        Engine.Log.Info($"<color=cyan>Fruit wheel stopped on sector {sector}</color>");
        if (sector < _bonusValueList.Count) StartCoroutine(RewardCoins(_bonusValueList[sector]));
    }

    /// <summary>2.5 s, then an up (the next label lights; after the fifth the bonus ends) or the end.</summary>
    public IEnumerator RewardCoins(FruitsOnFireRewardObj sector)
    {
        yield return new WaitForSeconds(AfterTurnWait);
        if (!sector.ShowsArrow)
        {
            CollectSound?.Play();
            EndBonus();
            yield break;
        }
        sector.ShowArrow(false);
        total_UpCount++;
        UpSound?.Play();
        var label = Math.Min(total_UpCount, won_LabelsObjs.Count - 1);
        if (total_UpCount >= FruitWheelRules.MaxUps) EndBonus();
        yield return HighlightLabel(label);
    }

    /// <summary>The end of the bonus: the prize, then the total 0.5 s later.</summary>
    public void EndBonus()
    {
        totalChipsFromBonus = betvalue * PrizeMultiplier;
        BonusEnded = true;
        Panel?.ShowTotal(totalChipsFromBonus, TotalDelay);
    }

    private IEnumerator LabelChain()
    {
        yield return new WaitForSeconds(FruitBlinkSeconds);
        SelectedFruit?.Fruit_Animator?.Run(false);
        if (won_LabelsObjs.Count > 0) yield return HighlightLabel(0);
    }

    /// <summary>Label <paramref name="i"/> lights for 3 s; then label 0 offers the button, any other turns the wheel.</summary>
    private IEnumerator HighlightLabel(int i)
    {
        var label = won_LabelsObjs[i];
        label.Highlight_Image?.GameObject.SetActive(true);
        label.Highlight_Animator?.Run(true);
        yield return new WaitForSeconds(HighlightSeconds);
        label.Highlight_Animator?.Run(false);
        if (i == 0) EnableSpinFeature();
        else TurnWheel(total_UpCount);
    }

    private void ResetSectors()
    {
        for (var i = 0; i < _bonusValueList.Count; i++) _bonusValueList[i].ShowArrow(i > 0);
    }
}
