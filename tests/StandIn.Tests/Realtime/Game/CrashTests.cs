/*
 * Runs the server as a separate dotnet process over a temporary data folder, so that Process.Kill
 * ends it with no chance to shut down in order. The test seeds eight players, lets one client per
 * player bet at the same time, and kills the server after a second. Each client counts the answers
 * it received, and the reopened store is then compared with those counts player by player. The
 * test process closes its own store before the server starts and opens it again only after the
 * server has exited.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using StandIn.Players;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Realtime.Game;

/// <summary>The stand-in killed in the middle of bookings, as a process: every booking it answered is in the store afterwards.</summary>
public sealed class CrashTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "standin-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_killed_stand_in_keeps_every_booking_it_answered()
    {
        var players = Crowd(8);
        var store = PlayerStore.Open(_folder);
        foreach (var player in players) store.Add(player);
        // The server opens the same folder through --data, so this process lets go of it first.
        await PlayerStore.CloseAsync(_folder);
        var port = FreePort();
        // One slot per player: each booking task increments only its own, and the slots are read
        // after all tasks have ended.
        var answered = new int[players.Length];
        using (var server = Process.Start(StandInCommand(port))!)
        {
            try
            {
                // Standard output is redirected, and an unread pipe that fills up would block the
                // server's writes.
                server.BeginOutputReadLine();
                await WaitListeningAsync(server, port);
                var socket = new Uri($"ws://127.0.0.1:{port}/");
                // ToArray starts all the clients here; left lazy, the Select would run only inside
                // WhenAll, after the kill.
                var booking = players.Select((player, i) => BetUntilGoneAsync(socket, player, () => answered[i]++)).ToArray();
                await Task.Delay(TimeSpan.FromSeconds(1));
                server.Kill();
                await Task.WhenAll(booking);
            }
            finally
            {
                // Reached with a live process when startup fails before the kill. The wait for the
                // exit comes before the folder is reopened or deleted.
                if (!server.HasExited) server.Kill();
                await server.WaitForExitAsync();
            }
        }

        var after = PlayerStore.Open(_folder);
        Assert.True(answered.Sum() > players.Length, "too few bookings were answered before the kill");
        for (var i = 0; i < players.Length; i++)
        {
            // One XP per bet of 100 chips: the store's XP counts the bets booked. At most the one on its way when killed is unanswered.
            var booked = after.Find(players[i].Id)!.Xp;
            // With 40 answers counted, an XP of 40 or 41 passes; 39 would mean an answered bet was
            // lost.
            Assert.InRange(booked, answered[i], answered[i] + 1);
        }
        await PlayerStore.CloseAsync(_folder);
    }

    /// <summary>Bets 100 chips and waits for each answer, until the server is gone.</summary>
    private static async Task BetUntilGoneAsync(Uri socket, Player player, Action answered)
    {
        try
        {
            await using var client = await GameClient.RegisterAsync(socket, player);
            while (true)
            {
                await client.SendAsync("gameSync", Bet(player, "100"));
                await client.ExpectAsync("game_synced");
                // Counted only once the answer is here, and the next bet is sent after that, so a
                // client has at most one bet unanswered.
                answered();
            }
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            // The server was killed.
        }
    }

    private ProcessStartInfo StandInCommand(int port)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "StandIn.dll"), "--port", port.ToString(), "--data", _folder, "--api-key", StandInScope.ApiKey })
            start.ArgumentList.Add(arg);
        return start;
    }

    private static async Task WaitListeningAsync(Process server, int port)
    {
        // Gives up after 20 seconds, or sooner if the process has already exited.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline && !server.HasExited)
        {
            try
            {
                using var probe = new TcpClient();
                await probe.ConnectAsync(IPAddress.Loopback, port);
                return;
            }
            catch (SocketException)
            {
                await Task.Delay(50);
            }
        }
        Assert.Fail("the stand-in process did not start listening");
    }

    /// <summary>
    /// Port 0 lets the system choose a free port; the probe is stopped so that the server can bind
    /// that number.
    /// </summary>
    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
