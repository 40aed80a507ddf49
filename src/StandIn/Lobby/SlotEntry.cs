namespace StandIn.Lobby;

/// <summary>
/// One slot of the catalogue: the ids and texts the lobby reports, the package folder its content
/// is built from, and the size and SHA-256 of the built package that the content catalogue announces.
/// </summary>
public sealed record SlotEntry
{
    /// <summary>The slot id (24 lower-case hex digits) every room join, leave and sync names.</summary>
    public required string Id { get; init; }
    public required string Name { get; init; }
    /// <summary>The folder under the content's "Packages/" that the theme's package is made of.</summary>
    public required string Package { get; init; }
    public string Category { get; init; } = "";
    public string Description { get; init; } = "";
    public int FreeSpin { get; init; }
    public bool BigWin { get; init; }
    public bool FreeSpinFeature { get; init; }
    public bool Jackpot { get; init; }
    public bool MegaWin { get; init; }
    public bool Defaults { get; init; }
    /// <summary>Bytes of the built package; 0 while it has not been built.</summary>
    public long PackageSize { get; init; }
    /// <summary>Lower-case hex SHA-256 of the built package; "" while it has not been built.</summary>
    public string PackageSha256 { get; init; } = "";

    /// <summary>The package's file name under "/content/".</summary>
    public string PackageFile => Package + ".zip";
}
