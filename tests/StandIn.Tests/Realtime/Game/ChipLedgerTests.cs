using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using StandIn.Players;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Realtime.Game;

/// <summary>"gameSync" books bets and wins on the player store: the answers, what the room hears, refusals, levels, second wins.</summary>
public sealed class ChipLedgerTests : IAsyncLifetime
{
    /// <summary>
    /// Holds the clients opened through the helpers. A client created any other way would not be
    /// closed at the end of the test.
    /// </summary>
    private readonly List<GameClient> _clients = new();
    private StandInScope _scope = null!;

    public async Task InitializeAsync()
    {
        _scope = await StandInScope.StartAsync();
        Seed(_scope, Ada, Bob);
    }

    public async Task DisposeAsync()
    {
        // Clients are closed while the server still runs; the scope that owns it goes last.
        foreach (var client in _clients) await client.DisposeAsync();
        await _scope.DisposeAsync();
    }

    [Fact]
    public async Task A_bet_then_a_win_are_booked_answered_heard_by_the_room_and_kept_over_a_restart()
    {
        var (ada, bob, room) = await SeatBothAsync();

        await ada.SendAsync("gameSync", Bet(Ada, "50000"));
        var bet = (await ada.ExpectAsync("game_synced"))["result"]!;
        var heard = (await bob.ExpectAsync("player_game_synced"))["result"]!;
        // Three billion is more than a 32-bit integer holds, yet well under what a bet of 50,000
        // allows, so the win must be booked in full.
        await ada.SendAsync("gameSync", Win(Ada, "3000000000"));
        var win = (await ada.ExpectAsync("game_synced"))["result"]!;
        await bob.ExpectAsync("player_game_synced");

        // 12,345,678,901 − 50,000 = 12,345,628,901. The win then adds 3,000,000,000 to that
        // balance.
        Assert.Equal(12_345_628_901L, (long)bet["own_details"]!["available_chips"]!);
        // A bet of 50,000 earns 500 XP, one for each 100 chips, which is half of level 1 and
        // leaves the level unchanged.
        Assert.Equal((room, "1", "false", 50f), ((string?)bet["room_id"], (string?)bet["level"], (string?)bet["level_up"], (float)bet["level_percentage"]!));
        Assert.Equal(500, (int)bet["current_xp"]!["xp"]!);
        Assert.Equal([Ada.Id, Bob.Id], ((JArray)bet["other_details"]!).Select(p => (string?)p["_id"]));
        Assert.Equal((room, Ada.Id, 12_345_628_901L),
            ((string?)heard["room_id"], (string?)heard["user_details"]!["_id"], (long)heard["user_details"]!["available_chips"]!));
        Assert.Equal(15_345_628_901L, (long)win["own_details"]!["available_chips"]!);
        Assert.False((bool)win["club_event_completed"]!);
        Assert.Equal("", (string?)win["current_target_completed"]);

        // Stopping and starting on the same data folder makes the following reads depend on what
        // was written to disk, not on what the first run held in memory.
        await _scope.StopAsync();
        await _scope.StartAgainAsync();
        var stored = PlayerStore.Open(_scope.DataFolder).Find(Ada.Id)!;
        Assert.Equal((15_345_628_901L, 500L, 1, "win"), (stored.AvailableChips, stored.Xp, stored.Level, stored.LastChipsFlag));
        // Bob heard both bookings but placed none, so his chips must be as seeded.
        Assert.Equal(500_000L, PlayerStore.Open(_scope.DataFolder).Find(Bob.Id)!.AvailableChips);
    }

    [Fact]
    public async Task A_bet_that_reaches_levels_pays_each_levels_reward_and_says_so()
    {
        var (ada, _, _) = await SeatBothAsync();

        await ada.SendAsync("gameSync", Bet(Ada, "300000"));
        var synced = (await ada.ExpectAsync("game_synced"))["result"]!;

        // 300,000 chips bet earn 3,000 XP: levels 2 and 3, paying 20,000 + 30,000 chips.
        Assert.Equal(("3", "true", 0f), ((string?)synced["level"], (string?)synced["level_up"], (float)synced["level_percentage"]!));
        // The previous level is the one before the bet, not the one below the new level: going
        // from 1 to 3 in a single bet reports 1, 3 and 4.
        Assert.True(JToken.DeepEquals(new JObject { ["previous_level"] = "1", ["current_level"] = "3", ["next_level"] = "4" }, synced["level_up_details"]));
        Assert.Equal(50_000L, (long)synced["level_up_reward_details"]!["chips"]!);
        // The answer's balance already contains the rewards: 12,345,678,901 − 300,000 + 50,000 =
        // 12,345,428,901.
        Assert.Equal(12_345_678_901L - 300_000 + 50_000, (long)synced["own_details"]!["available_chips"]!);
        Assert.Equal(3, PlayerStore.Open(_scope.DataFolder).Find(Ada.Id)!.Level);
    }

