using Platform.Objects;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Core.Popups;

/// <summary>
/// The contract of a popup panel in either list. When it becomes active it picks its fade-in
/// scale by the wide-screen test, starts the fade-in on itself and adds its handler(s) to the
/// fade-out event(s) of its manager (the manager it lies under); when deactivated it removes them,
/// and its routines stop with it. A fade-out handler starts the fade-out: the general one always,
/// the indexed one only for the panel's own index. One fade runs at a time: a new one stops the
/// one running. A panel is a small subclass plus its layout (see <see cref="PopUpBuilder"/>).
/// </summary>
public abstract class PopUpPanel : Behaviour
{
    /// <summary>The panel body, scaled by the fades.</summary>
    public RectTransform MainPopUp = null!;

    /// <summary>The full-screen background behind the body; its alpha dims the screen.</summary>
    public Image BGImage = null!;

    public float WideScreenScale = 1f;
    public float OtherScreenScale = 1f;
    public float FinalAlphaLimit = 0.5f;
    public PopUpHears Hears = PopUpHears.Both;

    private IPopUpManager? _manager;
    private Routine? _fade;

    /// <summary>The manager of the list this panel belongs to.</summary>
    protected IPopUpManager Manager => _manager ??= GetComponentInParent<IPopUpManager>()
        ?? throw new InvalidOperationException($"{Path} lies under no popup manager; build it with {nameof(PopUpBuilder)} under one.");

    protected override void OnEnable()
    {
        var scale = Manager.CheckMobileScreenResolution() ? WideScreenScale : OtherScreenScale;
        _fade = StartCoroutine(Manager.PopUpFadeInTransition(BGImage, MainPopUp, scale, FinalAlphaLimit));
        Listen(true);
    }

    protected override void OnDisable() => Listen(false);

    /// <summary>An overlay open reached this panel while it was showing; it keeps its fade, a message popup shows its new text.</summary>
    protected internal virtual void OnOpenedWhileShowing() { }

    /// <summary>The indexed handler: fades out when <paramref name="index"/> is this panel's own index.</summary>
    public void PopUpFadeOutEffect(int index)
    {
        if (index == GetComponent<PopUpIndexFinder>()?.indexInPopUpsList) PopUpFadeOutEffect();
    }

    /// <summary>The general handler: fades out.</summary>
    public void PopUpFadeOutEffect()
    {
        StopCoroutine(_fade);
        _fade = StartCoroutine(Manager.PopUpFadeOutTransition(BGImage, MainPopUp));
    }

    /// <summary>The name a few panels give their indexed handler; it fades out like <see cref="PopUpFadeOutEffect(int)"/>.</summary>
    public void DisableInstantly(int index) => PopUpFadeOutEffect(index);

    /// <summary>The name a few panels give their general handler; it fades out like <see cref="PopUpFadeOutEffect()"/>.</summary>
    public void DisableInstantly() => PopUpFadeOutEffect();

    private bool HearsGeneral => Hears != PopUpHears.Indexed;

    private bool HearsIndexed => Hears != PopUpHears.General;

    private void Listen(bool on)
    {
        if (Manager is GamePopUpManager) ListenToGame(on);
        else ListenToCommon(on);
    }

    private void ListenToCommon(bool on)
    {
        if (HearsGeneral)
        {
            if (on) CommonPopUpsManager.mFadeOutTransition += PopUpFadeOutEffect;
            else CommonPopUpsManager.mFadeOutTransition -= PopUpFadeOutEffect;
        }
        if (!HearsIndexed) return;
        if (on) CommonPopUpsManager.mOverlayFadeOutTransition += PopUpFadeOutEffect;
        else CommonPopUpsManager.mOverlayFadeOutTransition -= PopUpFadeOutEffect;
    }

    private void ListenToGame(bool on)
    {
        if (HearsGeneral)
        {
            if (on) GamePopUpManager.mFadeOutTransition += PopUpFadeOutEffect;
            else GamePopUpManager.mFadeOutTransition -= PopUpFadeOutEffect;
        }
        if (!HearsIndexed) return;
        if (on) GamePopUpManager.mOverlayFadeOutTransition += PopUpFadeOutEffect;
        else GamePopUpManager.mOverlayFadeOutTransition -= PopUpFadeOutEffect;
    }
}
