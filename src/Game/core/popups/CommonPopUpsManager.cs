using System.Collections;
using Platform.Drawing;
using Platform.Objects;
using Platform.Timing;

namespace Casino.Core.Popups;

/// <summary>
/// The app-wide popup list, addressed by index (0 to 55), for the whole run. An open without
/// overlay shows one popup alone; an overlay open adds one on top. A close names one popup
/// (overlay close) or concerns them all; panels fade out on the event they hear and the manager
/// deactivates them 0.8 s later, or at once for a close of all without delay. The delays run
/// here, so they survive scene changes. There is no stack and no queue.
/// </summary>
public sealed partial class CommonPopUpsManager : Behaviour, IPopUpManager
{
    /// <summary>Index + 1 of the popup last opened without overlay; other values are plain numbers.</summary>
    public enum CommonPopUpEnum
    {
        None = 0,
        DailyBonus = 1,
        InitialLogin = 2,
    }

    public delegate void FadeOutTransition();

    public delegate void OverlayFadeOutTransition(int index);

    /// <summary>
    /// Raised at the end of every delayed close of all (of either list). The slot screen adds its
    /// handler while it is enabled; the handler enables the reel-area touch again unless a bonus
    /// holds the reels ("VISITING THE EARTH" with the Drazo award, "FRUITS ON FIRE" with the fruit bonus).
    /// </summary>
    public delegate void ReelAreaTouchRestore();

    public static CommonPopUpsManager? instance;
    public string content_str = "";
    public CommonPopUpEnum mCommonPopUpEnum;
    public bool isPlayerBtnClicked;
    public List<GameObject?> PopUpUILists = new();
    public List<Sprite> Avatars = new();
    public static FadeOutTransition? mFadeOutTransition;
    public static OverlayFadeOutTransition? mOverlayFadeOutTransition;
    public static ReelAreaTouchRestore? mReelAreaTouchRestore;

    private readonly PopUpList _list;

    public CommonPopUpsManager() => _list = new PopUpList(PopUpUILists, "Common popup");

    protected override void Awake() => KeepFirstInstance(() => instance, v => instance = v);

    protected override void Start() => AssignIndexToEachPopUp();

    /// <summary>Whether popup <paramref name="index"/> has a panel; one that is not built yet opens nothing.</summary>
    public bool HasPanel(int index) => _list.HasPanel(index);

    /// <summary>Shows popup <paramref name="PopUpIndex"/>, alone or on top of what shows; an index outside the list does nothing.</summary>
    public void OpenCommonPopUp(int PopUpIndex, bool isOverlay)
    {
        if (_list.PanelAt(PopUpIndex, Engine.Log) is not { } panel) return;
        if (isOverlay)
        {
            _list.OpenOnTop(panel);
            return;
        }
        mCommonPopUpEnum = (CommonPopUpEnum)(PopUpIndex + 1);
        _list.DeactivateAll();
        if (PopUpIndex == 3) isPlayerBtnClicked = false;
        _list.Activate(panel);
    }

    /// <summary>Closes popup <paramref name="_index"/> (overlay close; <paramref name="delay"/> unused) or every popup, with or without the delay.</summary>
    public void DisableAllCommonPopUpsWithDelay(bool delay, bool isOverlay, int _index)
    {
        if (isOverlay)
        {
            var close = _list.BeginClose(_index);
            mOverlayFadeOutTransition?.Invoke(_index);
            StartCoroutine(DelayBeforeDisablingOverlayPopUp(close));
            return;
        }
        if (_list.Count == 0) return;
        if (!delay)
        {
            mFadeOutTransition?.Invoke();
            mCommonPopUpEnum = CommonPopUpEnum.None;
            _list.DeactivateAll();
            return;
        }
        var all = _list.BeginCloseOfAll();
        mFadeOutTransition?.Invoke();
        StartCoroutine(DelayBeforeDisablingPopUps(all));
    }

    private IEnumerator DelayBeforeDisablingOverlayPopUp(PopUpList.PendingClose close)
    {
        yield return new WaitForSeconds(PopUpList.CloseDelay);
        close.Finish();
    }

    private IEnumerator DelayBeforeDisablingPopUps(PopUpList.PendingClose close)
    {
        yield return new WaitForSeconds(PopUpList.CloseDelay);
        if (!close.Superseded(PanelNamedByEnum())) mCommonPopUpEnum = CommonPopUpEnum.None;
        close.Finish();
        mReelAreaTouchRestore?.Invoke();
    }

    private GameObject? PanelNamedByEnum()
    {
        var index = (int)mCommonPopUpEnum - 1;
        return index >= 0 && index < PopUpUILists.Count ? PopUpUILists[index] : null;
    }

    /// <summary>When the manager starts: clears the profile-button flag and gives every panel its first position in the list.</summary>
    private void AssignIndexToEachPopUp()
    {
        isPlayerBtnClicked = false;
        foreach (var panel in PopUpUILists)
        {
            if (panel is null) continue;
            var holder = panel.GetComponent<PopUpIndexFinder>() ?? panel.AddComponent<PopUpIndexFinder>();
            holder.indexInPopUpsList = PopUpUILists.IndexOf(panel);
        }
    }
}
