/*
 * Drives the club events window. Opening it, the back button and a pane choice go through
 * ClubEventEnumChanged, which records the pane, shows it and restarts the one slide coroutine.
 * Both panes stay active while they move; the outgoing one is switched off at the end of the
 * slide. The resting x positions come from the Populator and Info objects, so those references
 * must be set before the window is enabled.
 */
using System.Collections;
using System.Numerics;
using Casino.Clubs.Records;
using Casino.Core.Popups;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;

namespace Casino.Clubs;

/// <summary>Common popup 13, the club events window: its fades.</summary>
public sealed class ClubEventsPopAnimation : PopUpPanel
{
    public const int PopUpIndex = 13;
}

/// <summary>
/// The club events window's two panes side by side, the list and the info pane, and the slide
/// between them (0.5 s); the back button shows with the info pane.
/// </summary>
public sealed class ClubMainWindowHandler : Behaviour
{
    public const float SlideSeconds = 0.5f;

    public enum EnumClubEvent
    {
        EventListing = 0,
        EventInfo = 1,
    }

    public static ClubMainWindowHandler? instance;

    public EnumClubEvent mEnumClubEvent;
    public GameObject BackButton = null!;
    public GameObject EventsList = null!;
    public GameObject EventInfo = null!;
    public ClubEventsPopulator Populator = null!;
    public ClubEventInfoScript Info = null!;

    /// <summary>
    /// The latest slide; null until the window is first enabled.
    /// </summary>
    private Routine? _slide;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable() => ClubEventEnumChanged(EnumClubEvent.EventListing);

    /// <summary>
    /// Puts both panes back at their listing positions, so a window closed on the info pane reopens
    /// with the list in place.
    /// </summary>
    protected override void OnDisable()
    {
        Place(EventsList, Populator.InitialXPos);
        Place(EventInfo, Info.InitialXPos);
    }

    public void ClubEventEnumChanged(EnumClubEvent mEnum)
    {
        mEnumClubEvent = mEnum;
        var info = mEnum == EnumClubEvent.EventInfo;
        BackButton.SetActive(info);
        (info ? EventInfo : EventsList).SetActive(true);
        // Two slides running at once would both write the pane positions, and the older one could
        // hide the pane just shown.
        StopCoroutine(_slide);
        _slide = StartCoroutine(Slide(info));
    }

    public void ClubEventEnumChanged(EnumClubEvent mEnum, bool isLive)
    {
        // The pane is switched on before its live or upcoming layout is applied; for the listing,
        // isLive is ignored.
        ClubEventEnumChanged(mEnum);
        if (mEnum == EnumClubEvent.EventInfo) Info.EventInfoScript.AdjustLiveEventSpecificUI(isLive);
    }

    public void BackButtonClick() => ClubEventEnumChanged(EnumClubEvent.EventListing);

    public void CloseBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, ClubEventsPopAnimation.PopUpIndex);
    }

    private IEnumerator Slide(bool info)
    {
        yield return null;
        var (listTarget, infoTarget) = info ? (Populator.FinalXPos, Info.FinalXPos) : (Populator.InitialXPos, Info.InitialXPos);
        // Starting from the current positions lets a slide that was cut short turn back without a
        // jump.
        var (listFrom, infoFrom) = (X(EventsList), X(EventInfo));
        for (var t = 0f; t < SlideSeconds;)
        {
            t += Time.DeltaTime;
            // Capped because the last frame overshoots: t = 0.51 gives 1.02, which would carry the
            // panes past their targets.
            var f = Math.Min(t / SlideSeconds, 1f);
            Place(EventsList, listFrom + (listTarget - listFrom) * f);
            Place(EventInfo, infoFrom + (infoTarget - infoFrom) * f);
            yield return null;
        }
        (info ? EventsList : EventInfo).SetActive(false);
        // Sets the exact targets, free of the rounding left by the interpolation.
        Place(EventsList, listTarget);
        Place(EventInfo, infoTarget);
    }

    private static float X(GameObject pane) => pane.GetComponent<RectTransform>()!.AnchoredPosition.X;

    /// <summary>
    /// Moves a pane horizontally and keeps its y; the pane must have a RectTransform.
    /// </summary>
    private static void Place(GameObject pane, float x)
    {
        var rect = pane.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
    }
}

/// <summary>The event chosen for the info pane.</summary>
public sealed class ClubEventsInfoPopulator : Behaviour
{
    public static ClubEventsInfoPopulator? instance;

    public ClubEvent mClubEvent = new();

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);
}
