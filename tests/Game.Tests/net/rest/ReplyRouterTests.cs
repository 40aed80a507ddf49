/*
 * Checks the decision ReplyRouter.Route makes from three inputs: a reply body, a scene number and
 * the operation still pending. Each method is a table test that swaps the quotes in its row's
 * body, calls Route once and compares parts of the result. The first table covers success tests,
 * failures, scene rules and broken bodies; the second pairs api names with operations on the
 * success path. The others look at the data handed on, the text shown and the done flag. No game
 * is started and the tests share no state, so rows can run in any order.
 */
using Casino.Net.Rest;
using Operation = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Tests.Net.Rest;

/// <summary>
/// Which replies pass their operation's success test, and which branch a failure takes. Bodies are
/// written with ' for " to keep the table readable. Scenes: 0 start, 1 lobby, 2 slot room, 3 tutorial.
/// </summary>
public sealed class ReplyRouterTests
{
    /// <summary>
    /// Each row gives the body, the scene, the pending operation, the name of the expected outcome
    /// and the expected operation. Show and Unrouted rows expect Operation.None, while Nothing rows
    /// still expect the operation the reply belongs to, so the two kinds of quiet result stay
    /// distinguishable. Neighbouring rows usually differ in one input, which shows what decides the
    /// branch. For example, "member to coleader" with responseCode 200 is dispatched for the
    /// message "limit exit" but gives Nothing for "success"; adding responseMessage "500" to the
    /// "limit exit" body turns that into Nothing as well.
    /// </summary>
    [Theory]
    // R: "responseMessage" must be the text "200"; the number 200 and a missing key fail.
    [InlineData("{'api_Name':'signUp','responseMessage':'200','data':{}}", 1, Operation.None, "Dispatch", Operation.SignUp)]
    [InlineData("{'api_Name':'signUp','responseMessage':200}", 1, Operation.None, "Show", Operation.None)]
    [InlineData("{'api_Name':'editProfile'}", 1, Operation.None, "Show", Operation.None)]
    // A reply is routed by its own name, whatever is pending.
    [InlineData("{'api_Name':'dashboard','responseMessage':'200'}", 1, Operation.CMSContent, "Dispatch", Operation.LobbyGameDetails)]
    // Names are exact texts; a reply without a known name only stops the spinner.
    [InlineData("{'api_Name':'SignUp','responseMessage':'200'}", 1, Operation.SignUp, "Unrouted", Operation.None)]
    [InlineData("{'api_Name':'signUp ','responseMessage':'200'}", 1, Operation.SignUp, "Unrouted", Operation.None)]
    [InlineData("{'api_Name':37,'responseMessage':'200'}", 1, Operation.None, "Unrouted", Operation.None)]
    [InlineData("{'responseMessage':'200'}", 1, Operation.None, "Unrouted", Operation.None)]
    // Ni cuts toward zero, N= wants 200 exactly, Ct wants the text.
    [InlineData("{'api_Name':'Event Data','responseCode':200.5}", 1, Operation.None, "Dispatch", Operation.ClubEvent)]
    [InlineData("{'api_Name':'Event Data','responseCode':'200'}", 1, Operation.None, "Show", Operation.None)]
    [InlineData("{'api_Name':'Event Data','responseCode':123456789012345678901234567890}", 1, Operation.None, "Show", Operation.None)]
    [InlineData("{'api_Name':'leader board','responseCode':123456789012345678901234567890}", 1, Operation.None, "Show", Operation.None)]
    [InlineData("{'api_Name':'leader board','responseCode':200}", 1, Operation.None, "Dispatch", Operation.LeaderBoard)]
    [InlineData("{'api_Name':'leader board','responseCode':200.5}", 1, Operation.None, "Show", Operation.None)]
    [InlineData("{'api_Name':'leader board','responseCode':'200'}", 1, Operation.None, "Show", Operation.None)]
    [InlineData("{'api_Name':'ticket list','responseCode':'200'}", 1, Operation.None, "Dispatch", Operation.ListOfTicket)]
    [InlineData("{'api_Name':'message of a ticket','responseCode':200}", 1, Operation.None, "Show", Operation.None)]
    // D(x): the shop's fixed confirmation texts.
    [InlineData("{'api_Name':'inapp ids','responseDetails':'inapp ids'}", 1, Operation.None, "Dispatch", Operation.AllPackages)]
    [InlineData("{'api_Name':'inapp ids','responseDetails':'package data.','responseMessage':'200'}", 1, Operation.None, "Resend", Operation.AllPackages)]
    [InlineData("{'api_Name':'package data','responseDetails':'package data.'}", 1, Operation.None, "Dispatch", Operation.GetPackages)]
    [InlineData("{'api_Name':'special deal data','responseDetails':'package data'}", 1, Operation.None, "Show", Operation.None)]
    [InlineData("{'api_Name':'purchase package','responseDetails':'purchase data.'}", 1, Operation.None, "Dispatch", Operation.PackagePurchase)]
    [InlineData("{'api_Name':'setting data','responseMessage':'500'}", 0, Operation.None, "Resend", Operation.Admin_FreeChip_Data)]
    // Rows with their own tests.
    [InlineData("{'api_Name':'club donation receive','responseMessage':'200'}", 1, Operation.None, "Show", Operation.None)]
    [InlineData("{'api_Name':'club donation receive','responseMessage':'200','message':''}", 1, Operation.None, "Dispatch", Operation.ClubDonate)]
    [InlineData("{'api_Name':'weekly prize collect','responseMessage':'200','message':'success'}", 1, Operation.None, "Dispatch", Operation.ClubSeasonPrizeCollect)]
    [InlineData("{'api_Name':'weekly prize collect','responseMessage':'200','message':'already collected'}", 1, Operation.None, "Nothing", Operation.ClubSeasonPrizeCollect)]
    [InlineData("{'api_Name':'club message save','responseMessage':'201','message':'success'}", 1, Operation.None, "Show", Operation.None)]
    [InlineData("{'api_Name':'request accept','responseMessage':'200','message':'reject'}", 1, Operation.AcceptClubJoinRequest, "Dispatch", Operation.RejectClubJoinRequest)]
    [InlineData("{'api_Name':'request accept','responseMessage':'200','message':'full'}", 1, Operation.None, "Nothing", Operation.AcceptClubJoinRequest)]
    [InlineData("{'api_Name':'member to coleader','responseCode':200,'message':'limit exit'}", 1, Operation.None, "Dispatch", Operation.PromotePlayer)]
    [InlineData("{'api_Name':'member to coleader','responseCode':200,'message':'success'}", 1, Operation.None, "Nothing", Operation.PromotePlayer)]
    [InlineData("{'api_Name':'member to coleader','responseMessage':'500','responseCode':200,'message':'limit exit'}", 1, Operation.None, "Nothing", Operation.PromotePlayer)]
    [InlineData("{'api_Name':'member to coleader','message':'success'}", 1, Operation.None, "Show", Operation.None)]
    [InlineData("{'api_Name':'coleader to member','responseMessage':'500'}", 1, Operation.None, "Nothing", Operation.DemotePlayer)]
    [InlineData("{'api_Name':'season rank','message':'success'}", 1, Operation.None, "Show", Operation.None)]
    [InlineData("{'api_Name':'request to join','responseMessage':'200'}", 1, Operation.None, "Dispatch", Operation.JoinOrRequestClub)]
    [InlineData("{'api_Name':'request to join','responseMessage':'200'}", 2, Operation.None, "Dispatch", Operation.RoomPlayerClubInvite)]
    [InlineData("{'api_Name':'request to join','responseMessage':'200'}", 3, Operation.JoinOrRequestClub, "Nothing", Operation.JoinOrRequestClub)]
    [InlineData("{'api_Name':'live tournament','responseMessage':'200','message':'This Tournament is not live'}", 1, Operation.None, "Show", Operation.None)]
    [InlineData("{'api_Name':'live tournament','responseMessage':'200','message':'live'}", 1, Operation.None, "Dispatch", Operation.LiveTournament)]
    [InlineData("{'api_Name':'block a user','responseMessage':'200','message':'already blocked'}", 1, Operation.None, "Nothing", Operation.BlockPlayer)]
    [InlineData("{'api_Name':'blocked user list','responseMessage':'404'}", 1, Operation.None, "BlockError", Operation.ListBlockPlayer)]
    [InlineData("{'api_Name':'dashboard','responseMessage':'500'}", 1, Operation.LobbyGameDetails, "LobbyError", Operation.LobbyGameDetails)]
    // Account conflicts: "201" and the exact message texts.
    [InlineData("{'api_Name':'signUp','responseMessage':'201','message':'User already exists','data':{}}", 0, Operation.SignUp, "OldAccountFound", Operation.SignUp)]
    [InlineData("{'api_Name':'signUp','responseMessage':'201','message':'User already exist'}", 0, Operation.SignUp, "Nothing", Operation.SignUp)]
    [InlineData("{'api_Name':'socialLogin','responseMessage':'201','message':'User already exist'}", 0, Operation.None, "OldAccountFound", Operation.SocialLogin)]
    [InlineData("{'api_Name':'socialLogin','responseMessage':'201','message':'User already exists'}", 0, Operation.None, "Nothing", Operation.SocialLogin)]
    [InlineData("{'api_Name':'socialLogin','responseMessage':'201','message':'You have already logged-in on another device','data':{'old_user_id':'u'}}", 0, Operation.None, "LoggedInElsewhere", Operation.SocialLogin)]
    [InlineData("{'api_Name':'socialLogin','responseMessage':'201','message':'You have already logged-in on another device'}", 0, Operation.None, "Nothing", Operation.SocialLogin)]
    [InlineData("{'api_Name':'mergeToFb','responseMessage':'201','message':'other'}", 1, Operation.None, "StopSpinner", Operation.SocialIDMerge)]
    [InlineData("{'api_Name':'mergeToFb','responseMessage':'400','message':'User already exist'}", 1, Operation.None, "Show", Operation.None)]
    [InlineData("{'api_Name':'loginbyPlayerId','responseMessage':'201','message':'User not found!'}", 1, Operation.None, "PlayerNotFound", Operation.OldPlayerFetch)]
    [InlineData("{'api_Name':'loginbyPlayerId','responseMessage':'201','message':'Blocked'}", 1, Operation.None, "StopSpinner", Operation.OldPlayerFetch)]
    // Start-scene rules: the profile and daily bonus are asked again only while still pending.
    [InlineData("{'api_Name':'playerProfileDetails','responseMessage':'500'}", 0, Operation.profileDetails, "Resend", Operation.profileDetails)]
    [InlineData("{'api_Name':'playerProfileDetails','responseMessage':'500'}", 0, Operation.LobbyGameDetails, "Nothing", Operation.profileDetails)]
    [InlineData("{'api_Name':'playerProfileDetails','responseMessage':'500'}", 1, Operation.profileDetails, "Show", Operation.None)]
    [InlineData("{'api_Name':'getSpinDetails','responseMessage':200}", 0, Operation.DailyBonusGet, "Resend", Operation.DailyBonusGet)]
    // Bodies that are not a JSON object.
    [InlineData("", 0, Operation.CountryList, "Resend", Operation.CountryList)]
    [InlineData("", 0, Operation.SignUp, "Nothing", Operation.SignUp)]
    [InlineData("", 1, Operation.CountryList, "Show", Operation.None)]
    [InlineData("<html><body>502 Bad Gateway</body></html>", 0, Operation.AllPackages, "Resend", Operation.AllPackages)]
    [InlineData("{'api_Name':'dashboard','responseMess", 1, Operation.LobbyGameDetails, "Show", Operation.None)]
    [InlineData("[{'api_Name':'dashboard'}]", 2, Operation.None, "Show", Operation.None)]
    [InlineData("null", 0, Operation.Admin_FreeChip_Data, "Resend", Operation.Admin_FreeChip_Data)]
    public void A_reply_is_routed_by_its_name_and_its_success_test(string body, int scene, Operation pending, string outcome, Operation operation)
    {
        // Every apostrophe becomes a double quote, so a body in the table cannot hold an
        // apostrophe as part of a value. The swap does not repair anything: the body that stops
        // after 'responseMess stays cut off, and the empty body stays empty. These reach Route as
        // text that is not valid JSON, and the expected result is an ordinary outcome, because an
        // exception from Route would fail the row.
        var routed = ReplyRouter.Route(body.Replace('\'', '"'), scene, pending);

        // Enum.Parse is case-sensitive here and throws for a name ReplyOutcome does not have, so a
        // misspelled outcome in a row fails the test instead of passing unnoticed. The 30-digit
        // response codes rely on this check too: they are too large for a 64-bit integer, and must
        // end as Show, like any other failed code.
        Assert.Equal(Enum.Parse<ReplyOutcome>(outcome), routed.Outcome);
        // The operation matters for outcomes other than Dispatch as well. A Resend row names the
        // request to be asked again: "setting data" failing in scene 0 gives Admin_FreeChip_Data
        // although nothing is pending, because the name in the reply decides. An empty body has no
        // name, so the pending operation is used: in scene 0 CountryList gives Resend and SignUp
        // gives Nothing, while in scene 1 the result is Show with None. One name can also lead to
        // two operations, as "request to join" does: JoinOrRequestClub in scene 1 and
        // RoomPlayerClubInvite in scene 2.
        Assert.Equal(operation, routed.Operation);
    }