    /// <summary>
    /// Each row breaks one rule and names the words the log must give for it. Two sit right at a
    /// limit: a bet of 12,345,678,902 is one chip more than Ada has, and a win of 1 is too much
    /// when no bet has been booked, as the cap is then 0.
    /// </summary>
    [Theory]
    [InlineData("unbound", "loss", "0", "5000", "the connection is not registered")]
    [InlineData("other user", "loss", "0", "5000", "is not the registered player")]
    [InlineData("ada", "loss", "0", "-5", "chips_spent is negative")]
    [InlineData("ada", "win", "12x", "0", "chips_earned is not a whole decimal number")]
    [InlineData("ada", "win", "", "0", "chips_earned is not a whole decimal number")]
    [InlineData("ada", "win", "1.5", "0", "chips_earned is not a whole decimal number")]
    [InlineData("ada", "win", " 7", "0", "chips_earned is not a whole decimal number")]
    [InlineData("ada", "loss", "0", "99999999999999999999", "chips_spent is beyond 64 bits")]
    [InlineData("ada", "draw", "0", "5000", "chips_flag is neither")]
    [InlineData("ada", "loss", "0", "12345678902", "exceeds the player's 12345678901")]
    [InlineData("ada", "win", "1", "0", "the win of 1 chips is beyond the cap of 0 for the last bet of 0")]
    public async Task A_sync_that_is_refused_gets_no_answer_books_nothing_and_is_logged_without_its_session(
        string sender, string flag, string earned, string spent, string reason)
    {
        var (ada, _, _) = await SeatBothAsync();
        // The unbound case sends Ada's payload over a connection that never registered, so a
        // correct user id in the message must not be enough.
        var client = sender == "unbound" ? await ConnectAsync() : ada;
        var payload = Sync(Ada, flag, earned, spent, "false");
        // Here the connection is Ada's but the message names Bob, which must touch the chips of
        // neither.
        if (sender == "other user") payload["user_id"] = Bob.Id;

        await client.SendAsync("gameSync", payload);
        await client.ExpectNothingAsync(Ada);

        Assert.Contains(_scope.Logs.Lines, l => l.Text.Contains("\"gameSync\" refused (") && l.Text.Contains(reason));
        Assert.DoesNotContain(_scope.Logs.Lines, l => l.Text.Contains("sess-"));
        // Compares the stored player as a whole, so XP, level or last flag changed by a refused
        // sync shows up as well as chips.
        Assert.Equal(Ada, PlayerStore.Open(_scope.DataFolder).Find(Ada.Id));
        Assert.Equal(500_000L, PlayerStore.Open(_scope.DataFolder).Find(Bob.Id)!.AvailableChips);
    }

    [Fact]
    public async Task An_amount_sent_as_a_json_number_is_refused()
    {
        var (ada, _, _) = await SeatBothAsync();
        var payload = Bet(Ada, "0");
        // Replaces the text with a JSON number in a payload that is otherwise a normal bet, so the
        // type of the amount is what gets it refused.
        payload["chips_spent"] = 5000;

        await ada.SendAsync("gameSync", payload);
        await ada.ExpectNothingAsync(Ada);

        Assert.Contains(_scope.Logs.Lines, l => l.Text.Contains("chips_spent is not a text"));
        Assert.Equal(Ada.AvailableChips, PlayerStore.Open(_scope.DataFolder).Find(Ada.Id)!.AvailableChips);
    }

