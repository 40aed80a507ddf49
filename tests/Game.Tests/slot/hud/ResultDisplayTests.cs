/*
 * Calls the result display of a hosted slot room directly, without a spin, and reads back what the
 * player would see. The line manager, the HUD and the coin animation handler are reached through
 * the running room or their static instances, so each test builds its own room first and disposes
 * it at the end. Texts are compared by their path in the default or expanded layout, and the coin
 * flight is followed frame by frame to its landing point.
 */
using System.Numerics;
using Casino.Slot;
using Casino.Slot.Hud;
using Platform.UI;
using Platform.World;

namespace Casino.Tests.Slot.Hud;

/// <summary>How a spin's result shows and is cleared: line wins, the session totals and the coins that fly to the counter.</summary>
[Collection(GameCollection.Name)]
public sealed class ResultDisplayTests
{
    [Fact]
    public void A_spin_start_clears_the_drawn_lines_and_the_dark_overlay()
    {
        using var room = GameHost.InHudRoom();
        var lines = LineManager_Col.instance!;
        var drawn = lines.lineItemColScripts[0].GameObject.GetComponent<LineRenderer>()!;
        // A line with three points that is also listed as rewarded gives the clearing something to
        // remove; a line that starts with no points would pass without any work.
        drawn.PositionCount = 3;
        lines.rewardedLines.Add(lines.lineItemColScripts[0]);
        var overlay = room.Host.Engine.CreateObject("WinningBlackBG");
        room.Slot.winningBlackBG = overlay;

        room.Hud.DisableAllLineOnSpinStart();

        Assert.Equal(0, drawn.PositionCount);
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void A_line_win_shows_in_both_layouts_and_the_session_totals_add_up()
    {
        using var room = GameHost.InHudRoom();

        room.Hud.ShowPerLineWinAmount("1,500");
        var coins = CoinFlyAnimationHandler.instance!;
        // Two amounts are reported so that a sum can be told from an overwrite: 5,000 + 15,000
        // must read 20000. The totals appear without separators, while the line win is handed over
        // as finished text.
        coins.ShowChipsSpentInSession(5_000);
        coins.ShowChipsSpentInSession(15_000);
        coins.ShowChipsEarnedInSession(1_500);

        Assert.Equal("PAYS 1,500", room.Text(GameHost.HudDefault + "/Bottom/PerLineWinText"));
        Assert.Equal("PAYS 1,500", room.Text(GameHost.HudExpanded + "/Bottom/PerLineWinText"));
        Assert.True(room.Host.IsShown(GameHost.HudDefault + "/Bottom/PerLineWinText"));
        Assert.Equal("20000", room.Text(GameHost.HudDefault + "/Header/SpentText"));
        Assert.Equal("1500", room.Text(GameHost.HudDefault + "/Header/EarnedText"));
    }

    [Theory]
    [InlineData(true, GameHost.HudDefault)]
    [InlineData(false, GameHost.HudExpanded)]
    public void Five_coins_set_off_a_frame_apart_and_land_on_the_coin_counter_of_the_layout_on_show(bool normal, string layout)
    {
        using var room = GameHost.InHudRoom();
        // Selects which layout's counter the coins aim for; the expected target below is read from
        // the same layout.
        room.Hud.isSlotNormal = normal;
        var coins = CoinFlyAnimationHandler.instance!;

        coins.StartCoroutine(coins.CreateCoinFlyAnimation());
        // Starting the coroutine shows no coin by itself. The first appears in the next frame, so
        // after i steps exactly i are active, which also needs the first coin to be still flying
        // when the fifth sets off.
        Assert.DoesNotContain(coins.CoinImages, c => c.GameObject.ActiveSelf);
        for (var i = 1; i <= coins.CoinImages.Length; i++)
        {
            room.Host.Step();
            Assert.Equal(i, coins.CoinImages.Count(c => c.GameObject.ActiveSelf));
        }
        // The last coin left in the final step of the loop, so one flight time covers all five;
        // the extra 0.1 s is about six frames of slack.
        room.Host.StepSeconds(CoinFlyAnimationHandler.FlightSeconds + 0.1);

        var counter = room.Host.Find<RectTransform>(layout + "/Header/CoinPlate/CoinText");
        // Both centres are converted to canvas coordinates, because the local rects of objects
        // under different parents cannot be compared. A landed coin is inactive but keeps its
        // position, so it can still be measured.
        var target = counter.ToCanvas(counter.Rect.Center);
        Assert.Equal(5, coins.CoinImages.Length);
        foreach (var coin in coins.CoinImages)
        {
            Assert.False(coin.GameObject.ActiveSelf);
            var landed = coin.RectTransform.ToCanvas(coin.RectTransform.Rect.Center);
            Assert.True(Vector2.Distance(target, landed) < 0.5f, $"a coin landed at {landed}, the counter is at {target}");
        }
    }
}