    /// <summary>
    /// Each row holds an api name, the smallest set of fields used here to pass that name's test,
    /// and the operation it must reach. The fields differ by name: many need only responseMessage
    /// as the text "200", "Event Data" and "leader board" are given responseCode as a number,
    /// "ticket list" gets it as text, and the shop names use responseDetails. Names are matched
    /// exactly, including capitals, spaces and hyphens, so "club-guards" and "Club Event Members
    /// Contribution" must be copied as they are. The rows are written by hand, so a new api name is
    /// covered here only after a row is added.
    /// </summary>
    [Theory]
    [InlineData("signUp", "'responseMessage':'200'", Operation.SignUp)]
    [InlineData("socialLogin", "'responseMessage':'200'", Operation.SocialLogin)]
    [InlineData("mergeToFb", "'responseMessage':'200'", Operation.SocialIDMerge)]
    [InlineData("loginbyPlayerId", "'responseMessage':'200'", Operation.OldPlayerFetch)]
    [InlineData("countryList", "'responseMessage':'200'", Operation.CountryList)]
    [InlineData("playerProfileDetails", "'responseMessage':'200'", Operation.profileDetails)]
    [InlineData("dashboard", "'responseMessage':'200'", Operation.LobbyGameDetails)]
    [InlineData("editProfile", "'responseMessage':'200'", Operation.EditProfile)]
    [InlineData("CMS Detail", "'responseMessage':'200'", Operation.CMSContent)]
    [InlineData("getSpinDetails", "'responseMessage':'200'", Operation.DailyBonusGet)]
    [InlineData("saveSpinDetails", "'responseMessage':'200'", Operation.DailyBonusSave)]
    [InlineData("club create", "'responseMessage':'200'", Operation.CreateClub)]
    [InlineData("club-guards", "'responseMessage':'200'", Operation.ClubGuard)]
    [InlineData("club list", "'responseMessage':'200'", Operation.ClubList)]
    [InlineData("club details", "'responseMessage':'200'", Operation.ClubDetails)]
    [InlineData("request to join", "'responseMessage':'200'", Operation.JoinOrRequestClub)]
    [InlineData("player-invitations", "'responseMessage':'200'", Operation.ClubInvitation)]
    [InlineData("Event Data", "'responseCode':200", Operation.ClubEvent)]
    [InlineData("leave club", "'responseMessage':'200'", Operation.LeaveClub)]
    [InlineData("club wall", "'responseMessage':'200'", Operation.ClubWall)]
    [InlineData("club donation receive", "'responseMessage':'200','message':'ok'", Operation.ClubDonate)]
    [InlineData("Club Event Members Contribution", "'responseMessage':'200','message':'success'", Operation.ClubEventClubMembersContribution)]
    [InlineData("weekly prize collect", "'responseMessage':'200','message':'success'", Operation.ClubSeasonPrizeCollect)]
    [InlineData("club donate limit", "'responseMessage':'200'", Operation.ClubDonationLimit)]
    [InlineData("club-invitations", "'responseMessage':'200'", Operation.GetClubRequests)]
    [InlineData("request accept", "'responseMessage':'200','message':'success'", Operation.AcceptClubJoinRequest)]
    [InlineData("Kicked out from club", "'responseMessage':'200','message':'success'", Operation.KickOutPlayer)]
    [InlineData("member to coleader", "'responseMessage':'200','message':'success'", Operation.PromotePlayer)]
    [InlineData("coleader to member", "'responseMessage':'200','message':'success'", Operation.DemotePlayer)]
    [InlineData("club chat list", "'responseMessage':'200'", Operation.ClubChatList)]
    [InlineData("season rank", "'responseMessage':'200','message':'success'", Operation.ClubSeasonLeaderboard)]
    [InlineData("tier wise club", "'responseMessage':'200'", Operation.TierwiseInfo)]
    [InlineData("club message save", "'responseMessage':'200','message':'success'", Operation.ClubWallMessage)]
    [InlineData("jackpot prize collect", "'responseMessage':'200','message':'success'", Operation.ClubJackpotPrizeCollect)]
    [InlineData("inapp ids", "'responseDetails':'inapp ids'", Operation.AllPackages)]
    [InlineData("package data", "'responseDetails':'package data.'", Operation.GetPackages)]
    [InlineData("special deal data", "'responseDetails':'package data.'", Operation.GetSpecialPackages)]
    [InlineData("purchase package", "'responseDetails':'purchase data.'", Operation.PackagePurchase)]
    [InlineData("Category Details", "'responseMessage':'200'", Operation.WheelOfChanceCategoryList)]
    [InlineData("Map Details", "'responseMessage':'200'", Operation.WheelOFChanceGetMap)]
    [InlineData("save map", "'responseMessage':'200'", Operation.WheelOfChanceSetMap)]
    [InlineData("save category", "'responseMessage':'200'", Operation.WheelOfChanceSaveData)]
    [InlineData("support center", "'responseMessage':'200'", Operation.CreateTicketForSupport)]
    [InlineData("ticket list", "'responseCode':'200'", Operation.ListOfTicket)]
    [InlineData("message of a ticket", "'responseCode':'200'", Operation.MessageOfEachTicket)]
    [InlineData("setting data", "'responseMessage':'200'", Operation.Admin_FreeChip_Data)]
    [InlineData("upcoming tournaments", "'responseMessage':'200'", Operation.Upcoming_Tournaments)]
    [InlineData("live tournament", "'responseMessage':'200'", Operation.LiveTournament)]
    [InlineData("current tournament status", "'responseMessage':'200'", Operation.CurrentTournamentStatus)]
    [InlineData("tournament reward", "'responseMessage':'200'", Operation.CurrentTournamentReward)]
    [InlineData("leader board", "'responseCode':200", Operation.LeaderBoard)]
    [InlineData("block a user", "'responseMessage':'200','message':'success'", Operation.BlockPlayer)]
    [InlineData("unblock a user", "'responseMessage':'200','message':'success'", Operation.UnblockPlayer)]
    [InlineData("blocked user list", "'responseMessage':'200','message':'success'", Operation.ListBlockPlayer)]
    public void Every_operation_is_dispatched_under_its_own_api_name_when_its_test_passes(string apiName, string passing, Operation operation)
    {
        // In the interpolated string the doubled braces stand for the literal braces of the JSON
        // object, and the single ones insert the row's values. For signUp the result after the
        // quote swap is {"api_Name":"signUp","responseMessage":"200"}. The passing fragment must
        // therefore be one or more complete fields without a trailing comma. The scene is fixed at
        // 1 because some names depend on it, and the pending operation is None, so the operation
        // found below can come only from the name in the body.
        var routed = ReplyRouter.Route($"{{'api_Name':'{apiName}',{passing}}}".Replace('\'', '"'), 1, Operation.None);

        // A wrong passing fragment shows up here, usually as Show or Nothing, before the operation
        // is compared.
        Assert.Equal(ReplyOutcome.Dispatch, routed.Outcome);
        // This catches two names being swapped in the routing, which the outcome alone would not
        // reveal because both would still be dispatched. Similar names such as "club-invitations"
        // and "player-invitations" lead to different operations, GetClubRequests and
        // ClubInvitation.
        Assert.Equal(operation, routed.Operation);
    }

