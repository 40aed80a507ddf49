using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Lobby;
using Casino.Net.Realtime;
using Casino.Slot;
using Casino.Slot.Hud;
using Casino.Slot.Popups;
using Casino.Tournaments;
using Platform.Logging;
using Platform.Objects;
using StandIn.Tournaments;

namespace Window.Tests.Tournaments;

/// <summary>
/// The tournament window in a real window with the embedded stand-in, played through X input: the
/// list, the live tournament with its two phases, a target's card, and the target's slot room in
/// tournament play, spun until the stand-in reports the target reached (popup 36).
/// </summary>
[Collection(AppCollection.Name)]
public sealed class TournamentWindowTests() : AppWindowWalk("window-tournament-", frames: 36000, logTail: 40)
{
    private const string Theme = "VLM JACKPOTS";
    private const int SpinBudget = 60;

    [WindowFact]
    public void The_list_the_live_phases_a_target_card_and_its_room_reach_the_target_with_the_operator()
    {
        var shots = new List<string>();
        var spins = 0;
        Play(async script =>
        {
            await SkipDailyBonus(script);
            await DownloadTheme(script);
            var tournament = await script.OnMain(SeedTournament);

            await Click(script, () => App.Engine.FindObjectOfType<DashboardGamesPanel>()!.GameObject.Parent!.FindChild("GamesPanel/TournamentsButton")!);
            // The list is complete when it has as many live rows as the tournament data has
            // entries and the loading image is gone. A missing list gives null, which equals no
            // count.
            await script.WaitUntil(() => AllTournaments.instance?.ScrollContent.Children.Count(c => c.IsAlive) == Casino.Core.State.AppSpecficData.instance!.mTournaments.data.Count
                && !Spinner(), "the tournament list", Patience);
            await Task.Delay(1200);
            shots.Add(await Frame(script, "tournament-list"));

            await Click(script, () => Row(tournament));
            // Checks for the target's row as well as the two phases, because the next tap goes to
            // that row.
            await script.WaitUntil(() => TournamentPhaseScroll.instance?.Content.Children.Count(c => c.IsAlive) == 2 && TargetRow() is not null && !Spinner(),
                "the live tournament with its phases", Patience);
            await Task.Delay(1000);
            shots.Add(await Frame(script, "tournament-live"));

            await Click(script, () => TargetRow()!);
            await script.WaitUntil(() => TargetDisplayer.instance?.GameObject.ActiveInHierarchy == true, "the target card", Patience);
            await Task.Delay(600);
            shots.Add(await Frame(script, "tournament-target-card"));

            await Click(script, () => TargetDisplayer.instance!.GameObject.FindChild("Card/PlayBtn")!);
            await script.WaitUntil(() => PopUp(GameBetOptionPanelScript.PopUpIndex) is { ActiveInHierarchy: true } && !Covered(), "the table choice", Patience);
            await Task.Delay(1000);
            await Click(script, () => PopUp(GameBetOptionPanelScript.PopUpIndex)!.GetComponent<GameBetOptionPanelScript>()!.LowRoller_Btn.GameObject);
            await script.WaitUntil(() => SocketSpecificData.instance?.IsPlayerInASlot == true && GameOperationUIManager_Script.instance is not null && !Covered(),
                "the tournament room", Patience);
            await Task.Delay(1500);

            // Each pass waits for rest, taps once and waits for the spin to start. The target
            // pop-up may come at any point, so every wait also ends on it and the loop checks it
            // again before tapping.
            while (!Open(TournamentTaskHitPanel.PopUpIndex) && spins < SpinBudget)
            {
                // On a timeout the slot's flags and open pop-ups go to the console before the same
                // exception is thrown on, since the wait's message alone does not say which
                // condition held it up.
                try { await script.WaitUntil(() => Open(TournamentTaskHitPanel.PopUpIndex) || Idle(), "the reels at rest", Patience); }
                catch (TimeoutException) { Console.WriteLine("STATE " + await script.OnMain(State)); throw; }
                if (Open(TournamentTaskHitPanel.PopUpIndex)) break;
                // While a win is on show the first tap only ends its presentation.
                var presenting = Casino.Slot.Game.currentGameState == GameState.isVfxEnabled;
                await Click(script, () => GameOperationUIManager_Script.instance!.spinButtonNormal);
                // A tap that only ended a win's presentation started no spin, so it is not counted
                // and the next pass waits for rest again.
                if (presenting) continue;
                spins++;
                await script.WaitUntil(() => SlotManager.instance!.isSpinning || Open(TournamentTaskHitPanel.PopUpIndex), "the spin to start", Patience);
            }
            // The loop can also end because the last spin of the budget has only just started, so
            // the pop-up gets one more full wait here.
            await script.WaitUntil(() => Open(TournamentTaskHitPanel.PopUpIndex), "popup 36", Patience);
            await Task.Delay(1200);
            shots.Add(await Frame(script, "tournament-target-hit"));
            await Click(script, () => PopUp(TournamentTaskHitPanel.PopUpIndex)!.GetComponent<TournamentTaskHitPanel>()!.MainPopUp.GameObject.FindChild("OkBtn")!);
            await script.WaitUntil(() => !Open(TournamentTaskHitPanel.PopUpIndex), "popup 36 to close", Patience);
            await Task.Delay(900);
            shots.Add(await Frame(script, "tournament-room"));
        });

        // At least one spin is required, which shows that the seeded hits alone did not reach the
        // target.
        Assert.InRange(spins, 1, SpinBudget);
        Assert.All(shots, Screenshots.AssertNotBlank);
    }

    private TournamentBook Book => TournamentBook.Open(StandInFolder, TimeProvider.System, new Log());

