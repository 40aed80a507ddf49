using System.Numerics;
using Casino.Clubs.Records;
using Casino.Core.State;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Clubs;

/// <summary>
/// The club chat's bubbles, rebuilt whole from the open club chat: the own lines in the own bubble
/// on the right, the others' on the left; a blocked sender's line takes no bubble and no space.
/// Names and lines are drawn as plain text, whatever they hold.
/// </summary>
public sealed class ClubChatHolderScrolling : Behaviour
{
    public const float Width = 1100f;
    private const float Gap = 14f;
    private const int CharactersPerLine = 44;
    private const float LineHeight = 36f;

    public static ClubChatHolderScrolling? instance;

    public ScrollRect scrollView = null!;
    public RectTransform ScrollContent = null!;
    public float content_x;

    private float _height;

    protected override void Awake()
    {
        RegisterInstance(() => instance, v => instance = v);
        content_x = ScrollContent.AnchoredPosition.X;
    }

    protected override void OnEnable() => Clear();

    protected override void OnDisable() => Clear();

    /// <summary>Rebuilds the bubbles and shows the newest line.</summary>
    public void PopulateChatDataList() => Rebuild(0f);

    /// <summary>Rebuilds the bubbles after an older page came in front, and shows the oldest line.</summary>
    public void PopulateChatDataListAfterOlderMessages() => Rebuild(1f);

    /// <summary>The bubbles on show, top first.</summary>
    public IEnumerable<Behaviour> Bubbles() =>
        ScrollContent.GameObject.Children.Where(c => c.IsAlive).Select(c => (Behaviour?)c.GetComponent<ClubOwnChatObj>() ?? c.GetComponent<ClubOthersChatObject>()).OfType<Behaviour>();

    /// <summary>Whether the block list hides this sender's lines; with no list fetched yet, nobody is hidden.</summary>
    public static bool IsBlocked(string senderId) => GameSpecificData.instance?.blocked_ids.Any(entry => entry.id == senderId) == true;

    private void Rebuild(float scroll)
    {
        Clear();
        var own = AppSpecficData.instance?.userLoginData.data._id ?? "";
        foreach (var line in SocketHandler.Instance?.ListOfClubChatSessionMessages ?? [])
        {
            if (line.sent_by_user_id == own) Bubble<ClubOwnChatObj>(line, true);
            else if (!IsBlocked(line.sent_by_user_id)) Bubble<ClubOthersChatObject>(line, false);
        }
        ScrollContent.SizeDelta = new Vector2(ScrollContent.SizeDelta.X, _height + Gap);
        ScrollContent.AnchoredPosition = new Vector2(content_x, ScrollContent.AnchoredPosition.Y);
        scrollView.VerticalNormalizedPosition = scroll;
    }

    private void Clear()
    {
        foreach (var child in ScrollContent.GameObject.Children.ToList()) Engine.Destroy(child);
        _height = 0;
    }

    private void Bubble<T>(ClubMessage_Status line, bool own) where T : ClubChatBubble, new()
    {
        var lines = Math.Clamp((line.text.Length + CharactersPerLine - 1) / CharactersPerLine, 1, 12);
        var height = 56 + lines * LineHeight;
        var width = Width * 0.7f;
        var row = ScrollContent.GameObject.AddUiChild(typeof(T).Name);
        row.AnchorMin = row.AnchorMax = row.Pivot = new Vector2(own ? 1 : 0, 1);
        (row.SizeDelta, row.AnchoredPosition) = (new Vector2(width, height), new Vector2(own ? -18 : 18, -_height - Gap));
        _height += height + Gap;
        var plate = row.GameObject.AddComponent<Image>();
        plate.Sprite = Engine.GetService<Platform.Resources.ResourceLibrary>().LoadSprite(own ? "Sprites/club_bubble_own" : "Sprites/club_bubble_other");
        (plate.Type, plate.RaycastTarget) = (ImageType.Sliced, false);
        var bubble = row.GameObject.AddComponent<T>();
        var name = Label(row, "Name", line.name, 24, new Vector2(own ? 24 : 34, -8), new Vector2(width - 60, 30));
        name.Color = own ? new Color(0.4f, 0.16f, 0.02f) : new Color(1f, 0.86f, 0.42f);
        var text = Label(row, "Message", line.text, 30, new Vector2(own ? 24 : 34, -40), new Vector2(width - 60, height - 48));
        text.Color = own ? new Color(0.18f, 0.07f, 0.02f) : Color.White;
        bubble.Fill(name, text);
    }

    private static Text Label(RectTransform row, string name, string value, float size, Vector2 at, Vector2 box)
    {
        var rect = row.GameObject.AddUiChild(name);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        (rect.AnchoredPosition, rect.SizeDelta) = (at, box);
        var text = rect.GameObject.AddComponent<Text>();
        (text.Value, text.FontSize, text.RaycastTarget, text.Alignment) = (value, size, false, TextAnchor.UpperLeft);
        return text;
    }
}

/// <summary>A club chat bubble: its name and line.</summary>
public abstract class ClubChatBubble : Behaviour
{
    public abstract void Fill(Text name, Text line);
}

/// <summary>A bubble of the player's own line.</summary>
public sealed class ClubOwnChatObj : ClubChatBubble
{
    public Text Player_name = null!, Player_Message = null!;

    public override void Fill(Text name, Text line) => (Player_name, Player_Message) = (name, line);
}

/// <summary>A bubble of another member's line.</summary>
public sealed class ClubOthersChatObject : ClubChatBubble
{
    public Text OtherPlayer_name = null!, OtherPlayer_Message = null!;

    public override void Fill(Text name, Text line) => (OtherPlayer_name, OtherPlayer_Message) = (name, line);
}