    /// <summary>
    /// Pins what Route passes on as Data when a reply is dispatched. The signUp row expects the
    /// complete JSON text, nested data object included; the club rows expect only the value of
    /// "message". The "limit exit" row shows that the message is taken from the reply and is not a
    /// fixed "success".
    /// </summary>
    [Theory]
    [InlineData("{'api_Name':'signUp','responseMessage':'200','data':{'_id':'u1'}}", Operation.SignUp, "{\"api_Name\":\"signUp\",\"responseMessage\":\"200\",\"data\":{\"_id\":\"u1\"}}")]
    [InlineData("{'api_Name':'request accept','responseMessage':'200','message':'success'}", Operation.AcceptClubJoinRequest, "success")]
    [InlineData("{'api_Name':'Kicked out from club','responseMessage':'200','message':'success'}", Operation.KickOutPlayer, "success")]
    [InlineData("{'api_Name':'member to coleader','responseCode':200,'message':'limit exit'}", Operation.PromotePlayer, "limit exit")]
    [InlineData("{'api_Name':'coleader to member','responseMessage':'200','message':'success'}", Operation.DemotePlayer, "success")]
    public void The_dispatcher_gets_the_whole_body_or_for_five_club_replies_the_message(string body, Operation operation, string data)
    {
        // The swapped body is also the expected value in the signUp row, which is why that row
        // writes its data with escaped double quotes while the body uses apostrophes. Changing one
        // of the two means changing the other.
        var routed = ReplyRouter.Route(body.Replace('\'', '"'), 1, Operation.None);

        // Every row here has to pass its success test first; a row that fails it stops at this
        // point and says nothing about the data.
        Assert.Equal(ReplyOutcome.Dispatch, routed.Outcome);
        Assert.Equal(operation, routed.Operation);
        // This is an exact string comparison, not a comparison of JSON values. Parsing the body
        // and writing it out again with other spacing or key order would fail the signUp row even
        // if the content were equal.
        Assert.Equal(data, routed.Data);
    }

