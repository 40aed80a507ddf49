/*
 * Checks when reel columns stop, by the timed requests of a normal spin and by the quick stop, and
 * where their cells come to rest. Watch steps the host frame by frame and records requests, stops
 * and wraps, from which the tests work out the expected frames. A column does not halt when asked
 * but at its next wrap, so request and stop are tracked apart. ReelRig collects the frames of
 * SpinComplete, which must be raised once per spin.
 */
using Casino.Slot;

namespace Casino.Tests.Slot;

[Collection(GameCollection.Name)]
public sealed class ReelStopTests
{
    /// <summary>Per column: the frame its stop request arrived, and every frame in which it wrapped, until all have stopped.</summary>
    private static (long[] Requested, long[] Stopped, List<long>[] Wraps) Watch(ReelRig rig)
    {
        var columns = rig.Reels.columnScripts;
        var requested = new long[columns.Length];
        var stopped = new long[columns.Length];
        var wraps = columns.Select(_ => new List<long>()).ToArray();
        // A wrap is noticed by a new cell at the head of a column's list, so the current heads are
        // remembered before stepping.
        var tops = columns.Select(c => c.slotItemList[0]).ToArray();
        while (columns.Any(c => c.isSpinning))
        {
            rig.Host.Step();
            // The limit is on the host's absolute frame, which includes the frames run before the
            // spin.
            if (rig.Host.Frame > 600) throw new InvalidOperationException("the columns never stopped");
            for (var c = 0; c < columns.Length; c++)
            {
                // Zero means not seen yet, which works because the rig has already run two frames,
                // so no recorded frame can be 0.
                if (columns[c].shouldStopSpinning && requested[c] == 0) requested[c] = rig.Host.Frame;
                if (columns[c].slotItemList[0] != tops[c]) { wraps[c].Add(rig.Host.Frame); tops[c] = columns[c].slotItemList[0]; }
                if (!columns[c].isSpinning && stopped[c] == 0) stopped[c] = rig.Host.Frame;
            }
        }
        return (requested, stopped, wraps);
    }

    [Fact]
    public void Each_column_is_asked_to_stop_a_tenth_of_a_second_after_the_last_and_stops_at_its_next_wrap()
    {
        using var rig = ReelRig.Build(ReelRig.FiveByThree());
        var start = rig.StartSpin();

        var (requested, stopped, wraps) = Watch(rig);

        // timeOfSpin 2 s + 0.1 s per column, at 60 frames a second.
        Assert.Equal([start + 120, start + 126, start + 132, start + 138, start + 144], requested);
        for (var c = 0; c < 5; c++)
        {
            // The wrap must come strictly after the request.
            Assert.Equal(wraps[c].First(f => f > requested[c]), stopped[c]);
            // No wrap may follow the stop.
            Assert.Equal(wraps[c].Last(), stopped[c]);
            // The wait is never longer than the longest gap between two wraps of that column.
            Assert.InRange(stopped[c] - requested[c], 1, wraps[c].Zip(wraps[c].Skip(1), (a, b) => b - a).Max());
        }
        // Wraps come about every 0.375 s and requests every 0.1 s: columns 0 to 3 stop together, column 4 at its next wrap.
        Assert.All(stopped[1..4], s => Assert.Equal(stopped[0], s));
        Assert.Equal(wraps[4][wraps[4].IndexOf(stopped[3]) + 1], stopped[4]);
        Assert.Equal([stopped[4]], rig.SpinCompleteFrames);
    }

    [Fact]
    public void Stopped_cells_snap_onto_their_rows_and_the_grid_answers_with_them()
    {
        using var rig = ReelRig.Build(ReelRig.FiveByThree());
        // Taken before the spin, to show that spinning moves the cells only vertically.
        var columnsX = rig.Reels.columnScripts.Select(c => c.Transform.Position.X).ToArray();
        rig.StartSpin();

        rig.SpinToRest();

        for (var c = 0; c < 5; c++)
        {
            var column = rig.Reels.columnScripts[c];
            Assert.Equal(c, column.columnIndex);
            for (var row = 0; row < 5; row++)
            {
                var cell = rig.Reels.GetSlotItemAt(c, row);
                Assert.Same(column.slotItemList[row], cell);
                Assert.Equal(row, cell.indexInColumn);
                Assert.False(cell.spin);
                Assert.Equal(rig.RowHeight(row), cell.ReelHeight, 4);
                Assert.Equal(columnsX[c], cell.Transform.Position.X, 4);
            }
        }
        // Rows 1 to rowno fill the window exactly; row 0 rests above it and the last row below it.
        var window = rig.Window.Window; // the rig's theme root sits unscaled at the origin
        var origin = rig.Reels.Transform.LocalPosition.Y;
        // With a gap of 1.5 the centres of rows 1 and 3 lie 3 apart; half a gap at either end
        // makes the window 4.5 high, exactly three rows.
        Assert.Equal(origin + rig.RowHeight(1) + rig.Reels.verticalGap / 2, window.Top, 4);
        Assert.Equal(origin + rig.RowHeight(3) - rig.Reels.verticalGap / 2, window.Bottom, 4);
        Assert.Single(rig.SpinCompleteFrames);
    }

    [Fact]
    public void The_quick_stop_flags_the_columns_in_turn_and_a_late_scheduled_request_changes_nothing()
    {
        using var rig = ReelRig.Build(ReelRig.FiveByThree());
        var host = rig.Host;
        var columns = rig.Reels.columnScripts;
        rig.StartSpin();
        // Half a second in, well before the first timed request at frame 120 of the spin.
        host.Step(30);

        rig.Reels.StartCoroutine(rig.Reels.StopSpinningColumn());
        var flagged = new long[5];
        // Column 0 is taken as flagged in the frame of the call, and the loop measures the others
        // against it: 3, 6, 9 and 12 frames later.
        flagged[0] = host.Frame;
        while (flagged.Any(f => f == 0))
        {
            host.Step();
            for (var c = 1; c < 5; c++)
                if (columns[c].shouldStopSpinning && flagged[c] == 0) flagged[c] = host.Frame;
        }
        Assert.Equal(Enumerable.Range(0, 5).Select(c => flagged[0] + 3 * c), flagged); // 0.05 s apart
        // A wrap comes about every 22.5 frames, so the limit allows two intervals, rounded up.
        host.StepUntil("every column to stop", () => columns.All(c => !c.isSpinning), 2 * 23);
        var stoppedAt = host.Frame;
        Assert.Equal([stoppedAt], rig.SpinCompleteFrames);

        // The last timed request falls 144 frames after the start, so it arrives during these
        // steps and must neither restart a column nor report a second end.
        host.Step(150); // past every stop request scheduled at the spin start

        Assert.All(columns, c => Assert.False(c.isSpinning));
        Assert.Equal([stoppedAt], rig.SpinCompleteFrames);
        Assert.All(columns.SelectMany(c => c.slotItemList), cell => Assert.Equal(rig.RowHeight(cell.indexInColumn), cell.ReelHeight, 4));
    }
}
