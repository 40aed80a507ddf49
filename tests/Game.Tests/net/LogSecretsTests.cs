/*
 * Feeds the same key and value through the REST and socket log masks and expects one verdict from
 * them, then checks that shortened text stays valid UTF-16. The masks are called directly, so no
 * game or server has to run.
 */
using Casino.Net.Realtime;
using Casino.Net.Rest;
using Newtonsoft.Json.Linq;

namespace Casino.Tests.Net;

/// <summary>The REST and socket masks keep the same secrets out of a log line, and clip without splitting a character.</summary>
public sealed class LogSecretsTests
{
    private const string ApiKey = "0123456789abcdef0123456789abcdef";

    [Theory]
    [InlineData("session_id", true)]
    [InlineData("old_session_id", true)]
    [InlineData("sessionId", true)]
    [InlineData("socket_id", true)]
    [InlineData("access_token", true)]
    [InlineData("fcm_token", true)]
    [InlineData("Password", true)]
    [InlineData("client_secret", true)]
    [InlineData("apiKey", true)]
    [InlineData("api-key", true)]
    [InlineData("user_id", false)]
    [InlineData("name", false)]
    [InlineData("available_chips", false)]
    public void Both_masks_hide_the_same_keys(string key, bool secret)
    {
        const string value = "v-12345678";
        // The key sits one level down, under "data", so the body and payload masks have to look
        // inside nested objects.
        var payload = new JObject { ["data"] = new JObject { [key] = value } };

        var shown = new[]
        {
            RestLogMask.Body(payload.ToString(), ApiKey),
            RestLogMask.Url($"http://127.0.0.1/x?{key}={value}", ApiKey),
            LogMask.Payload(payload),
            LogMask.Value(key, value),
        };

        // The tail "5678" stands for the whole value: a masked line may still show other parts of
        // it, and an unmasked one must keep the tail.
        Assert.All(shown, line => Assert.Equal(secret, !line.Contains("5678")));
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(400)]
    [InlineData(40)]
    public void A_clip_never_cuts_a_surrogate_pair(int clip)
    {
        // The pair starts just before the clip so a cut by length would split it.
        var text = new string('x', clip - 1) + "\uD83D\uDE00" + new string('y', 2000);

        // Each clip length belongs to a different mask, so the number also selects the method
        // under test.
        var shown = clip switch
        {
            1000 => RestLogMask.Body(text, ApiKey),
            400 => LogMask.Text(text),
            _ => LogMask.Value("message", text),
        };

        // With a clip of 40 the text has 39 x's before the pair, and the result must go straight
        // from those to the ellipsis.
        Assert.StartsWith(new string('x', clip - 1) + "…", shown);
        Assert.False(shown.Any(char.IsSurrogate), "A clipped line kept half of a pair.");
    }

    [Fact]
    public void An_id_shown_by_its_end_never_starts_inside_a_pair()
    {
        // The last four UTF-16 units are the pair's low half and "xyz"; the half is dropped rather
        // than shown.
        Assert.Equal(LogMask.Hidden + "xyz", LogMask.Id("abc\uD83D\uDE00xyz"));
    }
}
