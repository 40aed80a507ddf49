/*
 * Plays the daily bonus popup offline, with times measured from its opening. The reward sequence
 * runs for SequenceSeconds and the wheel for WheelSeconds, and each test steps to a chosen moment,
 * in some cases skips, and compares labels, totals and credited chips. The wheel's prize is read
 * after the spin instead of being assumed, so the expected totals are built from it.
 * DailyBonusStage supplies the lobby, the popup, the wheel and these durations.
 */
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Net.Rest;
using Platform.Storage;
using static Casino.Tests.Lobby.Daily.DailyBonusStage;

namespace Casino.Tests.Lobby.Daily;

/// <summary>Popup 0 offline: its reward sequence and labels, the first-install bonus, and skip at every moment crediting once.</summary>
[Collection(GameCollection.Name)]
public sealed class DailyBonusPopupTests
{
    /// <summary>
    /// For a guest the chips go into the live total and the stored preference, and no save request
    /// is made.
    /// </summary>
    [Fact]
    public void The_first_install_bonus_of_a_guest_pays_one_login_day_and_the_wheel_locally_and_closes()
    {
        using var game = EnterLobby(firstRunDone: false);
        var prefs = game.Host.Engine.GetService<Preferences>();
        var before = PlayerPrefsInitializingSc.instance!.TotalAvailableChips;
        Assert.True(game.Host.IsShown(PopUp));

        // These parts add up to 6.85 s, when the login-day reward is on show but the wheel has not
        // paid. The next wait subtracts the same 6.85, so both waits together end 0.1 s after the
        // wheel.
        game.Host.StepSeconds(0.25 + 1.5 + 2.5 + 2.5 + 0.1);
        Assert.Equal("1", Popup.TotalDay_Text.Value);
        Assert.Equal(("1,000", true), (Popup.TotalFreeChipGot_Text.Value, Popup.TotalFreeChipObj.ActiveSelf));
        game.Host.StepSeconds(SequenceSeconds - 6.85 + WheelSeconds + 0.1);

        var prize = Wheel.CurrentCoinsAmount;
        Assert.Equal(1000 + prize, Wheel.totalFreeChipsGot);
        Assert.Equal(FortuneWheelManager.Grouped(1000 + prize), Popup.TotalFreeChipGot_Text.Value);
        Assert.Equal(before + 1000 + prize, PlayerPrefsInitializingSc.instance.TotalAvailableChips);
        Assert.Equal(before + 1000 + prize, prefs.GetInt(PlayerPrefsNameclass.TotalAvailableChips));
        Assert.Equal(("", ""), (Popup.TotalFriendsRewards_Text.Value, Popup.TotalLikesRewards_Text.Value));
        // A null save shows that nothing was sent to a server for this bonus.
        Assert.Null(ApiCalling.instance!.LastDailySpinSave);
        Assert.True(PlayerPrefsInitializingSc.instance.FirstTimeInstallValue);
        Assert.Equal(1, prefs.GetInt(PlayerPrefsNameclass.FirstTimeInstall));
        game.Host.StepSeconds(3 + 0.9);
        Assert.False(game.Host.IsShown(PopUp));
    }

    /// <summary>
    /// Two friends give 2 x 1,500 = 3,000, four counted days plus today 5 x 1,000 = 5,000 and three
    /// likes 3 x 100 = 300. Skipping differs only in the friends' total, which is shortened to "3K"
    /// and shows "0" where the sequence leaves it empty.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4, false, "3,000", "5,000", "300")]
    [InlineData(2, 3, 4, true, "3K", "5,000", "300")]
    [InlineData(0, 0, 0, false, "", "1,000", "")]
    [InlineData(0, 0, 0, true, "0", "1,000", "")]
    public void The_labels_and_totals_of_the_sequence_and_of_skip(int friends, int likes, int countedDays, bool skip,
        string friendTotal, string dayTotal, string likeTotal)
    {
        using var game = EnterLobby();
        AppSpecficData.instance!.userLoginData.data._id = "u1";
        // The counts are changed before the popup opens, because the rewards are worked out from
        // them.
        var state = AppSpecficData.instance.dailySpinGet_Data.data;
        (state.friend_count, state.total_likes, state.spin_day_count) = (friends, likes, countedDays);
        OpenPopUp();
        game.Host.Step();
        if (skip) Popup.SpeedBoostBtnClick();
        else game.Host.StepSeconds(SequenceSeconds - 0.3);

        Assert.Equal(("+1 FRIEND = 1,500", "+1 DAY = 1,000", "+1 LIKE = 100"),
            (Popup.FriendsReward_Text.Value, Popup.DayReward_Text.Value, Popup.LikeReward_Text.Value));
        Assert.Equal((friendTotal, dayTotal, likeTotal),
            (Popup.TotalFriendsRewards_Text.Value, Popup.TotalDayReward_Text.Value, Popup.TotalLikesRewards_Text.Value));
        Assert.Equal((countedDays + 1).ToString(), Popup.BottomTotalDayCount_Text.Value);
        Assert.True(Popup.BottomFriendObj.ActiveSelf && Popup.BottomDayObj.ActiveSelf && Popup.BottomLikeObj.ActiveSelf);
    }

    /// <summary>Seconds after opening: during the rewards, the spin, the count-up, the total on show, and after the pay-out.</summary>
    [Theory]
    [InlineData("rewards", 3.0)]
    [InlineData("spinning", SequenceSeconds + 2.0)]
    [InlineData("counting", SequenceSeconds + 4.2)]
    [InlineData("waiting", SequenceSeconds + 5.0)]
    [InlineData("closing", SequenceSeconds + WheelSeconds + 1.0)]
    public void Skip_at_any_moment_credits_the_opening_once(string moment, double at)
    {
        using var game = EnterLobby();
        var before = PlayerPrefsInitializingSc.instance!.TotalAvailableChips;
        var finished = 0;
        // Kept in a variable so that the finally block removes this very delegate. The event is
        // static and would otherwise keep counting in later tests.
        DailyBonusScript.DailyBonusFinished count = () => finished++;
        DailyBonusScript.mDailyBonusFinished += count;
        try
        {
            OpenPopUp();
            game.Host.StepSeconds(at);
            Popup.SpeedBoostBtnClick();
            // Steps for what is left of a full run plus one second, so a second credit would have
            // time to appear. The Min keeps this at 1 s when the skip comes after the wheel has
            // ended.
            game.Host.StepSeconds(SequenceSeconds + WheelSeconds + 1.0 - Math.Min(at, SequenceSeconds + WheelSeconds));

            Assert.Equal(1, finished);
            Assert.Equal(before + Wheel.totalFreeChipsGot, PlayerPrefsInitializingSc.instance.TotalAvailableChips);
            Assert.Equal(Popup.TotalCalculatedDayReward + Wheel.CurrentCoinsAmount, Wheel.totalFreeChipsGot);
            // The sector is worked out from the wheel's final rotation, so after a skip the wheel
            // must also rest on the prize that was paid.
            var resting = FortuneWheelManager.SectorIndex(FortuneWheelManager.Normalized(Wheel.Circle.LocalRotation));
            Assert.Equal(Wheel._bonusValueList[resting].Value, Wheel.CurrentCoinsAmount);
            Assert.False(Popup.Speed_Boost_Btn.Interactable, moment);
        }
        finally { DailyBonusScript.mDailyBonusFinished -= count; }
    }
}
