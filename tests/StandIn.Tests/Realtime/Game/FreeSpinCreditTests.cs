/*
 * Grants credits straight into the store, then spends them through a game client and checks both
 * the server's answers and what the store holds. The first two tests cover taking credits: which
 * ones remain, for whom and in which slot, and which requests are refused. The last one books
 * free-spin wins up to the number allowed and expects one more to be refused. Every test works on
 * a freshly started scope seeded with Ada and Bob, and clients made through RegisterAsync are
 * disposed before that scope.
 */
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Realtime.Game;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Realtime.Game;

/// <summary>
/// Wheel-of-Chance credits ("modifyFreeSpin" → "free_spin_taken") and the free spins a player may
/// book a win for: the credits survive a restart, a spent credit is gone, and a free-spin win is
/// credited only for a spin a credit or a paid spin allowed.
/// </summary>
public sealed class FreeSpinCreditTests : IAsyncLifetime
{
    private const string OtherSlot = "64f0c0ffee00000000005108";

    private readonly List<GameClient> _clients = new();
    private StandInScope _scope = null!;

    public async Task InitializeAsync()
    {
        _scope = await StandInScope.StartAsync();
        Seed(_scope, Ada, Bob);
    }

    public async Task DisposeAsync()
    {
        foreach (var client in _clients) await client.DisposeAsync();
        await _scope.DisposeAsync();
    }

    /// <summary>
    /// Opened at each use instead of being kept in a field, so the test holds no store reference
    /// from before a restart.
    /// </summary>
    private FreeSpinCreditStore Credits => FreeSpinCreditStore.Open(_scope.DataFolder);

    private static JObject Modify(Player player, string slot, string id, string type) => new()
    {
        ["user_id"] = player.Id, ["slot_id"] = slot, ["free_spin_id"] = id, ["free_spin_type"] = type,
    };

    /// <summary>
    /// Ada holds credits of 10 and 15 in the slot: "single" with the first one's id leaves 15,
    /// while "all" takes both and leaves none.
    /// </summary>
    [Theory]
    [InlineData("single", "first", new[] { 15 })]
    [InlineData("all", "", new int[0])]
    public async Task Taking_credits_answers_the_credits_left_for_the_slot_and_a_restart_keeps_them(string type, string which, int[] left)
    {
        var first = Credits.Grant(Ada.Id, Slot, 10);
        Credits.Grant(Ada.Id, Slot, 15);
        Credits.Grant(Ada.Id, OtherSlot, 7);
        Credits.Grant(Bob.Id, Slot, 9);
        var ada = await RegisterAsync(Ada);
        var joined = (await JoinAndExpectAsync(ada))["result"]!["freespinDetails"]!;
        Assert.Equal([10, 15], joined.Select(c => (int)c["free_spin"]!));

        await ada.SendAsync("modifyFreeSpin", Modify(Ada, Slot, which == "first" ? first : "", type));
        var taken = (await ada.ExpectAsync("free_spin_taken"))["result"]!["freespinDetails"]!;

        Assert.Equal(left, taken.Select(c => (int)c["free_spin"]!));
        // The restart comes after the credits were taken, so the second join shows what was stored
        // and not what the first server process held in memory.
        await _scope.StopAsync();
        await _scope.StartAgainAsync();
        var again = await RegisterAsync(Ada);
        Assert.Equal(left, (await JoinAndExpectAsync(again))["result"]!["freespinDetails"]!.Select(c => (int)c["free_spin"]!));
        // Ada's credit in the other slot and Bob's in this one stay whole, even when the type is
        // "all".
        Assert.Equal([7], Credits.Credits(Ada.Id, OtherSlot).Select(c => c.Spins));
        Assert.Equal([9], Credits.Credits(Bob.Id, Slot).Select(c => c.Spins));
    }

