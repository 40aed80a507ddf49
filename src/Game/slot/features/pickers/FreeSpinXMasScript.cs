using System.Collections;
using System.Numerics;
using Casino.Core.Popups;
using Platform.Device;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Features.Pickers;

/// <summary>
/// The "CHRISTMAS" and "HARVEST" free-spin picker (<see cref="SlotManager.freeSpinSpecialPopUp"/>):
/// whichever gift or crop is tapped, the count is one of rows 0 to 2 of the scatter table. In auto
/// spin it chooses by itself after its timeout.
/// </summary>
public sealed class FreeSpinXMasScript : Behaviour
{
    /// <summary>The state of the automatic-choice timer.</summary>
    public enum BonusRound_TimeStatus
    {
        none = 0,
        timerStart = 1,
        timeStop = 2,
    }

    private const float FadeSeconds = 0.4f;
    private const float WideScale = 0.55f;
    private const float OtherScale = 0.65f;
    private const float DimAlpha = 232f / 255f;

    public RectTransform MainPopUp = null!;
    public Image BGImage = null!;
    public BonusRound_TimeStatus mBonusRound_TimeStatus;

    /// <summary>Seconds before the automatic choice in auto spin (set with the scene).</summary>
    public float bonus_WinSelectionTiemout;

    public float cur_InActive_Time;

    protected override void OnEnable()
    {
        StartCoroutine(PopUpFadeInTransition(BGImage, MainPopUp, CheckMobileScreenResolution() ? WideScale : OtherScale));
        SlotManager.instance?.SetReelAreaTouch(false);
        Engine.Log.Info("FreeSpinXMasScript On Enable Called");
        mBonusRound_TimeStatus = BonusRound_TimeStatus.timerStart;
    }

    protected override void Update()
    {
        if (mBonusRound_TimeStatus != BonusRound_TimeStatus.timerStart || !InAutoSpin) return;
        if (bonus_WinSelectionTiemout < cur_InActive_Time)
        {
            mBonusRound_TimeStatus = BonusRound_TimeStatus.timeStop;
            FreeSpinChoose();
        }
        else cur_InActive_Time += Time.DeltaTime;
    }

    /// <summary>Every choice and the timeout: a count from rows 0 to 2 of the scatter table, handed to the series.</summary>
    public void FreeSpinChoose()
    {
        // The hand-off switches the panel off; a second choice in the same frame changes nothing.
        if (!IsActiveAndEnabled) return;
        if (PayTable.instance?.autoSpinActive is not { Length: > 0 } rows) return;
        var random = Engine.GetService<RandomSource>();
        var number = PickerRules.XmasPick(rows, random.Range);
        Engine.Log.Info("freeSpinAmount " + number);
        GameOperations_Col.instance?._GetNoOfSpecialFreeSpin(number);
        mBonusRound_TimeStatus = BonusRound_TimeStatus.timeStop;
        cur_InActive_Time = 0;
    }

    /// <summary>True when the screen is more than twice as wide as high; logs the resolution.</summary>
    public bool CheckMobileScreenResolution()
    {
        var device = Engine.GetService<DeviceServices>();
        var wide = ScreenShape.IsWide(device.ScreenWidth, device.ScreenHeight);
        Engine.Log.Info($"<color=blue>Screen Resolution:  {device.ScreenWidth}: {device.ScreenHeight} {wide} </color>");
        return wide;
    }

    /// <summary>The background darkens toward 232/255 and the panel grows from nothing to its scale over 0.4 s.</summary>
    public IEnumerator PopUpFadeInTransition(Image background, RectTransform body, float expandedScale)
    {
        var (r, g, b, a) = (background.Color.R, background.Color.G, background.Color.B, background.Color.A);
        body.LocalScale = Vector3.Zero;
        var target = new Vector3(expandedScale);
        float time = 0;
        while (time < FadeSeconds)
        {
            time += Time.DeltaTime;
            var share = Math.Min(time / FadeSeconds, 1f);
            a += (DimAlpha - a) * share;
            background.Color = new Color(r / 255f, g / 255f, b / 255f, a);
            body.LocalScale = Vector3.Lerp(body.LocalScale, target, share);
            yield return null;
        }
    }

    private static bool InAutoSpin => GameOperations_Col.instance?.PreviousState == GameOperations_Col.AutoSpinState;
}
