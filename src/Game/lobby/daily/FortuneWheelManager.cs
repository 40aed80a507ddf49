using System.Collections;
using System.Globalization;
using Platform.Audio;
using Platform.Device;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>
/// The fortune wheel of the daily bonus popup: one spin of 4 s on the smootherstep curve to a
/// random stop angle five turns on, the prize of the sector under the pointer counted up, the
/// grand total shown in the popup's banner and, 1.5 s later, <see cref="mFortuneWheelFinished"/>.
/// The prize of a spin is read from where the wheel comes to rest, so it always matches the
/// sector under the pointer. An award is given at most once per turn.
/// </summary>
public sealed partial class FortuneWheelManager : Behaviour
{
    public delegate void FortuneWheelFinished();

    public const float SpinSeconds = 4f;
    public const float CountUpSeconds = 0.5f;
    public const float TotalShownSeconds = 1.5f;

    /// <summary>The stop angles, in degrees.</summary>
    public static readonly float[] StopAngles = [32.65f, 55.1f, 77.59f, 100.1f, 122.56f, 144.45f, 167.52f, 190.35f, 212.49f, 234.85f, 258.26f, 280.25f, 302.77f, 325.67f];

    /// <summary>The upper ends of the sectors' turn ranges; sector i (1 to 14) lies above bound i − 1 up to bound i.</summary>
    public static readonly float[] SectorBounds = [21.9f, 44.05f, 66.6f, 89.05f, 111.65f, 134.05f, 156.5f, 179.3f, 201.45f, 224.1f, 246.5f, 269.45f, 291.7f, 313.5f, 336.45f];

    public static FortuneWheelManager? instance;

    public static FortuneWheelFinished? mFortuneWheelFinished;

    public bool _isStarted;
    public float[] _sectorsAngles = [];
    public float _finalAngle;
    public float _startAngle;
    public float _currentLerpRotationTime;
    public RectTransform Circle = null!;
    public Text CurrentCoinsText = null!;
    public int CurrentCoinsAmount;
    public int PreviousCoinsAmount;
    public int totalFreeChipsGot;
    public List<BonusWheelValue> _bonusValueList = new();

    public AudioSource? SpinSound;
    public AudioSource? WinSound;

    private Routine? _countUp;

    /// <summary>True from an award until the next turn: the prize of this turn is given.</summary>
    public bool AwardGiven { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        CurrentCoinsText.Value = "0";
        AwardGiven = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts a spin to a random one of the fourteen stop angles, five turns on.</summary>
    public void TurnWheel()
    {
        _currentLerpRotationTime = 0;
        _sectorsAngles = (float[])StopAngles.Clone();
        var angle = _sectorsAngles[Engine.GetService<RandomSource>().Range(0, _sectorsAngles.Length)];
        _isStarted = true;
        AwardGiven = false;
        _finalAngle = -(angle + 1800);
        SpinSound?.Play();
    }

    protected override void Update()
    {
        if (!_isStarted) return;
        _currentLerpRotationTime += Time.DeltaTime;
        var ended = _currentLerpRotationTime > SpinSeconds;
        if (ended) _currentLerpRotationTime = SpinSeconds;
        var u = _currentLerpRotationTime / SpinSeconds;
        Circle.LocalRotation = _startAngle + (_finalAngle - _startAngle) * Smootherstep(u);
        if (!ended) return;
        // The wheel now rests exactly on its target; the award reads that rest, not the frame before.
        _isStarted = false;
        _startAngle = _finalAngle % 360f;
        GiveAwardByAngle();
    }

    /// <summary>Awards the sector under the wheel's rotation; nothing when this turn's prize is given.</summary>
    public void GiveAwardByAngle()
    {
        var rotation = Normalized(Circle.LocalRotation);
        LogAngle(rotation);
        Award(SectorIndex(rotation));
    }

    /// <summary>
    /// The skip: a sector drawn over [22, 335] degrees, without a spin. The wheel is set to the
    /// drawn rotation, so the sector awarded is the one under the pointer.
    /// </summary>
    public void GiveAwardByRandomAngleSpeedBoost()
    {
        LogAngle(Normalized(Circle.LocalRotation));
        var drawn = Engine.GetService<RandomSource>().Range(22f, 335f);
        _isStarted = false;
        SpinSound?.Stop();
        Circle.LocalRotation = drawn;
        _startAngle = drawn - 360f;
        Award(SectorIndex(drawn));
    }

    /// <summary>Sets the prize and counts it up; for scene bindings.</summary>
    public void RewardCoins(int awardCoins)
    {
        CurrentCoinsAmount = awardCoins;
        StartCountUp();
    }

    /// <summary>The sector of a rotation in [0, 360): 1 to 14 inside the table's ranges, else 0.</summary>
    public static int SectorIndex(float rotation)
    {
        for (var i = 1; i < SectorBounds.Length; i++)
            if (rotation > SectorBounds[i - 1] && rotation <= SectorBounds[i]) return i;
        return 0;
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Normalized(float degrees)
    {
        var r = degrees % 360f;
        if (r < 0) r += 360f;
        return r >= 360f ? 0 : r;
    }

    public static float Smootherstep(float u) => u * u * u * (u * (u * 6 - 15) + 10);

    private void Award(int index)
    {
        if (AwardGiven) return;
        AwardGiven = true;
        CurrentCoinsAmount = index < _bonusValueList.Count ? _bonusValueList[index].Value : 0;
        StartCountUp();
    }

    private void StartCountUp()
    {
        StopCoroutine(_countUp);
        _countUp = StartCoroutine(UpdateCoinsAmount());
    }

    private IEnumerator UpdateCoinsAmount()
    {
        WinSound?.Play();
        var elapsed = 0f;
        while (elapsed < CountUpSeconds)
        {
            var shown = PreviousCoinsAmount + (CurrentCoinsAmount - PreviousCoinsAmount) * (elapsed / CountUpSeconds);
            CurrentCoinsText.Value = Grouped((int)MathF.Floor(shown));
            elapsed += Time.DeltaTime;
            yield return null;
        }
        CurrentCoinsText.Value = Grouped(CurrentCoinsAmount);
        var popup = DailyBonusScript.instance;
        totalFreeChipsGot = popup is null ? CurrentCoinsAmount
            : unchecked(popup.TotalCalculatedDayReward + popup.TotalCalculatedLikeReward + popup.TotalCalculatedFriendReward + CurrentCoinsAmount);
        popup?.ShowBanner(totalFreeChipsGot);
        yield return new WaitForSeconds(TotalShownSeconds);
        mFortuneWheelFinished?.Invoke();
    }

    private void LogAngle(float rotation) =>
        Engine.Log.Info($"Wheel Angle >>>>>>>>>>>>>>>>>>>>>>>>: {_startAngle.ToString(CultureInfo.InvariantCulture)}, {rotation.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>"#,#" in the invariant culture: 0 shows as an empty text.</summary>
    public static string Grouped(long value) => value.ToString("#,#", CultureInfo.InvariantCulture);
}
