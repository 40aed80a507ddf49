/*
 * Checks the lower JSON layer, where text is parsed into a value and single keys are read as text.
 * The Try methods report failure through a false result and a reason, and that reason must not
 * quote the input. GetText works on the parsed value and gives text for any kind of content.
 */
using Platform.Json;

namespace Platform.Tests.Json;

public sealed class JsonTextTests
{
    /// <summary>
    /// Covers null, blank, bare, cut-off and unquoted text, a complete object followed by more
    /// text, and a malformed number.
    /// </summary>
    [Theory]
    [InlineData(null, "empty text")]
    [InlineData("  ", "empty text")]
    [InlineData("SECRET-SID", "not JSON")]
    [InlineData("{\"session_id\":\"SECRET-SID", "not JSON")]
    [InlineData("{\"session_id\":SECRET-SID}", "not JSON")]
    [InlineData("{\"a\":1} SECRET-SID", "not JSON")]
    [InlineData("{\"a\":1.2.3}", "not JSON")]
    public void Bad_text_fails_with_a_reason_that_does_not_quote_it(string? text, string reason)
    {
        Assert.False(JsonText.TryParse(text, out var value, out var error));
        Assert.Null(value);
        // Only the start of the reason is fixed; details may follow as long as they don't repeat
        // the input.
        Assert.StartsWith(reason, error);
        Assert.DoesNotContain("SECRET", error);
        Assert.DoesNotContain("1.2.3", error);
    }

    [Fact]
    public void Dates_stay_text_and_long_integers_keep_every_digit()
    {
        // The third number has 30 digits and fits no 64-bit type, so it survives only if it isn't
        // rounded through a double. The date must not be parsed and reformatted.
        Assert.True(JsonText.TryParse(
            "{\"at\":\"2024-01-02T03:04:05Z\",\"chips\":9223372036854775807,\"huge\":123456789012345678901234567890}",
            out var value, out _));

        Assert.Equal("2024-01-02T03:04:05Z", value.GetText("at"));
        Assert.Equal("9223372036854775807", value.GetText("chips"));
        Assert.Equal("123456789012345678901234567890", value.GetText("huge"));
    }

    [Theory]
    [InlineData("[1]", false, "expected an object, got an array")]
    [InlineData("\"text\"", false, "expected an object, got text")]
    [InlineData("{}", true, "")]
    public void TryParseObject_accepts_only_objects(string text, bool ok, string error)
    {
        Assert.Equal(ok, JsonText.TryParseObject(text, out var value, out var reason));
        // The value is null exactly when the call fails, and the reason is empty exactly when it
        // succeeds.
        Assert.Equal(ok, value != null);
        Assert.Equal(error, reason);
    }

    /// <summary>
    /// A missing key, a null, a key in another case and a value that isn't an object all give "",
    /// so a caller can't tell them apart. A nested object comes back as compact JSON without the
    /// space it was sent with.
    /// </summary>
    [Theory]
    [InlineData("{\"c\":\"200\"}", "200")]
    [InlineData("{\"c\":200}", "200")]
    [InlineData("{\"c\":-9223372036854775808}", "-9223372036854775808")]
    [InlineData("{\"c\":1.5}", "1.5")]
    [InlineData("{\"c\":true}", "true")]
    [InlineData("{\"c\":false}", "false")]
    [InlineData("{\"c\":null}", "")]
    [InlineData("{}", "")]
    [InlineData("{\"C\":\"other case\"}", "")]
    [InlineData("{\"c\":{\"x\": [1, \"y\"]}}", "{\"x\":[1,\"y\"]}")]
    [InlineData("[\"c\"]", "")]
    public void GetText_reads_a_key_as_text_however_it_was_sent(string json, string expected)
    {
        Assert.True(JsonText.TryParse(json, out var value, out _));

        Assert.Equal(expected, value.GetText("c"));
    }
}
