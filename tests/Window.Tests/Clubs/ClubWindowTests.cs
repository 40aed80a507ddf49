/*
 * Walks the club screen from an empty membership to a ranked club, mixing real clicks and typing
 * with direct reads of the screen's state. The script closes the daily bonus, seeds three rival
 * clubs into the store folder, and only then opens the club screen, so the row counts it waits for
 * are known beforehand. After the window run ends, the club store is opened again from the same
 * folder to check what was saved. The player id and the screenshot paths are the values shared
 * between the script and those final checks.
 */
using App;
using Casino.Clubs;
using Casino.Core.Scenes;
using Casino.Lobby;
using Platform.Logging;
using Platform.Objects;
using Platform.UI.Widgets;
using StandIn.Clubs;
using StandIn.Players;

namespace Window.Tests.Clubs;

/// <summary>
/// The club screen in a real window with the embedded stand-in, played through X input: the club
/// list a new player meets, a club created on the Create tab (typed in), its joined view, and the
/// season ranking of its tier.
/// </summary>
public sealed class ClubWindowTests() : AppWindowWalk("window-clubs-", logTail: 60)
{

    [WindowFact]
    public void A_new_player_finds_the_club_list_creates_a_club_and_sees_its_season_ranking()
    {
        var shots = new[] { "club-list", "club-create", "club-joined", "club-season" }.Select(Screenshots.PathFor).ToArray();
        // Filled in by the script once the player is signed in; the assertions after Play use it
        // to find the membership.
        string player = "";
        var folder = StandInFolder;
        Play(async script =>
        {
            await script.WaitUntil(InLobbyOnServer, "the lobby", Patience);
            // The popup covers the lobby on a first visit, so it has to appear and be closed
            // before the club button can be clicked.
            await script.WaitUntil(() => PopUp(DailyBonusScript.PopUpIndex) is { ActiveInHierarchy: true }, "the first visit's daily bonus", Patience);
            await Task.Delay(1000);
            await Click(script, () => PopUp(DailyBonusScript.PopUpIndex)!.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.GameObject, rest: 250);
            await script.WaitUntil(() => PopUp(DailyBonusScript.PopUpIndex) is not { ActiveInHierarchy: true }, "the daily bonus to close", Patience);
            player = await script.OnMain(() => Casino.Core.State.AppSpecficData.instance!.userLoginData.data._id);
            // Seeding comes before the club screen opens, because the list is then expected to
            // hold exactly these three clubs.
            Seed(folder);

            await Click(script, () => Named("ClubButton"), rest: 250);
            // Three rows are the three seeded clubs; the new player has not created one yet.
            await script.WaitUntil(() => Open(ClubNavigationManagement.PopUpIndex) && Rows<EachClubBtnclick>(Screen.ClubList.ScrollContent) == 3, "the club list", Patience);
            await Task.Delay(1200);
            await Shot(script, shots[0]);

            await Click(script, () => Screen.JoinCreateInviteTabs[1].GameObject, rest: 250);
            await script.WaitUntil(() => Screen.CreateClubPanel.ActiveInHierarchy, "the create form", Patience);
            await Task.Delay(800);
            // The click gives the name field the focus, since Type sends keys to the window and
            // not to a chosen field.
            await Click(script, () => Screen.ClubNameText.GameObject, rest: 250);
            await Task.Delay(300);
            script.Window.Type("Golden Aces");
            await Click(script, () => Screen.ClubDescription.GameObject, rest: 250);
            await Task.Delay(300);
            script.Window.Type("High stakes, good company");
            // One step to the right on the type selector should land on AnyoneCanJoin, which is
            // checked below before the form is submitted.
            await Click(script, () => Screen.ClubType.GameObject.Parent!.FindChild("TYPERight")!, rest: 250);
            await Task.Delay(500);
            await Shot(script, shots[1]);
            // Waiting for the button to become interactable and for the type to match keeps the
            // create click from landing on a half-filled form.
            await script.WaitUntil(() => Screen.CreateClubBtn.Interactable && Screen.ClubType.Value == ClubNavigationManagement.AnyoneCanJoin, "the filled form", Patience);
            await Click(script, () => Screen.CreateClubBtn.GameObject, rest: 250);
            // A single member row is the creator, who is alone in the new club.
            await script.WaitUntil(() => Screen.JoinedClubGrup.ActiveInHierarchy && Rows<EachClubMemberBtnclick>(Screen.JoinedMembers.ScrollContent) == 1,
                "the joined view of the new club", Patience);
            await Task.Delay(1200);
            await Shot(script, shots[2]);

            await Click(script, () => Screen.HeaderInfo.Club_Leaderboard, rest: 250);
            // Four rows are the three seeded clubs plus Golden Aces, so the new club has to be
            // ranked although no points were added for it here.
            await script.WaitUntil(() => InTierSeasonClubListScrolling.Instance is { } list && Rows<SeasonEachClubBtnclick>(list.ScrollContent) == 4,
                "the season ranking", Patience);
            await Task.Delay(1200);
            await Shot(script, shots[3]);
        });

        // A store opened afresh on the folder shows what was persisted, independent of what the
        // screen displayed.
        var clubs = ClubStore.Open(folder, new Log());
        Assert.Equal("leader", clubs.MembershipOf(player)!.Role);
        // The type chosen on screen as AnyoneCanJoin is stored as the text "open", the same word
        // the seed uses.
        Assert.Equal(("Golden Aces", "open"), (clubs.ClubOf(clubs.MembershipOf(player)!.ClubId)!.Name, clubs.ClubOf(clubs.MembershipOf(player)!.ClubId)!.InvitationType));
        Assert.All(shots, Screenshots.AssertNotBlank);
    }

    /// <summary>Three clubs of other players, with this season's points.</summary>
    private static void Seed(string folder)
    {
        var players = PlayerStore.Open(folder);
        var clubs = ClubStore.Open(folder, new Log());
        // The types differ on purpose, two open and one invite, and the points descend from 1250
        // to 420 so that the three clubs have distinct ranks.
        foreach (var (id, club, type, symbol, points) in new[]
                 {
                     ("w-1", "Lucky Sevens", "open", "Club4", 1250L), ("w-2", "Velvet Room", "invite", "Club5", 860L), ("w-3", "Neon Nights", "open", "Club9", 420L),
                 })
        {
            // The host is added before the club is created under the same id, and the points are
            // then booked on that id too.
            players.Add(new Player { Id = id, PlayerId = "W-" + id, SessionId = "s-" + id, Name = "Host " + id, AvailableChips = 5_000_000 });
            clubs.Create(id, new ClubSettings(club, "Spin with us", symbol, "guard-7", type), () => true);
            clubs.AddLeaguePoints(id, points);
        }
    }

    private static ClubNavigationManagement Screen => ClubNavigationManagement.Instance!;

    /// <summary>
    /// Counts direct children that are alive and carry the row component, so destroyed rows and
    /// other decoration in the scroll content are left out.
    /// </summary>
    private static int Rows<T>(GameObject content) where T : Behaviour => content.Children.Count(c => c.IsAlive && c.GetComponent<T>() is not null);

    /// <summary>
    /// Several buttons may share a name, so only one active in the hierarchy counts; First throws
    /// when there is none.
    /// </summary>
    private GameObject Named(string name) => App.Engine.FindObjectsOfType<Button>().First(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy).GameObject;
}
