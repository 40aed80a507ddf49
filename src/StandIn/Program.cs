/*
 * Runs the command the first argument names and returns its exit code, or else starts the server
 * with the parsed options. A signal only completes a task; the main flow awaits it, disposes the
 * server and returns 0.
 */
using System.Runtime.InteropServices;
using Platform.Logging;
using StandIn;

var log = new Log(new ConsoleLogSink());
if (args.FirstOrDefault() == StandIn.Clubs.EndSeasonCommand.Name)
    return StandIn.Clubs.EndSeasonCommand.Run(args[1..], StandInCommandLine.DefaultDataFolder(), log, Console.Out);
if (args.FirstOrDefault() == StandIn.Clubs.ClubEventNowCommand.Name)
    return StandIn.Clubs.ClubEventNowCommand.Run(args[1..], StandInCommandLine.DefaultDataFolder(), log, Console.Out);
if (args.FirstOrDefault() == StandIn.Rewards.AdminGiftCommand.Name)
    return StandIn.Rewards.AdminGiftCommand.Run(args[1..], StandInCommandLine.DefaultDataFolder(), log, Console.Out);
if (args.FirstOrDefault() == StandIn.Social.PushCommand.Name)
    return StandIn.Social.PushCommand.Run(args[1..], StandInCommandLine.DefaultDataFolder(), log, Console.Out);
if (StandIn.Support.SupportCommand.Handles(args.FirstOrDefault()))
    return StandIn.Support.SupportCommand.Run(args[0], args[1..], StandInCommandLine.DefaultDataFolder(), log, Console.Out);
if (!StandInCommandLine.TryParse(args, log, out var options, out var error))
{
    if (error.Length > 0) Console.Error.WriteLine(error);
    Console.Error.WriteLine(StandInCommandLine.Usage);
    // A failed parse with an empty error shows only the usage and exits with 0.
    return error.Length > 0 ? 2 : 0;
}

var stop = new TaskCompletionSource();
// Registered before the server starts, so a signal during startup already completes the awaited
// task.
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
await using (await StandInServer.StartAsync(options))
{
    log.Info($"Data folder: {options.DataFolder}. Press Ctrl+C to stop.");
    await stop.Task;
}
return 0;

void Stop(PosixSignalContext context)
{
    // Without this the signal's default action ends the process before the server is disposed.
    context.Cancel = true;
    // A repeated signal finds the task completed, where SetResult would throw.
    stop.TrySetResult();
}
