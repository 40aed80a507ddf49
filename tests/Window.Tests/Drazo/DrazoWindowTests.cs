/*
 * Drives one slot spin to a known result by steering two sources of chance. StopOnDrazoGrid hooks
 * the reels so that they end on a fixed grid, and ForceDraw replaces the engine's random source
 * just before the tap that draws the multiplier. Everything else runs as for a player: choosing
 * the tile and table, spinning, confirming the hint and tapping the symbol through the window.
 * Once the award has been booked, the win is compared with the bet, and the chips held by the room
 * with those in the player store.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Lobby;
using Casino.Net.Realtime;
using Casino.Slot;
using Casino.Slot.Features;
using Casino.Slot.Hud;
using Casino.Slot.Popups;
using Platform.Device;
using Platform.Objects;
using Platform.UI;

namespace Window.Tests.Drazo;

/// <summary>
/// The Drazo award of "VISITING THE EARTH" in a real window with the embedded stand-in, played
/// through X input: a spin whose reels stop on Drazo, the alien and the portal, the hint, its OK, a
/// tap on Drazo, and the multiplier prize booked on the stand-in; frames of the lit symbols, the hint
/// and the award.
/// </summary>
public sealed class DrazoWindowTests() : AppWindowWalk("window-drazo-", logTail: 60)
{
    private const string Theme = "VISITING THE EARTH";

    /// <summary>
    /// Three cells carry the special symbols, in columns 0, 2 and 4; the others get a plain symbol
    /// from 0 to 3. Column 3, row 2, for example, gives (3 + 2) % 4 = 1.
    /// </summary>
    private static (int, SlotItemType) DrazoGrid(int column, int row) => (column, row) switch
    {
        (0, 1) => (14, SlotItemType.Multiplier1),
        (2, 2) => (9, SlotItemType.Multiplier2),
        (4, 3) => (12, SlotItemType.Scatter),
        _ => ((column + row) % 4, SlotItemType.Normal),
    };

    [WindowFact]
    public void A_spin_showing_the_three_kinds_gives_the_drazo_award_and_a_tap_on_drazo_pays_its_multiplier()
    {
        var shots = new List<string>();
        // The ledger starts at -1 and the room at 0, so the two cannot compare equal if the script
        // never reached the readings.
        long roomChips = 0, ledgerChips = -1, bet = 0, won = 0;
        Play(async script =>
        {
            await script.WaitUntil(() => InLobbyOnServer() && Tile(Theme) is not null, "the lobby with its tiles", Patience);
            await SkipFirstDailyBonus(script);
            await Click(script, () => Tile(Theme)!.GameObject);
            // The first click can lead two ways: straight to the tables, or to a download, after
            // which the tile is interactable again with its download and loading images hidden.
            await script.WaitUntil(() => Tables() is { ActiveInHierarchy: true }
                || Tile(Theme) is { ThemeButton.Interactable: true, DownloadImage.ActiveSelf: false, SlotLoadingBaseImage.ActiveInHierarchy: false }, "the tables or the download", Patience);
            // After a download the tables have not opened by themselves, so the tile is clicked a
            // second time.
            if (Tables() is not { ActiveInHierarchy: true })
            {
                await Task.Delay(500);
                await Click(script, () => Tile(Theme)!.GameObject);
            }
            await script.WaitUntil(() => Tables() is { ActiveInHierarchy: true }, "the table choice", Patience);
            await Task.Delay(1200);
            await Click(script, () => Tables()!.GetComponent<GameBetOptionPanelScript>()!.LowRoller_Btn.GameObject);
            // The spin button is usable only when the player has joined the slot, the transition
            // image is gone and no game popup lies over the reels.
            await Settle(script, () => SocketSpecificData.instance?.IsPlayerInASlot == true && GameOperationUIManager_Script.instance is not null
                && LoadScene.instance!.TransitionImage.GameObject.ActiveSelf == false && GamePopUpManager.instance!.GamePopUpUILists.All(p => p is not { ActiveSelf: true }));
            // The hook must be in place before the spin starts, or the reels would stop on their
            // own result.
            await script.OnMain(StopOnDrazoGrid);

            await Click(script, () => GameOperationUIManager_Script.instance!.spinButtonNormal);
            await script.WaitUntil(() => SlotManager.instance is { isDrazoHit: true }, "the award's trigger", Patience);
            await Task.Delay(600);
            shots.Add(await Frame(script, "drazo-highlight"));
            await Settle(script, () => Hint() is { ActiveSelf: true });
            shots.Add(await Frame(script, "drazo-hint"));
            await Click(script, () => Hint()!.FindChild("MainPopUp")!.FindChild("OkayBtn")!);
            await script.WaitUntil(() => Hint() is not { ActiveSelf: true }, "the hint to close", Patience);
            await Task.Delay(800);

            // The draw takes the largest multiplier.
            await script.OnMain(() => ForceDraw(Drazo_WinHandlerScript.instance!.wonX_Val_payout.Count - 1));
            // Column 0, row 1 is where DrazoGrid puts the first special symbol, the one to be
            // tapped.
            var (x, y) = await script.OnMain(() => CellPoint(ColumnManager.instance!.GetSlotItemAt(0, 1)));
            script.Window.MoveTo(x, y);
            await script.WaitUntil(() => PointerAt(x, y), "the pointer on Drazo", Patience);
            script.Window.Press();
            // Holding the button briefly gives the app time to see it down before it is released.
            await Task.Delay(80);
            script.Window.Release();
            await script.WaitUntil(() => Drazo_WonX_EffectScript.instance!.panel is { ActiveSelf: true }, "the multiplier display", Patience);
            await Task.Delay(2200);
            shots.Add(await Frame(script, "drazo-award"));
            (bet, won) = await script.OnMain(() => (SlotManager.instance!.totalBetAmount, SlotManager.instance.currentSpinWinningAmount));
            // The award is over only when its flag is down, no booking is pending and no server
            // call is in progress; comparing balances earlier could catch the store before the
            // win.
            await script.WaitUntil(() => SlotManager.instance is { isDrazoHit: false, PendingBookingSent: false, mServerCall_GameSync_Enum: SlotManager.ServerCall_GameSync_Enum.none },
                "the award's end and its booking", Patience);
            await Task.Delay(500);
            var player = await script.OnMain(() => Casino.Core.State.AppSpecficData.instance!.userLoginData.data._id);
            roomChips = await script.OnMain(() => SocketSpecificData.instance!.mUserJoinedRoomData.result.own_details.available_chips);
            ledgerChips = StandIn.Players.PlayerStore.Open(StandInFolder).Find(player)!.AvailableChips;
        });

        // The forced draw picks the last payout entry, which must be worth fifteen times the bet:
        // a bet of 200 has to win 3,000.
        Assert.Equal(bet * 15, won);
        Assert.Equal(roomChips, ledgerChips);
        Assert.All(shots, Screenshots.AssertNotBlank);
    }

    /// <summary>The reels stop on the Drazo grid: the grid goes on the cells (with their pictures) before the room reads them.</summary>
    private int StopOnDrazoGrid()
    {
        var reels = ColumnManager.instance!;
        var slot = SlotManager.instance!;
        // Several entries may share an animation index; grouping keeps the first picture for each
        // and avoids the duplicate key error ToDictionary would raise.
        var pictures = reels._SlotItemNormalObj.slotItemObjDetail.GroupBy(e => e.animationIndex).ToDictionary(g => g.Key, g => g.First().sprite_Item);
        // Handlers run in the order they were added. Taking the slot's handler off and adding it
        // back after the grid handler makes the slot evaluate the replaced cells; without this it
        // would read the reels' own result first.
        reels.SpinComplete -= slot.OnSpinComplete;
        reels.SpinComplete += () =>
        {
            for (var c = 0; c < reels.columnScripts.Length; c++)
                foreach (var cell in reels.columnScripts[c].slotItemList)
                {
                    (cell.animationIndex, cell.itemType) = DrazoGrid(c, cell.indexInColumn);
                    // An index with no picture keeps the sprite the cell already shows, while its
                    // symbol data has still changed.
                    if (pictures.TryGetValue(cell.animationIndex, out var picture)) cell.spriteRenderer.Sprite = picture;
                }
        };
        reels.SpinComplete += slot.OnSpinComplete;
        return 0;
    }

    /// <summary>
    /// Tries seeds from 0 to 9,999 until one gives the wanted outcome on its first draw, and throws
    /// if none does. It works only if the award's draw is the first taken from the new source and
    /// uses the same range.
    /// </summary>
    private int ForceDraw(int outcome)
    {
        var choices = Drazo_WinHandlerScript.instance!.wonX_Val_payout.Count + 1;
        var seed = Enumerable.Range(0, 10_000).First(s => new RandomSource(s).Range(0, choices) == outcome);
        // A new source is made from the seed, because the one used in the search has already spent
        // its first draw.
        App.Engine.SetService(new RandomSource(seed));
        return 0;
    }

    /// <summary>
    /// Goes from world to screen through the slot camera, then from canvas to window, and rounds to
    /// the whole pixels the pointer needs.
    /// </summary>
    private (int X, int Y) CellPoint(SlotItem cell)
    {
        var screen = SlotManager.instance!.slotCam!.WorldToScreenPoint(cell.Transform.Position);
        var at = App.Engine.GetService<UiSystem>().CanvasToWindow(new Vector2(screen.X, screen.Y));
        return ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }

    /// <summary>
    /// Null while the popup manager or the entry is missing, which the waits treat the same as a
    /// hidden hint.
    /// </summary>
    private static GameObject? Hint() => GamePopUpManager.instance?.GamePopUpUILists[Drazo_IconIndicatePanel.PopUpIndex];

    private static GameObject? Tables() => CommonPopUpsManager.instance?.PopUpUILists[GameBetOptionPanelScript.PopUpIndex];
}
