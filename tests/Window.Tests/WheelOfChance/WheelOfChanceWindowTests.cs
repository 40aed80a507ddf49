using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Lobby;
using Casino.Slot.Popups;
using Casino.WheelOfChance;
using Platform.Objects;
using Wheel = Casino.WheelOfChance.WheelOfChance;

namespace Window.Tests.WheelOfChance;

/// <summary>
/// The Wheel of Chance in a real window with the embedded stand-in, played through X input: the
/// footer's wheel button, spins by the spin button until a map piece is revealed, with frames of
/// the wheel at rest, mid-spin and of each reveal.
/// </summary>
public sealed class WheelOfChanceWindowTests() : AppWindowWalk("window-wheel-", logTail: 60)
{

    [WindowFact]
    public void The_wheel_turns_from_its_spin_button_and_reveals_its_prizes_until_a_map_piece()
    {
        var shots = new List<string>();
        // Set inside the script and read by the loop condition there, so the spin that reveals a
        // map piece is the last one.
        var pieceShown = false;
        Play(async script =>
        {
            await script.WaitUntil(() => InLobbyOnServer(), "the lobby", Patience);
            await script.WaitUntil(() => DailyBonus() is { ActiveInHierarchy: true }, "the first visit's daily bonus", Patience);
            await Task.Delay(1000);
            await Click(script, () => DailyBonus()!.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.GameObject);
            await script.WaitUntil(() => DailyBonus() is not { ActiveInHierarchy: true }, "the daily bonus to close", Patience);
            await Task.Delay(1500);
            await Click(script, () => FindBelow(App.Engine.Find("LobbyScreen")!, "WheelOfChanceButton")!);
            await script.WaitUntil(() => Wheel.instance is { GameObject.ActiveInHierarchy: true }, "the wheel", Patience);
            await Task.Delay(1200);
            shots.Add(await Frame(script, "wheel-of-chance"));
            // Example: a map piece on the sixth spin leaves seven frames: the wheel at rest,
            // mid-spin, prizes 0 to 2, the map piece and the wheel afterwards.
            for (var spin = 0; spin < 10 && !pieceShown; spin++)
            {
                // Both conditions matter from the second spin on: the previous spin must have
                // ended and the loading image must be gone before the button is clicked again.
                await script.WaitUntil(() => !Wheel.instance!.spinWheel.isSpinning && !LoadScene.instance!.SimpleLoadingImage.GameObject.ActiveInHierarchy, "the wheel free", Patience);
                await Task.Delay(300);
                await Click(script, () => Wheel.instance!.Spin_Button.GameObject);
                await Task.Delay(1600);
                // The mid-spin frame depends on the fixed pause above, not on a state, so changing
                // the wheel's spin time may need a change to that pause.
                if (spin == 0) shots.Add(await Frame(script, "wheel-of-chance-mid-spin"));
                // Either sign ends the wait: the prize panel switched on, or the spin already
                // over. Waiting for the panel alone would time out if it had closed between two
                // checks.
                await script.WaitUntil(() => Wheel.instance!.WheelOfChance_VFXpanel.GameObject.ActiveSelf || !Wheel.instance.spinWheel.isSpinning, "the reveal", Patience);
                await Task.Delay(900);
                // Read while the reveal is still up, and through OnMain because the script runs
                // off the main thread.
                pieceShown = await script.OnMain(() => Wheel.instance!.WheelOfChance_VFXpanel.MapContentText.GameObject.ActiveSelf);
                // Only the first three spins are framed as prizes; a map piece is framed whichever
                // spin brings it, and its name then replaces the numbered one.
                if (spin < 3 || pieceShown) shots.Add(await Frame(script, pieceShown ? "wheel-of-chance-map-piece" : $"wheel-of-chance-prize-{spin}"));
            }
            await script.WaitUntil(() => !Wheel.instance!.spinWheel.isSpinning, "the last reveal to end", Patience);
            await Task.Delay(500);
            shots.Add(await Frame(script, "wheel-of-chance-after"));
        });

        Assert.All(shots, Screenshots.AssertNotBlank);
    }

