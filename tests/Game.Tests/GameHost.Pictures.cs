using Platform.Headless;
using Platform.Logging;

namespace Casino.Tests;

internal sealed partial class GameHost
{
    /// <summary>The common popups (their avatar list) with the Facebook Graph and the app-token source on a stand-in; the game is not started.</summary>
    public static async Task<GameHost> WithGraphAsync()
    {
        var standInFolder = Path.Combine(Path.GetTempPath(), "graph-standin-" + Guid.NewGuid().ToString("N"));
        var logs = new MemoryLogSink();
        var standIn = await StartStandInAsync(standInFolder, logs);
        var settings = OfflineSettings();
        settings.FacebookAppTokenSource = standIn.AppTokenAddress.ToString();
        var engine = OfflineEngineSettings();
        engine.FacebookGraphUrl = standIn.GraphAddress.ToString();
        var game = WithCommonPopUps(options: new HeadlessOptions { Settings = [engine, settings] });
        game.StandInLogs = logs;
        game._standIn = game.Owns(standIn);
        game.OwnsFolder(standInFolder);
        return game;
    }
}
