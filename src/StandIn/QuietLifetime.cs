using Microsoft.Extensions.Hosting;

namespace StandIn;

/// <summary>
/// The web host's lifetime without the console's signals: whoever runs the server (the App, or the
/// stand-in's own program) decides when it stops, so Ctrl+C or SIGTERM never stops it behind their back.
/// </summary>
internal sealed class QuietLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
