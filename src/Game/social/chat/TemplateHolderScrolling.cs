/*
 * Fills the canned-lines panel with one button per template and sends the line of the one tapped.
 * PopulateGetFriendRequestList reads the templates from SocketSpecificData and has CannedRow build
 * each row, giving its ChatTemplateObj the text to send. A tap runs from the button through
 * ChatTemplateObj to SendLine on the chat panel. The scroll view, content and Chat must be set
 * before the list is used.
 */
using System.Numerics;
using Casino.Net.Realtime;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Social.Chat;

/// <summary>The canned lines: built once, the first time the panel opens; a tap sends the line as it stands, without the profanity rule.</summary>
public sealed class TemplateHolderScrolling : Behaviour
{
    private const float RowHeight = 76f;

    public static TemplateHolderScrolling? instance;

    public ScrollRect scrollView = null!;
    public RectTransform ScrollContent = null!;
    public ChatPanelManagement Chat = null!;
    private bool _built;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    public void PopulateGetFriendRequestList()
    {
        // TemplateBtn_Event calls this at each opening; the rows keep the template data as it
        // stood at the first call.
        if (_built) return;
        _built = true;
        foreach (var child in ScrollContent.GameObject.Children.ToList()) Engine.Destroy(child);
        var lines = SocketSpecificData.instance?.mTemplateDataList.result.template_details ?? [];
        for (var i = 0; i < lines.Count; i++) CannedRow(lines[i].template_Message, i);
        // Each row takes 76 plus a gap of 8, with 8 more at the end: 3 lines give 3 * 84 + 8 =
        // 260. CannedRow must use the same step; it puts row 2 at -176, so its bottom is at -252.
        ScrollContent.SizeDelta = new Vector2(ScrollContent.SizeDelta.X, lines.Count * (RowHeight + 8) + 8);
        scrollView.VerticalNormalizedPosition = 0f;
    }

    private void CannedRow(string line, int index)
    {
        var row = ScrollContent.GameObject.AddUiChild($"ChatTemplateObj {index}");
        row.AnchorMin = new Vector2(0, 1);
        row.AnchorMax = Vector2.One;
        row.Pivot = new Vector2(0.5f, 1);
        (row.SizeDelta, row.AnchoredPosition) = (new Vector2(-16, RowHeight), new Vector2(0, -8 - index * (RowHeight + 8)));
        var plate = row.GameObject.AddComponent<Image>();
        plate.Sprite = Engine.GetService<ResourceLibrary>().LoadSprite("Sprites/button_gold");
        plate.Type = ImageType.Sliced;
        var button = row.GameObject.AddComponent<Button>();
        var template = row.GameObject.AddComponent<ChatTemplateObj>();
        template.ChatTemplate_Str = line;
        // Chat is read when the row is tapped, not when it is built.
        button.OnClick.AddListener(() => template.FunctionToSendTemplateMessage(Chat));
        var text = row.GameObject.AddUiChild("ChatTemplate_Message").StretchToParent().GameObject.AddComponent<Text>();
        (text.Value, text.FontSize, text.Alignment, text.RaycastTarget) = (line, 28, TextAnchor.MiddleCenter, false);
        (text.Color, text.HorizontalOverflow) = (new Color(0.25f, 0.1f, 0.02f), HorizontalOverflow.Wrap);
        template.ChatTemplate_Message = text;
    }
}

/// <summary>One canned line: what it shows and what it sends.</summary>
public sealed class ChatTemplateObj : Behaviour
{
    public Text ChatTemplate_Message = null!;
    public string ChatTemplate_Str = "";

    public void FunctionToSendTemplateMessage(ChatPanelManagement chat)
    {
        Casino.Core.Popups.CommonPopUpsManager.PlayButtonTap();
        // SendLine also empties the input, so text typed but not yet sent is discarded when a
        // canned line goes out.
        chat.SendLine(ChatTemplate_Str);
    }
}
