namespace Platform.Headless;

/// <summary>Finds the repository's content folder from the test binaries' folder.</summary>
public static class ContentFolderLocator
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Sprites"))) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
