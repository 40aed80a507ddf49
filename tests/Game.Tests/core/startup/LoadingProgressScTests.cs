/*
 * Checks on counted frames that the bar fills in five seconds and starts over when started again,
 * and that the chip turns at a steady rate. With no connection to trigger it, the test starts the
 * bar itself.
 */
using Casino.Core.Startup;

namespace Casino.Tests.Core.Startup;

/// <summary>The start screen's bar and chip on frame time, without a connection.</summary>
[Collection(GameCollection.Name)]
public sealed class LoadingProgressScTests
{
    [Fact]
    public void A_second_start_while_the_bar_runs_starts_it_over_and_one_decision_follows_five_seconds_later()
    {
        using var game = new GameHost().Start();
        var screen = LoadingProgressSc.instance!;
        Assert.Equal(0f, screen.CurrentValue);

        screen.StartLoadingNextScene();
        game.Host.StepSeconds(2);
        // Two of the five seconds give 2 / 5 = 0.4.
        Assert.InRange(screen.CurrentValue, 0.39f, 0.41f);

        screen.StartLoadingNextScene();
        var restarted = game.Host.Frame;
        Assert.Equal(0f, screen.CurrentValue, 0.01f);
        game.Host.StepUntil("the start decision", () => game.Host.Logs.Contains("Loading Complete"), 400);
        // Five seconds are 300 frames, counted from the second start. Had the first run gone on,
        // its decision would have come after about 180.
        Assert.InRange(game.Host.Frame - restarted, 299, 302);
        game.Host.StepSeconds(4);
        Assert.Single(game.Host.Logs.Lines, l => l.Text == "Loading Complete");
    }

    [Fact]
    public void The_chip_turns_clockwise_at_250_degrees_a_second()
    {
        using var game = new GameHost().Start();
        var chip = LoadingProgressSc.instance!.LoadingChip!;
        var before = chip.Transform.LocalRotation;

        game.Host.StepSeconds(1);

        // Clockwise is negative, so one second changes the angle by -250 degrees.
        Assert.Equal(-250f, chip.Transform.LocalRotation - before, 1f);
    }
}
