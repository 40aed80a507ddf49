/*
 * Starts a server with two seeded players for each case, seats both in one room, then brings the
 * first player back on a new connection and checks what the old and new connections hear. The new
 * connection sends only roomExists, not a join, so the seat has to be found through the player.
 * RegisterAsync records the clients it opens in _clients, which DisposeAsync closes before it
 * stops the server.
 */
using StandIn.Players;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Realtime.Game;

/// <summary>A seat belongs to the player: a new connection that registers takes it over, and the room check finds it.</summary>
public sealed class SeatReconnectTests : IAsyncLifetime
{
    private readonly List<GameClient> _clients = new();
    private StandInScope _scope = null!;

    public async Task InitializeAsync()
    {
        _scope = await StandInScope.StartAsync();
        Seed(_scope, Ada, Bob);
    }

    public async Task DisposeAsync()
    {
        // In the "dropped" case the test has already disposed the first client, so this loop
        // disposes it a second time.
        foreach (var client in _clients) await client.DisposeAsync();
        await _scope.DisposeAsync();
    }

    [Theory]
    [InlineData("dropped")]
    [InlineData("still open")]
    [InlineData("server restarted")]
    public async Task After_registering_again_the_room_check_answers_user_back_and_the_new_connection_hears_the_room(string oldConnection)
    {
        var first = await RegisterAsync(Ada);
        var bob = await RegisterAsync(Bob);
        var room = await JoinAsync(first, Ada);
        await JoinAsync(bob, Bob);
        await first.ExpectAsync("player_joined");
        if (oldConnection == "dropped") await first.DisposeAsync();
        if (oldConnection == "server restarted")
        {
            await _scope.StopAsync();
            await _scope.StartAgainAsync();
            // The restart ended Bob's connection too. He registers but does not join again, so his
            // bet below is accepted only if his seat outlived the restart.
            bob = await RegisterAsync(Bob);
        }

        var again = await RegisterAsync(Ada);
        await again.SendAsync("roomExists", Check(Ada, room));
        var back = await again.ExpectAsync("user_back");
        // Bob's bet is the probe: the new connection can hear player_game_synced only if it has
        // been put back in the room.
        await bob.SendAsync("gameSync", Bet(Bob, "5000"));
        await bob.ExpectAsync("game_synced");
        var heard = await again.ExpectAsync("player_game_synced");

        Assert.Equal(("200", room, "false", ""), ((string?)back["status"], (string?)back["result"]!["room_id"], (string?)back["result"]!["user_block"], (string?)back["message"]));
        Assert.Equal((Ada.Id, again.SocketId, Ada.AvailableChips),
            ((string?)back["result"]!["own_details"]!["_id"], (string?)back["result"]!["own_details"]!["socket_id"], (long)back["result"]!["own_details"]!["available_chips"]!));
        Assert.DoesNotContain(Ada.SessionId, back.ToString());
        Assert.Equal(Bob.Id, (string?)heard["result"]!["user_details"]!["_id"]);
        // The old socket is still connected here, yet Bob's bet must not reach it, because the
        // seat has moved to the newer connection.
        if (oldConnection == "still open") await first.ExpectNothingAsync(Ada);
    }

    private async Task<GameClient> RegisterAsync(Player player)
    {
        var client = await GameClient.RegisterAsync(_scope.Server, player);
        _clients.Add(client);
        return client;
    }
}
