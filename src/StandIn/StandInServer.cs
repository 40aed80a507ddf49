using Newtonsoft.Json.Linq;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using StandIn.Realtime;
using StandIn.Realtime.Game;

namespace StandIn;

/// <summary>
/// The stand-in operator on one loopback port: the Socket.IO game server at "/socket.io/" and
/// the endpoint groups of <see cref="Groups"/>. Runs inside the app or alone (Program).
/// </summary>
public sealed class StandInServer : IAsyncDisposable
{
    private static readonly TimeSpan ShutdownBudget = TimeSpan.FromSeconds(2);

    private readonly WebApplication _app;
    private readonly CancellationTokenSource _stopping;
    private readonly StandInOptions _options;
    private int _disposed;

    private StandInServer(WebApplication app, CancellationTokenSource stopping, SocketServer realtime, StandInOptions options)
    {
        _app = app;
        _stopping = stopping;
        _options = options;
        Realtime = realtime;
        Port = new Uri(app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First()).Port;
        BaseAddress = new Uri($"http://127.0.0.1:{Port}/");
        SocketAddress = new Uri($"ws://127.0.0.1:{Port}/");
    }

    /// <summary>The port the server listens on (the free one taken when the options said 0).</summary>
    public int Port { get; }

    /// <summary>"http://127.0.0.1:port/": the REST API is under "v1/".</summary>
    public Uri BaseAddress { get; }

    /// <summary>"ws://127.0.0.1:port/": what a socket client is given (the protocol adds "/socket.io/").</summary>
    public Uri SocketAddress { get; }

    /// <summary>The maintenance flag file.</summary>
    public Uri MaintenanceFlagAddress => new(BaseAddress, Rest.MaintenanceEndpoint.Path.TrimStart('/'));

    /// <summary>The profanity word list.</summary>
    public Uri ProfanityListAddress => new(BaseAddress, Files.ProfanityListEndpoint.Path.TrimStart('/'));

    /// <summary>The app store's servers (catalogue and transactions), for the store billing's setting.</summary>
    public Uri StoreServerAddress => new(BaseAddress, Shop.StoreServerEndpoints.Prefix.TrimStart('/') + "/");

    /// <summary>The identity provider and its Graph replies, for the Facebook Graph setting.</summary>
    public Uri GraphAddress => new(BaseAddress, Social.GraphEndpoints.Prefix.TrimStart('/') + "/");

    /// <summary>The app-token source, for the Facebook app-token setting.</summary>
    public Uri AppTokenAddress => new(BaseAddress, Social.GraphEndpoints.AppTokenPath.TrimStart('/'));

    /// <summary>The push endpoint, for the push setting.</summary>
    public Uri PushEndpointAddress => new(BaseAddress, Social.PushEndpoints.Prefix.TrimStart('/') + "/");

    /// <summary>How fast the app-token source answers (<see cref="StandInOptions.SocialPace"/>).</summary>
    public Social.SocialPace SocialPace => _options.SocialPace;

    /// <summary>The content catalogue: every slot's package with its size and hash.</summary>
    public Uri ContentCatalogAddress => new(BaseAddress, Lobby.ContentEndpoints.CatalogPath.TrimStart('/'));

    /// <summary>How fast content packages go out (<see cref="StandInOptions.ContentPace"/>).</summary>
    public Lobby.ContentPace ContentPace => _options.ContentPace;

    /// <summary>The maintenance flag file's switch (<see cref="StandInOptions.Maintenance"/>).</summary>
    public Rest.MaintenanceSwitch Maintenance => _options.Maintenance;

    /// <summary>Starts a tournament of <paramref name="tier"/> now, with phases of <paramref name="phaseMinutes"/>; returns its id.</summary>
    public string StartTournamentNow(string tier, int phaseMinutes) =>
        Tournaments.TournamentBook.Open(_options.DataFolder, _options.Clock, _options.Log).StartNow(tier, phaseMinutes).Id;

    /// <summary>The Socket.IO game server: its handlers, connections and rooms.</summary>
    public SocketServer Realtime { get; }

    /// <summary>The "_id" its country list gives the country <paramref name="name"/>, or the first country's when none has that name.</summary>
    public static string CountryId(string name)
    {
        var countries = Rest.RestData.Countries().OfType<JObject>().ToList();
        var country = countries.FirstOrDefault(c => (string?)c["name"] == name) ?? countries[0];
        return (string)country["_id"]!;
    }

    /// <summary>The server's endpoint groups, one line each.</summary>
    private static IEndpointGroup[] Groups() =>
    [
        new SocketEndpoint(),
        new GameEvents(),
        new Rewards.RewardEndpoints(),
        new Lobby.LobbyEndpoints(),
        new Rest.RestEndpoints(),
        new Files.ProfanityListEndpoint(),
        new Shop.ShopGroup(),
        new Social.SocialGroup(),
        new Tournaments.TournamentEndpoints(),
        new Support.SupportGroup(),
        new Clubs.ClubGroup(),
        new WheelOfChance.WheelGroup(),
        new Profiles.ProfileGroup(),
        new Friends.FriendEvents(),
        new Friends.OnlineFriendEvents(),
        new Blocks.BlockGroup(),
        new Leaderboard.LeaderboardGroup(),
    ];

    /// <summary>Starts listening on 127.0.0.1; returns once the port is bound.</summary>
    public static async Task<StandInServer> StartAsync(StandInOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, options.Port));
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownBudget);
        builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        var app = builder.Build();

        var stopping = new CancellationTokenSource();
        var realtime = new SocketServer(options, stopping.Token);
        var apiKey = new ApiKeyCheck(options.ApiKey, options.Log);
        app.UseWhen(ApiKeyCheck.Applies, branch => branch.Use(next => context => apiKey.InvokeAsync(context, next)));
        app.UseWebSockets();
        var routes = new StandInRoutes(app, app.MapGroup(ApiKeyCheck.Prefix), realtime, options);
        foreach (var group in Groups()) group.Map(routes);

        try
        {
            await app.StartAsync();
        }
        catch
        {
            await app.DisposeAsync();
            await Players.PlayerStore.CloseAsync(options.DataFolder);
            stopping.Dispose();
            throw;
        }
        var server = new StandInServer(app, stopping, realtime, options);
        if (options.TournamentNowMinutes > 0) server.StartTournamentNow("silver", options.TournamentNowMinutes);
        options.Log.Info($"<color=green>Stand-in listening on {server.BaseAddress}</color>");
        return server;
    }

    /// <summary>Drops every socket connection and stops listening; the port is free afterwards.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 1) return;
        await _stopping.CancelAsync();
        await _app.StopAsync();
        await _app.DisposeAsync();
        await Players.PlayerStore.CloseAsync(_options.DataFolder);
        _stopping.Dispose();
        _options.Log.Info($"<color=green>Stand-in on port {Port} stopped</color>");
    }
}
