/*
 * Exercises PlayerStore on a temporary folder of its own for each test, together with the session
 * check and the text form of Player. Tests about durability close the store and open it again on
 * the same folder, so that the second look comes from the file. Dispose closes the store before it
 * removes the folder.
 */
using StandIn.Players;

namespace StandIn.Tests.Players;

/// <summary>The players in SQLite in the stand-in's data folder.</summary>
public sealed class PlayerStoreTests : IDisposable
{
    /// <summary>
    /// The values are chosen to be hard to store. The name holds both kinds of quotes, and the
    /// chips are 2^53 + 1, which a double cannot represent, so a detour through floating point
    /// would change the amount.
    /// </summary>
    private static readonly Player Ada = new()
    {
        Id = "64f0c0ffee0000000000a1b2",
        PlayerId = "VLM-4821",
        SessionId = "sess-ada-1",
        Name = "Ada \"the first\" O'Neil",
        Country = "Malta",
        Gender = "female",
        ProfilePicture = "Avatar_3",
        AvailableChips = 9_007_199_254_740_993,
        Level = 42,
    };

    /// <summary>
    /// xUnit creates a new instance for each test case, so each one gets its own folder and no
    /// players left by another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "players-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The store goes first because an open database file can keep the folder from being
        // deleted. Dispose is synchronous, hence the blocking wait.
        PlayerStore.CloseAsync(_folder).AsTask().Wait();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task A_player_added_once_is_found_by_a_store_opened_later_on_the_same_folder()
    {
        PlayerStore.Open(_folder).Add(Ada);
        await PlayerStore.CloseAsync(_folder);

        var again = PlayerStore.Open(_folder);

        Assert.Equal(Ada, again.Find(Ada.Id));
        Assert.True(File.Exists(Path.Combine(_folder, PlayerStore.FileName)));
        Assert.Null(again.Find("64f0c0ffee0000000000ffff"));
    }

    [Fact]
    public async Task Changes_made_at_once_from_many_threads_are_all_kept_in_memory_and_in_the_file()
    {
        var store = PlayerStore.Open(_folder);
        var players = Enumerable.Range(0, 4).Select(i => Ada with { Id = $"id-{i}", PlayerId = $"p-{i}", AvailableChips = 0 }).ToArray();
        foreach (var player in players) store.Add(player);

        // 4 players × 25 writers × 40 changes, each adding 1 chip: a lost update shows as a missing chip.
        await Task.WhenAll(players.SelectMany(player => Enumerable.Range(0, 25).Select(_ => Task.Run(async () =>
        {
            // The new balance is computed from the player handed to the callback, not from a copy
            // read earlier. That lets the store put concurrent changes in sequence: 25 writers ×
            // 40 changes = 1,000 chips for each player.
            for (var n = 0; n < 40; n++) await store.UpdateAsync(player.Id, p => p with { AvailableChips = p.AvailableChips + 1 });
        }))));

        Assert.All(players, p => Assert.Equal(1_000, store.Find(p.Id)!.AvailableChips));
        await PlayerStore.CloseAsync(_folder);
        var reread = PlayerStore.Open(_folder);
        Assert.All(players, p => Assert.Equal(1_000, reread.Find(p.Id)!.AvailableChips));
    }

    /// <summary>
    /// The first row repeats Ada's id with a new player id, the second repeats her player id with a
    /// new id. Either clash alone must be enough for a refusal.
    /// </summary>
    [Theory]
    [InlineData("64f0c0ffee0000000000a1b2", "VLM-0001")]
    [InlineData("64f0c0ffee0000000000c3d4", "VLM-4821")]
    public void A_second_player_with_the_same_id_or_player_id_is_refused_and_the_first_stays(string id, string playerId)
    {
        var store = PlayerStore.Open(_folder);
        store.Add(Ada);

        var refused = Assert.Throws<InvalidOperationException>(() => store.Add(Ada with { Id = id, PlayerId = playerId, Name = "Bob" }));

        // The refused copy carries Ada's session too, and an exception message may end up in a
        // log, so the session must not appear in it.
        Assert.DoesNotContain(Ada.SessionId, refused.Message);
        Assert.Equal("Ada \"the first\" O'Neil", store.Find(Ada.Id)!.Name);
    }

    /// <summary>
    /// The near misses differ in case, lack the last character, or have one too many, so neither a
    /// prefix match nor a comparison that ignores case would pass.
    /// </summary>
    [Theory]
    [InlineData("sess-ada-1", true)]
    [InlineData("SESS-ADA-1", false)]
    [InlineData("sess-ada-", false)]
    [InlineData("sess-ada-10", false)]
    [InlineData("", false)]
    public void Only_the_exact_current_session_counts(string session, bool matches)
    {
        Assert.Equal(matches, Ada.HasSession(session));
    }

    [Fact]
    public void A_player_shown_as_text_does_not_show_its_session()
    {
        // A record prints its public properties by default, so the session stays out only while
        // Player's text form leaves it out.
        Assert.DoesNotContain(Ada.SessionId, Ada.ToString());
        Assert.Contains(Ada.Id, Ada.ToString());
    }
}