    /// <summary>
    /// The operator starts a silver tournament now whose first phase-1 target is three
    /// three-of-a-kinds on the downloaded theme, two of them already hit by this player.
    /// </summary>
    private string SeedTournament()
    {
        var player = Casino.Core.State.AppSpecficData.instance!.userLoginData.data._id;
        var started = Book.StartNow("silver", 30);
        var slotId = StandIn.Lobby.SlotCatalog.IdFor(Theme);
        var targets = started.Phase1Targets.ToList();
        targets[0] = new TournamentTarget(slotId, Theme, "Three of a Kind", 3);
        // The changed target must be stored before Admit and CountHit run, because each of them
        // works on a newly opened book.
        TournamentStore.Open(StandInFolder, new Log()).Put(started with { Phase1Targets = targets });
        Book.Admit(player, started.Id, "silver_phase1", slotId, false);
        // Two of the three required hits are booked in advance, so a single three of a kind in the
        // real spins completes the target.
        for (var i = 0; i < 2; i++) Book.CountHit(player, started.Id, "silver_phase1", slotId, "Three of a Kind", 1000, 0, 0);
        return started.Id;
    }

    /// <summary>
    /// Throws when no live row carries the id, so it is meant for use after the list has been
    /// awaited.
    /// </summary>
    private static GameObject Row(string tournament) =>
        AllTournaments.instance!.ScrollContent.Children.First(c => c.IsAlive && c.GetComponent<TournamentElement>()!._TournamentId == tournament);

    /// <summary>
    /// The zeros stand for the first phase and its first target, the one that SeedTournament
    /// replaced. Gives null until the row exists.
    /// </summary>
    private static GameObject? TargetRow() =>
        TournamentPhaseScroll.instance?.Content.FindChild("TournamentPhaseElement0/PhaseTaskInfo/IndividualTarget0");

    /// <summary>
    /// The reels count as resting only when spin, result, booking and server sync are all finished
    /// and the spin button takes taps. Without a slot the pattern fails and the answer is false.
    /// </summary>
    private static bool Idle() => SlotManager.instance is { isSpinning: false, resultNotCompleted: false, PendingBookingSent: false } slot
        && slot.mServerCall_GameSync_Enum == SlotManager.ServerCall_GameSync_Enum.none
        && GameOperationUIManager_Script.instance?.spinButtonNormal.GetComponent<Platform.UI.Widgets.Button>()?.Interactable == true;

    /// <summary>
    /// Builds the line printed on a timeout: the same values that Idle tests, then the indexes of
    /// the open pop-ups, 0 to 55 for the common list and 0 to 18 for the game's own.
    /// </summary>
    private static string State() => SlotManager.instance is { } s
        ? $"spinning {s.isSpinning} result {s.resultNotCompleted} pending {s.PendingBookingSent} sync {s.mServerCall_GameSync_Enum} game {Casino.Slot.Game.currentGameState} "
          + $"button {GameOperationUIManager_Script.instance?.spinButtonNormal.GetComponent<Platform.UI.Widgets.Button>()?.Interactable} popups "
          + string.Join(",", Enumerable.Range(0, 56).Where(Open)) + " game " + string.Join(",", Enumerable.Range(0, 19).Where(i => GamePopUpManager.instance?.GamePopUpUILists[i] is { ActiveSelf: true }))
        : "no slot";

    private async Task SkipDailyBonus(WindowScript script)
    {
        await script.WaitUntil(() => InLobbyOnServer(), "the lobby", Patience);
        await Task.Delay(1500);
        // The bonus need not appear; if it is not showing after the pause above, there is nothing
        // to skip.
        if (PopUp(DailyBonusScript.PopUpIndex) is not { ActiveInHierarchy: true } bonus) return;
        await script.WaitUntil(() => bonus.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.Interactable, "the daily bonus's skip", Patience);
        await Click(script, () => bonus.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.GameObject);
        // Waits until no common pop-up at all is active, not just the bonus, since another one
        // could cover the tile tapped next.
        await script.WaitUntil(() => PopUp(DailyBonusScript.PopUpIndex) is { ActiveInHierarchy: false } && CommonPopUpsManager.instance!.PopUpUILists.All(p => p is not { ActiveSelf: true }),
            "the daily bonus to close", Patience);
        await Task.Delay(800);
    }

    /// <summary>The theme's tile downloads its content, as a player's first tap does.</summary>
    private async Task DownloadTheme(WindowScript script)
    {
        // Looks the tile up anew at each call and assumes that it exists, so the null-tolerant
        // wait below has to come first.
        GameObject Tile() => App.Engine.FindObjectOfType<SlotThemesScroll>()!.gridLayout.GameObject.FindChild(Theme)!;
        await script.WaitUntil(() => App.Engine.FindObjectOfType<SlotThemesScroll>()?.gridLayout.GameObject.FindChild(Theme) is not null, "the theme's tile", Patience);
        await Task.Delay(800);
        await Click(script, Tile);
        await script.WaitUntil(() => Tile().GetComponent<IndividualThemeItem>() is { DownloadImage.ActiveSelf: false, ThemeButton.Interactable: true, progress_Text.GameObject.ActiveSelf: false }
            || Open(GameBetOptionPanelScript.PopUpIndex), "the theme's download", Patience);
    }

    /// <summary>
    /// A missing LoadScene counts as covered, because null differs from false; the waits then go on
    /// until the scene is known to be visible.
    /// </summary>
    private static bool Covered() => LoadScene.instance?.TransitionImage.GameObject.ActiveSelf != false;

    /// <summary>
    /// Here a missing LoadScene means no spinner, the opposite default to Covered.
    /// </summary>
    private static bool Spinner() => LoadScene.instance?.SimpleLoadingImage.GameObject.ActiveInHierarchy == true;
}
