/*
 * Drives LocalFacebook and LocalPushMessaging inside a headless host, with a loopback server that
 * answers with the body set last. Results come through callbacks, so a test stores them in a local
 * and steps the host until the local is filled. A login takes two requests: the first fetches the
 * accounts for the sheet, the second follows the choice and fetches the token. The server's answer
 * therefore has to be changed after the sheet opens and before a choice is made.
 */
using System.Text;
using Platform.Facebook;
using Platform.Headless;
using Platform.Push;
using Platform.Tests.Net;

namespace Platform.Tests.Facebook;

/// <summary>The local Facebook and push services against a loopback server: the login sheet, the Graph addresses, the replies' shapes, the kept push token.</summary>
public sealed class LocalFacebookTests : IDisposable
{
    /// <summary>
    /// The order matters: the sheet lists accounts as they come, so Choose(0) is id 42 and
    /// Choose(1) is id 43.
    /// </summary>
    private const string Accounts = """[{"id":"42","name":"Ann Lee"},{"id":"43","name":"Sam Okafor"}]""";

    private readonly RawHttpServer _server = new();
    private readonly HeadlessHost _host = new(new HeadlessOptions());

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    private void Answer(string body) => _server.Body = Encoding.UTF8.GetBytes(body);

    /// <summary>
    /// Turns a callback call into a plain return value by stepping the host until the callback has
    /// stored its result. It doesn't suit a login, which would wait here for a choice that nobody
    /// makes.
    /// </summary>
    private FacebookResult Await(Action<Action<FacebookResult>> call)
    {
        FacebookResult? result = null;
        call(r => result = r);
        _host.StepUntil("the Facebook answer", () => result is not null);
        return result!;
    }

    [Fact]
    public async Task A_login_from_the_sheet_keeps_its_token_for_Graph_paths_and_hands_the_game_no_raw_token()
    {
        var facebook = new LocalFacebook(_host.Engine, _server.BaseUrl + "/graph");
        Answer(Accounts);
        FacebookResult? result = null;
        facebook.LogInWithReadPermissions(["public_profile"], r => result = r);
        _host.StepUntil("the sheet", () => facebook.Dialog is { IsOpen: true });
        Assert.Equal(["Continue as Ann Lee", "Continue as Sam Okafor"], facebook.Dialog!.Choices);
        // Requests are read in the order they arrived, so this one must be taken before the login
        // post can be read below.
        Assert.Equal("GET /graph/dialog/accounts HTTP/1.1", (await _server.NextRequest()).RequestLine);

        // The accounts have been delivered by now, so this body answers the request that Choose
        // sends.
        Answer("""{"access_token":"EAAsecret","user_id":"43"}""");
        facebook.Dialog.Choose(1);
        _host.StepUntil("the login", () => result is not null);
        Assert.Equal("account_id=43&scope=public_profile", Encoding.UTF8.GetString((await _server.NextRequest()).Body));
        // RawResult stays empty on a successful login because the raw reply contains the token.
        Assert.Equal(("", false, ""), (result!.Error, result.Cancelled, result.RawResult));
        Assert.Equal(new AccessToken("43", "EAAsecret"), facebook.CurrentAccessToken);
        // The token's text form must leave the secret out, or printing the object would reveal it.
        Assert.DoesNotContain("EAAsecret", facebook.CurrentAccessToken!.ToString());

        Answer("""{"id":"43"}""");
        Await(done => facebook.API("/me?fields=id", done));
        // The token is joined with "&" when the path already has a query, and with "?" when it has
        // none, as in the picture call below.
        Assert.Equal("/graph/me?fields=id&access_token=EAAsecret", (await _server.NextRequest()).Target);
        Await(done => facebook.API("/me/picture", done));
        Assert.Equal("/graph/me/picture?access_token=EAAsecret", (await _server.NextRequest()).Target);
        // A full address is requested as given and gets no token, even on the same server; only
        // relative Graph paths carry it.
        Await(done => facebook.API(_server.BaseUrl + "/token-source", done));
        Assert.Equal("/token-source", (await _server.NextRequest()).Target);
        Assert.DoesNotContain(_host.Logs.Lines, l => l.Text.Contains("EAAsecret"));

        facebook.LogOut();
        Assert.False(facebook.IsLoggedIn);
    }

