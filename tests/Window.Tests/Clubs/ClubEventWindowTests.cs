/*
 * Plays a club event from the events window to its completion popup, and in a second walk opens
 * the league-points info. Both walks start with OpenOwnClub, which signs in, seeds a club with a
 * live event through Seed and opens the joined view. Card, UpcomingCards, Idle and Covered read
 * the game's current state and serve as wait conditions between clicks. Frames are saved along the
 * way and checked for content after the App has closed.
 */
using Casino.Clubs;
using Casino.Core.Popups;
using Casino.Lobby;
using Casino.Net.Realtime;
using Casino.Slot;
using Casino.Slot.Hud;
using Casino.Slot.Popups;
using Platform.Logging;
using Platform.Objects;
using Platform.UI.Widgets;
using StandIn.Clubs;
using StandIn.Lobby;
using StandIn.Players;

namespace Window.Tests.Clubs;

/// <summary>
/// The club events in a real window with the embedded stand-in, played through X input: the
/// events window from the club screen, an event's info pane with the members' contributions, the
/// league-points info, and Play into the event's room, spun until the operator counts the club's
/// target won (popup 46).
/// </summary>
[Collection(AppCollection.Name)]
public sealed class ClubEventWindowTests() : AppWindowWalk("window-club-events-", frames: 36000, logTail: 40)
{
    private const string Theme = "VLM JACKPOTS";
    private const int SpinBudget = 60;

    [WindowFact]
    public void The_events_window_its_info_pane_and_a_played_event_completed_in_its_room()
    {
        var shots = new List<string>();
        var spins = 0;
        var folder = StandInFolder;
        Play(async script =>
        {
            await OpenOwnClub(script, folder);
            await Click(script, () => Named("ClubEventBtn"), rest: 250);
            await script.WaitUntil(() => Open(ClubEventsPopAnimation.PopUpIndex) && Card() is not null && UpcomingCards() == 1, "the events window", Patience);
            await Task.Delay(1500);
            shots.Add(await Frame(script, "club-events-list"));

            await Click(script, () => Card()!.ShowInfoButton);
            await script.WaitUntil(() => ClubMainWindowHandler.instance!.EventInfo.ActiveInHierarchy && !ClubMainWindowHandler.instance.EventsList.ActiveSelf, "the info pane", Patience);
            await Task.Delay(1200);
            shots.Add(await Frame(script, "club-event-info"));
            await Click(script, () => ClubEventInfoScript.instance!.PrizesLeaderBtnImage.GameObject);
            // Two rows: the player and Rosa, the member added in Seed. Without a list instance the
            // count is null, which is not 2, so the wait goes on.
            await script.WaitUntil(() => ClubEventMembersContributionListSc.Instance?.ScrollContent.Children.Count(c => c.IsAlive) == 2, "the contributions", Patience);
            await Task.Delay(1000);
            shots.Add(await Frame(script, "club-event-members"));
            await Click(script, () => ClubMainWindowHandler.instance!.BackButton);
            await script.WaitUntil(() => Card() is not null && !ClubMainWindowHandler.instance!.EventInfo.ActiveSelf, "the list again", Patience);
            await Task.Delay(1200);

            await Click(script, () => Card()!.PlayButton);
            await script.WaitUntil(() => PopUp(GameBetOptionPanelScript.PopUpIndex) is { ActiveInHierarchy: true }, "the table choice", Patience);
            await Task.Delay(1200);
            await Click(script, () => PopUp(GameBetOptionPanelScript.PopUpIndex)!.GetComponent<GameBetOptionPanelScript>()!.LowRoller_Btn.GameObject);
            await script.WaitUntil(() => SocketSpecificData.instance?.IsPlayerInASlot == true && GameOperationUIManager_Script.instance is not null && !Covered(),
                "the event's room", Patience);
            await Task.Delay(1500);
            // Each round waits for the reels, clicks, and waits for the spin to start. The
            // completion popup may open during either wait, so both accept it; otherwise a wait
            // could run out with the event already complete.
            while (!Open(EventCompleteNotifyScript.PopUpIndex) && spins < SpinBudget)
            {
                await script.WaitUntil(() => Open(EventCompleteNotifyScript.PopUpIndex) || Idle(), "the reels at rest", Patience);
                if (Open(EventCompleteNotifyScript.PopUpIndex)) break;
                // Read before the click: a click in this state is not taken as a new spin, so the
                // round is neither counted nor waited on, and the loop comes back to click again.
                var presenting = Casino.Slot.Game.currentGameState == GameState.isVfxEnabled;
                await Click(script, () => GameOperationUIManager_Script.instance!.spinButtonNormal);
                if (presenting) continue;
                spins++;
                await script.WaitUntil(() => SlotManager.instance!.isSpinning || Open(EventCompleteNotifyScript.PopUpIndex), "the spin to start", Patience);
            }
            // When the 60th counted spin ends the loop, its popup may still be on the way; this
            // wait allows for it.
            await script.WaitUntil(() => Open(EventCompleteNotifyScript.PopUpIndex), "popup 46", Patience);
            await Task.Delay(900);
            shots.Add(await Frame(script, "club-event-complete"));
        });

        // The lower bound shows that the event was not already complete when the room opened.
        Assert.InRange(spins, 1, SpinBudget);
        Assert.All(shots, Screenshots.AssertNotBlank);
    }

