using Casino.Clubs;
using Casino.Tests.Lobby;
using StandIn.Clubs;

namespace Casino.Tests.Clubs;

/// <summary>The club screen against the stand-in: the list and search, joining and requests, the inbox, creating, the roles and the season.</summary>
[Collection(GameCollection.Name)]
public sealed class ClubRoadTests
{
    [Fact]
    public async Task Without_a_club_the_list_searches_literally_and_an_open_club_takes_the_player_at_once()
    {
        // Seeding happens before the lobby starts, so both clubs are already stored when the
        // screen asks for its first list.
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            foreach (var p in new[] { "o1", "o2" }) r.AddPlayer(p);
            r.Club("o1", "Lucky Sevens");
            // The helper founds a club as open and switches it to invite-only at the end, which is
            // why its optional members can still join directly.
            r.Club("o2", "Velvet Room", "invite");
        });
        road.OpenClubs();
        Assert.Equal(["Lucky Sevens", "Velvet Room"], ClubRoad.ClubRows().Select(r => r.club_name.Value).Order());
        Assert.True(ClubRoad.Screen.ClubJoinCreateInviteBtnObj.ActiveSelf);

        var search = ClubRoad.Screen.SearchInput;
        // The percent sign must find nothing, which shows it is not taken as a wildcard. " Room"
        // matches one club, and the empty text brings back both.
        foreach (var (text, expected) in new[] { ("%", Array.Empty<string>()), (" Room", ["Velvet Room"]), ("", ["Lucky Sevens", "Velvet Room"]) })
        {
            search.Text = text; // clearing the field asks at once; a text waits for the button
            if (text.Length > 0) ClubRoad.Screen.AdvancedSearchBtnClick(search);
            // The wait goes by row count, which changes at each step here: 2 to 0, then 1, then 2.
            // The names are compared afterwards, sorted, so the list's own order is not part of
            // this test.
            road.StepUntilIdle($"the clubs matching \"{text}\"", () => ClubRoad.ClubRows().Count == expected.Length);
            Assert.Equal(expected, ClubRoad.ClubRows().Select(r => r.club_name.Value).Order());
        }

        ClubRoad.ClubRows().Single(r => r.club_name.Value == "Lucky Sevens").EachClubBtnClick();
        road.StepUntilIdle("the preview", () => ClubRoad.Screen.ClubMemberInfoPanel.ActiveSelf);
        // In order: join, request, pending. An open club offers only the first.
        Assert.Equal((true, false, false), (ClubRoad.Screen.JoinClubBtn.ActiveSelf, ClubRoad.Screen.RequestClubBtn.ActiveSelf, ClubRoad.Screen.RequestPendingImage.ActiveSelf));
        ClubRoad.Screen.ClubJoinBtnClick();
        // Two rows are the founder o1 and the player who has just joined.
        road.StepUntilIdle("the joined view", () => ClubRoad.MemberRows().Count == 2);

        Assert.Equal(("member", "Lucky Sevens"), (road.RoleOf(ClubRoad.Me), ClubRoad.Screen.HeaderInfo.Club_name.Value));
        // The client keeps its own copy of the club id in the profile data, and it must agree with
        // the store after joining.
        Assert.Equal(road.Clubs.MembershipOf(ClubRoad.Me)!.ClubId, ClubRoad.App.playerProfileData.data.basic.club_id);
    }

    [Fact]
    public async Task A_request_to_an_invite_club_waits_and_shows_the_pending_mark()
    {
        // Declared outside the callback because the id is made during seeding and needed again for
        // the assertions.
        string club = "";
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            r.AddPlayer("o2");
            club = r.Club("o2", "Velvet Room", "invite");
        });
        road.OpenClubs();
        ClubRoad.ClubRows().Single().EachClubBtnClick();
        road.StepUntilIdle("the preview", () => ClubRoad.Screen.RequestClubBtn.ActiveSelf);
        Assert.False(ClubRoad.Screen.JoinClubBtn.ActiveSelf);

        ClubRoad.Screen.SendRequestToJoinClub();
        road.StepUntilIdle("the pending mark", () => ClubRoad.Screen.RequestPendingImage.ActiveSelf);

        // The request button gives way to the pending mark, and the role stays null because a
        // waiting request is not a membership.
        Assert.Equal(("Club Request Successfully sent!", false, (string?)null), (ClubRoad.Message, ClubRoad.Screen.RequestClubBtn.ActiveSelf, road.RoleOf(ClubRoad.Me)));
        Assert.Equal(ClubRoad.Me, Assert.Single(road.Clubs.WaitingRequests("player", club)).PlayerId);
        // Going back reloads the list, so the pending mark is checked on the list row as well as
        // in the preview.
        ClubRoad.Screen.ClubBackBtnClick();
        road.StepUntilIdle("the list again", () => ClubRoad.ClubRows().Count == 1);
        Assert.True(ClubRoad.ClubRows()[0].InvitationPendingImage.ActiveSelf);
    }

    [Fact]
    public async Task The_leader_accepts_and_declines_requests_from_the_inbox()
    {
        string club = "";
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            foreach (var p in new[] { "r1", "r2" }) r.AddPlayer(p);
            // The club has to be invite-only before the two calls below: AskToJoin on an open club
            // makes a member at once, on this one it leaves a request waiting.
            club = r.Club(ClubRoad.Me, "Night Owls", "invite");
            r.Clubs.AskToJoin("r1", club);
            r.Clubs.AskToJoin("r2", club);
        });
        road.OpenClubs();
        // One row, the leader alone: the two waiting requests do not count as members.
        road.StepUntilIdle("the joined view", () => ClubRoad.MemberRows().Count == 1);
        Assert.True(ClubRoad.Screen.JoinedClubMemberHeaderTab_Leader.ActiveSelf);

        ClubRoad.Screen.ClubRequestsBtnClick();
        var inbox = ClubRoad.Screen.Inbox;
        road.StepUntilIdle("two requests", () => ClubRoad.Rows<ClubRequestItem>(inbox.ScrollContent).Count == 2);
        // Taken once while both rows exist. The r2 row pressed further down comes from this same
        // list, although the inbox has shrunk to one row by then.
        var rows = ClubRoad.Rows<ClubRequestItem>(inbox.ScrollContent);
        rows.Single(r => r.player_id == "r1").ClubRequestAccept();
        road.StepUntilIdle("the accepted row gone", () => ClubRoad.Rows<ClubRequestItem>(inbox.ScrollContent).Count == 1);
        // Checked before the second press, since declining replaces the message.
        Assert.Equal("Club Join Request Accepted!", ClubRoad.Message);
        rows.Single(r => r.player_id == "r2").ClubRequestDecline();
        road.StepUntilIdle("the declined row gone", () => ClubRoad.Rows<ClubRequestItem>(inbox.ScrollContent).Count == 0);

        Assert.Equal(("Club Join Request Rejected!", "member", (string?)null), (ClubRoad.Message, road.RoleOf("r1"), road.RoleOf("r2")));
    }

    [Fact]
    public async Task Creating_a_club_charges_its_price_and_a_taken_name_is_refused()
    {
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            r.AddPlayer("o1");
            r.Club("o1", "Taken");
        });
        // Read after entering the lobby, so the later difference is the club's price and nothing
        // that entry itself may have changed.
        var before = road.Lobby.Players.Find(ClubRoad.Me)!.AvailableChips;
        road.OpenClubs();
        ClubRoad.Screen.CreateClubBtnClick();
        road.StepUntilIdle("the create form", () => ClubRoad.Screen.CreateClubPanel.ActiveSelf);
        Assert.False(ClubRoad.Screen.CreateClubBtn.Interactable);

        // Differs from the stored "Taken" by a leading space and the case of its first letter, and
        // must still count as the same name.
        ClubRoad.Screen.ClubNameText.Text = " taken";
        ClubRoad.Screen.ClubDescription.Text = "High stakes only";
        ClubRoad.Screen.CreateClubBtnCLickInCreateClubPanel();
        road.StepUntilIdle("the taken name", () => ClubRoad.Message == "Club name already exists!");
        // A refused name costs nothing and founds nothing: the chips are as before and the player
        // has no role.
        Assert.Equal((before, (string?)null), (road.Lobby.Players.Find(ClubRoad.Me)!.AvailableChips, road.RoleOf(ClubRoad.Me)));

        ClubRoad.Screen.ClubNameText.Text = "High Rollers";
        ClubRoad.Screen.CreateClubBtnCLickInCreateClubPanel();
        // Waits for the member row and for the lobby's cached chip count, because the client's
        // balance has to drop by the price as well as the stored one.
        road.StepUntilIdle("the new club's members", () => ClubRoad.MemberRows().Count == 1
            && ClubRoad.App.lobbySlotGameDetailsData.data.user_details.available_chips == before - ClubRules.CreatePrice);

        Assert.Equal(("leader", "High Rollers"), (road.RoleOf(ClubRoad.Me), ClubRoad.Screen.HeaderInfo.Club_name.Value));
        Assert.Equal(before - ClubRules.CreatePrice, road.Lobby.Players.Find(ClubRoad.Me)!.AvailableChips);
        // The test does not touch the club type, so this is the form's starting choice, shown as
        // "Invite Only" and stored as "invite".
        Assert.Equal("Invite Only", ClubRoad.Screen.ClubType.Value);
        Assert.Equal("invite", road.Clubs.ClubOf(road.Clubs.MembershipOf(ClubRoad.Me)!.ClubId)!.InvitationType);
    }

    [Fact]
    public async Task The_leader_promotes_up_to_the_limit_and_kicks_through_the_action_panel()
    {
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            foreach (var p in new[] { "c1", "m1", "m2" }) r.AddPlayer(p);
            // Four members with the player as leader. Promoting c1 below uses up one of the two
            // co-leader places, leaving exactly one for the presses that follow.
            var club = r.Club(ClubRoad.Me, "Night Owls", "open", "c1", "m1", "m2");
            r.Clubs.Promote(ClubRoad.Me, "c1", club);
        });
        road.OpenClubs();
        road.StepUntilIdle("the members", () => ClubRoad.MemberRows().Count == 4);
        // The leader is listed first and the co-leader second, ahead of the plain members.
        Assert.Equal([ClubRoad.Me, "c1"], ClubRoad.MemberRows().Take(2).Select(r => r.player_id));
        // The player's own row offers no action button.
        Assert.False(ClubRoad.MemberRows()[0].MemberActionBtn.ActiveSelf);
        // Read before a member's action panel has been opened. The check for null near the end
        // shows that the instance exists only after the first opening.
        var action = ClubMemberBasedActionSc.instance;

        // Looks the row up anew for each press, as the list may have been refilled, and reads the
        // panel's instance only after the click that opens it. The wait needs the expected text
        // and a closed panel. Successive calls expect different texts, so a message left from the
        // previous call cannot end the wait early.
        void Act(string target, Action<ClubMemberBasedActionSc> press, string text)
        {
            ClubRoad.MemberRows().Single(r => r.player_id == target).OnMembersActionBtnClick();
            press(ClubMemberBasedActionSc.instance!);
            road.StepUntilIdle(text, () => ClubRoad.Message == text && !ClubRoad.Screen.MemberBasedActionPanel.ActiveSelf);
        }

        ClubRoad.MemberRows().Single(r => r.player_id == "m1").OnMembersActionBtnClick();
        var buttons = ClubMemberBasedActionSc.instance!;
        // In order: kick, promote, demote. A plain member can be kicked or promoted, but has no
        // rank to lose.
        Assert.Equal((true, true, false), (buttons.KickOutBtn.ActiveSelf, buttons.PromoteBtn.ActiveSelf, buttons.DemoteBtn.ActiveSelf));
        Act("m1", a => a.OnPromoteClicked(), "Player Promoted to Co Leader!");
        // c1 and m1 now fill both co-leader places, so the promotion of m2 is refused and m2 is
        // still a plain member for the kick.
        Act("m2", a => a.OnPromoteClicked(), "Maximum Limit of Co-Leader reached!");
        Act("m2", a => a.OnKickOutClicked(), "Player Successfully Kicked Out!");
        // Act waits for the message and the panel only, so the shorter member list needs a wait of
        // its own.
        road.StepUntilIdle("three members", () => ClubRoad.MemberRows().Count == 3);

        // The id noted for the kick must be cleared again once the kick is done.
        Assert.Equal(("co-leader", (string?)null, ""), (road.RoleOf("m1"), road.RoleOf("m2"), ClubRoad.App.ToBeKickedOutPlayerID));
        Assert.Null(action);

        // A member row opens that member's profile over the club screen.
        ClubRoad.MemberRows().Single(r => r.player_id == "m1").EachClubMemberBtn();
        road.StepUntilIdle("m1's profile", () => LobbyRoad.PopUpShows(Casino.Social.Profile.OtherPlayerProfileViewer.PopUpIndex));
        Assert.Equal("m1", ClubRoad.App.otherPlayerProfileData.data.basic.user_id);
        // The profile opens as an overlay: the club screen beneath it must still be showing.
        Assert.True(LobbyRoad.PopUpShows(Casino.Clubs.ClubNavigationManagement.PopUpIndex));
    }

    [Fact]
    public async Task An_accepted_invitation_ends_in_the_joined_view_of_the_inviting_club()
    {
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            r.AddPlayer("o2");
            var club = r.Club("o2", "Velvet Room", "invite");
            // The invitation is stored before the lobby starts and comes from the club's own
            // leader.
            r.Clubs.Invite("o2", ClubRoad.Me, club);
        });
        road.OpenClubs();
        ClubRoad.Screen.InvitesBtnClick();
        var invites = ClubRoad.Screen.InviteList;
        road.StepUntilIdle("the invitation", () => ClubRoad.Rows<EachRequestedClubBtnclick>(invites.ScrollContent).Count == 1);
        // The "no invitations" object must be hidden while a row is listed.
        Assert.False(invites.NoClubInviteObject.ActiveSelf);

        ClubRoad.Rows<EachRequestedClubBtnclick>(invites.ScrollContent)[0].Accept_Event();
        road.StepUntilIdle("the joined view", () => ClubRoad.MemberRows().Count == 2);

        // The invite flag must be down again once the joined view shows, and the header must name
        // the inviting club.
        Assert.Equal(("member", "Velvet Room", false), (road.RoleOf(ClubRoad.Me), ClubRoad.Screen.HeaderInfo.Club_name.Value, ClubRoad.Screen.isFromInvite));
    }

    [Fact]
    public async Task A_co_leader_edits_the_club_and_a_plain_member_has_no_edit_button()
    {
        string club = "";
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            r.AddPlayer("l");
            club = r.Club("l", "Night Owls", "open", ClubRoad.Me);
        });
        road.OpenClubs();
        road.StepUntilIdle("the members", () => ClubRoad.MemberRows().Count == 2);
        Assert.False(ClubRoad.Screen.HeaderInfo.EditClubBtn.ActiveSelf);

        // Promotes directly in the store, so the client knows nothing of it yet. The button click
        // below makes the screen fetch the members again, and only then can the edit button
        // appear.
        road.Clubs.Promote("l", ClubRoad.Me, club);
        ClubRoad.Screen.ClubMemberBtnClick();
        road.StepUntilIdle("the edit button", () => ClubRoad.Screen.HeaderInfo.EditClubBtn.ActiveSelf);
        ClubRoad.Screen.EditClubBtnClick();
        road.StepUntilIdle("the edit form", () => ClubRoad.Screen.EditClubPanel.ActiveSelf);
        var edit = ClubEditScript.instance!;
        // The form starts from the stored settings: "open" reads as "Anyone Can Join" and
        // "guard-7" as "7 Days".
        Assert.Equal(("Night Owls", "Anyone Can Join", "7 Days"), (edit.clubName.Text, edit.invitationType.Value, edit.clubgGuard.Value));
        edit.clubName.Text = "Night Owls Club";
        // One press moves the type from open to invite, which the store check below confirms.
        edit.ClubTypeLeftrightBtnCLick();
        edit.SaveEditedClubBtnClick();
        road.StepUntilIdle("the saved club", () => ClubRoad.Screen.HeaderInfo.Club_name.Value == "Night Owls Club" && !ClubRoad.Screen.EditClubPanel.ActiveSelf);

        Assert.Equal(("Night Owls Club", "invite"), (road.Clubs.ClubOf(club)!.Name, road.Clubs.ClubOf(club)!.InvitationType));
        // The leader's header tab is shown to a co-leader too.
        Assert.True(ClubRoad.Screen.JoinedClubMemberHeaderTab_Leader.ActiveSelf);
    }

    [Fact]
    public async Task Without_guards_the_create_form_sends_nothing_and_says_so()
    {
        await using var road = await ClubRoad.EnterAsync();
        road.OpenClubs();
        ClubRoad.Screen.CreateClubBtnClick();
        road.StepUntilIdle("the create form", () => ClubRoad.Screen.CreateClubPanel.ActiveSelf);
        // Emptied only after the form is open and no request is under way, so a late reply cannot
        // refill the list. The two calls below then rebuild the form's guard names and its initial
        // value from the empty list.
        ClubRoad.App.mClubGuardList.data.Clear();
        ClubRoad.Screen.FunctionForInsertingClubGuardNamesIntoList();
        ClubRoad.Screen.FunctionForInitialValueOfClubGuard();
        ClubRoad.Screen.ClubNameText.Text = "No Guards";
        ClubRoad.Screen.ClubDescription.Text = "x";

        ClubRoad.Screen.CreateClubBtnCLickInCreateClubPanel();
        road.StepUntilIdle("the message", () => ClubRoad.Message == ClubNavigationManagement.NoGuardText);

        Assert.False(ClubRoad.Screen.CreateClubBtn.Interactable);
        // The guard text is blank and the player has no role, so no club was founded.
        Assert.Equal(("", (string?)null), (ClubRoad.Screen.clubGuardText.Value, road.RoleOf(ClubRoad.Me)));
        Assert.True(road.Lobby.Host.Logs.Contains("the guard list is empty"));
    }

    [Fact]
    public async Task The_details_popup_counts_members_co_leaders_guard_days_and_the_next_levels_places()
    {
        await using var road = await ClubRoad.EnterAsync(r =>
        {
            r.AddPlayer("c1");
            var club = r.Club(ClubRoad.Me, "Night Owls", "open", "c1");
            r.Clubs.Promote(ClubRoad.Me, "c1", club);
        });
        road.OpenClubs();
        road.StepUntilIdle("the members", () => ClubRoad.MemberRows().Count == 2);

        ClubRoad.Screen.ClubDetailsInfoBtnClick();
        road.StepUntilIdle("popup 41", () => LobbyRoad.PopUpShows(ClubNavigationManagement.DetailsInfoPopUp));
        var info = ClubMemberInfoPanelScript.instance!;
        // The leader and c1 make 2 of 20 members, c1 is 1 of 2 co-leaders, and "guard-7" gives the
        // 7 days. The spacing differs between the two counts and is compared exactly.
        Assert.Equal(("2 / 20", "1/ 2", "7 DAYS", "+5"),
            (info.ClubMemberCountText.Value, info.ClubCoLeaderCountText.Value, info.ClubGuardDayText.Value, info.ExtraMemberCountText.Value));

        ClubRoad.Screen.OpenCreateClubInfoGuardDaysSection();
        road.StepUntilIdle("popup 45", () => LobbyRoad.PopUpShows(ClubNavigationManagement.CreateInfoPopUp));
        Assert.Equal("Everyone who has not logged in for X consecutive days will be demoted.", ClubCreatetInfoPanelScript.instance!.HeaderText.Value);
        ClubCreatetInfoPanelScript.instance.Close_Event();
        // Closing the popup must also clear the content text that the screen keeps for it.
        Assert.Equal("", ClubRoad.Screen.create_Club_Content_str);
    }
}
