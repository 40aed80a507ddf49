using System.Net;
using System.Net.Sockets;
using Casino.Core.State;
using Platform.Headless;
using Platform.Settings;
using Platform.Storage;

namespace Casino.Tests.Core.State;

/// <summary>
/// A game host over one data folder with the three store managers created as the start scene
/// creates them, run to the end of their first frame. Dispose it and start another over the same
/// folder to restart the app.
/// </summary>
internal sealed class StoresHost : IDisposable
{
    private readonly GameHost _game;

    public StoresHost(string dataFolder, string? profanityListUrl = null, string? contentFolder = null)
    {
        var settings = new GameSettings { ProfanityListUrl = profanityListUrl ?? ClosedLoopbackUrl() };
        _game = new GameHost(new HeadlessOptions { DataFolder = dataFolder, Settings = [settings], ContentFolder = contentFolder });
        CreateManagers();
        Host.Step();
    }

    public HeadlessHost Host => _game.Host;

    public Preferences Prefs => Host.Engine.GetService<Preferences>();

    public AppSpecficData App => AppSpecficData.instance!;

    public GameSpecificData Game => GameSpecificData.instance!;

    public PlayerPrefsInitializingSc PrefsSc => PlayerPrefsInitializingSc.instance!;

    public string UserFile => Host.DataFolder.PathOf(UserLoginFile.FileName);

    public void CreateManagers()
    {
        var engine = Host.Engine;
        engine.CreateObject(nameof(PlayerPrefsInitializingSc)).AddComponent<PlayerPrefsInitializingSc>();
        engine.CreateObject(nameof(AppSpecficData)).AddComponent<AppSpecficData>();
        engine.CreateObject(nameof(GameSpecificData)).AddComponent<GameSpecificData>();
    }

    /// <summary>Log lines that mention the saved login file.</summary>
    public string[] UserFileLines() => Host.Logs.Lines.Select(l => l.Text).Where(t => t.Contains("user.json")).ToArray();

    public void Dispose() => _game.Dispose();

    /// <summary>An address on loopback where nothing listens, so the start-up download fails at once without leaving the machine.</summary>
    public static string ClosedLoopbackUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/public/ProfanityWords.txt";
    }
}
