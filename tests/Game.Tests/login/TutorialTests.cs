/*
 * Plays the tutorial room in the headless game, from the consent to the lobby. TutorialWay brings
 * the game to a given point, and each test then clicks on and compares three things that must
 * agree: the HUD texts, the chips preference and the state of SlotManager and
 * TutorialManagerScript. The tests cover the way in and out, the spin limit, the bet table, the
 * hints and running out of chips. Time passes only when the host is stepped, so waits are given in
 * steps or game seconds.
 */
using Casino.Core;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login;
using Casino.Net.Realtime;
using Casino.Slot;
using Platform.Drawing;
using Platform.Headless;
using Platform.Storage;

namespace Casino.Tests.Login;

/// <summary>A first start without an account: the consent, the tutorial room, the guest's spins on practice chips and the way out to the lobby.</summary>
[Collection(GameCollection.Name)]
public sealed class TutorialTests
{
    [Fact]
    public void Accepting_the_consent_opens_the_tutorial_room_and_its_lobby_button_ends_the_first_run()
    {
        using var game = TutorialWay.ToConsent();
        var host = game.Host;
        Assert.Equal("ACCEPT", host.ReadText(TutorialWay.Accept));

        TutorialWay.AcceptIntoTutorial(host);

        var scenes = LoadScene.instance!;
        Assert.Equal(LoadScene.TutorialTheme, scenes.theme_Name);
        Assert.Equal(LoadScene.TutorialTheme, GameSpecificData.instance!.theme_Name);
        Assert.Equal("Tutorial", scenes.instantiated_ThemeObj!.Scene!.Name);
        Assert.False(TutorialWay.ConsentShows);
        Assert.True(TutorialWay.GamePopUpShows(WelcomePanelScript.PopUpIndex));
        Assert.False(TutorialWay.GamePopUpShows(TutorialCompletePanelScript.PopUpIndex));
        // The practice balance is held in the same preference that sign-up sends as
        // available_chips.
        Assert.Equal(500000, host.Engine.GetService<Preferences>().GetInt(PlayerPrefsNameclass.TotalAvailableChips));
        Assert.Equal(("500,000", "200K", "0"), (host.ReadText(TutorialWay.Chips), host.ReadText(TutorialWay.Bet), host.ReadText(TutorialWay.Win)));
        Assert.False(host.IsShown(TutorialWay.PerLineWin));
        var tutorial = TutorialManagerScript.instance!;
        // The HUD shortens this bet to 200K, so the exact amount is checked through the table and
        // its index.
        Assert.Equal(200000, tutorial.betAmountArray[tutorial.betAmountIndex]);
        Assert.Equal(5, tutorial.NoOfSpin_Limit); // content/Game/tutorial.json
        // Looks for reel images in the draw list, which shows that the room is really drawn and
        // not merely loaded.
        Assert.Contains(host.Engine.GetService<DrawSystem>().List.Commands, c => c.Source.StartsWith(LoadScene.TutorialTheme + "/Reels/", StringComparison.Ordinal));

        host.Click(TutorialWay.WelcomeOk);
        host.StepSeconds(1);
        Assert.False(TutorialWay.GamePopUpShows(WelcomePanelScript.PopUpIndex));
        // Waits three more seconds to show that closing the welcome popup does not start a way out
        // of the room.
        host.StepSeconds(3);
        Assert.Equal(GameSceneRegistry.Tutorial, host.Engine.Scenes.ActiveScene.BuildIndex);

        host.Click(TutorialWay.Lobby);
        // The flag is set by the click itself, before the lobby has loaded; with 1 stored, the
        // next start goes to the lobby instead of the tutorial.
        Assert.Equal(1, host.Engine.GetService<Preferences>().GetInt(PlayerPrefsNameclass.FirstTimeInstall));
        host.StepUntil("the lobby", () => host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby, 200);
    }

