using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Social;

namespace StandIn.Tests.Rest;

/// <summary>The ways into an account and the device binding the stand-in keeps for them.</summary>
public sealed class LoginEndpointsTests
{
    private const string DeviceA = "device-a";
    private const string DeviceB = "device-b";

    /// <summary>
    /// Picked by position in SocialAccount.All, so reordering that list changes which accounts
    /// these are. The tests rely on the three having different ids.
    /// </summary>
    private static readonly SocialAccount Ann = SocialAccount.All[0];
    private static readonly SocialAccount Marco = SocialAccount.All[1];
    private static readonly SocialAccount Sam = SocialAccount.All[3];

    [Fact]
    public async Task A_sign_up_binds_the_device_and_a_second_one_from_it_is_offered_the_account_until_it_starts_fresh()
    {
        await using var scope = await StandInScope.StartAsync();

        var first = await PostAsync(scope, "signUpNew", SignUp(DeviceA, "false", "", "name=Ann&address=Oslo&age=41&available_chips=999999999999"));
        Assert.Equal(("signUp", "200"), Envelope(first));
        var id = Data(first, "_id");
        var ann = PlayerStore.Open(scope.DataFolder).Find(id)!;
        Assert.Equal(("Ann", "Oslo", 41, DeviceA, Data(first, "session_id")), (ann.Name, ann.City, ann.Age, ann.DeviceKey, ann.SessionId));
        // The form asked for 999999999999 chips and the account holds 5,000,000, so the balance
        // does not come from the client's figure.
        Assert.Equal(5_000_000, ann.AvailableChips);

        // This form carries the default name Rose, yet the reply describes Ann: the device key
        // finds the existing account, and its details come back under old_ keys instead of a new
        // account.
        var again = await PostAsync(scope, "signUpNew", SignUp(DeviceA, "false", ""));
        Assert.Equal(("signUp", "201", "User already exists"), (Envelope(again).Item1, Envelope(again).Item2, (string)again["message"]!));
        Assert.Equal([id, ann.PlayerId, "Ann", ann.Country, ann.SessionId],
            new[] { "old_user_id", "old_player_id", "old_user_name", "old_country", "old_session_id" }.Select(k => Data(again, k)));

        var fresh = await PostAsync(scope, "signUpNew", SignUp(DeviceA, "true", id));
        Assert.Equal(("signUp", "200"), Envelope(fresh));
        Assert.NotEqual(id, Data(fresh, "_id"));
        // Starting fresh keeps the old account in the store but clears its device key, so device A
        // now leads to the new account alone.
        Assert.Equal("", PlayerStore.Open(scope.DataFolder).Find(id)!.DeviceKey);
    }

    [Fact]
    public async Task A_Player_ID_moves_its_account_to_the_asking_device_with_a_new_session_and_an_unknown_one_is_not_found()
    {
        await using var scope = await StandInScope.StartAsync();
        var signUp = await PostAsync(scope, "signUpNew", SignUp(DeviceA, "false", ""));
        var playerId = Data(signUp, "player_id");

        var moved = await PostAsync(scope, "loginbyPlayerId", $"player_id={playerId}&device_key={DeviceB}");
        Assert.Equal(("loginbyPlayerId", "200"), Envelope(moved));
        Assert.Equal(Data(signUp, "_id"), Data(moved, "_id"));
        // The move replaces the session as well as the device, so the one handed out at sign-up is
        // no longer the account's current session.
        Assert.NotEqual(Data(signUp, "session_id"), Data(moved, "session_id"));
        var profile = await PostAsync(scope, "playerProfileDetails", "id=" + Data(signUp, "_id"));
        Assert.Equal(DeviceB, (string)profile["data"]!["basic"]!["device_key"]!);

        var unknown = await PostAsync(scope, "loginbyPlayerId", $"player_id=nobody&device_key={DeviceB}");
        Assert.Equal(("loginbyPlayerId", "201", "User not found!"), (Envelope(unknown).Item1, Envelope(unknown).Item2, (string)unknown["message"]!));
        // The id that was asked for must not be written to the log.
        Assert.False(scope.Logs.Contains("nobody"));
    }