    [WindowFact]
    public void A_slot_room_offers_its_wheel_free_spins_in_game_popup_10()
    {
        // One name serves two lookups, the lobby tile and the catalogue entry, so it must match
        // both exactly. Single throws unless the catalogue holds it exactly once.
        const string theme = "VLM JACKPOTS";
        var shots = new List<string>();
        var rows = 0;
        Play(async script =>
        {
            await script.WaitUntil(() => InLobbyOnServer() && Tile(theme) is not null, "the lobby with its tiles", Patience);
            await script.WaitUntil(() => DailyBonus() is { ActiveInHierarchy: true }, "the first visit's daily bonus", Patience);
            await Task.Delay(1000);
            await Click(script, () => DailyBonus()!.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.GameObject);
            await script.WaitUntil(() => DailyBonus() is not { ActiveInHierarchy: true }, "the daily bonus to close", Patience);
            // The credits are stored per player, so the id comes from the logged-in user's data,
            // which is why this follows the lobby wait.
            var player = await script.OnMain(() => Casino.Core.State.AppSpecficData.instance!.userLoginData.data._id);
            var standIn = StandInFolder;
            var slot = StandIn.Lobby.SlotCatalog.Open(standIn).All().Single(s => s.Name == theme).Id;
            // Two credits, as two free-spin slices of the wheel leave them.
            Credit(standIn, player, slot, "window-credit-1", 5);
            // The second credit has its own id but the same player and slot. Both must be written
            // before the room is entered, where the popup is expected.
            Credit(standIn, player, slot, "window-credit-2", 10);
            await Task.Delay(1500);
            await Click(script, () => Tile(theme)!.GameObject);
            // A click on the tile can lead two ways: straight to the table choice, or to a
            // download, after which the tile is interactable again with its download and loading
            // images hidden.
            await script.WaitUntil(() => Tables() is { ActiveInHierarchy: true }
                || Tile(theme) is { ThemeButton.Interactable: true, DownloadImage.ActiveSelf: false, SlotLoadingBaseImage.ActiveInHierarchy: false }, "the tables or the download", Patience);
            // After a download the tables are still closed, so the tile needs a second click; when
            // they are already open this step is skipped.
            if (Tables() is not { ActiveInHierarchy: true })
            {
                await Task.Delay(500);
                await Click(script, () => Tile(theme)!.GameObject);
            }
            await script.WaitUntil(() => Tables() is { ActiveInHierarchy: true }, "the table choice", Patience);
            await Task.Delay(1200);
            await Click(script, () => Tables()!.GetComponent<GameBetOptionPanelScript>()!.LowRoller_Btn.GameObject);
            // The null-conditional keeps the condition false until the room's popup manager
            // exists. The transition image must also be off, or it would cover the popup in the
            // frame.
            await script.WaitUntil(() => GamePopUpManager.instance?.GamePopUpUILists[WOC_FreeSpinGameWindowPanelScript.PopUpIndex] is { ActiveInHierarchy: true }
                && LoadScene.instance!.TransitionImage.GameObject.ActiveSelf == false, "game popup 10 in the room", Patience);
            await Task.Delay(1500);
            // Counts only children still alive, so a destroyed row that is still listed does not
            // add to the number.
            rows = await script.OnMain(() => WOC_FreeSpinPopulatorGameScript.instance!.ScrollContent.GameObject.Children.Count(c => c.IsAlive));
            shots.Add(await Frame(script, "wheel-free-spins-room-popup"));
        });

        // One row per credit: the 5 and 10 spins stay separate and are not merged into a single
        // row of 15.
        Assert.Equal(2, rows);
        Assert.All(shots, Screenshots.AssertNotBlank);
    }

    private static void Credit(string standIn, string player, string slot, string id, int spins)
    {
        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(standIn, "free_spin_credits.db")};Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = "INSERT INTO credits (id, user_id, slot_id, spins) VALUES ($id, $user, $slot, $spins)";
        command.Parameters.AddWithValue("$id", id);
        command.Parameters.AddWithValue("$user", player);
        command.Parameters.AddWithValue("$slot", slot);
        command.Parameters.AddWithValue("$spins", spins);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Null until the popup manager exists, which is why callers match it against a pattern before
    /// using it.
    /// </summary>
    private static GameObject? Tables() => CommonPopUpsManager.instance?.PopUpUILists[GameBetOptionPanelScript.PopUpIndex];

    /// <summary>
    /// Depth-first search by exact name, in child order. The starting object itself is not
    /// compared, a matching child wins over its own descendants, and null means no match at any
    /// depth.
    /// </summary>
    private static GameObject? FindBelow(GameObject from, string name)
    {
        foreach (var child in from.Children)
            if ((child.Name == name ? child : FindBelow(child, name)) is { } found) return found;
        return null;
    }
}
