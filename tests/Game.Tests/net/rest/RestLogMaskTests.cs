/*
 * Checks which parts of REST traffic RestLogMask lets into a log line. Bodies go through Body and
 * addresses through Url, both with the API key passed in. Each masking case pairs secrets that
 * must vanish with text that must survive, so blanking the whole input would fail too.
 */
using Casino.Net.Rest;

namespace Casino.Tests.Net.Rest;

/// <summary>What of a reply body or an address may reach the log.</summary>
public sealed class RestLogMaskTests
{
    /// <summary>
    /// A const, because attribute arguments such as the InlineData rows must be compile-time
    /// constants.
    /// </summary>
    private const string Key = "0123456789abcdef0123456789abcdef";

    [Theory]
    [InlineData("{'data':{'session_id':'s-111','name':'Kim','push':{'fcm_token':'t-222'}}}", "s-111 t-222", "Kim")]
    [InlineData("{'data':[{'old_session_id':'s-333'}],'access_token':'t-444','apiKey':'k-555','message':'ok'}", "s-333 t-444 k-555", "ok")]
    [InlineData("session_id=s-666&name=Kim&Password=p-777", "s-666 p-777", "name=Kim")]
    [InlineData("{'session_id': 's-888', 'name': 'Kim', 'resp", "s-888", "Kim")]
    [InlineData("<html><body>token: t-999 for user 5</body></html>", "t-999", "for user 5")]
    [InlineData("upstream said 0123456789abcdef0123456789abcdef is wrong", Key, "is wrong")]
    [InlineData("{'data':{'player_id':'p-121','old_player_id':'p-122','basic':{'playerId':'p-123'},'name':'Kim'}}", "p-121 p-122 p-123", "Kim")]
    public void A_logged_body_hides_session_ids_player_ids_tokens_passwords_and_the_api_key(string body, string secrets, string kept)
    {
        // The rows write JSON with single quotes to stay readable; the mask must see real double
        // quotes.
        var shown = RestLogMask.Body(body.Replace('\'', '"'), Key);

        // One row can list several secrets, separated by spaces, so a secret here cannot itself
        // contain a space.
        Assert.All(secrets.Split(' '), secret => Assert.DoesNotContain(secret, shown));
        Assert.Contains(kept, shown);
        Assert.Contains(RestLogMask.Hidden, shown);
    }

    [Theory]
    [InlineData("https://graph.example/u1/picture?type=large&access_token=T0K3N", "T0K3N", "type=large")]
    [InlineData("http://127.0.0.1:9/v1/setting/get-data?apiKey=" + Key, Key, "/v1/setting/get-data")]
    public void A_logged_address_hides_secret_query_values(string url, string secret, string kept)
    {
        var shown = RestLogMask.Url(url, Key);

        Assert.DoesNotContain(secret, shown);
        Assert.Contains(kept, shown);
    }

    [Fact]
    public void A_logged_body_stays_on_one_line_and_is_clipped()
    {
        var shown = RestLogMask.Body("first\nsecond\r\n" + new string('x', 5000), Key);

        Assert.DoesNotContain('\n', shown);
        Assert.StartsWith("first second", shown);
        // The count is the length before clipping: 14 characters up to the second line break plus
        // 5000 x's.
        Assert.EndsWith("(5014 characters)", shown);
    }
}
