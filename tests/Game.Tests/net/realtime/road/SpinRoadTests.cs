using Casino.Core;
using Newtonsoft.Json.Linq;

namespace Casino.Tests.Net.Realtime.Road;

/// <summary>
/// A paid spin from the reel-area tap to the server's answers, and the link cut at each step of
/// that road: afterwards the ledger, the room record and the coin texts agree, and the chips are
/// the start less every bet plus every win the player saw, nothing lost and nothing doubled.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SpinRoadTests
{
    private const int Seed = 7;
    private const int MaxSpins = 15;

    [Fact]
    public async Task Paid_spins_book_their_bet_then_their_win_and_show_the_chips_the_server_reports()
    {
        await using var road = await SpinRoad.EnterRoomAsync(Seed);
        var start = road.LedgerChips;
        var spins = new List<SpinRecord>();
        while (spins.Count < MaxSpins && !spins.Any(s => s.Win > 0))
        {
            var spin = road.Spin();
            spins.Add(spin);
            AssertAgree(road, start, spins);
        }

        Assert.Contains(spins, s => s.Win > 0);
        Assert.All(spins, s => Assert.Equal(5000, s.Bet));
        AssertNoSecondWin(road);
    }

    public static TheoryData<string, string, bool> Cuts => new()
    {
        { "before the room check reaches the server", "roomExists", false },
        { "after the bet sync reached the server", "loss", true },
        { "after the win sync reached the server", "win", true },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public async Task A_link_cut_on_the_road_loses_nothing_and_doubles_nothing(string where, string cutAt, bool afterForwarding)
    {
        await using var road = await SpinRoad.EnterRoomAsync(Seed);
        var start = road.LedgerChips;
        if (cutAt == "roomExists") road.Link.CutAt("roomExists", afterForwarding);
        else road.Link.CutAt("gameSync", afterForwarding, p => (string?)p["chips_flag"] == cutAt);
        var spins = new List<SpinRecord>();
        while (spins.Count < MaxSpins && road.Link.Cuts == 0) spins.Add(road.Spin());
        Assert.True(road.Link.Cuts == 1, $"the link was never cut {where} in {MaxSpins} spins");

        // One more spin after the cut: the road works again.
        spins.Add(road.Spin());

        AssertAgree(road, start, spins);
        AssertNoSecondWin(road);
        Assert.True(road.Game.Host.Logs.Contains("Connecting to socket server"), "the cut was never noticed");
    }

    private static void AssertAgree(SpinRoad road, long start, IReadOnlyCollection<SpinRecord> spins)
    {
        var expected = start - spins.Sum(s => s.Bet) + spins.Sum(s => s.Win);
        var (room, coins, coinsExpanded, ledger) = road.Chips();
        Assert.Equal(expected, ledger);
        Assert.Equal(ledger, room);
        Assert.Equal(MoneyFormat.Full(ledger), coins);
        Assert.Equal(MoneyFormat.Full(ledger), coinsExpanded);
    }

    private static void AssertNoSecondWin(SpinRoad road) =>
        Assert.DoesNotContain(road.Server.Logs.Lines, l => l.Text.Contains("second win booking"));
}
