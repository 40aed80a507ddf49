/*
 * Shows a won prize over the wheel and unlocks the wheel once the prize is gone. Activating the
 * object runs OnEnable, which clears the content and starts the fade-in; Fill, ShowMapText or
 * ShowReward put in the content, and DisableVFXpopUp starts the closing timer. The timer and a
 * touch both lead to StartFadeOut, whose routine hides the object and calls Released. The routine
 * fields are kept so that one stage can stop another.
 */
using System.Collections;
using Casino.Core;
using Casino.WheelOfChance.Records;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.WheelOfChance;

/// <summary>
/// The prize reveal over the wheel: fades in over 0.4 s, pulses its glow, closes 4 s after its
/// content was set or at once on a touch, and at the end of its fade-out frees the wheel (and
/// schedules the next auto spin).
/// </summary>
public sealed class WheelOfChanceVfx : Behaviour
{
    public const float ShowDelay = 0.2f;
    public const float FadeSeconds = 0.4f;
    public const float ShownSeconds = 4f;
    public const float BackdropAlpha = 0.55f;

    public static WheelOfChanceVfx? instance;

    public Image PopupBG = null!;
    public Image CircleBGclow = null!;
    public Image CornerLight_Left = null!;
    public Image CornerLight_Right = null!;
    public RectTransform MainPopUp = null!;
    public Image VFX_Image = null!;
    public Text VFX_Value = null!;
    public Text VFX_ValueType = null!;
    public Text VFX_DurationValue = null!;
    public Text VFX_DurationType = null!;
    public Text MapContentText = null!;

    private Routine? _fade;
    private Routine? _glow;
    private Routine? _close;

