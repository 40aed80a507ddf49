/*
 * Shows failures in the running game's error popup and watches what goes out to a recording
 * backend when OK is clicked. The Show helper puts up the text with its operation and then the
 * panel, and a click on OK acts on what was remembered there. RetrySet and ShowKeepsSpinner hold
 * the expected exceptions; operations outside them are expected to close without sending and to
 * stop the spinner.
 */
using Casino.Core.Popups;
using Casino.Net.Rest;
using Operation = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Tests.Net.Rest;

/// <summary>The error popup: which indicator a shown failure stops, and what OK does for each remembered operation.</summary>
[Collection(GameCollection.Name)]
public sealed class GenericPopUpTests
{
    /// <summary>
    /// A reply whose api_Name matches no operation, so that answering a retry does not set off the
    /// handling of a real reply and blur what OK itself did.
    /// </summary>
    private const string Unrouted = """{"api_Name":"nothing here"}""";

    /// <summary>
    /// The operations OK sends again, with the request that goes out; every other value only
    /// closes. The daily bonus save and the package purchase are left
    /// out: their retries read the daily bonus and store screens.
    /// </summary>
    private static readonly Dictionary<Operation, string> RetrySet = new()
    {
        [Operation.CountryList] = "GET /v1/requestSite/countryList ",
        [Operation.profileDetails] = $"POST /v1/requestSite/playerProfileDetails id={SenderTable.OwnId}",
        [Operation.LobbyGameDetails] = $"POST /v1/requestSite/dashboard id={SenderTable.OwnId}",
        [Operation.DailyBonusGet] = $"POST /v1/requestSite/getSpinDetails id={SenderTable.OwnId}",
        [Operation.AllPackages] = "POST /v1/setting/all-inapp-id =",
        [Operation.GetPackages] = "POST /v1/setting/packages package_type=gift",
        [Operation.GetSpecialPackages] = $"POST /v1/setting/special-deal-packagepackages user_id={SenderTable.OwnId}",
        [Operation.Admin_FreeChip_Data] = "POST /v1/setting/get-data fields=",
        [Operation.Upcoming_Tournaments] = $"POST /v1/requestSite/tournament/upcoming user_id={SenderTable.OwnId}",
        [Operation.CurrentTournamentReward] = $"POST /v1/requestSite/tournament//tournament-reward user_id={SenderTable.OwnId}",
        [Operation.ClubSeasonLeaderboard] = $"POST /v1/club/club_rank user_id={SenderTable.OwnId}",
    };

    /// <summary>The operations whose shown failure leaves the spinner to whatever else is on its way.</summary>
    private static readonly Operation[] ShowKeepsSpinner =
    [
        Operation.None, Operation.SocialLogin, Operation.CountryList, Operation.LobbyGameDetails, Operation.CreateClub, Operation.RoomPlayerClubInvite,
        Operation.ClubInvitation, Operation.LeaveClub, Operation.ClubSeasonPrizeCollect, Operation.RejectClubJoinRequest,
    ];

    /// <summary>
    /// Built from the enum, so a new operation joins by itself and is expected to send nothing on
    /// OK until RetrySet names its request.
    /// </summary>
    public static TheoryData<Operation> Closable =>
        new(Enum.GetValues<Operation>().Except([Operation.DailyBonusSave, Operation.PackagePurchase]));

    public static TheoryData<Operation> All => new(Enum.GetValues<Operation>());

    /// <summary>
    /// Each operation runs in a game of its own, so requests and popups of one case cannot leak
    /// into the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(Closable))]
    public async Task OK_on_the_error_text_sends_the_remembered_operation_again_only_when_it_has_a_retry(Operation remembered)
    {
        await using var game = await GameHost.OnBackendAsync();
        game.Backend!.Answer(200, Unrouted);
        SenderTable.Prepare();
        // The GetPackages retry takes its package type from this field; the gift set here is the
        // package_type=gift expected in RetrySet.
        GameHost.Api.mGetPackageType_Enum = ApiCalling.GetPackageType_Enum.gift;
        // Opened beforehand so that the check after OK can tell whether the click closed the
        // common popups as well.
        CommonPopUpsManager.instance!.OpenCommonPopUp(2, false);
        Show(GenericPopUpPanelScript.ErrorReceived, remembered);

        game.Host.Click(GameHost.OkButton);
        game.Host.StepSeconds(1);

        Assert.False(GameHost.ErrorPopUpShows);
        // LiveTournament is the one operation whose OK also closes the common popups; for the
        // others, popup 2 must still be open under the closed error text.
        Assert.Equal(remembered == Operation.LiveTournament, !CommonPopUpsManager.instance.PopUpUILists[2]!.ActiveSelf);
        // Flattens a request to method, path and body with single spaces between them, the form in
        // which RetrySet is written.
        var sent = game.Backend.Requests.Select(r => $"{r.Method} {r.RawPath} {r.BodyText}");
        // Assert.Single fails on no request as well as on two, so a doubled retry is caught. The
        // comparison is by prefix, which leaves the rest of the body open; the space that ends the
        // CountryList entry still closes its path, so a longer path would not match.
        if (RetrySet.TryGetValue(remembered, out var expected)) Assert.StartsWith(expected, Assert.Single(sent));
        else Assert.Empty(sent);
        Assert.False(GameHost.SpinnerShows);
    }

