using System.Globalization;
using Casino.Core.State;
using Platform.Content;
using Platform.Device;
using Platform.Objects;
using Platform.Storage;
using Platform.UI.Widgets;

namespace Casino.Core.Scenes;

/// <summary>
/// The long-lived manager through which every screen changes scene: the full-screen transition
/// that covers a scene load, the loading spinner, the shared panels above every scene, the theme
/// of the current slot room and, on entering the slot room, the theme's content and the room join.
/// Its operations are routines that the caller starts on this object
/// (<c>LoadScene.instance.StartCoroutine(LoadScene.instance.FadeInTransitionImage(true, 1, ""))</c>);
/// the routines it starts itself run on it too, so they survive the scene change.
/// </summary>
public sealed partial class LoadScene : Behaviour
{
    public delegate void SceneLoaded();

    public delegate void LoadingTransitionComplete();

    public static LoadScene? instance;

    /// <summary>Scene names by build index, set with the scenes.</summary>
    public List<string> GameScenes = new();
    public Image TransitionImage = null!;
    public Image LoadingCoin = null!;
    /// <summary>The spinner's full-screen layer, kept fully transparent; it blocks the pointer while shown.</summary>
    public Image SimpleLoadingImage = null!;
    public Image SimpleLoadingCoin = null!;
    /// <summary>The overlay layer that carries both the transition and the spinner.</summary>
    public GameObject LoadingIntermediateCanvas = null!;
    public GameObject GeneralPopUpObject = null!;
    public GameObject LobbyLoadingPanel = null!;
    public GameObject UserLockPanel = null!;
    public GameObject VLM_MaintenanceBreak_Panel = null!;
    public GameObject ConnectingServerPopUpObject = null!;
    public GameObject AlreadyLoggedInPrompt = null!;
    public GameObject AlreadyExistsPanel = null!;
    public GameObject VLM_Update_Panel = null!;
    /// <summary>The tutorial theme created from the built-in resources.</summary>
    public GameObject? instantiated_ThemeObj;
    /// <summary>Theme of the current slot room; "" outside it.</summary>
    public string theme_Name = "";
    public bool isFromRequestPanel;
    public bool isFromFriendPanel;
    public string FriendRoom_id = "";
    public string FriendSlot_id = "";
    public string FriendSlot_name = "";
    /// <summary>Raised when an asynchronous scene load completes.</summary>
    public static SceneLoaded? mSceneLoaded;
    /// <summary>Raised when the transition has faded out.</summary>
    public static LoadingTransitionComplete? mLoadingTransitionComplete;
    /// <summary>Root of the theme content created for the current slot room.</summary>
    public GameObject? OnSpawnedGObj;

    /// <summary>
    /// How much the screen fit scaled the current slot room's theme (1 when it changed nothing). The
    /// slot machine multiplies its row spacing (<c>SlotManager.verticalGap</c>) by it when it starts:
    /// the fit runs in the frame the theme is created, before the theme's first Start hooks.
    /// </summary>
    public float ScreenFitFactor = 1f;

    protected override void Awake()
    {
        if (!KeepFirstInstance(() => instance, v => instance = v)) return;
        if (Engine.GetService<Preferences>().GetInt(PlayerPrefsNameclass.FirstTimeInstall) == 0)
            Engine.GetService<IDownloadableContent>().ClearCache();
        var device = Engine.GetService<DeviceServices>();
        device.KeepAwake = true;
        device.TargetFrameRate = 60;
        Engine.Time.TargetFrameRate = 60;
        isFromRequestPanel = false;
        var settings = Engine.GetService<SceneSettings>();
        GameScenes = settings.GameScenes.ToList();
        BuildOverlay(settings.Overlay);
        BuildSharedPanels(settings.Panels);
        Casino.Login.UserOnHoldPanel.Wire(this);
    }

    /// <summary>The short money form (1500 → "1.5K") in the device's culture.</summary>
    public string FormatPriceValue(double value) => MoneyFormat.Short(value, CultureInfo.CurrentCulture);

    private void BuildOverlay(OverlaySettings settings)
    {
        var overlay = LoadingOverlay.Build(Engine, settings);
        LoadingIntermediateCanvas = overlay.Layer;
        TransitionImage = overlay.TransitionImage;
        LoadingCoin = overlay.LoadingCoin;
        SimpleLoadingImage = overlay.SimpleLoadingImage;
        SimpleLoadingCoin = overlay.SimpleLoadingCoin;
    }

    private void BuildSharedPanels(PanelSettings art)
    {
        var panels = SharedPanels.On(GameObject, art);
        GeneralPopUpObject = panels.Popup(nameof(GeneralPopUpObject), "NOTICE", "", ("OkayButton", "OK"));
        LobbyLoadingPanel = panels.Notice(nameof(LobbyLoadingPanel), "LOADING...");
        UserLockPanel = panels.Popup(nameof(UserLockPanel), "ACCOUNT ON HOLD",
            "Your account has been blocked. Please write to our support team.", ("MailButton", "MAIL US"));
        VLM_MaintenanceBreak_Panel = panels.Popup(nameof(VLM_MaintenanceBreak_Panel), "MAINTENANCE BREAK",
            "The game is under maintenance. Please come back soon.", ("OkayButton", "OK"));
        ConnectingServerPopUpObject = panels.Notice(nameof(ConnectingServerPopUpObject), "CONNECTING TO SERVER...");
        AlreadyLoggedInPrompt = panels.Popup(nameof(AlreadyLoggedInPrompt), "ALREADY LOGGED IN",
            "You have already logged-in on another device", ("StartFreshButton", "PLAY HERE"), ("CloseButton", "CLOSE"));
        AlreadyExistsPanel = panels.Popup(nameof(AlreadyExistsPanel), "ACCOUNT FOUND",
            "User already exists", ("LoadUserButton", "LOAD ACCOUNT"), ("StartFreshButton", "START FRESH"));
        VLM_Update_Panel = panels.Popup(nameof(VLM_Update_Panel), "UPDATE AVAILABLE",
            "A new version of the game is out. Please update to go on playing.", ("UpdateButton", "UPDATE"));
    }
}