    [Fact]
    public void Guest_spins_play_on_practice_chips_without_the_server_and_the_last_one_leads_to_the_lobby()
    {
        using var game = TutorialWay.PastFirstSpin();
        var host = game.Host;
        var prefs = host.Engine.GetService<Preferences>();
        var tutorial = TutorialManagerScript.instance!;
        // Remembers the log length, so that SocketSends looks only at lines written during the
        // guest's spins.
        var logsBefore = host.Logs.Lines.Count;
        // The bet stands at 200K, the top of the table, so one step up wraps to the lowest bet,
        // 5K.
        host.Click(TutorialWay.BetPlus);
        Assert.Equal("5K", host.ReadText(TutorialWay.Bet));
        var slot = SlotManager.instance!;
        Assert.Equal(5000, slot.totalBetAmount);

        long won = 0;
        // The first spin was already played on the way here, so the loop plays only those left up
        // to the limit.
        while (tutorial.NoOfSpin_Counter < tutorial.NoOfSpin_Limit)
        {
            var before = prefs.GetInt(PlayerPrefsNameclass.TotalAvailableChips);
            var spins = tutorial.NoOfSpin_Counter;
            host.Click(TutorialWay.Spin);
            // A tap while a win is on show only ends the presentation; the next one spins.
            if (tutorial.NoOfSpin_Counter == spins) host.Click(TutorialWay.Spin);
            Assert.Equal(spins + 1, tutorial.NoOfSpin_Counter);
            Assert.True(slot.isSpinning);
            // The bet is taken when the spin starts and the win is added with the result: from
            // 300,000 chips the balance drops to 295,000, and a win of 15,000 makes it 310,000.
            Assert.Equal(before - 5000, prefs.GetInt(PlayerPrefsNameclass.TotalAvailableChips));
            Assert.Equal(MoneyFormat.Full(before - 5000), host.ReadText(TutorialWay.Chips));
            // The bet must not change during a spin, so this click has to leave it at 5K.
            host.Click(TutorialWay.BetPlus);
            Assert.Equal("5K", host.ReadText(TutorialWay.Bet));
            // Even on the last spin the popup has to wait until the result is in.
            Assert.False(TutorialWay.GamePopUpShows(TutorialCompletePanelScript.PopUpIndex));

            host.StepUntil("the spin's result", () => !slot.isSpinning, 600);
            var win = slot.currentSpinWinningAmount;
            won += win;
            Assert.Equal(before - 5000 + win, prefs.GetInt(PlayerPrefsNameclass.TotalAvailableChips));
            Assert.Equal(MoneyFormat.Full(before - 5000 + win), host.ReadText(TutorialWay.Chips));
            Assert.Equal(win > 0 ? MoneyFormat.Full(win) : "0", host.ReadText(TutorialWay.Win));
        }
        // Without a win the balance checks above would never have tested a payout.
        Assert.True(won > 0, "the seeded tutorial spins win something");

        host.StepUntil("the tutorial-complete popup", () => TutorialWay.GamePopUpShows(TutorialCompletePanelScript.PopUpIndex), 120);
        host.StepSeconds(0.5);
        // With the complete popup up, SPIN cannot be hit and the host throws, so no spin beyond
        // the limit can start.
        Assert.Throws<HeadlessFailure>(() => host.Click(TutorialWay.Spin));
        Assert.Equal(tutorial.NoOfSpin_Limit, tutorial.NoOfSpin_Counter);
        // Practice spins are settled in the game alone, so nothing may have been sent, nor dropped
        // for want of a link.
        Assert.Empty(SocketSends(host, logsBefore));

        host.Click(TutorialWay.CompleteOk);
        Assert.Equal(1, prefs.GetInt(PlayerPrefsNameclass.FirstTimeInstall));
        var scenes = LoadScene.instance!;
        host.StepUntil("the lobby without the transition",
            () => host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && !scenes.TransitionImage.GameObject.ActiveSelf, 300);
        Assert.Equal("", scenes.theme_Name);
    }

    [Fact]
    public void The_bet_buttons_step_through_the_low_table_wrapping_at_both_ends()
    {
        using var game = TutorialWay.PastFirstSpin();
        var host = game.Host;
        var slot = SlotManager.instance!;

        // Collects the shown bet, the total and the bet per line after each click, so that one
        // comparison covers the whole walk.
        var seen = new List<(string, long, int)>();
        // Starting at 200K, the first plus wraps to 5K and the second gives 15K; the three minuses
        // go back to 5K, wrap to 200K and end at 100K.
        foreach (var button in new[] { TutorialWay.BetPlus, TutorialWay.BetPlus, TutorialWay.BetMinus, TutorialWay.BetMinus, TutorialWay.BetMinus })
        {
            host.Click(button);
            seen.Add((host.ReadText(TutorialWay.Bet), slot.totalBetAmount, slot.betPerLineAmount));
        }

        // The tutorial plays 5 lines.
        Assert.Equal([("5K", 5000, 1000), ("15K", 15000, 3000), ("5K", 5000, 1000), ("200K", 200000, 40000), ("100K", 100000, 20000)], seen);
    }

