/*
 * Turns the run into an exit code: 0 when played, 1 when no window opens, 2 for bad arguments.
 */
using App;
using Platform.Logging;
using Platform.MonoGame;

if (!CommandLine.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

var log = new Log(new ConsoleLogSink());
// Registered before the App opens, so an early Ctrl+C waits for OnStop.
using var signals = new StopSignals(log);
try
{
    using var app = AppHost.Open(options, log);
    signals.OnStop(app.RequestStop);
    app.Run();
    return 0;
}
catch (WindowUnavailableException e)
{
    log.Error($"<color=red>{e.Message}. Without a display, run under xvfb-run, or pass --headless</color>");
    return 1;
}
