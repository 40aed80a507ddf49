using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Social.Leaderboard;
using Casino.Tests.Lobby;
using Platform.Objects;
using StandIn.Players;
using Task = System.Threading.Tasks.Task;

namespace Casino.Tests.Social.Leaderboard;

/// <summary>The chips leaderboard from the lobby's footer against the stand-in's players, and its reply's edges against a recording backend.</summary>
[Collection(GameCollection.Name)]
public sealed class LeaderboardTests
{
    private const string Board = "CommonPopUpsManager/LeaderBoardManager/MainPopUp/";
    private const string Rows = Board + "FriendScroll/ScrollContent";
    private const string UnitedStates = "US";

    private static readonly Player Bob = new()
    {
        Id = "64f0c0ffee0000000000f00b", PlayerId = "VLM-0002", SessionId = "sess-bob-11aa", Name = "Bob", AvailableChips = 50_000_000, Level = 7,
        Country = "France", SocialId = StandIn.Social.SocialAccount.All[0].Id, ProfilePicture = "UserPic",
    };

    /// <summary>
    /// Three billion chips exceed a 32-bit integer, and the country is made up to reach the case
    /// without a flag.
    /// </summary>
    private static readonly Player Cy = Bob with
    {
        Id = "64f0c0ffee0000000000f00c", PlayerId = "VLM-0003", SessionId = "sess-cy-22bb", Name = "Cy", AvailableChips = 3_000_000_000, Level = 40,
        Country = "Atlantis", SocialId = "", ProfilePicture = "Avatar_5",
    };

    /// <summary>
    /// Copied from Cy, so level 40 and the avatar carry over; that is why the levels expected below
    /// hold 40 twice.
    /// </summary>
    private static readonly Player Dee = Cy with { Id = "64f0c0ffee0000000000f00d", PlayerId = "VLM-0004", SessionId = "sess-dee-33cc", Name = "Dee", AvailableChips = 1_000, Country = "Japan" };

    private static List<LeaderboardElement> Shown(LobbyRoad road) =>
        road.Host.Find(Rows).Children.Where(c => c.IsAlive).Select(c => c.GetComponent<LeaderboardElement>()!).ToList();

    /// <summary>
    /// The players are added in an order that differs from their chips, 50 million, 3 billion and
    /// 1,000, so the board's order must come from ranking. Ada is already stored and only gets a
    /// country and an avatar; she is expected third, between Bob and Dee.
    /// </summary>
    private static void Seed(LobbyRoad road)
    {
        foreach (var player in new[] { Bob, Cy, Dee }) road.Players.Add(player);
        road.Players.Update(LobbyRoad.Player.Id, p => p with { Country = "United States", ProfilePicture = "Avatar_2" });
    }

