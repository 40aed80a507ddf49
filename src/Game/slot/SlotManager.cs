using System.Globalization;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI.Widgets;
using Platform.World;

namespace Casino.Slot;

/// <summary>
/// The spin state machine of the slot room, one per slot screen. This file holds its declaration
/// and creation; the spin and its result, the reel-area input and the outcome schedule have files
/// of their own.
/// </summary>
public sealed partial class SlotManager : Behaviour
{
    public const string VlmJackpotsTheme = "VLM JACKPOTS";
    public const string FruitsOnFireTheme = "FRUITS ON FIRE";
    public const string VisitingTheEarthTheme = "VISITING THE EARTH";
    public const string SpaceTheme = "SPACE";

    /// <summary>Auto spin off or on.</summary>
    public enum Spin_Status_Enum
    {
        normal = 0,
        autospin = 1,
    }

    /// <summary>Whether a press on the reel area is under way.</summary>
    public enum collider_Spin_Status
    {
        none = 0,
        start = 1,
    }

    /// <summary>Which symbol set new cells draw from.</summary>
    public enum Spin_Sprite_Enum
    {
        normal = 0,
        freespin = 1,
        hugewin = 2,
        jackpot = 3,
        fruitsBonus = 4,
    }

    /// <summary>Which turn-limit list the outcome schedule uses.</summary>
    public enum Spin_RTP_Enum
    {
        normal = 0,
        medium = 1,
        high = 2,
        tournament = 3,
    }

    /// <summary>The booking that waits behind the room check.</summary>
    public enum ServerCall_GameSync_Enum
    {
        none = 0,
        bet = 1,
        win = 2,
    }

    /// <summary>The slot screen most recently enabled.</summary>
    public static SlotManager? instance;

    /// <summary>The reel area: its 2D box collider, tagged "GAME", is the tap and hold target.</summary>
    public GameObject column_BG_Object = null!;

    public Text? totalLineSelectedLeftText;
    public Text? totalLineSelectedRightText;
    public List<GameObject> TotalLinesTextObjs = new();

    /// <summary>The dark overlay behind won symbols.</summary>
    public GameObject? winningBlackBG;

    public GameObject? freeSpinSpecialPopUp;
    public GameObject? AutoSpinToast;
    public Sprite? AutoSpinEnableSprite;
    public Sprite? AutoSpinDisableSprite;

    /// <summary>The orthographic cameras of the reels and of the effects.</summary>
    public Camera? slotCam;
    public Camera? vfxCamera;

    public float slot_vfxCameraMobileVersionFOV = 4f;
    public float slot_vfxCameraTabVersionFOV = 6.5f;
    public float slotCamNormalFOV = 4.2f;
    public float slotCamExpandedFOV = 3.3f;
    public float slotCamTabVersionNormalFOV = 5.35f;
    public float slotCamTabVersionExpandedFOV = 4.35f;

    /// <summary>The pending slot, the spin flag and the sent bookings, with the rules of their answers.</summary>
    public SpinBookings Bookings { get; } = new();

    /// <summary>A spin runs, from its start until its result has been shown.</summary>
    public bool isSpinning
    {
        get => Bookings.IsSpinning;
        set => Bookings.IsSpinning = value;
    }

    /// <summary>Paylines played: the first this many lines of the theme's line set (set with the theme).</summary>
    public int noOfLinesSelected;

    /// <summary>The table bet / <see cref="noOfLinesSelected"/>, integer division.</summary>
    public int betPerLineAmount;

    /// <summary>The bet of the spin, in chips.</summary>
    public long totalBetAmount;

    /// <summary>The win of the current spin, in chips.</summary>
    public long currentSpinWinningAmount;

    /// <summary>Bonus chips that features add before the win is summed.</summary>
    public long SpecialBonusAmount;

    public bool isDrazoHit;
    public bool isFruitOnFireBonusHit;
    public bool IsBigWinHit;
    public bool IsFreeSpinHit;
    public bool IsMegaWinHit;
    public bool IsJackpotHit;
    public bool IsThreeOfAKindHit;
    public bool IsFourOfAKindHit;
    public bool IsFiveOfAKindHit;

    /// <summary>The match count whose jackpot-table row pays a jackpot line on a 3-column grid (set with the theme).</summary>
    public int JackpotCol_Three_InLineCount;

    /// <summary>The match count whose jackpot-table row pays a jackpot line on a 5-column grid (set with the theme).</summary>
    public int JackpotCol_Five_InLineCount;

    /// <summary>Fruit bonuses so far; the fruit bonus resets it.</summary>
    public int fruitBonusNo;

    public Spin_Status_Enum spin_Status_Enum;

    /// <summary>The material of the drawn paylines.</summary>
    public Material? lineMaterial;

    /// <summary>The last 2D ray hit of a press on the reel area.</summary>
    public RaycastHit2D? hit;

    public collider_Spin_Status mCollider_Spin_Status;

