/*
 * Plays a whole fruit bonus round from the lobby tile to the collected prize, with only the reel
 * result arranged. OneFruit hooks the reels after the table has loaded, filling every cell with
 * the same fruit for one spin; the wheel itself is left to chance. Because of that, the test
 * compares amounts with each other instead of expecting a fixed prize. The room's chips are read
 * before the spin and again after all bookings have finished, and their difference is checked
 * against the wheel's total.
 */
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Slot;
using Casino.Slot.Features.Fruit;
using Casino.Slot.Hud;
using Casino.Slot.Popups;
using Platform.Objects;

namespace Window.Tests.FruitBonus;

/// <summary>
/// The "FRUITS ON FIRE" fruit bonus in a real window with the embedded stand-in, played through X
/// input: the theme's tile and table, a spin whose reels stop on one lucky fruit, the bonus popup,
/// the wheel's SPIN, the total and its COLLECT, with frames of the wheel and of the prize.
/// </summary>
public sealed class FruitBonusWindowTests() : AppWindowWalk("window-fruit-", frames: 20000, logTail: 40)
{
    private const string Theme = "FRUITS ON FIRE";
    /// <summary>
    /// The animation index of the fruit, used both for the cells and to find its picture; it has to
    /// agree with the name set in OneFruit.
    /// </summary>
    private const int Banana = 4;

    [WindowFact]
    public void A_spin_of_one_fruit_opens_the_bonus_whose_wheel_turns_to_a_prize_that_is_collected()
    {
        var shots = new List<string>();
        long prize = 0, credited = 0;
        Play(async script =>
        {
            await script.WaitUntil(() => InLobbyOnServer() && Tile(Theme) is not null, "the lobby with its tiles", Patience);
            await SkipFirstDailyBonus(script);
            await Click(script, () => Tile(Theme)!.GameObject);
            // A theme that must first be downloaded returns to an interactable tile without
            // opening the tables, so either state ends this wait.
            await script.WaitUntil(() => Tables() is { ActiveInHierarchy: true }
                || Tile(Theme) is { ThemeButton.Interactable: true, DownloadImage.ActiveSelf: false, SlotLoadingBaseImage.ActiveInHierarchy: false }, "the tables or the download", Patience);
            // In the download case a second click is needed to reach the table choice.
            if (Tables() is not { ActiveInHierarchy: true })
            {
                await Task.Delay(500);
                await Click(script, () => Tile(Theme)!.GameObject);
            }
            await script.WaitUntil(() => Tables() is { ActiveInHierarchy: true }, "the table choice", Patience);
            await Task.Delay(1200);
            await Click(script, () => Tables()!.GetComponent<GameBetOptionPanelScript>()!.LowRoller_Btn.GameObject);
            // Both slot singletons must exist before they are hooked and used, and neither the
            // transition image nor a popup may cover the spin button.
            await Settle(script, () => SlotManager.instance is not null && ColumnManager.instance is not null && !LoadScene.instance!.TransitionImage.GameObject.ActiveSelf
                && GamePopUpManager.instance!.GamePopUpUILists.All(p => p is not { ActiveSelf: true }));
            await script.OnMain(() => { OneFruit(ColumnManager.instance!); return 0; });
            // Read before the bet is taken, so the later difference includes the bet as a loss.
            var before = await script.OnMain(() => Casino.Net.Realtime.SocketSpecificData.instance!.mUserJoinedRoomData.result.own_details.available_chips);
            await Tap(script, await script.OnMain(() => GameOperationUIManager_Script.instance!.spinButtonNormal));
            await script.WaitUntil(() => Bonus() is { ActiveInHierarchy: true }, "the bonus popup", Patience);
            await Task.Delay(2500);
            shots.Add(await Frame(script, "fruit-bonus-wheel"));
            // The popup is visible before its wheel accepts input, and a tap on a disabled button
            // would be lost.
            await script.WaitUntil(() => HotChanceWheelManager.instance!.Spin_Button.Interactable, "the wheel's SPIN", Patience);
            await Tap(script, await script.OnMain(() => HotChanceWheelManager.instance!.Spin_Button.GameObject));
            await Task.Delay(1800);
            shots.Add(await Frame(script, "fruit-bonus-wheel-turning"));
            // Gets a limit of two minutes instead of the usual patience, since the total appears
            // only after the wheel has finished its turns.
            await script.WaitUntil(() => FruitsOnFireBonusPanel.instance!.TotalBonusChipsPopUp.ActiveSelf, "the bonus total", TimeSpan.FromSeconds(120));
            await Task.Delay(900);
            shots.Add(await Frame(script, "fruit-bonus-total"));
            // Taken while the total is on display, before COLLECT closes the bonus.
            prize = await script.OnMain(() => HotChanceWheelManager.instance!.totalChipsFromBonus);
            await Tap(script, await script.OnMain(() => FruitsOnFireBonusPanel.instance!.TotalBonusChipsPopUp.FindChild("Plate")!.FindChild("CollectBtn")!));
            // A closed popup is not enough: the booking queue must be idle and nothing may be
            // pending, otherwise the chips could be read before the prize is added.
            await Settle(script, () => Bonus() is not { ActiveInHierarchy: true } && SlotManager.instance!.Bookings.Idle && !SlotManager.instance.PendingBookingSent);
            shots.Add(await Frame(script, "fruit-bonus-prize"));
            credited = await script.OnMain(() => Casino.Net.Realtime.SocketSpecificData.instance!.mUserJoinedRoomData.result.own_details.available_chips) - before;
        });

        Assert.True(prize > 0, "the wheel paid");
        // The difference is line win plus prize minus bet, so it exceeds the prize only if the
        // line win is larger than the bet. With a bet of 100, a line win of 300 and a prize of
        // 1,000 it is 1,200.
        Assert.True(credited > prize, "the room's chips took the line win and the prize after the bet");
        Assert.All(shots, Screenshots.AssertNotBlank);
    }

    /// <summary>The reels stop on one fruit (once): the grid the outcome schedule's lucky fruit gives.</summary>
    private static void OneFruit(ColumnManager reels)
    {
        // The handler stays subscribed, so this flag limits it to the first completed spin and
        // later spins keep their own result.
        var once = true;
        reels.SpinComplete += () =>
        {
            if (!once) return;
            once = false;
            // The slot manager is given the fruit by name as well, to match the cells that are
            // about to be filled.
            SlotManager.instance!.fruitName = "banana";
            // Looked up once for all cells; First throws if the theme has no entry for this index.
            var picture = reels._SlotItemNormalObj.slotItemObjDetail.First(e => e.animationIndex == Banana).sprite_Item;
            foreach (var column in reels.columnScripts)
                foreach (var cell in column.slotItemList)
                {
                    (cell.animationIndex, cell.itemType) = (Banana, SlotItemType.Normal);
                    // Symbol data and picture are separate, so both are set to keep the frame in
                    // line with what is evaluated.
                    cell.spriteRenderer.Sprite = picture;
                }
        };
    }

    /// <summary>
    /// Null until the popup manager exists, which the waits read as a bonus that is not open.
    /// </summary>
    private static GameObject? Bonus() => GamePopUpManager.instance?.GamePopUpUILists[FruitsOnFireBonusPanel.PopUpIndex];

    private static GameObject? Tables() => CommonPopUpsManager.instance?.PopUpUILists[GameBetOptionPanelScript.PopUpIndex];
}
