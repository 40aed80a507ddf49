/*
 * Puts a second player into a slot room beside the App's player, then opens that seat's profile,
 * blocks the player and checks that the popup offers Unblock the next time. EnterRoom takes the
 * App from the lobby to the low table; SeatedPlayer then joins over its own socket with the slot
 * and roller read from the App's joined room. SeatOf looks the seat up anew at each step, and the
 * results are compared after Play returns.
 */
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Slot.Popups;
using Casino.Social.Room;
using Platform.Logging;
using StandIn.Players;
using StandIn.Realtime.Game;

namespace Window.Tests.Blocks;

/// <summary>
/// The room player popup (game popup 4) in a real window: a signed-in player of the embedded
/// stand-in enters a slot room, another player sits down beside it, and the player opens that
/// seat's profile through X input, looks at both tabs, blocks the player and sees Unblock next time.
/// </summary>
public sealed class RoomPlayerWindowTests() : AppWindowWalk("window-room-player-", frames: 21600)
{
    private const string Theme = "VLM JACKPOTS";
    private const string Room = "GamePopUpManager/RoomPlayerSearchHandler/MainPopUp/";

    private static readonly Player Bob = new()
    {
        Id = "64f0c0ffee0000000000f201", PlayerId = "VLM-1201", SessionId = "sess-bob-window", Name = "Bob", AvailableChips = 3_400_000, Level = 12,
        ProfilePicture = "Avatar_5", City = "Sliema",
    };

    [WindowFact]
    public void A_player_opens_a_seated_players_profile_and_blocks_them()
    {
        var names = new[] { "room-player-options", "room-player-profile", "room-player-statistics", "room-player-unblock" };
        var shots = names.ToDictionary(n => n, Screenshots.PathFor);
        var seen = (Name: "", Blocked: 0, Unblock: false);
        Play(async script =>
        {
            await SkipFirstDailyBonus(script);
            PlayerStore.Open(StandInFolder, new Log()).Add(Bob);
            var stats = SpinStatStore.Open(StandInFolder, new Log());
            stats.Count(Bob.Id, new SyncRequest("loss", 0, 20_000, false));
            stats.Count(Bob.Id, new SyncRequest("win", 875_000, 0, false));
            await EnterRoom(script);

            // Slot id and roller come from the App's joined room data, so this must follow
            // EnterRoom; with them Bob asks for the same slot and table.
            var (socket, slot, roller) = await script.OnMain(() => (App.Engine.GetService<Casino.GameSettings>().SocketUrl,
                SocketSpecificData.instance!.mUserJoinedRoomData.result.slot_details._id, SocketSpecificData.instance.mUserJoinedRoomData.result.slot_roller));
            // Held until the script ends, since disposing it stops Bob's pings and closes his
            // socket while later steps still need his seat. SitDownAsync returns once the request
            // is sent, not when the seat is given, so the seat is waited for next.
            await using var bob = await SeatedPlayer.SitDownAsync(new Uri(socket), Bob.Id, Bob.SessionId, slot, roller);
            await script.WaitUntil(() => SeatOf() is not null, "Bob seated", Patience);
            await Task.Delay(2500);

            await Tap(script, await script.OnMain(() => SeatOf()!.GameObject));
            await script.WaitUntil(() => SeatOf()!.OccupiedOptionsPanel.ActiveInHierarchy, "Bob's options", Patience);
            await Task.Delay(600);
            await Shot(script, shots["room-player-options"]);
            await Tap(script, await script.OnMain(() => SeatOf()!.OccupiedOptionsPanel.FindChild("SearchButton")!));
            await Settle(script, () => Shows(Room + "Profile/BlockUser"));
            seen.Name = await script.OnMain(() => Find(Room + "PictureCard/PlayerName").GetComponent<Platform.UI.Widgets.Text>()!.Value);
            await Shot(script, shots["room-player-profile"]);
            await TapPath(script, Room + "StatisticsTabBtn");
            await Settle(script, () => Shows(Room + "Statistics"));
            await Shot(script, shots["room-player-statistics"]);
            await TapPath(script, Room + "ProfileTabBtn");
            await Settle(script, () => Shows(Room + "Profile/BlockUser"));

            await TapPath(script, Room + "Profile/BlockUser");
            // The popup closing and the client's blocked list gaining its entry are separate
            // events, so the wait asks for both.
            await Settle(script, () => !Shows(Room + "Profile") && AppSpecficData.instance!.mBlockedPlayerList.your_blocked.Count == 1);
            seen.Blocked = await script.OnMain(() => AppSpecficData.instance!.mBlockedPlayerList.your_blocked.Count);
            // The seat itself is not tapped again, so this relies on its options panel still being
            // open once the popup has closed.
            await Tap(script, await script.OnMain(() => SeatOf()!.OccupiedOptionsPanel.FindChild("SearchButton")!));
            await Settle(script, () => Shows(Room + "Profile/UnblockUser"));
            // Both halves matter: a popup showing the two buttons at once gives false. A path that
            // cannot be found counts as not shown.
            seen.Unblock = await script.OnMain(() => Shows(Room + "Profile/UnblockUser") && !Shows(Room + "Profile/BlockUser"));
            await Shot(script, shots["room-player-unblock"]);
            await TapPath(script, Room + "CloseBtn");
            await Settle(script, () => !Shows(Room + "Profile"));
        });
        Assert.Equal(("Bob", 1, true), seen);
        Assert.All(shots.Values, Screenshots.AssertNotBlank);
    }

    /// <summary>The theme's tile (its download first), then the low table.</summary>
    private async Task EnterRoom(WindowScript script)
    {
        // In a new data folder the theme is not downloaded yet, so the first tap starts the
        // download. Only the second tap, once the download image is gone and the button is
        // interactable, opens the table choice.
        await script.WaitUntil(() => Tile(Theme) is { DownloadImage.ActiveSelf: true }, "the theme's tile", Patience);
        await Tap(script, await script.OnMain(() => Tile(Theme)!.GameObject));
        await script.WaitUntil(() => Tile(Theme) is { ThemeButton.Interactable: true, DownloadImage.ActiveSelf: false }, "the download", Patience);
        await Task.Delay(500);
        await Tap(script, await script.OnMain(() => Tile(Theme)!.GameObject));
        await script.WaitUntil(() => Open(GameBetOptionPanelScript.PopUpIndex), "the table choice", Patience);
        await Task.Delay(1200);
        await Tap(script, await script.OnMain(() => PopUp(GameBetOptionPanelScript.PopUpIndex)!.GetComponent<GameBetOptionPanelScript>()!.LowRoller_Btn.GameObject));
        // Being in a slot is not enough, as the transition image may still cover the room that the
        // next taps aim at.
        await script.WaitUntil(() => SocketSpecificData.instance?.IsPlayerInASlot == true && Casino.Core.Scenes.LoadScene.instance!.TransitionImage.GameObject.ActiveSelf == false,
            "the room", Patience);
        await Task.Delay(2000);
    }

    /// <summary>
    /// Null while there is no seat manager or no normal seat holds Bob, so it can be polled; steps
    /// that use it with ! come after the wait for Bob to be seated.
    /// </summary>
    private static IndividualRoomPlayerScript? SeatOf() => SlotRoomPlayerManager.instance?.SlotRoomPlayersNormal.FirstOrDefault(s => s.Holds(Bob.Id));
}
