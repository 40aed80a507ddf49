using App;
using Casino.Core;
using Platform.Logging;
using StandIn.Players;

namespace Window.Tests.SlotRoom;

/// <summary>
/// The App in its own window with the embedded stand-in: a signed-in player walks from the lobby
/// into every theme's slot room in turn, spins once, and goes Home.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SlotRoomWindowTests : IDisposable
{
    private static readonly string[] Themes =
        ["VLM JACKPOTS", "FRUITS ON FIRE", "VISITING THE EARTH", "THE GRIND", "SPACE", "VELMORA ATHELETE", "CHRISTMAS", "HARVEST"];

    /// <summary>A bound on the whole walk; the driver closes the window long before.</summary>
    private const int FrameBudget = 8 * 40 * 60;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-room-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [WindowFact]
    public void A_spin_in_each_room_books_with_the_stand_in_and_the_coins_show_the_server_chips()
    {
        Assert.True(CommandLine.TryParse(["--data-folder", _dataFolder, "--stand-in-player", "--frames", $"{FrameBudget}"],
            out var options, out var error), error);
        var logs = new MemoryLogSink();
        var ledger = PlayerStore.Open(Path.Combine(_dataFolder, "StandIn"));
        RoomDriver driver;
        using (var app = AppHost.Open(options, new Log(logs)))
        {
            driver = app.Engine.CreateObject(nameof(RoomDriver)).AddComponent<RoomDriver>();
            app.Engine.DontDestroyOnLoad(driver.GameObject);
            driver.Themes = Themes;
            // Looks the player up again on each call, so the driver gets the chips as they stand
            // at that moment.
            driver.Ledger = id => ledger.Find(id)!.AvailableChips;
            driver.ScreenshotPath = theme => Screenshots.PathFor("slot-room-" + theme.Replace(' ', '-').ToLowerInvariant());
            driver.SaveScreenshot = app.Window!.SaveScreenshot;
            driver.Close = app.Window.Close;
            app.Run();
        }

        // Checked first because Assert.All passes on an empty list, so a walk that never reached a
        // room would otherwise go unnoticed here.
        Assert.True(driver.Seen.Count == Themes.Length, $"The walk stopped at {driver.Progress}. Last log lines:\n" +
            string.Join("\n", logs.Lines.Where(l => !l.Text.StartsWith("Maintenance Text")).TakeLast(30).Select(l => l.Text[..Math.Min(200, l.Text.Length)])));
        Assert.All(driver.Seen, room =>
        {
            // The theme is in both tuples so that a mismatch names its room in the failure
            // message.
            Assert.Equal((room.Theme, room.LedgerChips), (room.Theme, room.RoomChips));
            Assert.Equal(MoneyFormat.Full(room.LedgerChips), room.CoinsShown);
            Screenshots.AssertNotBlank(room.Screenshot);
        });
        Assert.DoesNotContain(logs.Lines, l => l.Text.Contains("Exception in"));
    }
}
