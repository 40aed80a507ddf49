using Casino.Core.Popups;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Social.Friends;

/// <summary>Common popup 24, the open friend requests over the friends popup; its close asks for the friends again.</summary>
public sealed class RequestPanelManagement : PopUpPanel
{
    public const int PopUpIndex = 24;

    public static RequestPanelManagement? instance;

    /// <summary>Shown when no request is open.</summary>
    public Text RequestSectionGeneric_Text = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        base.OnEnable();
        RequestSectionGeneric_Text.GameObject.SetActive(false);
    }

    public void FunctionToClose()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
        SocketHandler.Instance?.FriendListFetch(FriendsPanelManagementScript.OwnUserId);
    }
}
