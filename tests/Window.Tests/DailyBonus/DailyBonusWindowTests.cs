/*
 * Follows the money of a first visit from the wheel to the player store. The script samples the
 * popup and wheel singletons as the daily bonus plays by itself, noting the stored balance before
 * the payout and again once the countdown is up. It then grants a gift in the gift store, copies
 * it into the session data, and starts a new daily check to bring up the gift popup. The closing
 * assertions tie together the sector under the pointer, the displayed prize, the total and the
 * stored balance.
 */
using App;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Lobby.Records;
using Platform.Json;
using Platform.Logging;
using Platform.UI;
using StandIn.Players;
using StandIn.Rewards;

namespace Window.Tests.DailyBonus;

/// <summary>
/// A new player of the embedded stand-in at their first lobby visit, in a real window: the daily
/// bonus counts its rewards, the wheel spins and pays, the operator credits the total; then the
/// daily check shows the countdown and an operator's gift, whose OK is pressed through X input.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class DailyBonusWindowTests() : AppWindowWalk("window-daily-", frames: 9000)
{

    [WindowFact]
    public void The_wheel_spins_and_pays_the_bonus_the_operator_credits_and_a_gift_is_shown()
    {
        var rewards = Screenshots.PathFor("daily-bonus-rewards");
        var spinning = Screenshots.PathFor("daily-bonus-wheel-spinning");
        var prize = Screenshots.PathFor("daily-bonus-prize");
        var gift = Screenshots.PathFor("daily-bonus-admin-gift");
        // These locals carry values out of the script. A sector still at -1 would make the array
        // lookup in the assertions throw instead of passing by chance.
        long chipsBefore = 0, total = 0, ledgerAfter = 0;
        int prizeAmount = 0, sectorUnderPointer = -1;
        Play(async script =>
        {
            await script.WaitUntil(() => DailyBonusScript.instance is { IsActiveAndEnabled: true } p && p.DayRewardAnimObj.ActiveSelf,
                "the login day step of the daily bonus", Patience);
            // Taken during the login day step, before the wheel has paid, so that the later
            // difference is the whole bonus.
            chipsBefore = await script.OnMain(() => Ledger(AppSpecficData.instance!.userLoginData.data._id));
            await Task.Delay(1200);
            await Shot(script, rewards);
            // The rotation time must be past 1.2 so that the frame shows the wheel well under way
            // and not just starting.
            await script.WaitUntil(() => FortuneWheelManager.instance is { _isStarted: true, _currentLerpRotationTime: > 1.2f }, "the wheel mid-spin", Patience);
            await Shot(script, spinning);
            // AwardGiven alone is too early for the picture: the coin text must also have reached
            // the grouped form of the final amount, and the total must be visible.
            await script.WaitUntil(() => FortuneWheelManager.instance!.AwardGiven && DailyBonusScript.instance!.TotalFreeChipObj.ActiveSelf
                && FortuneWheelManager.instance.CurrentCoinsText.Value == FortuneWheelManager.Grouped(FortuneWheelManager.instance.CurrentCoinsAmount),
                "the prize and the total", Patience);
            await Shot(script, prize);
            (prizeAmount, total, sectorUnderPointer) = await script.OnMain(() =>
            {
                var wheel = FortuneWheelManager.instance!;
                // The sector is worked out from the wheel's actual rotation, normalized first, so
                // the prize can be checked against what the player sees and not against the
                // wheel's own choice.
                return (wheel.CurrentCoinsAmount, (long)wheel.totalFreeChipsGot,
                    FortuneWheelManager.SectorIndex(FortuneWheelManager.Normalized(wheel.Circle.LocalRotation)));
            });
            // The countdown together with the closed popup marks the end of the bonus; the balance
            // is read only after that.
            await script.WaitUntil(() => DailySpinCheck.instance!.displayCountdown && !IsShown(DailyBonusScript.PopUpIndex),
                "the countdown in the lobby", Patience);
            ledgerAfter = await script.OnMain(() => Ledger(AppSpecficData.instance!.userLoginData.data._id));

            // What the header's daily bonus button does: a fresh check, now not due, with the operator's gift.
            await script.OnMain(() =>
            {
                var id = AppSpecficData.instance!.userLoginData.data._id;
                var gifts = AdminGiftStore.Open(StandInFolder);
                gifts.Grant(id, 2_500_000, 3, 2, 24, DateTime.UtcNow);
                // The gift list goes through its JSON form and the app's record reader, so the
                // session holds it as parsed records. This must happen before the check starts,
                // which is to find the gift there.
                AppSpecficData.instance.lobbySlotGameDetailsData.data.user_details.admin_gifts =
                    new JsonRecords(new Log()).Read<List<AdminGifts>>(AdminGiftStore.Json(gifts.Listed(id, null)));
                DailySpinCheck.StartDailyCheck();
                return 0;
            });
            await script.WaitUntil(() => IsShown(AdminGiftAwardedScript.PopUpIndex) && AdminGiftAwardedScript.instance!.numberOfGiftsShown == 1,
                "the gift page", Patience);
            await Task.Delay(700);
            await Shot(script, gift);
            var ok = await script.OnMain(() => AdminGiftAwardedScript.instance!.MainPopUp.GameObject.FindChild("CloseBtn")!);
            // Layout is read on the main thread, and the resulting window coordinates are then
            // used for the real pointer.
            var (x, y) = await script.OnMain(() => WindowPoint(ok));
            script.Window.MoveTo(x, y);
            await script.WaitUntil(() => PointerAt(x, y), "the pointer over OK", Patience);
            script.Window.Press();
            // The button is held until the input system has registered it; releasing at once could
            // let press and release fall between two frames.
            await script.WaitUntil(() => App.Engine.GetService<UiSystem>().Input.IsPointerDown, "the press", Patience);
            script.Window.Release();
            await script.WaitUntil(() => !IsShown(AdminGiftAwardedScript.PopUpIndex), "the gift popup to close", Patience);
        });

        // The content table gives the amount belonging to a sector index, so a wheel resting on
        // one sector while paying another fails here.
        Assert.Equal(new DailyBonusContent().WheelValues[sectorUnderPointer], prizeAmount);
        // The total is a fixed 25,000 plus the wheel: a prize of 5,000, for instance, must give
        // 30,000.
        Assert.Equal(25_000 + prizeAmount, total);
        Assert.Equal(chipsBefore + total, ledgerAfter);
        foreach (var shot in new[] { rewards, spinning, prize, gift }) Screenshots.AssertNotBlank(shot);
    }

    /// <summary>
    /// Opens the store again on every call, so the value comes from the folder and not from an
    /// instance kept by the test; an unknown id fails on the null result.
    /// </summary>
    private long Ledger(string id) => PlayerStore.Open(StandInFolder).Find(id)!.AvailableChips;

    /// <summary>
    /// False as well when the popup manager does not exist yet or the slot in its list is empty, so
    /// it can be polled at any time.
    /// </summary>
    private static bool IsShown(int popUp) => CommonPopUpsManager.instance?.PopUpUILists[popUp] is { ActiveInHierarchy: true };
}
