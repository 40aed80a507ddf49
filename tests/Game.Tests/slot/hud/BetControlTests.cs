/*
 * Works the bet buttons of a HUD room and checks that everything showing or holding the bet moves
 * together: the text in both layouts, the slot's total bet, the saved last bet and the max-bet
 * marks. The roller picks the table, betAmountIndex the place in it. Further tests cover the
 * temporary wheel-of-chance bet, which leaves that index alone so the table bet can return, and
 * the states in which the controls ignore clicks.
 */
using Casino.Core.State;
using Casino.Slot;
using Casino.Slot.Features;
using Platform.Storage;
using static Casino.Core.State.GameSpecificData.GameBetRollerType_Enum;

namespace Casino.Tests.Slot.Hud;

/// <summary>The bet controls over the roller's table, as the player sees them in both layouts.</summary>
[Collection(GameCollection.Name)]
public sealed class BetControlTests
{
    private const string Bottom = GameHost.HudDefault + "/Bottom";
    private const string BetText = Bottom + "/BetPlate/Amount";
    private const string ExpandedBetText = GameHost.HudExpanded + "/Bottom/BetPlate/Amount";

    public static TheoryData<GameSpecificData.GameBetRollerType_Enum, string> Rollers => new()
    {
        { lowRoll, "5K" },
        { mediumRoll, "500K" },
        // Eight entries: a table position kept from creation (7) would show the highest bet.
        { highRoll, "10M" },
    };

    [Theory]
    [MemberData(nameof(Rollers))]
    public void A_room_always_opens_at_the_lowest_bet_of_the_rollers_table(GameSpecificData.GameBetRollerType_Enum roller, string lowest)
    {
        using var room = GameHost.InHudRoom(roller: roller);

        Assert.Equal(lowest, room.Text(BetText));
        Assert.Equal(lowest, room.Text(ExpandedBetText));
        // The index is checked beside the text, because the next plus or minus starts from it.
        Assert.Equal(0, room.Hud.betAmountIndex);
        Assert.False(room.Hud.MaxBet_Label_DefaultView.ActiveSelf);
    }

    [Fact]
    public void Plus_walks_the_table_up_and_wraps_to_the_lowest_and_minus_wraps_to_the_highest()
    {
        using var room = GameHost.InHudRoom(roller: lowRoll);
        // The room opens at 5K, so these are the six steps above it; together they make a table of
        // seven, with 200K at index 6.
        string[] shown = ["15K", "25K", "50K", "75K", "100K", "200K"];

        foreach (var bet in shown)
        {
            room.Host.Click(Bottom + "/BetPlusButton");
            Assert.Equal(bet, room.Text(BetText));
            Assert.Equal(bet, room.Text(ExpandedBetText));
            // The marks belong to the top entry only, so each step also checks that they are still
            // hidden below it.
            Assert.Equal(bet == "200K", room.Hud.MaxBet_Label_DefaultView.ActiveSelf);
            Assert.Equal(bet == "200K", room.Hud.MaxBet_Label.ActiveSelf);
        }
        Assert.Equal(200_000, room.Slot.totalBetAmount);
        Assert.Equal(200_000 / room.Slot.noOfLinesSelected, room.Slot.betPerLineAmount);
        // Each change of bet is saved as well, not only shown.
        Assert.Equal(200_000, Prefs(room).GetInt(PlayerPrefsNameclass.LastBetDuringFreeSpin));

        // One step past the last entry returns to index 0, and minus from there goes to the last
        // entry again.
        room.Host.Click(Bottom + "/BetPlusButton");
        Assert.Equal("5K", room.Text(BetText));
        Assert.False(room.Hud.MaxBet_Label_DefaultView.ActiveSelf);
        Assert.Equal(5_000, room.Slot.totalBetAmount);

        room.Host.Click(Bottom + "/BetMinusButton");
        Assert.Equal("200K", room.Text(BetText));
        Assert.True(room.Hud.MaxBet_Label.ActiveSelf);
        room.Host.Click(Bottom + "/BetMinusButton");
        Assert.Equal("100K", room.Text(BetText));
        Assert.False(room.Hud.MaxBet_Label.ActiveSelf);
    }

