/*
 * Drives the chip bookings through a connected client and checks both the reply and the stored
 * balance. Each test gets its own scope with Ada seeded, seats her in a room, books a bet or takes
 * free spins, and then sends a win payload that also carries a multiplier. An accepted booking is
 * read from the next game_synced event; a refused one shows as silence, a log line with the reason
 * and an unchanged balance in the player store.
 */
using Newtonsoft.Json.Linq;
using StandIn.Lobby;
using StandIn.Players;
using StandIn.Realtime.Game;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Realtime.Game;

/// <summary>
/// The fruit bonus prize on the operator's side: booked once per spin as the bet (or the
/// Wheel-of-Chance bet) times a multiplier the wheel pays, in a "FRUITS ON FIRE" room only; a
/// forged multiplier or amount, a second prize, a prize elsewhere is refused and books nothing.
/// </summary>
public sealed class FruitBonusPrizeTests : IAsyncLifetime
{
    private static readonly string FruitSlot = SlotCatalog.IdFor(FruitBonusBook.Theme);

    private readonly List<GameClient> _clients = new();
    private StandInScope _scope = null!;

    public async Task InitializeAsync()
    {
        _scope = await StandInScope.StartAsync();
        Seed(_scope, Ada);
    }

    public async Task DisposeAsync()
    {
        foreach (var client in _clients) await client.DisposeAsync();
        await _scope.DisposeAsync();
    }

    /// <summary>
    /// The multiplier key is all that sets a prize apart from a line win. The slot_id stays
    /// GameTable's Slot even in a fruit room, so the accepted prizes show that the payload need not
    /// name the fruit slot.
    /// </summary>
    private static JObject Prize(string earned, long multiplier, string freeSpin = "false")
    {
        var payload = Win(Ada, earned, freeSpin);
        payload["bonus_multiplier"] = multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return payload;
    }

    [Fact]
    public async Task A_paid_spin_books_its_line_win_and_then_its_prize_once()
    {
        var ada = await SeatedAsync(FruitSlot);
        // The balance is taken after the bet, so the sums below add only winnings: 40,000 for the
        // line, then 5 × 10,000 = 50,000 for the prize.
        var chips = await BookAsync(ada, Bet(Ada, "10000"));
        Assert.Equal(chips + 40_000, await BookAsync(ada, Win(Ada, "40000")));
        Assert.Equal(chips + 40_000 + 50_000, await BookAsync(ada, Prize("50000", 5)));

        await ada.SendAsync("gameSync", Prize("50000", 5));
        await ada.ExpectNothingAsync(Ada);

        Assert.Contains(_scope.Logs.Lines, l => l.Text.Contains("refused (a fruit bonus prize with no spin of its own)"));
        Assert.DoesNotContain(_scope.Logs.Lines, l => l.Text.Contains("second win booking"));
        Assert.Equal(chips + 90_000, Stored().AvailableChips);
    }

    /// <summary>
    /// The rows isolate one fault each: 7 × 10,000 is 70,000, so only the multiplier is wrong;
    /// 250,001 is one chip above 25 × 10,000; 10,000,000 is 2 × the 5,000,000 free-spin bet, which
    /// a paid spin cannot claim.
    /// </summary>
    [Theory]
    [InlineData("a multiplier the wheel does not pay", "70000", 7, "that the wheel does not pay")]
    [InlineData("the first label's, never reached", "10000", 1, "that the wheel does not pay")]
    [InlineData("an amount beside the multiplier", "250001", 25, "that is not 25 X the bet of 10000")]
    [InlineData("the free-spin bet without a free spin", "10000000", 2, "that is not 2 X the bet of 10000")]
    [InlineData("a room of another slot", "50000", 5, "outside a FRUITS ON FIRE room")]
    public async Task A_forged_prize_is_refused_and_books_nothing(string what, string earned, long multiplier, string reason)
    {
        // The label also picks the room, so rewording it in the row alone would seat Ada in the
        // fruit room.
        var ada = await SeatedAsync(what == "a room of another slot" ? Slot : FruitSlot);
        var chips = await BookAsync(ada, Bet(Ada, "10000"));

        await ada.SendAsync("gameSync", Prize(earned, multiplier));
        await ada.ExpectNothingAsync(Ada);

        Assert.Contains(_scope.Logs.Lines, l => l.Text.Contains(reason));
        Assert.Equal(chips, Stored().AvailableChips);
        if (what == "a room of another slot") return;
        // A refusal does not use up the spin's prize: the correct one, 5 × 10,000, still books.
        Assert.Equal(chips + 50_000, await BookAsync(ada, Prize("50000", 5)));
    }

    [Fact]
    public async Task A_free_spin_prize_pays_at_the_wheel_of_chance_bet_and_uses_no_free_spin()
    {
        var ada = await SeatedAsync(FruitSlot);
        var credits = FreeSpinCreditStore.Open(_scope.DataFolder);
        await ada.SendAsync("modifyFreeSpin", new JObject { ["user_id"] = Ada.Id, ["slot_id"] = FruitSlot, ["free_spin_id"] = credits.Grant(Ada.Id, FruitSlot, 2), ["free_spin_type"] = "single" });
        await ada.ExpectAsync("free_spin_taken");
        var chips = Stored().AvailableChips;

        chips = await BookAsync(ada, Win(Ada, "30000", "true"));
        Assert.Equal(chips + 15_000_000, await BookAsync(ada, Prize("15000000", 3, "true")));
        // Two free spins were granted and the prize came between their wins, so this booking shows
        // that the prize took neither.
        Assert.Equal(chips + 15_000_000 + 30_000, await BookAsync(ada, Win(Ada, "30000", "true")));

        // Sent with free_spin "false" although no bet was booked in this test, so there is no paid
        // spin it could belong to.
        await ada.SendAsync("gameSync", Prize("15000000", 3));
        await ada.ExpectNothingAsync(Ada);
        Assert.Contains(_scope.Logs.Lines, l => l.Text.Contains("refused (a fruit bonus prize with no spin of its own)"));
        Assert.Equal(chips + 15_030_000, Stored().AvailableChips);
    }

    /// <summary>
    /// Reads the balance from the data folder, because a refused prize sends no game_synced to take
    /// it from.
    /// </summary>
    private Player Stored() => PlayerStore.Open(_scope.DataFolder).Find(Ada.Id)!;

    private static async Task<long> BookAsync(GameClient client, JObject sync)
    {
        await client.SendAsync("gameSync", sync);
        return (long)(await client.ExpectAsync("game_synced"))["result"]!["own_details"]!["available_chips"]!;
    }

    /// <summary>
    /// The client joins the list before it asks for a seat, so it is disposed even when the join
    /// fails.
    /// </summary>
    private async Task<GameClient> SeatedAsync(string slot)
    {
        var client = await GameClient.RegisterAsync(_scope.Server, Ada);
        _clients.Add(client);
        await client.SendAsync("gameRequest", Join(Ada, slot));
        await client.ExpectAsync("user_joined");
        return client;
    }
}
