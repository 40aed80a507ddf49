using App;
using Casino.Core;
using Platform.Logging;
using StandIn.Players;

namespace Window.Tests.SlotRoom;

/// <summary>The App in its own window with the embedded stand-in: a signed-in player walks from the lobby into a slot room and spins once.</summary>
public sealed class SlotRoomWindowTests : IDisposable
{
    /// <summary>A bound on the whole walk; the driver closes the window long before.</summary>
    private const int FrameBudget = 90 * 60;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-room-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [WindowFact]
    public void A_spin_in_the_window_books_with_the_stand_in_and_the_coins_show_the_server_chips()
    {
        var screenshot = Screenshots.PathFor("slot-room-after-spin");
        Assert.True(CommandLine.TryParse(["--data-folder", _dataFolder, "--stand-in-player", "--frames", $"{FrameBudget}", "--screenshot", screenshot],
            out var options, out var error), error);
        var logs = new MemoryLogSink();
        RoomDriver driver;
        using (var app = AppHost.Open(options, new Log(logs)))
        {
            driver = app.Engine.CreateObject(nameof(RoomDriver)).AddComponent<RoomDriver>();
            app.Engine.DontDestroyOnLoad(driver.GameObject);
            driver.Theme = "SPACE";
            driver.Close = app.Window!.Close;
            app.Run();
        }

        Assert.True(driver.Step == 4, $"The walk stopped at step {driver.Step} of 4. Last log lines:\n" +
            string.Join("\n", logs.Lines.Where(l => !l.Text.StartsWith("Maintenance Text")).TakeLast(30).Select(l => l.Text[..Math.Min(200, l.Text.Length)])));
        var ledger = PlayerStore.Open(Path.Combine(_dataFolder, "StandIn")).Find(driver.PlayerId)!.AvailableChips;
        Assert.Equal(ledger, driver.RoomChips);
        Assert.Equal(MoneyFormat.Full(ledger), driver.CoinsShown);
        Assert.DoesNotContain(logs.Lines, l => l.Text.Contains("Exception in"));
        Screenshots.AssertNotBlank(screenshot);
    }
}