    /// <summary>
    /// Both parts are needed: the first row has a token but no user_id and fails. An error object
    /// and a reply that isn't JSON fail the same way, through the callback.
    /// </summary>
    [Theory]
    [InlineData("""{"access_token":"T"}""", false)]
    [InlineData("""{"error":{"message":"Invalid OAuth access token.","code":190}}""", false)]
    [InlineData("<html>down</html>", false)]
    [InlineData("""{"access_token":"T","user_id":"42"}""", true)]
    public void A_login_reply_without_a_token_and_a_user_fails_and_logs_nobody_in(string reply, bool loggedIn)
    {
        // The trailing slash is deliberate variety: this base must work as well as the one without
        // it in the other tests.
        var facebook = new LocalFacebook(_host.Engine, _server.BaseUrl + "/graph/");
        Answer(Accounts);
        FacebookResult? result = null;
        facebook.LogInWithReadPermissions(["public_profile"], r => result = r);
        _host.StepUntil("the sheet", () => facebook.Dialog is { IsOpen: true });
        Answer(reply);
        facebook.Dialog!.Choose(0);
        _host.StepUntil("the login", () => result is not null);

        // The two outcomes exclude each other: a login leaves the error empty, and a failure gives
        // an error and no login.
        Assert.Equal((loggedIn, !loggedIn), (facebook.IsLoggedIn, result!.Error.Length > 0));
    }

    /// <summary>
    /// An error object without a message falls back to "Graph error", and an array is refused
    /// although it is valid JSON. The raw text is kept in every row, failed ones included.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{"url":"http://x/p.png"}}""", "")]
    [InlineData("""{"error":{"message":"Unknown user"}}""", "Unknown user")]
    [InlineData("""{"error":{}}""", "Graph error")]
    [InlineData("""[1,2]""", "The reply is not a JSON object")]
    [InlineData("not json", "The reply is not a JSON object")]
    public void A_Graph_reply_succeeds_only_as_a_JSON_object_without_an_error(string raw, string error)
    {
        var result = FacebookResult.FromReply(raw);
        Assert.Equal((error, raw), (result.Error, result.RawResult));
    }

    [Fact]
    public void Cancel_on_the_sheet_answers_cancelled_and_an_invitation_needs_a_login()
    {
        var facebook = new LocalFacebook(_host.Engine, _server.BaseUrl + "/graph");
        // The refusal arrives as an ordinary result through the callback, not as an exception.
        Assert.Equal("Not logged in with Facebook", Await(done => facebook.AppRequest("m", "t", done)).Error);
        Answer(Accounts);
        FacebookResult? result = null;
        facebook.LogInWithReadPermissions(["public_profile"], r => result = r);
        _host.StepUntil("the sheet", () => facebook.Dialog is { IsOpen: true });
        facebook.Dialog!.Cancel();
        // Read without stepping the host again, so Cancel has to close the sheet and call back
        // before it returns.
        Assert.Equal((true, false, false), (result!.Cancelled, facebook.Dialog.IsOpen, facebook.IsLoggedIn));
    }

    [Fact]
    public void A_folder_in_place_of_the_push_token_is_set_aside_and_the_token_registered_afresh_is_kept()
    {
        var folder = _host.Engine.GetService<Platform.Storage.DataFolder>();
        // With a folder under the token file's name, the token can be neither read nor written
        // there until the folder is moved away.
        Directory.CreateDirectory(folder.PathOf(LocalPushMessaging.TokenFileName));
        var push = new LocalPushMessaging(_host.Engine, _server.BaseUrl + "/push");
        var tokens = new List<string>();
        // Subscribed before registration is turned on, so the first token can't be missed.
        push.TokenReceived += tokens.Add;
        Answer("""{"token":"PUSH1"}""");

        push.TokenRegistrationOnInitEnabled = true;
        _host.StepUntil("the token", () => tokens.Count > 0);

        Assert.Equal(["PUSH1"], tokens);
        Assert.Equal("PUSH1", File.ReadAllText(folder.PathOf(LocalPushMessaging.TokenFileName)));
        // The folder is still there under the suffixed name, so it was moved rather than deleted.
        Assert.True(Directory.Exists(folder.PathOf(LocalPushMessaging.TokenFileName + Platform.Storage.DataFolder.SetAsideSuffix)));
        Assert.DoesNotContain(_host.Logs.Lines, l => l.Text.Contains("PUSH1"));
    }
}
