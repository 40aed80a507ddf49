/*
 * Checks text editing without any UI, by sending small scripts of steps to a TextEditState and
 * comparing the text, the caret and the selection anchor. Run turns each step into one call on the
 * state. Two equal positions mean that nothing is selected. The filter tests call Insert directly,
 * since typing and pasting both end there.
 */
using Platform.UI.Logic;

namespace Platform.Tests.UI.Logic;

public class TextEditStateTests
{
    /// <summary>
    /// Runs steps split by '|': "type:x", "paste:x" (both insert), "left", "right", "home", "end"
    /// (a trailing '+' extends the selection), "bs", "del", "all", "cut", "caret:n". Returns what cuts returned.
    /// </summary>
    private static string Run(TextEditState edit, string steps)
    {
        var cut = "";
        foreach (var step in steps.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            // The plus sign is stripped from every step, so inserted text can neither end in one
            // nor contain the separator.
            var extend = step.EndsWith('+');
            var name = step.TrimEnd('+');
            // Only the first colon separates name and argument, so an argument may hold further
            // colons.
            var colon = name.IndexOf(':');
            var argument = colon < 0 ? "" : name[(colon + 1)..];
            switch (colon < 0 ? name : name[..colon])
            {
                case "type" or "paste": edit.Insert(argument); break;
                case "left": edit.Left(extend); break;
                case "right": edit.Right(extend); break;
                case "home": edit.Home(extend); break;
                case "end": edit.End(extend); break;
                case "bs": edit.Backspace(); break;
                case "del": edit.Delete(); break;
                case "all": edit.SelectAll(); break;
                case "cut": cut += edit.Cut(); break;
                case "caret": edit.PlaceCaret(int.Parse(argument)); break;
                // A misspelt step throws, as skipping it would let a case pass without testing
                // what it says.
                default: throw new ArgumentException($"unknown step {step}");
            }
        }
        return cut;
    }

    /// <summary>
    /// An unextended move with a selection only collapses it to the side moved towards: in "hello"
    /// with the first two letters selected, right gives 2, not 3. A caret of 99 stops at the end of
    /// the text. At the limit an insert changes nothing, but a selection is removed first: with all
    /// of "abc" selected, three letters of "XYZW" fit.
    /// </summary>
    [Theory]
    [InlineData(0, "type:abc|left|left|bs", "bc", 0, 0, "")]
    [InlineData(0, "type:abc|home|del", "bc", 0, 0, "")]
    [InlineData(0, "type:abc|del|bs|bs|bs|bs", "", 0, 0, "")]
    [InlineData(0, "type:hello|left+|left+|type:p", "help", 4, 4, "")]
    [InlineData(0, "type:hello|home|right+|right+|right", "hello", 2, 2, "")]
    [InlineData(0, "type:hello|left+|left+|left", "hello", 3, 3, "")]
    [InlineData(0, "type:hello|home|end+", "hello", 5, 0, "")]
    [InlineData(0, "type:abc|all|type:x", "x", 1, 1, "")]
    [InlineData(0, "type:abcdef|caret:2|right+|right+|cut", "abef", 2, 2, "cd")]
    [InlineData(0, "type:abc|caret:99|type:d", "abcd", 4, 4, "")]
    [InlineData(3, "type:abcdef", "abc", 3, 3, "")]
    [InlineData(3, "type:abc|caret:1|type:X", "abc", 1, 1, "")]
    [InlineData(3, "type:abc|all|paste:XYZW", "XYZ", 3, 3, "")]
    [InlineData(3, "type:ab|paste:c\nd", "abc", 3, 3, "")]
    public void Editing_steps(int limit, string steps, string text, int caret, int anchor, string cut)
    {
        var edit = new TextEditState { CharacterLimit = limit };

        Assert.Equal(cut, Run(edit, steps));
        Assert.Equal((text, caret, anchor), (edit.Text, edit.Caret, edit.SelectionAnchor));
    }

    /// <summary>
    /// Characters that do not fit are dropped one by one and the rest still goes in. A minus counts
    /// only at the front, and a number takes one point. Alphanumeric leaves out even é. Name also
    /// changes case, and drops a leading or second space and a second apostrophe.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, "a b\tc\nd", "a bcd")]
    [InlineData(ContentType.IntegerNumber, "-12-3a", "-123")]
    [InlineData(ContentType.IntegerNumber, "5-", "5")]
    [InlineData(ContentType.DecimalNumber, "-3.1.4", "-3.14")]
    [InlineData(ContentType.Alphanumeric, "ab_c 1!2é", "abc12")]
    [InlineData(ContentType.Name, "jOHN  o'ne'il", "John O'neil")]
    [InlineData(ContentType.Name, " ann", "Ann")]
    [InlineData(ContentType.EmailAddress, "a..b@@c.d e", "a.b@c.de")]
    [InlineData(ContentType.Password, "p w", "p w")]
    public void Content_types_filter_what_comes_in(ContentType type, string typed, string expected)
    {
        var edit = new TextEditState { ContentType = type };

        edit.Insert(typed);

        Assert.Equal(expected, edit.Text);
    }

    [Fact]
    public void Nothing_goes_in_front_of_a_minus_sign_and_a_password_shows_and_gives_nothing()
    {
        var number = new TextEditState { ContentType = ContentType.IntegerNumber };
        // At the start of "-1" even a digit is refused, as it would leave the minus inside the
        // number.
        Run(number, "type:-1|home|type:2");
        Assert.Equal("-1", number.Text);

        var password = new TextEditState { ContentType = ContentType.Password };
        // Cutting a password returns nothing and also keeps the text, although all of it is
        // selected. The display shows one star for each of the six characters.
        Assert.Equal("", Run(password, "type:secret|all|cut"));
        Assert.Equal(("secret", "******"), (password.Text, password.DisplayText));
    }
}
