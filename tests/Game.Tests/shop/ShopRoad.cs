using Casino.Net.Rest;
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login.Records;
using Casino.Net.Realtime;
using Casino.Shop;
using Casino.Tests.Net.Realtime;
using Casino.Tests.Net.Rest;
using Platform.Headless;
using Platform.Logging;
using Platform.Storage;
using Platform.Store;
using StandIn.Players;

namespace Casino.Tests.Shop;

/// <summary>
/// The shop against the stand-in: its operator (REST through a forwarding proxy that can lose a
/// purchase request or its reply), its game server and its store servers, with the seeded player
/// signed in and in the lobby. <see cref="Restart"/> starts a fresh game on the same data folder,
/// as after a crash.
/// </summary>
internal sealed class ShopRoad : IAsyncDisposable
{
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(20);
    private static readonly HttpClient Forwarder = new();

    private readonly string _folder = Directory.CreateTempSubdirectory("shop-road-").FullName;

    private ShopRoad(StandInGameServer server)
    {
        Server = server;
        Proxy.Answer(Forward);
    }

    public StandInGameServer Server { get; }

    public RecordingBackend Proxy { get; } = new();

    /// <summary>What the proxy does to the next purchase requests.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<Loss> PurchaseLosses { get; } = new();

    public GameHost Game { get; private set; } = null!;

    public long LedgerChips => PlayerStore.Open(Server.Folder).Find(StandInGameServer.Player.Id)!.AvailableChips;

    public static CommonPopUpsManager PopUps => CommonPopUpsManager.instance!;

    public LocalStoreBilling StoreBilling => (LocalStoreBilling)Game.Host.Engine.GetService<IStoreBilling>();

    public static async Task<ShopRoad> StartAsync()
    {
        var road = new ShopRoad(await StandInGameServer.StartAsync());
        road.SaveLogin();
        road.StartGame();
        return road;
    }

    /// <summary>A new game on the same data folder, walked to the lobby; the old one is gone without a goodbye.</summary>
    public void Restart()
    {
        Game.Dispose();
        StartGame();
    }

    public bool IsOpen(int popUp) => PopUps.PopUpUILists[popUp] is { ActiveSelf: true };

    /// <summary>Opens the shop the way the lobby's button does and waits for the first page's tiles.</summary>
    public void OpenShop()
    {
        ShopAnimation.OpenShop();
        StepUntil("the combo tiles", () => Tiles().Count > 0);
    }

    /// <summary>The tiles on show, page by page.</summary>
    public List<IShopPackage> Tiles() => Game.Host.Engine.FindObjectsOfType<IShopPackage>().Where(t => t.GameObject.ActiveInHierarchy).ToList();

    /// <summary>Taps a tab and waits until its family's tiles have replaced the others.</summary>
    public List<IShopPackage> ShowFamily(Action<ShopSectionManager> tab, IAPPackageType family, int firstPageTiles)
    {
        tab(ShopSectionManager.instance!);
        StepUntil($"the {family} tiles", () => ShopPackageGroupManager.instance!.mIAPPackageType == family && Tiles().Count == firstPageTiles
            && !ShopPackageGroupManager.instance.isPageMoving);
        return Tiles();
    }

    /// <summary>Taps a tile's price and waits for the store's sheet.</summary>
    public StorePurchaseDialog TapTile(IShopPackage tile)
    {
        tile.PriceButton.OnClick.Invoke();
        StepUntil("the store's purchase sheet", () => StoreBilling.Dialog?.IsOpen == true);
        return StoreBilling.Dialog!;
    }

    /// <summary>Taps a deal's price and waits for the store's sheet.</summary>
    public StorePurchaseDialog TapDeal(SpecialDealTile deal)
    {
        deal.PriceButton.OnClick.Invoke();
        StepUntil("the store's purchase sheet", () => StoreBilling.Dialog?.IsOpen == true);
        return StoreBilling.Dialog!;
    }

    public void StepUntil(string what, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > Budget)
                throw new HeadlessFailure($"Waited {Budget.TotalSeconds} s for {what}. Game log:\n" +
                    string.Join("\n", Game.Host.Logs.Lines.TakeLast(40).Select(l => l.Text)));
            Game.Host.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>Steps for a while of real time, for things that must not happen.</summary>
    public void StepFor(TimeSpan time)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < time)
        {
            Game.Host.Step();
            Thread.Sleep(2);
        }
    }

    public async ValueTask DisposeAsync()
    {
        Game?.Dispose();
        Proxy.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    private void StartGame()
    {
        var settings = GameHost.OfflineSettings();
        settings.BackendBaseUrl = Proxy.BaseUrl;
        settings.SocketUrl = Server.Server.SocketAddress.ToString();
        settings.MaintenanceFlagUrl = Server.Server.MaintenanceFlagAddress.ToString();
        settings.ProfanityListUrl = Server.Server.ProfanityListAddress.ToString();
        settings.ApiKey = StandInGameServer.ApiKey;
        var engine = GameHost.OfflineEngineSettings();
        engine.StoreServerUrl = Server.Server.StoreServerAddress.ToString();
        Game = new GameHost(new HeadlessOptions { Settings = [engine, settings], DataFolder = _folder }).Start();
        StepUntil("the lobby of a registered player with the store set up", () =>
            Game.Host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && GameHost.Store.IsPlayerAddedToServer
            && VLM_IAP_Script.m_StoreController is not null && !LoadScene.instance!.TransitionImage.GameObject.ActiveSelf);
    }

    /// <summary>Passes each request on to the stand-in, unless a purchase is to be lost on the way there or back.</summary>
    private (int Status, string Body) Forward(ReceivedRequest request)
    {
        var purchase = request.RawPath.EndsWith("/purchase/package", StringComparison.Ordinal);
        var loss = purchase && PurchaseLosses.TryDequeue(out var next) ? next : Loss.None;
        if (loss == Loss.Request) return (200, "");
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), new Uri(Server.Server.BaseAddress, request.RawPath.TrimStart('/')));
        message.Headers.Add("apiKey", request.ApiKey ?? "");
        if (request.SessionId is { } session) message.Headers.Add(ApiCalling.SessionHeader, session);
        if (request.Method == "POST")
        {
            message.Content = new ByteArrayContent(request.Body);
            message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(request.ContentType ?? "application/x-www-form-urlencoded");
        }
        using var reply = Forwarder.Send(message);
        var body = new StreamReader(reply.Content.ReadAsStream(), Encoding.UTF8).ReadToEnd();
        return loss == Loss.Reply ? (200, "") : ((int)reply.StatusCode, body);
    }

    private void SaveLogin()
    {
        var player = StandInGameServer.Player;
        new UserLoginFile(new DataFolder(_folder), new Log()).Write(new UserLoginData
        {
            data = new UserLoginDetails { _id = player.Id, player_id = player.PlayerId, name = player.Name, session_id = player.SessionId },
        });
    }

    /// <summary>What the proxy loses of one purchase: nothing, the request (it never reaches the operator) or the reply (the operator has credited).</summary>
    public enum Loss
    {
        None,
        Request,
        Reply,
    }
}
