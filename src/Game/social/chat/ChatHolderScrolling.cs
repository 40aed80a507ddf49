using System.Globalization;
using System.Numerics;
using Casino.Core.State;
using Casino.Social.Emoji;
using Casino.Social.Records;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Social.Chat;

/// <summary>
/// The chat's list view. Opening the chat draws every line of the room; lines that arrive while it
/// shows are appended as rows once a frame, and the rows of lines the room chat dropped go, so the
/// list never holds more rows than the chat keeps lines. Own lines stand right, the others' left;
/// emoji lines show their emoji; blocked senders' lines are not drawn. Names and texts are drawn
/// as plain text, whatever they hold.
/// </summary>
public sealed class ChatHolderScrolling : Behaviour
{
    public const float RowWidth = 1160f;
    public const float Gap = 12f;
    private const int CharactersPerLine = 52;
    private const float LineHeight = 36f;
    private const float EmojiRowHeight = 130f;

    private static readonly Color OwnColor = new(0.98f, 0.78f, 0.3f);
    private static readonly Color OtherColor = new(0.42f, 0.22f, 0.62f);

    public static ChatHolderScrolling? instance;

    public ScrollRect scrollView = null!;
    public RectTransform ScrollContent = null!;

    /// <summary>One entry per line of the room chat, in its order: the line and its row (null when not drawn).</summary>
    private readonly List<(Message_Status Line, RectTransform? Row)> _rows = new();
    private float _height;
    private bool _pending;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    /// <summary>How many rows the list holds.</summary>
    public int RowCount => _rows.Count(r => r.Row is not null);

    /// <summary>Rebuilds every row from the room chat's lines and scrolls to the newest.</summary>
    public void PopulateChatDataList()
    {
        foreach (var child in ScrollContent.GameObject.Children.ToList()) Engine.Destroy(child);
        _rows.Clear();
        _height = 0;
        foreach (var line in SocketHandler.Instance?.ListOfSessionMessages ?? []) _rows.Add((line, Row(line)));
        Finish();
    }

    /// <summary>
    /// A new line of the room chat. Its row is made at the end of the frame's updates, with those of
    /// every other line of the frame: a flood builds rows only for the lines the chat still keeps.
    /// </summary>
    public void LineAdded() => _pending = true;

    protected override void Update()
    {
        if (!_pending) return;
        _pending = false;
        Sync();
    }

    /// <summary>Drops the rows of lines the room chat no longer keeps and appends rows for its new lines.</summary>
    private void Sync()
    {
        var lines = SocketHandler.Instance?.ListOfSessionMessages ?? [];
        var kept = lines.Count == 0 ? 0 : _rows.FindIndex(r => ReferenceEquals(r.Line, lines[0]));
        var removed = kept < 0 ? _rows.Count : kept;
        foreach (var (_, row) in _rows.Take(removed))
            if (row is not null) Engine.Destroy(row.GameObject);
        _rows.RemoveRange(0, removed);
        if (removed > 0) Restack();
        foreach (var line in lines.Skip(_rows.Count)) _rows.Add((line, Row(line)));
        Finish();
    }

    private RectTransform? Row(Message_Status line)
    {
        var own = line.sent_by_user_id == (AppSpecficData.instance?.userLoginData.data._id ?? "");
        if (!own && IsBlocked(line.sent_by_user_id)) return null;
        var emoji = ChatLines.EmojiId(line.text, EmojiSet.Count);
        var height = emoji is null ? TextHeight(line.text) : EmojiRowHeight;
        var row = ScrollContent.GameObject.AddUiChild(own ? "OwnChatObj" : "OthersChatObject");
        row.AnchorMin = row.AnchorMax = row.Pivot = new Vector2(own ? 1 : 0, 1);
        row.SizeDelta = new Vector2(RowWidth * 0.72f, height);
        row.AnchoredPosition = new Vector2(own ? -16 : 16, -_height - Gap);
        _height += height + Gap;
        var plate = row.GameObject.AddComponent<Image>();
        plate.Sprite = Engine.GetService<Platform.Resources.ResourceLibrary>().LoadSprite("Sprites/rounded_rect");
        plate.Type = ImageType.Sliced;
        (plate.Color, plate.RaycastTarget) = (own ? OwnColor : OtherColor, false);
        var name = Label(row, "Player_name", line.name, 24, new Vector2(20, -8), new Vector2(RowWidth * 0.72f - 40, 30));
        name.Color = own ? new Color(0.35f, 0.12f, 0.02f) : new Color(1f, 0.86f, 0.42f);
        if (emoji is { } id) EmojiPicture(row, id);
        else Label(row, "Player_Message", line.text, 30, new Vector2(20, -40), new Vector2(RowWidth * 0.72f - 40, height - 48)).Color = own ? new Color(0.16f, 0.06f, 0.02f) : Color.White;
        return row;
    }

    private void EmojiPicture(RectTransform row, int id)
    {
        var picture = row.GameObject.AddUiChild("Emoji_Image");
        picture.AnchorMin = picture.AnchorMax = picture.Pivot = new Vector2(0, 1);
        (picture.SizeDelta, picture.AnchoredPosition) = (new Vector2(88, 88), new Vector2(24, -36));
        var image = picture.GameObject.AddComponent<Image>();
        (image.Sprite, image.RaycastTarget) = (EmojiSet.Sprite(Engine, id), false);
    }

    private static Text Label(RectTransform row, string name, string value, float size, Vector2 at, Vector2 box)
    {
        var rect = row.GameObject.AddUiChild(name);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        (rect.AnchoredPosition, rect.SizeDelta) = (at, box);
        var text = rect.GameObject.AddComponent<Text>();
        (text.Value, text.FontSize, text.RaycastTarget) = (value, size, false);
        text.Alignment = TextAnchor.UpperLeft;
        return text;
    }

    /// <summary>Puts the remaining rows back in place from the top after rows went.</summary>
    private void Restack()
    {
        _height = 0;
        foreach (var (_, row) in _rows)
        {
            if (row is null) continue;
            row.AnchoredPosition = new Vector2(row.AnchoredPosition.X, -_height - Gap);
            _height += row.SizeDelta.Y + Gap;
        }
    }

    private void Finish()
    {
        ScrollContent.SizeDelta = new Vector2(ScrollContent.SizeDelta.X, _height + Gap);
        scrollView.VerticalNormalizedPosition = 0f;
    }

    private static float TextHeight(string text) =>
        48 + LineHeight * Math.Clamp((text.Length + CharactersPerLine - 1) / CharactersPerLine, 1, 16);

    /// <summary>Whether the block list hides this sender's lines; with no list fetched yet, nobody is hidden.</summary>
    public static bool IsBlocked(string senderId) =>
        AppSpecficData.instance?.mBlockedPlayerList.data.Any(entry => entry.id == senderId) == true;

    /// <summary>The drawn rows' texts, oldest first, for a look at what the list shows.</summary>
    public IEnumerable<string> RowTexts() => _rows.Where(r => r.Row is not null).Select(r => r.Line.text.ToString(CultureInfo.InvariantCulture));
}