    [Theory]
    // A Facebook id new to the stand-in, from device A that holds a guest account: the account is offered.
    [InlineData(false, "false", "false", "201", "User already exist")]
    [InlineData(false, "true", "false", "200", "success")]
    // A Facebook account that plays on device B: asked, or taken over with replace_device.
    [InlineData(true, "false", "false", "201", "You have already logged-in on another device")]
    [InlineData(true, "false", "true", "200", "success")]
    public async Task The_Facebook_login_from_device_A_answers_its_conflicts(bool onDeviceB, string fresh, string replace, string code, string message)
    {
        await using var scope = await StandInScope.StartAsync();
        await PostAsync(scope, "signUpNew", SignUp(DeviceA, "false", ""));
        if (onDeviceB) Assert.Equal(("socialLogin", "200"), Envelope(await PostAsync(scope, "socialLogin", Social(scope, Marco, DeviceB, "false", "false"))));

        // Traced for the last row: Marco plays on B, device A asks with replace_device true, the
        // reply is 200 and his account's device key becomes device A. With replace_device false
        // the same request gets 201.
        var reply = await PostAsync(scope, "socialLogin", Social(scope, onDeviceB ? Marco : Ann, DeviceA, fresh, replace));

        Assert.Equal(("socialLogin", code, message), (Envelope(reply).Item1, Envelope(reply).Item2, (string)reply["message"]!));
        // A conflict must name the account it offers; a success must have bound the returned
        // account to the asking device.
        if (code == "201") Assert.NotEqual("", Data(reply, "old_user_id"));
        else Assert.Equal(DeviceA, PlayerStore.Open(scope.DataFolder).Find(Data(reply, "_id"))!.DeviceKey);
    }

    [Fact]
    public async Task Linking_Facebook_marks_the_first_link_and_an_id_of_another_account_is_offered()
    {
        await using var scope = await StandInScope.StartAsync();
        var signUp = await PostAsync(scope, "signUpNew", SignUp(DeviceA, "false", ""));
        var (own, session) = (Data(signUp, "_id"), Data(signUp, "session_id"));

        // The form is valid apart from the missing session header, so the refusal comes from the
        // session check. Here the HTTP status is 401 too, not just the code in the body.
        var refused = await PostAsync(scope, "mergeToFb", Social(scope, Sam, DeviceA, "false", "false") + "&old_user_id=" + own, HttpStatusCode.Unauthorized);
        Assert.Equal(("mergeToFb", "401"), Envelope(refused));
        var linked = await PostAsync(scope, "mergeToFb", Social(scope, Sam, DeviceA, "false", "false") + "&old_user_id=" + own, session: session);
        Assert.Equal(("mergeToFb", "200", "true", "f"), (Envelope(linked).Item1, Envelope(linked).Item2, Data(linked, "first_time_fb_login"), Data(linked, "social_type")));

        var other = await PostAsync(scope, "signUpNew", SignUp(DeviceB, "false", ""));
        var taken = await PostAsync(scope, "mergeToFb", Social(scope, Sam, DeviceB, "false", "false") + "&old_user_id=" + Data(other, "_id"),
            session: Data(other, "session_id"));
        Assert.Equal(("mergeToFb", "201"), Envelope(taken));
        // Sam's id already belongs to the first account, so device B is offered that one and not
        // its own guest account.
        Assert.Equal(own, Data(taken, "old_user_id"));
    }

    public enum Token { None, OtherAccounts, MadeUp }