    [Fact]
    public void The_hints_lead_from_spin_to_bet_and_back_and_the_spin_button_stays_usable_throughout()
    {
        using var game = TutorialWay.ToFirstSpin();
        var host = game.Host;
        bool Shows(string name) => host.Find("TutorialHud/" + name).ActiveSelf;
        (bool Spin, bool Bet, bool BetButtons, bool SpinButton) State() =>
            (Shows("SpinHandAnim_Obj"), Shows("BetHandAnim_Obj"), host.IsInteractable(TutorialWay.BetPlus), host.IsInteractable(TutorialWay.Spin));
        // Before the first spin the hand points at SPIN, and the bet buttons stay locked.
        Assert.Equal((true, false, false, true), State());

        host.Click(TutorialWay.Spin);
        Assert.Equal((false, false, false, true), State());
        host.StepUntil("the first result", () => !SlotManager.instance!.isSpinning, 600);
        // One more step lets the hints follow the result that has just come in.
        host.Step();
        Assert.Equal((false, true, true, true), State());

        host.Click(TutorialWay.BetMinus);
        Assert.Equal((true, false, true, true), State());
        // The first bet click has already moved the hint back to SPIN; further bet clicks must
        // leave it there.
        host.Click(TutorialWay.BetMinus);
        Assert.Equal((true, false, true, true), State());
    }

    [Fact]
    public void Practice_chips_below_the_lowest_bet_end_the_tutorial_instead_of_leaving_it_without_a_spin()
    {
        using var game = TutorialWay.PastFirstSpin();
        var host = game.Host;
        var tutorial = TutorialManagerScript.instance!;
        var prefs = host.Engine.GetService<Preferences>();
        var slot = SlotManager.instance!;
        // Raises the limit far above the 20 spins tried below, so that only the lack of chips can
        // end the tutorial.
        tutorial.NoOfSpin_Limit = 100;
        // Bet 100K with 100K chips left until a spin wins less than the lowest bet (5K).
        host.Click(TutorialWay.BetMinus);
        // The cap of 20 keeps the loop finite should each spin win 5,000 or more.
        for (var spin = 0; spin < 20 && prefs.GetInt(PlayerPrefsNameclass.TotalAvailableChips) >= 5000; spin++)
        {
            Assert.False(TutorialWay.GamePopUpShows(TutorialCompletePanelScript.PopUpIndex));
            // With 100,000 chips and a 100K bet the spin leaves nothing but its win: 3,000 falls
            // below the lowest bet and ends the loop, 20,000 leads to another round.
            prefs.SetInt(PlayerPrefsNameclass.TotalAvailableChips, 100000);
            host.Click(TutorialWay.Spin);
            // The first click may only have ended the show of the last win; in that case a second
            // one starts the spin.
            if (!slot.isSpinning) host.Click(TutorialWay.Spin);
            // Waits for the result to be completed as well, because the loop condition reads the
            // balance next.
            host.StepUntil("the result", () => !slot.isSpinning && !slot.resultNotCompleted, 600);
            host.Step();
        }
        // The loop also stops after 20 spins, so this tells running out of chips from running out
        // of tries.
        Assert.True(prefs.GetInt(PlayerPrefsNameclass.TotalAvailableChips) < 5000, "a spin left less than the lowest bet");

        host.StepUntil("the tutorial-complete popup", () => TutorialWay.GamePopUpShows(TutorialCompletePanelScript.PopUpIndex), 300);
        // Ending early moves the counter up to the limit, 100 here, although far fewer spins were
        // played.
        Assert.Equal(tutorial.NoOfSpin_Limit, tutorial.NoOfSpin_Counter);
    }

    /// <summary>The socket sends logged after <paramref name="from"/>: every send logs its event name, and a send while the link is down is logged as dropped.</summary>
    private static List<string> SocketSends(HeadlessHost host, int from)
    {
        // Reads the event names by reflection from the fields of ClientEvents, so an event added
        // there is covered without a change here.
        var names = typeof(ClientEvents).GetFields().Select(f => ((ClientEvent)f.GetValue(null)!).Name).ToList();
        return host.Logs.Lines.Skip(from).Select(l => l.Text)
            .Where(t => t.Contains("was not sent", StringComparison.Ordinal) || names.Any(n => t.StartsWith($"<color=red>{n}: ", StringComparison.Ordinal)))
            .ToList();
    }
}
