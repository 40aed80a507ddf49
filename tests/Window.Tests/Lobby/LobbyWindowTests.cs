/*
 * Takes one theme from an undownloaded tile to its room in a single script. The first tap on the
 * tile starts the download, which is slowed through App.ContentPace so that a frame can catch it
 * part way and is then let run to its end. The second tap on the same tile opens the table choice,
 * and the low-roller button there leads into the room. The names read at the end show which theme
 * was entered.
 */
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Net.Realtime;
using Casino.Slot.Popups;
using Platform.Objects;

namespace Window.Tests.Lobby;

/// <summary>
/// The lobby in a real window, played through X input by a signed-in player of the embedded
/// stand-in: the tiles, a theme downloaded from its tile with the bar running, and the theme
/// entered from its tile through the table choice.
/// </summary>
public sealed class LobbyWindowTests() : AppWindowWalk("window-lobby-")
{
    private const string Theme = "FRUITS ON FIRE";

    [WindowFact]
    public void A_theme_downloads_from_its_tile_and_its_room_is_entered_from_it()
    {
        (string, string) entered = default;
        var shots = new[] { "lobby-tiles", "lobby-download", "lobby-tables", "lobby-theme-entered" }.Select(Screenshots.PathFor).ToArray();
        Play(async script =>
        {
            // The count is tested before tiles[0] is read, and the active download image shows
            // that the first tile still has something to download.
            await script.WaitUntil(() => InLobby() && Tiles() is { Count: > 4 } tiles && tiles[0].GetComponent<IndividualThemeItem>()!.DownloadImage.ActiveSelf,
                "the lobby with its tiles", Patience);
            // A new player's first visit opens the daily bonus over the tiles: skipped, as a player in a hurry does.
            await script.WaitUntil(() => DailyBonus() is { ActiveInHierarchy: true }, "the first visit's daily bonus", Patience);
            await Task.Delay(1000);
            await Tap(script, await script.OnMain(() => DailyBonus()!.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.GameObject));
            await script.WaitUntil(() => DailyBonus() is not { ActiveInHierarchy: true }, "the daily bonus to close", Patience);
            await Task.Delay(1500);
            await Shot(script, shots[0]);

            var package = new FileInfo(Directory.GetFiles(Path.Combine(StandInFolder, "Packages"), "fruits_on_fire.zip").Single()).Length;
            // A fifth of the package per second spreads the download over about five seconds:
            // 10,000,000 bytes would go at 2,000,000 a second. Max keeps a tiny package from
            // rounding down to 0, the value set further down to let the rest through.
            App.ContentPace!.BytesPerSecond = (int)Math.Max(1, package / 5);
            await Tap(script, await script.OnMain(() => Tile(Theme)!.GameObject));
            await script.WaitUntil(() => Tile(Theme)!.SlotLoadingImage.FillAmount > 0.35f, "the download part way", Patience);
            await Shot(script, shots[1]);
            App.ContentPace.BytesPerSecond = 0;
            // The button must be usable again as well as the image gone, as the next tap on this
            // tile has to open the table choice.
            await script.WaitUntil(() => Tile(Theme) is { ThemeButton.Interactable: true, DownloadImage.ActiveSelf: false }, "the download to end", Patience);

            await Task.Delay(500);
            await Tap(script, await script.OnMain(() => Tile(Theme)!.GameObject));
            await script.WaitUntil(() => Tables() is { ActiveInHierarchy: true }, "the table choice", Patience);
            await Task.Delay(1200);
            await Shot(script, shots[2]);
            await Tap(script, await script.OnMain(() => Tables()!.GetComponent<GameBetOptionPanelScript>()!.LowRoller_Btn.GameObject));
            // Being in a slot is not enough for the frame: the transition image may still lie over
            // the room.
            await script.WaitUntil(() => SocketSpecificData.instance?.IsPlayerInASlot == true && LoadScene.instance!.TransitionImage.GameObject.ActiveSelf == false,
                "the theme's room", Patience);
            await Task.Delay(1500);
            await Shot(script, shots[3]);
            entered = await script.OnMain(() => (GameSpecificData.instance!.theme_Name, SocketSpecificData.instance!.mslot_detail.slot_name));
        });
        // The theme is compared both in the game's own state and in the slot details held for the
        // socket, so the two must agree.
        Assert.Equal((Theme, Theme), entered);
        Assert.All(shots, Screenshots.AssertNotBlank);
    }

    /// <summary>
    /// Null while there is no popup manager, which the wait's pattern treats as not shown yet.
    /// </summary>
    private static GameObject? Tables() => CommonPopUpsManager.instance?.PopUpUILists[GameBetOptionPanelScript.PopUpIndex];
}