    [Theory]
    [InlineData("socialLogin", Token.None)]
    [InlineData("socialLogin", Token.OtherAccounts)]
    [InlineData("socialLogin", Token.MadeUp)]
    [InlineData("mergeToFb", Token.None)]
    [InlineData("mergeToFb", Token.OtherAccounts)]
    [InlineData("mergeToFb", Token.MadeUp)]
    public async Task A_claimed_Facebook_id_without_its_own_user_token_binds_no_account(string operation, Token token)
    {
        await using var scope = await StandInScope.StartAsync();
        var signUp = await PostAsync(scope, "signUpNew", SignUp(DeviceA, "false", ""));
        var own = Data(signUp, "_id");
        // OtherAccounts is a token really issued, but to Marco, while the form claims Ann's id. It
        // shows that a token must belong to the claimed id and not merely exist.
        var claimed = token switch
        {
            Token.None => "",
            Token.OtherAccounts => SocialStore.Open(scope.DataFolder, new Platform.Logging.Log()).IssueUserToken(Marco),
            _ => "EAAU" + new string('0', 48),
        };

        // A valid session and fresh_entry "true" clear the other hurdles: without the latter, the
        // guest account on device A would bring a 201 conflict. What is left to refuse is the
        // token.
        var reply = await PostAsync(scope, operation, Social(scope, Ann, DeviceA, "true", "false", claimed) + "&old_user_id=" + own,
            session: Data(signUp, "session_id"));

        // This refusal arrives over HTTP 200, PostAsync's default, with 401 in the body alone,
        // unlike the missing session in the linking test.
        Assert.Equal((operation, "401"), Envelope(reply));
        var players = PlayerStore.Open(scope.DataFolder);
        Assert.Null(players.FindBy(PlayerStore.Key.SocialId, Ann.Id));
        // The guest account is untouched: no Facebook id was linked, and the fresh entry that was
        // asked for did not release the device.
        Assert.Equal(("", DeviceA), (players.Find(own)!.SocialId, players.Find(own)!.DeviceKey));
        // With Token.None there is no token to search for, so the log is checked for the prefix of
        // the made-up one.
        Assert.False(scope.Logs.Contains(claimed.Length > 0 ? claimed : "EAAU"));
    }

    [Fact]
    public async Task The_first_Facebook_login_and_the_first_link_are_credited_the_settings_bonus_once()
    {
        await using var scope = await StandInScope.StartAsync();
        // Opened before the first request and read after later ones, so the test needs a store
        // that shows changes the server makes after it was opened.
        var players = PlayerStore.Open(scope.DataFolder);

        var login = await PostAsync(scope, "socialLogin", Social(scope, Ann, DeviceA, "false", "false"));
        Assert.Equal(("true", StandIn.Rest.LoginEndpoints.WelcomeChips + 100_000), (Data(login, "first_time_fb_login"), players.Find(Data(login, "_id"))!.AvailableChips));
        var again = await PostAsync(scope, "socialLogin", Social(scope, Ann, DeviceA, "false", "false"));
        Assert.Equal(("false", StandIn.Rest.LoginEndpoints.WelcomeChips + 100_000), (Data(again, "first_time_fb_login"), players.Find(Data(login, "_id"))!.AvailableChips));

        var guest = await PostAsync(scope, "signUpNew", SignUp(DeviceB, "false", ""));
        var link = Social(scope, Marco, DeviceB, "false", "false") + "&old_user_id=" + Data(guest, "_id");
        await PostAsync(scope, "mergeToFb", link, session: Data(guest, "session_id"));
        var relinked = await PostAsync(scope, "mergeToFb", Social(scope, Marco, DeviceB, "false", "false") + "&old_user_id=" + Data(guest, "_id"),
            session: Data(guest, "session_id"));
        // The first link adds 100,000 and the second reports "false" and adds nothing, so the
        // balance is WelcomeChips + 100,000 and not + 200,000. The 500,000 chips in the guest's
        // sign-up form do not count either.
        Assert.Equal(("false", StandIn.Rest.LoginEndpoints.WelcomeChips + 100_000), (Data(relinked, "first_time_fb_login"), players.Find(Data(guest, "_id"))!.AvailableChips));
    }

