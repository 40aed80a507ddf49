using System.Numerics;
using Casino.Lobby.Records;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>
/// One message of a conversation: the player's bubble on the right or support's on the left (any
/// other sender shows none), sized to its text; the list shows its separator a frame later.
/// </summary>
public sealed class TicketStatusMessage : Behaviour
{
    /// <summary>Room around a bubble's text, and under the bubble for the separator.</summary>
    private const float Padding = 50f;
    private const float SeparatorRoom = 30f;
    private const float MaxTextWidth = 760f;
    private const float SideRoom = 64f;

    public Text userReply = null!;
    public Text adminReply = null!;
    public GameObject separator = null!;
    public MessageOfATicketData message = new();

    public void Assign(MessageOfATicketData record)
    {
        message = record;
        var shown = record.message_by switch
        {
            "user" => userReply,
            "admin" => adminReply,
            _ => null,
        };
        var height = 0f;
        foreach (var text in new[] { userReply, adminReply })
        {
            text.Value = text == shown ? record.question : "";
            text.GameObject.Parent!.SetActive(text == shown);
            if (text == shown) height = Fit(text);
        }
        var row = this.EnsureRect();
        row.SizeDelta = new Vector2(row.SizeDelta.X, height + SeparatorRoom);
        separator.SetActive(false);
    }

    /// <summary>The text's block and its bubble take the text's width (up to a limit) and the lines it wraps into; the bubble's height.</summary>
    private static float Fit(Text text)
    {
        var width = Math.Clamp(text.GetLayoutSize(0).Preferred + 4, 60, MaxTextWidth);
        text.RectTransform.SizeDelta = new Vector2(width, 10);
        var lines = text.GetLayoutSize(1).Preferred;
        text.RectTransform.SizeDelta = new Vector2(width, lines);
        var bubble = text.GameObject.Parent!.GetComponent<RectTransform>()!;
        bubble.SizeDelta = new Vector2(width + SideRoom, lines + Padding);
        return lines + Padding;
    }

}