    /// <summary>
    /// Shows which text a failure produces. It depends on the api name: the same responseMessage
    /// "500" gives ErrorReceived for signUp and CouldNotConnect for countryList. For "live
    /// tournament" the message decides too: the exact sentence gives NotLive even with no
    /// responseMessage, but with one space added at its end it no longer matches and the row
    /// expects ErrorReceived.
    /// </summary>
    [Theory]
    [InlineData("{'api_Name':'signUp','responseMessage':'500'}", GenericPopUpPanelScript.ErrorReceived)]
    [InlineData("{'api_Name':'countryList','responseMessage':'500'}", GenericPopUpPanelScript.CouldNotConnect)]
    [InlineData("{'api_Name':'club create','responseMessage':200}", GenericPopUpPanelScript.CouldNotConnect)]
    [InlineData("{'api_Name':'club-guards'}", GenericPopUpPanelScript.CouldNotConnect)]
    [InlineData("{'api_Name':'support center','responseMessage':'400'}", GenericPopUpPanelScript.ErrorReceived)]
    [InlineData("{'api_Name':'live tournament','message':'This Tournament is not live'}", GenericPopUpPanelScript.NotLive)]
    [InlineData("{'api_Name':'live tournament','responseMessage':'500','message':'This Tournament is not live '}", GenericPopUpPanelScript.ErrorReceived)]
    public void A_failed_reply_shows_its_text(string body, string text)
    {
        // Scene 1 is used because failures in scene 0 can take another branch: there, a failed
        // "setting data" reply is sent again instead of being shown.
        var routed = ReplyRouter.Route(body.Replace('\'', '"'), 1, Operation.None);

        // Checking the outcome first separates a failure that took the wrong branch from one that
        // was shown with the wrong text.
        Assert.Equal(ReplyOutcome.Show, routed.Outcome);
        // The expected texts are the constants of GenericPopUpPanelScript, so rewording a constant
        // needs no change here, while choosing a different constant for a name does.
        Assert.Equal(text, routed.Text);
    }

    /// <summary>
    /// The flag follows responseMessage and the api name, not the message: "unblock a user" with
    /// "200" and the message "no" still sets it. "blocked user list" with the number 200 does not,
    /// because the success test wants text, and "leave club" leaves it unset even when its reply
    /// passes. The outcome is not compared here, so a change to the flag can be told apart from a
    /// change in routing.
    /// </summary>
    [Theory]
    [InlineData("{'api_Name':'block a user','responseMessage':'200','message':'success'}", true)]
    [InlineData("{'api_Name':'unblock a user','responseMessage':'200','message':'no'}", true)]
    [InlineData("{'api_Name':'blocked user list','responseMessage':200,'message':'success'}", false)]
    [InlineData("{'api_Name':'leave club','responseMessage':'200','message':'success'}", false)]
    public void The_block_replies_log_done_once_their_response_message_passed(string body, bool done) =>
        Assert.Equal(done, ReplyRouter.Route(body.Replace('\'', '"'), 1, Operation.None).LogsDone);
}
