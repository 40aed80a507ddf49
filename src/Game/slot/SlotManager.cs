using Casino.Core.Scenes;
using Platform.Objects;

namespace Casino.Slot;

/// <summary>
/// The spin state machine of the slot room, one per slot screen. This file holds its declaration,
/// the values the line evaluation reads and writes, and the creation of the outcome schedule;
/// the schedule itself is in SlotManager.OutcomeSchedule.cs.
/// </summary>
public sealed partial class SlotManager : Behaviour
{
    public const string VlmJackpotsTheme = "VLM JACKPOTS";
    public const string FruitsOnFireTheme = "FRUITS ON FIRE";
    public const string VisitingTheEarthTheme = "VISITING THE EARTH";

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

    /// <summary>The slot screen most recently enabled.</summary>
    public static SlotManager? instance;

    /// <summary>Paylines played: the first this many lines of the theme's line set (set with the theme).</summary>
    public int noOfLinesSelected;

    /// <summary>The bet of the spin, in chips.</summary>
    public long totalBetAmount;

    /// <summary>The win of the current spin, in chips.</summary>
    public long currentSpinWinningAmount;

    public bool IsBigWinHit;
    public bool IsMegaWinHit;
    public bool IsJackpotHit;
    public bool IsThreeOfAKindHit;
    public bool IsFourOfAKindHit;
    public bool IsFiveOfAKindHit;

    /// <summary>The match count whose jackpot-table row pays a jackpot line on a 3-column grid (set with the theme).</summary>
    public int JackpotCol_Three_InLineCount;

    /// <summary>The match count whose jackpot-table row pays a jackpot line on a 5-column grid (set with the theme).</summary>
    public int JackpotCol_Five_InLineCount;

    /// <summary>The jackpot lines of the current result.</summary>
    public List<LineItem_Col> rewardedJackpotLines = new();

    /// <summary>The symbol mode in force: the set new cells draw from.</summary>
    public Spin_Sprite_Enum mSpin_Sprite_Enum;

    /// <summary>The RTP mode: which turn-limit list a re-arm picks its target from.</summary>
    public Spin_RTP_Enum mSpin_RTP_Enum;

    /// <summary>The theme of the current slot room ("" outside it).</summary>
    internal static string SceneTheme => LoadScene.instance?.theme_Name ?? "";

    private static bool IsTutorialTheme => SceneTheme == LoadScene.TutorialTheme;

    protected override void OnEnable()
    {
        instance = this;
        mSpin_Sprite_Enum = IsTutorialTheme ? Spin_Sprite_Enum.jackpot : Spin_Sprite_Enum.normal;
        mSpin_RTP_Enum = InitialRtpMode();
    }

    protected override void Start()
    {
        if (!IsTutorialTheme) FunctionToSetWinForSlotSession();
    }
}
