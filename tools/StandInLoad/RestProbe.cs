/*
 * Times profile requests while the clients spin, and reads a player's chips for the ledger check.
 * RunAsync starts the loops, which add to Latencies under its lock until the token is cancelled;
 * ChipsAsync needs no running loop.
 */
using System.Diagnostics;
using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace StandInLoad;

/// <summary>Asks for player profiles over REST, 50 a second from 5 loops, and keeps each answer's time.</summary>
internal sealed class RestProbe(Uri server, string apiKey, Player[] players)
{
    private const int Loops = 5;
    /// <summary>
    /// Waited after each answer, so the rate depends on the server: with answers taking 100 ms,
    /// five loops make 25 requests a second.
    /// </summary>
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    public List<double> Latencies { get; } = new();

    public Task RunAsync(CancellationToken stop) => Task.WhenAll(Enumerable.Range(0, Loops).Select(i => LoopAsync(i, stop)));

    public static async Task<long> ChipsAsync(HttpClient http, Uri server, string apiKey, string playerId)
    {
        using var reply = await http.SendAsync(Request(server, apiKey, playerId));
        return (long)JObject.Parse(await reply.Content.ReadAsStringAsync())["data"]!["basic"]!["available_chips"]!;
    }

    private async Task LoopAsync(int loop, CancellationToken stop)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        // Each loop steps by Loops from its own start: with 8 players, loop 2 asks for 2, 7, then
        // 4.
        var next = loop;
        while (!stop.IsCancellationRequested)
        {
            var started = Stopwatch.GetTimestamp();
            try
            {
                using var reply = await http.SendAsync(Request(server, apiKey, players[next % players.Length].Id), stop);
                await reply.Content.ReadAsStringAsync(stop);
                lock (Latencies) Latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                await Task.Delay(Pause, stop);
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
            {
                // HttpClient reports its own timeout as a cancellation too, so the token tells the
                // end of the load from a failed request, which is retried with the next player.
                if (stop.IsCancellationRequested) return;
                await Task.Delay(Pause, CancellationToken.None);
            }
            next += Loops;
        }
    }

    private static HttpRequestMessage Request(Uri server, string apiKey, string playerId)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, "v1/requestSite/playerProfileDetails"))
        {
            Content = new FormUrlEncodedContent([new("id", playerId)]),
        };
        request.Headers.Add("apiKey", apiKey);
        return request;
    }
}