    [Fact]
    public void Max_bet_takes_the_highest_bet_restarts_the_countdown_and_readies_a_finished_spin()
    {
        using var room = GameHost.InHudRoom(roller: mediumRoll);
        // Set far below the limit, so that a restarted countdown can be told from one that merely
        // ran on.
        room.Hud.cur_InActive_Time = 100;
        // Only a finished spin is tried here: taking max bet has to move the game from
        // isSpiningComplete to isReady.
        Game.currentGameState = GameState.isSpiningComplete;

        room.Host.Click(Bottom + "/MaxBetButton");

        Assert.Equal("20M", room.Text(BetText));
        Assert.Equal(20_000_000, room.Slot.totalBetAmount);
        Assert.True(room.Hud.MaxBet_Label_DefaultView.ActiveSelf);
        Assert.True(room.Hud.MaxBet_Label.ActiveSelf);
        Assert.Equal(GameState.isReady, Game.currentGameState);
        // The countdown may already have lost some frames since the click, so it only has to lie
        // within a second of its limit.
        Assert.True(room.Hud.cur_InActive_Time > room.Hud.inactiveEndTimeLimit - 1);
    }

    [Theory]
    [InlineData(6, true)] // back on the highest bet: the marks return
    [InlineData(2, false)] // any other bet: the marks stay hidden
    public void The_wheel_of_chance_bet_shows_five_million_and_the_table_bet_returns_after_it(int index, bool marksAfter)
    {
        using var room = GameHost.InHudRoom(roller: lowRoll);
        // Sets the table position directly. Index 6 is 200K, the highest of the low roller's bets,
        // and index 2 is 25K.
        room.Hud.betAmountIndex = index;
        // 777 is no bet of the table, so it shows whether the saved value was touched: the custom
        // bet must leave it alone, and the return to the table bet must overwrite it.
        Prefs(room).SetInt(PlayerPrefsNameclass.LastBetDuringFreeSpin, 777);
        // Switched on by hand, so that hiding it is a real change even when the index is not the
        // highest.
        room.Hud.MaxBet_Label.SetActive(true);

        room.Hud.FunctionToChangeToCustomBet();

        Assert.Equal("5M", room.Text(BetText));
        Assert.Equal("5M", room.Text(ExpandedBetText));
        Assert.Equal(5_000_000, room.Slot.totalBetAmount);
        Assert.False(room.Hud.MaxBet_Label.ActiveSelf);
        Assert.False(room.Hud.MaxBet_Label_DefaultView.ActiveSelf);
        Assert.Equal(777, Prefs(room).GetInt(PlayerPrefsNameclass.LastBetDuringFreeSpin));
        // The custom bet is in no table, so the way back depends on the index staying as it was.
        Assert.Equal(index, room.Hud.betAmountIndex);

        room.Hud.FunctionToChangeToPreviousBet();

        var bet = room.Hud.betAmountArray[index];
        Assert.Equal(bet, room.Slot.totalBetAmount);
        Assert.Equal(bet, Prefs(room).GetInt(PlayerPrefsNameclass.LastBetDuringFreeSpin));
        Assert.Equal(marksAfter, room.Hud.MaxBet_Label.ActiveSelf);
        Assert.Equal(marksAfter, room.Hud.MaxBet_Label_DefaultView.ActiveSelf);
    }

    /// <summary>
    /// The names must match the cases in Hold.
    /// </summary>
    public static TheoryData<string, bool> Blocks => new()
    {
        // what holds the bet, and whether max bet is held too
        { "reels turning", true },
        { "auto spin", true },
        { "win awaiting its booking", true },
        { "free spins", false },
        { "wheel-of-chance free spins", false },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void Bet_controls_are_ignored_while_something_holds_the_bet(string block, bool maxHeld)
    {
        using var room = GameHost.InHudRoom(roller: lowRoll);
        Hold(room, block);

        room.Host.Click(Bottom + "/BetPlusButton");
        room.Host.Click(Bottom + "/BetMinusButton");
        Assert.Equal("5K", room.Text(BetText));
        Assert.Equal(0, room.Hud.betAmountIndex);

        room.Host.Click(Bottom + "/MaxBetButton");
        // Free spins hold plus and minus but let max bet through, which then jumps to the table's
        // top of 200K.
        Assert.Equal(maxHeld ? "5K" : "200K", room.Text(BetText));
    }

    /// <summary>
    /// Sets the one field that stands for the named state and leaves the rest of the new room as it
    /// is. A name without a case sets nothing, so the controls would stay free.
    /// </summary>
    private static void Hold(GameHost room, string block)
    {
        var features = GameOperations_Col.instance!;
        switch (block)
        {
            case "reels turning": room.Slot.isSpinning = true; break;
            case "auto spin": room.Slot.spin_Status_Enum = SlotManager.Spin_Status_Enum.autospin; break;
            case "win awaiting its booking": room.Slot.mServerCall_GameSync_Enum = SlotManager.ServerCall_GameSync_Enum.win; break;
            case "free spins": features.isFreeSpinEnable = true; break;
            case "wheel-of-chance free spins": features.isWOC_FreeSpin_Active = true; break;
        }
    }

    private static Preferences Prefs(GameHost room) => room.Host.Engine.GetService<Preferences>();
}
