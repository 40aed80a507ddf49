using Casino.Core.Popups;
using Casino.Social.Friends;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Social.Blocks;

/// <summary>
/// Common popup 55, the blocked players over the friends popup: one row per player the own player
/// blocked; a row opens that player's profile (popup 38) where Unblock is offered. Its close asks
/// for the friends again.
/// </summary>
public sealed partial class BlockedPanelManagement : PopUpPanel
{
    public const int PopUpIndex = 55;

    public static BlockedPanelManagement? instance;

    /// <summary>Shown when the player has blocked nobody.</summary>
    public Text BlockedSectionGeneric_Text = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        base.OnEnable();
        BlockedSectionGeneric_Text.GameObject.SetActive(false);
    }

    public void FunctionToClose()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
        SocketHandler.Instance?.FriendListFetch(FriendsPanelManagementScript.OwnUserId);
    }
}
