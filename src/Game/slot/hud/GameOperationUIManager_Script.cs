using Platform.Drawing;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Slot.Hud;

/// <summary>
/// The slot HUD, alive as long as the slot scene: the coin, bet, win, per-line-win, free-spin,
/// level and XP displays of both layouts, the bet controls, the spin and booking operations, the
/// inactivity countdown, Home, the layout switch and the buttons around the reels. Every display
/// exists once per layout and every operation writes both. This file holds the fields; the
/// operations live in the partial files beside it.
/// </summary>
public sealed partial class GameOperationUIManager_Script : Behaviour
{
    /// <summary>The live HUD.</summary>
    public static GameOperationUIManager_Script? instance;

    /// <summary>Roots of the two layouts; shown only in a signed-in player's room.</summary>
    public GameObject DefaultView_CanVas_Object = null!;
    public GameObject ExpandedView_CanVas_Object = null!;

    /// <summary>Holders of the purchase and level-up effects in the slot scene.</summary>
    public GameObject? UI_VFX_Displayer;
    public GameObject? UI_LevelUp_VFX_Displayer;

    // Expanded layout: bet, win of the spin, coins, per-line win, free spins left.
    public Text totalBetAmountText = null!;
    public Text winingAmountText = null!;
    public Text totalCoinText = null!;
    public Text perLineWinText = null!;
    public Text noOfSpinRemainingText = null!;

    public Text Player_LevelText = null!;
    public Text Player_LevelText_Expanded = null!;

    // The same five displays in the default layout.
    public Text totalBetAmountText_DefaultView = null!;
    public Text winingAmountText_DefaultView = null!;
    public Text totalCoinText_DefaultView = null!;
    public Text perLineWinText_DefaultView = null!;
    public Text noOfSpinRemainingText_DefaultView = null!;

    public Text XP_Text_Normal = null!;
    public Text XP_Hours_Text_Normal = null!;
    public Text XP_Text_Expanded = null!;
    public Text XP_Hours_Text_Expanded = null!;

    /// <summary>The unread-chat badge of each layout and its count.</summary>
    public GameObject ReceivedChat_Notification_Img = null!;
    public GameObject ReceivedChat_Notification_Img_Expanded = null!;
    public Text ReceivedChat_Notification_Counter = null!;
    public Text ReceivedChat_Notification_Counter_Expanded = null!;

    /// <summary>Unread chat lines since the chat was last opened.</summary>
    public int no_Chat_NotificationReceived;

    public Slider Player_LevelSlider = null!;
    public Slider Player_LevelSlider_Expanded = null!;

    /// <summary>The max-bet mark of each layout, shown while the bet is the last entry of the table.</summary>
    public GameObject MaxBet_Label = null!;
    public GameObject MaxBet_Label_DefaultView = null!;

    /// <summary>The mark on the free-spin button while this slot has Wheel-of-Chance free spins.</summary>
    public GameObject Indicate_Image = null!;
    public GameObject Indicate_ImageExpand = null!;

    /// <summary>The active bet table.</summary>
    public int[] betAmountArray = [];

    /// <summary>Position of the current bet in <see cref="betAmountArray"/>; 0 when the HUD becomes active.</summary>
    public int betAmountIndex = 7;

    // The own seat's like, gift and emoji displays of each layout.
    public GameObject? PlayerLikeObj;
    public GameObject? PlayerLikeObj_Extend;
    public GameObject? PlayerGiftObj;
    public GameObject? PlayerGiftObj_Img;
    public GameObject? PlayerGiftObj_Extend;
    public GameObject? PlayerGiftObj_Extend_Img;
    public GameObject? PlayerEmojiObj;
    public GameObject? PlayerEmojiObj_Expanded;

    /// <summary>The jackpot theme's popup, tested before the free-spin trigger.</summary>
    public GameObject? VLM_PopUpObj;

    // The four edge panels of each layout.
    public GameObject Expanded_Header_Panel = null!;
    public GameObject Expanded_Right_Panel = null!;
    public GameObject Expanded_Left_Panel = null!;
    public GameObject Expanded_Bottom_Panel = null!;
    public GameObject Default_Header_Panel = null!;
    public GameObject Default_Right_Panel = null!;
    public GameObject Default_Left_Panel = null!;
    public GameObject Default_Bottom_Panel = null!;

    /// <summary>The theme background picture.</summary>
    public Image? themeBG_Panel;

    /// <summary>The background that free spins switch to.</summary>
    public Sprite? themeDreamBG_Sprite;

