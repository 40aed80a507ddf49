using Platform.Logging;
using StandIn.Rest;

namespace StandIn;

/// <summary>How a stand-in server starts. It always listens on 127.0.0.1 only.</summary>
public sealed class StandInOptions
{
    /// <summary>Where the server keeps its state; created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The loopback port; 0 takes a free one (see <see cref="StandInServer.Port"/>).</summary>
    public int Port { get; init; }

    /// <summary>The value every "/v1/…" request must carry in its "apiKey" header. Secret: never logged.</summary>
    public required string ApiKey { get; init; }

    /// <summary>The key of a game with its built-in settings; the stand-alone server's default.</summary>
    public const string BuiltInApiKey = "00000000000000000000000000000000";

    /// <summary>
    /// The key the store's servers sign receipts with. Secret: never logged. Empty: a random key
    /// made on the first start and kept in the data folder.
    /// </summary>
    public string StoreKey { get; init; } = "";

    /// <summary>Where the server writes its log lines.</summary>
    public required Log Log { get; init; }

    /// <summary>The Engine.IO ping interval announced to socket clients.</summary>
    public TimeSpan PingInterval { get; init; } = TimeSpan.FromSeconds(25);

    /// <summary>
    /// The Engine.IO ping timeout announced to socket clients. A connection from which nothing
    /// arrives for the interval plus the timeout is dropped.
    /// </summary>
    public TimeSpan PingTimeout { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>The operator's clock (the daily bonus reads it); tests set the time.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The game's content folder, whose "Packages/" the slots' content packages are built from: the one beside the program, or the repository's.</summary>
    public string ContentFolder { get; init; } = Platform.Headless.ContentFolderLocator.Find();

    /// <summary>How fast content packages go out; tests keep the options and slow or stall it.</summary>
    public Lobby.ContentPace ContentPace { get; init; } = new();

    /// <summary>How fast the app-token source answers; tests keep the options and slow it.</summary>
    public Social.SocialPace SocialPace { get; init; } = new();
    /// <summary>When above 0, a silver tournament starts as the server starts, with phases of this many minutes (tests and demos).</summary>
    public int TournamentNowMinutes { get; init; }
    /// <summary>The Wheel of Chance's draws (slice, slot, map piece); tests seed it.</summary>
    public Random WheelRandom { get; init; } = new();

    /// <summary>The maintenance flag file's switch; tests keep the options and flip it while the server runs.</summary>
    public MaintenanceSwitch Maintenance { get; init; } = new();
}
