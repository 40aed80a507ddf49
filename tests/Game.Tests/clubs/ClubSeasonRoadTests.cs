/*
 * Follows one player from the own club through the season ranking and the tier overview into
 * another club, and leaves the own club from there. Seeding founds three clubs, ends a season and
 * then gives league points, so the ranking has both current points and previous ranks to show. The
 * steps depend on each other: a panel's instance and rows are read only after StepUntilIdle has
 * seen the panel filled, and the ranking's rows are fetched again after returning from the tiers.
 * The last part checks that leaving acts on the player's membership and not on the club on
 * display.
 */
using Casino.Clubs;
using Casino.Tests.Lobby;

namespace Casino.Tests.Clubs;

/// <summary>The season ranking of the own tier, a club opened from it, and leaving from there.</summary>
[Collection(GameCollection.Name)]
public sealed class ClubSeasonRoadTests
{
    [Fact]
    public async Task The_ranking_sorts_by_points_marks_bands_and_counts_down_and_leaving_from_another_club_leaves_the_own()
    {
        var clubs = new Dictionary<string, string>();
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            foreach (var p in new[] { "a", "b", "m" }) r.AddPlayer(p);
            // The member m earns the club's points below and is the one left behind when the
            // leader goes.
            clubs["own"] = r.Club(ClubRoad.Me, "Own Club", "open", "m");
            clubs["a"] = r.Club("a", "Alpha");
            clubs["b"] = r.Club("b", "Bravo");
            // Ending the season a day in the past leaves just under six days of the new one, hence
            // the 5 days and 23 hours expected below. It comes before the points, so those count
            // for the new season.
            r.Clubs.EndSeasonNow(DateTime.UtcNow.AddDays(-1)); // last season's ranks come with the reply
            r.Clubs.AddLeaguePoints("m", 500);
            r.Clubs.AddLeaguePoints("a", 900);
            r.Clubs.AddLeaguePoints("b", 500);
        });
        road.OpenClubs();
        road.StepUntilIdle("the members", () => ClubRoad.MemberRows().Count == 2);
        Assert.Matches(@"^05 D 23 H$", ClubRoad.Screen.SeasonRemainingDays.Value);

        ClubRoad.Screen.FuncationToGetClubLeaderBoard();
        // Read right after the click, with no frame stepped. The null check at the end shows that
        // the list does not exist yet here, which is why the wait below reads Instance afresh.
        var list = InTierSeasonClubListScrolling.Instance;
        road.StepUntilIdle("three ranked clubs", () => InTierSeasonClubListScrolling.Instance is { } l && ClubRoad.Rows<SeasonEachClubBtnclick>(l.ScrollContent).Count == 3);
        var rows = ClubRoad.Rows<SeasonEachClubBtnclick>(InTierSeasonClubListScrolling.Instance!.ScrollContent);

        // Alpha leads with 900. Own Club and Bravo tie at 500 and still get the separate ranks 2
        // and 3.
        Assert.Equal(["Alpha", "Own Club", "Bravo"], rows.Select(r => r.club_name.Value));
        Assert.Equal(["1", "2", "3"], rows.Select(r => r.club_rank_now.Value));
        Assert.Equal([false, true, false], rows.Select(r => r.ownClubBgObject.ActiveSelf));
        // The server's ranks 1 and 2 are the first band, 3 the second.
        Assert.Equal(["club_band_1", "club_band_1", "club_band_2"], rows.Select(r => r.RankStatus.Sprite!.Name.Split('/')[^1]));
        var header = ClubLeaderBoardHeaderPanel.Instance!;
        Assert.Equal(("Silver", true, false), (header.Club_TierName.Value, header.UpArrow.ActiveSelf, header.DownArrow.ActiveSelf));
        // Only the tens digit of the minutes is fixed, which gives the run up to ten minutes
        // between seeding and this check.
        Assert.Matches(@"^05 DAYS 23:5\d:\d\d$", header.SeasonRemainingDays.Value);
        Assert.Equal(3, ClubRoad.App.mClubSeasonLeaderboard.data.club_previous_rank.Count);

        ClubRoad.Screen.FuncationToCallTierwiseInfoData();
        road.StepUntilIdle("the tier overview", () => ClubRoad.Screen.ClubTierPanel.ActiveSelf);
        var tiers = ClubTierPanelInfoScript.instance!;
        // The three seeded clubs all stand in the first of six tiers, which is also the
        // highlighted one.
        Assert.Equal(["3", "0", "0", "0", "0", "0"], tiers.TierwiseClubCountTexts.Select(t => t.Value));
        Assert.Equal([true, false, false, false, false, false], tiers.TierwiseHighlightObjs.Select(h => h.ActiveSelf));
        header.LeaderboardBackButton();
        road.StepUntilIdle("the ranking again", () => ClubRoad.Screen.ClubSeasonLeaderboardPanel.ActiveSelf
            && ClubRoad.Rows<SeasonEachClubBtnclick>(InTierSeasonClubListScrolling.Instance!.ScrollContent).Count == 3);
        // Fetched again because the ranking was shown anew after the tier overview.
        rows = ClubRoad.Rows<SeasonEachClubBtnclick>(InTierSeasonClubListScrolling.Instance!.ScrollContent);
        Assert.Equal(("500K", "250K"), (header.RewardPrizeDataText1.Value, header.RewardPrizeDataText2.Value));

        rows[0].EachClubBtnClick();
        road.StepUntilIdle("Alpha in the joined layout", () => ClubRoad.Screen.HeaderInfo.Club_name.Value == "Alpha" && ClubRoad.MemberRows().Count == 1);
        Assert.True(ClubRoad.Screen.ClubLeaderboardHeaderPanel.ActiveSelf);
        // The joined layout is used for a foreign club as well, but without the edit button.
        Assert.False(ClubRoad.Screen.HeaderInfo.EditClubBtn.ActiveSelf);

        ClubRoad.Screen.ClubSettingsBtnClick();
        road.StepUntilIdle("the settings popup", () => LobbyRoad.PopUpShows(ClubNavigationManagement.SettingsPopUp));
        // Pressed while Alpha is on display. The player must lose the place in Own Club, and Alpha
        // must be untouched.
        Casino.Core.Popups.CommonPopUpsManager.instance!.PopUpUILists[ClubNavigationManagement.SettingsPopUp]!.GetComponent<ClubSettingsSc>()!.LeaveClubBtnClick();
        road.StepUntilIdle("the list view", () => ClubRoad.ClubRows().Count == 3);

        // The leader has gone, a still leads Alpha, and m has moved up from member to leader of
        // Own Club, which is why three clubs remain listed.
        Assert.Equal(((string?)null, "leader", "leader"), (road.RoleOf(ClubRoad.Me), road.RoleOf("a"), road.RoleOf("m")));
        Assert.Equal("", ClubRoad.App.playerProfileData.data.basic.club_id);
        Assert.Null(list);
    }
}
