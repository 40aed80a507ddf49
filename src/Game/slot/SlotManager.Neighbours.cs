using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login;
using Casino.Net.Realtime;
using Casino.Slot.Features;
using Casino.Slot.Hud;
using Casino.Social.Records;
using Platform.Objects;
using Platform.Storage;
using Platform.World;

namespace Casino.Slot;

// What the spin cycle reads of the objects around it. Each neighbour may be missing (a guest has no
// HUD in the tutorial, the tutorial is only in its own scene), so every one is looked up live.
public sealed partial class SlotManager
{
    private const string ReelAreaTag = "GAME";

    /// <summary>The reel set whose last column reports to <see cref="OnSpinComplete"/>.</summary>
    private ColumnManager? _reels;

    private static GameOperationUIManager_Script? Hud => GameOperationUIManager_Script.instance;

    private static GameOperations_Col? Features => GameOperations_Col.instance;

    private static ColumnManager? Reels => ColumnManager.instance;

    private static Presentation.GameEffects? Effects => Presentation.GameEffects.instance;

    private static Presentation.LineAnimation_ColScript? LinePresentation => Presentation.LineAnimation_ColScript.instance;

    private static LineManager_Col? Lines => LineManager_Col.instance;

    private static TutorialManagerScript? Tutorial => TutorialManagerScript.instance;

    private static GameOperationUISpinAutoSpinClick_Script? SpinButton => GameOperationUISpinAutoSpinClick_Script.instance;

    private static CoinFlyAnimationHandler? CoinFly => CoinFlyAnimationHandler.instance;

    /// <summary>The joined room; an empty record outside a room.</summary>
    internal static SlotRoomPlayers Room => SocketSpecificData.instance?.mUserJoinedRoomData.result ?? new SlotRoomPlayers();

    private static bool IsSignedIn => AppSpecficData.instance?.IsSignedIn() == true;

    private static string OwnUserId => AppSpecficData.instance?.userLoginData.data._id ?? "";

    private static bool InTournament =>
        GameSpecificData.instance?.mGetSlotPlayType_Enum == GameSpecificData.GetSlotPlayType_Enum.tournament;

    private static bool FreeSpinsRun => Features?.isFreeSpinEnable == true;

    private static bool FreeSpinsLeft => Features is { } features && (features.isFreeSpinEnable || features.noOfFreeSpin > 0);

    private bool InNormalMode => spin_Status_Enum == Spin_Status_Enum.normal;

    private Preferences Prefs => Engine.GetService<Preferences>();

    /// <summary>Switches the reel-area touch on or off; without a reel area nothing changes.</summary>
    internal void SetReelAreaTouch(bool on)
    {
        if (column_BG_Object.Exists() && column_BG_Object.GetComponent<Collider2D>() is { } touch) touch.Enabled = on;
    }

    /// <summary>The end of a delayed close of all popups: the reels take touches again unless a bonus holds them.</summary>
    private void RestoreReelAreaTouch()
    {
        var theme = SceneTheme;
        if ((theme == VisitingTheEarthTheme && isDrazoHit) || (theme == FruitsOnFireTheme && isFruitOnFireBonusHit)) return;
        SetReelAreaTouch(true);
    }

    /// <summary>True when any game popup of the slot scene shows.</summary>
    public bool FunctionToCheckPopUpOpen() =>
        GamePopUpManager.instance is not null && GamePopUpManager.instance!.GamePopUpUILists.Any(panel => panel is { ActiveSelf: true });

    /// <summary>The live object tagged "EffectPop", or null.</summary>
    public GameObject? GetPopUpObject() => Engine.Scenes.LoadedScenes
        .SelectMany(scene => scene.Roots.ToArray())
        .SelectMany(root => root.SelfAndDescendants())
        .FirstOrDefault(o => o.IsAlive && o.ActiveInHierarchy && o.Tag == "EffectPop");

    /// <summary>The paytable button: the tap, then the theme's paytable popup.</summary>
    public void FunctionToOpenPayTablePanel()
    {
        CommonPopUpsManager.PlayButtonTap();
        PayTable.instance?.OpenPayTableCanvas();
    }
}
