using Casino.Core.Popups;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Social.Friends;

/// <summary>
/// Common popup 23, connect by Player-ID over the friends popup: the Player-ID goes out exactly as
/// typed; the answers show in the message popup over it, and it stays open.
/// </summary>
public sealed class ConnectPanelManagement : PopUpPanel
{
    public const int PopUpIndex = 23;
    public const string EmptyIdText = "Please Enter The Player-ID!";

    public static ConnectPanelManagement? instance;

    public InputField PlayerID_Input = null!;
    public Button SubmitBtn = null!;
    public string OtherPlayerID = "";

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    public void FunctionToOnPlayerID_Edit(string typed)
    {
        OtherPlayerID = typed;
        if (PlayerID_Input.Text != typed) PlayerID_Input.Text = typed;
        SubmitBtn.Interactable = typed.Length > 0;
    }

    public void FunctionToSubmit()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (OtherPlayerID.Length == 0)
        {
            FriendMessages.Show(EmptyIdText);
            return;
        }
        SocketHandler.Instance?.CustomInviteEvent(FriendsPanelManagementScript.OwnUserId, OtherPlayerID);
        PlayerID_Input.Text = "";
    }

    public void FunctionToPaste() => CommonPopUpsManager.instance?.OpenCommonPopUp(ComingSoonSc.PopUpIndex, true);

    public void FunctionToClose()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }
}
