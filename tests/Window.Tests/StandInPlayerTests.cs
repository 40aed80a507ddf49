using App;
using Casino.Core.State;
using Casino.Login.Records;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using Platform.Storage;
using StandIn.Players;

namespace Window.Tests;

/// <summary>--stand-in-player: a login that reads is kept; anything else gives a new player of the stand-in.</summary>
[Collection(AppCollection.Name)]
public sealed class StandInPlayerTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("stand-in-player-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [Theory]
    [InlineData("none")]
    [InlineData("random bytes")]
    [InlineData("empty")]
    [InlineData("a folder")]
    [InlineData("a login that reads")]
    public void The_saved_login_is_read_before_a_player_is_made(string saved)
    {
        var folder = new DataFolder(_dataFolder);
        var path = folder.PathOf(UserLoginFile.FileName);
        var kept = new UserLoginData { data = new UserLoginDetails { _id = "kept-player-id", session_id = "s" } };
        // The state "none" matches no case, so nothing exists at the login's path.
        switch (saved)
        {
            case "random bytes": File.WriteAllBytes(path, [0x00, 0x13, 0x37, 0xff]); break;
            case "empty": File.WriteAllBytes(path, []); break;
            // A directory under the file's name makes the path exist while no file can be read
            // from it.
            case "a folder": Directory.CreateDirectory(path); break;
            case "a login that reads": new UserLoginFile(folder, new Log()).Write(kept); break;
        }

        Open();

        Assert.True(new UserLoginFile(folder, new Log()).TryRead(out var login), "No login reads after the start.");
        if (saved == "a login that reads")
        {
            Assert.Equal("kept-player-id", login.data._id);
            return;
        }
        var player = PlayerStore.Open(Path.Combine(_dataFolder, "StandIn")).Find(login.data._id);
        Assert.NotNull(player);
        Assert.Contains(player.Gender, new[] { "m", "f" });
        Assert.Contains(player.Country, CountryIds());
        // The unreadable login must have been moved aside rather than lost. In the "a folder"
        // state a directory was moved, hence the second check; "none" had nothing to move.
        if (saved != "none") Assert.True(File.Exists(path + DataFolder.SetAsideSuffix) || Directory.Exists(path + DataFolder.SetAsideSuffix));
    }

    private void Open()
    {
        Assert.True(CommandLine.TryParse(["--data-folder", _dataFolder, "--stand-in-player", "--headless", "--frames", "1"], out var options, out var error), error);
        // Run is not called: opening and disposing the App has to be enough to save the login.
        using var app = AppHost.Open(options, new Log(new MemoryLogSink()));
    }

    // The list as the stand-in serves it to the game.
    private static IEnumerable<string> CountryIds()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "Rest", "Data", "countries.json");
        return JArray.Parse(File.ReadAllText(file)).Select(c => (string)c["_id"]!);
    }
}