    [Theory]
    [InlineData("another player's credit", "Free spin not found!")]
    [InlineData("another slot's credit", "Free spin not found!")]
    [InlineData("a spent credit", "Free spin not found!")]
    [InlineData("an unknown type", "Invalid request!")]
    public async Task A_credit_the_player_does_not_hold_here_is_refused_and_nothing_is_spent(string what, string message)
    {
        var own = Credits.Grant(Ada.Id, Slot, 10);
        var bobs = Credits.Grant(Bob.Id, Slot, 9);
        var elsewhere = Credits.Grant(Ada.Id, OtherSlot, 7);
        var ada = await RegisterAsync(Ada);
        // Spends the credit once with success, so the request under test names an id that was
        // valid until then.
        if (what == "a spent credit")
        {
            await ada.SendAsync("modifyFreeSpin", Modify(Ada, Slot, own, "single"));
            await ada.ExpectAsync("free_spin_taken");
        }
        // The last arm names a credit Ada does hold here, which leaves the type "some" as the only
        // ground for refusal.
        var payload = what switch
        {
            "another player's credit" => Modify(Ada, Slot, bobs, "single"),
            "another slot's credit" => Modify(Ada, Slot, elsewhere, "single"),
            "a spent credit" => Modify(Ada, Slot, own, "single"),
            _ => Modify(Ada, Slot, own, "some"),
        };

        // A refusal is read from the request's acknowledgement, whereas a successful take is
        // awaited as a "free_spin_taken" event.
        var refusal = await ada.AckAsync("modifyFreeSpin", payload);

        Assert.Equal(message, (string?)refusal[0]!["message"]);
        Assert.Equal([9], Credits.Credits(Bob.Id, Slot).Select(c => c.Spins));
        Assert.Equal([7], Credits.Credits(Ada.Id, OtherSlot).Select(c => c.Spins));
        // Ada's own credit is missing only in the case that spent it during the setup.
        Assert.Equal(what == "a spent credit" ? [] : [10], Credits.Credits(Ada.Id, Slot).Select(c => c.Spins));
    }

    /// <summary>
    /// The -1 is not used as a count: the paid-spin branch replaces it with WinCap.SeriesBookings
    /// before the loop.
    /// </summary>
    [Theory]
    [InlineData("nothing", 0)]
    [InlineData("a credit of 3", 3)]
    [InlineData("a paid spin", -1)]
    public async Task Free_spin_wins_are_credited_only_for_the_spins_allowed(string allowedBy, int spins)
    {
        var ada = await RegisterAsync(Ada);
        var chips = Ada.AvailableChips;
        if (allowedBy == "a credit of 3")
        {
            // Granting alone is not enough for this case; the credit is also taken, and its 3
            // spins then allow three wins.
            await ada.SendAsync("modifyFreeSpin", Modify(Ada, Slot, Credits.Grant(Ada.Id, Slot, 3), "single"));
            await ada.ExpectAsync("free_spin_taken");
        }
        if (allowedBy == "a paid spin")
        {
            await ada.SendAsync("gameSync", Bet(Ada, "5000"));
            // A bet changes the balance, so the expected chips restart from the server's answer;
            // the other two cases go on from Ada's seeded chips.
            chips = (long)(await ada.ExpectAsync("game_synced"))["result"]!["own_details"]!["available_chips"]!;
            spins = WinCap.SeriesBookings;
        }

        // A credit of 3 adds 3 × 7000 = 21000 chips and the fourth win is refused; with nothing
        // granted the loop is skipped and the very first win is refused.
        for (var i = 0; i < spins; i++)
        {
            await ada.SendAsync("gameSync", Win(Ada, "7000", "true"));
            chips += 7000;
            Assert.Equal(chips, (long)(await ada.ExpectAsync("game_synced"))["result"]!["own_details"]!["available_chips"]!);
        }
        await ada.SendAsync("gameSync", Win(Ada, "7000", "true"));
        await ada.ExpectNothingAsync(Ada);

        Assert.Contains(_scope.Logs.Lines, l => l.Text.Contains("\"gameSync\" refused (a free-spin win with no free spin allowed)"));
        // The stored balance must equal the last accepted one, so the refused win has added
        // nothing.
        Assert.Equal(chips, PlayerStore.Open(_scope.DataFolder).Find(Ada.Id)!.AvailableChips);
    }

    /// <summary>
    /// Joins with Ada's details whichever client is passed, so the client has to be one registered
    /// for Ada.
    /// </summary>
    private async Task<JObject> JoinAndExpectAsync(GameClient client)
    {
        await client.SendAsync("gameRequest", Join(Ada));
        return await client.ExpectAsync("user_joined");
    }

    private async Task<GameClient> RegisterAsync(Player player)
    {
        var client = await GameClient.RegisterAsync(_scope.Server, player);
        // Remembered for DisposeAsync, which also covers a client whose server was stopped in the
        // middle of a test.
        _clients.Add(client);
        return client;
    }
}