    [Fact]
    public async Task The_footer_opens_the_stand_in_s_board_best_first_one_row_a_frame_with_the_own_standing_on_top_and_below()
    {
        await using var road = await LobbyRoad.EnterAsync(beforeStart: Seed);
        road.Host.Click("LobbyScreen/Footer/LeaderBoardButton");
        road.StepUntil("the leaderboard", () => LobbyRoad.PopUpShows(LeaderBoardManager.PopUpIndex));
        var counts = new List<int>();
        // Records the number of rows before each step until a count of 4 is seen, so the seeded
        // players must yield four rows. An empty list gives 0 from LastOrDefault, which starts the
        // loop.
        while (counts.LastOrDefault() < 4)
        {
            counts.Add(Shown(road).Count);
            road.Host.Step();
        }

        // Pairs each count with the next: 0, 1, 2, 3, 4 gives four pairs that each differ by 1.
        // Two rows added in one frame would give a difference of 2 and fail.
        Assert.All(counts.Zip(counts.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        var rows = Shown(road);
        Assert.Equal(["Cy", "Bob", "Ada", "Dee"], rows.Select(r => r.Player_name.Value));
        Assert.Equal(["1", "2", "3", "4"], rows.Select(r => r.MemberSerialNumber.Value));
        Assert.Equal([Cy.Id, Bob.Id, LobbyRoad.Player.Id, Dee.Id], rows.Select(r => r.player_id));
        Assert.Equal(["40", "7", "3", "40"], rows.Select(r => r.Player_level.Value));
        // The expected text comes from the game's own formatter with the current culture, so the
        // check does not depend on the machine's separators.
        Assert.Equal(Casino.Core.MoneyFormat.Short(3_000_000_000, System.Globalization.CultureInfo.CurrentCulture), rows[0].Player_TotalChipsWon.Value);
        // Atlantis is no listed country: no flag, and the marker stays as the template has it.
        Assert.Equal([null, "FR", UnitedStates, "JP"], rows.Select(r => r.FlagImage.Sprite?.Name));
        Assert.Equal([false, false, true, false], rows.Select(r => r.Online_DotObj.ActiveSelf));
        Assert.Equal("Avatar_5", rows[0].ProfileImage.Sprite?.Name);
        // Avatars are there at once, but Bob's picture arrives later and needs a wait of its own.
        road.StepUntil("Bob's Facebook picture", () => Shown(road)[1].ProfileImage.Sprite?.Name == Casino.Login.FacebookPicture.SpriteName);

        var board = LeaderBoardManager.instance!;
        Assert.Equal(("Ada", "3", UnitedStates), (board.PlayerName.Value, board.RankOfPLayer.Value, board.CountryImage.Sprite?.Name));
        // The own standing is shown twice, in the board's own fields and in this separate row, and
        // the two must agree on rank and chips.
        var own = road.Host.Find(Board + "OwnRow").GetComponent<LeaderBoardUserElement>()!;
        Assert.Equal(("Ada", "3", "Avatar_2", UnitedStates), (own.Player_name.Value, own.MemberSerialNumber.Value, own.ProfileImage.Sprite?.Name, own.FlagImage.Sprite?.Name));
        Assert.Equal(own.Player_TotalChipsWon.Value, board.TotalEarnedChips.Value);
    }

    [Fact]
    public async Task A_row_asks_for_its_player_s_profile_and_the_info_button_opens_44_over_the_board()
    {
        await using var road = await LobbyRoad.EnterAsync(beforeStart: Seed);
        // Takes slot 38 of the popup list, where a row's click is expected to open the other
        // player's profile. It starts inactive, so its turning active proves the opening, and it
        // is kept across scene loads so the slot stays filled.
        var otherProfile = road.Host.Engine.CreateObject("OtherProfileStandIn");
        road.Host.Engine.DontDestroyOnLoad(otherProfile);
        otherProfile.SetActive(false);
        CommonPopUpsManager.instance!.PopUpUILists[38] = otherProfile;
        road.Host.Click("LobbyScreen/Footer/LeaderBoardButton");
        road.StepUntil("the rows", () => LobbyRoad.PopUpShows(LeaderBoardManager.PopUpIndex) && Shown(road).Count == 4);
        road.StepReal(0.6);

        road.Host.Click(Board + "OwnStanding/InfoBtn");
        road.StepUntil("the info popup", () => LobbyRoad.PopUpShows(LeaderboardInfoPanelScript.PopUpIndex));
        Assert.True(LobbyRoad.PopUpShows(LeaderBoardManager.PopUpIndex));
        road.StepReal(0.6);
        road.Host.Click("CommonPopUpsManager/LeaderboardInfoPanelScript/MainPopUp/OkayBtn");
        road.StepUntil("the info popup closed", () => !LobbyRoad.PopUpShows(LeaderboardInfoPanelScript.PopUpIndex));
        Assert.True(LobbyRoad.PopUpShows(LeaderBoardManager.PopUpIndex));

        // Index 1 is Bob, second by chips. The row is clicked by its object's name, and the id in
        // the profile data then proves that the right player was asked for.
        road.Host.Click(Rows + "/" + Shown(road)[1].GameObject.Name);
        road.StepUntil("Bob's profile over the board", () => otherProfile.ActiveSelf);
        Assert.Equal(Bob.Id, AppSpecficData.instance!.otherPlayerProfileData.data.basic.user_id);
        Assert.True(LobbyRoad.PopUpShows(LeaderBoardManager.PopUpIndex));
    }

    [Fact]
    public async Task A_rank_beyond_32_bits_shows_whole_and_a_text_200_is_an_error_whose_OK_sends_nothing_again()
    {
        await using var game = await GameHost.OnBackendAsync();
        GameHost.Api.mCurrentAPIResponseEnum = ApiCalling.CurrentAPIResponseEnum.LeaderBoard;
        // The HTTP status is 200, but responseCode is the text "200" instead of a number, and that
        // alone must lead to the error popup and keep the board closed.
        game.Backend.Answer(200, """{"api_Name":"leader board","responseCode":"200","user_rank":1,"data":[]}""");
        GameHost.Api.FunctionToGetLeaderBoard();
        game.Host.StepUntil("the error popup", () => GameHost.ErrorPopUpShows, 600);
        Assert.Equal(GenericPopUpPanelScript.ErrorReceived, GameHost.ErrorText);
        Assert.False(CommonPopUpsManager.instance!.PopUpUILists[LeaderBoardManager.PopUpIndex]!.ActiveSelf);
        Casino.Net.Rest.GenericPopUpPanelScript.instance!.FunctionToOffGeneralPopUp();
        game.Host.StepSeconds(1);
        Assert.False(GameHost.ErrorPopUpShows);
        // A full second after OK there is still just the first request, so dismissing the error
        // does not repeat it.
        Assert.Single(game.Backend.Requests);

        // The same reply with a numeric code opens the board even though its data is empty. The
        // rank of 3,000,000,000 lies above 2,147,483,647, the largest 32-bit signed integer, so a
        // narrower type on the way would garble or reject it.
        game.Backend.Answer(200, """{"api_Name":"leader board","responseCode":200,"user_rank":3000000000,"user_available_chips":5,"data":[]}""");
        GameHost.Api.FunctionToGetLeaderBoard();
        game.Host.StepUntil("the board", () => CommonPopUpsManager.instance.PopUpUILists[LeaderBoardManager.PopUpIndex]!.ActiveSelf, 600);
        game.Host.Step();
        Assert.Equal("3000000000", LeaderBoardManager.instance!.RankOfPLayer.Value);
        // The rank is checked in the own row too, since that text is filled separately from the
        // board's field.
        Assert.Equal("3000000000", game.Host.ReadText("CommonPopUpsManager/LeaderBoardManager/MainPopUp/OwnRow/RankPlate/MemberSerialNumber"));
        Assert.Contains("user_id=", game.Backend.Requests[^1].BodyText);
    }
}