    /// <summary>
    /// A sample of operations whose ordinary OK differs: None closes, profileDetails sends again
    /// and LiveTournament closes the common popups. The connection text has to override them all.
    /// </summary>
    [Theory]
    [InlineData(Operation.None)]
    [InlineData(Operation.profileDetails)]
    [InlineData(Operation.LobbyGameDetails)]
    [InlineData(Operation.PackagePurchase)]
    [InlineData(Operation.LiveTournament)]
    public async Task OK_on_could_not_connect_runs_the_country_list_step_whatever_is_remembered(Operation remembered)
    {
        await using var game = await GameHost.OnBackendAsync();
        game.Backend!.Answer(200, Unrouted);
        Show(GenericPopUpPanelScript.CouldNotConnect, remembered);

        game.Host.Click(GameHost.OkButton);
        var request = Assert.Single(game.StepUntilRequests(1));

        Assert.Equal("GET /v1/requestSite/countryList", $"{request.Method} {request.RawPath}");
        // The remembered operation is given up: the country list becomes the current one, so its
        // reply is handled as such.
        Assert.Equal(Operation.CountryList, GameHost.Api.mCurrentAPIResponseEnum);
    }

    /// <summary>
    /// Covers every enum value, including the two left out of the OK theory, because showing a
    /// failure needs no retry data.
    /// </summary>
    [Theory]
    [MemberData(nameof(All))]
    public async Task A_shown_failure_stops_its_operations_indicator_while_another_request_is_on_its_way(Operation remembered)
    {
        await using var game = await GameHost.OnBackendAsync();
        // A reply that cannot be read leaves the package-id request waiting, which is the busy
        // state this test needs. With an idle api the spinner would stop for every operation, and
        // the exceptions in ShowKeepsSpinner could not be seen.
        game.Backend!.Answer(200, "");
        GameHost.Api.FunctionToGetAllPackageIDApi();
        game.StepUntilAnswered();
        Assert.False(GameHost.Api.IsIdle, "the broken store-id reply waits to be sent again");
        var scenes = GameHost.Scenes;
        // Spinner and lobby loader are both raised by hand, so each can be seen to fall or stay on
        // its own.
        scenes.StartCoroutine(scenes.StartSimpleLoading());
        scenes.LobbyLoadingPanel.SetActive(true);

        GenericPopUpPanelScript.instance!.FunctionToShowGeneralMessage(GenericPopUpPanelScript.ErrorReceived, remembered);
        game.Host.StepSeconds(0.5);

        Assert.Equal(ShowKeepsSpinner.Contains(remembered), GameHost.SpinnerShows);
        // LobbyGameDetails is the case that differs in both checks: its failure takes down the
        // lobby loader but leaves the spinner running.
        Assert.Equal(remembered != Operation.LobbyGameDetails, scenes.LobbyLoadingPanel.ActiveSelf);
        Assert.Equal(remembered, GenericPopUpPanelScript.instance.ApiEnumStatus);
    }

    [Fact]
    public async Task A_second_failure_replaces_the_first_and_OK_acts_on_the_second_only()
    {
        await using var game = await GameHost.OnBackendAsync();
        game.Backend!.Answer(200, Unrouted);
        // CMSContent with the connection text would run the country list step on OK, so a leftover
        // of the first failure would show up as a different path below.
        Show(GenericPopUpPanelScript.CouldNotConnect, Operation.CMSContent);
        Show(GenericPopUpPanelScript.ErrorReceived, Operation.Upcoming_Tournaments);

        Assert.Equal(GenericPopUpPanelScript.ErrorReceived, GameHost.ErrorText);
        game.Host.Click(GameHost.OkButton);

        // One request in all, and it belongs to the second operation.
        Assert.EndsWith("/tournament/upcoming", Assert.Single(game.StepUntilRequests(1)).RawPath);
    }

    /// <summary>How every caller shows a failure: the text and operation first, then the panel; then the spinner's fade.</summary>
    private static void Show(string text, Operation remembered)
    {
        GenericPopUpPanelScript.instance!.FunctionToShowGeneralMessage(text, remembered);
        GameHost.Scenes.GeneralPopUpObject.SetActive(true);
    }
}
