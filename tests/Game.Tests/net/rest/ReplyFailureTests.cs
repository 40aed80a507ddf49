/*
 * Feeds failed, broken and refusing replies to real senders and checks the panels, texts and log
 * that follow. Each test sets the backend's answer first, sends, and then steps the game until the
 * expected screen appears, since replies only take effect as the game is stepped. A short extra
 * run lets the spinner fade before it is checked. EnterLobby moves the game out of the start scene
 * for the cases that depend on it.
 */
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Net.Rest;
using Casino.Net.Rest.Records;
using Operation = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Tests.Net.Rest;

/// <summary>Failed and broken replies through the real transport: what the player sees, and that nothing stays stuck.</summary>
[Collection(GameCollection.Name)]
public sealed class ReplyFailureTests
{
    /// <summary>
    /// Five ways to fail: no connection, no content, a web page, JSON cut off midway, and a
    /// well-formed reply that reports an error. Status and body are unused for "refused".
    /// </summary>
    [Theory]
    [InlineData("refused", 0, "")]
    [InlineData("empty", 200, "")]
    [InlineData("html", 500, "<html><head><title>500 Internal Server Error</title></head><body>nginx</body></html>")]
    [InlineData("truncated", 200, "{\"api_Name\":\"CMS Detail\",\"responseMessage\":\"20")]
    [InlineData("json500", 500, "{\"api_Name\":\"CMS Detail\",\"responseMessage\":\"500\",\"message\":\"database down\"}")]
    public async Task Outside_the_start_scene_a_broken_or_failed_reply_shows_the_error_text_and_OK_closes_it(string kind, int status, string body)
    {
        await using var game = await GameHost.OnBackendAsync();
        // Must come before the request, because the expected popup is the one shown outside the
        // start scene.
        EnterLobby(game);
        // Disposing the backend closes its listener, so the request meets a closed port instead of
        // a reply.
        if (kind == "refused") game.Backend!.Dispose();
        else game.Backend!.Answer(status, body);

        GameHost.Api.FunctionTocallCMSContentDetailsApi("about");
        game.Host.StepUntil("the error popup", () => GameHost.ErrorPopUpShows);
        game.Host.StepSeconds(0.5);

        Assert.Equal(GenericPopUpPanelScript.ErrorReceived, GameHost.ErrorText);
        Assert.Equal(Operation.CMSContent, GenericPopUpPanelScript.instance!.ApiEnumStatus);
        Assert.False(GameHost.SpinnerShows);
        // Only "json500" carries a complete JSON object, so it alone must not be logged as
        // unreadable. The player sees the same error text either way.
        Assert.Equal(kind != "json500", game.Host.Logs.Contains("Backend reply is not a JSON object"));
        // The recorded requests outlive the closed listener, so this count also works for
        // "refused". An equal count after OK shows that CMSContent is closed and not sent again.
        var sent = game.Backend.Requests.Count;
        game.Host.Click(GameHost.OkButton);
        game.Host.StepSeconds(1);
        Assert.False(GameHost.ErrorPopUpShows);
        Assert.Equal(sent, game.Backend.Requests.Count);
    }

    [Fact]
    public async Task A_sign_up_conflict_keeps_the_old_account_and_offers_it_without_logging_its_session()
    {
        await using var game = await GameHost.OnBackendAsync();
        // HTTP reports 200 here; the conflict is carried by responseMessage 201 inside the body.
        game.Backend!.Answer(200, """
            {"api_Name":"signUp","responseMessage":"201","message":"User already exists","data":{"old_user_id":"u-old",
             "old_player_id":"VLM-9","old_user_name":"Kim","old_country":"c-5","old_session_id":"S3CRET-SESSION"}}
            """);

        GameHost.Api.FunctionTocallApi(new InputUserLogin { name = "Kim" });
        game.Host.StepUntil("the account-found panel", () => GameHost.Scenes.AlreadyExistsPanel.ActiveSelf);
        game.Host.StepSeconds(0.5);

        var old = APIResponse.instance!;
        // The five values are compared in one fixed order: user id, player id, name, country,
        // session. Two fields swapped while copying would fail.
        Assert.Equal(["u-old", "VLM-9", "Kim", "c-5", "S3CRET-SESSION"], [old.oldUserExistID, old.old_player_id, old.oldUserName, old.old_country, old.old_session_id]);
        Assert.False(GameHost.SpinnerShows);
        Assert.False(GameHost.ErrorPopUpShows);
        // The session id has to be stored for taking over the old account, as checked above, yet
        // neither it nor the api key may appear in any log line.
        Assert.DoesNotContain(game.Host.Logs.Lines, l => l.Text.Contains("S3CRET-SESSION") || l.Text.Contains(GameHost.ApiKey));
    }

