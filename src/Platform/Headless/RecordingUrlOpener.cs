using Platform.Device;

namespace Platform.Headless;

/// <summary>Keeps the addresses the game asked to open, so tests can read them.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string url) => _opened.Add(url);
}
