/*
 * Brings a headless game from its start scene into the lobby without a server, then times single
 * frames of it. Setup marks the player as logged in, runs the scene transition itself and hands a
 * made-up lobby reply straight to the response router. The measured frames all run on that one
 * host, so Setup has to leave the lobby settled.
 */
using BenchmarkDotNet.Attributes;
using Casino;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Rest;
using Newtonsoft.Json.Linq;
using Platform.Device;
using Platform.Headless;
using Platform.Settings;

namespace Benchmarks;

/// <summary>One frame of the lobby with every theme's tile, the header, the footer and the games panel. Target: under 0.5 ms.</summary>
[MemoryDiagnoser]
public class LobbyFrameBenchmark
{
    private static readonly string[] Themes =
        ["VLM JACKPOTS", "FRUITS ON FIRE", "VISITING THE EARTH", "THE GRIND", "SPACE", "VELMORA ATHELETE", "CHRISTMAS", "HARVEST"];

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Every address points at a closed loopback port: the lobby is fed its reply directly.
        var settings = new GameSettings
        {
            BackendBaseUrl = "http://127.0.0.1:9/v1/", SocketUrl = "ws://127.0.0.1:9/", ImageServerUrl = "http://127.0.0.1:9/",
            MaintenanceFlagUrl = "http://127.0.0.1:9/m", ProfanityListUrl = "http://127.0.0.1:9/p",
            FacebookAppTokenSource = "http://127.0.0.1:9/t",
        };
        var engine = new AppSettings { FacebookGraphUrl = "http://127.0.0.1:9/", PushEndpointUrl = "http://127.0.0.1:9/push/" };
        _host = new HeadlessHost(new HeadlessOptions { Settings = [engine, settings] });
        CasinoGame.Register(_host.Engine);
        _host.Engine.Scenes.LoadSceneAsync(0);
        _host.Step();
        PlayerPrefsInitializingSc.instance!.FirstTimeInstallValue = true;
        PlayerPrefsInitializingSc.instance.isUserLoggedIn = true;
        ApiCalling.instance!.mCurrentAPIResponseEnum = ApiCalling.CurrentAPIResponseEnum.CountryList;
        var scenes = LoadScene.instance!;
        scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
        // The active scene alone is not enough: the transition image must be hidden too, or the
        // fade would still be running when the reply arrives. The wait is limited to 400 frames.
        _host.StepUntil("the lobby", () => _host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && !scenes.TransitionImage.GameObject.ActiveSelf, 400);
        APIResponse.instance!.ResponseReceived(ApiCalling.CurrentAPIResponseEnum.LobbyGameDetails, Reply());
        // Gives the lobby 600 frames to work through the reply before anything is measured.
        _host.Step(600);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();

    /// <summary>
    /// Builds the reply from the host's own state, so the host must exist first: device_key repeats
    /// this host's device id. Each theme gets its index as a 24-digit hex id, so "HARVEST", at
    /// index 7, gets 23 zeros and a 7.
    /// </summary>
    private string Reply() => new JObject
    {
        ["data"] = new JObject
        {
            ["user_details"] = new JObject
            {
                ["_id"] = "u1", ["available_chips"] = 98_765_432L, ["level_id"] = "27", ["user_status"] = "active", ["user_block"] = "false",
                ["device_key"] = _host.Engine.GetService<DeviceServices>().DeviceId,
            },
            ["slot_details"] = new JArray(Themes.Select((name, i) => new JObject { ["_id"] = $"{i:x24}", ["slot_name"] = name })),
        },
    }.ToString();
}
