/*
 * Runs the gift command in-process against a temporary data folder and reads the effect back from
 * the stores. Grant calls AdminGiftCommand.Run and returns its exit code, output and log; the
 * tests then open PlayerStore and AdminGiftStore on the same folder to see balances and listed
 * gifts.
 */
using Platform.Logging;
using StandIn.Players;
using StandIn.Rewards;

namespace StandIn.Tests.Rewards;

/// <summary>The operator's admin gifts: granted from the command line, credited at once, listed until the next collection.</summary>
public sealed class AdminGiftTests : IDisposable
{
    private const string Id = "64f0c0ffee0000000000d002";
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each case gets its own
    /// folder and a player with 100 chips, and Dispose removes them afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("standin-gifts-").FullName;

    public AdminGiftTests() =>
        PlayerStore.Open(_folder).Add(new Player { Id = Id, PlayerId = "VLM-2", SessionId = "s", Name = "Cy", AvailableChips = 100 });

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Adds --data last so the command works on this test's folder. The output is trimmed so that a
    /// printed gift id can be compared directly.
    /// </summary>
    private (int Code, string Output, MemoryLogSink Logs) Grant(params string[] args)
    {
        var logs = new MemoryLogSink();
        using var output = new StringWriter();
        var code = AdminGiftCommand.Run([.. args, "--data", _folder], "/nonexistent", new Log(logs), output);
        return (code, output.ToString().Trim(), logs);
    }

    [Fact]
    public void A_granted_gift_credits_its_chips_and_is_listed_in_the_lobby_form_until_the_next_collection()
    {
        var (code, giftId, _) = Grant("--player", Id, "--chips", "2500000", "--woc", "3", "--xp-type", "2", "--xp-hours", "24");
        var coins = Grant("--player", Id, "--woc", "7");

        Assert.Equal((0, 0), (code, coins.Code));
        // 100 + 2,500,000 = 2,500,100: the second gift holds only 7 WOC and leaves the chips
        // alone.
        Assert.Equal(2_500_100, PlayerStore.Open(_folder).Find(Id)!.AvailableChips);
        var gifts = AdminGiftStore.Open(_folder);
        var listed = AdminGiftStore.Json(gifts.Listed(Id, lastCollected: null));
        Assert.Equal(2, listed.Count);
        Assert.Equal(giftId, (string)listed[0]!["_id"]!);
        Assert.Equal("""{"chipsAmount":2500000,"WOCAmount":3,"xpType":2,"xphour":24}""", listed[0]!["gift"]!.ToString(Newtonsoft.Json.Formatting.None));
        // A collection one minute ahead of now is later than both grants, so neither is listed any
        // more.
        Assert.Empty(gifts.Listed(Id, lastCollected: DateTime.UtcNow.AddMinutes(1)));
    }

    /// <summary>
    /// Code 1 stands for a player who does not exist, code 2 for arguments that do not make a valid
    /// grant: no gift, a negative amount, an unknown option or no player.
    /// </summary>
    [Theory]
    [InlineData(1, "--player", "nobody", "--chips", "5")]
    [InlineData(2, "--player", Id)]
    [InlineData(2, "--player", Id, "--chips", "-5")]
    [InlineData(2, "--player", Id, "--chips", "5", "--colour")]
    [InlineData(2, "--chips", "5")]
    public void A_grant_without_a_player_or_a_gift_grants_nothing(int expected, params string[] args)
    {
        Assert.Equal(expected, Grant(args).Code);
        Assert.Equal(100, PlayerStore.Open(_folder).Find(Id)!.AvailableChips);
        Assert.Empty(AdminGiftStore.Open(_folder).Listed(Id, null));
    }
}
