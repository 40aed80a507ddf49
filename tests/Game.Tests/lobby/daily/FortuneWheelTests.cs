/*
 * Checks the wheel apart from the popup's own opening sequence. Each wheel test opens popup 0,
 * runs a frame, stops the popup's coroutines and shows the wheel object by hand, so that only the
 * test decides when the wheel turns or pays. One test forces a stop angle and follows it to sector
 * and prize, one pins the borders of the sector ranges, and one follows the count-up to the grand
 * total and the finished event.
 */
using Casino.Lobby;
using static Casino.Tests.Lobby.Daily.DailyBonusStage;

namespace Casino.Tests.Lobby.Daily;

/// <summary>The wheel: where each spin comes to rest, the prize it pays, the count-up and the grand total.</summary>
[Collection(GameCollection.Name)]
public sealed class FortuneWheelTests
{
    /// <summary>Each stop angle with the sector it leaves under the pointer.</summary>
    public static TheoryData<float, int> StopAngles => new()
    {
        { 32.65f, 14 }, { 55.1f, 13 }, { 77.59f, 12 }, { 100.1f, 11 }, { 122.56f, 10 }, { 144.45f, 9 }, { 167.52f, 8 },
        { 190.35f, 7 }, { 212.49f, 6 }, { 234.85f, 5 }, { 258.26f, 4 }, { 280.25f, 3 }, { 302.77f, 2 }, { 325.67f, 1 },
    };

    /// <summary>
    /// The wheel turns in the negative direction, so a stop angle of 32.65 ends at -1832.65, the
    /// same position as 327.35, which lies in sector 14.
    /// </summary>
    [Theory]
    [MemberData(nameof(StopAngles))]
    public void A_spin_pays_the_sector_it_rests_on_also_when_its_last_frame_is_long(float stopAngle, int sector)
    {
        using var game = EnterLobby();
        OpenPopUp();
        game.Host.Step();
        Popup.StopAllCoroutines();
        Popup.Wheel_Obj.SetActive(true);
        Wheel.TurnWheel();
        // The target is replaced after TurnWheel has started the spin, so the test decides where
        // it ends. The 1800 adds five full turns, which must not change the sector.
        Wheel._finalAngle = -(stopAngle + 1800);

        game.Host.StepSeconds(3.5);
        // One frame of two seconds carries the spin past its end; the rotation must still land on
        // the target and not beyond it.
        game.Host.Engine.Loop.RunFrame(2.0);

        Assert.False(Wheel._isStarted);
        Assert.Equal(-(stopAngle + 1800), Wheel.Circle.LocalRotation, 3);
        Assert.Equal(-stopAngle, Wheel._startAngle, 3);
        Assert.Equal(sector, FortuneWheelManager.SectorIndex(FortuneWheelManager.Normalized(Wheel.Circle.LocalRotation)));
        Assert.Equal(new DailyBonusContent().WheelValues[sector], Wheel.CurrentCoinsAmount);
        // Frames go by measured time here, because the fixed step is not usable after a long
        // frame. 0.6 s outlasts the half-second count-up.
        Run(game, 0.6);
        Assert.Equal(FortuneWheelManager.Grouped(Wheel.CurrentCoinsAmount), Wheel.CurrentCoinsText.Value);
    }

    /// <summary>
    /// Rotations outside the numbered ranges give 0: 336.45 is still sector 14, while 336.5 and
    /// 21.9 are 0. At the shared border, 44.05 belongs to sector 1 and 44.06 to sector 2.
    /// </summary>
    [Theory]
    [InlineData(22f, 1)]
    [InlineData(335f, 14)]
    [InlineData(21.9f, 0)]
    [InlineData(44.05f, 1)]
    [InlineData(44.06f, 2)]
    [InlineData(336.45f, 14)]
    [InlineData(336.5f, 0)]
    [InlineData(0f, 0)]
    public void The_sector_ranges_exclude_their_lower_end_and_include_their_upper_end(float rotation, int sector) =>
        Assert.Equal(sector, FortuneWheelManager.SectorIndex(rotation));

    [Fact]
    public void The_prize_counts_up_from_empty_within_half_a_second_and_the_banner_shows_the_grand_total()
    {
        using var game = EnterLobby();
        OpenPopUp();
        game.Host.Step();
        Popup.StopAllCoroutines();
        (Popup.TotalCalculatedDayReward, Popup.TotalCalculatedLikeReward, Popup.TotalCalculatedFriendReward) = (5000, 300, 0);
        var finished = 0;
        FortuneWheelManager.FortuneWheelFinished count = () => finished++;
        // The event is static and outlives this game, so the handler is taken off in the finally
        // block even when an assertion fails.
        FortuneWheelManager.mFortuneWheelFinished += count;
        try
        {
            Popup.Wheel_Obj.SetActive(true);
            Wheel.RewardCoins(5000);
            var shown = new List<string> { Wheel.CurrentCoinsText.Value };
            for (var i = 0; i < 30; i++)
            {
                game.Host.Step();
                shown.Add(Wheel.CurrentCoinsText.Value);
            }

            Assert.Equal("", shown[0]);
            Assert.Equal("5,000", shown[^1]);
            // The empty text counts as 0, and a list equal to its own sorted copy proves that the
            // amount never drops on the way up.
            var amounts = shown.Select(s => s.Length == 0 ? 0 : int.Parse(s.Replace(",", ""))).ToList();
            Assert.Equal(amounts.OrderBy(a => a), amounts);
            // The total adds the wheel's prize to the popup's three rewards: 5,000 + 5,000 + 300 +
            // 0 = 10,300.
            Assert.Equal("10,300", Popup.TotalFreeChipGot_Text.Value);
            Assert.True(Popup.TotalFreeChipObj.ActiveSelf);
            game.Host.StepSeconds(1.4);
            Assert.Equal(0, finished);
            game.Host.StepSeconds(0.2);
            Assert.Equal(1, finished);
        }
        finally { FortuneWheelManager.mFortuneWheelFinished -= count; }
    }
}
