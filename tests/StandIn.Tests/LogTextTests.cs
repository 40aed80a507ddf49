/*
 * Checks that LogText.Clip drops a two-unit character whole at the cut and shows a newline as "?".
 */
namespace StandIn.Tests;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("\uD83D\uDE00")]   // a surrogate pair
    [InlineData("e\u0301")]        // a letter with its combining accent
    public void A_clipped_network_text_never_splits_a_character_and_stays_on_one_line(string character)
    {
        // The newline and 78 x's fill 79 units, so the character straddles units 80 and 81.
        var text = "\n" + new string('x', 78) + character + new string('y', 500);

        var shown = LogText.Clip(text);

        Assert.Equal("?" + new string('x', 78) + "…", shown);
    }
}
