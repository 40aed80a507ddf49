/*
 * Checks that a message is split at spaces and its words compared, ignoring case, with the parsed
 * word list.
 */
using Casino.Core;

namespace Casino.Tests.Core;

public class ProfanityFilterTests
{
    /// <summary>
    /// Mixes both line endings, an inner space and blank lines: "Bad Word" has to become "badword".
    /// </summary>
    private static readonly List<string> Words = ProfanityFilter.ParseWordList("Bad Word\r\nfoo\n\n");

    /// <summary>
    /// Punctuation or a tab stays part of the word, so "foo!" does not match.
    /// </summary>
    [Theory]
    [InlineData("this is BADWORD", true)]
    [InlineData("FOO", true)]
    [InlineData("  foo  ", true)]
    [InlineData("foo!", false)]
    [InlineData("a  b", false)]
    [InlineData("bad word", false)]
    [InlineData("tab\tfoo", false)]
    [InlineData("", false)]
    public void Whole_words_match_list_entries_without_their_spaces(string message, bool expected) =>
        Assert.Equal(expected, ProfanityFilter.ContainsProfanity(message, Words));

    [Fact]
    public void An_empty_list_lets_everything_through() =>
        Assert.False(ProfanityFilter.ContainsProfanity("foo", new List<string>()));
}
