using System.Collections;
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Platform.Drawing;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Slot.Presentation;

/// <summary>
/// The paytable popup: two pages side by side on one strip (the symbols' pays, then the lines and
/// the free spins), drawn from the theme's own paytable each time it opens. It scales in over 0.4 s,
/// moves between its pages over 0.4 s (a tap during a move does nothing) and scales out on close.
/// The reels take no touches while it shows.
/// </summary>
public sealed class PaytableScript : Behaviour
{
    public const float FirstPageX = 488.9f;
    public const float SecondPageX = -494f;

    private const float FadeSeconds = 0.4f;
    private const float WideScale = 0.4f;
    private const float NormalScale = 0.5f;

    public static PaytableScript? instance;

    /// <summary>What shows of the popup: the dimmed screen and the body (the canvas the paytable opens and hides).</summary>
    public GameObject Panel = null!;

    public RectTransform MainPopUp = null!;
    public Image BGImage = null!;
    public RectTransform MainPayOutPanel = null!;
    public GameObject PerBetPanel = null!;

    /// <summary>[0] the previous button, [1] the next button.</summary>
    public List<GameObject> PreviousNextBtns = new();

    public int PageIndex;
    public bool isPageMoving;

    /// <summary>Fills the two pages from the theme now on the reels.</summary>
    public Action? FillPages;

    private Routine? _fade;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    /// <summary>Shows the popup over the theme now on the reels: its pages filled, page 0 in view, the reels' touch off.</summary>
    public void Open()
    {
        Panel.SetActive(true);
        FillPages?.Invoke();
        StopCoroutine(_fade);
        _fade = StartCoroutine(FadeIn());
        InitializePage();
        SlotManager.instance?.SetReelAreaTouch(false);
    }

    /// <summary>Page 0 in view, the previous button hidden.</summary>
    public void InitializePage()
    {
        PageIndex = 0;
        MainPayOutPanel.LocalPosition = MainPayOutPanel.LocalPosition with { X = FirstPageX };
        ShowButtons(previous: false);
        PerBetPanel.SetActive(true);
        isPageMoving = false;
    }

    /// <summary>0 the previous page, 1 the next; ignored while a move runs.</summary>
    public void PreviousNextBtnClick(int index)
    {
        if (isPageMoving) return;
        CommonPopUpsManager.PlayButtonTap();
        Lobby.SoundFxManager.instance?.buttonTapSound.Play();
        PageIndex = index == 1 ? 1 : 0;
        ShowButtons(previous: PageIndex == 1);
        StartCoroutine(MovePage(PageIndex == 1 ? SecondPageX : FirstPageX));
    }

    /// <summary>The close control: the reels take touches again unless a bonus holds them, and the popup scales out.</summary>
    public void OnPointerClicked()
    {
        CommonPopUpsManager.PlayButtonTap();
        var theme = LoadScene.instance?.theme_Name ?? "";
        var slot = SlotManager.instance;
        var held = (theme == SlotManager.VisitingTheEarthTheme && slot is { isDrazoHit: true })
            || (theme == SlotManager.FruitsOnFireTheme && slot is { isFruitOnFireBonusHit: true });
        if (!held) slot?.SetReelAreaTouch(true);
        PopUpFadeOutEffect();
    }

    /// <summary>Scales the popup out and hides it at the end.</summary>
    public void PopUpFadeOutEffect()
    {
        StopCoroutine(_fade);
        _fade = StartCoroutine(FadeOut());
    }

    private IEnumerator FadeIn()
    {
        var target = CommonPopUpsManager.instance?.CheckMobileScreenResolution() == true ? WideScale : NormalScale;
        var colour = BGImage.Color;
        for (var spent = 0f; spent < FadeSeconds; spent += Time.DeltaTime)
        {
            var f = spent / FadeSeconds;
            MainPopUp.LocalScale = Vector3.One * (target * f);
            BGImage.Color = colour.WithAlpha(float.Lerp(0f, colour.A, f));
            yield return null;
        }
        MainPopUp.LocalScale = Vector3.One * target;
        BGImage.Color = colour;
    }

    private IEnumerator FadeOut()
    {
        var from = MainPopUp.LocalScale.X;
        var alpha = BGImage.Color.A;
        for (var spent = 0f; spent < FadeSeconds; spent += Time.DeltaTime)
        {
            var f = spent / FadeSeconds;
            MainPopUp.LocalScale = Vector3.One * (from * (1 - f));
            BGImage.Color = Color.White.WithAlpha(alpha * (1 - f));
            yield return null;
        }
        MainPopUp.LocalScale = Vector3.Zero;
        Panel.SetActive(false);
    }

    private IEnumerator MovePage(float target)
    {
        isPageMoving = true;
        var from = MainPayOutPanel.LocalPosition.X;
        for (var spent = 0f; spent < FadeSeconds; spent += Time.DeltaTime)
        {
            MainPayOutPanel.LocalPosition = MainPayOutPanel.LocalPosition with { X = float.Lerp(from, target, spent / FadeSeconds) };
            yield return null;
        }
        MainPayOutPanel.LocalPosition = MainPayOutPanel.LocalPosition with { X = target };
        isPageMoving = false;
        PerBetPanel.SetActive(PageIndex == 0);
    }

    private void ShowButtons(bool previous)
    {
        PreviousNextBtns[0].SetActive(previous);
        PreviousNextBtns[1].SetActive(!previous);
    }
}
