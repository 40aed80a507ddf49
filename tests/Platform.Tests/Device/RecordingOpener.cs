/*
 * Keeps each address in call order instead of opening it.
 */
using Platform.Device;

namespace Platform.Tests.Device;

internal sealed class RecordingOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public void Open(string url) => Opened.Add(url);
}
