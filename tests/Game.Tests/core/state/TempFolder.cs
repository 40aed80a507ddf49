/*
 * Gives each test its own folder, named with a new GUID so that tests do not meet each other's
 * files.
 */
namespace Casino.Tests.Core.State;

/// <summary>A fresh temporary folder, deleted afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "casino-state-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // The check lets Dispose run again after the folder is gone.
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
