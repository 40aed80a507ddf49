namespace ContentGen;

/// <summary>Finds the repository's content folder when none is given on the command line.</summary>
static class ContentPaths
{
    public static string Resolve(string[] args)
    {
        if (args.Length > 0)
            return Path.GetFullPath(args[0]);
        return FindRepoContent(AppContext.BaseDirectory)
            ?? FindRepoContent(Directory.GetCurrentDirectory())
            ?? throw new DirectoryNotFoundException("No content folder found; pass one as the first argument.");
    }

    // The repository root is the folder that holds both content/ and this tool.
    private static string? FindRepoContent(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "content"))
                && Directory.Exists(Path.Combine(dir.FullName, "tools", "ContentGen")))
                return Path.Combine(dir.FullName, "content");
        }
        return null;
    }
}
