namespace Platform.Drawing;

/// <summary>A TrueType font by name and file. The backend loads the file; headless hosts only measure.</summary>
public sealed class Font
{
    public Font(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    /// <summary>The .ttf file; empty when no file was found (text is then measured but not drawn).</summary>
    public string Path { get; }

    /// <summary>The backend's loaded form; set and owned by the backend.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
