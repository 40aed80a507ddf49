using Platform.Hosting;

namespace Platform.Content;

/// <summary>What a package's builder gets: the package's key, the folder of its downloaded files and the host.</summary>
public sealed record ContentPackage(string Key, string Folder, Engine Engine);
