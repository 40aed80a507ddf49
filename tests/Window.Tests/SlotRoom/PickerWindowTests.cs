using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Net.Realtime;
using Casino.Slot;
using Casino.Slot.Features.Pickers;
using Casino.Slot.Hud;
using Casino.Slot.Popups;
using Casino.Slot.Presentation;
using Platform.Objects;

namespace Window.Tests.SlotRoom;

/// <summary>
/// A stand-in player spins three scatters in "CHRISTMAS", "HARVEST" and "SPACE" and plays the
/// theme's free-spin picker through the window: a gift or crop tapped, or planets tapped until one
/// number shows three times and its award box is confirmed. A frame of each picker, and of what it
/// awards, is saved; the planets' series is played to its end on the stand-in's bookings.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class PickerWindowTests() : AppWindowWalk("window-pickers-", frames: 300 * 60)
{
    private const int ScatterSymbol = 12;

    // One App per process: each theme is a test method of its own.
    [WindowFact]
    public void The_gift_picker_opens_on_three_scatters_and_its_pick_starts_the_series() => PlayGiftPicker("CHRISTMAS", "christmas");

    [WindowFact]
    public void The_crop_picker_opens_on_three_scatters_and_its_pick_starts_the_series() => PlayGiftPicker("HARVEST", "harvest");

    private void PlayGiftPicker(string theme, string name)
    {
        var shots = new List<string>();
        var awarded = 0;
        Play(async script =>
        {
            await EnterRoomAndSpinScatters(script, theme);
            await script.WaitUntil(() => SlotManager.instance?.freeSpinSpecialPopUp is { ActiveSelf: true }, "the picker", Patience);
            await Task.Delay(1200);
            shots.Add(await Frame(script, $"picker-{name}"));
            await TapOn(script, () => Find($"FreeSpinSpecialPopUp/MainPopUp/Pick 1"));
            await script.WaitUntil(() => GameEffects.instance?.freeSpinPopupPrefeb is { ActiveSelf: true }, "the free-spin award", Patience);
            await Task.Delay(1500);
            shots.Add(await Frame(script, $"picker-{name}-award"));
            awarded = await script.OnMain(() => Casino.Slot.Features.GameOperations_Col.instance!.noOfFreeSpin);
        });

        Assert.Contains(awarded, new[] { 5, 7, 10, 12, 18 });
        Assert.All(shots, Screenshots.AssertNotBlank);
    }

    [WindowFact]
    public void The_planet_picker_opens_on_three_scatters_and_its_first_number_to_three_starts_the_series()
    {
        var shots = new List<string>();
        var (won, awarded) = (0, 0);
        Play(async script =>
        {
            await EnterRoomAndSpinScatters(script, SlotManager.SpaceTheme);
            await script.WaitUntil(() => Space_FreeSpinSelectionPanel.instance is { IsActiveAndEnabled: true }, "the planet picker", Patience);
            await Task.Delay(1200);
            shots.Add(await Frame(script, "picker-space"));
            for (var planet = 0; planet < PickerRules.PlanetCount && !await script.OnMain(() => Space_FreeSpinSelectionPanel.instance!.isFreeSpinChainHit); planet++)
            {
                await TapOn(script, () => Find($"GamePopUpManager/Space_FreeSpinSelectionPanel/MainPopUp/Planets/Planet {planet}/Button"));
                await Task.Delay(400);
                if (planet == 2) shots.Add(await Frame(script, "picker-space-reveals"));
            }
            await Task.Delay(600);
            shots.Add(await Frame(script, "picker-space-hit"));
            await script.WaitUntil(() => Space_FreeSpinSelectionPanel.instance!.AwardPopUp.ActiveSelf, "the award box", Patience);
            await Task.Delay(800);
            shots.Add(await Frame(script, "picker-space-award"));
            won = await script.OnMain(() => Space_FreeSpinSelectionPanel.instance!.FreeSpinCount);
            await TapOn(script, () => Find("GamePopUpManager/Space_FreeSpinSelectionPanel/MainPopUp/AwardPopUp/OkayBtn"));
            await script.WaitUntil(() => GameEffects.instance?.freeSpinPopupPrefeb is { ActiveSelf: true }, "the free-spin award", Patience);
            await Task.Delay(1500);
            shots.Add(await Frame(script, "picker-space-award-popup"));
            awarded = await script.OnMain(() => Casino.Slot.Features.GameOperations_Col.instance!.noOfFreeSpin);
            // A free-spin win the stand-in refused would get no answer and hold the series: it ends only when every booking was taken.
            await script.WaitUntil(() => Casino.Slot.Features.GameOperations_Col.instance is { isFreeSpinEnable: false }
                && GameEffects.instance is { isFreeSpinEffectStarted: false }, "the series' end", TimeSpan.FromSeconds(150));
            await Task.Delay(500);
            shots.Add(await Frame(script, "picker-space-series-over"));
        });

        Assert.Equal(won, awarded);
        Assert.Contains(won, new[] { 6, 10, 15 });
        Assert.All(shots, Screenshots.AssertNotBlank);
    }

    /// <summary>Into a low-limit table of <paramref name="theme"/>; the next spin's reels stop on three scatters, and the spin button is tapped.</summary>
    private async Task EnterRoomAndSpinScatters(WindowScript script, string theme)
    {
        await SkipFirstDailyBonus(script);
        await script.WaitUntil(() => InLobbyOnServer() && Tile(theme) is not null, "the lobby with its tiles", Patience);
        await script.OnMain(() => ScrollTo(theme));
        await Task.Delay(800);
        await TapOn(script, () => Tile(theme)!.GameObject);
        await script.WaitUntil(() => Tables() is { ActiveInHierarchy: true }
            || Tile(theme) is { ThemeButton.Interactable: true, DownloadImage.ActiveSelf: false, SlotLoadingBaseImage.ActiveInHierarchy: false }, "the tables or the download", Patience);
        if (Tables() is not { ActiveInHierarchy: true })
        {
            await Task.Delay(500);
            await TapOn(script, () => Tile(theme)!.GameObject);
        }
        await script.WaitUntil(() => Tables() is { ActiveInHierarchy: true }, "the table choice", Patience);
        await Task.Delay(1200);
        await TapOn(script, () => Tables()!.GetComponent<GameBetOptionPanelScript>()!.LowRoller_Btn.GameObject);
        await script.WaitUntil(() => SocketSpecificData.instance?.IsPlayerInASlot == true && LoadScene.instance!.TransitionImage.GameObject.ActiveSelf == false
            && GameOperationUIManager_Script.instance is not null, "the slot room", Patience);
        await Task.Delay(2000);
        await script.OnMain(() => { StopOnScatters(ColumnManager.instance!); return 0; });
        await TapOn(script, () => GameOperationUIManager_Script.instance!.spinButtonNormal);
    }

    /// <summary>The next time the reels stop by themselves, they show three scatters on a diagonal and nothing that pays.</summary>
    private static void StopOnScatters(ColumnManager reels)
    {
        var pictures = reels._SlotItemNormalObj.slotItemObjDetail.Concat(reels._SlotItemFreeSpinObj.slotItemObjDetail)
            .GroupBy(e => e.animationIndex).ToDictionary(g => g.Key, g => g.First().sprite_Item);
        var once = false;
        reels.SpinComplete += () =>
        {
            if (once) return;
            once = true;
            for (var c = 0; c < reels.columnScripts.Length; c++)
                foreach (var cell in reels.columnScripts[c].slotItemList)
                {
                    (cell.animationIndex, cell.itemType) = (c, cell.indexInColumn) is (0, 1) or (2, 2) or (4, 3)
                        ? (ScatterSymbol, SlotItemType.Scatter) : (4 + c, SlotItemType.Normal);
                    if (pictures.TryGetValue(cell.animationIndex, out var picture)) cell.spriteRenderer.Sprite = picture;
                }
        };
    }

    /// <summary>The lobby's list scrolled so that the tile of <paramref name="theme"/> is in view, as a player swipes to it.</summary>
    private int ScrollTo(string theme)
    {
        var list = App.Engine.FindObjectOfType<Casino.Lobby.SlotThemesScroll>()!;
        var tiles = Tiles();
        list.scrollRect.HorizontalNormalizedPosition = tiles.Count < 2 ? 0 : tiles.ToList().FindIndex(t => t.Name == theme) / (float)(tiles.Count - 1);
        return 0;
    }

    private async Task TapOn(WindowScript script, Func<GameObject> target) => await Tap(script, await script.OnMain(target));

    private static GameObject? Tables() => CommonPopUpsManager.instance?.PopUpUILists[GameBetOptionPanelScript.PopUpIndex];
}