    /// <summary>False while a press began on a UI button.</summary>
    public bool isAllowHit = true;

    /// <summary>Seconds the reel area has been held.</summary>
    public float _HoldTimer;

    /// <summary>The values of the last spin sync.</summary>
    public long chips_Spent;
    public long chips_Won;
    public string chips_flag = "";

    /// <summary>The tournament target that this win fulfils, if any.</summary>
    public string target_name = "";
    public string current_target_name = "";

    /// <summary>The jackpot lines of the current result.</summary>
    public List<LineItem_Col> rewardedJackpotLines = new();

    /// <summary>The last column has stopped and the result is not yet shown.</summary>
    public bool resultNotCompleted;

    /// <summary>The symbol mode in force: the set new cells draw from.</summary>
    public Spin_Sprite_Enum mSpin_Sprite_Enum;

    /// <summary>The RTP mode: which turn-limit list a re-arm picks its target from.</summary>
    public Spin_RTP_Enum mSpin_RTP_Enum;

    /// <summary>The one pending-sync slot: which booking waits behind the room check.</summary>
    public ServerCall_GameSync_Enum mServerCall_GameSync_Enum
    {
        get => Bookings.Pending;
        set => Bookings.Pending = value;
    }

    /// <summary>The theme of the current slot room ("" outside it).</summary>
    internal static string SceneTheme => LoadScene.instance?.theme_Name ?? "";

    private static bool IsTutorialTheme => SceneTheme == LoadScene.TutorialTheme;

    /// <summary>Every enable: the spin state starts afresh, the symbol and RTP modes are taken and the cameras sized.</summary>
    protected override void OnEnable()
    {
        RegisterInstance(() => instance, v => instance = v);
        // The game state is shared by every slot screen; a win on show in the last room is not one here.
        Game.currentGameState = GameState.none;
        spin_Status_Enum = Spin_Status_Enum.normal;
        mCollider_Spin_Status = collider_Spin_Status.none;
        SetPendingSync(ServerCall_GameSync_Enum.none);
        isAllowHit = true;
        resultNotCompleted = false;
        rewardedJackpotLines.Clear();
        mSpin_Sprite_Enum = IsTutorialTheme ? Spin_Sprite_Enum.jackpot : Spin_Sprite_Enum.normal;
        mSpin_RTP_Enum = InitialRtpMode();
        SizeCameras();
        CommonPopUpsManager.mReelAreaTouchRestore += RestoreReelAreaTouch;
    }

    protected override void OnDisable() => CommonPopUpsManager.mReelAreaTouchRestore -= RestoreReelAreaTouch;

    /// <summary>
    /// Before the first frame, once the theme's objects exist: the line counts, the re-arm outside the
    /// tutorial, the bet (the HUD's table for a signed-in player, the tutorial's for a guest, who gets
    /// no reel-area touch) and the report of the last column.
    /// </summary>
    protected override void Start()
    {
        foreach (var text in new[] { totalLineSelectedLeftText, totalLineSelectedRightText })
            if (text.Exists()) text!.Value = noOfLinesSelected.ToString(CultureInfo.InvariantCulture);
        if (!IsTutorialTheme) FunctionToSetWinForSlotSession();
        var signedIn = IsSignedIn;
        var (table, index) = signedIn ? (Hud?.betAmountArray, Hud?.betAmountIndex ?? 0) : (Tutorial?.betAmountArray, Tutorial?.betAmountIndex ?? 0);
        if (table is not null) TakeBet(table, index);
        SetReelAreaTouch(signedIn);
        _reels = Reels;
        if (_reels is not null) _reels.SpinComplete += OnSpinComplete;
    }

    protected override void OnDestroy()
    {
        if (_reels is not null) _reels.SpinComplete -= OnSpinComplete;
    }

    private void TakeBet(int[] table, int index)
    {
        if (index < 0 || index >= table.Length)
        {
            Engine.Log.Warning($"<color=red>No bet at position {index} of a table of {table.Length}; the bet stays {totalBetAmount}</color>");
            return;
        }
        totalBetAmount = table[index];
        betPerLineAmount = noOfLinesSelected > 0 ? table[index] / noOfLinesSelected : 0;
    }

    /// <summary>A tablet takes the tablet sizes, a phone the normal ones; without a camera nothing changes.</summary>
    private void SizeCameras()
    {
        slotCam = Engine.TryGetService<WorldRegistry>()?.MainCamera;
        var tablet = CommonPopUpsManager.instance.Exists() && CommonPopUpsManager.instance!.IsTablet();
        if (vfxCamera.Exists()) vfxCamera!.OrthographicSize = tablet ? slot_vfxCameraTabVersionFOV : slot_vfxCameraMobileVersionFOV;
        if (slotCam.Exists()) slotCam!.OrthographicSize = tablet ? slotCamTabVersionNormalFOV : slotCamNormalFOV;
    }
}
