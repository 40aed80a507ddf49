/*
 * Drives the request senders of a running game and checks what reaches the recording backend,
 * along with the pending operation, the form and the loading indicators. Each test starts its own
 * game, calls senders, then steps the game until the expected number of requests has arrived. The
 * senders are reached through static members of GameHost, so the tests belong to one collection,
 * which xUnit does not run in parallel with itself.
 */
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Net.Rest.Records;
using Platform.Device;
using Platform.Net;
using Operation = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Tests.Net.Rest;

/// <summary>What each sender puts on the wire, which operation it leaves pending and which indicator it shows.</summary>
[Collection(GameCollection.Name)]
public sealed class RequestFormTests
{
    [Theory]
    [MemberData(nameof(SenderTable.Names), MemberType = typeof(SenderTable))]
    public async Task Each_sender_sends_its_path_and_form_in_key_order_with_the_api_key(string name)
    {
        var sender = SenderTable.Senders[name];
        await using var game = await GameHost.OnBackendAsync();
        SenderTable.Prepare();

        sender.Send(GameHost.Api);

        // The pending operation and the indicators are read before the game is stepped, so the
        // sender must have set them by the time it returns.
        Assert.Equal(sender.Operation, GameHost.Api.mCurrentAPIResponseEnum);
        Assert.Equal(sender.Indicator == Shows.Spinner, GameHost.SpinnerShows);
        Assert.Equal(sender.Indicator == Shows.LobbyLoaders, GameHost.Scenes.LobbyLoadingPanel.ActiveSelf);
        var request = Assert.Single(game.StepUntilRequests(1));
        Assert.Equal(sender.Method, request.Method);
        Assert.Equal(sender.Path, request.RawPath);
        Assert.Equal(GameHost.ApiKey, request.ApiKey);
        Assert.Equal(sender.Method == "POST" ? "application/x-www-form-urlencoded" : null, request.ContentType);
        var device = game.Host.Engine.GetService<DeviceServices>().DeviceId;
        // The device id is known only at run time, so the table holds {device} and the escaped id
        // replaces it before the exact comparison.
        Assert.Equal(sender.Body.Replace("{device}", UrlEncodedForm.Escape(device)), request.BodyText);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("s3cr3t-session", "s3cr3t-session")]
    public async Task A_request_carries_the_signed_in_players_session_header_and_the_log_never_shows_it(string session, string? header)
    {
        await using var game = await GameHost.OnBackendAsync();
        SenderTable.Prepare();
        AppSpecficData.instance!.userLoginData.data.session_id = session;

        GameHost.Api.FunctionTocallCMSContentDetailsApi("about");
        GameHost.Api.FunctionTocallCountryListApi();

        var requests = game.StepUntilRequests(2);
        Assert.All(requests, r => Assert.Equal(header, r.SessionId));
        // The row without a session has no text to search for, so the log is checked only for the
        // other one.
        if (session.Length > 0) Assert.False(game.Host.Logs.Contains(session));
    }

    [Fact]
    public async Task A_later_sender_does_not_change_a_request_on_its_way_and_the_country_list_keeps_the_shared_form()
    {
        await using var game = await GameHost.OnBackendAsync();
        SenderTable.Prepare();

        GameHost.Api.FunctionTocallCMSContentDetailsApi("about");
        var aboutForm = GameHost.Api.form;
        GameHost.Api.FunctionTocallCMSContentDetailsApi("contact");
        var contactForm = GameHost.Api.form;
        GameHost.Api.FunctionTocallCountryListApi();

        // The country list sender must leave the form of the contact request in place, as the same
        // object.
        Assert.Same(contactForm, GameHost.Api.form);
        Assert.NotSame(aboutForm, contactForm);
        Assert.Equal(Operation.CountryList, GameHost.Api.mCurrentAPIResponseEnum);
        // Sorting makes the check independent of arrival order; the country list has an empty
        // body, hence the trailing space in its expected entry.
        var bodies = game.StepUntilRequests(3).Select(r => r.RawPath + " " + r.BodyText).Order();
        Assert.Equal(["/v1/page/get-page slug=about", "/v1/page/get-page slug=contact", "/v1/requestSite/countryList "], bodies);
    }

    [Fact]
    public async Task The_block_list_shows_the_spinner_only_while_the_friends_popup_is_open()
    {
        await using var game = await GameHost.OnBackendAsync();
        var friends = game.Host.Engine.CreateObject("FriendsPanel");
        // Puts a plain object in the popup slot, so the test can open and close it with SetActive.
        CommonPopUpsManager.instance!.PopUpUILists[22] = friends;

        friends.SetActive(false);
        GameHost.Api.FunctionToCallListOfBlockPlayersApi(SenderTable.OwnId);
        Assert.False(GameHost.SpinnerShows);

        friends.SetActive(true);
        GameHost.Api.FunctionToCallListOfBlockPlayersApi(SenderTable.OwnId);
        Assert.True(GameHost.SpinnerShows);
        Assert.Equal(2, game.StepUntilRequests(2).Count);
    }
}