    /// <summary>
    /// A win uses up the bet before it, whether paid or free. A further paid win is logged, so
    /// "loss win win win" gives 2, while a further free win is not. "loss win:free win" gives 1
    /// because the free win has already used the bet.
    /// </summary>
    [Theory]
    [InlineData("loss win", 0)]
    [InlineData("loss win loss win", 0)]
    [InlineData("loss win:free win:free", 0)]
    [InlineData("loss win win", 1)]
    [InlineData("loss win win win", 2)]
    [InlineData("loss win:free win", 1)]
    public async Task A_paid_win_with_no_bet_since_the_last_win_is_logged_as_a_second_booking_and_still_credited(string bookings, int logged)
    {
        var (ada, bob, _) = await SeatBothAsync();
        long expected = Ada.AvailableChips;
        foreach (var booking in bookings.Split(' '))
        {
            var payload = booking == "loss" ? Bet(Ada, "5000") : Win(Ada, "7000", booking == "win:free" ? "true" : "false");
            expected += booking == "loss" ? -5000 : 7000;
            await ada.SendAsync("gameSync", payload);
            // Waiting for each answer keeps the bookings in order and checks the running balance.
            // A logged second win still adds its 7,000: "loss win win" ends 9,000 above the start.
            Assert.Equal(expected, (long)(await ada.ExpectAsync("game_synced"))["result"]!["own_details"]!["available_chips"]!);
            await bob.ExpectAsync("player_game_synced");
        }

        Assert.Equal(logged, _scope.Logs.Lines.Count(l => l.Text.Contains("second win booking for one spin")));
        Assert.Equal(expected, PlayerStore.Open(_scope.DataFolder).Find(Ada.Id)!.AvailableChips);
    }

    // The highest pay of one spin over the game's paytables is 25 lines at 67 × the bet (1,675 bets),
    // times the largest bonus multiplier, 99: 165,825 × the last bet; Wheel-of-Chance free spins bet 5,000,000.
    [Theory]
    [InlineData("5000", "829125000", "false", true)]
    [InlineData("5000", "829125001", "false", false)]
    [InlineData("5000", "829125001", "true", true)]
    [InlineData("5000", "829125000001", "true", false)]
    [InlineData("", "1", "false", false)]
    public async Task A_win_beyond_the_highest_pay_for_the_last_bet_is_refused_and_logged(string bet, string win, string freeSpin, bool credited)
    {
        var ada = await RegisterAsync(Ada);
        var expected = Ada.AvailableChips;
        // An empty bet means that none is sent. The cap is then 0, and even a win of 1 chip is
        // refused.
        if (bet.Length > 0)
        {
            await ada.SendAsync("gameSync", Bet(Ada, bet));
            // The balance is taken from the answer, because a bet can also pay level rewards and
            // the seeded chips minus the bet need not be the result.
            expected = (long)(await ada.ExpectAsync("game_synced"))["result"]!["own_details"]!["available_chips"]!;
        }

        // With a bet of 5,000 the cap is 165,825 × 5,000 = 829,125,000, and one chip more is
        // refused. The free-spin flag raises it to 165,825 × 5,000,000 = 829,125,000,000, so that
        // same extra chip is then accepted.
        await ada.SendAsync("gameSync", Win(Ada, win, freeSpin));

        if (credited)
        {
            Assert.Equal(expected + long.Parse(win), (long)(await ada.ExpectAsync("game_synced"))["result"]!["own_details"]!["available_chips"]!);
            return;
        }
        await ada.ExpectNothingAsync(Ada);
        Assert.Contains(_scope.Logs.Lines, l => l.Text.Contains("\"gameSync\" refused (the win of " + win + " chips is beyond the cap of"));
        Assert.Equal(expected, PlayerStore.Open(_scope.DataFolder).Find(Ada.Id)!.AvailableChips);
    }

    [Fact]
    public async Task A_win_that_would_take_the_balance_past_64_bits_is_refused()
    {
        // Starts 1,000 chips below the largest long, so that a modest win is enough to pass the
        // limit.
        var rich = Bob with { Id = "64f0c0ffee0000000000e5f6", PlayerId = "VLM-0003", SessionId = "sess-rich", AvailableChips = long.MaxValue - 1_000 };
        Seed(_scope, rich);
        var client = await RegisterAsync(rich);
        await client.SendAsync("gameSync", Bet(rich, "1000000"));
        var afterBet = (long)(await client.ExpectAsync("game_synced"))["result"]!["own_details"]!["available_chips"]!;

        // This win would bring the balance to exactly one above long.MaxValue. It is at most about
        // a million chips, far below the cap for a bet of 1,000,000, so the refusal must come from
        // the overflow check.
        await client.SendAsync("gameSync", Win(rich, (long.MaxValue - afterBet + 1).ToString()));
        await client.ExpectNothingAsync(rich);

        Assert.Contains(_scope.Logs.Lines, l => l.Text.Contains("the win would take the chips beyond 64 bits"));
        Assert.Equal(afterBet, PlayerStore.Open(_scope.DataFolder).Find(rich.Id)!.AvailableChips);
    }

