/*
 * Tests a spin of the wheel from touch to reveal, with the operator's draw fixed by a random seed
 * or by a row in the database. OpenAsync enters the lobby and opens the wheel; the tests then
 * press, hold or click the spin button and step through the turn. A spin takes its coin at once,
 * turns, saves the result and keeps the wheel busy until the reveal ends or the save is refused.
 * The spin feature's status tells normal from auto spin, and the server's logs and player store
 * show what was really saved and paid.
 */
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Tests.Lobby;
using Casino.WheelOfChance;
using static Casino.WheelOfChance.WheelOfChanceSpinFeatureScript;

namespace Casino.Tests.WheelOfChance;

/// <summary>
/// The Wheel of Chance against the stand-in, its draw seeded: opened from the lobby footer, spun
/// by the spin button (tap and 1.5 s hold), landing on the operator's draw at its fixed rest angle,
/// each save spending one of the ten start coins, and the wheel freed by the reveal or a failure.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class WheelOfChanceRoadTests
{
    private const string Screen = "CommonPopUpsManager/WheelOfChanceAnimationSc/MainPopUp";
    private const string SpinButton = Screen + "/SpinButton";
    private const string Footer = "LobbyScreen/Footer";

    private static async Task<LobbyRoad> OpenAsync(int seed, Action<LobbyRoad>? beforeStart = null)
    {
        var road = await LobbyRoad.EnterAsync(beforeStart: beforeStart, wheelRandom: new Random(seed));
        road.Host.Click(FooterButton(road));
        road.StepUntil("the wheel", () => LobbyRoad.PopUpShows(Casino.WheelOfChance.WheelOfChance.PopUpIndex) && Wheel.spinWheel is not null);
        road.StepUntil("the spin button uncovered", () => road.Host.CanPress(SpinButton));
        return road;
    }

    /// <summary>
    /// Looks up the current instance on each use, so no test holds on to a wheel from an earlier
    /// road.
    /// </summary>
    private static Casino.WheelOfChance.WheelOfChance Wheel => Casino.WheelOfChance.WheelOfChance.instance!;

    [Fact]
    public async Task The_labels_and_balances_show_the_operator_s_categories_and_coins()
    {
        await using var road = await OpenAsync(1);
        string Label(int slice) => road.Host.Find<Platform.UI.Widgets.Text>($"{Screen}/Wheel/Face/Arc{slice}").Value;

        // Labels are shortened from the category values: 25K for 25,000 chips, and 100XP/2H for a
        // prize with a duration.
        Assert.Equal(("2 WC", "25K", "100XP/2H", "FREE SPINS", "EARTH", "500K"), (Label(0), Label(1), Label(2), Label(4), Label(5), Label(13)));
        Assert.Equal(("10", "9.88M"), (Wheel.WCCoin.Value, Wheel.AvailableChips.Value));
    }

    [Fact]
    public async Task A_tap_turns_6_s_onto_the_drawn_slice_at_its_rest_angle_and_the_save_spends_one_coin()
    {
        await using var road = await OpenAsync(2);
        // Read before the tap, to compare with where the wheel stops.
        var drawn = Wheel.NextDraw!.slice;
        road.Host.Click(SpinButton);
        Assert.True(Wheel.spinWheel.isSpinning);
        // Ten start coins less one: the coin is taken off the display at the tap, before the save
        // has been answered.
        Assert.Equal(9, Wheel.AvailableWCCoins);
        // Back must do nothing during a spin; the popup is still shown a second later.
        road.Host.Click(Screen + "/BackBtn");
        road.Host.StepSeconds(1);
        Assert.True(LobbyRoad.PopUpShows(Casino.WheelOfChance.WheelOfChance.PopUpIndex));
        // The logged slice number marks the moment of landing and also proves that it is the drawn
        // slice.
        bool Landed() => road.Host.Logs.Lines.Any(l => l.Text == "Slot Item Number: " + drawn);
        // With the second already stepped this makes 5.9 s, just short of the turn's 6 s; the next
        // 0.15 s carry it past the landing.
        road.Host.StepSeconds(4.9);
        Assert.False(Landed());
        road.Host.StepSeconds(0.15);
        Assert.True(Landed());
        road.StepUntil("the save's reveal", () => Wheel.WheelOfChance_VFXpanel.GameObject.ActiveSelf);
        // Two full turns of 360 degrees, 25 degrees for each slice and a fixed offset of 4.64.
        // Slice 3, for example, rests at 720 + 75 + 4.64 = 799.64.
        Assert.Equal(720 + 25 * drawn + 4.64f, Wheel.spinWheel.Face.LocalRotation, 3);
        // Landing does not free the wheel; it stays busy through the reveal, which keeps a second
        // spin from starting.
        Assert.True(Wheel.spinWheel.isSpinning);
        road.StepUntil("the wheel freed", () => !Wheel.spinWheel.isSpinning);
        var coins = AppSpecficData.instance!.mWheelOfChanceCategories.data.userDetails.wc_coin;
        var category = AppSpecficData.instance.mWheelOfChanceCategories.data.category[drawn];
        // One of ten coins is spent, leaving 9, and a coin slice adds its prize: the slice
        // labelled 2 WC would give 11.
        Assert.Equal(9 + (category.name == "WC Coin" ? long.Parse(category.value1) : 0), coins);
        Assert.Equal(coins, Wheel.AvailableWCCoins);
    }

    [Fact]
    public async Task The_button_table_hold_sets_auto_spin_a_tap_in_auto_spin_ends_it_after_the_hold_time()
    {
        await using var road = await OpenAsync(3);
        var feature = WheelOfChanceSpinFeatureScript.instance!;

        // Hold 1.5 s: auto spin, and its first spin.
        road.Host.Press(SpinButton);
        // Slightly more than the 1.5 s hold time, so the hold is recognised while the button is
        // still down.
        road.Host.StepSeconds(1.55);
        Assert.Equal((WOC_Spin_Status_Enum.autospin, true, 9L), (feature.mWOC_Spin_Status_Enum, Wheel.spinWheel.isSpinning, Wheel.AvailableWCCoins));
        road.Host.Release(SpinButton);

        // Hold during the spin: auto spin off, no second spin.
        road.Host.Press(SpinButton);
        road.Host.StepSeconds(1.55);
        road.Host.Release(SpinButton);
        // Still 9 coins: the second hold changed only the mode and paid for no further spin.
        Assert.Equal((WOC_Spin_Status_Enum.normal, 9L), (feature.mWOC_Spin_Status_Enum, Wheel.AvailableWCCoins));

        // Hold again mid-turn: auto spin back on, still no second spin; the next follows 3.5 s after the reveal.
        road.Host.Press(SpinButton);
        road.Host.StepSeconds(1.55);
        road.Host.Release(SpinButton);
        Assert.Equal((WOC_Spin_Status_Enum.autospin, 9L), (feature.mWOC_Spin_Status_Enum, Wheel.AvailableWCCoins));
        road.StepUntil("the first spin freed", () => !Wheel.spinWheel.isSpinning);
        road.StepUntil("the spin button uncovered", () => road.Host.CanPress(SpinButton));
        // Read rather than assumed to be 9, because the first spin may have won coins.
        var afterFirst = Wheel.AvailableWCCoins;

        // A quick tap in the 3.5 s wait: auto spin ends 1.5 s after the touch, and the delayed spin does not run.
        road.Host.Click(SpinButton);
        // The tap does not end auto spin at once; the mode changes only when the hold time after
        // the touch has run out.
        Assert.Equal(WOC_Spin_Status_Enum.autospin, feature.mWOC_Spin_Status_Enum);
        road.Host.StepSeconds(1.6);
        Assert.Equal(WOC_Spin_Status_Enum.normal, feature.mWOC_Spin_Status_Enum);
        road.StepReal(0.3);
        // Together with the 1.6 s above this passes the 3.5 s at which the next auto spin was due,
        // so an unchanged coin count shows that it was cancelled.
        road.Host.StepSeconds(3);
        Assert.Equal((false, afterFirst), (Wheel.spinWheel.isSpinning, Wheel.AvailableWCCoins));
    }

    [Fact]
    public async Task A_refused_save_frees_the_wheel_with_a_message_and_credits_nothing()
    {
        await using var road = await OpenAsync(4);
        var categories = AppSpecficData.instance!.mWheelOfChanceCategories.data.category;
        var real = Wheel.NextDraw!.slice;
        // A wheel that lands elsewhere than the operator drew (a forged or stale draw).
        var other = Enumerable.Range(0, 14).First(i => i != real && categories[i].name is "Chips" or "WC Coin" && categories[real].name != categories[i].name);
        Wheel.NextDraw = new Casino.WheelOfChance.Records.WheelNextDraw { drawn = true, slice = other };
        // Taken from the server's player store, as the client's own display would not prove that
        // nothing was credited.
        var chips = road.Players.Find(LobbyRoad.Player.Id)!.AvailableChips;

        road.Host.Click(SpinButton);
        road.StepUntil("the wheel freed after the refusal", () => !Wheel.spinWheel.isSpinning);

        Assert.Equal(chips, road.Players.Find(LobbyRoad.Player.Id)!.AvailableChips);
        // The log line ties the freed wheel to this refusal and not to some other failure.
        Assert.Contains(road.ServerLogs.Lines, l => l.Text.Contains("refused: the category is not the one drawn"));
        Assert.False(Wheel.WheelOfChance_VFXpanel.GameObject.ActiveSelf);
        Assert.Equal(WOC_Spin_Status_Enum.normal, WheelOfChanceSpinFeatureScript.instance!.mWOC_Spin_Status_Enum);
    }

    [Fact]
    public async Task With_one_coin_left_a_spin_shows_0_and_the_next_tap_spins_nothing_and_ends_auto_spin()
    {
        // A player with one coin whose next spin the operator drew on a chips slice.
        await using var road = await OpenAsync(5, r =>
        {
            // The start coins must be set before the client starts, or the player would enter with
            // the usual ten.
            StandIn.Rest.SettingsStore.Open(r.StandInFolder).Set("wheel_start_coins", 1);
            using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(r.StandInFolder, "wheel.db")};Pooling=False");
            db.Open();
            using var command = db.CreateCommand();
            // Slice 1 pays 25K chips. A coin slice would refill the balance and the next spin
            // would not run dry.
            command.CommandText = "INSERT INTO draws (user_id, slice, target) VALUES ($u, 1, '')";
            command.Parameters.AddWithValue("$u", LobbyRoad.Player.Id);
            command.ExecuteNonQuery();
        });
        var feature = WheelOfChanceSpinFeatureScript.instance!;
        Assert.Equal("1", Wheel.WCCoin.Value);

        road.Host.Press(SpinButton);
        road.Host.StepSeconds(1.55);
        road.Host.Release(SpinButton);
        // The last coin may be spent, and auto spin stays on although none is left; only the next
        // attempt finds that out.
        Assert.Equal(("0", WOC_Spin_Status_Enum.autospin), (Wheel.WCCoin.Value, feature.mWOC_Spin_Status_Enum));
        road.StepUntil("the wheel freed", () => !Wheel.spinWheel.isSpinning);
        // Taken after the first spin has finished, as the baseline for showing that the empty
        // attempt sends no save.
        var saves = road.ServerLogs.Lines.Count(l => l.Text.Contains("wheel/save-wheel-data"));
        Assert.Equal(WOC_Spin_Status_Enum.autospin, feature.mWOC_Spin_Status_Enum);

        // The auto spin's next attempt finds no coin: no turn, no request, auto spin off.
        road.Host.StepSeconds(3.6);
        road.StepReal(0.5);
        Assert.Equal((false, WOC_Spin_Status_Enum.normal, "0"), (Wheel.spinWheel.isSpinning, feature.mWOC_Spin_Status_Enum, Wheel.WCCoin.Value));
        Assert.Equal(saves, road.ServerLogs.Lines.Count(l => l.Text.Contains("wheel/save-wheel-data")));
        // Exactly one prize of 25,000 was added to the starting chips, the one for the single paid
        // spin.
        Assert.Equal(StandIn.Players.Chips.Add(LobbyRoad.Player.AvailableChips, 25_000), road.Players.Find(LobbyRoad.Player.Id)!.AvailableChips);
    }

    /// <summary>
    /// The button's place inside the footer is searched for, so the tests do not depend on how the
    /// footer nests it.
    /// </summary>
    private static string FooterButton(LobbyRoad road)
    {
        var footer = road.Host.Find(Footer);
        return Footer + "/" + PathTo(footer, "WheelOfChanceButton");
    }

    /// <summary>
    /// Depth-first search that returns the path below the starting object. An empty result means
    /// the name was not found in that branch, and the caller goes on to the next child.
    /// </summary>
    private static string PathTo(Platform.Objects.GameObject from, string name)
    {
        foreach (var child in from.Children)
        {
            if (child.Name == name) return name;
            var below = PathTo(child, name);
            if (below.Length > 0) return child.Name + "/" + below;
        }
        return "";
    }
}
