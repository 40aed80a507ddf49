/*
 * Follows the won lines from the result to the next spin: their points and colours, the blinks,
 * the turn of each line with its pay, and their removal. The tests fix the grid with
 * NextSpinsShow, spin, feed the server's answers where the room waits for them, and then step the
 * clock to chosen moments of the presentation. The line's state is read from
 * LineAnimation_ColScript and LineManager_Col, the pay text and icons from the HUD. A line with no
 * points counts as erased.
 */
using Casino.Slot;
using Casino.Slot.Presentation;
using Platform.World;
using static Casino.Tests.GameHost;

namespace Casino.Tests.Slot.Presentation;

/// <summary>
/// The won lines of a result: drawn through the grid markers from the reels' left edge to the right
/// one in their colours, blinked three times, then shown one by one with their pay for 2.8 s each,
/// round after round until the next spin.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LinePresentationTests
{
    private static LineAnimation_ColScript Presenter => LineAnimation_ColScript.instance!;

    /// <summary>Row 1 of one low symbol, row 3 of another, row 2 symbols that match nothing: two lines of five and a few shorter ones.</summary>
    private static (int, SlotItemType) TwoRows(int column, int row) =>
        row switch { 1 => (0, SlotItemType.Normal), 3 => (1, SlotItemType.Normal), _ => (4 + column, SlotItemType.Normal) };

    /// <summary>
    /// Reads the presenter's list anew on each call and gives one flag per won line, in the order
    /// in which the lines are shown.
    /// </summary>
    private static bool[] Drawn() => Presenter.rewardedLines.Select(l => l.line!.Enabled).ToArray();

    [Fact]
    public async Task The_won_lines_are_drawn_in_their_colours_blinked_three_times_then_shown_one_by_one_with_their_pay()
    {
        await using var room = await InSlotRoomAsync("VELMORA ATHELETE");
        room.NextSpinsShow(TwoRows);
        room.TapReels();
        await room.AnswerRoomCheckAsync();
        room.StepUntilResult();

        var lines = Presenter.rewardedLines;
        Assert.True(lines.Count >= 2, $"the grid wins on several lines, not {lines.Count} ({room.Slot.currentSpinWinningAmount} chips)");
        // The presenter must hold exactly the lines with a pay, in the line manager's order; the
        // turns checked below rely on that order.
        Assert.Equal(LineManager_Col.instance!.lineItemColScripts.Where(l => l.totalWin > 0), lines);
        var reels = ColumnManager.instance!.GameObject;
        foreach (var line in lines)
        {
            var points = Enumerable.Range(0, line.line!.PositionCount).Select(line.line.GetPosition).ToArray();
            // One point per column plus one at each edge: a line over five columns has seven
            // points, and column c sits at points[c + 1].
            Assert.Equal(line.rowIndex.Length + 2, points.Length);
            Assert.Equal(reels.FindChild("LineStart")!.Transform.Position.X, points[0].X, 3);
            Assert.Equal(reels.FindChild("LineEnd")!.Transform.Position.X, points[^1].X, 3);
            for (var c = 0; c < line.rowIndex.Length; c++)
                Assert.Equal(reels.FindChild($"Obj{c}{line.rowIndex[c]}")!.Transform.Position, points[c + 1]);
            // Line numbers start at 1 and the colours at 0.
            Assert.Equal(LineColors.Of(line.LineNumber - 1), line.line.StartColor);
        }

        // Blinks: on 0.2 s, off 0.2 s, three times.
        foreach (var (at, on) in new[] { (0.1, true), (0.2, false), (0.2, true), (0.2, false), (0.2, true), (0.2, false) })
        {
            // The first 0.1 s lands in the middle of an "on", and each 0.2 s after it in the
            // middle of the next phase: 0.1, 0.3, 0.5, 0.7, 0.9 and 1.1 s. Sampling there keeps
            // clear of the switches themselves.
            room.Host.StepSeconds(at);
            Assert.All(Drawn(), drawn => Assert.Equal(on, drawn));
        }
        for (var k = 0; k < lines.Count; k++)
        {
            // The blinks end at 1.2 s. From 1.1 s, 0.3 s more is 0.2 s into the first line's turn,
            // and each 2.8 s after that is 0.2 s into the following one.
            room.Host.StepSeconds(k == 0 ? 0.3 : 2.8);
            Assert.Equal(lines.Select((_, i) => i == k), Drawn());
            Assert.Equal("PAYS " + Casino.Core.MoneyFormat.Full(lines[k].totalWin), room.Hud.perLineWinText_DefaultView!.Value);
            var cell = lines[k].lineSlotItems[0]!;
            // The symbols of the line on show are raised to order 4; at rest they are at 2, which
            // is checked again once the turn is over.
            Assert.Equal(4, cell.spriteRenderer.SortingOrder);
            Assert.True(room.Hud.DefaultView_PayIcons[0].ActiveSelf);
        }
        // The next round begins with the blinks: 0.1 s into its first "on".
        room.Host.StepSeconds(2.7);
        Assert.All(Drawn(), Assert.True);
        Assert.All(lines, l => Assert.Equal(2, l.lineSlotItems[0]!.spriteRenderer.SortingOrder));
    }

    [Fact]
    public async Task A_spin_that_wins_nothing_draws_no_line_and_the_next_spin_ends_a_running_presentation()
    {
        await using var room = await InSlotRoomAsync("VELMORA ATHELETE");
        room.NextSpinsShow(SmallWin);
        room.TapReels();
        await room.AnswerRoomCheckAsync();
        room.StepUntilResult();
        // A win is booked with the server: one more room check and two syncs are answered here
        // before the next spin is tried.
        await room.AnswerRoomCheckAsync();
        await room.AnswerSyncAsync(1_000_000);
        await room.AnswerSyncAsync(1_000_000);
        room.Host.StepSeconds(1.5);
        // Copied, so the checks below still reach these lines whatever the presenter does with its
        // own list.
        var shownBefore = Presenter.rewardedLines.ToArray();

        room.NextSpinWins(false);
        // The first click only ends the win on show and the second starts the spin; each has its
        // own room check to answer.
        room.ClickSpinButton();
        await room.AnswerRoomCheckAsync();
        room.ClickSpinButton();
        await room.AnswerRoomCheckAsync();
        Assert.True(room.Slot.isSpinning);

        Assert.All(shownBefore, l => Assert.Equal(0, l.line!.PositionCount));
        Assert.All(shownBefore, l => Assert.Equal(2, l.lineSlotItems[0]!.spriteRenderer.SortingOrder));
        room.StepUntilResult();
        Assert.Equal(0, room.Slot.currentSpinWinningAmount);
        // Looks at all the lines of the manager, not just the earlier winners, so a line drawn by
        // mistake would be found.
        Assert.All(LineManager_Col.instance!.lineItemColScripts, l => Assert.True(l.line!.PositionCount == 0));
        Assert.False(room.Hud.DefaultView_PayIcons[0].ActiveSelf);
    }

    [Fact]
    public async Task In_the_tutorial_a_tap_on_a_win_on_show_erases_its_lines_and_the_next_spin_draws_none()
    {
        await using var room = await InTutorialAsync();
        room.NextSpinsShow(SmallWin);
        // The tutorial spins without the server, so no room check or sync is answered in this
        // test.
        room.Slot.SpinButtonClicked();
        room.StepUntilResult();
        var drawn = Presenter.rewardedLines.ToArray();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, l => Assert.True(l.line!.PositionCount > 0));
        room.Host.StepSeconds(3);

        // The first tap ends the win on show, the second spins.
        room.Slot.SpinButtonClicked();
        // Checked with no step in between: the tap itself must erase the lines.
        Assert.All(drawn, l => Assert.Equal(0, l.line!.PositionCount));
        room.NextSpinWins(false);
        room.Slot.SpinButtonClicked();
        Assert.True(room.Slot.isSpinning);
        room.StepUntilResult();
        Assert.All(LineManager_Col.instance!.lineItemColScripts, l => Assert.Equal(0, l.line!.PositionCount));
    }
}
