using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Login;
using Platform.Objects;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Social.Friends;

/// <summary>
/// Common popup 22, the friends: the list of friends with the empty text, and the buttons to the
/// connect popup, the requests, the blocked players and the Facebook invitation. Only Close taps.
/// </summary>
public sealed class FriendsPanelManagementScript : PopUpPanel
{
    public const int PopUpIndex = 22;
    public const int ConnectPopUp = ConnectPanelManagement.PopUpIndex;
    public const int RequestsPopUp = RequestPanelManagement.PopUpIndex;
    public const int BlockedPopUp = Casino.Social.Blocks.BlockedPanelManagement.PopUpIndex;

    public static FriendsPanelManagementScript? instance;

    /// <summary>Shown when the player has no friends.</summary>
    public Text FriendSectionGeneric_Text = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        base.OnEnable();
        FriendSectionGeneric_Text.GameObject.SetActive(false);
    }

    internal static string OwnUserId => AppSpecficData.instance?.userLoginData.data._id ?? "";

    public void FunctionToInvite() => CommonPopUpsManager.instance?.OpenCommonPopUp(ConnectPopUp, true);

    public void FunctionToRequest()
    {
        CommonPopUpsManager.instance?.OpenCommonPopUp(RequestsPopUp, true);
        SocketHandler.Instance?.RequestListFetch(OwnUserId);
    }

    /// <summary>Opens the blocked players over the friends and asks for a fresh block list, whose reply fills it.</summary>
    public void FunctionToFetchBlock()
    {
        CommonPopUpsManager.instance?.OpenCommonPopUp(BlockedPopUp, true);
        Casino.Net.Rest.ApiCalling.instance?.FunctionToCallListOfBlockPlayersApi(OwnUserId);
    }

    public void FunctionToFB_Invite() => FB_ManagerScript.instance?.FB_AppInvite();

    public void FunctionToClose()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, false, PopUpIndex);
    }
}
