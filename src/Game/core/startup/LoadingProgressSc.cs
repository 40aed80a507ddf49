using System.Collections;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.Timing;
using Platform.Storage;
using Platform.UI.Widgets;

namespace Casino.Core.Startup;

/// <summary>
/// The start screen's controller: turns the chip, fills the bar once the start-up chain has read
/// the country list, and at the bar's end decides where the player goes.
/// </summary>
public sealed class LoadingProgressSc : Behaviour
{
    /// <summary>Index of the privacy consent in the common popup list.</summary>
    public const int PrivacyConsentPopUp = 34;

    /// <summary>Degrees per second the chip turns, clockwise.</summary>
    public const float ChipDegreesPerSecond = 250f;

    /// <summary>Percent per second of frame time the bar fills.</summary>
    public const float PercentPerSecond = 20f;

    public static LoadingProgressSc? instance;

    public GameObject? LoadingChip;
    public Slider? LoadProgress;

    private float currentValue;
    private bool tutorialSlotLoaded;
    private Routine? _run;

    public float CurrentValue
    {
        get => currentValue;
        set
        {
            currentValue = value;
            if (LoadProgress is not null) LoadProgress.Value = value;
        }
    }

    public bool TutorialSlotLoaded
    {
        get => tutorialSlotLoaded;
        set => tutorialSlotLoaded = value;
    }

    protected override void OnEnable() => RegisterInstance(() => instance, v => instance = v);

    protected override void Start() => CurrentValue = 0;

    protected override void Update()
    {
        if (LoadingChip is not null) LoadingChip.Transform.LocalRotation -= ChipDegreesPerSecond * Time.DeltaTime;
    }

    /// <summary>Starts the bar from 0; a run under way (the chain ran again after a reconnect) starts over, so one decision follows.</summary>
    public void StartLoadingNextScene()
    {
        Engine.Log.Info("StartLoadingNextScene ");
        StopCoroutine(_run);
        _run = StartCoroutine(BarRun());
    }

    private IEnumerator BarRun()
    {
        tutorialSlotLoaded = false;
        var percent = 0f;
        CurrentValue = 0;
        while (percent < 100f)
        {
            percent += PercentPerSecond * Time.DeltaTime;
            CurrentValue = percent / 100f;
            yield return null;
        }
        _run = null;
        Engine.Log.Info("Loading Complete");
        PrivacyPolicyPanelCall();
    }

    /// <summary>
    /// The start decision: a signed-in player continues through the own profile (its reply opens the
    /// lobby); a first install gets the privacy consent; a later start without an account opens the
    /// lobby. An account on file without the signed-in flag counts as signed in.
    /// </summary>
    public void PrivacyPolicyPanelCall()
    {
        var prefs = Engine.GetService<Preferences>();
        var userId = AppSpecficData.instance?.userLoginData.data._id ?? "";
        if (userId != "")
        {
            if (prefs.GetInt(PlayerPrefsNameclass.UserLoggedIn) != 1) SetSignedIn(prefs);
            ApiCalling.instance?.FunctionTocallPlayerProfileDetailsApi();
            return;
        }
        if (prefs.GetInt(PlayerPrefsNameclass.FirstTimeInstall) == 0)
            CommonPopUpsManager.instance?.OpenCommonPopUp(PrivacyConsentPopUp, false);
        else if (LoadScene.instance is { } scenes)
            scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
    }

    public void SlotAssetLoaded()
    {
        tutorialSlotLoaded = true;
        Engine.Log.Info("Asset Loading Complete");
    }

    public void TutorialSlotAssetLoad() { }

    private static void SetSignedIn(Preferences prefs)
    {
        prefs.SetInt(PlayerPrefsNameclass.UserLoggedIn, 1);
        prefs.Save();
        if (PlayerPrefsInitializingSc.instance is { } cached) cached.isUserLoggedIn = true;
    }
}