    [Theory]
    [InlineData("about", "ABOUT")]
    [InlineData("privacypolicy", "PRIVACY POLICY")]
    [InlineData("termsofservices", "TERMS OF SERVICE")]
    [InlineData("contact", "HELP & CONTACT")]
    public async Task Each_text_page_comes_with_its_slug_title_and_paragraphs(string slug, string title)
    {
        await using var scope = await StandInScope.StartAsync();

        var reply = await PostAsync(scope, "../page/get-page", "slug=" + slug);

        Assert.Equal(("CMS Detail", "200"), Envelope(reply));
        Assert.Equal((slug, title), (Data(reply, "slug"), Data(reply, "title")));
        Assert.All((JArray)reply["data"]!["description"]!, d => Assert.NotEmpty((string)d["desc"]!));
        // Assert.All passes on an empty array, so the count is checked as well.
        Assert.True(((JArray)reply["data"]!["description"]!).Count >= 2);
    }

    [Fact]
    public async Task An_unknown_text_page_is_not_found()
    {
        await using var scope = await StandInScope.StartAsync();
        var reply = await PostAsync(scope, "../page/get-page", "slug=faq", HttpStatusCode.NotFound);
        Assert.Equal(("CMS Detail", "404"), Envelope(reply));
    }

    /// <summary>
    /// Values go into the form unescaped, so callers must pass text without characters such as
    /// &amp; or +. A custom person replaces all four leading fields, not just the name.
    /// </summary>
    private static string SignUp(string device, string fresh, string oldUser, string person = "name=Rose&available_chips=500000&age=30&address=Boston") =>
        $"{person}&profile_picture=Avatar_2&profile_picture_type=Avatar&gender=f&country=c1&device_key={device}&device_type=1"
        + $"&fresh_entry={fresh}&old_user_id={oldUser}";

    /// <summary>The Facebook form for <paramref name="account"/>, with a user token its identity provider issued (or <paramref name="token"/>).</summary>
    private static string Social(StandInScope scope, SocialAccount account, string device, string fresh, string replace, string? token = null) =>
        $"name=Fay&country=c1&gender=f&device_key={device}&device_type=1&social_id={account.Id}&social_type=f&profile_picture=user_pic"
        + $"&profile_picture_type=Avatar&available_chips=0&age=30&address=Rome&fresh_entry={fresh}&replace_device={replace}&fb_free_chip=100000"
        + "&access_token=" + (token ?? SocialStore.Open(scope.DataFolder, new Platform.Logging.Log()).IssueUserToken(account));

    private static (string, string) Envelope(JObject reply) => ((string)reply["api_Name"]!, (string)reply["responseMessage"]!);

    /// <summary>
    /// A missing key gives "" instead of null, which is why tests compare with "" to see whether a
    /// value came back.
    /// </summary>
    private static string Data(JObject reply, string key) => (string?)reply["data"]?[key] ?? "";

    private static async Task<JObject> PostAsync(StandInScope scope, string operation, string form, HttpStatusCode status = HttpStatusCode.OK,
        string session = "")
    {
        using var http = new HttpClient();
        // Operations live under v1/requestSite/ unless they start with "../": "signUpNew" becomes
        // "v1/requestSite/signUpNew", and "../page/get-page" loses its first three characters and
        // becomes "v1/page/get-page".
        var path = operation.StartsWith("../") ? "v1/" + operation[3..] : "v1/requestSite/" + operation;
        using var content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        // StringContent adds charset=utf-8 to the content type; clearing it sends the bare form
        // type.
        content.Headers.ContentType!.CharSet = null;
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(scope.Server.BaseAddress, path)) { Content = content };
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        if (session.Length > 0) request.Headers.Add("sessionId", session);
        using var reply = await http.SendAsync(request);
        // Checked before parsing, so an unexpected status is reported as such and not as a JSON
        // error.
        Assert.Equal(status, reply.StatusCode);
        return JObject.Parse(await reply.Content.ReadAsStringAsync());
    }
}