    [Fact]
    public async Task A_sync_from_a_player_without_a_seat_is_booked_and_answered_with_no_room()
    {
        // Registers without joining a room: the bet counts all the same, and the answer has an
        // empty room id and lists no other players.
        var ada = await RegisterAsync(Ada);

        await ada.SendAsync("gameSync", Bet(Ada, "5000"));
        var synced = (await ada.ExpectAsync("game_synced"))["result"]!;

        Assert.Equal(("", 12_345_673_901L), ((string?)synced["room_id"], (long)synced["own_details"]!["available_chips"]!));
        Assert.Empty((JArray)synced["other_details"]!);
    }

    [Fact]
    public async Task A_data_folder_from_before_the_ledger_keeps_its_players_and_books_on_them()
    {
        // The server has to let go of the database before the file can be replaced. Deleting it
        // also removes the players seeded at the start.
        await _scope.StopAsync();
        var path = Path.Combine(_scope.DataFolder, PlayerStore.FileName);
        File.Delete(path);
        using (var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            db.Open();
            using var command = db.CreateCommand();
            // This table has no columns for XP or the last flag, so the store must cope with their
            // absence when it opens the file. The INSERT names no columns and relies on their
            // order.
            command.CommandText = """
                CREATE TABLE players (_id TEXT PRIMARY KEY, player_id TEXT NOT NULL UNIQUE, session_id TEXT NOT NULL, name TEXT NOT NULL,
                    country TEXT NOT NULL, gender TEXT NOT NULL, profile_picture TEXT NOT NULL, available_chips INTEGER NOT NULL, level INTEGER NOT NULL);
                INSERT INTO players VALUES ('64f0c0ffee0000000000a1b2', 'VLM-4821', 'sess-ada-7f3e9b2c', 'Ada', 'Malta', '', 'Avatar_3', 80000, 4);
                """;
            command.ExecuteNonQuery();
        }
        await _scope.StartAgainAsync();
        var ada = await RegisterAsync(Ada);

        await ada.SendAsync("gameSync", Bet(Ada, "50000"));
        var synced = (await ada.ExpectAsync("game_synced"))["result"]!;

        // 80,000 − 50,000 = 30,000. The level stays at 4 although the 500 XP now stored would on
        // their own belong to level 1, so a booking must not lower a level.
        Assert.Equal((30_000L, "4", "false"), ((long)synced["own_details"]!["available_chips"]!, (string?)synced["level"], (string?)synced["level_up"]));
        Assert.Equal((500L, "loss"), (PlayerStore.Open(_scope.DataFolder).Find(Ada.Id)!.Xp, PlayerStore.Open(_scope.DataFolder).Find(Ada.Id)!.LastChipsFlag));
    }

    private async Task<(GameClient Ada, GameClient Bob, string Room)> SeatBothAsync()
    {
        var ada = await RegisterAsync(Ada);
        var bob = await RegisterAsync(Bob);
        var room = await JoinAsync(ada, Ada);
        await JoinAsync(bob, Bob);
        // Ada joins first and is told when Bob arrives. Taking that event here confirms that both
        // are seated and keeps it out of the test's own expectations.
        await ada.ExpectAsync("player_joined");
        return (ada, bob, room);
    }

    /// <summary>
    /// Opens a connection already bound to the player, without a seat, and notes it for closing.
    /// The player must be in the store by then.
    /// </summary>
    private async Task<GameClient> RegisterAsync(Player player)
    {
        var client = await GameClient.RegisterAsync(_scope.Server, player);
        _clients.Add(client);
        return client;
    }

    /// <summary>
    /// Opens a connection that belongs to no player, for the case where a sync arrives before
    /// registration.
    /// </summary>
    private async Task<GameClient> ConnectAsync()
    {
        var client = await GameClient.ConnectAsync(_scope.Server);
        _clients.Add(client);
        return client;
    }
}