    /// <summary>The pictures of the two spin buttons.</summary>
    public Image ExpandedSpinButton = null!;
    public Image DefaultSpinButton = null!;

    /// <summary>On-screen positions of the expanded layout's four panels.</summary>
    public GameObject HeaderExpandPanel_Ref = null!;
    public GameObject BottomExpandPanel_Ref = null!;
    public GameObject LeftExpandPanel_Ref = null!;
    public GameObject RightExpandPanel_Ref = null!;

    /// <summary>The per-line pay icons of each layout.</summary>
    public GameObject[] DefaultView_PayIcons = [];
    public GameObject[] ExpandedView_PayIcons = [];

    /// <summary>The seat option panels of the room.</summary>
    public GameObject[] optionaPanelObjs = [];

    /// <summary>Chat bubbles and chat notices at the other players' seats.</summary>
    public GameObject[] OtherChatPopUpObjs = [];
    public Text[] OtherChatPopUp_Text = [];
    public GameObject[] OtherChatNotifyObjs = [];
    public Text[] OtherChatNotify_Text = [];

    public GameObject? PayLinePanel;

    /// <summary>Text of the short-notice popup (game popup 1).</summary>
    public Text? PopUp_ToastText;

    /// <summary>The empty picture the seat displays return to after a gift or emoji.</summary>
    public Sprite? transparent_IMG;

    // Slide limits of the default layout's panels.
    public float yHeaderPanelMinLimit;
    public float yHeaderPanelMaxLimit;
    public float yBottomPanelMinLimit;
    public float yBottomPanelMaxLimit;
    public float xLeftPanelMinLimit;
    public float xLeftPanelMaxLimit;
    public float xRightPanelMinLimit;
    public float xRightPanelMaxLimit;

    // Slide limits of the expanded layout's panels.
    public float yHeaderExpandPanelMinLimit;
    public float yHeaderExpandPanelMaxLimit;
    public float yBottomExpandPanelMinLimit;
    public float yBottomExpandPanelMaxLimit;
    public float xLeftExpandPanelMinLimit;
    public float xLeftExpandPanelMaxLimit;
    public float xRightExpandPanelMinLimit;
    public float xRightExpandPanelMaxLimit;

    /// <summary>True in the default layout, false in the expanded one.</summary>
    public bool isSlotNormal = true;

    /// <summary>False while the chat, gift or emoji panel is open; a manual spin is refused while any of them is false.</summary>
    public bool isChatClosed = true;
    public bool isGiftClosed = true;
    public bool isEmojiClosed = true;

    /// <summary>True while a play-together request is open; refuses manual spins.</summary>
    public bool isGameRequestOpen;

    /// <summary>True while the level-up popup waits; refuses manual spins.</summary>
    public bool isLevelUpPanelOn;

    /// <summary>True while the Wheel-of-Chance free-spin offer waits; refuses manual spins.</summary>
    public bool is_WOC_FreeSpinPanelOn;

    /// <summary>The <c>free_spin</c> value of the win sync.</summary>
    public string FreeSpinCheck = "false";

    /// <summary>The Wheel-of-Chance free spins offered in this room.</summary>
    public int TotalWOC_FreeSpin;

    /// <summary>The wins added up during free spins.</summary>
    public long TotalWinDuringFreeSpin;

    /// <summary>The two spin buttons; each carries a <see cref="GameOperationUISpinAutoSpinClick_Script"/>.</summary>
    public GameObject spinButtonNormal = null!;
    public GameObject spinButtonExtended = null!;

    /// <summary>Seconds from which the inactivity countdown restarts.</summary>
    public float inactiveEndTimeLimit = 600f;

    /// <summary>The inactivity countdown in seconds.</summary>
    public float cur_InActive_Time = 600f;

    /// <summary>Height of the slot camera in the default and in the expanded layout (set with the scene).</summary>
    public float slotCamNormalHeight;
    public float slotCamExpandedHeight;

    // Win classes of the pending win sync.
    public bool isJackpotServerParam;
    public bool isBigWinServerParam;
    public bool isMegaWinServerParam;
    public bool isFreeSpinServerParam;

    /// <summary>Set when the player leaves the room; the win syncs and the next auto spin stop while it is set.</summary>
    public bool isHomeButtonClicked;

    public bool isThreeOfAKindServerParam;
    public bool isFourOfAKindServerParam;
    public bool isFiveOfAKindServerParam;

    /// <summary>The mark for an unread support answer.</summary>
    public GameObject? RedDot_SupportObj;
}
