using System.Collections;
using System.Numerics;
using Casino.Clubs.Records;
using Casino.Core.Popups;
using Casino.Core.State;
using Platform.Drawing;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Clubs;

/// <summary>
/// Common popup 47, the club chat: the open club chat as bubbles, the older-page button, and a
/// field whose line goes to the own club's chat room when editing ends. Every bubble is a line the
/// server sent; the client never adds one itself.
/// </summary>
public sealed class ClubChatPanelScript : PopUpPanel
{
    public const int PopUpIndex = 47;
    public const float PopulateDelay = 0.25f;

    /// <summary>The open club chat keeps this many lines, the newest.</summary>
    public const int MaxLines = 200;

    public static ClubChatPanelScript? instance;

    public InputField MessageInput = null!;
    public GameObject content_Panel = null!;
    public ClubChatHolderScrolling ChatList = null!;
    public bool FirstSelfChat;
    public string InputMessage = "";

    protected override void Awake()
    {
        base.Awake();
        RegisterInstance(() => instance, v => instance = v);
    }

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

    /// <summary>Draws the open chat when it holds a line.</summary>
    public void PopulateChatInit()
    {
        if (SocketHandler.Instance?.ListOfClubChatSessionMessages.Count > 0) ChatList.PopulateChatDataList();
    }

    public void FunctionToOnMessage_Edit(string text) => InputMessage = text;

    /// <summary>
    /// Editing ended: a line with something in it and free of profanity goes to the own club's room
    /// as typed. Offline it stays in the field and the error popup says so.
    /// </summary>
    public void FunctionToOnEndMessage_Edit(string text)
    {
        InputMessage = text;
        if (string.IsNullOrWhiteSpace(text)) return;
        if (GameSpecificData.instance?.CheckProfinityWordPresent(text) == true)
        {
            if (CommonPopUpsManager.instance is { } popUps)
            {
                popUps.content_str = ClubNavigationManagement.ProfanityText;
                popUps.OpenCommonPopUp(25, true);
            }
            return;
        }
        if (SocketHandler.Instance is not { isConnected: true } socket)
        {
            Net.Rest.ApiCalling.instance?.ShowGeneralMessage(Net.Rest.GenericPopUpPanelScript.CouldNotConnect);
            return;
        }
        socket.EventClubChatRoom(AppSpecficData.instance?.userLoginData.data._id ?? "", ClubNavigationManagement.Instance?.OwnRoomId ?? "", text);
    }

    public void FunctionToClose()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    /// <summary>Whether the popup is on screen.</summary>
    public static bool IsShown => instance is { GameObject.ActiveInHierarchy: true };

    /// <summary>A new line at the end of the open chat; the oldest go past <see cref="MaxLines"/>.</summary>
    public static void Append(List<ClubMessage_Status> chat, ClubMessage_Status line)
    {
        chat.Add(line);
        Trim(chat);
    }

    /// <summary>An older page in front of the open chat, in its order; the oldest go past <see cref="MaxLines"/>.</summary>
    public static void Prepend(List<ClubMessage_Status> chat, IEnumerable<ClubMessage_Status> page)
    {
        chat.InsertRange(0, page);
        Trim(chat);
    }

    private static void Trim(List<ClubMessage_Status> chat)
    {
        if (chat.Count > MaxLines) chat.RemoveRange(0, chat.Count - MaxLines);
    }

    internal static ClubChatPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<ClubChatPanelScript>(entry, new Vector2(1300, 980));
        builder.Title(panel, "CLUB CHAT");
        var body = panel.MainPopUp.GameObject;
        var frame = ClubUi.Image(body, "content_Panel", ClubUi.Panel, new Vector2(1160, 660), new Vector2(0, 10));
        panel.content_Panel = frame.GameObject;
        var viewport = ClubUi.Image(frame.GameObject, "Viewport", null, new Vector2(1130, 630), Vector2.Zero);
        viewport.Color = Color.White.WithAlpha(0.01f);
        viewport.GameObject.AddComponent<RectMask>();
        var content = viewport.GameObject.AddUiChild("ScrollContent");
        (content.AnchorMin, content.AnchorMax, content.Pivot, content.SizeDelta) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        (scroll.Content, scroll.Viewport, scroll.Horizontal) = (content, viewport.RectTransform, false);
        var list = panel.ChatList = frame.GameObject.AddComponent<ClubChatHolderScrolling>();
        (list.scrollView, list.ScrollContent) = (scroll, content);
        ClubUi.Button(body, "OlderBtn", "OLDER", ClubUi.Gold, new Vector2(200, 70), new Vector2(-500, 390),
            () => ClubNavigationManagement.Instance?.FetchOldClubMessageBtnClick(), 30);
        panel.MessageInput = ClubUi.Input(body, "MessageInput", "Say something to your club...", new Vector2(1160, 90), new Vector2(0, -390), 200);
        panel.MessageInput.OnValueChanged.AddListener(panel.FunctionToOnMessage_Edit);
        panel.MessageInput.OnEndEdit.AddListener(panel.FunctionToOnEndMessage_Edit);
        ClubUi.Button(body, "CloseBtn", "", "Sprites/button_close", new Vector2(90, 90), new Vector2(600, 440), panel.FunctionToClose);
        return panel;
    }
}