    [WindowFact]
    public void The_league_points_info_opens_from_the_club_header()
    {
        var shots = new List<string>();
        var folder = StandInFolder;
        Play(async script =>
        {
            await OpenOwnClub(script, folder);
            await Click(script, LeaguePointsInfo, rest: 250);
            await script.WaitUntil(() => Open(LeaguePointInfoPanelScript.PopUpIndex), "the league-points info", Patience);
            await Task.Delay(1200);
            shots.Add(await Frame(script, "club-league-points"));
            // Checked inside the script because the panel can only be read while the App runs.
            Assert.Contains("BET YOU RECEIVE 1 LEAGUE POINT", await script.OnMain(() => LeaguePointInfoPanelScript.instance!.HeaderText.Value));
        });
        Assert.All(shots, Screenshots.AssertNotBlank);
    }

    /// <summary>Past the first daily bonus, the seeded club, then the footer's club button: the own club's joined view.</summary>
    private async Task OpenOwnClub(WindowScript script, string folder)
    {
        await SkipFirstDailyBonus(script);
        // The club needs the player's id, so it is seeded after sign-in, but before the club
        // button is clicked, so that the screen opens on the joined view.
        await script.OnMain(() => { Seed(folder, Casino.Core.State.AppSpecficData.instance!.userLoginData.data._id); return 0; });
        await Click(script, () => Named("ClubButton"), rest: 250);
        await script.WaitUntil(() => Open(ClubNavigationManagement.PopUpIndex) && ClubNavigationManagement.Instance!.JoinedClubGrup.ActiveInHierarchy, "the own club", Patience);
        await Task.Delay(1200);
    }

    /// <summary>The player's open club with one more member, and an event on the theme started now whose target any win reaches.</summary>
    private static void Seed(string folder, string player)
    {
        PlayerStore.Open(folder).Add(new Player { Id = "e-1", PlayerId = "E-1", SessionId = "s-e-1", Name = "Rosa", AvailableChips = 5_000_000, ProfilePicture = "Avatar_4" });
        var clubs = ClubStore.Open(folder, new Log());
        var club = clubs.Create(player, new ClubSettings("Golden Aces", "Spin with us", "Club4", "guard-7", "open"), () => true).Id;
        clubs.AskToJoin("e-1", club);
        // Single throws unless exactly one slot in the catalog carries the theme's name.
        var slot = SlotCatalog.Open(folder).All().Single(s => s.Name == Theme);
        // The start lies 5 seconds back, so the event is already live when the window opens. The
        // target of 1 is what Card matches as "WIN 1", so the two must change together.
        clubs.StartEventNow(DateTime.UtcNow.AddSeconds(-5), TimeSpan.FromMinutes(45), slot, 1, 25_000);
    }

    /// <summary>
    /// Goes from the first group marked isLive to the card in it whose type, slot text ("IN VLM
    /// JACKPOTS") and target text all match. Gives null until such a card exists, so callers use it
    /// with ! only after a wait.
    /// </summary>
    private static ClubEventScript? Card() =>
        ClubEventsPopulator.instance?.ParentEventsPanel.Children.FirstOrDefault(g => g.IsAlive && g.GetComponent<ClubEventsGroup>() is { isLive: true })
            ?.GetComponent<ClubEventsGroup>()!.ParentEventsPanel.Children
            .Select(c => c.GetComponent<ClubEventScript>()).FirstOrDefault(c => c is { mClubEvent.type: "CHIPS WON", SlotName.Value: "IN " + Theme, ObjectiveLeaguePoints.Value: "WIN 1" });

    private static int UpcomingCards() =>
        ClubEventsPopulator.instance?.ParentEventsPanel.Children.FirstOrDefault(g => g.IsAlive && g.GetComponent<ClubEventsGroup>() is { isLive: false })
            ?.GetComponent<ClubEventsGroup>()!.ParentEventsPanel.Children.Count(c => c.IsAlive && c.GetComponent<ClubEventScript>() is not null) ?? 0;

    /// <summary>
    /// True only when no spin, unfinished result, sent booking or sync call is pending and the spin
    /// button takes clicks. A missing slot manager or button gives false.
    /// </summary>
    private static bool Idle() => SlotManager.instance is { isSpinning: false, resultNotCompleted: false, PendingBookingSent: false } slot
        && slot.mServerCall_GameSync_Enum == SlotManager.ServerCall_GameSync_Enum.none
        && GameOperationUIManager_Script.instance?.spinButtonNormal.GetComponent<Button>()?.Interactable == true;

    /// <summary>
    /// Compared with != false so that a missing LoadScene counts as covered: null gives true, and
    /// only an inactive image gives false.
    /// </summary>
    private static bool Covered() => Casino.Core.Scenes.LoadScene.instance?.TransitionImage.GameObject.ActiveSelf != false;

    /// <summary>The joined header's info button beside LEAGUE POINTS (the right one of its two).</summary>
    private static GameObject LeaguePointsInfo() => ClubNavigationManagement.Instance!.HeaderInfo.JoinedTotals.Children
        .Where(c => c.Name == "InfoBtn").MaxBy(c => c.GetComponent<Platform.UI.RectTransform>()!.AnchoredPosition.X)!;

    /// <summary>
    /// Takes the first active button of that name and throws when there is none, so the screen that
    /// holds it must be up before the click.
    /// </summary>
    private GameObject Named(string name) => App.Engine.FindObjectsOfType<Button>().First(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy).GameObject;
}
