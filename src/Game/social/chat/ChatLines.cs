using System.Globalization;
using Casino.Social.Records;

namespace Casino.Social.Chat;

/// <summary>
/// The rules of the room chat's lines: how many are kept, which are emoji lines, and how a line
/// is cut for a seat's bubble. Lines come from other devices, so nothing here throws on any text.
/// </summary>
public static class ChatLines
{
    /// <summary>The room chat keeps this many lines, the newest.</summary>
    public const int MaxLines = 200;

    /// <summary>The text of a chat line that stands for an emoji: this prefix and the emoji number.</summary>
    public const string EmojiPrefix = "FromEmoji_";

    /// <summary>A bubble shows a line whole when it is shorter than this many UTF-16 units.</summary>
    public const int BubbleLength = 16;

    public const string BubbleEnd = "...";

    /// <summary>Appends <paramref name="line"/> and drops the oldest lines past <see cref="MaxLines"/>; returns how many were dropped.</summary>
    public static int Append(List<Message_Status> lines, Message_Status line)
    {
        lines.Add(line);
        var over = lines.Count - MaxLines;
        if (over > 0) lines.RemoveRange(0, over);
        return Math.Max(0, over);
    }

    /// <summary>
    /// The emoji number of an emoji line: its text is exactly the prefix and decimal digits naming
    /// an emoji from 1 to <paramref name="emojiCount"/>. Any other text is a text line (null).
    /// </summary>
    public static int? EmojiId(string text, int emojiCount)
    {
        if (!text.StartsWith(EmojiPrefix, StringComparison.Ordinal)) return null;
        var digits = text.AsSpan(EmojiPrefix.Length);
        if (digits.Length is 0 or > 9) return null;
        foreach (var c in digits)
            if (c is < '0' or > '9') return null;
        var id = int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
        return IsEmoji(id, emojiCount) ? id : null;
    }

    /// <summary>Whether <paramref name="id"/> names one of the <paramref name="emojiCount"/> emoji.</summary>
    public static bool IsEmoji(int id, int emojiCount) => id >= 1 && id <= emojiCount;

    /// <summary>
    /// A seat bubble's text: a line shorter than <see cref="BubbleLength"/> UTF-16 units whole,
    /// otherwise as many whole text elements as fit in 15 units; "..." after either. A cut never
    /// splits a surrogate pair or a combined character.
    /// </summary>
    public static string BubbleText(string line)
    {
        if (line.Length < BubbleLength) return line + BubbleEnd;
        var limit = BubbleLength - 1;
        var end = 0;
        var elements = StringInfo.GetTextElementEnumerator(line);
        while (elements.MoveNext())
        {
            var next = elements.ElementIndex + ((string)elements.Current).Length;
            if (next > limit) break;
            end = next;
        }
        return line[..end] + BubbleEnd;
    }
}