    /// <summary>True from the start of a fade-out to the panel's hiding: a second close does nothing.</summary>
    private bool _closing;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        _closing = false;
        // Content must be filled in after the object is activated, since this hides whatever was
        // set before.
        DisableVFXTexts();
        SetGlow(false);
        _fade = StartCoroutine(WheelVFXPopUpFadeInTransition(PopupBG, MainPopUp, 1f));
    }

    protected override void OnDisable()
    {
        DisableVFXTexts();
        SetGlow(false);
    }

    /// <summary>Fills the content by the reveal's type; elements not named stay hidden.</summary>
    public void Fill(string type, WheelOfChanceCategory? category, string mapContent, string slotName)
    {
        // A missing category gives empty texts, and a chips prize then shows as 0.
        var (value1, value2) = (category?.value1 ?? "", category?.value2 ?? "");
        switch (type)
        {
            case "CreditWCCoins": Show("YOU", "Have Won", value1, "WC Coins"); break;
            case "CreditChips": Show("YOU", "Have Won", Short(value1), "Game Chips"); break;
            case "CreditXP": Show(value1, "XP", value2, "HOURS"); break;
            case "HighlightSlotGame":
                // If no icon is found for the slot, the image keeps the sprite it had.
                VFX_Image.Sprite = Engine.GetService<ResourceLibrary>().LoadSprite("Game_Icons/" + slotName) ?? VFX_Image.Sprite;
                VFX_Image.GameObject.SetActive(true);
                // The nulls keep the upper two texts hidden, as the slot's picture takes their
                // place.
                Show(null, null, "Free Spin", value1);
                break;
            default: ShowMapText(mapContent); break;
        }
    }

    public void ShowMapText(string text)
    {
        DisableVFXTexts();
        MapContentText.Value = text;
        MapContentText.GameObject.SetActive(true);
    }

    public void ShowReward(long reward)
    {
        // Needed because Show hides nothing, so earlier content would stay beside the reward.
        DisableVFXTexts();
        Show("YOU", "Have Won", MoneyFormat.Short(reward, System.Globalization.CultureInfo.CurrentCulture), "Game Chips");
    }

    public void DisableVFXTexts()
    {
        foreach (var element in new Behaviour[] { VFX_Image, VFX_Value, VFX_ValueType, VFX_DurationValue, VFX_DurationType, MapContentText })
            element.GameObject.SetActive(false);
    }

    /// <summary>Closes 4 s from now.</summary>
    public void DisableVFXpopUp()
    {
        if (GameObject.ActiveInHierarchy) _close = StartCoroutine(DisableVFXpanel());
    }

    public void DisableVFXPanelOnTouch()
    {
        StopCoroutine(_close);
        StartFadeOut();
    }

    public IEnumerator DisableVFXpanel()
    {
        yield return new WaitForSeconds(ShownSeconds);
        Engine.Log.Info("DISABLE VFX POPUP");
        StartFadeOut();
    }

    public IEnumerator WheelVFXPopUpFadeInTransition(Image BGImage, RectTransform MainPopUp, float expandedScale)
    {
        var (alpha, scale, t) = (0f, 0f, 0f);
        MainPopUp.LocalScale = Vector2Scale(0);
        while (t < FadeSeconds)
        {
            t += Time.DeltaTime;
            // Each step covers a share of the distance left, and the share grows to 1, so the last
            // step lands on the target. With frames of 0.1 s the shares 0.25, 0.5, 0.75 and 1 take
            // the scale through 0.25, 0.625, 0.906 and 1.
            var share = Math.Min(t / FadeSeconds, 1f);
            alpha += (BackdropAlpha - alpha) * share;
            scale += (expandedScale - scale) * share;
            BGImage.Color = new Color(0.09725f, 0.1415f, 0.0274f, alpha);
            MainPopUp.LocalScale = Vector2Scale(scale);
            yield return null;
        }
        // The glow waits for the full size; if a touch stops this routine earlier, it is not
        // started.
        SetGlow(true);
        _glow = StartCoroutine(GlowCircleBG());
    }

    public IEnumerator WheelVFXPPopUpFadeOutTransition(Image BGImage, RectTransform MainPopUp)
    {
        SetGlow(false);
        StopCoroutine(_glow);
        // Starts from the present values, so a touch during the fade-in shrinks the panel from
        // where it is, without a jump.
        var (alpha, scale, t) = (BGImage.Color.A, MainPopUp.LocalScale.X, 0f);
        while (t < FadeSeconds)
        {
            t += Time.DeltaTime;
            var share = Math.Min(t / FadeSeconds, 1f);
            // Takes away a growing share of what is left: with frames of 0.1 s, a scale of 1 goes
            // to 0.75, 0.375, 0.094 and 0.
            alpha -= alpha * share;
            scale -= scale * share;
            BGImage.Color = Color.White.WithAlpha(alpha);
            MainPopUp.LocalScale = Vector2Scale(scale);
            yield return null;
        }
        GameObject.SetActive(false);
        Released();
    }

    public IEnumerator GlowCircleBG()
    {
        // Has no end of its own: the fade-out stops it through _glow. One cycle of dimming and
        // brightening takes two pulses of 0.4 s.
        while (true)
        {
            yield return Pulse(1f, 0.5f);
            yield return GlowCircleBGback();
        }
    }

    public IEnumerator GlowCircleBGback() => Pulse(0.5f, 1f);

    private IEnumerator Pulse(float from, float to)
    {
        for (var t = 0f; t < FadeSeconds; t += Time.DeltaTime)
        {
            // A straight line between the two alphas: at 0.2 s a pulse from 1 to 0.5 stands at
            // 0.75. The loop ends once t reaches 0.4, and the next pulse opens at the exact end
            // value.
            var alpha = from + (to - from) * (t / FadeSeconds);
            foreach (var glow in new[] { CircleBGclow, CornerLight_Left, CornerLight_Right }) glow.Color = Color.White.WithAlpha(alpha);
            yield return null;
        }
    }

    private void StartFadeOut()
    {
        if (_closing || !GameObject.ActiveInHierarchy) return;
        _closing = true;
        // The fade-in must stop here, or it would go on writing the same colour and scale and then
        // turn the glow back on.
        StopCoroutine(_fade);
        _fade = StartCoroutine(WheelVFXPPopUpFadeOutTransition(PopupBG, MainPopUp));
    }

    /// <summary>The wheel is free again; a full map owed its reset gets it now, so the next Earth slice finds pieces to win.</summary>
    private static void Released()
    {
        // Done while the wheel is still locked, so that no spin can start before the map is reset.
        WheelOfChance.instance?.ResetPendingMap();
        // Unlocked before the auto spin is scheduled, as OnPressedSpin returns on a locked wheel.
        // The delay runs on the wheel's component, since this object has just been hidden.
        if (SpinWheel.instance is { } wheel) wheel.isSpinning = false;
        if (WheelOfChanceSpinFeatureScript.instance is { mWOC_Spin_Status_Enum: WheelOfChanceSpinFeatureScript.WOC_Spin_Status_Enum.autospin })
            WheelOfChance.instance?.FunctionToCallNextAutoSpinAfterEffect();
    }

    private void Show(string? value, string? valueType, string? durationValue, string? durationType)
    {
        Set(VFX_Value, value);
        Set(VFX_ValueType, valueType);
        Set(VFX_DurationValue, durationValue);
        Set(VFX_DurationType, durationType);
    }

    private static void Set(Text text, string? value)
    {
        // Null leaves the element as it is, while an empty string still shows it.
        if (value is null) return;
        text.Value = value;
        text.GameObject.SetActive(true);
    }

    private void SetGlow(bool shown)
    {
        foreach (var glow in new[] { CircleBGclow, CornerLight_Left, CornerLight_Right }) glow.GameObject.SetActive(shown);
    }

    private static System.Numerics.Vector3 Vector2Scale(float s) => new(s, s, 1);

    private static string Short(string value) =>
        MoneyFormat.Short(long.TryParse(value, out var v) ? v : 0, System.Globalization.CultureInfo.CurrentCulture);
}
