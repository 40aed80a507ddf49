using StandIn.Players;

namespace StandIn.Tests.Players;

/// <summary>The players in SQLite in the stand-in's data folder.</summary>
public sealed class PlayerStoreTests : IDisposable
{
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

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "players-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_player_added_once_is_found_by_a_store_opened_later_on_the_same_folder()
    {
        PlayerStore.Open(_folder).Add(Ada);

        var again = PlayerStore.Open(_folder);

        Assert.Equal(Ada, again.Find(Ada.Id));
        Assert.True(File.Exists(Path.Combine(_folder, PlayerStore.FileName)));
        Assert.Null(again.Find("64f0c0ffee0000000000ffff"));
    }

    [Theory]
    [InlineData("64f0c0ffee0000000000a1b2", "VLM-0001")]
    [InlineData("64f0c0ffee0000000000c3d4", "VLM-4821")]
    public void A_second_player_with_the_same_id_or_player_id_is_refused_and_the_first_stays(string id, string playerId)
    {
        var store = PlayerStore.Open(_folder);
        store.Add(Ada);

        var refused = Assert.Throws<InvalidOperationException>(() => store.Add(Ada with { Id = id, PlayerId = playerId, Name = "Bob" }));

        Assert.DoesNotContain(Ada.SessionId, refused.Message);
        Assert.Equal("Ada \"the first\" O'Neil", store.Find(Ada.Id)!.Name);
    }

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
        Assert.DoesNotContain(Ada.SessionId, Ada.ToString());
        Assert.Contains(Ada.Id, Ada.ToString());
    }
}
