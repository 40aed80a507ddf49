/*
 * Pins the form encoding character by character through Escape, then the joining of pairs through
 * Encode.
 */
using Platform.Net;

namespace Platform.Tests.Net;

public sealed class UrlEncodedFormTests
{
    /// <summary>
    /// Non-ASCII text is escaped per UTF-8 byte: é gives two escapes, and the emoji, a surrogate
    /// pair in the string, gives four.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("abcXYZ019", "abcXYZ019")]
    [InlineData("*-._", "*-._")]
    [InlineData("a b", "a+b")]
    [InlineData("a+b", "a%2Bb")]
    [InlineData("&=?#/%", "%26%3D%3F%23%2F%25")]
    [InlineData("~!'()", "%7E%21%27%28%29")]
    [InlineData("\r\n", "%0D%0A")]
    [InlineData("é", "%C3%A9")]
    [InlineData("😀", "%F0%9F%98%80")]
    public void Escape_encodes_like_a_browser_form(string text, string expected) =>
        Assert.Equal(expected, UrlEncodedForm.Escape(text));

    [Fact]
    public void Encode_keeps_insertion_order_duplicates_and_empty_pairs()
    {
        // A null value is written like an empty one, so the last pair becomes "x=".
        var form = new UrlEncodedForm().Add("b", "2").Add("a", "1").Add("b", "3").Add("", "").Add("x", null);

        Assert.Equal("b=2&a=1&b=3&=&x=", form.Encode());
    }
}