    [Fact]
    public async Task A_Facebook_login_held_by_another_device_offers_to_play_here_keeping_only_the_old_user_id()
    {
        await using var game = await GameHost.OnBackendAsync();
        // Fields of an earlier conflict's account go: a login record never joins two accounts.
        APIResponse.instance!.oldUserName = "earlier";
        // Planted like the name before it, so the check below can tell a cleared field from one
        // that was never touched.
        APIResponse.instance.old_session_id = "earlier-session";
        // The reply carries old_user_name "X" on purpose: of its two account fields, only the id
        // may be kept.
        game.Backend!.Answer(200, """
            {"api_Name":"socialLogin","responseMessage":"201","message":"You have already logged-in on another device","data":{"old_user_id":"u-7","old_user_name":"X"}}
            """);

        GameHost.Api.FunctionToCallSocialLoginApi(new InputUserSocialLogin { name = "Ann" });
        game.Host.StepUntil("the already-logged-in prompt", () => GameHost.Scenes.AlreadyLoggedInPrompt.ActiveSelf);

        Assert.Equal("u-7", APIResponse.instance.oldUserExistID);
        // Both planted values must be gone, and "X" must not have taken the name's place.
        Assert.Equal(("", ""), (APIResponse.instance.oldUserName, APIResponse.instance.old_session_id));
        Assert.False(GameHost.Scenes.AlreadyExistsPanel.ActiveSelf);
    }

    [Fact]
    public async Task An_unknown_player_id_shows_user_not_found_in_the_message_popup()
    {
        await using var game = await GameHost.OnBackendAsync();
        // The refusal is recognised from a 200 reply with responseMessage 201 and shown in a
        // message popup, not in the error popup.
        game.Backend!.Answer(200, """{"api_Name":"loginbyPlayerId","responseMessage":"201","message":"User not found!"}""");

        GameHost.Api.FunctionToCallOldPlyerDataFetch("VLM-404");
        game.Host.StepUntil("message popup 25", () => CommonPopUpsManager.instance!.PopUpUILists[25]!.ActiveSelf);
        game.Host.StepSeconds(0.5);

        // The comparison is case-sensitive: the popup has its own wording, "User Not Found!",
        // where the reply says "User not found!".
        Assert.Equal("User Not Found!", CommonPopUpsManager.instance!.content_str);
        Assert.False(GameHost.SpinnerShows);
        Assert.False(GameHost.ErrorPopUpShows);
    }

    /// <summary>
    /// The request is a social login in all four cases. The first two replies fail it; the last two
    /// name another operation, so the spinner must also stop when the reply does not belong to what
    /// was sent.
    /// </summary>
    [Theory]
    [InlineData("""{"api_Name":"socialLogin","responseMessage":"500"}""")]
    [InlineData("""{"api_Name":"socialLogin","responseMessage":"201","message":"Try later"}""")]
    [InlineData("""{"api_Name":"weekly prize collect","responseMessage":"200","message":"already collected"}""")]
    [InlineData("""{"api_Name":"request to join","responseMessage":"200"}""")]
    public async Task No_failure_leaves_the_spinner_up_when_nothing_else_is_on_its_way(string reply)
    {
        await using var game = await GameHost.OnBackendAsync();
        game.Backend!.Answer(200, reply);

        GameHost.Api.FunctionToCallSocialLoginApi(new InputUserSocialLogin { name = "Ann" });
        game.StepUntilRequests(1);
        game.StepUntilAnswered();
        game.Host.StepSeconds(0.5);

        Assert.False(GameHost.SpinnerShows);
        // Some replies may raise the error popup and others not; both are accepted, as long as OK
        // closes it when it is there.
        if (GameHost.ErrorPopUpShows) game.Host.Click(GameHost.OkButton);
        Assert.False(GameHost.ErrorPopUpShows);
    }

    [Fact]
    public async Task A_reply_naming_no_operation_only_stops_the_spinner_and_leaves_the_lobby_loaders()
    {
        // The stand-in's answer to a path it does not serve.
        await using var game = await GameHost.OnBackendAsync();
        // The api_Name matches no operation, so the reply cannot be tied to the block request sent
        // below.
        game.Backend!.Answer(404, """{"api_Name":"not served","responseMessage":"404","message":"The stand-in does not serve POST /v1/setting/leader-board","data":{}}""");
        var scenes = GameHost.Scenes;
        scenes.StartCoroutine(scenes.StartSimpleLoading());
        // Raised by hand to show that an unknown reply leaves it alone.
        scenes.LobbyLoadingPanel.SetActive(true);

        GameHost.Api.FunctionToBlockPlayerApi("own", "other");
        game.StepUntilAnswered();
        game.Host.StepSeconds(0.5);

        Assert.True(game.Host.Logs.Contains("Backend reply names no known operation in \"api_Name\""));
        Assert.False(GameHost.SpinnerShows);
        // Without a known operation nothing says whose loader to close, so only the spinner goes.
        Assert.True(scenes.LobbyLoadingPanel.ActiveSelf);
        Assert.False(GameHost.ErrorPopUpShows);
    }

    /// <summary>
    /// Needs a started game and returns once the lobby is the active scene; requests sent after it
    /// count as sent from the lobby.
    /// </summary>
    internal static void EnterLobby(GameHost game)
    {
        // This call only begins the load, and the scene changes while the game is stepped, hence
        // the wait on the active scene's build index.
        game.Host.Engine.Scenes.LoadSceneAsync(GameSceneRegistry.Lobby);
        game.Host.StepUntil("the lobby scene", () => game.Host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby);
    }
}
