using System.Collections;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Slot.Hud;
using Casino.Social.Room;
using Platform.Objects;
using Platform.Timing;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Social.Chat;

/// <summary>
/// Game popup 6, the room chat: the lines of the room since the player entered it, a free-text
/// input (sent when editing ends, through the profanity rule) and the canned lines. The client
/// never adds a line itself: every row is a line the server sent back.
/// </summary>
public sealed partial class ChatPanelManagement : PopUpPanel
{
    public const int PopUpIndex = GameOperationUIManager_Script.ChatPopUp;
    public const string ProfanityText = "Please refrain from using profanity words!";
    public const float PopulateDelay = 0.25f;

    public static ChatPanelManagement? instance;

    public GameObject Template_Panel = null!;
    public InputField MessageInput = null!;
    public ChatHolderScrolling ChatList = null!;
    public TemplateHolderScrolling TemplateList = null!;
    public int FirstSelfChat;
    public string InputMessage = "";

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        base.OnEnable();
        StartCoroutine(PopulateAfterShowing());
    }

    private IEnumerator PopulateAfterShowing()
    {
        yield return new WaitForSeconds(PopulateDelay);
        PopulateChatInit();
    }

    /// <summary>Draws the room's lines when there are any.</summary>
    public void PopulateChatInit()
    {
        if (SocketHandler.Instance?.ListOfSessionMessages.Count > 0) ChatList.PopulateChatDataList();
    }

    public void FunctionToOnMessage_Edit(string text) => InputMessage = text;

    /// <summary>Editing ended: a line with something in it, free of profanity, is sent exactly as typed.</summary>
    public void FunctionToOnEndMessage_Edit(string text)
    {
        InputMessage = text;
        if (string.IsNullOrWhiteSpace(text)) return;
        if (GameSpecificData.instance?.CheckProfinityWordPresent(text) == true)
        {
            if (GamePopUpManager.instance is { } popups)
            {
                popups.content_str = ProfanityText;
                popups.OpenGamePopUp(GenericContentGamePanelScript.PopUpIndex, true);
            }
            return;
        }
        SendLine(text);
    }

    /// <summary>Sends a line as typed or canned ("chat", or "chatTournament" in a tournament room) and empties the input.</summary>
    public void SendLine(string text)
    {
        if (SocketHandler.Instance is not { } socket) return;
        var (own, _, room) = IndividualRoomPlayerScript.Ids();
        if (IndividualRoomPlayerScript.InTournament) socket.ChatSyncTournamentEvent(own, room, text);
        else socket.ChatSyncEvent(own, room, text);
        MessageInput.Text = "";
        InputMessage = "";
    }

    public void TemplateBtn_Event()
    {
        CommonPopUpsManager.PlayButtonTap();
        Template_Panel.SetActive(!Template_Panel.ActiveSelf);
        if (Template_Panel.ActiveSelf) TemplateList.PopulateGetFriendRequestList();
    }

    public void FunctionToClose()
    {
        CommonPopUpsManager.PlayButtonTap();
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, PopUpIndex);
        if (GameOperationUIManager_Script.instance is { } hud) hud.isChatClosed = true;
    }

    /// <summary>Whether the chat is on screen.</summary>
    public static bool IsShown => instance is { GameObject.ActiveInHierarchy: true };
}
