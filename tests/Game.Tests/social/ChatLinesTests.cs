/*
 * Checks the chat's text rules without a room or a scene. EmojiId turns a line into an emoji
 * number or null, BubbleText shortens a line for a seat's bubble, and Append adds a line while
 * holding the list to its limit.
 */
using Casino.Social.Chat;
using Casino.Social.Records;

namespace Casino.Tests.Social;

/// <summary>The chat's line rules: what is an emoji line, how a bubble cuts a line, how many lines are kept.</summary>
public sealed class ChatLinesTests
{
    /// <summary>
    /// With a set of 12, numbers from 1 to 12 count and leading zeros are allowed. Signs, spaces,
    /// other scripts' digits and numbers too large to parse give null.
    /// </summary>
    [Theory]
    [InlineData("FromEmoji_1", 1)]
    [InlineData("FromEmoji_12", 12)]
    [InlineData("FromEmoji_007", 7)]
    [InlineData("FromEmoji_0", null)]
    [InlineData("FromEmoji_13", null)]
    [InlineData("FromEmoji_-1", null)]
    [InlineData("FromEmoji_+2", null)]
    [InlineData("FromEmoji_2 ", null)]
    [InlineData(" FromEmoji_2", null)]
    [InlineData("say FromEmoji_2", null)]
    [InlineData("FromEmoji_", null)]
    [InlineData("FromEmoji_99999999999999999999", null)]
    [InlineData("FromEmoji_\u0662", null)]
    [InlineData("fromemoji_2", null)]
    public void Only_the_prefix_and_digits_naming_an_emoji_of_the_set_make_an_emoji_line(string text, int? emoji) =>
        Assert.Equal(emoji, ChatLines.EmojiId(text, 12));

    /// <summary>
    /// The limit is 15 UTF-16 units. An emoji takes two, so 13 + 2 fits, but 14 + 2 does not and
    /// the whole emoji goes. Eight accented letters of two units each are cut to seven, or 14
    /// units.
    /// </summary>
    [Theory]
    [InlineData("hi", "hi...")]
    [InlineData("exactly 15 char", "exactly 15 char...")]
    [InlineData("sixteen chars!!!", "sixteen chars!!...")]
    [InlineData("thirteen char\U0001F600", "thirteen char\U0001F600...")]
    [InlineData("fourteen chars\U0001F600", "fourteen chars...")]
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301", "e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301...")]
    [InlineData("", "...")]
    public void A_bubble_shows_a_short_line_whole_and_cuts_a_long_one_between_text_elements(string line, string bubble) =>
        Assert.Equal(bubble, ChatLines.BubbleText(line));

    [Fact]
    public void The_room_chat_keeps_the_newest_200_lines_in_order()
    {
        var lines = new List<Message_Status>();
        // Append returns how many old lines it removed, so 1,000 lines with 200 kept add up to
        // 800.
        var dropped = Enumerable.Range(0, 1000).Sum(i => ChatLines.Append(lines, new Message_Status { text = i.ToString() }));

        Assert.Equal(800, dropped);
        Assert.Equal(Enumerable.Range(800, 200).Select(i => i.ToString()), lines.Select(l => l.text));
    }
}
